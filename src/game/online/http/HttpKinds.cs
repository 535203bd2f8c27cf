/*
 * Builds the GET, HEAD, POST and PUT requests that run as HttpBase jobs. A static starter passes
 * Create a callback that runs Init, which stores the request's values through InitBase; the answer
 * arrives later through callBack. Uploads also keep their payload in Data, and each sealed upload
 * hands it over as bytes in Body.
 */
using System.Text;
using Headers = System.Collections.Generic.Dictionary<string, string>;

namespace ChalkDays.Vantor.Core;

public sealed class HttpGet() : HttpBase("GET")
{
    public static HttpGet Get(string url, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        Create<HttpGet>(job => job.Init(url, callBack, headers, retry, timeOut));

    public void Init(string url, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        InitBase(url, callBack, headers, retry, timeOut);
}

public sealed class HttpHead() : HttpBase("HEAD")
{
    public static HttpHead Head(string url, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        Create<HttpHead>(job => job.Init(url, callBack, headers, retry, timeOut));

    public void Init(string url, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        InitBase(url, callBack, headers, retry, timeOut);
}

/// <summary>A request that carries something.</summary>
public abstract class HttpUpload<TData>(string method) : HttpBase(method)
{
    /// <summary>
    /// Null until Init has run, and then the caller's own object, not a copy.
    /// </summary>
    protected TData? Data { get; private set; }

    public void Init(string url, TData data, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut)
    {
        Data = data;
        InitBase(url, callBack, headers, retry, timeOut);
    }
}

public sealed class HttpPost_ByteData() : HttpUpload<byte[]>("POST")
{
    protected override byte[]? Body => Data;

    public static HttpPost_ByteData Post(
        string url, byte[] postData, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        Create<HttpPost_ByteData>(job => job.Init(url, postData, callBack, headers, retry, timeOut));
}

public sealed class HttpPut_ByteData() : HttpUpload<byte[]>("PUT")
{
    protected override byte[]? Body => Data;

    public static HttpPut_ByteData Put(
        string url, byte[] bodyData, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        Create<HttpPut_ByteData>(job => job.Init(url, bodyData, callBack, headers, retry, timeOut));
}

public sealed class HttpPost_WWWForm() : HttpUpload<WWWForm>("POST")
{
    /// <summary>
    /// Encodes the form on each read, so fields added after Post still count until the body is
    /// read.
    /// </summary>
    protected override byte[]? Body => Data?.Encode();

    /// <summary>The body is a form, and says so unless the caller's own headers name another type.</summary>
    protected override Headers SentHeaders
    {
        get
        {
            // A copy keeps the caller's dictionary unchanged. Ignoring case lets a caller's
            // "content-type" stop the TryAdd below. Accept is filled in only when headers is null,
            // not when it is empty.
            var sent = new Headers(headers ?? new() { ["Accept"] = "application/json" }, StringComparer.OrdinalIgnoreCase);
            sent.TryAdd("Content-Type", "application/x-www-form-urlencoded");
            return sent;
        }
    }

    public static HttpPost_WWWForm Post(
        string url, WWWForm postData, Action<HttpRet>? callBack, Headers? headers, int retry, int timeOut) =>
        Create<HttpPost_WWWForm>(job => job.Init(url, postData, callBack, headers, retry, timeOut));
}

/// <summary>The fields of a web form, in their order.</summary>
public sealed class WWWForm
{
    private readonly List<string> _fields = [];

    /// <summary>
    /// Escaping keeps '&amp;' and '=' inside a value apart from the separators: "a b" with
    /// "1&amp;2" becomes a%20b=1%262. A repeated name adds a second field.
    /// </summary>
    public void AddField(string name, string value) => _fields.Add($"{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value)}");

    /// <summary>
    /// ASCII loses nothing, since escaping has already turned other characters into percent codes.
    /// </summary>
    public byte[] Encode() => Encoding.ASCII.GetBytes(string.Join('&', _fields));
}
