namespace ChalkDays.Vantor.Core;

/// <summary>Holds the one instance of a class, which need not derive from <see cref="Singleton{T}"/>.</summary>
public static class SingletonProperty<T>
    where T : class, ISingleton
{
    private static readonly RunLocal<T?> mInstance = new();
    private static readonly RunLocal<Lock> mLock = new(() => new Lock());

    public static T Instance
    {
        get
        {
            lock (mLock.Value)
            {
                return mInstance.Value ??= SingletonCreator.CreateSingleton<T>();
            }
        }
    }

    public static void Dispose()
    {
        lock (mLock.Value)
        {
            mInstance.Value = null;
        }
    }
}
