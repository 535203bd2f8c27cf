using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace ChalkDays.V_SDK;

/// <summary>Packs and unpacks zip archives off the main thread, and reports on it. Jobs may overlap.</summary>
public static class ZipHelper
{
    private const string Tag = nameof(ZipHelper);
    private const int BestCompression = 9;

    /// <summary>
    /// Packs the files below a folder as they are at the call, with the saves that wait for the end of the frame, so that
    /// the game's writes meanwhile cannot mix two of its states. The archive appears whole or not at all.
    /// </summary>
    /// <param name="zipFilePath">When empty, the folder's path followed by ".zip".</param>
    /// <param name="excForder">The names of folders to leave out, at any depth.</param>
    public static void AsyncZip(
        string? dirPath, string? zipFilePath, Action<bool>? callBack, IEnumerable<string>? excForder = null)
    {
        HashSet<string> excluded = [.. excForder ?? []];
        var scene = Scene.Current;
        var files = Gather(dirPath, excluded);
        Task.Run(() =>
        {
            Log.w(Tag, "===开始异步压缩!");
            bool packed = files is not null && Zip(dirPath!, zipFilePath, files);
            scene.Post(() => callBack?.Invoke(packed));
        });
    }

    /// <summary>Unpacks over whatever the folder holds. The callback is told of success, or why the job failed.</summary>
    /// <param name="filterFileName">Only entries whose names contain this are taken.</param>
    public static void AsyncUnZip(string zipPath, string targetDir, Action<bool, string>? callBack, string? filterFileName = "")
    {
        var scene = Scene.Current;
        Task.Run(() =>
        {
            Log.w(Tag, "===开始异步解压!");
            Unpack(
                zipPath, targetDir, filterFileName ?? "", (done, message) => scene.Post(() => callBack?.Invoke(done, message)));
        });
    }

    /// <summary>Unpacks on the calling thread.</summary>
    public static void UnZip(string zipPath, string targetDir, Action<bool, string>? callBack)
    {
        Log.w(Tag, "===开始主线程解压!");
        Unpack(zipPath, targetDir, "", callBack);
    }

    /// <returns>Each file's name in the archive and its bytes; null when the folder cannot be read.</returns>
    private static List<(string Name, byte[] Data)>? Gather(string? folder, HashSet<string> excluded)
    {
        if (!Directory.Exists(folder))
        {
            Log.w(Tag, string.IsNullOrEmpty(folder) ? "===要压缩的文件夹不能为空！" : "===要压缩的文件夹不存在！");
            return null;
        }

        try
        {
            var files = new List<(string, byte[])>();
            AddFolder(files, new DirectoryInfo(folder), "", excluded);
            return files;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.w(Tag, error.Message);
            return null;
        }
    }

    private static bool Zip(string folder, string? zipPath, List<(string Name, byte[] Data)> files)
    {
        try
        {
            var bytes = new MemoryStream();
            using (var zip = new ZipOutputStream(bytes))
            {
                zip.SetLevel(BestCompression);
                files.ForEach(file => AddFile(zip, file.Name, file.Data));
            }

            SafeFile.Write(
                string.IsNullOrEmpty(zipPath) ? Path.TrimEndingDirectorySeparator(folder) + ".zip" : zipPath, bytes.ToArray());
            return true;
        }
        catch (Exception error)
        {
            Log.w(Tag, error.Message);
            return false;
        }
    }

    private static void AddFolder(
        List<(string, byte[])> files, DirectoryInfo folder, string prefix, HashSet<string> excluded)
    {
        foreach (var item in folder.GetFileSystemInfos().Where(item => !item.Name.Contains(".DS_Store")))
        {
            if (item is FileInfo file)
            {
                files.Add((prefix + file.Name, Journal.Waiting(file.FullName) ?? Read(file)));
            }
            else if (!excluded.Contains(item.Name))
            {
                AddFolder(files, (DirectoryInfo)item, $"{prefix}{item.Name}/", excluded);
            }
        }
    }

    private static byte[] Read(FileInfo file)
    {
        // Another thread may be writing a file of its own meanwhile, which a reader must not prevent.
        var contents = new MemoryStream();
        using (var source = file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            source.CopyTo(contents);
        }

        return contents.ToArray();
    }

    private static void AddFile(ZipOutputStream zip, string name, byte[] data)
    {
        var crc = new Crc32();
        crc.Update(data);
        var clock = Run.Current.Clock;
        zip.PutNextEntry(
            new ZipEntry(name) { DateTime = clock.ToLocal(clock.UtcNow), Size = data.Length, Crc = crc.Value, IsUnicodeText = true });
        zip.Write(data);
    }

    private static void Unpack(string zipPath, string targetDir, string filter, Action<bool, string>? report)
    {
        try
        {
            Directory.CreateDirectory(targetDir);
            using var zip = new ZipInputStream(File.OpenRead(zipPath));
            Extract(zip, targetDir, filter);
        }
        catch (Exception error)
        {
            Log.e(Tag, "===解压错误:" + error.Message);
            report?.Invoke(false, error.Message);
            return;
        }

        report?.Invoke(true, "");
    }

    private static void Extract(ZipInputStream zip, string targetDir, string filter)
    {
        var written = new HashSet<string>();
        while (zip.GetNextEntry() is { Name: var name } entry)
        {
            if (name is "" or "./" || name.Contains("__MACOSX") || name.Contains(".DS_Store") || name.Contains(".zip")
                || !name.Contains(filter))
            {
                continue;
            }

            string path = SafePath.Confine(targetDir, name) is { } inside && !SafePath.PassesThroughLink(targetDir, inside)
                ? inside
                : throw new InvalidDataException($"The entry {name} leaves the folder");
            string fileName = entry.IsDirectory ? "" : Path.GetFileName(path);
            if (entry.IsDirectory)
            {
                Directory.CreateDirectory(path);
            }
            else if (written.Add(name))
            {
                // Reading an entry to its end checks its CRC, so a damaged one never replaces a file.
                var data = new MemoryStream();
                zip.CopyTo(data);
                if (data.Length != entry.Size)
                {
                    throw new InvalidDataException($"The entry {name} is cut short");
                }

                SafeFile.Write(
                    fileName == "Android" ? Path.Combine(Path.GetDirectoryName(path)!, "ZipAndroid") : path, data.ToArray());
            }

            if (!fileName.Contains(filter))
            {
                return;
            }
        }
    }
}
