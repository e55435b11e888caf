namespace TideLark.Battles.Rules;

/// <summary>The battle's formulas, record builders, asset names and small tools.</summary>
/// <remarks>
/// A battle replays from its seeds, so the order of truncations and draws here is part of the rules.
/// Products are formed in 64 bits; a result too large for an int stops at its limit.
/// </remarks>
public static partial class BattleUtility
{
    /// <summary>The whole of a rate: chances, bonuses and shields are given per ten thousand.</summary>
    public const int FullRate = 10000;
    public const int Percent = 100;

    /// <summary>Body sizes, ranges and knock-back distances are stored in thousandths of a world unit.</summary>
    public const float LengthScale = 1000f;

    public const int ATTACK_SUREHIT_RATE = 100000;
    public const int BLINDNESS_HIT_REDUCE_RATE = 20;
    public const int BLINDNESS_DODGE_REDUCE_RATE = 50;
    public const int SLOW_DODGE_REDUCE_RATE = 50;
    public const int STUN_DAMAGE_UP_RATE = 120;
    public const int SLOW_INCREASE_FRAME = 200;

    const int AgilityWeight = 2;
    const int DefenceDivisor = 2 * FullRate;
    const int DamageFloorDivisor = 20;
    const int FloorSpreadMin = 95;
    const int SpreadMax = 105;
    const int BaseCriticalBonus = 5000;
    const int EnergyForWholeHP = 5000;
    const int InitiativeSpread = 20;
    const float FramesPerSecond = 30f;
    const float SecondsPerFrame = 0.033333335f;

    /// <summary>A value that grows with a skill's level, which starts at 1.</summary>
    public static int AtLevel(int baseValue, int levelValue, int level) => baseValue + levelValue * (level - 1);

    /// <summary>Takes one draw against a chance per ten thousand.</summary>
    public static bool Roll(long chance) => chance >= XorShift.IntRandomRange(1, FullRate);

    /// <summary>The whole percentage that a value is of its maximum; 0 when there is no maximum.</summary>
    public static int PercentOf(int value, int maximum) => maximum == 0 ? 0 : ToInt((long)value * Percent / maximum);

    /// <summary>The chance per ten thousand that an attack lands, at least 1.</summary>
    public static int CalcHitRate(BattleCharacter attaker, BattleCharacter target, BattleAttack attack, int skillLevel)
    {
        var dexterity = AtLevel(attack.Param.Dexterity, attack.Param.DexterityLvValue, skillLevel);
        if (dexterity >= ATTACK_SUREHIT_RATE)
            return FullRate;

        var (agility, dodge) = (target.CharacterData.Agi, target.CharacterData.Dodge);
        if (target.IsBadStatus(BattleBadStatus.BadStateStunFlag))
            (agility, dodge) = (0, 0);
        if (target.IsBadStatus(BattleBadStatus.BadStateBlindnessFlag))
            HinderTarget(BLINDNESS_DODGE_REDUCE_RATE);
        if (target.IsBadStatus(BattleBadStatus.BadStateSlowFlag))
            HinderTarget(SLOW_DODGE_REDUCE_RATE);

        var aim = (FullRate - (long)AgilityWeight * (agility - attaker.CharacterData.Agi)) * dexterity / FullRate;
        var hit = attaker.CharacterData.Accuracy - dodge + Math.Max(aim, dexterity / 2);
        if (attaker.IsBadStatus(BattleBadStatus.BadStateBlindnessFlag))
            hit = hit * BLINDNESS_HIT_REDUCE_RATE / Percent;
        return (int)Math.Clamp(hit, 1, FullRate);

        void HinderTarget(int rate) => (agility, dodge) = (agility * rate / Percent, dodge * rate / Percent);
    }

    /// <summary>The chance of a critical hit, in percent.</summary>
    public static int CalcCriticalRate(
        BattleCharacter attaker,
        BattleCharacter target,
        BattleAttack attack,
        int skillLevel
    )
    {
        var total =
            AtLevel(attack.Param.Critical, attack.Param.CriticalLvValue, skillLevel) + attaker.CharacterData.Critical;
        return Math.Min(total, FullRate) / (FullRate / Percent);
    }

    /// <summary>The damage of one hit. Draws once, and once more before that when the defence is overwhelming.</summary>
    public static int CalcDamage(
        BattleCharacter attaker,
        BattleCharacter target,
        BattleAttack attack,
        int skillLevel,
        bool isCritical
    )
    {
        var (offence, defence, param) = (attaker.CharacterData, target.CharacterData, attack.Param);
        var (atk, def, penetration, shield) =
            param.BasicElement == Battle.AttackElement.PsyAtk
                ? (offence.PsyAtk, defence.PsyDef, offence.PenetratePsyDef, defence.ShiledPsy)
                : (offence.Atk, defence.Def, offence.PenetrateDef, defence.ShiledPhysical);

        var power = atk - Math.Max((long)def * (FullRate - penetration), 0) / DefenceDivisor;
        var floor = atk / DamageFloorDivisor;
        if (power < floor)
            power = floor * XorShift.IntRandomRange(FloorSpreadMin, SpreadMax) / Percent;

        var damage = power * AtLevel(param.Damage, param.DamageLvValue, skillLevel) / Percent;
        damage = damage * XorShift.IntRandomRange(Percent, SpreadMax) / Percent;
        if (isCritical)
            damage += damage * (offence.CriticalDamageBonus + BaseCriticalBonus) / FullRate;
        damage = damage * (offence.DamaeBonusGeneral + FullRate) / FullRate;
        if (param.BasicElement == Battle.AttackElement.Atk && target.IsBadStatus(BattleBadStatus.BadStateStunFlag))
            damage = damage * STUN_DAMAGE_UP_RATE / Percent;

        if (attack.IsJudgment)
            attaker.IsAttackSuccess = true;
        return shield >= FullRate ? 0 : ToInt((damage < 0 ? 1 : damage) * (FullRate - shield) / FullRate);
    }

    /// <summary>The energy that a unit gains by landing a hit.</summary>
    public static int CalcActionEnergyCharge(BattleCharacter attaker, BattleAttack attack, int skillLevel) =>
        Charge(attaker, AtLevel(attack.Param.Energy, attack.Param.EnergyLvValue, skillLevel));

    /// <summary>The energy that the target gains by taking damage.</summary>
    public static int ClacDamageEnergyCharge(int damage, BattleCharacter? attaker, BattleCharacter target) =>
        target.CharacterData.MaxHP is not 0 and var maxHP ? Charge(target, (long)damage * EnergyForWholeHP / maxHP) : 0;

    /// <summary>A fighter's initiative. Draws once for an enemy, except in the tutorial and the arena.</summary>
    public static int CalcInitiative(int baseInitiative, bool isChimera)
    {
        if (
            isChimera
            && BattleManager.Instance.BattleType is not (Battle.BattleType.Tutorial or Battle.BattleType.Arena)
        )
            baseInitiative += XorShift.IntRandomRange(0, InitiativeSpread);
        return baseInitiative / 2;
    }

    /// <summary>The size of a buff or debuff: a levelled rate of one of its giver's numbers.</summary>
    public static int CalcBuffParam(int param, int levelValue, int skillLevel, int value) =>
        ToInt((long)AtLevel(param, levelValue, skillLevel) * value / FullRate);

    public static void CalcRegeneEP(BattleCharacter character)
    {
        var numbers = character.CharacterData;
        numbers.EP = Math.Clamp(numbers.EP + numbers.RegeneEP, 0, numbers.MaxEP);
    }

    /// <summary>One regeneration tick, as negative damage.</summary>
    public static int CalcRegeneHP(BattleCharacter character) => -character.CharacterData.RegeneHP;

    /// <summary>Whole and half seconds come out one frame short (1 s is 29); every timing is tuned to that.</summary>
    public static int Seconds2Frame(float time) => (int)(time / SecondsPerFrame);

    public static float Frame2Seconds(int frame) => frame / FramesPerSecond;

    /// <summary>Discards a trace text.</summary>
    public static void Log(string text) { }

    /// <summary>Discards a warning text.</summary>
    public static void LogWarning(string text) { }

    static int Charge(BattleCharacter unit, long energy) =>
        unit.IsSpecialSkill() ? ToInt(energy * (unit.CharacterData.BonusEP + FullRate) / FullRate) : 0;

    static int ToInt(long value) => int.CreateSaturating(value);
}
