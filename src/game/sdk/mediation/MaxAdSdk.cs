namespace ChalkDays.V_SDK;

/// <summary>The mediation plug-in as an advert network.</summary>
public sealed class MaxAdSdk : AdBase
{
    public static MaxAdSdk Create(ADTYPE adType) => CreateObj<MaxAdSdk>(adType);

    public override void Init()
    {
        var adapter = MaxSdkAdapter.Create();
        (m_IAd, m_INewAd) = (adapter, adapter);
    }
}

public static class MaxAdSDKRegister
{
    private const float DelaySeconds = 3.4f;

    /// <summary>Start hook: registers the network once the first busy seconds are over.</summary>
    public static void OnStart() => DelayCallAction.Instance.DelayStart(DelaySeconds, () => Quietly.Run(Register));

    private static void Register()
    {
        VSDK.Instance.Init();
        Logger.Info("==注册MAX广告插件");
        AdManager.Instance.AdCtr.RegisterAd(MaxAdSdk.Create(ADTYPE.A_Auto));
        Platform.PlatformEnum = PlatformEnum.IOS_GP;
    }
}
