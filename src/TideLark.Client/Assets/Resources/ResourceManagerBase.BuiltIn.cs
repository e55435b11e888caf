namespace TideLark.Assets;

// Resources that come from no bundle: built-in ones and web requests.
partial class ResourceManagerBase
{
    /// <summary>Loads a template or shader by its name, or a picture or file by its path in the built-in folder.</summary>
    public IResource LoadFromResources<T>(string resourcePath)
        where T : IResourceData, new()
    {
        if (TakeCached(resourcePath) is { } cached)
            return cached;
        var resource = AddToCache<T>();
        resource.SetData(BuiltInAssets.Load(resourcePath, resource.DataType), resourcePath);
        return resource;
    }

    public void LoadFromResourcesAsync<T>(string resourcePath, Action<IResource>? onComplete)
        where T : IResourceData, new() =>
        LoadUnlessCached<T>(resourcePath, onComplete, resource => LoadBuiltIn(resource, resourcePath, onComplete));

    /// <summary>Fetches an address; a request that fails does not call back.</summary>
    public void LoadFromUrlAsync<T>(string resourcePath, Action<IResource>? onComplete)
        where T : IResourceData, new() =>
        LoadUnlessCached<T>(resourcePath, onComplete, resource => Fetch(resource, resourcePath, onComplete));

    static IEnumerator<Wait> LoadBuiltIn(IResourceData resource, string path, Action<IResource>? onComplete)
    {
        yield return Wait.Frame;
        if (BuiltInAssets.Load(path, resource.DataType) is { } asset)
            resource.SetData(asset, path);
        onComplete?.Invoke(resource);
    }

    static IEnumerator<Wait> Fetch(IResourceData resource, string url, Action<IResource>? onComplete)
    {
        var call = Http.Get(url);
        yield return Wait.Until(() => call.IsDone);
        resource.SetData(call, url);
        if (call.Answer is { IsSuccess: true })
            onComplete?.Invoke(resource);
    }

    // An entry gets its path only when its load is over, so a cached one never has to be waited for.
    void LoadUnlessCached<T>(string path, Action<IResource>? onComplete, Func<IResourceData, IEnumerator<Wait>> load)
        where T : IResourceData, new()
    {
        if (TakeCached(path) is { } cached)
            onComplete?.Invoke(cached);
        else
            StartTask(load(AddToCache<T>()));
    }

    IResource? TakeCached(string path) => m_resourceCacheList.Find(resource => resource.Path == path)?.ToCopy();

    IResourceData AddToCache<T>()
        where T : IResourceData, new()
    {
        m_resourceCacheList.Add(new T());
        return m_resourceCacheList[^1];
    }
}
