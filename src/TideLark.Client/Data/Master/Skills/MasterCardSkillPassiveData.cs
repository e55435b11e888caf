namespace TideLark.Data.Master;

/// <summary>The passive effects of all skills.</summary>
[MasterTable("card_skill_passive.json")]
public sealed class MasterCardSkillPassiveData : DataObjListBase<MasterCardSkillPassiveDataEntity>
{
    public List<MasterCardSkillPassiveDataEntity> Containing(string idPart) =>
        datas.FindAll(row => row.battle_skill_id?.Contains(idPart) == true);
}

/// <summary>A skill's passive effect: up to two stat changes, or one skill replacing another.</summary>
public sealed class MasterCardSkillPassiveDataEntity : EntityBase
{
    public int card_id;
    public string battle_skill_id = "";
    public EffectValue effect_value_1 = new();
    public int target_param;
    public int passive_skill_type;
    public int effect_time;
    public int level_correction_num;
    public int target_range_type;
    public EffectValue effect_value_2 = new();
    public string base_skill_id = "";
    public string advanced_skill_id = "";
    public int result_buff;
}
