namespace TideLark.Gacha;

// The line-up's layout: the background movie, the guide, the tab column, the panels and the page buttons.
partial class GachaView
{
    const int TabCount = 6;

    /// <summary>
    /// The guide's greeting is one line in the caption's place, a little lower and lower-built than the caption, so that
    /// her name's tag above it keeps clear of the header and the plate clear of the tabs. Her name stands at the
    /// greeting's right end: above the tabs its left end lies under the back arrow, where the lesson's hand reaches down
    /// to point at it.
    /// </summary>
    const float GreetingHeight = 56;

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
                .AboveTabs(Kit.Plate(Kit.Text("GACHA_TELOP")))
                .With<GachaTelopPlace>()
                .With<AlphaGroup>()
                .With(out view.m_tweenCVtelop, tween => (tween.From, tween.To, tween.Duration) = (0, 1, 0.4f))
                .Hidden(),
            GachaTelopPlace
                .AboveTabs(
                    TalkCaption.Draft(out view.m_greeting, GachaTelopPlace.TopWidth, GreetingHeight, nameAtRight: true),
                    GreetingDrop
                )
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
    }
}
