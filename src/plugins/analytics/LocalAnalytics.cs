namespace ChalkDays.Plugins;

/// <summary>
/// Analytics that stay on this computer: events go to the log when the setting "logAnalytics" asks, else nowhere.
/// </summary>
public sealed class LocalAnalytics
{
    public const string ClassName = "com.vantor.talkingdata.TalkingDataAG";

    private readonly OrderedDictionary<string, object> _globals = [];

    public void Init(string appId, string channelId) => Bridge.Send("NativeCallBack", "onTalkingDataIntSuc");

    public string GetDeviceId() => InstallationId.Value;

    public string GetOaid() => "";

    public void OnEvent(string eventId, Dictionary<string, object> parameters)
    {
        if (Run.Current.Settings.Flag("logAnalytics"))
        {
            var values = parameters.Concat(_globals).Select(entry => "{0}={1}".Fill(entry.Key, entry.Value));
            Logger.Info($"[analytics] {eventId}: {string.Join(", ", values)}");
        }
    }

    public void SetGlobalKv(string key, object value) => _globals[key] = value;

    public void RemoveGlobalKv(string key) => _globals.Remove(key);
}

/// <summary>Every error is in the log already, and no report leaves this computer.</summary>
public sealed class LocalCrashReporter
{
    public const string ClassName = "com.vantor.crash.CrashReporter";

    public void Init(string appId) => Logger.Info("Errors are kept in the log on this computer.");
}
