using System.Collections;
using System.Text;
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Vantor;

public static class DingtalkFeedback
{
    public static void Send(string contact, string feedback, Action<bool> callBack)
    {
        string textmsg = string.Concat(FeedBack.Facts(contact, feedback).Select(fact => $"- {fact}\n"));
        ChatFeedback.UpData(ChatFeedback.Webhooks?.dingtalkWebhookUrl, "errcode", callBack, link => new
        {
            msgtype = "markdown",
            markdown = new { title = ChatFeedback.Title, text = $"{textmsg}- [点击下载存档]({link})" },
            at = new { isAtAll = true },
        });
    }
}

public static class FeishuFeedback
{
    public static void Send(string contact, string feedback, Action<bool> callBack)
    {
        ChatFeedback.UpData(ChatFeedback.Webhooks?.feishuWebhookUrl, "StatusCode", callBack, link => new
        {
            msg_type = "post",
            content = new { post = new { zh_cn = new { title = ChatFeedback.Title, content = Paragraphs(link) } } },
        });

        object[][] Paragraphs(string link) =>
        [
            [new { tag = "at", user_id = "all" }],
            .. FeedBack.Facts(contact, feedback).Select(fact => new object[] { new { tag = "text", text = "▪" + fact } }),
            [new { tag = "a", text = "▪[点击下载存档]", href = link }],
        ];
    }
}

/// <summary>What the chat robots have in common: a message that links to an uploaded archive.</summary>
internal static class ChatFeedback
{
    public static FeedBackWebHookAsset? Webhooks => BuiltInResources.Load<FeedBackWebHookAsset>();

    public static string Title => FeedBack.AppName + " Bug";

    /// <summary>
    /// Packs and uploads the archive, then posts the message that <paramref name="compose"/> makes of its link.
    /// </summary>
    /// <param name="codeName">The member of the robot's reply that is 0 when it took the message.</param>
    public static void UpData(string? webhook, string codeName, Action<bool> callBack, Func<string, object> compose)
    {
        if (!ServiceAddress.IsUsable(webhook))
        {
            callBack(false);
            return;
        }

        CosMgr.Instance.Init(CosMgr.CosProjectName.other);
        CosZipUtil.ZipData(packed => GoOn(packed, () => CosMgr.Instance.PutBugData(
            upload => GoOn(upload.IsSuc, () => DelayCallAction.Instance.StartRoutine(Post(compose(upload.putFullUrl)))))));

        void GoOn(bool succeeded, Action nextStep) => (succeeded ? nextStep : () => callBack(false))();

        IEnumerator Post(object message)
        {
            byte[] body = Encoding.UTF8.GetBytes(ServiceJson.Write(message));
            var call = ServiceAddress.Send("POST", webhook, body, new() { ["Content-Type"] = "application/json" });
            yield return call;

            // An error page may quote the address, with the robot's token in it.
            var reply = call.Result.IsOk ? ServiceJson.Parse(call.Result.Text) : null;
            Logger.Info("Response: " + (reply is null ? call.Result.Message : call.Result.Text));
            callBack(reply?.Number(codeName) == 0);
        }
    }
}
