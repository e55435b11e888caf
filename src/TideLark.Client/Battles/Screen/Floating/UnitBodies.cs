using System.Runtime.CompilerServices;
using TideLark.Battles.Presentation;

namespace TideLark.Battles.Screen;

/// <summary>
/// Where the bodies of one side's standing units are drawn on the battle's canvas: the box round the parts of each
/// unit's model as they are posed now, seen through a camera. A number of one side that lay on a body of the other
/// would read as that unit's.
/// </summary>
public static class UnitBodies
{
    /// <summary>
    /// The boxes last worked out for each side, the enemies' second, with the unit that each is drawn for, and what they
    /// were worked out for: the camera and the layer by their hash, so that nothing here keeps a battle's scene alive
    /// after it, and the unit by its battle id.
    /// </summary>
    static readonly List<Rect>[] s_boxes =
    [
        [],
        [],
    ];
    static readonly List<int>[] s_units =
    [
        [],
        [],
    ];
    static readonly Seen[] s_for = new Seen[2];

    readonly record struct Seen(int Frame, int Eye, Vector3 At, Quaternion Facing, float Lens, int Layer);

    /// <summary>The boxes of the other units kept from call to call; see <see cref="Besides"/>.</summary>
    static readonly List<Rect> s_besides = [];

    /// <summary>
    /// The boxes on <paramref name="layer"/> of the standing enemies, or of the standing members of the party, as
    /// <paramref name="camera"/> (or the battle's own) draws them now. They are worked out once a frame for each
    /// side and camera, however many numbers ask.
    /// </summary>
    public static IReadOnlyList<Rect> Of(bool enemies, Camera? camera, SceneObject layer) =>
        Side(enemies, camera, layer);

    /// <summary>
    /// The boxes on <paramref name="layer"/> of the standing units of <paramref name="unit"/>'s own side but itself,
    /// as <paramref name="camera"/> draws them now: what pops over a member and lies on a neighbour's body reads as the
    /// neighbour's. The list is the same from call to call, to read before the next.
    /// </summary>
    public static IReadOnlyList<Rect> Besides(BattleCharacter unit, Camera? camera, SceneObject layer)
    {
        var enemies = !unit.IsPlayer;
        var boxes = Side(enemies, camera, layer);
        var units = s_units[enemies ? 1 : 0];
        s_besides.Clear();
        for (var i = 0; i < boxes.Count; i++)
        {
            if (units[i] != unit.BattleId)
                s_besides.Add(boxes[i]);
        }
        return s_besides;
    }

    /// <summary>The other side's bodies with the hiders' room kept from call to call; see <see cref="WithHiders"/>.</summary>
    static readonly List<Rect> s_withHiders = [];

    /// <summary>
    /// How far over a unit's drawn body, of its height, the room reaches where its own figures and words stand: a
    /// figure there reads as that unit's.
    /// </summary>
    public const float MarksRoomShare = 0.5f;

    /// <summary>
    /// How far under a unit's drawn body, of its height, the floor at its feet reads as its own: a figure across a
    /// jellyfish's tentacles or at a member's shoes is read as a blow on that unit.
    /// </summary>
    public const float FeetRoomShare = 0.25f;

    /// <summary>
    /// How much wider a hider's room is kept, of its body's width to either side and of its height above the room over
    /// its head, than the room itself: in a figure's short life the hider steps, lunges or swings its arms, and a figure
    /// placed at the edge of its room would have the hider come under it, where it reads as the hider's, and figures
    /// never hop off.
    /// </summary>
    const float HidersMargin = 0.05f;

    /// <summary>
    /// A hider's <paramref name="body"/> with the room over its head and the floor at its feet, and the margin round
    /// them (<see cref="HidersMargin"/>).
    /// </summary>
    static Rect HidersRoom(Rect body) =>
        new(
            body.X - body.Width * HidersMargin,
            body.Y - body.Height * FeetRoomShare,
            body.Width * (1 + 2 * HidersMargin),
            body.Height * (FeetRoomShare + 1 + MarksRoomShare + HidersMargin)
        );

    /// <summary>
    /// <paramref name="bodies"/> and, for every standing unit of either side that stands nearer
    /// <paramref name="camera"/> (or the battle's own) than <paramref name="unit"/>, its body on
    /// <paramref name="layer"/> with the room over its head where its own marks stand
    /// (<see cref="MarksRoomShare"/>), a little wider (<see cref="HidersRoom"/>). A figure of a unit unseen behind
    /// nearer ones that kept off these stands beside or well over them, where it reads as the hidden unit's and not as a
    /// blow on one of them. The list is the same from call to call, to read before the next.
    /// </summary>
    public static IReadOnlyList<Rect> WithHiders(
        BattleCharacter unit,
        IReadOnlyList<Rect> bodies,
        Camera? camera,
        SceneObject layer
    )
    {
        s_withHiders.Clear();
        for (var i = 0; i < bodies.Count; i++)
            s_withHiders.Add(bodies[i]);
        var eye = camera.OrNull() ?? (BattleCameraManager.IsInstance ? BattleCameraManager.Instance.MainCamera : null);
        if (eye is null || unit.CharacterAgent.OrNull() is not { } own || !BattleCharacterManager.IsInstance)
            return s_withHiders;
        var (at, forward) = (eye.Object.Position, eye.Object.Forward);
        var depth = Vector3.Dot(own.Object.Position - at, forward);
        var roster = BattleCharacterManager.Instance;
        for (var side = 0; side < 2; side++)
        {
            var boxes = Side(side == 1, camera, layer);
            var units = s_units[side];
            for (var i = 0; i < boxes.Count; i++)
            {
                if (
                    units[i] != unit.BattleId
                    && roster.SearchByBattleId(units[i])?.CharacterAgent.OrNull() is { } agent
                    && Vector3.Dot(agent.Object.Position - at, forward) < depth
                )
                    s_withHiders.Add(HidersRoom(boxes[i]));
            }
        }
        return s_withHiders;
    }

    /// <summary>
    /// The box on <paramref name="layer"/> of <paramref name="unit"/>'s own body as <paramref name="camera"/> draws it
    /// now, or none where it is not drawn.
    /// </summary>
    public static Rect? OfUnit(BattleCharacter unit, Camera? camera, SceneObject layer)
    {
        var enemies = !unit.IsPlayer;
        var boxes = Side(enemies, camera, layer);
        var index = s_units[enemies ? 1 : 0].IndexOf(unit.BattleId);
        return index < 0 ? null : boxes[index];
    }

    /// <summary>
    /// How much of <paramref name="unit"/>'s drawn body, from 0 to 1, the bodies of the standing units of either side
    /// that stand nearer the battle's camera cover as it draws them now: a unit covered wholly stands unseen behind
    /// them, and what floats over it is drawn over them. 0 where the unit is not drawn.
    /// </summary>
    /// <remarks>
    /// The boxes are worked out apart from those that the numbers and words are placed round, on the screen, once a
    /// frame: a share is the same on every layer, and this is asked early in a frame, before the units are posed.
    /// </remarks>
    public static float Covered(BattleCharacter unit)
    {
        var eye = BattleCameraManager.IsInstance ? BattleCameraManager.Instance.MainCamera : null;
        if (eye is null || !BattleCharacterManager.IsInstance)
            return 0;
        if (s_coveringFrame != FrameClock.Frame)
            Cover(eye);
        var index = s_covering.Count - 1;
        while (index >= 0 && s_covering[index].Unit != unit.BattleId)
            index--;
        if (index < 0 || s_covering[index].Box is not { Width: > 0, Height: > 0 } body)
            return 0;
        var depth = s_covering[index].Depth;
        var covered = 0;
        for (var row = 0; row < Samples; row++)
        for (var column = 0; column < Samples; column++)
        {
            var point = body.Min + body.Size * new Vector2(column + 0.5f, row + 0.5f) / Samples;
            foreach (var other in s_covering)
            {
                if (other.Depth < depth && other.Box.Contains(point))
                {
                    covered++;
                    break;
                }
            }
        }
        return covered / (float)(Samples * Samples);
    }

    /// <summary>How many points across and up a body is looked at to see how much of it is covered.</summary>
    const int Samples = 8;

    /// <summary>The standing units' boxes on the screen for <see cref="Covered"/>, and how far in front of the eye each stands.</summary>
    static readonly List<(int Unit, Rect Box, float Depth)> s_covering = [];
    static int s_coveringFrame = -1;

    static void Cover(Camera eye)
    {
        s_coveringFrame = FrameClock.Frame;
        s_covering.Clear();
        var (at, facing) = (eye.Object.Position, eye.Object.Rotation);
        var view = Matrix4x4.CreateTranslation(-at) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(facing));
        var roster = BattleCharacterManager.Instance;
        Add(roster.GetPlayerObjects());
        Add(roster.GetEnemyObjects());

        void Add(List<BattleCharacter> side)
        {
            foreach (var unit in side)
            {
                if (
                    unit.HasHP
                    && unit.CharacterAgent.OrNull() is { } agent
                    && Drawn(eye, (at, facing, view), unit, agent.Object) is { } box
                )
                    s_covering.Add((unit.BattleId, box, Vector3.Transform(agent.Object.Position, view).Z));
            }
        }
    }

    static List<Rect> Side(bool enemies, Camera? camera, SceneObject layer)
    {
        var (boxes, units) = (s_boxes[enemies ? 1 : 0], s_units[enemies ? 1 : 0]);
        var eye = camera.OrNull() ?? (BattleCameraManager.IsInstance ? BattleCameraManager.Instance.MainCamera : null);
        if (eye is null || !BattleCharacterManager.IsInstance)
        {
            boxes.Clear();
            units.Clear();
            s_for[enemies ? 1 : 0] = default;
            return boxes;
        }
        var (at, facing) = (eye.Object.Position, eye.Object.Rotation);
        // The camera may still move after a number is placed in the update, before the frame is drawn.
        var key = new Seen(
            FrameClock.Frame,
            RuntimeHelpers.GetHashCode(eye),
            at,
            facing,
            eye.FieldOfView,
            RuntimeHelpers.GetHashCode(layer)
        );
        if (s_for[enemies ? 1 : 0] == key)
            return boxes;
        s_for[enemies ? 1 : 0] = key;
        boxes.Clear();
        units.Clear();
        var view = Matrix4x4.CreateTranslation(-at) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(facing));
        var roster = BattleCharacterManager.Instance;
        foreach (var unit in enemies ? roster.GetEnemyObjects() : roster.GetPlayerObjects())
        {
            if (
                unit.HasHP
                && unit.CharacterAgent.OrNull() is { } agent
                && Drawn(eye, (at, facing, view), unit, agent.Object) is { } box
            )
            {
                var (a, b) = (UIGeometry.ScreenToLocal(layer, box.Min), UIGeometry.ScreenToLocal(layer, box.Max));
                boxes.Add(Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)));
                units.Add(unit.BattleId);
            }
        }
        return boxes;
    }

    /// <summary>
    /// The box on the screen round the corners of each part's own box as the part is posed: a part that reaches
    /// behind the eye's near plane leaves the unit out, as it is drawn over nothing there. The corners are taken into
    /// the eye's own space by one matrix for each part, and only the two outermost directions are put on the screen,
    /// which keeps the order of what lies across and up.
    /// </summary>
    /// <param name="pose">Where the eye stands and faces, and the matrix from the world into its own space.</param>
    static Rect? Drawn(
        Camera eye,
        (Vector3 At, Quaternion Facing, Matrix4x4 View) pose,
        BattleCharacter unit,
        SceneObject root
    )
    {
        var (at, facing, view) = pose;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in BattleFraming.PartsOf(unit, root))
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Mesh is not { } mesh)
                continue;
            var (bounds, toEye) = (mesh.Bounds, part.Object.LocalToWorld * view);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = bounds.Min + bounds.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1);
                var seen = Vector3.Transform(local, toEye);
                if (seen.Z < eye.Near)
                    return null;
                var slope = seen.AsVector2() / seen.Z;
                (low, high) = (Vector2.Min(low, slope), Vector2.Max(high, slope));
            }
        }
        if (low.X > high.X)
            return null;
        var (a, b) = (
            eye.WorldToScreen(at + Vector3.Transform(new Vector3(low, 1), facing)).AsVector2(),
            eye.WorldToScreen(at + Vector3.Transform(new Vector3(high, 1), facing)).AsVector2()
        );
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
