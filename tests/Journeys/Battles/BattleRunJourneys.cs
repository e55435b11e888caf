using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>Quest battles from their start to their clear request, as the server hears of them.</summary>
public sealed class BattleRunJourneys
{
    /// <summary>Three waves, the last led by a story boss.</summary>
    const int BossQuest = 1010508;

    static BattleManager Manager => BattleManager.Instance;
    static BattleWaveManager Waves => BattleWaveManager.Instance;

    [Fact]
    public void A_three_wave_quest_is_won_on_auto_past_its_boss_and_cleared_once()
    {
        using var game = Game.Start(Preset.Veteran);
        var clears = ClearRecorder.On(game);
        EnterBattle(game, BossQuest).Tap("AutoOFF");

        // The boss is met in grey, its movie plays, and the colour comes back before the fight goes on.
        game.Until(() => Waves.CurrentWave == 2 && game.World.FindComponent<GreyEffect>() is not null, 240)
            .Shot("boss-flight");
        game.Until(IsMoviePlaying, 20).Shot("boss-movie");
        game.Until(() => game.World.FindComponent<GreyEffect>() is null, 30).Wait(1).Shot("boss-return");

        // The last blow slows time and the field flashes white; once the white lifts, the blow plays on slowly.
        var speed = FrameClock.Scale;
        game.Until(() => FrameClock.Scale < speed, 240)
            .Until(() => TLTransitionManager.Instance.IsSystemFadeing, 10)
            .Step(3)
            .Until(() => !TLTransitionManager.Instance.IsSystemFadeing, 10)
            .Wait(0.2f)
            .Shot("battle-last-blow");
        Assert.True(FrameClock.Scale < speed);
        // Its number lands at several times its size and lingers in the slowed time, so it must stand clear of the unit.
        var numbers = HudStage.ShownNumbers(game);
        Assert.NotEmpty(numbers);
        Assert.All(BattleCharacterManager.Instance.GetEnemyObjects(), enemy =>
        {
            var body = BattleCameraManager
                .Instance.MainCamera!.WorldToScreen(enemy.GetEffectBasePosition())
                .AsVector2();
            Assert.DoesNotContain(numbers, number => number.Contains(body));
        });
        game.Until(() => game.ViewId == ViewId.QuestResult, 60).Wait(2).Shot("battle-won-result");

        var clear = clears.Single();
        Assert.Equal(("0", "3"), (clear["is_fail"], clear["wave_num"]));
        Assert.NotNull(Manager.BattlePauseTex);
        Assert.Equal(0, game.OnServer(player => player.Status.battle_play_status));
        Assert.True(game.OnServer(player => player.State<QuestBook>().HasCleared(QuestType.Main, BossQuest)));
        game.AssertMatchesServer();
    }

    /// <remarks>
    /// The last blow flashes white and the victory fades through white, both with the screens' own fade; nothing else
    /// may whiten the picture, as a flash at full strength or a pass drawn without its picture would. In the real window
    /// each frame draws what changed, as the window's own loop does, and what the window then shows is read.
    /// </remarks>
    [Fact]
    public void From_the_last_blow_to_the_result_the_screen_turns_white_only_under_the_flash_and_the_fade()
    {
        const int ResultFrames = 120;
        using var game = Game.Start(Preset.AfterTutorial);
        EnterBattle(game, PartyScreen.FirstQuest).Tap("AutoOFF");
        game.DrawsEachFrame = true;
        var speed = FrameClock.Scale;
        game.Until(() => FrameClock.Scale < speed, 400);
        var fade = game.World.FindComponents<FadeImage>().Single();
        List<string> whitened = [];
        var (whiteFades, onResult) = (0, 0);
        for (var frame = 0; onResult < ResultFrames; frame++)
        {
            Assert.True(frame < 60 * 60, "The battle does not reach its result.");
            var isWhiteFade = fade is { Enabled: true, Color: { A: > 0.5f, R: > 0.9f, G: > 0.9f, B: > 0.9f } };
            whiteFades += isWhiteFade ? 1 : 0;
            if (!isWhiteFade && game.Window?.CaptureWindow() is { } picture && IsNearlyWhite(picture))
                whitened.Add($"frame {frame} on {game.ViewId}");
            game.Step();
            onResult += game.ViewId == ViewId.Battle ? 0 : 1;
        }
        Assert.Empty(whitened);
        Assert.InRange(whiteFades, 2, int.MaxValue);

        static bool IsNearlyWhite(Texture picture)
        {
            const byte Light = 235;
            const int Step = 7;
            var pixels = picture.Pixels;
            var (light, all) = (0, 0);
            for (var i = 0; i + 2 < pixels.Length; i += Texture.BytesPerPixel * Step, all++)
                light += pixels[i] > Light && pixels[i + 1] > Light && pixels[i + 2] > Light ? 1 : 0;
            return light > all * 0.9;
        }
    }

    [Fact]
    public void Time_runs_out_on_a_loss_that_names_the_enemies_still_standing()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var clears = ClearRecorder.On(game);
        EnterBattle(game, PartyScreen.FirstQuest);
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop);
        Waves.TimeLimit = 30;
        game.Until(() => game.ViewId == ViewId.QuestResult, 60).Wait(2).Shot("battle-time-up-result");

        var clear = clears.Single();
        Assert.Equal("1", clear["is_fail"]);
        var enemies = BattleCharacterManager.Instance.GetEnemyObjects().Select(unit => unit.BattleId).ToList();
        Assert.NotEmpty(enemies);
        Assert.All(enemies, id => Assert.Contains($"\"battle_id\":{id},", clear["unit_datas"]));
        Assert.Equal(0, game.OnServer(player => player.Status.battle_play_status));
    }

    [Fact]
    public void A_battle_cut_off_midway_resumes_on_the_seeds_it_started_with()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        EnterBattle(game, PartyScreen.FirstQuest).Wait(3);
        var seeds = Seeds();

        game.Relaunch().ReachTitle().Tap("Tap to Start").See("interrupted", 120).Shot("battle-resume").Tap("Resume");
        game.WaitFor(ViewId.Battle, 120).Wait(2).Shot("battle-resumed");
        Assert.Equal(seeds, Seeds());
        Assert.Equal(1, game.OnServer(player => player.Status.battle_play_status));

        static (uint, int) Seeds() =>
            Manager.ResultData.LogQuest is { } log
                ? (log.battle_seed_logic_value, log.battle_seed_view_value)
                : throw new InvalidOperationException("The battle has no start log.");
    }

    [Fact]
    public void Two_headless_runs_on_equal_seeds_speed_and_taps_leave_equal_logs()
    {
        Assert.Equal(Run(), Run());

        static string Run()
        {
            using var game = Game.Start(Preset.AfterTutorial);
            var clears = ClearRecorder.On(game);
            EnterBattle(game, PartyScreen.FirstQuest).Tap("x1").Tap("AutoOFF");
            game.Until(() => clears.Clears.Count > 0, 240);
            var clear = clears.Single();
            return string.Join(
                '&',
                new[] { "is_fail", "wave_num", "frame", "skill_buttons", "unit_datas" }.Select(key =>
                    clear.GetValueOrDefault(key)
                )
            );
        }
    }

    [Fact]
    public void Pause_the_menu_speed_and_auto_never_look_pressable_while_the_battle_would_ignore_them()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        EnterBattle(game, PartyScreen.FirstQuest);
        HashSet<string> deaf = [];
        game.Until(
            () =>
            {
                // The battle hears them while it stands or plays its waves, and at no other time.
                if (Waves?.CurrentRoutine is { } routine and not (Battle.Routine.Loop or Battle.Routine.Enter))
                    deaf.UnionWith(new[] { "Pause", "Menu" }.Where(game.CanTap).Select(name => $"{name} in {routine}"));
                // The speed and auto switches while the battle takes no orders and holds no tap for later, as between
                // waves it does: a switch that drops a tap is drawn grey, whether its group or the switch itself is off.
                var holds = Waves?.IsChangingWave == true && !Manager.IsPause;
                if ((game.World.FindComponent<BattleView>() is { IsUIUse: false } || Manager.IsPause) && !holds)
                    deaf.UnionWith(
                        new[] { "x1", "x2", "x3", "AUTO" }
                            .Where(name => game.Named(name).Any(LooksLit))
                            .Select(name => $"{name} unheeded")
                    );
                return game.ViewId == ViewId.QuestResult;
            },
            120
        );
        Assert.True(deaf.Count == 0, "Looked pressable and would drop a tap: " + string.Join("; ", deaf));
    }

    /// <summary>
    /// A tap on the speed switch as a wave's last foe falls, pressed on the lit switch and let go after, or put down on it
    /// while the next wave comes, changes the speed once the next wave's fight begins: the player aimed at a switch that
    /// was ready, where it once greyed under the finger and the tap was lost.
    /// </summary>
    [Fact]
    public void The_speed_switch_tapped_as_a_wave_ends_changes_the_speed_for_the_next_wave()
    {
        // The battle plays out the same each time, so the frame of the first wave's fall holds for every run.
        var fall = 0;
        using (var first = Game.Start(Preset.AfterTutorial))
        {
            EnterBattle(first, PartyScreen.FirstQuest);
            for (; Waves.IsChangingWave is false; fall++)
                first.Step();
        }
        List<string> lost = [];
        foreach (var offset in (int[])[-4, -1, 0, 1, 15])
        {
            using var game = Game.Start(Preset.AfterTutorial);
            EnterBattle(game, PartyScreen.FirstQuest).Step(fall + offset - 1);
            var speed = Manager.BattleSpeedType;
            var item = game.Named("x1").Single();
            game.TapAt(UIGeometry.VisibleScreenRect(item).Center);
            game.Until(() => Waves.CurrentWave == 1 && !Waves.IsChangingWave, 5).Step(2);
            if (Manager.BattleSpeedType == speed)
                lost.Add($"{offset:+0;-0;0} frames from the fall");
        }
        Assert.True(lost.Count == 0, "The speed tap was lost at " + string.Join(", ", lost));
    }

    /// <summary>Whether a switch is shown and drawn as ready, not greyed, whatever it would do with a tap.</summary>
    static bool LooksLit(SceneObject item) =>
        item.ActiveInHierarchy
        && !TapChecks.LooksGreyed(item)
        && item.GetInParent<Control>() is { } control
        && !TapChecks.PlaysOutPress(control);

    [Fact]
    public void Speed_and_auto_outlast_the_menu_and_carry_over_to_the_next_battle()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        EnterBattle(game, PartyScreen.FirstQuest).Tap("x1").Tap("x2").Tap("AutoOFF").Tap("Pause").See("PAUSED");

        game.Tap("Menu").WaitFor(ViewId.BattleMenuPopup).Wait(1).Shot("battle-menu");
        game.Tap("Sound").WaitFor(ViewId.SoundMenuPopup).Back().WaitFor(ViewId.BattleMenuPopup);
        game.Tap("Retire").See("count as a defeat").Tap("No").WaitFor(ViewId.BattleMenuPopup);
        game.Tap("OK").WaitFor(ViewId.Battle);
        Assert.True(Manager.IsPause);

        game.Back().Step(2);
        Assert.Equal((false, true, 3), (Manager.IsPause, Manager.IsAuto, FrameClock.Scale));
        game.Until(() => game.ViewId == ViewId.QuestResult, 240);

        game.GoHome();
        EnterBattle(game, PartyScreen.FirstQuest).Wait(2).Shot("battle-remembered");
        Assert.Equal((true, 3), (Manager.IsAuto, FrameClock.Scale));
        // The switches say so from the start: the player sees the speed and auto that the battle keeps.
        Assert.True(game.LooksReady("x3") && game.LooksReady("AutoON"), "The kept speed and auto are not shown.");
        Assert.False(game.LooksReady("x1") || game.LooksReady("AutoOFF"), "A switch shows a setting not in force.");
    }

    [Fact]
    public void A_retire_closes_the_run_as_a_retire_and_goes_back_to_the_map_at_normal_speed()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(PartyScreen.FirstQuest));
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
        var clears = ClearRecorder.On(game);
        var party = new PartyScreen(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Tap("x1").Tap("x2").Wait(2);

        game.Tap("Pause").Tap("Menu").WaitFor(ViewId.BattleMenuPopup).Tap("Retire").See("count as a defeat");
        game.Wait(1).Shot("battle-retire").Tap("Yes").WaitFor(ViewId.QuestAreaMap, 60).Shot("battle-retired");

        var clear = clears.Single();
        Assert.Equal(("2", "0", "0"), (clear["is_fail"], clear["wave_num"], clear["frame"]));
        Assert.Equal(1, FrameClock.Scale);
        Assert.Equal(0, game.OnServer(player => player.Status.battle_play_status));
        game.AssertMatchesServer();
    }

    [Fact]
    public void A_battle_under_way_allocates_under_a_kilobyte_a_frame()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game, PartyScreen.FirstQuest).Tap("AutoOFF");
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop);

        // The effects that its hits show were copied while it loaded, and each that ends is taken up again; the
        // cut-ins' pictures were read then too. The game's own frames are counted, not the harness's checks.
        var (frames, allocated) = (0, 0L);
        for (var step = 0; game.ViewId != ViewId.QuestResult && step < 20_000; step++)
        {
            var steady = Waves.CurrentRoutine == Battle.Routine.Loop;
            var bytes = game.StepAlone();
            if (steady)
                (frames, allocated) = (frames + 1, allocated + bytes);
        }
        var mean = allocated / Math.Max(frames, 1);

        Assert.Equal(ViewId.QuestResult, game.ViewId);
        Assert.InRange(mean, 0, 1024);
    }

    static bool IsMoviePlaying() =>
        Manager.BattleView is { } view
        && view.Object.GetAllInChildren<MovieScreen>().Exists(movie => movie.Player.Status == MovieStatus.Playing);

    /// <summary>Goes from the party screen of a quest into its battle.</summary>
    static Game EnterBattle(Game game, int questId)
    {
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(questId)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
        return game.EnterBattle();
    }
}
