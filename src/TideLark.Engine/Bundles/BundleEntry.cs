namespace TideLark.Engine;

/// <summary>What a bundle's asset is stored as.</summary>
public enum AssetKind
{
    /// <summary>Loads as a <see cref="Texture"/> or a <see cref="Sprite"/>.</summary>
    Picture,

    /// <summary>Loads as a <see cref="StoredFile"/>, a string or a byte array.</summary>
    File,
    Data,
    Material,
    Template,
}

/// <summary>A line of a bundle's index.</summary>
/// <param name="Type">The class of a data asset.</param>
sealed record BundleEntry(string Name, AssetKind Kind, string File, StoredSprite? Sprite = null, string? Type = null)
{
    public const string IndexName = "bundle.json";
}

/// <summary>A texture as a bundle refers to it.</summary>
sealed record StoredTexture(string Name, string File, TextureWrap Wrap);

/// <summary>A sprite as a bundle stores it.</summary>
sealed record StoredSprite(string Name, StoredTexture Texture, Rect Rect, Vector4 Border, float Density, float Bleed);

/// <summary>A material as a bundle stores it.</summary>
sealed record StoredMaterial(
    string Name,
    string Shader,
    Dictionary<string, Vector4> Values,
    Dictionary<string, StoredTexture> Textures,
    Vector2 TextureOffset,
    Vector2 TextureScale
);
