using TideLark.Quests;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

public sealed class EpisodeLessonFrameJourneys
{
    /// <summary>
    /// The lesson's frame round the episode panel's Start, at either shape, leaves the stamina label above it whole: the
    /// hole takes the label's line in whole, or the frame keeps clear of it, every frame while both are shown.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_frame_round_Start_leaves_the_stamina_label_whole(int width)
    {
        using var game = Game.StartInTutorial(UserDataService.StartUpTutorialStep.GotoMainQuest, width, 720);
        var overlay = game.Find<InteractiveTutorialUI>();
        for (
            var step = 0;
            step < 12 && game.World.FindComponent<QuestEpisodeInfoParts>() is not { Object.ActiveInHierarchy: true };
            step++
        )
        {
            game.Until(() => overlay.Hole is not null).Wait(1);
            game.TapAt(UIGeometry.ScreenRect(overlay.Hole!.Object).Center).Step(2);
        }
        var label = game.World.FindComponent<StaminaText>()!.Object.GetInChildren<Label>()!;
        game.Until(() => overlay.Hole is not null && game.Shows(label.Text) && label.Text.Length > 0);
        var checkedFrames = 0;
        for (var frame = 0; frame < 3 * FrameClock.TargetRate; frame++)
        {
            game.Step();
            var effect = game
                .World.FindComponents<EffectButtonHighlight>()
                .FirstOrDefault(item =>
                    item.EffectType == EffectButtonHighlight.Type.Rect && item.Frame.ActiveInHierarchy
                );
            if (effect is null || UIGeometry.GroupAlpha(label.Object) < 0.5f)
                continue;
            checkedFrames++;
            var line = UIGeometry.ScreenRect(effect.Frame);
            var words = DrawnGraphic.OnScreen().Single(drawn => drawn.Graphic == label).LineRects().Single();
            // The frame is drawn in from the hole's edge to its line: words that the hole cuts, the frame cuts too.
            var hole = UIGeometry.ScreenRect(overlay.Hole!.Object);
            var outer = Rect.FromCorners(line.Min - new Vector2(4), line.Max + new Vector2(4));
            Assert.True(
                hole.Intersect(words) == words || !outer.Overlaps(words),
                $"at frame {frame} the frame {line} round the hole {hole} cuts \"{label.Text}\" at {words}"
            );
        }
        game.Shot($"episode-start-frame-{width}");
        Assert.True(checkedFrames > 0, "the frame never stood by the label");
    }
}
