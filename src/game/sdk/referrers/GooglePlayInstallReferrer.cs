/*
 * Asks the store plug-in for the install referrer after a short delay and shares the result. Init
 * schedules GetInstallReferrer, and Parse takes the answer, refills the static dicProperty and
 * sends it with an event.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Reads the store's install referrer and announces its fields.</summary>
public sealed class GooglePlayInstallReferrer
{
    private const float DelaySeconds = 1;

    private static readonly RunLocal<OrderedDictionary<string, string>> Fields = new(() => []);

    /// <summary>The fields of the last referrer.</summary>
    public static OrderedDictionary<string, string> dicProperty => Fields.Value;

    public static void Init() => TimeMgr.Instance.QuietlyAfter(DelaySeconds, GetInstallReferrer);

    /// <summary>The answer arrives at <see cref="NativeCallBack.OnGooglePlayInstallReferrer"/>.</summary>
    public static void GetInstallReferrer() =>
        Bridge.Open("com.vantor.google.installreferrer.GooglePlayInstallReferrer").Call("Init");

    public void Parse(string referrer)
    {
        Trace("GooglePlayInstallReferrer->Parse:" + referrer);
        if (referrer.Length == 0)
        {
            return;
        }

        // Comes after the check for empty text, so an empty answer keeps the former fields and
        // sends no event. Text that JsonMembers can't read leaves the dictionary empty, and the
        // event still goes out.
        dicProperty.Clear();
        foreach (var (key, value) in JsonMembers.Read(referrer) ?? [])
        {
            dicProperty[key] = value;
            Trace($"===GooglePlay InstallReferrer Parse key:{key} value:{value}");
        }

        EventCenter.SendEvent(EventCenterName.InstallReferrer_gp, dicProperty);
    }

    internal static void Trace(string line) => Logger.Info("==[<color=#FF1493>InstallReferrer</color>]==" + line);
}
