using System.Collections;

namespace ChalkDays.Vantor.Asset;

/// <summary>A bundle from the content server, unless the cache or the game's own files hold a current one.</summary>
public class AssetRequest_AppRemote : AssetRequestBase
{
    protected override IEnumerator Fetch()
    {
        if (!OpenCurrent(BundleCache.PathOf(abName), "缓存") && !OpenCurrent(AssetUtility.GetAbPath(abName), "内部"))
        {
            AssetConfig.Trace("AssetRequest_AppRemote->开始加载远端AB:" + realName);
            yield return Download();
        }
    }

    /// <summary>Opens a local file of the bundle, unless it is stale, missing or damaged.</summary>
    protected bool OpenCurrent(string? path, string source)
    {
        if (!BundleCache.IsStale(abName, md5) && SafePath.IsPlainFileName(abName) && File.Exists(path))
        {
            AssetConfig.Trace($"AssetRequest_AppRemote->开始加载{source}AB:{Path.GetFileName(path)}");
            assetBundle = ContentStore.Current.Open(path);
        }

        return isDone;
    }

    protected IEnumerator Download()
    {
        if (SafePath.IsPlainFileName(abName))
        {
            string server = AssetConfig.cdnUrl_AppRemote.TrimEnd('/');
            var call = WebCall.Get($"{server}/StreamingAssets/{AssetUtility.GetPlatformName()}/{Uri.EscapeDataString(realName)}");
            Asset.OnShowResLoad?.Invoke(isShowLoad);
            yield return call;
            assetBundle = BundleCache.Store(abName, md5, call.Result);
        }
    }
}

/// <summary>
/// A bundle of a browser build: from the content server when there is one, and else from the build's own files.
/// </summary>
public sealed class AssetRequest_WebGL : AssetRequest_AppRemote
{
    protected override IEnumerator Fetch()
    {
        AssetConfig.Trace("AssetRequest_WebGL->开始加载AB->:" + abName);
        bool builtIn = AssetConfig.requestType == AssetConfig.AssetRequestEnum.Webgl_weixin;
        if (builtIn || AssetConfig.cdnUrl_AppRemote.Length == 0)
        {
            Asset.OnShowResLoad?.Invoke(isShowLoad);
            var content = ContentStore.Current;
            assetBundle = content.Open(
                builtIn ? AssetUtility.GetAbPath(realName) : Path.Combine(content.Folder, "WebGL", realName));
        }
        else if (!OpenCurrent(BundleCache.PathOf(abName), "缓存"))
        {
            yield return Download();
        }
    }
}
