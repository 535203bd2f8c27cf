/*
 * Turns a number of stored lessons into bulbs and collects them as one group. Init has to name the
 * teacher first, since bonus events are matched against that ID. CreateBulbs merely notes a
 * number, which OnUpdate acts on. A collection starts from the player's sweep or from a bonus
 * event, and both go through PickUpGroup, which empties the list once the flights are over.
 */
using ChalkDays.Emoji;

namespace ChalkDays.Teacher;

/// <summary>Shows a teacher's stored lessons as bulbs on the desk, and sends them all off when the store is collected.</summary>
public sealed class PreparePointBulbCreator : Component
{
    public Node _StartPos = null!;
    public Node _DropRange = null!;
    public Template _Prefab = null!;
    public int _LimitBulbCount = 20;
    public Animator _PreparePointBonusAnim = null!;
    public EmojiMessage _PreparePointBonusText = null!;

    private readonly List<PreparePointBulb> _Instances = [];
    private string _TeacherID = "";
    /// <summary>
    /// The latest request wins: on an empty desk, 3 and then 5 before the next update make five
    /// bulbs, not eight.
    /// </summary>
    private int _NeedBulbRequest;
    private bool _IsPicking;

    public int _Count => _Instances.Count;

    public void Init(string teacherID) => _TeacherID = teacherID;

    /// <summary>Brings the bulbs to that number on the next frame. 0 asks for nothing.</summary>
    public void CreateBulbs(int total) => _NeedBulbRequest = total;

    /// <summary>The player's sweep. The points are paid when the bulbs arrive.</summary>
    public void PlayerPickUpGroup() => PickUpGroup(
        () => EventCentre.Broadcast(GameEventType.OnPlayerPickUpBulb, new OnPlayerPickUpBulbArgs(_TeacherID)), points: null);

    protected override void OnCreate() =>
        EventCentre.AddListener<OnGetPreparePointBonusArgs>(GameEventType.OnGetPreparePointBonus, OnGetPreparePointBonus);

    protected override void OnUpdate()
    {
        if (_NeedBulbRequest != 0)
        {
            // A request of 35 under a limit of 20 gives 20 bulbs; the points are not affected, as
            // they are not counted from the bulbs.
            ExcuteCreateBulbs(Math.Min(_NeedBulbRequest, _LimitBulbCount));
            _NeedBulbRequest = 0;
        }
    }

    private void ExcuteCreateBulbs(int wanted)
    {
        // With 6 bulbs lying and 2 wanted, all 6 go and 2 new ones hop out. With 2 lying and 5
        // wanted, the 2 stay and 3 join them.
        if (wanted < _Count)
        {
            DestroyAllInstance();
        }

        while (_Count < wanted)
        {
            CreateBulb();
        }
    }

    private void CreateBulb()
    {
        var bulb = _Prefab.Instantiate(Node).Require<PreparePointBulb>();
        bulb._Group = this;
        bulb.Jump(_StartPos.WorldPosition, _DropRange.GetRandomWorldPoint());
        _Instances.Add(bulb);
    }

    private void DestroyAllInstance()
    {
        _Instances.ForEach(bulb => bulb.Node.Destroy());
        _Instances.Clear();
    }

    private void OnGetPreparePointBonus(OnGetPreparePointBonusArgs args)
    {
        if (args._TeacherID == _TeacherID)
        {
            // The event brings its own total for the text, and no OnPlayerPickUpBulb is sent on
            // arrival.
            PickUpGroup(onArrived: null, args._TotalBonus);
        }
    }

    private void PickUpGroup(Action? onArrived, string? points)
    {
        // While a flight is on, each bulb's PickUp returns null, so a second run would build an
        // empty sequence whose completion could destroy the bulbs in mid-air.
        if (_Count == 0 || _IsPicking)
        {
            return;
        }

        _IsPicking = true;
        // The total is read at take-off, before the arrival callback announces the pick-up.
        PlayBulbBonuText(points ?? TeacherCharacterCtrl.Instance.GetTotalPrepareBonus(_TeacherID).ToText());
        // OfType drops the nulls of bulbs that cannot fly, for instance when no counter shows. The
        // query is lazy, so the bulbs take off as Aggregate walks through it, and placing each
        // flight at 0 makes them fly together.
        var flights = _Instances.Select(bulb => bulb.PickUp()).OfType<Sequence>();
        flights.Aggregate(new Sequence(), (all, flight) => all.At(0, flight)).OnComplete(() =>
        {
            onArrived?.Invoke();
            _IsPicking = false;
            DestroyAllInstance();
        });
        SoundManager.Instance.PlayEffect(SoundName.click);
    }

    private void PlayBulbBonuText(string points)
    {
        _PreparePointBonusAnim.Play("TextFloatUp");
        _PreparePointBonusText.SetMessage("[{0}] +{1}".Fill(EmojiID.PreparePoint, points));
    }
}
