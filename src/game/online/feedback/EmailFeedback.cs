using ChalkDays.V_SDK;

namespace ChalkDays.Vantor;

/// <summary>Mails a report with the SDK layer's folder attached.</summary>
public static class EmailFeedback
{
    private static string Folder => Path.Combine(Run.Current.DataFolder, "email");

    private static string attachmentPath => Path.Combine(Folder, "data.zip");

    /// <summary><paramref name="onDone"/> runs on the main thread when it is over, whether or not a mail went out.</summary>
    public static void Send(string contact, string feedback, Action? onDone = null)
    {
        if (BuiltInResources.Load<MailFeedBackAsset>() is not { } backAsset)
        {
            Log.i("邮件反馈配置加载失败!");
            onDone?.Invoke();
            return;
        }

        if (backAsset.smtpInfos.Count == 0)
        {
            backAsset.smtpInfos.Add(FallbackAccount());
        }

        string bodyStr = string.Concat(FeedBack.Facts(contact, "\n " + feedback).Select(fact => "\n " + fact));
        Loom.Initialize();
        StagedZip.Pack(CosConst.SdkFolder, withSubfolders: true, Path.Combine(Folder, "tempdata"), attachmentPath, packed =>
        {
            if (!packed)
            {
                onDone?.Invoke();
                return;
            }

            new Thread(() =>
            {
                Logger.Guard(() => SendEmail(backAsset, bodyStr));
                Loom.QueueOnMainThread(_ => onDone?.Invoke());
            })
            { IsBackground = true, Name = "Feedback mail" }.Start();
        });
    }

    private static SmtpInfo FallbackAccount()
    {
        var settings = Run.Current.Settings;
        return new()
        {
            From = settings.Text("mailFallbackFrom"),
            AuthorizationCode = settings.Text("mailFallbackPassword"),
            SmtpClient = settings.Text("mailFallbackHost"),
            Port = settings.Number("mailFallbackPort").ToText(),
        };
    }

    private static void SendEmail(MailFeedBackAsset backAsset, string bodyStr)
    {
        if (backAsset.mails.Count > 0)
        {
            SendEmailWrapper.SendEmail(backAsset.smtpInfos.ConvertAll(account => new EmailFormat
            {
                From = account.From,
                AuthorizationCode = account.AuthorizationCode,
                SmtpClient = account.SmtpClient,
                Port = account.Port,
                Subject = FeedBack.AppName + " BugFeedback",
                Body = bodyStr,
                Attachments = [attachmentPath],
                To = backAsset.mails,
                IsTest = backAsset.isTest,
            }));
        }
    }
}
