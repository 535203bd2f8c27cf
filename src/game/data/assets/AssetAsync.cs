/*
 * Runs a coroutine on the Asset singleton that waits for a running request for the bundle, asks
 * for the bundle itself, and then takes the asset from it. Deliver is the common end: it fills in
 * the transparent sprite if needed, sets the image, and calls back.
 */
using System.Collections;

namespace ChalkDays.Vantor.Asset;

/// <summary>Loads an asset once its bundle is there. A missing sprite is replaced by a transparent one.</summary>
public sealed class AssetAsync<T>(string abName, string fileName, bool isShowLoad, Action<T?>? callBack, Image? image)
    where T : class
{
    private const string Transparent = "VantorMask_a";

    private static bool IsSprite => typeof(T) == typeof(Sprite);

    public AssetAsync<T> LoadRes()
    {
        Asset.Instance.StartRoutine(Load());
        return this;
    }

    private IEnumerator Load()
    {
        // Afterwards the bundle is either held, and the call below completes at once, or it
        // failed, and that call tries again.
        while (Asset.IsLoading(abName))
        {
            yield return null;
        }

        Asset.LoadABAsync(
            abName, isShowLoad, () => Deliver(Asset.LoadAsset<T>(abName, fileName)), IsSprite ? () => Deliver(null) : null);
    }

    private void Deliver(T? asset)
    {
        if (asset is null && IsSprite)
        {
            Logger.Info($"===未找到资源[{fileName}] int ABName[{abName}] 默认使用透明图片代替");
            asset = ContentStore.Current.Resources?.Load<T>(Transparent);
        }

        // The image may have been destroyed while the bundle was loading; the callback still runs.
        if (image is { IsDestroyed: false } && asset is Sprite sprite)
        {
            image.Sprite = sprite;
        }

        callBack?.Invoke(asset);
    }
}
