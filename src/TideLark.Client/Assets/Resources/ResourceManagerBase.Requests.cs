using LoadState = TideLark.Assets.AssetBundleLoadState.LoadState;

namespace TideLark.Assets;

// Requests for the assets of bundles.
partial class ResourceManagerBase
{
    /// <summary>Changes whenever the counters are zeroed, so that a delivery begun before is not counted after.</summary>
    int m_countRound;

    /// <summary>
    /// Asks for one asset, or with an empty name only for its bundle. The callback always comes, inside this call when
    /// the asset is at hand, and with an invalid resource when the bundle or the asset is missing.
    /// </summary>
    public void LoadFromAssetBundleAsync<T>(
        string assetBundleRoot,
        string assetBundleName,
        string assetName,
        Action<IResource>? onComplete,
        bool useManifest
    )
        where T : IResourceData, new() =>
        RequestAsset<T>(assetBundleRoot, assetBundleName, assetName, onComplete, useManifest, loadsInCall: false);

    /// <summary>
    /// The request of one asset; gives the task that delivers it, which ends in the frame of its callback, or null for
    /// a request of the bundle alone.
    /// </summary>
    /// <param name="loadsInCall">
    /// Whether a new asset of a bundle that stands open may load inside this call, within the frame's budget. Callers
    /// outside hear of a new asset in a later frame, as they always have; only a cached one comes inside their call.
    /// </param>
    FrameTask? RequestAsset<T>(
        string assetBundleRoot,
        string assetBundleName,
        string assetName,
        Action<IResource>? onComplete,
        bool useManifest,
        bool loadsInCall
    )
        where T : IResourceData, new()
    {
        var forAsset = !string.IsNullOrEmpty(assetName);
        var loadState = RequestBundle(assetBundleRoot, assetBundleName, useManifest, forAsset);
        return forAsset ? StartTask(Deliver()) : null;

        IEnumerator<Wait> Deliver()
        {
            // Counting from the request on keeps IsLoadComplete false while this bundle is still opening.
            var round = m_countRound;
            var asked = FrameClock.Frame;
            m_needCount++;
            yield return Wait.For(UntilSettled(loadState));
            var resource = TakeResource<T>(loadState, assetName);
            // An asset of a bundle that opened meanwhile loads in this frame, if its budget allows.
            if (resource.IsLoading && (loadsInCall || FrameClock.Frame != asked))
                StartQueuedLoads();
            yield return Wait.While(() => resource.IsLoading && loadState.state != LoadState.Unload);
            // A missing asset counts as delivered too, or a screen waiting for IsLoadComplete would wait for ever.
            if (round == m_countRound)
                m_loadCount++;
            if (loadState.state == LoadState.Unload)
                LoadFromAssetBundleAsync<T>(assetBundleRoot, assetBundleName, assetName, onComplete, useManifest);
            else
                onComplete?.Invoke(resource);
        }
    }

    /// <summary>Asks for several assets of one bundle, one after another; they arrive in the order of the names.</summary>
    public void LoadFromAssetBundleAsync<T>(
        string assetBundleRoot,
        string assetBundleName,
        string[] assetNames,
        Action<List<IResource>>? onComplete,
        bool useManifest
    )
        where T : IResourceData, new()
    {
        StartTask(LoadEach());

        IEnumerator<Wait> LoadEach()
        {
            yield return Wait.Frame;
            List<IResource> resources = [];
            foreach (var assetName in assetNames)
            {
                // An empty name asks for the bundle alone, which delivers nothing; it stands as a missing asset.
                IResource? arrived = assetName == "" ? new T() : null;
                // Waiting on the delivery itself goes on in the frame it comes, rather than at a test a frame later.
                yield return Wait.For(
                    RequestAsset<T>(
                        assetBundleRoot,
                        assetBundleName,
                        assetName,
                        r => arrived = r,
                        useManifest,
                        loadsInCall: true
                    )
                );
                // A delivery that found its bundle closed under it asks again, and the answer comes from that request.
                yield return Wait.Until(() => arrived is not null);
                resources.Add(arrived!);
                yield return Wait.Frame;
            }
            onComplete?.Invoke(resources);
        }
    }

    /// <summary>The reference is taken before any wait, so that an earlier receiver cannot free the asset meanwhile.</summary>
    IResourceData TakeResource<T>(AssetBundleLoadState loadState, string assetName)
        where T : IResourceData, new()
    {
        if (loadState.GetCache(assetName) is { } cached)
        {
            TouchRecent(cached);
            cached.Increment();
            return cached;
        }
        IResourceData resource = new T();
        resource.SetData(null, assetName);
        if (loadState.bundle is not null)
        {
            resource.IsLoading = true;
            loadState.Add(resource);
            m_assetLoadBlockQueue.Add(new(assetName, loadState, resource));
        }
        return resource;
    }

    void ResetCounters()
    {
        m_loadCount = m_needCount = 0;
        m_countRound++;
    }
}
