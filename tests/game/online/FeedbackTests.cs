using System.Text.Json;
using ChalkDays.V_SDK;
using ChalkDays.Vantor;
using MimeKit;

namespace ChalkDays.Tests.Online;

public sealed class FeedbackTests : IDisposable
{
    private const string RobotToken = "robot-token";

    private readonly StorageServer _storage = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void AReportReachesTheFirstChatWithALinkToItsArchive()
    {
        using var chat = new LoopbackHttpServer(_ => """{"errcode": 0}""");
        using var game = WithChats(chat);

        var form = OpenForm(game);
        Send(game, form, "1234", "卡住了");
        Send(game, form, "12345", "");
        Assert.Equal(["联系方式输入错误", "反馈内容不能为空"], game.OverlayToasts());
        Send(game, form, "12345", "卡住了");
        game.Until(() => game.OverlayToasts().Contains("反馈发送成功"));

        var (name, archive) = Assert.Single(_storage.Objects);
        string text = JsonElement.Parse(Assert.Single(chat.Requests).Text)
            .GetProperty("markdown")
            .GetProperty("text")
            .GetString()!;
        Assert.Matches(@"^bugdata/\w*_\d{14}\.zip$", name);
        Assert.Equal(["vantor.data"], Rig.EntriesOf(archive));
        Assert.EndsWith(
            $"- 联系方式:QQ:12345\n- 内容:卡住了\n- [点击下载存档](https://bugs-1250000000.cos.ap-hongkong.storage.example/{name})", text);
    }

    [Theory]
    [InlineData("""{"errcode": 310000}""")]
    [InlineData("refusal")]
    [InlineData("cut")]
    [InlineData("garbage")]
    public void TheSecondChatTakesWhatTheFirstDoesNot(string fault)
    {
        using var chat = new LoopbackHttpServer(request =>
            request.Path.Contains("feishu") ? """{"StatusCode": 0}""" : fault.StartsWith('{') ? fault : Rig.Misbehave(fault));
        using var game = WithChats(chat);

        Assert.True(game.Await<bool>(done => FeedBack.Send("QQ:12345", "卡住了", done)));

        Assert.Contains("""[{"tag":"text","text":"▪内容:卡住了"}],[{"tag":"a","text":"▪[点击下载存档]","href":"https://""", chat.Requests[^1].Text);
        game.AssertNotLogged(RobotToken);
    }

    [Fact]
    public void WithNothingSetUpSendingIsShownBeforeTheFailure()
    {
        using var game = new Game();
        Tools.SetChannelID(ChannelID.GooglePlay);

        var form = OpenForm(game);
        Assert.Equal(("BugFeedback", "Submit"), (form.m_TitleText.Text, form.m_btnText.Text));
        Send(game, form, "a@b.example", "stuck");

        Assert.Equal(["sending", "send fail"], game.OverlayToasts());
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
        Assert.Equal([false], results);
        game.WaitForWork(() => server.Mails.Count == 2 && game.OverlayToasts().Contains("反馈发送成功"));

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

        Assert.True(SendEmailWrapper.SendEmail(
            [Mail("a", plain, MailServer.Password), Mail("b", secure, "wrong"),
             Mail("c", secure, MailServer.Password), Mail("d", secure, "")]));

        Assert.Empty(plain.Logins);
        var mail = Assert.Single(secure.Mails);
        Assert.Equal(("c@studio.example", "tester@studio.example"), (mail.From.ToString(), mail.To.ToString()));

        static EmailFormat Mail(string sender, MailServer server, string password) => new()
        {
            From = sender + "@studio.example",
            AuthorizationCode = password,
            SmtpClient = "127.0.0.1",
            Port = server.Port.ToText(),
            To = ["desk@studio.example"],
            IsTest = true,
        };
    }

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

    private Game WithChats(LoopbackHttpServer chat) => new(Rig.With(_storage.Settings, new
    {
        dingtalkWebhookUrl = $"{chat.Url}/ding?access_token={RobotToken}",
        feishuWebhookUrl = $"{chat.Url}/feishu/{RobotToken}",
    }));
}
