namespace TideLark.Rewards;

/// <summary>Today's stamp: it lands with a thump and keeps glittering on the reward until the detail hides it.</summary>
/// <remarks>
/// The glitter rises from the disc's rim and flies outward, so that it rings the stamp and the check stays a check: sparks
/// over the check made it read as a new badge rather than a day received. It flies no farther than the day's name
/// beside the stamp.
/// </remarks>
public sealed class LoginBonusStampEffect : EffectUI
{
    /// <summary>The card draws the stamp half as large again, which then fills the stamp's place on the icon's corner.</summary>
    public const float Size = LoginBonusBasePopup.StampSize / 1.5f;

    [Template]
    static void Build(SceneObject root, LoginBonusStampEffect effect, Animator animator)
    {
        root.Size(Size)
            .Children(
                Kit.Image(Skins.Disc)
                    .Tint(Theme.Coral)
                    .Size(Size)
                    .Named("Stamp")
                    .Children(Kit.Icon(Glyph.Check, Size * 0.6f, Theme.Foam)),
                Kit.Group()
                    .Size(0)
                    .With<ParticleEmitter>(sparks =>
                    {
                        (sparks.Loop, sparks.Rate, sparks.Shape, sparks.Radius) = (
                            true,
                            14,
                            EmitShape.Circle,
                            Size / 2
                        );
                        (sparks.Look, sparks.Color, sparks.EndColor) = (ParticleLook.Sparkle, Theme.Foam, Theme.Brass);
                        (sparks.Size, sparks.Speed, sparks.Lifetime) = ((4, 8), (2, 5), (0.5f, 0.9f));
                    })
            );
        animator.Add(
            new Clip("Land", 0.35f)
                .Eased(Ease.OutBack)
                .Scale("Stamp", (0, 2.2f), (0.25f, 1f))
                .Fade("Stamp", (0, 0f), (0.12f, 1f))
        );
        effect.Collect(EngineConst.SortingLayerName.UIPopup);
    }
}
