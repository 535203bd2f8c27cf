/*
 * Answers the game's advert calls so that no advert is ever ready: a load ends in LoadFailed and a
 * show in DisplayFailed. Start stores the callback, and Report sends each event to it through the
 * Bridge as a kind and a JSON text. The debugger calls open a plain dialog instead.
 */
using System.Text.Json.Nodes;

namespace ChalkDays.Plugins;

/// <summary>The mediation of a desktop: it has no adverts, asks for no consent and contacts nobody.</summary>
public sealed class NoInventoryMediation : IMediationPlugin
{
    private const int NoFill = 204;

    private Action<string, string>? _report;

    public void Start(string sdkKey, Action<string, string> report)
    {
        // Stored before the first report, because Report reads the field.
        _report = report;
        Report("Initialised", new() { ["consentState"] = 0 });
    }

    public void SetMuted(bool muted) { }

    public void SetHasUserConsent(bool consent) { }

    public void Load(string unitId, bool isRewarded) =>
        Report("LoadFailed", new() { ["unitId"] = unitId, ["errorCode"] = NoFill, ["errorMessage"] = "No inventory" });

    public bool IsReady(string unitId) => false;

    public void Show(string unitId) => Report("DisplayFailed", new() { ["unitId"] = unitId });

    public void ShowMediationDebugger() =>
        _ = new SystemDialog("Mediation", "No advert network is connected on a desktop.", "OK");

    public void ShowCreativeDebugger() => _ = new SystemDialog("Creatives", "No advert has been shown.", "OK");

    /// <summary>
    /// The field is read when the answer runs; if Start has not set it by then, the event is
    /// dropped.
    /// </summary>
    private void Report(string kind, JsonObject fields) => Bridge.Answer(() => _report?.Invoke(kind, fields.ToJsonString()));
}
