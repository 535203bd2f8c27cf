using ChalkDays.Character;

namespace ChalkDays;

/// <summary>The classroom itself: its seats, and the swipe that harvests them. It opens and closes its own HUD.</summary>
public sealed class GameView_HangUp : GameViewBase
{
    public Node classmateAnchorNode = null!;
    public ClassCommittee classCommittee = null!;

    /// <summary>The radius of the finger, in world units.</summary>
    public float _PointRange = 0.3f;

    private readonly List<Trigger> _underFinger = [];

    /// <summary>What was under the finger in the last step, and has had its harvest.</summary>
    private readonly List<Trigger> _Overlaping = [];

    private bool _Trailed;

    /// <summary>The seats, in the order in which they are taken.</summary>
    public Student[] _AllClassmateNode { get; private set; } = [];

    public List<Student> GetActiveStudents() => [.. _AllClassmateNode.Where(seat => seat._IsVisible)];

    public override void Init(GameViewName name)
    {
        base.Init(name);
        _AllClassmateNode = [.. classmateAnchorNode.GetAllInChildren<Student>().OrderBy(seat => seat.seatOrder)];
        EventCentre.AddListener(GameEventType.OnGetStudent_NoArgs, UpdateClassmates);
        EventCentre.AddListener<OnCharacterLevelUpFirstArgs>(GameEventType.OnCharacterLevelUpFirst, _ => SetClassmateSkin());
    }

    public override void Open()
    {
        base.Open();
        UpdateClassmates();
        SetClassmateSkin();
        WindowManager.Instance.OpenWindow<Window_HangUp>(WindowName.Window_HangUp);
    }

    public override void Close()
    {
        base.Close();
        WindowManager.Instance.CloseWindow(WindowName.Window_HangUp);
        FinishSwipe();
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown || Input.IsDown)
        {
            Swipe();
        }

        if (Input.WentUp)
        {
            FinishSwipe();
        }
    }

    private void UpdateClassmates()
    {
        var roster = LocalDataCtrl.Instance._PlayerData.studentTotal;
        int bare = 0;
        foreach (var (index, seat) in _AllClassmateNode.Index())
        {
            seat.SetData(roster.ElementAtOrDefault(index));
            bare += seat.ActiveStudent() ? 0 : 1;
        }

        // Empty seats are many and expected: one line for all of them.
        if (bare > 0)
        {
            Logger.Warning($"{Student.NoRender} {bare}");
        }
    }

    /// <summary>The exceptional students who have been obtained take the first seats.</summary>
    private void SetClassmateSkin()
    {
        var obtained = CharacterCtrl.Instance._PlayerCharacterData._DicCharacters.Values.Where(own =>
            own is { IsUnlock: true, Level: > 0 });
        foreach (var (seat, own) in _AllClassmateNode.Zip(obtained))
        {
            seat.ReplaceSkinByID(own.ID);
        }
    }

    private void Swipe()
    {
        Contacts.InCircle(Input.WorldPosition, _PointRange, _underFinger);
        foreach (var trigger in _underFinger)
        {
            if (!_Trailed && trigger.Node.Name == "TrailRange")
            {
                StartTrail();
            }

            if (!_Overlaping.Contains(trigger))
            {
                trigger.Node.Get<Student>()?.TriggerStudentByFinger();
            }
        }

        _Overlaping.Clear();
        _Overlaping.AddRange(_underFinger);
    }

    private void StartTrail()
    {
        _Trailed = true;
        UIRoot.Instance.MouseEffectDown();
        EventCentre.Broadcast(GameEventType.PlayerHandle_ClassroomStartOverlap, new PlayerHandle_ClassroomStartOverlapArgs());
    }

    private void FinishSwipe()
    {
        _Trailed = false;
        UIRoot.Instance.MouseEffectUp();
        _Overlaping.Clear();
    }
}
