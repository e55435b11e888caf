using TideLark.Battles.Presentation;
using TideLark.Battles.Screen;
using TideLark.Battles.Units;

namespace TideLark.Testing;

// The HP bars that float over the battle's units: each reads as the bar of the unit it stands by.
public static partial class ScreenLint
{
    public const string BarOnFace = "HP bar on another unit's face";

    public const string BarOnOwnHead = "HP bar across its own unit's head";

    public const string BarCut = "HUD mark cut by the window's edge";

    public const string BarAway = "HP bar away from its own unit";

    public const string MarkOverHiding = "HUD mark of a hidden unit over the unit that hides it";

    public const string BarsEndToEnd = "HP bars end to end";

    public const string FigureFarOverHead = "figure far over its own unit's head";

    /// <summary>
    /// A frame or two in which something crosses what moves under it goes by unseen; one that stays there this many
    /// frames running is read there.
    /// </summary>
    public const int ReadFrames = 3;

    /// <summary>
    /// How far, in pixels, a bar may reach into a head's box: the box's corners round a head's hair hold no face, and
    /// in a crowd a bar may touch them where no place by its unit is clear of every whole box.
    /// </summary>
    const float HeadCorner = 8;

    /// <summary>
    /// A unit's HP bar that lies on the head of another standing unit, of either side, as the battle's camera draws them,
    /// or across the neck just under its chin: a foe's bar across the face of a member just behind it, or across the
    /// hair of one just in front of it with its back to the camera, or a member's across the next member's, reads as that
    /// unit's, and hides its head. A bar across its own unit's head, its horns or its face, hides it too: a floating foe
    /// with its bar there is never seen with its bar over it.
    /// A fight's journey looks at every frame of it and counts only what stays; one frame at a shot may catch a head
    /// that ducked across a bar placed through the frame before. A crowd round a bar's unit is no excuse: a bar there
    /// still reads as the unit's whose head it lies on.
    /// </summary>
    public static IEnumerable<LintFinding> BarsOnFaces(string view)
    {
        foreach (var (gauge, unit, layer, eye) in UnitsBars())
        {
            var bar = UIGeometry.ScreenRect(gauge.Object);
            var roster = BattleCharacterManager.Instance;
            foreach (var other in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
            {
                var isOwn = other == unit;
                if ((isOwn ? UnitHeads.Own(other, eye, layer) : UnitHeads.Read(other, eye, layer)) is not { } drawn)
                    continue;
                var head = LayerToScreen(layer, drawn);
                var meeting = bar.Intersect(head);
                if (meeting.Width > HeadCorner && meeting.Height > HeadCorner)
                    yield return new(
                        view,
                        isOwn ? BarOnOwnHead : BarOnFace,
                        $"HP bar of {unit.BattleId}",
                        meeting,
                        $"head of {other.BattleId}"
                    );
            }
        }
    }

    /// <summary>
    /// A unit's HP bar whose middle stands beside its own unit's head, or lower over its body than a neck under its head:
    /// beside it, or across its waist or at its feet, it reads as a neighbour's bar or as no one's, as a foe's bar across
    /// a member's waist, or one alone on the floor beside him. A floating foe's head is the top of it, round its face and
    /// horns, so its bar may stand over its body under its face. A bar that the window's side keeps whole beside a head
    /// at the edge is left alone.
    /// </summary>
    public static IEnumerable<LintFinding> BarsAwayFromOwnUnits(string view)
    {
        foreach (var (gauge, unit, layer, eye) in UnitsBars())
        {
            if (UnitHeads.Own(unit, eye, layer) is not { } drawn)
                continue;
            var (bar, head) = (UIGeometry.ScreenRect(gauge.Object), LayerToScreen(layer, drawn));
            if (bar.X <= SideRoom || bar.XMax >= Screen.XMax - SideRoom || head.X < 0 || head.XMax > Screen.XMax)
                continue;
            var neck = head.Y - UnitHeads.NeckShare * head.Height;
            if (bar.Center.X < head.X || bar.Center.X > head.XMax || bar.Center.Y < neck - 1)
                yield return new(view, BarAway, $"HP bar of {unit.BattleId}", bar);
        }
    }

    /// <summary>
    /// A unit's HP bar, word or figure drawn over a unit nearer the camera, on its body, in the room over its head that
    /// its own marks stand in or on the floor at its feet, while the nearer units hide the first unit's body almost
    /// whole: a foe unseen behind the member in front of it has its "Stun" read as the member's, its bar as the member's
    /// HP, and the blow it takes as a blow on her; a bat's figure across the tentacles of the jellyfish before it reads
    /// as the jellyfish's. A figure counts only where it took its place while its unit stood hidden: one placed before
    /// keeps its place for its short life, as figures never hop. Nor does one drawn faint, seen through them, where
    /// nothing near its unit nor beside them was clear of them, or where one of them came under it after it took its
    /// place: it reads as behind them.
    /// </summary>
    public static IEnumerable<LintFinding> MarksOverHiding(string view)
    {
        // Of the unit's drawn body: round its hair and its weapon a box holds air, so a little of it may show.
        const float Hidden = 0.8f;
        if (
            !BattleCharacterManager.IsInstance
            || BattleCameraManager.Instance is not { MainCamera: { } eye } cameras
            || cameras.FieldShake != Vector3.Zero
            || World.Current.FindComponents<BattleUIUnitGauge>().FirstOrDefault()?.Object.Parent is not { } layer
        )
            yield break;
        var roster = BattleCharacterManager.Instance;
        var bodies = roster
            .GetPlayerObjects()
            .Concat(roster.GetEnemyObjects())
            .Where(unit => unit.HasHP && unit.CharacterAgent.OrNull() is not null)
            .Select(unit => (Unit: unit, Body: UnitBodies.OfUnit(unit, eye, layer), Depth: DepthOf(unit)))
            .Where(drawn => drawn.Body is not null)
            .Select(drawn => (drawn.Unit, Body: LayerToScreen(layer, drawn.Body!.Value), drawn.Depth))
            .ToList();
        List<(string What, Rect Box, int Owner)> marks =
        [
            .. UnitBarsShown().Select(bar => ($"HP bar of {bar.Owner}", bar.Box, bar.Owner)),
            .. FloatingPlatesOf(withLanding: false)
                .Where(plate =>
                    plate.Widget is BattleUISkillTexture
                    || plate.Widget is BattleUIDamageData { IsPlacedBehind: true } number && !IsDrawnSeenThrough(number)
                )
                .Select(plate => (plate.What, plate.Box, plate.Widget.Owner)),
        ];
        foreach (var (unit, body, depth) in bodies)
        {
            var nearer = bodies.Where(other => other.Depth < depth).ToList();
            if (nearer.Count == 0 || CoveredShare(body, nearer.Select(other => other.Body)) < Hidden)
                continue;
            foreach (var (what, box, _) in marks.Where(mark => mark.Owner == unit.BattleId))
            foreach (var (other, hiding, _) in nearer)
            {
                // Its body, the room over its head where its own words and figures stand, and the floor at its feet;
                // the screen's Y runs up.
                var reach = Rect.FromCorners(
                    hiding.Min - new Vector2(0, hiding.Height * UnitBodies.FeetRoomShare),
                    hiding.Max + new Vector2(0, hiding.Height * UnitBodies.MarksRoomShare)
                );
                var meeting = box.Intersect(reach);
                if (meeting.Width > 2 && meeting.Height > 2)
                    yield return new(view, MarkOverHiding, what, meeting, $"unit {other.BattleId}");
            }
        }

        float DepthOf(BattleCharacter unit) =>
            Vector3.Dot(unit.CharacterAgent!.Object.Position - eye.Object.Position, eye.Object.Forward);
    }

    /// <summary>
    /// Whether a hidden unit's figure over the units hiding it is drawn faint, seen through them: no part of it stronger
    /// than about half a figure in sight.
    /// </summary>
    static bool IsDrawnSeenThrough(BattleUIDamageData number)
    {
        const float Faintest = 0.55f;
        return number.IsSeenThrough
            && number
                .Object.GetAllInChildren<Image>()
                .Where(image => image.Enabled && image.Sprite is not null)
                .All(image => image.ShownAlpha <= Faintest);
    }

    /// <summary>
    /// A unit's figure whose foot stands higher over its own unit's head than a hidden unit's may step
    /// (<see cref="FreePlace.BeyondStep"/> of the unit's drawn height), with its drift as it fades: up there, under the
    /// sky or the header, it reads as nobody's blow. A figure kept to its unit by the window's top, or whose unit is not
    /// drawn, is left alone.
    /// </summary>
    public static IEnumerable<LintFinding> FiguresFarOverHeads(string view)
    {
        if (
            !BattleCharacterManager.IsInstance
            || BattleCameraManager.Instance is not { MainCamera: { } eye } cameras
            || cameras.FieldShake != Vector3.Zero
        )
            yield break;
        foreach (var (what, box, widget) in FloatingPlatesOf(withLanding: false))
        {
            if (
                widget is not BattleUIDamageData
                || widget.Object.Parent is not { } layer
                || BattleCharacterManager.Instance.SearchByBattleId(widget.Owner) is not { HasHP: true } unit
                || UnitBodies.OfUnit(unit, eye, layer) is not { } drawn
            )
                continue;
            var body = LayerToScreen(layer, drawn);
            var drift = FloatingDrift * body.Height / Math.Max(drawn.Height, 1);
            var over = box.Y - body.YMax;
            if (over > FreePlace.BeyondStep * body.Height + drift + Tolerance)
                yield return new(view, FigureFarOverHead, what, box, $"unit {unit.BattleId}");
        }
    }

    /// <summary>How far up its layer a figure drifts as it fades.</summary>
    const float FloatingDrift = 20;

    /// <summary>How much of <paramref name="box"/> the <paramref name="covers"/> cover, looked at on a fine grid.</summary>
    static float CoveredShare(Rect box, IEnumerable<Rect> covers)
    {
        const int Grid = 16;
        var over = covers.ToList();
        var covered = 0;
        for (var row = 0; row < Grid; row++)
        for (var column = 0; column < Grid; column++)
        {
            var point = box.Min + box.Size * new Vector2(column + 0.5f, row + 0.5f) / Grid;
            if (over.Exists(cover => cover.Contains(point)))
                covered++;
        }
        return covered / (float)(Grid * Grid);
    }

    /// <summary>
    /// Two units' HP bars at one height drawn end to end, closer than a small gap or with their ends overlapping: a bat's
    /// and a hound's side by side read as one long bar, and neither shows how much HP its unit has left.
    /// </summary>
    public static IEnumerable<LintFinding> BarsTouching(string view)
    {
        // Of a bar's height: bars stepped up or down off one another by less than this still read as one.
        const float SameHeight = 0.5f;
        // Of a bar's width: ends that overlap by more are one bar drawn over another, which the faces round them place.
        const float EndOverlap = 0.25f;
        var bars = UnitBarsShown();
        for (var i = 0; i < bars.Count; i++)
        for (var j = i + 1; j < bars.Count; j++)
        {
            var (one, other) = (bars[i].Box, bars[j].Box);
            var across = Math.Max(one.X, other.X) - Math.Min(one.XMax, other.XMax);
            var up = Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y);
            if (
                across < BarGap
                && across > -EndOverlap * Math.Min(one.Width, other.Width)
                && up > SameHeight * Math.Min(one.Height, other.Height)
            )
                yield return new(
                    view,
                    BarsEndToEnd,
                    $"HP bar of {bars[i].Owner}",
                    Rect.FromCorners(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)),
                    $"HP bar of {bars[j].Owner}"
                );
        }
    }

    /// <summary>The least gap, in pixels, that reads between two bars side by side.</summary>
    const float BarGap = 4;

    /// <summary>
    /// Each shown unit's HP bar, with its unit, its layer and the battle's camera; none while a quake shakes the picture
    /// some tens of pixels a frame under the bars, which were placed through the camera before it shook: for those few
    /// frames a bar and a head may cross.
    /// </summary>
    static IEnumerable<(BattleUIUnitGauge Gauge, BattleCharacter Unit, SceneObject Layer, Camera Eye)> UnitsBars()
    {
        if (
            !BattleCharacterManager.IsInstance
            || BattleCameraManager.Instance is not { MainCamera: { } eye } cameras
            || cameras.FieldShake != Vector3.Zero
        )
            yield break;
        foreach (var gauge in World.Current.FindComponents<BattleUIUnitGauge>())
        {
            if (
                gauge.BattleId != 0
                && IsShown(gauge.Object)
                && gauge.Target.OrNull()?.Get<BattleCharacter>() is { } unit
                && gauge.Object.Parent is { } layer
            )
                yield return (gauge, unit, layer, eye);
        }
    }

    /// <summary>How near the window's side a bar kept whole beside a head at the edge stands, in pixels, at most.</summary>
    const float SideRoom = 2 * Theme.SmallGap;

    /// <summary>
    /// A unit's HP bar that reaches past the window's side while the head it stands over is inside the window: a foe at
    /// the field's end with half its bar gone reads as a foe with half its HP.
    /// </summary>
    public static IEnumerable<LintFinding> BarsCutByWindow(string view)
    {
        if (BattleCameraManager.Instance is not { MainCamera: { } eye } cameras || cameras.FieldShake != Vector3.Zero)
            yield break;
        foreach (var gauge in World.Current.FindComponents<BattleUIUnitGauge>())
        {
            if (gauge.BattleId == 0 || !IsShown(gauge.Object) || gauge.Target.OrNull() is not { } target)
                continue;
            var head = eye.WorldToScreen(target.Position + Vector3.Up * gauge.Height);
            var bar = UIGeometry.ScreenRect(gauge.Object);
            if (head.Z > 0 && head.X >= 0 && head.X <= Screen.XMax && (bar.X < 0 || bar.XMax > Screen.XMax))
                yield return new(view, BarCut, $"HP bar of {gauge.BattleId}", bar);
        }
    }

    /// <summary>A box on a layer, in the layer's own coordinates, as the screen shows it.</summary>
    static Rect LayerToScreen(SceneObject layer, Rect local)
    {
        if (layer.GetInParent<Canvas>() is not { } canvas)
            return default;
        var toWorld = layer.LocalToWorld;
        var (a, b) = (
            canvas.WorldToScreen(Vector3.Transform(new Vector3(local.Min, 0), toWorld)),
            canvas.WorldToScreen(Vector3.Transform(new Vector3(local.Max, 0), toWorld))
        );
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
