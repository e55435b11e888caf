/*
 * Decides when a unit's reaction skill fires and hands the result on to be carried out. Initialize
 * must come first, as it supplies the data and registers the component. HP and energy conditions
 * are polled by UpdateReactionSkill, while other triggers have to reach Run from outside. Run
 * checks the limit, state and chance, then passes to the Fire method for the skill type, which
 * queues an action or, on the owner's own death, calls the character directly.
 */
namespace TideLark.Battles.Rules;

/// <summary>A skill that fires by itself: on damage, on a death, or when HP or energy enters a band.</summary>
public sealed class BattleReactionSkill : Component
{
    DataReactionSkill m_data = new();
    /// <summary>
    /// Counts only runs that fired, and Run compares it with RunNum.
    /// </summary>
    int m_executedNum;

    /// <summary>The band's condition has been acted on and has held ever since.</summary>
    bool m_executedFlag;

    public DataReactionSkill Data => m_data;
    public BattleCharacter Character => field ??= Object.GetInParent<BattleCharacter>()!;

    /// <summary>The place among the owner's reaction skills, or -1.</summary>
    public int SkillIndex => Character.GetReactionSkillIndex(m_data.SkillID);

    bool IsAvailable => m_data.Status == DataSkillBase.SkillStatus.Available;
    bool IsOnOwnDeath => m_data.Trigger == Battle.ReactionSkillTrigger.OwnDeath;

    public void Initialize(DataReactionSkill data)
    {
        m_data = data;
        BattleComponentCollection.Instance.Add(this);
    }

    public Battle.ReactionSkillTrigger GetTrigger() => m_data.Trigger;

    /// <summary>Tries once each time the HP or energy condition becomes true. Runs every logic frame.</summary>
    public void UpdateReactionSkill(int skillIndex)
    {
        // Leaving before the flag is updated means that a condition which becomes true during a
        // stun is still tried once the stun ends.
        if (skillIndex < 0 || !IsAvailable || Character.IsStunned)
            return;
        var holds = IsInBand(Character.CharacterData);
        if (holds && !m_executedFlag)
            Run(skillIndex, null);
        // Set whether or not Run succeeded, so a failed roll is not repeated each frame. With a
        // limit of 30, HP at 28% tries once, 25% does nothing, 40% rearms it and 29% tries again.
        m_executedFlag = holds;
    }

    /// <summary>Fires the skill if its limit and its chance allow; true when that counted as a run.</summary>
    public bool Run(int skillIndex, BattleCharacter? target)
    {
        if (m_executedNum >= m_data.RunNum || !IsAvailable)
            return false;
        if (m_data.SkillType == Battle.ReactionSkillType.Action && !Character.IsIdle)
            return false;
        // Rolled after the cheaper checks, so a spent or unavailable skill uses no chance. Moving
        // it would shift the random sequence on which a repeatable battle depends.
        if (!BattleUtility.Roll(BattleUtility.AtLevel(m_data.RunRate, m_data.RunRateLvValue, m_data.Level)))
            return false;

        var fired = m_data.SkillType switch
        {
            Battle.ReactionSkillType.Action when target is not null => FireAction(skillIndex, target),
            Battle.ReactionSkillType.Passive => FirePassive(skillIndex),
            Battle.ReactionSkillType.SpecialAction => FireSpecial(),
            Battle.ReactionSkillType.Attack => FireAttack(skillIndex),
            _ => true,
        };
        // A skill that found no target or was sealed keeps its run, though its roll is spent.
        if (fired)
            m_executedNum++;
        return fired;
    }

    protected override void Destroyed()
    {
        if (BattleComponentCollection.IsInstance)
            BattleComponentCollection.Instance.Remove(this);
    }

    bool IsInBand(BattleCharacterData numbers)
    {
        // The limit moves with the skill's level, except for BetweenRateHP, which uses the raw
        // values: 20 and 50 there mean above 20 and up to 50.
        var limit = BattleUtility.AtLevel(m_data.TriggerValue, m_data.TriggerValueLvValue, m_data.Level);
        var hpRate = BattleUtility.PercentOf(numbers.HP, numbers.MaxHP);
        return m_data.Trigger switch
        {
            Battle.ReactionSkillTrigger.UnderRateHP => hpRate <= limit,
            Battle.ReactionSkillTrigger.OverRateEnergy => BattleUtility.PercentOf(numbers.EP, numbers.MaxEP) >= limit,
            // Despite its name this one compares the energy itself.
            Battle.ReactionSkillTrigger.UnderRateEnergy => numbers.EP <= limit,
            // Here the level value serves as the band's lower end.
            Battle.ReactionSkillTrigger.BetweenRateHP => m_data.TriggerValueLvValue < hpRate
                && hpRate <= m_data.TriggerValue,
            _ => false,
        };
    }

    bool FireAction(int skillIndex, BattleCharacter target)
    {
        if (Character.GetSkill(Character.GetSkillIndex(m_data.AssociationID)) is not { } skill)
            return false;
        // A sealed unit cannot answer with a PsyAtk skill; this is checked before Request, because
        // a requested action is already queued.
        if (
            skill.Param.SkillAttribute == Battle.SkillElement.PsyAtk
            && Character.IsBadStatus(BattleBadStatus.BadStatePsySealedFlag)
        )
            return false;
        var action = Request(skillIndex);
        action.IsAction = true;
        action.Duration = skill.GetDuration();
        action.TargetBattleIdList.Add(target.Id);
        target.TargettedTeam = BattleAttack.EnemyMark;
        return true;
    }

    bool FirePassive(int skillIndex)
    {
        // The list is empty for a passive aimed only at its owner once the owner has no HP, so
        // such a passive does not fire on its death.
        var targets = Character.PassiveSkill.GetReactionPassiveSkillTarget(m_data.AssociationID);
        if (targets.Count == 0)
            return false;
        if (IsOnOwnDeath)
            Character.RunOwnDeathReactionPassiveSkill(skillIndex);
        else
            Request(skillIndex).TargetBattleIdList.AddRange(targets);
        return true;
    }

    bool FireSpecial()
    {
        var index = Character.GetSkillIndex(m_data.AssociationID);
        if (Character.GetSkill(index) is not null)
        {
            // Filled in completely before it is handed over, unlike the actions from Request, and
            // sent as a critical request.
            var action = BattleActionPool.Instance.GetBattleAction();
            action.OwnerBattleID = Character.Id;
            action.IsSpecialSkill = true;
            action.RoutineIndex = index;
            BattleActionManager.Instance.ActionCriticalRequest(action);
        }
        return true;
    }

    bool FireAttack(int skillIndex)
    {
        if (Character.GetAttackData(m_data.AssociationID) is not { } attack)
            return false;
        // Must run before the list is read, since it chooses the targets for this firing.
        attack.DecideTarget(Character);
        if (attack.TargetBattleIdList.Count == 0)
            return false;
        if (IsOnOwnDeath)
            Character.RunOwnDeathReactionAttackSkill(skillIndex, attack);
        else
            Request(skillIndex).TargetBattleIdList.AddRange(attack.TargetBattleIdList);
        return true;
    }

    /// <summary>Queues a reaction of this skill's owner, for the caller to fill in.</summary>
    BattleReactionAction Request(int skillIndex)
    {
        var action = BattleActionPool.Instance.GetBattleReactionAction();
        action.OwnerBattleID = Character.Id;
        action.SkillIndex = skillIndex;
        // The action is queued while still without targets, so callers must fill in this same
        // object straight away.
        BattleActionManager.Instance.ReactionActionRequest(action);
        return action;
    }
}
