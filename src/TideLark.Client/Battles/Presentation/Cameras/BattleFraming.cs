namespace TideLark.Battles.Presentation;

/// <summary>
/// Fits a battle camera's view to the bodies it must hold whole: how far it backs off along its view, and the upright
/// angle it opens to, for this window's shape. A view framed for a wider window, or one that passes close by, steps
/// back rather than cut the outermost at the screen's edge, and where the map's scenery stands behind it, opens up for
/// what is left. A body that reaches past the picture's top or bottom, as a member close under a low eye, opens it up
/// too.
/// </summary>
static class BattleFraming
{
    /// <summary>A flight holds the party a little inside the picture's sides, rather than touching them.</summary>
    public const float FlightMargin = 1.2f;

    /// <summary>The idle camera sways and turns to frame the fight by itself, and only opens up for a body it would cut.</summary>
    public const float IdleMargin = 1.02f;

    /// <summary>
    /// How far a view steps back along its way, at most, to hold the bodies it frames, before it opens up: further in a
    /// narrower window, whose view is as high but less wide, so that it holds as wide a fight as a wide window holds.
    /// </summary>
    public static float BackOffMax => WideBackOffMax * Narrowing;

    /// <summary>How much less wide than the widest window, for its height, this window is: 1 at the widest and wider.</summary>
    public static float Narrowing =>
        Math.Max(1, Display.ReferenceWidth / (float)Display.ReferenceHeight / Display.Aspect);

    const float WideBackOffMax = 12;

    /// <summary>
    /// How far the battle screen's bars reach into the picture, in the screen's units: the portraits up from its foot,
    /// and the row of the wave, the time and the chimeras down from its top.
    /// </summary>
    const float PortraitsReach = 140;

    const float TopRowReach = 66;

    /// <summary>
    /// How far under the picture's top, in the screen's units, a unit's head leaves room for its HP bar: the top row's
    /// chimeras hang a little lower than the picture's top, and the bar stands under them, over the head.
    /// </summary>
    const float BarsReach = 44;

    /// <summary>
    /// The share of <paramref name="camera"/>'s picture that <see cref="BarsReach"/> takes, for this window: a view turned
    /// to leave it over the heads has their bars stand over them, not pressed by the top row onto them or beside them.
    /// </summary>
    public static float BarsRoom(Camera camera) =>
        Display.Height <= 0 || camera.LensShare <= 0
            ? 0
            : BarsReach * Display.PixelsPerUnit / (camera.LensShare * Display.Height);

    /// <summary>
    /// How far the skill log's plates reach from the window's left edge, in pixels: it is drawn as large at every
    /// shape, so that the names on its older plates read at the least size, and a narrow window leaves it more of its
    /// width.
    /// </summary>
    const float SkillLogReach = 290;

    /// <summary>
    /// Draws the battle's view in the part of the picture that the battle screen leaves clear: between its top row and
    /// the portraits, and at the right, clear of the skill log, whose plates come in at the left where the party stands.
    /// The eye stays where it is, and what a view framed by its angle holds lands there whole, a little smaller, the
    /// scenery going on round it to the window's edges.
    /// </summary>
    /// <param name="isWhole">Draws the view over the whole window instead, as a special skill's close-up is drawn.</param>
    public static void FitLens(Camera camera, bool isWhole)
    {
        var (width, height, units) = (Display.Width, Display.Height, Display.PixelsPerUnit);
        if (isWhole || width <= 0 || height <= 0)
        {
            (camera.LensShare, camera.LensCentre) = (1, new(0.5f, 0.5f));
            return;
        }
        var (bottom, top) = (PortraitsReach * units / height, 1 - TopRowReach * units / height);
        var share = Math.Clamp(Math.Min(top - bottom, 1 - SkillLogReach / width), LeastLensShare, 1);
        (camera.LensShare, camera.LensCentre) = (share, new(1 - share / 2, (bottom + top) / 2));
    }

    /// <summary>A window too low for the bars still draws the view at this share of it, rather than at none.</summary>
    const float LeastLensShare = 0.5f;

    const float SceneryRoom = 1.5f;
    const float FieldOfViewMax = 90;

    /// <summary>
    /// A side that lies this far inside the picture's edge, or further, changes neither the step back nor the angle,
    /// which only ever grow for what reaches past it: it is left out rather than weighed. The little room under one
    /// keeps a side that rounding puts on the edge itself among those weighed.
    /// </summary>
    const float InsideEdge = 0.999f;

    /// <summary>The sides of the bodies that reach the picture's edge, kept for the next frame's fit.</summary>
    static readonly List<(float Across, float Up, float Depth)> s_sides = [];

    /// <summary>
    /// The parts of each unit's model, kept from frame to frame. The table holds its units weakly, so that it keeps no
    /// battle alive after it.
    /// </summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<BattleCharacter, ModelParts> s_parts = new();

    /// <param name="backOffMax">How far the view may step back; 0 leaves it in place and only opens it up.</param>
    /// <param name="withEnemies">Whether the chimeras that stand are held too, as well as the party.</param>
    /// <param name="ease">
    /// Eases the step back toward the one that holds the bodies, for a view fitted afresh each frame from a pose that
    /// moves by itself; the lens opens for what the eased step does not yet hold.
    /// </param>
    /// <returns>Where the eye moves to, from where it stands, and the upright angle it opens to.</returns>
    public static (Vector3 Step, float FieldOfView) Fit(
        SceneObject view,
        float fieldOfView,
        float margin,
        float backOffMax,
        bool withEnemies,
        StepEase? ease = null
    )
    {
        if (!BattleCharacterManager.IsInstance || fieldOfView <= 0)
            return (Vector3.Zero, fieldOfView);
        var upright = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) / margin;
        var sideways = upright * Display.Aspect;
        var sides = Sides(view, (sideways * InsideEdge, upright * InsideEdge), withEnemies);
        // The step back is never below zero, so a view that may not step back at all has no need to work it out.
        var back = backOffMax <= 0 ? 0 : Math.Min(StepBack(sides, sideways, upright), backOffMax);
        if (ease is not null)
        {
            // What the eased step has yet to hold, the lens opens for, but only so far: past it the fight would show far off.
            var loosest = Math.Max(fieldOfView, EasedLensMax);
            var wideUpright = MathF.Tan(loosest / 2 * Maths.DegreesToRadians) / margin;
            var least = back > 0 ? Math.Min(StepBack(sides, wideUpright * Display.Aspect, wideUpright), backOffMax) : 0;
            back = ease.Follow(back, least);
        }
        var away = Away(view.Forward);
        if (back > 0 && BattleStageManager.IsInstance && BattleStageManager.Instance.HasScenery)
        {
            var length = away.Length();
            var reach = OpenReach(view, away, back * length + SceneryRoom);
            back = Math.Clamp((reach - SceneryRoom) / length, 0, back);
            back = OverOpenGround(view.Position, away, back);
            ease?.Stop(back);
        }
        var (widest, tallest) = (0f, 0f);
        foreach (var (across, up, depth) in sides)
            if (depth + back > 0)
                (widest, tallest) = (Math.Max(widest, across / (depth + back)), Math.Max(tallest, up / (depth + back)));
        var opened = 2 * MathF.Atan(Math.Max(widest / Display.Aspect, tallest) * margin) * Maths.RadiansToDegrees;
        return (away * back, Math.Clamp(opened, fieldOfView, Math.Max(fieldOfView, FieldOfViewMax)));
    }

    /// <summary>
    /// The least turn about the upright, in degrees clockwise seen from above, that brings the chimeras that stand inside
    /// the view's sides, as far as it keeps the party inside them too: none where they stand inside already. A flight's
    /// pose, aimed at the party's line, may leave the chimeras at its far side past the picture's edge; turned toward
    /// them, it holds the fight whole at the size it was drawn for, rather than step back from all of it.
    /// </summary>
    public static float TurnToFoes(SceneObject view, float fieldOfView)
    {
        if (!BattleCharacterManager.IsInstance || fieldOfView <= 0)
            return 0;
        var sideways = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) * Display.Aspect;
        // The chimeras are brought in with the flight's room round them, their wings reaching past their bodies; the party
        // may come a little nearer the view's sides, but not so near that a cape or a ponytail swung out reaches past them.
        var (half, partyHalf) = (MathF.Atan(sideways / FlightMargin), MathF.Atan(sideways / PartyTurnMargin));
        var turn = 0f;
        // A turn about the upright moves what a tilted view sees across by nearly as much: found again from the turned
        // view, it comes to the turn wanted within a hair.
        for (var round = 0; round < TurnRounds; round++)
        {
            var turned = Quaternion.AngleAxis(turn, Vector3.Up) * view.Rotation;
            var (forward, right) = (turned.Rotate(Vector3.UnitZ), turned.Rotate(Vector3.UnitX));
            var (party, foes) = (
                Spread(view.Position, forward, right, isEnemy: false),
                Spread(view.Position, forward, right, isEnemy: true)
            );
            if (foes.Left > foes.Right)
                return 0;
            var more = 0f;
            if (foes.Right > half)
                more = Math.Min(foes.Right - half, Math.Max(0, party.Left + partyHalf));
            else if (foes.Left < -half)
                more = Math.Max(foes.Left + half, Math.Min(0, party.Right - partyHalf));
            turn += more * Maths.RadiansToDegrees;
        }
        return turn;
    }

    const int TurnRounds = 3;

    /// <summary>
    /// Turns the view the least that brings the party, and the units <paramref name="held"/>, inside the picture, as far
    /// as they fit in it: a close-up that aims past the party and narrows its lens would leave a member at the picture's
    /// edge, which turning toward it saves, where opening the lens again would undo the close-up. What is wider or taller
    /// than the picture is left for the lens to open for.
    /// </summary>
    /// <param name="headRoom">
    /// The share of the picture's height that the turn keeps clear over the heads it holds, as far as they fit under it:
    /// the room that their HP bars take under the battle screen's top row.
    /// </param>
    /// <returns>The upright angle, from the view as turned, that holds <paramref name="held"/> whole too.</returns>
    public static float TurnToHold(
        SceneObject view,
        float fieldOfView,
        float margin,
        IReadOnlyList<BattleCharacter> held,
        float headRoom = 0
    )
    {
        if (!BattleCharacterManager.IsInstance || fieldOfView <= 0)
            return fieldOfView;
        var upright = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) / margin;
        var sideways = upright * Display.Aspect;
        var room = 2 * upright * headRoom;
        var isHeld = false;
        foreach (var unit in held)
            isHeld |= unit.Exists();
        for (var round = 0; round < TurnRounds; round++)
        {
            var axes = new ViewAxes(view);
            var spread = Spread2.None;
            foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
                AddSpread(ref spread, axes, unit);
            // The blow's targets are held too where they fit with the party; else the lens opens for them.
            var withHeld = spread;
            foreach (var unit in held)
                if (unit.Exists())
                    AddSpread(ref withHeld, axes, unit);
            if (withHeld.Right - withHeld.Left <= 2 * sideways && withHeld.Top - withHeld.Bottom <= 2 * upright)
                spread = withHeld;
            if (spread.Left > spread.Right)
                break;
            spread = spread with { Top = spread.Top + room };
            var (across, up) = (Shift(spread.Left, spread.Right, sideways), Shift(spread.Bottom, spread.Top, upright));
            if (across == 0 && up == 0)
                break;
            view.LookAt(axes.Eye + axes.Forward + axes.Right * across + axes.Up * up, axes.Up);
        }
        if (!isHeld)
            return fieldOfView;
        var (target, turned) = (Spread2.None, new ViewAxes(view));
        foreach (var unit in held)
            if (unit.Exists())
                AddSpread(ref target, turned, unit);
        if (target.Left > target.Right)
            return fieldOfView;
        var reach = Math.Max(
            Math.Max(-target.Left, target.Right) / Display.Aspect,
            Math.Max(-target.Bottom, target.Top)
        );
        return Math.Max(fieldOfView, 2 * MathF.Atan(reach * margin) * Maths.RadiansToDegrees);
    }

    /// <summary>How far across the view, for each step ahead of the eye, the bodies a view holds reach.</summary>
    record struct Spread2(float Left, float Right, float Bottom, float Top)
    {
        public static Spread2 None => new(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
    }

    /// <summary>
    /// How far the view's middle moves to bring a span inside the picture's half-width; one wider than the picture it
    /// centres, so that the lens, which opens evenly about the middle, opens only as far as the span's overhang.
    /// </summary>
    static float Shift(float low, float high, float half) =>
        high - low > 2 * half ? (low + high) / 2
        : high > half ? high - half
        : low < -half ? low + half
        : 0;

    static void AddSpread(ref Spread2 spread, in ViewAxes axes, BattleCharacter unit)
    {
        if (unit.SupportCameraWait > 0 || unit.CharacterAgent is not { } agent || !agent.Exists())
            return;
        var place = agent.Object.Position;
        var side = axes.Right * unit.CharacterData.BodyRadius;
        AddPoint(ref spread, axes, place - side);
        AddPoint(ref spread, axes, place + side);
        foreach (var part in PartsOf(unit, agent.Object))
            if (IsDrawn(part))
                AddBox(ref spread, axes, part.WorldBounds);
    }

    static void AddBox(ref Spread2 spread, in ViewAxes axes, Bounds bounds)
    {
        var (low, high) = (bounds.Min, bounds.Max);
        for (var corner = 0; corner < 8; corner++)
            AddPoint(
                ref spread,
                axes,
                new(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                )
            );
    }

    /// <summary>A point close by the eye or behind it is left out: no turn brings it into the picture.</summary>
    static void AddPoint(ref Spread2 spread, in ViewAxes axes, Vector3 point)
    {
        var offset = point - axes.Eye;
        var depth = Vector3.Dot(offset, axes.Forward);
        if (depth <= NearDepth)
            return;
        var (across, up) = (Vector3.Dot(offset, axes.Right) / depth, Vector3.Dot(offset, axes.Up) / depth);
        spread = new(
            Math.Min(spread.Left, across),
            Math.Max(spread.Right, across),
            Math.Min(spread.Bottom, up),
            Math.Max(spread.Top, up)
        );
    }

    const float PartyTurnMargin = 1.1f;

    /// <summary>
    /// The angles across the view, from its middle, of the leftmost and the rightmost side of one side's bodies that stand
    /// ahead of the eye: left above right where none does.
    /// </summary>
    static (float Left, float Right) Spread(Vector3 eye, Vector3 forward, Vector3 right, bool isEnemy)
    {
        var roster = BattleCharacterManager.Instance;
        var (left, rightmost) = (float.MaxValue, float.MinValue);
        foreach (var unit in isEnemy ? roster.GetEnemyObjects() : roster.GetPlayerObjects())
        {
            if (
                (isEnemy && unit.CharacterData.HP <= 0)
                || unit.SupportCameraWait > 0
                || unit.CharacterAgent is not { } agent
                || !agent.Exists()
            )
                continue;
            var offset = agent.Object.Position - eye;
            var depth = Vector3.Dot(offset, forward);
            if (depth <= NearDepth)
                continue;
            var (across, radius) = (Vector3.Dot(offset, right), unit.CharacterData.BodyRadius);
            left = Math.Min(left, MathF.Atan((across - radius) / depth));
            rightmost = Math.Max(rightmost, MathF.Atan((across + radius) / depth));
        }
        return (left, rightmost);
    }

    /// <summary>
    /// How far the eye may step back along the way before it comes within the room of the map's scenery: tried by rays
    /// beside the middle one and at two depths under it as well, as the room round the eye goes along with it. A middle
    /// ray alone passes over a wall's top or between two roofs, and leaves the eye over them, a roof filling the foot of
    /// the picture.
    /// </summary>
    static float OpenReach(SceneObject view, Vector3 way, float distance)
    {
        var stage = BattleStageManager.Instance;
        var (aside, below) = (Flat(view.Right) * SceneryRoom, Vector3.Up * -SceneryRoom);
        foreach (var offset in (ReadOnlySpan<Vector3>)[Vector3.Zero, below, 2 * below, aside, -aside])
            distance = stage.OpenReach(new Ray(view.Position + offset, way), distance);
        return distance;
    }

    /// <summary>
    /// How far the eye may step back along the way and still stand over open ground: not over a roof or a wall's top,
    /// which would fill the foot of the picture over the party's side of the field. The way passes over them where it
    /// runs above their tops, so rays alongside it do not meet them; straight down from the eye they are met.
    /// </summary>
    static float OverOpenGround(Vector3 eye, Vector3 away, float back)
    {
        if (Floor() is not { } floor)
            return back;
        for (var tried = 0f; tried < back; tried += GroundStep)
        {
            var next = Math.Min(back, tried + GroundStep);
            if (IsOverOpenGround(eye + away * next, floor))
                continue;
            // The last open place lies between the two: found to a hair, so that the eye comes to it smoothly.
            var (open, over) = (tried, next);
            for (var halving = 0; halving < GroundHalvings; halving++)
            {
                var middle = (open + over) / 2;
                if (IsOverOpenGround(eye + away * middle, floor))
                    open = middle;
                else
                    over = middle;
            }
            return open;
        }
        return back;
    }

    static bool IsOverOpenGround(Vector3 place, float floor)
    {
        var length = place.Y - floor - HighestProp;
        return length <= 0 || BattleStageManager.Instance.OpenReach(new Ray(place, -Vector3.Up), length) >= length;
    }

    /// <summary>The height of the floor that the party stands on: that of its lowest member's feet.</summary>
    static float? Floor()
    {
        float? floor = null;
        foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
            if (unit.CharacterAgent is { } agent && agent.Exists())
                floor = Math.Min(floor ?? float.MaxValue, agent.Object.Position.Y);
        return floor;
    }

    /// <summary>Scenery that stands higher than this over the floor is a roof or a wall's top, not a lamp or a post.</summary>
    const float HighestProp = 4;

    const float GroundStep = 0.5f;
    const int GroundHalvings = 5;

    static Vector3 Flat(Vector3 direction) => (direction with { Y = 0 }).Normalized;

    /// <summary>
    /// The way the eye steps back, by one step of depth along its view for each unit. A view that looks down steps
    /// straight back and up; one that looks up steps back level, as a step straight back would take it down into the
    /// ground, which a low view's back meets at a grazing slant: there the least change of height or tilt moves the
    /// meeting by many steps, and the eye with it. Across the view the two are the same.
    /// </summary>
    static Vector3 Away(Vector3 forward)
    {
        var level = -forward with { Y = 0 };
        var flatness = level.LengthSquared();
        return forward.Y <= 0 || flatness < MinLevelShare ? -forward : level / flatness;
    }

    /// <summary>A view more upright than this steps straight back: a level step would run too long for its depth.</summary>
    const float MinLevelShare = 0.25f;

    /// <summary>
    /// The least step back that holds every side inside the view, across and up, as far as it lies ahead of the eye: a body
    /// close under a low eye reaches past the picture's foot long before it reaches its sides. A side behind the eye, or
    /// just ahead of it, as a member runs in past the camera, asks for no step, and one that comes on ahead asks for its
    /// whole step only by the time it stands <see cref="NearDepth"/> ahead: the step grows as it comes into the shot
    /// rather than leaping back for it the moment it passes the eye, or the moment the eye passes it.
    /// </summary>
    static float StepBack(List<(float Across, float Up, float Depth)> sides, float sideways, float upright)
    {
        var back = 0f;
        foreach (var side in sides)
            if (side.Depth > 0)
                back = Math.Max(back, Reach(side, sideways, upright) * Math.Min(1, side.Depth / NearDepth));
        return back;
    }

    /// <summary>
    /// A step back that follows the one wanted as a spring with just enough damping not to overshoot: it gathers and
    /// loses its speed over a few tenths of a second, as the units it holds run in, stop at their places or swing out.
    /// A flight that blends in from where the camera stood starts from no step, as the camera stood there; one that cuts
    /// to its first pose takes the whole step in its first frame.
    /// </summary>
    public sealed class StepEase
    {
        /// <summary>How briskly the step follows: its spring's rate, in radians a second.</summary>
        const float Stiffness = 4;

        float m_back;
        float m_speed;
        bool m_isCut;

        public void Reset(bool isCut) => (m_back, m_speed, m_isCut) = (0, 0, isCut);

        /// <param name="least">The step it takes at once, if it has not come so far: it lags no further behind.</param>
        public float Follow(float wanted, float least)
        {
            if (m_isCut)
                (m_back, m_isCut) = (wanted, false);
            m_back = Math.Max(0, Spring(m_back, ref m_speed, wanted, Stiffness));
            if (m_back < least)
                (m_back, m_speed) = (least, Math.Max(m_speed, 0));
            return m_back;
        }

        /// <summary>Holds the step where the scenery stopped it, rather than let it press on behind a wall.</summary>
        public void Stop(float back)
        {
            if (back >= m_back)
                return;
            m_back = back;
            m_speed = Math.Min(m_speed, 0);
        }
    }

    /// <summary>One frame's move of a value that follows another as a spring with just enough damping not to overshoot.</summary>
    /// <param name="stiffness">How briskly it follows: its spring's rate, in radians a second.</param>
    static float Spring(float value, ref float speed, float wanted, float stiffness)
    {
        var delta = FrameClock.Delta;
        speed += (stiffness * stiffness * (wanted - value) - 2 * stiffness * speed) * delta;
        return value + speed * delta;
    }

    /// <summary>
    /// A turn that follows the one wanted as the step back does: a flight that blends in from where the camera stood
    /// starts from no turn, and one that cuts to its first pose takes the whole turn in its first frame.
    /// </summary>
    public sealed class TurnEase
    {
        /// <summary>Brisker than the step back: the chimeras come across the picture's side as the flight pans round.</summary>
        const float Stiffness = 6;

        float m_turn;
        float m_speed;

        /// <summary>The frame of the cut, through which the turn is taken whole: the rig is posed again later in it.</summary>
        int? m_cutFrame;

        public void Reset(bool isCut) => (m_turn, m_speed, m_cutFrame) = (0, 0, isCut ? FrameClock.Frame : null);

        public float Follow(float wanted)
        {
            if (m_cutFrame == FrameClock.Frame)
                return m_turn = wanted;
            m_turn = Spring(m_turn, ref m_speed, wanted, Stiffness);
            return m_turn;
        }
    }

    /// <summary>The widest the lens opens for what an eased step has yet to hold, in degrees upright.</summary>
    const float EasedLensMax = 44;

    /// <summary>How far ahead of the eye a body must stand before the view steps back all the way to hold it.</summary>
    const float NearDepth = 2;

    /// <summary>How far back the eye must stand for the side to lie inside the view.</summary>
    static float Reach((float Across, float Up, float Depth) side, float sideways, float upright) =>
        Math.Max(side.Across / sideways, side.Up / upright) - side.Depth;

    /// <summary>
    /// How far the outer sides of each body lie from the view's middle, and how far ahead of the eye: behind it, for one
    /// that a step back would bring into the shot. Those of its radius and the corners of the boxes round the parts of
    /// its model as they are posed now, so that what reaches past the radius, as a ponytail or a cape swung out in the
    /// run, or a chimera's wing, is held too.
    /// </summary>
    /// <param name="edge">How far across and up a side may lie for each step ahead of the eye and still be left out.</param>
    static List<(float Across, float Up, float Depth)> Sides(
        SceneObject view,
        (float Across, float Up) edge,
        bool withEnemies
    )
    {
        var sides = s_sides;
        sides.Clear();
        var roster = BattleCharacterManager.Instance;
        // The view's axes are read once: each reading turns through every parent of the view.
        var axes = new ViewAxes(view);
        foreach (var unit in roster.GetPlayerObjects())
            AddBody(sides, axes, edge, unit);
        if (withEnemies)
            foreach (var unit in roster.GetEnemyObjects())
                if (unit.CharacterData.HP > 0)
                    AddBody(sides, axes, edge, unit);
        return sides;
    }

    /// <summary>Where a view's eye stands and the ways it faces.</summary>
    readonly struct ViewAxes
    {
        public readonly Vector3 Eye;
        public readonly Vector3 Forward;
        public readonly Vector3 Right;
        public readonly Vector3 Up;

        public ViewAxes(SceneObject view) =>
            (Eye, Forward, Right, Up) = (view.Position, view.Forward, view.Right, view.Up);

        /// <summary>An eye at <paramref name="eye"/> that looks level-headed at <paramref name="point"/>.</summary>
        public ViewAxes(Vector3 eye, Vector3 point)
        {
            (Eye, Forward) = (eye, (point - eye).Normalized);
            Right = Vector3.Cross(Vector3.Up, Forward).Normalized;
            Up = Vector3.Cross(Forward, Right);
        }
    }

    /// <summary>
    /// How far round the unit that a close-up is about the eye may swing, at the same reach and height, to see it rather
    /// than the backs of the members between, looking at <paramref name="point"/>: not at all, if they leave the most of it
    /// in sight where it stands; else, of the swings to either side that do, the one whose whole way round holds the party
    /// and the unit in the narrowest picture, and of those as narrow, the least. The idle camera's sway takes it behind the
    /// party at its ends, from where a chimera they fight stands hidden behind them; the least swing that shows it may
    /// pass a pose that has the party and the unit in a row across the picture, where another keeps them side by side,
    /// and the lens would open and close again on the way.
    /// </summary>
    /// <param name="fieldOfView">The upright angle the close-up holds, which the way round is weighed from.</param>
    /// <returns>Degrees about the upright through the unit's place, clockwise seen from above; 0 for none.</returns>
    public static float SwingToSee(SceneObject view, float fieldOfView, BattleCharacter unit, Vector3 point)
    {
        if (!BattleCharacterManager.IsInstance || !unit.Exists() || Covered(new ViewAxes(view), unit) <= MostCovered)
            return 0;
        var (eye, rotation) = (view.Position, view.Rotation);
        var pivot = unit.GetTransform().Position;
        s_held.Add(unit);
        var (chosen, narrowest) = (0f, float.MaxValue);
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            // The widest picture on the way round so far: the lens opens for the widest of the whole way.
            var widest = 0f;
            for (var swing = SwingStep; swing <= SwingMost; swing += SwingStep)
            {
                // The view comes round with the eye, as the close-up's does, and is held as the close-up holds it: turned
                // the least that keeps the party and the unit in the picture.
                (view.Position, view.Rotation) = (eye, rotation);
                view.RotateAround(pivot, Vector3.Up, side * swing);
                var tried = view.Position;
                var lens = TurnToHold(view, fieldOfView, IdleMargin, s_held);
                widest = Math.Max(widest, Fit(view, lens, IdleMargin, 0, withEnemies: false).FieldOfView);
                // A picture needs to be wider by more than rounding to count as wider; of two as wide, the lesser swing.
                var isNarrower =
                    widest < narrowest - SameWidth || widest <= narrowest + SameWidth && swing < Math.Abs(chosen);
                if (isNarrower && Covered(new ViewAxes(tried, point), unit) <= MostCovered)
                    (chosen, narrowest) = (side * swing, Math.Min(narrowest, widest));
            }
        }
        // Left in the list, the unit would hold its whole battle, models and all, until the next close-up.
        s_held.Clear();
        (view.Position, view.Rotation) = (eye, rotation);
        return chosen;
    }

    /// <summary>The unit a close-up swings round, in a list kept so as to allocate none; empty between calls.</summary>
    static readonly List<BattleCharacter> s_held = [];

    const float SameWidth = 0.01f;

    /// <summary>A unit drawn with as much as this share of it behind nearer members is still seen.</summary>
    const float MostCovered = 0.4f;

    const float SwingStep = 5;
    const float SwingMost = 90;

    /// <summary>
    /// How much of the unit, as seen along the axes, the members before it hide: the share of the points through each
    /// part of its model that lie within a part of a nearer member's, each part taken by its own box, as a whole body's
    /// box would hide what shows between a member's arm and its legs.
    /// </summary>
    static float Covered(in ViewAxes axes, BattleCharacter unit)
    {
        if (unit.CharacterAgent is not { } agent || !agent.Exists())
            return 0;
        var depth = Vector3.Dot(agent.Object.Position - axes.Eye, axes.Forward);
        var fronts = s_fronts;
        fronts.Clear();
        foreach (var member in BattleCharacterManager.Instance.GetPlayerObjects())
            if (
                member.CharacterAgent is { } front
                && front.Exists()
                && Vector3.Dot(front.Object.Position - axes.Eye, axes.Forward) < depth
            )
                foreach (var part in PartsOf(member, front.Object))
                    if (IsDrawn(part) && PartSpread(axes, part.WorldBounds) is { } spread)
                        fronts.Add(spread);
        var (seen, hidden) = (0, 0);
        foreach (var part in PartsOf(unit, agent.Object))
        {
            if (!IsDrawn(part))
                continue;
            var bounds = part.WorldBounds;
            for (var point = 0; point < CoverPoints; point++)
            {
                // The part's middle, and the points halfway out to its corners.
                var corner = new Vector3(point & 1, (point >> 1) & 1, (point >> 2) & 1) - new Vector3(0.5f);
                var place = point == CoverPoints - 1 ? bounds.Center : bounds.Center + corner * bounds.Size / 2;
                var offset = place - axes.Eye;
                var ahead = Vector3.Dot(offset, axes.Forward);
                if (ahead <= NearDepth)
                    continue;
                var (across, up) = (Vector3.Dot(offset, axes.Right) / ahead, Vector3.Dot(offset, axes.Up) / ahead);
                seen++;
                foreach (var front in fronts)
                    if (across >= front.Left && across <= front.Right && up >= front.Bottom && up <= front.Top)
                    {
                        hidden++;
                        break;
                    }
            }
        }
        return seen == 0 ? 0 : hidden / (float)seen;
    }

    /// <summary>The corners of a part's box, halfway in, and its middle.</summary>
    const int CoverPoints = 9;

    static readonly List<Spread2> s_fronts = [];

    static bool IsDrawn(MeshRenderer part) => part.Enabled && part.Object.ActiveInHierarchy && part.Mesh is not null;

    static Spread2? PartSpread(in ViewAxes axes, Bounds bounds)
    {
        var spread = Spread2.None;
        AddBox(ref spread, axes, bounds);
        return spread.Left > spread.Right ? null : spread;
    }

    static void AddBody(
        List<(float Across, float Up, float Depth)> sides,
        in ViewAxes axes,
        (float Across, float Up) edge,
        BattleCharacter unit
    )
    {
        // A support unit runs in from afar, and is not waited for.
        if (unit.SupportCameraWait > 0 || unit.CharacterAgent is not { } agent || !agent.Exists())
            return;
        var (eye, forward, right, upward) = (axes.Eye, axes.Forward, axes.Right, axes.Up);
        var offset = agent.Object.Position - eye;
        var depth = Vector3.Dot(offset, forward);
        var across = MathF.Abs(Vector3.Dot(offset, right)) + unit.CharacterData.BodyRadius;
        AddSide(sides, edge, across, MathF.Abs(Vector3.Dot(offset, upward)), depth);
        foreach (var part in PartsOf(unit, agent.Object))
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Mesh is null)
                continue;
            var bounds = part.WorldBounds;
            // A box wholly ahead of the eye and inside the edge has no corner that reaches it.
            var (middle, half) = (bounds.Center - eye, bounds.Size / 2);
            var nearest = Vector3.Dot(middle, forward) - Vector3.Dot(half, Vector3.Abs(forward));
            var furthestAcross = MathF.Abs(Vector3.Dot(middle, right)) + Vector3.Dot(half, Vector3.Abs(right));
            var furthestUp = MathF.Abs(Vector3.Dot(middle, upward)) + Vector3.Dot(half, Vector3.Abs(upward));
            if (nearest > 0 && furthestAcross < edge.Across * nearest && furthestUp < edge.Up * nearest)
                continue;
            var (low, high) = (bounds.Min, bounds.Max);
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                );
                var reach = point - eye;
                AddSide(
                    sides,
                    edge,
                    MathF.Abs(Vector3.Dot(reach, right)),
                    MathF.Abs(Vector3.Dot(reach, upward)),
                    Vector3.Dot(reach, forward)
                );
            }
        }
    }

    static void AddSide(
        List<(float Across, float Up, float Depth)> sides,
        (float Across, float Up) edge,
        float across,
        float up,
        float depth
    )
    {
        if (across >= edge.Across * depth || up >= edge.Up * depth)
            sides.Add((across, up, depth));
    }

    /// <summary>The mesh parts of a unit's model below <paramref name="root"/>, gathered again only once its tree has changed.</summary>
    internal static List<MeshRenderer> PartsOf(BattleCharacter unit, SceneObject root) =>
        s_parts.GetValue(unit, static _ => new()).Of(root);

    /// <summary>The mesh parts below a model's root, gathered again only once its tree has changed.</summary>
    sealed class ModelParts
    {
        readonly List<MeshRenderer> m_parts = [];
        SceneObject? m_root;
        int m_version;

        public List<MeshRenderer> Of(SceneObject root)
        {
            var version = root.TreeVersion;
            if (root != m_root || version != m_version)
            {
                m_parts.Clear();
                root.CollectInChildren(m_parts);
                (m_root, m_version) = (root, version);
            }
            return m_parts;
        }
    }
}
