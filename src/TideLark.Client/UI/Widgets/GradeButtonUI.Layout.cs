/*
 * Builds the step's plate, rose, check mark and arrow, and hands them to the fields that the other
 * members work on.
 */
namespace TideLark.UI;

partial class GradeButtonUI
{
    [Template]
    static void Build(SceneObject root, GradeButtonUI step)
    {
        // Indexed by DisplayMode: only Selected, at 1, shows the plate.
        step.m_spriteBackgrounds = [false, true, false];
        root.Size(60)
            .Skin(Skins.PlateSelected)
            .OnClick(out step.m_targetButton)
            .NeverDim()
            .Children(
                Kit.Image(out step.m_imageRose).Size(52),
                Kit.Icon(Glyph.Check, 28, Theme.Glass).At(Anchor.BottomRight).As(out step.m_imageComplete).Hidden(),
                // The arrow to the next step stands past the step's edge.
                Kit.Icon(Glyph.Play, color: Theme.Brass).TakesControlTaps().As(out step.m_imageArrow)
            );
        // Comes last, since it uses the arrow, button and flags assigned above.
        step.SetMode(step.m_mode);
    }
}
