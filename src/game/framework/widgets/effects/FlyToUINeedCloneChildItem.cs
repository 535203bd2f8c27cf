using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>When its animation ends, sends its pieces flying to a target and then removes itself.</summary>
public sealed class FlyToUINeedCloneChildItem : Component
{
    public Node[] m_NeedClones = [];
    public Node? m_transf;

    private const float FlightTime = 1;

    private bool isDestroy;

    public void FlyToTranform(Node target) => m_transf = target;

    public Node[] GetNeedCloneTrans() => m_NeedClones;

    /// <summary>For the event at the end of the animation.</summary>
    public void FlyAnimEnd()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (m_transf is { } target)
        {
            Array.ForEach(m_NeedClones, piece => piece.TweenWorldPosition(target.WorldPosition, FlightTime));
        }

        Node.Get<Animator>()?.Enabled = false;
        DelayCallAction.Instance.DelayStart(FlightTime + 0.1f, DestroyOnce);
    }

    protected override void OnDisable() => DestroyOnce();

    private void DestroyOnce()
    {
        if (!isDestroy)
        {
            isDestroy = true;
            Node.Destroy();
        }
    }
}
