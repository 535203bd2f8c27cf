/*
 * Checks how offers pay their reward and how adverts are loaded, shown and spaced, with a scripted
 * plugin in place of the real one. Tests fill a unit, make an offer and play back the plugin's
 * events in a chosen order. Callbacks and game events both write to one list, so comparing that
 * list checks what happened and in which order. Fill and Play step the game after the plugin
 * speaks, so that it can react before the next line.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;
using static ChalkDays.Harness.ScriptedMediation;

namespace ChalkDays.Tests.Sdk;

public sealed class AdvertOfferTests : IDisposable
{
    private readonly ScriptedMediation _plugin = new();
    private readonly PlayRewardArgs _offer = new("GA.1001.EventValue.1020");
    private readonly List<string> _heard = [];
    private readonly Game _game;

    public AdvertOfferTests()
    {
        // The plugin boots the game itself, so it is in place before any advert is requested.
        _game = _plugin.Boot();
        // Listeners are added after the boot, and their names land in the same list as the
        // payments.
        foreach (var type in new[] { GameEventType.StartPlayReward, GameEventType.PlayRewardSuc, GameEventType.RewardNotFill })
        {
            EventCentre.AddListener<PlayRewardArgs>(type, _ => _heard.Add($"{type}"));
        }

        EventCentre.AddListener(GameEventType.RewardClosed_Noargs, () => _heard.Add("closed"));
    }

    private static AdPlayManager Offers => AdPlayManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheGamesOffersPayAtOnceWithoutAnAdvertOrACard()
    {
        // An advert and two cards stand ready, so that leaving them untouched means something.
        Fill(Rewarded);
        PlayerDataCtrl.Instance.FreeAdCard = 2;

        Offers.PlayReward(() => _heard.Add("paid"), _offer, showTip: true, () => _heard.Add("dismissed"));
        // An offer without arguments pays nothing, which is why the list holds a single entry.
        Offers.PlayReward(() => _heard.Add("nameless"), null);

        Assert.Equal(["paid"], _heard);
        Assert.Empty(_plugin.Shows);
        Assert.Equal(2, PlayerDataCtrl.Instance.FreeAdCard);
    }

    [Fact]
    public void AWatchedAdvertPaysOnceAndReportsItsRevenue()
    {
        AdInfo? revenue = null;
        EventCenter.AddEvent(this, EventCenterName.AdRevenue, info => revenue = (AdInfo?)info);
        Fill(Rewarded);
        Offer();
        Assert.Equal(["StartPlayReward"], _heard);

        // The reward is reported twice on purpose; the payment must still happen once.
        Play("Displayed", "RevenuePaid", "RewardReceived", "RewardReceived", "Hidden");

        Assert.Equal(["StartPlayReward", "PlayRewardSuc", "paid", "closed"], _heard);
        Assert.Equal(["激励奖励: 位置=补充钥匙"], _game.Analytics());
        Assert.Equal(4.2, revenue!.ecpm, precision: 6);
        Assert.Equal(1, UserData.GetData().adShowRewardCount);
        Assert.False(Offers.IsPlayingAD);
        Assert.False(_game.Logged("secret-key"));
    }

    [Fact]
    public void AFailedAdvertStillPaysAndOnlyTheLatestOffer()
    {
        Fill(Rewarded);
        // The second offer replaces this one, whose payment must not appear.
        Offer("dropped");
        Fill(Rewarded);
        Offer();
        // Cleared so that the one load expected below is the reload after the failure.
        _plugin.Loads.Clear();

        Play("DisplayFailed");

        // The first two entries are the StartPlayReward of the two offers and are skipped.
        Assert.Equal(["PlayRewardSuc", "paid", "closed"], _heard[2..]);
        Assert.Equal([Rewarded], _plugin.Loads);
    }

    [Fact]
    public void WithoutARewardedAdvertThePlayerIsToldAndNotPaid()
    {
        // The interstitial is ready and pays far more, yet it must not replace a rewarded advert
        // that is missing.
        Fill(StandIn, revenue: 1);
        Offer();
        _game.Wait(0.3);
        Assert.Equal("廣告還在載入中，請稍後再試", _game.Toast);
        Assert.Empty(_heard);

        // The waiting variant ends with an event and an analytics entry, still without payment.
        GameManager.Instance.StartRoutine(Offers.WiatAd(() => _heard.Add("paid"), _offer));
        _game.Wait(0.2);
        Assert.Equal(["RewardNotFill"], _heard);
        Assert.Equal(["广告无填充: 位置=补充钥匙"], _game.Analytics());
        Assert.Empty(_plugin.Shows);
    }

    [Theory]
    [InlineData(0.005, "Hidden", 12, 28)]
    [InlineData(0.005, "DisplayFailed", 12, 28)]
    [InlineData(0.003, "Hidden", 0, 0)]
    public void AnInterstitialThatPaysBetterStandsInForHalfOfTheOffers(double revenue, string ending, int least, int most)
    {
        const int Rounds = 40;
        for (int round = 0; round < Rounds; round++)
        {
            // Both units are filled again each round, since a show uses one up.
            Fill(Rewarded, revenue: 0.003);
            Fill(StandIn, revenue);
            Offer();
            Play(_plugin.Shows[^1] == StandIn ? [ending] : ["RewardReceived", "Hidden"]);
        }

        Assert.InRange(_plugin.Shows.Count(unit => unit == StandIn), least, most);
        Assert.Equal(Rounds, _heard.Count(step => step == "paid"));
    }

    [Theory]
    [InlineData(Pop_FreeAdCardTip.UseCard, "paid", 0)]
    [InlineData(Pop_FreeAdCardTip.KeepCard, "StartPlayReward", 1)]
    [InlineData(Pop_FreeAdCardTip.Dismissed, "dismissed", 1)]
    public void AHolderOfACardIsAskedFirst(int answer, string outcome, int cardsLeft)
    {
        Fill(Rewarded);
        PlayerDataCtrl.Instance.FreeAdCard = 1;
        Offer();
        var tip = _game.WaitFor<Pop_FreeAdCardTip>();

        // The constants index this array, so its order has to match their values.
        Action[] answers = [tip.Close, tip.Btn_UseAdCard, tip.Btn_LockAd];
        answers[answer]();
        _game.Wait(1);

        Assert.Equal([outcome], _heard);
        Assert.Equal(cardsLeft, PlayerDataCtrl.Instance.FreeAdCard);
        // The use of a card is reported only in the case that spends it.
        Assert.Equal(cardsLeft == 0, _game.Analytics().Contains("使用广告卷: 位置=补充钥匙"));
    }

    [Fact]
    public void AUnitLoadsAgainWhenUnansweredAfterAFailureAndAfterAShow()
    {
        Assert.False(_plugin.HasConsent);
        Assert.False(AdManager.Instance.IsRewardAdOk(out string? reason));
        Assert.Equal("广告未准备好", reason);
        _plugin.Loads.Clear();
        // A load left unanswered for 21 seconds is requested again when readiness is next checked.
        _game.Clock.Advance(21);
        AdManager.Instance.IsRewardAdOk();
        Assert.Equal([Rewarded], _plugin.Loads);

        _plugin.FailToLoad(Rewarded);
        AssertLoadsAfter(5);
        AdManager.Instance.IsRewardAdOk(out reason);
        // The reason now carries the plugin's last error instead of the general text.
        Assert.Equal("errorCode:204  errorMessage:No fill", reason);

        Fill(Rewarded);
        Offer();
        // Played directly, because the helper's two extra steps would use up part of the second
        // being measured.
        _plugin.Play("Hidden");
        AssertLoadsAfter(1);
    }

    [Fact]
    public void InterstitialsWaitThreeMinutesAndThenKeepTheirDistance()
    {
        var ads = AdManager.Instance;
        Fill(Interstitial);
        // Ten seconds short of three minutes, a filled interstitial is still held back.
        _game.Wait(170);
        ads.ShowInterstitialAd_WaitTime();
        Assert.Empty(_plugin.Shows);

        _game.WaitUntil(ads.IsInterAd_WaitTimeOk);
        ads.ShowInterstitialAd_WaitTime(() => _heard.Add("over"));
        Play("Hidden");
        Fill(Interstitial);
        // After 4.5 seconds the next one is refused even without the waiting variant; 1.5 seconds
        // later, at 6, the wait is over.
        _game.Wait(4.5);
        ads.ShowInterstitialAd();
        Assert.Equal([Interstitial], _plugin.Shows);
        Assert.Equal(["over"], _heard);

        _game.Wait(1.5);
        Assert.True(ads.IsInterAd_WaitTimeOk());
    }

    [Fact]
    public void AWaitThatReachesExactlyZeroIsOver()
    {
        Fill(Interstitial);
        // The wait is exactly one frame long, so a single step brings it to zero, and zero has to
        // count as finished.
        AdManager.Instance.SetInterstitialAdWaitTime(Time.Delta);
        _game.Step();
        Assert.True(AdManager.Instance.IsInterAd_WaitTimeOk());
    }

    [Fact]
    public void TheLimitedNetworkPlays21TimesADay()
    {
        var player = new TTADReward();
        // With 20 plays counted the 21st is allowed, and playing it uses up the day.
        Offers._Datas._TTAdPlayTimes = 20;
        Assert.True(player.IsViable());
        player.PlayRewardAds(_ => { });
        // A check on the same day must not reset the count; the one after 86400 seconds must.
        Offers._Datas.CheckPassDay();
        Assert.False(player.IsViable());

        _game.Clock.Advance(86400);
        Offers._Datas.CheckPassDay();
        Assert.True(player.IsViable());
    }

    private void Fill(string unit, double revenue = 0.003)
    {
        _plugin.Fill(unit, revenue);
        _game.Step();
    }

    /// <summary>
    /// Takes the advert path directly, since PlayReward pays without one. The payment's name shows
    /// which offer was paid.
    /// </summary>
    private void Offer(string payment = "paid") =>
        Offers.PlayRewardByAd(() => _heard.Add(payment), _offer, closeCall: () => _heard.Add("dismissed"));

    private void Play(params string[] kinds)
    {
        _plugin.Play(kinds);
        _game.Step(2);
    }

    private void AssertLoadsAfter(double seconds)
    {
        // Brackets the delay by a tenth of a second: for 5 seconds, nothing may load by 4.9 and
        // exactly one rewarded load must have come by 5.1.
        _plugin.Loads.Clear();
        _game.Wait(seconds - 0.1);
        Assert.Empty(_plugin.Loads);
        _game.Wait(0.2);
        Assert.Equal([Rewarded], _plugin.Loads);
    }
}
