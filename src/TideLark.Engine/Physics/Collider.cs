namespace TideLark.Engine;

/// <summary>A shape that rays hit and trigger spheres notice.</summary>
public abstract class Collider : Component
{
    // The world-to-local matrix, kept while the object's placement stays: most shapes that rays try are scenery
    // that never moves, and cameras cast several rays a frame.
    Matrix4x4 m_toLocal;
    SceneObject? m_toLocalOf;
    int m_toLocalVersion;
    bool m_isInvertible;

    /// <summary>Raised when a trigger sphere begins to touch the shape.</summary>
    public event Action<TriggerSphere>? TriggerEntered;

    /// <summary>Raised when that sphere has left or was switched off.</summary>
    public event Action<TriggerSphere>? TriggerLeft;

    /// <summary>The box round the shape, in its object's coordinates.</summary>
    protected abstract Bounds LocalBounds { get; }

    /// <summary>Where the ray meets this shape from outside, if it does within the distance.</summary>
    public RayHit? Cast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        if (!TryToLocal(out var toLocal))
            return null;
        var entry = Entry(
            Vector3.Transform(ray.Origin, toLocal),
            Vector3.TransformNormal(ray.Direction, toLocal),
            maxDistance
        );
        return entry is >= 0 and var distance && distance <= maxDistance
            ? new RayHit(this, ray.At(distance), distance)
            : null;
    }

    /// <summary>How many steps along a line, in the object's coordinates, the shape begins.</summary>
    /// <param name="reach">
    /// The steps beyond which a hit is of no use (a step is as long as the ray's unit in the world): a shape may give up
    /// there, or return a hit further on.
    /// </param>
    protected virtual float? Entry(Vector3 origin, Vector3 step, float reach) => LocalBounds.Entry(origin, step);

    protected override void Activated() => Physics.Colliders.Add(this);

    protected override void Deactivated() => Physics.Colliders.Remove(this);

    internal bool Touches(Vector3 centre, float radius)
    {
        var toWorld = Object.LocalToWorld;
        if (!TryToLocal(out var toLocal))
            return false;
        var closest = LocalBounds.ClosestPoint(Vector3.Transform(centre, toLocal));
        return Vector3.Distance(Vector3.Transform(closest, toWorld), centre) <= radius;
    }

    bool TryToLocal(out Matrix4x4 toLocal)
    {
        var owner = Object;
        var toWorld = owner.LocalToWorld;
        if (m_toLocalOf != owner || m_toLocalVersion != owner.PlacementVersion)
        {
            m_isInvertible = Matrix4x4.Invert(toWorld, out m_toLocal);
            (m_toLocalOf, m_toLocalVersion) = (owner, owner.PlacementVersion);
        }
        toLocal = m_toLocal;
        return m_isInvertible;
    }

    internal void Notify(TriggerSphere sphere, bool entered) =>
        (entered ? TriggerEntered : TriggerLeft)?.Invoke(sphere);
}
