using System.Collections;
using ChalkDays.Character;
using ChalkDays.GuideSystem;
using ChalkDays.HangupGame;

namespace ChalkDays;

// Time away uses up the class committee's patrol and earns offline income.
public sealed partial class PlayerDataCtrl
{
    /// <summary>The exceptional student who raises the offline income.</summary>
    private const int OfflineCharacter = 1016;

    private static bool IsSynced => TimeHelp.Instance.IsServerTimeSynced;

    private static int LimitMinutes => LocalConfigsCtrl.Instance._GameConfig.LimitOutlineBonus;

    /// <summary>The whole part of <paramref name="perMinute"/> for each minute, raised by a percentage.</summary>
    public static string OfflineIncome(int minutes, string perMinute, float bonusPercent)
    {
        string plain = BigDecimal.Mul(minutes.ToText(), perMinute.Split('.')[0]);
        return BigDecimal.Add(plain, BigDecimal.Mul(plain, BigDecimal.ToNumberText(bonusPercent * 0.01f)));
    }

    public void ReleaseTimeByFocus()
    {
        if (IsSynced)
        {
            var data = _PlayerData;
            data._ClassCommitteePatrolTimeRemain = Math.Max(data._ClassCommitteePatrolTimeRemain - data.GetLeaveGameTime(), 0);
        }
    }

    /// <summary>Seconds of the absence since the last stamp that the game spent closed or minimised.</summary>
    private int _secondsOutOfGame;

    /// <summary>The return to the game whose time out of it is already in <see cref="_secondsOutOfGame"/>.</summary>
    private int _countedResume = -1;

    /// <summary>
    /// Whether most of the time since the last stamp went by elsewhere in the school, with the game open: the class studied
    /// while the player was on the map or in the quiz, not away from the game. A short close or a minimised window within a
    /// long walk through the school does not make it an absence from the game, nor a short walk after a long close the
    /// other way round.
    /// </summary>
    public bool AwayInSchool
    {
        get
        {
            CountTimeOutOfGame();
            return _secondsOutOfGame * 2 < GetOutLineTimeSecond();
        }
    }

    /// <summary>Stamps and saves the moment of leaving, from which offline income counts.</summary>
    public void RecordOffLineTime()
    {
        if (!IsSynced)
        {
            Logger.Info("Please Sync ServerTime");
            return;
        }

        _PlayerData.offLineBonusFrom_Timestamp = _PlayerData.lastFocusLoseTimestamp = TimeHelp.NowTimeStampTicks;
        (_secondsOutOfGame, _countedResume) = (0, _PlayerData.lastFocusResumeTimestamp);
        SavePlayerData();
    }

    /// <summary>
    /// Adds the last stretch out of the game, closed or minimised, once, if it fell within the absence. A start after a
    /// close counts as a return too, so the closed time counts however the game was reopened.
    /// </summary>
    private void CountTimeOutOfGame()
    {
        var data = _PlayerData;
        if (data.lastFocusResumeTimestamp == _countedResume)
        {
            return;
        }

        _countedResume = data.lastFocusResumeTimestamp;
        if (data.offLineBonusFrom_Timestamp > 0 && data.lastFocusLoseTimestamp >= data.offLineBonusFrom_Timestamp)
        {
            _secondsOutOfGame += data.GetLeaveGameTime();
        }
    }

    /// <summary>Seconds since leaving; negative when the clock has gone back.</summary>
    public float GetOutLineTimeSecond() =>
        _PlayerData.offLineBonusFrom_Timestamp is > 0 and var from ? TimeHelp.NowTimeStampTicks - from : 0;

    public bool IsFullOutLineBonus() => IsSynced && GetOutLineTimeSecond() / 60 >= LimitMinutes;

    /// <summary>Whether the player has been away for a minute or more, and the whole minutes that count.</summary>
    public bool GetOfflineMinus(out int minutes)
    {
        int away = (int)GetOutLineTimeSecond() / 60;
        minutes = Math.Min(away, LimitMinutes);
        return away >= 1;
    }

    /// <summary>Offers the offline bonus if the player has been away. False when that cannot be looked into now.</summary>
    public bool CheckOfflineBonus()
    {
        if (!IsSynced || GuideManager.Instance.IsGuiding)
        {
            return false;
        }

        if (GetOfflineMinus(out int minutes))
        {
            PopWindowManager.Instance.OpenWindow<Pop_OffLineBonus>(PopWindowName.Pop_OffLineBonus).SetData(minutes);
        }

        return true;
    }

    /// <summary>The learn points that the class earns in that many minutes without the player.</summary>
    public string GetOffLineBonusValue(int minutes) => OfflineIncome(
        minutes,
        ClassroomAbilityCtrl.Instance.GetItemBonusValue(ClassroomAbilityCtrl.OfflineIncomeItem).lastValue,
        CharacterCtrl.Instance.BonusOf(OfflineCharacter));

    /// <summary>Pays the offline income, after which there is none until the player leaves again.</summary>
    public void GetOfflineBonus(string? basicBonus, string bonusScale)
    {
        if (!string.IsNullOrEmpty(basicBonus))
        {
            GetOfflineBonus2(basicBonus, bonusScale);
            _PlayerData.offLineBonusFrom_Timestamp = -1;
            LocalDataCtrl.Instance.SaveClaim();
            EventCentre.Broadcast(GameEventType.OnGetOffLineBonus, new OnGetOffLineBonusArgs());
        }
    }

    /// <summary>Pays for offline time that was bought, and leaves the real one alone.</summary>
    public void GetOfflineBonus2(string? basicBonus, string bonusScale)
    {
        if (!string.IsNullOrEmpty(basicBonus))
        {
            AppendLearnPoint(BigDecimal.Mul(basicBonus, bonusScale), true);
        }
    }

    protected override void OnGameStart()
    {
        EventCentre.AddListener<OnAppPauseArgs>(GameEventType.OnAppPause, OnAppPause);
        CoroutineManager.Instance.AddCoroutine(Run.Current.NextId().ToText() + nameof(WaitForTimeSync), WaitForTimeSync());
    }

    private IEnumerator WaitForTimeSync()
    {
        yield return Wait.Until(() => IsSynced);
        _PlayerData.lastFocusResumeTimestamp = TimeHelp.NowTimeStampTicks;
        CountTimeOutOfGame();
        ReleaseTimeByFocus();
    }

    private void OnAppPause(OnAppPauseArgs args)
    {
        if (!args.isPause)
        {
            CountTimeOutOfGame();
            ReleaseTimeByFocus();
        }
    }
}
