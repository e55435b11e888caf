namespace TideLark.Home;

partial class HomeContentButton
{
    const float LockSize = 30;

    /// <summary>How far above the sign's top the middle of its tag stands.</summary>
    const float TagRise = 22;

    [Template]
    static void Build(SceneObject root, HomeContentButton button)
    {
        const float Width = NodeSigns.Width;
        const float Height = NodeSigns.Height;
        // The sign stands over its node, so the room's pan and zoom carry it past the screen's edge and the side buttons.
        root.Size(Width, Height)
            .At(Anchor.Center)
            .With<Travelling>()
            .Children(
                Kit.Image(out button.m_imageButton, Skins.Transparent)
                    .Size(Width, Height)
                    .At(Anchor.Center)
                    .OnClick(button.OnPushButton)
                    .Sound("")
                    .Children(
                        Kit.Image(out button.m_imageActiveTitle, Skins.Plate)
                            .At(Anchor.Center)
                            .As(out button.m_objActive),
                        Kit.Image(out button.m_imageLockedTitle, Skins.Plate)
                            .Named("Locked")
                            .At(Anchor.Center)
                            .As(out button.m_objLocked)
                            .Children(
                                Kit.Icon(Glyph.Lock, LockSize, Theme.Mist)
                                    .At((Height - Width) / 2, 0)
                                    .As(out button.m_iconLock)
                            ),
                        // The name keeps clear of the badge on the plate's right end, even at the top of
                        // its pulse: the longest name ends short of it, and a longer one shrinks to its box.
                        Kit.Text(out button.m_textTitle)
                            .FontSize(23)
                            .Bold()
                            .OneLine()
                            .Size(Width - Height - 24, 36)
                            .At(Height / 2 - 10, 0),
                        Kit.Group().Size(0).At(Width / 2 - 6, Height / 2 - 16).As(out button.m_badge)
                    ),
                // The tag and its pointer stand clear of the sign's plate and of the badge on its corner.
                Kit.Tag(out button.m_textMessage, color: Theme.Foam)
                    .At(0, Height / 2 + TagRise)
                    .As(out button.m_messageBg)
                    .Children(Kit.Icon(Glyph.TriangleDown, 16).At(Anchor.Bottom, 0, -10))
            );
    }

    [Template(m_templateUnlockEffect)]
    static void BuildUnlockEffect(SceneObject root)
    {
        root.Size(0)
            .Children(
                Kit.Light(Theme.Brass, 320).Named("Flash").At(Anchor.Center),
                Kit.Image(Skins.Ring).Named("Ring").Tint(Theme.Brass).Size(80).At(Anchor.Center),
                Kit.Icon(Glyph.Unlock, LockSize, Theme.Brass).Named("Lock").At(Anchor.Center)
            )
            .Add<Animator>()
            .Add(
                new Clip("Break", UNLOCK_EFFECT_TIME)
                    .Eased(Ease.OutCubic)
                    .Fade("Flash", (0, 0), (0.3f, 1), (2.4f, 0.5f), (3, 1))
                    .Scale("Ring", (0, 0.3f), (1, 4))
                    .Fade("Ring", (0, 1), (1, 0))
                    // The open lock bursts out, then settles back on the sign's disc, which it leaves only with the
                    // effect, as the open sign takes its place there: risen off it, it left the disc bare for a second.
                    .Scale("Lock", (0, 1), (0.4f, 2.4f), (1.2f, 1))
                    .Spin("Lock", (0, 0), (0.4f, 14), (0.8f, -10), (1.2f, 0))
            );
        root.Add<ParticleEmitter>(sparks =>
        {
            (sparks.Shape, sparks.Look, sparks.Color) = (EmitShape.Circle, ParticleLook.Sparkle, Theme.Brass);
            (sparks.Burst, sparks.Rate, sparks.Duration, sparks.Drag) = (36, 20, 2, 1.5f);
            (sparks.Speed, sparks.Size, sparks.Lifetime) = ((120, 380), (18, 44), (0.6f, 1));
        });
    }
}
