/*
 * Checks how install referrers from the stores are parsed, deciphered and passed on. Answer sends
 * a referrer as the platform would, Hear keeps the fields last announced under either event, and
 * the fake Firebase records what it is sent. Encipher and Referrer build the enciphered form that
 * the game has to open with the key from its settings.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ChalkDays.V_SDK;

namespace ChalkDays.Tests.Sdk;

public sealed class ReferrerTests : IDisposable
{
    private const string Key = "00112233445566778899aabbccddeeff";
    private const string Nonce = "0102030405060708090a0b0c";

    private readonly Firebase _firebase = new();
    private readonly Game _game;
    private OrderedDictionary<string, string>? _announced;

    public ReferrerTests()
    {
        _game = new(new()
        {
            Settings = $$"""{"installReferrerKey": "{{Key}}", "logAnalytics": true}""",
            BeforeBoot = () =>
            {
                Tools.SetChannelID(ChannelID.GooglePlay);
                Bridge.Register(InstallReferrerSend.ClassName, () => _firebase);
            },
        });
        EventCenter.AddEvent(this, EventCenterName.InstallReferrer, Hear);
        EventCenter.AddEvent(this, EventCenterName.InstallReferrer_gp, Hear);
    }

    /// <summary>
    /// The rows go from the outer layer inwards: no text, no JSON, no content, no cipher fields,
    /// then failed deciphering. An empty plaintext leaves only the tag. The later rows use a wrong
    /// key, an odd number of digits, non-hex text, two bytes where the tag alone needs 16, and a
    /// nonce of two bytes instead of 12.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "", "referrer is null" },
        { "utm=1", "utm=1" },
        { "{}", "utm_content is null" },
        { """{"utm_content": "{\"source\": 3}"}""", "cipher or nonce is null" },
        { Referrer(Encipher(""), Nonce), "Decrypt Error" },
        { Referrer(Encipher("{}", key: Key.Replace('0', '1')), Nonce), "Decrypt Error 2" },
        { Referrer("abc", Nonce), "Decrypt Error 2" },
        { Referrer("zz", Nonce), "Decrypt Error 2" },
        { Referrer("abcd", Nonce), "Decrypt Error 2" },
        { Referrer(Encipher("{}"), "0102"), "Decrypt Error 2" },
    };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDesktopsEmptyAnswerAnnouncesNothing()
    {
        _game.Wait(1.5);
        Assert.True(_game.Logged("GooglePlayInstallReferrer->Parse:"));
        Assert.True(_game.Logged("FbId Is Null"));
        Assert.Null(_announced);
    }

    [Fact]
    public void TheStoresReferrerReplacesTheOneBefore()
    {
        Answer("OnGooglePlayInstallReferrer", """{"old": "1"}""");
        Answer("OnGooglePlayInstallReferrer", """{"utm_source": "poster", "clicks": 2, "none": null}""");

        // Nothing of the first answer remains, the number 2 is announced as text, and the null
        // field is dropped.
        Assert.Equal([new("utm_source", "poster"), new("clicks", "2")], _announced!.ToList());
    }

    [Fact]
    public void AnEncipheredCampaignIsReadAndPassedOn()
    {
        string longValue = new('v', 40);
        Answer("OnMetaInstallReferrer", Referrer(Encipher($$"""{"ad_id": 7, "campaign_group_name_in_full": "{{longValue}}"}"""), Nonce));
        Assert.Equal("7", _announced!["ad_id"]);

        _game.Wait(5);
        Assert.Equal(["install_referrer 2"], _firebase.Calls);

        // The event goes out without this flag, but the user properties wait for it. Names get the
        // prefix at_ and are cut to 24 characters, values to 36, so the 40-letter value loses
        // four.
        RemoteConfig.isFirebaseInitSuc = true;
        _game.Wait(1.5);
        Assert.Equal(["at_ad_id=7", $"at_campaign_group_name_i={longValue[..36]}"], _firebase.Calls[1..]);
        Assert.False(_game.Logged(Key));
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedReferrerIsAnnouncedWithItsError(string referrer, string error)
    {
        Answer("OnMetaInstallReferrer", referrer);

        Assert.Equal(error, _announced![MetaInstallReferrer.ErrorKey]);
        // Only a failure inside deciphering is reported to analytics; the other errors are just
        // announced.
        Assert.Equal(error == "Decrypt Error 2", _game.Analytics().Contains("MetaInstallReferrer: DecryptError=1"));
    }

    private static string Encipher(string plain, string key = Key)
    {
        byte[] body = Encoding.UTF8.GetBytes(plain), tag = new byte[16];
        using var aes = new AesGcm(Convert.FromHexString(key), tag.Length);
        // The text is enciphered in place, and the 16-byte tag is appended before the whole is
        // turned into hex.
        aes.Encrypt(Convert.FromHexString(Nonce), body, body, tag);
        return Convert.ToHexString([.. body, .. tag]);
    }

    private static string Referrer(string data, string nonce) =>
        JsonSerializer.Serialize(new { utm_content = JsonSerializer.Serialize(new { source = new { data, nonce } }) });

    private void Hear(object? fields) => _announced = (OrderedDictionary<string, string>?)fields;

    private void Answer(string message, string referrer)
    {
        Bridge.Send("NativeCallBack", message, referrer);
        _game.Step(2);
    }

    private sealed class Firebase
    {
        public List<string> Calls { get; } = [];

        public void LogEvent(string name, List<KeyValuePair<string, string>> parameters) =>
            Calls.Add($"{name} {parameters.Count}");

        public void SetUserProperty(string name, string value) => Calls.Add($"{name}={value}");
    }
}
