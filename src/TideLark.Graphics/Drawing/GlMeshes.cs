using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TideLark.Graphics;

/// <summary>Meshes on the device.</summary>
sealed class GlMeshes : GlCache<Mesh, GlVertices>
{
    const float WeldsPerUnit = 4096;

    /// <summary>A vertex with the direction its outline swells in, shared by all that meet there so no gap opens.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Outlined(MeshVertex Vertex, Vector3 Swell);

    public GlVertices this[Mesh mesh] => CopyOf(mesh);

    /// <summary>The bytes that the device holds for the meshes, for a report of where memory goes.</summary>
    public string Describe()
    {
        var bytes = Copies.Sum(copy => (long)copy.Bytes);
        return $"device meshes {bytes >> 20} MB in {Count}";
    }

    protected override GlVertices Upload(Mesh mesh)
    {
        var normals = new Dictionary<Vector3, Vector3>();
        foreach (var (place, normal) in mesh.Vertices.Select(v => (Weld(v.Position), v.Normal)).Distinct())
            normals[place] = normals.GetValueOrDefault(place) + normal;
        var vertices = Array.ConvertAll(mesh.Vertices, vertex => new Outlined(
            vertex,
            normals[Weld(vertex.Position)] is var sum && sum != default ? sum : vertex.Normal
        ));

        // The library draws only by 16-bit indices.
        var indexed = vertices.Length <= ushort.MaxValue && mesh.Indices.Length > 0;
        var indices = indexed ? Array.ConvertAll(mesh.Indices, index => (ushort)index) : [];
        var stored = indexed ? vertices : Array.ConvertAll(mesh.Indices, index => vertices[index]);
        var copy = new GlVertices(stored.Length, Unsafe.SizeOf<Outlined>(), indices);
        copy.Write<Outlined>(stored);
        return copy;
    }

    protected override bool IsReleased(Mesh mesh) => mesh.IsReleased;

    protected override void Free(GlVertices copy) => copy.Dispose();

    static Vector3 Weld(Vector3 position) => Vector3.Round(position * WeldsPerUnit) + Vector3.Zero;
}
