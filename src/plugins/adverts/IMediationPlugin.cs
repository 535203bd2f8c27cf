namespace ChalkDays.Plugins;

/// <summary>What the game expects of an advert mediation plug-in.</summary>
public interface IMediationPlugin
{
    const string ClassName = "com.vantor.ads.Mediation";

    /// <param name="sdkKey">The account's key.</param>
    /// <param name="report">
    /// To be called through <see cref="Bridge.Answer"/> with a kind and a JSON object. The kinds are Initialised (with
    /// consentState), LoadFailed (with unitId, errorCode and errorMessage), and Loaded, Displayed, DisplayFailed, Clicked,
    /// Hidden, RewardReceived and RevenuePaid (with unitId, format, networkName and revenue).
    /// </param>
    void Start(string sdkKey, Action<string, string> report);

    void SetMuted(bool muted);

    void SetHasUserConsent(bool consent);

    void Load(string unitId, bool isRewarded);

    bool IsReady(string unitId);

    void Show(string unitId);

    void ShowMediationDebugger();

    void ShowCreativeDebugger();
}
