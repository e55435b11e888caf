using TideLark.Battles.Screen;

namespace TideLark.Testing;

partial class ScreenLint
{
    public const string PlateOnPlate = "plate on a plate";

    /// <summary>
    /// Two opaque plates (panels, pills, banners, tags, cut-ins) of two widgets, or of a screen and a widget on it, of
    /// which one lies across the other's edge: a strip hanging over a banner, two cut-ins that meet, a ticker's line on a
    /// cut-in. A plate laid wholly inside another is that one's content, one laid wholly over another is its state or its
    /// cover, the plates of one widget are its own design, and a plate that something drawn between hides, as a popup's
    /// dim, is out of play. Plates are judged by the pixels they paint, turned as they stand.
    /// </summary>
    static IEnumerable<LintFinding> PlatesOnPlates(string view, List<Seen> drawn)
    {
        var plates = drawn
            .Select((seen, order) => (Seen: seen, Order: order))
            .Where(entry => IsSolid(entry.Seen))
            .ToList();
        for (var i = 0; i < plates.Count; i++)
        for (var j = i + 1; j < plates.Count; j++)
        {
            var ((below, first), (above, second)) = (plates[i], plates[j]);
            var meeting = below.Visible.Intersect(above.Visible);
            if (
                !CutsAcross(meeting, below, above)
                || AreKin(below, above)
                || Contains(below.Visible, above.Visible)
                || Contains(above.Visible, below.Visible)
                || Slides(below, above)
                || drawn[(first + 1)..second].Exists(between => IsCover(between) && Contains(between.Visible, meeting))
                || ShareWidget(below.Graphic.Object, above.Graphic.Object)
                || PaintedMeeting(below, above, meeting) is var painted && !CutsAcross(painted, below, above)
                || IsLaidBehind(below, painted)
            )
                continue;
            yield return new(view, PlateOnPlate, below.Graphic.Object.Path, painted, Describe(above.Graphic));
        }
    }

    public const string PlateOnBanner = "plate of words on a banner's picture";

    /// <summary>
    /// A plate that carries words, of another widget than a banner's, laid on the banner: a picture whose painted title
    /// takes a part of it, so that the rest, as the guests a gacha's banner shows, is read as well. A caption strip across
    /// its top hides their faces however deep it lies. A popup over its dim, a toast and a tutorial's message pass.
    /// </summary>
    static IEnumerable<LintFinding> PlatesOnBanners(string view, List<Seen> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            var below = drawn[i];
            if (below.Graphic is not Image || below.Graphic.Object.Get<WordsPicture>() is not { } painted)
                continue;
            if (painted.Area == Rect.Unit)
                continue;
            var banner = UIGeometry.ScreenRect(below.Graphic.Object).Intersect(below.Item.Clip);
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var above = drawn[j];
                var meeting = banner.Intersect(above.Visible);
                if (
                    meeting.Width <= Tolerance
                    || meeting.Height <= Tolerance
                    || !IsPlate(above)
                    || IsHollow(above)
                    || !CarriesWords(above.Graphic.Object)
                    || AreKin(below, above)
                    || ShareWidget(below.Graphic.Object, above.Graphic.Object)
                    || above.Graphic.Object.GetInParent<InteractiveTutorialUI>() is not null
                    || above.Graphic.Object.GetInParent<FloatingWidget>() is not null
                    || drawn[(i + 1)..j].Exists(between => IsCover(between) && Contains(between.Visible, meeting))
                )
                    continue;
                yield return new(view, PlateOnBanner, below.Graphic.Object.Path, meeting, Describe(above.Graphic));
            }
        }
    }

    static bool CarriesWords(SceneObject plate) =>
        plate.GetAllInChildren<Label>().Any(label => label.Object.ActiveInHierarchy && label.Text.Length > 0);

    /// <summary>
    /// Whether a picture, as a scene's art, lies deep behind a plate: a panel laid over a good part of a picture stands in
    /// front of it on purpose, where one that crosses its edge by a sliver, as a strip over a banner's top, has run into
    /// it. A plate under another is weighed whatever the depth.
    /// </summary>
    static bool IsLaidBehind(Seen below, Rect painted) =>
        below.Graphic is Image { Sprite.Border: var border }
        && border == default
        && Math.Min(painted.Width, painted.Height) >= LaidBehind;

    /// <summary>How deep, in pixels, a plate lies over a picture in both directions to stand in front of it on purpose.</summary>
    const float LaidBehind = 48;

    /// <summary>
    /// Two cut-ins of one chain that meet, as a trigger's over a drive's: each calls its card by name, and one on the
    /// other hides the card's face and call. They are parts of one effect, so the rule for plates passes them.
    /// </summary>
    static IEnumerable<LintFinding> CutInsOnCutIns(string view, List<Seen> drawn)
    {
        foreach (var effect in World.Current.FindComponents<BattleUICutinEffect>())
        {
            var bodies = effect
                .CutIns.Where(IsShown)
                .Select(cutIn =>
                    drawn.Find(seen => cutIn.Children.Count > 0 && seen.Graphic.Object == cutIn.Children[0])
                )
                .Where(seen => seen.Graphic is not null)
                .ToList();
            for (var i = 0; i < bodies.Count; i++)
            for (var j = i + 1; j < bodies.Count; j++)
            {
                var (below, above) = (bodies[i], bodies[j]);
                if (
                    PaintedMeeting(below, above, below.Visible.Intersect(above.Visible)) is
                    { Width: > Tolerance, Height: > Tolerance } painted
                )
                    yield return new(view, PlateOnPlate, below.Graphic.Object.Path, painted, Describe(above.Graphic));
            }
        }
    }

    /// <summary>
    /// An opaque picture drawn to hide what lies below it, that no other rule of the lint weighs: not a mark among words,
    /// a badge, a number or a word over a unit, a tutorial's shade, a toast or the connecting tag, nor the screen's
    /// backdrop.
    /// </summary>
    static bool IsSolid(Seen seen) =>
        (IsPicture(seen) && IsFilled(((Image)seen.Graphic).Sprite!) || IsFlat(seen.Graphic) || IsFilm(seen))
        && seen.Item.Alpha >= Opaque
        && !IsHollow(seen)
        && !IsGround(seen)
        && !IsMark(seen)
        && !IsWordsPicture(seen)
        && !IsPassing(seen.Graphic.Object)
        && !IsWaitTag(seen.Graphic.Object)
        && !IsOfBadge(seen.Graphic.Object)
        && seen.Graphic.Object.GetInParent<FloatingWidget>() is null
        && seen.Graphic.Object.GetInParent<InteractiveTutorialUI>() is null;

    /// <summary>A movie's picture, which paints its whole rectangle, frame by frame.</summary>
    static bool IsFilm(Seen seen) => seen.Graphic is Image && seen.Graphic.Object.Get<MovieScreen>() is not null;

    /// <summary>A box of one colour, drawn with no picture, as a cut-in's body is.</summary>
    static bool IsFlat(Graphic graphic) =>
        graphic is Image { Sprite: null, HideWhenEmpty: false, Additive: false, Texture: null };

    /// <summary>
    /// Whether a picture paints its whole rectangle, as a panel stretched by its borders, a banner or a card's art do; a
    /// figure cut out of a clear ground, as a chimera's picture, is no plate, and a plate may lie over it.
    /// </summary>
    static bool IsFilled(Sprite sprite)
    {
        if (
            sprite.Border != default
            || sprite.Texture is RenderTarget
            || sprite.Texture.PixelBytes != Texture.BytesPerPixel
        )
            return true;
        lock (Filled)
        {
            if (Filled.TryGetValue(sprite, out var known))
                return known;
            // The shadow that a picture draws round its rectangle is no part of its plate.
            var (texture, rect) = (sprite.Texture, Inset(sprite.Rect, sprite.Bleed * sprite.Density));
            var (solid, count) = (0, 0);
            for (var v = 0.5f / 32; v < 1; v += 1f / 32)
            for (var u = 0.5f / 32; u < 1; u += 1f / 32)
            {
                var column = Math.Clamp((int)(rect.X + u * rect.Width), 0, texture.Width - 1);
                var row = Math.Clamp((int)(rect.Y + v * rect.Height), 0, texture.Height - 1);
                solid += texture.Pixels[(row * texture.Width + column) * Texture.BytesPerPixel + 3] >= Clear ? 1 : 0;
                count++;
            }
            return Filled[sprite] = solid >= Fill * count;
        }
    }

    /// <summary>
    /// Whether two plates' paint meets deeper than antialiasing both ways, or across an edge: along a stretch longer
    /// than <see cref="Tolerance"/>, at least <see cref="EdgeCut"/> deep, as a panel's top over a badge's rounded foot,
    /// which hides the badge's outline there. A line, as a gauge's tick, is laid across what it marks.
    /// </summary>
    static bool CutsAcross(Rect painted, Seen below, Seen above) =>
        painted.Width > Tolerance && painted.Height > Tolerance
        || Math.Max(painted.Width, painted.Height) > Tolerance
            && Math.Min(painted.Width, painted.Height) >= EdgeCut
            && !IsLine(below)
            && !IsLine(above);

    static bool IsLine(Seen plate) => Math.Min(plate.Visible.Width, plate.Visible.Height) <= 2 * Tolerance;

    /// <summary>How deep, in pixels, one plate's paint lies on another's to cover an outline rather than its antialiasing.</summary>
    const float EdgeCut = 2;

    /// <summary>How far, in pixels, a plate's edge is soft.</summary>
    const float AntiAliasing = 0.5f;

    /// <summary>A picture whose pixels are at least this share solid fills its rectangle, round corners and all.</summary>
    const float Fill = 0.85f;

    static readonly Dictionary<Sprite, bool> Filled = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Whether two plates are parts of one widget: the nearest object that holds both carries the game's own behaviour,
    /// or lies inside one that does. A screen or a popup is no widget: what it lays out side by side keeps apart.
    /// </summary>
    static bool ShareWidget(SceneObject a, SceneObject b)
    {
        var meet = a.Parent;
        while (meet is not null && !b.IsWithin(meet))
            meet = meet.Parent;
        for (var at = meet; at is not null && at.Get<Canvas>() is null; at = at.Parent)
        {
            if (
                at.Get<BaseView>() is not null
                || at.Get<TLBasePopup>() is not null
                || at.Get<PopupWindow>() is not null
            )
                return false;
            foreach (var component in at.Components)
                if (component.GetType().Assembly != typeof(Component).Assembly)
                    return true;
        }
        return false;
    }

    /// <summary>What a list carries slides under what stands still over it, as a list's rows under its scroll bar.</summary>
    static bool Slides(Seen below, Seen above) =>
        CarrierOf(below.Graphic.Object) != CarrierOf(above.Graphic.Object)
        || below.Item.Canvas.Root.IsStage != above.Item.Canvas.Root.IsStage;

    static SceneObject? CarrierOf(SceneObject item) =>
        item.GetInParent<ScrollView>() is { Content: { } content } && item.IsWithin(content) ? content : null;

    /// <summary>
    /// The box round the screen's points, two pixels apart, that both plates paint, each within its own turned rectangle
    /// and a little inside its edge, where antialiasing lies.
    /// </summary>
    static Rect PaintedMeeting(Seen below, Seen above, Rect meeting)
    {
        // Every pixel where the two meet narrowly, so that a strip of two across an edge is seen; every other one where
        // they meet widely.
        var step = Math.Min(meeting.Width, meeting.Height) > 4 * Tolerance ? 2 : 1;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = MathF.Floor(meeting.Y) + 0.5f; y < meeting.YMax; y += step)
        for (var x = MathF.Floor(meeting.X) + 0.5f; x < meeting.XMax; x += step)
        {
            var point = new Vector2(x, y);
            if (Paints(below, point) && Paints(above, point))
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        // Each point stands for the pixel round it.
        return min.X > max.X ? default : Rect.FromCorners(min - new Vector2(0.5f), max + new Vector2(0.5f));

        static bool Paints(Seen plate, Vector2 point) =>
            (IsFlat(plate.Graphic) || IsFilm(plate) ? plate.Visible.Contains(point) : IsPainted(plate, point))
            && Inset(plate.Graphic.Object.Rect.Bounds, AntiAliasing / Scale(plate))
                .Contains(UIGeometry.ScreenToLocal(plate.Graphic.Object, point));

        // Pixels to the plate's own units, along its width.
        static float Scale(Seen plate) =>
            Math.Max(0.01f, plate.Ink.Width / Math.Max(1, plate.Graphic.Object.Rect.Bounds.Width));
    }
}

partial class ScreenLint
{
    public const string TextOnPillEnd = "text within a pill's rounded end";

    /// <summary>The kit's pills: buttons and wells rounded at both ends.</summary>
    static readonly Sprite[] Pills =
    [
        Skins.Primary,
        Skins.Secondary,
        Skins.Danger,
        Skins.Disabled,
        Skins.Pill,
        Skins.PillWell,
        Skins.SolidPillWell,
    ];

    /// <summary>
    /// A text laid on a pill whose letters come near the curve of one of its rounded ends, closer than a third of the
    /// ends' radius: the first or last letter seems to touch the rim. The kit keeps a pill's words as far as the radius
    /// from either end; this finds the words that a screen laid over a pill by hand.
    /// </summary>
    static IEnumerable<LintFinding> TextsOnPillEnds(string view, List<Seen> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            var pill = drawn[i];
            if (
                pill.Graphic is not Image { Sprite: { } sprite } image
                || Array.IndexOf(Pills, sprite) < 0
                || pill.Ink.Width <= pill.Ink.Height
                || image.Object.Rect.Bounds.Height <= 0
            )
                continue;
            var scale = pill.Ink.Height / image.Object.Rect.Bounds.Height;
            var radius = Math.Min(pill.Ink.Height / 2, (sprite.Border.X / sprite.Density - sprite.Bleed) * scale);
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var text = drawn[j];
                if (
                    text.Graphic is not Label { Text: var words }
                    || string.IsNullOrWhiteSpace(words)
                    || IsPassing(text.Graphic.Object)
                    // A ticker's line runs through its pill from end to end, and its frame cuts it there.
                    || text.Graphic.Object.GetInParent<Travelling>() is not null
                    || !Contains(pill.Visible, text.Visible)
                    || drawn[(i + 1)..j].Exists(between => IsCover(between) && Hides(between, text))
                )
                    continue;
                if (
                    // The letters' own ink, each one's box: a line's box reaches above and below them.
                    (text.Item.GlyphRects() ?? text.Item.LineRects())
                        .Select(letter => Inset(letter.Intersect(text.Visible), GlyphBleed))
                        .Any(line =>
                            !line.IsEmpty && Corners(line).Any(corner => NearsTheCurve(pill.Ink, radius, corner))
                        )
                )
                    yield return new(view, TextOnPillEnd, Subject(text.Graphic), text.Visible, Describe(pill.Graphic));
            }
        }
    }

    public const string TextOnPillIcon = "text touching the icon in its pill";

    /// <summary>
    /// A text in a pill after an icon of the pill's own that names what it counts, as a price after its coin, whose
    /// letters come closer to the icon's painted pixels than <see cref="IconAir"/> of their height, on the rows that both
    /// take: the figure and the coin run together into one blot. The kit's pill keeps its small gap between them. A mark
    /// after the words, as a refill's plus at the pill's end, is the pill's button and no part of the figure.
    /// </summary>
    static IEnumerable<LintFinding> TextsOnPillIcons(string view, List<Seen> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            var pill = drawn[i];
            if (
                pill.Graphic is not Image { Sprite: { } sprite }
                || Array.IndexOf(Pills, sprite) < 0
                || pill.Ink.Width <= pill.Ink.Height
            )
                continue;
            var inPill = drawn[(i + 1)..].Where(seen => seen.Graphic.Object.IsWithin(pill.Graphic.Object)).ToList();
            // An icon is no wider than the pill is tall; a gauge's fill along the pill is none.
            var icons = inPill
                .Where(seen =>
                    IsPicture(seen)
                    && !IsWordsPicture(seen)
                    && seen.Item.Alpha >= Opaque
                    && seen.Visible.Width <= pill.Ink.Height
                )
                .Select(icon => (Icon: icon, Painted: PaintedBox(icon)))
                .Where(icon => !icon.Painted.IsEmpty)
                .ToList();
            if (icons.Count == 0)
                continue;
            foreach (var text in inPill)
            {
                if (text.Graphic is not Label { Text: var words } || string.IsNullOrWhiteSpace(words))
                    continue;
                var letters = (text.Item.GlyphRects() ?? text.Item.LineRects())
                    .Select(letter => Inset(letter.Intersect(text.Visible), GlyphBleed))
                    .Where(letter => !letter.IsEmpty)
                    .ToList();
                if (letters.Count == 0)
                    continue;
                var air = IconAir * letters.Max(letter => letter.Height);
                foreach (var (icon, painted) in icons)
                {
                    if (Contains(icon.Visible, text.Visible) || !letters.Exists(letter => Beside(letter, painted, air)))
                        continue;
                    yield return new(view, TextOnPillIcon, Subject(text.Graphic), text.Visible, Describe(icon.Graphic));
                    break;
                }
            }
        }

        // Whether a letter follows the icon on rows that both take, closer along them than the air.
        static bool Beside(Rect letter, Rect icon, float air) =>
            Math.Min(letter.YMax, icon.YMax) - Math.Max(letter.Y, icon.Y) > letter.Height / 2
            && icon.Center.X < letter.Center.X
            && letter.X - icon.XMax < air;
    }

    /// <summary>
    /// The least air between a pill's icon and the letters beside it, as a share of their height: about a space, which is
    /// some third of a figure's height.
    /// </summary>
    const float IconAir = 0.3f;

    /// <summary>The box round a picture's painted pixels on the screen, its clear margin and its soft glow left out.</summary>
    static Rect PaintedBox(Seen picture)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = MathF.Floor(picture.Visible.Y) + 0.5f; y < picture.Visible.YMax; y++)
        for (var x = MathF.Floor(picture.Visible.X) + 0.5f; x < picture.Visible.XMax; x++)
        {
            var point = new Vector2(x, y);
            if (IsPainted(picture, point))
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return min.X > max.X ? default : Rect.FromCorners(min - new Vector2(0.5f), max + new Vector2(0.5f));
    }

    static Vector2[] Corners(Rect rect) => [rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y)];

    /// <summary>Whether a point in one of a pill's rounded ends lies outside it or within a third of the radius of its rim.</summary>
    static bool NearsTheCurve(Rect pill, float radius, Vector2 point)
    {
        // A letter that comes to where the curve begins, within a pixel, lies beside the straight edge.
        if (point.X >= pill.X + radius - 1 && point.X <= pill.XMax - radius + 1)
            return false;
        var middle = new Vector2(
            Math.Clamp(point.X, pill.X + radius, pill.XMax - radius),
            Math.Clamp(point.Y, pill.Y + radius, pill.YMax - radius)
        );
        return Vector2.Distance(point, middle) > radius * 2 / 3;
    }
}
