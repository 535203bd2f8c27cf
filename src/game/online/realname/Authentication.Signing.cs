using System.Text;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

// The service's wire format: signed headers and enciphered bodies.
public static partial class Authentication
{
    /// <summary>The digest of the key, the names and values of <paramref name="pairs"/> in their order, and the body.</summary>
    public static string sign(IEnumerable<KeyValuePair<string, string>> pairs, string body) => SHA256(
        secretKey
        + string.Concat(pairs.Where(pair => pair.Key is not ("sign" or "Content-Type")).Select(pair => pair.Key + pair.Value))
        + body);

    /// <summary>The headers of a request. Its <paramref name="query"/> is signed first, but is not among them.</summary>
    public static Dictionary<string, string> makeHeader(Dictionary<string, string> query, string body)
    {
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = HttpBase.JsonContentType,
            ["appId"] = appID,
            ["bizId"] = bizId,

            // The service wants milliseconds, and the trusted clock has whole seconds.
            ["timestamps"] = Tools.GetNowTimeStamp().ToText() + "123",
        };
        headers["sign"] = sign(query.Concat(headers), body);
        return headers;
    }

    /// <summary>The body of a check.</summary>
    public static string GetArgs(string name, string idNum, string ai) => BodyEncrypt(ServiceJson.Write(new { name, idNum, ai }));

    /// <summary>The parameters of a query.</summary>
    public static Dictionary<string, string> GetArgs2(string ai) => new() { ["ai"] = ai };

    /// <summary>The body of a play-time report.</summary>
    public static string GetArgs3(string ai, string pi, int bt)
    {
        var settings = Run.Current.Settings;
        string si = Tools.md5(settings.Text("realNameSessionSalt") + ai);
        long ot = GetTimeStamp();
        object entry = isTest
            ? new { no = 1, si, bt, ot, di = settings.Text("realNameTestDevice"), ct = 2, pi }
            : new { no = 1, si, bt, ot, ct = 0, pi };
        return BodyEncrypt(ServiceJson.Write(new { collections = new[] { entry } }));
    }

    public static string BodyEncrypt(string payload) => ServiceJson.Write(new { data = AesGcm.Encrypt(payload, secretKey) });

    public static string SHA256(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The device's Unix time, to the nearest second.</summary>
    public static long GetTimeStamp() => Run.Current.Clock.UtcNow.AddSeconds(0.5).ToUnixTimeSeconds();
}
