namespace TideLark.Battles.Screen;

partial class BattleUIPlayerIcon
{
    const string StandbyTemplate = "Battle/SpecialStandby";
    const string EntryTemplate = "Battle/SpecialEntry";
    const float FlashSpeed = 24;

    /// <summary>The mean strength of the support's flash of light.</summary>
    const float WhiteFlashAlpha = 0.3f;

    /// <summary>The READY badge's scale over a frame drawn at its full size.</summary>
    const float ReadyScale = 0.8f;

    /// <summary>
    /// The status icons' column beside the picture's left edge, from its top icon down. Its top stands below the READY
    /// badge, which on the arena's smaller frames is drawn at full size and reaches past the picture into the column, its
    /// right neighbour's too.
    /// </summary>
    const float StatusX = -50,
        StatusTopY = 27;

    /// <summary>How far the support's back reaches past its picture.</summary>
    const float SupportBackInset = -4;

    /// <summary>How far a frame reaches left of its middle, its column of statuses included.</summary>
    public static float LeftReach => StatusIconSprites.Side / 2 - StatusX;

    /// <summary>How far the support's frame reaches right of its middle, its back included.</summary>
    public static float SupportRightReach => s_picturePosition.X + PictureSize / 2 - SupportBackInset;

    [Template]
    static void Build(SceneObject root, BattleUIPlayerIcon frame, BattleUIIconAnimation animation)
    {
        root.Size(132)
            .At(0, 0)
            .As(out frame.m_root)
            .Children(
                Overlay(HudSkins.SupportBack, out frame.m_baseAlphaAnim, SupportBackInset).As(out frame.m_friendBack),
                OverPicture(Kit.CardIcon(out frame.m_icon, PictureSize)).Hidden(),
                Kit.Layer(
                        OverPicture(Kit.Image(out frame.m_baseImage, HudSkins.UnitFrame)),
                        Bar(out frame.m_hpWhiteImage, HudSkins.WhiteBar, -50, 8),
                        Bar(out frame.m_hpImage, HudSkins.GreenBar, -50, 8),
                        Bar(out frame.m_epImage, HudSkins.BlueBar, -60, 6)
                    )
                    .Hidden()
                    .As(out frame.m_barBack),
                Overlay(HudSkins.Waiting, out frame.m_baseWaitingAlphaAnim).As(out frame.m_waiting),
                // The support's flash as it steps in lights its portrait up rather than hiding it: a pale square
                // over it would read as a slot whose picture never came. It is unseen until the flash begins.
                OverPicture(Kit.Image(Skins.Box).Rounded(Theme.CornerRadius).Additive().Alpha(0))
                    .With(out frame.m_baseWhiteAlphaAnim, flash => flash.Wire(FlashSpeed, baseAlpha: WhiteFlashAlpha))
                    .Hidden()
                    .As(out frame.m_white),
                OverPicture(Kit.Image(HudSkins.ReadyGlow))
                    .Named("Effect")
                    .With<BattleUIAlphaAnimation>(glow => glow.Wire(speed: 12, isFlashing: true))
                    .Children(
                        // The badge stands over the picture's top edge, where a player taps READY: it takes the tap as
                        // the picture does.
                        Kit.Tag("BATTLE_READY", Theme.Glass)
                            .At(Anchor.Top, 0, 12)
                            .Scaled(ReadyScale)
                            .CatchesTaps()
                            .With(out frame.m_readyTap)
                    )
                    .Hidden()
                    .As(out frame.m_effect),
                Kit.Layer(
                        Kit.Repeat(BattleUIStatusIcon.GroupCount, out frame.m_statusIcons, i =>
                            Templates
                                .Draft(nameof(BattleUIStatusIcon))
                                .Named($"Icon{(i + 1) * BattleUIStatusIcon.GroupSize}")
                                .At(StatusX, StatusTopY - StatusIconSprites.Side * i)
                        )
                    )
                    .Named("Icons"),
                OverPicture(Kit.Group()).As(out frame.m_objectParanormalRoot)
            );
        frame.m_onTrigger = frame.m_icon.Button;
        frame.m_icon.ImageRarity.Object.At(Anchor.BottomLeft).Pivot(Anchor.Top);
        frame.m_epImage.Crop(0);
    }

    static SceneObject OverPicture(SceneObject item, float inset = 0) =>
        item.Size(PictureSize - 2 * inset).At(s_picturePosition.X, s_picturePosition.Y);

    static SceneObject Overlay(Sprite sprite, out BattleUIAlphaAnimation animation, float inset = 0) =>
        OverPicture(Kit.Image(sprite), inset).With(out animation, flash => flash.Wire(FlashSpeed)).Hidden();

    static SceneObject Bar(out Image bar, Sprite sprite, float y, float height) =>
        Kit.Image(out bar, sprite).Size(98, height).At(-37, y).Pivot(Anchor.Left);

    [Template(StandbyTemplate)]
    static void BuildStandby(SceneObject root) =>
        root.Fill()
            .Children(
                Kit.Highlight(Theme.Brass),
                Kit.Group(
                        Kit.Repeat(4, i =>
                            Kit.Icon(Glyph.Sparkle, 28, Theme.Brass).At(i % 2 * 88 - 44, i / 2 * 88 - 44)
                        )
                    )
                    .At(0, 0)
                    .With<BattleUIZRotationAnimation>(turn => turn.RotationSpeed = -5),
                Sparks(emitter => (emitter.Loop, emitter.Rate, emitter.Speed) = (true, 18, (10, 40)))
            );

    [Template(EntryTemplate)]
    static void BuildEntry(SceneObject root) =>
        root.Fill()
            .Children(
                Kit.Highlight(Theme.Brass).Named("Ring"),
                Kit.Light(Theme.Foam, 260).Named("Flash").At(0, 0),
                Sparks(emitter => (emitter.Burst, emitter.Speed) = (20, (120, 240)))
            )
            .Add<Animator>()
            .Add(
                new Clip("Entry")
                    .Eased(Ease.OutCubic)
                    .Scale("Ring", (0, 1), (0.5f, 1.8f))
                    .Fade("Ring", (0, 1), (0.5f, 0))
                    .Fade("Flash", (0, 1), (0.5f, 0))
            );

    static SceneObject Sparks(Action<ParticleEmitter> setUp) =>
        Kit.Group()
            .At(0, 0)
            .With<ParticleEmitter>(emitter =>
            {
                (emitter.Look, emitter.Color, emitter.Radius) = (ParticleLook.Sparkle, Theme.Brass, 48);
                (emitter.Size, emitter.Lifetime, emitter.Acceleration) = ((14, 28), 0.6f, Vector3.Up * 160);
                setUp(emitter);
            });
}
