namespace TideLark.Assets;

/// <summary>A bundle that the resource manager knows, with its references and the resources taken from it.</summary>
public sealed class AssetBundleLoadState(string path, string name, bool useManifest, bool isManifestFile = false)
{
    /// <summary>The root folder.</summary>
    public readonly string path = path;

    /// <summary>The name within the root folder; for a manifest, its "file://" address.</summary>
    public readonly string name = name;
    public readonly bool useManifest = useManifest;
    public readonly bool isManifestFile = isManifestFile;
    public uint refCount = 1;
    public Bundle? bundle;
    public LoadState state;

    /// <summary>The bundles on which this one still holds a reference.</summary>
    public readonly List<string> dependencies = [];
    public readonly List<AssetBundleLoadState> dependencyBundles = [];
    public readonly List<IResourceData> resourceList = [];
    public Loading<Bundle>? request;

    /// <summary>The routine that opens the bundle, once it has started: what waiters wait for.</summary>
    internal FrameTask? opening;

    /// <summary>A bundle passes through these in order and never returns.</summary>
    public enum LoadState
    {
        None,
        Loading,
        Finished,
        Unload,
    }

    /// <summary>Whether there is nothing left to wait for: the bundle is open, has failed or is closed.</summary>
    public bool IsSettled => state >= LoadState.Finished;
    public bool HasFailed => state == LoadState.Finished && bundle is null;

    public IResourceData? GetCache(string assetName) => resourceList.Find(resource => resource.Path == assetName);

    /// <summary>Takes a resource; the first one taken holds a reference on the bundle for them all.</summary>
    public void Add(IResourceData resource)
    {
        if (resourceList.Count == 0)
            refCount++;
        resourceList.AddDistinct(resource);
    }

    public bool Contains(IResourceData resource) => resourceList.Contains(resource);

    /// <summary>Returns the number of resources left.</summary>
    public int Remove(IResourceData resource)
    {
        if (resourceList.Remove(resource) && resourceList.Count == 0)
            resource.SetData(null, "");
        return resourceList.Count;
    }

    /// <summary>Closes the bundle. What was taken from it stays usable for as long as something shows it.</summary>
    public void Unload()
    {
        if (state == LoadState.Unload)
            return;
        state = LoadState.Unload;
        resourceList.ForEach(resource => resource.SetData(null, ""));
        resourceList.Clear();
        dependencies.Clear();
        bundle?.Unload(keepTaken: true);
        bundle = null;
    }
}
