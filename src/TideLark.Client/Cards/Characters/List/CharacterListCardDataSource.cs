/*
 * Holds one character's cards twice: as loaded, and as the ordered list that the strip reads by
 * index. Load points both at the same list; ApplyFilter then replaces the second with a newly
 * sorted one, leaving the loaded order alone.
 */
namespace TideLark.Cards;

/// <summary>The player's cards of one character, and their order in the strip.</summary>
public sealed class CharacterListCardDataSource : ListDataSource<UserCardDataEntity>
{
    List<UserCardDataEntity> m_dispDataList = [];

    public int DispDataCount => m_dispDataList.Count;

    public UserCardDataEntity GetDispData(int index) => m_dispDataList[index];

    public void Load(int charaId) =>
        m_dispDataList = m_dataList = UserCardDataService.Instance.GetCardDatasById(charaId);

    public void Unload() => (m_dataList, m_dispDataList) = ([], []);

    public void ApplyFilter(int flag)
    {
        // Without CATEGORY_POWER in the flag the displayed list stays empty.
        m_dispDataList = [];
        if ((flag & DeckCardFilterFlag.CATEGORY_POWER) != 0)
            SortByPower(flag);
    }

    /// <summary>The rarest come first in both directions.</summary>
    public void SortByPower(int flag)
    {
        // Negating the power reverses its order: 300 and 500 become -300 and -500, so 500 comes
        // first. Equal powers fall back to the lower card id.
        var direction = (flag & DeckCardFilterFlag.SORT_ASCENDING) != 0 ? 1 : -1;
        m_dispDataList =
        [
            .. m_dataList
                .OrderByDescending(card => MasterCardDataService.Instance.GetRarityById(card.card_id))
                .ThenBy(card => direction * card.Param.power_total)
                .ThenBy(card => card.card_id),
        ];
    }
}
