using System.Text;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>What the key service is sent.</summary>
public sealed class COSPostData
{
    /// <summary>"put" or "get".</summary>
    public string action = "";

    /// <summary>The time and the wanted folder, enciphered under the key that the service shares.</summary>
    public string? credential;
}

/// <summary>Gets temporary credentials for one request from the studio's key service.</summary>
public static class CosToken
{
    internal const string Failure = "GetToken fail";

    private const int KeyBytes = 16;

    private static string CredentialKey => Run.Current.Settings.Text("cosCredentialKey");

    /// <summary>Hands the request back with its credentials and object path filled in, or hands over null.</summary>
    public static void GetToken(CosArgs request, string action, Action<CosArgs?> onDone)
    {
        CosTips.Instance.ShowLoading(show: request.showLoading);
        string url = request.url.Length > 0 ? request.url : CosArgsConfig.Mainland.url;
        string accessPath = request.GetAccessPath();
        if (accessPath.Length == 0 || !IsSetUp(request, url))
        {
            onDone(null);
        }
        else if (request.type == CosArgs.Type.User && GetServerTime.IsGetServerTime)
        {
            Ask(Tools.GetServerTime());
        }
        else
        {
            new CosTime().GetTime(request.region, Ask);
        }

        void Ask(long time)
        {
            if (time <= 0)
            {
                Logger.Info("服务器时间获取失败!");
                onDone(null);
                return;
            }

            string? credential = Tools.AesEncrypt($"vantor:{time.ToText()}:{accessPath}", CredentialKey);
            var proof = new COSPostData { action = action, credential = credential };
            byte[] body = Encoding.UTF8.GetBytes(Json.Write(proof));
            HttpClient.Post(url, body, reply => onDone(Accept(request, accessPath, reply) ? request : null), retry: 2);
        }
    }

    private static bool IsSetUp(CosArgs request, string url)
    {
        bool setUp = ServiceAddress.IsUsable(url) && request.bucket.Length > 0 && CosXmlFactory.Domain.Length > 0
            && Encoding.UTF8.GetByteCount(CredentialKey) == KeyBytes;
        if (!setUp)
        {
            Log.w(nameof(CosToken), "The storage's key service, bucket, domain or key is not set up.");
        }

        return setUp;
    }

    private static bool Accept(CosArgs request, string accessPath, HttpRet reply)
    {
        if (!reply.isOk)
        {
            Log.w(nameof(CosToken), "tmpkey fail");
            return Refuse("换取临时密钥失败! error:" + reply.msg);
        }

        var keys = ServiceJson.Parse(reply.text);
        if (keys?.Number("err_code") is > 0 and int code)
        {
            return Refuse("换取临时密钥失败! error:{0}{1}".Fill(reply.msg, code));
        }

        if (keys is null || keys.Text("secretid").Length == 0 || keys.Text("secretkey").Length == 0)
        {
            return false;
        }

        (request.secretid, request.secretkey, request.token) = (keys.Text("secretid"), keys.Text("secretkey"), keys.Text("token"));
        (request.expire_time, request.otherStr) = (keys.Number("expire_time") ?? 0, reply.text);
        request.Locate(accessPath);
        Logger.Info("换取临时密钥成功!");
        return true;

        bool Refuse(string line)
        {
            Logger.Info(line);
            CosAnalytics.CosExc("CosPostToken", reply.msg);
            return false;
        }
    }
}
