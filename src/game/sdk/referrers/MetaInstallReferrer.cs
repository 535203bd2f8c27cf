/*
 * Fetches the Meta install referrer, deciphers its campaign data and shares the fields through an
 * event. GetInstallReferrer starts the plug-in with the app's ID, and Parse takes the answer. From
 * there Parse_utm_content picks out cipher text and nonce, Parse_InstallRerrer finds the key and
 * calls Decipher, and Store adds the plain fields to the static dicProperty. Fail notes trouble in
 * that same dictionary instead of throwing, so listeners must look for ErrorKey among the fields.
 */
using System.Security.Cryptography;
using System.Text;
using TimeMgr = ChalkDays.Vantor.Core.TimeMgr;

namespace ChalkDays.V_SDK;

/// <summary>Reads the Meta install referrer, whose campaign data is enciphered inside its "utm_content".</summary>
public sealed class MetaInstallReferrer
{
    /// <summary>
    /// Nothing here removes this entry, so it can stand beside fields that were deciphered later.
    /// </summary>
    public const string ErrorKey = "InstallReferrerError";

    internal const string LogPrefix = "==[<color=#FF1493>MetaInstallReferrer</color>]==";

    private const float DelaySeconds = 1.2f;
    /// <summary>
    /// The last 16 bytes of the cipher text, which are its last 32 hex digits.
    /// </summary>
    private const int TagBytes = 16;
    private const string NoDataAndNonce = "utm_content not have data and nonce";
    private const string NoKey = "未配置 FB_Install_Referrer_Decryption_Key";

    private static readonly RunLocal<OrderedDictionary<string, string>> Fields = new(() => []);

    /// <summary>All fields deciphered in this run, and the last failure under <see cref="ErrorKey"/>.</summary>
    public static OrderedDictionary<string, string> dicProperty => Fields.Value;

    public static void Init() => TimeMgr.Instance.QuietlyAfter(DelaySeconds, GetInstallReferrer);

    /// <summary>The answer arrives at <see cref="NativeCallBack.OnMetaInstallReferrer"/>.</summary>
    public static void GetInstallReferrer()
    {
        if (FacebookSDK_Check.FbId() is { Length: > 0 } appId)
        {
            Bridge.Open("com.vantor.google.installreferrer.MetaInstallReferrer").Call("Init", appId);
        }
        else
        {
            Logger.Warning(LogPrefix + "FbId Is Null Skip Init MetaInstallReferrer");
        }
    }

    public void Parse(string referrer)
    {
        Trace("MetaInstallReferrer->Parse:" + referrer);
        if (referrer.Length == 0)
        {
            Fail("referrer is null", "=== referrer is null");
        }
        else if (!JsonMembers.IsJson(referrer))
        {
            // Text that isn't JSON is kept whole as the error, so listeners see the plug-in's own
            // words.
            dicProperty[ErrorKey] = referrer;
        }
        else if (JsonMembers.Read(referrer) is not { } members)
        {
            // Leaves without an event, unlike the other branches, which all reach the call at the
            // end.
            return;
        }
        else if (members.TryGetValue("utm_content", out string? content))
        {
            Parse_InstallRerrer(Parse_utm_content(content));
            // Also runs when deciphering failed; the fields then include the entry under ErrorKey.
            new InstallReferrerSend().SetInstallReferrerInfo(dicProperty);
        }
        else
        {
            Fail("utm_content is null", "MetaInstallReferrer->Parse utm_content.Contains() false");
            AnalyticsGA.OnEvent(nameof(MetaInstallReferrer), "not_utm_content", "1");
        }

        EventCenter.SendEvent(EventCenterName.InstallReferrer, dicProperty);
    }

    internal static void Trace(string line) => Logger.Info(LogPrefix + line);

    /// <summary>Those of "cipher", "nonce", "t" and "app" that the text holds.</summary>
    private static Dictionary<string, string> Parse_utm_content(string text)
    {
        Dictionary<string, string> parts = [];
        var members = JsonMembers.Read(text);
        if (members is null)
        {
            Fail(NoDataAndNonce, "MetaInstallReferrer->utm_content Json.Deserialize Error");
        }
        else if (members.TryGetValue("source", out string? source))
        {
            // "source" is itself a JSON object held as text, so it needs a reading of its own.
            // Without it no cipher or nonce is set, and Parse_InstallRerrer reports that.
            members = JsonMembers.Read(source);
            if (members is not null
                && members.TryGetValue("data", out string? data)
                && members.TryGetValue("nonce", out string? nonce))
            {
                (parts["cipher"], parts["nonce"]) = (data, nonce);
            }
            else
            {
                Fail(NoDataAndNonce, "MetaInstallReferrer->" + NoDataAndNonce);
            }
        }

        // The names "t" and "app" can't clash with "cipher" and "nonce", so ToDictionary meets no
        // duplicate. Members that couldn't be read count as none.
        return parts.Concat((members ?? []).Where(member => member.Key is "t" or "app")).ToDictionary();
    }

    private static void Parse_InstallRerrer(Dictionary<string, string> parts)
    {
        if (parts.GetValueOrDefault("cipher") is not { Length: > 0 } cipher
            || parts.GetValueOrDefault("nonce") is not { Length: > 0 } nonce)
        {
            // Replaces the error that Parse_utm_content may just have recorded; that one remains
            // only in the log.
            Fail("cipher or nonce is null", "MetaInstallReferrer->Parse cipher Or nonce is NULL");
        }
        else if (BuiltInResources.Load<FBInstallReferrerAsset>()?.FB_Install_Referrer_Decryption_Key is not { Length: > 0 } key)
        {
            Fail(NoKey, "===" + NoKey);
        }
        else if (Decipher(key, nonce, cipher) is { } plain)
        {
            Store(plain);
        }
        else
        {
            Fail("Decrypt Error 2", "MetaInstallReferrer->Decrypt Error");
            AnalyticsGA.OnEvent(nameof(MetaInstallReferrer), "DecryptError", "1");
        }
    }

    /// <summary>AES-GCM with the tag at the end. Null for a text that is forged or malformed, and for a wrong key.</summary>
    private static string? Decipher(string key, string nonce, string cipher)
    {
        try
        {
            byte[] bytes = HexStringToBytes(cipher);
            // With 60 hex digits there are 30 bytes: 14 of body and 16 of tag. Fewer than 16 bytes
            // make the range throw an ArgumentException, which is caught below.
            var body = bytes.AsSpan(..^TagBytes);
            // GCM doesn't pad, so the plain text is exactly as long as the body.
            byte[] plain = new byte[body.Length];
            using var aes = new AesGcm(HexStringToBytes(key), TagBytes);
            // Checks the tag and throws if it doesn't match, so no altered text is returned. The
            // nonce must be 12 bytes, or 24 hex digits; another length throws as well.
            aes.Decrypt(HexStringToBytes(nonce), body, bytes.AsSpan(^TagBytes..), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or CryptographicException)
        {
            Trace(error.Message);
            // Null means failure and is kept apart from an empty plain text, which Store handles.
            return null;
        }
    }

    /// <summary>
    /// Checked first so that the log shows the length: "abc" fails with 3.
    /// </summary>
    private static byte[] HexStringToBytes(string hex) => hex.Length % 2 == 0
        ? Convert.FromHexString(hex)
        : throw new FormatException($"Hex string must have an even length.  string length:{hex.Length}");

    private static void Store(string plain)
    {
        // Happens when the cipher text is a valid tag and nothing else.
        if (plain.Length == 0)
        {
            Fail("Decrypt Error", "MetaInstallReferrer->Decrypt Error 1");
        }

        foreach (var (key, value) in JsonMembers.Read(plain) ?? [])
        {
            // Adds to the fields of earlier answers and replaces only equal keys, whereas
            // GooglePlayInstallReferrer clears its dictionary first.
            dicProperty[key] = value;
            Trace($"===InstallReferrer Parse key:{key} value:{value}");
        }
    }

    /// <summary>
    /// Overwrites the previous error, so only the latest one reaches the listeners, while each line
    /// stays in the log.
    /// </summary>
    private static void Fail(string error, string line)
    {
        dicProperty[ErrorKey] = error;
        Trace(line);
    }
}
