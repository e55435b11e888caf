using System.Globalization;
using TideLark.Content;
using TideLark.Data.Master;
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Content;

/// <summary>The shop's refusals name the price's currency by its item's name, which is singular.</summary>
public sealed class ShopMessageTests
{
    /// <summary>
    /// Every currency that pays for something in a shop reads right in the words that refuse its purchase: its name
    /// stands where a singular belongs, never after a word that asks for a count's plural, as "enough Festival Bell".
    /// </summary>
    [Theory]
    [InlineData("SHOP_BUY_MESSAGE_ERROR_NOT_HAVE_CURRENCY")]
    [InlineData("SHOP_BUY_MESSAGE_ERROR_LIMIT_OVER_BUY_COUNT")]
    public void Every_price_currency_reads_right_in_the_refusal(string key)
    {
        var text = TextsRecipe.Written.Single(row => row.id == key).text;
        var items = RowsOf<MasterItemDataEntity>().ToDictionary(row => row.id, row => row.name);
        var currencies = RowsOf<MasterShopLineUpDataEntity>()
            .Select(row => items[row.cost_item_id_1])
            .Distinct()
            .ToList();
        Assert.Contains("Festival Bell", currencies);
        string[] plurals = ["enough", "more", "many", "few", "no", "of"];
        Assert.All(currencies, currency =>
        {
            var message = string.Format(CultureInfo.InvariantCulture, text, currency);
            var before = message[..message.IndexOf(currency, StringComparison.Ordinal)].TrimEnd();
            var word = before[(before.LastIndexOfAny([' ', '\n']) + 1)..];
            Assert.DoesNotContain(word.ToLowerInvariant(), plurals);
        });
    }
}
