using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The party's portraits along the battle's foot.</summary>
public sealed class PortraitRowJourneys
{
    /// <summary>
    /// However many members the party brings, with a support waiting or without, the portraits that show stand centred
    /// on the screen, as a first battle's three do, at either shape.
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
            var middle = (shown.Min(picture => picture.X) + shown.Max(picture => picture.XMax)) / 2;
            Assert.True(
                MathF.Abs(middle - Display.Size.X / 2) < 2,
                $"{members} members{(support ? " and a support" : "")} at {width}x{height}: middle at {middle:0}"
            );
            Assert.DoesNotContain(ScreenLint.Look("battle"), finding => finding.Kind == ScreenLint.ButtonOnButton);
        }
    }
}
