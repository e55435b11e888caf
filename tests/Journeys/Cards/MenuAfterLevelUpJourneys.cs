using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Cards;

/// <summary>On the card detail, Menu tapped a moment or a while after OK on the level-up popup opens the tray.</summary>
public sealed class MenuAfterLevelUpJourneys
{
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void Menu_tapped_after_ok_on_the_level_up_popup_opens_the_tray(int width)
    {
        foreach (var later in new[] { 0.3f, 1f, 2f, 3f })
        {
            using var game = Game.Start(Preset.Veteran, shape: (width, 720));
            var card = UserCardDataService.Instance.GetList()[0];
            game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id))
                .WaitFor(ViewId.CardDetail);
            game.Hold("LevelUp", 4f).Until(() => game.View is TLBasePopup, 5, "the level-up popup");
            game.TapSeconds = Game.WindowTapSeconds;
            while (game.View is TLBasePopup)
                game.Tap("OK").Wait(0.1f);
            game.Wait(later);
            var menu = game.Named("Menu").First(TapChecks.LooksReady);
            game.TapAt(UIGeometry.VisibleScreenRect(menu).Center);
            Assert.True(
                CommonFrameUI.Instance.CloseUniversalNaviOnBack(),
                $"Menu tapped {later} s after OK did not open the tray."
            );
        }
    }

    /// <summary>
    /// Where the level-up raised the bond, "BOND UP!" follows OK: a Menu tap that comes down as its window grows in, or a
    /// moment after, reaches nothing, and the player sees the popup; once it has stood a while, a tap beside it closes it.
    /// </summary>
    [Theory]
    [InlineData(960, 0f)]
    [InlineData(1280, 0.3f)]
    public void A_tap_as_the_bond_popup_comes_in_leaves_it_to_be_seen(int width, float after)
    {
        using var game = Game.Start(Preset.Veteran, ResultJourneys.BringToTheBrink, shape: (width, 720));
        var card = UserCardDataService.Instance.GetList()[0];
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        var menu = UIGeometry.VisibleScreenRect(game.Named("Menu").First(TapChecks.LooksReady)).Center;
        game.Hold("LevelUp", 4f).Until(() => game.View is TLBasePopup, 5, "the level-up popup");
        game.TapSeconds = Game.WindowTapSeconds;
        game.Tap("OK");
        game.Until(
            () => game.View is QuestResultCharacterLevelUpPopup { IsWindowOpen: true },
            5,
            "the bond popup to open"
        );
        var bond = (TLBasePopup)game.View!;

        game.Wait(after).TapAt(menu).Wait(1);
        Assert.False(bond.IsDestroyed, $"A tap {after} s into the bond popup's entrance closed it unseen.");
        game.TapAt(menu).Until(() => bond.IsDestroyed, 3, "the bond popup to close on a tap beside it");
    }
}
