/*
 * Drives the battle's action queue with one player and one enemy on a sparring ground. The helpers
 * at the end take actions and links from the shared pool, fill in who is concerned and hand them
 * to the queue, or give the player a reaction tied to a passive skill. The tests then run the
 * ground, or call the queue directly, and read the outcome from IsExecuted, the units' routine
 * states and the player's attack number. Queue and pool are singletons, so the ground has to be
 * set up before they are used.
 */
using static TideLark.Const.Battle;
using static TideLark.Tests.Battles.SparringGround;
using State = TideLark.Battles.Units.BattleCharacterBase.RoutineStates;

namespace TideLark.Tests.Battles;

public sealed class ActionQueueTests : IDisposable
{
    readonly SparringGround m_ground = new();
    readonly BattleCharacter m_player;
    readonly BattleCharacter m_enemy;

    public ActionQueueTests()
    {
        m_player = m_ground.Player(Skill(SkillType.Normal));
        m_enemy = m_ground.Enemy(Skill(SkillType.Normal));
    }

    static BattleActionManager Queue => BattleActionManager.Instance;

    public void Dispose() => m_ground.Dispose();

    [Fact]
    public void Normal_actions_take_turns_and_pass_over_a_stunned_owner()
    {
        // The player asks first but is stunned, so the enemy's request runs ahead of it. The
        // skipped action is kept in the queue and runs once the stun is cleared.
        m_player.AddBadState(BattleBadStatus.BadState.Stun, 1000, m_enemy);
        var (first, second) = (Request(m_player), Request(m_enemy));
        m_ground.Run();
        Assert.Equal((false, true), (first.IsExecuted, second.IsExecuted));

        m_player.ClearBadState();
        m_ground.RunUntil(() => first.IsExecuted);
        // The player's action begins only after the enemy is idle again, so the two turns do not
        // overlap.
        Assert.Equal(State.Idle, m_enemy.RoutineState);
        m_ground.RunUntil(Queue.IsActionListEmpty);
        // A finished action goes back to the pool and is handed out again as the same object. A
        // reference kept after its turn may therefore come to stand for someone else's action.
        Assert.Same(first, BattleActionPool.Instance.GetBattleAction());
    }

    [Fact]
    public void A_special_waits_for_a_queued_normal_action_and_then_goes_before_it()
    {
        var caster = m_ground.Player(Skill(SkillType.Normal), Skill(SkillType.Critical));
        caster.CharacterData.EP = caster.CharacterData.MaxEP;
        var special = BattleActionPool.Instance.GetBattleAction();
        special.OwnerBattleID = caster.CharacterData.BattleId;
        Queue.ActionCriticalRequest(special);
        // Thirty frames with nothing else queued do not start the special: it needs a normal
        // action to go ahead of, and the enemy's request below provides one.
        m_ground.Run(30);
        Assert.False(special.IsExecuted);

        var normal = Request(m_enemy);
        m_ground.Run();
        Assert.Equal((true, false), (special.IsExecuted, normal.IsExecuted));
        m_ground.RunUntil(() => normal.IsExecuted);
        Assert.False(Queue.IsCriticalRequest());
    }

    [Fact]
    public void Links_due_together_start_in_swapped_order_with_a_draw_each()
    {
        var allies = new[] { m_ground.Player(Skill(SkillType.AirDrive)), m_ground.Player(Skill(SkillType.AirDrive)) };
        m_enemy.AddState(BattleCharacterMotionState.ActionState.Air, -1, 1, false);
        // Neither link names an owner here. The update picks the allies, and the link requested
        // last gets the first ally.
        var (first, second) = (Link(waits: false), Link(waits: false));
        XorShift.Initialize(1);

        // One direct update instead of a run of the ground, so the two draws counted below belong
        // to this update alone.
        Queue.ActionUpdate();

        Assert.Equal(2, Dice.DrawsSinceSeedOne());
        Assert.Equal(allies.Select(ally => ally.CharacterData.BattleId), [second.OwnerBattleId, first.OwnerBattleId]);
    }

    [Fact]
    public void After_time_up_a_started_reaction_finishes_and_the_rest_is_dropped()
    {
        var reaction = AddPassiveReaction(runs: 2);
        var waiting = Request(m_enemy);
        reaction.Run(0, null);
        m_ground.RunUntil(() => m_player.RoutineState == State.ReactionPassive);
        Link(waits: true);

        // Clearing drops the enemy's request and the waiting link but keeps the reaction already
        // under way, so the list is not yet empty. The second Run that follows must not add to it.
        Queue.TimeUpListClear();
        Assert.False(Queue.IsActionListEmpty());
        reaction.Run(0, null);
        m_ground.RunUntil(Queue.IsActionListEmpty);

        Assert.False(waiting.IsExecuted);
        // The attack number is 150 when the reaction has taken effect and 100 when it has not, as
        // the next test shows.
        Assert.Equal(150, m_player.CharacterData.Atk);
    }

    [Fact]
    public void Once_the_last_foe_falls_no_skill_or_reaction_begins()
    {
        var reaction = AddPassiveReaction(runs: 2);
        var waiting = Request(m_player);
        // A blow that knocks the foe back: it falls only once that motion ends, and the wave goes on till then.
        var striker = m_ground.Player(Skill(SkillType.Normal).Knocking(AttackAttribute.LightAttack, 60));
        // With 1 HP left the blow takes all of it, yet the unit stays in its Damage routine.
        // Having no HP and having fallen are thus two separate moments, and the queue must hold
        // back in the gap between them.
        m_enemy.CharacterData.HP = 1;
        Strike(striker, m_enemy);
        Assert.Equal((false, State.Damage), (m_enemy.HasHP, m_enemy.RoutineState));

        // The fall itself may set a reaction off, as a gauge spent on the last blow does.
        reaction.Run(0, null);
        Link(waits: false);
        m_ground.Run(60);

        Assert.False(waiting.IsExecuted);
        Assert.DoesNotContain(
            m_player.RoutineState,
            new[] { State.Attack, State.LinkAttack, State.ReactionPassive, State.ReactionAction }
        );
        Assert.Equal(100, m_player.CharacterData.Atk);
    }

    [Fact]
    public void A_low_HP_reaction_tries_once_for_each_fall_until_its_runs_are_spent()
    {
        var reaction = AddPassiveReaction(runs: 2);
        XorShift.Initialize(1);

        // These four readings hold one fall below the 30 percent trigger, so there is one draw;
        // staying low at 2000 adds none, and 5000 readies the reaction for another fall. The draw
        // is taken even with a RunRate of 10000.
        foreach (var hp in new[] { 3100, 3099, 2000, 5000 })
            See(hp);
        Assert.Equal(1, Dice.DrawsSinceSeedOne());

        // Seeding again is needed because the count starts from seed 1 and asking for it takes a
        // draw itself.
        XorShift.Initialize(1);
        // The first 1000 is the second fall and uses up the second run. The last 1000 is a third
        // fall, but with no runs left nothing is drawn.
        foreach (var hp in new[] { 1000, 5000, 1000 })
            See(hp);
        Assert.Equal(1, Dice.DrawsSinceSeedOne());

        void See(int hp)
        {
            m_player.CharacterData.HP = hp;
            reaction.UpdateReactionSkill(0);
        }
    }

    [Fact]
    public void A_knock_back_of_one_frame_keeps_the_target_on_the_field()
    {
        var knock = new DataAttackDamage
        {
            Duration = 1,
            HorizontalDistance = 100,
            VerticalDistance = 500,
        };
        new BattleAttack { Param = new() { DamageParam = knock } }.CalcAddVelocity(m_player, m_enemy);
        m_ground.Run(3);

        // The range also catches a broken division: NaN sorts below 0 and infinity lies above 10,
        // so either would fail.
        Assert.InRange(m_enemy.GetPosition().Length(), 0, 10);
    }

    /// <summary>
    /// Ties a passive and a reaction together by the id "p", which must match in both. The passive
    /// is added first and SetReactionSkills is called last, when the component is on the player and
    /// initialized.
    /// </summary>
    BattleReactionSkill AddPassiveReaction(int runs)
    {
        m_player.PassiveSkill.AddPassiveSkill(
            new()
            {
                SkillID = "p",
                EffectSubjects = [BuffEffectId.Atk],
                InfluenceValue1 = 10000,
                Duration = 1000,
            }
        );
        var reaction = m_player.Object.Add<BattleReactionSkill>();
        reaction.Initialize(
            new()
            {
                SkillID = "r",
                AssociationID = "p",
                Status = DataSkillBase.SkillStatus.Available,
                Trigger = ReactionSkillTrigger.UnderRateHP,
                TriggerValue = 30,
                RunRate = 10000,
                RunNum = runs,
            }
        );
        m_player.SetReactionSkills();
        return reaction;
    }

    /// <summary>
    /// Names the player as trigger and the enemy as target, and leaves the owner for the queue to
    /// choose.
    /// </summary>
    BattleLinkAction Link(bool waits)
    {
        var link = BattleActionPool.Instance.GetBattleLinkAction();
        (link.TriggerBattleId, link.TargetBattleId) = (m_player.CharacterData.BattleId, m_enemy.CharacterData.BattleId);
        link.ActivationWaiting = waits;
        Queue.LinkActionRequest(link);
        return link;
    }

    static BattleAction Request(BattleCharacter owner)
    {
        var action = BattleActionPool.Instance.GetBattleAction();
        action.OwnerBattleID = owner.CharacterData.BattleId;
        Queue.ActionRequest(action);
        return action;
    }
}
