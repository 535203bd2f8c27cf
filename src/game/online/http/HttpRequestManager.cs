using System.Collections;
using System.Text;
using System.Text.Json;
using ChalkDays.Vantor.Core;

namespace ChalkDays;

/// <summary>Fetches records that a server sends as Base64 of their JSON.</summary>
public sealed class HttpRequestManager : MonoSingleton<HttpRequestManager>
{
    private const float RoundSeconds = 10;

    /// <param name="url">Where the record is.</param>
    /// <param name="finishCallBack">Takes the record.</param>
    /// <param name="FailedDefaultInit">Every failed round hands over a default record.</param>
    /// <param name="FailedRequest">Go on until a round succeeds, unless the address is one that never can.</param>
    public void Request<T>(string url, Action<T> finishCallBack, bool FailedDefaultInit = false, bool FailedRequest = false)
        where T : class, new() => StartRoutine(Fetch(url, finishCallBack, FailedDefaultInit, FailedRequest));

    private static IEnumerator Fetch<T>(string url, Action<T> finishCallBack, bool defaultOnFailure, bool repeat)
        where T : class, new()
    {
        do
        {
            var call = ServiceAddress.Get(url);
            var limit = Wait.Seconds(RoundSeconds);
            yield return Wait.Until(() => call.IsOver || limit.IsOver);
            string error = call.IsOver ? call.Result.Message : "OverTime!";
            call.Abort();
            if (error.Length == 0 && Decode<T>(call.Result.Text, out error) is { } record)
            {
                finishCallBack(record);
                yield break;
            }

            Logger.Error("Request Server Failled : " + error);
            if (defaultOnFailure)
            {
                finishCallBack(new T());
            }
        }
        while (repeat && ServiceAddress.IsUsable(url));
    }

    private static T? Decode<T>(string body, out string error)
        where T : class
    {
        try
        {
            string json = Encoding.UTF8.GetString(Convert.FromBase64String(body));
            Logger.Info("Receive:{0}".Fill(json));
            error = "";
            return Json.Read<T>(json);
        }
        catch (Exception fault) when (fault is FormatException or JsonException)
        {
            error = fault.Message;
            return null;
        }
    }
}
