namespace ChalkDays.Vantor.Core;

/// <summary>A plain object of which each run has one. Any thread may ask for it.</summary>
public abstract class Singleton<T> : ISingleton
    where T : Singleton<T>
{
    public static T Instance => SingletonProperty<T>.Instance;

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Forgets the instance; the next use makes a new one.</summary>
    public virtual void Dispose() => SingletonProperty<T>.Dispose();
}
