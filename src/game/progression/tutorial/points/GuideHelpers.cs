using ChalkDays.GameView;
using ChalkDays.GuideSystem;

namespace ChalkDays;

/// <summary>Puts a list back to its start before the dialogue about the quiz begins.</summary>
public sealed class GuideHelper_AnswerGame : Component
{
    public ScrollView _ItemRect = null!;
    public GuideDialogueAnimator _AnimPoint = null!;

    protected override void OnStart() => _AnimPoint._OnStart += () =>
    {
        _ItemRect.ScrollTo(Vector2.Zero);
        return true;
    };
}

/// <summary>Holds the riddle's marker still during the step that teaches submitting, and submits when it ends.</summary>
public sealed class GuideHelper_RiddleCommit : Component
{
    public GuidePoint point = null!;
    public GameView_Riddle _View = null!;

    protected override void OnStart()
    {
        point.onStart.Add(() => _View.canExpose = false);
        point.onComplete.Add(() =>
        {
            _View.canExpose = true;
            _View.Expose();
        });
    }
}
