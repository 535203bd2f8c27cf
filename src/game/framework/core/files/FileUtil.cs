using System.Text;

namespace ChalkDays.Vantor.Core;

/// <summary>
/// Whole files, as UTF-8 or bytes. Reading, writing and deleting one never throws. A file given by name must lie inside
/// the folder that it is joined to, the data folder unless another is named. Any thread may use paths that it owns.
/// </summary>
public abstract partial class FileUtil
{
    public static bool WriteFileByPath(string FilePath, string? Text) => WriteFileByPath(FilePath, Text, out _);

    /// <summary>Replaces the file, making its folder if need be. A failure is logged as a warning.</summary>
    public static bool WriteFileByPath(string FilePath, string? Text, out string excMsg) =>
        Attempt(() => Replace(FilePath, Encoding.UTF8.GetBytes(Text ?? "")), out excMsg);

    public static bool WriteFileToByte(string FilePath, byte[] data) => Attempt(() => Replace(FilePath, data), out _);

    /// <summary>Path and name are joined as they are, without a separator.</summary>
    public static bool WriteFile(string FilePath, string FileName, string? Text) =>
        Inside(FilePath + "/", FileName) is not null && WriteFileByPath(FilePath + FileName, Text);

    public static bool WriteFile(string FileName, string? Text) => InData(FileName) is { } path && WriteFileByPath(path, Text);

    /// <summary>Writes into the process's current folder.</summary>
    public static bool WriteFileInProject(string fielName, string? Text) =>
        InProject(fielName) is { } path && WriteFileByPath(path, Text);

    /// <summary>The file's text; empty when it is missing or, with a warning, cannot be read.</summary>
    public static string ReadFileByPath(string? FilePath)
    {
        string text = "";
        Attempt(() => text = File.Exists(FilePath) ? File.ReadAllText(FilePath) : "", out _);
        return text;
    }

    public static string ReadFile(string FileName) => ReadFileByPath(InData(FileName));

    public static string ReadFileInProject(string fielName) => ReadFileByPath(InProject(fielName));

    /// <summary>The file's bytes; null when it is missing or cannot be read.</summary>
    public static byte[]? ReadFileByPathToByte(string? FilePath)
    {
        byte[]? bytes = null;
        Quietly.Run(() => bytes = File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null);
        return bytes;
    }

    public static void DeleteFileByPath(string? path)
    {
        if (File.Exists(path))
        {
            Attempt(() => File.Delete(path), out _);
        }
    }

    public static void DeleteFile(string FileName) => DeleteFileByPath(InData(FileName));

    private static void Replace(string path, byte[] bytes) => SafeFile.Write(
        path.AsSpan().ContainsAny('/', Path.DirectorySeparatorChar) ? path : throw new IOException($"{path} names no folder."), bytes);

    private static string? InData(string name) => Inside(Run.Current.DataFolder, name);

    private static string? InProject(string name) => Inside(Environment.CurrentDirectory, name);

    private static string? Inside(string folder, string name)
    {
        string? path = SafePath.Confine(folder, name.TrimStart('/'));
        if (path is null)
        {
            Logger.Warning($"\"{name}\" names no file inside its folder.");
        }

        return path;
    }

    private static bool Attempt(Action work, out string failure)
    {
        try
        {
            work();
            failure = "";
            return true;
        }
        catch (Exception error)
        {
            Logger.Warning(failure = error.ToString());
            return false;
        }
    }
}
