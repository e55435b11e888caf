namespace TideLark.Story;

// Where story files lie, and their loaders. None of this needs a manager; a missing file calls back with null.
partial class StoryManager
{
    public static (string Type, string Bundle, string Asset) SplitFilePath(string path) => StoryPaths.Split(path);

    public static IEnumerator<Wait> LoadStringAsync(string path, int idx, Action<int, string?> callback) =>
        LoadAsync<ResourceTextAsset>(SplitFilePath(path), file => callback(idx, file.Get<StoredFile>()?.Text));

    public static IEnumerator<Wait> LoadBinaryAsync(string path, int idx, Action<int, byte[]?> callback) =>
        LoadAsync<ResourceTextAsset>(SplitFilePath(path), file => callback(idx, file.Get<StoredFile>()?.Bytes));

    public static IEnumerator<Wait> LoadTextureAsync(string path, int idx, Action<int, Texture?> callback) =>
        LoadTextureResourceAsync(path, picture => callback(idx, picture.Get<Texture>()));

    /// <summary>Hands over the picture's reference itself, for a caller that gives it back when done with it.</summary>
    public static IEnumerator<Wait> LoadTextureResourceAsync(string path, Action<IResource> callback)
    {
        var (type, bundle, asset) = SplitFilePath(path);
        return LoadAsync<ResourceTexture2D>((type, bundle, Path.GetFileNameWithoutExtension(asset)), callback);
    }

    public static IEnumerator<Wait> LoadTextureBundleAsync(
        string root,
        string bundle,
        string file,
        Action<IResource> callback
    ) => LoadAsync<ResourceTexture2D>((root, bundle, file), callback);

    public static string? GetCardIllustBundleName(int cardId) =>
        MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.illust_id.Replace("illust_", "card/");

    static IEnumerator<Wait> LoadAsync<T>(
        (string Type, string Bundle, string Asset) address,
        Action<IResource> callback
    )
        where T : IResourceData, new()
    {
        // The resource manager never answers a request that names no asset.
        IResource? arrived = address.Asset == "" ? new T() : null;
        if (arrived is null)
            ResourceManager.Instance.LoadFromAssetBundleAsync<T>(
                address.Type,
                address.Bundle,
                address.Asset,
                resource => arrived = resource,
                useManifest: false
            );
        yield return Wait.Until(() => arrived is not null);
        callback(arrived!);
    }
}
