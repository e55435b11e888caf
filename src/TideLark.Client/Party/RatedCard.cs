namespace TideLark.Party;

/// <summary>An entry of a party list, with what its card is sorted by.</summary>
public abstract class RatedCard<T>(T data, UserCardDataEntity card)
{
    const int N = 1,
        R = 2,
        SR = 3,
        SSR = 4;

    readonly UserCardDataEntity m_card = card;

    public T Data { get; } = data;
    public int RarityId { get; } = MasterCardDataService.Instance.GetRarityById(card.card_id);
    public bool isN => RarityId == N;
    public bool isR => RarityId == R;
    public bool isSR => RarityId == SR;
    public bool isSSR => RarityId == SSR;

    int Power => m_card.Param.power_total;

    /// <summary>Sorts stably as a filter word says. A word without a category selects nothing.</summary>
    public static IEnumerable<T> Sort(IEnumerable<RatedCard<T>> entries, int flag)
    {
        var filter = new DispFilterFlag(flag);
        var direction = filter.IsON(DeckCardFilterFlag.SORT_ASCENDING) ? 1 : -1;
        if (filter.IsON(DeckCardFilterFlag.CATEGORY_POWER))
            entries = entries.OrderBy(entry => (direction * entry.Power, -entry.RarityId, entry.m_card.card_id));
        else if (filter.IsON(DeckCardFilterFlag.CATEGORY_RARITY))
            entries = entries.OrderBy(entry => (direction * entry.RarityId, -entry.Power));
        else
            return [];
        return entries.Select(entry => entry.Data);
    }
}
