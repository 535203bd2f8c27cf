using System.Collections;

namespace ChalkDays.Vantor.Core;

/// <summary>A request that checks for a network first, and tries again after failures that may pass.</summary>
public abstract class HttpBase(string method) : HttpJob
{
    public const string JsonContentType = "application/json;charset=utf-8";

    /// <summary>The passing failures so far.</summary>
    public int nowReTry { get; private set; }

    public bool isNetwork { get; private set; } = true;

    protected virtual byte[]? Body => null;

    /// <summary>What is sent: the caller's headers, or else those of a JSON exchange.</summary>
    protected virtual Dictionary<string, string> SentHeaders =>
        headers ?? new() { ["Content-Type"] = JsonContentType, ["Accept"] = "application/json" };

    protected override IEnumerator Exchange()
    {
        if (!Run.Current.Host.IsNetworkReachable)
        {
            yield return Wait.Seconds(1);
            isNetwork = false;
            Fail((long)HttpErrorType.No_Network);
            yield break;
        }

        for (int attempt = 1; ; attempt++)
        {
            var call = Send(method, Body, SentHeaders);
            yield return call;
            var result = call.Result;
            if (result.IsOk)
            {
                Report(new(url, result) { reTryCount = nowReTry });
                yield break;
            }

            if (result.Error == WebError.Timeout)
            {
                ReportTimeOut();
                yield break;
            }

            bool transient = IsTransient(result);
            nowReTry += transient ? 1 : 0;
            if (!transient || attempt >= retry)
            {
                Fail(result.Status, result);
                yield break;
            }

            yield return Wait.Seconds(2 * attempt);
        }
    }

    protected override void ReportTimeOut() => Fail((long)HttpErrorType.RequestTimeout);

    private static bool IsTransient(WebResult result) => result.Error == WebError.Connection
        || (HttpErrorType)result.Status is HttpErrorType.RequestTimeout or HttpErrorType.InternalServerError
            or HttpErrorType.BadGateway or HttpErrorType.ServiceUnavailable or HttpErrorType.GatewayTimeout;

    private void Fail(long code, WebResult? lastAttempt = null)
    {
        var result = new HttpRet(url, code, lastAttempt?.Message ?? "") { reTryCount = nowReTry, request = lastAttempt };
        Logger.Warning("Request to {0} failed with code {1}: {2}".Fill(ServiceAddress.ForLog(url), code, result.msg));
        Report(result);
    }
}
