namespace ChalkDays;

/// <summary>A feature's controller. The game manager starts them all through <see cref="Init"/>, in a fixed order.</summary>
public abstract class BaseCtrl<T> : Singleton<T>
    where T : BaseCtrl<T>, new()
{
    public static T Init()
    {
        var instance = Instance;
        instance.Initialize();
        EventCentre.AddListener(GameEventType.OnModulesInited_NoArgs, instance.OnGameStart);
        return instance;
    }

    /// <summary>Runs during start-up, when only the controllers before this one are ready.</summary>
    protected abstract void Initialize();

    /// <summary>Runs when every controller and manager is ready.</summary>
    protected abstract void OnGameStart();
}
