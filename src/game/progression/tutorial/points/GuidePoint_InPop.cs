using System.Collections;

namespace ChalkDays.GuideSystem;

/// <summary>A step that begins in a pop-up. The mask gives way to it, and its close button is hidden.</summary>
public abstract class GuidePoint_InPop<TPop> : BaseGuidePoint
    where TPop : PopWindowBase
{
    protected abstract PopWindowName PopName { get; }

    private TPop? Pop => PopWindowManager.Instance.GetWindow<TPop>(PopName);

    public override void OnStartGuide()
    {
        base.OnStartGuide();
        StartRoutine(Guide());
    }

    public override void OnLeaveForNextGuide()
    {
        base.OnLeaveForNextGuide();
        if (Pop is { } pop)
        {
            Restore(pop);
        }
    }

    protected static void ShowCloseButton(TPop pop, bool shown) => pop.defaultCloseButton?.Node.Active = shown;

    /// <summary>The step ends with this routine.</summary>
    /// <param name="pop">The pop-up, which may still be waiting for its turn.</param>
    /// <param name="closed">Over once the pop-up has closed.</param>
    protected abstract IEnumerator Lead(TPop pop, Wait closed);

    /// <summary>Leaves the pop-up as it was found, however the step has ended.</summary>
    protected virtual void Restore(TPop pop) => ShowCloseButton(pop, true);

    /// <summary>Brings the mask back once the pop-up has closed.</summary>
    protected void LeavePop(TPop pop)
    {
        PointAt(null);
        Restore(pop);
        Mask.ToggleEnable(true);
    }

    private IEnumerator Guide()
    {
        while (Pop is null)
        {
            yield return null;
        }

        Mask.ToggleEnable(false);
        ShowCloseButton(Pop, false);
        yield return Lead(Pop, Pop.UntilClosed());
        Next();
    }
}
