namespace ChalkDays.Vantor.Asset;

/// <summary>The downloaded bundles in the data folder, each with its md5 in the preferences.</summary>
internal static class BundleCache
{
    /// <summary>The cache file of a bundle; null for a name that is no plain file name.</summary>
    public static string? PathOf(string abName) =>
        SafePath.IsPlainFileName(abName) ? Path.Combine(Run.Current.DataFolder, "abRes", abName) : null;

    public static bool IsStale(string abName, string md5) => md5.Length > 0 && md5 != Preferences.GetString(KeyOf(abName));

    /// <summary>Keeps a download that has succeeded and matches its md5, and opens it.</summary>
    public static Bundle? Store(string abName, string md5, WebResult download)
    {
        if (!download.IsOk || !AssetUtility.MatchesMd5(download.Bytes, md5) || PathOf(abName) is not { } path)
        {
            Logger.Warning($"The download of {abName} is not kept: {(download.IsOk ? "wrong md5" : download.Message)}");
            return null;
        }

        if (!FileManager.TryWrite(path, download.Bytes))
        {
            return null;
        }

        Logger.Info("资源保存成功!" + path);
        Preferences.SetString(KeyOf(abName), md5);
        return Bundle.Open(path);
    }

    public static void Delete(string abName)
    {
        if (PathOf(abName) is { } path)
        {
            Core.FileUtil.DeleteFileByPath(path);
        }

        Preferences.Delete(KeyOf(abName));
        Preferences.Save();
    }

    private static string KeyOf(string abName) => "md5_" + abName;
}
