/*
 * Filters the skill action rows by a piece of their battle skill id, which is how
 * MasterCardSkillDataService gathers the actions of a whole card at once.
 */
namespace TideLark.Data.Master;

/// <summary>The actions of all skills.</summary>
[MasterTable("card_skill_action.json")]
public sealed class MasterCardSkillActionData : DataObjListBase<MasterCardSkillActionDataEntity>
{
    /// <summary>
    /// The match is a case-sensitive substring test, so "c000_10" would also take the rows of
    /// "c000_101". Rows with a null id are skipped, and no match gives an empty list.
    /// </summary>
    public List<MasterCardSkillActionDataEntity> Containing(string idPart) =>
        datas.FindAll(row => row.battle_skill_id?.Contains(idPart) == true);
}

/// <summary>The active part of a skill: its motions, timing, range and camera.</summary>
public sealed class MasterCardSkillActionDataEntity : EntityBase
{
    public int card_id;
    public string battle_skill_id = "";
    public int motion_control_type;
    public int skill_effect_id;
    public int time_total;
    public string voice_id = "";
    public int time_interval;
    public int chain_order;
    public int action_skill_type;
    public int attack_target;
    public SkillMotion motion_1 = new();
    public int skill_type;
    public int camera_type;
    public int camera_angle;
    public int camera_bank;
    public SkillMotion motion_2 = new();
    public string se_id = "";
    public SkillMotion motion_3 = new();
    public int attack_range;
}
