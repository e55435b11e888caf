using TideLark.Journeys.Cards;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Party;

/// <summary>The foot of the party screen: the party's power, its stamina line and Auto-Set, and the guests' names, at either shape.</summary>
public sealed class PartyFootJourneys
{
    /// <summary>The least room, in pixels, between two things that a player reads as apart.</summary>
    const float Apart = 10;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Auto_set_stands_apart_from_the_party_power_and_the_window_edge_and_the_names_read(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var screen = PartyScreen.Open(game);
        game.Wait(1).Shot($"party-foot-{width}");

        var autoSet = UIGeometry.ScreenRect(screen.Deck.AutoSetButton);
        var status = UIGeometry.ScreenRect(game.Find<DeckStatusController>().Object);
        Assert.True(status.Y - autoSet.YMax >= Apart, $"Auto-Set {autoSet} under the power {status}");
        Assert.True(autoSet.Y >= Apart, $"Auto-Set {autoSet} on the window's edge");
        // Without a lesson no room is kept for its hand: the list runs down to the slots at either shape.
        PartyScreen.AssertListRunsDownTo(game, UIGeometry.ScreenRect(game.Find<DeckCardsController>().Object));
        // The stamina line lies inside its box, and keeps the same room from the button.
        foreach (var label in game.Find<DeckStatusController>().Object.GetAllInChildren<Label>())
        {
            var ink = UIGeometry.ScreenRect(label.Object);
            Assert.True(ink.Y - autoSet.YMax >= Apart, $"\"{label.Text}\" {ink} over Auto-Set {autoSet}");
        }

        // The caption over the party's power, beside its large figure, and the hint beside the party, a sentence, read
        // at the size of running words in a 4:3 window too, where the canvas is drawn at three quarters.
        foreach (var key in (string[])["PARTY_POWER", "PARTY_ADVICE"])
        {
            var text = MasterTextDataService.Instance.Get(key);
            var label = game
                .World.FindComponents<Label>()
                .Single(label => label.Object.ActiveInHierarchy && label.Text == text);
            var pixels = ScreenLint.DrawnPixels(label);
            Assert.True(pixels >= CommonTextUI.ReadingSize - 0.01f, $"\"{text}\" drawn {pixels:0.0} px high");
            Assert.False(label.Overflows, $"\"{text}\" runs out of its box");
        }

        // A supporting card's tag in view, at a size that reads, stands clear of its eyes, level, class and rarity.
        var list = UIGeometry.ScreenRect(screen.Deck.Object.GetInChildren<ScrollView>()!.Object);
        var supporters = screen
            .Deck.Cells.Select(cell => cell.Thumbnail)
            .Where(thumbnail => thumbnail.ImageSupport.Object.ActiveInHierarchy)
            .Where(thumbnail => UIGeometry.ScreenRect(thumbnail.Object).Overlaps(list))
            .ToList();
        Assert.NotEmpty(supporters);
        supporters.ForEach(CardWidgetJourneys.AssertSupportTagStandsClear);

        var names = screen
            .Deck.Cells.Where(cell => cell.Object.ActiveInHierarchy)
            .SelectMany(cell =>
                cell.Object.GetAllInChildren<Label>()
                    .Where(label =>
                        label.Text == MasterCardDataService.Instance.GetCardNameById(cell.Thumbnail.CardData!.card_id)
                    )
            )
            .ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var pixels = name.ShownSize * UIGeometry.ScreenRect(name.Object).Height / name.Object.Rect.Size.Y;
            Assert.True(pixels >= 12, $"\"{name.Text}\" drawn {pixels:0.0} px high");
        }

        // The longest card of the world, lent as a guest, keeps its name inside the guest's plate.
        game.Tap("Next").Settle().Wait(1);
        var texts = MasterTextDataService.Instance;
        var longest = MasterCardDataService
            .Instance.MasterCards.datas.Select(card =>
                texts.Format(
                    "CARD_DETAIL_COMMON_NAME",
                    card.str_name,
                    MasterCharacterDataService.Instance.GetNameById(card.character_id)
                )
            )
            .MaxBy(name => name.Length)!;
        var guestNames = screen
            .Guests.Cells.Where(cell => cell.Object.ActiveInHierarchy)
            .SelectMany(cell => cell.Object.GetAllInChildren<Label>().Where(label => label.Text.StartsWith('[')))
            .ToList();
        Assert.NotEmpty(guestNames);
        guestNames.ForEach(name => name.Text = longest);
        game.Step().Shot($"party-guest-names-{width}");
        var ellipsis = FontFace.Of(guestNames[0].Weight).GlyphOf('\u2026');
        foreach (var name in guestNames)
            Assert.False(name.Block.Characters[^1].Glyph == ellipsis, $"\"{name.Text}\" cut short at {width}");
    }
}
