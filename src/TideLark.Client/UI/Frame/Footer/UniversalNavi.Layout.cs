namespace TideLark.UI;

partial class UniversalNavi
{
    // The tutorial's holes are cut for these places. The toggle stands far enough in from the screen's right and bottom
    // edges that the lesson's round hole, the circle through the corners of its face and label, lies whole on the screen
    // centred on it: moved in off the edges, the hole stood off the button it named.
    const float ToggleX = -17;
    const float FirstButtonX = -120;
    const float ButtonPitch = 96;

    /// <summary>How far the buttons' feet stand above the screen's bottom edge.</summary>
    public const float ButtonY = 8;
    const float OpenSeconds = 0.2f;

    /// <summary>
    /// The width and the height of the room at the screen's bottom right that the menu's toggle takes, a gap included:
    /// the kit's lists end short of it (see <see cref="ClearOfFooter"/>), so that the toggle never lies on a card or a row.
    /// </summary>
    public const float ClearWidth = -ToggleX + FooterMenuButtonUI.Side + Theme.Gap;

    /// <inheritdoc cref="ClearWidth"/>
    public const float ClearHeight = ButtonY + FooterMenuButtonUI.Height + Theme.Gap;

    /// <summary>The tray's visible height: the buttons, with a margin over them.</summary>
    const float TrayHeight = ButtonY + FooterMenuButtonUI.Height + 14;

    static readonly (Glyph Glyph, string Key, CommandId Command)[] s_entries =
    [
        (Glyph.Chat, "FOOTER_CHAT", CommandId.OpenChat),
        (Glyph.Sparkle, "FOOTER_GACHA", CommandId.OpenGacha),
        (Glyph.Shop, "FOOTER_SHOP", CommandId.OpenShop),
        (Glyph.People, "FOOTER_FRIEND", CommandId.OpenFriend),
        (Glyph.Book, "FOOTER_STORY", CommandId.OpenStoryList),
        (Glyph.Medal, "FOOTER_MEDAL", CommandId.OpenMedal),
        (Glyph.Cards, "FOOTER_CHARACTER", CommandId.OpenCharacterList),
        (Glyph.Home, "FOOTER_HOME", CommandId.OpenHome),
    ];

    [Template]
    static void Build(SceneObject root, UniversalNavi navi)
    {
        // The screen behind an open menu dims and, tapped, closes the menu, as it does behind a popup.
        var dim = Kit.Box(Theme.Scrim)
            .Fill()
            .With<Button>(area => area.Clicked += navi.OnClickBackground)
            .With(out AlphaTween _, fade => Ready(fade, 0f, 1f))
            .As(out navi.m_backgroundClose);
        var tray = Kit.Image(Skins.Panel)
            .Size(936, TrayHeight + 28)
            .At(Anchor.BottomRight, 28, -28)
            .With(out AlphaTween trayFade, fade => Ready(fade, 0f, 1f))
            .With(out ScaleTween trayGrowth, growth => Ready(growth, new Vector3(0.2f, 1, 1), Vector3.One))
            .As(out navi.m_tray);
        var menu = Kit.Layer(Kit.Blocker().Size(908, TrayHeight).At(Anchor.BottomRight))
            .Children(Kit.Repeat(s_entries.Length, out navi.m_buttons, navi.MenuButton))
            .With(out navi.m_menuContainer, group => group.CatchesTaps = false)
            .With(out navi.m_menuFade, fade => Ready(fade, 0f, 1f).Finished += navi.DelegateOpenCloseEnd);
        RotationTween iconTurn = null!;
        var toggle = FooterMenuButtonUI.Draft(Glyph.Menu, "FOOTER_MENU", navi.OnClickOpenClose, face =>
            face.Children[0].With<RotationTween>(turn => Ready(iconTurn = turn, Vector3.Zero, new Vector3(0, 0, 90)))
        );
        navi.m_timedTweens = [navi.m_menuFade, trayFade, trayGrowth, iconTurn];
        root.Fill()
            .Children(
                Kit.Layer(dim, tray).As(out navi.m_backgroundRose),
                menu,
                Place(toggle.Sound(""), ToggleX).As(out navi.m_toggleButton)
            );
    }

    static Tween Ready<T>(Tween<T> tween, T from, T to)
        where T : struct
    {
        (tween.From, tween.To, tween.Duration, tween.Ease) = (from, to, OpenSeconds, Ease.OutCubic);
        (tween.IgnoreTimeScale, tween.Enabled) = (true, false);
        tween.ResetToStart();
        return tween;
    }

    /// <summary>Pins a button by its bottom right corner, yet lets it shrink about its middle.</summary>
    static SceneObject Place(SceneObject button, float x) =>
        button.At(Anchor.BottomRight, x - button.Rect.Width / 2, ButtonY + button.Rect.Height / 2).Pivot(Anchor.Center);

    SceneObject MenuButton(int index)
    {
        var (glyph, key, command) = s_entries[index];
        var button = FooterMenuButtonUI.Draft(
            glyph,
            key,
            () => OnClickCommand(command),
            face => face.With<ScaleTween>(pop => Ready(pop, new Vector3(0.4f, 0.4f, 1), Vector3.One))
        );
        return Place(button, FirstButtonX - index * ButtonPitch);
    }
}
