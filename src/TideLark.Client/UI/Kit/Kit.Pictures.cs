namespace TideLark.UI;

// Pictures, icons and the small read-only displays made of them.
partial class Kit
{
    public const float ItemIconSize = 96;

    /// <summary>
    /// The widest count a drop's count sets at its full size: five digits with their separator, above any reward, price
    /// or stock the game gives (the largest, a quest's orbs or a chest's gold, stay under 100,000).
    /// </summary>
    public const string WidestItemCount = "x99,999";

    /// <summary>The size of every drop's count, whatever the count.</summary>
    public const float ItemCountSize = 18;

    /// <summary>The width of a drop's count, which holds <see cref="WidestItemCount"/> at its size, outline and all.</summary>
    public const float ItemCountWidth = ItemIconSize - 2 * Theme.SmallGap;

    const float ItemCountHeight = 28;

    const float BadgeSize = 28;
    public const float TagHeight = 28;
    const float StarSize = 22;
    const float GaugeWidth = 240;

    static readonly Vector2 s_pillSize = new(184, 40);
    static readonly Color s_gaugeStart = new(0.72f, 0.74f, 1);

    /// <summary>A sprite, at its own size until it is given another.</summary>
    /// <remarks>A pill keeps its words clear of its rounded ends (see <see cref="PillRoom"/>).</remarks>
    public static SceneObject Image(Sprite sprite)
    {
        var image = Draft(sprite.Name).Skin(sprite).Set<Image>(image => image.SetNativeSize());
        return Skins.IsCapsule(sprite) ? image.With<PillRoom>() : image;
    }

    public static SceneObject Image(out Image image, Sprite sprite) => Image(sprite).As(out image);

    /// <summary>A place for a picture that is set later: empty until then, and never distorted.</summary>
    public static SceneObject Image() =>
        Draft(nameof(Image)).With<Image>(image => (image.HideWhenEmpty, image.Fit) = (true, ImageFit.Contain));

    public static SceneObject Image(out Image image) => Image().As(out image);

    /// <summary>A plain rectangle of colour.</summary>
    public static SceneObject Box(Color color) => Draft(nameof(Box)).Skin(null).Tint(color);

    public static SceneObject Icon(Glyph glyph, float size = Theme.IconSize, Color? color = null) =>
        Image(glyph.Sprite()).Size(size).Tint(color ?? Theme.Foam).Set<Image>(image => image.Fit = ImageFit.Contain);

    /// <summary>A soft round light, to put behind something precious.</summary>
    public static SceneObject Light(Color color, float size) => Image(Skins.Light).Tint(color).Size(size).Additive();

    /// <summary>A glow around its parent, to mark it as chosen.</summary>
    public static SceneObject Highlight(Color? color = null) => Image(Skins.Glow).Tint(color ?? Theme.Glass).Fill();

    /// <summary>A picture that is set later, cropped to a rounded frame: a card, a banner, a thumbnail.</summary>
    public static SceneObject Card(out Image art, Color? edge = null) => Card(out art, out _, edge);

    public static SceneObject Card(out Image art, out Image frame, Color? edge = null) =>
        Draft(nameof(Card))
            .Skin(Skins.Plate)
            .Children(
                Image(out art).Named("Art").Cover().Rounded(Theme.CornerRadius - 1).Fill(1),
                Image(out frame, Skins.Frame).Tint(edge ?? Theme.Brass).Fill()
            );

    /// <summary>A bar whose fill's <c>FillAmount</c> and <c>Color</c> are set by its screen.</summary>
    public static SceneObject Gauge(out Image fill, Color? color = null) =>
        Image(Skins.PillWell)
            .Named(nameof(Gauge))
            .Size(GaugeWidth, Theme.GaugeHeight)
            .Wide()
            .Children(
                Image(out fill, Skins.GaugeFill)
                    .Tint(color ?? Theme.Glass)
                    .Fill(1)
                    .With<GradientEffect>(shade => shade.From = s_gaugeStart)
            );

    /// <summary>A bar that shows a slider's value.</summary>
    public static SceneObject Gauge(out Slider slider, Color? color = null) =>
        Gauge(out Image fill, color).With(out slider, bar => (bar.Fill, bar.Interactable) = (fill, false));

    /// <summary>An icon and an amount in a dark capsule.</summary>
    public static SceneObject Pill(Glyph glyph, Color color, out CommonTextUI amount) =>
        Image(Skins.PillWell)
            .Size(s_pillSize)
            .Row(
                Theme.SmallGap,
                Icon(glyph, Theme.Margin, color),
                Number(out amount).Align(Anchor.Right).FontSize(22).Flex()
            )
            .Padding(Theme.Gap, 0);

    /// <summary>A short word on a coloured capsule, such as "NEW".</summary>
    /// <remarks>A tag often stands over the edge of the button that it marks, where a player taps its word.</remarks>
    public static SceneObject Tag(string key, Color? color = null) =>
        Image(Skins.Pill)
            .TakesControlTaps()
            .Tint(color ?? Theme.Coral)
            .Row(Note(key).Weight(FontWeight.Heavy).Tint(Theme.Ink).OneLine())
            .Padding(Skins.PillEnd(TagHeight), 0)
            .Hug()
            .Height(TagHeight)
            .With<LegibleAtAnyScale>();

    public static SceneObject Tag(out CommonTextUI text, string key = "", Color? color = null) =>
        Tag(key, color).As(out text);

    /// <summary>The mark that asks for attention, on its button's corner and half past its edge.</summary>
    public static SceneObject Badge() =>
        Image(Skins.Badge)
            .TakesControlTaps()
            .Size(BadgeSize)
            .Children(Icon(Glyph.Alert, BadgeSize / 2).At(Anchor.Center));

    /// <summary>A badge with a count.</summary>
    public static SceneObject Badge(out CommonTextUI count) =>
        Image(Skins.Badge)
            .TakesControlTaps()
            .Row(Number(out count).FontSize(16))
            .Padding(Theme.SmallGap, 0)
            .Hug()
            .Height(BadgeSize)
            .Set<LayoutItem>(sizing => sizing.MinSize = new(BadgeSize));

    public static SceneObject Stars(out StarRow stars, int most = 5, float size = StarSize, bool showUnlit = false) =>
        Row(0, Repeat(most, _ => Icon(Glyph.Star, size)))
            .Named(nameof(Stars))
            .With(out stars, row => (row.ShowsUnlit, row.Count) = (showUnlit, most));

    /// <summary>A recess for the icon of an item, sphere, medal or card, with its count in the corner.</summary>
    public static SceneObject ItemIcon(out ItemLoader loader, float size = ItemIconSize) =>
        Templates.Draft(out loader).Size(size);

    /// <summary>How far an item's picture stands in from the frame it is shown in, on every side.</summary>
    public const float IconInset = 4;

    /// <summary>
    /// The count in the corner of an item's icon, for a frame that holds the picture <see cref="IconInset"/> in from its
    /// edges: it stands a step in from the frame at the sides and foot, so that its letters and their outline lie wholly
    /// on the picture, never across its edge.
    /// </summary>
    public static SceneObject IconCount(out CommonTextUI count) =>
        Outlined(out count).OneLine().Align(Anchor.Right).Dock(Anchor.Bottom, 28, (Theme.SmallGap, Theme.SmallGap / 2));

    /// <summary>
    /// The count under a quest result's drop: one line at one size for every count up to
    /// <see cref="WidestItemCount"/>, so that a large count beside a small one reads the same.
    /// </summary>
    public static SceneObject ItemCount(out CommonTextUI text) =>
        Outlined(out text).OneLine().FontSize(ItemCountSize).Size(ItemCountWidth, ItemCountHeight);

    public static SceneObject Spinner(float size) => Templates.Draft(nameof(LoadingIndicator)).Size(size);
}
