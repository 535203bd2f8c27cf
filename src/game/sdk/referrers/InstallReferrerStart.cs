namespace ChalkDays.V_SDK;

/// <summary>Asks which campaign led to this installation. Only the Google Play channel can tell.</summary>
public static class InstallReferrerStart
{
    public static void InitializeOnLoad()
    {
        if (Tools.Channel == ChannelID.GooglePlay)
        {
            GooglePlayInstallReferrer.Init();
            MetaInstallReferrer.Init();
        }
    }
}
