/*
 * Tests the plane that brings a bonus, by running game time and watching the state of AwardPlane.
 * The state changes between a pause (CD) and Flying, and once the day's six planes are used up it
 * stays Null until midnight. A plane that is left alone uses up nothing, while a clicked one
 * counts whichever button is then chosen.
 */
namespace ChalkDays.Tests.Progression;

public sealed class AwardPlaneTests : IDisposable
{
    private readonly Game _game = new();
    private readonly AwardPlane _planes;

    public AwardPlaneTests() => _planes = _game.Show("""<Use template="plane/AwardPlane"/>""").Require<AwardPlane>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlaneThatIsLeftAloneStaysInViewThenLeavesAndAnotherComes()
    {
        _game.Wait(59);
        Assert.False(_planes._Plane.Node.Active);
        _game.Wait(6);
        // The plane is looked at once a second, from 65 to 88 seconds after the start.
        for (int second = 0; second < 24; second++)
        {
            Assert.True(Rect.Around(Vector2.Zero, Screen.Size).Contains(_planes._Plane.Node.Position));
            _game.Wait(1);
        }

        _game.WaitUntil(() => _planes._PlaneState == PlaneState.CD, 8);
        Assert.True(_planes._Plane.Node.Position.X < -Screen.Width / 2);
        _game.WaitUntil(() => _planes._Plane.Node.Active, 61);
        Assert.Equal(0, AwardPlane.DailyPlane.UsedTimes);
    }

    [Fact]
    public void SixPlanesComeEachDayWhetherTakenOrDeclined()
    {
        var player = PlayerDataCtrl.Instance;
        // The gain of all six planes together, worked out first because claims raise LearnPoint.
        string expected = BigDecimal.Add(player.LearnPoint, player.GetOffLineBonusValue(3 * 60));
        for (int left = 6; left > 0; left--)
        {
            _game.WaitUntil(() => _planes._PlaneState == PlaneState.Flying, 61);
            _game.Wait(4);
            _game.Click(_planes._Plane);
            var pop = _game.WaitFor<Pop_PlaneBonus>();
            Assert.Equal($"今天還能領 {left} 次", pop._RemainClaimTimes.Text);
            _game.Click(left % 2 == 0 ? pop._DoubleBonus : pop._SingleBonus);
        }

        // Longer than the 61 seconds that a plane may take to come, so a seventh would show.
        _game.Wait(70);

        Assert.Equal((PlaneState.Null, expected), (_planes._PlaneState, player.LearnPoint));

        _game.PlayPastMidnight();
        _game.WaitUntil(() => _planes._PlaneState == PlaneState.Flying, 61);
    }
}
