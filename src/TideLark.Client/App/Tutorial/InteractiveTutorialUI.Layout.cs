namespace TideLark.App;

partial class InteractiveTutorialUI
{
    /// <summary>The hand's side: large enough to catch the eye, small enough to point between close controls.</summary>
    const float HandSide = 88;

    const float ShadingAlpha = 0.7f;

    /// <summary>How much of what lies under the shade still shows through it.</summary>
    public const float UnderTheShade = 1 - ShadingAlpha;

    static readonly Color Shading = Theme.Ink.WithAlpha(ShadingAlpha);

    [Template(TemplatePath)]
    static void Build(SceneObject root, InteractiveTutorialUI overlay)
    {
        overlay.m_masks = Strips();
        // Round a popup that the step shows, the same four strips shade the screen, while the hole's, made clear, still
        // keep the taps to the hole.
        overlay.m_litMasks = Strips();
        root.Children(
            Kit.Group([.. overlay.m_masks.Select(mask => mask.Object)])
                .Named("Hole")
                .With<ScreenDim>()
                .As(out overlay.m_maskCenter)
                .Children(
                    Kit.Image(Skins.Cutout).Tint(Shading).Fill().Hidden().As(out overlay.m_roundHole),
                    Kit.Image(Skins.RoundedCutout).Tint(Shading).Hidden().As(out overlay.m_roundedHole)
                ),
            Kit.Group([.. overlay.m_litMasks.Select(mask => mask.Object)])
                .Named("Lit")
                .With<ScreenDim>()
                .Hidden()
                .As(out overlay.m_litCenter),
            Kit.TapArea(overlay.OnTap)
                .Fill()
                .Hidden()
                .As(out overlay.m_input)
                .Children(Kit.Box(Shading).Fill().Named("Blocked").With<ScreenDim>().As(out overlay.m_inputShade)),
            Templates.Draft(out overlay.m_hand).Size(200, 120).Hidden().As(out overlay.m_handRect),
            Templates.Draft(nameof(TutorialLoadingIndicator))
        );

        // The screens place a hand that points left from the left end of its rectangle.
        overlay.m_hand.Object.Children[0].Size(HandSide).At(-40, 0).Turned(-90);
    }

    /// <summary>Two strips as wide as a rectangle above and below it, and two tall ones at its sides.</summary>
    static RectLayout[] Strips() =>
        [.. new[] { Engine.Anchor.Top, Engine.Anchor.Bottom, Engine.Anchor.Left, Engine.Anchor.Right }.Select(Shade)];

    static RectLayout Shade(Engine.Anchor side)
    {
        var rect = Kit.Box(Shading).CatchesTaps().Rect;
        rect.Set(
            side.Point(),
            side.Point(),
            Vector2.One - side.Point(),
            Vector2.Zero,
            new Vector2(MASK_SIZE, MASK_SIZE * 2)
        );
        return rect;
    }
}
