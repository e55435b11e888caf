namespace TideLark.Data.Master;

/// <summary>The skills of each card, in display order.</summary>
[MasterTable("card_skill.json")]
public sealed class MasterCardSkillData : DataObjListBase<MasterCardSkillDataEntity>
{
    public List<MasterCardSkillDataEntity> OfCard(int cardId) => datas.FindAll(row => row.card_id == cardId);

    public MasterCardSkillDataEntity? ById(int skillId) => datas.Find(row => row.skill_id == skillId);

    public MasterCardSkillDataEntity? ByBattleId(string battleSkillId) =>
        datas.Find(row => row.battle_skill_id == battleSkillId);

    public MasterCardSkillDataEntity? ShownAtGrade(int cardId, int grade) =>
        datas.Find(row => row.card_id == cardId && row.unlock_grade == grade && row.is_view != 0);
}

/// <summary>A skill as a card's skill list shows and unlocks it.</summary>
public sealed class MasterCardSkillDataEntity : EntityBase
{
    public int card_id;
    public int skill_id;
    public int skill_type;
    public string effect_group_id = "";
    public int unlock_awake;

    /// <summary>Power the skill adds to its card once learned.</summary>
    public int power_learning;
    public string skill_icon_base = "";
    public string skill_icon = "";

    /// <summary>Key of the skill's action, passive, reaction and attack rows.</summary>
    public string battle_skill_id = "";

    /// <summary>Power added by each skill level above 1.</summary>
    public int power_skill_level;
    public int skill_grow_level;
    public int unlock_grade;
    public string name = "";
    public int is_view;
    public string detail = "";

    /// <summary>The kinds that the skill list tells apart.</summary>
    public enum SkillType
    {
        None,
        Normal,
        Special,
        Action,
        Passive,
        NumOfSkillType,
    }

    public bool UnlockAwake => unlock_awake == 1;
}
