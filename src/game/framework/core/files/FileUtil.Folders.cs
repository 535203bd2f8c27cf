namespace ChalkDays.Vantor.Core;

// Deleting and copying. Except in CopyDir, what the file system refuses reaches the caller.
public abstract partial class FileUtil
{
    /// <summary>Deletes all that is in the folder, and with <paramref name="isDeleteRoot"/> the folder too.</summary>
    public static void DeleteDirectory(string directoryPath, bool isDeleteRoot = true)
    {
        if (!isDeleteRoot)
        {
            DeleteDirAllFiles(directoryPath, isDeleteChildDirectory: true);
        }
        else if (Directory.Exists(directoryPath))
        {
            Directory.Delete(directoryPath, recursive: true);
        }
    }

    public static void DeleteDirAllFiles(string directoryPath, bool isDeleteChildDirectory)
    {
        if (Directory.Exists(directoryPath))
        {
            DeleteAllFile(new DirectoryInfo(directoryPath), isDeleteChildDirectory);
        }
    }

    /// <summary>Deletes the folder's files, and with <paramref name="deleteDir"/> its sub-folders except "Android/res".</summary>
    public static void DeleteAllFile(DirectoryInfo dir, bool deleteDir)
    {
        var children = deleteDir ? dir.GetDirectories() : [];
        Array.ForEach(dir.GetFiles(), file => file.Delete());
        foreach (var child in children.Where(child => (dir.Name, child.Name) != ("Android", "res")))
        {
            // A link goes without what it points at.
            bool isLink = child.LinkTarget is not null;
            if (!isLink)
            {
                DeleteAllFile(child, deleteDir: true);
            }

            if (isLink || !child.EnumerateFileSystemInfos().Any())
            {
                child.Delete();
            }
        }
    }

    /// <summary>Makes the target's folder, and copies the source if there is one.</summary>
    /// <exception cref="IOException">The copy failed, or the target exists and may not be overwritten.</exception>
    public static void CopyFile(string sourceFileName, string destFileName, bool overwrite = true)
    {
        if (Path.GetDirectoryName(destFileName) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        if (File.Exists(sourceFileName))
        {
            SafeFile.Write(
                overwrite || !File.Exists(destFileName) ? destFileName : throw new IOException($"{destFileName} already exists."),
                File.ReadAllBytes(sourceFileName));
        }
    }

    /// <summary>Copies a folder's files over those of another; nothing happens when the source is missing.</summary>
    public static void CopyFolder(string sourcePath, string destPath, bool CopyChildFolder = true)
    {
        if (Directory.Exists(sourcePath))
        {
            CopyTree(sourcePath, destPath, CopyChildFolder);
        }
    }

    /// <summary>Copies a whole tree, and only logs it when that fails.</summary>
    public static void CopyDir(string srcPath, string aimPath)
    {
        try
        {
            CopyTree(srcPath, aimPath, deep: true);
        }
        catch (Exception)
        {
            Logger.Info("无法复制!");
        }
    }

    private static void CopyTree(string source, string target, bool deep)
    {
        Directory.CreateDirectory(target);

        // All is listed before the first copy, since the target may lie inside the source.
        var depth = deep ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        bool nested = SafePath.IsInside(source, target);
        foreach (string entry in Directory.GetFileSystemEntries(source, "*", depth))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(source, entry));
            if (nested && SafePath.IsInside(target, entry + Path.DirectorySeparatorChar))
            {
                continue;
            }

            if (File.Exists(entry))
            {
                CopyFile(entry, copy);
            }
            else if (deep)
            {
                Directory.CreateDirectory(copy);
            }
        }
    }
}
