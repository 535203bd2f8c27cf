using System.Net;
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace ChalkDays.Vantor;

/// <summary>One mail, and the account to send it from.</summary>
public sealed class EmailFormat
{
    /// <summary>The sender's address, which is also the login name.</summary>
    public string From = "";
    public string AuthorizationCode = "";

    /// <summary>The server's host.</summary>
    public string SmtpClient = "";
    public string Port = "";
    public string Subject = "";
    public string Body = "";

    /// <summary>Paths of files.</summary>
    public List<string> Attachments = [];
    public List<string> To = [];

    /// <summary>Send it to the test recipient alone.</summary>
    public bool IsTest;
}

/// <summary>Sends mail, over TLS only. It blocks, so it belongs on a thread of its own.</summary>
public static class SendEmailWrapper
{
    private const int ImplicitTlsPort = 465;

    /// <summary>Tries the mails in order, until one has gone out.</summary>
    public static bool SendEmail(List<EmailFormat> mails) => mails.Exists(SendEmail);

    public static bool SendEmail(EmailFormat? mail)
    {
        if (mail is not { To.Count: > 0 })
        {
            Logger.Error(mail is null ? "EmailFormat 不能为空 " : "EmailFormat 收件人不能为空 ");
            return false;
        }

        bool sent = TrySend(mail);
        Loom.QueueOnMainThread(_ =>
        {
            if (Tools.IsHardCore || Tools.Channel is ChannelID.TapTap or ChannelID.HYKB)
            {
                Authentication_Flow.ShowMsg(sent ? "回饋發送成功" : "回饋發送失敗");
            }
        });
        return sent;
    }

    private static bool TrySend(EmailFormat mail)
    {
        try
        {
            ArgumentException.ThrowIfNullOrEmpty(mail.SmtpClient);
            ArgumentException.ThrowIfNullOrEmpty(mail.AuthorizationCode);
            using var message = Compose(mail);
            using var client = new SmtpClient { Timeout = ServiceAddress.TimeoutSeconds * 1000 };
            if (IPAddress.TryParse(mail.SmtpClient, out var address) && IPAddress.IsLoopback(address))
            {
                // No authority vouches for a server on this machine.
                client.ServerCertificateValidationCallback = (_, _, _, _) => true;
            }

            Deliver(client, mail, message).GetAwaiter().GetResult();
            return true;
        }
        catch (Exception error)
        {
            Logger.Warning(error.Message);
            return false;
        }
    }

    // Not the client's blocking calls: they wait for a silent server beyond the time limit.
    private static async Task Deliver(SmtpClient client, EmailFormat mail, MimeMessage message)
    {
        int port = Tools.Str2Int(mail.Port);
        var security = port == ImplicitTlsPort ? SecureSocketOptions.SslOnConnect : SecureSocketOptions.StartTls;
        var ending = Run.Current.Ending;
        Logger.Info("开始发送邮件");
        await client.ConnectAsync(mail.SmtpClient, port, security, ending).ConfigureAwait(false);
        await client.AuthenticateAsync(mail.From, mail.AuthorizationCode, ending).ConfigureAwait(false);
        await client.SendAsync(message, ending).ConfigureAwait(false);
        Logger.Info("邮件发送成功");
        await client.DisconnectAsync(quit: true, ending).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static MimeMessage Compose(EmailFormat mail)
    {
        var body = new BodyBuilder { TextBody = mail.Body };
        mail.Attachments.ForEach(path => body.Attachments.Add(path));
        var recipients = mail.IsTest ? [Run.Current.Settings.Text("mailTestRecipient")] : mail.To;
        return new MimeMessage(
            [MailboxAddress.Parse(mail.From)], recipients.ConvertAll(MailboxAddress.Parse), mail.Subject, body.ToMessageBody());
    }
}
