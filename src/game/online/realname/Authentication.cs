using System.Text;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>
/// The client of the national real-name service: identity checks, queries for their results, and play-time reports.
/// </summary>
public static partial class Authentication
{
    private const string BadInput = "姓名或身份证号不正确";
    private const string RequestError = "实名认证接口 请求错误";

    private static readonly RunLocal<DataItem> Account = new(() => new());
    private static readonly RunLocal<bool> TestMode = new();

    public static string secretKey => Account.Value.secretKey;

    public static string appID => Account.Value.appID;

    public static string bizId => Account.Value.bizId;

    public static bool isTest => TestMode.Value;

    private static bool HasAccount => new[] { secretKey, appID, bizId }.All(value => !string.IsNullOrEmpty(value));

    private static bool CanSign => HasAccount && secretKey.Length is 32 or 48 or 64 && secretKey.All(char.IsAsciiHexDigit);

    /// <summary>
    /// Takes the credentials from the settings asset, unless the studio's server has sent some. False without it.
    /// </summary>
    public static bool InitConfig()
    {
        if (AuthenticationAsset.GetConfig() is not { } asset)
        {
            return false;
        }

        if (asset.isTest)
        {
            UseAccount(new() { appID = asset.appID_test, secretKey = asset.secretKey_test, bizId = asset.bizId_test });
            TestMode.Value = true;
            Note("当前为测试模式, 请在AuthenticationAsset中取消选择测试");
        }
        else if (!HasAccount)
        {
            UseAccount(new() { appID = asset.appID, secretKey = asset.secretKey, bizId = asset.bizId });
        }

        return true;
    }

    /// <summary>
    /// Submits a check under the name <paramref name="ai"/>. It shows the loading mark, which the caller hides.
    /// </summary>
    public static void GetIdCard(string? name, string? cardID, string ai, Action<ResponseData> callAction, string testCode = "")
    {
        if (string.IsNullOrEmpty(name) || cardID is not { Length: IdNumber.Length })
        {
            callAction(new() { errcode = -2, errmsg = BadInput });
        }
        else if (IsReady(callAction))
        {
            VVLoading.Show("");
            string url = Address("realNameCheckHost", "/idcard/authentication/check", "/test/authentication/check/", testCode);
            Post(url, GetArgs(name, cardID, ai), reply => callAction(Read(reply, RequestError)));
        }
    }

    /// <summary>Asks how a check that was still under way has ended.</summary>
    public static void QueryIdCard(string ai, Action<ResponseData> callAction, string testCode = "")
    {
        if (IsReady(callAction))
        {
            string url = Address("realNameHost", "/idcard/authentication/query", "/test/authentication/query/", testCode);
            Note("Get:" + url);
            HttpClient.Get(
                $"{url}?ai={Uri.EscapeDataString(ai)}",
                reply => callAction(Read(reply, "实名认证结果查询接口 请求错误")),
                makeHeader(GetArgs2(ai), body: ""));
        }
    }

    /// <summary>Reports that the player has begun (<paramref name="bt"/> 1) or stopped (0) playing.</summary>
    public static void Loginout(string ai, string pi, int bt, string testCode = "")
    {
        if (IsReady(callAction: null))
        {
            string url = Address("realNameHost", "/behavior/collection/loginout", "/test/collection/loginout/", testCode);
            Post(url, GetArgs3(ai, pi, bt), reply => Note(reply.isOk ? reply.text : RequestError));
        }
    }

    public static ResponseData GetResult(string text)
    {
        var reply = ServiceJson.Parse(text);
        int errcode = reply?.Number("errcode") ?? -1;
        var result = errcode == 0 ? reply?.Object("data")?.Object("result") : null;
        return new() { errcode = errcode, errmsg = text, status = result?.Number("status") ?? -1, pi = result?.Text("pi") ?? "" };
    }

    internal static void UseAccount(DataItem account) => Account.Value = account;

    private static bool IsReady(Action<ResponseData>? callAction)
    {
        if (!InitConfig())
        {
            return false;
        }

        if (!CanSign)
        {
            Log.w("The real-name service's account is missing or malformed.");
            callAction?.Invoke(new() { errmsg = RequestError });
        }

        return CanSign;
    }

    private static string Address(string hostSetting, string path, string testPath, string testCode) =>
        isTest && !string.IsNullOrEmpty(testCode)
            ? ServiceAddress.Of("realNameTestHost", testPath + Uri.EscapeDataString(testCode))
            : ServiceAddress.Of(hostSetting, path);

    private static void Post(string url, string body, Action<HttpRet> callBack)
    {
        Note("Post:" + url);
        HttpClient.Post(url, Encoding.UTF8.GetBytes(body), callBack, makeHeader([], body), retry: 2);
    }

    private static ResponseData Read(HttpRet reply, string failureNote)
    {
        if (reply.isOk)
        {
            return GetResult(reply.text);
        }

        Note(failureNote);
        return new() { errmsg = RequestError };
    }

    private static void Note(string text) => Log.i("[实名认证]===" + text);

    public sealed class ResponseData
    {
        /// <summary>0 for success, -1 when the request failed, -2 for bad input, or else the service's own code.</summary>
        public int errcode = -1;

        /// <summary>0 verified, 1 still being checked, 2 refused.</summary>
        public int status = -1;

        /// <summary>The service's token for this player.</summary>
        public string pi = "";

        /// <summary>The whole reply, or a message of the client's own. Log <see cref="Loggable"/> instead.</summary>
        public string errmsg = "";

        /// <summary><see cref="errmsg"/>, unless it is a reply: that may hold the player's identity.</summary>
        public string Loggable => errmsg is BadInput or RequestError ? errmsg : "a reply with errcode {0}".Fill(errcode);
    }
}
