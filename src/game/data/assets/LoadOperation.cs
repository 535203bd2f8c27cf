/*
 * Lets a routine wait for background work by yielding an object: MoveNext returns true until
 * IsDown does, and Current carries the progress meanwhile. An asset operation wraps a task, hands
 * its result to the callback and gives it out through GetAsset.
 */
using System.Collections;

namespace ChalkDays;

public delegate void LoadFinishCallBack(object? asset);

/// <summary>Work that a routine can wait for by yielding it.</summary>
public abstract class LoadOperationBase : IEnumerator
{
    public object Current => GetPrograss();

    public bool MoveNext() => !IsDown();

    public void Reset()
    {
    }

    public abstract bool IsDown();

    /// <summary>From 0 to 1.</summary>
    public abstract float GetPrograss();
}

public abstract class LoadAssetOperationBase : LoadOperationBase
{
    public abstract T? GetAsset<T>()
        where T : class;
}

/// <summary>Waits for an asset that is being loaded in the background.</summary>
public sealed class LoadAssetOperation(Task<object?> m_Request, LoadFinishCallBack? m_CallBack = null) : LoadAssetOperationBase
{
    public override float GetPrograss() => m_Request.IsCompleted ? 1 : 0;

    public override bool IsDown()
    {
        if (!m_Request.IsCompleted)
        {
            return false;
        }

        m_CallBack?.Invoke(GetAsset<object>());
        return true;
    }

    /// <summary>
    /// A failed or cancelled task gives null here, where reading Result would throw; a result that
    /// is no T gives null too.
    /// </summary>
    public override T? GetAsset<T>()
        where T : class => m_Request.IsCompletedSuccessfully ? m_Request.Result as T : null;
}

public sealed class LoadedAssetBundle(Bundle assetBundle)
{
    public Bundle m_AssetBundle { get; set; } = assetBundle;
}
