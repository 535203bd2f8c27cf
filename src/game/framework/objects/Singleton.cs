namespace ChalkDays;

/// <summary>A plain object of which each run has one, made on first use. For the main thread.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static readonly RunLocal<T?> _Instance = new();

    public static T Instance
    {
        get
        {
            ref var instance = ref _Instance.Value;
            if (instance is null)
            {
                instance = new T();
                (instance as Singleton<T>)?.OnCreateInstance();
            }

            return instance;
        }
    }

    /// <summary>Runs once, when <see cref="Instance"/> already answers with this object.</summary>
    protected virtual void OnCreateInstance()
    {
    }
}
