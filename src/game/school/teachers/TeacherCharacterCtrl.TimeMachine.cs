namespace ChalkDays.Teacher;

// The time machine finishes every running preparation, and then rests.
public sealed partial class TeacherCharacterCtrl
{
    public int GetTimeMachineCDTotal() => TeacherState.TimeMachineCD;

    /// <inheritdoc cref="TeacherState.CheckTimeMachineCDFinish"/>
    public bool CheckTimeMachineCDFinish(out int secondsLeft) => _State.CheckTimeMachineCDFinish(out secondsLeft);

    public void ClearTimeMachineCD() => _State.TimeMachineSkillFinishCDStamp = 0;

    /// <summary>The machine is ready, and somebody is preparing. Only the lack of the latter has a message.</summary>
    public bool CanUseMachine(bool showMessage)
    {
        if (!CheckTimeMachineCDFinish(out _))
        {
            return false;
        }

        bool isNeeded = Array.Exists(_TeachersInstanceID, IsPreparing);
        if (!isNeeded && showMessage)
        {
            UIRoot.Instance.ShowMessageCenter("Msg_TimeMachine_UseFail_TeacherNoPrepare");
        }

        return isNeeded;
    }

    /// <summary>False while the machine rests.</summary>
    public bool UseTimeMachine()
    {
        if (!CheckTimeMachineCDFinish(out _))
        {
            return false;
        }

        _State.TimeMachineSkillFinishCDStamp = TimeHelp.NowTimeStampTicks + GetTimeMachineCDTotal();
        Array.ForEach(_TeachersInstanceID, ClearPrepareCD);
        return true;
    }
}
