/*
 * Turns an attack's target type into a rule: how to pick, from which side and, where units are
 * compared, by which number and in which direction. Of holds the whole mapping as one table. A
 * caller that scans a side for the best unit keeps the best so far and asks Prefers about each
 * candidate, which reads both numbers through Read as Key directs. The rule keeps no state beyond
 * its four values and picks no unit itself, so the choosing and any random draw are left to the
 * caller.
 */
using Target = TideLark.Const.Battle.AttackTargetType;

namespace TideLark.Battles.Rules;

/// <summary>The ways in which an attack picks from a side.</summary>
enum TargetMethod
{
    /// <summary>
    /// Being first it has the value 0, so default(TargetRule) equals what Of returns for a type it
    /// does not list.
    /// </summary>
    None,
    /// <summary>
    /// Stands for both the plain and the range type of a side. The rule does not tell Party from
    /// PartyRange, so code that needs the difference must look at the target type.
    /// </summary>
    Index,
    All,
    Random,
    /// <summary>
    /// Of names no side for this way or for TakeOver; IsOnParty is then false only by default and
    /// does not mean the enemy side.
    /// </summary>
    Myself,
    TakeOver,
    /// <summary>
    /// Only this way and BestOfOrder are given a Key and a direction by Of. The others carry HP and
    /// false as defaults, which say nothing about them.
    /// </summary>
    Best,
    /// <summary>
    /// Of pairs this with HP and HPRate in both directions, but with EP only for the highest.
    /// </summary>
    BestOfOrder,
}

/// <summary>What a target type means: a way to pick, a side and, for the best-of ways, the number compared.</summary>
readonly record struct TargetRule(
    TargetMethod Method,
    bool IsOnParty = false,
    TargetRule.Stat Key = default,
    bool WantsHighest = false
)
{
    /// <summary>
    /// Passed as IsOnParty, so these two must keep their values; they let a row of the table read
    /// as side, number, direction.
    /// </summary>
    const bool Party = true;
    const bool Enemy = false;
    /// <summary>
    /// Passed as WantsHighest. With Highest a 70 replaces a best of 50, with Lowest it does not; an
    /// equal 50 replaces it in neither case, so the first unit scanned keeps a tie.
    /// </summary>
    const bool Highest = true;
    const bool Lowest = false;

    /// <summary>The numbers by which units are compared.</summary>
    public enum Stat
    {
        HP,
        /// <summary>
        /// HP measured against MaxHP. Of 50 out of 100 and 80 out of 400, HP finds the first unit
        /// lowest, but HPRate finds the second.
        /// </summary>
        HPRate,
        MaxHP,
        EP,
        Atk,
        Def,
        PsyAtk,
        PsyDef,
        Agi,
    }

    /// <summary>
    /// EnemyHpMinimumRate, for example, becomes Best, Enemy, HPRate, Lowest. An unlisted type
    /// yields None instead of an exception, so a new target type needs its own arm here.
    /// </summary>
    public static TargetRule Of(Target type) =>
        type switch
        {
            Target.Myself => new(TargetMethod.Myself),
            Target.TakeOverTarget => new(TargetMethod.TakeOver),
            Target.Party or Target.PartyRange => new(TargetMethod.Index, Party),
            Target.PartyAll => new(TargetMethod.All, Party),
            Target.PartyRandom => new(TargetMethod.Random, Party),
            Target.PartyHpMinimum => new(TargetMethod.Best, Party, Stat.HP, Lowest),
            Target.PartyHpHighest => new(TargetMethod.Best, Party, Stat.HP, Highest),
            Target.PartyHpMinimumRate => new(TargetMethod.Best, Party, Stat.HPRate, Lowest),
            Target.PartyHpHighestRate => new(TargetMethod.Best, Party, Stat.HPRate, Highest),
            Target.PartyHpMaxLowest => new(TargetMethod.Best, Party, Stat.MaxHP, Lowest),
            Target.PartyHpMaxHighest => new(TargetMethod.Best, Party, Stat.MaxHP, Highest),
            Target.PartyEnergyLowest => new(TargetMethod.Best, Party, Stat.EP, Lowest),
            Target.PartyEnergyHighest => new(TargetMethod.Best, Party, Stat.EP, Highest),
            Target.PartyAtkLowest => new(TargetMethod.Best, Party, Stat.Atk, Lowest),
            Target.PartyAtkHighest => new(TargetMethod.Best, Party, Stat.Atk, Highest),
            Target.PartyDefLowest => new(TargetMethod.Best, Party, Stat.Def, Lowest),
            Target.PartyDefHighest => new(TargetMethod.Best, Party, Stat.Def, Highest),
            Target.PartyPsyAtkLowest => new(TargetMethod.Best, Party, Stat.PsyAtk, Lowest),
            Target.PartyPsyAtkHighest => new(TargetMethod.Best, Party, Stat.PsyAtk, Highest),
            Target.PartyPsyDefLowest => new(TargetMethod.Best, Party, Stat.PsyDef, Lowest),
            Target.PartyPsyDefHighest => new(TargetMethod.Best, Party, Stat.PsyDef, Highest),
            Target.PartyAgiLowest => new(TargetMethod.Best, Party, Stat.Agi, Lowest),
            Target.PartyAgiHighest => new(TargetMethod.Best, Party, Stat.Agi, Highest),
            Target.PartyHpMinimumOrder => new(TargetMethod.BestOfOrder, Party, Stat.HP, Lowest),
            Target.PartyHpHighestOrder => new(TargetMethod.BestOfOrder, Party, Stat.HP, Highest),
            Target.PartyHpMinimumRateOrder => new(TargetMethod.BestOfOrder, Party, Stat.HPRate, Lowest),
            Target.PartyHpHighestRateOrder => new(TargetMethod.BestOfOrder, Party, Stat.HPRate, Highest),
            Target.PartyEnergyHighestOrder => new(TargetMethod.BestOfOrder, Party, Stat.EP, Highest),
            Target.Enemy or Target.EnemyRange => new(TargetMethod.Index, Enemy),
            Target.EnemyAll => new(TargetMethod.All, Enemy),
            Target.EnemyRandom => new(TargetMethod.Random, Enemy),
            Target.EnemyHpMinimum => new(TargetMethod.Best, Enemy, Stat.HP, Lowest),
            Target.EnemyHpHighest => new(TargetMethod.Best, Enemy, Stat.HP, Highest),
            Target.EnemyHpMinimumRate => new(TargetMethod.Best, Enemy, Stat.HPRate, Lowest),
            Target.EnemyHpHighestRate => new(TargetMethod.Best, Enemy, Stat.HPRate, Highest),
            Target.EnemyHpMaxLowest => new(TargetMethod.Best, Enemy, Stat.MaxHP, Lowest),
            Target.EnemyHpMaxHighest => new(TargetMethod.Best, Enemy, Stat.MaxHP, Highest),
            Target.EnemyEnergyLowest => new(TargetMethod.Best, Enemy, Stat.EP, Lowest),
            Target.EnemyEnergyHighest => new(TargetMethod.Best, Enemy, Stat.EP, Highest),
            Target.EnemyAtkLowest => new(TargetMethod.Best, Enemy, Stat.Atk, Lowest),
            Target.EnemyAtkHighest => new(TargetMethod.Best, Enemy, Stat.Atk, Highest),
            Target.EnemyDefLowest => new(TargetMethod.Best, Enemy, Stat.Def, Lowest),
            Target.EnemyDefHighest => new(TargetMethod.Best, Enemy, Stat.Def, Highest),
            Target.EnemyPsyAtkLowest => new(TargetMethod.Best, Enemy, Stat.PsyAtk, Lowest),
            Target.EnemyPsyAtkHighest => new(TargetMethod.Best, Enemy, Stat.PsyAtk, Highest),
            Target.EnemyPsyDefLowest => new(TargetMethod.Best, Enemy, Stat.PsyDef, Lowest),
            Target.EnemyPsyDefHighest => new(TargetMethod.Best, Enemy, Stat.PsyDef, Highest),
            Target.EnemyAgiLowest => new(TargetMethod.Best, Enemy, Stat.Agi, Lowest),
            Target.EnemyAgiHighest => new(TargetMethod.Best, Enemy, Stat.Agi, Highest),
            Target.EnemyHpMinimumOrder => new(TargetMethod.BestOfOrder, Enemy, Stat.HP, Lowest),
            Target.EnemyHpHighestOrder => new(TargetMethod.BestOfOrder, Enemy, Stat.HP, Highest),
            Target.EnemyHpMinimumRateOrder => new(TargetMethod.BestOfOrder, Enemy, Stat.HPRate, Lowest),
            Target.EnemyHpHighestRateOrder => new(TargetMethod.BestOfOrder, Enemy, Stat.HPRate, Highest),
            Target.EnemyEnergyHighestOrder => new(TargetMethod.BestOfOrder, Enemy, Stat.EP, Highest),
            _ => new(TargetMethod.None),
        };

    /// <summary>Whether a unit is strictly better than the best one so far.</summary>
    public bool Prefers(BattleCharacterData unit, BattleCharacterData best) =>
        WantsHighest ? Read(unit) > Read(best) : Read(unit) < Read(best);

    /// <summary>
    /// Agi is read by the last arm, as is any value without an arm of its own: a new Stat must be
    /// added here too, or it would silently compare Agi.
    /// </summary>
    int Read(BattleCharacterData numbers) =>
        Key switch
        {
            Stat.HP => numbers.HP,
            Stat.HPRate => BattleUtility.PercentOf(numbers.HP, numbers.MaxHP),
            Stat.MaxHP => numbers.MaxHP,
            Stat.EP => numbers.EP,
            Stat.Atk => numbers.Atk,
            Stat.Def => numbers.Def,
            Stat.PsyAtk => numbers.PsyAtk,
            Stat.PsyDef => numbers.PsyDef,
            _ => numbers.Agi,
        };
}
