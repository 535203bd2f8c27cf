namespace ChalkDays;

/// <summary>
/// Harvests the students that the trigger on its node touches: at once, and then at intervals. All its contacts share one
/// timer, which stops when any of them ends.
/// </summary>
public sealed class ClassroomGameItemCollector : GameBase, IContactHandler
{
    /// <summary>Seconds between the harvests of a lasting contact; negative for none.</summary>
    public float _TriggerDelay = 0.1f;

    public int _GetBookPerTrigger = 1;

    private float _TriggerStayTimer;
    private bool _TriggerStartFlag;

    public void OnContactEnter(Contact contact)
    {
        if (contact.Other.Node.Get<Student>() is { } student)
        {
            _TriggerStartFlag = true;
            Harvest(student);
        }
    }

    public void OnContactStay(Contact contact)
    {
        if (_TriggerDelay >= 0 && _TriggerStayTimer >= _TriggerDelay && contact.Other.Node.Get<Student>() is { } student)
        {
            Harvest(student);
        }
    }

    public void OnContactExit(Contact contact) => (_TriggerStayTimer, _TriggerStartFlag) = (0, false);

    protected override void OnUpdate()
    {
        if (_TriggerStartFlag)
        {
            _TriggerStayTimer += Time.Delta;
        }
    }

    private void Harvest(Student student)
    {
        _TriggerStayTimer = 0;
        student.TryGetBook(_GetBookPerTrigger);
    }
}
