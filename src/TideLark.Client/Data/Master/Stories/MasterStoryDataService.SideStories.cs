/*
 * Answers questions about character and card stories: their rows, counts, owners and rewards.
 * Lists come from the tables sorted by story id and are then filtered by level, and the counts are
 * taken from those lists. Reward and owner lookups fall back to 0 when no row is found.
 */
namespace TideLark.Data.Master;

partial class MasterStoryDataService
{
    /// <summary>
    /// Means no level filter in GetCharaDatas and GetCardDatas. The counting overload compares its
    /// level as a plain number, so do not pass this there.
    /// </summary>
    public const int AnyLevel = -1;

    /// <summary>
    /// Matches the level exactly, unlike the counting overload: with stories at levels 1, 3 and 5,
    /// level 3 gives one row here and a count of 2 there.
    /// </summary>
    public List<MasterStoryCharaDataEntity> GetCharaDatas(int charaId, int level = AnyLevel) =>
        MasterStoryCharas.OfCharacter(charaId).FindAll(row => level == AnyLevel || row.character_level == level);

    public int GetCharaEpisodeNum(int charaId) => GetCharaDatas(charaId).Count;

    /// <summary>How many of a character's stories belong to this level or a lower one.</summary>
    public int GetCharaEpisodeNum(int charaId, int level) =>
        GetCharaDatas(charaId).Count(row => row.character_level <= level);

    public int GetCharaIdFromStoryId(int storyId) => MasterStoryCharas.ById(storyId)?.character_id ?? 0;

    /// <summary>
    /// Reads the character's first row in table order; the rewards of the character's other stories
    /// are not looked at.
    /// </summary>
    public int GetCharaRewardItemType(int charaId) => MasterStoryCharas.FirstOfCharacter(charaId)?.item_type ?? 0;

    public int GetCharaRewardItemId(int charaId) => MasterStoryCharas.FirstOfCharacter(charaId)?.item_id ?? 0;

    public int GetCharaRewardItemNum(int charaId) => MasterStoryCharas.FirstOfCharacter(charaId)?.item_num ?? 0;

    public List<MasterStoryCardDataEntity> GetCardDatas(int cardId, int level = AnyLevel) =>
        MasterStoryCards.OfCard(cardId).FindAll(row => level == AnyLevel || row.card_level == level);

    /// <summary>The stories that a grade-up or limit break has just made readable.</summary>
    public List<MasterStoryCardDataEntity> GetUnlockCardStoryDatas(
        int cardId,
        int beforeGrade,
        int beforeLimit,
        int afterGrade,
        int afterLimit
    ) => MasterStoryCards.OpenedBetween(cardId, beforeGrade, beforeLimit, afterGrade, afterLimit);

    public int GetCardEpisodeNum(int cardId) => GetCardDatas(cardId).Count;

    public int GetCardIdFromStoryId(int storyId) => MasterStoryCards.ById(storyId)?.card_id ?? 0;

    public int GetCardRewardItemType(int cardId) => MasterStoryCards.FirstOfCard(cardId)?.item_type ?? 0;

    public int GetCardRewardItemId(int cardId) => MasterStoryCards.FirstOfCard(cardId)?.item_id ?? 0;

    public int GetCardRewardItemNum(int cardId) => MasterStoryCards.FirstOfCard(cardId)?.item_num ?? 0;
}
