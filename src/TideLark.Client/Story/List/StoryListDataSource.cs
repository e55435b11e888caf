/*
 * Builds the order of the story list from master and player data, and sorts the player's cards for
 * the character cells. LoadData fills both lists and must run before the getters have anything to
 * give; until then they answer with zero, an empty list or null. The strip runs from main seasons
 * through characters to events, season D and, if there are any, movies.
 */
namespace TideLark.Story;

/// <summary>The cells of the story list in order, and the player's cards of each character, best first.</summary>
public sealed class StoryListDataSource
{
    List<StoryListItem.StoryInfo>? m_datas;
    List<UCardInfo> m_userCardInfos = [];

    public int DispCellCount => m_datas?.Count ?? 0;
    public IReadOnlyList<StoryListItem.StoryInfo> Datas => m_datas ?? [];

    public void LoadData()
    {
        var master = MasterStoryDataService.Instance;
        var entries = new List<StoryListItem.StoryInfo>();
        if (master.HasMain())
        {
            var latest = UserQuestDataService.Instance.GetLatestMainQuestSeason();
            // Seasons beyond the player's latest are left out: with seasons 1 to 4 and a latest of
            // 3, cells for 1, 2 and 3 are made.
            entries.AddRange(
                master
                    .GetSeasonIds()
                    .Where(season => season <= latest)
                    .Select(season => new StoryListItem.StoryInfo(StoryListItem.StoryInfo.StoryType.Main, season))
            );
        }
        entries.AddRange(
            MasterCharacterDataService
                .Instance.MasterCharacters.Datas.Select(row => row.id)
                .Order()
                .Select(id => new StoryListItem.StoryInfo(StoryListItem.StoryInfo.StoryType.Character, id))
        );
        entries.Add(new(StoryListItem.StoryInfo.StoryType.Event, StoryListItem.StoryInfo.NoId));
        entries.Add(new(StoryListItem.StoryInfo.StoryType.SeasonD, StoryListItem.StoryInfo.NoId));
        if (master.HasMovie())
            entries.Add(new(StoryListItem.StoryInfo.StoryType.Movie, StoryListItem.StoryInfo.NoId));
        m_datas = entries;

        var cards = UserCardDataService.Instance;
        // Characters without cards get no entry, so GetUserCardDatas returns null for them and not
        // an empty list.
        m_userCardInfos =
        [
            .. entries
                .Where(entry => entry.Type == StoryListItem.StoryInfo.StoryType.Character)
                .Select(entry => new UCardInfo(entry.Id, BestFirst(cards.GetCardDatasById(entry.Id))))
                .Where(info => info.UserCardDatas.Count > 0),
        ];
    }

    /// <summary>
    /// Drops only the cells; the sorted cards stay until the next LoadData.
    /// </summary>
    public void Unload() => m_datas = null;

    /// <summary>
    /// Returns whatever id the cell holds: a season for a main cell, -1 for the single cells, and 0
    /// for an index out of range or before loading.
    /// </summary>
    public int GetCharaIdAtItem(int index) => m_datas?.ElementAtOrDefault(index)?.Id ?? 0;

    public List<UserCardDataEntity>? GetUserCardDatas(int charaId) =>
        m_userCardInfos.Find(info => info.CharacterId == charaId)?.UserCardDatas;

    /// <summary>
    /// Rarity decides first, then total power, and the lower card id settles a tie, so that the
    /// order is the same at every load.
    /// </summary>
    static List<UserCardDataEntity> BestFirst(IEnumerable<UserCardDataEntity> cards) =>
        [
            .. cards
                .OrderByDescending(card => MasterCardDataService.Instance.GetRarityById(card.card_id))
                .ThenByDescending(card => card.Param.power_total)
                .ThenBy(card => card.card_id),
        ];

    /// <summary>The player's cards of one character.</summary>
    public sealed record UCardInfo(int CharacterId, List<UserCardDataEntity> UserCardDatas);
}
