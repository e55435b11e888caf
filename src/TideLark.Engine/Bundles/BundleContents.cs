/*
 * Rebuilds a bundle's assets from its archive, with Read choosing the route by the entry's kind.
 * Sprites and materials get their textures through one cache, so equal stored textures share one
 * object, and a template's reader is handed this instance. Release frees the remembered textures
 * and meshes together when Bundle.Unload is not told to keep them.
 */
using System.Text.Json;

namespace TideLark.Engine;

/// <summary>Turns what a bundle stores into objects, and remembers those that hold graphics memory.</summary>
sealed class BundleContents(Archive archive)
{
    /// <summary>
    /// Keys compare by value over name, file and wrap, so one picture file stored with two wraps
    /// gives two textures.
    /// </summary>
    readonly Dictionary<StoredTexture, Texture> m_textures = [];
    readonly List<Mesh> m_meshes = [];

    /// <summary>
    /// An arm that yields null, such as a picture entry without a sprite or data whose JSON is
    /// null, ends in the exception.
    /// </summary>
    public object Read(BundleEntry entry) =>
        entry switch
        {
            { Kind: AssetKind.Picture, Sprite: { } sprite } => Restore(sprite),
            { Kind: AssetKind.File } => new StoredFile(entry.Name, archive.Read(entry.File)),
            { Kind: AssetKind.Data, Type: { } type } => JsonSerializer.Deserialize(
                archive.Read(entry.File),
                StoredTypes.Find<DataAsset>(type),
                FileJson.Options
            ),
            { Kind: AssetKind.Material } => Restore(archive.ReadJson<StoredMaterial>(entry.File)),
            { Kind: AssetKind.Template } => new TemplateReader(
                this,
                archive.ReadJson<StoredTemplate>(entry.File)
            ).Read(),
            _ => null,
        } ?? throw new InvalidDataException($"The asset \"{entry.Name}\" is incomplete.");

    public Texture Restore(StoredTexture stored)
    {
        // A released texture counts as absent: it is decoded again and takes the old one's place
        // in the cache.
        if (m_textures.GetValueOrDefault(stored) is not { IsReleased: false } texture)
        {
            m_textures[stored] = texture = Texture.Decode(archive.Read(stored.File), stored.Name);
            texture.Wrap = stored.Wrap;
        }
        return texture;
    }

    public Sprite Restore(StoredSprite stored) =>
        new(Restore(stored.Texture), stored.Rect, stored.Border, stored.Density)
        {
            Name = stored.Name,
            Bleed = stored.Bleed,
        };

    public Material Restore(StoredMaterial stored) =>
        new(
            Shader.Find(stored.Shader) ?? throw new InvalidDataException($"No shader \"{stored.Shader}\"."),
            stored.Name
        )
        {
            Values = stored.Values,
            Textures = stored.Textures.ToDictionary(pair => pair.Key, pair => Restore(pair.Value)),
            TextureOffset = stored.TextureOffset,
            TextureScale = stored.TextureScale,
        };

    public List<Mesh> ReadMeshes(string file)
    {
        var meshes = MeshLibrary.Read(archive.Read(file));
        // Meshes are not cached by file: a second call reads new ones, and both sets stay listed
        // for Release.
        m_meshes.AddRange(meshes);
        return meshes;
    }

    public void Release()
    {
        foreach (var texture in m_textures.Values)
            texture.Release();
        m_meshes.ForEach(mesh => mesh.Release());
    }
}
