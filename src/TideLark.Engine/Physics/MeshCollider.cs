namespace TideLark.Engine;

/// <summary>The mesh that its object's renderer holds, shown or not; trigger spheres notice the box round it.</summary>
public sealed class MeshCollider : Collider
{
    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    Mesh? Mesh => Object.Get<MeshRenderer>()?.Mesh;

    protected override float? Entry(Vector3 origin, Vector3 step)
    {
        if (Mesh is not { } mesh || mesh.Bounds.Entry(origin, step) is null)
            return null;
        float? nearest = null;
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var corner = vertices[indices[i]].Position;
            var (first, second) = (vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (Crossing(origin - corner, step, first - corner, second - corner) is >= 0 and var distance)
                nearest = Math.Min(distance, nearest ?? distance);
        }
        return nearest;
    }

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
}
