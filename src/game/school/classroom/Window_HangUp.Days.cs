/*
 * Counts down the remaining days, one for each tick of the repeating timer that Init starts. Ticks
 * are ignored while the window is closed or paused. At zero the final test opens, or is tried
 * again at the next tick if another pop-up is open.
 */
namespace ChalkDays;

// The school year, whose days pass only while the player is in the classroom.
public sealed partial class Window_HangUp
{
    private const int DaysPerMonth = 30;
    private const int DaysPerSave = 5;

    public Label learnDay = null!;

    /// <summary>The gift that opens the month test.</summary>
    public BonusButton scoreList = null!;

    private static GameConfig Config => LocalConfigsCtrl.Instance._GameConfig;

    private void AfterDay()
    {
        if (!IsOpen || IsPaused)
        {
            return;
        }

        if (Player.dayRemaining > 0)
        {
            PassDay();
        }
        else if (!PopWindowManager.Instance._HasPopOpenning)
        {
            PopWindowManager.Instance.OpenWindow<PopWindowBase>(PopWindowName.Pop_FinalTest);
        }
    }

    private void PassDay()
    {
        // Tested before the day is taken off: at 60 the gift appears, then the count drops to 59.
        if (Player.dayRemaining % DaysPerMonth == 0)
        {
            scoreList.NewBonus(
                Config.MonthGiftLifeTime, () => PopWindowManager.Instance.OpenWindow<PopWindowBase>(PopWindowName.Pop_MonthTest));
        }

        Player.dayRemaining = Math.Max(0, Player.dayRemaining - 1);
        UpdateDay();
        // Tested after the subtraction, so going from 56 to 55 saves, and so does reaching 0.
        if (Player.dayRemaining % DaysPerSave == 0)
        {
            LocalDataCtrl.Instance.SavePlayerData();
        }
    }

    private void UpdateDay() => learnDay.Text = "{0} 天".Fill(Player.dayRemaining);
}
