namespace TideLark.Assets;

// Releasing resources and closing bundles.
partial class ResourceManagerBase
{
    /// <summary>Called by a resource that has lost its last reference; its bundle loses one if it was the last there.</summary>
    public void Release(IResourceData resource)
    {
        m_resourceCacheList.Remove(resource);
        var loadState = m_loadedStateList.Find(known => known.Contains(resource));
        if (loadState?.Remove(resource) == 0)
            Unload(loadState, isForce: false);
    }

    /// <summary>Gives back one reference to a bundle; false when it is not known.</summary>
    public bool UnloadAssetBundle(string assetBundleName) =>
        !string.IsNullOrEmpty(assetBundleName) && Unload(FindBundle(assetBundleName), isForce: false);

    public void UnloadAllManifestFile()
    {
        foreach (var manifest in m_loadedStateList.FindAll(known => known.isManifestFile))
            Unload(manifest, isForce: true);
    }

    public bool UnloadAllAssetBundles()
    {
        LetGoRecent();
        while (m_loadedStateList is [var first, ..])
            Unload(first, isForce: true);
        Application.CollectGarbage();
        return true;
    }

    /// <summary>Frees the built-in and web resources, and zeroes the progress counters.</summary>
    public bool UnloadAllResources()
    {
        for (var i = m_resourceCacheList.Count - 1; i >= 0; i--)
            m_resourceCacheList[i].Release(isForce: true);
        ResetCounters();
        return m_resourceCacheList.Count == 0;
    }

    /// <summary>Closes everything. A request that is still under way starts afresh.</summary>
    public virtual bool UnloadAllResource()
    {
        var isEmpty = UnloadAllResources();
        UnloadAllAssetBundles();
        m_assetLoadBlockQueue.Clear();
        return isEmpty;
    }

    /// <summary>Frees what nothing holds, and lets the pictures that the screen no longer draws leave the device.</summary>
    public bool UnloadUnusedAssets()
    {
        Levels.LeaveBehind();
        Application.CollectGarbage();
        return UnloadAllResources();
    }

    bool Unload(AssetBundleLoadState? loadState, bool isForce)
    {
        if (loadState is null)
            return false;
        if (loadState.refCount > 1 && !isForce)
        {
            loadState.refCount--;
            return true;
        }
        // Only a bundle that closes gives back what it needs: one still held may yet be asked for more assets, whose
        // dependencies must then still be open, not opened a second time beside copies that live on.
        while (loadState.dependencies is [.., var last])
        {
            loadState.dependencies.RemoveAt(loadState.dependencies.Count - 1);
            UnloadAssetBundle(last);
        }
        loadState.Unload();
        m_loadedStateList.Remove(loadState);
        return true;
    }
}
