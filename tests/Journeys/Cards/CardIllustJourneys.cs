using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>A card's picture over the whole screen, with its artist's credit.</summary>
public sealed class CardIllustJourneys
{
    /// <summary>
    /// The credit stands along an edge of the part of the picture that the screen shows, off the art's middle and clear
    /// of the close button, and stays there when the picture is opened again.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_top_cards_credit_keeps_to_the_shown_pictures_edge(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var masters = MasterCardDataService.Instance;
        var card = UserCardDataService
            .Instance.GetList()
            .Select(card => masters.GetMasterCardDataEntity(card.card_id)!)
            .First(card =>
                card.card_rarity_id == 4
                && card.str_illustrator != ""
                && UserStoryDataService.Instance.IsCardStoryComplete(card.id)
            );
        var credit = MasterTextDataService.Instance.Format("CARD_DETAIL_ILLUSTRATOR_NAME", card.str_illustrator);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.id)).WaitFor(ViewId.CardDetail);

        Rect Opened()
        {
            game.Tap("IllustZoom").Wait(1);
            Assert.True(game.Find<CardIllustView>().IsOpen);
            var drawn = DrawnGraphic.OnScreen().Single(item => item.Graphic is Label label && label.Text == credit);
            Assert.True(drawn.Alpha > 0.99f, $"the credit is drawn at alpha {drawn.Alpha}");
            return UIGeometry.ScreenRect(drawn.Graphic.Object);
        }

        var box = Opened();
        game.Shot($"card-illust-{width}");
        var picture = UIGeometry.VisibleScreenRect(game.Find<CardDetailIllustUI>().Image.Object);
        var close = UIGeometry.ScreenRect(game.Find<CardIllustView>().Object.FindDescendant("CloseIllust")!);
        var band = picture.Height / 8;
        var middle = new Rect(picture.Min + picture.Size / 4, picture.Size / 2);
        var place = $"the credit at {box}, the shown picture at {picture}";
        Assert.True(box.Intersect(picture) == box, place);
        Assert.True(box.Y - picture.Y <= band || picture.YMax - box.YMax <= band, place);
        Assert.True(box.Intersect(middle).IsEmpty, place);
        Assert.True(box.Intersect(close).IsEmpty, $"{place}, the close button at {close}");

        game.Tap("CloseIllust").Wait(1);
        Assert.Equal(box, Opened());
    }
}
