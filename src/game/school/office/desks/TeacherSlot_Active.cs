namespace ChalkDays.Teacher.Professional;

/// <summary>The desk of a recruited teacher, which asks for a bulb for whatever they have stored.</summary>
public sealed class TeacherSlot_Active : TeacherViewStyle
{
    private const float BulbDelay = 0.1f;

    public TeacherSlot_Active_Prepare _PrepareRender = null!;
    public UIButton _Prepare = null!;

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    public override void SetData()
    {
        _PrepareRender.SetData(_Slot._ConfigID);
        GetIfHasPrepareBonus();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _Prepare.onClick.Add(_Slot.PopPrepare);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnPrepareCompleteArgs>(GameEventType.OnPrepareComplete, OnPrepareComplete);
    }

    private void OnPrepareComplete(OnPrepareCompleteArgs args)
    {
        if (args._TeacherID == _Slot._ConfigID)
        {
            GetIfHasPrepareBonus();
        }
    }

    // The store is counted a moment later, since a start by hand collects it right after storing.
    private void GetIfHasPrepareBonus()
    {
        if (Teachers.HasUncheckStorePrepareBonus(_Slot._ConfigID))
        {
            TimerManager.Instance.AddTimer("TeacherSlotCreateBulb" + GetHashCode().ToText(), BulbDelay, RequestBulbs);
        }
    }

    private void RequestBulbs() =>
        ((TeacherSlot)_Slot)._PrepareBulbCreator.CreateBulbs(Teachers.GetBulbCreateCount(_Slot._ConfigID));
}
