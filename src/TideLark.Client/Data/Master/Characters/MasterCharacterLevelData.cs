namespace TideLark.Data.Master;

/// <summary>The level curve of each character.</summary>
[MasterTable("character_level.json")]
public sealed class MasterCharacterLevelData : DataObjListBase<MasterCharacterLevelDataEntity>
{
    public List<MasterCharacterLevelDataEntity> OfCharacter(int charaId) =>
        [.. datas.Where(row => row.character_id == charaId).OrderBy(row => row.lv)];

    public MasterCharacterLevelDataEntity? ByLevel(int charaId, int lv) =>
        datas.Find(row => row.character_id == charaId && row.lv == lv);

    public int HighestLevel(int charaId) => OfCharacter(charaId) is [.., var last] ? last.lv : 0;
}

/// <summary>A character at one level.</summary>
public sealed class MasterCharacterLevelDataEntity : EntityBase
{
    public const int MIN_EXP_BORDER = 0;

    public int character_id;
    public int lv;

    /// <summary>Total experience at which the level is reached.</summary>
    public int exp_border;
    public int story_id;

    /// <summary>Percentage of a card's support power that counts at this level.</summary>
    public int support_card_effect;
    public int entity_type;
    public int entity_id;
    public int entity_num;
}
