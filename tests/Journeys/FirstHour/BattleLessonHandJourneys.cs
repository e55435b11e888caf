using TideLark.Testing;

namespace TideLark.Journeys.FirstHour;

/// <summary>The opening battle's lessons point at a portrait clear of the lines that the party says.</summary>
public sealed class BattleLessonHandJourneys
{
    /// <summary>A second of a lesson from the frame that its light comes: long enough for a line to swell and for the hand's looks.</summary>
    const int WatchedFrames = 60;

    /// <summary>How often the party speaks, in frames: a bubble says its line for longer than this.</summary>
    const int LineEvery = 20;

    /// <summary>
    /// Every member of the party speaks up to each lesson and on through it: neither the line of a neighbour nor that
    /// of the member whose portrait the lesson points at ever stands under the hand, at either shape, on any frame.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_lessons_hand_never_lies_on_a_line_of_the_party(int width)
    {
        using var game = Game.Launch(shape: (width, 720));
        var newcomer = new Newcomer(game).SignUp();
        // One member after another, as a bubble that comes over a neighbour's puts out the one that stood there.
        var frames = 0;
        void SpeakNowAndThen()
        {
            if (frames++ % LineEvery != 0 || !BattleIconFrameManager.IsInstance)
                return;
            var party = BattleIconFrameManager
                .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
                .Where(frame => frame.Object.ActiveInHierarchy && frame.BattleId > 0)
                .ToList();
            if (party.Count == 0)
                return;
            var speaker = party[frames / LineEvery % party.Count];
            BattleIconFrameManager.Instance.SetSerif(speaker.BattleId, "I wish I could do that!", isShort: false);
        }
        foreach (var (pupil, unit) in new[] { (1, "TutorialUnit1"), (2, "TutorialUnit2") })
        {
            newcomer.PlayUntil(
                () =>
                {
                    if (!TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle))
                        return false;
                    SpeakNowAndThen();
                    return BattleTutorialManager.Instance.IsOffering(pupil) && game.CanTap(unit);
                },
                what: $"the lesson offering portrait {pupil}"
            );
            for (var watched = 0; watched < WatchedFrames; watched++)
            {
                SpeakNowAndThen();
                game.Step().AssertHandsOffWords($"frame {watched} of the lesson at portrait {pupil}");
            }
            game.Shot($"battle-lesson-{pupil}-hand-{width}");
            game.Tap(unit).Until(() => !BattleTutorialManager.Instance.IsOffering(pupil), 3, "the special");
        }
    }
}
