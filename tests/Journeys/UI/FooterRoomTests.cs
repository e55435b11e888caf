using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>A screen's list ends short of the footer's toggle by itself, and keeps its place where the toggle is not.</summary>
public sealed class FooterRoomTests : SharedScreenFixture
{
    [Theory]
    [InlineData(true, true, 1280, 720)]
    [InlineData(false, true, 1280, 720)]
    [InlineData(true, true, 960, 720)]
    [InlineData(true, false, 1280, 720)]
    public void A_list_that_reaches_the_toggles_corner_ends_short_of_it(
        bool horizontal,
        bool footer,
        int width,
        int height
    )
    {
        Game.Shape(width, height);
        var parts = CommonFrameUI.Parts.CommonBG | (footer ? CommonFrameUI.Parts.UniversalNavi : 0);
        CommonFrameUI.Instance.ChangeLayout(ViewId.Reboot, parts);
        CommonFrameUI.Instance.SetVisibleUniversalNavi(footer);
        Show(
            Kit.Scroll(out ScrollView list, horizontal)
                .Dock(Anchor.Bottom, 400, new Insets(240, 0, Theme.Margin, 0))
                .Children(Kit.Plate().Fill())
        );
        Game.Step(3);

        var (area, room) = (UIGeometry.ScreenRect(list.Object), CommonFrameUI.Instance.FooterRoom);
        var scale = list.Object.GetInParent<Canvas>()!.ScaleFactor;
        Assert.Equal(footer, !room.IsEmpty);
        Assert.False(area.Overlaps(room), $"{area} on {room}");
        // It gives up what the toggle takes, and no more.
        var (laidOutRight, laidOutBottom) = (Display.Width - Theme.Margin * scale, 0f);
        Assert.Equal(footer && horizontal ? room.X : laidOutRight, area.XMax, 1f);
        Assert.Equal(footer && !horizontal ? room.YMax : laidOutBottom, area.Y, 1f);
        Assert.DoesNotContain(ScreenLint.Look("footer"), finding => finding.Kind == ScreenLint.ButtonOnPlate);
    }
}
