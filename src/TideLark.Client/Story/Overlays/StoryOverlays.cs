namespace TideLark.Story;

/// <summary>The templates of the animated captions that a scenario lays over its stage.</summary>
public static class StoryOverlays
{
    public const string PlaceTime = "StoryPlaceTime";
    public const string ChapterTitle = "StoryChapterTitle";
    public const string Fin = "StoryFin";
    public const string ToBeContinued = "StoryToBeContinued";

    const string ClipName = "Show";

    /// <summary>The place caption's entrance when it stands at the left: its words come from the inside, as at the right.</summary>
    const string ShowLeftClip = "ShowLeft";

    /// <summary>
    /// Its entrance in the middle, between two figures: the words fade in where they stand, as sliding in from either
    /// side they would cross the figure on that side.
    /// </summary>
    const string ShowMiddleClip = "ShowMiddle";

    /// <summary>How far the place caption's words travel as they come in.</summary>
    const float PlaceTimeSlide = 48;
    const string Body = "Story_Object";
    const string Band = "Story_Place_band";

    /// <summary>Shows an overlay from the start of its animation.</summary>
    public static void Restart(SceneObject overlay)
    {
        overlay.SetActive(true);
        overlay.Require<Animator>().Play(ClipName);
    }

    public static bool IsPlaying(SceneObject? overlay) =>
        overlay is { ActiveSelf: true } && overlay.Require<Animator>().NormalizedTime < 1;

    /// <summary>
    /// Stands the caption at a spot, its words and band turned to the screen's edge that it is nearest; a spot up high
    /// lies that far below the top of the window's node, in its units.
    /// </summary>
    /// <param name="scale">How far the caption is shrunk, about the corner that it is pinned by, to fit between figures.</param>
    public static void PlacePlaceTime(SceneObject caption, PlaceTimeSpot spot, float topOfNode, float scale = 1)
    {
        var side = SideOf(spot);
        var (corner, x, y, band) = Spot(spot, caption.Rect.Height * scale, topOfNode, caption.Parent?.Rect.Height ?? 0);
        caption.At(corner, x, y).Scaled(scale);
        // The words slide in towards the edge they keep to, never from beyond their margin: from the screen's edge on
        // a narrow window they would start flush against it. A move while it plays carries the entrance on.
        var animator = caption.Require<Animator>();
        var entrance = side switch
        {
            Anchor.Left => ShowLeftClip,
            Anchor.Right => ClipName,
            _ => ShowMiddleClip,
        };
        if (animator.State is { } playing && playing.Name != entrance)
            animator.Play(entrance, caption.ActiveSelf ? animator.NormalizedTime : 0);
        var body = caption.Find(Body)!;
        body.Find(Band)!.Fill(band);
        // The place leans to the outer edge; beneath it the line reads first and the time after it, on every side.
        body.Find("Story_Place_jp")!.Align(side == Anchor.Right ? Anchor.Right : Anchor.Left);
        body.Find("Story_Place_en")!
            .Align(Anchor.Left)
            .At(Anchor.BottomLeft, 0, IsStacked(caption) ? RowHeight + 2 : 2);
        body.Find("Story_Place_time")!.Align(Anchor.Right).At(Anchor.BottomRight, 0, 2);
    }

    /// <summary>Where the place-and-time caption may stand, in the order tried: beside the window's ends, then up high.</summary>
    public enum PlaceTimeSpot
    {
        WindowLeft,
        WindowRight,
        WindowMiddle,
        TopLeft,
        TopRight,
        TopMiddle,

        /// <summary>In the window's middle down by its edge, for figures whose chins leave no room above the name row.</summary>
        WindowMiddleLow,
    }

    /// <summary>How far the caption stands out past the text window's end, and above the window's node.</summary>
    const float PlaceTimeOut = 40,
        PlaceTimeUp = 216;

    /// <summary>
    /// The room that the caption keeps, in the window's middle, above the row that stands on the window's top edge: the
    /// speaker's name plate and the auto button, level with which its lower line would seem to belong to the window.
    /// </summary>
    const float PlaceTimeOverRow = StoryTextManager.NameRowRise + Theme.SmallGap;

    /// <summary>The room that the caption keeps above the window's top edge, where it cannot stand over the row.</summary>
    const float PlaceTimeOverWindow = 5;

    /// <summary>The room that the caption keeps below the screen's top, under the skip button.</summary>
    const float PlaceTimeBelowTop = 96;

    /// <summary>
    /// How far the band runs past the words: to the screen's edge on the outer side, a little on the inner, and between
    /// two figures past its faded end by a margin, so that the first and last letters stand on the band, not at its edge.
    /// </summary>
    const float BandOuter = 160,
        BandInner = 80,
        BandMiddle = Skins.PlateBandFade + Theme.SmallGap;

    /// <summary>
    /// It hangs under the text window's node, by default just above the window's left end, clear of the speaker's name;
    /// its band runs on to the screen's edge, its words keep two margins from it.
    /// </summary>
    /// <summary>
    /// The rectangle that the caption, band and all, takes at a spot, in its node's units from the node's bottom left.
    /// </summary>
    public static Rect PlaceTimeArea(
        Vector2 size,
        PlaceTimeSpot spot,
        float topOfNode,
        Vector2 nodeSize,
        float scale = 1
    )
    {
        size *= scale;
        var (corner, x, y, band) = Spot(spot, size.Y, topOfNode, nodeSize.Y);
        var point = corner.Point();
        var min = point * nodeSize + new Vector2(x, y) - point * size;
        return Rect.FromCorners(
            min - new Vector2(-band.Left * scale, 0),
            min + size + new Vector2(-band.Right * scale, 0)
        );
    }

    /// <summary>
    /// The least that the caption is shrunk to where figures leave it no room at its full size: the place in letters no
    /// smaller than the kit's body text, and the line beneath it still as large as the least that reads at the window's
    /// shape.
    /// </summary>
    public static float PlaceTimeLeastScale(SceneObject caption)
    {
        var body = caption.Find(Body)!;
        var (place, line) = (Words(body, "Story_Place_jp"), Words(body, "Story_Place_en"));
        return Math.Max(BodyTextSize / place.FontSize, CommonTextUI.LeastUnits / line.FontSize);
    }

    /// <summary>The size of the kit's body text, in canvas units.</summary>
    const float BodyTextSize = 26;

    static Anchor SideOf(PlaceTimeSpot spot) =>
        spot switch
        {
            PlaceTimeSpot.WindowLeft or PlaceTimeSpot.TopLeft => Anchor.Left,
            PlaceTimeSpot.WindowRight or PlaceTimeSpot.TopRight => Anchor.Right,
            _ => Anchor.Center,
        };

    /// <summary>The corner of the node that a spot is pinned to, the offset from it, and how far the band runs out.</summary>
    static (Anchor Corner, float X, float Y, Insets Band) Spot(
        PlaceTimeSpot spot,
        float height,
        float topOfNode,
        float nodeHeight
    )
    {
        var y = spot switch
        {
            PlaceTimeSpot.WindowLeft or PlaceTimeSpot.WindowRight => PlaceTimeUp,
            // In the window's middle it stands just above the name plate's row on the window's top edge: low enough to
            // lie under the chins of the figures on either side, and apart from the row, beside which it would look part
            // of the window.
            PlaceTimeSpot.WindowMiddle => nodeHeight + PlaceTimeOverRow,
            PlaceTimeSpot.WindowMiddleLow => nodeHeight + PlaceTimeOverWindow,
            _ => topOfNode - PlaceTimeBelowTop - height,
        };
        return SideOf(spot) switch
        {
            Anchor.Left => (Anchor.BottomLeft, -PlaceTimeOut, y, new Insets(-BandOuter, 0, -BandInner, 0)),
            Anchor.Right => (Anchor.BottomRight, PlaceTimeOut, y, new Insets(-BandInner, 0, -BandOuter, 0)),
            _ => (Anchor.Bottom, 0f, y, new Insets(-BandMiddle, 0, -BandMiddle, 0)),
        };
    }

    /// <summary>The place caption's widest, and its least, in its node's units.</summary>
    const float PlaceTimeWidth = 400,
        PlaceTimeLeast = 160;

    /// <summary>How the caption's words are set, from the widest and lowest to the narrowest and tallest.</summary>
    public enum PlaceTimeLayout
    {
        /// <summary>The place on one line, the line and the time beside it on one row beneath.</summary>
        Row,

        /// <summary>The place on one line, the line and the time each on a row of its own beneath.</summary>
        Stacked,

        /// <summary>As stacked, the place on two lines: only for a place that two lines do not set a word to a line.</summary>
        TwoLines,
    }

    /// <summary>
    /// Narrows the caption to its words, the place above, the line and the time beneath, so that between two figures
    /// it takes no more of their shoulders and arms than its words need. Where even that is too wide for the room
    /// between them, the line and the time each take a row of its own, and then the place two lines: a taller,
    /// narrower band at the same size of letters. A place is never set a word to a line: a place of one or two words
    /// keeps its one line, and the caller looks for room for the band elsewhere.
    /// </summary>
    /// <returns>Whether the caption could be set so; if not, it is left as it was.</returns>
    public static bool FitPlaceTime(SceneObject caption, PlaceTimeLayout layout = PlaceTimeLayout.Row)
    {
        var body = caption.Find(Body)!;
        var (place, line, time) = (
            Words(body, "Story_Place_jp"),
            Words(body, "Story_Place_en"),
            Words(body, "Story_Place_time")
        );
        var twoLines = layout == PlaceTimeLayout.TwoLines;
        if (twoLines && WordCount(place.Text) <= 2)
            return false;
        place.Wrap = place.BalancesLines = twoLines;
        var timeWidth = MathF.Ceiling(time.PreferredWidth);
        var (placeWidth, placeHeight) = twoLines ? TwoLines(place) : (place.PreferredWidth, PlaceHeight);
        var isRow = layout == PlaceTimeLayout.Row;
        var width = Math.Clamp(
            MathF.Ceiling(
                isRow
                    ? Math.Max(placeWidth, line.PreferredWidth + Theme.Gap + timeWidth)
                    : Math.Max(placeWidth, Math.Max(line.PreferredWidth, timeWidth))
            ),
            isRow ? PlaceTimeLeast : 0,
            PlaceTimeWidth
        );
        var rowsBelow = isRow ? 1 : 2;
        var height = PlaceTimeHeight + placeHeight - PlaceHeight + (rowsBelow - 1) * RowHeight;
        caption.Size(width, height);
        body.Find("Story_Place_jp")!.Dock(Anchor.Top, placeHeight);
        body.Find(Rule)!.Width(width).At(0, RuleRise + (rowsBelow - 1) * RowHeight - height / 2);
        time.Object.Width(isRow ? Math.Min(timeWidth, width / 2) : Math.Min(timeWidth, width));
        line.Object.Width(isRow ? width - time.Object.Rect.Width - Theme.Gap : width);
        return true;
    }

    static int WordCount(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>Whether the time stands on a row of its own, under the line.</summary>
    static bool IsStacked(SceneObject caption) =>
        caption.Rect.Height - caption.Find(Body)!.Find("Story_Place_jp")!.Rect.Height
        > PlaceTimeHeight - PlaceHeight + RowHeight / 2;

    /// <summary>The narrowest that the place sets at in no more than two lines, and the height of those lines.</summary>
    static (float Width, float Height) TwoLines(Label place)
    {
        var oneLine = place.Measure(float.PositiveInfinity);
        var best = oneLine;
        for (var width = oneLine.X - WrapStep; width > 0; width -= WrapStep)
        {
            var set = place.Measure(width);
            if (set.Y > 2 * oneLine.Y + 1 || set.X > width + WrapStep)
                break;
            best = set;
        }
        return (MathF.Ceiling(best.X), Math.Max(PlaceHeight, MathF.Ceiling(best.Y)));
    }

    /// <summary>How finely the place's two lines are narrowed.</summary>
    const float WrapStep = 4;

    /// <summary>The caption's height with the place on one line, that line's, a row's beneath, and the rule's rise.</summary>
    const float PlaceTimeHeight = 84,
        PlaceHeight = 48,
        RowHeight = 30,
        RuleRise = 34;

    static Label Words(SceneObject body, string name) => body.Find(name)!.Require<Label>();

    const string Rule = "Story_Place_rule";

    [Template(PlaceTime)]
    static void BuildPlaceTime(SceneObject root)
    {
        root.Size(PlaceTimeWidth, PlaceTimeHeight)
            .Children(
                Kit.Layer(
                        // Its ends fade within the little that it runs past the words between two figures: one that
                        // faded across a fifth of its width faded under their first and last letters.
                        Kit.Image(Skins.PlateBand).Tint(Theme.Ink.WithAlpha(0.85f)).Named(Band),
                        Kit.Title().FontSize(32).OneLine().Named("Story_Place_jp").Dock(Anchor.Top, PlaceHeight),
                        Kit.Divider().Named(Rule).Width(PlaceTimeWidth).At(0, -8),
                        Kit.Caption().OneLine().Named("Story_Place_en").Size(264, RowHeight),
                        Kit.Caption().TextColor(Theme.Brass).OneLine().Named("Story_Place_time").Size(128, RowHeight)
                    )
                    .Named(Body)
                    .Alpha(1)
            )
            .Add<Animator>()
            .Add(
                PlaceTimeEntrance(ClipName, -PlaceTimeSlide),
                PlaceTimeEntrance(ShowLeftClip, PlaceTimeSlide),
                PlaceTimeEntrance(ShowMiddleClip, 0)
            );
        PlacePlaceTime(root, PlaceTimeSpot.WindowLeft, topOfNode: 0);
    }

    static Clip PlaceTimeEntrance(string name, float from) =>
        new Clip(name)
            .Eased(Ease.OutCubic)
            .Fade(Body, (0, 0), (0.6f, 1), (5, 1), (6, 0))
            .Move(Body, (0, from, 0), (0.8f, 0, 0));

    [Template(ChapterTitle)]
    static void BuildChapterTitle(SceneObject root) =>
        root.Fill()
            .Children(
                Kit.Group(
                        Kit.Heading("STORY_CHAPTER").Size(300, 40).At(0, 64),
                        Kit.Number()
                            .FontSize(96)
                            .Outline(4, Theme.Ink)
                            .Named("Chapter_Number")
                            .Size(300, 128)
                            .At(0, -12)
                    )
                    .Named("Chapter_Anim")
                    .At(0, 104)
                    .Alpha(1),
                Kit.Title().FontSize(56).OneLine().Outline(4, Theme.Ink).Named("Title").Size(1000, 88).At(0, -104)
            )
            .Add<Animator>()
            .Add(
                new Clip(ClipName)
                    .Fade("Chapter_Anim", (0, 0), (0.5f, 0), (1.1f, 1), (4.2f, 1), (4.8f, 0))
                    .Fade("Title", (0, 0), (1.2f, 0), (1.9f, 1), (4.2f, 1), (4.8f, 0))
                    .Eased(Ease.OutCubic)
                    .Scale("Chapter_Anim", (0.5f, 1.3f), (1.6f, 1))
                    .Move("Title", (1.2f, 0, -24), (2.2f, 0, 0))
            );

    [Template(Fin)]
    static void BuildFin(SceneObject root) => Closing(root, "STORY_FIN", fontSize: 88, Anchor.Center, Vector2.Zero);

    [Template(ToBeContinued)]
    static void BuildToBeContinued(SceneObject root) =>
        Closing(root, "STORY_TO_BE_CONTINUED", fontSize: 44, Anchor.BottomRight, new(-32, 48));

    static void Closing(SceneObject root, string key, float fontSize, Anchor corner, Vector2 offset) =>
        root.Fill()
            .Children(
                Kit.Group(
                        Kit.Image(Skins.Band).Tint(Theme.Ink.WithAlpha(0.8f)).Fill(),
                        Kit.Divider().Width(560).At(Anchor.Top),
                        Kit.Heading(key).FontSize(fontSize).OneLine().Fill(),
                        Kit.Divider().Width(560).At(Anchor.Bottom)
                    )
                    .Named(Body)
                    .Size(560, fontSize * 2)
                    .At(corner, offset.X, offset.Y)
                    .Alpha(1)
            )
            .Add<Animator>()
            .Add(
                new Clip(ClipName)
                    .Fade(Body, (0, 0), (0.8f, 1), (2.6f, 1), (3.2f, 0))
                    .Move(Body, (0, 0, -12), (3.2f, 0, 4))
            );
}
