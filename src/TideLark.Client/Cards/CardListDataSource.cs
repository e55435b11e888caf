/*
 * Keeps two lists of the owned cards: the loaded one, and a display list sorted from it that
 * GetDispData reads by place. Load comes first, then ApplyFilter sets the order; Unload empties
 * both.
 */
namespace TideLark.Cards;

/// <summary>The owned cards of the card picker, and the order in which it shows them.</summary>
public sealed class CardListDataSource : ListDataSource<UserCardDataEntity>
{
    List<UserCardDataEntity> m_dispDataList = [];

    public int DispDataCount => m_dispDataList.Count;

    public void Load()
    {
        m_dataList = [.. UserCardDataService.Instance.GetList()];
        m_dispDataList = [.. m_dataList];
    }

    public void Unload()
    {
        m_dispDataList = [];
        UnloadData();
    }

    public void ApplyFilter(int flag)
    {
        // Starts from an empty list, so flags without CATEGORY_POWER leave nothing to display.
        m_dispDataList = [];
        if ((flag & DeckCardFilterFlag.CATEGORY_POWER) != 0)
            SortByPower(flag);
    }

    /// <summary>Rarest first, then by power, then by card id.</summary>
    public void SortByPower(int flag)
    {
        var cards = MasterCardDataService.Instance;
        var ascending = (flag & DeckCardFilterFlag.SORT_ASCENDING) != 0;
        // Rarity stays descending whichever way power runs: with SORT_ASCENDING, rarity 4 cards of
        // power 950 and 900 and a rarity 3 card of power 100 come out as 900, 950, 100.
        var byRarity = m_dataList.OrderByDescending(card => cards.GetRarityById(card.card_id));
        var byPower = ascending
            ? byRarity.ThenBy(card => card.Param.power_total)
            : byRarity.ThenByDescending(card => card.Param.power_total);
        m_dispDataList = [.. byPower.ThenBy(card => card.card_id)];
    }

    /// <summary>
    /// Null for a place outside the list.
    /// </summary>
    public UserCardDataEntity? GetDispData(int index) => m_dispDataList.ElementAtOrDefault(index);

    public override UserCardDataEntity GetDispCellData(int index) =>
        index >= 0 && index < Count ? m_dataList[index] : null!;
}
