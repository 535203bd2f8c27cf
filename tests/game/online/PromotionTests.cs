/*
 * Checks the promotion popup: which entry applies to this app, when it is shown, and what becomes
 * of its picture. SelfADRequest.Init fetches the entry from a loopback server, and the popup is
 * held back until a successful authentication is saved. A server is created before its game
 * wherever the game's settings need its address. The last test needs no server and calls the
 * selection on parsed JSON.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;
using SkiaSharp;

namespace ChalkDays.Tests.Online;

public sealed class PromotionTests
{
    private const string ThisApp = "com.vantor.chalkdays.gg10";

    [Fact]
    public void AListedAppShowsThePictureAndKeepsIt()
    {
        // One handler serves both the entry and its picture. The picture's address is built from
        // the request, because the port is not known until the server runs.
        using var server = new LoopbackHttpServer(request => request.Path.EndsWith(".png") ? RedPicture() : (ServedReply)$$"""
            {"AppName": "別的遊戲", "ImageUrl": "http://{{request.Address.Authority}}/promo_01.png",
             "packageName": "a.b,{{ThisApp}}", "DownUrl": "https://store.example/app"}
            """);
        using var game = new Game(Rig.With(new { realNameFlow = true, webServiceHost = server.Url, logAnalytics = true }));
        Tools.SetChannelID(ChannelID.HYKB);

        SelfADRequest.Init();
        game.Until(() => server.Requests.Any(request => request.Path == "/api/app_ad.php") && WebCall.InFlight == 0);
        // The entry has arrived and no call is under way, so after this wait only the missing
        // authentication can be holding the popup back.
        game.Wait(5);
        Assert.Null(game.Showing<Pop_SelfAD>());

        AuthData.SaveAuthenticationSuc();
        game.Until(() => game.Showing<Pop_SelfAD>() is not null);
        game.Click("Pop_SelfAD/Download");
        using var screen = game.Picture();
        game.Click("Pop_SelfAD/Close");

        Assert.Equal(SKColors.Red, screen.GetPixel(Screen.Width / 2, 270));
        Assert.Single(server.Requests, request => request.Path == "/promo_01.png");
        Assert.Equal("store.example", Assert.Single(game.Host.Browsed).Host);
        // The logged name is the picture's file name without its extension.
        Assert.True(game.Logged("onSelfAdClick: promo_01=1"));
        Assert.Null(game.Showing<Pop_SelfAD>());
    }

    [Theory]
    [MemberData(nameof(Rig.Faults), MemberType = typeof(Rig))]
    public void ABadPictureIsNeitherShownNorKept(string fault)
    {
        using var server = new LoopbackHttpServer(_ => Rig.Misbehave(fault));
        using var game = new Game(Rig.With(Rig.Patience(fault)) with
        {
            ExpectedErrors = ["is no picture", "403", "Cannot connect", "Request timeout"],
        });

        Pop_SelfAD.OpenSelfAD("別的遊戲", server.Url + "/a.png", "https://store.example/");
        // Waits for two requests and for none to be in flight, so the checks below do not run
        // while the picture could still arrive.
        game.Until(() => game.Showing<Pop_SelfAD>() is not null && server.Requests.Count >= 2 && WebCall.InFlight == 0);
        game.Step(2);

        // With no usable picture the popup still opens, with the built-in gift sprite, and no file
        // is left behind.
        Assert.Equal("kit/gift", game.Showing<Pop_SelfAD>()!.m_AdImage.Sprite!.Name);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.png"));
    }

    [Fact]
    public void TheLastEntryThatListsTheAppWins()
    {
        using var game = new Game();
        // The first two entries list this app. The second supplies the link "2" but has no texts,
        // so those of the first remain. The third has a space after the comma and does not match,
        // so its "3" is ignored.
        var list = JsonUtil.FromJson<SelfADCfgs>($$"""
            {"data": [
              {"packageName": "{{ThisApp}}", "DownUrl": "1", "I18N": [
                {"systemLanguage": "English", "AppName": "en", "ImageUrl": "e"},
                {"systemLanguage": "ChineseTraditional", "AppName": "tw", "ImageUrl": "t"}]},
              {"packageName": "a.b,{{ThisApp}}", "DownUrl": "2"},
              {"packageName": "a.b, {{ThisApp}}", "DownUrl": "3"}]}
            """)!;

        Assert.Equal(("tw", "t", "2"), list.GetInfo());
        // There is no German text, so the English one is taken.
        game.Host.Language = "de-DE";
        Assert.Equal(("en", "e", "2"), list.GetInfo());
    }

    /// <summary>
    /// PNG is lossless, so the test can compare the colour exactly.
    /// </summary>
    private static byte[] RedPicture()
    {
        using var bitmap = new SKBitmap(64, 40);
        bitmap.Erase(SKColors.Red);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
