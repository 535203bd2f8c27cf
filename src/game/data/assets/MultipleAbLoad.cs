namespace ChalkDays.Vantor.Asset;

/// <summary>Loads a list of bundles and completes once, when every one of them has ended, loaded or not.</summary>
public sealed class MultipleAbLoad(IEnumerable<string?>? names, bool isShowLoad, Action? onComplete, Action? onFiald)
{
    private readonly List<string> abNames = [.. (names ?? []).OfType<string>().Where(name => name.Length > 0)];
    private int loadCout;

    public void Load()
    {
        if (abNames.Count == 0)
        {
            onComplete?.Invoke();
        }

        foreach (string name in abNames)
        {
            Asset.LoadABAsync(name, isShowLoad, CountOne, Fail);
        }
    }

    private void CountOne()
    {
        if (++loadCout == abNames.Count)
        {
            onComplete?.Invoke();
        }
    }

    private void Fail() => Interlocked.Exchange(ref onFiald, null)?.Invoke();
}

/// <summary>Starts loading a list of bundles, and holds the routine that yields it until they have ended.</summary>
public sealed class AssetAsyncYieid : Wait
{
    private bool isLoadOk;

    public AssetAsyncYieid(IEnumerable<string?>? abNames) => Asset.LoadABAsync(abNames, () => isLoadOk = true, null);

    public override bool IsOver => isLoadOk;
}
