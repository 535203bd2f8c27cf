using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Cloud saves, crash logs, account records and bug reports. Before <c>Init</c>, a request is only logged.</summary>
public sealed class CosMgr : Vantor.Core.Singleton<CosMgr>
{
    private const float LoadingSeconds = 30;
    private const string UserRecordName = "vantor.data";

    private CosMgr()
    {
    }

    public enum CosRegionType
    {
        CN = 0,
        EN = 1,
    }

    /// <summary>The projects that share the storage account. A member's name is its folder.</summary>
    public enum CosProjectName
    {
        test = 0,
        other = 4,
    }

    public CosArgsConfig? cosArgsConfig { get; private set; }

    public bool isInit => cosArgsConfig is not null;

    /// <summary>Only the run's first call counts.</summary>
    public void Init(CosProjectName projectName, string dataPath, CosRegionType regionType)
    {
        if (cosArgsConfig is null)
        {
            cosArgsConfig = regionType == CosRegionType.EN ? CosArgsConfig.Overseas : CosArgsConfig.Mainland;
            (cosArgsConfig.projectName, cosArgsConfig.dataPath) = (projectName.ToString(), dataPath);
        }
    }

    public void Init(CosProjectName projectName) => Init(
        projectName, CosConst.SdkFolder,
        Tools.Channel is ChannelID.GooglePlay or ChannelID.IOS_EN ? CosRegionType.EN : CosRegionType.CN);

    public void HeadData(string unionID, Action<CosHeadRet>? headAction, bool showLoading = true) =>
        RunTimed(CosHeadData.Head, CosArgs.Type.Data, unionID, headAction, showLoading);

    /// <summary>Uploads the archive that <see cref="CosZipUtil.ZipData"/> last made.</summary>
    public void PutData(string unionID, Action<CosRet>? putAction, bool showLoading = true) =>
        RunTimed(CosPutData.PutObject, CosArgs.Type.Data, unionID, putAction, showLoading);

    /// <summary>Downloads the archive for <see cref="CosZipUtil.UnZipData"/>.</summary>
    public void GetData(string unionID, Action<CosRet>? getAction, bool showLoading = true) =>
        RunTimed(CosGetData.GetData, CosArgs.Type.Data, unionID, getAction, showLoading);

    public void PutLogData(string unionID, Action<CosRet>? putAction) =>
        RunTimed(CosPutData.PutObject, CosArgs.Type.CrashLog, unionID, putAction, showLoading: true);

    public void PutUser()
    {
        if (IsReady())
        {
            CosPutData.PutObject(UserRecord(CosArgsConfig.Mainland), null);
        }
    }

    public void GetUser(Action<CosRet>? getAction)
    {
        if (IsReady())
        {
            var request = UserRecord(CosArgsConfig.Mainland);
            Logger.Info("====TkID:" + request.unionID);
            CosGetData.GetData(request, getAction);
        }
    }

    public void HeadUser(Action<CosHeadRet>? headAction)
    {
        if (IsReady())
        {
            CosHeadData.Head(UserRecord(cosArgsConfig), headAction);
        }
        else
        {
            headAction?.Invoke(new(CosHeadRet.HeadRetType.Error, "Cos 未初始化") { statusCode = -1, errorCode = -1 });
        }
    }

    public void PutBugData(Action<CosRet>? putAction)
    {
        if (IsReady())
        {
            string device = UserData.GetData().deviceID ?? "";
            CosPutData.PutObject(
                new(CosArgsConfig.BugReports) { type = CosArgs.Type.BugData, unionID = device, showLoading = false }, putAction);
        }
    }

    private static CosArgs UserRecord(CosArgsConfig? config) => new(config)
    {
        type = CosArgs.Type.User,
        unionID = Tools.GetTkID(),
        showLoading = false,
        savePathDir = CosConst.SdkFolder,
        savedFileName = UserRecordName,
        updateFilePath = Path.Combine(CosConst.SdkFolder, UserRecordName),
    };

    private bool IsReady()
    {
        if (!isInit)
        {
            Logger.Info("Cos 还未 初始化!");
        }

        return isInit;
    }

    /// <summary>Runs a request whose loading mark goes with its result, or after half a minute at the latest.</summary>
    private void RunTimed<T>(
        Action<CosArgs, Action<T>> pipeline, CosArgs.Type type, string unionID, Action<T>? action, bool showLoading)
    {
        if (!IsReady())
        {
            return;
        }

        TimeMgr.Instance.RemoveTask(EndLoading);
        TimeMgr.Instance.AddTask(LoadingSeconds, repeat: false, EndLoading);
        pipeline(new(cosArgsConfig) { type = type, unionID = unionID, showLoading = showLoading }, result =>
        {
            EndLoading();
            action?.Invoke(result);
        });
    }

    private void EndLoading()
    {
        CosTips.Instance.HideLoading();
        TimeMgr.Instance.RemoveTask(EndLoading);
    }
}
