using static TideLark.Gacha.GachaCueCmd;
using Trigger = TideLark.Gacha.GachaMovieCueController.MovieCueTrigger;

namespace TideLark.Gacha;

// The stage: movie cuts at the back, the ring's picture between them and the prizes, the results, the buttons and a fader.
partial class GachaPlayView
{
    const int SlotsInRow = 6;
    const int MostPrizes = 11;

    /// <summary>How far below the screen's middle Back and Draw again stand: low enough for the balloon over Draw again to keep clear of the prizes.</summary>
    const float ButtonsDown = 292;

    static readonly Trigger[] s_opening = [new(0, CueCmd_BGMZOOM), new(45, CueCmd_TAP), new(56, CueCmd_NEXTMOVIE)];
    static readonly Trigger[] s_flickNormal =
    [
        new(5, CueCmd_BALLROLL_SE),
        new(14, CueCmd_BALLHIT_SE),
        new(30, CueCmd_ALIGNMENT_SE),
        new(48, CueCmd_3DCUTIN),
        new(56, CueCmd_FLICKWAIT),
    ];
    static readonly Trigger[] s_flickRare =
    [
        new(5, CueCmd_BALLROLL_SE),
        new(14, CueCmd_SHINYGOLD_SE),
        new(30, CueCmd_OVERLIMIT_SE),
        new(48, CueCmd_3DCUTIN),
        new(56, CueCmd_FLICKWAIT),
    ];

    /// <summary>Six prizes above and five below, or one in the middle.</summary>
    static Vector2 SlotAt(int index, int count)
    {
        var (row, column) = Math.DivRem(index, SlotsInRow);
        var inRow = Math.Min(SlotsInRow, count - row * SlotsInRow);
        return new((column - (inRow - 1) / 2f) * 184, count > SlotsInRow ? 192 - row * 272 : 60);
    }

    /// <summary>
    /// What the player is asked to do, at the foot of the stage on a dark band that stays while the words blink: the
    /// harbour's railing runs there, and over its bars the words did not read.
    /// </summary>
    static SceneObject Prompt(params IEnumerable<SceneObject> words) =>
        Kit.Image(Skins.Pill)
            .Tint(Theme.Ink.WithAlpha(PromptBandAlpha))
            .Children(Kit.Row(16, words).Blinking().Fill())
            .Size(PromptWidth, PromptHeight)
            .At(Anchor.Bottom, 0, 40)
            .Named("Prompt");

    const float PromptWidth = 560;
    const float PromptHeight = 72;

    /// <summary>Dark enough that no bar of the railing shows through.</summary>
    const float PromptBandAlpha = 0.92f;

    /// <summary>The guide's comment on the result, in the corner left of Draw again and under the lower row of prizes.</summary>
    const float CaptionWidth = 420;
    const float CaptionHeight = 96;

    static SceneObject Slot(Vector2 place) => Kit.Group().Named("Slot").Size(150, 250).At(place.X, place.Y);

    [ViewTemplate(ViewId.GachaPlay)]
    static void Build(SceneObject root, GachaPlayView view) =>
        root.Children(
                Kit.Backdrop().As(out SceneObject backdrop),
                Kit.Box(Theme.Ink).Fill().Named("Backdrop").As(out view.m_BGBlack),
                Kit.Layer(
                        GachaPlayCutUI.Draft(PlaySceneID.Opening, s_opening, s_opening),
                        GachaPlayCutUI.Draft(PlaySceneID.Tap, [], [], loops: true),
                        GachaPlayCutUI.Draft(PlaySceneID.Flick, s_flickNormal, s_flickRare),
                        GachaPlayCutUI.Draft(PlaySceneID.Result, [], [], loops: true)
                    )
                    .Named("Cuts")
                    .As(out SceneObject cuts),
                Kit.Layer(
                        Kit.Light(Theme.Glass.WithAlpha(0.35f), 900).At(0, 0).Pulsing(),
                        Kit.Image(out view.m_ringImage).Size(1280, 720).At(0, 0)
                    )
                    .Named("Ring")
                    .As(out view.m_ringLayer)
                    .Hidden(),
                // Under the cards that fly out of the opening balls, which pass in front of its band; the cards take no
                // tap, so a flick that starts on one still turns the ring.
                Kit.Layer(
                        Prompt(
                                // Anticlockwise from the left, as the ring's regular flick: towards the lower left.
                                Kit.Icon(Glyph.ArrowLeft, 40, Theme.Brass).Turned(Gacha3DSphereManager.m_flick_degree),
                                Kit.Title("GACHA_FLICK").Outline()
                            )
                            .As(out view.m_flickPrompt),
                        Kit.Layer()
                            .With<TapCatcher>()
                            .With<GachaFlickEventController>(area => area.m_objectManager = () => view.m_objManager)
                    )
                    .As(out view.m_FlickUI)
                    .Hidden(),
                Kit.Layer().Named("Spawned cards").With(out view.m_gachaCardSpawnUI).Hidden(),
                Kit.Layer().Named("Spawned medals").With(out view.m_gachaMedalSpawnUI).Hidden(),
                Kit.TapArea(view.OnTapButtonClicked)
                    .Fill()
                    .As(out view.m_TapButton)
                    .Children(Prompt(Kit.Title("GACHA_TAP").Outline()))
                    .Hidden(),
                Kit.Layer(
                        Kit.Group(Slot(SlotAt(0, 1))).Named("Single").As(out SceneObject single),
                        Kit.Group(Kit.Repeat(MostPrizes, index => Slot(SlotAt(index, MostPrizes))))
                            .Named("Eleven")
                            .As(out SceneObject eleven)
                    )
                    .Named("Results")
                    .As(out view.m_ResultContainer)
                    .Hidden(),
                Kit.Layer(
                        Kit.Button(out view.m_BackButton, "COMMON_BACK", view.OnBackButtonClicked)
                            .At(480, -ButtonsDown)
                            .Hidden(),
                        GachaButtonUI
                            .Draft(
                                out view.m_GachaRetryPlayButtonUI,
                                "Draw again",
                                Skins.Primary,
                                view.OnRetryButtonClicked
                            )
                            .At(0, -ButtonsDown)
                            .Hidden(),
                        TalkCaption
                            .Draft(out view.m_resultCaption, CaptionWidth, CaptionHeight)
                            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin)
                    )
                    .As(out view.m_ResultUI)
                    .Hidden(),
                Kit.Button(out view.m_SkipButton, "COMMON_SKIP", view.OnSkipButtonClicked)
                    .Size(160, 56)
                    .At(Anchor.TopRight, -24, -24),
                Kit.Layer().Named("Cut-ins").As(out view.m_NewSSRCardContanier),
                Kit.Box(Color.White.WithAlpha(0)).Fill().With(out view.m_FaderUI)
            )
            .Set<GachaPlayView>(_ =>
            {
                view.m_backdrop = backdrop.Require<Image>();
                view.m_PlaySceneUI = [.. cuts.Children.Select(cut => cut.Get<GachaPlayCutUI>()!)];
                view.m_cardPosSingle = [.. single.Children];
                view.m_cardPos11Ren = [.. eleven.Children];
            });
}
