namespace ChalkDays.Vantor.Core;

/// <summary>Holds the one instance of a component that cannot derive from <see cref="MonoSingleton{T}"/>.</summary>
public static class MonoSingletonProperty<T>
    where T : Component, ISingleton
{
    private static readonly RunLocal<T?> mInstance = new();

    public static T Instance => mInstance.Value is { IsDestroyed: false } instance
        ? instance
        : mInstance.Value = MonoSingletonCreator.CreateMonoSingleton<T>();

    public static void Dispose()
    {
        if (mInstance.Value is { } instance)
        {
            mInstance.Value = null;
            MonoSingletonCreator.Destroy(instance.Node);
        }
    }
}
