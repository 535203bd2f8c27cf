namespace ChalkDays.Vantor.Core;

/// <summary>A component of which each run has one, on a node of its own.</summary>
public abstract class MonoSingleton<T> : Component, ISingleton
    where T : MonoSingleton<T>
{
    private static readonly RunLocal<T?> mInstance = new();
    private static readonly RunLocal<bool> applicationIsQuitting = new();

    private bool isDispose;

    /// <summary>Once the component has been destroyed other than by <see cref="Dispose"/>, no new one is made.</summary>
    public static T Instance
    {
        get
        {
            ref var instance = ref mInstance.Value;
            if (instance is not { IsDestroyed: false } && !applicationIsQuitting.Value)
            {
                instance = MonoSingletonCreator.CreateMonoSingleton<T>();
            }

            return instance!;
        }
    }

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Destroys the instance with its node; the next use makes a new one.</summary>
    public virtual void Dispose()
    {
        if (IsDestroyed)
        {
            return;
        }

        isDispose = true;
        mInstance.Value = null;
        var doomed = Node;
        while (MonoSingletonCreator.IsUnitTestMode && doomed.Parent is { Parent: not null } above)
        {
            doomed = above;
        }

        MonoSingletonCreator.Destroy(doomed);
    }

    protected override void OnDestroy() => applicationIsQuitting.Value |= !isDispose;
}
