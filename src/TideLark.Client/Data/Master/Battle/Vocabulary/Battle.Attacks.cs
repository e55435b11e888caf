/*
 * Names the numbers by which an attack states its throw, its element and its choice of targets.
 * Each enum starts at 1, so the default value 0 matches no member. The values are written out, so
 * members can be reordered freely, but renumbering one changes the meaning of any number cast to
 * it.
 */
namespace TideLark.Const;

public static partial class Battle
{
    /// <summary>How a hit throws its target.</summary>
    public enum AttackAttribute
    {
        /// <summary>
        /// Being 1, this is not what an unset field holds; a field of this type needs an explicit
        /// start value, as DataAttackDamage gives with LightAttack.
        /// </summary>
        None = 1,
        LightAttack = 2,
        HardAttack = 3,
        BindGround = 4,
        BindAir = 5,
        ReFloat = 6,
        Blow = 7,
        Launch = 8,
        Drilling = 9,
        Slam = 10,
    }

    /// <summary>The element of an attack.</summary>
    public enum AttackElement
    {
        /// <summary>
        /// The two plain kinds of attack share this enum with the four elements; together they
        /// match the six kinds of shield in Shi.
        /// </summary>
        Atk = 1,
        PsyAtk = 2,
        Burn = 3,
        Electric = 4,
        Freeze = 5,
        Sickness = 6,
    }

    /// <summary>How an attack picks its targets.</summary>
    public enum AttackTargetType
    {
        Enemy = 1,
        Party = 2,
        EnemyRange = 3,
        PartyRange = 4,
        EnemyAll = 5,
        PartyAll = 6,
        EnemyRandom = 7,
        PartyRandom = 8,
        Myself = 9,
        /// <summary>
        /// Party and enemy versions of a choice lie at no fixed distance: PartyHpMinimum is 10 and
        /// EnemyHpMinimum 25, but PartyHpHighest is 41 and EnemyHpHighest 44. Map one side to the
        /// other by name, not by arithmetic.
        /// </summary>
        PartyHpMinimum = 10,
        PartyHpMinimumRate = 11,
        PartyHpMaxHighest = 12,
        PartyHpMaxLowest = 13,
        PartyEnergyLowest = 14,
        PartyAtkHighest = 15,
        PartyAtkLowest = 16,
        PartyDefHighest = 17,
        PartyDefLowest = 18,
        PartyPsyAtkHighest = 19,
        PartyPsyAtkLowest = 20,
        PartyPsyDefHighest = 21,
        PartyPsyDefLowest = 22,
        PartyAgiHighest = 23,
        PartyAgiLowest = 24,
        EnemyHpMinimum = 25,
        EnemyHpMinimumRate = 26,
        EnemyHpMaxHighest = 27,
        EnemyHpMaxLowest = 28,
        EnemyEnergyLowest = 29,
        EnemyAtkHighest = 30,
        EnemyAtkLowest = 31,
        EnemyDefHighest = 32,
        EnemyDefLowest = 33,
        EnemyPsyAtkHighest = 34,
        EnemyPsyAtkLowest = 35,
        EnemyPsyDefHighest = 36,
        EnemyPsyDefLowest = 37,
        EnemyAgiHighest = 38,
        EnemyAgiLowest = 39,
        TakeOverTarget = 40,
        /// <summary>
        /// Party choices resume here after the enemy block, so a range test for 10 to 24 would miss
        /// 41 to 43 and 47 to 51.
        /// </summary>
        PartyHpHighest = 41,
        PartyHpHighestRate = 42,
        PartyEnergyHighest = 43,
        EnemyHpHighest = 44,
        EnemyHpHighestRate = 45,
        EnemyEnergyHighest = 46,
        /// <summary>
        /// From here on, each member repeats an earlier choice under its own number, as
        /// PartyHpMinimum is 10 and its Order form 47, so a switch needs a case for both.
        /// </summary>
        PartyHpMinimumOrder = 47,
        PartyHpMinimumRateOrder = 48,
        PartyHpHighestOrder = 49,
        PartyHpHighestRateOrder = 50,
        PartyEnergyHighestOrder = 51,
        EnemyHpMinimumOrder = 52,
        EnemyHpMinimumRateOrder = 53,
        EnemyHpHighestOrder = 54,
        EnemyHpHighestRateOrder = 55,
        EnemyEnergyHighestOrder = 56,
    }
}
