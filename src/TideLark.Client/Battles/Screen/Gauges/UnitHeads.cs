using System.Runtime.CompilerServices;

namespace TideLark.Battles.Screen;

/// <summary>
/// Where a unit's head is drawn on the battle's canvas: the box round the parts of its model's head joint (face, hair,
/// hat, a chimera's crown or bell) as they are posed now. A unit's whole body, with the weapon it swings and the bolt
/// it throws, reaches far past its head in a blow; its head is what a bar must not hide.
/// </summary>
public static class UnitHeads
{
    /// <summary>The joint that every unit's model hangs its head from.</summary>
    const string HeadJoint = "Head";

    /// <summary>
    /// The share of a unit's drawn body, from its top, that stands for its head where its model has no head joint.
    /// </summary>
    const float HeadShare = 0.4f;

    /// <summary>
    /// How low on a unit's drawn body, from its foot, the parts on its head joint reach where they carry its whole body,
    /// as a floating foe's or an owl's do, and where they carry its head alone, its hair falling no lower than this: in
    /// between, the head is taken as a share of those parts that grows from <see cref="HeadShare"/> to all of them as they
    /// reach less low, so that it never hops as a unit bends.
    /// </summary>
    const float WholeBodyReach = 0,
        HeadOnlyReach = 0.15f;

    /// <summary>How deep a unit's neck is drawn under its chin, as a share of its head's box.</summary>
    public const float NeckShare = 0.25f;

    /// <summary>Each unit's head parts, gathered again only once its model's tree has changed.</summary>
    static readonly ConditionalWeakTable<BattleCharacter, HeadParts> s_parts = [];

    /// <summary>
    /// The box on <paramref name="layer"/> of <paramref name="unit"/>'s head as <paramref name="eye"/> draws it now, or
    /// none where the unit is not drawn standing.
    /// </summary>
    public static Rect? Of(BattleCharacter unit, Camera eye, SceneObject layer)
    {
        if (!unit.HasHP || unit.CharacterAgent.OrNull() is not { } agent)
            return null;
        var head = s_parts.GetValue(unit, static _ => new());
        // Every bar asks after every head of the other side, as each number asks where the bars stand.
        var seen = new Seen(
            FrameClock.Frame,
            RuntimeHelpers.GetHashCode(eye),
            eye.Object.Position,
            eye.Object.Rotation,
            eye.FieldOfView,
            RuntimeHelpers.GetHashCode(layer)
        );
        if (head.Seen != seen)
            (head.Seen, head.Box) = (seen, Crown(Drawn(unit, eye, layer, head.Of(agent.Object)), unit, eye, layer));
        return head.Box;
    }

    /// <summary>
    /// What a player reads as <paramref name="unit"/>'s head, from its hair's tip down past its chin over its neck to its
    /// shoulders, no lower than its drawn body: a bar drawn across the neck just under a face reads as that unit's, as one
    /// across the face does, but under a floating body there is only air. None where <see cref="Of"/> finds none.
    /// </summary>
    public static Rect? Read(BattleCharacter unit, Camera eye, SceneObject layer)
    {
        if (Of(unit, eye, layer) is not { } head)
            return null;
        var chin = head.Y - NeckShare * head.Height;
        if (UnitBodies.OfUnit(unit, eye, layer) is { } body)
            chin = Math.Max(chin, Math.Min(body.Y, head.Y));
        return Rect.FromCorners(new(head.X, chin), head.Max);
    }

    /// <summary>
    /// <paramref name="unit"/>'s own head, as its own bar keeps off it: its box no further out than its drawn body's, which
    /// is worked out round the parts themselves rather than round their boxes' corners, so its bar stands just over the
    /// horns or hair it sees and the words over its bar stay by it. None where <see cref="Of"/> finds none.
    /// </summary>
    public static Rect? Own(BattleCharacter unit, Camera eye, SceneObject layer) =>
        Of(unit, eye, layer) is not { } head ? null
        : UnitBodies.OfUnit(unit, eye, layer) is { } body && head.Intersect(body) is { Width: > 0, Height: > 0 } drawn
            ? drawn
        : head;

    /// <summary>
    /// The top of <paramref name="parts"/>, the box of what hangs from <paramref name="unit"/>'s head joint, that a player
    /// reads as its head: all of it where it is a face and hair, and only its top <see cref="HeadShare"/> where the joint
    /// carries the whole body down to the foot, so that a bar may stand over a floating foe's body or beside it, under
    /// its face, as it stands over another unit's shoulders.
    /// </summary>
    static Rect? Crown(Rect? parts, BattleCharacter unit, Camera eye, SceneObject layer)
    {
        if (parts is not { } head || UnitBodies.OfUnit(unit, eye, layer) is not { Height: > 0 } body)
            return parts;
        var reach = (head.Y - body.Y) / body.Height;
        var share = Maths.Lerp(HeadShare, 1, Maths.InverseLerp(WholeBodyReach, HeadOnlyReach, reach));
        return new(head.X, head.YMax - share * head.Height, head.Width, share * head.Height);
    }

    readonly record struct Seen(int Frame, int Eye, Vector3 At, Quaternion Facing, float Lens, int Layer);

    static Rect? Drawn(BattleCharacter unit, Camera eye, SceneObject layer, List<MeshRenderer> parts)
    {
        if (parts.Count == 0)
            return UnitBodies.OfUnit(unit, eye, layer) is { } body
                ? new(body.X, body.YMax - HeadShare * body.Height, body.Width, HeadShare * body.Height)
                : null;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in parts)
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Mesh is null)
                continue;
            var bounds = part.WorldBounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var world = bounds.Min + bounds.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1);
                // A part behind the eye is drawn over nothing there.
                if (Vector3.Dot(world - eye.Object.Position, eye.Object.Forward) < eye.Near)
                    return null;
                var at = UIGeometry.ScreenToLocal(layer, eye.WorldToScreen(world).AsVector2());
                (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
            }
        }
        return low.X > high.X ? null : Rect.FromCorners(low, high);
    }

    /// <summary>The mesh parts below a model's head joint.</summary>
    sealed class HeadParts
    {
        readonly List<MeshRenderer> m_parts = [];
        SceneObject? m_root;
        int m_version = -1;

        /// <summary>What the box was last worked out for: the frame, the eye and the layer.</summary>
        public Seen Seen;

        public Rect? Box;

        public List<MeshRenderer> Of(SceneObject root)
        {
            var version = root.TreeVersion;
            if (root != m_root || version != m_version)
            {
                m_parts.Clear();
                root.FindDescendant(HeadJoint)?.CollectInChildren(m_parts);
                (m_root, m_version) = (root, version);
            }
            return m_parts;
        }
    }
}
