/*
 * Checks how timed effects on a battle unit start, run and end: bad statuses, buffs, HP drain,
 * passive skills and their queued displays. xUnit builds a new instance for each case, so the
 * constructor makes a fresh sparring ground with one player as owner and one enemy as target, and
 * Dispose ends that ground. Tests move time on themselves, through Tick, which drives the shared
 * BattleComponentCollection, or by calling one manager's update directly. Effects are then judged
 * by the damage, Atk, HP or status flags they leave behind.
 */
using static TideLark.Battles.Rules.BattleBadStatus;
using static TideLark.Const.Battle;

namespace TideLark.Tests.Battles;

public sealed class StatusTests : IDisposable
{
    readonly SparringGround m_ground = new();
    readonly BattleCharacter m_owner;
    readonly BattleCharacter m_target;

    public StatusTests() => (m_owner, m_target) = (m_ground.Player(), m_ground.Enemy());

    public void Dispose() => m_ground.Dispose();

    [Theory]
    [InlineData(BadState.Poison, 49, 0, 60, 1)]
    [InlineData(BadState.Poison, 50, 0, 60, 3)]
    [InlineData(BadState.DeadlyPoison, 2000, 5000, 40, 75)]
    [InlineData(BadState.Poison, 2000, 12000, 60, 1)]
    [InlineData(BadState.Burn, 2000, 5000, 90, 150)]
    public void Damage_over_time_ticks_on_the_last_frame_of_its_period(
        BadState state,
        int psyAtk,
        int sicknessShield,
        int period,
        int tick
    )
    {
        m_owner.CharacterData.PsyAtk = psyAtk;
        // Even a Sickness shield of 12000 leaves poison a tick of 1, rather than 0 or a heal.
        m_target.CharacterData.Shield[(int)DamageShield.Sickness] = sicknessShield;
        m_target.AddBadState(state, 2 * period, m_owner);

        // Poison with a period of 60 is given 120 frames: the first 59 do nothing, and the next 61
        // take in frames 60 and 120. Both ticks must have landed by then and the status be gone,
        // so the tick due on the very last frame may not be lost to the expiry.
        Tick(period - 1);
        Assert.Equal(0, m_target.CharacterData.CurrentDamage);
        Tick(period + 1);
        Assert.Equal(2 * tick, m_target.CharacterData.CurrentDamage);
        Assert.Equal(0, m_target.GetBadStatusFlag());
    }

    [Fact]
    public void A_status_is_renewed_rather_than_stacked_and_deadly_poison_displaces_poison()
    {
        // A reduction of 5000 halves durations: 181 frames come to 90.5, kept as 91. Renewal hands
        // back the same object with the new time; adding that to the first 5 frames would give 96.
        m_target.CharacterData.BadStatusTimeReduce = 5000;
        var poison = m_target.AddBadState(BadState.Poison, 10, m_owner);
        Assert.Same(poison, m_target.AddBadState(BadState.Poison, 181, m_owner));
        Assert.Equal(91, poison!.Duration);

        m_target.AddBadState(BadState.DeadlyPoison, 10, m_owner);
        // While deadly poison runs, plain poison is refused with null and the flag stays that of
        // deadly poison alone.
        Assert.Null(m_target.AddBadState(BadState.Poison, 10, m_owner));
        Assert.Equal(BadStateDeadlyPoisonFlag, m_target.GetBadStatusFlag());
    }

    /// <summary>
    /// The draw count shows where each case is decided. CharmFemale is refused with 0 draws, so
    /// before the dice, while a resistance of 10000 costs one draw and still holds against a rate
    /// of 20000. A cure returns false even when it lifts the stun, because true means that a status
    /// was inflicted.
    /// </summary>
    [Theory]
    [InlineData(BadState.CharmMale, 0, true, BadStateStunFlag | BadStateCharmFlag, 1)]
    [InlineData(BadState.CharmFemale, 0, false, BadStateStunFlag, 0)]
    [InlineData(BadState.Slow, 10000, false, BadStateStunFlag, 1)]
    [InlineData(BadState.StunNegation, 0, false, 0, 1)]
    [InlineData(BadState.BadStatusAllNegation, 0, false, 0, 1)]
    [InlineData(BadState.BadStatusAllNegation, 10000, false, BadStateStunFlag, 1)]
    public void An_attack_inflicts_or_cures_past_gender_and_resistance(
        BadState kind,
        int resistance,
        bool isInflicted,
        int flags,
        int draws
    )
    {
        m_target.AddBadState(BadState.Stun, 10, m_owner);
        m_target.CharacterData.BadStatusNegate[0] = resistance;
        var attack = new BattleAttack
        {
            Param = new()
            {
                BadStatusType = (int)kind,
                BadStatusParam = 20000,
                DurationTime = 10,
            },
        };
        // Seeding comes after the setup, so that the draws counted below are those of SetBadStatus
        // alone.
        XorShift.Initialize(1);

        Assert.Equal(isInflicted, attack.SetBadStatus(m_owner, m_target, 1, null));
        Assert.Equal((flags, draws), (m_target.GetBadStatusFlag(), Dice.DrawsSinceSeedOne()));
    }

    [Theory]
    [InlineData(BadState.PoisonNegation, BadState.Poison)]
    [InlineData(BadState.DeadlyPoisonNegation, BadState.DeadlyPoison)]
    [InlineData(BadState.BurnNegation, BadState.Burn)]
    [InlineData(BadState.BlindnessNegation, BadState.Blindness)]
    [InlineData(BadState.CharmNegation, BadState.Charm)]
    [InlineData(BadState.SlowNegation, BadState.Slow)]
    [InlineData(BadState.PsySealNegation, BadState.PsySeal)]
    [InlineData(BadState.CriticalSealNegation, BadState.CriticalSeal)]
    [InlineData(BadState.StunNegation, BadState.Stun)]
    [InlineData(BadState.ExpulsionNegation, BadState.Expulsion)]
    public void Each_cure_lifts_its_own_state_and_no_other(BadState cure, BadState state)
    {
        // The bystander must differ from the state being cured, or the second AddBadState would
        // only renew the first and leave nothing to survive the cure.
        var other = state == BadState.Burn ? BadState.Slow : BadState.Burn;
        m_target.AddBadState(state, 100, m_owner);
        m_target.AddBadState(other, 100, m_owner);
        var attack = new BattleAttack
        {
            Param = new() { BadStatusType = (int)cure, BadStatusParam = 10000 },
        };

        attack.SetBadStatus(m_owner, m_target, 1, null);
        Assert.Equal(FlagOf(other), m_target.GetBadStatusFlag());
    }

    [Fact]
    public void Each_buff_counts_only_running_frames_and_takes_back_its_own_share()
    {
        // The numbers fit a start of 100: 100 + 50 + 100 - 10 = 240. Zero frames means no time
        // limit, so only the first buff can run out.
        Buff(10000, frames: 2);
        Buff(20000, frames: 0);
        Buff(-1000, frames: 0);
        // Changing PsyDef after the buffs are given must not move Atk: each share stays as it was
        // when given.
        m_owner.CharacterData.PsyDef = 999;
        // The five frames under the time stop do not count, so the two-frame buff has used just
        // one frame when Atk is read.
        m_ground.Wave.SetTimeStop();
        Tick(5);
        m_ground.Wave.SetTimeResume();
        Tick(1);
        Assert.Equal(240, m_target.CharacterData.Atk);

        // The timed share of 50 goes, leaving 190. ClearBuff then lifts the raise of 100 but not
        // the lowering of 10, hence 90 and not 100.
        Tick(100);
        Assert.Equal(190, m_target.CharacterData.Atk);
        m_target.ClearBuff();
        Assert.Equal(90, m_target.CharacterData.Atk);

        void Buff(int rate, int frames) =>
            new BattleAttack
            {
                Param = new()
                {
                    BuffTargetParam = BuffEffectId.Atk,
                    BuffParam = rate,
                    BuffRateParam = 10000,
                    DurationTime = frames,
                },
            }.SetBuffDebuff(m_owner, m_target, 1, null);
    }

    [Theory]
    [InlineData(100, 99, 5000, 0)]
    [InlineData(100, 100, 5000, 1)]
    [InlineData(5000, 500, 200, 100)]
    [InlineData(10000, 500000, 500000, 500000)]
    public void Drain_heals_by_the_HP_really_taken(int rate, int damage, int targetHP, int healed)
    {
        // The heal is a rate in 10000ths, rounded down, of the smaller of damage and the target's
        // HP: 99 at rate 100 gives 0, and 500 against 200 HP at rate 5000 gives 100. MaxHP leaves
        // room for the largest heal.
        var numbers = m_owner.CharacterData;
        (numbers.MaxHP, numbers.HP, numbers.DrainHP, m_target.CharacterData.HP) = (900000, 1, rate, targetHP);

        new BattleAttack().DrainHP(damage, m_owner, m_target);

        Assert.Equal(1 + healed, numbers.HP);
    }

    [Fact]
    public void A_passive_takes_back_just_what_it_gave_from_those_it_gave_it_to()
    {
        var mate = m_ground.Player();
        m_owner.PassiveSkill.AddPassiveSkill(Passive(SkillTarget.AllyPartyNotOwn, frames: 0));

        m_owner.PassiveSkill.PassiceSkillEachWave();
        Assert.Equal((100, 150), (m_owner.CharacterData.Atk, mate.CharacterData.Atk));

        // The owner's numbers change, and a unit joins, before the passive is taken back at the wave's end.
        var latecomer = m_ground.Player();
        // Taking back must use the 50 that was given, not 60 worked out anew, and must pass over
        // the latecomer, who got nothing.
        m_owner.CharacterData.PsyDef = 60;
        m_owner.PassiveSkill.PassiveSkillDelete();
        Assert.Equal((100, 100), (mate.CharacterData.Atk, latecomer.CharacterData.Atk));
        // A second delete finds nothing left to take back, so Atk stays at 100.
        m_owner.PassiveSkill.PassiveSkillDelete();
        Assert.Equal(100, mate.CharacterData.Atk);

        // A reaction's firing likewise, when it runs out or at a reset.
        var reaction = Passive(SkillTarget.AllyPartyNotOwn, frames: 5);
        // Its own ID lets ReactionPassiveSkill fire this skill and not the earlier "p". PsyDef is
        // now 60, hence the 160.
        reaction.SkillID = "r";
        m_owner.PassiveSkill.AddPassiveSkill(reaction);
        m_owner.PassiveSkill.ReactionPassiveSkill("r", null);
        Assert.Equal(160, mate.CharacterData.Atk);
        m_owner.CharacterData.PsyDef = 80;
        m_owner.PassiveSkill.ResetPassiveSkill();
        Assert.Equal((100, 100), (mate.CharacterData.Atk, latecomer.CharacterData.Atk));
    }

    [Fact]
    public void Firings_of_a_reaction_passive_run_out_one_by_one()
    {
        var passives = m_owner.PassiveSkill;
        passives.AddPassiveSkill(Passive(SkillTarget.Own, frames: 3));
        // Firings stack, each with its own three updates. The one from frame 0 ends in the update
        // of frame 2 and the one from frame 1 in that of frame 3, which gives 150, 200, 150, 100.
        List<int> seen = [];
        for (var frame = 0; frame < 4; frame++)
        {
            if (frame < 2)
                passives.ReactionPassiveSkill("p", null);
            passives.UpdatePassiveSkill();
            seen.Add(m_owner.CharacterData.Atk);
        }

        Assert.Equal([150, 200, 150, 100], seen);
    }

    /// <summary>
    /// Atk stands second in EffectSubjects, so its rate goes in InfluenceValue2. With zero frames
    /// the effect lasts until it is taken back.
    /// </summary>
    static DataPassiveSkill Passive(SkillTarget target, int frames) =>
        new()
        {
            SkillID = "p",
            SkillTarget = target,
            EffectSubjects = [BuffEffectId.None, BuffEffectId.Atk],
            InfluenceValue2 = 10000,
            Duration = frames,
        };

    static void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            BattleComponentCollection.Instance.UpDate();
    }

    [Fact]
    public void Passive_displays_come_one_a_unit_every_10_frames_from_the_first_frame_after_activation()
    {
        var display = BattleBuffEffectManager.Instance;
        var (owner, target) = (m_owner.CharacterData.BattleId, m_target.CharacterData.BattleId);
        display.Add([owner, target], BuffEffectId.Atk, 100);
        display.Add([owner], BuffEffectId.Def, -50);
        display.Add([owner], BuffEffectId.Agi, 10);
        display.UpdateBuffEffect();
        Assert.False(display.IsEffectExist());

        display.SetActive(true);
        // The owner's three displays leave at indexes 0, 10 and 20, so index 20 is the first with
        // nothing waiting.
        List<bool> waiting = [];
        for (var frame = 0; frame < 25; frame++)
        {
            display.UpdateBuffEffect();
            waiting.Add(display.IsEffectExist());
        }

        // The target's one display and the owner's first go at once; the owner's other two follow 10 frames apart.
        Assert.Equal(20, waiting.IndexOf(false));
        Assert.All(waiting[..20], Assert.True);
    }
}
