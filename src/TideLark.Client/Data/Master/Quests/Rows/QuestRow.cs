/*
 * Gives the rows of all quest kinds their shared columns and implements IMasterQuestDataEntity by
 * forwarding to them. Subclasses supply Type and QuestId, since the id column differs by kind.
 */
namespace TideLark.Data.Master;

/// <summary>What the quests of every kind have in common; a story id of 0 means no story.</summary>
public abstract class QuestRow : EntityBase, IMasterQuestDataEntity
{
    public int story_id_battle;
    public int story_id_before;
    public int story_id_after;
    public int friend;
    public int friend_grade;
    public int use_ap;
    public int exp;
    public int card_exp;
    public int exp_point_almighty;
    public int gold;
    public int result_raid_rate;
    public int landmark_obj_id;
    public string loading_bg = "";
    public string map_model = "";
    public string battle_location_wave_1 = "";
    public string battle_location_wave_2 = "";
    public string battle_location_wave_3 = "";
    public int battle_wave_time;
    public string battle_music = "";
    public string str_desc = "";

    public abstract QuestType Type { get; }
    public abstract int QuestId { get; }
    /// <summary>
    /// Only tower rows override this; for other kinds 0 means there is no floor.
    /// </summary>
    public virtual int Floor => 0;
    /// <summary>
    /// Explicit, so it is reached only through the interface. Main and event rows list the
    /// interface again, which makes their own public IsClear answer instead of this 0.
    /// </summary>
    int IMasterQuestDataEntity.IsClear => 0;
    /// <summary>
    /// One story is enough: ids 0, 12 and 0 give true.
    /// </summary>
    public bool HasStory => story_id_battle != 0 || story_id_before != 0 || story_id_after != 0;
    public int UseAp => use_ap;
    public int StoryIdBattle => story_id_battle;
    public int StoryIdAfter => story_id_after;
    public int StoryIdBefore => story_id_before;
    public int BattleWaveTime => battle_wave_time;
    public int FriendGrade => friend_grade;
    public string BattleLocationWave1 => battle_location_wave_1;
    public string BattleLocationWave2 => battle_location_wave_2;
    public string BattleLocationWave3 => battle_location_wave_3;
    public string BattleMusic => battle_music;
    public string MapModel => map_model;
    public string LoadingBg => loading_bg;
}
