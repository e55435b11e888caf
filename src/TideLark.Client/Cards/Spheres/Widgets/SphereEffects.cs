namespace TideLark.Cards;

/// <summary>The short effects that play over a sphere's icon. Each starts when it is shown.</summary>
static class SphereEffects
{
    public const string Set = "Spheres/SetEffect";
    public const string GradeUp = "Spheres/GradeUpEffect";
    public const string Synthesis = "Spheres/SynthesisEffect";

    /// <summary>The child that shows the sphere itself.</summary>
    public const string Icon = "Icon";

    const string Light = "Light";
    const string Ring = "Ring";
    const float Seconds = 0.6f;

    [Template(Set)]
    static void BuildSet(SceneObject root) =>
        Burst(root, Theme.Glass).Scale(Icon, (0, 1.9f), (0.3f, 1)).Fade(Icon, (0, 0), (0.15f, 1), (Seconds, 0));

    /// <summary>A pulse and a half turn that ends as it began: the slot keeps its sphere until the new grade's replace it.</summary>
    [Template(GradeUp)]
    static void BuildGradeUp(SceneObject root) =>
        Burst(root, Theme.Brass)
            .Scale(Icon, (0, 1), (0.15f, 1.25f), (Seconds, 1))
            .Spin(Icon, (0, 0, 0, 0), (Seconds, 0, 0, 180));

    [Template(Synthesis)]
    static void BuildSynthesis(SceneObject root) => Burst(root, Theme.Jewel);

    static Clip Burst(SceneObject root, Color color)
    {
        var clip = new Clip(nameof(Burst), Seconds)
            .Eased(Ease.OutCubic)
            .Scale(Ring, (0, 0.6f), (Seconds, 1.7f))
            .Fade(Ring, (0, 1), (Seconds, 0))
            .Fade(Light, (0, 0), (0.1f, 1), (Seconds, 0));
        root.Fill()
            .Children(
                Kit.Image().Named(Icon).Fill(4),
                Kit.Light(color, 2 * SphereButtonUI.Side).Named(Light).At(Anchor.Center),
                Kit.Image(Skins.Ring).Named(Ring).Tint(color).Additive().Fill()
            )
            .Add<Animator>()
            .Add(clip);
        return clip;
    }
}
