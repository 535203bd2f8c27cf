using ChalkDays.Utility;

namespace ChalkDays;

/// <summary>The base of the head-up counters. Of each kind, the one that became active last is the instance.</summary>
public abstract class DataPannel<T> : GameBase
    where T : DataPannel<T>
{
    /// <summary>When not set, the one among the children, or a new one.</summary>
    public UILayerFloat? _FloatPannelTool;

    private static readonly RunLocal<T?> _Instance = new();

    /// <summary>Remembered, since the counter may be hidden or no longer the instance when its pop-up closes.</summary>
    private static readonly RunLocal<UILayerFloat?> Lifted = new();

    public static T? Instance =>
        _Instance.Value ??= Scene.Current.Root.GetInChildren<T>() is { IsLive: true } found ? found : null;

    public virtual Node _RenderNode => Node;

    /// <summary>Lifts the counter above the pop-ups, or lets it back.</summary>
    public static void FloatStarPannel(bool floatTop)
    {
        Lifted.Value?.FloatToTop(false);
        Lifted.Value = null;
        if (floatTop && Instance is { } panel)
        {
            Lifted.Value = panel._FloatPannelTool ??= panel.Node.GetInChildren<UILayerFloat>()
                ?? panel.Node.Add<UILayerFloat>(tool => tool.RenderNode = panel._RenderNode);
            panel._FloatPannelTool.FloatToTop(true);
        }
    }

    /// <summary>Counts the label from its number to a new one.</summary>
    public void UpdateNumber(Label label, string value) => UIEffectsUtility.ScrollNumber(label, label.Text, value);

    protected override void OnEnable()
    {
        base.OnEnable();
        _Instance.Value = (T)this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_Instance.Value == this)
        {
            _Instance.Value = null;
        }
    }
}
