/*
 * Shows whether the dig is open and how many tickets are left, and lets the player in. Refresh
 * redraws everything, on enabling, each second and whenever hits are added to the dig. A first
 * promotion also starts a coroutine that waits for the pop-ups to pass and then begins the dig's
 * guide.
 */
using System.Collections;
using ChalkDays.GuideSystem;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Excavate;

/// <summary>The office's way to the dig. Tickets come back only while it is there to count them.</summary>
public sealed class ExcavateEntryButton : GameBase
{
    public UIButton _Button = null!;
    public Label _TimesText = null!;
    public Label _RecoverText = null!;

    /// <summary>Child 0 is the locked look and child 1 the open one.</summary>
    public DisplayChildSwitchTool _Diff = null!;

    protected override void OnAwake() => _Button.onClick.Add(Enter);

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.PerSecond_NoArgs, Refresh);
        ListenWhileActive<UpdateHandleTimesArgs>(GameEventType.UpdateHandleTimes, OnHandleTimesChanged);
        ListenWhileActive<TeacherProfessionalUpArgs>(GameEventType.TeacherProfessionalUp, OnTitleUp);
        Refresh();
    }

    private static void Enter()
    {
        // A refusal has already opened its own pop-up, so the current window closes only once the
        // dig has started.
        if (ExcavateGameCtrl.Instance.OpenGameView())
        {
            WindowManager.Instance.CloseWindow();
        }
    }

    private static void OnTitleUp(TeacherProfessionalUpArgs args)
    {
        if (args.curPlv == 1)
        {
            CoroutineManager.Instance.AddCoroutine("ExcavateEntryButton_CheckGuide", GuideAfterPromotion());
        }
    }

    private static IEnumerator GuideAfterPromotion()
    {
        // The promotion pop-up may not be open yet, and without this wait the next one could pass
        // at once. Together they start the guide after that pop-up and any that follow it without
        // a gap.
        yield return Wait.Until(() => PopWindowManager._HandlingProcessWindow?.Pop is Pop_ProfessionalUp);
        yield return Wait.While(() => PopWindowManager.Instance._HasPopOpenning);
        if (ExcavateGameCtrl.Instance.IsFuncUnlocked)
        {
            GuideManager.Instance.StartGuide(GuideGroupID.ExcavateGuide);
        }
    }

    private void OnHandleTimesChanged(UpdateHandleTimesArgs args) => Refresh();

    private void Refresh()
    {
        bool unlocked = ExcavateGameCtrl.Instance.IsFuncUnlocked;
        _Diff.Display(unlocked ? 1 : 0);
        if (!unlocked)
        {
            _RecoverText.Text = "";
            return;
        }

        var tickets = ExcavateState.Current;
        // Brings the tickets up to date before the count and the remaining seconds are read below.
        tickets.UpdateInfo();
        _TimesText.Text = "{0}/{1}".Fill(tickets.currentValue, ExcavateState.MaxTickets);
        _RecoverText.Text = tickets.currentValue < ExcavateState.MaxTickets ? PassTimeUtility.SecondRecoverText(tickets.remainSecond) : "";
    }
}
