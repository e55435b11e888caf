namespace TideLark.Data.Master;

/// <summary>The level caps of each card rarity.</summary>
[MasterTable("card_rarity_grade.json")]
public sealed class MasterCardRarityGradeData : DataObjListBase<MasterCardRarityGradeDataEntity>
{
    public MasterCardRarityGradeDataEntity? ByGrade(int rarityId, int grade) =>
        datas.Find(row => row.card_rarity_id == rarityId && row.grade == grade);

    public int HighestCap(int rarityId) =>
        Enumerable.Max(datas.Where(row => row.card_rarity_id == rarityId), row => (int?)row.max_level) ?? 0;

    public int LevelCap(MasterCardRarityDataEntity rarity, int grade, int limitBreakCount) =>
        (ByGrade(rarity.id, grade)?.max_level ?? 0) + limitBreakCount * rarity.add_level;
}

/// <summary>The level cap of a rarity at one grade, before limit breaks.</summary>
public sealed class MasterCardRarityGradeDataEntity : EntityBase
{
    public int card_rarity_id;
    public int grade;
    public int max_level;
    public int berry;
}
