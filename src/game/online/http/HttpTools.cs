/*
 * Gives callers one static entry to the request classes, each method passing its arguments on
 * unchanged and the outcome arriving through callBack.
 */
using Headers = System.Collections.Generic.Dictionary<string, string>;

namespace ChalkDays.Vantor.Core;

/// <summary>Web requests with the caller's own number of attempts and time limit.</summary>
public static class HttpTools
{
    public static HttpGet Get(string url, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        HttpGet.Get(url, callBack, headers, retry, timeOut);

    public static HttpPost_ByteData Post(
        string url, byte[] postData, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        HttpPost_ByteData.Post(url, postData, callBack, headers, retry, timeOut);

    /// <summary>
    /// The type of postData picks the overload; a form also gets a form Content-Type when headers
    /// names none.
    /// </summary>
    public static HttpPost_WWWForm Post(
        string url, WWWForm postData, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        HttpPost_WWWForm.Post(url, postData, callBack, headers, retry, timeOut);

    public static HttpPut_ByteData Put(
        string url, byte[] bodyData, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        HttpPut_ByteData.Put(url, bodyData, callBack, headers, retry, timeOut);

    public static HttpHead Head(string url, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        HttpHead.Head(url, callBack, headers, retry, timeOut);

    /// <summary>
    /// Sends once whatever retry says, and returns no job. A non-empty host is sent as the Host
    /// header, while url still decides where the request goes; an empty one adds no header.
    /// </summary>
    public static void PostNetHttp(
        string url, byte[] postData, Action<HttpRet>? callBack, Headers? headers, string host, int retry, int timeOut) =>
        SystemNetHttp_Post.Post(url, postData, callBack, headers, host, retry, timeOut);
}
