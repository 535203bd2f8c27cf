namespace ChalkDays.V_SDK;

/// <summary>Zip work through a scratch folder, which is emptied first so that nothing of an earlier job gets in.</summary>
internal static class StagedZip
{
    /// <summary>Packs a copy of <paramref name="source"/>, since the game goes on writing to the folder itself.</summary>
    public static void Pack(string source, bool withSubfolders, string staging, string zipPath, Action<bool> onDone)
    {
        bool staged = Remove(staging) && Attempt(() => FileUtil.CopyFolder(source, staging, withSubfolders));
        if (staged)
        {
            ZipHelper.AsyncZip(staging, zipPath, Finish, null);
        }
        else
        {
            Finish(false);
        }

        void Finish(bool packed)
        {
            Remove(staging);
            onDone(packed);
        }
    }

    public static void Unpack(string zipPath, string folder, Action<bool, string> onDone)
    {
        if (Remove(folder))
        {
            ZipHelper.AsyncUnZip(zipPath, folder, onDone, "");
        }
        else
        {
            onDone(false, $"{folder} cannot be emptied.");
        }
    }

    public static bool Remove(string folder) => Attempt(() => FileUtil.DeleteDirectory(folder, true));

    /// <summary>False, after a warning, when the file system refuses the step.</summary>
    public static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.w(error.Message);
            return false;
        }
    }
}
