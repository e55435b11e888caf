namespace TideLark.Engine;

partial class SceneObject
{
    Vector3 m_localPosition;
    Quaternion m_localRotation = Quaternion.Identity;
    Vector3 m_localScale = Vector3.One;
    Matrix4x4 m_localToWorld;
    bool m_isPlacementStale = true;
    int m_placementVersion;
    RectLayout? m_rect;

    /// <summary>The object's rectangle in a UI layout. Asking for it gives the object one.</summary>
    public RectLayout Rect => m_rect ??= new RectLayout(this);

    public bool HasRect => m_rect is not null;

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            PlaceAt(value);
            m_rect?.FollowLocalPosition();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            if (Same(m_localRotation, value))
                return;
            m_localRotation = value;
            InvalidatePlacement();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            if (Same(m_localScale, value))
                return;
            m_localScale = value;
            InvalidatePlacement();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => m_localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? m_localRotation : Parent.Rotation * m_localRotation;
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    /// <summary>The product of the scales from the root down; exact only while no turned parent is scaled unevenly.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? m_localScale : Parent.Scale * m_localScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.Scale);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Takes local points to the world, for <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_isPlacementStale)
            {
                var local = Scaled(Matrix4x4.CreateFromQuaternion(m_localRotation), m_localScale);
                local.Translation = m_localPosition;
                m_localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                m_isPlacementStale = false;
                m_placementVersion++;
            }
            return m_localToWorld;
        }
    }

    /// <summary>
    /// Counts the times <see cref="LocalToWorld"/> has been worked out anew, so that what is derived from it can be
    /// kept while the number stays. Read it after the matrix, which brings it up to date.
    /// </summary>
    internal int PlacementVersion => m_placementVersion;

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Takes a world point into this object's space. An axis scaled to zero gives zero.</summary>
    public Vector3 PointToLocal(Vector3 world)
    {
        var inParent = Parent?.PointToLocal(world) ?? world;
        return Divide(Quaternion.Conjugate(m_localRotation).Rotate(inParent - m_localPosition), m_localScale);
    }

    public Vector3 DirectionToWorld(Vector3 local) => Rotation.Rotate(local);

    /// <summary>Turns +Z towards a world point; nothing happens when the object stands on it.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        if ((target - Position).Normalized is var direction && direction != Vector3.Zero)
            Rotation = Quaternion.LookRotation(direction, up);
    }

    /// <summary>Swings the object about an axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn.Rotate(Position - point);
        Rotation = turn * Rotation;
    }

    public void ResetLocalPlacement() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    internal void PlaceAt(Vector3 localPosition)
    {
        if (Same(m_localPosition, localPosition))
            return;
        m_localPosition = localPosition;
        InvalidatePlacement();
    }

    // An animation writes every channel each frame, mostly what is there already: the same bits leave the matrices
    // below as they are, so that they are not worked out again.
    static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    static bool Same(Quaternion a, Quaternion b) =>
        Same(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z))
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    /// <summary>
    /// The scale's matrix times the turn's, row by row: each row of the turn times its axis's scale is what the full
    /// product gives, since every other term is a zero. Adding zero turns a -0 into the +0 that their sum gives.
    /// Every object's matrix is worked out this way when it moves, the bones of every figure each frame.
    /// </summary>
    static Matrix4x4 Scaled(Matrix4x4 turn, Vector3 scale)
    {
        turn.X = turn.X * scale.X + Vector4.Zero;
        turn.Y = turn.Y * scale.Y + Vector4.Zero;
        turn.Z = turn.Z * scale.Z + Vector4.Zero;
        return turn;
    }

    static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    void InvalidatePlacement()
    {
        // A stale object has only stale descendants, since reading a child's matrix refreshes its ancestors.
        if (m_isPlacementStale)
            return;
        m_isPlacementStale = true;
        foreach (var child in m_children)
            child.InvalidatePlacement();
    }
}
