using ChalkDays.GameEventSystem;

namespace ChalkDays;

/// <summary>Turns the game's events into analytics events, and keeps a few counters of the save.</summary>
public sealed partial class GameStatistics
{
    /// <summary>The listeners stay for the whole run.</summary>
    public void Init()
    {
        ListenToRiddles();
        ListenToSchool();
        ListenToMiniGames();
        ListenToOffers();
        ListenToProgression();
        ListenToGuides();
        ListenToApp();
    }

    private static void ListenToApp()
    {
        Listen<LoadErrorArgs>(
            GameEventType.LoadError, _ => Send("GA.1022.EventID", "GA.1022.EventKey.1001", "GA.1022.EventValue.1001"));
        Listen<SaveErrorArgs>(
            GameEventType.SaveError, _ => Send("GA.1022.EventID", "GA.1022.EventKey.1001", "GA.1022.EventValue.1002"));
        Listen<OnChooseRateUsButtonArgs>(GameEventType.OnChooseRateUsButton, button => SendRatingChoice(button._Type));
    }

    private static void SendRatingChoice(OnChooseRateUsButtonType choice) => SendIfNamed("GA_1023_EventID", "GA_1023_EventKey", choice switch
    {
        OnChooseRateUsButtonType.Rate => "GA_1023_EventValue_1001",
        OnChooseRateUsButtonType.Complain => "GA_1023_EventValue_1002",
        OnChooseRateUsButtonType.Close => "GA_1023_EventValue_1003",
        _ => null,
    });

    /// <summary>A listener's failure is logged, and never stops the broadcast that it was hearing.</summary>
    private static void Listen(GameEventType type, Action listener) =>
        EventCentre.AddListener(type, () => Logger.Guard(listener));

    /// <inheritdoc cref="Listen"/>
    private static void Listen<T>(GameEventType type, CallBack<T> listener)
        where T : IGameEventArgs => EventCentre.AddListener<T>(type, args => Logger.Guard(() => listener(args)));

    /// <summary>Sends an event with one parameter.</summary>
    private static void Send(string eventID, string key, string value, params string[]? valueFormat) =>
        GA_Helper.Send_GAEvent(eventID, new GA_Helper.GA_Struct(key, value, valueFormat));

    private static void SendIfNamed(string eventID, string key, string? value)
    {
        if (value is not null)
        {
            Send(eventID, key, value);
        }
    }
}
