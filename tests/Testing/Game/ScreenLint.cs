using System.Globalization;
using System.Text.RegularExpressions;
using TideLark.Assets;
using TideLark.Battles.Screen;
using TideLark.Cards;
using TideLark.Effect;
using TideLark.Social;

namespace TideLark.Testing;

/// <summary>What a player would call broken on the screen, seen as the engine draws it.</summary>
/// <param name="View">The view or popup on top.</param>
/// <param name="Kind">What is wrong, in a few words.</param>
/// <param name="Subject">The text, or the object's path where there is none.</param>
/// <param name="By">What lies over it, for an overlap.</param>
public sealed record LintFinding(string View, string Kind, string Subject, Rect Where, string? By = null)
{
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{View}: {Kind}: \"{Subject}\" at {Where.X:0},{Where.Y:0} {Where.Width:0}x{Where.Height:0}"
        ) + (By is null ? "" : $" under \"{By}\"");
}

/// <summary>
/// Looks at the screen as a player would: texts inside their boxes and the screen, texts and plates clear of one
/// another, a list without rows saying why, pictures in their slots and figures with their separators. It goes by the
/// engine's order of drawing, alphas and masks, so that a popup over a dimmed screen, a label on its own button or a
/// text that a list scrolls out of view is no finding.
/// </summary>
public static partial class ScreenLint
{
    public const string CutByBox = "text cut by its box";
    public const string CutByScreen = "text cut by the screen";
    public const string CutByMask = "text cut by its frame";
    public const string OnTheEdge = "text touching the screen's edge";
    public const string TextOnText = "text on text";
    public const string TextTouching = "text touching another on its line";
    public const string TextOnItsCopy = "text on a copy of itself";
    public const string PlateOnText = "plate on text";
    public const string EmptyList = "list with no rows and no word";
    public const string EmptySlot = "picture slot left empty";
    public const string BareFigure = "figure without its separator";
    public const string ButtonOnFrame = "button touching its window's frame";
    public const string ButtonCut = "button's glow cut by the screen";
    public const string BadgeCut = "badge touching the screen's edge";
    public const string ButtonOnPlate = "button of the frame on a plate's edge";
    public const string CloseOnPlate = "window's close button on a plate's edge";
    public const string ButtonOnButton = "button touching another";
    public const string PointerOnText = "tutorial pointer on text";
    public const string PointerOnPlate = "tutorial message on a button or a box's edge";
    public const string PointerOnBadge = "tutorial frame across a neighbour's badge";
    public const string PointerAway = "tutorial hand away from its target";
    public const string PointerOnTarget = "tutorial hand over its target";
    public const string PointerOnOther = "tutorial hand on another button";
    public const string PointerOffScreen = "tutorial hand or frame off the screen";
    public const string PointerTiny = "tutorial hand drawn smaller than its own size";
    public const string PointerOnMessage = "tutorial hand on the lesson's message";
    public const string PointerOutOfPopup = "tutorial hand past its popup's window";
    public const string HoleShort = "tutorial hole leaving part of its button in the shade";
    public const string RoundHoleCut = "tutorial's round hole cut by the screen";
    public const string MessageSqueezed = "tutorial message squeezed into a column";
    public const string LineOnBlack = "battle story line on a blacked-out field";
    public const string FilmOnBlack = "model filmed on a black box";
    public const string CountOnIcon = "count on an icon's edge";
    public const string WaitOnText = "connecting tag on text";
    public const string WordOnWord = "number or word on another over a unit";
    public const string WordOnBar = "number or word on an HP bar";
    public const string WordTouching = "word touching another over a unit";
    public const string WordOffScreen = "word cut by the screen";
    public const string NumberOffScreen = "number cut by the screen";
    public const string BannerOnCutIn = "chain's banner on a cut-in";
    public const string WordOnHud =
        "number or word under the enemies' strip, the skill log, a chat line or the portraits";
    public const string TinyText = "text too small to read";
    public const string NoGlyph = "character with no glyph";

    /// <summary>The least font size, in pixels, that reads: the kit's least, at every window's shape.</summary>
    const float Legible = CommonTextUI.LeastSize;

    /// <summary>The least font size, in pixels, of running words, which are read at length rather than glanced at.</summary>
    const float Readable = CommonTextUI.ReadingSize;

    /// <summary>What is drawn fainter than this is not seen.</summary>
    const float Faint = 0.05f;

    /// <summary>A plate at least this opaque hides what lies below it.</summary>
    const float Opaque = 0.9f;

    /// <summary>Overlaps and cuts narrower than this many pixels are antialiasing and the air around letters.</summary>
    const float Tolerance = 4f;

    /// <summary>How far, in pixels, a glyph's box reaches past its letter's ink, for its antialiasing.</summary>
    const float GlyphBleed = 2;

    /// <summary>The least room, in pixels, between letters and the screen's edge.</summary>
    const float EdgeRoom = 6;

    /// <summary>The least room, in a window's own units, between its frame and a button inside it.</summary>
    const float FrameRoom = 8;

    /// <summary>The least air, in pixels, between two plates over the units.</summary>
    const float WordAir = 2;

    /// <summary>A backdrop whose light is below this, from 0 to 1, reads as a black hole in the screen.</summary>
    const float Black = 0.04f;

    /// <summary>The least room, in a canvas's own units, between a button fixed to the screen's frame and a screen's plate.</summary>
    const float PlateRoom = Theme.SmallGap;

    /// <summary>
    /// The least room, in a canvas's own units, between two buttons of a popup: the kit's gap, as its rows of buttons
    /// stand. Closer, the two read as one bar, and a lesson's frame round one runs onto the other.
    /// </summary>
    const float ButtonRoom = Theme.Gap;

    /// <summary>The least room, in a canvas's own units, between a badge and a button beside its own: half the kit's small gap.</summary>
    const float BadgeRoom = Theme.SmallGap / 2;

    /// <summary>The edge of a button, in pixels, that a tutorial's hand may touch without seeming to point at it.</summary>
    const float ControlEdge = 4;

    /// <summary>A dimming layer at least this dark puts the screen below it out of play.</summary>
    const float Veil = 0.3f;

    /// <summary>A plate that hides this much of a text is meant to hide it, as a popup's window hides the screen.</summary>
    const float Hidden = 0.95f;

    /// <summary>Everything that the lint finds on the screen as it stands.</summary>
    /// <param name="atRest">
    /// Whether what travels on purpose stands still now, as a room's signs do before the player pans it: it must then be
    /// as whole and clear as anything fixed to the screen.
    /// </param>
    public static List<LintFinding> Look(string view, bool atRest = false)
    {
        var travels = !atRest;
        var drawn = Drawn();
        var texts = drawn.Where(seen => seen.Graphic is Label { Text: var text } && !string.IsNullOrWhiteSpace(text));
        List<LintFinding> findings = [];
        void Add(string kind, Seen seen, Seen? by = null) =>
            findings.Add(
                new(view, kind, Subject(seen.Graphic), seen.Visible, by is { } over ? Describe(over.Graphic) : null)
            );
        foreach (var text in texts)
        {
            var isGrowingIn = IsGrowingIn(text.Graphic.Object);
            if (((Label)text.Graphic).Overflows)
                Add(CutByBox, text);
            else if (!isGrowingIn && IsCut(text, travels))
                Add(text.Item.Clip == Screen ? CutByScreen : CutByMask, text);
            else if (!isGrowingIn && TouchesEdge(text, travels))
                Add(OnTheEdge, text);
            if (!isGrowingIn && IsTiny(text))
                Add(TinyText, text);
            if (HasNoGlyph((Label)text.Graphic))
                Add(NoGlyph, text);
            if (
                text.Graphic is Label { Markup: true } written
                && written.Object.Get<PlainDigits>() is null
                && BareFigures(PlainText(written))
            )
                Add(BareFigure, text);
        }
        foreach (var (below, above) in Overlaps(drawn, travels))
            Add(
                IsWaitTag(above.Graphic.Object) ? WaitOnText
                    : IsMark(below) ? (IsText(above) ? TextOnMark : PlateOnMark)
                    : IsText(above) ? TextOnText
                    : PlateOnText,
                below with
                {
                    Visible = below.Visible.Intersect(above.Visible),
                },
                above
            );
        findings.AddRange(CutOutOfView(view, drawn));
        findings.AddRange(TextsOutOfPlates(view, drawn));
        findings.AddRange(TextsTouching(view, drawn));
        findings.AddRange(ToastsOnTexts(view, drawn));
        findings.AddRange(CopiesOfWords(view));
        findings.AddRange(EffectsOnTexts(view, drawn));
        findings.AddRange(Pointers(view, [.. texts], drawn));
        findings.AddRange(TextsOnGaugeEdges(view, drawn));
        findings.AddRange(CutByShades(view, drawn));
        findings.AddRange(LinesOnBlack(view, drawn));
        findings.AddRange(EmptyLists(view, drawn));
        findings.AddRange(EmptySlots(view));
        findings.AddRange(EmptyFigureSlots(view));
        findings.AddRange(FilmsOnBlack(view, drawn));
        findings.AddRange(CrampedButtons(view));
        findings.AddRange(ButtonsCutByScreen(view, drawn, travels));
        findings.AddRange(BadgesCutByScreen(view, drawn));
        findings.AddRange(BadgesOnButtons(view, drawn));
        findings.AddRange(TagsOnPlates(view, drawn));
        findings.AddRange(TextsOnTags(view, drawn));
        findings.AddRange(PlatesOnPlates(view, drawn));
        findings.AddRange(TextsOnPillIcons(view, drawn));
        findings.AddRange(PlatesOnBanners(view, drawn));
        findings.AddRange(CutInsOnCutIns(view, drawn));
        findings.AddRange(TextsOnPillEnds(view, drawn));
        findings.AddRange(BrokenCaptions(view, drawn));
        findings.AddRange(BrokenLinks(view, drawn));
        findings.AddRange(LoneLastWords(view, drawn));
        findings.AddRange(TitlesUnderWords(view, drawn));
        findings.AddRange(TitlesByClose(view, drawn));
        findings.AddRange(CrampedInRows(view, drawn));
        findings.AddRange(TagsOnMarks(view, drawn));
        findings.AddRange(TagsOnEmblems(view, drawn));
        findings.AddRange(TagsUnderHeader(view, drawn));
        findings.AddRange(TouchingButtons(view));
        findings.AddRange(TouchingTabs(view));
        findings.AddRange(TouchingInRows(view));
        findings.AddRange(HighlightsOnButtons(view));
        findings.AddRange(HighlightsAtEdge(view));
        findings.AddRange(HandsOnBadges(view, drawn));
        findings.AddRange(HighlightsOnMarks(view, drawn));
        findings.AddRange(ButtonsOnPlates(view, drawn));
        findings.AddRange(ClosesOnPlates(view, drawn));
        findings.AddRange(WordsOnWords(view));
        findings.AddRange(NumbersCutByScreen(view));
        findings.AddRange(BannersOnCutIns(view));
        findings.AddRange(FiguresCut(view));
        findings.AddRange(HeadersOnHeads(view, drawn));
        findings.AddRange(BarsCutByWindow(view));
        findings.AddRange(CaptionsOnHeads(view, drawn));
        findings.AddRange(CaptionsOnFigures(view, drawn));
        findings.AddRange(ControlsOnGuide(view, drawn));
        findings.AddRange(PartsOffControls(view, drawn));
        findings.AddRange(LitControlsThatDropTaps(view));
        findings.AddRange(CountsOnIcons(view, drawn));
        findings.AddRange(BareBands(view, drawn));
        findings.AddRange(PicturesUnderBoxes(view));
        findings.AddRange(PortraitsPassingOver(view, drawn));
        findings.AddRange(BubblesOnSkillLog(view));
        if (atRest)
        {
            findings.AddRange(SignsOnHeads(view, drawn));
            findings.AddRange(SignsOnWords(view, drawn));
        }
        return findings;
    }

    /// <summary>The paths of a loading screen's words and bar that a rectangle of the screen, such as the wait tag, lies on.</summary>
    public static List<string> ReadingsUnder(Rect place, DownloadProgressUI display) =>
        [
            .. display
                .Object.GetAllInChildren<Label>()
                .Where(text => text.Object.ActiveInHierarchy && text.Text.Length > 0)
                .Select(text => text.Object)
                .Append(display.Object.GetInChildren<DownloadProgressBar>()!.Object)
                .Where(reading => place.Intersect(UIGeometry.VisibleScreenRect(reading)) is { IsEmpty: false })
                .Select(reading => reading.Path),
        ];

    /// <summary>
    /// What the connecting tag lies on. The tag shows while an answer is awaited, when the rest of the lint waits, so this
    /// part looks on its own.
    /// </summary>
    public static List<LintFinding> WaitTag(string view) =>
        [
            .. Overlaps(Drawn(), travels: true)
                .Where(pair => IsWaitTag(pair.Above.Graphic.Object))
                .Select(pair => new LintFinding(
                    view,
                    WaitOnText,
                    Subject(pair.Below.Graphic),
                    pair.Below.Visible.Intersect(pair.Above.Visible),
                    Describe(pair.Above.Graphic)
                )),
        ];

    /// <summary>
    /// Whether a picture is drawn in this frame and no plate drawn after it hides it, as the face of a card hides a light
    /// laid under it.
    /// </summary>
    public static bool IsSeen(Graphic graphic)
    {
        var drawn = Drawn();
        var at = drawn.FindIndex(seen => seen.Graphic == graphic);
        return at >= 0 && !IsHidden(drawn, at);
    }

    static List<Seen> Drawn() =>
        DrawnGraphic
            .OnScreen()
            .Where(item => item.Alpha > Faint && !item.Graphic.Additive)
            .Select(item => (Item: item, Ink: Ink(item)))
            .Where(pair => !pair.Ink.IsEmpty)
            .Select(pair => new Seen(pair.Item, pair.Ink, pair.Ink.Intersect(pair.Item.Clip)))
            .Where(seen => !seen.Visible.IsEmpty)
            .ToList();

    static Rect Screen => new(Vector2.Zero, Display.Size);

    /// <summary>A text's letters, or a picture's rectangle: a sprite's shadow may reach beyond it and hides nothing.</summary>
    /// <remarks>A picture whose words are painted into a part of it, as a banner's title, is its words there.</remarks>
    static Rect Ink(DrawnGraphic item) =>
        item.Graphic is Label ? item.InkRect()
        : item.InkRect().IsEmpty ? default
        : item.Graphic.Object.Get<WordsPicture>() is { } painted
            ? painted.On(UIGeometry.ScreenRect(item.Graphic.Object))
        : UIGeometry.ScreenRect(item.Graphic.Object);

    /// <summary>Whether a text holds a character that no installed font draws, which then shows as a box.</summary>
    public static bool HasNoGlyph(Label label) => HasNoGlyph(PlainText(label), label.Weight);

    public static bool HasNoGlyph(string text, FontWeight weight) =>
        text.EnumerateRunes()
            .Any(rune => !System.Text.Rune.IsControl(rune) && FontFace.Of(weight).GlyphOf(rune.Value).Id == 0);

    public static string PlainText(Label label) => label.Markup ? MarkupTag().Replace(label.Text, "") : label.Text;

    static string Subject(Graphic graphic) =>
        graphic is Label label ? PlainText(label).ReplaceLineEndings(" ") : graphic.Object.Path;

    static string Describe(Graphic graphic) =>
        graphic is Label ? Subject(graphic) : $"{graphic.Object.Path} ({graphic.GetType().Name})";

    /// <summary>Whether the screen or a mask cuts off a part of a text that is partly in view; a list's frame may.</summary>
    /// <remarks>A stage that the player pans, as a list scrolls, carries its signs past the screen's edge.</remarks>
    static bool IsCut(Seen text, bool travels) =>
        IsResting(text)
            ? CutsFirstLetters(text)
            : (text.Ink.Width - text.Visible.Width > Tolerance || text.Ink.Height - text.Visible.Height > Tolerance)
                && !IsPanned(text, travels)
                && (text.Item.Clip == Screen || text.Graphic.Object.GetInParent<ScrollView>() is null);

    /// <summary>
    /// Whether a line that travels and now rests, as a ticker's does, shows its letters cut: it may begin past its
    /// frame's near side, out of sight, but what it shows first must be a whole letter, and it ends inside the frame,
    /// where a line too long for it ends in an ellipsis rather than in letters cut off by the far side.
    /// </summary>
    static bool CutsFirstLetters(Seen text)
    {
        if (text.Ink.Height - text.Visible.Height > Tolerance || text.Ink.XMax - text.Visible.XMax > Tolerance)
            return true;
        var shown = text
            .Item.GlyphRects()
            ?.FirstOrDefault(glyph => !glyph.IsEmpty && glyph.XMax > text.Visible.X + GlyphBleed);
        return shown is { } first && first.X < text.Visible.X - GlyphBleed;
    }

    static bool IsResting(Seen text) => text.Graphic.Object.GetInParent<Travelling>() is { IsResting: true };

    /// <summary>
    /// Whether a text shows, by its size, its shrinking to fit or a scaled group, below <see cref="Legible"/> pixels, or
    /// <see cref="Readable"/> for running words, as it stands at rest under a control drawn pressed.
    /// </summary>
    static bool IsTiny(Seen text)
    {
        var label = (Label)text.Graphic;
        if (IsSwelling(label))
            return false;
        // Along the text's own height: a box round a turned text, as on a tilted card, is taller than the text and
        // would pass letters that are too small.
        var pixelsPerUnit = text.Item.PixelsPerUnit() / PressedZoom(label.Object);
        // A hair below, as a size set to the least and scaled back by a thumbnail's scale lands, is the least.
        var least = label is CommonTextUI { IsReading: true } || IsRunningWords(label) ? Readable : Legible;
        return label.ShownSize * pixelsPerUnit < least - 0.01f;
    }

    /// <summary>The height in pixels of a text's font as the screen draws it, through every scale above it.</summary>
    public static float DrawnPixels(Label text) =>
        text.ShownSize * UIGeometry.ScreenRect(text.Object).Height / text.Object.Rect.Size.Y;

    /// <summary>Fewer words than this, with a stop, read as a label ("Level up!"), not as a sentence.</summary>
    const int SentenceWords = 6;

    /// <summary>
    /// Whether a text is a sentence, which the player reads rather than glances at, whether or not its screen marked it
    /// so: a hint set as small print is read at length all the same, and at 4:3 was let down to the labels' least.
    /// </summary>
    static bool IsRunningWords(Label label)
    {
        var text = PlainText(label).Trim();
        return text.Length > 0
            && text[^1] is '.' or '!' or '?'
            && text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Length >= SentenceWords;
    }

    /// <summary>
    /// How much smaller than at rest the controls that a text lies on draw it for their pressed look, as a card sinks
    /// while it is held, or a footer button shrinks by its own scale while it is held down: the player reads the text at
    /// its size at rest, and it is judged there.
    /// </summary>
    static float PressedZoom(SceneObject item)
    {
        var zoom = 1f;
        for (var at = item; at is not null; at = at.Parent)
        {
            if (at.Get<ControlLook>() is not { Enabled: true } control)
                continue;
            if (at.Get<AlphaGroup>() is { Enabled: true, Zoom: < 1 } look)
                zoom *= look.Zoom;
            if (control.Control is { IsPressed: true } && at.LocalScale.X is > 0 and < 1)
                zoom *= at.LocalScale.X;
        }
        return zoom;
    }

    /// <summary>Whether letters come closer to the screen's edge than <see cref="EdgeRoom"/>.</summary>
    static bool TouchesEdge(Seen text, bool travels)
    {
        var (ink, screen) = (text.Visible, Screen);
        return !IsPanned(text, travels)
            && (
                ink.X < EdgeRoom
                || ink.Y < EdgeRoom
                || ink.XMax > screen.XMax - EdgeRoom
                || ink.YMax > screen.YMax - EdgeRoom
            );
    }

    /// <summary>
    /// Whether the text lies on a stage or a room larger than the screen, which the player pans, or travels on purpose
    /// as a room's sign or a ticker's line does.
    /// </summary>
    static bool IsPanned(Seen text, bool travels)
    {
        if (text.Item.Canvas.Root.IsStage || travels && IsTravelling(text))
            return true;
        var screen = Screen;
        for (var item = text.Graphic.Object.Parent; item is not null && item.Get<Canvas>() is null; item = item.Parent)
        {
            var area = item.HasRect ? UIGeometry.ScreenRect(item) : default;
            if (area.Width > screen.Width + Tolerance || area.Height > screen.Height + Tolerance)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Pairs of a text and what is drawn over a part of it: another text, or a plate that hides some of it, or all of it
    /// where the plate does not hide it on purpose. A plate drawn between the two that hides their meeting hides the
    /// lower one there, as a popup does.
    /// </summary>
    static IEnumerable<(Seen Below, Seen Above)> Overlaps(List<Seen> drawn, bool travels)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            // Words painted into a picture, as a cheer's title is, read as a text does, and a mark among words with them.
            if (!IsText(drawn[i]) && !IsMark(drawn[i]))
                continue;
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var (below, above) = (drawn[i], drawn[j]);
                var meeting = below.Visible.Intersect(above.Visible);
                if (meeting.Width <= Tolerance || meeting.Height <= Tolerance || AreKin(below, above))
                    continue;
                if (
                    IsPassing(above.Graphic.Object)
                    || IsCrowdedWaitTag(above.Graphic.Object)
                    // A badge is weighed against its button's icon by its own rule, at the top of its pulse.
                    || IsMark(below) && IsOfBadge(above.Graphic.Object)
                    || (
                        above.Graphic is Label label
                            ? below.Graphic is Label && IsShadow(below, above, label)
                            : !IsWordsPicture(above)
                                && (
                                    IsWaitTag(above.Graphic.Object)
                                        ? !IsPlate(above)
                                        : !IsPlate(above) || Hides(above, below) && HidesOnPurpose(drawn, i, j)
                                )
                    )
                )
                    continue;
                // What a room carries past a bar fixed to the screen slides under it, as a list's rows do; signs that
                // travel together still keep clear of one another. A bar of the room's own screen hides what passes
                // under it only where its plate lets nothing through: through a see-through one the sign's words show,
                // under the bar's own.
                if (IsPanned(below, travels) && above.Item.Canvas != below.Item.Canvas)
                    continue;
                if (
                    IsPanned(below, travels)
                    && travels
                    && IsTravelling(below)
                    && !IsTravelling(above)
                    && drawn[(i + 1)..(j + 1)]
                        .Exists(over => LetsNothingThrough(over) && Contains(over.Visible, meeting))
                )
                    continue;
                if (!drawn[(i + 1)..j].Exists(between => IsCover(between) && Contains(between.Visible, meeting)))
                    yield return (below, above);
            }
        }
    }

    /// <summary>
    /// The labels of two buttons side by side on one line, as in a row of buttons, with less air between their letters
    /// than <see cref="LineAir"/> of their height: a player reads them as one run of words and cannot tell which button
    /// a word names. Texts that lie on each other are found as text on text.
    /// </summary>
    static IEnumerable<LintFinding> TextsTouching(string view, List<Seen> drawn)
    {
        var lines = drawn
            .Select((seen, order) => (Seen: seen, Order: order))
            .Where(entry =>
                entry.Seen.Graphic is Label
                && entry.Seen.Graphic.Object.GetInParent<Button>() is not null
                && entry.Seen.Item.LineRects().Count == 1
            )
            .ToList();
        for (var i = 0; i < lines.Count; i++)
        for (var j = i + 1; j < lines.Count; j++)
        {
            var ((a, first), (b, second)) = (lines[i], lines[j]);
            var (left, right) = a.Visible.X <= b.Visible.X ? (a, b) : (b, a);
            var height = Math.Min(a.Visible.Height, b.Visible.Height);
            var shared = Math.Min(a.Visible.YMax, b.Visible.YMax) - Math.Max(a.Visible.Y, b.Visible.Y);
            var air = right.Visible.X - left.Visible.XMax;
            if (
                shared < height / 2
                || air < -Tolerance
                || air >= LineAir * height
                || AreKin(a, b)
                || a.Graphic.Object.GetInParent<Button>() == b.Graphic.Object.GetInParent<Button>()
                || a.Item.Canvas != b.Item.Canvas
                || IsPassing(a.Graphic.Object)
                || IsPassing(b.Graphic.Object)
            )
                continue;
            // A plate or a veil drawn over one of the two hides it from the other.
            var between = drawn[(first + 1)..second];
            if (between.Exists(cover => IsCover(cover) && (Hides(cover, a) || Hides(cover, b))))
                continue;
            yield return new(view, TextTouching, Subject(left.Graphic), left.Visible, Subject(right.Graphic));
        }
    }

    /// <summary>
    /// The least air between two texts on one line, as a share of their letters' height: about two spaces, which is what
    /// parts one label from the next.
    /// </summary>
    const float LineAir = 0.6f;

    /// <summary>
    /// Words lying on a copy of themselves at another size, as a title that pops in under an echo that swells past it,
    /// even a glow: the player reads the words twice. A copy at the same size and place only lights the letters, and one
    /// a little aside is a shadow.
    /// </summary>
    static IEnumerable<LintFinding> CopiesOfWords(string view)
    {
        var words = DrawnGraphic
            .OnScreen()
            .Where(item => item.Alpha > Faint && WordsOf(item.Graphic) is not null)
            .Select(item => new Seen(item, Ink(item), Ink(item).Intersect(item.Clip)))
            .Where(seen => !seen.Visible.IsEmpty)
            .ToList();
        for (var i = 0; i < words.Count; i++)
        for (var j = i + 1; j < words.Count; j++)
        {
            var (below, above) = (words[i], words[j]);
            var meeting = below.Visible.Intersect(above.Visible);
            if (
                meeting.IsEmpty
                || AreKin(below, above)
                || !Equals(WordsOf(below.Graphic), WordsOf(above.Graphic))
                || !(IsWords(below.Graphic) || IsWords(above.Graphic))
            )
                continue;
            var grown = Math.Max(
                Math.Abs(below.Ink.Width - above.Ink.Width),
                Math.Abs(below.Ink.Height - above.Ink.Height)
            );
            var aside = Vector2.Distance(below.Ink.Center, above.Ink.Center);
            // Two copies that lie well apart at one size are text on text, found with the rest.
            if (grown > Tolerance && (aside < ShadowReach || below.Graphic.Additive || above.Graphic.Additive))
                yield return new(view, TextOnItsCopy, Subject(below.Graphic), meeting, Describe(above.Graphic));
        }
    }

    /// <summary>What a graphic writes: a text's words, or the picture that words are painted into.</summary>
    static object? WordsOf(Graphic graphic) =>
        graphic switch
        {
            Label label when !string.IsNullOrWhiteSpace(label.Text) => PlainText(label),
            Image { Sprite: { } sprite } => sprite,
            _ => null,
        };

    /// <summary>How far, in pixels, the same words drawn again may lie aside and still be their shadow.</summary>
    const float ShadowReach = 8;

    static bool IsText(Seen seen) => seen.Graphic is Label || IsWordsPicture(seen);

    static bool IsWordsPicture(Seen seen) => seen.Graphic is Image && IsWords(seen.Graphic);

    static bool IsTravelling(Seen seen) => seen.Graphic.Object.GetInParent<Travelling>() is { IsResting: false };

    /// <summary>A text and what lies inside it, or the object that it lies in, belong together.</summary>
    static bool AreKin(Seen a, Seen b) =>
        a.Graphic.Object.IsWithin(b.Graphic.Object) || b.Graphic.Object.IsWithin(a.Graphic.Object);

    /// <summary>The same words drawn again a little aside are a shadow.</summary>
    static bool IsShadow(Seen below, Seen above, Label label) =>
        PlainText(label) == PlainText((Label)below.Graphic)
        && Vector2.Distance(below.Ink.Center, above.Ink.Center) < ShadowReach;

    /// <summary>
    /// A panel, a box or a frame: what lies on its edge is cut, and a panel or a box hides what lies below all over its
    /// rectangle (see <see cref="IsHollow"/>). A picture's outline is its own, and a light lets through what it lies on,
    /// so neither counts.
    /// </summary>
    static bool IsPlate(Seen seen) =>
        seen.Graphic is Image { Sprite: var sprite } image
        && (sprite is null ? !image.HideWhenEmpty : sprite.Border != default || IsBubble(image))
        && seen.Item.Alpha >= Opaque
        && !IsPassing(seen.Graphic.Object);

    /// <summary>A unit's speech bubble, which is filled all over its rectangle though its picture is drawn to size.</summary>
    static bool IsBubble(Image image) =>
        image.Object.Name == "Bubble" && image.Object.Parent?.Get<BattleUISerif>() is not null;

    /// <summary>Where the speech bubble that a unit's line stands in lies on the screen, if the words are such a line.</summary>
    static Rect? BubbleOf(Graphic words) =>
        words is Label && words.Object.Parent is { } bubble && bubble.Get<Image>() is { } plate && IsBubble(plate)
            ? UIGeometry.VisibleScreenRect(bubble)
            : null;

    /// <summary>
    /// A unit's line while its bubble still swells to its size: it is read, and its size judged, once the bubble stands
    /// whole, a fifth of a second later.
    /// </summary>
    static bool IsSwelling(Label text) =>
        text.Object.Parent is { Name: "Bubble" } bubble
        && bubble.Parent?.Get<BattleUISerif>() is not null
        && bubble.LocalScale.X < 1;

    /// <summary>
    /// Whether a text is drawn squashed, as a plate that opens from a line does while it grows in, or sweeps in from
    /// beyond the screen's edge shut: its words are not yet there to read, and it is judged once it has grown.
    /// </summary>
    static bool IsGrowingIn(SceneObject item)
    {
        for (var at = item; at is not null && at.Get<Canvas>() is null; at = at.Parent)
        {
            var (across, up) = (MathF.Abs(at.LocalScale.X), MathF.Abs(at.LocalScale.Y));
            if (MathF.Abs(across - up) > Squashed * Math.Max(across, up))
                return true;
        }
        return false;
    }

    /// <summary>How much thinner one way than the other a text's group is drawn while it grows in.</summary>
    const float Squashed = 0.1f;

    /// <summary>A toast, plate and words, floats over the screen for a moment, whatever lies there.</summary>
    static bool IsPassing(SceneObject item) => item.GetInParent<ToastNotification>() is not null;

    /// <summary>
    /// The connecting tag may stay for as long as an answer takes, so it keeps clear of what the player reads, and hiding
    /// a text whole, as a download's count, is no excuse.
    /// </summary>
    static bool IsWaitTag(SceneObject item) => item.GetInParent<SystemLoadingUI>() is not null;

    /// <summary>
    /// On a screen with no spot free of controls and texts the tag lies where it hides least, and must: there it is no
    /// fault. Whether a free spot was missed is the tag's own tests' to tell.
    /// </summary>
    static bool IsCrowdedWaitTag(SceneObject item) => item.GetInParent<SystemLoadingUI>() is { IsCrowded: true };

    /// <summary>
    /// A dimming layer or a backdrop, as a popup lays over the screen behind it, or a strip of the tutorial's shade
    /// around its hole, however narrow: what lies below is out of play.
    /// </summary>
    static bool IsVeil(Seen seen) =>
        seen.Graphic is Image
        && seen.Item.Alpha >= Veil
        && !IsHollow(seen)
        && (
            (seen.Visible.Width >= Screen.Width / 2 && seen.Visible.Height >= Screen.Height / 2)
            || IsTutorialShade(seen.Graphic.Object)
        );

    static bool IsTutorialShade(SceneObject item) =>
        item.GetInParent<InteractiveTutorialUI>() is { Hole: { } hole } tutorial
        && (item.IsWithin(hole.Object) || tutorial.Lit is { } lit && item.IsWithin(lit.Object));

    /// <summary>
    /// Whether a plate laid over the whole of a text hides it on purpose: only what stands over the screen as a layer of
    /// its own does, as a popup's window does over its dim, or a small window that takes the taps where it lies, as the
    /// menu that opens at a list's row does. A plate laid in the text's own layer, as a ribbon on another ribbon, leaves
    /// both shown, and the player reads the one on the other's words. A frame or a glow hides nothing.
    /// </summary>
    static bool HidesOnPurpose(List<Seen> drawn, int text, int plate)
    {
        var (below, above) = (drawn[text], drawn[plate]);
        if (IsHollow(above) || IsVeil(above) || IsWindow(above))
            return true;
        var hidden = below.Visible.Intersect(above.Visible);
        return drawn[(text + 1)..plate].Exists(between => IsVeil(between) && Contains(between.Visible, hidden));
    }

    /// <summary>A plate that keeps the player's taps from what lies below it, and is no control's own.</summary>
    static bool IsWindow(Seen plate) => plate.Graphic.CatchesTaps && plate.Graphic.Object.GetInParent<Button>() is null;

    /// <summary>A plate that lets nothing of what lies below it show through, as a bar that a room's signs pass under.</summary>
    static bool LetsNothingThrough(Seen seen) => IsPlate(seen) && seen.Item.Alpha * MiddleOpacity(seen) >= Solid;

    /// <summary>The opacity, from 0 to 255, above which a plate's middle lets nothing below it show.</summary>
    const float Solid = 245;

    /// <summary>What hides the part of the screen below it: a veil, or a plate that is not clear in its middle.</summary>
    static bool IsCover(Seen seen) => IsVeil(seen) || IsPlate(seen) && !IsHollow(seen);

    /// <summary>
    /// Whether a plate's picture is clear in its middle, as a frame's, a ring's or a glow's is: it rings what lies inside
    /// it, and hides only what its edge crosses.
    /// </summary>
    static bool IsHollow(Seen plate) => MiddleOpacity(plate) < Clear;

    /// <summary>The opacity, from 0 to 255, of the middle of a plate's picture; a picture that cannot be read counts as full.</summary>
    static int MiddleOpacity(Seen plate)
    {
        if (plate.Graphic is not Image { Sprite: { Texture: var texture, Rect: var rect } })
            return 255;
        if (texture is RenderTarget || texture.PixelBytes != Texture.BytesPerPixel)
            return 255;
        var (x, y) = ((int)rect.Center.X, (int)rect.Center.Y);
        return texture.Pixels[(y * texture.Width + x) * Texture.BytesPerPixel + 3];
    }

    /// <summary>A pixel whose alpha, from 0 to 255, is below this lets what lies below it show.</summary>
    const int Clear = 128;

    static bool Hides(Seen plate, Seen text)
    {
        var hidden = plate.Visible.Intersect(text.Visible);
        return hidden.Width * hidden.Height >= Hidden * text.Visible.Width * text.Visible.Height;
    }

    static bool IsRoundCutout(Image image) => image.Sprite == Skins.Cutout && image.Object.ActiveInHierarchy;

    static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X + Tolerance
        && outer.Y <= inner.Y + Tolerance
        && outer.XMax >= inner.XMax - Tolerance
        && outer.YMax >= inner.YMax - Tolerance;

    /// <summary>What the lint finds of a tutorial's hand lying on words, anywhere in its sway.</summary>
    public static List<LintFinding> WordsUnderHands(string view) =>
        [.. Look(view).Where(finding => finding is { Kind: PointerOnText, By: "the tutorial's hand" })];

    /// <summary>
    /// A tutorial's hand that, anywhere in its sway, lies on words, on the lesson's message or on the middle of what it
    /// points at, presses off its outline, reaches past the screen's edge or its popup's window, or is drawn smaller than
    /// its own size; a tutorial's message that cuts words in half or hides a popup's title; and a tutorial's frame or
    /// ring that the screen's edge cuts or whose line runs across words rather than round them.
    /// </summary>
    static IEnumerable<LintFinding> Pointers(string view, List<Seen> texts, List<Seen> drawn)
    {
        foreach (var hand in World.Current.FindComponents<CommonTutorialHand>())
        {
            if (!IsShown(hand.Picture))
                continue;
            var sweep = hand.Sweep();
            // One hand from lesson to lesson: a smaller one in a tight corner reads as a speck beside what it points at.
            if (hand.Scale < 1 - 0.01f)
                yield return new(view, PointerTiny, hand.Object.Path, hand.Reach());
            if (!Contains(CommonTutorialHand.Room(), hand.Reach()))
                yield return new(view, PointerOffScreen, hand.Object.Path, hand.Reach());
            // A hand that reaches across a popup's border seems to come from the screen beneath it.
            if (hand.Window is { } window && !Contains(Grown(window, Tolerance), hand.Reach()))
                yield return new(view, PointerOutOfPopup, hand.Object.Path, hand.Reach(), "the popup's window");
            var lesson = hand.Object.GetInParent<InteractiveTutorialUI>();
            foreach (var message in lesson?.Object.GetAllInChildren<CommonTutorialMessageWindow>() ?? [])
                if (
                    message.IsMessageShown
                    && IsShown(message.Message)
                    && Inset(UIGeometry.ScreenRect(message.Message), Tolerance) is { IsEmpty: false } box
                    && Array.Exists(sweep, outline => CommonTutorialHand.Covers(outline, box))
                )
                    yield return new(view, PointerOnMessage, hand.Object.Path, box, "the tutorial's hand");
            foreach (var text in HandOnWords(hand, sweep, texts, drawn))
                yield return new(view, PointerOnText, Subject(text.Graphic), text.Visible, "the tutorial's hand");
            if (hand.Target is not { } target || !IsShown(target))
                continue;
            var aim = UIGeometry.ScreenRect(target);
            // Where no place round the target is clear, as at the back arrow in the header's corner, the hand may rest
            // on the plate of a header's button that the tutorial shades, which is not to be pressed, and a hand at the
            // arrow on the shaded screen under it, which is all the room that the corner has: the header is lower than
            // the hand, and a list beside the arrow runs to the screen's edge. Its words are looked at above. Anywhere
            // else a shaded neighbour, as Draw 1 beside the free draw, still reads as pointed at.
            var hole =
                hand.IsCrowded && hand.Object.GetInParent<InteractiveTutorialUI>()?.Hole is { } open
                    ? UIGeometry.ScreenRect(open.Object)
                    : (Rect?)null;
            var atBackArrow = CommonFrameUI.IsInstance && target == CommonFrameUI.Instance.BackArrow;
            // A hand on another button seems to point at it, as on No beside the Yes it means, or on the back arrow
            // beside a tab; a catcher of taps over the whole screen is no button to a player.
            foreach (var button in World.Current.FindComponents<Button>())
            {
                var plate = Inset(UIGeometry.VisibleScreenRect(button.Object), ControlEdge);
                if (
                    IsShown(button.Object)
                    && !(
                        hole is { } lit
                        && !plate.Overlaps(lit)
                        && (atBackArrow || button.Object.GetInParent<HeaderMenuUI>() is not null)
                    )
                    && !button.Object.IsWithin(hand.Object)
                    && !button.Object.IsWithin(target)
                    && !plate.IsEmpty
                    && plate.Width * plate.Height < Screen.Width * Screen.Height / 4
                    && !plate.Overlaps(CommonTutorialHand.Middle(aim))
                    && Array.Exists(sweep, outline => CommonTutorialHand.Covers(outline, plate))
                )
                    yield return new(view, PointerOnOther, button.Object.Path, plate, "the tutorial's hand");
            }
            // A pill, as a price's or an offer's, is read with its words: a hand on its rim lies on them, and one on a
            // neighbour's seems to point at that neighbour. Those of what the hand points at stand within its light.
            foreach (var pill in drawn)
            {
                var area = Inset(pill.Visible, ControlEdge);
                if (
                    pill.Graphic is Image { Sprite: var sprite }
                    && (sprite == Skins.Pill || sprite == Skins.PillWell)
                    && pill.Item.Alpha > Faint
                    && !area.IsEmpty
                    && !pill.Graphic.Object.IsWithin(hand.Object)
                    && !pill.Graphic.Object.IsWithin(target)
                    && !Contains(aim, area)
                    && Array.Exists(sweep, outline => CommonTutorialHand.Covers(outline, area))
                )
                    yield return new(view, PointerOnOther, Subject(pill.Graphic), area, "the tutorial's hand");
            }
            // A target that carries the hand whole, as a tall card, is pressed on its face, off its middle.
            var onFace = Contains(aim, hand.Reach());
            if (
                lesson is null || onFace
                    ? !Grown(aim, Reach).Contains(hand.TipAtPress)
                    : !IsOnOutline(hand.TipAtPress, aim)
            )
                yield return new(view, PointerAway, target.Path, aim, "the tutorial's hand");
            // A fingertip touching the middle's edge at a slant may cross it by the air around the finger.
            var middle = Inset(CommonTutorialHand.Middle(aim), 2 * Tolerance);
            if (Array.Exists(sweep, outline => CommonTutorialHand.Covers(outline, middle)))
                yield return new(view, PointerOnTarget, target.Path, aim, "the tutorial's hand");
        }
        // A hole lights what the lesson asks the player to press: a button whose middle it lights it lights whole.
        foreach (var lesson in World.Current.FindComponents<InteractiveTutorialUI>())
        {
            if (lesson.Hole is not { SizeDelta: { X: > 0, Y: > 0 } } open || !IsShown(open.Object))
                continue;
            var hole = UIGeometry.ScreenRect(open.Object);
            // A round hole draws a lit disc round its button, whose rim reads as a ring: past the screen's edge it is
            // a ring cut off, however whole the button inside it stands. A square hole only lights the screen to it.
            if (!Contains(Screen, hole) && open.Object.GetAllInChildren<Image>().Exists(IsRoundCutout))
                yield return new(view, RoundHoleCut, open.Object.Path, hole, "the screen's edge");
            foreach (var button in World.Current.FindComponents<Button>())
            {
                var plate = Inset(UIGeometry.VisibleScreenRect(button.Object), ControlEdge);
                if (
                    IsShown(button.Object)
                    && button.Interactable
                    && !button.Object.IsWithin(lesson.Object)
                    && !plate.IsEmpty
                    && plate.Width * plate.Height < Screen.Width * Screen.Height / 4
                    && hole.Contains(plate.Center)
                    && !Contains(Grown(hole, Tolerance), plate)
                )
                    yield return new(view, HoleShort, button.Object.Path, plate, "the tutorial's shade");
            }
        }
        foreach (var message in World.Current.FindComponents<CommonTutorialMessageWindow>())
        {
            if (!message.IsMessageShown || !IsShown(message.Message))
                continue;
            var window = UIGeometry.ScreenRect(message.Message);
            if (Squeezed(message) is { } squeezed)
                yield return new(
                    view,
                    MessageSqueezed,
                    Subject(squeezed.Graphic),
                    UIGeometry.VisibleScreenRect(squeezed.Graphic.Object)
                );
            // Beside the hole lie the words and buttons that a player reads with what it shows.
            var beside = message.Object.GetInParent<InteractiveTutorialUI>()?.Hole
                is { SizeDelta: { X: > 0, Y: > 0 } } hole
                ? Grown(UIGeometry.ScreenRect(hole.Object), Beside)
                : default;
            foreach (var text in texts)
            {
                var words = Inset(text.Visible, Tolerance);
                // A popup's words, its title above all, keep some air from the message: butted against its edge they
                // read as the message's own.
                var isPopups = text.Graphic.Object.GetInParent<PopupWindow>() is not null;
                if (
                    !text.Graphic.Object.IsWithin(message.Object)
                    && (isPopups ? text.Visible.Overlaps(Grown(window, MessageAir)) : words.Overlaps(window))
                    && (!Contains(window, words) || words.Overlaps(beside) || IsFigure(text.Graphic) || isPopups)
                )
                    yield return new(
                        view,
                        PointerOnText,
                        Subject(text.Graphic),
                        text.Visible,
                        "the tutorial's message"
                    );
            }
            // Behind a popup the header is drawn in the picture of the screen, its words not drawn themselves: they are
            // looked at as the screen's words are, and its holdings, which a player reads with a cost, as figures.
            foreach (var label in InteractiveTutorialUI.HeaderWordsInPicture())
                if (
                    Inset(UIGeometry.ScreenRect(label.Object), Tolerance) is { IsEmpty: false } box
                    && box.Overlaps(window)
                    && (!Contains(window, box) || label.Text.Any(char.IsAsciiDigit))
                )
                    yield return new(view, PointerOnText, Subject(label), box, "the tutorial's message");
            foreach (var plate in drawn)
            {
                if (plate.Graphic.Object.GetInParent<InteractiveTutorialUI>() is not null)
                    continue;
                var area = Inset(plate.Visible, Tolerance);
                var isButton = plate.Graphic.Object.GetInParent<CommonButtonUI>() is not null;
                // A box of a popup that the message lies across, rather than in or over, shows its edge under it; but
                // where a popup leaves no room round it, the message may lie on a bare corner of its frame, as beside the
                // grade-up result's title, if none of the box's words lie under it.
                var isBox =
                    IsPlate(plate)
                    && plate.Graphic.Object.GetInParent<PopupWindow>() is not null
                    && texts.Exists(text =>
                        // A window's frame is drawn behind its words, beside them in the window rather than round them.
                        text.Graphic.Object.IsWithin(plate.Graphic.Object.Parent ?? plate.Graphic.Object)
                        && text.Item.LineRects().Exists(line => Inset(line, Tolerance).Overlaps(window))
                    );
                if (
                    area.Overlaps(window)
                    && (isButton || isBox && !Contains(area, window))
                    && (!Contains(window, area) || isButton && area.Overlaps(beside))
                    && area.Width * area.Height < Backdrop * Screen.Width * Screen.Height
                )
                    yield return new(
                        view,
                        PointerOnPlate,
                        Describe(plate.Graphic),
                        plate.Visible,
                        "the tutorial's message"
                    );
            }
        }
        foreach (var highlight in World.Current.FindComponents<EffectButtonHighlight>())
        {
            if (!IsShown(highlight.Frame))
                continue;
            var frame = UIGeometry.ScreenRect(highlight.Frame);
            if (!Contains(Screen, frame))
                yield return new(view, PointerOffScreen, highlight.Object.Path, frame);
            var inner = Inset(frame, FrameLine);
            // The lights run along the frame's path, inside the frame where its margin draws them in: a word that they
            // cross is lit over, as the label of a small button would be.
            var path = highlight.PathOnScreen();
            var reach = EffectButtonHighlight.LightReach * frame.Width / Math.Max(1, highlight.Size.X);
            foreach (var text in texts)
            {
                var words = Inset(text.Visible, Tolerance);
                var isRound = highlight.EffectType == EffectButtonHighlight.Type.Circle;
                // The words are already drawn in by the air around letters; the light's core is not.
                if (!isRound && words.Overlaps(Grown(path, reach)) && Inset(path, reach).Intersect(words) != words)
                    yield return new(view, PointerOnText, Subject(text.Graphic), text.Visible, "the tutorial's lights");
                if (
                    words.Overlaps(isRound ? frame : Grown(frame, FrameGlow))
                    && !(isRound ? WithinEllipse(inner, words) : Contains(inner, words))
                )
                    yield return new(view, PointerOnText, Subject(text.Graphic), text.Visible, "the tutorial's frame");
            }
            // The badge on the corner of a button beside the hole is cut where the frame's line runs across it; the
            // glow beside the line is faint enough to pass. The framed button's own badge may stand on its ring, as it
            // stands on the button's rim.
            foreach (var badge in drawn)
                if (
                    badge.Graphic is Image { Sprite: var sprite }
                    && sprite == Skins.Badge
                    && badge.Visible.Overlaps(frame)
                    && !frame.Contains(badge.Visible.Center)
                    && !(
                        badge.Graphic.Object.GetInParent<Button>() is { } owner
                        && UIGeometry.ScreenRect(owner.Object).Contains(frame.Center)
                    )
                )
                    yield return new(
                        view,
                        PointerOnBadge,
                        badge.Graphic.Object.Path,
                        badge.Visible,
                        $"the tutorial's frame at {frame}"
                    );
        }
    }

    /// <summary>
    /// The words that a tutorial's hand lies on anywhere in its sway, but those of what it points at: dimmed or lit, a
    /// player reads the screen round the hole to know where they are, and a hand across them reads as piled on them. A
    /// unit's speech bubble is its words all over, even over the frame that the hand points at: a hand on its edge lies
    /// on the line that it says.
    /// </summary>
    static IEnumerable<Seen> HandOnWords(CommonTutorialHand hand, Vector2[][] sweep, List<Seen> texts, List<Seen> drawn)
    {
        // A tab's painted name is read as words are, and a mark with the words that it stands among.
        foreach (
            var text in texts.Concat(
                drawn.Where(seen => seen.Graphic is Image && (IsWords(seen.Graphic) || IsMark(seen)))
            )
        )
        {
            var words = text.Graphic.Object;
            var bubble = BubbleOf(text.Graphic);
            if (words.IsWithin(hand.Object) || bubble is null && hand.Target is { } target && words.IsWithin(target))
                continue;
            // A hand that comes up to a line, as to the end of a hint beside its button, lies on it to a player.
            if (
                (bubble is { } said ? [said] : CommonTutorialHand.WordBoxes(text.Item))
                    .Select(line => line.IsEmpty ? line : CommonTutorialHand.WithRoom(line))
                    .Any(line =>
                        !line.IsEmpty && Array.Exists(sweep, outline => CommonTutorialHand.Covers(outline, line))
                    )
            )
                yield return text;
        }
    }

    static bool IsWords(Graphic graphic) => CommonTutorialHand.IsWords(graphic);

    /// <summary>The fewest letters on a line of a message of many lines, on average, that still read as sentences.</summary>
    const int LeastLetters = 16;

    /// <summary>A tutorial's message that runs to many short lines, as one pressed into a strip beside a popup.</summary>
    static DrawnGraphic? Squeezed(CommonTutorialMessageWindow message)
    {
        foreach (var item in DrawnGraphic.OnScreen())
        {
            if (item.Graphic is not Label { Text.Length: > 0 } label || !label.Object.IsWithin(message.Object))
                continue;
            var lines = item.LineRects().Count;
            if (lines > CommonTutorialMessageWindow.MostLines && label.Text.Length < LeastLetters * lines)
                return item;
        }
        return null;
    }

    /// <summary>A count, a stat or a price, which a player reads beside the message even where it explains another thing.</summary>
    static bool IsFigure(Graphic text) => text is Label { Text: var words } && words.Any(char.IsAsciiDigit);

    /// <summary>The least air, in pixels, between a tutorial's message and a popup's words.</summary>
    const float MessageAir = 8;

    /// <summary>How far around a tutorial's hole the words and buttons lie that its message keeps off.</summary>
    const float Beside = 96;

    /// <summary>A plate that covers this much of the screen is the screen's backdrop.</summary>
    const float Backdrop = 0.9f;

    /// <summary>
    /// A line of a battle's story, or the tap marker that asks to read on, standing on the black that fades its field
    /// out: the line is read over the battle, and goes with it.
    /// </summary>
    static IEnumerable<LintFinding> LinesOnBlack(string view, List<Seen> drawn)
    {
        static bool IsBlack(Seen fill) =>
            fill.Graphic is Image { Color: { R: < 0.1f, G: < 0.1f, B: < 0.1f } } && fill.Item.Alpha >= Dark;
        for (var j = 0; j < drawn.Count; j++)
        {
            if (
                drawn[j].Graphic is not (Label or Image)
                || IsBlack(drawn[j])
                || drawn[j].Graphic.Object.GetInParent<BattleUIStory>() is not { } story
            )
                continue;
            var line = drawn[j];
            var black = drawn[..j]
                .Find(fill =>
                    IsBlack(fill) && fill.Graphic.Object.IsWithin(story.Object) && Contains(fill.Visible, line.Visible)
                );
            if (black.Graphic is not null)
                yield return new(view, LineOnBlack, Subject(line.Graphic), line.Visible, Describe(black.Graphic));
        }
    }

    /// <summary>A black fill at least this opaque leaves only a shadow of the field below it.</summary>
    const float Dark = 0.5f;

    /// <summary>How near its target a hand's fingertip comes at its press, at the least.</summary>
    const float Reach = 24;

    /// <summary>
    /// Whether a lesson's fingertip at its press lies on the outline of what it points at: short of the box by no more
    /// than a pixel's rounding, or on it no deeper than its rim, the quarter of it round the middle that the hand leaves
    /// in sight, where a fingertip on a rounded end or a plate's edge reads as pressing on it.
    /// </summary>
    public static bool IsOnOutline(Vector2 tip, Rect target)
    {
        var rim = Math.Max(Tolerance, Math.Min(target.Width, target.Height) / 4);
        var (outside, inside) = (Grown(target, Tolerance), Inset(target, rim));
        return outside.Contains(tip) && !(inside is { IsEmpty: false } && inside.Contains(tip));
    }

    /// <summary>The width of a tutorial frame's or ring's line, glow included.</summary>
    const float FrameLine = 10;

    /// <summary>How far a tutorial frame's glow is seen past its rectangle.</summary>
    const float FrameGlow = 8;

    static Rect Inset(Rect rect, float by) => Rect.FromCorners(rect.Min + new Vector2(by), rect.Max - new Vector2(by));

    static Rect Grown(Rect rect, float by) => Inset(rect, -by);

    static bool WithinEllipse(Rect ellipse, Rect rect)
    {
        var half = ellipse.Size / 2;
        return half.X > 0
            && half.Y > 0
            && new[] { rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y) }.All(corner =>
                Vector2.Dot((corner - ellipse.Center) / half, (corner - ellipse.Center) / half) <= 1
            );
    }

    /// <summary>A list on the screen with nothing drawn in it and no text over it to say why.</summary>
    static IEnumerable<LintFinding> EmptyLists(string view, List<Seen> drawn)
    {
        foreach (var list in World.Current.FindComponents<ScrollView>())
        {
            if (!list.Object.ActiveInHierarchy || list.Content is not { } content || !IsShown(list.Viewport))
                continue;
            var window = UIGeometry.VisibleScreenRect(list.Viewport).Intersect(Screen);
            if (window.Width < 48 || window.Height < 48)
                continue;
            var hasRows = drawn.Exists(seen => seen.Graphic.Object.IsWithin(content) && seen.Visible.Overlaps(window));
            var saysWhy = drawn.Exists(seen => seen.Graphic is Label && seen.Visible.Overlaps(window));
            if (!hasRows && !saysWhy)
                yield return new(view, EmptyList, list.Object.Path, window);
        }
        // A paged grid hides the cells that its page leaves over, so that one with every cell hidden is a list of none.
        foreach (var grid in World.Current.FindComponents<GridLayout>())
        {
            var cells = grid.Object.Children;
            if (cells.Count == 0 || cells.Any(cell => cell.ActiveSelf) || !IsShown(grid.Object))
                continue;
            var window = UIGeometry.VisibleScreenRect(grid.Object).Intersect(Screen);
            if (window.Width < 48 || window.Height < 48)
                continue;
            if (!drawn.Exists(seen => seen.Graphic is Label && seen.Visible.Overlaps(window)))
                yield return new(view, EmptyList, grid.Object.Path, window);
        }
    }

    /// <summary>
    /// A glow that rings a button and that the screen's edge cuts at the top of its swell, although the frame that the
    /// lint sees now may be whole; it keeps the room that a text keeps. A list's rows may pass the edge, and so may what
    /// travels on purpose, as a panel rising in from below the screen's foot, until it stands.
    /// </summary>
    static IEnumerable<LintFinding> ButtonsCutByScreen(string view, List<Seen> drawn, bool travels)
    {
        foreach (var seen in drawn)
        {
            if (
                seen.Graphic is not Image
                || seen.Graphic.Object.GetInParent<Button>() is null
                || seen.Graphic.Object.GetInParent<ScrollView>() is not null
                || travels && IsTravelling(seen)
                || !Screen.Overlaps(seen.Ink)
            )
                continue;
            var button = seen.Graphic.Object.GetInParent<Button>()!.Object;
            // Only a glow that rings its button is its frame; a badge that pulses on a corner is not.
            var largest = Swollen(seen.Ink, seen.Graphic.Object);
            if (largest == seen.Ink || !Rings(seen.Ink, UIGeometry.ScreenRect(button)))
                continue;
            // A glow's soft edge reads as cut well before it meets the screen's.
            if (IsByTheEdge(largest))
                yield return new(view, ButtonCut, seen.Graphic.Object.Path, largest);
        }
    }

    /// <summary>
    /// A badge that comes closer to the screen's edge than a text may at the top of its pulse, although the frame that the
    /// lint sees now may keep clear. A list's rows may pass the edge.
    /// </summary>
    static IEnumerable<LintFinding> BadgesCutByScreen(string view, List<Seen> drawn)
    {
        foreach (var (seen, largest) in Badges(drawn))
            if (Screen.Overlaps(seen.Ink) && IsByTheEdge(largest))
                yield return new(view, BadgeCut, seen.Graphic.Object.Path, largest);
    }

    /// <summary>Whether a rectangle comes closer to one of the screen's edges than a text may.</summary>
    static bool IsByTheEdge(Rect area) =>
        area.X < EdgeRoom
        || area.Y < EdgeRoom
        || area.XMax > Screen.XMax - EdgeRoom
        || area.YMax > Screen.YMax - EdgeRoom;

    static bool Rings(Rect glow, Rect button) =>
        glow.X <= button.X && glow.Y <= button.Y && glow.XMax >= button.XMax && glow.YMax >= button.YMax;

    /// <summary>A rectangle as its object's swelling makes it at the top of the swell, about its middle.</summary>
    static Rect Swollen(Rect area, SceneObject item)
    {
        // A pulse swells and shrinks for ever; a tween that grows a thing once in is no swell.
        if (item.Get<ScaleTween>() is not { Style: TweenStyle.PingPong } swell || item.LocalScale.X <= 0)
            return area;
        var grow = MathF.Max(swell.From.X, swell.To.X) / item.LocalScale.X;
        return grow <= 1 ? area : new(area.Center - area.Size * grow / 2, area.Size * grow);
    }

    /// <summary>
    /// A drawn button of a popup that comes closer to its window's frame than <see cref="FrameRoom"/>, or reaches past it;
    /// the close button keeps its own corner, and a list's rows scroll under the frame.
    /// </summary>
    static IEnumerable<LintFinding> CrampedButtons(string view)
    {
        foreach (var window in World.Current.FindComponents<PopupWindow>())
        {
            if (window.IsAnimPlaying || !IsShown(window.Panel) || window.Panel.Rect.Width <= 0)
                continue;
            var frame = UIGeometry.ScreenRect(window.Panel);
            var room = FrameRoom * frame.Width / window.Panel.Rect.Width - 0.5f;
            foreach (var button in window.Panel.GetAllInChildren<CommonButtonUI>())
            {
                if (
                    button == window.CloseButton
                    || button.Image is not { Sprite: not null, Alpha: > Faint }
                    || !IsShown(button.Object)
                    || button.Object.GetInParent<ScrollView>() is not null
                )
                    continue;
                var area = UIGeometry.ScreenRect(button.Object);
                if (
                    area.X < frame.X + room
                    || area.Y < frame.Y + room
                    || area.XMax > frame.XMax - room
                    || area.YMax > frame.YMax - room
                )
                    yield return new(view, ButtonOnFrame, button.Object.Path, area);
            }
        }
    }

    /// <summary>
    /// Two drawn buttons of a popup's window, each with its caption, that touch or lie on each other, so that a player
    /// cannot tell where one ends; a grid of emblems packs its pictures close, a button inside another is its part, and a
    /// list's rows are left to the list.
    /// </summary>
    static IEnumerable<LintFinding> TouchingButtons(string view)
    {
        foreach (var window in World.Current.FindComponents<PopupWindow>())
        {
            if (window.IsAnimPlaying || !IsShown(window.Panel) || window.Panel.GetInParent<Canvas>() is not { } canvas)
                continue;
            var buttons = window
                .Panel.GetAllInChildren<CommonButtonUI>()
                .Where(button =>
                    button.Image is { Sprite: not null, Alpha: > Faint }
                    && button.Label is not null
                    && IsShown(button.Object)
                    && button.Object.GetInParent<ScrollView>() is null
                )
                .Select(button => button.Object);
            foreach (var finding in ButtonsTouching(view, buttons, canvas))
                yield return finding;
        }
    }

    /// <summary>
    /// Those of the given buttons that stand closer to one another than <see cref="ButtonRoom"/>, as a popup's may not: a
    /// screen's column of buttons, or a row of buttons in several parents, which the lint cannot tell from buttons that
    /// merely stand near, is checked so by its journey. A button inside another is its part.
    /// </summary>
    public static IEnumerable<LintFinding> ButtonsTouching(string view, IEnumerable<SceneObject> objects, Canvas canvas)
    {
        var buttons = objects.Select(button => (Object: button, Area: UIGeometry.ScreenRect(button))).ToList();
        var room = ButtonRoom * canvas.ScaleFactor - 0.5f;
        for (var i = 0; i < buttons.Count; i++)
        for (var j = i + 1; j < buttons.Count; j++)
        {
            var (a, b) = (buttons[i], buttons[j]);
            if (a.Object.IsWithin(b.Object) || b.Object.IsWithin(a.Object) || !Grown(a.Area, room).Overlaps(b.Area))
                continue;
            yield return new(view, ButtonOnButton, a.Object.Path, Grown(a.Area, room).Intersect(b.Area), b.Object.Path);
        }
    }

    /// <summary>
    /// Two tabs of a screen, side by side in one row, that stand closer than <see cref="ButtonRoom"/>, as two buttons of
    /// a popup may not: each tab is a button of its own, and set closer the row reads as one bar. A popup's tabs are its
    /// buttons, which <see cref="TouchingButtons"/> sees, and a list's rows are left to the list.
    /// </summary>
    static IEnumerable<LintFinding> TouchingTabs(string view)
    {
        var tabs = World
            .Current.FindComponents<Control>()
            .Where(tab =>
                tab.Image is { Alpha: > Faint } face
                && (face.Sprite == Skins.Tab || face.Sprite == Skins.TabOn)
                && IsShown(tab.Object)
                && tab.Object.GetInParent<PopupWindow>() is null
                && tab.Object.GetInParent<ScrollView>() is null
            )
            .Select(tab =>
                (tab.Object, Area: UIGeometry.ScreenRect(tab.Object), Canvas: tab.Object.GetInParent<Canvas>())
            )
            .Where(tab => tab.Canvas is not null)
            .OrderBy(tab => tab.Area.X)
            .ToList();
        for (var i = 0; i < tabs.Count; i++)
        for (var j = i + 1; j < tabs.Count; j++)
        {
            var (a, b) = (tabs[i], tabs[j]);
            var rowHeight = Math.Min(a.Area.Height, b.Area.Height);
            var shared = Math.Min(a.Area.YMax, b.Area.YMax) - Math.Max(a.Area.Y, b.Area.Y);
            var room = ButtonRoom * a.Canvas!.ScaleFactor - 0.5f;
            if (
                shared < rowHeight / 2
                || b.Area.X - a.Area.XMax >= room
                || a.Object.IsWithin(b.Object)
                || b.Object.IsWithin(a.Object)
            )
                continue;
            yield return new(view, ButtonOnButton, a.Object.Path, Grown(a.Area, room).Intersect(b.Area), b.Object.Path);
        }
    }

    /// <summary>
    /// A button fixed to the screen's frame, as the footer's toggle is, that lies on a screen's plate, a card or a row,
    /// across its edge or its corner or wholly inside it: the screen's content keeps clear of it. Only a backdrop that
    /// fills the screen is the button's ground, and a plate that something drawn between hides is out of play.
    /// </summary>
    static IEnumerable<LintFinding> ButtonsOnPlates(string view, List<Seen> drawn)
    {
        var backdrop = Backdrop * Screen.Width * Screen.Height;
        for (var j = 0; j < drawn.Count; j++)
        {
            var button = drawn[j];
            if (
                button.Graphic is not Image
                || button.Graphic.Object.GetInParent<Button>() is null
                || button.Graphic.Object.GetInParent<CommonUIComponent>() is null
                // A catcher of taps over the screen, as the dim behind the open menu is, is no button to a player.
                || button.Visible.Width * button.Visible.Height >= Screen.Width * Screen.Height / 4
            )
                continue;
            // Within a small gap of a plate, a round button reads as lying on its edge, as one across it does; a badge
            // on the button is a mark that may hang close to an edge, so long as it stays off it.
            var isBadge = button.Graphic.Object.GetInParent<NotificationBadgeIcon>() is not null;
            var near = isBadge ? button.Visible : Grown(button.Visible, PlateRoom * button.Item.Canvas.ScaleFactor);
            for (var i = 0; i < j; i++)
            {
                var plate = drawn[i];
                var meeting = plate.Visible.Intersect(near);
                if (
                    plate.Item.Canvas == button.Item.Canvas
                    || !IsPlate(plate)
                    || meeting.Width <= Tolerance
                    || meeting.Height <= Tolerance
                    || Contains(plate.Visible, button.Visible) && plate.Visible.Width * plate.Visible.Height >= backdrop
                    || drawn[(i + 1)..j].Exists(between => IsCover(between) && Contains(between.Visible, meeting))
                )
                    continue;
                yield return new(view, ButtonOnPlate, plate.Graphic.Object.Path, meeting, Describe(button.Graphic));
            }
        }
    }

    /// <summary>
    /// A popup's close button, which keeps its window's corner, that lies across the edge or the corner of a plate of the
    /// window's content, or within a small gap of it: the content keeps clear of the corner, as it does of the frame.
    /// </summary>
    static IEnumerable<LintFinding> ClosesOnPlates(string view, List<Seen> drawn)
    {
        foreach (var window in World.Current.FindComponents<PopupWindow>())
        {
            if (
                window.IsAnimPlaying
                || window.CloseButton is not { } close
                || !IsShown(close.Object)
                || close.Object.GetInParent<Canvas>() is not { } canvas
            )
                continue;
            var button = drawn.FindIndex(seen => seen.Graphic is Image && seen.Graphic.Object.IsWithin(close.Object));
            if (button < 0)
                continue;
            var near = Grown(drawn[button].Visible, PlateRoom * canvas.ScaleFactor);
            for (var i = 0; i < button; i++)
            {
                var plate = drawn[i];
                var meeting = plate.Visible.Intersect(near);
                if (
                    !plate.Graphic.Object.IsWithin(window.Panel)
                    || !IsPlate(plate)
                    || meeting.Width <= Tolerance
                    || meeting.Height <= Tolerance
                    || Contains(plate.Visible, near)
                )
                    continue;
                yield return new(view, CloseOnPlate, plate.Graphic.Object.Path, meeting, close.Object.Path);
            }
        }
    }

    /// <summary>
    /// Two numbers or status words over the units whose plates lie on each other, or one that lies on an HP bar, as they
    /// hold or fade: a number seen through a word's plate, two plates heaped, or a figure across a bar, read as neither,
    /// but for a number that stood clear as it was read and is drawn over a bar that has come under it since;
    /// two that touch read as one. Two numbers of one unit, one still landing, are judged where it will stand: a burst's
    /// figures swell in over one another for the moment of their slam. Numbers of two units, as a whole-party heal's,
    /// are judged as they are drawn: one slamming in over another reads as one figure. A word is judged as it is drawn in every frame, as it
    /// slams in too, against the words and numbers as they are drawn: a plate under a swelling one loses its first
    /// letters. At every moment all of a word lies on the screen.
    /// </summary>
    static IEnumerable<LintFinding> WordsOnWords(string view)
    {
        var (floating, drawn) = (FloatingPlatesOf(withLanding: false), FloatingPlates(withLanding: true));
        var shown = floating.Select(plate => (plate.What, plate.Box)).ToList();
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
        {
            var (one, other) = (shown[i], shown[j]);
            var meeting = one.Box.Intersect(other.Box);
            if (!IsWord(one.What) && !IsWord(other.What) && meeting.Width > 2 && meeting.Height > 2)
                yield return new(view, WordOnWord, one.What, meeting, other.What);
        }
        for (var i = 0; i < drawn.Count; i++)
        for (var j = i + 1; j < drawn.Count; j++)
        {
            var (one, other) = (drawn[i], drawn[j]);
            if (!IsWord(one.What) && !IsWord(other.What) && one.What == other.What)
                continue;
            var meeting = one.Box.Intersect(other.Box);
            if (meeting.Width > 2 && meeting.Height > 2)
                yield return new(view, WordOnWord, one.What, meeting, other.What);
            // Words' plates with no air between them read as one.
            else if (
                IsWord(one.What)
                && IsWord(other.What)
                && Grown(one.Box, WordAir / 2).Intersect(Grown(other.Box, WordAir / 2)) is { IsEmpty: false } near
            )
                yield return new(view, WordTouching, one.What, near, other.What);
        }
        // A critical number slams in larger than the screen on purpose.
        foreach (var (what, box) in drawn.Where(plate => IsWord(plate.What)))
        {
            if (!Contains(Screen, Inset(box, 1)))
                yield return new(view, WordOffScreen, what, box);
        }
        var bars = UnitBarsShown();
        List<DrawnGraphic>? order = null;
        foreach (var (what, box, widget) in floating)
        foreach (var (bar, owner) in bars)
        {
            var meeting = box.Intersect(bar);
            // A number that stood clear where it was read and that a bar has come under since keeps its place, drawn
            // over the bar; one that took its place on a bar, or lies under one, reads as neither.
            if (
                meeting.Width > 2
                && meeting.Height > 2
                && !(widget.IsOverBar && IsDrawnOver(widget, owner, order ??= DrawnGraphic.OnScreen()))
            )
                yield return new(view, WordOnBar, what, meeting, $"HP bar of {owner}");
        }
        // The strip along the top hides what passes under it; a number may sink onto the portraits in a crowd,
        // half hidden, but a word there is cut.
        var (strip, portraits, plates) = HudPlates();
        foreach (var (what, box) in shown)
        foreach (var (plate, name) in IsWord(what) ? strip.Concat(portraits) : strip)
        {
            var meeting = box.Intersect(plate);
            if (meeting.Width > 2 && meeting.Height > 2)
                yield return new(view, WordOnHud, what, meeting, name);
        }
        // A number keeps its slam and its drift under the skill log's plates and a chat line's, as under the header:
        // one that swells or drifts up under a plate is read as neither.
        foreach (var (what, box) in drawn.Where(plate => !IsWord(plate.What)))
        foreach (var (plate, name) in plates)
        {
            var meeting = box.Intersect(plate);
            if (
                meeting.Width > 2
                && meeting.Height > 2
                && !shown.Exists(at => at.What == what && at.Box.Overlaps(plate))
            )
                yield return new(view, WordOnHud, what, meeting, name);
        }
    }

    /// <summary>
    /// A number over a unit or a struck part that, as it stands, or where it will stand once it has landed, is not whole
    /// on the screen: only its slam may reach past the screen's edges, as a hard blow's does on purpose. A blow struck
    /// low on a raid boss's part that the camera draws at the window's foot shows only its top there.
    /// </summary>
    public static IEnumerable<LintFinding> NumbersCutByScreen(string view)
    {
        foreach (var (what, box, _) in FloatingPlatesOf(withLanding: false))
        {
            if (!IsWord(what) && !Contains(Screen, Inset(box, 1)))
                yield return new(view, NumberOffScreen, what, box);
        }
    }

    static bool IsWord(string what) => what.StartsWith("word", StringComparison.Ordinal);

    /// <summary>
    /// A chain's banner that lies on a trigger's or a drive's cut-in, at any moment of its swell: the banner names the
    /// chain under the cut-ins, and over one it hides the card and its call.
    /// </summary>
    static IEnumerable<LintFinding> BannersOnCutIns(string view)
    {
        foreach (var effect in World.Current.FindComponents<BattleUICutinEffect>())
        {
            var cutIns = effect.CutIns.Where(IsShown).Select(BodyOf).ToList();
            foreach (var banner in effect.Banners.Where(IsShown))
            {
                var box = BodyOf(banner);
                foreach (var cutIn in cutIns)
                {
                    var meeting = box.Intersect(cutIn);
                    if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                        yield return new(view, BannerOnCutIn, banner.Path, meeting, "a cut-in");
                }
            }
        }

        // Both stand at a slant: the box that holds the slanted body.
        static Rect BodyOf(SceneObject shown) =>
            UIGeometry.ScreenRect(shown.Children.Count > 0 ? shown.Children[0] : shown);
    }

    /// <summary>
    /// The enemies' pictures and the boss's bar along the top of a battle with the skill log's plates, a chat line's and a
    /// chain's banner, and the party's
    /// portraits along its foot; and the plates alone.
    /// </summary>
    static (
        List<(Rect Box, string Name)> Strip,
        List<(Rect Box, string Name)> Portraits,
        List<(Rect Box, string Name)> Plates
    ) HudPlates()
    {
        List<(Rect, string)> strip =
        [
            .. World
                .Current.FindComponents<BattleUIEnemyIcon>()
                .Where(icon => IsShown(icon.Object))
                .Select(icon => (UIGeometry.ScreenRect(icon.Object), icon.Object.Path)),
        ];
        if (BattleUIBossGauge.Shown is { } gauge && IsShown(gauge.Object))
            strip.Add((UIGeometry.ScreenRect(gauge.Object), gauge.Object.Path));
        var row = strip.Count;
        // The skill log's names hold on the screen's left while the units fight beside them.
        strip.AddRange(
            World
                .Current.FindComponents<BattleUISkillName>()
                .Where(plate => IsShown(plate.Object))
                .Select(plate => (Box: plate.ScreenArea(), plate.Object.Path))
                .Where(plate => !plate.Box.IsEmpty)
        );
        // So does a chat line's plate at the upper left, over the fight.
        strip.AddRange(
            World
                .Current.FindComponents<MiniChat>()
                .Select(chat => chat.Object.Find("Plate"))
                .Where(plate => plate is not null && IsShown(plate))
                .Select(plate => (UIGeometry.ScreenRect(plate!), plate!.Path))
        );
        // So does a chain's banner as it flashes across the middle of the field.
        strip.AddRange(
            World
                .Current.FindComponents<BattleUICutinEffect>()
                .SelectMany(effect => effect.Banners)
                .Where(banner => IsShown(banner) && banner.Children.Count > 0 && IsShown(banner.Children[0]))
                .Select(banner => (UIGeometry.ScreenRect(banner.Children[0]), banner.Path))
        );
        List<(Rect, string)> portraits =
        [
            .. World
                .Current.FindComponents<BattleUIPlayerIcon>()
                .Where(icon => IsShown(icon.Object))
                .Select(icon => (UIGeometry.ScreenRect(icon.Object), icon.Object.Path)),
        ];
        return (strip, portraits, strip[row..]);
    }

    /// <summary>The HP bars over the units that a player sees, with whose they are.</summary>
    public static List<(Rect Box, int Owner)> UnitBarsShown() =>
        [
            .. World
                .Current.FindComponents<BattleUIUnitGauge>()
                .Where(gauge => gauge.BattleId != 0 && IsShown(gauge.Object))
                .Select(gauge => (UIGeometry.ScreenRect(gauge.Object), gauge.BattleId)),
        ];

    /// <summary>
    /// The numbers and word plates over the units that a player sees, with the boxes they are drawn in; one still landing
    /// counts where and as large as it will stand once it has landed, a moment later.
    /// </summary>
    /// <param name="withLanding">Whether those still landing count at the size they slam in at, where they are now.</param>
    public static List<(string What, Rect Box)> FloatingPlates(bool withLanding = false) =>
        [.. FloatingPlatesOf(withLanding).Select(plate => (plate.What, plate.Box))];

    /// <summary>
    /// Whether every graphic of <paramref name="widget"/> is drawn after every one of the HP bar of
    /// <paramref name="owner"/>, so that the bar lies under it.
    /// </summary>
    static bool IsDrawnOver(FloatingWidget widget, int owner, List<DrawnGraphic> order)
    {
        var gauge = World
            .Current.FindComponents<BattleUIUnitGauge>()
            .FirstOrDefault(gauge => gauge.BattleId == owner && IsShown(gauge.Object));
        if (gauge is null)
            return false;
        var (barLast, widgetFirst) = (-1, int.MaxValue);
        foreach (var item in order)
        {
            if (item.Graphic.Object.IsWithin(gauge.Object))
                barLast = Math.Max(barLast, item.Order);
            else if (item.Graphic.Object.IsWithin(widget.Object))
                widgetFirst = Math.Min(widgetFirst, item.Order);
        }
        return widgetFirst != int.MaxValue && widgetFirst > barLast;
    }

    static List<(string What, Rect Box, FloatingWidget Widget)> FloatingPlatesOf(bool withLanding)
    {
        List<(string What, Rect Box, FloatingWidget Widget)> shown = [];
        foreach (var number in World.Current.FindComponents<BattleUIDamageData>())
        {
            if (!number.IsShown || !IsShown(number.Object))
                continue;
            var atRest = number.IsLanding && !withLanding;
            var parts = number
                .Object.GetAllInChildren<Image>()
                .Where(image => image.Enabled && image.Object.ActiveInHierarchy && image.Sprite is not null)
                .Where(image => atRest || image.Alpha > Faint)
                .Select(image => UIGeometry.ScreenRect(image.Object))
                .ToList();
            if (parts.Count > 0)
                shown.Add(($"number of {number.Owner}", Landed(number, parts.Aggregate(Union), atRest), number));
        }
        foreach (var word in World.Current.FindComponents<BattleUISkillTexture>())
        {
            if (!word.IsShown || !IsShown(word.Object))
                continue;
            var atRest = word.IsLanding && !withLanding;
            if (
                word.Object.GetAllInChildren<Image>().Single() is not { Sprite: not null } image
                || !image.Object.ActiveInHierarchy
                || image.Alpha <= Faint && !atRest
            )
                continue;
            // The plate takes the right of the word's picture, less its margins of 2 on the right and 3 above and below.
            var box = UIGeometry.ScreenRect(image.Object);
            var scale = box.Height / 36;
            var width = word.Area.Width * scale;
            shown.Add(
                (
                    $"word of {word.Owner}",
                    Landed(word, new(box.XMax - (2 * scale + width), box.Y + 3 * scale, width, 30 * scale), atRest),
                    word
                )
            );
        }
        return shown;

        static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
    }

    /// <summary>
    /// Where a box drawn by a widget that is landing will lie once it stands: grown back from the scale it is drawn at
    /// to the size it stands at (<see cref="FloatingWidget.Fit"/>) about the widget's point, and moved as the point moves to where the widget holds.
    /// </summary>
    static Rect Landed(FloatingWidget widget, Rect drawn, bool atRest)
    {
        if (!atRest || widget.Object.Parent is not { } layer || widget.Object.LocalScale.X <= 0)
            return drawn;
        var (origin, right, up) = (
            UIGeometry.ScreenToLocal(layer, Vector2.Zero),
            UIGeometry.ScreenToLocal(layer, Vector2.UnitX),
            UIGeometry.ScreenToLocal(layer, Vector2.UnitY)
        );
        var perPixel = new Vector2(right.X - origin.X, up.Y - origin.Y);
        var middle = layer.Rect.Bounds.Center;
        Vector2 OnScreen(Vector2 place) => (place + middle - origin) / perPixel;
        var point = OnScreen(widget.RectTransform.AnchoredPosition);
        // A widget drawn smaller than its full size where room was short stands at that size.
        var grow = widget.Fit / widget.Object.LocalScale.X;
        var move = OnScreen(widget.RestingPlace) - point;
        var (a, b) = (point + (drawn.Min - point) * grow + move, point + (drawn.Max - point) * grow + move);
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A place for a downloaded picture that is still empty when no picture is on its way.</summary>
    static IEnumerable<LintFinding> EmptySlots(string view)
    {
        var loaders = World.Current.FindComponents<SpriteLoaderEx>();
        if (loaders.Exists(loader => loader.State == SpriteLoaderEx.LoadState.Loading))
            yield break;
        foreach (var image in World.Current.FindComponents<Image>())
        {
            if (image is not { Enabled: true, HideWhenEmpty: true, Sprite: null } || !IsShown(image.Object))
                continue;
            var slot = UIGeometry.VisibleScreenRect(image.Object).Intersect(Screen);
            if (slot.Width >= 8 && slot.Height >= 8 && IsWaitedFor(image, loaders))
                yield return new(view, EmptySlot, image.Object.Path, slot);
        }
    }

    /// <summary>
    /// A figure's own slot, as a popup's well, that shows neither the figure, once it has come, nor the spinner while it
    /// is on its way.
    /// </summary>
    static IEnumerable<LintFinding> EmptyFigureSlots(string view)
    {
        foreach (var figure in World.Current.FindComponents<OutgameChara2D>())
        {
            if (!figure.HasSlot || figure.chara2d.View.OrNull()?.Object.Parent is not { } slot || !IsShown(slot))
                continue;
            var isShown = figure.IsLoaded && figure.chara2d.IsDispChara() && figure.DrawnAlpha > Faint;
            var isSpinning = slot.GetInChildren<LoadingIndicator>() is { Object.ActiveInHierarchy: true };
            if (!isShown && !isSpinning)
                yield return new(view, EmptySlot, slot.Path, UIGeometry.VisibleScreenRect(slot).Intersect(Screen));
        }
    }

    /// <summary>
    /// A camera's film, such as a model shown in a screen's panel, whose backdrop is a black box (a panel, a well): the
    /// film is clear where the model is not, so the box is what the player sees around the model. A picture behind it,
    /// however dark, is a scene.
    /// </summary>
    static IEnumerable<LintFinding> FilmsOnBlack(string view, List<Seen> drawn)
    {
        foreach (var film in drawn)
        {
            if (film.Graphic is not Image { Texture: RenderTarget })
                continue;
            var area = film.Visible.Width * film.Visible.Height;
            var backdrop = drawn.FindLast(seen =>
                seen.Item.Order < film.Item.Order
                && seen.Graphic is Image { Sprite.Border: var border, Additive: false }
                && border != default
                && seen.Visible.Intersect(film.Visible) is { IsEmpty: false } shared
                && shared.Width * shared.Height >= Hidden * area
            );
            if (backdrop.Graphic is Image { Sprite: { } sprite } box && Light(sprite, box.Color) < Black)
                yield return new(view, FilmOnBlack, film.Graphic.Object.Path, film.Visible, Describe(box));
        }
    }

    /// <summary>The mean light of a sprite's solid pixels as tinted, from 0 for black to 1 for white.</summary>
    static float Light(Sprite sprite, Color tint)
    {
        var (texture, rect) = (sprite.Texture, sprite.Rect);
        if (texture is RenderTarget || texture.PixelBytes != Texture.BytesPerPixel)
            return 1;
        var pixels = texture.Pixels;
        // Some thousands of pixels tell the light of a picture of any size.
        var step = Math.Max(1, (int)(Math.Max(rect.Width, rect.Height) / 64));
        var (sum, count) = (0.0, 0);
        for (var y = (int)rect.Y; y < (int)rect.YMax; y += step)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x += step)
            {
                var at = (y * texture.Width + x) * Texture.BytesPerPixel;
                if (pixels[at + 3] < 128)
                    continue;
                sum +=
                    0.2126 * pixels[at] * tint.R + 0.7152 * pixels[at + 1] * tint.G + 0.0722 * pixels[at + 2] * tint.B;
                count++;
            }
        }
        return count == 0 ? 1 : (float)(sum / count / 255);
    }

    /// <summary>
    /// A reward's or a ware's count ("x2", "x1,200") that lies across the edge of a loaded icon drawn below it: it belongs
    /// wholly inside the icon's frame, as the kit's item icon keeps it, or wholly clear of it. A count that a popup's
    /// backdrop or window hides is not seen, and an icon drawn over a count hides it rather than frames it.
    /// </summary>
    public static List<LintFinding> CountsOnIcons(string view) => [.. CountsOnIcons(view, Drawn())];

    static IEnumerable<LintFinding> CountsOnIcons(string view, List<Seen> drawn)
    {
        var icons = World
            .Current.FindComponents<SpriteLoaderEx>()
            .SelectMany(loader => loader.Slots)
            .Where(image => image is { Enabled: true, Sprite: not null } && IsShown(image.Object))
            .ToHashSet();
        for (var i = 0; i < drawn.Count; i++)
        {
            var count = drawn[i];
            if (count.Graphic is not Label label || !Count().IsMatch(PlainText(label)))
                continue;
            for (var j = 0; j < i; j++)
            {
                if (drawn[j].Graphic is not Image image || !icons.Contains(image))
                    continue;
                var rect = UIGeometry.VisibleScreenRect(image.Object);
                var shared = rect.Intersect(count.Visible);
                if (
                    shared.Width > Tolerance
                    && shared.Height > Tolerance
                    && !Contains(Inset(rect, 2), count.Visible)
                    && !IsHidden(drawn, i)
                    && !IsHidden(drawn, j, until: i)
                )
                    yield return new(view, CountOnIcon, PlainText(label), count.Visible, image.Object.Path);
            }
        }
    }

    /// <summary>
    /// Whether what is drawn after a text or a picture, and before what is drawn at <paramref name="until"/>, hides it, as
    /// a popup's backdrop or window hides an icon of the screen behind from the popup's own count.
    /// </summary>
    static bool IsHidden(List<Seen> drawn, int item, int until = int.MaxValue)
    {
        for (var above = item + 1; above < Math.Min(until, drawn.Count); above++)
        {
            if (IsCover(drawn[above]) && Hides(drawn[above], drawn[item]))
                return true;
        }
        return false;
    }

    [GeneratedRegex(@"^\s*[x×]\s?\d[\d,]*\s*$")]
    private static partial Regex Count();

    /// <summary>Whether a loader has been given the slot; a slot for an optional picture is otherwise left alone.</summary>
    static bool IsWaitedFor(Image image, List<SpriteLoaderEx> loaders) =>
        loaders.Exists(loader => loader.Slots.Contains(image));

    static bool IsShown(SceneObject item) =>
        item.ActiveInHierarchy
        && UIGeometry.GroupAlpha(item) > Faint
        && item.GetInParent<Canvas>() is { Root.Camera: var camera }
        && camera.OrNull()?.Target is null;

    /// <summary>Whether the text holds a figure of four digits or more that is not grouped in thousands.</summary>
    /// <remarks>
    /// Dates, times, versions, codes and numbers that follow a '#' or "ID", or that run to nine digits as an ID does,
    /// are not amounts and keep their form; nor does what a player wrote, which is shown without markup.
    /// </remarks>
    public static bool BareFigures(string text) => UngroupedFigure().IsMatch(text);

    [GeneratedRegex(@"(?<![\d,.:/#\-A-Za-wyz]|ID:? ?|No\. ?|[Cc]ode :? ?)\d{4,8}(?![\d,.:/\-A-Za-z])")]
    private static partial Regex UngroupedFigure();

    [GeneratedRegex("</?(b|i|size|color)(=[^>]*)?>")]
    private static partial Regex MarkupTag();

    readonly record struct Seen(DrawnGraphic Item, Rect Ink, Rect Visible)
    {
        public Graphic Graphic => Item.Graphic;
    }
}
