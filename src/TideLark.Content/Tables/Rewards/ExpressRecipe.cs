/*
 * Turns three fixed lists into the tables for delivery kinds, delivery rewards and the premier
 * pass. Kinds and Deliveries are joined by their PengExType value, so a kind needs entries in both
 * to have something to bring. The premier days are not listed one by one: Make repeats a seven-day
 * cycle over GlobalsRecipe.PremierDays and overwrites the last day.
 */
using PengExType = TideLark.Data.Master.MasterUnlockDataService.PengExType;

namespace TideLark.Content;

/// <summary>The three kinds of penguin delivery, what each may bring, and the thirty days of the premier pass.</summary>
sealed class ExpressRecipe : IRecipe
{
    /// <summary>
    /// Stands in express_id of every premier row, where seq_no then tells the days apart.
    /// </summary>
    public const int PremierId = 1;

    /// <summary>Mail comes often, five times a day; the others come seldom and bring more.</summary>
    static readonly (PengExType Type, int Minutes, int Limit, bool IsDaily)[] Kinds =
    [
        (PengExType.Mail, 30, 5, true),
        (PengExType.Express, 4 * 60, 0, false),
        (PengExType.International, 12 * 60, 0, false),
    ];

    /// <summary>
    /// The weights of each kind add up to 100, so each reads as a percentage: mail brings gold 40
    /// times in 100. Keep the sum when changing one, or the others shift in share.
    /// </summary>
    static readonly (PengExType Type, Prize Prize, int Weight)[] Deliveries =
    [
        (PengExType.Mail, Prize.Gold(1000), 40),
        (PengExType.Mail, Prize.Of(ItemID.FriendPoint, 30), 30),
        (PengExType.Mail, Prize.Of(ItemID.AlmightyExp, 100), 30),
        (PengExType.Express, Prize.Gold(5000), 40),
        (PengExType.Express, Prize.Of(ItemID.Stamina1P, 10), 30),
        (PengExType.Express, Prize.Of(ItemID.AdventureTicket, 2), 30),
        (PengExType.International, Prize.Jewels(20), 50),
        (PengExType.International, Prize.Of(ItemID.StaminaFull, 1), 30),
        (PengExType.International, Prize.Item(Catalogue.GachaTicket, 1), 20),
    ];

    /// <summary>The premier pass's rewards, day by day; the last day adds a second one.</summary>
    static readonly Prize[] PremierWeek =
    [
        Prize.Jewels(30),
        Prize.Gold(10_000),
        Prize.Of(ItemID.StaminaFull, 1),
        Prize.Jewels(30),
        Prize.Of(ItemID.AdventureTicket, 3),
        Prize.Of(ItemID.AlmightyExp, 1000),
        Prize.Item(Catalogue.GachaTicket, 1),
    ];

    /// <summary>
    /// A Limit of 0 is written as it stands for the two kinds that are not daily.
    /// </summary>
    public void Make(RecipeOutput output)
    {
        output.Rows(
            Kinds.Select(kind => new MasterExpressTypeDataEntity
            {
                express_type = (int)kind.Type,
                interval = kind.Minutes,
                admission_limit = kind.Limit,
                is_reset = kind.IsDaily ? 1 : 0,
            })
        );
        // Reward ids run on through all kinds, from 1 to 9, so an entry inserted in the middle
        // renumbers the later ones.
        output.Rows(
            Deliveries.Select(
                (delivery, index) =>
                    new MasterExpressRewardDataEntity
                    {
                        id = index + 1,
                        express_type = (int)delivery.Type,
                        item_type = (int)delivery.Prize.Type,
                        item_id = delivery.Prize.Id,
                        item_num = delivery.Prize.Count,
                        weight = delivery.Weight,
                    }
            )
        );

        var days = GlobalsRecipe.PremierDays;
        output.Rows(
            Enumerable
                .Range(1, days)
                .Select(day =>
                {
                    // Days count from 1 and the array from 0, hence the day - 1: day 7 takes the
                    // last entry and day 8 the first again.
                    var prize = PremierWeek[(day - 1) % PremierWeek.Length];
                    var row = new MasterExpressPremiumDataEntity
                    {
                        express_id = PremierId,
                        seq_no = day,
                        item_type = (int)prize.Type,
                        item_id = prize.Id,
                        item_num = prize.Count,
                    };
                    // The last day's place in the cycle is dropped, not added to. With thirty
                    // days, day 30 would fall on index 1, 10,000 gold, but gets 300 jewels and
                    // three tickets instead. Only this row fills the second item and the final
                    // picture.
                    if (day == days)
                    {
                        var (first, second) = (Prize.Jewels(300), Prize.Item(Catalogue.RareGachaTicket, 3));
                        (row.item_type, row.item_id, row.item_num) = ((int)first.Type, first.Id, first.Count);
                        (row.item_type_2, row.item_id_2, row.item_num_2) = ((int)second.Type, second.Id, second.Count);
                        (row.is_final, row.final_image) = (1, "premier_final");
                    }
                    return row;
                })
        );
    }
}
