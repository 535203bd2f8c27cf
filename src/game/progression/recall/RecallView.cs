using System.Collections;
using ChalkDays.Excavate;

namespace ChalkDays.Recall;

/// <summary>Plays a recall scene, one line for each click.</summary>
public sealed class RecallView : Component
{
    private const string RoutineName = "Recall";
    private const float ScrollSeconds = 0.25f;

    public Template _RecallDialoguePrefab = null!;

    /// <summary>A line of narration.</summary>
    public Template _RecallDialogueOutPrefab = null!;

    /// <summary>The column of lines. It hangs from the top of its parent, and moves up when it outgrows that.</summary>
    public Node _Content = null!;

    // The keepsake that brings the memory back.
    public Image _ItemIcon = null!;
    public Label _ItemName = null!;

    public RecallConfig? _CurrentConfig { get; private set; }

    public void StartRecall(string recallID)
    {
        if (RecallCtrl.Instance.FindConfig(recallID) is not { } scene)
        {
            Logger.Error($"There is no recall scene \"{recallID}\".");
            return;
        }

        Node.Active = true;
        _CurrentConfig = scene;
        ShowKeepsake(recallID);
        CoroutineManager.Instance.AddCoroutine(RoutineName, Play(scene));
    }

    public void Close()
    {
        CoroutineManager.Instance.RemoveCoroutine(RoutineName);
        Node.Active = false;
        _CurrentConfig = null;
        _Content.RemoveAllChild();
        _Content.KillTweens();
        _Content.SetAnchoredPositionY(0);
    }

    public void CreateDialogue(DialogueConfig line) => AddLine(_RecallDialoguePrefab).Require<RecallDialogue>().SetData(line);

    public void CreateDialogueOut(string text) => AddLine(_RecallDialogueOutPrefab).GetInChildren<Label>()?.Text = text;

    private void ShowKeepsake(string recallID)
    {
        var item = ExcavateGameCtrl.Instance.FindConfigWhere(row => row.RecallID == recallID).FirstOrDefault();
        _ItemIcon.Sprite = item is null ? null : ExcavateGameCtrl.Instance.GetResSprite(item.ID);
        _ItemName.Text = item?.ItemName ?? "";
    }

    private Node AddLine(Template template)
    {
        var line = template.Instantiate(_Content);
        _Content.Require<Layout>().Rebuild();
        _Content.KillTweens();
        _Content.TweenY(ScrollFor(_Content.Size.Y - _Content.Parent!.Size.Y), ScrollSeconds);
        return line;
    }

    // How far the column moves up to show its last line: by whole lines, so that a line leaves the page at once instead of
    // hanging there with its top cut off.
    private float ScrollFor(float overflow)
    {
        if (overflow <= 0)
        {
            return 0;
        }

        var layout = _Content.Require<Layout>();
        float top = layout.Padding.Top;
        foreach (var child in _Content.Children.Where(child => child.Active))
        {
            if (top - layout.Spacing.Y >= overflow)
            {
                return top - layout.Spacing.Y;
            }

            top += child.Size.Y + layout.Spacing.Y;
        }

        return overflow;
    }

    private IEnumerator Play(RecallConfig scene)
    {
        var click = Wait.Until(static () => Input.WentDown);
        CreateDialogueOut("UI_RecallDialogueText_StartRecall".ToLanguage());
        foreach (var line in scene.DiaConfig)
        {
            CreateDialogue(line);
            yield return click;
            yield return Wait.Seconds(Time.FixedDelta);
        }

        CreateDialogueOut("UI_RecallDialogueText_FinishRecall".ToLanguage());
        yield return click;
        Close();
    }
}
