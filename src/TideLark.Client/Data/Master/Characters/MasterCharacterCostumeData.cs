namespace TideLark.Data.Master;

/// <summary>The costumes of all characters.</summary>
[MasterTable("character_costume.json")]
public sealed class MasterCharacterCostumeData : DataObjListBase<MasterCharacterCostumeDataEntity>
{
    public MasterCharacterCostumeDataEntity? ById(int costumeId) => datas.Find(row => row.costume_id == costumeId);

    public List<MasterCharacterCostumeDataEntity> OfCharacter(int charaId) =>
        [.. datas.Where(row => row.character_id == charaId).OrderBy(row => row.order)];
}

/// <summary>An outfit of a character's 2D figure.</summary>
public sealed class MasterCharacterCostumeDataEntity : EntityBase
{
    public int character_id;
    public int costume_id;
    public int order;
    public string str_costume_name = "";
    public string str_costume_unlock = "";
    public string costume_thumb = "";
    public string chara2d = "";
    public int unlock_type;

    /// <summary>Owning this card, or the card in the third or fifth slot, unlocks the costume.</summary>
    public int unlock_1;
    public int unlock_2;
    public int unlock_3;
    public int unlock_4;
    public int unlock_5;
    public int unlock_6;
    public int key_unlock;

    public bool IsUnlockedBy(int cardId) => cardId == unlock_1 || cardId == unlock_3 || cardId == unlock_5;
}
