namespace TideLark.UI;

// Buttons. Each is a CommonButtonUI, named after its text key or its icon.
partial class Kit
{
    const float RoundIconShare = 0.46f;
    const float MenuButtonSize = 80;

    public static SceneObject Button(string key, Action? clicked = null) =>
        Captioned(Skins.Secondary, key, Theme.Foam, clicked);

    public static SceneObject Button(out CommonButtonUI button, string key, Action? clicked = null) =>
        Button(key, clicked).As(out button);

    /// <summary>
    /// The brass button: a screen's one main action. While it cannot be pressed its label turns pale and greys with it,
    /// so that a disabled button's words look alike whatever its plate.
    /// </summary>
    public static SceneObject Primary(string key, Action? clicked = null) =>
        Captioned(Skins.Primary, key, Theme.Ink, clicked)
            .Set<CommonButtonUI>(button =>
                button.OnInteractable += canPress => button.Label?.Color = canPress ? Theme.Ink : Theme.Foam
            );

    public static SceneObject Primary(out CommonButtonUI button, string key, Action? clicked = null) =>
        Primary(key, clicked).As(out button);

    /// <summary>For what cannot be undone.</summary>
    public static SceneObject Danger(string key, Action? clicked = null) =>
        Captioned(Skins.Danger, key, Theme.Foam, clicked);

    public static SceneObject Danger(out CommonButtonUI button, string key, Action? clicked = null) =>
        Danger(key, clicked).As(out button);

    /// <summary>A tab whose screen swaps its sprite between <see cref="Skins.Tab"/> and <see cref="Skins.TabOn"/> itself.</summary>
    public static SceneObject TabButton(string key, Action? clicked = null) =>
        Captioned(Skins.Tab, key, Theme.Foam, clicked).Small().Size(Theme.TabSize).NeverDim();

    public static SceneObject TabButton(out CommonButtonUI button, string key, Action? clicked = null) =>
        TabButton(key, clicked).As(out button);

    /// <summary>A tab that is lit, in place of dimmed, while its screen keeps it from being pressed.</summary>
    public static SceneObject PageTab(out CommonButtonUI button, string key, Action? clicked = null)
    {
        var tab = TabButton(out button, key, clicked).NeverDim();
        var face = tab.Require<Image>();
        button.OnInteractable += canPress => face.Sprite = canPress ? Skins.Tab : Skins.TabOn;
        return tab;
    }

    public static SceneObject Round(Glyph glyph, Action? clicked = null, float size = Theme.RoundButtonSize) =>
        Image(Skins.Round)
            .Named(glyph.ToString())
            .Size(size)
            .OnClick(clicked)
            .Children(
                Icon(glyph, color: Theme.Brass)
                    .Named(nameof(Icon))
                    .Span(new((1 - RoundIconShare) / 2), new((1 + RoundIconShare) / 2))
            );

    public static SceneObject Round(
        out CommonButtonUI button,
        Glyph glyph,
        Action? clicked = null,
        float size = Theme.RoundButtonSize
    ) => Round(glyph, clicked, size).As(out button);

    /// <summary>A round button with a caption across its foot.</summary>
    public static SceneObject MenuButton(
        Glyph glyph,
        string key,
        Action? clicked = null,
        float size = MenuButtonSize
    ) =>
        Round(glyph, clicked, size)
            .Named(key)
            .Children(
                // It reaches past the round's foot and sides.
                Outlined(out var caption, key)
                    .FontSize(18)
                    .OneLine()
                    .TakesControlTaps()
                    .Dock(Anchor.Bottom, Theme.Margin, new Insets(-12, 0, -12, -10))
            )
            .Set<CommonButtonUI>(button => button.Label = caption);

    /// <summary>A bare icon with a tap area around it.</summary>
    public static SceneObject IconButton(Glyph glyph, Action? clicked = null, float size = Theme.RoundButtonSize) =>
        Draft(glyph.ToString())
            .Size(size)
            .OnClick(clicked)
            .Children(Icon(glyph, color: Theme.Brass).Named(nameof(Icon)).Span(new(0.2f), new(0.8f)));

    public static SceneObject IconButton(
        out CommonButtonUI button,
        Glyph glyph,
        Action? clicked = null,
        float size = Theme.RoundButtonSize
    ) => IconButton(glyph, clicked, size).As(out button);

    /// <summary>An unseen button over its whole parent, for "tap to go on".</summary>
    public static SceneObject TapArea(Action? clicked = null) => Draft(nameof(TapArea)).Fill().OnClick(clicked);

    /// <summary>
    /// The wait of a used button, laid over it hidden, to stand in place of its caption while it waits: a clock and
    /// the time left, at the caption's own size and font, in the pill's straight part. Every button that counts down to
    /// its next use reads alike, whatever its plate or size.
    /// </summary>
    public static SceneObject Wait(CommonButtonUI button, out CommonTextUI timeLeft)
    {
        var caption = button.Label!;
        var height = button.Object.Rect.SizeDelta.Y;
        return Row(
                Theme.SmallGap,
                Icon(Glyph.Clock, caption.FontSize, Theme.Foam),
                Text(out timeLeft)
                    .Named("TimeLeft")
                    .Set<CommonTextUI>(text => (text.SizeType, text.FontType) = (caption.SizeType, caption.FontType))
                    .Set<Label>(words => words.KeepsOneLine = true)
            )
            .Named(nameof(Wait))
            .Fill((Skins.PillEnd(height), 4))
            .Hidden();
    }

    static SceneObject Captioned(Sprite skin, string key, Color textColor, Action? clicked)
    {
        var button = Image(skin)
            .Named(key.Length > 0 ? key : nameof(Button))
            .Size(Theme.ButtonSize)
            .Row(Theme.SmallGap, Text(out var caption, key).Named("Label").Tint(textColor))
            .Padding(Theme.Gap, 4)
            .OnClick(clicked)
            .Set<CommonButtonUI>(button => (button.Label, caption.FontType) = (caption, CommonTextUI.Font_Type.Other));
        // A caption is a word or a few: smaller type on one line reads better than a line broken, and far better than
        // a word in pieces.
        caption.KeepsOneLine = true;
        return button;
    }
}
