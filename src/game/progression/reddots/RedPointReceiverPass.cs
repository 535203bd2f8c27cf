namespace ChalkDays.RedPoint;

/// <summary>The dot of a button that leads on to other dots. It shows while any notice of its types is unseen.</summary>
public sealed class RedPointReceiverPass : Component
{
    public Node _RedPoint = null!;
    public RedPointType[] _NoticeTypes = [];

    private RedPointReceiverPassInfo[] _NoticeConditions = [];

    public void UpdateState() =>
        _RedPoint.Active = Array.Exists(_NoticeConditions, info => !RedPointManager.Instance.IfChecked(info.GetCondition()));

    protected override void OnEnable()
    {
        _NoticeConditions = Array.ConvertAll(_NoticeTypes, type => new RedPointReceiverPassInfo(this, type));
        Array.ForEach(_NoticeConditions, RedPointManager.RegisteInstance);
        if (_NoticeConditions.Length == 0)
        {
            Logger.Warning(Node.Name + " RpRecPass Noti Condition leng =0");
        }

        UpdateState();
    }

    protected override void OnDisable() => Array.ForEach(_NoticeConditions, RedPointManager.UnRegisteInstance);
}

/// <summary>Listens to one type for a <see cref="RedPointReceiverPass"/>.</summary>
public sealed record RedPointReceiverPassInfo(RedPointReceiverPass _Pass, RedPointType NoticeType) : IRedPointReceiver
{
    public void Notice(RedPointDataCheck condition) => _Pass.UpdateState();

    public RedPointDataCheck GetCondition() => new() { _Type = NoticeType };
}
