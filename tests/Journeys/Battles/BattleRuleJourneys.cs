/*
 * Checks battle rules that only show over many frames, such as who acts first, how a wave ends or
 * when the guest joins. Each journey starts a game from a preset and lets WatchedBattle.Fight play
 * it; a callback, where one is given, looks at the units each frame through the managers' shared
 * instances, takes pictures, and may step in with a tap, a blow or a shorter clock. What the
 * callback finds is kept in locals it captures, while Fight returns its own record of motions,
 * states and deaths. The closing assertions read both, and also the managers, so they run while
 * the game is still open.
 */
using System.Globalization;
using TideLark.Battles.Screen;
using TideLark.Battles.Units;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Battles.Units.BattleCharacterBase;

namespace TideLark.Journeys.Battles;

/// <summary>Whole quest battles on the virtual clock, watched frame by frame.</summary>
public sealed class BattleRuleJourneys
{
    /// <summary>
    /// Fought here only with the veteran preset. The three-wave journey needs it to have waves 0, 1
    /// and 2.
    /// </summary>
    const int LateQuest = 1010508;

    /// <summary>A fallen enemy turns a deep blue, far below the grey of the living.</summary>
    const float FallenBrightness = 0.3f;

    /// <summary>Set to run the full count of seeds; by default a few run, to keep the suite quick.</summary>
    static readonly int SeedCount = int.TryParse(
        Environment.GetEnvironmentVariable("TIDELARK_BATTLE_SEEDS"),
        CultureInfo.InvariantCulture,
        out var count
    )
        ? count
        : 3;

    /// <summary>
    /// Fights three battles, on seeds 1, 1 and 2, and compares the first trace with each of the
    /// other two.
    /// </summary>
    [Fact]
    public void Equal_seeds_and_taps_give_equal_traces_another_seed_another_and_the_digest_is_accepted()
    {
        // Starts and disposes a game of its own on each call, so the runs follow one another and
        // do not overlap.
        List<string> Play(int seed)
        {
            using var game = Game.Start(Preset.AfterTutorial, seed: seed);
            var trace = WatchedBattle.Fight(game).Trace;
            game.WaitFor(ViewId.QuestResult);
            // The server sets the status back to 0 when it accepts the clear; a refused clear
            // leaves it at 1, as the next journey shows.
            Assert.Equal(0, game.OnServer(player => player.Status.battle_play_status));
            game.AssertMatchesServer();
            return trace;
        }

        // The first trace is kept to serve both comparisons. The unequal one proves that the seed
        // matters, without which equal traces would say little.
        var first = Play(seed: 1);
        Assert.Equal(first, Play(seed: 1));
        Assert.NotEqual(first, Play(seed: 2));
    }

    /// <summary>
    /// Spoils the digest during the fight and expects the server to turn the clear request down.
    /// </summary>
    [Fact]
    public void An_altered_digest_is_refused_and_the_battle_stays_open()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var isAltered = false;
        WatchedBattle.Fight(game, eachFrame: (_, _) =>
        {
            // The digest is empty for a time, and a change made then would not be a change to a
            // real one. The flag limits the change to one frame; otherwise a character would be
            // added on each.
            if (isAltered || string.IsNullOrEmpty(BattleManager.Instance.Challenge))
                return;
            BattleManager.Instance.Challenge += "0";
            isAltered = true;
        });

        // The result opens while the clear request is under way; the refusal then takes the player to the title.
        game.See("Request Declined");
        // Ties the refusal to the altered digest and not to some other cause.
        Assert.True(isAltered);
        Assert.Equal(1, game.OnServer(player => player.Status.battle_play_status));
    }

    /// <summary>
    /// Takes one picture of each kind of moment as the fight passes through it, then checks the
    /// record of the whole battle for the waves, motions and states that must have occurred.
    /// </summary>
    [Fact]
    public void A_three_wave_quest_runs_in_fights_knocks_down_drops_balls_and_poses()
    {
        using var game = Game.Start(Preset.Veteran);
        HashSet<string> shots = [];
        var battle = WatchedBattle.Fight(game, LateQuest, eachFrame: (watch, game) =>
        {
            var roster = BattleCharacterManager.Instance;
            foreach (var unit in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
            {
                // Names the picture that a unit's state calls for, or null for none. The state
                // alone is not enough for Damage, where the motion tells a flinch from a
                // knock-down. An attacker without a last skill counts as a loop, since null
                // differs from Single.
                var name = unit.RoutineState switch
                {
                    RoutineStates.ReactionAction or RoutineStates.ReactionPassive => "rules-reaction",
                    RoutineStates.Attack
                        when unit.LastSkill?.Param.MotionControlType != Battle.MotionCotrolType.Single => "rules-loop",
                    RoutineStates.Expulsion => "rules-expulsion",
                    RoutineStates.Damage
                        when unit.LastMotionStateId
                            is AnimatorStateDamage1Front
                                or AnimatorStateDamage1Back
                                or AnimatorStateDamage2Front
                                or AnimatorStateDamage2Back => "rules-flinch",
                    RoutineStates.Damage
                        when unit.LastMotionStateId is AnimatorStateDamageFront or AnimatorStateDownBack =>
                        "rules-down",
                    _ => null,
                };
                // Add returns false for a name already held, so each picture is taken once. The
                // six steps move the battle on from inside the callback and let the motion develop
                // before the shot.
                if (name is not null && shots.Add(name))
                    game.Step(6).Shot(name);
            }
            // The dead leave the roster at once, so a falling enemy is looked for on the field.
            const string Falls = "rules-enemy-falls";
            // The order of the conditions matters: the first spares the search of the world once
            // the picture exists, and Add comes last so that the name is taken only when a dead
            // enemy was found.
            if (
                !shots.Contains(Falls)
                && game.World.FindComponents<BattleCharacter>()
                    .Any(unit => !unit.IsPlayer && unit.RoutineState == RoutineStates.Dead)
                && shots.Add(Falls)
            )
                game.Step(10).Shot(Falls);
        });
        // The result panel comes in after its backdrop, and the popups of rank, levels and friends over it.
        game.WaitFor(ViewId.QuestResult);
        // Each pass waits for calm with either a popup or a usable Home button, and the loop ends
        // when the view is no popup. Waiting for that very popup to be destroyed keeps one popup
        // from being handled twice: with two of them, the condition is evaluated three times.
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
            game.Back().Until(() => popup.IsDestroyed);
        game.Wait(0.6f).Shot("rules-quest-result");

        Assert.Equal(Battle.ResultType.Win, BattleManager.Instance.ResultData.Result);
        Assert.All([0, 1, 2], wave => Assert.Contains(wave, battle.Waves));
        // Motions are recorded per unit; here they are pooled, as it is enough that some unit
        // showed each one.
        var motions = battle.Motions.Values.SelectMany(seen => seen).ToHashSet();
        Assert.Contains(AnimatorStateRun, motions);
        Assert.Contains(AnimatorStateWin, motions);
        Assert.Contains(motions, motion => motion is AnimatorStateStandupFront or AnimatorStateStandupBack);
        Assert.Contains(motions, motion => motion is AnimatorStateDamage1Front or AnimatorStateDamage1Back);
        Assert.Contains(RoutineStates.LinkAttack, battle.States);
        Assert.True(battle.MostBalls > 0);
        Assert.Empty(battle.LeftPaused);
    }

    /// <summary>
    /// Plays without auto, so that the special skill is set off by the tap. The callback goes
    /// through three stages: find a unit that is ready, watch its special attack, then watch the
    /// enemies move again.
    /// </summary>
    [Fact]
    public void Tapping_a_full_icon_freezes_the_others_empties_the_energy_and_play_resumes()
    {
        using var game = Game.Start(Preset.Veteran);
        BattleCharacter? user = null;
        var (isFrozen, isEmptied, isResumed) = (false, false, false);
        WatchedBattle.Fight(game, LateQuest, isAuto: false, eachFrame: (_, game) =>
        {
            // A full gauge is not enough: the unit must also be permitted to act. After the tap
            // the callback returns, and the checks start with the next frame.
            if (user is null)
            {
                user = BattleCharacterManager
                    .Instance.GetPlayerObjects()
                    .FirstOrDefault(unit => unit.IsEnableSpecialSkill() && unit.IsActionPermit());
                if (user is not null)
                    game.Tap(
                        game.World.FindComponents<BattleUIPlayerIcon>().First(icon => icon.BattleId == user.BattleId)
                    );
                return;
            }
            // This branch is taken both before the special attack begins and after it ends.
            // Requiring isFrozen tells the two apart, so enemies that were not yet paused do not
            // count as resumed.
            if (user.RoutineState != RoutineStates.SpecialAttack)
            {
                isResumed |= isFrozen && BattleCharacterManager.Instance.GetEnemyObjects().All(unit => !unit.IsPause);
                return;
            }
            // Must stay ahead of the update of isEmptied below: the picture is taken on the first
            // frame with the energy under its maximum, and the flag then prevents another.
            if (!isEmptied && user.CharacterData.EP < user.CharacterData.MaxEP)
                game.Shot("rules-special-cut-in");
            isEmptied |= user.CharacterData.EP < user.CharacterData.MaxEP;
            // Enemies without HP are left out, so that a fallen one that is not paused does not
            // hide the freeze.
            isFrozen |= BattleCharacterManager
                .Instance.GetEnemyObjects()
                .Where(unit => unit.HasHP)
                .All(unit => unit.IsPause);
        });

        Assert.NotNull(user);
        Assert.True(isFrozen && isEmptied && isResumed);
    }

    /// <summary>
    /// Makes the party weak, fells its first unit to bring in the guest, and then fells the rest
    /// until the battle is lost.
    /// </summary>
    [Fact]
    public void The_guest_joins_at_the_first_death_with_full_HP_and_half_energy_and_losing_all_shows_the_defeat()
    {
        using var game = Game.Start(Preset.Veteran with { Strength = 0.05 });
        var (isFelled, isJoinShot) = (false, false);
        HashSet<Renderer> drawnBeforeJoining = [];
        var battle = WatchedBattle.Fight(game, LateQuest, eachFrame: (watch, game) =>
        {
            // Gathers the active renderers on each frame until someone joins. The set is then the
            // evidence that the guest's meshes were not drawn earlier.
            if (watch.Joined is [])
                drawnBeforeJoining.UnionWith(
                    game.World.FindComponents<Renderer>().Where(mesh => mesh.IsActiveAndEnabled)
                );
            if (!isJoinShot && watch.Joined is [var joined])
            {
                // Set before the steps below, so the join is examined once. The second picture
                // comes 15 + 165 = 180 frames after the first look.
                isJoinShot = true;
                // The guest waits off the stage, where a player never sees it: it draws nothing until it steps in.
                var guestMeshes = WatchedBattle.Find(joined.Id)!.Object.Parent!.GetAllInChildren<Renderer>();
                Assert.NotEmpty(guestMeshes);
                Assert.All(guestMeshes, mesh => Assert.True(mesh.IsActiveAndEnabled));
                Assert.DoesNotContain(guestMeshes, drawnBeforeJoining.Contains);
                game.Step(15).Shot("rules-guest-steps-in").Step(165).Shot("rules-guest-stepped-in");
            }
            // The sample quests are kind to a weak party, so the journey fells the first player once the
            // fight is on, and then the others and the guest one by one, a second apart.
            var players = BattleCharacterManager.Instance.GetPlayerObjects();
            // The first blow falls once, after some unit has acted. Later blows wait until the
            // guest has joined and come on frame counts divisible by 30. The dead leave the
            // roster, so its head is a new target each time.
            if (!isFelled && watch.FirstActs.Count > 0 && players is [var first, ..])
            {
                // Damage equal to the HP left is meant to kill in one blow, whatever the unit's
                // maximum.
                first.Damage(first.CharacterData.HP, isPsy: false);
                isFelled = true;
            }
            else if (watch.Joined is not [] && watch.Frames % 30 == 0 && players is [var next, ..])
            {
                next.Damage(next.CharacterData.HP, isPsy: false);
            }
        });
        game.WaitFor(ViewId.QuestResult)
            .Until(() => game.IsCalm && game.CanTap("Retry"))
            .Wait(0.6f)
            .Shot("rules-defeat");

        Assert.Equal(Battle.ResultType.Lose, BattleManager.Instance.ResultData.Result);
        var guest = Assert.Single(battle.Joined);
        // Compared as a pair: HP must equal the guest's own maximum, and energy must be 5000, the
        // half that the journey's name speaks of.
        Assert.Equal((guest.MaxHP, 5000), (guest.HP, guest.EP));
        // The guest takes the id right after the highest one below its own: if those were 1, 2 and
        // 3, it must be 4.
        Assert.Equal(battle.Motions.Keys.Where(id => id < guest.Id).Max() + 1, guest.Id);
        Assert.True(battle.Deaths.Count(death => battle.Motions.ContainsKey(death.Id)) > 1);
    }

    /// <summary>
    /// Gathers initiative values until the first act and body measurements throughout, then checks
    /// them against the order of acts and the frames of death and vanishing.
    /// </summary>
    [Fact]
    public void Both_sides_run_in_the_keenest_acts_first_bodies_part_and_a_fallen_enemy_darkens_and_vanishes_a_second_later()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var initiative = new Dictionary<int, int>();
        var bodies = new BodyWatch();
        HashSet<string> shots = [];
        var battle = WatchedBattle.Fight(game, eachFrame: (watch, game) =>
        {
            bodies.Look(game);
            if (bodies.IsFlinching && shots.Add("units-flinch"))
                game.Shot("units-flinch");
            if (bodies.Darkest < FallenBrightness && shots.Add("units-fall"))
                game.Shot("units-fall");
            // Stops the sampling at the first act, so the dictionary keeps the waits from just
            // before it. The body checks above must come before this return, as they are needed
            // for the whole fight.
            if (watch.FirstActs.Count > 0)
                return;
            foreach (
                var unit in BattleCharacterManager
                    .Instance.GetPlayerObjects()
                    .Concat(BattleCharacterManager.Instance.GetEnemyObjects())
            )
                initiative[unit.BattleId] = unit.InitiativeWait;
        });

        Assert.All(battle.Opening, id => Assert.Contains(AnimatorStateRun, battle.Motions[id]));
        // Compares waits and not ids, so either of two units that tie for the shortest wait may
        // act first.
        Assert.Equal(initiative.Values.Min(), initiative[battle.FirstActs[0]]);
        // Leaves room for the party and one guest below the enemies' ids: with a player count of
        // 3, an enemy's id is 5 or more.
        var enemy = battle.Deaths.First(death => death.Id > BattleCharacterManager.Instance.GetPlayerNum() + 1);
        var gone = battle.Vanished.First(vanished => vanished.Id == enemy.Id);
        Assert.InRange(gone.Frame - enemy.Frame, 30, 150);
        // Without the push a tenth of the fight has bodies inside one another.
        Assert.InRange(bodies.Overlaps, 0, bodies.FightFrames / 100);
        Assert.InRange(bodies.Darkest, 0, FallenBrightness);
        Assert.InRange(bodies.Swing, 10, 180);
    }

    /// <summary>
    /// Follows three rules in one long battle: the air drive, the poison count and the clearing of
    /// buffs between waves. Each keeps its own locals, and the callback updates them side by side.
    /// </summary>
    [Fact]
    public void A_launch_draws_an_allys_air_drive_poison_ticks_every_60_frames_and_totals_return_to_0_after_the_wave()
    {
        using var game = Game.Start(Preset.Veteran);
        var isAirDrive = false;
        // The highest int as a start means that the first frame cannot look like a clock wound
        // back.
        var (isBuffed, timeLeft) = (false, int.MaxValue);
        List<int> totalsAfterWaves = [];
        List<(BattleBadStatus Status, int Last)> poisons = [];
        List<int> periods = [];
        var sinceTick = new Dictionary<BattleBadStatus, int>();
        WatchedBattle.Fight(game, LateQuest, eachFrame: (watch, game) =>
        {
            var roster = BattleCharacterManager.Instance;
            // The clock is wound back when the survivors are reset for the next wave, before its passives apply.
            var wave = BattleWaveManager.Instance;
            // Sums absolute values, so that effects of opposite sign do not cancel out: +20 and
            // -20 give 40, not 0.
            var totals = roster
                .GetPlayerObjects()
                .Sum(unit => unit.CharacterData.VariableParam.BuffEffect.Sum(Math.Abs));
            isBuffed |= totals > 0;
            // The limit counts down during a wave, so a rise marks the reset: a drop from 1200 to
            // 1199 is passed over, a jump from 5 to 3600 records the totals of that frame.
            if (wave.CurrentWave > 0 && wave.TimeLimit > timeLeft)
                totalsAfterWaves.Add(totals);
            timeLeft = wave.TimeLimit;
            // Remembers the flag from before this frame, so the picture is taken only on the frame
            // that turns it true.
            var wasAirDrive = isAirDrive;
            isAirDrive |= roster
                .GetPlayerObjects()
                .Concat(roster.GetEnemyObjects())
                .Any(unit =>
                    unit.RoutineState == RoutineStates.LinkAttack
                    && unit.LastSkill?.Param.SkillType == Battle.SkillType.AirDrive
                );
            if (isAirDrive && !wasAirDrive)
                game.Step(8).Shot("rules-air-drive");
            // Once both sides are at it, every enemy of the first wave is poisoned for long enough to tick often.
            if (poisons is [] && watch.FirstActs.Count > 0 && roster.GetPlayerObjects() is [var poisoner, ..])
                foreach (var enemy in roster.GetEnemyObjects())
                    if (enemy.AddBadState(BattleBadStatus.BadState.Poison, 1200, poisoner) is { } status)
                        poisons.Add((status, 0));
            // Goes by index because each entry is replaced with its new count. Ended statuses are
            // skipped but stay in the list, which also keeps it from being empty and the poison
            // from being given again.
            for (var i = 0; i < poisons.Count; i++)
            {
                var (status, last) = poisons[i];
                if (status.IsDestroyed)
                    continue;
                var now = status.FrameCount;
                // A count lower than the last one has wrapped round at the period. With a period
                // of 60, going from 58 to 1 is 60 - 58 + 1 = 3 frames. The callback's own steps
                // can make such jumps longer than one frame.
                var advanced = now >= last ? now - last : BattleBadStatus.DotDamageFrame.Poison - last + now;
                sinceTick[status] = sinceTick.GetValueOrDefault(status) + advanced;
                if (now < last)
                {
                    if (periods is [])
                        game.Shot("rules-poison-tick");
                    periods.Add(sinceTick[status] - now);
                    // The frames already counted since the wrap belong to the next period, so the
                    // sum restarts from them and not from 0.
                    sinceTick[status] = now;
                }
                poisons[i] = (status, now);
            }
        });

        Assert.True(isAirDrive, "No launch drew an air drive.");
        Assert.NotEmpty(periods);
        Assert.All(periods, period => Assert.Equal(BattleBadStatus.DotDamageFrame.Poison, period));
        Assert.True(isBuffed, "No passive or buff changed a player's numbers.");
        // Needed because the check of all totals would pass on an empty list.
        Assert.NotEmpty(totalsAfterWaves);
        Assert.All(totalsAfterWaves, total => Assert.Equal(0, total));
    }

    /// <summary>
    /// Shortens the clock and starts a passive reaction in the last frames, so that it is waiting
    /// when time runs out.
    /// </summary>
    [Fact]
    public void A_time_up_with_a_passive_reaction_waiting_reaches_the_result()
    {
        using var game = Game.Start(Preset.Veteran);
        var isQueued = false;
        WatchedBattle.Fight(game, LateQuest, eachFrame: (watch, _) =>
        {
            var wave = BattleWaveManager.Instance;
            if (watch.FirstActs.Count == 0 || isQueued)
                return;
            // Only ever lowers the limit. From 60 it runs down by itself, and the reaction is
            // tried once 2 or less is left.
            if (wave.TimeLimit > 60)
                wave.TimeLimit = 60;
            if (wave.TimeLimit > 2)
                return;
            var roster = BattleCharacterManager.Instance;
            // Run's result says whether the reaction was taken. The isQueued test comes first, so
            // after a success the remaining reactions are skipped and cannot overwrite it with
            // false; if none is taken, the next frame tries again.
            foreach (var unit in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
            foreach (var reaction in unit.Object.GetAll<BattleReactionSkill>())
                if (
                    !isQueued
                    && reaction.Data.SkillType == Battle.ReactionSkillType.Passive
                    && reaction.Data.Trigger != Battle.ReactionSkillTrigger.OwnDeath
                )
                    isQueued = reaction.Run(reaction.SkillIndex, null);
        });

        game.WaitFor(ViewId.QuestResult);
        // Without a queued reaction the time-up result alone would prove nothing about one that
        // waits.
        Assert.True(isQueued);
        Assert.Equal(Battle.ResultType.TimeUp, BattleManager.Instance.ResultData.Result);
    }

    [Fact]
    public void Every_seed_on_auto_ends_with_nobody_left_paused()
    {
        // Seeds count from 1, so the default of 3 fights seeds 1, 2 and 3, each in a fresh game.
        for (var seed = 1; seed <= SeedCount; seed++)
        {
            using var game = Game.Start(Preset.AfterTutorial, seed: seed);
            var battle = WatchedBattle.Fight(game);
            // Names the seed and the units in the message, so that a failing fight can be played
            // again.
            Assert.True(battle.LeftPaused is [], $"Seed {seed} left {string.Join(", ", battle.LeftPaused)} paused.");
        }
    }
}
