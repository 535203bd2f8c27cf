namespace ChalkDays.RedPoint;

/// <summary>Shows a dot while its notice is unseen. It listens only while it is active.</summary>
public abstract class RedPointReceiver : Component, IRedPointReceiver
{
    public RedPointType _NoticeType;

    /// <summary>The ID of the thing that the dot is about; empty for any of the type.</summary>
    public string _NeedMessage = "";

    /// <summary>The dot.</summary>
    public Node _Notice = null!;

    public bool _IsOn { get; private set; }

    public RedPointType NoticeType => _NoticeType;

    public RedPointDataCheck GetCondition() => new() { _Type = _NoticeType, _Message = _NeedMessage };

    public void Notice(RedPointDataCheck condition) => UpdateState();

    public void UpdateState() => _Notice.Active = _IsOn = !RedPointManager.Instance.IfChecked(GetCondition());

    /// <summary>Marks the notice as seen.</summary>
    public void SetMakeSure() => RedPointManager.Instance.OnCheckNotice(this);

    public void SetMessage(string message)
    {
        _NeedMessage = message;
        UpdateState();
    }

    protected override void OnEnable()
    {
        RedPointManager.RegisteInstance(this);
        UpdateState();
    }

    protected override void OnDisable() => RedPointManager.UnRegisteInstance(this);
}

/// <summary>A dot that a click on its button puts out.</summary>
public sealed class RedPointReceiverSimple : RedPointReceiver
{
    public UIButton _Button = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        _Button.onClick.Add(SetMakeSure);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _Button.onClick.Remove(SetMakeSure);
    }
}

/// <summary>A dot that counts as seen once it has been on the screen and left it.</summary>
public sealed class RedPointReceiverMeet : RedPointReceiver
{
    protected override void OnDisable()
    {
        base.OnDisable();
        SetMakeSure();
    }
}
