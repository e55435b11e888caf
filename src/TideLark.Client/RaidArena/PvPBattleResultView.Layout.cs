namespace TideLark.RaidArena;

partial class PvPBattleResultView
{
    /// <summary>The height of the band above the panel where the title of a win or a loss plays.</summary>
    const float TitleBandY = 270;

    /// <summary>Wide enough that the longest of the three, "To the Arena" with its icon, keeps the row's size of words.</summary>
    const float ButtonWidth = 256;

    [Wired]
    float m_displayDelayTime = 0.5f;

    /// <summary>A loss's title is drawn on the same frame as a win's, so it takes the same band.</summary>
    [Wired]
    Vector3 m_offsetLoseMovie = new(0, TitleBandY, 0);

    [Wired]
    CommonMoviePlayerUI m_movieBG = null!,
        m_movieStar = null!;

    [Wired]
    Image m_imageScreenShot = null!;

    [Wired]
    CommonTextUI m_labelStatistics = null!,
        m_labelToArena = null!,
        m_labelGotoHome = null!;

    [Wired]
    CommonButtonUI m_statisticsButton = null!,
        m_toArenaButton = null!,
        m_goHomeButton = null!;

    [Wired]
    SceneObject m_buttonPanel = null!,
        m_panelParent = null!;

    [Wired]
    TalkCaption m_caption = null!;

    [ViewTemplate(ViewId.PvPBattleResult)]
    static void Build(SceneObject root, PvPBattleResultView view)
    {
        root.Children(
            Kit.Backdrop(),
            Kit.Image(out view.m_imageScreenShot).Cover().Fill().Hidden(),
            Templates.Draft(out view.m_movieBG).Fill().Hidden(),
            Templates.Draft(out view.m_movieStar).Size(1280, 160).At(0, TitleBandY).Named("ResultTitle").Hidden(),
            Kit.Group()
                .Size(ArenaResultController.Width, ArenaResultController.Height)
                .At(0, -10)
                .As(out view.m_panelParent),
            Kit.Row(
                    Theme.Margin,
                    Kit.Button(out view.m_statisticsButton, "QUEST_RESULT_STATISTICS", view.OnClickStatistics)
                        .WithIcon(Glyph.List)
                        .Width(ButtonWidth),
                    Kit.Primary(out view.m_toArenaButton, "ARENA_BUTTON_TO_ARENA", view.GoToArena)
                        .WithIcon(Glyph.Swords)
                        .Width(ButtonWidth),
                    Kit.Button(out view.m_goHomeButton, "QUEST_RESULT_TO_HOME", view.OnClickToHome)
                        .WithIcon(Glyph.Home)
                        .Width(ButtonWidth)
                )
                .At(Anchor.Bottom, 0, 32)
                .Hidden()
                .As(out view.m_buttonPanel),
            ResultKit.TitleSideCaption(out view.m_caption)
        );
        (view.m_labelStatistics, view.m_labelToArena, view.m_labelGotoHome) = (
            view.m_statisticsButton.Label!,
            view.m_toArenaButton.Label!,
            view.m_goHomeButton.Label!
        );
    }
}
