/*
 * Answers how far a card can grow, from three tables: rarities, experience curves and level caps
 * by grade. Methods that take a card id first ask MasterCardDataService for its rarity, so they
 * depend on the card table being loaded too. That service in turn reads the caps here when it
 * computes a card's maximum level. OnRefresh replaces the tables one by one.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the card rarities with their experience curves and level caps.</summary>
public sealed class MasterCardRarityDataService : DataServiceBase<MasterCardRarityDataService>
{
    MasterCardRarityData m_masterCardRarityData = [];
    MasterCardRarityLevelData m_masterCardRarityLevelData = [];
    MasterCardRarityGradeData m_masterCardRarityGradeData = [];

    public MasterCardRarityData MasterCardRarities => m_masterCardRarityData;
    public MasterCardRarityLevelData MasterCardRarityLevels => m_masterCardRarityLevelData;
    public MasterCardRarityGradeData MasterCardRarityGrades => m_masterCardRarityGradeData;

    /// <summary>
    /// Picks by position, so level 1 is index 0 and the list must hold one rarity's rows in level
    /// order from 1. A null list or a level outside it gives null.
    /// </summary>
    public static MasterCardRarityLevelDataEntity? GetCardRarityLevelData(
        IReadOnlyList<MasterCardRarityLevelDataEntity>? masterRarityLevels,
        int cardLv
    ) => masterRarityLevels?.ElementAtOrDefault(cardLv - 1);

    public MasterCardRarityDataEntity? GetCardRarityData(int card_rarity_id) => MasterCardRarities.ById(card_rarity_id);

    public int GetStoryNumByRarity(int rarityId) => GetCardRarityData(rarityId)?.story_num ?? 0;

    public MasterCardRarityLevelDataEntity[] GetCardRarityLevelDatas(int card_rarity_id) =>
        MasterCardRarityLevels.OfRarity(card_rarity_id);

    public MasterCardRarityLevelDataEntity[] GetCardRarityLevelDatasByCardId(int cardId) =>
        GetCardRarityLevelDatas(RarityOf(cardId));

    /// <summary>
    /// Gives 0 when the card, its rarity or the level has no row, the same as a real border of 0.
    /// </summary>
    public int GetExpBorderByLv(int cardId, int level) => MasterCardRarityLevels.ExpBorder(RarityOf(cardId), level);

    /// <summary>
    /// Tests for equality with the last level of the experience curve, not with the grade's cap. A
    /// level beyond the curve gives false, as does a rarity without a curve, where null never
    /// equals a level.
    /// </summary>
    public bool IsMaxLevel(int cardId, int level) => MasterCardRarityLevels.HighestLevel(RarityOf(cardId)) == level;

    public MasterCardRarityGradeDataEntity? GetCardRarityGradeData(int rarity, int grade) =>
        MasterCardRarityGrades.ByGrade(rarity, grade);

    /// <summary>
    /// The highest cap over the rarity's grades, without the levels that limit breaks add; 0 when
    /// it has no rows.
    /// </summary>
    public int GetCardRarityMaxLevel(int rarity) => MasterCardRarityGrades.HighestCap(rarity);

    protected override void OnRefresh()
    {
        GetMasterData(
            URIMapper.EndpointType.MasterCardRarity,
            table => m_masterCardRarityData = table,
            m_masterCardRarityData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardRarityLevel,
            table => m_masterCardRarityLevelData = table,
            m_masterCardRarityLevelData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardRarityGrade,
            table => m_masterCardRarityGradeData = table,
            m_masterCardRarityGradeData
        );
    }

    /// <summary>
    /// An unknown card yields rarity 0, which the callers then look up like any other id.
    /// </summary>
    static int RarityOf(int cardId) => MasterCardDataService.Instance.GetRarityById(cardId);
}
