using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>A tap on Grade up after a held Level up opens the grade-up, however long after the hold it comes, and Yes grades up.</summary>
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

    /// <summary>
    /// The demo's strongest card, held up a level that leaves it under its cap, grades up at once: the spheres it lacks
    /// are taken and set, the gold the popup named is spent, and the grade rises on the screen and on the server.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void After_a_held_level_up_under_the_cap_grade_up_at_once_raises_the_grade(int width)
    {
        using var game = Game.Start(Preset.Demo, shape: (width, 720));
        var card = StrongestUnderCap();
        var (id, grade, level) = (card.card_id, card.grade, card.lv);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(id)).WaitFor(ViewId.CardDetail);
        var screen = game.Find<CardDetailView>();
        game.Hold("LevelUp", 3.2f).Wait(1);
        while (game.View is TLBasePopup)
            game.Tap("OK").Wait(1);
        var levelled = UserCardDataService.Instance.GetUserCard(id)!.lv;
        Assert.True(
            levelled > level && levelled < screen.ViewData.MaxLevel,
            $"card {id} held from {level} to {levelled} of {screen.ViewData.MaxLevel}"
        );

        var gold = UserDataService.Instance.UserStatusData.money;
        game.Tap("GradeUp").WaitFor(ViewId.CardGradeUpBundlePopup);
        var cost = screen.ViewData.GradeUpCost.Money;
        game.Tap("Yes").WaitFor(ViewId.CardGradeUpPopup, seconds: 20);

        Assert.Equal(
            (grade + 1, gold - cost),
            (UserCardDataService.Instance.GetUserCard(id)!.grade, UserDataService.Instance.UserStatusData.money)
        );
        game.AssertMatchesServer();
    }

    /// <summary>The player's card of the highest level that still has two levels to go below its cap.</summary>
    internal static UserCardDataEntity StrongestUnderCap()
    {
        var masters = MasterCardDataService.Instance;
        return UserCardDataService
            .Instance.GetList()
            .OrderByDescending(card => card.lv)
            .First(card =>
                card.lv + 2
                <= masters.CalcMaxLv(
                    masters.GetMasterCardDataEntity(card.card_id)!.card_rarity_id,
                    card.grade,
                    card.limit_break_count
                )
            );
    }
}
