using System.Globalization;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>One save archive, as it is listed.</summary>
/// <param name="FullName">Its full path.</param>
/// <param name="CreationTime">The local date and time.</param>
public sealed record ArchiveDataInfo(string FullName, string CreationTime)
{
    /// <summary>How an unnamed archive's file is named: the universal time at which it was made.</summary>
    internal const string UnnamedFormat = "yyyy-MM-dd-HH-mm-ss";

    public string FileName => Path.GetFileNameWithoutExtension(FullName);

    /// <summary>The name that the list shows: an unnamed archive's time is shown in local time, like its date line.</summary>
    public string ShownName => DateTime.TryParseExact(
        FileName, UnnamedFormat, CultureInfo.InvariantCulture,
        DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var made)
        ? Run.Current.Clock.ToLocal(new DateTimeOffset(made, TimeSpan.Zero)).ToString(UnnamedFormat, CultureInfo.InvariantCulture)
        : FileName;
}

/// <summary>Makes and restores zips of the whole data folder, which a plug-in keeps. It works on Android only.</summary>
public static class ArchiveUtil
{
    private const string javaClass = "com.vantor.archive.UserFile";
    private const string ZipFolder = "zip";

    private static readonly RunLocal<Plugin?> androidCall = new();
    private static readonly RunLocal<Action?> BeforeSave = new();
    private static readonly RunLocal<Action<Action>?> AfterRecover = new();

    /// <summary>Runs just before a zip is made.</summary>
    public static Action? OnSaveBeforCall { get => BeforeSave.Value; set => BeforeSave.Value = value; }

    /// <summary>Takes the action that quits after a restore, and decides when to run it.</summary>
    public static Action<Action>? OnRecoverAfterCall { get => AfterRecover.Value; set => AfterRecover.Value = value; }

    private static string DataFolder => Run.Current.DataFolder;

    /// <summary>Other archives, caches, and the system folder with its log, lock and keys.</summary>
    private static string[] ExcludedFolders =>
        [ZipFolder, "anythink_template", "anythink_internal_video_resource", "abRes", Path.GetFileName(Run.Current.SystemFolder)];

    public static Plugin GetClass()
    {
        if (androidCall.Value is { } bound)
        {
            return bound;
        }

        Logger.Info("===" + javaClass + "init");
        var plugin = androidCall.Value = Bridge.Open(javaClass);
        try
        {
            plugin.Call("init", "");
        }
        catch (BridgeException error)
        {
            Logger.Error(javaClass + error.Message);
        }

        return plugin;
    }

    public static bool CheckPermissions() => !Platform.IsAndroid || GetClass().Call<bool>(nameof(CheckPermissions));

    /// <param name="saveName">The present time when empty. A name that no file can have is refused.</param>
    public static void BakArchiv(string? saveName)
    {
        if (!Announce(nameof(BakArchiv)) || !CheckPermissions())
        {
            return;
        }

        string fileName = FileNameFor(saveName);
        if (!SafePath.IsPlainFileName(fileName))
        {
            Logger.Warning($"An archive cannot be named {fileName}.");
            Authentication_Flow.ShowMsg("Msg_Archive_BadName".ToLanguage());
            return;
        }

        OnSaveBeforCall?.Invoke();
        string zipPath = Path.Combine(DataFolder, ZipFolder, fileName);
        ZipHelper.AsyncZip(DataFolder, zipPath, excForder: ExcludedFolders, callBack: packed =>
        {
            if (packed)
            {
                GetClass().Call(nameof(BakArchiv), zipPath);
            }
            else
            {
                Authentication_Flow.ShowMsg("Msg_Archive_Failed".ToLanguage());
            }
        });
    }

    /// <summary>The archives, newest first.</summary>
    public static List<ArchiveDataInfo> GetArchivList() => !CheckPermissions() || !Announce(nameof(GetArchivList)) ? [] :
    [
        .. (GetClass().Call<string?>(nameof(GetArchivList)) ?? "").Split(',')
            .Select(entry => entry.Split('#'))
            .Where(pieces => pieces.Length == 2)
            .OrderByDescending(pieces => pieces[1], StringComparer.Ordinal)
            .Select(pieces =>
                new ArchiveDataInfo(pieces[0], Format(Tools.GetDateTime(pieces[1].ToInt()), "yyyy-MM-dd HH:mm:ss"))),
    ];

    public static void DelArchiv(string filePath)
    {
        if (Announce(nameof(DelArchiv)))
        {
            GetClass().Call(nameof(DelArchiv), filePath);
        }
    }

    /// <summary>Replaces the saves by those of the archive and quits. A damaged archive changes nothing.</summary>
    public static void RecoverArchiv(string filePath)
    {
        if (!Announce(nameof(RecoverArchiv)))
        {
            return;
        }

        GetClass().Call(nameof(RecoverArchiv), filePath);
        string staging = Path.Combine(Run.Current.SystemFolder, "Restore");
        StagedZip.Unpack(filePath, staging, (unpacked, _) =>
        {
            bool restored = unpacked && MoveIntoPlace(staging);
            StagedZip.Remove(staging);
            if (restored)
            {
                (OnRecoverAfterCall ?? (quit => quit()))(() => Tools.ExitGame(afterRestore: true));
            }
            else
            {
                Logger.Error("存档解压失败!");
            }
        });
    }

    /// <summary>Logs a call into the plug-in; false where there is none.</summary>
    private static bool Announce(string method)
    {
        if (Platform.IsAndroid)
        {
            Logger.Info("===CallStatic->" + method);
        }

        return Platform.IsAndroid;
    }

    // The plug-in's list separates its entries and their pieces with "," and "#".
    private static string FileNameFor(string? saveName) => string.IsNullOrEmpty(saveName)
        ? Format(Tools.GetDateTime(Tools.GetNowTimeStamp(), toLocal: false), ArchiveDataInfo.UnnamedFormat) + ".zip"
        : saveName.Replace(',', '_').Replace('#', '_') + ".zip";

    private static string Format(DateTime time, string format) => time.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Renames the files and copies none, so that a disk that has filled up cannot leave half of them behind.</summary>
    private static bool MoveIntoPlace(string staging) => StagedZip.Attempt(() =>
    {
        // Saves that wait for another try, or a journal that the next start would apply, belong to the game replaced.
        Journal.Forget(FileManager.FullPath(LocalDataManager.Folder));
        FileUtil.DeleteDirectory(CosConst.SdkFolder, isDeleteRoot: false);
        foreach (string file in Directory.GetFiles(staging, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(DataFolder, Path.GetRelativePath(staging, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(file, target, overwrite: true);
        }

        // What the running game still holds is older now, and must not be written over the restored files.
        LocalDataManager.RefuseSave = true;

        // Saved again, because an unpacked file is not its owner's alone.
        UserData.GetData(reload: true).Save();
    });
}
