using System.Collections;
using ChalkDays.Vantor.Asset;
using ChalkDays.Vantor.Core;
using static ChalkDays.AssetBundleCommon;

namespace ChalkDays;

/// <summary>Fetches the bundles whose version has changed on the update server into the data folder.</summary>
public sealed class AssetBundleUpdateManager : MonoSingleton<AssetBundleUpdateManager>
{
    private Routine? _running;

    /// <summary>The last update has run to its end. What it could not fetch is tried again by the next one.</summary>
    public bool isComplete { get; private set; }

    public AssetBundleUpdateProgressHelper printer { get; } = new();

    /// <summary>The bundles that the current update downloads.</summary>
    public List<GameAssebundleInfo> update { get; private set; } = [];

    private static string LocalManifest => $"{LOCAL}/{ConfigName}";

    public bool CheckUpdate() => true;

    /// <summary>Updates share their folders, so one that is started during another waits for it.</summary>
    public void StartUpdate()
    {
        isComplete = false;
        _running = StartRoutine(UpdateSchedule(_running));
    }

    public void CleanCatch() => FileManager.Try(() => FileUtil.DeleteDirAllFiles(CATCH, false));

    /// <returns>Whether every download has been moved.</returns>
    public bool CopyToLocal() => FileManager.Try(() =>
        Array.ForEach(Directory.GetFiles(CATCH), file => File.Move(file, $"{LOCAL}/{Path.GetFileName(file)}", overwrite: true)));

    private static bool Keep(GameAssebundleInfo bundle, WebResult download)
    {
        if (download.IsOk && AssetUtility.MatchesMd5(download.Bytes, bundle.md5))
        {
            return FileManager.TryWrite($"{CATCH}/{bundle.abName}", download.Bytes);
        }

        Logger.Warning($"The update of {bundle.abName} is not kept: {(download.IsOk ? "wrong md5" : download.Message)}");
        return false;
    }

    private static bool IsBundleName(string name) =>
        SafePath.IsPlainFileName(name) && !name.Equals(ConfigName, StringComparison.OrdinalIgnoreCase);

    private IEnumerator UpdateSchedule(Routine? earlier)
    {
        if (earlier is { IsOver: false })
        {
            yield return earlier;
            isComplete = false;
        }

        printer.SetProgress(AssetBundleUpdateProgress.CleanCatch);
        CleanCatch();
        FileManager.Try(CreateDirectory);

        printer.SetProgress(AssetBundleUpdateProgress.UpdateManifest);
        var manifest = WebCall.Get($"{GetUpdateUrl().TrimEnd('/')}/{ConfigName}");
        yield return manifest;
        bool whole = UpdateManifest(manifest.Result);

        foreach (var bundle in update)
        {
            printer.SetProgress(AssetBundleUpdateProgress.Downloading);
            var download = WebCall.Get(bundle.url);
            yield return download;
            whole &= Keep(bundle, download.Result);
        }

        // The manifest goes last: once it names a version, that version is never fetched again.
        if (CopyToLocal() && whole)
        {
            FileManager.TryWrite(LocalManifest, manifest.Result.Bytes);
        }

        printer.SetProgress(AssetBundleUpdateProgress.Complete);
        isComplete = true;
    }

    /// <summary>Fills <see cref="update"/>. False when the server's manifest is unreadable, or names a bundle unsafely.</summary>
    private bool UpdateManifest(WebResult answer)
    {
        var server = answer.IsOk ? GameAssetbundleManifest.Parse(answer.Bytes) : null;
        var local = GameAssetbundleManifest.Parse(FileUtil.ReadFileByPathToByte(LocalManifest));
        update = [.. (server?.abList ?? []).OfType<GameAssebundleInfo>().Where(bundle => local?.IsOutdatedBy(bundle) ?? true)];
        if (update.RemoveAll(bundle => !IsBundleName(bundle.abName)) > 0)
        {
            Logger.Warning("The update names a bundle that is no plain file.");
            return false;
        }

        return server is not null;
    }
}
