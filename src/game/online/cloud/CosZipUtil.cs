using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Packs the archives that are uploaded, and puts a downloaded one in place.</summary>
public static class CosZipUtil
{
    public const int MaxArchiveBytes = 1024000;

    private static string DataFolder => Run.Current.DataFolder;

    /// <summary>Packs the data or the crash logs. It succeeds only if the archive is small enough and unpacks again.</summary>
    public static void ZipData(Action<bool> onDone, bool isLog = false)
    {
        if (CosMgr.Instance.cosArgsConfig is not { } config)
        {
            return;
        }

        string wanted = isLog ? Path.Combine(CosConst.SdkFolder, "CrashLog") : config.dataPath;
        string source = Array.Find([wanted, Path.Join(DataFolder, wanted)], Directory.Exists) ?? DataFolder;
        bool isDataFolder = Path.GetRelativePath(DataFolder, source) == ".";
        string archive = isLog ? CosConst.LogArchive : CosConst.DataArchive;
        string staging = Path.Combine(isLog ? CosConst.putlogPath : CosConst.putdataPath, "waitzipfolder");
        StagedZip.Pack(source, withSubfolders: !isDataFolder, staging, archive, packed =>
        {
            if (packed && new FileInfo(archive) is { Exists: true, Length: <= MaxArchiveBytes })
            {
                TestZipFile(archive, onDone);
            }
            else
            {
                onDone(false);
            }
        });
    }

    public static void TestZipFile(string zipPath, Action<bool> onDone)
    {
        string folder = Path.Combine(CosConst.path, "testzip");
        StagedZip.Unpack(zipPath, folder, (unpacked, _) =>
        {
            StagedZip.Remove(folder);
            onDone(unpacked);
        });
    }

    /// <summary>Unpacks the last download; with <paramref name="moveData"/> it then replaces the SDK layer's stores.</summary>
    /// <remarks>The data folder's loose files go too. The game's saves are in <see cref="LocalDataManager.Folder"/>, and stay.</remarks>
    public static void UnZipData(Action<bool, string> onDone, bool moveData)
    {
        string folder = Path.Combine(CosConst.downlocalDir, "temp");
        StagedZip.Unpack(Path.Combine(CosConst.downlocalDir, CosConst.localFileName), folder, (unpacked, message) =>
        {
            if (!unpacked)
            {
                CosAnalytics.CosExc(nameof(UnZipData), message);
                onDone(false, message);
                return;
            }

            string? failure = moveData ? MoveIntoPlace(folder) : null;
            onDone(failure is null, failure ?? "");
        });
    }

    /// <summary>Null when it worked, or else what went wrong.</summary>
    private static string? MoveIntoPlace(string unpacked)
    {
        try
        {
            ReplaceSdkFolder(unpacked, "data");
            ReplaceSdkFolder(unpacked, "db");
            FileUtil.DeleteDirAllFiles(DataFolder, false);
            FileUtil.DeleteDirectory(Path.Combine(DataFolder, "Backup"), false);
            if (KvDataConfig.fileSavePath is { Length: > 0 } savePath)
            {
                string saves = Path.Combine(unpacked, Path.GetFileName(Path.TrimEndingDirectorySeparator(savePath)));
                FileUtil.CopyFolder(Directory.Exists(saves) ? saves : unpacked, savePath, true);
            }
            else
            {
                FileUtil.CopyFolder(unpacked, DataFolder, true);
            }

            FileUtil.DeleteDirectory(unpacked, true);
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return error.Message;
        }
    }

    private static void ReplaceSdkFolder(string unpacked, string name)
    {
        string source = Path.Combine(unpacked, name), target = Path.Combine(CosConst.SdkFolder, name);
        if (Directory.Exists(source))
        {
            FileUtil.DeleteDirectory(target, false);
            FileUtil.CopyFolder(source, target, true);
        }
    }
}
