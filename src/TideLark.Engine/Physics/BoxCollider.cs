namespace TideLark.Engine;

/// <summary>A box that moves, turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override Bounds LocalBounds => new(Center, Size);
}
