/*
 * Draws one achievement in a recycled list and lets the player claim its bonus. OnRenderer reads
 * the item's data and config afresh and sets every part of the row from them. While enabled, the
 * row listens for completion, claim and progress events and redraws on each, whichever achievement
 * the event concerns. A click only calls GetAchieveBonus; the new look comes with the next redraw.
 */
using ChalkDays.Emoji;
using ChalkDays.RedPoint;

namespace ChalkDays.Achieve;

/// <summary>A row of the achievement list.</summary>
public sealed class AchieveRect : DynamicInfinityItem
{
    public Label _Name = null!;
    public Label? _NameShadow;
    public Label _Introduce = null!;
    public Label _ProgressText = null!;
    public Image _ProgressFill = null!;
    public EmojiMessage _BonusText = null!;
    public UIButton _Butotn = null!;

    /// <summary>Lies over the button until the achievement is reached.</summary>
    public Node _ButtonDisable = null!;

    /// <summary>Claimable, then claimed.</summary>
    public DisplayChildSwitchTool _DiffButtonStyle = null!;

    /// <summary>A picture for each <see cref="ConditionType"/>, from the first real one.</summary>
    public DisplayChildSwitchTool _KindIcon = null!;

    /// <summary>
    /// Null while the row has no data or data of another type; OnRenderer then leaves the display
    /// as it was, and a click does nothing.
    /// </summary>
    public BaseAchieve? _CurAchieve => GetData() as BaseAchieve;

    protected override void OnEnable()
    {
        _Butotn.onClick.Add(Claim);
        EventCentre.AddListener<AchieveCompleteArgs>(GameEventType.AchieveComplete, OnChange);
        EventCentre.AddListener<AchieveGetBonusArgs>(GameEventType.AchieveGetBonus, OnChange);
        EventCentre.AddListener<AchieveProgressUpdateArgs>(GameEventType.AchieveProgressUpdate, OnChange);
        // Events raised while the row was disabled did not reach it, so it must draw once now.
        OnRenderer();
    }

    protected override void OnDisable()
    {
        // Each registration in OnEnable needs its removal here, or a row enabled again would react
        // twice to one click or event.
        _Butotn.onClick.Remove(Claim);
        EventCentre.RemoveListener<AchieveCompleteArgs>(GameEventType.AchieveComplete, OnChange);
        EventCentre.RemoveListener<AchieveGetBonusArgs>(GameEventType.AchieveGetBonus, OnChange);
        EventCentre.RemoveListener<AchieveProgressUpdateArgs>(GameEventType.AchieveProgressUpdate, OnChange);
    }

    protected override void OnRenderer()
    {
        if (_CurAchieve is not { AchieveData: var data, _AchieveConfig: var config })
        {
            return;
        }

        // A finished achievement shows its maximum whatever progress is stored: with MaxProgress
        // "10" and a stored "12" it reads "10/10" and the bar is full.
        string progress = data.HasDone ? config.MaxProgress : data.CurrentProgress;
        _ProgressText.Text = $"{progress}/{config.MaxProgress}";
        // Both sides become floats first, so "3" of "10" fills 0.3 of the bar.
        _ProgressFill.Fill = progress.ToFloat() / config.MaxProgress.ToFloat();
        _ButtonDisable.Active = !data.HasDone;
        _DiffButtonStyle.Display(data.HasGetBonus ? 1 : 0);
        // Subtracting the first real condition gives an index from zero: StudentCollection is 0
        // and ExStudentCollection 3. The pictures must therefore follow the order of the enum.
        _KindIcon.Display(config._ConditionType - ConditionType.StudentCollection);
        _Name.Text = config.NameID.ToLanguage();
        _NameShadow?.Text = _Name.Text;
        _Introduce.Text = config.Introduce;
        _BonusText.SetMessage(AchieveCtrl.Instance.GetBonusEmojiString(config));
        Node.Get<RedPointReceiverSimple>()?.SetMessage(config.ID);
    }

    /// <summary>
    /// Taking the common interface lets this one method serve all three listener types.
    /// </summary>
    private void OnChange(IGameEventArgs args) => OnRenderer();

    private void Claim() => _CurAchieve?.GetAchieveBonus();
}
