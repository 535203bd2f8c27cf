using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>Opens the game's page in the TapTap app.</summary>
public sealed class ChannelTapTap : Singleton<ChannelTapTap>
{
    public string appID { get; } = Run.Current.Settings.Text("taptapAppId");

    private static Plugin Activity => AndroidJavaClassMgr.Instance.GetCurrentActivity();

    /// <summary>The store needs no set-up.</summary>
    public void Init() { }

    public bool IsTapTapInstalled()
    {
        try
        {
            return Activity.Call<object?>("getPackageInfo", "com.taptap", 0) is not null;
        }
        catch (BridgeException)
        {
            return false;
        }
    }

    /// <returns>False, and nothing opens, without the store's app.</returns>
    public bool Open()
    {
        if (!IsTapTapInstalled())
        {
            return false;
        }

        // A deep link is no web address, so it goes to the app that owns it and not to the browser.
        string host = Run.Current.Settings.Text("taptapHost");
        Activity.Call("openAppLink", $"taptap://{host}/app?app_id={Uri.EscapeDataString(appID)}&source=outer|update");
        return true;
    }
}
