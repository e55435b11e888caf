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
        where T : IResourceData, new()
    {
        var forAsset = !string.IsNullOrEmpty(assetName);
        var loadState = RequestBundle(assetBundleRoot, assetBundleName, useManifest, forAsset);
        if (forAsset)
            StartTask(Deliver());

        IEnumerator<Wait> Deliver()
        {
            // Counting from the request on keeps IsLoadComplete false while this bundle is still opening.
            var round = m_countRound;
            m_needCount++;
            yield return Wait.Until(() => loadState.IsSettled);
            var resource = TakeResource<T>(loadState, assetName);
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
                LoadFromAssetBundleAsync<T>(assetBundleRoot, assetBundleName, assetName, r => arrived = r, useManifest);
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
