/*
 * Checks the order and the selection of the card strip for one character. The constructor sets up
 * master cards and owned cards with chosen powers; the test loads character 3 into the data
 * source, applies a filter flag and reads the displayed ids back in order.
 */
using TideLark.Cards;
using TideLark.Tests.Data;

namespace TideLark.Tests.Cards;

/// <summary>The strip of a character's cards in the character list: which come first.</summary>
public sealed class CharacterStripTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    public CharacterStripTests()
    {
        m_player.Tables(
            (
                "card",
                """
                {"id":3001,"card_rarity_id":2,"character_id":3},{"id":3002,"card_rarity_id":4,"character_id":3},
                {"id":3003,"card_rarity_id":2,"character_id":3},{"id":3004,"card_rarity_id":2,"character_id":3},
                {"id":4001,"card_rarity_id":5,"character_id":4}
                """
            )
        );
        // Card 3003 is gained before 3001 with the same power, so keeping the order of gaining
        // would not pass for the tie rule. Card 4001 beats the rest in rarity and power but
        // belongs to character 4, so it must not appear.
        foreach (
            var (cardId, power) in (ReadOnlySpan<(int, int)>)
                [(3003, 1500), (3001, 1500), (3002, 800), (3004, 2000), (4001, 9000)]
        )
        {
            UserCardDataService.Instance.GainCardData(
                new UserCardDataEntity
                {
                    card_id = cardId,
                    lv = 1,
                    grade = 1,
                }
            );
            // Power is written onto the stored card after it is gained, since the sort reads it
            // there.
            UserCardDataService.Instance.GetUserCard(cardId)!.Param.power_total = power;
        }
    }

    public void Dispose() => m_player.Dispose();

    /// <summary>
    /// Card 3002 leads both ways despite its power of 800, because its rarity of 4 outranks the
    /// others' 2; the direction turns the power order alone. On equal power 3001 stays ahead of
    /// 3003 in both directions. A flag without a category shows nothing.
    /// </summary>
    [Theory]
    [InlineData(
        DeckCardFilterFlag.CATEGORY_POWER | DeckCardFilterFlag.SORT_DESCENDING,
        new[] { 3002, 3004, 3001, 3003 }
    )]
    [InlineData(
        DeckCardFilterFlag.CATEGORY_POWER | DeckCardFilterFlag.SORT_ASCENDING,
        new[] { 3002, 3001, 3003, 3004 }
    )]
    [InlineData(DeckCardFilterFlag.SORT_DESCENDING, new int[0])]
    public void The_rarest_come_first_then_power_then_the_lower_id(int flag, int[] order)
    {
        var cards = new CharacterListCardDataSource();
        cards.Load(3);

        cards.ApplyFilter(flag);

        Assert.Equal(order, Enumerable.Range(0, cards.DispDataCount).Select(i => cards.GetDispData(i).card_id));
    }
}
