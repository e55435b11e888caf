namespace TideLark.Medals;

/// <summary>Drafts of the medal screen's effects. Octagonal medals shine in brass and hexagonal ones in sea glass.</summary>
static class MedalEffectTemplates
{
    const float BurstSeconds = 0.45f;

    public static SceneObject Highlight(MedalShapeType shape) =>
        Kit.Layer(
            Kit.Icon(Glyph.Sparkle, 22, Theme.Foam).At(-26, 24).Blinking(),
            Kit.Icon(Glyph.Sparkle, 16, ColorOf(shape)).At(30, -12).Pulsing()
        );

    /// <summary>A ring and a spray of glints, with the medal's picture settling into place if it is given one.</summary>
    public static SceneObject Burst(MedalShapeType shape, float size)
    {
        var clip = new Clip(MedalEffectObserver.StateName)
            .Eased(Ease.OutCubic)
            .Scale("Rays", (0, 0.4f), (BurstSeconds, 1.5f))
            .Fade("Rays", (0, 1), (BurstSeconds, 0))
            .Scale("UI", (0, 1.8f), (BurstSeconds, 1))
            .Fade("UI", (0, 1), (BurstSeconds, 0));
        return Kit.Group(
                Kit.Group(Kit.Light(ColorOf(shape), size * 1.6f), Kit.Image(Skins.Ring).Tint(ColorOf(shape)).Size(size))
                    .Children(Glints(shape, size * 0.6f))
                    .With<AlphaGroup>()
                    .Named("Rays"),
                Kit.Image(out _).Size(size).Named("UI").Hidden()
            )
            .With<Animator>(animator => animator.Add(clip));
    }

    public static SceneObject Glow(MedalShapeType shape, float size) =>
        Kit.Group(
            Kit.Light(ColorOf(shape).WithAlpha(0.5f), size * 1.7f).Pulsing(),
            Kit.Group(Glints(shape, size * 0.68f)).Spinning()
        );

    /// <summary>Draws the eye to the place where a card is to be chosen.</summary>
    public static SceneObject Beckon(float size) => Kit.Group(Kit.Highlight().Blinking()).Size(size);

    public static Color ColorOf(MedalShapeType shape) => shape == MedalShapeType.Octo ? Theme.Brass : Theme.Glass;

    static SceneObject[] Glints(MedalShapeType shape, float radius)
    {
        var corners = shape == MedalShapeType.Octo ? 8 : 6;
        return Kit.Repeat(corners, i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / corners);
            return Kit.Icon(Glyph.Sparkle, radius / 4, Theme.Foam).At(radius * cos, radius * sin);
        });
    }
}
