namespace ChalkDays.V_SDK;

public enum MediationEventKind
{
    Initialised,
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    RewardReceived,
    RevenuePaid,
}

/// <summary>One report of the mediation plug-in. Each kind fills only the fields that it needs.</summary>
public sealed class MediationEvent
{
    public string unitId = "";
    public string format = "";
    public string networkName = "";

    /// <summary>US dollars for this one advert.</summary>
    public double revenue;
    public int errorCode;
    public string errorMessage = "";

    /// <summary>1 when a consent dialog applies.</summary>
    public int consentState;

    public double Ecpm => Math.Max(revenue * 1000, 0);
}

/// <summary>The game's side of the mediation plug-in.</summary>
public sealed class Mediation : Singleton<Mediation>
{
    public const string ClassName = "com.vantor.ads.Mediation";

    private readonly Plugin _plugin = Bridge.Open(ClassName);

    /// <summary>Raised on the main thread.</summary>
    public event Action<MediationEventKind, MediationEvent>? Reported;

    public void Start(string sdkKey) => _plugin.Call("start", sdkKey, (Action<string, string>)Report);

    public void SetMuted(bool muted) => _plugin.Call("setMuted", muted);

    public void SetHasUserConsent(bool consent) => _plugin.Call("setHasUserConsent", consent);

    public void Load(string unitId, bool isRewarded) => _plugin.Call("load", unitId, isRewarded);

    public bool IsReady(string unitId) => _plugin.Call<bool>("isReady", unitId);

    public void Show(string unitId) => _plugin.Call("show", unitId);

    public void ShowMediationDebugger() => _plugin.Call("showMediationDebugger");

    public void ShowCreativeDebugger() => _plugin.Call("showCreativeDebugger");

    private void Report(string kind, string json) =>
        Reported?.Invoke(Enum.Parse<MediationEventKind>(kind), Json.Read<MediationEvent>(json));
}
