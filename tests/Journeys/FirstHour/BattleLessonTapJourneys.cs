using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.FirstHour;

/// <summary>The opening battle's lessons wait for a tap on the portrait they point at, and their box says no other.</summary>
public sealed class BattleLessonTapJourneys
{
    /// <summary>
    /// While a lesson waits for the portrait under its light, its box shows no mark that bids the player tap it to go on,
    /// and a tap on the box leaves the lesson where it is; the tap on the portrait goes on, at each of the two lessons.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_lesson_that_waits_for_a_portrait_bids_no_tap_on_its_box(int width)
    {
        using var game = Game.Launch(shape: (width, 720));
        var newcomer = new Newcomer(game).SignUp();
        foreach (var (pupil, unit) in new[] { (1, "TutorialUnit1"), (2, "TutorialUnit2") })
        {
            newcomer.PlayUntil(
                () =>
                    TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle)
                    && BattleTutorialManager.Instance.IsOffering(pupil)
                    && game.CanTap(unit),
                what: $"the lesson offering portrait {pupil}"
            );
            game.Wait(0.5f);
            var window = game.Find<CommonTutorialMessageWindow>();
            var box = UIGeometry.VisibleScreenRect(window.Message);
            Assert.True(window.IsMessageShown, $"The lesson at portrait {pupil} shows no message.");
            Assert.False(window.IsTapMarkShown, $"The lesson's box bids a tap on it to go on at portrait {pupil}.");
            // The lesson's veil stands over the box, and the tap tries what it does there.
            game.TapThroughWait(box.Center).Wait(1);
            Assert.True(BattleTutorialManager.Instance.IsOffering(pupil), "A tap on the lesson's box passed it by.");
            game.Tap(unit).Until(() => !BattleTutorialManager.Instance.IsOffering(pupil), 3, "the special");
        }
    }
}
