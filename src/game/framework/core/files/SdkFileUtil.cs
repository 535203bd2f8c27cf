namespace ChalkDays.V_SDK;

/// <summary>The SDK layer's name for the core library's file operations, all of which it inherits.</summary>
public abstract class FileUtil : Vantor.Core.FileUtil;
