using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>When a portrait takes the tap that starts its unit's special, and what the tap does.</summary>
public sealed class SpecialInputJourneys
{
    const int ThreeWaves = 1010102;

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    static BattleWaveManager Waves => BattleWaveManager.Instance;

    static List<CheckBattleSkillButton> Inputs => BattleManager.Instance.CriticalSkillLog.LogList;

    /// <summary>The three waves, by hand, with the first guest, in a window of this width.</summary>
    static Game StartBattle(int width = 1280)
    {
        var game = Game.Start(Preset.Veteran, shape: (width, 720));
        try
        {
            var party = PartyScreen.Open(
                game,
                new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(ThreeWaves))
            );
            game.Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Whether a wave's fight is on, rather than the last one's foes lying dying as the next is brought in.</summary>
    static bool IsFighting =>
        Waves.CurrentRoutine == Battle.Routine.Loop && !Waves.IsChangingWave && Roster.IsAliveEnemy();

    static BattleUIPlayerIcon FrameOf(BattleCharacter unit) =>
        BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == unit.BattleId)!;

    /// <summary>The first member, its gauge filled once the fight is on, as its portrait reads READY.</summary>
    static (BattleCharacter Hero, BattleUIPlayerIcon Frame) FirstReady(Game game)
    {
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop && Roster.IsAliveEnemy(), 60);
        var hero = Roster.GetPlayerObjects()[0];
        var frame = FrameOf(hero);
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Until(() => frame.Effect.ActiveSelf, 5);
        return (hero, frame);
    }

    [Fact]
    public void Once_a_waves_last_enemy_falls_no_portrait_reads_READY_until_the_next_wave_where_the_tap_acts()
    {
        using var game = StartBattle();
        Assert.False(BattleManager.Instance.IsAuto);
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop, 60);
        var hero = Roster.GetPlayerObjects()[0];
        var frame = FrameOf(hero);

        // The enemies lie dying, still on the field, as the wave is won.
        game.Until(
            () => Waves.CurrentRoutine == Battle.Routine.Loop && Roster.IsExistEnemy() && !Roster.IsAliveEnemy(),
            90
        );
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Step(1);
        Assert.False(frame.Effect.ActiveSelf, "READY shows with no enemy left to take the special.");
        game.TapAt(UIGeometry.VisibleScreenRect(frame.Icon.Object).Center).Step(2);
        Assert.Empty(Inputs);

        // The gauge is kept, and READY comes back as the next wave's fight begins.
        game.Until(() => Waves.CurrentWave == 1 && frame.Effect.ActiveSelf, 30);
        Assert.Equal(hero.CharacterData.MaxEP, hero.CharacterData.EP);
        game.Tap(frame).Until(() => BattleCameraManager.Instance.IsSpecialCamera, 5);
        Assert.Equal(1, Assert.Single(Inputs).wave);
    }

    /// <summary>
    /// A press on a portrait that read READY a moment ago, made just after the wave's last foe fell, once READY has gone
    /// and the switches have greyed for the change of wave: the portrait took the press, so the special comes as the
    /// next wave's fight begins, without a second tap.
    /// </summary>
    [Fact]
    public void A_READY_tap_just_after_the_waves_end_brings_the_special_in_the_next_wave()
    {
        using var game = StartBattle(960);
        game.TapSeconds = Game.WindowTapSeconds;
        var (hero, frame) = FirstReady(game);

        // The switches grey as the battle sets its orders aside for the change of wave.
        var view = BattleManager.Instance.BattleView!;
        game.Until(() => Waves.CurrentWave == 1 && !view.IsUIUse, 90, "the change to the second wave").Step(1);
        Assert.False(frame.Effect.ActiveSelf, "READY still shows after the wave's end.");
        game.TapAt(UIGeometry.VisibleScreenRect(frame.Icon.Object).Center).Step(2);

        game.Until(() => Inputs.Exists(input => input.battle_id == hero.BattleId), 30, "the special asked for");
        Assert.Equal(1, Assert.Single(Inputs).wave);
    }

    /// <summary>
    /// Gauges filled in one wave and left untapped carry over: every portrait reads READY at each frame of the next
    /// wave's fight while a foe stands, at a smooth frame rate and on a machine too busy for it.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    public void Full_gauges_left_untapped_read_READY_through_the_next_waves_fight(int framesASecond)
    {
        using var game = StartBattle();
        game.Until(() => Waves.CurrentWave == 1 && IsFighting, 90);
        var party = Roster.GetPlayerObjects().Where(unit => unit.IsSpecialSkill()).ToList();
        foreach (var unit in party)
            unit.CharacterData.EP = unit.CharacterData.MaxEP;
        game.FrameSeconds = 1f / framesASecond;
        game.Until(() => Waves.CurrentWave == 2 && IsFighting, 90, "the last wave's fight");
        // The foes stand long enough to watch the fight.
        foreach (var foe in Roster.GetEnemyObjects())
            foe.CharacterData.HP = foe.CharacterData.MaxHP = 999999;
        game.Step(2);
        for (var frame = 0; frame < 8 * framesASecond; frame++, game.Step())
        {
            var unready = party.Where(unit => !FrameOf(unit).Effect.ActiveSelf).Select(unit => unit.BattleId);
            Assert.True(!unready.Any(), $"No READY at frame {frame} for {string.Join(", ", unready)}.");
        }
        Assert.All(party, unit => Assert.Equal(unit.CharacterData.MaxEP, unit.CharacterData.EP));
    }

    /// <summary>
    /// A press on a READY portrait whose release comes as the wave's last foe falls, while it lies dying or as the next
    /// wave is brought in, at whatever frame the finger comes up: the portrait took the press, so the special comes in
    /// the next wave, once, without a second tap, at a smooth frame rate and on a machine too busy for it.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(5, 60)]
    [InlineData(20, 60)]
    [InlineData(60, 60)]
    [InlineData(1, 5)]
    [InlineData(4, 5)]
    [InlineData(10, 5)]
    public void A_press_on_READY_released_as_the_wave_falls_brings_the_special_once_in_the_next_wave(
        int frames,
        int framesASecond
    )
    {
        using var game = StartBattle();
        var (hero, frame) = FirstReady(game);
        var view = BattleManager.Instance.BattleView!;
        game.FrameSeconds = 1f / framesASecond;
        var point = UIGeometry.VisibleScreenRect(frame.Icon.Object).Center;
        UserInput.SendPointer(point, isDown: true);
        game.Step();
        // The next hit fells the wave.
        foreach (var foe in Roster.GetEnemyObjects().Where(foe => foe.CharacterData.HP > 0))
            foe.CharacterData.HP = 1;
        game.Until(() => !view.IsUIUse, 20, "the wave's fall").Step(frames);
        UserInput.SendPointer(point, isDown: false);
        game.Step();

        game.Until(() => Inputs.Exists(input => input.battle_id == hero.BattleId), 30, "the special asked for");
        Assert.Equal(1, Assert.Single(Inputs).wave);
        game.Until(() => BattleCameraManager.Instance.IsSpecialCamera, 10, "the special's close-up");
    }

    /// <summary>
    /// Once the last wave's last foe falls, the fight is over and no special can come: a portrait takes no press then,
    /// so that none is drawn pressed and left without an answer.
    /// </summary>
    [Fact]
    public void Once_the_last_waves_last_foe_falls_no_portrait_takes_a_press()
    {
        using var game = StartBattle(960);
        var (_, frame) = FirstReady(game);
        var view = BattleManager.Instance.BattleView!;
        game.Until(() => Waves.IsLastWave && !Waves.IsChangingWave && !view.IsUIUse, 240, "the last foe's fall")
            .Step(1);
        var point = UIGeometry.VisibleScreenRect(frame.Icon.Object).Center;
        UserInput.SendPointer(point, isDown: true);
        game.Step();
        Assert.DoesNotContain(frame.Object.GetAllInChildren<CommonButtonUI>(), button => button.IsPressed);
        UserInput.SendPointer(point, isDown: false);
        game.Step();
    }

    /// <summary>
    /// A portrait swells under the pointer, and sinks under a press, only while a tap on it brings the special: with its
    /// gauge short, a player whose mouse rests on it would read a press taken that brings nothing.
    /// </summary>
    [Fact]
    public void A_portrait_looks_pressable_under_the_pointer_only_while_a_tap_on_it_brings_the_special()
    {
        using var game = StartBattle(960);
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop && Roster.IsAliveEnemy(), 60);
        var hero = Roster.GetPlayerObjects()[0];
        var frame = FrameOf(hero);
        var (button, look) = (frame.Icon.Button, frame.Icon.Button.Object.Require<AlphaGroup>());
        var point = UIGeometry.VisibleScreenRect(frame.Icon.Object).Center;
        hero.CharacterData.EP = 0;
        UserInput.SendPointer(point, isDown: false);
        game.Step(10);
        Assert.False(frame.Effect.ActiveSelf);
        Assert.True(button.IsHovered, "The pointer does not rest on the portrait.");
        Assert.Equal(1f, look.Zoom);
        UserInput.SendPointer(point, isDown: true);
        game.Step(3);
        Assert.False(button.IsPressed, "A portrait with its gauge short is drawn pressed.");
        Assert.Equal(1f, look.Zoom);
        UserInput.SendPointer(point, isDown: false);
        game.Step();

        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Until(() => frame.Effect.ActiveSelf, 5).Step(10);
        Assert.True(look.Zoom > 1, "A READY portrait does not swell under the pointer.");
    }

    [Fact]
    public void While_the_battle_is_paused_no_portrait_reads_READY_and_once_it_goes_on_the_tap_acts()
    {
        using var game = StartBattle();
        var (hero, frame) = FirstReady(game);
        // The READY word stands over the picture's top edge, where a player taps it.
        Assert.DoesNotContain(ScreenLint.Look("battle"), finding => finding.Kind == ScreenLint.PartOffControl);

        // The pause holds every order back, so the portrait must not invite one.
        game.Tap("Pause").Step(1);
        Assert.True(BattleManager.Instance.IsPause);
        Assert.False(frame.Effect.ActiveSelf, "READY shows while the paused battle refuses the tap.");
        game.TapAt(UIGeometry.VisibleScreenRect(frame.Icon.Object).Center).Step(2);
        Assert.Empty(Inputs);

        game.Tap("Pause").Until(() => frame.Effect.ActiveSelf, 5);
        game.Tap(frame).Step(2);
        Assert.True(BattleActionManager.Instance.IsCriticalAction(hero.BattleId) || Inputs.Count == 1);
    }

    /// <summary>
    /// A press on a READY portrait that another special overtakes before the finger comes up, as when a foe's skill
    /// starts at that moment: the battle lets the one queued go first and takes no other meanwhile, and the unit's
    /// special is then asked for without a second tap. (The chapter's foes have none, so a mate's special stands in.)
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_READY_tap_that_another_special_overtakes_asks_for_the_special_once_the_battle_takes_it(int width)
    {
        using var game = StartBattle(width);
        var buffs = BattleBuffEffectManager.Instance;
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop && Roster.IsAliveEnemy(), 60);
        game.Until(() => !buffs.IsEffectExist(), 10);
        var hero = Roster.GetPlayerObjects()[0];
        var frame = FrameOf(hero);
        var other = Roster.GetPlayerObjects().First(unit => unit != hero && unit.IsSpecialSkill());
        // The wave stands through the mate's special, whose end would otherwise be the wave's.
        foreach (var foe in Roster.GetEnemyObjects().Where(foe => foe.CharacterData.HP > 0))
            foe.CharacterData.HP = 99999;
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Until(() => frame.Effect.ActiveSelf, 5);
        var point = UIGeometry.VisibleScreenRect(frame.Icon.Object).Center;

        UserInput.SendPointer(point, isDown: true);
        game.Step();
        other.CharacterData.EP = other.CharacterData.MaxEP;
        other.SpecialSkill();
        Assert.False(hero.IsEnableSpecialSkill(), "The special queued first did not hold the unit's back.");
        game.Wait(0.1f);
        UserInput.SendPointer(point, isDown: false);
        game.Step();

        game.Until(() => Inputs.Exists(input => input.battle_id == hero.BattleId), 20, "the unit's special");
        Assert.Single(Inputs, input => input.battle_id == hero.BattleId);
    }

    public static TheoryData<int, string> WaveStartMoments
    {
        get
        {
            var data = new TheoryData<int, string>();
            foreach (var width in (int[])[960, 1280])
            foreach (var moment in (string[])["bubble comes", "bubble goes", "camera starts"])
                data.Add(width, moment);
            return data;
        }
    }

    /// <summary>
    /// A press on the READY word held a tenth of a second, as a mouse makes one, across what comes or goes over the
    /// portraits just after a wave's start buffs: a voice bubble over the portrait's top, or the field camera setting
    /// off.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaveStartMoments))]
    public void A_press_on_READY_just_after_the_start_buffs_asks_for_the_special(int width, string moment)
    {
        using var game = StartBattle(width);
        var buffs = BattleBuffEffectManager.Instance;
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop && buffs.IsEffectExist(), 60);
        var frame = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .First(icon => icon.Serif is { IsSpeaking: true });
        var hero = Roster.SearchByBattleId(frame.BattleId)!;
        Func<bool> before = () => true;
        Action during = () => { };
        Func<bool> after = () => true;
        switch (moment)
        {
            case "bubble comes":
                game.Until(() => !buffs.IsEffectExist() && frame.Serif is not { IsSpeaking: true }, 10);
                during = () =>
                    BattleIconFrameManager.Instance.SetSerif(frame.BattleId, "Now that's a big nail!", false);
                after = () => frame.Serif is { IsSpeaking: true };
                break;
            case "bubble goes":
                game.Until(() => !buffs.IsEffectExist() && frame.Serif is { IsSpeaking: true, Alpha: < 0.35f }, 10);
                after = () => frame.Serif is not { IsSpeaking: true };
                break;
            default:
                var camera = BattleCameraManager.Instance;
                game.Until(() => !buffs.IsEffectExist(), 10).Wait(0.9f);
                before = () => !camera.IsFieldIdle;
                after = () => camera.IsFieldIdle;
                break;
        }
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Step();
        Assert.True(frame.Effect.ActiveSelf && before(), $"READY is not drawn, or the {moment} too soon.");
        var word = UIGeometry.VisibleScreenRect(frame.Effect.Children[0]).Center;
        UserInput.SendPointer(word, isDown: true);
        game.Step();
        during();
        game.Wait(0.1f);
        UserInput.SendPointer(word, isDown: false);
        game.Step();
        Assert.True(after(), $"The {moment} did not come while the press was held.");
        Assert.Equal(frame.BattleId, Assert.Single(Inputs).battle_id);
    }
}
