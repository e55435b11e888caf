using SkiaSharp;
using TideLark.Content;
using TideLark.Data.Master;
using TideLark.UI;

namespace TideLark.Tests.Content;

/// <summary>The cast holds what the client knows by id, and paints the same way each time.</summary>
public sealed class CastTests
{
    [Fact]
    public void Every_id_that_the_client_relies_on_exists_once()
    {
        AssertHolds([1, 2, 3, 51, 104, 117, 211], from member in Cast.All select member.Id);
        AssertHolds([1001, 2701, 51701, 3001, 1991, 2991, 51991], from card in CastCards.All select card.Id);
        AssertHolds(Enum.GetValues<ItemID>().Cast<int>().Except([0]), from item in Catalogue.Items select item.Id);
        Assert.All(CastCards.All, card => Assert.Contains(card.Wear, card.Member.Wears));
        Assert.All(Bestiary.All, chimera => Assert.InRange(chimera.CardId, 500001, 799999));

        static void AssertHolds(IEnumerable<int> required, IEnumerable<int> ids)
        {
            Assert.Distinct(ids);
            Assert.Empty(required.Except(ids));
        }
    }

    /// <summary>
    /// An item that the header counts, or whose points it shows, wears the header's mark in every list that holds it:
    /// a stamina present drawn as a drop read as the tonic beside the header's bolt. A picture with an emblem on its
    /// motif has a mark of its own, not the bare motif's: the raid coins' wave and flame were a plain coin in the header.
    /// </summary>
    [Theory]
    [InlineData(ItemID.Stamina1P, HeaderMenuUI.IconKind.Stamina)]
    [InlineData(ItemID.ArenaStamina1P, HeaderMenuUI.IconKind.Arenakey)]
    [InlineData((ItemID)Catalogue.RaidStaminaPoint, HeaderMenuUI.IconKind.RaidAp)]
    [InlineData(ItemID.FriendPoint, HeaderMenuUI.IconKind.FriendPoint)]
    [InlineData(ItemID.Jem, HeaderMenuUI.IconKind.Jem)]
    [InlineData(ItemID.Berry, HeaderMenuUI.IconKind.Berry)]
    [InlineData(ItemID.Crystal, HeaderMenuUI.IconKind.Crystal)]
    [InlineData(ItemID.RaidCoin, HeaderMenuUI.IconKind.RaidCoin)]
    [InlineData(ItemID.RaidCoin2, HeaderMenuUI.IconKind.RaidCoin2)]
    [InlineData(ItemID.Gold, HeaderMenuUI.IconKind.Coin)]
    public void An_item_that_the_header_counts_wears_its_mark(ItemID item, HeaderMenuUI.IconKind kind)
    {
        var (picture, mark) = (Catalogue.Item((int)item), HeaderMenuUI.Mark(kind).Glyph.ToString());
        if (picture.Emblem is null)
            Assert.Equal(picture.Motif.ToString(), mark);
        else
            Assert.NotEqual(picture.Motif.ToString(), mark);
    }

    [Fact]
    public void A_guest_reads_as_the_gender_that_the_words_about_them_give()
    {
        HairStyle[] shoulderLength =
        [
            HairStyle.LowTail,
            HairStyle.Bob,
            HairStyle.Long,
            HairStyle.Wavy,
            HairStyle.Ponytail,
            HairStyle.TwinTails,
            HairStyle.Braid,
            HairStyle.Buns,
        ];
        Assert.All(Cast.Playable, member =>
        {
            var words = $" {member.Personality.ToLowerInvariant()} ".Split(' ', ',', '.', ';');
            Assert.DoesNotContain(member.IsMale ? "she" : "he", words);
            Assert.DoesNotContain(member.IsMale ? "her" : "his", words);
            Assert.Equal(!member.IsMale, shoulderLength.Contains(member.Looks.Hair));
        });
    }

    [Fact]
    public void Card_art_has_the_same_bytes_each_time() =>
        Assert.Equal(new CardArt(CastCards.ById(1003)).Thumb(), new CardArt(CastCards.ById(1003)).Thumb());

    [Fact]
    public void Every_mood_shows_in_the_face() =>
        Assert.Distinct(
            from mood in Enum.GetValues<Mood>()
            select Convert.ToBase64String(
                Painting.Cutout(128, 128, pen =>
                    pen.At(64, 32, 0.5f, () => new CharacterPainter(pen, Cast.ById(1)).Features(mood))
                )
            )
        );

    /// <summary>Each guest on the loading screen stands clear of its text and whole inside what a 4:3 window shows.</summary>
    [Fact]
    public void A_guest_on_the_loading_screen_stands_within_a_four_by_three_window()
    {
        const float Right = LoadingPicturesRecipe.Width - LoadingPicturesRecipe.FourByThreeCrop;
        List<string> faults = [];
        foreach (var member in Cast.Playable)
        {
            var png = Painting.Cutout(LoadingPicturesRecipe.Width, LoadingPicturesRecipe.Height, pen =>
                LoadingPicturesRecipe.Figure(pen, member)
            );
            using var bitmap = SKBitmap.Decode(png);
            var (left, right) = (bitmap.Width, -1);
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 16)
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            if (left < LoadingPicturesRecipe.TextRight || right >= Right)
                faults.Add($"{member.Name}: {left}..{right}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// No glint of a guest's loading picture shines on or against the words beside the guest: one stood at the end of a
    /// line, as though it were a letter.
    /// </summary>
    [Fact]
    public void The_glints_of_a_loading_picture_keep_off_its_words()
    {
        const int Clearance = 4;
        const byte Seen = 64;
        List<string> faults = [];
        foreach (var member in Cast.Playable)
        {
            using var words = Paint(pen => LoadingPicturesRecipe.Words(pen, member));
            using var glints = Paint(pen => LoadingPicturesRecipe.Glitter(pen, member));
            var ink = SKRectI.Empty;
            for (var y = 0; y < words.Height; y++)
            for (var x = 0; x < words.Width; x++)
                if (words.GetPixel(x, y).Alpha > Seen)
                    ink = ink.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(ink, SKRectI.Create(x, y, 1, 1));
            ink.Inflate(Clearance, Clearance);
            var on = 0;
            for (var y = Math.Max(0, ink.Top); y < Math.Min(glints.Height, ink.Bottom); y++)
            for (var x = Math.Max(0, ink.Left); x < Math.Min(glints.Width, ink.Right); x++)
                on += glints.GetPixel(x, y).Alpha > Seen ? 1 : 0;
            if (on > 0)
                faults.Add($"{member.Name}: {on} pixels of glint on the words at {ink}");
        }
        Assert.Empty(faults);

        static SKBitmap Paint(Action<Pen> paint) =>
            SKBitmap.Decode(Painting.Cutout(LoadingPicturesRecipe.Width, LoadingPicturesRecipe.Height, paint));
    }
}
