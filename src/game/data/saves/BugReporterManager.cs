namespace ChalkDays;

public sealed class BugReporterInfos
{
    public List<BugReporterInfo> infos = [];
}

public sealed class BugReporterInfo
{
    public string Version = V_SDK.Tools.GetAppVersion();
    public string Description = "";
}

/// <summary>Keeps a copy of the save folder, with a note, when a load or a save has gone wrong.</summary>
public static class BugReporterManager
{
    /// <summary>Where the reports are, in the data folder.</summary>
    public const string Folder = "Dev";

    /// <summary>Reports within one second share a folder.</summary>
    /// <returns>The report's folder.</returns>
    public static string BackupSavedatas(string description)
    {
        string folder = Folder + "/" + TimeHelp.NowTimeStampTicks.ToText();
        string root = FileManager.FullPath(folder);
        Copy(root);
        var report = Json.TryRead<BugReporterInfos>(FileManager.ReadFile(folder + "/info")) ?? new();
        report.infos.Add(new() { Description = description });
        FileManager.WriteFile(folder + "/info", Json.Write(report));
        return root;
    }

    /// <summary>Copies the save files into the folder "Save" of <paramref name="root"/>.</summary>
    public static void Copy(string root) => FileManager.Try(() =>
    {
        foreach (string file in Directory.GetFiles(FileManager.FullPath(LocalDataManager.Folder)))
        {
            // The first copy stays: by the second report, a damaged file may have been replaced with a fresh record.
            string copy = CopyOf(root, file);
            if (!File.Exists(copy))
            {
                Logger.Info(copy);
                FileManager.Try(() => SafeFile.Write(copy, File.ReadAllBytes(file)));
            }
        }
    });

    /// <summary>Keeps what a file outside the save folder held in the report's copies, unless it has one of it already.</summary>
    public static void Keep(string root, string file, byte[] bytes)
    {
        string copy = CopyOf(root, file);
        if (!File.Exists(copy))
        {
            Logger.Info(copy);
            FileManager.Try(() => SafeFile.Write(copy, bytes));
        }
    }

    /// <summary>Whether the report in <paramref name="root"/> has every byte of that save file.</summary>
    public static bool Holds(string root, string file)
    {
        try
        {
            return File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(CopyOf(root, file)));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return false;
        }
    }

    /// <summary>Where the report in <paramref name="root"/> keeps its copies of the save files.</summary>
    public static string SaveFolderOf(string root) => Path.Combine(root, "Save");

    private static string CopyOf(string root, string file) => Path.Combine(SaveFolderOf(root), Path.GetFileName(file));
}
