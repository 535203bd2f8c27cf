namespace ChalkDays.V_SDK;

/// <summary>The storage regions, and the local folders through which archives pass.</summary>
public static class CosConst
{
    public const string MainlandRegion = "ap-chengdu";
    public const string OverseasRegion = "ap-hongkong";
    public const string localFileName = "cosdata.zip";
    public const string putdataFileName = "putdata.zip";
    public const string putlogFileName = "putlog.zip";

    public static string path => Path.Combine(Run.Current.DataFolder, "cos_temp");

    public static string downlocalDir => Path.Combine(path, "get");

    public static string putdataPath => Path.Combine(path, "put");

    public static string putlogPath => Path.Combine(path, "putlog");

    public static string DataArchive => Path.Combine(putdataPath, putdataFileName);

    public static string LogArchive => Path.Combine(putlogPath, putlogFileName);

    /// <summary>The SDK layer's own folder, which cloud saves and bug reports hold.</summary>
    public static string SdkFolder => Path.Combine(Run.Current.DataFolder, "vantor");
}
