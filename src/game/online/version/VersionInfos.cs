namespace ChalkDays.V_SDK;

/// <summary>The newest version on each distribution channel.</summary>
public sealed class VersionInfos
{
    public List<VersionInfo?>? data;

    /// <summary>The record of this build's channel, if there is one.</summary>
    public VersionInfo? GetVersionInfo()
    {
        string channel = Tools.GetChannelStr();
        var info = data?.Find(record => record?.name == channel);
        if (info is null)
        {
            Log.i(data is null ? "未获取到版本信息" : "未获取到渠道:" + channel + "的版本信息");
        }

        return info;
    }
}

public sealed class VersionInfo
{
    /// <summary>The channel that this record is for.</summary>
    public string name = "";
    public bool update;
    public float version;
    public bool forced;
    public string title = "";
    public string content = "";
    public string url = "";
    public int splash;
    public bool showReview;
    public float excludeReviewVersion;
}
