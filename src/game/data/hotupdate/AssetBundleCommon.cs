using ChalkDays.Vantor.Asset;

namespace ChalkDays;

/// <summary>The folders and the server of the hot update.</summary>
public static class AssetBundleCommon
{
    public const string ConfigName = "manifest.cfg";

    public static string PATH => Run.Current.DataFolder;

    /// <summary>Where downloads arrive.</summary>
    public static string CATCH => PATH + "/Catch";

    /// <summary>Where the updated bundles and their manifest lie.</summary>
    public static string LOCAL => PATH + "/Data";

    public static string STREAMING => ContentStore.Current.Folder;

    public static void CreateDirectory()
    {
        Directory.CreateDirectory(CATCH);
        Directory.CreateDirectory(LOCAL);
    }

    public static string GetPlatformName() => AssetUtility.GetPlatformName();

    public static string GetUpdateUrl() => Run.Current.Settings.Text("hotUpdateUrl");
}
