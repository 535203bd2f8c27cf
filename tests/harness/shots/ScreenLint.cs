using System.Text.RegularExpressions;

namespace ChalkDays.Harness;

/// <summary>Finds what is wrong with the screen that a stage shows, as far as that can be measured.</summary>
public static partial class ScreenLint
{
    private const float SmallestTarget = 44;

    public static IEnumerable<string> Faults(Stage stage) =>
        stage.Scene.Root.GetAllInChildren<Label>()
            .SelectMany(Faults)
            .Concat(stage.Scene.Root.GetAllInChildren<UIButton>().SelectMany(Faults))
            .Concat(CoveredText.Faults(stage.Scene))
            .Concat(CoveredText.GuideFaults(stage.Scene))
            .Concat(CollectorFaults(stage.Scene))
            .Concat(SkipFaults(stage.Scene));

    private static IEnumerable<string> Faults(Label label)
    {
        string where = $"{label.Node} (\"{label.Text}\")";
        if (label.Text.Length > 0 && label.Overflows)
        {
            yield return $"{where} does not fit its rectangle";
        }

        if (label.Text.Length > 0 && label.FontSize < Label.MinFontSize && label.Node.GetInParents<GuiLayer>() is null)
        {
            yield return $"{where} is set too small";
        }

        if (label.Rich && Unresolved().IsMatch(label.Text))
        {
            yield return $"{where} shows a text ID or an unfilled place";
        }

        // The log and the developer panels' own words stay as they are written. A text that the code puts together from
        // a table's words is only seen whole here.
        bool forPlayers = label.Node.GetInParents<GuiLayer>() is null && label.Node.GetInParents<Reporter>() is null
            && label.Node.GetInParents<V_SDK.TestPanel>() is null;
        if (forPlayers && ScriptRule.SimplifiedIn(label.Text) is { Length: > 0 } simplified)
        {
            yield return $"{where} shows Simplified characters: {simplified}";
        }

        if (forPlayers && ScriptRule.HalfWidthPunctuationIn(label.Text) is { Length: > 0 } marks)
        {
            yield return $"{where} shows half-width punctuation in Chinese text: {marks}";
        }

        foreach (string fault in forPlayers ? ScriptRule.TypesettingFaultsIn(CountDown().Replace(label.Text, "")) : [])
        {
            yield return $"{where} {fault}";
        }

        if (ContentStore.Current.Font.Lacks(label.Text) is { Length: > 0 } missing)
        {
            yield return $"{where} has characters that the font lacks: {missing}";
        }
    }

    /// <summary>The collectors' pictures ride the desks, and hide no pupil's face at any moment.</summary>
    private static IEnumerable<string> CollectorFaults(Scene scene) =>
        from room in scene.Root.GetAllInChildren<GameView_HangUp>()
        from face in ClassroomStates.Features(room)
        from picture in room.Node.GetAllInChildren<CollectorFigure>().SelectMany(figure => figure.Node.GetAllInChildren<Image>())
        where picture.Node.CanvasRect.Overlaps(face.Face)
        select $"{picture.Node} covers the face of {face.Who}";

    /// <summary>The tutorial's skip button lies clear of the guide's bubble and his name on it.</summary>
    private static IEnumerable<string> SkipFaults(Scene scene) =>
        from mask in scene.Root.GetAllInChildren<GuideSystem.BaseGuideMask>()
        let skip = mask.passGuide?.Node
        where skip is { ActiveInHierarchy: true }
        from part in mask.Node.GetAllInChildren<Image>()
        where part.Node is { Name: "GuideBubble" or "NameTag", ActiveInHierarchy: true } && part.Node.CanvasRect.Overlaps(skip.CanvasRect)
        select $"{skip} lies over {part.Node}";

    private static IEnumerable<string> Faults(UIButton button)
    {
        var size = button.Node.Rect.Grow(button.Node.HitMargin).Size;
        if (Math.Min(size.X, size.Y) < SmallestTarget)
        {
            yield return $"{button.Node} is a target of only {size.X} x {size.Y}";
        }

        if (!button.onClick.HasListeners && Input.HitTest(button.Node.CanvasRect.Centre).FirstOrDefault() == button.Node)
        {
            yield return $"{button.Node} takes clicks, and does nothing";
        }
    }

    [GeneratedRegex(@"^[A-Z][A-Za-z]*_\w+$|\{\d\}|</n>")]
    private static partial Regex Unresolved();

    /// <summary>The count-down of hearts and tickets, "04:59後+1", keeps its own short shape.</summary>
    [GeneratedRegex(@"[0-9]+:[0-9]{2}後\+1")]
    private static partial Regex CountDown();
}
