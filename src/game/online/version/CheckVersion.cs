using System.Collections;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>The SDK layer's version check. The game's own is <see cref="VersionUpdateManager"/>.</summary>
public sealed class CheckVersion : MonoSingleton<CheckVersion>
{
    private const int RemoteConfigSeconds = 30;

    private Action<VersionInfo?>? action;

    /// <summary>
    /// Answers with the record of this channel, or with null after any failure. A later call takes the answer over.
    /// </summary>
    public void StartCheck(Action<VersionInfo?> action, string url = "")
    {
        this.action = action;
        if (Tools.IsHardCore)
        {
            Answer("");
        }
        else if (Tools.Channel is ChannelID.GooglePlay or ChannelID.IOS_EN or ChannelID.Infinix)
        {
            StartRoutine(IWaitRemoteConfigFetchComplete());
        }
        else if (string.IsNullOrEmpty(url))
        {
            Answer("");
        }
        else
        {
            HttpClient.Get(url, OnReply);
        }
    }

    private IEnumerator IWaitRemoteConfigFetchComplete()
    {
        for (int left = RemoteConfigSeconds; left > 0 && !RemoteConfig.isFetchComplete; left--)
        {
            yield return Wait.Seconds(1);
        }

        if (!RemoteConfig.isFetchComplete)
        {
            Log.i("RemoteConfig Version Time Out");
        }

        Answer(RemoteConfig.isFetchComplete ? RemoteConfig.GetVersion() : "");
    }

    private void OnReply(HttpRet reply)
    {
        Log.i(reply.isOk ? "===VersionInfo:" + reply.text : "Version Url Request Error");
        Answer(reply.text);
    }

    private void Answer(string json)
    {
        var waiting = action;
        action = null;
        waiting?.Invoke(JsonUtil.FromJson<VersionInfos>(json)?.GetVersionInfo());
    }
}
