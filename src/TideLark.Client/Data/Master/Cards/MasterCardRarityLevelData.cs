namespace TideLark.Data.Master;

/// <summary>The experience curve of each card rarity.</summary>
[MasterTable("card_rarity_level.json")]
public sealed class MasterCardRarityLevelData : DataObjListBase<MasterCardRarityLevelDataEntity>
{
    public MasterCardRarityLevelDataEntity[] OfRarity(int rarityId) =>
        [.. datas.Where(row => row.card_rarity_id == rarityId)];

    public int ExpBorder(int rarityId, int lv) =>
        datas.Find(row => row.card_rarity_id == rarityId && row.lv == lv)?.exp_border ?? 0;

    /// <summary>The end of the rarity's curve; null when it has none.</summary>
    public int? HighestLevel(int rarityId) => Enumerable.Max(OfRarity(rarityId), row => (int?)row.lv);
}

/// <summary>The total experience at which a card of one rarity reaches a level.</summary>
public sealed class MasterCardRarityLevelDataEntity : EntityBase
{
    public int card_rarity_id;
    public int lv;
    public int exp_border;
}
