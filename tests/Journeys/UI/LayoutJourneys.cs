using TideLark.Content;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.UI;

/// <summary>
/// The screens that hold the most at once (the card detail and its sphere popup, the shop, the present box and the
/// missions) keep their cards whole, their words clear of frames and their corners clear of the footer, at both shapes.
/// </summary>
public sealed class LayoutJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_crowded_screens_pass_the_lint_at_both_shapes(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.SendPresent(Goods.Jewels(1000), "");
            player.SendPresent(Goods.Item(ItemID.FriendPoint, 20), "Thank you for staying with us: ");
            player.SendPresent(Goods.Item(Catalogue.CardExchangeTicket), "");
        });
        game.Shape(width, height);
        var card = UserCardDataService.Instance.GetList()[0];
        game.GoTo(SceneId.Home).WaitFor(ViewId.Home);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        game.Wait(1).Lint("card detail");
        // The first slot of a card that has yet to fill it offers both the way to get its sphere and the main button.
        game.Tap("SphereSlot0");
        game.WaitFor(ViewId.CardSpherePopup).Wait(1);
        Assert.True(game.CanTap("How to get") && game.CanTap("Equip"));
        // The button over the main one keeps the screen's margin clear of the frame that the lesson draws round the main
        // one, which stands 14 beyond it: a gap alone left the two crammed together at 4:3.
        var popup = game.Find<TideLark.Cards.CardSpherePopup>();
        var recipe = popup
            .Object.GetAllInChildren<CommonButtonUI>()
            .Single(button => button.Label?.Text == "How to get")
            .Object;
        var (above, below) = (
            UIGeometry.ScreenRect(recipe),
            UIGeometry.ScreenRect(popup.Object.FindDescendant("Equip")!)
        );
        var room = (Theme.Margin + 14) * recipe.GetInParent<Canvas>()!.ScaleFactor;
        Assert.True(above.Y - below.YMax >= room - 0.5f, $"How to get stands {above.Y - below.YMax} over Equip");
        game.Lint("sphere popup").Back().Settle();

        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special)).WaitFor(ViewId.Shop);
        game.Until(() =>
                game.World.FindComponents<ShopLineupScrollableUI>().Count(card => card.Object.ActiveInHierarchy) >= 4
            )
            .Wait(1)
            .Lint("shop");
        Assert.Empty(ScreenLint.CountsOnIcons("shop"));
        // The footer's labels keep clear of the screen's bottom edge, however small the canvas draws them.
        var labels = DrawnGraphic
            .OnScreen()
            .Where(item => item.Graphic is Label && item.Graphic.Object.GetInParent<FooterMenuButtonUI>() is not null)
            .Select(item => item.InkRect())
            .ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, ink => Assert.True(ink.Y >= 12, $"footer label at {ink}"));
        // The line-up's window shows its first cards whole, however wide the screen.
        var lineUp = game.World.FindComponents<ShopLineupScrollableUI>()[0].Object.GetInParent<ScrollView>()!;
        var window = UIGeometry.VisibleScreenRect(lineUp.Viewport);
        var cards = lineUp
            .Object.GetAllInChildren<ShopLineupScrollableUI>()
            .Where(card => card.Object.ActiveInHierarchy)
            .Select(card => UIGeometry.ScreenRect(card.Object))
            .Where(card => card.Overlaps(window))
            .ToList();
        Assert.True(cards.Count >= 4, $"{cards.Count} cards in view");
        // A card's cell holds the gap after it, which the window may leave out.
        var gap = Theme.Gap * lineUp.Object.GetInParent<Canvas>()!.ScaleFactor;
        Assert.All(cards, card => Assert.InRange(card.Intersect(window).Width, card.Width - gap, card.Width));
        // Nor do they run down to the window's foot: at 16:9 they ended a few pixels short of it.
        Assert.All(cards, card => Assert.True(card.Y >= gap / 2, $"a card's foot {card.Y} px over the window's"));

        game.GoTo(SceneId.PresentBox).WaitFor(ViewId.PresentBox).Wait(1).Lint("presents");
        Assert.Empty(ScreenLint.CountsOnIcons("presents"));
        game.Tap("Other").Wait(1).Lint("presents, other");
        // The last tab keeps the screen's margin from its edge, as the list below it does.
        var other = game
            .World.FindComponents<CommonButtonUI>()
            .Single(button => button.Object.ActiveInHierarchy && button.Label?.Text == "Other");
        var scale = other.Object.GetInParent<Canvas>()!.ScaleFactor;
        Assert.True(Display.Width - UIGeometry.ScreenRect(other.Object).XMax >= Theme.Margin * scale - 1);

        game.GoTo(SceneId.Mission).WaitFor(ViewId.Mission);
        game.Until(() => !game.Find<MissionView>().IsLoading).Wait(1).Lint("missions");
        Assert.Empty(ScreenLint.CountsOnIcons("missions"));
    }
}
