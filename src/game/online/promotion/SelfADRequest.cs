using System.Collections;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Finds out whether this app should promote another of the studio's. Every failure ends it silently.</summary>
public static class SelfADRequest
{
    public static void Init()
    {
        if (Tools.Channel is ChannelID.GooglePlay or ChannelID.IOS_EN)
        {
            FirebaseRequest();
        }
        else
        {
            UrlRequest();
        }
    }

    public static void FirebaseRequest() => DelayCallAction.Instance.StartRoutine(ReadRemoteConfig());

    public static void UrlRequest()
    {
        if (Authentication_Flow.IsEn())
        {
            return;
        }

        HttpClient.Get(ServiceAddress.OfStudio("/api/app_ad.php"), reply =>
        {
            if (ServiceJson.Parse(reply.text) is { } entry && SelfADCfg.ListsThisApp(entry.Text("packageName")))
            {
                Pop_SelfAD.OpenSelfAD(entry.Text("AppName"), entry.Text("ImageUrl"), entry.Text("DownUrl"));
            }
        });
    }

    private static IEnumerator ReadRemoteConfig()
    {
        yield return Wait.Until(() => RemoteConfig.isFetchComplete);
        string text = RemoteConfig.GetString("Self_AD");
        if (JsonUtil.FromJson<SelfADCfgs>(text)?.GetInfo() is var (appName, imageUrl, downUrl))
        {
            Log.i("Self_AD:" + text);
            Pop_SelfAD.OpenSelfAD(appName, imageUrl, downUrl);
        }
    }
}
