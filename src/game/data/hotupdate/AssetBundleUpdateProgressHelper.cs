/*
 * Holds the step that AssetBundleUpdateManager last set while its update routine advances, and
 * maps each step to a Chinese label.
 */
namespace ChalkDays;

public enum AssetBundleUpdateProgress
{
    CleanCatch,
    UpdateManifest,
    Downloading,
    Complete,
}

/// <summary>Remembers and names the step that the hot update has reached.</summary>
public sealed class AssetBundleUpdateProgressHelper
{
    /// <summary>
    /// Reads CleanCatch before the first SetProgress too, since that member is the enum's zero
    /// value.
    /// </summary>
    public AssetBundleUpdateProgress progress { get; private set; }

    public static string Convert(AssetBundleUpdateProgress progress) => progress switch
    {
        AssetBundleUpdateProgress.CleanCatch => "清空快取",
        AssetBundleUpdateProgress.UpdateManifest => "檢查資源",
        AssetBundleUpdateProgress.Downloading => "下載資源",
        AssetBundleUpdateProgress.Complete => "完成",
        _ => "",
    };

    public string SetProgress(AssetBundleUpdateProgress progress) => Convert(this.progress = progress);
}
