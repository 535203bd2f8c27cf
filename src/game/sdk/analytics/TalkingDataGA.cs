namespace ChalkDays.V_SDK;

/// <summary>The live analytics back-end. Events wait here until the plug-in has confirmed its start.</summary>
public static class TalkingDataGA
{
    private static readonly RunLocal<Queue<TalkingDataEvent>> eventCache = new(() => new());
    private static readonly RunLocal<TalkingData_Android> td_android = new(() => new());
    private static readonly RunLocal<TalkingData_iOS> td_ios = new(() => new());

    public static bool isInit => AnalyticsState.IsTalkingDataAnalyticsInit;

    private static TalkingDataAdapter Adapter => Platform.IsAndroid ? td_android.Value : td_ios.Value;

    public static void Init(string appId, string channelId) => Adapter.Init(appId, channelId);

    public static void OnEvent(string eventId, Dictionary<string, object> parameters)
    {
        if (isInit)
        {
            // Whatever becomes of an event, the game goes on.
            Logger.Guard(() => Adapter.OnEvent(eventId, parameters));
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

    public static string GetDeviceId() => Adapter.GetDeviceId();

    public static string GetOAID() => Adapter.GetOAID();

    public static void SetGlobalKV(string key, object value) => Adapter.SetGlobalKV(key, value);

    public static void RemoveGlobalKV(string key) => Adapter.RemoveGlobalKV(key);

    private sealed record TalkingDataEvent(string eventID, Dictionary<string, object> parameters);
}
