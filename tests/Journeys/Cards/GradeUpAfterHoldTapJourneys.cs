using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>A tap on Grade up after a held Level up opens the grade-up, however long after the hold it comes.</summary>
public sealed class GradeUpAfterHoldTapJourneys
{
    /// <summary>
    /// Level up is held, let go, and the popups that the level brings are closed; Grade up, tapped a moment, a while or
    /// long after, opens the grade-up, at a quick frame rate and on a machine too busy for it.
    /// </summary>
    [Theory]
    [InlineData(960, 0f)]
    [InlineData(1280, 0f)]
    [InlineData(960, 0.25f)]
    [InlineData(960, 1f / 15)]
    public void A_tap_on_grade_up_after_a_held_level_up_opens_the_grade_up(int width, float frameSeconds)
    {
        foreach (var later in new[] { 0.5f, 2f, 10f })
        {
            using var game = Game.Start(Preset.Veteran, shape: (width, 720));
            var card = UserCardDataService.Instance.GetList()[0];
            game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id))
                .WaitFor(ViewId.CardDetail);
            if (frameSeconds > 0)
                game.FrameSeconds = frameSeconds;
            game.Hold("LevelUp", 2.5f).Wait(1);
            while (game.View is TLBasePopup)
                game.Tap("OK").Wait(1);
            game.Wait(later);
            var gradeUp = game.Named("Grade up").First(item => item.GetInParent<Control>() is not null);
            game.TapAt(UIGeometry.VisibleScreenRect(gradeUp).Center);
            game.Until(
                () => game.ViewId is ViewId.CardGradeUpBundlePopup or ViewId.CardGradeUpCheckPopup,
                3,
                $"the grade-up from a tap {later} s after the level's popups"
            );
        }
    }
}
