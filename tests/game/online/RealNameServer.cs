/*
 * Plays two remote parties on one loopback port: paths under /api/ get the studio's settings or
 * the calendar, and all others count as signed real-name calls. For those, Answer checks the
 * signature, deciphers a POST body into Payloads and then asks Verdict. A test steers the replies
 * through Verdict, StudioSettings and Calendar, and afterwards reads Payloads and Count.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ChalkDays.Tests.Online;

/// <summary>The real-name service and the studio's server. It checks signatures and deciphers bodies by its own code.</summary>
internal sealed class RealNameServer : IDisposable
{
    /// <summary>
    /// The signature takes these 32 digits as text, while the cipher takes the 16 bytes they stand
    /// for.
    /// </summary>
    public const string Key = "00112233445566778899aabbccddeeff";
    public const string Token = "token-of-the-player";

    public RealNameServer() => Http = new(Answer);

    public LoopbackHttpServer Http { get; }

    /// <summary>The deciphered bodies.</summary>
    public ConcurrentQueue<string> Payloads { get; } = new();

    /// <summary>The answer to a well-signed request.</summary>
    public Func<ServedRequest, ServedReply?> Verdict { get; set; } = _ => Status(0);

    /// <summary>
    /// A function rather than a text, so that successive requests can get different answers, for
    /// instance from a queue.
    /// </summary>
    public Func<ServedReply?> StudioSettings { get; set; } = () => "{}";

    public string Calendar { get; set; } = "{}";

    public object Settings => new
    {
        realNameFlow = true,
        webServiceHost = Http.Url,
        realNameCheckHost = Http.Url,
        realNameHost = Http.Url,
        realNameAppId = "app",
        realNameBizId = "1100000000",
        realNameSecretKey = Key,
    };

    public static ServedReply Status(int status) =>
        JsonSerializer.Serialize(new { errcode = 0, data = new { result = new { status, pi = Token } } });

    /// <summary>
    /// Badly signed requests count too, so 0 means that nothing reached such a path.
    /// </summary>
    public int Count(string pathPart) => Http.Requests.Count(request => request.Path.Contains(pathPart));

    public void Dispose() => Http.Dispose();

    /// <summary>
    /// The sealed bytes are a 12-byte nonce, the ciphertext and a 16-byte tag, so 100 bytes hold
    /// 100 - 28 = 72 of text. Decrypt throws if the key is wrong or any byte was changed.
    /// </summary>
    private static string Decipher(string body)
    {
        byte[] sealedBytes = JsonElement.Parse(body).GetProperty("data").GetBytesFromBase64();
        byte[] plain = new byte[sealedBytes.Length - 28];
        using var cipher = new AesGcm(Convert.FromHexString(Key), 16);
        cipher.Decrypt(sealedBytes[..12], sealedBytes[12..^16], sealedBytes[^16..], plain);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>
    /// Rebuilds the signed text: the key, the query without "=" (?ai=x becomes aix), the three
    /// headers in alphabetical order and the body as sent, still enciphered. The client must match
    /// this order exactly, because the hash covers the joined text.
    /// </summary>
    private static bool IsSigned(ServedRequest request)
    {
        var headers = request.Headers;
        string query = request.Address.Query.TrimStart('?').Replace("=", "");
        string signed = $"{Key}{query}appId{headers["appId"]}bizId{headers["bizId"]}timestamps{headers["timestamps"]}{request.Text}";
        return headers["sign"] == Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(signed)))
            && headers["timestamps"] is { Length: 13 } and [.., '1', '2', '3']
            && headers["Content-Type"] == "application/json;charset=utf-8";
    }

    private ServedReply? Answer(ServedRequest request)
    {
        // Studio requests carry no signature, so they are answered before the check.
        if (request.Path.StartsWith("/api/"))
        {
            return request.Path.Contains("authentication_setting") ? StudioSettings() : Calendar;
        }

        if (!IsSigned(request))
        {
            return """{"errcode": 1011}""";
        }

        if (request.Method == "POST")
        {
            // The body is stored before Verdict runs, so a test that has seen the answer will find
            // the payload.
            Payloads.Enqueue(Decipher(request.Text));
        }

        return Verdict(request);
    }
}
