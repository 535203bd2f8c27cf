/*
 * Tests the store and the offline exchange: free goods, rows priced in diamonds, daily limits and
 * their reset at midnight. OpenAt opens the store at a section, and Price changes a row's cost in
 * the loaded configuration, so tests set prices before they open a popup. Daily limits are checked
 * on rows that stay open past midnight, and DayCounter is tested directly through the stored text
 * it reads.
 */
namespace ChalkDays.Tests.Progression;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Only the terms address is set, so the second-tab test can expect a working terms button and
    /// a hidden privacy button.
    /// </summary>
    private readonly Game _game = new(new() { Settings = """{"termsUrl": "https://localhost/terms"}""" });

    private static PlayerDataCtrl Player => PlayerDataCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Pop_Store.HeartSection, "Hearts", GoodsType.Heart, 5)]
    [InlineData(Pop_Store.KeySection, "Keys", GoodsType.Key, 5)]
    [InlineData(Pop_Store.StarSection, "Stars", GoodsType.Star, 2)]
    [InlineData(Pop_Store.BulbSection, "Bulbs", GoodsType.Bulb, 2)]
    public void EachSectionLiesAtItsPositionAndGivesItsFreeGoods(int position, string name, GoodsType goods, int ofFiveClicks)
    {
        var store = OpenAt(position);
        var section = _game.Find($"Supplies/{name}").Require<FreeGetSection>();
        Assert.Equal(_game.Find("Supplies/View").CanvasRect.Top, section.Node.CanvasRect.Top, 0.5f);
        // Five clicks are made, but ofFiveClicks of them pay: stars and bulbs stop after 2, hearts
        // and keys pay for 5. adGetHeartNum is the amount per click for whichever goods the
        // section gives.
        int expected = goods.Stock() + (ofFiveClicks * section.adGetHeartNum);

        for (int i = 0; i < 5; i++)
        {
            _game.Click(section.m_FreeButton);
        }

        // The shown stock needs about a second to catch up before its text is compared.
        _game.Wait(1.1);
        Assert.Equal(
            expected.ToText(), store.Node.GetAllInChildren<StoreGoodsItem>().Single(stock => stock.type == goods).m_Text.Text);
        Assert.Equal(ofFiveClicks < 5, section.m_AdNotGetObj.Active);
        _game.KillAndRestart();
        Assert.Equal(expected, goods.Stock());
    }

    [Fact]
    public void APricedRowNeedsItsDiamondsAndStopsAtItsLimit()
    {
        var item = Price("3001", diamonds: 4);
        OpenAt(Pop_Store.StarSection);
        var row = _game.Find("Supplies/Stars").GetInChildren<ConvertItem>()!;
        Player.Diamond = 3;
        _game.Click(row.m_Button);
        Assert.Equal("鑽石不夠", _game.Toast);

        Player.Diamond = 100;
        // Runs MaxGetNumber + 1 times, so the last click meets the limit and brings its message.
        // At 4 diamonds each, 100 cover up to 25 exchanges; a higher limit would run out of
        // diamonds first.
        for (int i = 0; i <= item.MaxGetNumber; i++)
        {
            _game.Click(row.m_Button);
        }

        Assert.Equal("今天的兌換次數用完了", _game.Toast);
        Assert.Equal((100 - (4 * item.MaxGetNumber), item.GetNumber * item.MaxGetNumber), (Player.Diamond, Player.GetStar()));
        Assert.Equal($"{item.TitleName}（0/{item.MaxGetNumber}）", row.m_Title.Text);
        Assert.Equal(("明天再來", false), (row.m_Price.Text, row.m_Diamond.Active));

        // The row stays on screen, so it has to renew its count and price by itself.
        _game.PlayPastMidnight();
        Assert.Equal($"{item.TitleName}（{item.MaxGetNumber}/{item.MaxGetNumber}）", row.m_Title.Text);
        Assert.Equal(("4", true), (row.m_Price.Text, row.m_Diamond.Active));
    }

    [Fact]
    public void AnOfflineRowThatIsUsedUpComesBackAtMidnight()
    {
        var slot = _game.OpenPopUp<Pop_ConvertOffLine>().Items[2];
        Assert.Equal(("免費", false), (slot.priceText.Text, slot.diamondObj.Active));
        // A single purchase uses up this row's allowance for the day.
        _game.Click(slot.Node.Search("Buy")!);
        Assert.True(slot.notGetObj.Active);

        _game.PlayPastMidnight();

        Assert.False(slot.notGetObj.Active);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 3)]
    public void TheFirstOfflineRowIsFreeUntilAnyRowIsUsed(int slot, int diamondsLeft)
    {
        Price("6001", diamonds: 5);
        Price("6002", diamonds: 7);
        // Row 0 is free and leaves 10 diamonds; row 1 costs 7 and leaves 3. Either purchase ends
        // the free offer, so row 0 then shows its price of 5.
        Player.Diamond = 10;
        var items = _game.OpenPopUp<Pop_ConvertOffLine>().Items;
        string expected = BigDecimal.Add(Player.LearnPoint, Player.GetOffLineBonusValue(items[slot].m_item!.GetNumber));
        Assert.Equal("免費", items[0].priceText.Text);

        _game.Click(items[slot].Node.Search("Buy")!);

        Assert.Equal((diamondsLeft, expected, "5"), (Player.Diamond, Player.LearnPoint, items[0].priceText.Text));
    }

    [Theory]
    [InlineData("{0}#2", -1, 0)]
    [InlineData("{0}#2", 0, 2)]
    [InlineData("{0}#2", 1, 2)]
    [InlineData("{0}#x", 0, 0)]
    [InlineData("{0}#2#2", 0, 0)]
    [InlineData("{0}", 0, 0)]
    public void ADayCounterReadsOnlyAWellFormedValueThatIsNotFromThePast(string format, int daysAhead, int count)
    {
        // The stored text is a day number, a #, and a count. Yesterday's value reads as 0, while
        // tomorrow's keeps its 2, so a clock set back does not renew the allowance.
        Preferences.SetString("Counter", format.Fill(TimeHelp.GetStampDay() + daysAhead));

        Assert.Equal(count, new DayCounter("Counter", 3).Count);
    }

    [Fact]
    public void TheSecondTabGivesTreatsAndLinksOnlyToAddressesThatAreSet()
    {
        int keys = Player.GetKeyCount();
        var store = _game.OpenPopUp<Pop_Store>();
        _game.Click("TreatsTab");

        _game.Click(store.Node.GetAllInChildren<IAPGameItem>()[1]._Button);
        _game.Click(store.termsButton);

        Assert.Equal(keys + 1, Player.GetKeyCount());
        Assert.Equal([new Uri("https://localhost/terms")], _game.Host.Browsed);
        Assert.False(store.privacyButton.Active);

        _game.Click(store.defaultCloseButton!);
        // Opening at a section must bring back the supplies page, although the store was closed on
        // its second tab.
        OpenAt(Pop_Store.KeySection);
        Assert.Null(_game.TryFind("Pages/Treats"));
    }

    private static DiamondConvertItem Price(string id, int diamonds)
    {
        var item = LocalConfigsCtrl.Instance._DiamondConvertCfg._Dic[id];
        // Changes the shared configuration entry itself, which is how the rows come to show the
        // new price.
        item.Consume = diamonds;
        return item;
    }

    private Pop_Store OpenAt(int position)
    {
        Pop_Store.OpenPop().OpenRes(position);
        return _game.WaitFor<Pop_Store>();
    }
}
