using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The party's portraits along the battle's foot.</summary>
public sealed class PortraitRowJourneys
{
    /// <summary>
    /// However many members the party brings, with a support waiting or without, the portraits that show stand centred
    /// on the screen, as a first battle's three do, at either shape: as near the middle as keeps the kit's gap from the
    /// buttons level with the row, which a row of five and a support would otherwise come within a few points of.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_portraits_that_show_stand_centred_on_the_screen(int width, int height)
    {
        foreach (var (members, support) in new[] { (3, false), (5, false), (5, true), (2, true) })
        {
            using var stage = new HudStage(shape: (width, height), members: members);
            var strip = HudStage.Strip;
            if (support)
                strip.SetSupportIcon(HudStage.Card(7), 1, 1);
            stage.Game.Step(2);

            var shown = strip
                .Object.GetAllInChildren<BattleUIPlayerIcon>()
                .Where(frame => frame.Icon.Object.ActiveInHierarchy)
                .Select(frame => UIGeometry.ScreenRect(frame.Icon.Object))
                .ToList();
            Assert.Equal(members + (support ? 1 : 0), shown.Count);
            var (left, right) = (shown.Min(picture => picture.X), shown.Max(picture => picture.XMax));
            var (top, bottom) = (shown.Min(picture => picture.Y), shown.Max(picture => picture.YMax));
            var party = $"{members} members{(support ? " and a support" : "")} at {width}x{height}";
            // The buttons that stand level with the row, on either side of it, and the least gap that it keeps from them.
            var pixels = strip.Object.GetInParent<Canvas>()!.ScaleFactor;
            var beside = World
                .Current.FindComponents<Button>()
                .Where(button => button.Object.ActiveInHierarchy && !button.Object.IsWithin(strip.Object))
                .Select(button => UIGeometry.ScreenRect(button.Object))
                .Where(button => button.Y < bottom && top < button.YMax)
                .ToList();
            var room = (
                Left: beside
                    .Where(button => button.XMax <= right)
                    .Select(button => button.XMax)
                    .DefaultIfEmpty(0)
                    .Max(),
                Right: beside
                    .Where(button => button.X >= left)
                    .Select(button => button.X)
                    .DefaultIfEmpty(Display.Size.X)
                    .Min()
            );
            var gap = Theme.Gap * pixels;
            Assert.True(
                left - room.Left >= gap - 0.5f && room.Right - right >= gap - 0.5f,
                $"{party}: row {left:0}..{right:0} between buttons at {room.Left:0} and {room.Right:0}"
            );
            // Centred, or as near as the gap allows.
            var middle = Math.Clamp(
                Display.Size.X / 2,
                room.Left + gap + (right - left) / 2,
                room.Right - gap - (right - left) / 2
            );
            Assert.True(
                MathF.Abs((left + right) / 2 - middle) < 2,
                $"{party}: middle at {(left + right) / 2:0}, not {middle:0}"
            );
            Assert.DoesNotContain(ScreenLint.Look("battle"), finding => finding.Kind == ScreenLint.ButtonOnButton);
        }
    }
}
