/*
 * Checks which units an attack picks for each target type, and how charm turns the sides round.
 * The constructor's order of creation fixes the battle ids that the tests expect, so adding or
 * moving a unit there shifts them. Decide runs DecideTarget for the owner, unit 1, on a fresh
 * attack and returns the ids in the order chosen, which the assertions also compare.
 */
using static TideLark.Const.Battle.AttackTargetType;

namespace TideLark.Tests.Battles;

/// <summary>Players 1 and 2 against enemies 3 to 5, of which 4 and 5 tie on their HP rate.</summary>
public sealed class TargetingTests : IDisposable
{
    readonly SparringGround m_ground = new();
    readonly BattleCharacter m_owner;
    readonly BattleCharacter m_mate;

    public TargetingTests()
    {
        m_owner = m_ground.Player();
        m_mate = m_ground.Player();
        m_mate.CharacterData.Atk = 500;
        foreach (var hp in new[] { 9000, 4990, 4910 })
            m_ground.Enemy().CharacterData.HP = hp;
    }

    public void Dispose() => m_ground.Dispose();

    // The one draw of seed 1 is 33.
    [Theory]
    [InlineData(Enemy, new[] { 0, 0 }, new[] { 3 })]
    [InlineData(Enemy, new[] { 3, 4 }, new[] { 5, 4 })]
    [InlineData(Enemy, new[] { -1, 1 }, new[] { 4 })]
    [InlineData(Battle.AttackTargetType.Party, new[] { 7, 7, 7 }, new[] { 2, 1 })]
    [InlineData(EnemyAll, null, new[] { 3, 4, 5 })]
    [InlineData(EnemyRandom, new[] { 33, 67 }, new[] { 3 })]
    [InlineData(EnemyRandom, new[] { 32, 68 }, new[] { 4 })]
    [InlineData(EnemyRandom, new[] { 10 }, new[] { 5 })]
    [InlineData(PartyRandom, new[] { 1, 1, 98 }, new[] { 2 })]
    [InlineData(Myself, null, new[] { 1 })]
    [InlineData(EnemyHpMinimum, null, new[] { 5 })]
    [InlineData(EnemyHpMinimumRate, null, new[] { 4 })]
    [InlineData(PartyAtkHighest, null, new[] { 2 })]
    [InlineData(EnemyHpHighestOrder, new[] { 2, 1 }, new[] { 4 })]
    [InlineData(TakeOverTarget, null, new int[0])]
    [InlineData((Battle.AttackTargetType)57, null, new int[0])]
    public void An_attack_chooses_by_its_type(Battle.AttackTargetType type, int[]? values, int[] expected)
    {
        // Listed positions count from 0. One past the end falls back to the last unit not yet
        // taken, so 3, 4 gives 5, 4; a repeated 0 or a -1 adds nobody. For random types the values
        // are weights: 33 falls within a first weight of 33 but passes 32, and a draw beyond them
        // all takes the last unit.
        XorShift.Initialize(1);

        Assert.Equal(expected, Decide(type, values));
        Assert.Equal(type is EnemyRandom or PartyRandom ? 1 : 0, Dice.DrawsSinceSeedOne());
    }

    [Fact]
    public void A_charmed_unit_turns_on_its_mates_until_it_is_the_last()
    {
        m_owner.AddBadState(BattleBadStatus.BadState.Charm, 100, m_mate);
        Assert.Equal([2], Decide(EnemyAll));
        Assert.Equal(BattleAttack.EnemyMark, m_mate.TargettedTeam);
        Assert.Equal([3, 4, 5], Decide(PartyAll));

        m_mate.CharacterData.HP = 0;
        // With no living mate left, EnemyAll means the real enemies again, and PartyAll is empty
        // rather than holding the owner.
        Assert.Equal([3, 4, 5], Decide(EnemyAll));
        Assert.Empty(Decide(PartyAll));
    }

    List<int> Decide(Battle.AttackTargetType type, int[]? values = null)
    {
        var attack = new BattleAttack
        {
            Param = new() { TargetType = type, TargetValue = values },
        };
        attack.DecideTarget(m_owner);
        return attack.TargetBattleIdList;
    }
}
