/*
 * Sends bytes in a single POST and turns the way the call ends into one HttpRet. Post stores the
 * values on a new job; HttpJob then starts Exchange beside its watchdog, and whichever reports
 * first stops the other and destroys the node.
 */
using System.Collections;

namespace ChalkDays.Vantor.Core;

/// <summary>A POST of one attempt, which can name another host than that of its address.</summary>
public sealed class SystemNetHttp_Post : HttpJob
{
    private byte[] postData = [];
    private string Host = "";

    public static void Post(
        string url, byte[] postData, Action<HttpRet>? callBack, Dictionary<string, string>? headers, string host,
        int retry, int timeOut) => Create<SystemNetHttp_Post>(job =>
        {
            (job.postData, job.Host) = (postData, host);
            job.InitBase(url, callBack, headers, retry, timeOut);
        });

    protected override IEnumerator Exchange()
    {
        Logger.Info("开启请求");
        // Copied so that the Host entry never reaches the caller's dictionary.
        var sent = new Dictionary<string, string>(headers ?? []);
        if (Host.Length > 0)
        {
            // The key comes from the field's name, so renaming the field would change the header.
            sent[nameof(Host)] = Host;
        }

        Logger.Info("发送请求");
        var call = Send("POST", postData, sent);
        yield return call;
        Logger.Info("等待结果");
        var result = call.Result;
        switch (result.Error)
        {
            case WebError.None:
                // Carries HttpErrorType.OK, not the server's own status, and leaves request null.
                Report(new(url, result.Text));
                break;
            case WebError.Timeout:
                ReportTimeOut();
                break;
            case WebError.Protocol:
                Fail("HTTP 请求失败: ", HttpErrorType.UnknownError, result.Message);
                break;
            default:
                Fail("请求失败: ", HttpErrorType.UnknownException, result.Message);
                break;
        }
    }

    /// <summary>
    /// An empty message makes HttpRet.msg fall back to ErrorMsg.
    /// </summary>
    private void Fail(string prefix, HttpErrorType code, string message)
    {
        Logger.Warning(prefix + message);
        Report(new(url, (long)code, message));
    }
}
