namespace TideLark.Data.Master;

/// <summary>The medals of the game.</summary>
[MasterTable("medal.json")]
public sealed class MasterMedalData : DataObjListBase<MasterMedalDataEntity>
{
    public MasterMedalDataEntity? ById(int medalId) => datas.Find(row => row.id == medalId);
}

/// <summary>A kind of medal: its shape, rarity and effects.</summary>
public sealed class MasterMedalDataEntity : EntityBase
{
    public int id;
    public int shape;
    public int rarity;
    public int collection_number;

    /// <summary>With the rarity, the key of the medal's growth and price row.</summary>
    public ushort is_composition;
    public int medal_effect_static_id_1;
    public int medal_effect_static_id_2;
    public int medal_random_main_id;
    public string str_desc = "";
    public string icon_id = "";
    public string str_name = "";

    public string name => str_name;
}
