using Headers = System.Collections.Generic.Dictionary<string, string>;

namespace ChalkDays.Vantor.Core;

/// <summary>Web requests of one attempt and ten seconds. The callback gets one result, later, on the main thread.</summary>
public static class HttpClient
{
    private const int Attempts = 1;
    private const int Seconds = 10;

    public static void Get(string url, Action<HttpRet>? callBack, Headers? headers = null) =>
        Get(url, Seconds, callBack, headers);

    public static void Get(string url, int timeOut, Action<HttpRet>? callBack, Headers? headers = null) =>
        HttpGet.Get(url, callBack, headers, Attempts, timeOut);

    public static void Post(
        string url, byte[] data, Action<HttpRet>? callBack, Headers? headers = null, int retry = Attempts, int timeOut = Seconds) =>
        HttpPost_ByteData.Post(url, data, callBack, headers, retry, timeOut);

    public static void Post(string url, WWWForm form, Action<HttpRet>? callBack, Headers? headers = null) =>
        HttpPost_WWWForm.Post(url, form, callBack, headers, Attempts, Seconds);

    public static void Put(string url, byte[] body, Action<HttpRet>? callBack, Headers? headers = null) =>
        HttpPut_ByteData.Put(url, body, callBack, headers, Attempts, Seconds);

    public static void Head(string url, Action<HttpRet>? callBack, Headers? headers = null) =>
        HttpHead.Head(url, callBack, headers, Attempts, Seconds);
}
