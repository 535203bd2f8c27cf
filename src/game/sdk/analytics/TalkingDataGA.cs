namespace ChalkDays.V_SDK;

/// <summary>The live analytics back-end. Events wait here until the plug-in has confirmed its start.</summary>
public static class TalkingDataGA
{
    private static readonly RunLocal<Queue<TalkingDataEvent>> eventCache = new(() => new());
    private static readonly RunLocal<TalkingDataAdapter> Adapter =
        new(() => Platform.IsAndroid ? new TalkingData_Android() : new TalkingData_iOS());

    public static bool isInit => AnalyticsState.IsTalkingDataAnalyticsInit;

    public static void Init(string appId, string channelId) => Adapter.Value.Init(appId, channelId);

    public static void OnEvent(string eventId, Dictionary<string, object> parameters)
    {
        if (isInit)
        {
            // Whatever becomes of an event, the game goes on.
            Logger.Guard(() => Adapter.Value.OnEvent(eventId, parameters));
        }
        else
        {
            eventCache.Value.Enqueue(new(eventId, new(parameters)));
        }
    }

    /// <summary>The plug-in's confirmation: sends the waiting events in their order.</summary>
    public static void onInitSuc()
    {
        Log.i("==TalkingData 初始化成功");
        AnalyticsState.IsTalkingDataAnalyticsInit = true;
        while (eventCache.Value.TryDequeue(out var waiting))
        {
            OnEvent(waiting.eventID, waiting.parameters);
        }

        INewAnalytics.OnInitComplete?.Invoke();
    }

    public static string GetDeviceId() => Adapter.Value.GetDeviceId();

    public static string GetOAID() => Adapter.Value.GetOAID();

    public static void SetGlobalKV(string key, object value) => Adapter.Value.SetGlobalKV(key, value);

    public static void RemoveGlobalKV(string key) => Adapter.Value.RemoveGlobalKV(key);

    private sealed record TalkingDataEvent(string eventID, Dictionary<string, object> parameters);
}
