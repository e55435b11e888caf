/*
 * Finds a card's level and grade rows and works out its level cap. Rows can be fetched by position
 * within the card's rows, counting from 1, or by the level or grade number they store. The two
 * agree only while those numbers run from 1 without gaps, in file order for levels and in sorted
 * order for grades.
 */
namespace TideLark.Data.Master;

partial class MasterCardDataService
{
    public MasterCardLevelDataEntity[] GetCardLevelDatas(int cardId) => MasterCardLevelDatas.OfCard(cardId);

    public MasterCardLevelDataEntity? GetCardLevelData(int cardId, int lv) =>
        MasterCardLevelDatas.AtPosition(cardId, lv);

    public MasterCardLevelDataEntity? GetCardLevelData(UserCardDataEntity userCard) =>
        GetCardLevelData(userCard.card_id, userCard.lv);

    /// <summary>
    /// Matches the stored level number, unlike GetCardLevelData, which counts rows.
    /// </summary>
    public MasterCardLevelDataEntity? getMasterCardLevelDataEntityByCardIdAndLevel(int cardId, int level) =>
        GetLvDataAt(cardId, level);

    public MasterCardLevelDataEntity? GetLvDataAt(int cardId, int lv) => MasterCardLevelDatas.ByLevel(cardId, lv);

    public MasterCardGradeDataEntity[] GetCardGradeDatas(int card_id) => MasterCardGradeDatas.OfCard(card_id);

    public MasterCardGradeDataEntity? GetCardGradeData(int cardId, int grade) =>
        MasterCardGradeDatas.AtPosition(cardId, grade);

    public MasterCardGradeDataEntity? GetCardGradeData(UserCardDataEntity userCard) =>
        GetCardGradeData(userCard.card_id, userCard.grade);

    /// <summary>The grade's row, or a row of zeros when the card has no such grade.</summary>
    public MasterCardGradeDataEntity getMasterCardGradeDataEntityByCardIdAndGrade(int cardId, int grade) =>
        MasterCardGradeDatas.ByGrade(cardId, grade) ?? new();

    /// <summary>
    /// NoSlot covers both a missing grade row and a sphere that the grade does not list.
    /// </summary>
    public int GetSphereEquipSlot(UserCardDataEntity userCard, int sphereId) =>
        GetCardGradeData(userCard)?.SphereIdToSphereEquipSlot(sphereId) ?? MasterCardGradeDataEntity.NoSlot;

    /// <summary>
    /// A grade cap of 40 with 2 limit breaks worth 5 levels each gives 40 + 2 * 5 = 50. An unknown
    /// rarity gives 0, and limitBreakCount is not clamped to the rarity's limit_break_count.
    /// </summary>
    public int CalcMaxLv(int rarity, int grade, int limitBreakCount)
    {
        var rarities = MasterCardRarityDataService.Instance;
        return rarities.GetCardRarityData(rarity) is { } row
            ? rarities.MasterCardRarityGrades.LevelCap(row, grade, limitBreakCount)
            : 0;
    }
}
