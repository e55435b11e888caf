using static TideLark.Battles.Rules.BattleBadStatus;
using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int LinkBlockers = BadStateBlindnessFlag | BadStateCharmFlag | BadStateStunFlag;
    const int SpecialBlockers = BadStateCharmFlag | BadStateCriSealedFlag | BadStateStunFlag;

    /// <summary>The skill at an index, unless it is sealed.</summary>
    public BattleSkill? IsCanAttack(int skillIndex) =>
        GetSkill(skillIndex) is { } skill && !IsSealed(skill) ? skill : null;

    /// <summary>The first drive with which the unit can chain onto a target now.</summary>
    public BattleSkill? IsCanLinkAttack(BattleCharacter target)
    {
        if (RoutineState != RoutineStates.Idle)
            return null;
        for (var i = 0; i < m_skills.Length; i++)
            if (CheckCanLinkSkill(i, target))
                return m_skills[i];
        return null;
    }

    public bool CheckCanLinkSkill(int index, BattleCharacter target) =>
        IsFighting
        && IsLinkSkill(index)
        && !IsState(GetCannotSkillStateFlag(index))
        && IsCanAttack(index)?.Param is { Status: DataSkillBase.SkillStatus.Available } drive
        && !IsSameTeam(target)
        && target.IsState(StateFollowedBy(drive.SkillType))
        && !IsBadStatus(LinkBlockers);

    /// <summary>Whether a requested special skill may still start.</summary>
    public bool IsAvailableSpecialSkill() => IsEnergyFull && CanUseAsSpecial(GetSkill(Battle.SkillType.Critical));

    /// <summary>Whether a reaction may start a skill as a special one; this needs no energy.</summary>
    public bool IsAvailableReactionSpecialSkill(int skillIndex) =>
        GetSkill(skillIndex) is { } skill && CanUseAsSpecial(skill);

    /// <summary>
    /// Whether a special skill asked for may still come, now or once a blocker passes: the unit fights on, its gauge is
    /// full (a reaction's needs none), and somebody is left on the other side.
    /// </summary>
    public bool IsOwedSpecialSkill(bool isReaction) => !IsOutOfTheFight && (isReaction || IsEnergyFull) && HasOpponent;

    /// <summary>Whether a request for the special skill is accepted now.</summary>
    /// <remarks>
    /// Not once the other side's last unit has fallen: the wave is won while it lies dying, and a special asked
    /// for then would find nobody to strike, be dropped with the wave, and yet stand in the battle's log.
    /// </remarks>
    public bool IsEnableSpecialSkill()
    {
        var battle = BattleManager.Instance;
        return IsSpecialSkill()
            && IsAvailableSpecialSkill()
            && HasOpponent
            && Actions.IsActive
            && !Actions.IsCriticalRequest()
            && !(IsPlayer ? battle.IsBanPlayerSpecialSkill : battle.IsBanEnemySpecialSkill)
            && !IsState(StateCannotSpecialSkillFlag);
    }

    bool HasOpponent => IsPlayer ? Roster.IsAliveEnemy() : Roster.IsAlivePlayer();

    bool CanUseAsSpecial(BattleSkill? skill) =>
        IsFighting && !IsOutOfTheFight && !IsSealed(skill) && !IsBadStatus(SpecialBlockers);

    bool IsSealed(BattleSkill? skill) => IsPsychic(skill) && IsBadStatus(BadStatePsySealedFlag);

    static bool IsPsychic(BattleSkill? skill) => skill?.Param.SkillAttribute == Battle.SkillElement.PsyAtk;

    static int StateFollowedBy(Battle.SkillType drive) =>
        drive switch
        {
            Battle.SkillType.AirDrive => StateAirFlag,
            Battle.SkillType.DownDrive => StateDownFlag,
            _ => StateBindFlag,
        };
}
