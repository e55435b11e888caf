/*
 * Checks where the common frame's footer toggle and its menu stand against what shares the screen
 * with them: a docked list, the bottom edge and the folding tray. Each test shapes the display,
 * lays out the frame through CommonFrameUI, makes the footer visible where wanted, and steps
 * frames before it measures, since the rectangles are read from the live scene. Positions are
 * compared in screen pixels with Y growing upward, so a thing's YMax is its top.
 */
using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>A screen's list ends short of the footer's toggle by itself, and keeps its place where the toggle is not.</summary>
public sealed class FooterRoomTests : SharedScreenFixture
{
    /// <summary>
    /// Each later case changes one thing from the first: a vertical list, a narrower screen, then
    /// no footer.
    /// </summary>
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
        // Theme.Margin is in canvas units while ScreenRect gives pixels, so the margin is scaled
        // before the two are compared below.
        var scale = list.Object.GetInParent<Canvas>()!.ScaleFactor;
        // The room must be empty exactly when the footer is hidden; without this, an empty room
        // would let the overlap check pass with the footer shown.
        Assert.Equal(footer, !room.IsEmpty);
        Assert.False(area.Overlaps(room), $"{area} on {room}");
        // It gives up what the toggle takes, and no more.
        var (laidOutRight, laidOutBottom) = (Display.Width - Theme.Margin * scale, 0f);
        // A horizontal list gives up its right end and stops at the room's left side; a vertical
        // one lifts its lower end to the room's top. The edge not given up must stay as laid out,
        // within one pixel.
        Assert.Equal(footer && horizontal ? room.X : laidOutRight, area.XMax, 1f);
        Assert.Equal(footer && !horizontal ? room.YMax : laidOutBottom, area.Y, 1f);
        Assert.DoesNotContain(ScreenLint.Look("footer"), finding => finding.Kind == ScreenLint.ButtonOnPlate);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_footers_names_stand_under_their_circles_clear_of_the_bottom_and_within_the_footers_room(
        int width,
        int height
    )
    {
        Game.Shape(width, height);
        CommonFrameUI.Instance.ChangeLayout(ViewId.Reboot, CommonFrameUI.Parts.UniversalNavi);
        CommonFrameUI.Instance.SetVisibleUniversalNavi(true);
        Game.Step(3);
        var room = CommonFrameUI.Instance.FooterRoom;
        var toggle = UIGeometry.ScreenRect(
            Game.World.FindComponents<FooterMenuButtonUI>().Single(button => button.Object.Name == "FOOTER_MENU").Object
        );
        Assert.True(toggle.YMax <= room.YMax - Theme.SmallGap, $"the toggle {toggle} reaches out of its room {room}");

        // Open, every button of the menu shows its name in a band of its own.
        Game.Find<UniversalNavi>().ToggleTween();
        Game.Wait(1);
        // Grouping by owning button leaves out a button that draws nothing, so the count below
        // also catches a missing one. The extra one in that count is the toggle, itself a
        // FooterMenuButtonUI.
        var buttons = DrawnGraphic
            .OnScreen()
            .Where(item => item.Graphic.Object.GetInParent<FooterMenuButtonUI>() is not null)
            .GroupBy(item => item.Graphic.Object.GetInParent<FooterMenuButtonUI>()!)
            .ToList();
        Assert.Equal((int)UniversalNavi.ButtonType.Num + 1, buttons.Count);
        Assert.All(buttons, button =>
        {
            // Single also requires exactly one drawn label per button, and InkRect measures its
            // letters.
            var name = button.Single(item => item.Graphic is Label).InkRect();
            var circle = UIGeometry.ScreenRect(
                button.First(item => item.Graphic is Image image && image.Sprite == Skins.Round).Graphic.Object
            );
            Assert.True(name.Y >= 12, $"{button.Key.Object.Name}'s name at {name}, on the screen's bottom");
            Assert.True(name.YMax <= circle.Y, $"{button.Key.Object.Name}'s name {name} on its circle");
        });
    }

    /// <summary>
    /// The tray unfolds from the toggle as the buttons fade in at their places: from its first frame to its last, opening
    /// and closing, no button is drawn on the bare dim beyond the tray's edge, nor cut at it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_menus_buttons_show_only_within_the_tray_as_it_opens_and_closes(int width, int height)
    {
        Game.Shape(width, height);
        CommonFrameUI.Instance.ChangeLayout(ViewId.Reboot, CommonFrameUI.Parts.UniversalNavi);
        CommonFrameUI.Instance.SetVisibleUniversalNavi(true);
        Game.Step(3);
        var navi = Game.Find<UniversalNavi>();
        var tray = navi.Object.FindDescendant("Panel")!.Get<Image>()!;
        var toggle = navi.Object.FindDescendant("FOOTER_MENU")!.Get<FooterMenuButtonUI>();
        // Counts the button parts examined, so that the test can't pass on frames that drew none.
        var seen = 0;
        foreach (var open in new[] { true, false })
        {
            // The first toggle opens the tray and the second closes it; the loop then inspects 20
            // frames one at a time.
            navi.ToggleTween();
            for (var frame = 0; frame < 20; frame++)
            {
                Game.Step(1);
                var drawn = DrawnGraphic.OnScreen();
                // With no tray drawn, no button may be.
                var edge = drawn
                    .Where(item => item.Graphic == tray)
                    .Select(item => item.InkRect().X)
                    .DefaultIfEmpty(float.MaxValue)
                    .Single();
                // Despite its name, this holds every visible part of the buttons other than the
                // toggle, cut to its clip, whether or not it passes the edge.
                var beyond = drawn
                    .Where(item =>
                        item.Alpha > 0.02f
                        && item.Graphic.Object.GetInParent<FooterMenuButtonUI>() is { } button
                        && button != toggle
                    )
                    .Select(item => (item.Graphic.Object.Name, Shown: item.InkRect().Intersect(item.Clip)))
                    .Where(part => !part.Shown.IsEmpty)
                    .ToList();
                seen += beyond.Count;
                // The parts are measured after clipping, so one cut at the tray's edge would pass
                // the position check below; this lint catches it.
                Assert.DoesNotContain(ScreenLint.Look("footer"), finding => finding.Kind == ScreenLint.CutByMask);
                // With the edge at 700, a part starting at 699 passes and one at 698 fails. With
                // no tray drawn the edge is float.MaxValue, so any visible part fails.
                Assert.All(beyond, part =>
                    Assert.True(
                        part.Shown.X >= edge - 1,
                        $"{part.Name} at {part.Shown} beyond the tray's edge {edge}, {(open ? "opening" : "closing")}"
                    )
                );
            }
        }
        Assert.True(seen > 0, "no button was ever drawn");
    }
}
