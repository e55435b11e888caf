namespace TideLark.Data.Master;

/// <summary>The character stories.</summary>
[MasterTable("story_chara.json")]
public sealed class MasterStoryCharaData : DataObjListBase<MasterStoryCharaDataEntity>
{
    public MasterStoryCharaDataEntity? ById(int storyId) => datas.Find(row => row.id == storyId);

    public MasterStoryCharaDataEntity? FirstOfCharacter(int charaId) => datas.Find(row => row.character_id == charaId);

    public List<MasterStoryCharaDataEntity> OfCharacter(int charaId) =>
        [.. datas.Where(row => row.character_id == charaId).OrderBy(row => row.id)];
}

/// <summary>A story that a character's level opens, and the reward for reading it.</summary>
public sealed class MasterStoryCharaDataEntity : EntityBase
{
    public const int FOR_BATTLE_DATA = 0;

    public int id;
    public int character_id;
    public string script_file = "";
    public string str_title = "";
    public string str_open_condition = "";

    /// <summary>Character level at which the story opens.</summary>
    public int open_condition;
    public int key_release;
    public int character_level;
    public int is_view;
    public int item_type;
    public int item_id;
    public int item_num;

    public bool IsView => is_view != FOR_BATTLE_DATA;
}
