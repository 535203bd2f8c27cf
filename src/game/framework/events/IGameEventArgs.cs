namespace ChalkDays;

/// <summary>The base of the records that game events carry. The centre does not keep them.</summary>
public abstract class IGameEventArgs;
