namespace TideLark.Data.Master;

/// <summary>The growth and price figures of medals.</summary>
[MasterTable("medal_rarity.json")]
public sealed class MasterMedalRarityData : DataObjListBase<MasterMedalRarityDataEntity>
{
    public MasterMedalRarityDataEntity? ByRarity(int rarity, int isComposition) =>
        datas.Find(row => row.rarity == rarity && row.is_composition == isComposition);
}

/// <summary>Growth and prices of a medal rarity; a field ending in "_level" is the increase for each level above 1.</summary>
public sealed class MasterMedalRarityDataEntity : EntityBase
{
    public int rarity;
    public int is_composition;
    public int composition_money;
    public int composition_money_level;
    public int composition_exp;
    public int exp_border;
    public int exp_border_level;
    public int max_level;
    public int composition_exp_level;
    public int money;
    public int money_level;
    public int berry;

    /// <summary>The item charged for taking the medal off a card.</summary>
    public int item_id;
    public int item_num;
}
