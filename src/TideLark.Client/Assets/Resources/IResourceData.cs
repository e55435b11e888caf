namespace TideLark.Assets;

/// <summary>The loader's side of a resource.</summary>
public interface IResourceData : IResource
{
    bool IsLoading { get; set; }

    void SetData(object? obj, string path);
    void Increment();

    /// <summary>Returns the new count.</summary>
    int Decrement();
    object? LoadAsset(Bundle bundle, string assetName);
    Loading<object>? LoadAssetAsync(Bundle bundle, string assetName);
    object? AssetLoaded(object? asset);
}
