using ChalkDays.Teacher.Professional;

namespace ChalkDays.Excavate;

// The way in: the title that opens the dig, and the tickets that it costs.
public sealed partial class ExcavateGameCtrl
{
    public bool IsFuncUnlocked => TeacherProfessionalCtrl.Instance.CurrentLevel() > 0;

    /// <summary>When the answer is no, a pop-up tells the player why.</summary>
    public bool CanStartGame()
    {
        if (!IsFuncUnlocked)
        {
            ShowCanNotEnterPop();
            return false;
        }

        if (ExcavateState.Current.currentValue <= 0)
        {
            PopWindowManager.Instance.OpenWindow<Pop_ExcavateGameTimesAdd>(PopWindowName.Pop_ExcavateGameTimesAdd);
            return false;
        }

        return true;
    }

    /// <summary>Uses a ticket and starts a dig. False when that was refused.</summary>
    public bool OpenGameView()
    {
        if (!CanStartGame())
        {
            return false;
        }

        ExcavateState.Current.RecordPlay();
        UIRoot.Instance.ShowMessageCenter("Msg_ExcavateGame_EnterSuc_ReleaseTimes_Format1".ToLanguage().Fill(-1));
        GameViewManager.Instance.OpenWindow<GameView_Excavate>(GameViewName.GameView_Excavate);
        EventCentre.Broadcast(GameEventType.OnEnterExcavateGame, new OnEnterExcavateGameArgs());
        return true;
    }

    public void ShowCanNotEnterPop() =>
        PopWindowManager.Instance.OpenWindow<Pop_ExcavateFuncLimited>(PopWindowName.Pop_ExcavateFuncLimited);

    public void ShowCanNotEnterMsg() => UIRoot.Instance.ShowMessageCenter("Msg_ExcavateGame_EnterFail_Locked".ToLanguage());

    /// <summary>The tickets that the offer gives.</summary>
    public int GetAdGameTimesBonus() => LocalConfigsCtrl.Instance._GameConfig.AdBonusExcavateGameTimes;

    public void AddGameTimes(bool showMessage)
    {
        if (showMessage)
        {
            AnnounceGain("Msg_ExcavateGame_AddGameTimes_Format1", GetAdGameTimesBonus());
        }

        ExcavateState.Current.OnGetBonus(GetAdGameTimesBonus());
    }

    /// <summary>An item ID, drawn by weight from what the current title can find.</summary>
    public string? GetRandItemByGlobalProfLv() => TeacherProfessionalCtrl.Instance.GetRandExcavateBonusByBlobalProfLv();
}
