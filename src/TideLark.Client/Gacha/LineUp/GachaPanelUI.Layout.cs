namespace TideLark.Gacha;

// The panel: a banner in a tinted frame, a row of draw buttons, and the animations that bring it in and out.
partial class GachaPanelUI
{
    internal const float Width = 1280;
    internal const float Height = 720;
    const string DefaultFlag = "IsDefault";
    const string OpenClip = "Open";
    const string ChangeClip = "Change";
    const string CloseClip = "Close";

    /// <summary>
    /// How long the panel going out takes to fade: it is gone before its frame and its Details button, which sweep left
    /// from the screen's right, reach the guide.
    /// </summary>
    const float CloseFadeSeconds = 0.1f;

    /// <summary>The height, in canvas units, at which the panel shows its banner.</summary>
    public const float BannerHeight = 400;
    const float Offstage = -1400;

    /// <summary>
    /// How far below its place a tab's panel rises in from as it fades in: little enough that in a squarer window, where
    /// the guide's words stand under the line-up, it rises clear of them.
    /// </summary>
    const float Rise = 64;

    /// <summary>The draw buttons stand low enough under the banner's frame for their balloons to keep clear of it.</summary>
    const float ButtonsTop = 604;

    /// <summary>
    /// Where a banner's picture carries its painted name and line, in parts of it from its lower left: a hand or a
    /// message keeps off them as off the screen's own words.
    /// </summary>
    static readonly Rect BannerWords = Rect.FromCorners(new(0.03f, 0.03f), new(0.48f, 0.39f));

    /// <summary>
    /// Where a banner's figures hold their faces, from the brows to the chin, in parts of it from its lower left: the
    /// band across the one guest or the two that stand right of its words, which a message keeps off as off the words.
    /// </summary>
    static readonly Rect BannerFaces = Rect.FromCorners(new(0.47f, 0.32f), new(0.94f, 0.62f));

    [Template]
    static void Build(SceneObject root, GachaPanelUI panel)
    {
        // It sweeps in from beyond the screen's edge, past the tabs, and out again: read only where it stands.
        root.Size(Width, Height)
            .At(0, 0)
            .With(out panel.m_travel)
            .Children(
                Kit.Image(Skins.Frame).As(out panel.m_BannerFrameImage).Size(736, 416).At(Anchor.TopRight, -16, -142),
                Kit.Group(
                        Kit.Image(out panel.m_BannerImage)
                            .Cover()
                            .Rounded(Theme.CornerRadius)
                            .Fill()
                            .With<WordsPicture>(words => words.Area = BannerWords)
                            .With<FacesPicture>(faces => faces.Area = BannerFaces),
                        Kit.Caption(out panel.m_Text).Hidden()
                    )
                    .Named("Banner")
                    .Size(720, BannerHeight)
                    .At(Anchor.TopRight, -24, -150)
                    .With(out panel.m_BannerAnimation),
                Kit.Round(Glyph.Info, panel.OpenGachaDetailView, 56).Named("Details").At(Anchor.TopRight, -36, -162),
                Kit.Layer(
                        GachaButtonUI
                            .Draft(
                                out panel.m_gachaButtonSingle,
                                "Single draw",
                                Skins.Secondary,
                                panel.OnClickSingleGacha
                            )
                            .At(Anchor.TopRight, -430, -ButtonsTop),
                        GachaButtonUI
                            .Draft(
                                out panel.m_gachaButtonMultiple,
                                "Multiple draw",
                                Skins.Primary,
                                panel.OnClickMultipleGacha
                            )
                            .At(Anchor.TopRight, -60, -ButtonsTop)
                    )
                    .Named("Buttons")
                    .As(out panel.m_gachaButtons)
            );
        panel.m_BannerImage.Material = GachaBannerGlitch.Create();
        panel.m_BannerAnimation.Add(
            new Clip("Shown", 1).Looping(),
            new Clip("BannerOut", 0.25f).On("BannerOut").Then("Shown").Fade("", (0, 1), (0.25f, 0))
        );
        // Every panel waits off stage; the default one comes in by itself and shows its buttons, the others on a tab.
        root.Add<Animator>()
            .Add(
                new Clip("Waiting", 1).Looping().Until(DefaultFlag, OpenClip).Position("", (0, Offstage, 0)),
                new Clip(OpenClip, 0.35f)
                    .Then("Default")
                    .Eased(Ease.OutCubic)
                    .Position("", (0, Offstage, 0), (0.35f, 0, 0))
                    .Active("Buttons", (0, true)),
                new Clip("Default", 1).Looping().Position("", (0, 0, 0)).Active("Buttons", (0, true)),
                new Clip(ChangeClip, 0.3f)
                    .On("Change")
                    .Then("Default")
                    .Eased(Ease.OutCubic)
                    .Position("", (0, 0, -Rise), (0.3f, 0, 0))
                    .Fade("", (0, 0), (0.2f, 1)),
                // The panel going out hides its buttons as it is hidden, and fades as it goes, so that nothing of it
                // sweeps across the guide on its way past her.
                new Clip(CloseClip, 0.25f)
                    .On("Close")
                    .Then("Hidden")
                    .Position("", (0, 0, 0), (0.25f, Offstage, 0))
                    .Fade("", (0, 1), (CloseFadeSeconds, 0))
                    .Active("Buttons", (0, false)),
                new Clip("Hidden", 1).On("Hidden").Looping().Position("", (0, Offstage, 0))
            );
    }
}
