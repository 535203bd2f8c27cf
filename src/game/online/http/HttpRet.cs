namespace ChalkDays.Vantor.Core;

/// <summary>The single result of a request.</summary>
/// <param name="code">The HTTP status, or one of the client's own codes in <see cref="HttpErrorType"/>.</param>
public sealed class HttpRet(string url, long code, string m_Msg = "")
{
    private string? _text;

    /// <summary>A successful response.</summary>
    public HttpRet(string url, WebResult response)
        : this(url, response.Status) => downloadHandler = request = response;

    /// <summary>A body that is already known.</summary>
    public HttpRet(string url, string text)
        : this(url, (long)HttpErrorType.OK) => _text = text;

    public string url { get; } = url;

    public long Code { get; } = code;

    public bool isOk => Code is >= 200 and <= 299;

    public string msg => m_Msg.Length > 0 ? m_Msg : ErrorMsg;

    public string text => _text ??= downloadHandler?.Text ?? "";

    /// <summary>How many attempts failed in a way that was worth another.</summary>
    public int reTryCount { get; set; }

    /// <summary>The response with its body, after a success.</summary>
    public WebResult? downloadHandler { get; }

    /// <summary>How the last attempt ended; null when there was none or it was given up.</summary>
    public WebResult? request { get; init; }

    public string ErrorMsg => (HttpErrorType)Code switch
    {
        HttpErrorType.OK => "Request Success",
        HttpErrorType.RequestTimeout => "Request timeout",
        HttpErrorType.No_Network => "No Network",
        _ => "Unknown Error",
    };
}
