using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Fetches the time for one storage request: the key service refuses a proof that is stale.</summary>
public sealed class CosTime
{
    private const double StaleSeconds = 10;
    private const int SecondsDigits = 10;
    private const string Path = "/time_json.php";

    private Action<long>? callBackTime;
    private string m_region = "";
    private double startTime;
    private int reqCount;
    private int reTryCount = 2;
    private int _round;

    /// <summary>Answers once, with Unix seconds, or with 0 when no source has any.</summary>
    public void GetTime(string region, Action<long> callback)
    {
        (m_region, callBackTime, startTime, reqCount) = (region, callback, Time.Uptime, 0);
        _round++;
        if (region == CosConst.OverseasRegion)
        {
            Ask(Run.Current.Settings.Text("cosPublicTimeUrl"), text => text);
            Ask(ServiceAddress.Of("cosOverseasTimeHost", Path), TimeMember);
        }
        else
        {
            Ask(ServiceAddress.Of("cosTimeHost", Path), TimeMember);
        }

        static string TimeMember(string text) => ServiceJson.Parse(text)?.Text("time") ?? "";
    }

    private void Ask(string url, Func<string, string> digitsOf)
    {
        int round = _round;
        reqCount++;
        HttpClient.Get(url, reply =>
        {
            if (round == _round && callBackTime is { } callback)
            {
                string digits = digitsOf(reply.text);
                OnAnswer(reply, digits.Length < SecondsDigits ? 0 : Tools.Str2Int(digits[..SecondsDigits]), callback);
            }
        });
    }

    private void OnAnswer(HttpRet reply, long time, Action<long> callback)
    {
        reqCount--;
        if (time > 0 && Time.Uptime - startTime >= StaleSeconds && --reTryCount > 0)
        {
            GetTime(m_region, callback);
        }
        else if (time > 0)
        {
            callBackTime = null;
            callback(time);
        }
        else if (reqCount == 0)
        {
            Log.e("CosTimeError", ServiceAddress.ForLog(reply.url) + " get time fail");
            CosAnalytics.CosExc("CosTimeError", reply.msg);
            callback(0);
        }
    }
}
