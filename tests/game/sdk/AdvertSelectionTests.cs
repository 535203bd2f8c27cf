/*
 * Checks which advert network plays when several could. Tests that need a show register fake
 * networks in a chosen order; these are ready at once and add their type to _shown when called, so
 * the list gives the order of shows. The manager is reached through a static instance, so each
 * test relies on the game its own fixture instance started.
 */
using ChalkDays.V_SDK;
using static ChalkDays.V_SDK.ADTYPE;

namespace ChalkDays.Tests.Sdk;

public sealed class AdvertSelectionTests : IDisposable
{
    private readonly Game _game = new();
    private readonly List<ADTYPE> _shown = [];

    private static AdManager Ads => AdManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("zh-CN", A_Auto, A_TTAd)]
    [InlineData("zh-TW", A_Auto, A_Admob)]
    [InlineData("zh-CN", A_GDT, A_GDT)]
    [InlineData("en", A_VungleAd, A_Admob)]
    public void TheNamedNetworkPlaysOrElseTheFirstForTheLanguage(string language, ADTYPE asked, ADTYPE expected)
    {
        _game.Host.Language = language;
        // A_VungleAd is not registered here, so asking for it under "en" falls back to A_Admob.
        // A_GDT is registered, so it plays under zh-CN although A_Auto would give A_TTAd there.
        Register(A_GDT, A_TTAd, A_Admob);

        Ads.ShowRewardAd(null, asked);
        Ads.ShowInterstitialAd(asked);

        Assert.Equal([expected, expected], _shown);
    }

    [Fact]
    public void ANetworkDrawnTwiceInARowGivesWay()
    {
        Register(A_FaceBook, A_Admob);
        // A_Admob is the only weighted entry, so A_FaceBook can play only when the drawn network
        // gives way after its two shows in a row.
        AdRandomCtr.InitRandomConfig("""{"other": {"key": ["A_Admob"], "value": [3]}}""");
        var (networks, run) = (Ads.AdCtr.m_AdDic, Ads.AdCtr.lookCount);

        AdReward.ShowRewardAdConfig(networks, run);
        AdReward.ShowRewardAdConfig(networks, run);
        Ads.ShowRewardAd(null);
        AdReward.ShowRewardAdConfig(networks, run);

        Assert.Equal([A_Admob, A_Admob, A_FaceBook, A_FaceBook], _shown);
        Assert.Equal((A_Auto, 0), (run.type, run.count));
    }

    [Theory]
    [InlineData(299, new[] { A_GDT })]
    [InlineData(301, new[] { A_TTAd })]
    [InlineData(0, new[] { A_GDT, A_TTAd })]
    [InlineData(300, new[] { A_GDT, A_TTAd })]
    public void ARollOnABoundaryOfTheShippedWeightsPicksAnyNetwork(int roll, ADTYPE[] winners)
    {
        AdRandomCtr.InitRandomConfig();
        // A roll inside a weight has one winner, but 0 and 300 lie on a boundary where chance
        // decides. Thirty draws make it very unlikely that either winner is missed.
        Assert.Equal(
            winners, Enumerable.Range(0, 30).Select(_ => AdRandomCtr.ItemAt(AdRandomCtr.cn, roll)!.adtype).Distinct().Order());
    }

    [Fact]
    public void WithoutUnitsNothingIsReadyAndAShowDoesNothing()
    {
        // Waiting for the game's own networks makes the refusal below come from networks without
        // units, not from an empty table.
        _game.WaitUntil(() => Ads.AdCtr.m_AdDic.Count > 0);
        var adapter = MaxSdkAdapter.Create();

        adapter.ShowInterstitialAd(A_Auto);
        adapter.ShowFullScreenVideoAd();

        Assert.False(Ads.IsInterAdOk(out string? reason));
        Assert.Equal("广告未准备好", reason);
    }

    [Fact]
    public void TheEscapeKeyReachesEveryNetwork()
    {
        Register(A_GDT, A_Admob);
        _game.TapKey(Input.Escape);
        Assert.Equal([A_GDT, A_Admob], _shown);
    }

    private void Register(params ADTYPE[] types) =>
        Array.ForEach(
            types, type => Ads.AdCtr.RegisterAd(new AdBase { adType = type, m_IAd = new AlwaysReady(() => _shown.Add(type)) }));

    private sealed class AlwaysReady(Action show) : IAdInterface
    {
        public bool IsRewardAdReady(ADTYPE adtype) => true;

        public bool IsInterAdReady(ADTYPE adtype) => true;

        public void ShowRewardAd(ADTYPE adtype) => show();

        public void ShowInterstitialAd(ADTYPE adtype) => show();

        public void OnExitGame() => show();
    }
}
