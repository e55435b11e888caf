namespace TideLark.UI;

/// <summary>A button of the footer menu.</summary>
public sealed class FooterMenuButtonUI : Component
{
    /// <summary>The button's width: its label's, which is wider than its face.</summary>
    public const float Side = 85;

    /// <summary>
    /// The button's height: its face over a band of its own for the label, kept to the button's width, which is the room
    /// that the screens' layouts leave the footer.
    /// </summary>
    public const float Height = Side;

    /// <summary>
    /// How far the label's box stands above the button's foot, which lies near the screen's bottom edge: so far that the
    /// box keeps more than the kit's margin from that edge, as the talk window and the banners beside the footer do.
    /// </summary>
    const float LabelRise = 17;

    /// <summary>The label's box, whose top is air above the letters: the face can stand on it.</summary>
    const float LabelHeight = 22;

    const float FaceSize = Height - LabelRise - LabelHeight;

    readonly Vector3 m_defaultScale = Vector3.One;
    readonly Vector3 m_pressedScale = new(0.9f, 0.9f, 1);

    [Wired]
    SceneObject m_badge = null!;

    [Wired]
    Tween m_tween = null!;

    [Wired]
    Graphic m_graphic = null!;

    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    CommonTextUI m_label = null!;

    /// <summary>The face and the label, which can be drawn disabled while the button still takes taps.</summary>
    [Wired]
    AlphaGroup[] m_looks = null!;

    public SceneObject BadgeObject => m_badge;

    /// <summary>The round face over the label, which a lesson rings.</summary>
    public SceneObject Face => m_looks[0].Object;

    /// <summary>The label under the face, which reaches a little past the button's sides.</summary>
    public SceneObject Label => m_looks[1].Object;
    public Graphic Graphic => m_graphic;

    /// <summary>For the footer's layout; <paramref name="animate"/> tweens the face or its icon, and returns that.</summary>
    public static SceneObject Draft(Glyph glyph, string key, Action clicked, Func<SceneObject, SceneObject> animate)
    {
        var face = Kit.Image(Skins.Round).Size(FaceSize).Children(Kit.Icon(glyph, 28, Theme.Brass));
        var root = Kit.Group().Named(key).Size(Side, Height).With(out FooterMenuButtonUI button);
        root.OnClick(out button.m_button, clicked)
            .Set<ControlLook>(look => look.Zooms = false)
            .As(out button.m_graphic);
        button.m_tween = animate(face.At(Anchor.Top)).Require<Tween>();
        button.m_button.Pressed += () => root.LocalScale = button.m_pressedScale;
        button.m_button.Released += () => root.LocalScale = button.m_defaultScale;
        var label = Kit.Outlined(out button.m_label, key)
            .FontSize(18)
            .OneLine()
            .Dock(Anchor.Bottom, LabelHeight, new Insets(-5, 0, -5, LabelRise));
        button.m_looks = [face.GetOrAdd<AlphaGroup>(), label.GetOrAdd<AlphaGroup>()];
        return root.Children(face, label, Kit.Space(0).At(Anchor.TopRight, -14, -8).As(out button.m_badge));
    }

    /// <summary>Names what a tap on the button now does.</summary>
    public void SetLabel(string key) => m_label.LabelId = key;

    /// <summary>Without its graphic the button takes no taps, and looks it.</summary>
    public void SetGraphicEnabled(bool enabled) => m_graphic.Enabled = m_button.Interactable = enabled;

    /// <summary>
    /// Draws the button as the kit draws a disabled one, while it still takes taps: for an entry that leads nowhere from
    /// the screen it stands on, whose tap only closes the menu.
    /// </summary>
    public void SetDrawnDisabled(bool disabled)
    {
        foreach (var look in m_looks)
            (look.Grey, look.Tint) = (disabled, disabled ? Theme.Mist : Color.White);
    }

    public void Toggle()
    {
        SetGraphicEnabled(true);
        m_tween.Toggle();
    }
}
