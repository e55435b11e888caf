using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Party;

/// <summary>The party lesson's hand keeps off the words of the screen's hint while it points beside them.</summary>
public sealed class PartyLessonHandJourneys
{
    /// <summary>A second of the hand at Auto-Set, from the frame that it comes: long enough for two of its looks.</summary>
    const int WatchedFrames = 60;

    /// <summary>
    /// At 16:9 no place round Auto-Set is clear of the hint's words beside it; they stand aside for the hand, and must
    /// already have done so on the frame that it comes, not at its next look.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_hand_at_Auto_Set_never_lies_on_the_hint(int width, int height)
    {
        using var game = Game.StartInTutorial(UserDataService.StartUpTutorialStep.SelectMainQuest, width, height);
        game.WaitFor(ViewId.QuestDeckEdit);
        var watched = 0;
        game.Until(
            () =>
            {
                // The step's telop comes with its hand.
                if (
                    !game.Shows("Auto-Set picks your strongest cards")
                    || !game.World.FindComponents<CommonTutorialHand>().Any(hand => hand.Object.ActiveInHierarchy)
                )
                    return false;
                game.AssertHandsOffWords($"frame {watched} of the hand at Auto-Set");
                return ++watched >= WatchedFrames;
            },
            10,
            "a second of the hand at Auto-Set"
        );
        game.Shot($"party-lesson-auto-set-{width}");
    }
}
