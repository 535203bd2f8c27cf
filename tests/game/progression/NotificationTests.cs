/*
 * Tests the reminders planned when the player leaves, the prompt that asks for notifications, and
 * taps on a delivered one. xUnit builds a new instance for each test, so _game and _reports start
 * afresh, and Dispose ends the game. Tests that need notifications off call TurnNotificationsOff,
 * which registers a SettingsPage to answer for the system and starts filling _reports.
 */
using ChalkDays.GameNotification;
using ChalkDays.Plugins;
using ChalkDays.Sign;

namespace ChalkDays.Tests.Progression;

public sealed class NotificationTests : IDisposable
{
    private const int Hour = 3600;

    private readonly Game _game = new();
    private readonly List<PopNotificationCloseArgs> _reports = [];

    private static LocalNotificationCtrl Notifications => LocalNotificationCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RemindersAreWorkedOutOnLeavingAndWithdrawnOnReturn()
    {
        _game.WithSignedDays(2);
        // DueIn is in seconds. Adding 60 before the division lets it fall up to a minute short of
        // the full hour, and a null stays null. Counted from nine o'clock, 33 hours is six in the
        // evening tomorrow, while 27, 51, 75 and 171 are noon in one, two, three and seven days.
        _game.Scene.Pause(true);

        // It is nine in the morning, and the hearts are full.
        Assert.Equal(
            [null, LocalConfigsCtrl.Instance._GameConfig.LimitOutlineBonus / 60, 33, null, 27, 75, 171, 51, null, null],
            Notifications._Notifications.Select(reminder => (reminder.DueIn + 60) / Hour));

        _game.Scene.Pause(false);
        Assert.All(Notifications._Notifications, reminder => Assert.Null(reminder.DueIn));
    }

    [Fact]
    public void TheBonusDaysReminderIsDueTodayOnlyUntilThePlayerSigns()
    {
        _game.WithSignedDays(3);
        Assert.True(NotificationTool.GetSignDelay(3, out int delay));
        Assert.InRange(delay, (9 * Hour) - 60, 9 * Hour);

        // The count reaches 3 here as well, but the third day is signed today, so no delay is
        // given.
        _game.WithSignedDays(2);
        SignCtrl.Instance.SignNow();
        Assert.False(NotificationTool.GetSignDelay(3, out _));
    }

    [Fact]
    public void ThePromptComesByItselfOnceAndOnlyWhileNotificationsAreOff()
    {
        // Nothing is registered yet and notifications count as on, so this call must leave the one
        // automatic showing unspent.
        Notifications.AutoPopAtFirst();
        Assert.False(Notifications.GetAutoPopNotifi());

        TurnNotificationsOff();
        Notifications.AutoPopAtFirst();
        _game.Click(_game.WaitFor<Pop_LocalNotification>()._Close);
        Notifications.AutoPopAtFirst();
        _game.Step(2);

        Assert.Null(_game.OpenPop);
        Assert.True(_reports is [{ popInitiativeClose: true, popInitiativeOpen: false }]);
    }

    [Fact]
    public void AllowingNotificationsPaysThreeHeartsOnce()
    {
        TurnNotificationsOff();
        int hearts = GoodsType.Heart.Stock();
        for (int visit = 0; visit < 2; visit++)
        {
            Notifications.OpenNotificationPop(initiative: true);
            var pop = _game.WaitFor<Pop_LocalNotification>();
            // On the first visit this return finds notifications still off. It must not close the
            // prompt, which is clicked next, nor add a report.
            _game.Minimise(1);
            _game.Click(pop._OpenNotification);
            _game.Minimise(1);
        }

        Assert.Equal(hearts + 3, GoodsType.Heart.Stock());
        Assert.True(
            _reports is [{ notifiIsOpen: true, openNotiAndGetBonus: true }, { notifiIsOpen: true, openNotiAndGetBonus: false }]);
    }

    [Fact]
    public void ATappedNotificationBecomesOneEvent()
    {
        var tapped = new List<int>();
        EventCentre.AddListener<OnClickNotificationArgs>(
            GameEventType.OnClickNotification, args => tapped.Add(args.NotificationID));

        Bridge.Send("[LocalNotification]", "NotificationClick", "7");
        // Text that is not a number must be dropped without an event.
        Bridge.Send("[LocalNotification]", "NotificationClick", "seven");
        _game.Step(3);

        Assert.Equal([7], tapped);
    }

    private void TurnNotificationsOff()
    {
        Bridge.Register(AppUtils.ClassName, () => new SettingsPage());
        EventCentre.AddListener<PopNotificationCloseArgs>(GameEventType.PopNotificationClose, _reports.Add);
    }

    /// <summary>A system whose user allows notifications as soon as the settings page opens.</summary>
    private sealed class SettingsPage
    {
        private bool _allowed;

        public bool IsNotificationOpen(Plugin activity) => _allowed;

        public void OpenNotificationSetting(Plugin activity) => _allowed = true;
    }
}
