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
}
