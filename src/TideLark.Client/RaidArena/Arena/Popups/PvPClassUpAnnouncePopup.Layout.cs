namespace TideLark.RaidArena;

partial class PvPClassUpAnnouncePopup
{
    [Wired]
    SceneObject m_nodeTitle = null!,
        m_classIconParent = null!;

    [Wired]
    Sprite m_spriteClassUp = null!;

    [Wired]
    CommonTextUI m_textClassUp = null!;

    [ViewTemplate(ViewId.PvPClassUpAnnouncePopup)]
    static void Build(SceneObject root, PvPClassUpAnnouncePopup popup)
    {
        popup.m_spriteClassUp = ResultArt.Title("ARENA_POPUP_CHEER_CLASS_UP");
        popup
            .Window(640)
            .Column(
                Theme.Margin,
                Kit.Group().Size(560, 96).As(out popup.m_nodeTitle),
                // The icon is lifted within its parent, so the parent sits as far below the middle.
                Kit.Group(
                        Kit.Light(Theme.Brass, 320),
                        Kit.Group().Size(1).At(0, -90).Scaled(1.5f).As(out popup.m_classIconParent)
                    )
                    .Size(560, 200),
                Kit.Text(out popup.m_textClassUp).Align(Anchor.Center),
                Kit.Buttons(Kit.Primary("COMMON_OK", popup.OnClickButton))
            )
            .Padding(Theme.Margin);
    }
}
