/*
 * Decides what an attack does to this unit and carries it out. A skill's attack must first win a
 * hit roll, while a reaction's goes straight to TakeHit; there the amount is worked out, buffs and
 * bad states are applied, and Damage then changes HP and starts the reaction. Ticks of bad states
 * take a shorter path of their own. Amounts are signed throughout: positive hurts, negative heals.
 */
using static TideLark.Battles.Rules.BattleBadStatus;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int HitRollBound = 9999;
    const int HealSpreadMin = 100;
    const int HealSpreadMax = 105;

    bool IsEnergyFull => m_characterData.EP >= m_characterData.MaxEP;

    /// <summary>Takes one attack of a skill. The order of the random draws is part of the rules.</summary>
    public void SkillDamage(
        BattleSkill skill,
        BattleAttack attack,
        BattleCharacter owner,
        BattleSkillLogData? skillLogData,
        bool pauseRelease = false
    )
    {
        // Leaves before the roll, so an attack that cannot touch the unit uses up no random number
        // and does not release its hold.
        if (IsUntouchableBy(attack))
            return;
        var (type, level) = (skill.Param.SkillType, skill.Param.Level);
        // The hold ends whether or not the attack then hits.
        if (pauseRelease || type == Battle.SkillType.Critical || IsDrive(type))
            IsPauseFlag = false;
        var rate = BattleUtility.CalcHitRate(owner, this, attack, level);
        var roll = XorShift.IntRandom(HitRollBound) + 1;
        // With a rate of 7000 and a Dexterity of 9000, a roll of 6500 hits, 8000 is dodged and
        // 9500 misses. An ally's failed attack shows as a miss, never as a dodge.
        if (rate >= roll)
            TakeHit(skill, level, attack, owner, skillLogData);
        else if (roll >= attack.Param.Dexterity || IsSameTeam(owner))
            ShowText(BattleUISkillTexture.EffectType.Miss);
        else
        {
            ShowText(BattleUISkillTexture.EffectType.Dodge);
            BattleUtility.PlaySE(Battle.SE_DODGE_NAME);
        }
    }

    /// <summary>Takes a reaction's attack, which always hits, starts no chain and provokes no counter.</summary>
    public void SkillDamage(
        BattleReactionSkill skill,
        BattleAttack attack,
        BattleCharacter owner,
        BattleSkillLogData? skillLogData
    )
    {
        if (!IsUntouchableBy(attack))
            TakeHit(null, skill.Data.Level, attack, owner, skillLogData);
    }

    /// <summary>Shows and applies an amount, which heals when it is negative, and reacts to the hit.</summary>
    public void Damage(
        int damage,
        BattleCharacter? owner,
        BattleSkill? skill,
        BattleAttack? attack,
        bool isCritical,
        bool dispDamage
    )
    {
        var point = HitPoint();
        if (attack is not null)
            ShowImpact(attack.Param.HitEffect, point);
        if (dispDamage && damage < 0)
        {
            ShowHeal(damage, attack, point);
            if (attack is not null && owner is not null)
                BattleManager.Instance.AddResultPoint(owner, 0, attack.Param.ResultHealPoint);
        }
        else if (dispDamage)
            ShowDamage(damage, owner, attack, isCritical, point);

        // Keeps HP from 0 to the maximum: at 50 of 100, damage of 70 leaves 0 and a heal of 80
        // leaves 100.
        m_characterData.HP = Math.Min(Math.Max(m_characterData.HP - damage, 0), m_characterData.MaxHP);
        // A heal ends here, but an amount of 0 goes on to the reaction.
        if (damage < 0)
            return;
        // The trigger runs before DamageReaction, which therefore meets the unit as the trigger
        // left it.
        if (!HasHP)
            RunReactionSkill(Battle.ReactionSkillTrigger.OwnDeath, null, this);
        DamageReaction(skill, attack, owner);
    }

    /// <summary>Takes one tick of a bad state.</summary>
    public void Damage(int damage, bool isPsy)
    {
        // A unit already at 0 HP is turned away, so only the tick that empties HP sets off the
        // own-death trigger below.
        if (
            damage == 0
            || !HasHP
            || RoutineState
                is RoutineStates.Enter
                    or RoutineStates.SpecialAttack
                    or RoutineStates.Dead
                    or RoutineStates.Win
        )
            return;
        m_characterData.HP = Math.Max(m_characterData.HP - damage, 0);
        ShowNumber(
            damage,
            BattleUIDamageData.EffectType.Normal,
            Overhead(GetEffectBasePosition()),
            BattleDamageDataManager.Size.S,
            isPsy
        );
        if (HasHP)
            return;
        RunReactionSkill(Battle.ReactionSkillTrigger.OwnDeath, null, this);
        DieUnlessReeling();
    }

    /// <summary>
    /// A negative value drains energy; the result stays from 0 to the maximum, so 90 of 100 plus 30
    /// gives 100.
    /// </summary>
    public void EnergyCharge(int value) =>
        m_characterData.EP = Math.Max(Math.Min(m_characterData.EP + value, m_characterData.MaxEP), 0);

    void Heal(int amount)
    {
        // The guard matters because the sign is flipped: a negative amount would arrive as damage.
        if (amount > 0)
            Damage(-amount, null, null, null, isCritical: false, dispDamage: true);
    }

    /// <summary>
    /// During its special attack the unit shrugs off only harmful attacks; heals and attacks with a
    /// Damage of 0, which may carry buffs, still land.
    /// </summary>
    bool IsUntouchableBy(BattleAttack attack) =>
        !HasHP || IsExpelled || (RoutineState == RoutineStates.SpecialAttack && attack.Param.Damage > 0);

    /// <summary>An attack that has landed; a reaction's attack comes without a skill.</summary>
    void TakeHit(BattleSkill? skill, int level, BattleAttack attack, BattleCharacter owner, BattleSkillLogData? log)
    {
        var data = attack.Param;
        var amount = 0;
        var isCritical = false;
        if (data.Damage < 0)
            amount = RollHeal(data, level, owner);
        else if (data.Damage > 0)
        {
            CheckDamageShield(attack);
            // The critical roll precedes CalcDamage, which needs its outcome. Heals and attacks
            // with a Damage of 0 make no such draw.
            isCritical = BattleUtility.CalcCriticalRate(owner, this, attack, level) >= XorShift.IntRandom(Percent) + 1;
            amount = BattleUtility.CalcDamage(owner, this, attack, level, isCritical);
            owner.EnergyCharge(BattleUtility.CalcActionEnergyCharge(owner, attack, level));
            EnergyCharge(BattleUtility.ClacDamageEnergyCharge(amount, owner, this));
            if (amount > 0)
                TakeBlow(amount, attack, owner, startsChain: skill is not null);
        }
        if (data.Damage != 0)
            log?.AddDamage(amount);

        var battle = BattleManager.Instance;
        // Buffs and bad states follow the calculation, so an attack's own debuff cannot change the
        // amount it deals.
        if (attack.SetBuffDebuff(owner, this, level, log))
            battle.AddResultPoint(owner, 0, data.ResultBuffPoint);
        var tookBadState = attack.SetBadStatus(owner, this, level, log);
        if (tookBadState)
            battle.AddResultPoint(owner, 0, data.ResultConditionPoint);
        if (skill is not null)
            DamageVoice(skill, attack, amount, tookBadState);
        if (amount > 0)
            battle.AddResultPoint(owner, amount, 0);
        // Comes last, since it may set off the unit's death once the effects above are in place.
        // The display depends on the attack's Damage, not the amount, so a blow reduced to 0 is
        // still shown.
        Damage(amount, owner, skill, attack, isCritical, dispDamage: data.Damage != 0);
    }

    /// <summary>The heal as negative damage.</summary>
    static int RollHeal(DataAttack data, int level, BattleCharacter healer)
    {
        var spread = XorShift.IntRandomRange(HealSpreadMin, HealSpreadMax);
        // Damage is negative here, so each level above the first deepens it. A Damage of -200 with
        // 20 per level is -240 at level 3; a PsyDef of 150 makes it -360, and a spread of 103
        // gives -370, cut towards zero.
        long power = data.Damage - data.DamageLvValue * (level - 1);
        return (int)(spread * (power * healer.CharacterData.PsyDef / Percent) / Percent);
    }

    void TakeBlow(int amount, BattleAttack attack, BattleCharacter owner, bool startsChain)
    {
        // A blow that does damage wakes a stunned unit.
        if (IsStunned)
            DelBadState(BadState.Stun);
        attack.CalcAddVelocity(owner, this);
        if (startsChain)
            attack.SetChainState(owner, this);
        attack.DrainHP(amount, owner, this);
        // Attacker and target slow down at the same rate for the same time.
        owner.SetHitSlow(attack.Param.HitSlowRate, attack.Param.HitSlowTime);
        SetHitSlow(attack.Param.HitSlowRate, attack.Param.HitSlowTime);
    }

    /// <summary>
    /// Widened to long so that a large whole does not overflow: 300000 at 10000 is already
    /// 3000000000 before the division. A share of 2500 of 300 is 75.
    /// </summary>
    static int ShareOf(int whole, int perTenThousand) => (int)((long)whole * perTenThousand / TenThousand);
}
