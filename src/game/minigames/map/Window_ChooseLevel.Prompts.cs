/*
 * Decides what the map shows unasked. A timer started in Open calls CheckState, which tries the
 * first-level, classroom and office tutorials in that order and, when none starts, goes on to the
 * sign-in, update, supply, quiz and banner steps. Apart from that path, UpdateNotice works out the
 * badges and locks from the controllers, on opening and again at the per-second event while the
 * window is enabled.
 */
using ChalkDays.AnswerGameSystem;
using ChalkDays.Character;
using ChalkDays.GuideSystem;
using ChalkDays.Sign;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;

namespace ChalkDays;

// What the map tells the player by itself: the badges on its buttons, and the prompts after each opening.
public sealed partial class Window_ChooseLevel
{
    private const string AnswerGameUnlockKey = "AnswerGameUnlock";

    private static GuideManager Guide => GuideManager.Instance;

    /// <summary>Runs shortly after each opening. A tutorial takes the place of the other prompts.</summary>
    public void CheckState()
    {
        // The && chain stops at the first tutorial that reports a start, so one call starts at
        // most one. The first-level guide is tried only while OpenTimes is at most 1.
        if (!(OpenTimes <= 1 && GuideToFirstLevel()) && !GuideToClassroom() && !GuideToOffice())
        {
            OnNormalOpen();
        }
    }

    private static bool GuideToFirstLevel()
    {
        if (ChooseLevel_PageItemRender.FindItem(PlayRiddleStates.FirstLevelID.ToText()) is not { } icon)
        {
            return false;
        }

        // The page is drawn again afterwards, so that a player who skips finds the card's own hand.
        GuidePoint.SetGuide(GuideGroupID.EnterRiddle, 0, icon.button, icon.Node);
        var page = icon.Node.GetInParents<ChooseLevel_PageItemRender>()!;
        return Guide.StartGuide(new GuideRequest(GuideGroupID.EnterRiddle) { _OnExitGuide = page.UpdateLevelPage });
    }

    /// <summary>
    /// StartGuide stands last because it acts: it is reached only when both checks before it have
    /// passed.
    /// </summary>
    private static bool GuideToClassroom() =>
        HangUpGame_Classroom_Ctrl.Instance.NeedGuide
            && !Guide.CheckCanGuide(GuideGroupID.Riddle)
            && Guide.StartGuide(GuideGroupID.HangUpGame);

    private static bool GuideToOffice() =>
        TeacherOfficeCtrl.Instance.IsFuncUnlocked && Guide.StartGuide(GuideGroupID.TeacherOffice);

    private static void OnNormalOpen()
    {
        SignCheck();
        VersionUpdateManager.Instance.CheckVersionUpdate();
        CharacterCtrl.Instance.CharacterSupply();
        TeacherCharacterCtrl.Instance.CharacterSupply();
        CheckAnswerGameUnlockPop();
        AdPlayManager.Instance.ShowBannerAd();
    }

    private static void SignCheck()
    {
        if (SignCtrl.Instance.CanSign())
        {
            PopWindowManager.Instance.OpenWindow<Pop_Sign>(PopWindowName.Pop_Sign);
        }
    }

    /// <summary>Announces the quiz, once for each save, unless its tutorial has done so.</summary>
    private static void CheckAnswerGameUnlockPop()
    {
        var settings = GameDataManager.Instance._GameSettings;
        if (settings.Get(AnswerGameUnlockKey).Length == 0 && AnswerGameCtrl.Instance._GameUnlocked)
        {
            if (!Guide.HasGuide(GuideGroupID.AnswerGame))
            {
                PopWindowManager.Instance.OpenWindow<PopWindowBase>(PopWindowName.Pop_AnswerFuncUnlockHint);
            }

            // Set whether or not the pop-up opened, so a player who met the quiz through its
            // tutorial is not told again later.
            settings.Set(AnswerGameUnlockKey, bool.TrueString);
            LocalDataCtrl.Instance.SaveSettings();
        }
    }

    private void UpdateNotice()
    {
        // Students gained since the last check: 12 in total with 9 at that check shows "+3", and
        // no difference hides the badge.
        int newcomers = GameDataManager.Instance._PlayerData.studentTotal.Count - StudentCtrl.Instance._StudentNumberLastCheck;
        _RpStudent.Active = newcomers != 0;
        _RpStudent_Number.Text = "+{0}".Fill(newcomers);
        bulb.Active = TeacherCharacterCtrl.Instance.HasAnyUncheckStorePrepareBonus();
        bool classroomOpen = HangUpGame_Classroom_Ctrl.Instance.IsFuncUnlocked;
        _Classroom.Get<LockedLook>()?.IsLocked = !classroomOpen;
        _ClassroomNotice.Active = classroomOpen;
        _Office.Node.Get<LockedLook>()?.IsLocked = !TeacherOfficeCtrl.Instance.IsFuncUnlocked;
    }
}
