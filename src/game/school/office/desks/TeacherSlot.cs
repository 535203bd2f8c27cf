namespace ChalkDays.Teacher.Professional;

/// <summary>A teacher's desk in the office.</summary>
public sealed class TeacherSlot : TeacherView
{
    public TeacherSlotAnim _SlotAnim = null!;
    public PreparePointBulbCreator _PrepareBulbCreator = null!;

    /// <summary>The outline of a teacher who is still to come.</summary>
    public Node _LineBg = null!;

    /// <summary>The title that the desk is dressed for.</summary>
    public int _ProfLv { get; private set; }

    public override void UpdateInfo()
    {
        UpdateProf();
        _LineBg.Active = !_State.IsUnlock;
        base.UpdateInfo();
    }

    protected override void OnAwake()
    {
        _SlotAnim.Init(_ConfigID);
        _PrepareBulbCreator.Init(_ConfigID);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnUseDrinkArgs>(GameEventType.OnUseDrink, OnUseDrink);
    }

    protected override void OnTeacherLevelUp(OnTeacherLevelUpArgs args)
    {
        base.OnTeacherLevelUp(args);
        if (args.TeacherID == _ConfigID && args.PrevLevel == 0)
        {
            _SlotAnim._Reskin.PlayEffect();
        }
    }

    private void UpdateProf()
    {
        if (TeacherCharacterCtrl.Instance.GetTeacherLevelData(_ConfigID) is not null)
        {
            _ProfLv = TeacherProfessionalCtrl.Instance.CurrentLevel();
            _SlotAnim.UpdateProf(_ProfLv);
        }
    }

    private void OnUseDrink(OnUseDrinkArgs args)
    {
        if (args._TeacherID == _ConfigID)
        {
            _SlotAnim._Reskin.PlayDrink(args._ItemID);
        }
    }
}

public sealed class TeacherSlot_Locked : TeacherViewStyle_Locked;

/// <summary>A teacher who stands by the desk, waiting to be recruited.</summary>
public sealed class TeacherSlot_Lv0 : TeacherViewStyle
{
    public Label _UnlockHint = null!;

    public override void SetData() => _UnlockHint.Text = "招募";
}
