/*
 * Passes TalkingData calls to a platform's plugin. The base class gives the defaults, and the
 * Android class overrides them with calls to a Java class. Open creates that plugin at the first
 * Init or ID request and keeps it; events and global values go through Opened, which never creates
 * it, so they are dropped until then. On Honor and HuaWei both give null, and no plugin call is
 * made.
 */
using System.Globalization;

namespace ChalkDays.V_SDK;

/// <summary>One platform's calls to TalkingData. By itself it sends nothing.</summary>
public abstract class TalkingDataAdapter
{
    public virtual void Init(string appId, string channelId) { }

    public virtual string GetDeviceId() => Tools.md5(AndroidJavaClassMgr.Instance.GetAndroidID());

    public virtual string GetOAID() => "";

    public virtual void OnEvent(string eventId, Dictionary<string, object> parameters) { }

    public virtual void SetGlobalKV(string key, object value) { }

    public virtual void RemoveGlobalKV(string key) { }
}

/// <summary>This build has no iOS side to call.</summary>
public sealed class TalkingData_iOS : TalkingDataAdapter;

public sealed class TalkingData_Android : TalkingDataAdapter
{
    public const string TALKINGDATA_CLASS = "com.vantor.talkingdata.TalkingDataAG";

    private Plugin? talkingdataClass;
    private string? deviceId;
    private string? oaid;

    /// <summary>Two stores do not allow the service.</summary>
    private static bool IsAllowed => Tools.Channel is not (ChannelID.Honor or ChannelID.HuaWei);

    private Plugin? Opened => IsAllowed ? talkingdataClass : null;

    public override void Init(string appId, string channelId)
    {
        Open()?.Call("init", appId, channelId);
        Log.i($"==TalkingDataSDK Init:{appId}  Channel{channelId}");
    }

    /// <summary>
    /// An empty answer falls back to the hash of the Android ID. Whichever comes first is kept, so
    /// the plugin is not asked again.
    /// </summary>
    public override string GetDeviceId() =>
        deviceId ??= Open()?.Call<string?>("getDeviceId") is { Length: > 0 } id ? id : base.GetDeviceId();

    /// <summary>
    /// An empty text is kept too, and is not asked for again.
    /// </summary>
    public override string GetOAID() => oaid ??= Open()?.Call<string?>("getOAID") ?? "";

    public override void OnEvent(string eventId, Dictionary<string, object> parameters)
    {
        if (parameters.Count > 0)
        {
            // A float goes out as a double and anything else as text: 0.5f arrives as 0.5, but the
            // int 5 as "5".
            Opened?.Call("onEvent", eventId, parameters.ToDictionary(
                entry => entry.Key, object (entry) => entry.Value is float ? Number(entry.Value) : "{0}".Fill(entry.Value)));
        }
    }

    /// <summary>
    /// Unlike in OnEvent, an int becomes a double here. A value that is not a string has to read as
    /// a number, or double.Parse throws.
    /// </summary>
    public override void SetGlobalKV(string key, object value) =>
        Opened?.Call("setGlobalKV", key, value is string ? value : Number(value));

    public override void RemoveGlobalKV(string key) => Opened?.Call("removeGlobalKV", key);

    /// <summary>By way of its text, so that the float 0.1 stays 0.1.</summary>
    private static double Number(object value) => double.Parse("{0}".Fill(value), CultureInfo.InvariantCulture);

    private Plugin? Open() => IsAllowed ? talkingdataClass ??= Bridge.Open(TALKINGDATA_CLASS) : null;
}
