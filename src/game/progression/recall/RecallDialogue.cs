namespace ChalkDays.Recall;

/// <summary>One speaker's head and bubble in a recall scene.</summary>
public sealed class RecallDialogue : Component
{
    public Image _HeadIcon = null!;
    public Label _Name = null!;
    public Label _DialogueContent = null!;
    public Node _DialogueRect = null!;

    // Put before the head, these turn the line round for a speaker on the right.
    public Node _Right_Dialogue = null!;
    public Node _Right_Empty = null!;

    /// <summary>Mirrored to point at a speaker on the right.</summary>
    public Node _Tail = null!;

    public void SetData(DialogueConfig line)
    {
        if (RecallCtrl.Instance.FindCharConfig(line.SpeakerNameID) is not { } speaker)
        {
            Logger.Error($"没有读取到回忆角色配置 ID={line.ID} ,speakerID = {line.SpeakerNameID}");
            return;
        }

        _HeadIcon.Sprite = RecallCtrl.Instance.GetHeadIcon(speaker.ID);
        _Name.Text = speaker.Name.ToLanguage();
        _DialogueContent.Text = line.DialogueContentID;
        if (!line.IsLeft)
        {
            _Right_Dialogue.SiblingIndex = 0;
            _Right_Empty.SiblingIndex = 0;
            _Tail.Scale = new(-1, 1);
        }
    }

    protected override void OnEnable() => _DialogueRect.TweenScale(0.1f, 0.1f).Relative().PingPong(2);
}
