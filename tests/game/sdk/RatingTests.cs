/*
 * Checks the rating pop-up, the star panel and the store's own review flow. The first two are
 * driven by clicks, and their outcome is read from the opened pages, the toast and the analytics
 * reports. The review flow runs against BusyStore, which records each call so that their order can
 * be compared as one string.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor;

namespace ChalkDays.Tests.Sdk;

public sealed class RatingTests : IDisposable
{
    private const string StorePage = "https://example.com/rate";

    private readonly Game _game = new(new() { Settings = $$"""{"storeRateUrl": "{{StorePage}}", "logAnalytics": true}""" });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePopUpLeadsToTheStoreOrToAnApologyAndReportsEachChoice()
    {
        var pop = _game.OpenPopUp<Pop_RateUs>();
        _game.Click(pop._Complain);
        ClickAway(pop._ComplainSubmit);
        Assert.Equal("回饋已收到，感謝你！", _game.Toast);

        ClickAway(_game.OpenPopUp<Pop_RateUs>()._Close);
        // Checked before the rate button is used, so neither the complaint nor the close can have
        // opened the store page.
        Assert.Empty(_game.Host.Browsed);
        ClickAway(_game.OpenPopUp<Pop_RateUs>()._Rate);

        Assert.Equal([new(StorePage)], _game.Host.Browsed);
        Assert.Equal(["评分弹窗: 选择=不满意", "评分弹窗: 选择=关闭", "评分弹窗: 选择=去评分"], _game.Analytics());
    }

    [Fact]
    public void TheStarsAreSubmittedOnlyOnceOneIsChosen()
    {
        int stars = 0;
        _game.Host.Language = "en-GB";
        var panel = _game.OpenRatePanel(chosen => stars = chosen);
        Assert.Equal(["Rate us", "Tap a star to rate ~", "Cancel"], _game.Texts(panel.Node));

        _game.Click(panel.m_StarImgs[4]);
        // The later choice replaces the earlier one. Index 2 fills stars 0 to 2, which is
        // submitted as 3.
        _game.Click(panel.m_StarImgs[2]);
        Assert.Equal([true, true, true, false, false], panel.m_StarImgs.Select(star => star.Color == panel.m_color2));
        _game.Click(panel.m_RateBtn);

        Assert.Equal(3, stars);
        Assert.Equal(["评价: 星级-3=1"], _game.Analytics());
        Assert.Null(_game.Showing<Pop_Rate>());
    }

    [Theory]
    [InlineData(ChannelID.GooglePlay, "request request launch:2 request launch:3")]
    [InlineData(ChannelID.DOZ, "")]
    public void EachReviewTakesAFreshRequestAndNoneIsMadeTooEarly(ChannelID channel, string calls)
    {
        var store = new BusyStore();
        Tools.SetChannelID(channel);
        Bridge.Register(RateMgr.ClassName, () => store);
        // Disposing makes the manager start over, now with the channel and store set above. The
        // review asked for at once must reach the store with no call during the first second.
        RateMgr.Instance.Dispose();
        RateMgr.Instance.ShowReview();
        _game.Wait(1);
        Assert.Empty(store.Calls);

        _game.Wait(6);
        for (int review = 0; review < 2; review++)
        {
            RateMgr.Instance.ShowReview();
            _game.Wait(0.2);
        }

        Assert.Equal(calls, string.Join(' ', store.Calls));
    }

    private void ClickAway(UIButton button)
    {
        _game.Click(button);
        _game.WaitUntil(() => _game.OpenPop is null);
        _game.Wait(0.2);
    }

    /// <summary>Refuses the first request.</summary>
    private sealed class BusyStore
    {
        private int _requests;

        public List<string> Calls { get; } = [];

        public void RequestReviewFlow(Action<string, string> done)
        {
            Calls.Add("request");
            // The running number is handed out as the request, so each launch shows which one it
            // used. The first is refused, which is why the first launch carries 2 and the second
            // 3.
            done(++_requests == 1 ? "Busy" : "NoError", _requests.ToText());
        }

        public void LaunchReviewFlow(string request, Action<string> done)
        {
            Calls.Add("launch:" + request);
            done("NoError");
        }
    }
}
