namespace ChalkDays.Vantor.Asset;

/// <summary>A loader of bundles. It compares names exactly; <see cref="Asset"/> lower-cases them first.</summary>
public interface IAssetInterface
{
    void Init();

    bool IsAnyLoading();

    bool IsLoading(string sAbName);

    bool HasAb(string abName);

    void LoadABAsync(string sAbName, Action? onComplete, Action? onFiald);

    void LoadABAsync(string sAbName, bool isShowLoad, Action? onComplete, Action? onFiald);

    void LoadAB(string sAbName, Action? onComplete, Action? onFiald);

    T? LoadAsset<T>(string sAbName, string? assetName)
        where T : class;

    void Unload(string sAbName, bool unloadAllLoadedObjects);

    void Update();

    /// <summary>The bundles that have a request in flight.</summary>
    List<string> GetLoadedABNames();

    void RegisterAB(string abName, Bundle bundle);

    Bundle? GetAssetBundle(string abName);
}
