namespace TideLark.Engine;

/// <summary>The mesh that its object's renderer holds, shown or not; trigger spheres notice the box round it.</summary>
public sealed class MeshCollider : Collider
{
    TriangleClusters? m_clusters;

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    Mesh? Mesh => Object.Get<MeshRenderer>()?.Mesh;

    /// <summary>Sorts the mesh's triangles for rays now, rather than at the first ray, which may come mid-game.</summary>
    public void Prepare()
    {
        if (Mesh is { } mesh)
            ClustersOf(mesh);
    }

    protected override float? Entry(Vector3 origin, Vector3 step)
    {
        if (Mesh is not { } mesh || mesh.Bounds.Entry(origin, step) is null)
            return null;
        var clusters = ClustersOf(mesh);
        float? nearest = null;
        var (vertices, indices, order) = (mesh.Vertices, mesh.Indices, clusters.Order);
        foreach (var (box, start, count) in clusters.Clusters)
        {
            if (box.Entry(origin, step) is null)
                continue;
            for (var k = start; k < start + count; k++)
            {
                var i = order[k] * 3;
                var corner = vertices[indices[i]].Position;
                var (first, second) = (vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
                if (Crossing(origin - corner, step, first - corner, second - corner) is >= 0 and var distance)
                    nearest = Math.Min(distance, nearest ?? distance);
            }
        }
        return nearest;
    }

    TriangleClusters ClustersOf(Mesh mesh) =>
        m_clusters is { } known && known.IsOf(mesh) ? known : m_clusters = new TriangleClusters(mesh);

    // The Möller-Trumbore test, for the front of a triangle with one corner at the origin.
    static float? Crossing(Vector3 origin, Vector3 step, Vector3 edge1, Vector3 edge2)
    {
        const float Seam = 1e-5f;
        var p = Vector3.Cross(step, edge2);
        var determinant = Vector3.Dot(edge1, p);
        if (determinant <= 0)
            return null;
        var q = Vector3.Cross(origin, edge1);
        var (u, v) = (Vector3.Dot(origin, p) / determinant, Vector3.Dot(step, q) / determinant);
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam ? Vector3.Dot(edge2, q) / determinant : null;
    }

    /// <summary>
    /// A mesh's triangles in small clusters of neighbours, each with the box round it, so that a ray tries only the
    /// triangles of the clusters it passes: a map's ground alone has thousands, and cameras cast rays every frame.
    /// </summary>
    sealed class TriangleClusters
    {
        const int Size = 32;

        readonly Mesh m_mesh;
        readonly MeshVertex[] m_vertices;
        readonly Vector3[] m_centres;
        readonly float[] m_keys;
        readonly List<(Bounds Box, int Start, int Count)> m_clusters = [];

        public TriangleClusters(Mesh mesh)
        {
            (m_mesh, m_vertices) = (mesh, mesh.Vertices);
            var count = mesh.Indices.Length / 3;
            Order = [.. Enumerable.Range(0, count)];
            (m_centres, m_keys) = (new Vector3[count], new float[count]);
            for (var t = 0; t < count; t++)
                m_centres[t] = (Corner(t, 0) + Corner(t, 1) + Corner(t, 2)) / 3;
            Split(0, count);
            Clusters = [.. m_clusters];
        }

        /// <summary>The triangles' numbers, cluster after cluster.</summary>
        public int[] Order { get; }

        public (Bounds Box, int Start, int Count)[] Clusters { get; }

        public bool IsOf(Mesh mesh) => mesh == m_mesh && mesh.Vertices == m_vertices;

        Vector3 Corner(int triangle, int corner) => m_vertices[m_mesh.Indices[triangle * 3 + corner]].Position;

        // Halves the run along the longest side of its centres' spread until the halves are small.
        void Split(int start, int count)
        {
            if (count <= Size)
            {
                if (count > 0)
                    m_clusters.Add((BoxOf(start, count), start, count));
                return;
            }
            var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var k = start; k < start + count; k++)
                (low, high) = (Vector3.Min(low, m_centres[Order[k]]), Vector3.Max(high, m_centres[Order[k]]));
            var spread = high - low;
            var axis =
                spread.X >= spread.Y && spread.X >= spread.Z ? 0
                : spread.Y >= spread.Z ? 1
                : 2;
            for (var k = start; k < start + count; k++)
                m_keys[k] = m_centres[Order[k]][axis];
            Array.Sort(m_keys, Order, start, count);
            Split(start, count / 2);
            Split(start + count / 2, count - count / 2);
        }

        // A little larger than the corners' box, so that a hit that the seam's tolerance takes at an edge is not lost.
        Bounds BoxOf(int start, int count)
        {
            var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var k = start; k < start + count; k++)
            {
                for (var corner = 0; corner < 3; corner++)
                    (low, high) = (
                        Vector3.Min(low, Corner(Order[k], corner)),
                        Vector3.Max(high, Corner(Order[k], corner))
                    );
            }
            return new((low + high) / 2, (high - low) * 1.001f + new Vector3(1e-3f));
        }
    }
}
