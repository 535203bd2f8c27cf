/*
 * Tests two offers opened over the map: keys from the key counter, and the tip that asks whether
 * to spend a free ad card.
 */
namespace ChalkDays.Tests.Progression;

public sealed class OfferTests : IDisposable
{
    private readonly Game _game = new();

    public OfferTests() => _game.EnterMap();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheKeyCounterOpensItsOfferOnceThoughItStaysAboveIt()
    {
        int keys = PlayerDataCtrl.Instance.GetKeyCount() + Pop_AwardByAds_Key._KeyBonus;
        _game.Click("KeyPannel");
        var offer = _game.WaitFor<Pop_AwardByAds_Key>();
        // The counter can still be clicked above its open offer. A second offer from this click
        // would remain after the first is taken and fail the check for an open popup.
        _game.Click("KeyPannel");

        _game.Click(offer._RewardButton);
        _game.Wait(0.5);

        Assert.Null(_game.OpenPop);
        Assert.Equal(keys.ToText(), KeyPannel.Instance!._KeyNumber.Text);
    }

    [Theory]
    [InlineData("Spend", Pop_FreeAdCardTip.UseCard, 1)]
    [InlineData("Keep", Pop_FreeAdCardTip.KeepCard, 2)]
    [InlineData("Close", Pop_FreeAdCardTip.Dismissed, 2)]
    public void TheCardTipAnswersOnce(string button, int answer, int cardsLeft)
    {
        List<int> answers = [];
        PlayerDataCtrl.Instance.FreeAdCard = 2;
        // OpenPop returns the tip at once, so the callback is in place before a button is clicked.
        // Collecting answers in a list would reveal a second one.
        Pop_FreeAdCardTip.OpenPop().OnActionCall = answers.Add;
        _game.WaitFor<Pop_FreeAdCardTip>();

        _game.Click($"Pop_FreeAdCardTip/{button}");
        _game.Wait(0.5);

        Assert.Equal([answer], answers);
        Assert.Equal(cardsLeft, PlayerDataCtrl.Instance.FreeAdCard);
    }
}
