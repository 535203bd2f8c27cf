using System.Collections;

namespace ChalkDays.Vantor.Asset;

/// <summary>
/// One request for a bundle, on a node of its own. It always ends, on a later frame, with or without the bundle.
/// </summary>
public abstract class AssetRequestBase : Component
{
    public string abName { get; private set; } = "";

    /// <summary>The bundle's file name.</summary>
    public string realName { get; private set; } = "";

    public string md5 { get; private set; } = "";

    public Action? onComplete { get; set; }

    public Action? onFiald { get; set; }

    public Action<AssetRequestBase>? OnDone { get; set; }

    /// <summary>Milliseconds from the start of the load to its end.</summary>
    public double useTime { get; private set; }

    public double startTime { get; private set; }

    public bool isShowLoad { get; private set; }

    public Bundle? assetBundle { get; protected set; }

    public bool isDone => assetBundle is not null;

    /// <summary>The request has ended without a bundle.</summary>
    public bool isError { get; private set; }

    public void Create(string sbName, bool isShowLoadUI, Action? onComplete, Action? fiald)
    {
        var config = AssetConfig.GetAbConfig(sbName);
        Node.Name = abName = sbName;
        realName = config?.RealName ?? sbName;
        md5 = config?.Md5 ?? "";
        isShowLoad = isShowLoadUI;
        this.onComplete = onComplete;
        onFiald = fiald;
    }

    public void LoadAB()
    {
        startTime = AssetUtility.NowTime;
        StartRoutine(IWait());
    }

    public void OnComplete()
    {
        Node.Destroy();
        Asset.OnHideResLoad?.Invoke(isShowLoad);
        onComplete?.Invoke();
    }

    /// <summary>Sets <see cref="assetBundle"/> if the source has it.</summary>
    protected abstract IEnumerator Fetch();

    private IEnumerator IWait()
    {
        yield return Fetch();
        yield return null;
        useTime = AssetUtility.NowTime - startTime;
        isError = !isDone;
        OnDone?.Invoke(this);
    }
}
