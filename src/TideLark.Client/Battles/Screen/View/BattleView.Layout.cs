/*
 * Builds the object tree of the battle screen and sets the places and sizes of its parts. Build
 * calls one helper for each region, and the helpers store what they make in the view's fields
 * through out parameters, so the view's input, loading and measuring code can rely on those fields
 * only after Build has run. The switch constants are shared with the tutorial notes and the
 * portrait row, so a change to them moves more than the switches. Parts at the foot stand in a
 * stage 720 high, docked to the bottom edge.
 */
namespace TideLark.Battles.Screen;

partial class BattleView
{
    /// <summary>
    /// Shared by the wave and time plates, so that the two line up in one row.
    /// </summary>
    const float PlateHeight = 52;
    /// <summary>
    /// Negative offsets go down from the top edge.
    /// </summary>
    const float TopMargin = -14;

    /// <summary>
    /// Kept apart from the size because the step and the left edge derive from it: SwitchesLeft
    /// comes to 584 - (92 + Theme.Gap) - 46, which is 446 less the gap. A wider switch therefore
    /// pushes the speed, its note and the portraits' limit to the left.
    /// </summary>
    const float SwitchWidth = 92;
    static readonly Vector2 s_switchSize = new(SwitchWidth, 60);

    /// <summary>Auto stands a little in from the screen's right edge; the speed stands the kit's gap to its left.</summary>
    const float AutoX = 584;

    /// <summary>From the speed's middle to Auto's, as the notes that point at the two are set apart.</summary>
    internal const float SwitchStep = SwitchWidth + Theme.Gap;

    /// <summary>Where the speed's left edge stands, from the middle of the screen's foot: the row of portraits keeps clear of it.</summary>
    internal const float SwitchesLeft = AutoX - SwitchStep - SwitchWidth / 2;

    /// <summary>Wide enough that a chat message of usual length is read whole, clear of the boss's bar.</summary>
    const float ChatWidth = 560;

    // The skill log comes in and leaves by a short slide that fades, so that no plate is ever cut by the screen's
    // edge: the stack stands far enough in for a plate at the start of its slide, card included, to keep a margin.
    const float SkillLogSlide = 48;
    /// <summary>
    /// At the start of its slide a plate stands 48 further left, which leaves Theme.Gap +
    /// CardOverhang; the card takes up the overhang, and the gap remains as the margin.
    /// </summary>
    const float SkillLogX = Theme.Gap + BattleUISkillName.CardOverhang + SkillLogSlide;

    /// <summary>
    /// The name AutoSpeedRoot is looked up by LateTick, which holds the switches' taps through that
    /// object, so the switches must stay beneath it. The pause picture, the boss encounter and the
    /// tutorial layer start hidden, and other code has to show them.
    /// </summary>
    [ViewTemplate(ViewId.Battle)]
    static void Build(SceneObject root, BattleView view) =>
        root.Fill()
            .With<BattleUITextureBank>()
            .With<BattleUIDeleyManager>()
            .Children(
                Kit.Layer(
                        Kit.Layer().Named("UnitGaugeRoot").With<BattleUnitGaugeManager>(),
                        Kit.Layer().Named("SkillTypeRoot").With<BattleSkillTextureManager>(),
                        Kit.Layer().Named("DamageRoot").With<BattleDamageDataManager>()
                    )
                    .Named("UICenter"),
                Templates.Draft(out view.m_uiCutinEffect),
                Top(view).Named("UITop"),
                TopLeft(view).Named("UITopLeft"),
                Kit.Layer(
                        BallCounter(out view.m_goldCount, Theme.Brass).At(Anchor.TopRight, -296, -20),
                        BallCounter(out view.m_silverCount, Theme.Mist).At(Anchor.TopRight, -176, -20)
                    )
                    .Named("UITopRight"),
                BottomStage(
                        Kit.Group()
                            .Size(0)
                            .At(Anchor.Left, SkillLogX, 24)
                            .With(out view.m_skillNameManager)
                            .Set<BattleSkillNameManager>(log => log.LineOutOffset = new(-SkillLogSlide, 0))
                    )
                    .Named("UIBottomLeft"),
                Bottom(view).Named("UIBottom"),
                Switches(view).Named(AutoSpeedRoot),
                Templates.Draft(out view.m_criticalName).At(Anchor.Left, 0, BattleUICriticalName.Lift),
                Templates.Draft(out view.m_timeup).At(0, 24),
                PausePicture().As(out view.m_pauseImageObject),
                PauseAndMenu(view).Named("UITopRightPause"),
                Templates.Draft(out view.m_bossEncount).Hidden(),
                Kit.Layer().Named("Movies").As(out view.m_rootMoviePlayerController),
                Templates.Draft(out view.m_story),
                Kit.Layer().Named("Tutorial").With<BattleTutorialManager>().Hidden().As(out view.m_tutorialUI),
                Kit.Layer().Named("Loading").As(out view.m_rootProgressUI)
            );

    /// <summary>The reference screen standing on the bottom edge, so that places in it hold on a taller display.</summary>
    static SceneObject BottomStage(params IEnumerable<SceneObject> children) =>
        Kit.Group(children).Dock(Anchor.Bottom, 720);

    /// <summary>
    /// ClearPicture measures the time plate, the enemy thumbnails and the boss gauge while they are
    /// active, so moving one of them down also shrinks the part of the picture that counts as
    /// clear.
    /// </summary>
    static SceneObject Top(BattleView view) =>
        Kit.Layer(
            Kit.Image(HudSkins.Plate)
                .Size(160, PlateHeight)
                .At(Anchor.Top, -364, TopMargin)
                .As(out view.m_timeBase)
                .Children(
                    Kit.Icon(Glyph.Clock, Theme.Margin, Theme.Brass).At(Anchor.Left, 14),
                    Templates.Draft(out view.m_textTime).At(16, 0).Scaled(0.88f)
                ),
            Templates.Draft(nameof(BattleEnemyThumbnailManager)).At(Anchor.Top, -24, -6),
            Templates.Draft(out view.m_bossGauge).At(Anchor.Top, 0, -96),
            Templates.Draft(out view.m_arenaGaugeManager).At(Anchor.Top, 0, -4),
            Templates
                .Draft(out view.m_arenaAuto)
                .At(Anchor.TopRight, 0, -BattleUIArenaAutoMessage.Drop)
                .Pivot(Anchor.Center)
        );

    /// <summary>
    /// The chat hangs in a group of no size whose offset holds -QuestChatY while the chat's own
    /// holds +QuestChatY. The two cancel, so the chat starts 128 below the top whatever QuestChatY
    /// is; change both together or it shifts.
    /// </summary>
    static SceneObject TopLeft(BattleView view) =>
        Kit.Layer(
            Kit.Image(HudSkins.Plate)
                .Size(172, PlateHeight)
                .At(Anchor.TopLeft, Theme.Gap, TopMargin)
                .As(out view.m_waveBase)
                .Children(
                    Kit.Caption("BATTLE_WAVE").Tint(Theme.Brass).OneLine().Size(80, 32).At(Anchor.Left, 14),
                    Templates.Draft(out view.m_textWave).At(Anchor.Right, -8).Scaled(0.88f)
                ),
            Kit.Group(
                    Templates.Draft(out view.m_miniChat).Size(ChatWidth, 40).At(Anchor.TopLeft, 0, QuestChatY).Hidden()
                )
                .Size(0)
                .At(Anchor.TopLeft, Theme.Gap, -QuestChatY - 128)
                .As(out view.m_chatPlace)
        );

    /// <summary>
    /// The counter must remain a direct child of the pill: MeasureClearPicture takes the counter's
    /// parent as the bar to measure. The pills are 112 wide and placed 296 - 176 = 120 apart, which
    /// leaves 8 between gold and silver.
    /// </summary>
    static SceneObject BallCounter(out BattleUIItemBall counter, Color metal) =>
        Kit.Image(Skins.PillWell)
            .Size(112, 40)
            .Children(
                Kit.Image(Skins.Disc)
                    .Tint(metal)
                    .Size(26)
                    .At(Anchor.Left, 10)
                    .Children(Kit.Light(Color.White, 22).At(-4, 5)),
                Templates.Draft(out counter).At(Anchor.Right, -16)
            );

    /// <summary>
    /// The red and blue glows are each 640 wide and pinned to opposite corners, so they meet in the
    /// middle of a stage 1280 wide and leave a gap on a wider one.
    /// </summary>
    static SceneObject Bottom(BattleView view) =>
        BottomStage(
            Kit.Image(Skins.Fade).Tint(Theme.Ink.WithAlpha(0.7f)).Dock(Anchor.Bottom, 150),
            Kit.Image(Skins.Fade)
                .Tint(Theme.Coral.WithAlpha(0.5f))
                .Size(640, 120)
                .At(Anchor.BottomLeft)
                .As(out view.m_arenaBaseRedObject),
            Kit.Image(Skins.Fade)
                .Tint(Theme.Spade.WithAlpha(0.5f))
                .Size(640, 120)
                .At(Anchor.BottomRight)
                .As(out view.m_arenaBaseBlueObject),
            Templates.Draft(nameof(BattleIconFrameManager))
        );

    /// <summary>
    /// Five controls share two places: three speeds stand on one spot and the two states of auto on
    /// another, so one of each set should show at a time. Only the lit auto starts hidden; the
    /// speeds are all built visible, and the choice among them is made elsewhere.
    /// </summary>
    static SceneObject Switches(BattleView view)
    {
        return BottomStage(
            Switch("BATTLE_SPEED_1", isOn: false, view.OnSpeed, AutoX - SwitchStep).As(out view.m_speedOffObject),
            Switch("BATTLE_SPEED_2", isOn: true, view.OnSpeed, AutoX - SwitchStep).As(out view.m_speedOnObject),
            Switch("BATTLE_SPEED_3", isOn: true, view.OnSpeed, AutoX - SwitchStep).As(out view.m_speedOn2Object),
            Switch("BATTLE_AUTO", isOn: false, view.OnAuto, AutoX).Named("AutoOFF").As(out view.m_autoOffObject),
            Switch("BATTLE_AUTO", isOn: true, view.OnAuto, AutoX).Named("AutoON").Hidden().As(out view.m_autoOnObject)
        );

        // Each look of a switch gets the same handler, so a tap does the same whichever look is
        // showing. The offset -314 is from the middle of the 720 stage: 360 - 314 puts the
        // switch's middle 46 above the foot, and its 60 of height reaches from 16 to 76.
        static SceneObject Switch(string key, bool isOn, Action clicked, float x) =>
            (isOn ? Kit.Primary(key, clicked) : Kit.Button(key, clicked))
                .Small()
                .Size(s_switchSize)
                .Padding(8, 4)
                .At(x, -314);
    }

    /// <summary>
    /// The band and the title share the offset 24, which keeps the words centred on the band; move
    /// them together.
    /// </summary>
    static SceneObject PausePicture() =>
        Kit.Box(Theme.Scrim.WithAlpha(0.5f))
            .Fill()
            .Hidden()
            .Children(
                Kit.Image(Skins.Band).Tint(Theme.Ink.WithAlpha(0.85f)).Size(800, 112).At(0, 24),
                Kit.Title("BATTLE_PAUSED").FontSize(56).Tint(Theme.Brass).Size(600, 96).At(0, 24)
            );

    /// <summary>
    /// The pause and play glyphs lie on the same spot of one button, so only one should show at a
    /// time. The menu button passes isStart as true, which makes OnMenuPopup save the pause flag
    /// and time scale; ReopenMenu passes false so that the saved values survive a visit to the
    /// sound or retire popup. Both round buttons end 10 + 60 = 70 below the top, which leaves 18
    /// above the skip button at 88.
    /// </summary>
    static SceneObject PauseAndMenu(BattleView view) =>
        Kit.Layer(
            Kit.Image(out view.m_pauseButtonImage, Skins.Round)
                .Named("Pause")
                .Size(60)
                .At(Anchor.TopRight, -92, -10)
                .OnClick(view.OnPause)
                .As(out view.m_pauseObject)
                .Children(
                    Kit.Icon(Glyph.Pause, 28, Theme.Brass).At(0, 0).As(out view.m_pauseTextObject),
                    Kit.Icon(Glyph.Play, 28, Theme.Glass).At(0, 0).As(out view.m_playTextObject)
                ),
            Kit.Round(out view.m_menu, Glyph.Menu, () => view.OnMenuPopup(isStart: true), 60)
                .At(Anchor.TopRight, -18, -10)
                .As(out view.m_menuButtonImage),
            Kit.Button("COMMON_SKIP", view.OnWinSkip)
                .Small()
                .WithIcon(Glyph.Skip)
                .Named("WinSkip")
                .At(Anchor.TopRight, -Theme.Gap, -88)
        );
}
