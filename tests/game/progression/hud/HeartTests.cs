/*
 * Tests how hearts recover with time, with a panel on screen, during a riddle and with students
 * who speed it up. The constructor fixes the cycle at 300 seconds and the maximum at 5, and the
 * expected numbers rest on these two values.
 */
using ChalkDays.Character;

namespace ChalkDays.Tests.Progression;

public sealed class HeartTests : IDisposable
{
    private readonly Game _game = new();

    public HeartTests() => (Config.HpRecoverCycle, Config.AutoRecoverMaxHp) = (300, 5);

    private static GameConfig Config => GameDataManager.Instance._GameConfig;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(3, 250, 3, "00:50後+1", 350)]
    [InlineData(1, 700, 3, "03:20後+1", 500)]
    [InlineData(3, 5000, 5, "", 0)]
    [InlineData(9, 700, 9, "", 0)]
    public void APanelMakesUpForTheTimeWithoutOne(int hearts, int secondsAgo, int expected, string wait, int untilFull)
    {
        // With 1 heart and 700 seconds, two cycles give 3 hearts and leave 100 seconds, so the
        // next is due in 200 and full in 200 + 300 = 500. Recovery stops at 5, but 9 hearts are
        // not cut down.
        PlayerDataCtrl.Instance.ChangeHp(hearts);
        HPHelper.SetRecoverTimeStampFromCycle(secondsAgo);

        var panel = _game.Show("""<Use template="hud/HpPanel"/>""").Require<HpPanel>();

        Assert.Equal((expected.ToText(), wait), (panel.txtHeartPoint.Text, panel.txtRecoverTime.Text));
        Assert.Equal(untilFull, HPHelper.GetFullHpNeedSecond());
    }

    [Fact]
    public void HeartsComeBackDuringARiddle()
    {
        _game.EnterRiddle(1001);
        PlayerDataCtrl.Instance.ChangeHp(0);

        // 610 seconds hold two whole cycles of 300, hence two hearts.
        _game.Minimise(610);
        _game.Wait(1.1);

        Assert.Equal(2, PlayerDataCtrl.Instance.HeartPoint);
    }

    [Fact]
    public void TwoExceptionalStudentsShortenTheCycleAndRaiseTheMaximum()
    {
        foreach (string id in new[] { "1001", "1002" })
        {
            CharacterCtrl.Instance.UnlockCharacter(id, showMessage: false);
            CharacterCtrl.Instance.FindOwnCharacterData(id).Level = 1;
        }

        Assert.InRange(HPHelper.GetRecoverCycle(), 150, 299);
        Assert.True(HPHelper.GetMaxHP() > 5);
        // The students' shortening would take 61 below a minute, and the cycle stops at 60.
        Config.HpRecoverCycle = 61;
        Assert.Equal(60, HPHelper.GetRecoverCycle());
    }
}
