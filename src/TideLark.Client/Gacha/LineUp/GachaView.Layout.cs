namespace TideLark.Gacha;

// The line-up's layout: the background movie, the guide, the tab column, the panels and the page buttons.
partial class GachaView
{
    const int TabCount = 6;

    /// <summary>
    /// How much lower than the caption above the tabs the guide's greeting and the caption stand: they are her words, laid
    /// out as every voice line is, her name's tag at their left end (<see cref="GachaTelopPlace"/> sets their size).
    /// </summary>
    const float GreetingDrop = 8;

    [ViewTemplate(ViewId.Gacha)]
    static void Build(SceneObject root, GachaView view)
    {
        view.TitleLabel = "GACHA_TITLE";
        root.Children(
            Kit.Image()
                .Size(1280, 960)
                .At(Anchor.Center)
                .With(out view.m_bgMovieImageObject, movie => movie.Loop = true),
            GachaGuidePlace.Place(Kit.Group().Size(1280, 720)).With<GachaGuidePlace>().As(out view.m_chara2DRect),
            Kit.TapArea(view.OnClickChara2DCharacter)
                .Named("Guide")
                .Size(280, 520)
                .At(Anchor.Bottom, -270, 0)
                .As(out view.m_buttonChara2D),
            Kit.Layer().Named("Panels").As(out view.m_GachaTabContents),
            GachaTelopPlace
                .AboveTabs(Caption(out view.m_telopWords), GreetingDrop)
                .With<GachaTelopPlace>(place => place.Drop = GreetingDrop)
                .With<AlphaGroup>()
                .With(out view.m_tweenCVtelop, tween => (tween.From, tween.To, tween.Duration) = (0, 1, 0.4f))
                .Hidden(),
            GachaTelopPlace
                .AboveTabs(Caption(out view.m_greeting), GreetingDrop)
                .With<GachaTelopPlace>(place => place.Drop = GreetingDrop),
            Kit.Column(Kit.Repeat(TabCount, index => GachaTabButtonUI.Draft(index, view.OnClickTabButton)))
                .Named("Tabs")
                .At(Anchor.TopLeft, 16, -GachaVerticalTabController.Top)
                .With(out view.m_TabButtonController),
            Kit.Row(
                    Kit.Button("GACHA_RATES", view.OpenGachaPayTableView).Size(168, 48),
                    Kit.Button("GACHA_HISTORY", view.OpenGachaRirekiView).Size(168, 48),
                    Kit.Button("GACHA_LEGAL", OpenGachaTransactionView).Size(200, 48)
                )
                .At(Anchor.TopRight, -24, -84)
        );
        view.m_tweenCVtelop.Finished += view.OnTelopFinish;
        // The caption's fading in and out says how long its words stand, not the caption's own clock.
        view.m_telopWords.Stays = true;
    }

    static SceneObject Caption(out TalkCaption words) =>
        TalkCaption.Draft(out words, GachaTelopPlace.TopWidth, GachaTelopPlace.TopHeight);
}
