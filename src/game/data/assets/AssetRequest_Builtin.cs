using System.Collections;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Vantor.Asset;

/// <summary>A bundle that ships with the game: in the platform folder or, in an app-bundle build, in the asset pack.</summary>
public sealed class AssetRequest_Builtin : AssetRequestBase
{
    private const string PackName = "pack";

    private static readonly RunLocal<AssetPack?> Pack = new();

    /// <summary>The retrieved asset pack of an app-bundle build.</summary>
    public static AssetPack? playAssetPackRequest => Pack.Value;

    public static IEnumerator LoadGoogleAppBundlePack()
    {
        if (!BuildSetting.IsAppBundle)
        {
            Logger.Info("====is not aab");
        }
        else if ((Pack.Value = AssetPack.Retrieve(PackName)) is null)
        {
            Logger.Error("==Couldn't load google bundle {0} : {1}".Fill(PackName, AssetPack.Unavailable));
        }
        else
        {
            Logger.Warning("====Pack 资源加载成功");
        }

        yield return null;
    }

    protected override IEnumerator Fetch()
    {
        AssetConfig.Trace("AssetRequest_Builtin->开始加载AB:" + realName);
        assetBundle = BuildSetting.IsAppBundle
            ? playAssetPackRequest?.Load(realName)
            : ContentStore.Current.Open(AssetUtility.GetAbPath(realName));
        yield break;
    }
}

/// <summary>Bundles that a store delivers apart from the game: a folder beside the platform folder.</summary>
public sealed record AssetPack(string Folder)
{
    public const string Unavailable = "PackUnavailable";

    public static AssetPack? Retrieve(string name) =>
        Path.Combine(ContentStore.Current.Folder, name) is var folder && Directory.Exists(folder) ? new(folder) : null;

    public Bundle? Load(string fileName) => ContentStore.Current.Open(Path.Combine(Folder, fileName));
}
