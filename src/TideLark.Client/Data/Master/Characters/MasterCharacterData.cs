/*
 * Keeps the rows of the character table and finds one by scanning for its id, with null when none
 * matches; a row's nested records start out set, so a found row can be read through them.
 */
namespace TideLark.Data.Master;

/// <summary>The characters that cards belong to.</summary>
[MasterTable("character.json")]
public sealed class MasterCharacterData : DataObjListBase<MasterCharacterDataEntity>
{
    public MasterCharacterDataEntity? ById(int charaId) => datas.Find(row => row.id == charaId);
}

/// <summary>A character's profile.</summary>
public sealed class MasterCharacterDataEntity : EntityBase
{
    public int id;
    public Str str = new();
    public Chara chara = new();
    public Touch touch = new();
    public int sex;
    public int birthday_month;
    public int birthday_day;
}
