/*
 * Holds the fixed lot tables and draws from them. Draw picks a rarity by its rate, then a prize
 * from the Pool of that rarity, which the rates page also counts.
 */
namespace TideLark.Server;

/// <summary>What a lot gives, and the percentage of each rarity from the lowest up.</summary>
sealed record LotTable(ItemType Type, int[] Rates)
{
    /// <summary>
    /// Each row adds up to 100, since the rates page prints the figures as percentages.
    /// </summary>
    static readonly Dictionary<string, LotTable> s_tables = new()
    {
        ["cards"] = new(ItemType.Card, [30, 45, 21, 4]),
        ["cards_rare"] = new(ItemType.Card, [0, 0, 90, 10]),
        ["cards_top"] = new(ItemType.Card, [0, 0, 0, 100]),
        ["medals"] = new(ItemType.Medal, [60, 30, 9, 1]),
    };

    /// <summary>
    /// An unknown name throws KeyNotFoundException.
    /// </summary>
    public static LotTable Named(string id) => s_tables[id];

    public (int Id, int Rarity) Draw(Call call, Func<int, bool> isPreferred)
    {
        var rarity = call.Random.Pick([.. Enumerable.Range(1, Rates.Length)], one => Rates[one - 1]);
        var pool = Pool(call.Masters, rarity);
        // The preference only narrows the pool; when it leaves nothing, the whole pool is used,
        // and the rarity stays as rolled.
        return (call.Random.Pick(pool.Where(isPreferred).ToList() is [_, ..] preferred ? preferred : pool), rarity);
    }

    public List<int> Pool(Masters masters, int rarity) =>
        Type == ItemType.Card
            ? [.. masters.CollectibleCards().FindAll(card => card.card_rarity_id == rarity).Select(card => card.id)]
            : [.. masters.Get<MasterMedalData>().FindAll(medal => medal.rarity == rarity).Select(medal => medal.id)];
}
