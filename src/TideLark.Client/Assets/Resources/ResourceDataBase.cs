/*
 * Counts the holders of one loaded asset and frees it when the last lets go. The asset is fetched
 * through LoadAsset, or through LoadAssetAsync and then AssetLoaded; both ways end in
 * OnAssetLoaded, where a subclass can change it. Neither way stores the asset: SetData does that.
 */
namespace TideLark.Assets;

/// <summary>Base of the typed resources: a reference-counted asset of class <typeparamref name="T"/>.</summary>
public abstract class ResourceDataBase<T> : IResourceData
    where T : class
{
    public bool IsLoading { get; set; }
    public string Path { get; private set; } = "";
    public T? Data { get; private set; }
    /// <summary>
    /// Starts at 1, the reference of whoever creates the resource.
    /// </summary>
    public int ReferenceCount { get; private set; } = 1;
    public Type DataType => typeof(T);
    public bool IsValid => Data is not null;

    public bool Enable<U>()
        where U : class => Data is U;

    public U? Get<U>()
        where U : class => Data as U;

    public void Release(bool isForce = false)
    {
        if (Decrement() > 0 && !isForce)
            return;
        // At zero the manager may keep the asset for reuse, and then nothing is freed. A forced
        // release passes over both this and the count.
        if (!isForce && ResourceManagerBase.IsInstance && ResourceManagerBase.Instance.KeepRecent(this))
            return;
        // Runs while Data is still set, so that a subclass can reach the asset it has to free.
        OnRelease();
        Data = null;
        if (ResourceManagerBase.IsInstance)
            ResourceManagerBase.Instance.Release(this);
    }

    public IResource ToCopy()
    {
        Increment();
        return this;
    }

    /// <summary>
    /// An object of another class leaves Data null, so IsValid turns false.
    /// </summary>
    public void SetData(object? obj, string path) => (Data, Path) = (obj as T, path);

    public void Increment() => ReferenceCount++;

    public int Decrement() => --ReferenceCount;

    public object? LoadAsset(Bundle bundle, string assetName) => OnAssetLoaded(OnLoadAsset(bundle, assetName));

    public Loading<object>? LoadAssetAsync(Bundle bundle, string assetName) => OnLoadAssetAsync(bundle, assetName);

    public object? AssetLoaded(object? asset) => OnAssetLoaded(asset as T);

    /// <summary>Frees what the garbage collector would not; <see cref="Data"/> is dropped afterwards.</summary>
    protected virtual void OnRelease() { }

    protected virtual T? OnLoadAsset(Bundle bundle, string assetName) => bundle.Load<T>(assetName);

    protected virtual Loading<object>? OnLoadAssetAsync(Bundle bundle, string assetName) =>
        bundle.LoadAsync(assetName, DataType);

    protected virtual T? OnAssetLoaded(T? asset) => asset;
}
