/*
 * Builds a unit's skills, passives, reactions and attacks from the master tables, using the card's
 * id. Rows that BattleUtility cannot turn into data are skipped, and Admit or AdmitSpecialForm
 * sets the status of the skills that are kept. These methods run between InitializeData and
 * Initialize, which calls SetCriticalSkillName only after SetSkills because it searches m_skills.
 * Names gathered on the way serve GetSkillName later.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>Marks the id of a skill's special form, which only a reaction can start.</summary>
    const string SpecialFormMark = "_b";

    readonly Dictionary<string, string> m_skillNameDict = [];

    public string CriticalSkillName { get; set; } = "";

    static MasterCardSkillDataService SkillTables => MasterCardSkillDataService.Instance;

    public void AddSkill()
    {
        foreach (var row in SkillTables.GetSkillActionDataListById(Card.CardParameter.CardId))
        {
            // The special form is tested first, since Admit would turn it away when the card does
            // not list it, or mark it Available when the list is empty.
            if (
                BattleUtility.GetBattleActionSkillData(row) is not { } skill
                || !(AdmitSpecialForm(skill) || Admit(skill))
            )
                continue;
            AddSkill(skill);
            // Special forms get no entry of their own, because GetSkillName strips the mark and
            // finds the plain form's name.
            if (skill.Status == DataSkillBase.SkillStatus.Available)
                SetSkillName(skill.SkillID);
        }
    }

    public void AddSkill(DataSkill skill) => Object.Add<BattleSkill>().Initialize(skill);

    public void AddPassiveSkill()
    {
        foreach (var row in SkillTables.GetSkillPassiveDataListById(Card.CardParameter.CardId))
            if (BattleUtility.GetBattlePassiveSkillData(row) is { } skill && (AdmitSpecialForm(skill) || Admit(skill)))
                PassiveSkill.AddPassiveSkill(skill);
    }

    public void AddReactionSkill()
    {
        // Reactions have no special forms here, so Admit alone decides.
        foreach (var row in SkillTables.GetSkillReactionDataListById(Card.CardParameter.CardIdNum))
        {
            if (BattleUtility.GetBattleReactionSkillData(row) is not { } skill || !Admit(skill))
                continue;
            Object.Add<BattleReactionSkill>().Initialize(skill);
            SetSkillName(skill.SkillID);
        }
    }

    /// <summary>
    /// Attacks pass no admission: each readable row is added, whether or not the card lists its
    /// skill.
    /// </summary>
    public void AddAttack()
    {
        foreach (var row in SkillTables.GetSkillAttackDataListById(Card.CardParameter.CardId))
            if (BattleUtility.GetBattleAttackData(row) is { } attack)
                Object.Add<BattleAttack>().Initialize(attack);
    }

    /// <summary>A skill's display name; a special form goes by the name of its plain form.</summary>
    public string GetSkillName(string skillID) =>
        m_skillNameDict.GetValueOrDefault(skillID.Replace(SpecialFormMark, ""), "");

    static bool AdmitSpecialForm(DataSkillBase skill)
    {
        if (!skill.SkillID.Contains(SpecialFormMark, StringComparison.Ordinal))
            return false;
        // CheckCanLinkSkill asks for Available, so this status keeps the special form out of
        // chained drives.
        skill.Status = DataSkillBase.SkillStatus.Special;
        return true;
    }

    /// <summary>Makes a skill available if the card lists it, or lists no skills at all.</summary>
    bool Admit(DataSkillBase skill)
    {
        // If the card lists one skill at level 5, that skill gets level 5 and the others are
        // refused; with an empty list all pass and keep the level they came with.
        if (Card.AvailableSkillList.Find(listed => listed.SkillId == skill.SkillID) is { } entry)
            skill.Level = entry.Lv;
        else if (Card.AvailableSkillList.Count > 0)
            return false;
        skill.Status = DataSkillBase.SkillStatus.Available;
        return true;
    }

    void SetSkillName(string skillID)
    {
        // A skill without a name is left out, and GetSkillName then answers with an empty text.
        // TryAdd keeps the first name if an id comes twice.
        if (SkillTables.GetSkillByBattleId(skillID)?.name is { Length: > 0 } name)
            m_skillNameDict.TryAdd(skillID, name);
    }

    void SetCriticalSkillName()
    {
        // Slots of m_skills may be null, and the first critical skill found gives the name.
        var special = Array.Find(m_skills, skill => skill?.Param.SkillType == Battle.SkillType.Critical);
        CriticalSkillName = special is null ? "" : SkillTables.GetSkillByBattleId(special.Param.SkillID)?.name ?? "";
    }
}
