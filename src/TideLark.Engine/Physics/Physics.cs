namespace TideLark.Engine;

/// <summary>Casts rays against the active colliders of the current world.</summary>
public sealed class Physics
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    readonly List<Collider> m_colliders = [];

    internal static List<Collider> Colliders => World.Current.Get<Physics>().m_colliders;

    /// <summary>The nearest hit within the distance.</summary>
    public static RayHit? Cast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
            nearest = collider.Cast(ray, nearest?.Distance ?? maxDistance) ?? nearest;
        return nearest;
    }
}
