/*
 * Passes campaign fields to an analytics library that it looks up by name through Bridge, so a
 * build without the library still runs and only logs its absence. SetInstallReferrerInfo copies
 * the fields and schedules SendUserProperty. That starts a routine for the single properties and
 * sends the event with all fields, without waiting for the routine to end.
 */
using System.Collections;
using static ChalkDays.V_SDK.MetaInstallReferrer;

namespace ChalkDays.V_SDK;

/// <summary>
/// Hands a referrer's fields to Firebase Analytics, in a build that carries it: as one event, and as user properties.
/// </summary>
public sealed class InstallReferrerSend
{
    public const string LibraryName = "Firebase.Analytics";
    public const string ClassName = LibraryName + ".FirebaseAnalytics";

    private const string RoutineName = "gppay_SendUserProperty";
    private const float DelaySeconds = 3;
    private const float SecondsPerProperty = 0.5f;
    private const int LongestName = 24;
    private const int LongestValue = 36;

    private OrderedDictionary<string, string> dic = [];

    public void SetInstallReferrerInfo(IDictionary<string, string> fields)
    {
        // A copy, because MetaInstallReferrer passes its shared dictionary, and a change to that
        // during the routine's loop would make the loop throw.
        dic = new(fields);
        DelayCallAction.Instance.DelayAction(DelaySeconds, SendUserProperty);
    }

    private static void OnEvent(string eventName, OrderedDictionary<string, string> parameters)
    {
        if (Bridge.Find(ClassName) is not { } analytics)
        {
            Logger.Error(LogPrefix + "FirebaseAnalytics or Parameter type not found.");
        }
        else if (!analytics.Has("LogEvent"))
        {
            Logger.Error(LogPrefix + "LogEvent method not found.");
        }
        else
        {
            analytics.Call("LogEvent", eventName, parameters.ToList());
            Trace("Successfully called LogEvent using reflection.");
        }
    }

    private static void SetUserProperty(string key, string value)
    {
        if (Bridge.Find(ClassName) is not { } analytics)
        {
            // Looks up the library alone to tell in the log whether it is absent or only lacks the
            // class.
            Trace(Bridge.Find(LibraryName) is null
                ? "GooglePlayInstallReferrer-> assmbly is null"
                : "GooglePlayInstallReferrer-> Type is null");
        }
        else if (!analytics.Has(nameof(SetUserProperty)))
        {
            Trace("GooglePlayInstallReferrer-> method is null");
        }
        else
        {
            // The prefix takes 3 of the 24 characters, which leaves 21 for the key. A key of 30
            // loses its last 9, and keys with the same first 21 share one property.
            string name = Cut("at_" + key, LongestName);
            analytics.Call(nameof(SetUserProperty), name, Cut(value, LongestValue));
            Trace($"===Firebase SetUserProperty key:{name} value:{value}");
        }
    }

    /// <summary>
    /// The minimum keeps the range inside a short text, which would otherwise throw.
    /// </summary>
    private static string Cut(string text, int length) => text[..Math.Min(text.Length, length)];

    private void SendUserProperty()
    {
        Trace("===SendUserProperty");
        DelayCallAction.Instance.AddCoroutine(RoutineName, SendEachProperty());
        OnEvent("install_referrer", dic);
    }

    private IEnumerator SendEachProperty()
    {
        Trace($"===isFirebaseInitSuc{RemoteConfig.isFirebaseInitSuc}");
        // Properties wait here until Firebase is ready; if that never happens, none is sent.
        yield return Wait.Until(() => RemoteConfig.isFirebaseInitSuc);
        foreach (var (key, value) in dic)
        {
            SetUserProperty(key, value);
            // Spaces the calls out: ten fields take about five seconds.
            yield return Wait.Seconds(SecondsPerProperty);
        }

        DelayCallAction.Instance.RemoveCoroutine(RoutineName);
    }
}
