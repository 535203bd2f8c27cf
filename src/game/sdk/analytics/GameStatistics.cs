using ChalkDays.GameEventSystem;

namespace ChalkDays;

/// <summary>Turns the game's events into analytics events, and keeps a few counters of the save.</summary>
public sealed partial class GameStatistics
{
    /// <summary>The listeners stay for the whole run.</summary>
    public void Init() => ListenToRiddles();

    /// <summary>A listener's failure is logged, and never stops the broadcast that it was hearing.</summary>
    private static void Listen(GameEventType type, Action listener) => EventCentre.AddListener(type, () => Logger.Guard(listener));

    /// <inheritdoc cref="Listen"/>
    private static void Listen<T>(GameEventType type, CallBack<T> listener)
        where T : IGameEventArgs => EventCentre.AddListener<T>(type, args => Logger.Guard(() => listener(args)));

    /// <summary>Sends an event with one parameter.</summary>
    private static void Send(string eventID, string key, string value, params string[] valueFormat) =>
        GA_Helper.Send_GAEvent(eventID, new GA_Helper.GA_Struct(key, value, valueFormat));
}
