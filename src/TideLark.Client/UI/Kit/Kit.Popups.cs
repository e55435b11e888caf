namespace TideLark.UI;

// What goes into a popup's window.
partial class Kit
{
    const float CloseInset = 14;
    const float CloseButtonSize = 48;
    const float TitledSide = 20;
    const float HeadingHeight = 40;

    const float TitleLineGap = 12;

    /// <summary>
    /// How far a titled window's title keeps from either side of the window: clear of the close button in its corner by
    /// the kit's margin, and as far from the other side, so that it stays in the middle.
    /// </summary>
    const float TitleSide = CloseInset + CloseButtonSize + Theme.Margin;

    /// <summary>How far below a titled window's top its title's middle lies.</summary>
    public const float TitleMiddle = TitledSide + HeadingHeight / 2;

    /// <summary>The height about the title's middle that keeps clear of the line under the title.</summary>
    public const float TitleBand = HeadingHeight + 2 * TitleLineGap;
    const float MessageHeight = 104;

    /// <summary>Lays a window's content out as a title, a line and the given children in a column below.</summary>
    public static SceneObject Titled(this SceneObject content, string titleKey, params IEnumerable<SceneObject> body) =>
        content.Titled(out _, titleKey, body);

    /// <summary>
    /// An empty title takes its row and line with it, and the content rises to the window's top, kept clear of the
    /// close button at its sides.
    /// </summary>
    public static SceneObject Titled(
        this SceneObject content,
        out CommonTextUI title,
        string titleKey,
        params IEnumerable<SceneObject> body
    )
    {
        var heading = Row(Heading(out title, titleKey).OneLine().Flex())
            .Padding(TitleSide - WindowPadding, 0)
            .Height(HeadingHeight)
            .Wide();
        var text = title;
        return content
            .Column(Theme.Margin, [Column(TitleLineGap, heading, Divider()).As(out SceneObject band), .. body])
            .Padding(TitledPadding)
            .Align(Anchor.Top)
            .With<TitleLine>(it => (it.Title, it.Band) = (text, band));
    }

    /// <summary>The width that a titled window of the given width leaves its title, clear of the close button.</summary>
    public static float TitleRoom(float windowWidth) => windowWidth - 2 * TitleSide;

    /// <summary>A popup's main text, with room to breathe however short it is.</summary>
    public static SceneObject Message(out CommonTextUI text, string key = "") =>
        Text(out text, key).Reading().Set<LayoutItem>(sizing => sizing.MinSize = new(0, MessageHeight));

    /// <summary>The row of buttons at the foot of a popup.</summary>
    public static SceneObject Buttons(params IEnumerable<SceneObject> buttons) => Row(WindowPadding, buttons);

    public static SceneObject CloseButton(out CommonButtonUI button, Action clicked) =>
        Round(out button, Glyph.Close, clicked, CloseButtonSize)
            .At(Anchor.TopRight, -CloseInset, -CloseInset)
            .Sound("se_close");

    static readonly Insets TitledPadding = new(WindowPadding, TitledSide, WindowPadding, WindowPadding);

    /// <summary>
    /// Without a title the content's sides keep clear of the close button in the window's corner, and its top keeps the
    /// window's padding that its foot keeps: the nearer side of a title's band would leave the words tight under the edge.
    /// </summary>
    static readonly Insets UntitledPadding = TitledPadding with
    {
        Left = CloseInset + CloseButtonSize + Theme.SmallGap,
        Top = WindowPadding,
        Right = CloseInset + CloseButtonSize + Theme.SmallGap,
    };

    /// <summary>Shows a window's title, with its row and the line under it, only while there is a title.</summary>
    sealed class TitleLine : Component
    {
        bool? m_isTitled;

        public Label Title { get; set; } = null!;
        public SceneObject Band { get; set; } = null!;

        protected override void LateTick()
        {
            var isTitled = Title.Text.Length > 0;
            if (isTitled == m_isTitled)
                return;
            m_isTitled = isTitled;
            Band.SetActive(isTitled);
            Object.Get<LayoutGroup>()!.Padding = isTitled ? TitledPadding : UntitledPadding;
        }
    }
}
