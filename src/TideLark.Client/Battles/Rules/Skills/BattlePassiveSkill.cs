namespace TideLark.Battles.Rules;

/// <summary>A unit's passive skills, which change numbers for a whole wave or for a while after a reaction.</summary>
public sealed class BattlePassiveSkill : Component
{
    readonly List<DataPassiveSkill> m_passiveSkillParamList = [];
    readonly List<BattleReactionPassiveSkillData> m_reactionPassiveSkillList = [];
    readonly List<BattleReactionPassiveSkillData> m_removeList = [];

    /// <summary>What the permanent passives gave, to be taken back to the point at the next reset.</summary>
    readonly List<PassiveGift> m_given = [];

    BattleCharacter? Owner => Object.GetInParent<BattleCharacter>();

    public void AddPassiveSkill(DataPassiveSkill skill) => m_passiveSkillParamList.Add(skill.Clone());

    public List<DataPassiveSkill> GetSkillChangeDataList() =>
        m_passiveSkillParamList.FindAll(skill => skill.SkillType == Battle.PassiveSkillType.SkillChange);

    /// <summary>Applies the permanent passives, at the start of a wave or when the unit enters the field.</summary>
    public void PassiceSkillEachWave()
    {
        if (Owner is not { } owner)
            return;
        foreach (var skill in m_passiveSkillParamList)
        {
            if (skill.Duration != 0 || skill.Status == DataSkillBase.SkillStatus.Special)
                continue;
            Contribute(owner, skill, log: null, m_given);
            Announce(owner, skill);
        }
    }

    /// <summary>
    /// Takes the permanent passives back: just what they gave, from the units that had it. Reckoned afresh by the
    /// owner's numbers of the moment and from the side as it stands, a take-back would leave a remainder that
    /// outlives the wave, or take from a unit that joined later what it never had.
    /// </summary>
    public void PassiveSkillDelete()
    {
        if (Owner is not null)
            TakeBack(m_given);
    }

    /// <summary>Applies a passive for its duration, on behalf of a reaction skill.</summary>
    public void ReactionPassiveSkill(string skillID, BattleSkillLogData? log)
    {
        if (Owner is not { } owner || Find(skillID) is not { } skill)
            return;
        var running = new BattleReactionPassiveSkillData(skill.Clone());
        PassiveSkillExecuteOne(owner, skill, log, running.Given);
        m_reactionPassiveSkillList.Add(running);
    }

    /// <summary>Counts the reaction passives down by one logic frame.</summary>
    public void UpdatePassiveSkill()
    {
        foreach (var running in m_reactionPassiveSkillList)
        {
            if (--running.Duration > 0)
                continue;
            TakeBack(running);
            m_removeList.Add(running);
        }
        foreach (var ended in m_removeList)
            m_reactionPassiveSkillList.Remove(ended);
        m_removeList.Clear();
    }

    /// <summary>Ends every reaction passive at once.</summary>
    public void ResetPassiveSkill()
    {
        foreach (var running in m_reactionPassiveSkillList)
            TakeBack(running);
        m_reactionPassiveSkillList.Clear();
    }

    /// <summary>The battle ids that a passive would reach now.</summary>
    public List<int> GetReactionPassiveSkillTarget(string skillID) =>
        Owner is { } owner && Find(skillID) is { } skill && (owner.HasHP || skill.SkillTarget != Battle.SkillTarget.Own)
            ? [.. Targets(owner, skill).Select(unit => unit.Id)]
            : [];

    DataPassiveSkill? Find(string skillID) => m_passiveSkillParamList.Find(skill => skill.SkillID == skillID);

    void TakeBack(BattleReactionPassiveSkillData running)
    {
        if (Owner is not null)
            TakeBack(running.Given);
    }

    static void TakeBack(List<PassiveGift> given)
    {
        foreach (var gift in given)
            if (gift.Target.OrNull() is { } target)
                target.CharacterData.VariableParam.CalcBuffEffect(gift.Id, gift.Value, false, target, gift.IconFrames);
        given.Clear();
    }

    static void PassiveSkillExecuteOne(
        BattleCharacter owner,
        DataPassiveSkill skill,
        BattleSkillLogData? log,
        List<PassiveGift> given
    )
    {
        if (skill.SkillType == Battle.PassiveSkillType.SkillChange)
            return;
        Contribute(owner, skill, log, given);
        Announce(owner, skill);
    }

    /// <summary>The units over which a passive is shown: its targets, and the owner even when it is left out.</summary>
    static IReadOnlyList<BattleCharacter> Audience(BattleCharacter owner, DataPassiveSkill skill) =>
        skill.SkillTarget switch
        {
            Battle.SkillTarget.Own => [owner],
            Battle.SkillTarget.AllyParty or Battle.SkillTarget.AllyPartyNotOwn => owner.OwnSide,
            Battle.SkillTarget.EnemyParty => owner.OtherSide,
            _ => [],
        };

    static IEnumerable<BattleCharacter> Targets(BattleCharacter owner, DataPassiveSkill skill) =>
        Audience(owner, skill).Where(unit => unit != owner || skill.SkillTarget != Battle.SkillTarget.AllyPartyNotOwn);

    static void Contribute(
        BattleCharacter owner,
        DataPassiveSkill skill,
        BattleSkillLogData? log,
        List<PassiveGift> given
    )
    {
        foreach (var target in Targets(owner, skill))
            SetVariableParam(target, owner, skill, log, given);
    }

    static void SetVariableParam(
        BattleCharacter target,
        BattleCharacter owner,
        DataPassiveSkill skill,
        BattleSkillLogData? log,
        List<PassiveGift> given
    )
    {
        if (
            skill
            is not {
                EffectSubjects: { } subjects,
                SkillType: Battle.PassiveSkillType.Buff or Battle.PassiveSkillType.Debuff
            }
        )
            return;
        var duration = BattleUtility.AtLevel(skill.Duration, skill.DurationLevelValue, skill.Level);
        for (var i = 0; i < subjects.Length; i++)
        {
            if (subjects[i] == Battle.BuffEffectId.None)
                continue;
            // The owner's numbers are read afresh each time: the passive may just have changed them.
            var (param, levelValue) = Influence(skill, i);
            var value = IsDebuff(skill)
                ? -BattleUtility.CalcBuffParam(param, levelValue, skill.Level, owner.CharacterData.PsyAtk)
                : BattleUtility.CalcBuffParam(param, levelValue, skill.Level, owner.CharacterData.PsyDef);
            var icon = target.CharacterData.VariableParam.CalcBuffEffect(subjects[i], value, true, target, duration);
            given.Add(new(target, subjects[i], value, duration));
            if (icon != BattleCharacterVariableParam.NoIcon)
                log?.AddIconType(icon);
        }
    }

    /// <summary>Awards the passive's result points and queues its words and effects.</summary>
    static void Announce(BattleCharacter owner, DataPassiveSkill skill)
    {
        int[] battleIds = [.. Audience(owner, skill).Select(unit => unit.Id)];
        if (battleIds.Length == 0)
            return;
        owner.AddSupportPoints(skill.ResultBuffPoint);
        var subjects = skill.EffectSubjects ?? [];
        for (var i = 0; i < subjects.Length; i++)
        {
            var param = Influence(skill, i).Param;
            if (BattleSkillBuff.IsEffect(subjects[i]))
                BattleBuffEffectManager.Instance.Add(battleIds, subjects[i], IsDebuff(skill) ? -param : param);
        }
    }

    static bool IsDebuff(DataPassiveSkill skill) => skill.SkillType == Battle.PassiveSkillType.Debuff;

    static (int Param, int LevelValue) Influence(DataPassiveSkill skill, int subject) =>
        subject == 0 ? (skill.InfluenceValue1, skill.LevelValue1) : (skill.InfluenceValue2, skill.LevelValue2);
}

/// <summary>A passive that a reaction has put in force.</summary>
public sealed class BattleReactionPassiveSkillData(DataPassiveSkill skill)
{
    public DataPassiveSkill Skill { get; } = skill;

    /// <summary>What this firing gave, which its end takes back.</summary>
    public List<PassiveGift> Given { get; } = [];

    /// <summary>The logic frames left; the skill's level does not lengthen it.</summary>
    public int Duration { get; set; } = skill.Duration;
}

/// <summary>One number that a passive gave one unit, and the frames of the status icon that it raised.</summary>
public readonly record struct PassiveGift(BattleCharacter Target, Battle.BuffEffectId Id, int Value, int IconFrames);
