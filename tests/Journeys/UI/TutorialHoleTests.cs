using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>
/// The tutorial's hole over a control takes the control's shape, round for a disc and square for the rest, and the
/// whole of it, a ribbon that stands past its edge included.
/// </summary>
public sealed class TutorialHoleTests : SharedScreenFixture
{
    [Fact]
    public void A_hole_over_a_disc_is_round_and_one_over_a_box_or_a_pill_is_not()
    {
        var (disc, box, pill) = (Kit.Image(Skins.Disc), Kit.Image(Skins.Box), Kit.Image(Skins.Pill));
        Show(disc.Size(96).At(-300, 0), box.Size(96).At(0, 0), pill.Size(186, 56).At(300, 0));
        var overlay = InteractiveTutorialUI.Create();
        var corners = overlay
            .Object.GetAllInChildren<Image>(includeInactive: true)
            .Single(image => image.Sprite == Skins.Cutout);
        Game.Step(2);
        foreach (var (target, round) in new[] { (disc, true), (box, false), (pill, false), (disc, true) })
        {
            overlay.SetMaskOver(target);
            Game.Step(1);
            Assert.Equal(round, corners.Object.ActiveInHierarchy);
        }
        // A hole set by its rectangle knows no control, and stays square.
        overlay.SetMask(new Rect(0, 0, 96, 96), InteractiveTutorialUI.Anchor.Center);
        Assert.False(corners.Object.ActiveInHierarchy);
        overlay.Object.Destroy();
    }

    [Fact]
    public void A_ringed_hole_round_a_rounded_button_rounds_its_corners_about_the_buttons_and_no_other_hole_does()
    {
        const float Margin = 5;
        var (rounded, squared) = (
            Kit.Image(Skins.Primary).Size(200, 170).With<Button>(),
            Kit.Image(Skins.Transparent).Size(200, 170).With<Button>()
        );
        Show(rounded.At(-250, 0), squared.At(250, 0));
        var overlay = InteractiveTutorialUI.Create();
        var corners = overlay
            .Object.GetAllInChildren<Image>(includeInactive: true)
            .Single(image => image.Sprite == Skins.RoundedCutout);
        Game.Step(2);
        foreach (var (target, isRounded) in new[] { (rounded, true), (squared, false), (rounded, true) })
        {
            overlay.SetMaskOver(target, Margin);
            overlay.EnableCircleEffect(0, 1);
            Game.Step(1);
            Assert.Equal(isRounded, corners.Object.ActiveInHierarchy);
            if (!isRounded)
                continue;
            // The shade covers the hole's corner and leaves the button's whole: its corner is the button's, grown.
            var (hole, shade) = (UIGeometry.ScreenRect(overlay.Hole!.Object), UIGeometry.ScreenRect(corners.Object));
            Assert.Equal(hole.Size.X, shade.Size.X, 0.5f);
            var perUnit = UIGeometry.ScreenRect(target).Width / 200;
            var drawn = corners.Object.LocalScale.X * Skins.RoundedCutout.Border.X / Skins.RoundedCutout.Density;
            Assert.Equal(32 + Margin, drawn * hole.Width / overlay.Hole!.SizeDelta.X / perUnit, 0.5f);
        }
        // A frame, or no ring, leaves the hole square.
        overlay.SetMaskOver(rounded, Margin);
        overlay.EnableRectEffect(0, 1);
        Assert.False(corners.Object.ActiveInHierarchy);
        overlay.Object.Destroy();
    }

    [Fact]
    public void A_hole_takes_in_a_ribbon_that_stands_past_its_controls_edge()
    {
        var button = Kit.Image(Skins.Primary)
            .Size(300, 88)
            .Children(Kit.Image(Skins.Pill).Size(260, 30).At(0, 52).Children(Kit.Note(out var words).Fill(8, 0, 8, 0)));
        words.Text = "Once only";
        Show(button.At(0, -100));
        var overlay = InteractiveTutorialUI.Create();
        Game.Step(2);
        overlay.PointAt(button, 0, 0);
        Game.Step(1);
        var (hole, ribbon) = (UIGeometry.ScreenRect(overlay.Hole!.Object), UIGeometry.ScreenRect(words.Object.Parent!));
        Assert.Equal(ribbon, hole.Intersect(ribbon));
        overlay.Object.Destroy();
    }
}
