using ChalkDays.AnswerGameSystem;
using ChalkDays.Character;
using ChalkDays.Sign;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;

namespace ChalkDays;

// What the map tells the player by itself: the badges on its buttons, and the prompts after each opening.
public sealed partial class Window_ChooseLevel
{
    private const string AnswerGameUnlockKey = "AnswerGameUnlock";

    /// <summary>Runs shortly after each opening.</summary>
    public void CheckState() => OnNormalOpen();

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

    /// <summary>Announces the quiz, once for each save.</summary>
    private static void CheckAnswerGameUnlockPop()
    {
        var settings = GameDataManager.Instance._GameSettings;
        if (settings.Get(AnswerGameUnlockKey).Length == 0 && AnswerGameCtrl.Instance._GameUnlocked)
        {
            PopWindowManager.Instance.OpenWindow<PopWindowBase>(PopWindowName.Pop_AnswerFuncUnlockHint);
            settings.Set(AnswerGameUnlockKey, bool.TrueString);
            LocalDataCtrl.Instance.SaveSettings();
        }
    }

    private void UpdateNotice()
    {
        int newcomers = GameDataManager.Instance._PlayerData.studentTotal.Count - StudentCtrl.Instance._StudentNumberLastCheck;
        _RpStudent.Active = newcomers != 0;
        _RpStudent_Number.Text = "+{0}".Fill(newcomers);
        bulb.Active = TeacherCharacterCtrl.Instance.HasAnyUncheckStorePrepareBonus();
        _Classroom.Grey = !HangUpGame_Classroom_Ctrl.Instance.IsFuncUnlocked;
        _ClassroomNotice.Active = !_Classroom.Grey;
        _Office.Node.Grey = !TeacherOfficeCtrl.Instance.IsFuncUnlocked;
    }
}
