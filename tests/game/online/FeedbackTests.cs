/*
 * Follows a bug report from the form or FeedBack.Send to its recipient. The report goes to the
 * first chat with a link to its uploaded archive, then to the second chat if the first does not
 * accept it, and by mail when no chat takes it. Each test builds its own Game, whose settings
 * decide which of these channels exist, and runs them as servers on the local machine. The last
 * tests call SendEmailWrapper directly to check how it moves from one mail account to the next.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using ChalkDays.V_SDK;
using ChalkDays.Vantor;
using MimeKit;

namespace ChalkDays.Tests.Online;

public sealed class FeedbackTests : IDisposable
{
    /// <summary>
    /// Part of both webhook addresses, so a search of the log reveals whether an address was
    /// written out.
    /// </summary>
    private const string RobotToken = "robot-token";

    private readonly StorageServer _storage = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void AReportReachesTheFirstChatWithALinkToItsArchive()
    {
        using var chat = new LoopbackHttpServer(_ => """{"errcode": 0}""");
        using var game = WithChats(chat);

        var form = OpenForm(game);
        // Four characters are too few for a contact and an empty description is refused. Neither
        // attempt may send anything, which the single chat request and the single stored object
        // confirm later.
        Send(game, form, "1234", "卡住了");
        Send(game, form, "12345", "");
        Assert.Equal(["聯絡方式輸入錯誤", "回饋內容不能為空"], game.OverlayToasts());
        Send(game, form, "12345", "卡住了");
        game.Until(() => game.OverlayToasts().Contains("回饋發送成功"));

        var (name, archive) = Assert.Single(_storage.Objects);
        string text = JsonElement.Parse(Assert.Single(chat.Requests).Text)
            .GetProperty("markdown")
            .GetProperty("text")
            .GetString()!;
        string installation = Tools.md5(Preferences.GetString("desktop.installationId"));
        Assert.Matches($@"^bugdata/{installation}_\d{{14}}\.zip$", name);
        Assert.Equal(["vantor.data"], Rig.EntriesOf(archive));
        // The form puts QQ: in front of the bare number. The link must name the very object that
        // was stored.
        Assert.EndsWith(
            $"- 联系方式:QQ:12345\n- 内容:卡住了\n- [点击下载存档](https://bugs-1250000000.cos.ap-hongkong.storage.example/{name})", text);
    }

    /// <summary>
    /// The first row is a proper reply that carries an error code, so a successful HTTP exchange
    /// alone must not count as delivery. The other rows are faults of the connection or the reply.
    /// </summary>
    [Theory]
    [InlineData("""{"errcode": 310000}""")]
    [MemberData(nameof(Rig.Faults), MemberType = typeof(Rig))]
    public void TheSecondChatTakesWhatTheFirstDoesNot(string fault)
    {
        // One server plays both chats and tells them apart by path. A fault that starts with a
        // brace is sent as the reply itself; other names are left to Misbehave.
        using var chat = new LoopbackHttpServer(request =>
            request.Path.Contains("feishu") ? """{"StatusCode": 0}""" : fault.StartsWith('{') ? fault : Rig.Misbehave(fault));
        using var game = WithChats(chat, fault);

        Assert.True(game.Await<bool>(done => FeedBack.Send("QQ:12345", "卡住了", done)));

        // The last request is the one to the second chat, and it must carry the link to the
        // archive as well.
        Assert.Contains("""[{"tag":"text","text":"▪内容:卡住了"}],[{"tag":"a","text":"▪[点击下载存档]","href":"https://""", chat.Requests[^1].Text);
        game.AssertNotLogged(RobotToken);
    }

    [Fact]
    public void WithNothingSetUpSendingIsShownBeforeTheFailure()
    {
        using var game = new Game();
        // With this channel the form and its toasts are in English, and a mail address is entered
        // as the contact.
        Tools.SetChannelID(ChannelID.GooglePlay);

        var form = OpenForm(game);
        Assert.Equal(("BugFeedback", "Submit"), (form.m_TitleText.Text, form.m_btnText.Text));
        Send(game, form, "a@b.example", "stuck");

        Assert.Equal(["sending", "send fail"], game.OverlayToasts());
        // The form closes even though sending failed.
        Assert.Null(game.Showing<Pop_BugFeedback>());
    }

    [Fact]
    public void ReportsAreMailedInTurnWhenNoChatTakesThem()
    {
        using var server = new MailServer();
        using var game = new Game(Rig.With(new
        {
            mailFallbackHost = "127.0.0.1",
            mailFallbackPort = server.Port,
            mailFallbackFrom = "game@studio.example",
            mailFallbackPassword = MailServer.Password,
            mailRecipients = new[] { "desk@studio.example" },
        }));
        var results = new List<bool>();
        Authentication_Flow.CreateRootTransform();

        FeedBack.Send("QQ:11111", "一", results.Add);
        FeedBack.Send("QQ:22222", "二", results.Add);
        // One callback has already answered false when both calls return, yet both reports are
        // mailed afterwards. A false is therefore no proof that a report is lost.
        Assert.Equal([false], results);
        game.WaitForWork(() => server.Mails.Count == 2 && game.OverlayToasts().Contains("回饋發送成功"));

        // The description ends the mail text, so its last character tells the two reports apart
        // and shows their order.
        Assert.Equal(["一", "二"], server.Mails.Select(mail => mail.TextBody!.TrimEnd()[^1..]));
        var attachment = new MemoryStream();
        server.Mails.First().Attachments.Cast<MimePart>().Single().Content!.DecodeTo(
            attachment, TestContext.Current.CancellationToken);
        Assert.Equal(["vantor.data"], Rig.EntriesOf(attachment.ToArray()));
        game.AssertNotLogged(MailServer.Password);
    }

    [Fact]
    public void AccountsAreTriedInOrderAndOnlyOverTls()
    {
        using MailServer plain = new(offersTls: false), secure = new();
        using var game = new Game(Rig.With(new { mailTestRecipient = "tester@studio.example" }));

        // Account a fails for want of TLS, before any login; b has a wrong password; c sends the
        // mail. The single mail shows that the list is not followed further once an account
        // succeeds.
        Assert.True(SendEmailWrapper.SendEmail(
            [Mail("a", plain, MailServer.Password), Mail("b", secure, "wrong"),
             Mail("c", secure, MailServer.Password), Mail("d", secure, "")]));

        Assert.Empty(plain.Logins);
        var mail = Assert.Single(secure.Mails);
        // The accounts name desk as the recipient, but IsTest sends the mail to the configured
        // test recipient instead.
        Assert.Equal(("c@studio.example", "tester@studio.example"), (mail.From.ToString(), mail.To.ToString()));
    }

    /// <summary>
    /// The greeting is what the faulty server says before it goes quiet; null stands for saying
    /// nothing at all.
    /// </summary>
    [Theory]
    [InlineData("refusal", "554 No service here\r\n")]
    [InlineData("cut", "220 localhost\r\n250-STARTT")]
    [InlineData("garbage", "<html>\0\r\n")]
    [InlineData("silence", null)]
    public void TheNextAccountSendsWhatAFaultyServerDoesNot(string fault, string? greeting)
    {
        using var working = new MailServer();
        using var faulty = new TcpListener(IPAddress.Loopback, 0);
        using var game = new Game(Rig.With(Rig.Patience(fault), new { mailTestRecipient = "tester@studio.example" }));
        faulty.Start();
        new Thread(() => Greet(faulty, greeting)) { IsBackground = true }.Start();
        var first = Mail("a", working, MailServer.Password);
        // The password is right and only the port leads to the faulty listener, so the first
        // account can fail for no other reason than the server.
        first.Port = ((IPEndPoint)faulty.LocalEndpoint).Port.ToText();

        Assert.True(SendEmailWrapper.SendEmail([first, Mail("b", working, MailServer.Password)]));

        Assert.Equal("b@studio.example", Assert.Single(working.Mails).From.ToString());
        game.AssertNotLogged(MailServer.Password);
    }

    /// <summary>Says the greeting to the first caller and nothing more; without one, only keeps the line open.</summary>
    private static void Greet(TcpListener server, string? greeting) => Quietly.Run(() =>
    {
        using var caller = server.AcceptSocket();
        if (greeting is not null)
        {
            caller.Send(Encoding.ASCII.GetBytes(greeting));
            // Ends only the sending side, so the caller can read the whole greeting and then meets
            // the end of the stream.
            caller.Shutdown(SocketShutdown.Send);
        }

        // Reads until the caller hangs up. Returning earlier would close the socket and turn the
        // silent case into a dropped connection.
        new NetworkStream(caller).CopyTo(Stream.Null);
    });

    private static EmailFormat Mail(string sender, MailServer server, string password) => new()
    {
        From = sender + "@studio.example",
        AuthorizationCode = password,
        SmtpClient = "127.0.0.1",
        Port = server.Port.ToText(),
        To = ["desk@studio.example"],
        IsTest = true,
    };

    private static Pop_BugFeedback OpenForm(Game game)
    {
        Pop_BugFeedback.OpenBugFeedback();
        game.Wait(0.6);
        return game.Showing<Pop_BugFeedback>()!;
    }

    private static void Send(Game game, Pop_BugFeedback form, string contact, string description)
    {
        game.Fill(form.m_input1, contact);
        game.Fill(form.m_input2, description);
        game.Click("Pop_BugFeedback/Send");
    }

    /// <summary>
    /// Both chats share one server under different paths. The storage settings are needed as well,
    /// because the report links to an uploaded archive; the fault is passed on to Rig.Patience,
    /// with an empty string when nothing is to fail.
    /// </summary>
    private Game WithChats(LoopbackHttpServer chat, string fault = "") => new(Rig.With(_storage.Settings, Rig.Patience(fault), new
    {
        dingtalkWebhookUrl = $"{chat.Url}/ding?access_token={RobotToken}",
        feishuWebhookUrl = $"{chat.Url}/feishu/{RobotToken}",
    }));
}
