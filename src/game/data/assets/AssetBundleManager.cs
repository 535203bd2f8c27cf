using System.Collections;
using ChalkDays.Vantor.Asset;

namespace ChalkDays;

/// <summary>The game's five bundles; each member's name is its bundle's name.</summary>
public enum AssetBundleNames
{
    gamedatas,
    textures,
    sounds,
    others,
    prefabs,
}

/// <summary>Through this the game reads every table, picture, sound and template.</summary>
public sealed class AssetBundleManager : MonoSingleton<AssetBundleManager>
{
    public IEnumerator Init() => Asset.Init();

    public void InitPath()
    {
    }

    public void LoadABAsync(IEnumerable<string> assetBundleNames, Action? callback, Action? onFiald = null) =>
        Asset.LoadABAsync(assetBundleNames, callback, onFiald);

    /// <summary>The asset, from whichever loaded bundle holds it; null when none does.</summary>
    public T? LoadAsset<T>(AssetBundleNames AssetBundleName, string? AssetName)
        where T : class => LoadAsset<T>(AssetBundleName.ToString(), AssetName);

    public T? LoadAsset<T>(string AssetBundleName, string? AssetName)
        where T : class => Asset.LoadAsset<T>(AssetBundleName, AssetName);

    public void LoadAssetAsync<T>(string AssetBundleName, string AssetName, Action<T?>? CallBack)
        where T : class => Asset.LoadAssetAsync(AssetBundleName, AssetName, CallBack);
}
