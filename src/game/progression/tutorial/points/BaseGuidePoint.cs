namespace ChalkDays.GuideSystem;

/// <summary>
/// One step of the tutorial. It waits unseen in its screen's template, and is moved over the mask when its turn comes.
/// </summary>
public abstract class BaseGuidePoint : Component
{
    private static readonly RunLocal<List<BaseGuidePoint>> ActivePoints = new(() => []);

    public GuideGroupID _guideGroupID;
    public int _order;
    public bool _showSkip;

    /// <summary>Highlighted elements take the pointer too.</summary>
    public bool _hightLightInteractable = true;

    /// <summary>Switched on and lifted above the mask during the step, the last one topmost.</summary>
    public List<Node> hightLightWhenGuide = [];

    public readonly Signal _OnStartGuide = new();
    public readonly Signal _OnLeaveForNextGuide = new();

    private readonly OrderedDictionary<Node, GuideHightlight> _HightLightDic = [];
    private Node? _handTarget;

    /// <summary>The active points, in the order in which they became active.</summary>
    public static IReadOnlyList<BaseGuidePoint> _EnableGuidePoints => ActivePoints.Value;

    protected static BaseGuideMask Mask => GuideManager.Instance._mask;

    /// <summary>The group's active points, by rising order.</summary>
    public static BaseGuidePoint[] FindGroup(GuideGroupID guideID) =>
        [.. _EnableGuidePoints.Where(point => point._guideGroupID == guideID).OrderBy(point => point._order)];

    public virtual void OnStartGuide()
    {
        // A hand left by the screen would point at something that the mask now covers.
        PointAt(null);
        SetHighLightAllOn();
        GuideManager.Instance.SetPassGuideButtonVisible(_showSkip);
        _OnStartGuide.Invoke();
    }

    public virtual void OnLeaveForNextGuide()
    {
        PointAt(null);
        SetHighLightAllOff();
        _OnLeaveForNextGuide.Invoke();
    }

    public void Next() => GuideManager.Instance.Next();

    public void AddHightLightToPreset(Node target)
    {
        if (!hightLightWhenGuide.Contains(target))
        {
            hightLightWhenGuide.Add(target);
        }
    }

    public void SetHighLightOn(Node? target) => SetHighLightOn(target, _hightLightInteractable);

    public void SetHighLightOn(Node? target, bool interactable)
    {
        if (target is null)
        {
            Logger.Error("发现引导高亮节点为空值，请检查");
        }
        else if (!_HightLightDic.ContainsKey(target))
        {
            _HightLightDic.Add(target, new(target, Mask._HightLightOrderLayer + _HightLightDic.Count, interactable));
        }
    }

    public void SetHighLightOff(Node? target)
    {
        if (target is not null && _HightLightDic.Remove(target, out var highlight))
        {
            highlight.Restore();
        }
    }

    public void SetHighLightAllOn() => hightLightWhenGuide.ForEach(SetHighLightOn);

    public void SetHighLightAllOff() => _HightLightDic.Keys.ToList().ForEach(SetHighLightOff);

    /// <summary>Whether an active point of the group lies on that screen.</summary>
    internal static bool AnyWithin(Node screen, GuideGroupID guideID)
    {
        foreach (var point in ActivePoints.Value)
        {
            if (point._guideGroupID == guideID && point.Node.IsWithin(screen))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Keeps the hand on a node whenever that shows; null takes the hand away.</summary>
    protected void PointAt(Node? target)
    {
        _handTarget = target;
        MoveHand();
    }

    protected override void OnEnable() => ActivePoints.Value.Add(this);

    protected override void OnDisable() => ActivePoints.Value.Remove(this);

    protected override void OnLateUpdate()
    {
        if (_handTarget is not null)
        {
            MoveHand();
        }
    }

    private void MoveHand()
    {
        var root = UIRoot.Instance;
        if (_handTarget is not { ActiveInHierarchy: true } target)
        {
            root.HideHandTip();
            return;
        }

        var pose = UIRoot.HandSpot(target);
        if (root.m_HandTip.Node.Active)
        {
            root.PlaceHandTip(pose);
        }
        else
        {
            root.ShowHandTip(pose, 0);
        }
    }
}
