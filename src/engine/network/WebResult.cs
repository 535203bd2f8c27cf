using System.Text;

namespace ChalkDays.Engine;

public enum WebError
{
    None,

    /// <summary>The server answered with an error status.</summary>
    Protocol,

    /// <summary>No usable answer came: no network, no such host, a bad certificate, a broken line.</summary>
    Connection,

    Timeout,

    /// <summary>Nothing was sent: the address is empty or no web address, or a header is malformed.</summary>
    Invalid,

    /// <summary>The call was aborted, or its run ended.</summary>
    Cancelled,
}

/// <summary>How a <see cref="WebCall"/> ended.</summary>
/// <param name="Message">What went wrong; empty on success.</param>
public sealed record WebResult(WebError Error, string Message)
{
    /// <summary>The HTTP status; 0 without an answer.</summary>
    public int Status { get; init; }

    /// <summary>The answer's body, also under an error status.</summary>
    public byte[] Bytes { get; init; } = [];

    /// <summary>The answer's headers, by name in any letter case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public bool IsOk => Error == WebError.None;

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
