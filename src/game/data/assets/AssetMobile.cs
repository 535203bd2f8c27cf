/*
 * Takes a bundle request from queue to held bundle. LoadABAsync answers at once if the bundle is
 * held, joins a request that is under way, or else queues a new one; StartNext starts it when a
 * slot is free, and AssetRequestDone frees the slot, stores the bundle and runs the callbacks.
 * LoadAsset then reads from the held bundles. Names are compared exactly, so callers must pass
 * them in one consistent case, as Asset does by lower-casing them.
 */
namespace ChalkDays.Vantor.Asset;

/// <summary>Keeps the loaded bundles, merges requests for the same one, and limits how many run at once.</summary>
public sealed class AssetMobile : IAssetInterface
{
    private static readonly RunLocal<int> MaxRequests = new(() => 3);

    /// <summary>
    /// Accepted requests by bundle name, both waiting and running. An entry here is what lets a
    /// second request for the same bundle join the first.
    /// </summary>
    private readonly OrderedDictionary<string, AssetRequestBase> _AssetRequests = [];
    private readonly OrderedDictionary<string, ABObject> _ABLoaded = [];
    /// <summary>
    /// The requests that are running, which count against maxReqCount.
    /// </summary>
    private readonly List<AssetRequestBase> abReqQueue = [];
    /// <summary>
    /// The requests that wait for a slot, first come, first served.
    /// </summary>
    private readonly Queue<AssetRequestBase> assetReqList = [];
    private Node? _requestGroup;

    public static ref int maxReqCount => ref MaxRequests.Value;

    public void Init()
    {
        if (AssetConfig.requestType == AssetConfig.AssetRequestEnum.Builtin)
        {
            // Replaces the usual limit of 3 for built-in bundles.
            maxReqCount = 200;
        }
    }

    public bool IsAnyLoading() => _AssetRequests.Count > 0;

    public bool IsLoading(string sAbName) => _AssetRequests.ContainsKey(sAbName);

    public bool HasAb(string abName) => _ABLoaded.ContainsKey(abName);

    public List<string> GetLoadedABNames() => [.. _AssetRequests.Keys];

    public Bundle? GetAssetBundle(string abName) => _ABLoaded.GetValueOrDefault(abName)?.bundle;

    public void RegisterAB(string abName, Bundle bundle) => _ABLoaded[abName] = ABObject.Create(abName, bundle);

    public void LoadAB(string sAbName, Action? onComplete, Action? onFiald) => LoadABAsync(sAbName, onComplete, onFiald);

    public void LoadABAsync(string sAbName, Action? onComplete, Action? onFiald) =>
        LoadABAsync(sAbName, false, onComplete, onFiald);

    /// <summary>A bundle that fails to load completes like any other; it just is not held afterwards.</summary>
    public void LoadABAsync(string sAbName, bool isShowLoad, Action? onComplete, Action? onFiald)
    {
        if (HasAb(sAbName))
        {
            // Runs before this method returns, so a caller must have its state ready before it
            // asks.
            onComplete?.Invoke();
        }
        else if (_AssetRequests.TryGetValue(sAbName, out var running))
        {
            // Both callers are served by the one load. The display setting stays that of the
            // first, since isShowLoad is not passed on here.
            running.onComplete += onComplete;
            running.onFiald += onFiald;
            Logger.Info($"=={sAbName} 正在加载中...");
        }
        else if (AssetConfig.GetAbConfig(sAbName) is null)
        {
            // Reached only while the name map is missing, as GetAbConfig otherwise adds an entry
            // for an unknown name. Neither callback runs.
            Logger.Info($"未发现 AB:[{sAbName}]的映射文件");
        }
        else
        {
            var request = NewRequest(sAbName);
            request.Create(sAbName, isShowLoad, onComplete, onFiald);
            // Must be set before the request starts, because its end is reported through this
            // alone; without it the slot would never be freed.
            request.OnDone = AssetRequestDone;
            _AssetRequests[sAbName] = request;
            assetReqList.Enqueue(request);
            StartNext();
        }
    }

    /// <summary>Looks in the named bundle first, and then in every other that is held.</summary>
    public T? LoadAsset<T>(string sAbName, string? assetName)
        where T : class
    {
        if (string.IsNullOrEmpty(assetName))
        {
            Logger.Error("==加载的资源名称为[空]");
            return null;
        }

        var holder = _ABLoaded.GetValueOrDefault(sAbName);
        // The holder's node was destroyed without going through Unload, which would have removed
        // the entry. The other bundles are not searched in this case.
        if (holder is { IsDestroyed: true })
        {
            Logger.Error($"==AB[{sAbName}]未加载");
            return null;
        }

        try
        {
            // The asset may come from another bundle than the one named, even when the named one
            // is not held at all.
            var asset = holder?.LoadAsset<T>(assetName) ?? SearchAll<T>(assetName);
            if (asset is null && holder is null)
            {
                Logger.Error($"==AB 资源[{sAbName}]还未加载!");
            }

            return asset;
        }
        catch (Exception error)
        {
            // An asset of another type than T also ends here, as a failed cast, and gives null.
            Logger.Error($"==LoadAsset ABName:[{sAbName}] AssetName:[{assetName}]  Error:{error.Message}");
            return null;
        }
    }

    public void Unload(string sAbName, bool unloadAllLoadedObjects)
    {
        if (_ABLoaded.Remove(sAbName, out var holder))
        {
            holder.Unload(unloadAllLoadedObjects);
        }
    }

    public void Update()
    {
    }

    /// <summary>
    /// Goes through the bundles in the order in which their names were first registered and stops
    /// at the first hit, so of two assets with one name the earlier bundle's wins.
    /// </summary>
    private T? SearchAll<T>(string assetName)
        where T : class => _ABLoaded.Values.Select(holder => holder.LoadAsset<T>(assetName)).FirstOrDefault(found => found != null);

    private AssetRequestBase NewRequest(string name)
    {
        var node = new Node(name, _requestGroup ??= new Node("[AssetRequest]"));
        // The last case serves all three web types.
        return AssetConfig.requestType switch
        {
            AssetConfig.AssetRequestEnum.Builtin => node.Add<AssetRequest_Builtin>(),
            AssetConfig.AssetRequestEnum.Remote => node.Add<AssetRequest_AppRemote>(),
            _ => node.Add<AssetRequest_WebGL>(),
        };
    }

    private void StartNext()
    {
        // Starting one request per call is enough, because each new request and each finished one
        // calls this once. With a limit of 3 and five requests, three start at once, and the
        // fourth and fifth start as the first two finish.
        if (abReqQueue.Count < maxReqCount && assetReqList.TryDequeue(out var request))
        {
            abReqQueue.Add(request);
            request.LoadAB();
        }
    }

    private void AssetRequestDone(AssetRequestBase abRequest)
    {
        // Both removals come before the callbacks, so that a callback which asks for a failed
        // bundle again gets a new request instead of joining the one that has ended.
        abReqQueue.Remove(abRequest);
        _AssetRequests.Remove(abRequest.abName);
        StartNext();
        if (abRequest.assetBundle is not { } bundle)
        {
            Logger.Error($"==AssetBundle [{abRequest.abName}] 未能加载成功!");
            abRequest.OnComplete();
            return;
        }

        // Stored before the callbacks run, since they usually load assets from this bundle
        // straight away.
        RegisterAB(abRequest.abName, bundle);
        abRequest.OnComplete();
        AssetConfig.Trace("AssetBundle:[{0}] 加载成功 耗时:{1}ms".Fill(abRequest.abName, abRequest.useTime));
    }
}
