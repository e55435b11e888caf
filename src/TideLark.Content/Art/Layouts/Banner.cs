using System.Globalization;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>A wide picture for a quest, event, gacha or shop: a place, a title on the left and figures on the right.</summary>
/// <param name="Title">Left empty where the screen writes its own.</param>
public sealed record Banner(Scenery Scenery, string Title = "", string Subtitle = "")
{
    /// <summary>The height at which a banner is laid out, before it is scaled to its frame.</summary>
    const float LayoutHeight = 200;

    /// <summary>The title's size where the banner is shown large enough for it to read at that size.</summary>
    const float TitleSize = 44;

    /// <summary>The subtitle's size where the banner is shown large enough for it to read at that size.</summary>
    const float SubtitleSize = 21;

    /// <summary>The room, in canvas units at the height the banner is shown, between its last letters and its foot.</summary>
    public const float FootRoom = Theme.SmallGap;

    /// <summary>Where the words begin, in layout units from the left.</summary>
    const float TitleLeft = 24;

    /// <summary>Where a poster's words begin, in layout units from the left.</summary>
    const float PosterLeft = 14;

    /// <summary>A poster's title and subtitle sizes, in layout units, where the banner is shown large enough.</summary>
    const float PosterTitleSize = 28,
        PosterSubtitleSize = 12.5f;

    /// <summary>A poster's steps between lines, in parts of their sizes: within the title, and from its last baseline to the subtitle's.</summary>
    const float TitleLeading = 1.05f,
        TitleGap = 1.45f;

    /// <summary>How much nearer the words a chimera's fins reach than a guest does, in layout units.</summary>
    const float ChimeraReach = 48;

    /// <summary>How far past the words' room the ground stays calm: half a title's height, and its dark edge.</summary>
    const float CalmBeyond = 28;

    /// <summary>Over how many layout units the calm ground fades out, behind the figures.</summary>
    const float CalmFade = 48;

    /// <summary>How far a letter such as 'g' reaches below its baseline, as a share of its type size.</summary>
    const float Descent = 0.25f;

    /// <summary>How high a capital stands above its baseline, as a share of its type size.</summary>
    const float CapHeight = 0.7f;

    /// <summary>How far, in layout units, a title's rule runs below its baseline, and the first subtitle's baseline below the rule.</summary>
    const float RuleBelow = 16,
        SubtitleBelowRule = 34;

    /// <summary>A plate's corner and brass edge, in canvas units at the height it is shown: those of the kit's windows.</summary>
    public const float PlateCorner = 16,
        PlateEdge = 2;

    public Color Accent { get; init; } = Glass;

    /// <summary>The height, in canvas units, at which the screens show the picture; 0 for the picture's own height.</summary>
    public float ShownHeight { get; init; }

    /// <summary>
    /// The words stand large at the banner's foot, as on a poster, with the place showing above them; otherwise they
    /// stand beside the figures in the middle of its height.
    /// </summary>
    public bool Poster { get; init; }

    /// <summary>Who appears, the foremost first.</summary>
    public CastCard[] Cards { get; init; } = [];
    public Chimera? Chimera { get; init; }
    public CatalogueItem? Item { get; init; }

    /// <summary>
    /// A title with nobody beside it, such as a chapter's or an event's: it stands on a plate of the kit's, with round
    /// corners that let the map show past them and a fine brass edge, rather than as a dark square cut from a picture.
    /// </summary>
    public bool IsPlate => Title != "" && Cards.Length == 0 && Chimera is null && Item is null;

    public byte[] Picture(int width = 640, int height = 200) =>
        IsPlate
            ? Painting.Cutout(width, height, pen => PaintPlate(pen, width, height))
            : Painting.Opaque(width, height, pen => Paint(pen, width, height));

    public void Paint(Pen pen, float width, float height) => Paint(pen, width, height, BannerLayers.All);

    /// <summary>Paints some layers of the banner alone, as where its glints are told apart from its words.</summary>
    public void Paint(Pen pen, float width, float height, BannerLayers layers)
    {
        if (layers.HasFlag(BannerLayers.Ground))
            Backdrop.Paint(pen, Scenery, width, height);
        var scale = height / LayoutHeight;
        pen.At(0, 0, scale, () => Compose(pen, width / scale, ShownHeight > 0 ? ShownHeight : height, layers));
    }

    /// <summary>The words' room, from the banner's left to a little past where the figures begin, or a plate's whole width.</summary>
    static SKRect WordsRoom(float width, float end, bool plate) =>
        new(0, 0, plate ? width : end + WordsClearance, LayoutHeight);

    const float WordsClearance = 12;

    void PaintPlate(Pen pen, float width, float height)
    {
        // The plate's measures are the kit's in canvas units, so they are drawn to the picture's scale where it is shown.
        var units = ShownHeight > 0 ? height / ShownHeight : 1;
        var (corner, edge) = (PlateCorner * units, PlateEdge * units);
        pen.Within(Outlines.Box(0, 0, width, height, corner), () => Paint(pen, width, height));
        pen.Line(
            Outlines.Box(edge / 2, edge / 2, width - edge, height - edge, corner - edge / 2),
            Wash.Down(0, height, Color.Hex(0xFBE3A0), Brass, Color.Hex(0xC08F3C)),
            edge
        );
    }

    /// <summary>The least size, in layout units, of a line that must read at the least type size in the narrowest window.</summary>
    public static float LeastSize(float shownHeight) =>
        CommonTextUI.LeastSize * Display.TallestHeight / Display.ReferenceHeight * LayoutHeight / shownHeight;

    void Compose(Pen pen, float width, float shownHeight, BannerLayers layers)
    {
        const float spacing = 96;
        var (ground, words) = (layers.HasFlag(BannerLayers.Ground), layers.HasFlag(BannerLayers.Words));
        var x = width - Math.Min(110, width / 4);
        // A title with nobody beside it is a plate: a burst with nothing before it, at the end of the words' ground,
        // reads as a stray picture set beside them.
        var plate = IsPlate;
        if (ground && !plate)
            pen.Sunburst(x, 100, 260, Accent.Lighter().WithAlpha(0.5f));
        // A chimera spreads its fins further towards the words than a guest reaches.
        var end = x - 100 - Math.Max(0, Cards.Length - 1.6f) * spacing - (Chimera is null ? 0 : ChimeraReach);
        // A glint among letters reads as one of them, so the glitter keeps to the figures' side of the words' room.
        if (layers.HasFlag(BannerLayers.Glints))
            pen.Glitter(
                width,
                LayoutHeight,
                Accent,
                8,
                (int)Scenery,
                Title == "" ? default : WordsRoom(width, end, plate)
            );
        var left = Poster ? PosterLeft : TitleLeft;
        var room = end - left;
        var poster = Poster && Title != "" ? SetPoster(room, shownHeight) : null;
        // The words need a calm ground: a shape of the place behind them, such as a clock face or the sunburst's rays,
        // reads as part of them. It holds past the end of the words' room and fades out behind the figures, which stand
        // on it whole; under a poster's words it rises from the foot and fades out above them.
        if (ground && poster is not null)
            pen.Flood(
                CalmGround(end + CalmBeyond),
                Wash.Down(PosterTop(shownHeight) - CalmFade, PosterTop(shownHeight), Ink.WithAlpha(0), Ink)
            );
        else if (ground && plate)
            pen.Flood(PlateGround);
        else if (ground && Title != "")
            pen.Flood(CalmGround(end + CalmBeyond));
        if (ground && Chimera is not null)
            pen.At(x, 108, 0.42f, new ChimeraPainter(pen, Chimera).Paint);
        if (ground && Item is not null)
            pen.At(x, 100, 1.4f, () => new IconPainter(pen).Item(Item));
        foreach (var (place, card) in ground ? Cards.Index().Reverse() : [])
            pen.At(x + (Cards.Length > 1 ? 30 : 0) - place * spacing, 84, place == 0 ? 0.36f : 0.32f, () =>
                new CharacterPainter(pen, card.Member, card.Wear).Paint(place == 1 ? Mood.Wink : Mood.Smile, tilt: -4)
            );
        if (Title == "" || !words)
            return;
        if (poster is { } set)
        {
            WritePoster(pen, set, left, room);
            return;
        }

        if (plate)
        {
            WritePlate(pen, width, room, shownHeight);
            return;
        }

        // A small banner writes its words larger, so that they still read.
        var least = LeastSize(shownHeight);
        // The subtitle keeps to the words' room, off the figures: where it is too long for one line at its size, two.
        var size = Math.Max(SubtitleSize, least);
        var lines = LineOutline.Width(Subtitle, FontWeight.Bold) * size > room ? Halves(Subtitle) : [Subtitle];
        var leading = size * 1.1f;
        // Where the lines would run down onto the frame at the banner's foot, the words stand higher together.
        var lowest = LayoutHeight - FootRoom * LayoutHeight / shownHeight - Descent * size;
        var lift = Math.Max(0, 154 + (lines.Length - 1) * leading - lowest);
        pen.Write(
            Title,
            TitleLeft,
            104 - lift,
            Math.Max(TitleSize, least),
            Wash.Down(68, 106, Color.White, Lamplight),
            SKTextAlign.Left,
            Ink,
            room
        );
        pen.Line(
            string.Create(CultureInfo.InvariantCulture, $"M{TitleLeft},{120 - lift} h{room}"),
            Wash.Across(TitleLeft, room, Brass, Brass.WithAlpha(0)),
            2
        );
        var first = 154 - lift;
        foreach (var (index, line) in lines.Index())
            pen.Write(
                line,
                TitleLeft,
                first + index * leading,
                size,
                Accent.Lighter(),
                SKTextAlign.Left,
                Ink,
                room,
                FontWeight.Bold
            );
    }

    /// <summary>
    /// Writes a plate's words as one block in the middle of its height, so that the plate holds the same room above and
    /// below them: a title alone stands in the middle of its width too, over a rule that fades out to either side, and a
    /// title over a subtitle keeps to the left of the words' room with its rule running out to the right.
    /// </summary>
    void WritePlate(Pen pen, float width, float room, float shownHeight)
    {
        var least = LeastSize(shownHeight);
        var (titleSize, subtitleSize) = (Math.Max(TitleSize, least), Math.Max(SubtitleSize, least));
        string[] lines =
            Subtitle == "" ? []
            : LineOutline.Width(Subtitle, FontWeight.Bold) * subtitleSize > room ? Halves(Subtitle)
            : [Subtitle];
        var leading = subtitleSize * 1.1f;
        var cap = CapHeight * titleSize;
        // The block runs from the title's capitals to the rule under a title alone, or to the last line's baseline.
        var block = cap + RuleBelow + (lines.Length == 0 ? 0 : SubtitleBelowRule + (lines.Length - 1) * leading);
        var baseline = (LayoutHeight - block) / 2 + cap;
        var rule = baseline + RuleBelow;
        var alone = lines.Length == 0;
        var (x, align, span) = alone
            ? (width / 2, SKTextAlign.Center, width - 2 * TitleLeft)
            : (TitleLeft, SKTextAlign.Left, room);
        pen.Write(
            Title,
            x,
            baseline,
            titleSize,
            Wash.Down(baseline - cap, baseline + 2, Color.White, Lamplight),
            align,
            Ink,
            span
        );
        if (alone)
        {
            var half = Math.Min(span, LineOutline.Width(Title, FontWeight.Heavy) * titleSize) / 2 + TitleLeft;
            pen.Line(
                string.Create(CultureInfo.InvariantCulture, $"M{x - half},{rule} h{2 * half}"),
                Wash.Across(x - half, x + half, Brass.WithAlpha(0), Brass, Brass.WithAlpha(0)),
                2
            );
            return;
        }
        pen.Line(
            string.Create(CultureInfo.InvariantCulture, $"M{TitleLeft},{rule} h{room}"),
            Wash.Across(TitleLeft, room, Brass, Brass.WithAlpha(0)),
            2
        );
        foreach (var (index, line) in lines.Index())
            pen.Write(
                line,
                TitleLeft,
                rule + SubtitleBelowRule + index * leading,
                subtitleSize,
                Accent.Lighter(),
                SKTextAlign.Left,
                Ink,
                room,
                FontWeight.Bold
            );
    }

    /// <summary>A poster's lines, each with its baseline, and their sizes.</summary>
    sealed record PosterWords(
        (string Text, float Baseline)[] Title,
        float TitleSize,
        (string Text, float Baseline)[] Subtitle,
        float SubtitleSize
    );

    /// <summary>A poster's title and subtitle sizes at the height the banner is shown.</summary>
    static (float Title, float Subtitle) PosterSizes(float shownHeight) =>
        (Math.Max(PosterTitleSize, LeastSize(shownHeight)), Math.Max(PosterSubtitleSize, LeastSize(shownHeight)));

    /// <summary>The baseline of a poster's last line, which keeps the foot's room below it.</summary>
    static float PosterFoot(float shownHeight) =>
        LayoutHeight - FootRoom * LayoutHeight / shownHeight - Descent * PosterSizes(shownHeight).Subtitle;

    /// <summary>
    /// The top of the highest words a poster holds, two lines of title over its line of subtitle: the calm ground under
    /// them is the same whatever they say.
    /// </summary>
    static float PosterTop(float shownHeight)
    {
        var (title, subtitle) = PosterSizes(shownHeight);
        return PosterFoot(shownHeight) - subtitle * TitleGap - title * (TitleLeading + 0.75f);
    }

    /// <summary>
    /// Sets a poster's words within their room: the title, broken in two where it is too long for the room at its size,
    /// over one line of subtitle, which stands at the foot, smaller where it is too long. Each keeps its place whatever
    /// the other says.
    /// </summary>
    PosterWords SetPoster(float room, float shownHeight)
    {
        var (titleSize, subtitleSize) = PosterSizes(shownHeight);
        var title = LineOutline.Width(Title, FontWeight.Heavy) * titleSize > room ? Halves(Title) : [Title];
        var baseline = PosterFoot(shownHeight) - subtitleSize * TitleGap;
        var above = new (string, float)[title.Length];
        for (var line = title.Length - 1; line >= 0; line--, baseline -= titleSize * TitleLeading)
            above[line] = (title[line], baseline);
        return new(above, titleSize, [(Subtitle, PosterFoot(shownHeight))], subtitleSize);
    }

    static void WritePoster(Pen pen, PosterWords words, float left, float room)
    {
        foreach (var (text, baseline) in words.Title)
            pen.Write(text, left, baseline, words.TitleSize, Foam, SKTextAlign.Left, Ink, room);
        foreach (var (text, baseline) in words.Subtitle)
            pen.Write(text, left, baseline, words.SubtitleSize, Brass, SKTextAlign.Left, Ink, room, FontWeight.Bold);
    }

    /// <summary>
    /// A plate's ground: the deep blue of the kit's windows, from top to foot, through which the place behind shows
    /// only as a shadow.
    /// </summary>
    static Wash PlateGround =>
        Wash.Down(0, LayoutHeight, Color.Hex(0x1D3F74).WithAlpha(0.94f), Color.Hex(0x0F2046).WithAlpha(0.94f));

    /// <summary>Ink from the left edge, darkest at the edge and nearly as dark to the end of the calm, then fading out.</summary>
    static Wash CalmGround(float calm)
    {
        const int stops = 16;
        var end = calm + CalmFade;
        return Wash.Across(
            0,
            end,
            [
                .. Enumerable
                    .Range(0, stops)
                    .Select(stop => stop * end / (stops - 1))
                    .Select(at =>
                        Ink.WithAlpha(
                            at <= calm
                                ? Maths.LerpUnclamped(0.95f, 0.9f, at / calm)
                                : Maths.LerpUnclamped(0.9f, 0, (at - calm) / CalmFade)
                        )
                    ),
            ]
        );
    }

    /// <summary>A text cut in two at the space nearest its middle.</summary>
    static string[] Halves(string text)
    {
        var spaces = text.Index().Where(pair => pair.Item == ' ').Select(pair => pair.Index).ToList();
        if (spaces.Count == 0)
            return [text];
        var cut = spaces.MinBy(index => Math.Abs(2 * index - text.Length));
        return [text[..cut], text[(cut + 1)..]];
    }
}

/// <summary>The layers of a banner's picture.</summary>
[Flags]
public enum BannerLayers
{
    Ground = 1,
    Glints = 2,
    Words = 4,
    All = Ground | Glints | Words,
}
