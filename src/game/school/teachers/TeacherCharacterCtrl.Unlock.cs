using ChalkDays.Emoji;
using ChalkDays.GameView;

namespace ChalkDays.Teacher;

// Teachers are unlocked by clearing riddle levels.
public sealed partial class TeacherCharacterCtrl
{
    private readonly Queue<string> _UncheckedNewCharacterID = new();

    /// <summary>False when the teacher was unlocked already.</summary>
    public bool UnlockCharacter(string teacherID)
    {
        var teacher = FindState(teacherID);
        if (teacher.IsUnlock)
        {
            return false;
        }

        teacher.Lv = 0;
        _UncheckedNewCharacterID.Enqueue(teacherID);
        EventCentre.Broadcast(GameEventType.OnTeacherUnlocked, new OnTeacherUnlockedArgs(teacherID));
        LocalDataCtrl.Instance.SavePlayState();
        return true;
    }

    /// <summary>Whether clearing that riddle level would unlock a teacher, and which.</summary>
    public bool CheckLevelCanUnlock(string levelID, out string teacherID)
    {
        teacherID = WaitingForALevel().FirstOrDefault(row => row.UnlockLevelID.ToText() == levelID)?.ID ?? "";
        return teacherID.Length > 0;
    }

    /// <summary>Unlocks those whose level is cleared already, and pays the compensation of the last of them.</summary>
    public void CharacterSupply()
    {
        int compensation = 0;
        foreach (var row in WaitingForALevel().Where(row => RiddleCtrl.Instance.FindRiddlePlayState(row.UnlockLevelID.ToText()).ClearCount > 0))
        {
            UnlockCharacter(row.ID);
            compensation = row.SupplyCompensation.ToInt(0);
        }

        if (compensation > 0)
        {
            PlayerDataCtrl.Instance.AppenPreparePoint(compensation, showMessage: true);
            string gain = "[{0}]+{1}".Fill(EmojiID.PreparePoint, compensation);
            UIRoot.Instance.ShowMessageCenter("Msg_TeacherSupplyCompensation_PreparePoint_Format1".ToLanguage().Fill(gain));
        }
    }

    /// <summary>Announces each teacher who has been unlocked since the last call.</summary>
    public void CheckUnmakesurePop()
    {
        while (_UncheckedNewCharacterID.TryDequeue(out string? teacherID))
        {
            Announce(teacherID);
        }
    }

    private static void Announce(string teacherID) =>
        PopWindowManager.Instance.OpenWindow<Pop_NewTeacherUnlock>(
            PopWindowName.Pop_NewTeacherUnlock, pop => pop.SetStyle(teacherID));

    private IEnumerable<TeacherCharacterConfig> WaitingForALevel() => _TeachersInstanceID.Select(FindConfig)
        .OfType<TeacherCharacterConfig>()
        .Where(row => row._UnlockType == TeacherUnlockType.Level && !IsTeacherUnlocked(row.ID));

    private void OnCompleteRiddle(OnCompleteRiddleGameArgs args)
    {
        if (CheckLevelCanUnlock(args.LevelID, out string teacherID))
        {
            UnlockCharacter(teacherID);
        }
    }
}
