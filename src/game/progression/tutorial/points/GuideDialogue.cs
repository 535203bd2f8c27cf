using System.Collections;

namespace ChalkDays.GuideSystem;

/// <summary>A step of speech boxes that type their messages. A tap finishes the typing, and the next one goes on.</summary>
public abstract class GuideDialogue : BaseGuidePoint
{
    private const float HurriedTyping = 1000;

    private GuideSpeechBox? _current;
    private bool _nextTxtFlag;

    /// <summary>The dialogue waits until this holds.</summary>
    public Func<bool>? _OnStart { get; set; }

    public bool isGuiding { get; private set; }

    protected abstract IEnumerable<GuideSpeechBox> Boxes { get; }

    public override void OnStartGuide()
    {
        base.OnStartGuide();
        if (!isGuiding)
        {
            StartRoutine(Talk());
        }
    }

    public override void OnLeaveForNextGuide()
    {
        base.OnLeaveForNextGuide();
        StopAllRoutines();
        _current?.Hide();
        (_current, isGuiding) = (null, false);
    }

    protected virtual void ShowBox(Node box, bool shown) => box.Active = shown;

    protected override void OnUpdate()
    {
        if (Input.WentUp && _current?.Writter is { } writter)
        {
            writter.TextAccel(HurriedTyping);
            _nextTxtFlag |= writter._isComplete;
        }
    }

    private IEnumerator Talk()
    {
        if (_OnStart is not null)
        {
            yield return Wait.Until(_OnStart);
        }

        isGuiding = true;
        foreach (var box in Boxes)
        {
            _current = box;
            ShowBox(box.Node, true);
            yield return box.Play(box._Animator_EnterClip);
            foreach (string message in box.Messages)
            {
                _nextTxtFlag = false;
                box.Writter.SetMessage(message.ToLanguage());
                box.Writter.Play();
                yield return Wait.Until(() => _nextTxtFlag);
            }

            yield return box.Play(box._Animator_FinishClip);
            ShowBox(box.Node, false);
        }

        isGuiding = false;
        Next();
    }
}

/// <summary>A dialogue whose boxes keep their own place in the drawing order.</summary>
public sealed class GuideDialogueAnimator : GuideDialogue
{
    public DialogueSettings[] dialogueSettings = [];

    protected override IEnumerable<GuideSpeechBox> Boxes => dialogueSettings;
}

/// <summary>A dialogue that lifts each box over all that it highlights, wherever the box lies in the screen.</summary>
public sealed class GuideDialogueAnimatorBetter : GuideDialogue
{
    public GuideDialogueAnimSetting[] _DialogueSettings = [];

    protected override IEnumerable<GuideSpeechBox> Boxes => _DialogueSettings;

    protected override void ShowBox(Node box, bool shown)
    {
        if (shown)
        {
            SetHighLightOn(box);
        }
        else
        {
            SetHighLightOff(box);
        }

        base.ShowBox(box, shown);
    }
}
