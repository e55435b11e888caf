/*
 * Starts the tutorial at GotoMainQuest, lets the hand on the quest map settle, then tests its
 * whole sweep against the face boxes drawn on screen, in a 16:9 and a 4:3 window.
 */
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.FirstHour;

/// <summary>The quest map's lesson hand, pointing at Start, leaves the episode's foes in sight.</summary>
public sealed class MapLessonHandJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_hand_at_Start_lies_on_no_foes_face(int width, int height)
    {
        using var game = Game.StartInTutorial(Step.GotoMainQuest, width, height);
        game.WaitFor(ViewId.QuestAreaMap);
        game.Until(
            () => game.World.FindComponents<CommonTutorialHand>().Any(hand => hand.Object.ActiveInHierarchy),
            20,
            "the hand at Start"
        );
        // Past the hand's next looks, and with the icons loaded.
        game.Wait(1.5f).Shot($"map-lesson-start-{width}");
        // Single throws unless exactly one hand is still active after the wait.
        var hand = game.World.FindComponents<CommonTutorialHand>().Single(hand => hand.Object.ActiveInHierarchy);
        var faces = DrawnGraphic.OnScreen().SelectMany(FacesPicture.FaceBoxes).ToList();
        // With no face found, the check below would pass without comparing anything.
        Assert.NotEmpty(faces);
        // One outline of the sweep over a face is enough to count it, wherever the hand is at this
        // moment.
        var covered = faces.Where(face => hand.Sweep().Any(outline => CommonTutorialHand.Covers(outline, face)));
        Assert.True(!covered.Any(), $"the hand at {hand.Reach()} on the faces at {string.Join(", ", covered)}");
    }
}
