namespace TideLark.UI;

// What goes into a popup's window.
partial class Kit
{
    const float CloseInset = 14;
    const float CloseButtonSize = 48;
    const float TitledSide = 20;
    const float HeadingHeight = 40;

    const float TitleLineGap = 12;

    /// <summary>How far below a titled window's top its title's middle lies.</summary>
    public const float TitleMiddle = TitledSide + HeadingHeight / 2;

    /// <summary>The height about the title's middle that keeps clear of the line under the title.</summary>
    public const float TitleBand = HeadingHeight + 2 * TitleLineGap;
    const float MessageHeight = 104;

    /// <summary>Lays a window's content out as a title, a line and the given children in a column below.</summary>
    public static SceneObject Titled(this SceneObject content, string titleKey, params IEnumerable<SceneObject> body) =>
        content.Titled(out _, titleKey, body);

    /// <summary>An empty title takes its line with it.</summary>
    public static SceneObject Titled(
        this SceneObject content,
        out CommonTextUI title,
        string titleKey,
        params IEnumerable<SceneObject> body
    )
    {
        var heading = Row(Heading(out title, titleKey).OneLine().Flex())
            .Padding(CloseButtonSize, 0)
            .Height(HeadingHeight)
            .Wide();
        var (text, line) = (title, Divider());
        return content
            .Column(
                Theme.Margin,
                [Column(TitleLineGap, heading, line).With<TitleLine>(it => (it.Title, it.Line) = (text, line)), .. body]
            )
            .Padding(new Insets(WindowPadding, TitledSide, WindowPadding, WindowPadding))
            .Align(Anchor.Top);
    }

    /// <summary>The width that a titled window of the given width leaves its title, clear of the close button.</summary>
    public static float TitleRoom(float windowWidth) => windowWidth - 2 * (TitledSide + CloseButtonSize);

    /// <summary>A popup's main text, with room to breathe however short it is.</summary>
    public static SceneObject Message(out CommonTextUI text, string key = "") =>
        Text(out text, key).Set<LayoutItem>(sizing => sizing.MinSize = new(0, MessageHeight));

    /// <summary>The row of buttons at the foot of a popup.</summary>
    public static SceneObject Buttons(params IEnumerable<SceneObject> buttons) => Row(WindowPadding, buttons);

    public static SceneObject CloseButton(out CommonButtonUI button, Action clicked) =>
        Round(out button, Glyph.Close, clicked, CloseButtonSize)
            .At(Anchor.TopRight, -CloseInset, -CloseInset)
            .Sound("se_close");

    /// <summary>Shows the line under a title only while there is a title.</summary>
    sealed class TitleLine : Component
    {
        public Label Title { get; set; } = null!;
        public SceneObject Line { get; set; } = null!;

        protected override void LateTick() => Line.SetActive(Title.Text.Length > 0);
    }
}
