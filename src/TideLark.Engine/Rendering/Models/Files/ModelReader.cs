/*
 * Turns the bytes of a binary glTF file into a tree of draft objects plus the clips that move
 * them. The length check and the parse run on construction; Read then walks the nodes, building
 * meshes, materials and textures as it meets them, and converts the animations last. Dictionaries
 * from stored item to built item keep shared things shared and let tracks find their objects.
 * Damage may surface as various exceptions, which ModelFile.Read turns into InvalidDataException.
 */
using SharpGLTF.Validation;
using static TideLark.Engine.ModelFormat;
using Gltf = SharpGLTF.Schema2;

namespace TideLark.Engine;

/// <summary>Reads one model file into a draft tree; what the file shares, the tree shares.</summary>
sealed class ModelReader(byte[] bytes)
{
    // The library's own checks would refuse colours brighter than white; what the engine relies on is checked here.
    readonly Gltf.ModelRoot m_file = Gltf.ModelRoot.ParseGLB(
        Checked(bytes),
        new Gltf.ReadSettings { Validation = ValidationMode.Skip }
    );
    readonly Dictionary<Gltf.Node, SceneObject> m_objects = [];
    readonly Dictionary<Gltf.MeshPrimitive, Mesh> m_meshes = [];
    readonly Dictionary<Gltf.Material, Material> m_materials = [];
    readonly Dictionary<TextureExtras, Texture> m_textures = [];

    public ModelFile Read()
    {
        // The tree must come before the clips, because ReadTrack looks its targets up in
        // m_objects, which ReadNode fills. Single throws unless the scene has exactly one root.
        var root = ReadNode(m_file.DefaultScene.VisualChildren.Single());
        return new(
            root,
            [
                .. m_file.LogicalAnimations.Select(clip => new ModelClip(
                    clip.Name ?? "",
                    [.. clip.Channels.Select(ReadTrack)]
                )),
            ]
        );
    }

    /// <summary>
    /// Hops from chunk to chunk and demands that the last one ends exactly at the end of the array
    /// and at the length in the header. Chunks of 100 and 200 bytes give 12 + 108 + 208 = 328. A
    /// file under 12 bytes skips the loop and fails the comparison.
    /// </summary>
    static byte[] Checked(byte[] bytes)
    {
        const int LengthOffset = 8;
        const int FirstChunkOffset = 12;
        const int ChunkHeaderSize = 8;
        long end = FirstChunkOffset;
        // The sum is a long because a damaged chunk length can be close to 4 GB, which would
        // overflow an int.
        while (end < bytes.Length)
            end += ChunkHeaderSize + (long)BitConverter.ToUInt32(bytes, (int)end);
        return end == bytes.Length && end == BitConverter.ToUInt32(bytes, LengthOffset)
            ? bytes
            : throw new InvalidDataException("The model is not as long as it says.");
    }

    SceneObject ReadNode(Gltf.Node node)
    {
        var item = SceneObject.Draft(node.Name ?? "");
        // Registered before its children are read, so a node that comes up again below itself
        // throws here instead of recursing without end.
        if (!m_objects.TryAdd(node, item))
            throw new InvalidDataException("The model's nodes form a loop.");
        var placement = node.LocalTransform.GetDecomposed();
        (item.LocalPosition, item.LocalRotation, item.LocalScale) = (
            Mirror(placement.Translation),
            Mirror(placement.Rotation),
            placement.Scale
        );
        MeshRenderer? renderer = null;
        // Each primitive after the first is the far mesh of the one before it.
        if (node.Mesh?.Primitives is { } primitives)
        {
            if (primitives.Count is not (1 or 2 or 3))
                throw new InvalidDataException(
                    "A mesh holds neither one part nor a part with its far mesh, and perhaps a middle one."
                );
            var primitive = primitives[0];
            renderer = item.Add<MeshRenderer>();
            renderer.Mesh = Shared(m_meshes, primitive, ReadMesh);
            // Links the primitives into a chain: of A, B and C, A.Far becomes B and B.Far becomes
            // C. When another node shares the mesh, the links already exist and are kept.
            var coarser = renderer.Mesh;
            foreach (var next in primitives.Skip(1))
                coarser = coarser.Far ??= Shared(m_meshes, next, ReadMesh);
            renderer.SharedMaterial = primitive.Material is { } material
                ? Shared(m_materials, material, ReadMaterial)
                : null;
        }
        // A node without extras keeps the state that its draft began with.
        if (Unpack<NodeExtras>(node.Extras) is { } extras)
        {
            item.SetActive(extras.Active);
            (item.Layer, item.Tag) = (Layers.Named(extras.Layer), extras.Tag);
            if (renderer is not null)
                (renderer.Enabled, renderer.SortingLayer, renderer.SortingOrder) = (
                    extras.Visible,
                    extras.SortingLayer,
                    extras.SortingOrder
                );
        }
        foreach (var child in node.VisualChildren)
            ReadNode(child).SetParent(item);
        return item;
    }

    Mesh ReadMesh(Gltf.MeshPrimitive primitive)
    {
        var positions = primitive.GetVertexAccessor(Position).AsVector3Array();
        var normals = primitive.GetVertexAccessor(Normal).AsVector3Array();
        var uvs = primitive.GetVertexAccessor(Uv)?.AsVector2Array();
        var colors = primitive.GetVertexAccessor(ModelFormat.Color)?.AsColorArray();
        // The count is a number in the file, so it is capped by the file's size before memory is
        // set aside for it. Stored positions take 12 bytes each, so the cap does not cut them
        // short.
        var vertices = new MeshVertex[Math.Min(positions.Count, bytes.Length)];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Colours and texture coordinates are optional, with white as the default colour;
            // positions and normals must be present.
            var color = colors?[i] ?? Vector4.One;
            vertices[i] = new(
                Mirror(positions[i]),
                Flip(uvs?[i] ?? default),
                new(color.X, color.Y, color.Z, color.W),
                Mirror(normals[i])
            );
        }
        // Mirroring X turns each triangle inside out, so Rewind swaps its last two corners: 0, 1,
        // 2 becomes 0, 2, 1. Each index is checked against the vertices kept above.
        var indices = Rewind(
            primitive
                .GetIndices()
                .Select(index =>
                    index < vertices.Length
                        ? (int)index
                        : throw new InvalidDataException("A triangle names a missing vertex.")
                )
        );
        return new Mesh(vertices, indices, primitive.LogicalParent.Name ?? "");
    }

    Material ReadMaterial(Gltf.Material stored)
    {
        var extras = Unpack<MaterialExtras>(stored.Extras)
            ?? throw new InvalidDataException("A material names no shader.");
        // A shader name that is not among the stock ones falls back to Toon, whereas missing
        // extras are an error.
        return new Material(Shader.Find(extras.Shader) ?? Shaders.Toon, stored.Name ?? "")
        {
            TextureOffset = extras.Offset,
            TextureScale = extras.Scale,
            Values = new(extras.Values),
            Textures = extras.Textures.ToDictionary(
                pair => pair.Key,
                pair => Shared(m_textures, pair.Value, ReadTexture)
            ),
        };
    }

    /// <summary>
    /// The cache key is a record compared by value, so one image used with two wraps gives two
    /// textures; Wrap belongs to the texture and could not differ otherwise.
    /// </summary>
    Texture ReadTexture(TextureExtras stored)
    {
        var texture = Texture.Decode(m_file.LogicalImages[stored.Image].Content.Content.ToArray(), stored.Name);
        texture.Wrap = stored.Wrap;
        return texture;
    }

    ModelTrack ReadTrack(Gltf.AnimationChannel channel)
    {
        return channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation => Track(ModelChannel.Position, channel.GetTranslationSampler(), v =>
                Mirror(v).AsVector4()
            ),
            Gltf.PropertyPath.rotation => Track(ModelChannel.Rotation, channel.GetRotationSampler(), q =>
                Mirror(q).AsVector4()
            ),
            _ => Track(ModelChannel.Scale, channel.GetScaleSampler(), v => v.AsVector4()),
        };

        // Throws if the channel's target is not in the tree that was read. Scale needs no
        // mirroring, since a stretch along X is the same from either side.
        ModelTrack Track<T>(ModelChannel kind, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert) =>
            new(
                m_objects[channel.TargetNode],
                kind,
                [.. sampler.GetLinearKeys().Select(key => (key.Key, convert(key.Value)))]
            );
    }

    /// <summary>
    /// The value is stored only once read has returned, so a failed read leaves no entry behind.
    /// </summary>
    static TValue Shared<TKey, TValue>(Dictionary<TKey, TValue> known, TKey key, Func<TKey, TValue> read)
        where TKey : notnull => known.TryGetValue(key, out var value) ? value : known[key] = read(key);
}
