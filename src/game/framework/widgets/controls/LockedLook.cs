namespace ChalkDays;

/// <summary>
/// The look of a button that cannot be used yet: grey, with a lock in place of its icon. It still takes clicks, so that it
/// can say what opens it.
/// </summary>
public sealed class LockedLook : Component
{
    public Node _Lock = null!;
    public Node? _Icon;

    public bool IsLocked
    {
        get => _Lock.Active;
        set
        {
            Node.Grey = _Lock.Active = value;
            _Icon?.Active = !value;
        }
    }
}
