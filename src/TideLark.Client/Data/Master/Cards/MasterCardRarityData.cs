namespace TideLark.Data.Master;

/// <summary>The card rarities.</summary>
[MasterTable("card_rarity.json")]
public sealed class MasterCardRarityData : DataObjListBase<MasterCardRarityDataEntity>
{
    public MasterCardRarityDataEntity? ById(int rarityId) => datas.Find(row => row.id == rarityId);
}

/// <summary>How far the cards of one rarity can grow.</summary>
public sealed class MasterCardRarityDataEntity : EntityBase
{
    public int id;

    /// <summary>The most limit breaks a card can have.</summary>
    public int limit_break_count;

    /// <summary>Levels added to the cap by each limit break.</summary>
    public int add_level;
    public int grade_max;
    public int awakening_grade;

    /// <summary>Crystals that a card converts into.</summary>
    public int crystal;
    public int story_num;
}
