/*
 * Filters the attack rows by a piece of their battle skill id. MasterCardSkillDataService passes a
 * card's battle-form id, so the hits of all that card's skills come back in one list. The row
 * groups its hit, range and damage settings in nested objects that start as fresh instances rather
 * than null.
 */
namespace TideLark.Data.Master;

/// <summary>The attacks of all skills.</summary>
[MasterTable("card_skill_attack.json")]
public sealed class MasterCardSkillAttackData : DataObjListBase<MasterCardSkillAttackDataEntity>
{
    /// <summary>
    /// Keeps table order and goes by battle_skill_id, not card_id; an empty idPart matches each row
    /// whose id is not null.
    /// </summary>
    public List<MasterCardSkillAttackDataEntity> Containing(string idPart) =>
        datas.FindAll(row => row.battle_skill_id?.Contains(idPart) == true);
}

/// <summary>One hit that a skill's action fires.</summary>
public sealed class MasterCardSkillAttackDataEntity : EntityBase
{
    public int card_id;
    public string battle_skill_id = "";
    public HitValueBuf hit_value_buf = new();
    public LongRangeMove long_range_move = new();
    public LongRangeTracking long_range_tracking = new();
    public HitShape hit_shape = new();
    public DamageGround damage = new();
    public string attack_id = "";
    public HitValue hit_value_critical = new();
    public HitValueCondition hit_value_condition = new();
    public HitValue hit_value_energy = new();
    public int chain_time;
    public HitEffect hit_effect = new();
    public int hit_timing;
    public int attack_target;
    public HitValue hit_value_effect_time = new();
    public HitValue hit_value_hit_rate = new();
    public HitValueDamage hit_value_damage = new();

    /// <summary>The targeting rule's arguments: integers separated by slashes.</summary>
    public string attack_value = "";
    public int attack_base_type;
    public LongRange long_range = new();
    public int again_hit_term;
    public int attack_add_type;
    public int result_heal;
    public int result_condition;
    public int result_buff;
    public int result_trigger;
}
