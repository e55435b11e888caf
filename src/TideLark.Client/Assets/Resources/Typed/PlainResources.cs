namespace TideLark.Assets;

/// <summary>A template of scene objects.</summary>
public sealed class ResourceData : ResourceDataBase<SceneObject>
{
    /// <summary>A live copy of the template; none when it did not load.</summary>
    public SceneObject? Instantiate(SceneObject? parent = null) => Data?.Copy(parent);
}

/// <summary>A material, which always draws with the engine's own shader of the same name.</summary>
public sealed class ResourceMaterial : ResourceDataBase<Material>
{
    protected override Material? OnAssetLoaded(Material? asset)
    {
        asset?.Shader = Shader.Find(asset.Shader.Name) ?? asset.Shader;
        return asset;
    }
}

/// <summary>A data record.</summary>
public sealed class ResourceAsset : ResourceDataBase<DataAsset>;

/// <summary>A shader. Bundles store no shader code, so it is that of the named material.</summary>
public sealed class ResourceShader : ResourceDataBase<Shader>
{
    protected override Shader? OnLoadAsset(Bundle bundle, string assetName) => bundle.Load<Material>(assetName)?.Shader;
}

/// <summary>A text or binary file.</summary>
public sealed class ResourceTextAsset : ResourceDataBase<StoredFile>;

/// <summary>A finished web request; it never comes from a bundle.</summary>
public sealed class ResourceWeb : ResourceDataBase<HttpCall>
{
    protected override void OnRelease() => Data?.Dispose();

    protected override HttpCall? OnLoadAsset(Bundle bundle, string assetName) => null;

    protected override Loading<object>? OnLoadAssetAsync(Bundle bundle, string assetName) => null;

    protected override HttpCall? OnAssetLoaded(HttpCall? asset) => null;
}
