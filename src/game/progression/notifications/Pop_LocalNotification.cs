/*
 * Sends the player to the system settings and judges the result when the game resumes. The click
 * only marks the record in _Args; the pause event that follows the return checks the permission,
 * pays the hearts if they are still owed, and closes the window. OnClose then broadcasts the
 * record to whoever listens.
 */
using ChalkDays.Emoji;
using ChalkDays.GameNotification;

namespace ChalkDays;

/// <summary>Leads to the system's notification settings, and thanks the player with hearts the first time they are on.</summary>
public sealed class Pop_LocalNotification : PopWindowBase
{
    private const int BonusHearts = 3;

    public UIButton _OpenNotification = null!;
    public UIButton _Close = null!;
    public Label _Intro1 = null!;
    public Label _Intro2 = null!;
    public EmojiMessage _Bonus = null!;

    public PopNotificationCloseArgs _Args { get; private set; } = new();

    private static LocalNotificationCtrl Notifications => LocalNotificationCtrl.Instance;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _OpenNotification.onClick.Add(OnClickOpenNotifi);
        _Close.onClick.Add(InitiativeClosePop);
        _Intro1.Text = "Notification.10000".ToLanguage();
        _Intro2.Text = "Notification.10001".ToLanguage();
    }

    public override void Open()
    {
        base.Open();
        // Set on every opening, so a player who opened the window by choice is not prompted
        // automatically later.
        Notifications.SetAutoPopNotifi();
    }

    public override void OnClose()
    {
        base.OnClose();
        EventCentre.Broadcast(GameEventType.PopNotificationClose, _Args);
        // The listeners have been given the old record, and the next opening must start with its
        // flags cleared.
        _Args = new();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnAppPauseArgs>(GameEventType.OnAppPause, LoseFocuse);
        _Bonus.SetMessage(Notifications.GetBonusFlag() ? "" : "[{0}] +{1}".Fill(EmojiID.HeartPoint, BonusHearts));
    }

    private void OnClickOpenNotifi()
    {
        Notifications.OpenNotification();
        _Args.clickedNotifi = true;
    }

    private void InitiativeClosePop()
    {
        // First, since closing reports the record at once.
        _Args.popInitiativeClose = true;
        Close();
    }

    private void LoseFocuse(OnAppPauseArgs args)
    {
        // Only a resume after the button was clicked counts; other pauses leave the window open.
        if (args.isPause || !_Args.clickedNotifi)
        {
            return;
        }

        _Args.notifiIsOpen = Notifications.IsOpen();
        if (_Args.notifiIsOpen && !Notifications.GetBonusFlag())
        {
            // The saved flag limits the hearts to one payment, and the record must be complete
            // before Close broadcasts it. The window closes even if the permission is still off.
            Notifications.SetBonusFlag();
            PlayerDataCtrl.Instance.AppendHp(BonusHearts);
            _Args.openNotiAndGetBonus = true;
        }

        Close();
    }
}
