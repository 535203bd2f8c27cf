/*
 * Flies a copy of each found treasure's icon to its slot on the tray and shows the find there on
 * arrival. FlyBonus picks the slot and starts a short pause, TakeOff runs the flight, and its
 * completion fills the slot from the controller's list of finds. The count of finds under way
 * spans pause and flight, and _SomeThingFlying reports it. Disabling the tray cancels whatever is
 * still under way.
 */
namespace ChalkDays.Excavate;

/// <summary>The tray into which each find flies.</summary>
public sealed class ExcavateBonusPannel : Component
{
    private const string TimerPrefix = "Key_FlyBonus_";
    private const float PauseSeconds = 0.5f;
    private const float StepSeconds = 1;

    private static readonly RunLocal<ExcavateBonusPannel?> Active = new();

    public List<ExcavateBonusSlot> _Slots = [];

    /// <summary>The parent of the flying icons, and of nothing else.</summary>
    public Node _AnimFloatAnchor = null!;

    /// <summary>
    /// Only flights that have taken off are here; those still in their pause exist as timers.
    /// </summary>
    private readonly List<Sequence> _flights = [];

    /// <summary>Finds that have not arrived, including those that have yet to take off.</summary>
    private int _underWay;

    /// <summary>Null while no dig is showing.</summary>
    public static ExcavateBonusPannel? Instance => Active.Value;

    public static bool _SomeThingFlying => Instance?._underWay > 0;

    private static List<string> Found => ExcavateGameCtrl.Instance._ExcavateTreasuresBonusID;

    public void ResetSlots() => _Slots.ForEach(slot => slot.ToggleIconVisible(false));

    /// <summary>The slot of the latest find.</summary>
    public ExcavateBonusSlot GetEmptySlot() => _Slots[Math.Clamp(Found.Count - 1, 0, _Slots.Count - 1)];

    public void FlyBonus(ExcavateTreasure treasure)
    {
        // The slot is fixed now because more finds may join the list during the pause. The find
        // must already be listed: the third one gets slot 2.
        var slot = GetEmptySlot();
        _underWay++;
        // The treasure's Id keeps pauses that overlap apart, and the shared prefix lets OnDisable
        // clear them together.
        TimerManager.Instance.AddTimer(
            TimerPrefix + treasure.Id.ToText(), PauseSeconds, () => TakeOff(treasure._Icon.Node, slot));
    }

    public void UpdateTreasuresIcon(int index)
    {
        bool isFilled = index < Found.Count;
        _Slots[index].ToggleIconVisible(isFilled);
        if (isFilled)
        {
            _Slots[index].SetIcon(Found[index]);
        }
    }

    public void UpdateAllTreasuresIcon() => _Slots.ForEach(slot => UpdateTreasuresIcon(slot._Index));

    protected override void OnEnable()
    {
        Active.Value = this;
        // UpdateAllTreasuresIcon looks slots up by _Index, so each must equal the slot's position
        // in the list.
        foreach (var slot in _Slots.Where((slot, position) => slot._Index != position))
        {
            Logger.Error("{0} index 设置异常".Fill(slot));
        }
    }

    protected override void OnDisable()
    {
        // If another tray has already registered itself, its entry is left alone.
        if (Instance == this)
        {
            Active.Value = null;
        }

        if (_underWay > 0)
        {
            // Timers, flights and copies all go before the count is zeroed; a survivor would later
            // push it below zero.
            TimerManager.Instance.ClearTimerWithPrefix(TimerPrefix);
            _flights.ForEach(flight => flight.Kill());
            _flights.Clear();
            _AnimFloatAnchor.RemoveAllChild();
            _underWay = 0;
        }
    }

    private void TakeOff(Node icon, ExcavateBonusSlot slot)
    {
        // Copied before the original is hidden, so that the copy is still visible when it flies.
        var copy = icon.Copy(icon.Parent);
        icon.Active = false;
        copy.SetParent(_AnimFloatAnchor, keepPlace: true);
        // One second of growth, then one of travel while the scale changes; with the pause, a find
        // lands after 2.5 seconds.
        var flight = new Sequence()
            .Then(copy.TweenScale(0.2f, StepSeconds).Relative())
            .Then(copy.TweenWorldPosition(slot._Icon.Node.WorldPosition, StepSeconds))
            .With(copy.TweenScale(0.5f, StepSeconds));
        _flights.Add(flight.OnComplete(() =>
        {
            copy.Destroy();
            _flights.Remove(flight);
            _underWay--;
            UpdateTreasuresIcon(slot._Index);
            slot.Node.PunchScale(new(0.2f), 0.3f);
        }));
    }
}

/// <summary>One place on the tray.</summary>
public sealed class ExcavateBonusSlot : Component
{
    public Image _Icon = null!;

    /// <summary>Its position among the tray's slots.</summary>
    public int _Index;

    public void SetIcon(string id) => _Icon.Sprite = ExcavateGameCtrl.Instance.GetResSprite(id);

    /// <summary>
    /// Alpha is used instead of Active, so a hidden icon keeps its place as the target of a flight.
    /// </summary>
    public void ToggleIconVisible(bool visible) => _Icon.Node.Alpha = visible ? 1 : 0;
}
