namespace TideLark.Home;

partial class HomeView
{
    const float BelowHeader = -(HeaderMenuUI.Height + Theme.Gap);

    /// <summary>
    /// The chat ticker runs from beside the notice icons to a gap short of the mission strip at the top right: in a 4:3
    /// window, where its words are already at the least size that reads, a line of the room's usual length still rests
    /// whole in it.
    /// </summary>
    const float ChatLeft = HomeEventIcon.Size + 2 * Theme.Gap,
        ChatWidth = Display.ReferenceWidth - Theme.Gap - HomeUIButton.StripReach - Theme.Gap - ChatLeft;

    /// <summary>Small enough that the figure's head stays below the signs of the nodes at the room's left.</summary>
    const float FigureScale = 0.8f;

    [Wired]
    SceneObject m_profile = null!;

    /// <summary>
    /// The rank lies over the header, and is drawn with it: on a canvas of its own above the header's it would stay
    /// bright under the open menu's dim and behind a popup while the rest of the header dims.
    /// </summary>
    public override void AttachParent()
    {
        base.AttachParent();
        CommonFrameUI.Instance.LayOverHeader(m_profile, ViewId.Home);
    }

    // Away from the view, the rank follows the view's showing and hiding, as when the quests open over the home.
    protected override void Activated() => ShowProfile(true);

    protected override void Deactivated() => ShowProfile(false);

    void ShowProfile(bool shown)
    {
        if (m_profile.OrNull() is { } profile && CommonFrameUI.IsInstance)
            CommonFrameUI.Instance.ShowOverHeader(profile, shown);
    }

    [ViewTemplate(ViewId.Home)]
    static void Build(SceneObject root, HomeView view) =>
        root.Children(
            // The figure stands behind the signs: a tall hat or a raised arm may reach one, which must stay whole.
            Kit.Group()
                .Named("Character")
                .Size(460, 720)
                .At(Anchor.BottomLeft)
                .Scaled(FigureScale)
                .As(out view.m_chara2DRect),
            Kit.Layer().Named("Nodes").With(out view.m_fadeGroup, group => group.Alpha = 0),
            view.TalkWindow(),
            Templates
                .Draft(nameof(HeaderUserProfile))
                .At(Anchor.TopLeft, Theme.Margin, -Theme.SmallGap)
                .As(out view.m_profile),
            Kit.Group(
                    Kit.MenuButton(Glyph.Bell, "HOME_NOTICE", view.OnNotice, HomeEventIcon.Size).At(Anchor.Top),
                    Templates
                        .Draft(nameof(HomeEventIconManager))
                        .At(Anchor.Top, 0, -(HomeEventIcon.Size + Theme.Margin))
                )
                .Size(HomeEventIcon.Size, 400)
                .At(Anchor.TopLeft, Theme.Gap, BelowHeader)
                .As(out view.m_objNoticeIcons),
            Templates.Draft(out view.m_bannerManager).At(Anchor.BottomRight, -BannerRight, Theme.Margin).Hidden(),
            Templates
                .Draft(out view.m_miniChat)
                .Size(ChatWidth, 40)
                .At(Anchor.TopLeft, ChatLeft, BelowHeader + Theme.SmallGap),
            Kit.Group()
                .Size(0)
                .At(Anchor.TopRight, -Theme.Gap, BelowHeader)
                .As(out view.m_transformHomeUIButtonParents),
            Kit.Scrim().Named("HomeInputFilter").With<ScreenDim>().As(out view.m_inputFilter)
        );

    /// <summary>
    /// The host's words, in the kit's plate for a figure's line under his name: they come with each line he says and
    /// go as it ends. They stand in the floor's band between the figure and the banners, clear of his face and body at
    /// either shape, for the room across is the same at both; how far in they begin waits for the figure to paint
    /// (<see cref="StandTalkBeside"/>). The window around them is what the arrival fades in.
    /// </summary>
    SceneObject TalkWindow() =>
        Kit.Group(TalkCaption.Draft(out m_talk, out m_textMessage, out m_textName, TalkWidth, TalkHeight).Fill())
            .Size(TalkWidth, TalkHeight)
            .At(Anchor.BottomLeft, TalkRight - TalkWidth, Theme.Margin)
            .Named("TalkWindow")
            .With(out m_textWindow, group => group.Alpha = 0);

    /// <summary>The banners' right edge from the screen's.</summary>
    const float BannerRight = 128;

    /// <summary>
    /// Where the host's words end, a margin short of the banners: at 4:3, where the room is drawn at three quarters, the
    /// kit's gap came to 12 pixels, and a banner sliding past the strip's cut edge seemed to run into the words.
    /// </summary>
    const float TalkRight = Display.ReferenceWidth - BannerRight - HomeBannerManager.BannerWidth - Theme.Margin;

    /// <summary>Room for the longest of the hosts' lines on three lines under the name.</summary>
    const float TalkWidth = 400,
        TalkHeight = 120;
}
