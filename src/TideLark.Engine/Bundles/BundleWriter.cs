using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace TideLark.Engine;

/// <summary>Writes a <see cref="Bundle"/>; the same calls give the same bytes. Equal contents are stored once.</summary>
public sealed class BundleWriter
{
    /// <summary>Raised whenever a file written by an older engine would be read wrongly.</summary>
    public const int FormatVersion = 2;

    const int HashBytesInName = 10;

    readonly ArchiveWriter m_archive = new();
    readonly OrderedDictionary<string, BundleEntry> m_index = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<Texture, string> m_pictureFiles = [];

    /// <summary>A PNG or WebP file, which loads as a texture or as a sprite of the whole.</summary>
    public BundleWriter AddPicture(string name, byte[] file) => AddPicture(name, Texture.Decode(file, name));

    public BundleWriter AddPicture(string name, Texture texture) => AddSprite(name, new Sprite(texture));

    public BundleWriter AddSprite(string name, Sprite sprite)
    {
        var stored = Store(sprite) with { Name = name };
        if (stored.Texture.Name == "")
            stored = stored with { Texture = stored.Texture with { Name = name } };
        return Add(new(name, AssetKind.Picture, stored.Texture.File, stored));
    }

    public BundleWriter AddText(string name, string text) => AddBytes(name, Encoding.UTF8.GetBytes(text));

    public BundleWriter AddBytes(string name, byte[] bytes) => Add(new(name, AssetKind.File, Put("files", bytes)));

    public BundleWriter AddData(string name, DataAsset data)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(data, data.GetType(), FileJson.Options);
        return Add(new(name, AssetKind.Data, Put("data", json), Type: data.GetType().FullName));
    }

    public BundleWriter AddMaterial(string name, Material material) =>
        Add(new(name, AssetKind.Material, Put("materials", FileJson.Write(Store(material) with { Name = name }))));

    /// <summary>
    /// Stores a draft tree with all that it uses. Of each component go its public settable properties, its public
    /// fields and its <see cref="WiredAttribute"/> members.
    /// </summary>
    /// <exception cref="NotSupportedException">A member holds a callback, or refers to an object outside the tree.</exception>
    public BundleWriter AddTemplate(string name, SceneObject root) =>
        Add(new(name, AssetKind.Template, Put("templates", FileJson.Write(new TemplateWriter(this, root).Write()))));

    public byte[] ToBytes()
    {
        m_archive.PutJson(BundleEntry.IndexName, m_index.Values.ToList());
        return m_archive.ToBytes();
    }

    internal string Put(string folder, byte[] bytes, bool compress = true)
    {
        var file = $"{folder}/{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, HashBytesInName)}";
        m_archive.Put(file, bytes, compress);
        return file;
    }

    internal StoredTexture Store(Texture texture)
    {
        if (!m_pictureFiles.TryGetValue(texture, out var file))
            m_pictureFiles[texture] = file = Put("pictures", texture.Encode(), compress: false);
        return new(texture.Name, file, texture.Wrap);
    }

    internal StoredSprite Store(Sprite sprite) =>
        new(sprite.Name, Store(sprite.Texture), sprite.Rect, sprite.Border, sprite.Density, sprite.Bleed);

    internal StoredMaterial Store(Material material) =>
        new(
            material.Name,
            Shader.Find(material.Shader.Name)?.Name
                ?? throw new NotSupportedException($"\"{material.Shader}\" is no stock shader."),
            material.Values,
            material.Textures.ToDictionary(pair => pair.Key, pair => Store(pair.Value)),
            material.TextureOffset,
            material.TextureScale
        );

    BundleWriter Add(BundleEntry entry) =>
        m_index.TryAdd(entry.Name, entry)
            ? this
            : throw new ArgumentException($"The bundle already holds \"{entry.Name}\".");
}
