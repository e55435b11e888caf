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

    [Wired]
    TalkCaption m_caption = null!;

    const float WindowWidth = 640;

    [ViewTemplate(ViewId.PvPClassUpAnnouncePopup)]
    static void Build(SceneObject root, PvPClassUpAnnouncePopup popup)
    {
        popup.m_spriteClassUp = ResultArt.Title("ARENA_POPUP_CHEER_CLASS_UP");
        popup
            .Window(WindowWidth)
            .Titled(
                "ARENA_POPUP_TITLE_CLASS_UP",
                // The icon is lifted within its parent, so the parent sits as far below the middle.
                Kit.Group(
                        Kit.Light(Theme.Brass, 320).At(0, 40),
                        Kit.Group().Size(1).At(0, -50).Scaled(1.5f).As(out popup.m_classIconParent),
                        Kit.Group().Size(560, 96).At(0, -100).As(out popup.m_nodeTitle)
                    )
                    .Size(560, 300),
                Kit.Text(out popup.m_textClassUp).Align(Anchor.Center),
                // One of the party speaks, so the words go under a name.
                TalkCaption.InWindow(out popup.m_caption, WindowWidth),
                Kit.Buttons(Kit.Primary("COMMON_OK", popup.OnClickButton))
            );
    }
}
