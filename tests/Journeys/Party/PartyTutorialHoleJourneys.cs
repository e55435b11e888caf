using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Party;

/// <summary>The tutorial's hole takes the shape of the control that it opens onto.</summary>
public sealed class PartyTutorialHoleJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_hole_round_a_round_button_is_round_and_the_hole_round_a_pill_is_not(int width, int height)
    {
        using var game = Game.StartInTutorial(UserDataService.StartUpTutorialStep.SelectMainQuest, width, height);
        var overlay = game.Find<InteractiveTutorialUI>();
        var corners = overlay
            .Object.GetAllInChildren<Image>(includeInactive: true)
            .Single(image => image.Sprite == Skins.Cutout);
        var (autoSet, next) = (false, false);
        for (var step = 1; step <= 5; step++)
        {
            game.Until(() => overlay.Hole is not null).Wait(1);
            // The screen's lint holds each hole to the whole of the button it lights.
            game.Shot($"tutorial-hole-{step}-{width}");
            var hole = UIGeometry.ScreenRect(overlay.Hole!.Object);
            var start = UIGeometry.ScreenRect(game.Find<DeckEditBattleButton>().Object);
            var pill = UIGeometry.ScreenRect(game.Find<DeckListScrollView>().AutoSetButton);
            var round = corners.Object.ActiveInHierarchy;
            if (hole.Overlaps(start))
            {
                next = true;
                Assert.True(round, $"step {step}: a square hole round Next");
                Assert.Equal(hole, UIGeometry.ScreenRect(corners.Object));
                // The lit disc and the ring about Next lie whole on the screen: below its foot, the disc's rim read as
                // a ring cut off by the window's edge.
                Assert.True(
                    hole.Y >= 0 && hole.YMax <= Display.Height,
                    $"step {step}: the round hole {hole} off the screen"
                );
                var ring = game
                    .World.FindComponents<EffectButtonHighlight>()
                    .Single(ring => ring.Object.ActiveInHierarchy);
                var drawn = UIGeometry.ScreenRect(ring.Frame);
                Assert.True(
                    drawn.Y >= 0 && drawn.Contains(start.Center),
                    $"step {step}: the ring {drawn} about Next {start}"
                );
            }
            else if (hole.Overlaps(pill))
            {
                autoSet = true;
                Assert.False(round, $"step {step}: a round hole round Auto-Set");
            }
            game.TapAt(hole.Center).Step(2);
        }
        Assert.True(autoSet && next, "the tutorial opened onto both Auto-Set and Next");
    }
}
