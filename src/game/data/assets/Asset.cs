/*
 * Passes bundle and asset requests to one shared loader, which Init creates; before that the
 * loader is null, so calls through it give null or false and run no callback. Calls for a single
 * bundle lower-case its name first, because the loader and the name map compare names exactly.
 * LoadABAsync reports by callback, LoadAb is for a coroutine that waits, and LoadAssetAsync loads
 * the bundle and then hands over the asset. LoadAsset starts no load: it reads from bundles that
 * are already held.
 */
using System.Collections;

namespace ChalkDays.Vantor.Asset;

/// <summary>
/// The asset library's front door. Until <see cref="Init"/> has run, queries find nothing and loads do nothing.
/// </summary>
public sealed class Asset : Core.MonoSingleton<Asset>
{
    private static readonly RunLocal<IAssetInterface?> Loader = new();
    private static readonly RunLocal<Action<bool>?> ShowHook = new();
    private static readonly RunLocal<Action<bool>?> HideHook = new();

    /// <summary>Called when a download starts, with whether a loading display is wanted.</summary>
    public static ref Action<bool>? OnShowResLoad => ref ShowHook.Value;

    /// <summary>Called when a request ends, with whether a loading display was wanted.</summary>
    public static ref Action<bool>? OnHideResLoad => ref HideHook.Value;

    private static IAssetInterface? _Loader => Loader.Value;

    public static IEnumerator Init()
    {
        _ = Instance;
        if (AssetConfig.requestType == AssetConfig.AssetRequestEnum.Builtin)
        {
            yield return AssetRequest_Builtin.LoadGoogleAppBundlePack();
            yield return null;
        }

        // A second Init keeps the first loader, and with it the bundles held and the requests in
        // flight.
        if (_Loader is null)
        {
            (Loader.Value = CreateLoaderWithPlatformAndSetting()).Init();
        }

        yield return null;
    }

    public static IAssetInterface CreateLoaderWithPlatformAndSetting()
    {
        // The name map must exist before the first request: without it GetAbConfig returns null,
        // and the loader drops the request without calling back.
        AssetConfig.Parse();
        return new AssetMobile();
    }

    public static void LoadABAsync(IEnumerable<string?>? abNames, Action? callback, Action? onFiald = null) =>
        LoadABAsync(abNames, false, callback, onFiald);

    public static void LoadABAsync(IEnumerable<string?>? abNames, bool isShowLoad, Action? callback, Action? onFiald = null) =>
        new MultipleAbLoad(abNames, isShowLoad, callback, onFiald).Load();

    public static void LoadABAsync(string sAbName, Action? callback, Action? onFiald = null) =>
        LoadABAsync(sAbName, false, callback, onFiald);

    /// <summary>
    /// When the bundle is already held, the callback runs before this method returns; otherwise it
    /// runs on a later frame.
    /// </summary>
    public static void LoadABAsync(string sAbName, bool isShowLoad, Action? callback, Action? onFiald = null) =>
        _Loader?.LoadABAsync(Key(sAbName), isShowLoad, callback, onFiald);

    public static IEnumerator LoadAb(string abName) => LoadAb([abName]);

    public static IEnumerator LoadAb(IEnumerable<string?>? abNames)
    {
        yield return new AssetAsyncYieid(abNames);
    }

    public static T? LoadAsset<T>(string abName, string? assetName)
        where T : class
    {
        var asset = _Loader?.LoadAsset<T>(Key(abName), assetName);
        if (asset is null && AssetConfig.ShowLog)
        {
            Logger.Error($"AssetBundle加载 {typeof(T).Name} [{assetName}]  in AB  [{Key(abName)}]  失败");
        }

        return asset;
    }

    public static void LoadAssetAsync<T>(string abName, string assetName, Action<T?>? callbanc)
        where T : class => LoadAssetAsync(abName, assetName, false, callbanc);

    public static void LoadAssetAsync<T>(string abName, string assetName, bool isShowLoad, Action<T?>? callbanc)
        where T : class => new AssetAsync<T>(Key(abName), assetName, isShowLoad, callbanc, null).LoadRes();

    /// <summary>
    /// Puts the result into the image instead of calling back. An asset that is not a sprite leaves
    /// the image as it was.
    /// </summary>
    public static void LoadAssetAsync<T>(string abName, string assetName, Image img)
        where T : class => new AssetAsync<T>(Key(abName), assetName, false, null, img).LoadRes();

    public static bool IsAnyLoading() => _Loader?.IsAnyLoading() ?? false;

    /// <summary>
    /// True from the moment a request is accepted, so also while it still waits for a free slot.
    /// </summary>
    public static bool IsLoading(string sAbName) => _Loader?.IsLoading(Key(sAbName)) ?? false;

    public static bool HasAb(string abName) => _Loader?.HasAb(Key(abName)) ?? false;

    public static Bundle? GetAssetBundle(string abName) => _Loader?.GetAssetBundle(Key(abName));

    /// <summary>The bundles that have a request in flight.</summary>
    public static List<string>? GetLoadedABNames() => _Loader?.GetLoadedABNames();

    /// <summary>Adopts a bundle that was loaded elsewhere.</summary>
    public static void RegisterAB(string abName, Bundle bundle) => _Loader?.RegisterAB(Key(abName), bundle);

    public static void Unload(string abName, bool unloadAllLoadedObjects) => _Loader?.Unload(Key(abName), unloadAllLoadedObjects);

    /// <summary>Forgets a downloaded bundle, so that the next request fetches it again.</summary>
    public static void DeleteCacheAB(string abName, bool UnloadAb)
    {
        BundleCache.Delete(Key(abName));
        // A bundle that stays loaded goes on answering requests from memory, so the new fetch
        // takes place only once it has been unloaded.
        if (UnloadAb)
        {
            Unload(abName, false);
        }
    }

    public static void update() => _Loader?.Update();

    protected override void OnUpdate() => update();

    /// <summary>
    /// The invariant culture gives the same key on every device; under Turkish rules, for instance,
    /// the "I" of "UI" would become a dotless letter and miss the bundle.
    /// </summary>
    private static string Key(string abName) => abName.ToLowerInvariant();
}
