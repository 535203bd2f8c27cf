/*
 * Plays the web services behind the cloud saves, so that tests can run the client over real HTTP.
 * Each instance has its own Http server for the time and the temporary keys, while object requests
 * for all instances reach the shared Front, which passes them on by session token. A client first
 * asks for keys, which carry that instance's token, and then signs its object requests with them.
 * Both routes end in Serve, where Fault may spoil the reply before Answer gives the normal one.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ChalkDays.Tests.Online;

/// <summary>The time service, the key service and the object storage. It checks proofs and signatures by its own code.</summary>
internal sealed class StorageServer : IDisposable
{
    public const string CredentialKey = "0123456789abcdef";
    public const string SecretKey = "temporary-secret-key";
    public const string Token = "temporary-session-token";
    public const int Now = 1772413200;

    private const string TokenHeader = "x-cos-security-token";

    // The provider's client keeps the first proxy that it is given for the whole process. So all tests share one port
    // for objects, and the session token says whose request it is.
    private static readonly ConcurrentDictionary<string, StorageServer> ByToken = new();
    private static readonly LoopbackHttpServer Front = new(request => ByToken[request.Headers[TokenHeader]].Serve(request));

    /// <summary>
    /// The Guid keeps servers apart in ByToken when tests overlap.
    /// </summary>
    private readonly string _token = Token + Guid.NewGuid();

    public StorageServer() => (Http, ByToken[_token]) = (new(Serve), this);

    public LoopbackHttpServer Http { get; }

    public ConcurrentDictionary<string, byte[]> Objects { get; } = new();

    /// <summary>The action and the deciphered credential of each request for keys.</summary>
    public ConcurrentQueue<string> Proofs { get; } = new();

    /// <summary>How a request goes wrong; null for not at all.</summary>
    public Func<ServedRequest, string?> Fault { get; set; } = _ => null;

    /// <summary>
    /// Set before Fault is asked, so a request that gets a spoilt reply counts too.
    /// </summary>
    public bool WasAskedForAnObject { get; private set; }

    public int KeyError { get; set; }

    public object Settings => new
    {
        cosDomain = "storage.example",
        cosCredentialKey = CredentialKey,
        cosBucket = "saves-1250000000",
        cosBugReportBucket = "bugs-1250000000",
        cosKeyHost = Http.Url,
        cosBugReportKeyHost = Http.Url,
        cosTimeHost = Http.Url,
        cosOverseasTimeHost = Http.Url,
        cosLoopbackPort = Front.Port,
    };

    public static bool IsForObject(ServedRequest request) => request.Headers.ContainsKey("Authorization");

    public void Dispose() => Http.Dispose();

    private static bool IsSigned(ServedRequest request)
    {
        // Only the first equals sign splits a field, so "a=b=c" gives the name "a" and the value
        // "b=c".
        var fields = request.Headers["Authorization"].Split('&').Select(field => field.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        var headers = fields["q-header-list"].Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => $"{name}={Uri.EscapeDataString(request.Headers[name])}");
        // The empty third line is the place of the query parameters, so a signature that covers
        // any parameters does not match.
        string canonical = $"{request.Method.ToLowerInvariant()}\n{Uri.UnescapeDataString(request.Path)}\n\n{string.Join('&', headers)}\n";
        string signed = $"sha1\n{fields["q-sign-time"]}\n{Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(canonical)))}\n";
        // The first HMAC turns the secret and the key time into a signing key. Its lower-case hex
        // text, not its raw bytes, is the key of the second.
        return fields["q-signature"] == Hmac(Hmac(SecretKey, fields["q-key-time"]), signed);

        static string Hmac(string key, string text) =>
            Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));
    }

    private static ServedReply Error(int status, string code) =>
        new(status, $"<Error><Code>{code}</Code><Message>{code}</Message></Error>");

    private ServedReply? Serve(ServedRequest request)
    {
        WasAskedForAnObject |= IsForObject(request);
        return Fault(request) is { } fault ? Rig.Misbehave(fault) : Answer(request);
    }

    private ServedReply Answer(ServedRequest request)
    {
        string name = Uri.UnescapeDataString(request.Path[1..]);
        // The order of the cases matters. Time and keys are served without a signature, and the
        // third case then stops a wrong signature before an object is stored or read.
        switch (name)
        {
            case "time_json.php":
                // Now goes out as text with three zeros added, "1772413200000".
                return $$"""{"time": "{{Now}}000"}""";
            case "cos/tmpkey":
                return GiveKeys(JsonElement.Parse(request.Text));
            case var _ when !IsSigned(request):
                return Error(403, "SignatureDoesNotMatch");
            case var _ when request.Method == "PUT":
                Objects[name] = request.Body;
                return "";
            default:
                return Objects.TryGetValue(name, out byte[]? bytes) ? bytes : Error(404, "NoSuchKey");
        }
    }

    private ServedReply GiveKeys(JsonElement proof)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(CredentialKey);
        byte[] plain = aes.DecryptEcb(proof.GetProperty("credential").GetBytesFromBase64(), PaddingMode.PKCS7);
        Proofs.Enqueue($"{proof.GetProperty("action")} {Encoding.UTF8.GetString(plain)}");
        // A KeyError still comes with usable keys, so only err_code tells the client of it. The
        // largest int as expire_time keeps the keys from running out during a test.
        return JsonSerializer.Serialize(
            new { err_code = KeyError, secretid = "id", secretkey = SecretKey, token = _token, expire_time = int.MaxValue });
    }
}
