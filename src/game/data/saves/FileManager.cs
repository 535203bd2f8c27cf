using System.Text;

namespace ChalkDays;

/// <summary>Whole text files, named relative to the data folder. A failure is logged, never thrown.</summary>
public static class FileManager
{
    public static string FullPath(string FileName) => Path.Combine(Run.Current.DataFolder, FileName);

    /// <summary>The empty text for a file that is missing or cannot be read.</summary>
    public static string ReadFile(string FileName) => TryReadFile(FileName) ?? "";

    /// <summary>The empty text for a file that is missing, and null for one that is there but cannot be read.</summary>
    public static string? TryReadFile(string FileName)
    {
        try
        {
            return File.ReadAllText(FullPath(FileName), Encoding.UTF8);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Logger.Error(error.Message);
            return null;
        }
    }

    /// <summary>Replaces the file with UTF-8 text behind a byte-order mark. On failure the old file is intact.</summary>
    public static bool WriteFile(string FileName, string Text) => TryWrite(FullPath(FileName), Encode(Text));

    /// <summary>The bytes of a text file: UTF-8 behind a byte-order mark.</summary>
    internal static byte[] Encode(string Text) => Encoding.UTF8.GetBytes('\uFEFF' + Text);

    public static void CreateRelativePath(string foldName) => Try(() => Directory.CreateDirectory(FullPath(foldName)));

    public static void DeleteFile(string FileName)
    {
        if (File.Exists(FullPath(FileName)))
        {
            Try(() => File.Delete(FullPath(FileName)));
        }
    }

    internal static bool TryWrite(string path, byte[] bytes) => Try(() => SafeFile.Write(path, bytes));

    /// <summary>Whether the file system let <paramref name="work"/> finish.</summary>
    internal static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Logger.Error(error.Message);
            return false;
        }
    }
}
