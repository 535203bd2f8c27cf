/*
 * Tests the daily sign-in: its seven-day cycle, the doubled reward and a clock that is set back.
 * Days pass by restarting the game with seconds away, so the tests also show that the sign-in
 * state is saved.
 */
using ChalkDays.Character;
using ChalkDays.Sign;

namespace ChalkDays.Tests.Progression;

public sealed class SignTests : IDisposable
{
    private const int Day = 86400;

    private readonly Game _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCycleSurvivesMissedDaysAndPaysFirstWeekBonusesOnce()
    {
        var rows = SignCtrl.Instance.signBonusConfig.signBonusConfigs;
        for (int signed = 0; signed < 9; signed++)
        {
            // Sign-ins 7 and 8 wrap round to rows 0 and 1, where the first-week bonus must no
            // longer be paid.
            var row = rows[signed % 7];
            bool isFirst = signed < 7 && row.FirstWeekBonusIsConfiged;
            _game.Click(_game.OpenPopUp<Pop_Sign>().btnSign);

            Assert.Equal(
                isFirst ? $"[{row.FirstWeekBonusType}] +{row.FirstWeekBonusValue}" : $"[{row.BonusType}] +{row.BonusValue}",
                _game.Toast);
            // Odd sign-ins are followed by two days instead of one, so a day is missed and the
            // cycle must go on by count, not by date.
            _game.KillAndRestart(awaySeconds: Day * (1 + (signed % 2)));
        }
    }

    [Fact]
    public void ADoubledSignInBringsItsStudentAndASecondClickPaysNothing()
    {
        int keys = GoodsType.Key.Stock();
        var pop = _game.WithSignedDays(2).OpenPopUp<Pop_Sign>();
        var slot = pop._SignRects[2];
        _game.Click(slot);
        _game.Click("StudentCard/CloseCard");

        _game.Click(pop.btnDoubleSign);
        Assert.True(slot.HasGot.Active);
        // The day is already signed, so this click just closes the popup; the stock below stays at
        // four keys more.
        _game.Click(pop.btnDoubleSign);
        Assert.False(pop.IsOpen);

        _game.KillAndRestart();
        Assert.Equal(keys + 4, GoodsType.Key.Stock());
        Assert.True(CharacterCtrl.Instance.FindOwnCharacterData("1008").IsUnlock);
        _game.Click(_game.OpenPopUp<Pop_Sign>()._SignRects[2]);
        Assert.Null(_game.Showing<SignCharacterTag>());
        Assert.Null(_game.TryFind("Pop_Sign/Double"));
    }

    [Fact]
    public void AClockSetBackCostsOnlyThatDay()
    {
        SignCtrl.Instance.TrySign();
        _game.Clock.UtcNow -= TimeSpan.FromDays(30);
        _game.ExpectError("lastRecoverTime");

        _game.Restart();
        Assert.False(SignCtrl.Instance.CanSign());

        // One day on is still 29 days before the recorded sign-in, yet signing must be possible
        // again.
        _game.Restart(awaySeconds: Day);
        Assert.True(SignCtrl.Instance.CanSign());
    }
}
