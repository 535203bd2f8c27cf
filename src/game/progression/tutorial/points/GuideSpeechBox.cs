namespace ChalkDays.GuideSystem;

/// <summary>One speech box of a dialogue, with what it says.</summary>
public abstract class GuideSpeechBox
{
    public string _Animator_EnterClip = "Start";
    public string _Animator_FinishClip = "Finish";

    internal abstract Node Node { get; }

    internal abstract Animator Animator { get; }

    internal abstract UGUITypeWritter Writter { get; }

    internal abstract string[] Messages { get; }

    public void Hide()
    {
        Node.Active = false;
        Writter.Clear();
    }

    /// <summary>Plays a clip, and gives the wait for its end.</summary>
    internal Wait Play(string clip)
    {
        Animator.Play(clip);
        return Wait.Seconds(Animator.CurrentLength);
    }
}

/// <summary>A box that is its animator's node.</summary>
[TemplateRecord]
public sealed class DialogueSettings : GuideSpeechBox
{
    public Animator _mainAnimNode = null!;
    public UGUITypeWritter _writter = null!;

    [TextId]
    public string[] messages = [];

    internal override Node Node => _mainAnimNode.Node;

    internal override Animator Animator => _mainAnimNode;

    internal override UGUITypeWritter Writter => _writter;

    internal override string[] Messages => messages;
}

/// <summary>A box whose typewriter and animator are looked up inside it, unless they are set.</summary>
[TemplateRecord]
public sealed class GuideDialogueAnimSetting : GuideSpeechBox
{
    public Node _MainAnimNode = null!;
    public UGUITypeWritter? _Writter;
    public Animator? _Animator;

    [TextId]
    public string[] _Messages = [];

    internal override Node Node => _MainAnimNode;

    internal override Animator Animator => _Animator ??= Node.GetInChildren<Animator>(includeInactive: true)!;

    internal override UGUITypeWritter Writter => _Writter ??= Node.GetInChildren<UGUITypeWritter>(includeInactive: true)!;

    internal override string[] Messages => _Messages;
}
