using System.Collections;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Carries a plain GET, without the retries and the watchdog of <see cref="HttpClient"/>.</summary>
public sealed class WWWRequest : Component
{
    /// <summary>Hands over the body, or an empty text after a failure. An empty address does nothing.</summary>
    public static IEnumerator IRequest(string url, Action<string> onReadResult)
    {
        if (string.IsNullOrEmpty(url))
        {
            yield break;
        }

        var call = ServiceAddress.Get(url);
        yield return call;
        onReadResult(call.Result.IsOk ? call.Result.Text : "");
        if (!call.Result.IsOk)
        {
            Logger.Warning("Version update request warning : www {0}".Fill(call.Result.Message));
        }
    }
}
