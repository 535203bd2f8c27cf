namespace ChalkDays.GuideSystem;

/// <summary>A step that points the hand at a button and waits for its click.</summary>
public sealed class GuidePoint : BaseGuidePoint
{
    public UIButton? clickRange;

    /// <summary>Where the hand points; at the button when not set.</summary>
    public Node? handtipPos;

    /// <summary>The point asks for its own group when its screen first shows.</summary>
    public bool autoCheckGuide;

    public readonly Signal onStart = new();
    public readonly Signal onComplete = new();

    /// <summary>Aims the active point of that group and order, if there is one.</summary>
    public static void SetGuide(GuideGroupID guideID, int order, UIButton button, Node highlight) =>
        FindGroup(guideID).OfType<GuidePoint>().FirstOrDefault(point => point._order == order)?.SetGuide(button, highlight);

    /// <summary>Aims the step at a button that its template cannot name.</summary>
    public void SetGuide(UIButton button, Node highlight)
    {
        AddHightLightToPreset(highlight);
        clickRange = button;
    }

    public override void OnStartGuide()
    {
        base.OnStartGuide();
        PointAt(handtipPos ?? clickRange?.Node);
        clickRange?.onClick.Add(Next);
        onStart.Invoke();
    }

    public override void OnLeaveForNextGuide()
    {
        base.OnLeaveForNextGuide();
        Logger.Info("finish guide step");
        clickRange?.onClick.Remove(Next);
        onComplete.Invoke();
    }

    protected override void OnStart()
    {
        if (autoCheckGuide)
        {
            GuideManager.Instance.StartGuide(_guideGroupID);
        }
    }
}
