using LoadState = TideLark.Assets.AssetBundleLoadState.LoadState;

namespace TideLark.Assets;

// Opening bundles, after their dependencies.
partial class ResourceManagerBase
{
    const string FileScheme = "file://";

    /// <summary>Bundles are told apart by name alone, whatever their folder.</summary>
    public AssetBundleLoadState? FindBundle(string name) => m_loadedStateList.Find(known => known.name == name);

    /// <summary>
    /// A request for the bundle itself holds a reference until it is given back; one for an asset holds none of its
    /// own, since the bundle's assets hold one between them for as long as any of them is taken.
    /// </summary>
    AssetBundleLoadState RequestBundle(string root, string name, bool useManifest, bool forAsset = false)
    {
        var known = FindBundle(name);
        if (known is { HasFailed: false })
        {
            if (useManifest && !forAsset)
                known.refCount++;
            return known;
        }

        // A file that did not open may have been downloaded since.
        Unload(known, isForce: true);
        var loadState = new AssetBundleLoadState(root, name, useManifest) { refCount = forAsset ? 0u : 1u };
        m_loadedStateList.Add(loadState);
        StartTask(Enqueue(loadState));
        return loadState;
    }

    IEnumerator<Wait> Enqueue(AssetBundleLoadState loadState)
    {
        yield return Wait.Frame;
        m_assetBundleLoadQueue.Add(loadState);
        StartQueuedLoads();
    }

    IEnumerator<Wait> OpenBundle(AssetBundleLoadState loadState)
    {
        loadState.state = LoadState.Loading;
        if (loadState.useManifest)
            yield return Wait.For(OpenDependencies(loadState));
        yield return Wait.For(OpenFile(loadState, $"{GetDownloadPlatformPath()}{loadState.path}/{loadState.name}"));
        if (loadState.state == LoadState.Loading)
            loadState.state = LoadState.Finished;
    }

    IEnumerator<Wait> OpenFile(AssetBundleLoadState loadState, string file)
    {
        loadState.request = Bundle.Open(file);
        yield return loadState.request.Done;

        // A file that has its listed size but does not open was damaged on the device: it is fetched again, once,
        // as if it had never been downloaded. One of another size is still on its way, or left for the next run.
        if (
            loadState.request.Result is null
            && loadState.state != LoadState.Unload
            && MissingFileDownloadManager.IsInstance
            && DamagedRow(file) is { } row
        )
        {
            FileUtil.TryDeleteFile(FileUtil.CreateCachePath(row));
            yield return MissingFileDownloadManager.Instance.Fetch(downloads =>
                downloads.AddRequestData(row, useManifest: false)
            );
            loadState.request = Bundle.Open(file);
            yield return loadState.request.Done;
        }
        if (loadState.state != LoadState.Unload)
            loadState.bundle = loadState.request.Result;
        loadState.request = null;
    }

    IEnumerator<Wait> OpenDependencies(AssetBundleLoadState loadState)
    {
        var folder = BundlePaths.FolderOf(loadState.path);
        BundleManifest? manifest = null;
        yield return Wait.For(LoadManifest(folder, loaded => manifest = loaded));
        if (manifest is null)
            yield break;
        foreach (var name in manifest.GetAllDependencies(loadState.name))
        {
            yield return Wait.Frame;
            if (loadState.state == LoadState.Unload)
                yield break;
            loadState.dependencies.Add(name);
            var dependency = RequestBundle(folder, name, useManifest: true);
            loadState.dependencyBundles.Add(dependency);

            // Bundles that need each other would wait for ever.
            if (!manifest.GetAllDependencies(name).Contains(loadState.name))
                yield return Wait.For(UntilSettled(dependency));
        }
    }

    IEnumerator<Wait> LoadManifest(string folder, Action<BundleManifest?> onComplete)
    {
        yield return Wait.Frame;
        var url = BundlePaths.ManifestUrl(GetDownloadPlatformPath(), folder);
        if (FindBundle(url) is { } loadState)
        {
            loadState.refCount++;
            yield return Wait.While(() => loadState.request is not null);
        }
        else
        {
            loadState = new AssetBundleLoadState(folder, url, useManifest: false, isManifestFile: true);
            m_loadedStateList.Add(loadState);
            yield return Wait.For(OpenFile(loadState, url));
            if (loadState.bundle is null)
                Unload(loadState, isForce: true);
        }
        onComplete(loadState.bundle?.Load<BundleManifest>(BundleManifest.AssetName));
    }

    /// <summary>The row of the resource list for a file of the platform folder that is there at its listed size.</summary>
    MasterResourceDataEntity? DamagedRow(string file)
    {
        var path = file.StartsWith(FileScheme, StringComparison.Ordinal) ? file[FileScheme.Length..] : file;
        var folder = GetDownloadPlatformPath();
        if (!path.StartsWith(folder, StringComparison.Ordinal) || !MasterResourceDataService.IsInstance)
            return null;
        var name = path[folder.Length..];
        return MasterResourceDataService.Instance.Datas.Find(row => row.n == name && FileUtil.IsPresent(row));
    }
}
