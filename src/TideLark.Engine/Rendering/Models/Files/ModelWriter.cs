/*
 * Builds a glTF model in memory from a tree and its clips, then returns it as binary glTF. AddNode
 * walks the tree depth first, creating meshes and materials on first use, and AddClip then
 * attaches the movements to the nodes made on the way. The model and the lookup dictionaries fill
 * up as it goes, so an instance serves for one Write. Whatever glTF has no place for goes into
 * extras, which ModelReader unpacks.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Transforms;
using SharpGLTF.Validation;
using static TideLark.Engine.ModelFormat;
using Gltf = SharpGLTF.Schema2;

namespace TideLark.Engine;

/// <summary>Writes one model file, storing each shared mesh, material and texture once.</summary>
sealed class ModelWriter
{
    readonly Gltf.ModelRoot m_file = Gltf.ModelRoot.CreateModel();
    readonly Dictionary<SceneObject, Gltf.Node> m_nodes = [];
    /// <summary>
    /// The material is part of the key because glTF keeps it on the primitive: one mesh shown with
    /// two materials is stored twice, and reads back as two meshes.
    /// </summary>
    readonly Dictionary<(Mesh, Material?), Gltf.Mesh> m_meshes = [];
    readonly Dictionary<Material, Gltf.Material> m_materials = [];

    public byte[] Write(ModelFile model)
    {
        m_file.DefaultScene = m_file.UseScene(0);
        // Nodes come first, as AddClip finds its targets in m_nodes.
        AddNode(model.Root, m_file.DefaultScene);
        // glTF does not allow an animation without channels, so an empty clip is left out and will
        // be missing when the file is read.
        foreach (var clip in model.Clips.Where(clip => clip.Tracks.Count > 0))
            AddClip(clip);
        return [.. m_file.WriteGLB(new Gltf.WriteSettings { Validation = ValidationMode.Skip })];
    }

    void AddNode(SceneObject item, Gltf.IVisualNodeContainer parent)
    {
        var node = m_nodes[item] = parent.CreateNode(item.Name);
        node.LocalTransform = new AffineTransform(
            item.LocalScale,
            Mirror(item.LocalRotation),
            Mirror(item.LocalPosition)
        );
        var renderer = item.Get<MeshRenderer>();
        node.Extras = Pack(
            new NodeExtras(
                item.ActiveSelf,
                Layers.NameOf(item.Layer),
                item.Tag,
                renderer?.Enabled ?? true,
                renderer?.SortingLayer ?? 0,
                renderer?.SortingOrder ?? 0
            )
        );
        // A mesh without triangles, such as a released one, is not stored, and its object then
        // reads back without a renderer.
        if (renderer?.Mesh is { Indices.Length: > 0 } mesh)
            node.Mesh = MeshOf(mesh, renderer.SharedMaterial);
        foreach (var child in item.Children)
            AddNode(child, node);
    }

    /// <remarks>A far mesh goes in as a further primitive of the same material, and so does its own far mesh.</remarks>
    Gltf.Mesh MeshOf(Mesh mesh, Material? material)
    {
        if (m_meshes.TryGetValue((mesh, material), out var stored))
            return stored;
        stored = m_meshes[(mesh, material)] = m_file.CreateMesh(mesh.Name);
        AddPrimitive(mesh);
        // The chain ends at the first far mesh that is missing or empty. ModelReader accepts three
        // primitives at most, so a mesh may have two coarser ones behind it.
        for (var far = mesh.Far; far is { Indices.Length: > 0 }; far = far.Far)
            AddPrimitive(far);
        return stored;

        void AddPrimitive(Mesh part)
        {
            var primitive = stored.CreatePrimitive();
            AddAttribute(Position, AttributeFormat.Float3, vertex => Mirror(vertex.Position));
            AddAttribute(Normal, AttributeFormat.Float3, vertex => Mirror(vertex.Normal));
            AddAttribute(Uv, AttributeFormat.Float2, vertex => Flip(vertex.Uv));
            AddAttribute(ModelFormat.Color, AttributeFormat.Float4, vertex => vertex.Color);
            var indices = m_file.CreateAccessor();
            // The indices are written as 32-bit values; a non-negative int has the same bytes as
            // the unsigned number glTF expects. Their count must be a multiple of three, or Rewind
            // throws.
            var view = ViewOf(Rewind(part.Indices), Gltf.BufferMode.ELEMENT_ARRAY_BUFFER);
            indices.SetIndexData(view, 0, part.Indices.Length, Gltf.IndexEncodingType.UNSIGNED_INT);
            primitive.SetIndexAccessor(indices);
            if (material is not null)
                primitive.Material = MaterialOf(material);

            // Each attribute gets a view of its own. The raw bytes of T are stored, so its fields
            // must match the format: three floats for Float3, for example.
            void AddAttribute<T>(string name, AttributeFormat format, Converter<MeshVertex, T> select)
                where T : struct
            {
                var accessor = m_file.CreateAccessor();
                var values = ViewOf(Array.ConvertAll(part.Vertices, select), Gltf.BufferMode.ARRAY_BUFFER);
                accessor.SetVertexData(values, 0, part.Vertices.Length, format);
                primitive.SetVertexAccessor(name, accessor);
            }
        }
    }

    Gltf.BufferView ViewOf<T>(T[] values, Gltf.BufferMode mode)
        where T : struct => m_file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    Gltf.Material MaterialOf(Material material)
    {
        if (m_materials.TryGetValue(material, out var stored))
            return stored;
        stored = m_materials[material] = m_file.CreateMaterial(material.Name);
        // Creates the base colour channel that FindChannel looks for below.
        stored.InitializePBRMetallicRoughness();
        var textures = new Dictionary<string, TextureExtras>();
        foreach (var (key, texture) in material.Textures)
        {
            // Images with equal content are stored once, while the name and wrap of each texture
            // stay apart in its extras.
            var image = m_file.UseImage(new MemoryImage(texture.Encode()));
            textures[key] = new(image.LogicalIndex, texture.Name, texture.Wrap);
            // This shows the main texture to other glTF programs; ModelReader takes its textures
            // from the extras alone.
            if (key == Material.MainTextureKey)
                stored.FindChannel(BaseColor)?.SetTexture(0, image);
        }
        // Packed after the loop because the textures are serialised as they stand at this moment.
        stored.Extras = Pack(
            new MaterialExtras(
                material.Shader.Name,
                material.TextureOffset,
                material.TextureScale,
                material.Values,
                textures
            )
        );
        return stored;
    }

    void AddClip(ModelClip clip)
    {
        var animation = m_file.CreateAnimation(clip.Name);
        // A target outside the written tree has no entry in m_nodes, so its track throws.
        foreach (var (target, channel, keys) in clip.Tracks)
        {
            if (channel == ModelChannel.Position)
                animation.CreateTranslationChannel(m_nodes[target], Keyed(value => Mirror(value.AsVector3())));
            else if (channel == ModelChannel.Rotation)
                animation.CreateRotationChannel(m_nodes[target], Keyed(value => Mirror(value.AsQuaternion())));
            else
                animation.CreateScaleChannel(m_nodes[target], Keyed(value => value.AsVector3()));

            // Times must be unique in the dictionary, so of several keys at one time the first is
            // kept: keys at 0, 0.5, 0.5 and 1 are written as three.
            Dictionary<float, T> Keyed<T>(Func<Vector4, T> convert) =>
                keys.DistinctBy(key => key.Time).ToDictionary(key => key.Time, key => convert(key.Value));
        }
    }
}
