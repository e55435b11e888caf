/*
 * Pins the battle formulas to worked numbers. One attacker without skills and one target with a
 * special skill are made for each test, which overwrites the numbers it needs and calls the static
 * functions of BattleUtility. Rates are in ten-thousandths, so 10000 is certain. Tests of damage
 * seed the generator just before the call, since both the result and the count of draws depend on
 * it.
 */
using static TideLark.Battles.Rules.BattleBadStatus;
using static TideLark.Battles.Rules.BattleUtility;
using static TideLark.Const.Battle;

namespace TideLark.Tests.Battles;

public sealed class FormulaTests : IDisposable
{
    readonly SparringGround m_ground = new();
    readonly BattleCharacter m_attacker;
    readonly BattleCharacter m_target;

    public FormulaTests()
    {
        m_attacker = m_ground.Player();
        m_target = m_ground.Enemy(SparringGround.Skill(SkillType.Critical));
    }

    public void Dispose() => m_ground.Dispose();

    /// <summary>
    /// Hindrances on the target raise the chance: blindness adds 609 to 7800, slow another 305, and
    /// a stun 1218. The result does not go below 1 however high the dodge. An aim of 100000 is a
    /// sure hit that dodge cannot lower, while 99999 is still weighed against it.
    /// </summary>
    [Theory]
    [InlineData(9000, 510, 300, 7800)]
    [InlineData(9000, 510, 300, 8409, BadState.Blindness)]
    [InlineData(9000, 510, 300, 8714, BadState.Blindness, BadState.Slow)]
    [InlineData(9000, 510, 300, 9018, BadState.Stun)]
    [InlineData(9000, 9000, 0, 4500)]
    [InlineData(9000, 10, 20000, 1)]
    [InlineData(99999, 10, 99999, 1)]
    [InlineData(100000, 10, 99999, 10000)]
    public void Hit_chance_weighs_aim_against_agility_and_dodge(
        int dexterity,
        int agility,
        int dodge,
        int expected,
        params BadState[] hindrances
    )
    {
        (m_target.CharacterData.Agi, m_target.CharacterData.Dodge) = (agility, dodge);
        foreach (var state in hindrances)
            m_target.AddBadState(state, 10, m_attacker);

        Assert.Equal(expected, CalcHitRate(m_attacker, m_target, new() { Param = new() { Dexterity = dexterity } }, 1));
    }

    [Fact]
    public void A_blinded_attacker_keeps_a_fifth_of_its_chance_unless_the_hit_is_sure()
    {
        // The aim grows by DexterityLvValue for each level above the first. At level 3 it is 10000
        // + 2 × 45000 = 100000, the sure hit that blindness does not touch.
        var attack = new BattleAttack
        {
            Param = new() { Dexterity = 10000, DexterityLvValue = 45000 },
        };
        m_attacker.AddBadState(BadState.Blindness, 10, m_target);

        Assert.Equal(2000, CalcHitRate(m_attacker, m_target, attack, 1));
        Assert.Equal(10000, CalcHitRate(m_attacker, m_target, attack, 3));
    }

    /// <summary>
    /// The two numbers are added and divided by 100 with the fraction cut off: 9999 gives 99, and
    /// 10001 is held at 100. There is no lower limit, so -150 gives -1.
    /// </summary>
    [Theory]
    [InlineData(9000, 1000, 100)]
    [InlineData(9000, 1001, 100)]
    [InlineData(9000, 999, 99)]
    [InlineData(-200, 50, -1)]
    public void A_critical_chance_is_the_total_in_percent_up_to_a_sure_one(int attack, int attacker, int expected)
    {
        m_attacker.CharacterData.Critical = attacker;
        var skill = new BattleAttack { Param = new() { Critical = attack } };
        Assert.Equal(expected, CalcCriticalRate(m_attacker, m_target, skill, 1));
    }

    [Fact]
    public void Energy_regenerates_up_to_its_maximum()
    {
        var numbers = m_target.CharacterData;
        (numbers.EP, numbers.RegeneEP) = (numbers.MaxEP - 10, 30);
        // The first call would pass the maximum by 20 and the second starts at it; neither may go
        // over.
        CalcRegeneEP(m_target);
        CalcRegeneEP(m_target);
        Assert.Equal(numbers.MaxEP, numbers.EP);
    }

    // Seed 1 draws a spread of 101; when the floor draws first, 98 and then 100.
    [Theory]
    [InlineData(1000, 400, 0, 0, 150, false, 1212, 1)]
    [InlineData(1000, 400, 0, 0, 150, true, 1818, 1)]
    [InlineData(1000, 400, 12000, 0, 150, false, 1515, 1)]
    [InlineData(1000, 400, 0, 2500, 150, false, 909, 1)]
    [InlineData(1000, 400, 0, 10000, 150, false, 0, 1)]
    [InlineData(1000, 400, 0, 0, -150, false, 1, 1)]
    [InlineData(1000, 5000, 0, 0, 150, false, 73, 2)]
    [InlineData(19, 5000, 0, 0, 150, false, 0, 2)]
    [InlineData(90000, 0, 0, 0, 1000, true, 1363500, 1)]
    public void Damage_follows_its_steps_and_draws(
        int atk,
        int def,
        int penetration,
        int shield,
        int power,
        bool isCritical,
        int expected,
        int draws
    )
    {
        (m_attacker.CharacterData.Atk, m_attacker.CharacterData.PenetrateDef) = (atk, penetration);
        (m_target.CharacterData.Def, m_target.CharacterData.Shield[0]) = (def, shield);
        var attack = new BattleAttack
        {
            Param = new() { Damage = power },
            IsJudgment = true,
        };
        XorShift.Initialize(1);

        Assert.Equal(expected, CalcDamage(m_attacker, m_target, attack, 1, isCritical));
        // This has to come after the damage call and only once, because asking advances the
        // generator.
        Assert.Equal(draws, Dice.DrawsSinceSeedOne());
        // The hit counts as a success even in the rows where the damage is 0.
        Assert.True(m_attacker.IsAttackSuccess);
    }

    /// <summary>
    /// The plain blow gains a fifth, 90 against the 75 of Burn. The PsyAtk result comes from that
    /// number, set to 300 below, and has no such gain.
    /// </summary>
    [Theory]
    [InlineData(AttackElement.Atk, 90)]
    [InlineData(AttackElement.Burn, 75)]
    [InlineData(AttackElement.PsyAtk, 277)]
    public void Only_plain_blows_gain_against_a_stunned_target(AttackElement element, int expected)
    {
        m_attacker.CharacterData.PsyAtk = 300;
        m_target.AddBadState(BadState.Stun, 10, m_attacker);
        XorShift.Initialize(1);

        Assert.Equal(
            expected,
            CalcDamage(
                m_attacker,
                m_target,
                new()
                {
                    Param = new() { Damage = 100, BasicElement = element },
                },
                1,
                false
            )
        );
    }

    /// <summary>
    /// Losing a tenth of the maximum HP gives 500 energy, and a BonusEP of 1000 adds a tenth,
    /// making 550; losing half gives 2500 and so 2750. A maximum of 0 yields 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 10000, 550)]
    [InlineData(500000, 1000000, 2750)]
    [InlineData(1000, 0, 0)]
    public void Damage_charges_only_a_unit_with_a_special_skill(int damage, int maxHP, int expected)
    {
        (m_target.CharacterData.MaxHP, m_target.CharacterData.BonusEP) = (maxHP, 1000);

        Assert.Equal(expected, ClacDamageEnergyCharge(damage, m_attacker, m_target));
        // The unit in the last place is the one charged. With the roles swapped that is the
        // attacker, which has no special skill.
        Assert.Equal(0, ClacDamageEnergyCharge(damage, m_target, m_attacker));
    }

    /// <summary>
    /// At 30 frames a second, 1 second gives 29 and half a second 14. As floats 0.1 and 0.2 lie
    /// slightly above their decimal values, and they come out at the full 3 and 6.
    /// </summary>
    [Fact]
    public void Whole_and_half_seconds_come_out_a_frame_short() =>
        Assert.Equal([29, 14, 59, 89, 3, 6], Array.ConvertAll([1f, 0.5f, 2f, 3f, 0.1f, 0.2f], Seconds2Frame));

    [Fact]
    public void Numbers_are_clamped_when_read_so_a_debuff_is_taken_back_whole()
    {
        var numbers = m_target.CharacterData;
        numbers.VariableParam.CalcBuffEffect(BuffEffectId.Atk, 50, true, null, 0);
        // The stored sum is now 100 + 50 - 300 = -150 and only reads as 0. Taking the debuff back
        // gives 150; had the 0 been stored, it would give 300.
        numbers.VariableParam.CalcBuffEffect(BuffEffectId.Atk, -300, true, null, 0);
        Assert.Equal(0, numbers.Atk);

        numbers.VariableParam.CalcBuffEffect(BuffEffectId.Atk, -300, false, null, 0);
        Assert.Equal(150, numbers.Atk);
    }

    [Fact]
    public void Expulsion_is_resisted_by_its_own_entry_and_the_general_one()
    {
        // The first entry is the general one and is added to the state's own: 9000 + 100 for
        // Expulsion. Burn would reach 10050 and is held at 10000, and StunNegation has only the
        // general 100.
        m_target.CharacterData.BadStatusNegate = [100, 0, 9950, 0, 0, 0, 0, 0, 800, 9000];

        Assert.Equal(9100, m_target.CheckBadStatusNegate(BadState.Expulsion));
        Assert.Equal(10000, m_target.CheckBadStatusNegate(BadState.Burn));
        Assert.Equal(100, m_target.CheckBadStatusNegate(BadState.StunNegation));
    }

    [Fact]
    public void The_search_for_an_object_takes_the_root_before_a_child_of_the_same_name()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Root", root);
        var grandchild = new SceneObject("Hand", new SceneObject("Arm", child));

        Assert.Same(root, FindObject(root, "Root"));
        Assert.Same(grandchild, FindObject(root, "Hand"));
        Assert.Null(FindObject(null, "Root"));
    }
}
