using System.Text.Json.Nodes;
using ChalkDays.Plugins;

namespace ChalkDays.Harness;

/// <summary>A mediation plug-in that notes what it is asked, and reports only what a test tells it to.</summary>
public sealed class ScriptedMediation : IMediationPlugin
{
    public const string Rewarded = "rewarded", Interstitial = "interstitial", StandIn = "stand-in";

    private readonly HashSet<string> _loaded = [];
    private Action<string, string>? _report;

    public int ConsentState { get; init; }

    public bool HasConsent { get; private set; }

    public List<string> Loads { get; } = [];

    public List<string> Shows { get; } = [];

    /// <summary>
    /// A game with this plug-in and its three units, at the moment when the units have asked for their first adverts.
    /// </summary>
    public Game Boot()
    {
        var game = new Game(new()
        {
            Settings = $$"""
                {
                  "adMediationKey": "secret-key", "logAnalytics": true,
                  "adRewardedUnit": "{{Rewarded}}", "adInterstitialUnit": "{{Interstitial}}", "adInterstitialUnit2": "{{StandIn}}"
                }
                """,
            BeforeBoot = () => Bridge.Register(IMediationPlugin.ClassName, () => this),
        });
        game.WaitUntil(() => Loads.Count > 0);
        return game;
    }

    public void Fill(string unitId, double revenue = 0.003)
    {
        _loaded.Add(unitId);
        Report("Loaded", new() { ["unitId"] = unitId, ["networkName"] = "scripted", ["revenue"] = revenue });
    }

    public void FailToLoad(string unitId) =>
        Report("LoadFailed", new() { ["unitId"] = unitId, ["errorCode"] = 204, ["errorMessage"] = "No fill" });

    /// <summary>Reports these kinds of the advert shown last.</summary>
    public void Play(params string[] kinds) =>
        Array.ForEach(kinds, kind => Report(kind, new() { ["unitId"] = Shows[^1], ["revenue"] = 0.0042 }));

    public void Start(string sdkKey, Action<string, string> report)
    {
        _report = report;
        Report("Initialised", new() { ["consentState"] = ConsentState });
    }

    public void SetMuted(bool muted) { }

    public void SetHasUserConsent(bool consent) => HasConsent = consent;

    public void Load(string unitId, bool isRewarded) => Loads.Add(unitId);

    public bool IsReady(string unitId) => _loaded.Contains(unitId);

    public void Show(string unitId)
    {
        _loaded.Remove(unitId);
        Shows.Add(unitId);
    }

    public void ShowMediationDebugger() { }

    public void ShowCreativeDebugger() { }

    private void Report(string kind, JsonObject fields) => Bridge.Answer(() => _report!(kind, fields.ToJsonString()));
}
