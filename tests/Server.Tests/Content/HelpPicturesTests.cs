using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>The first-time help speaks of a mode's stamina by the name and the picture that its header counts with.</summary>
public sealed class HelpPicturesTests
{
    [Theory]
    // The header draws the arena's count with crossed swords and the raid's with a flame.
    [InlineData(ViewId.PvP, "arena stamina", Motif.Swords)]
    [InlineData(ViewId.RaidTop, "raid stamina", Motif.Flame)]
    public void A_help_line_on_the_stamina_a_fight_spends_shows_the_headers_picture(
        ViewId view,
        string name,
        Motif picture
    )
    {
        var points = HelpPicturesRecipe
            .Topics.Single(topic => topic.View == view)
            .Pages.SelectMany(page => page.Points);
        var line = Assert.Single(points, point => point.Text.Contains("spends"));
        Assert.Contains(name, line.Text);
        Assert.Equal(picture, line.Motif);
        Assert.DoesNotContain(points, point => point.Text.Contains(" key"));
        // Nor does the help draw the stamina's picture, or one that reads as it, for anything else.
        Motif[] alike = picture == Motif.Swords ? [Motif.Swords, Motif.Sword] : [picture];
        Assert.Single(points, point => alike.Contains(point.Motif));
    }

    /// <summary>
    /// A help line on a coin that the header counts draws the coin as its item picture does, emblem and all, as the
    /// header and the prices do: the raid help drew a plain coin beside the header's coin with its wave.
    /// </summary>
    [Fact]
    public void A_help_line_on_the_raid_coin_draws_it_with_its_emblem()
    {
        var coin = Catalogue.Item((int)ItemID.RaidCoin);
        var line = Assert.Single(
            HelpPicturesRecipe.Topics.SelectMany(topic => topic.Pages).SelectMany(page => page.Points),
            point => point.Text.Contains("raid coins")
        );
        Assert.Equal((coin.Motif, coin.Emblem), (line.Motif, line.Emblem));
    }
}
