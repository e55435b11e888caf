/*
 * Keeps two lists of the player's cards: Load fills both from the card service, and ApplyFilter
 * rebuilds only the display list from the owned one, so Load must come first and sorts never build
 * on each other.
 */
namespace TideLark.Party;

/// <summary>The player's cards, in owned order and in the order of display.</summary>
public sealed class DeckListDataSource : ListDataSource<UserCardDataEntity>
{
    List<UserCardDataEntity> m_dispDataList = [];

    public void Load() => m_dispDataList = [.. m_dataList = UserCardDataService.Instance.GetList()];

    public void Unload() => (m_dataList, m_dispDataList) = ([], []);

    public void ApplyFilter(int flag) =>
        m_dispDataList = [
            .. UserCardDataWithRarityId.Sort(m_dataList.ConvertAll(card => new UserCardDataWithRarityId(card)), flag),
        ];

    /// <summary>
    /// Throws outside the display list, so callers bound the index by DispDataCount.
    /// </summary>
    public UserCardDataEntity GetDispData(int index) => m_dispDataList[index];

    public int DispDataCount() => m_dispDataList.Count;

    /// <summary>The strongest cards, one for each character.</summary>
    public List<UserCardDataEntity> GetRecommendList(int count, bool isRaidEdit) =>
        [
            .. m_dataList
                .OrderByDescending(card => PowerOf(card, isRaidEdit))
                .DistinctBy(card => card.CharaId)
                .Take(count),
        ];

    /// <summary>
    /// Caps the party's size, since a character fills one slot at most: seven cards of four
    /// characters give 4.
    /// </summary>
    public int GetCharaCount() => m_dataList.DistinctBy(card => card.CharaId).Count();

    /// <summary>
    /// An index below zero or past the end gives 0, and the index counts in owned order, whatever
    /// the sort.
    /// </summary>
    public int GetCardIdAtItem(int index) => m_dataList.ElementAtOrDefault(index)?.card_id ?? 0;

    /// <summary>Null outside the list.</summary>
    public override UserCardDataEntity GetDispCellData(int index) => m_dataList.ElementAtOrDefault(index)!;

    public UserCardDataEntity? GetDataFromCardId(int cardId) => m_dataList.Find(card => card.card_id == cardId);

    internal static int PowerOf(UserCardDataEntity card, bool isRaid) =>
        isRaid ? card.Param.raid_damage : card.Param.power_total;

    /// <summary>An owned card with its rarity.</summary>
    public sealed class UserCardDataWithRarityId(UserCardDataEntity card) : RatedCard<UserCardDataEntity>(card, card);
}
