namespace TideLark.Engine;

/// <summary>Which part of an object's local placement a track drives.</summary>
public enum ModelChannel
{
    Position,
    Rotation,
    Scale,
}

/// <summary>Keys for one object, blended linearly; a rotation is a quaternion, the others leave W unused.</summary>
public sealed record ModelTrack(
    SceneObject Target,
    ModelChannel Channel,
    IReadOnlyList<(float Time, Vector4 Value)> Keys
);

/// <summary>A named movement as a model file stores it.</summary>
public sealed record ModelClip(string Name, IReadOnlyList<ModelTrack> Tracks);

/// <summary>A draft tree of objects with their meshes, materials and movements, stored as binary glTF.</summary>
/// <remarks>Children keep their order, so a walk over the tree that was read meets them as it met the ones written.</remarks>
public sealed record ModelFile(SceneObject Root, IReadOnlyList<ModelClip> Clips)
{
    public ModelFile(SceneObject root)
        : this(root, []) { }

    /// <summary>Needs no running world, so a worker may call it.</summary>
    /// <exception cref="InvalidDataException">The bytes are no sound model.</exception>
    public static ModelFile Read(byte[] file)
    {
        try
        {
            return new ModelReader(file).Read();
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The library has no one exception for damage; it throws whatever the damage led to.
            throw new InvalidDataException($"The model cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Reads what <see cref="WriteMaterial"/> wrote.</summary>
    public static Material ReadMaterial(byte[] file) =>
        Read(file).Root.Get<MeshRenderer>()?.SharedMaterial
        ?? throw new InvalidDataException("The file holds no material.");

    /// <summary>The same tree always gives the same bytes. Of the components, only mesh renderers are stored.</summary>
    public byte[] Write() => new ModelWriter().Write(this);

    /// <summary>Frees the meshes and textures of the tree, which its copies share.</summary>
    public void Release()
    {
        foreach (var renderer in Root.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Mesh?.Release();
            foreach (var texture in renderer.SharedMaterial?.Textures.Values.ToArray() ?? [])
                texture.Release();
        }
    }
}
