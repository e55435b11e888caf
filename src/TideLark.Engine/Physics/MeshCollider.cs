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

    protected override float? Entry(Vector3 origin, Vector3 step, float reach)
    {
        if (Mesh is not { } mesh || mesh.Bounds.Entry(origin, step) is null)
            return null;
        return ClustersOf(mesh).Nearest(origin, step, reach);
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
    /// A mesh's triangles in small clusters of neighbours, each with the box round it, and the clusters in halves of
    /// halves, each half with the box round it too: a ray tries only the triangles of the clusters it passes, and
    /// passes over every half that it misses, meets only beyond its reach or beyond a nearer hit. A map's ground alone
    /// has thousands of triangles, and cameras cast rays every frame.
    /// </summary>
    sealed class TriangleClusters
    {
        const int Size = 32;

        readonly Mesh m_mesh;
        readonly MeshVertex[] m_vertices;
        readonly int[] m_indices;
        readonly Vector3[] m_centres;
        readonly float[] m_keys;
        readonly List<Node> m_nodes = [];

        public TriangleClusters(Mesh mesh)
        {
            (m_mesh, m_vertices, m_indices) = (mesh, mesh.Vertices, mesh.Indices);
            var count = m_indices.Length / 3;
            Order = [.. Enumerable.Range(0, count)];
            (m_centres, m_keys) = (new Vector3[count], new float[count]);
            for (var t = 0; t < count; t++)
                m_centres[t] = (Corner(t, 0) + Corner(t, 1) + Corner(t, 2)) / 3;
            if (count > 0)
                Split(0, count);
            Nodes = [.. m_nodes];
        }

        /// <summary>The triangles' numbers, cluster after cluster.</summary>
        public int[] Order { get; }

        /// <summary>The halves before the halves within them, each giving where the next one not within it lies.</summary>
        Node[] Nodes { get; }

        public bool IsOf(Mesh mesh) => mesh == m_mesh && mesh.Vertices == m_vertices;

        /// <summary>How many steps along a line the nearest triangle's front lies, if one does within the reach.</summary>
        public float? Nearest(Vector3 origin, Vector3 step, float reach)
        {
            var nearest = float.PositiveInfinity;
            var (nodes, order) = (Nodes, Order);
            for (var n = 0; n < nodes.Length; )
            {
                ref readonly var node = ref nodes[n];
                if (node.Box.Entry(origin, step) is not { } entry || entry > Math.Min(reach, nearest))
                {
                    n = node.Next;
                    continue;
                }
                n++;
                for (var k = node.Start; k < node.Start + node.Count; k++)
                {
                    var i = order[k] * 3;
                    var corner = m_vertices[m_indices[i]].Position;
                    var (first, second) = (
                        m_vertices[m_indices[i + 1]].Position,
                        m_vertices[m_indices[i + 2]].Position
                    );
                    if (Crossing(origin - corner, step, first - corner, second - corner) is >= 0 and var distance)
                        nearest = Math.Min(distance, nearest);
                }
            }
            return float.IsPositiveInfinity(nearest) ? null : nearest;
        }

        Vector3 Corner(int triangle, int corner) => m_vertices[m_indices[triangle * 3 + corner]].Position;

        // Halves the run along the longest side of its centres' spread until the halves are small.
        void Split(int start, int count)
        {
            var at = m_nodes.Count;
            if (count <= Size)
            {
                m_nodes.Add(new(BoxOf(start, count), start, count, at + 1));
                return;
            }
            m_nodes.Add(default);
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
            m_nodes[at] = new(BoxOf(start, count), start, 0, m_nodes.Count);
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

        /// <summary>A box of the tree: a cluster's own triangles, or none for a box that holds two halves.</summary>
        readonly record struct Node(Bounds Box, int Start, int Count, int Next);
    }
}
