namespace ChalkDays.V_SDK;

/// <summary>Where objects are kept, and who hands out the keys to them.</summary>
public sealed class CosArgsConfig
{
    public string region = "";
    public string bucket = "";

    /// <summary>The key service.</summary>
    public string url = "";

    /// <summary>The first step of a cloud save's path.</summary>
    public string projectName = "";

    /// <summary>The folder that is uploaded as a cloud save.</summary>
    public string dataPath = "";

    internal static CosArgsConfig Mainland => At(CosConst.MainlandRegion, "cosBucket", "cosKeyHost");

    internal static CosArgsConfig Overseas => At(CosConst.OverseasRegion, "cosOverseasBucket", "cosOverseasKeyHost");

    internal static CosArgsConfig BugReports => At(CosConst.OverseasRegion, "cosBugReportBucket", "cosBugReportKeyHost");

    private static CosArgsConfig At(string region, string bucketSetting, string hostSetting) => new()
    {
        region = region,
        bucket = Run.Current.Settings.Text(bucketSetting),
        url = Vantor.Core.ServiceAddress.Of(hostSetting, "/cos/tmpkey"),
    };
}

/// <summary>One request to the object storage.</summary>
public sealed class CosArgs(CosArgsConfig? config = null)
{
    public string secretid = "";
    public string secretkey = "";
    public string token = "";
    public string region = config?.region ?? CosConst.MainlandRegion;
    public string bucket = (config ?? CosArgsConfig.Mainland).bucket;
    public string url = config?.url ?? "";
    public Type type;
    public string projectName = config?.projectName ?? "";
    public string cosPath = "";
    public int expire_time;
    public int start_time;

    /// <summary>Where a download goes; empty for the usual place.</summary>
    public string savePathDir = "", savedFileName = "";

    /// <summary>The file to upload.</summary>
    public string updateFilePath = "";

    /// <summary>Whose object it is.</summary>
    public string unionID = "";

    /// <summary>The key service's whole reply.</summary>
    public string otherStr = "";
    public string err_msg = "";
    public int err_code;
    public bool showLoading = true;

    public enum Type
    {
        Data = 0,
        CrashLog = 1,
        User = 2,
        BugData = 3,
    }

    /// <summary><see cref="unionID"/> as a single step of a path, whatever it holds.</summary>
    private string Owner => unionID is "." or ".." ? unionID.Replace(".", "%2E") : Uri.EscapeDataString(unionID);

    /// <summary>The folder that the keys must open; empty, after an error, for a save or log that is nobody's.</summary>
    public string GetAccessPath()
    {
        string kind = type.ToString().ToLowerInvariant();
        if (type is Type.User or Type.BugData)
        {
            return kind;
        }

        if (string.IsNullOrEmpty(unionID))
        {
            Log.e("用户唯一标识为空");
            return "";
        }

        return projectName.Length == 0 ? $"{kind}/{Owner}" : $"{projectName}/{kind}/{Owner}";
    }

    /// <summary>Names the object in its folder, and the file that an upload sends.</summary>
    internal void Locate(string accessPath)
    {
        string time = Tools.GetStringTime("yyyyMMddHHmmss");
        (string name, updateFilePath) = type switch
        {
            Type.Data => ("clouddata.zip", CosConst.DataArchive),
            Type.CrashLog => ($"logdata{time}.zip", CosConst.LogArchive),
            Type.User => ($"{Owner}.txt", updateFilePath),
            _ => ($"{Owner}_{time}.zip", CosConst.DataArchive),
        };
        cosPath = $"{accessPath}/{name}";
    }
}
