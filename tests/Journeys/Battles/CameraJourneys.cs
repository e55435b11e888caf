using TideLark.Content;
using TideLark.Journeys.Party;
using TideLark.Journeys.RaidArena;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>How the field camera frames a whole battle.</summary>
public sealed class CameraJourneys
{
    const int LateQuest = 1010508;
    const int Slots = 5;

    /// <summary>Further round than this, the camera would look at the party over the chimeras' backs.</summary>
    const float FarthestTurn = 45;

    [Fact]
    public void The_idle_camera_sees_the_fight_from_the_side_with_the_party_on_the_left()
    {
        using var game = Game.Start(Preset.Veteran);
        var (fighting, fromBehindChimeras, partyOnTheLeft) = (0, 0, 0);
        WatchedBattle.Fight(game, LateQuest, eachFrame: (_, _) =>
        {
            // A special skill is filmed by its own rig.
            var cameras = BattleCameraManager.Instance;
            if (BattleWaveManager.Instance.CurrentRoutine != Battle.Routine.Loop || cameras.IsSpecialCamera)
                return;
            var camera = cameras.MainCamera!;
            var roster = BattleCharacterManager.Instance;
            var (party, chimeras) = (Middle(roster.GetPlayerObjects()), Middle(roster.GetEnemyObjects()));
            if (party is not { } left || chimeras is not { } right)
                return;
            fighting++;
            var wave = BattleWaveManager.Instance.CurrentWave + 1;
            var road = Flat(
                Places(BattleCharacterManager.TeamEnemy, wave) - Places(BattleCharacterManager.TeamPlayer, wave)
            );
            var turn =
                MathF.Acos(Math.Clamp(Vector3.Dot(Flat(camera.Object.Forward), road), -1, 1)) * Maths.RadiansToDegrees;
            if (turn > 90 + FarthestTurn)
                fromBehindChimeras++;
            if (camera.WorldToViewport(left).X < camera.WorldToViewport(right).X)
                partyOnTheLeft++;
        });

        Assert.True(fighting > 0);
        Assert.True(
            fromBehindChimeras < fighting / 20,
            $"{fromBehindChimeras} of {fighting} frames from behind the chimeras"
        );
        Assert.True(
            partyOnTheLeft > fighting * 9 / 10,
            $"the party on the left in {partyOnTheLeft} of {fighting} frames"
        );

        static Vector3? Middle(IReadOnlyList<BattleCharacter> units) =>
            units.Count == 0 ? null : units.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Position) / units.Count;

        static Vector3 Places(int team, int wave) =>
            Enumerable
                .Range(0, Slots)
                .Aggregate(Vector3.Zero, (sum, slot) =>
                    sum + BattleStageManager.Instance.GetObjectPosition(slot, team, wave)
                );

        static Vector3 Flat(Vector3 direction) => (direction with { Y = 0 }).Normalized;
    }

    /// <summary>
    /// Every battle map of the sample world in a four by three window, where the camera backs off furthest, and the
    /// tower, whose lift stands nearest its orbit, in a wide one too.
    /// </summary>
    public static TheoryData<string, int, int> Stages()
    {
        var stages = new TheoryData<string, int, int> { { StageLayout.TowerMap, 1280, 720 } };
        // A stage laid out for two waves has the same scenery as its own.
        foreach (var ground in BattleGround.Stages)
            stages.Add(ground.Map, 960, 720);
        return stages;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_field_camera_never_stands_in_the_scenery_nor_sees_a_unit_through_it(
        string map,
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(width, height);
        EnterBattleOn(game, map);
        game.Until(() => BattleStageManager.Instance is { IsLoading: false } stage && stage.GetMapName() != "", 60);
        Assert.Equal(map, BattleStageManager.Instance.GetMapName());
        // Every mesh of the map is solid here, whatever the camera takes for scenery.
        var scenery = World
            .Current.FindObject(BattleStageManager.RootObjectName)!
            .GetAllInChildren<MeshRenderer>()
            .ConvertAll(mesh => mesh.Object.GetOrAdd<MeshCollider>());
        var (looked, hidden) = (0, new List<string>());
        game.Until(
            () =>
            {
                var cameras = BattleCameraManager.Instance;
                if (
                    BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop
                    && (cameras.IsFieldIdle || cameras.IsFieldFraming)
                    && cameras.MainCamera is { } eye
                )
                {
                    looked++;
                    var roster = BattleCharacterManager.Instance;
                    foreach (var unit in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
                    {
                        if (
                            unit.SupportCameraWait > 0
                            || Blocker(eye.Object.Position, unit.CenterJoint.Position) is not { } piece
                        )
                            continue;
                        hidden.Add(
                            $"{unit.Object.Name} behind {piece} from {eye.Object.Position}"
                                + (cameras.IsFieldFraming ? " in a close-up" : "")
                        );
                    }
                }
                return game.ViewId != ViewId.Battle
                    || BattleWaveManager.Instance.CurrentRoutine is Battle.Routine.WinWait or Battle.Routine.Win;
            },
            600,
            "the battle to end"
        );
        Assert.True(looked > 30, $"{looked}");
        Assert.Empty(hidden.Take(5));

        // From either end, so that a camera inside a set piece, which sees only its backs, is caught as well.
        string? Blocker(Vector3 eye, Vector3 unit)
        {
            var length = Vector3.Distance(eye, unit);
            return scenery
                .Select(piece =>
                    piece.Cast(new Ray(eye, unit - eye), length) ?? piece.Cast(new Ray(unit, eye - unit), length)
                )
                .FirstOrDefault(hit => hit is not null)
                ?.Collider.Object.Name;
        }
    }

    /// <summary>
    /// In an event battle, whose party takes a support, and in the arena, whose two parties stand five by five, at four
    /// by three: every unit that stands still is whole in the idle camera's picture, from the first wave's opening on and
    /// once the camera has swung across to each later wave.
    /// </summary>
    [Theory]
    [InlineData("event", StageLayout.Waves)]
    [InlineData(StageLayout.ArenaMap, 1)]
    public void The_idle_camera_holds_every_standing_unit_whole_in_event_and_arena_battles_at_four_by_three(
        string battle,
        int waves
    )
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(960, 720);
        if (battle == StageLayout.ArenaMap)
            EnterBattleOn(game, battle);
        else
            EnterEventBattle(game);
        var (looked, cut, stood) = (0, new List<string>(), new Dictionary<BattleCharacter, Vector3>());
        var (wave, waveSince) = (0, double.MinValue);
        WatchToTheWin(game, cameras =>
        {
            var roster = BattleCharacterManager.Instance;
            var units = roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()).ToList();
            if (BattleWaveManager.Instance.CurrentWave != wave)
                (wave, waveSince) = (BattleWaveManager.Instance.CurrentWave, FrameClock.PreciseNow);
            if (
                BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop
                && BattleWaveManager.Instance.CurrentWave < waves
                && cameras.IsFieldIdle
                && FrameClock.PreciseNow - waveSince > SwingSeconds
                && cameras.MainCamera is { } eye
            )
            {
                looked++;
                foreach (var unit in units)
                {
                    // One that runs at its foe is framed by the shot that follows it; one that stands where it
                    // stood a frame ago is in the picture whole.
                    if (
                        unit.SupportCameraWait > 0
                        || !unit.CharacterAgent.Exists()
                        || !stood.TryGetValue(unit, out var before)
                        || Vector3.Distance(before, unit.CharacterAgent!.Object.Position) > 0.001f
                    )
                        continue;
                    if (CutBySides(eye, unit) is { } where)
                        cut.Add(where);
                }
            }
            stood.Clear();
            foreach (var unit in units)
                if (unit.CharacterAgent.Exists())
                    stood[unit] = unit.CharacterAgent!.Object.Position;
            return false;
        });
        Assert.True(looked > 30, $"{looked}");
        Assert.True(cut.Count == 0, $"{cut.Count} of {looked} frames: {string.Join("; ", cut.Take(5))}");
    }

    /// <summary>
    /// At four by three, in an event battle, whose party takes a support: in every frame of the run-in's pass over the
    /// party, as the battle and each later wave start, all that is drawn of every member of the party is in the picture.
    /// </summary>
    [Theory]
    [InlineData("event")]
    [InlineData("map_002_c")]
    [InlineData("map_003_c")]
    [InlineData("map_004_c")]
    [InlineData("map_005_c")]
    public void The_run_in_holds_the_whole_party_at_four_by_three(string battle)
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(960, 720);
        if (battle == "event")
            EnterEventBattle(game);
        else
            EnterBattleOn(game, battle);
        var (looked, cut) = (0, new List<string>());
        WatchToTheWin(game, cameras =>
        {
            // Through the flight over the party, and while the idle camera waits for the last of it to run in.
            var isFlight = !cameras.IsAnimation;
            if ((isFlight || cameras.IsFieldIdle) && cameras.MainCamera is { } eye)
            {
                looked++;
                foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
                    if (
                        unit.SupportCameraWait <= 0
                        && (isFlight || unit.RoutineState == BattleCharacterBase.RoutineStates.Enter)
                        && unit.CharacterAgent.Exists()
                        && DrawnCutBySides(eye, unit) is { } where
                    )
                        cut.Add($"frame {FrameClock.Frame}, wave {BattleWaveManager.Instance.CurrentWave}: {where}");
            }
            return false;
        });
        Assert.True(looked > 30, $"{looked}");
        Assert.True(
            cut.Count == 0,
            $"{cut.Count} of {looked} frames: {string.Join("; ", cut.Take(8))} ... {string.Join("; ", cut.TakeLast(4))}"
        );
    }

    /// <summary>
    /// On the longest stages, wide and at four by three: once a wave's flight has ended, while its last pose holds until
    /// the field camera takes over, and while the field camera sways on its orbit, all that is drawn of every member of
    /// the party, and every chimera that stands, is in the picture.
    /// </summary>
    [Theory]
    [InlineData("map_002_c", 1280, 720)]
    [InlineData("map_002_c", 960, 720)]
    [InlineData("map_004_c", 1280, 720)]
    [InlineData("map_004_c", 960, 720)]
    public void The_flights_last_pose_and_the_idle_camera_hold_the_whole_battle(string map, int width, int height)
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(width, height);
        EnterBattleOn(game, map);
        var (held, idle, cut) = (0, 0, new List<string>());
        var stood = new Dictionary<BattleCharacter, Vector3>();
        WatchToTheWin(game, cameras =>
        {
            var roster = BattleCharacterManager.Instance;
            var isHeld = cameras.IsAnimation && !cameras.IsFieldIdle && !cameras.IsFieldFraming;
            if (
                (isHeld || cameras.IsFieldIdle)
                && !cameras.IsSpecialCamera
                && roster.IsAliveEnemy()
                && BattleWaveManager.Instance.CurrentRoutine is not (Battle.Routine.WinWait or Battle.Routine.Win)
                && cameras.MainCamera is { } eye
            )
            {
                _ = isHeld ? held++ : idle++;
                var shot = isHeld ? "held" : "idle";
                foreach (var unit in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
                {
                    // One that runs at its foe is framed by the shot that follows it.
                    if (
                        unit.SupportCameraWait > 0
                        || !unit.CharacterAgent.Exists()
                        || unit.CharacterData.HP <= 0
                        || (
                            !isHeld
                            && (
                                !stood.TryGetValue(unit, out var before)
                                || Vector3.Distance(before, unit.CharacterAgent!.Object.Position) > 0.001f
                            )
                        )
                    )
                        continue;
                    var where =
                        unit.Team == BattleCharacterManager.TeamPlayer
                            ? DrawnCutBySides(eye, unit)
                            : CutBySides(eye, unit);
                    if (where is not null)
                        cut.Add(
                            $"{shot} frame {FrameClock.Frame}, wave {BattleWaveManager.Instance.CurrentWave}: {where}"
                        );
                }
            }
            stood.Clear();
            foreach (var unit in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
                if (unit.CharacterAgent.Exists())
                    stood[unit] = unit.CharacterAgent!.Object.Position;
            return false;
        });
        Assert.True(held > 30 && idle > 30, $"{held} held, {idle} idle");
        Assert.True(
            cut.Count == 0,
            $"{cut.Count} cuts in {held} held and {idle} idle frames: {string.Join("; ", cut.Take(6))} ... {string.Join("; ", cut.TakeLast(3))}"
        );
    }

    /// <summary>
    /// Steps the battle frame by frame until its win or its loss begins, or the game leaves it, and hands the judge each
    /// frame in which the main camera, the units and the waves stand; the judge ends the walk early by returning true.
    /// </summary>
    internal static void EachFightFrame(
        Game game,
        Func<Camera, BattleCameraManager, BattleWaveManager, bool> judge,
        float seconds,
        string what
    ) =>
        game.Until(
            () =>
            {
                if (game.ViewId != ViewId.Battle)
                    return true;
                if (
                    BattleCameraManager.Instance is not { MainCamera: { } eye } cameras
                    || !BattleCharacterManager.IsInstance
                    || !BattleWaveManager.IsInstance
                    || !BattleStageManager.IsInstance
                )
                    return false;
                var waves = BattleWaveManager.Instance;
                return waves.CurrentRoutine is Battle.Routine.Win or Battle.Routine.Lose || judge(eye, cameras, waves);
            },
            seconds,
            what
        );

    /// <summary>
    /// Starts a player who has cleared the quests before the given one, in a window of the given width and 720 high, and
    /// takes the quest's battle with an Auto-Set party and the first guest, its taps holding the button down for
    /// <paramref name="tapSeconds"/>.
    /// </summary>
    internal static Game EnterQuestBattle(Preset preset, int quest, int width = 960, float tapSeconds = 0)
    {
        var game = Game.Start(
            preset,
            player => player.RecordAttempt(QuestType.Main, quest - 1, QuestProgress.MAX_STAR),
            shape: (width, 720)
        );
        game.TapSeconds = tapSeconds;
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(quest)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
        return game.EnterBattle();
    }

    /// <summary>Fails unless more than 30 frames were looked at and none of them cut a unit.</summary>
    static void AssertNoneCut(int looked, List<string> cut) =>
        AssertLookedWithoutFaults(
            looked,
            30,
            cut.Count,
            $"{cut.Count} cuts in {looked} frames: {string.Join("; ", cut.Take(6))} ... {string.Join("; ", cut.TakeLast(3))}"
        );

    /// <summary>
    /// Fails unless more than <paramref name="least"/> frames were looked at, so that the watch saw what it was for, and
    /// none of them showed a fault.
    /// </summary>
    internal static void AssertLookedWithoutFaults(int looked, int least, int faults, string report)
    {
        Assert.True(looked > least, $"{looked}");
        Assert.True(faults == 0, report);
    }

    static Preset Of(Career career) => career == Career.Veteran ? Preset.Veteran : Preset.AfterTutorial;

    /// <summary>
    /// At four by three, for a new player's party at normal speed and a veteran's on auto at speed 3: from each wave's
    /// flight, the frame its blend ends too, while the party walks to its entry marks and its passives are dealt, through
    /// the walk to the wave's places and the fight, the frame a close-up hands back to the idle camera too, all that is
    /// drawn of every member of the party is in the picture but for a hair of rounding.
    /// </summary>
    [Theory]
    [InlineData(Career.AfterTutorial, 1010102, false)]
    [InlineData(Career.Veteran, 1010102, true)]
    [InlineData(Career.Veteran, 1010702, true)]
    [InlineData(Career.Veteran, 1010703, true)]
    public void From_each_waves_entry_through_the_fight_every_member_stands_whole_at_four_by_three(
        Career career,
        int quest,
        bool isFast
    )
    {
        const float Hair = 0.005f;
        using var game = EnterQuestBattle(Of(career), quest);
        if (isFast)
            game.Tap("x1").Tap("x2");
        game.Tap("AutoOFF");
        var (looked, cut) = (0, new List<string>());
        WatchToTheWin(game, cameras =>
        {
            var routine = BattleWaveManager.Instance.CurrentRoutine;
            var shot =
                cameras.IsSpecialCamera || cameras.IsFieldFraming ? "other"
                : !cameras.IsAnimation ? "flight"
                : cameras.IsFieldIdle ? "idle"
                : "held";
            if (
                shot != "other"
                && routine is Battle.Routine.Enter or Battle.Routine.PassiveSkillTurn or Battle.Routine.Loop
                && BattleCharacterManager.Instance.IsAliveEnemy()
                && cameras.MainCamera is { } eye
            )
            {
                looked++;
                foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
                    if (
                        unit.SupportCameraWait <= 0
                        && unit.HasHP
                        && unit.CharacterAgent.Exists()
                        && DrawnSpan(eye, unit) is var (left, right)
                        && (left < -Hair || right > 1 + Hair)
                    )
                        cut.Add(
                            $"frame {FrameClock.Frame}, wave {BattleWaveManager.Instance.CurrentWave}, {routine}, {shot}: "
                                + $"{unit.Object.Name} ({unit.RoutineState}) drawn at {left:0.00}..{right:0.00}"
                        );
            }
            return false;
        });
        AssertNoneCut(looked, cut);
    }

    /// <summary>
    /// In the arena at four by three: while the camera closes in on the last blow, the unit that strikes it and the
    /// chimera that falls stand whole in the picture.
    /// </summary>
    [Fact]
    public void The_finishing_blow_holds_its_attacker_and_the_last_chimera_whole_at_four_by_three()
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(960, 720);
        EnterBattleOn(game, StageLayout.ArenaMap);
        var (looked, cut) = (0, new List<string>());
        WatchToTheWin(game, cameras =>
        {
            var roster = BattleCharacterManager.Instance;
            // Once the last chimera is down, the only framing left is that of the finishing blow.
            if (roster.IsAliveEnemy() || !cameras.IsFieldFraming || cameras.MainCamera is not { } eye)
                return false;
            looked++;
            var (attack, target) = cameras.FieldFramed;
            foreach (var unit in new[] { attack, target })
            {
                if (unit is null || !unit.CharacterAgent.Exists())
                    continue;
                if (CutBySides(eye, unit) is { } where)
                    cut.Add(where);
            }
            return true;
        });
        Assert.True(looked > 10, $"{looked}");
        Assert.True(cut.Count == 0, $"{cut.Count} cuts in {looked} frames: {string.Join("; ", cut.Take(5))}");
    }

    /// <summary>At four by three the win's pose holds every member of a full party whole, the last on the right too.</summary>
    [Fact]
    public void The_win_holds_the_whole_party_at_four_by_three()
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(960, 720);
        EnterBattleOn(game, "map_002_c");
        WatchToTheWin(game, _ => false);
        var (looked, cut) = (0, new List<string>());
        game.Until(
            () =>
            {
                if (game.ViewId != ViewId.Battle || BattleCameraManager.Instance?.MainCamera is not { } eye)
                    return true;
                if (BattleWaveManager.Instance.CurrentRoutine != Battle.Routine.Win)
                    return false;
                foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
                    if (
                        unit.CharacterAgent.Exists()
                        && DrawnCutBySides(eye, unit) is { } where
                        && !where.EndsWith("no model drawn", StringComparison.Ordinal)
                    )
                    {
                        looked++;
                        cut.Add($"frame {FrameClock.Frame}: {where}");
                    }
                    else if (unit.CharacterAgent.Exists())
                        looked++;
                return false;
            },
            30,
            "the win to end"
        );
        Assert.True(looked > 30, $"{looked}");
        Assert.True(cut.Count == 0, $"{cut.Count} of {looked}: {string.Join("; ", cut.Take(6))}");
    }

    /// <summary>
    /// The win's group shot is drawn over the whole window, the battle screen being hidden: the party stands in its
    /// middle, not shifted right of where the skill log's plates would be, the last member against the right edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_wins_group_shot_stands_the_party_in_the_middle_of_the_window(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(width, height);
        EnterBattleOn(game, "map_002_c");
        WatchToTheWin(game, _ => false);
        // The solo shots take two seconds from the first; the group shot holds three more.
        var soloSince = float.MaxValue;
        game.Until(
            () =>
            {
                if (game.ViewId != ViewId.Battle)
                    return true;
                if (BattleCameraManager.Instance is { IsWinCamera: true })
                    soloSince = Math.Min(soloSince, FrameClock.Now);
                return FrameClock.Now - soloSince > 2.6f;
            },
            30,
            "the win's group shot"
        );
        Assert.Equal(ViewId.Battle, game.ViewId);
        var eye = BattleCameraManager.Instance.MainCamera!;
        var spans = BattleCharacterManager
            .Instance.GetPlayerObjects()
            .Select(unit => DrawnSpan(eye, unit))
            .OfType<(float Left, float Right)>()
            .ToList();
        var (left, right) = (spans.Min(span => span.Left), spans.Max(span => span.Right));
        var shown = $"{spans.Count} members drawn from {left:0.00} to {right:0.00} of the width";
        Assert.True(spans.Count == 5, shown);
        Assert.True(Math.Abs((left + right) / 2 - 0.5f) < 0.05f, "off centre: " + shown);
        Assert.True(left > 0.04f && right < 0.96f, "against a side: " + shown);
        game.Shot($"win-group-{width}");
    }

    /// <summary>
    /// Wide and at four by three, from the frame the last chimera of a chapter-1 quest or ch.7 ep.1 falls, through the
    /// held shot of the last blow while the balls fly and as it opens, all that is drawn of every member of the party is
    /// in the part of the window that the battle's bars leave clear, but for a hair of rounding: the last blow struck as
    /// it comes, and struck by a member's skill, as a player who fires skills and specials meets it.
    /// </summary>
    [Theory]
    [InlineData(Career.AfterTutorial, 1010101, 1280, false)]
    [InlineData(Career.AfterTutorial, 1010103, 1280, false)]
    [InlineData(Career.AfterTutorial, 1010103, 960, false)]
    [InlineData(Career.AfterTutorial, 1010104, 960, false)]
    [InlineData(Career.Veteran, 1010701, 960, false)]
    [InlineData(Career.Veteran, 1010701, 960, true)]
    [InlineData(Career.Veteran, 1010701, 1280, true)]
    [InlineData(Career.AfterTutorial, 1010103, 960, true)]
    public void The_last_blows_held_shot_holds_every_member_whole(Career career, int quest, int width, bool bySkill)
    {
        s_leftToFall = null;
        using var game = EnterQuestBattle(Of(career), quest, width).Tap("AutoOFF");
        var (looked, cut) = (0, new List<string>());
        WatchToTheWin(game, cameras =>
        {
            var roster = BattleCharacterManager.Instance;
            if (bySkill)
                LeaveTheLastChimeraToASkill();
            // The held shot lasts from the wave's end until the win's pose takes the camera.
            if (
                BattleWaveManager.Instance.CurrentRoutine is not (Battle.Routine.WinWait or Battle.Routine.Win)
                || !cameras.IsFieldFraming
                || cameras.MainCamera is not { } eye
            )
                return false;
            looked++;
            NoteCutMembers(eye, cut);
            return true;
        });
        Assert.True(!bySkill || s_leftToFall is not null, "no skill struck the last blow");
        AssertNoneCut(looked, cut);
    }

    /// <summary>
    /// Wide and at four by three, from the last blow to the win's pose: over the blow's slow motion the lens closes in on
    /// it, by a quarter of its angle, smoothly and slowly at first, and the shot held while the balls fly keeps it; all
    /// the while every member stands whole in the clear part of the window, the aim giving way for one the close-up would
    /// leave at its edge, and a party wider than the narrowed picture kept in its middle, so that the lens opens only by
    /// its overhang and not, as a party left at one side would have it, wider than it began.
    /// The last blow struck as it comes, and by a skill whose close-up hands the camera back.
    /// </summary>
    [Theory]
    [InlineData(Career.AfterTutorial, 1010101, 1280, false, 0.2f)]
    [InlineData(Career.AfterTutorial, 1010101, 960, false, 0.2f)]
    [InlineData(Career.AfterTutorial, 1010103, 960, true, 0.2f)]
    [InlineData(Career.Veteran, 1010701, 1280, false, 0.12f)]
    [InlineData(Career.Veteran, 1010701, 960, false, 0.12f)]
    public void The_last_blows_close_up_closes_in_over_the_slow_motion_and_holds_every_member(
        Career career,
        int quest,
        int width,
        bool bySkill,
        float leastClosing
    )
    {
        // The lens narrows by a quarter of its angle over the slow motion, along a curve that is slow at first, as far
        // as the party fits: a wide one, as the veterans', fills the picture sooner.
        const float MostStep = 1;
        const float SlowStart = 0.75f;
        s_leftToFall = null;
        using var game = EnterQuestBattle(Of(career), quest, width).Tap("AutoOFF");
        var (lenses, cut) = (new List<float>(), new List<string>());
        WatchToTheWin(game, cameras =>
        {
            if (bySkill)
                LeaveTheLastChimeraToASkill();
            if (LastBlowsShot(cameras) is not { } eye)
                return false;
            lenses.Add(eye.FieldOfView);
            NoteCutMembers(eye, cut);
            return true;
        });
        Assert.True(!bySkill || s_leftToFall is not null, "no skill struck the last blow");
        AssertNoneCut(lenses.Count, cut);
        var (first, narrowest) = (lenses[0], lenses.Min());
        var shown = $"the lens went {first:0.0} to {narrowest:0.0}, held at {lenses[^1]:0.0}";
        Assert.True(narrowest <= first * (1 - leastClosing), shown);
        Assert.True(lenses[^1] <= first * (1 - leastClosing), "opened again: " + shown);
        // The slow motion lasts five seconds along a curve that is slow at first: its second second narrows the lens
        // more than its first, where a party that fills the picture before the end leaves no halfway mark to time.
        var (firstSecond, nextSecond) = (first - lenses[30], lenses[30] - lenses[60]);
        Assert.True(
            firstSecond <= SlowStart * nextSecond,
            $"{firstSecond:0.00} degrees in the first second, {nextSecond:0.00} in the next: " + shown
        );
        var steepest = lenses.Zip(lenses.Skip(1), (was, now) => MathF.Abs(now - was)).Max();
        Assert.True(steepest <= MostStep, $"a step of {steepest:0.00} degrees: " + shown);
    }

    /// <summary>
    /// Chapter 7's first episode with the demo party, wide and at four by three, the two or three foes left in its last
    /// wave left to a special skill that strikes them all as it begins, so that its blow fells them at once: from the blow
    /// to the win's pose the lens never opens wider than it began, every member stands whole in the clear part of the
    /// window, and so does every foe that falls, not only the one whose fall ended the battle; at the wide window's shape
    /// the lens closes in by a fifth all the same. At four by three, the party and those foes fill the clear part already.
    /// </summary>
    [Theory]
    [InlineData(960, 0)]
    [InlineData(1280, 0.2f)]
    public void A_last_blow_that_fells_several_foes_holds_them_all_whole(int width, float leastClosing)
    {
        const float Hair = 0.005f;
        using var game = EnterQuestBattle(Preset.Demo, 1010701, width).Tap("AutoOFF");
        var (lenses, cut, felled, isLeft) = (new List<float>(), new List<string>(), 0, false);
        WatchToTheWin(game, cameras =>
        {
            var roster = BattleCharacterManager.Instance;
            var standing = roster.GetEnemyObjects().Where(unit => unit.HasHP).ToList();
            if (
                !isLeft
                && BattleWaveManager.Instance.IsLastWave
                && standing.Count is 2 or 3
                && roster
                    .GetPlayerObjects()
                    .Exists(unit =>
                        unit.RoutineState == BattleCharacterBase.RoutineStates.Attack
                        && BattleActionManager.Instance.IsCriticalAction(unit.BattleId)
                    )
            )
            {
                isLeft = true;
                standing.ForEach(unit => unit.CharacterData.HP = 1);
            }
            if (LastBlowsShot(cameras) is not { } eye)
                return false;
            lenses.Add(eye.FieldOfView);
            NoteCutMembers(eye, cut);
            foreach (var foe in roster.GetEnemyObjects())
            {
                if (!foe.CharacterAgent.Exists() || ClearBox(eye, foe) is not var (left, right, bottom, top))
                    continue;
                felled = Math.Max(felled, roster.GetEnemyObjects().Count);
                if (left < -Hair || right > 1 + Hair || bottom < -Hair || top > 1 + Hair)
                    cut.Add($"frame {FrameClock.Frame}: {foe.Object.Name} falling at {left:0.00}..{right:0.00} across");
            }
            return true;
        });
        Assert.True(felled > 1, $"the last blow felled {felled}");
        AssertNoneCut(lenses.Count, cut);
        var (first, narrowest) = (lenses[0], lenses.Min());
        var shown =
            $"the lens went {first:0.0} to {narrowest:0.0}, held at {lenses[^1]:0.0}, widest {lenses.Max():0.0}";
        Assert.True(lenses[^1] <= first * (1 - leastClosing), shown);
        Assert.True(lenses.Max() <= first + 0.01f, "opened wider: " + shown);
    }

    /// <summary>
    /// The SP quest's boss, wide and at four by three, left to a member's special, whose hit fells it while the idle
    /// camera's sway has brought the eye behind the party, the boss beyond them: over the last blow's close-up the shot
    /// comes round so that the boss is seen falling, not hidden behind the members' backs, and every member stays whole.
    /// The close-up, which follows the special's own, starts no wider than the fight was held before it, not from the lens
    /// the idle camera opened as it flew back to its orbit after the special, and as the shot comes round its lens does
    /// not widen and narrow in turn: at no frame is it wider than it starts or ends by more than a degree.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void The_last_blows_close_up_shows_the_foe_it_fells(int width)
    {
        const float MostHidden = 0.5f;
        const float Hair = 0.1f;
        const float Pump = 1;
        var quest = Content.SpecialStage.All.First(stage => stage.Title == "Night School").Quests.First().Id;
        using var game = Game.Start(Preset.Demo, shape: (width, 720));
        var deck = PartyScreen.Open(game, new QuestDeckEditView.TakeOverParamSPQuest(PartyScreen.Row(quest)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(deck.Guests.Cells[0]).EnterBattle();
        game.Tap("AutoOFF");
        game.Until(
            () =>
                BattleWaveManager.Instance.IsLastWave
                && BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop,
            300,
            "the boss's wave"
        );
        game.Wait(3);
        var roster = BattleCharacterManager.Instance;
        var (boss, hero) = (
            roster.GetEnemyObjects()[0],
            roster.GetPlayerObjects().Find(unit => unit.CriticalSkillName == "Falling Stars")!
        );
        // The boss's guards fall at once; the boss is left to the special.
        foreach (var guard in roster.GetEnemyObjects().Skip(1))
        {
            guard.CharacterData.HP = 0;
            guard.DamageReaction(null, null, hero);
        }
        game.Step(10);
        var fight = BattleCameraManager.Instance.MainCamera!.FieldOfView;
        FloatingJourneys.AskForSpecial(
            game,
            hero,
            BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
        );
        var (hidden, cut, lenses, isLeft) = (new List<float>(), new List<string>(), new List<float>(), false);
        WatchToTheWin(game, cameras =>
        {
            if (!isLeft && BattleActionManager.Instance.IsCriticalAction(hero.BattleId))
                (isLeft, boss.CharacterData.HP) = (true, 1);
            if (LastBlowsShot(cameras) is not { } eye)
                return false;
            lenses.Add(eye.FieldOfView);
            NoteCutMembers(eye, cut);
            if (boss.CharacterAgent.Exists() && HiddenShare(eye, boss) is { } share)
                hidden.Add(share);
            return true;
        });
        AssertNoneCut(hidden.Count, cut);
        // The shot comes round over the first part of the slow motion, and shows the fall from there on.
        var fall = hidden.Skip(hidden.Count / 2).ToList();
        Assert.True(
            fall.Max() <= MostHidden,
            $"the boss hidden by {fall.Max():0.00} at most in the fall, {hidden[0]:0.00} at the blow, over {hidden.Count} frames"
        );
        var (widest, ends) = (lenses.Max(), Math.Max(lenses[0], lenses[^1]));
        Assert.True(
            widest <= ends + Pump,
            $"the lens went {lenses[0]:0.0} to {widest:0.0} and {lenses[^1]:0.0} over {lenses.Count} frames"
        );
        Assert.True(
            lenses[0] <= fight + Hair,
            $"the close-up opened at {lenses[0]:0.0} degrees, the fight held at {fight:0.0}: {string.Join(" ", lenses.Take(8).Select(lens => lens.ToString("0.0")))}"
        );
    }

    /// <summary>
    /// The share of what is drawn of the foe that lies behind a member nearer the eye: of its meshes' corners as seen,
    /// those inside the drawn box of a part of such a member.
    /// </summary>
    static float? HiddenShare(Camera eye, BattleCharacter foe)
    {
        var (from, ahead) = (eye.Object.Position, eye.Object.Forward);
        var depth = Vector3.Dot(foe.CharacterAgent!.Object.Position - from, ahead);
        var fronts = new List<(float Left, float Right, float Bottom, float Top)>();
        foreach (var member in BattleCharacterManager.Instance.GetPlayerObjects())
            if (
                member.CharacterAgent.Exists()
                && Vector3.Dot(member.CharacterAgent!.Object.Position - from, ahead) < depth
            )
                foreach (var part in member.CharacterAgent.Object.GetAllInChildren<MeshRenderer>())
                    if (DrawnBox(eye, part.Object) is { } box)
                        fronts.Add(box);
        var (seen, behind) = (0, 0);
        foreach (var part in foe.CharacterAgent.Object.GetAllInChildren<MeshRenderer>())
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Mesh is not { } mesh)
                continue;
            var toWorld = part.Object.LocalToWorld;
            foreach (var vertex in mesh.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toWorld);
                if (Vector3.Dot(point - from, ahead) <= 0)
                    continue;
                var seenAt = eye.WorldToViewport(point);
                var (x, y) = (seenAt.X, seenAt.Y);
                seen++;
                if (fronts.Exists(box => x >= box.Left && x <= box.Right && y >= box.Bottom && y <= box.Top))
                    behind++;
            }
        }
        return seen == 0 ? null : behind / (float)seen;
    }

    /// <summary>The battle's camera while the field camera frames the last blow, from the blow to the win's pose.</summary>
    static Camera? LastBlowsShot(BattleCameraManager cameras) =>
        BattleWaveManager.Instance.IsLastWave
        && !BattleCharacterManager.Instance.IsAliveEnemy()
        && !cameras.IsSpecialCamera
        && !cameras.IsWinCamera
        && cameras.IsFieldFraming
            ? cameras.MainCamera
            : null;

    /// <summary>Notes each living member that is not drawn whole in the part of the window that the battle's bars leave clear.</summary>
    static void NoteCutMembers(Camera eye, List<string> cut)
    {
        const float Hair = 0.005f;
        foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
            if (!unit.HasHP || !unit.CharacterAgent.Exists())
                continue;
            // A member the shot has turned away from, wholly beside or behind the eye, is out of the picture too.
            else if (ClearBox(eye, unit) is not var (left, right, bottom, top))
                cut.Add($"frame {FrameClock.Frame}: {unit.Object.Name} wholly out of the picture");
            else if (left < -Hair || right > 1 + Hair || bottom < -Hair || top > 1 + Hair)
                cut.Add(
                    $"frame {FrameClock.Frame}: {unit.Object.Name} drawn at {left:0.00}..{right:0.00} across, "
                        + $"{bottom:0.00}..{top:0.00} up of the clear part"
                );
    }

    /// <summary>The last chimera, once it was left to a skill's first hit.</summary>
    static BattleCharacter? s_leftToFall;

    /// <summary>
    /// Once one chimera is left in the last wave and a member plays a skill, leaves the chimera a point of health, so
    /// that the skill's first hit is the last blow.
    /// </summary>
    static void LeaveTheLastChimeraToASkill()
    {
        var roster = BattleCharacterManager.Instance;
        if (
            !BattleWaveManager.Instance.IsLastWave
            || !roster.GetPlayerObjects().Exists(unit => unit.RoutineState == BattleCharacterBase.RoutineStates.Attack)
            || roster.GetEnemyObjects().Where(unit => unit.HasHP).ToList() is not [var last]
        )
            return;
        last.CharacterData.HP = Math.Min(last.CharacterData.HP, 1);
        s_leftToFall = last;
    }

    /// <summary>
    /// How far across and up the part of the window that the battle's bars leave clear what is drawn of the unit
    /// reaches, in that part's own fractions, if anything of it is drawn ahead of the eye.
    /// </summary>
    internal static (float Left, float Right, float Bottom, float Top)? ClearBox(Camera eye, BattleCharacter unit)
    {
        if (DrawnBox(eye, unit) is not var (left, right, bottom, top))
            return null;
        var (share, centre) = (eye.LensShare, eye.LensCentre);
        return (
            (left - centre.X) / share + 0.5f,
            (right - centre.X) / share + 0.5f,
            (bottom - centre.Y) / share + 0.5f,
            (top - centre.Y) / share + 0.5f
        );
    }

    /// <summary>
    /// Wide and at four by three, on a late quest with the demo party on auto: while the field camera frames the fight,
    /// no plate of the skill log lies on the drawn body of a member of the party, but for a sliver at a corner.
    /// </summary>
    [Theory]
    [InlineData(1010702, 960)]
    [InlineData(1010702, 1280)]
    [InlineData(1010104, 960)]
    public void The_skill_log_lies_on_no_member(int quest, int width)
    {
        const float Sliver = 6;
        using var game = EnterQuestBattle(Preset.Veteran, quest, width);
        game.Tap("x1").Tap("x2");
        var (looked, lying) = (0, new List<string>());
        var worst = 0f;
        WatchToTheWin(game, cameras =>
        {
            if (
                cameras.IsSpecialCamera
                || BattleWaveManager.Instance.CurrentRoutine != Battle.Routine.Loop
                || !BattleCharacterManager.Instance.IsAliveEnemy()
                || cameras.MainCamera is not { } eye
            )
                return false;
            var plates = game
                .World.FindComponents<BattleUISkillName>()
                .Select(plate => plate.ScreenArea())
                .Where(area => !area.IsEmpty)
                .ToList();
            if (plates.Count == 0)
                return false;
            looked++;
            var size = Display.Size;
            foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
            {
                if (!unit.HasHP || !unit.CharacterAgent.Exists() || DrawnBox(eye, unit) is not var (l, r, b, t))
                    continue;
                var body = Rect.FromCorners(new(l * size.X, b * size.Y), new(r * size.X, t * size.Y));
                foreach (var plate in plates)
                {
                    var (across, up) = (
                        Math.Min(body.XMax, plate.XMax) - Math.Max(body.X, plate.X),
                        Math.Min(body.YMax, plate.YMax) - Math.Max(body.Y, plate.Y)
                    );
                    if (across <= Sliver || up <= Sliver)
                        continue;
                    worst = Math.Max(worst, Math.Min(across, up));
                    lying.Add(
                        $"frame {FrameClock.Frame}, wave {BattleWaveManager.Instance.CurrentWave}"
                            + $"{(cameras.IsFieldFraming ? " framing" : "")}: {unit.Object.Name} at "
                            + $"{body.X:0}..{body.XMax:0}, {body.Y:0}..{body.YMax:0} under a plate at "
                            + $"{plate.X:0}..{plate.XMax:0}, {plate.Y:0}..{plate.YMax:0}"
                    );
                }
            }
            return false;
        });
        Assert.True(looked > 30, $"{looked}");
        Assert.True(
            lying.Count == 0,
            $"{lying.Count} in {looked} frames, worst {worst:0}: {string.Join("; ", lying.Take(6))} ... {string.Join("; ", lying.TakeLast(3))}"
        );
    }

    /// <summary>
    /// Hands the battle's cameras to a watcher in every frame until the battle is won or left; while the watcher says it
    /// still looks, as at the finishing blow, the win waits for it.
    /// </summary>
    static void WatchToTheWin(Game game, Func<BattleCameraManager, bool> watch) =>
        game.Until(
            () =>
            {
                if (game.ViewId != ViewId.Battle)
                    return true;
                if (BattleCameraManager.Instance is not { } cameras || !BattleCharacterManager.IsInstance)
                    return false;
                return !watch(cameras)
                    && BattleWaveManager.Instance.CurrentRoutine is Battle.Routine.WinWait or Battle.Routine.Win;
            },
            600,
            "the battle to end"
        );

    /// <summary>Where a unit's body reaches past the picture's left or right side, if it does.</summary>
    /// <summary>
    /// Where the screen's sides cut what is drawn of the unit, every corner of every part of its model as posed now:
    /// a ponytail or a sleeve may reach past its radius.
    /// </summary>
    static string? DrawnCutBySides(Camera eye, BattleCharacter unit) =>
        DrawnSpan(eye, unit) switch
        {
            null => $"{unit.Object.Name} has no model drawn",
            var (left, right) when left < 0 || right > 1 => $"{unit.Object.Name} drawn at {left:0.00}..{right:0.00}",
            _ => null,
        };

    /// <summary>How far across the picture what is drawn of the unit reaches, if anything of it is drawn ahead of the eye.</summary>
    static (float Left, float Right)? DrawnSpan(Camera eye, BattleCharacter unit) =>
        DrawnBox(eye, unit) is var (left, right, _, _) ? (left, right) : null;

    /// <summary>How far across and up the picture what is drawn of the unit reaches, if anything of it is drawn ahead of the eye.</summary>
    static (float Left, float Right, float Bottom, float Top)? DrawnBox(Camera eye, BattleCharacter unit) =>
        DrawnBox(eye, unit.CharacterAgent!.Object);

    /// <summary>How far across and up the picture the meshes below a model reach, if any of them lies ahead of the eye.</summary>
    internal static (float Left, float Right, float Bottom, float Top)? DrawnBox(Camera eye, SceneObject model)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var part in model.GetAllInChildren<MeshRenderer>())
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Mesh is not { } mesh)
                continue;
            var toWorld = part.Object.LocalToWorld;
            foreach (var vertex in mesh.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toWorld);
                if (Vector3.Dot(point - eye.Object.Position, eye.Object.Forward) <= 0)
                    continue;
                var seen = eye.WorldToViewport(point);
                var (x, y) = (seen.X, seen.Y);
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (bottom, top) = (Math.Min(bottom, y), Math.Max(top, y));
            }
        }
        return left > right ? null : (left, right, bottom, top);
    }

    static string? CutBySides(Camera eye, BattleCharacter unit)
    {
        var (place, side) = (unit.CharacterAgent!.Object.Position, eye.Object.Right * unit.CharacterData.BodyRadius);
        var (left, right) = (eye.WorldToViewport(place - side).X, eye.WorldToViewport(place + side).X);
        return left < 0 || right > 1 ? $"{unit.Object.Name} at {left:0.00}..{right:0.00}" : null;
    }

    /// <summary>How long the idle camera takes to swing from one wave's fight to the next, across the ground between.</summary>
    const float SwingSeconds = 2;

    internal static void EnterEventBattle(Game game)
    {
        game.GoTo(SceneId.EventQuestAreaMap, new QuestAreaMapBase.TakeOverParam(1))
            .WaitFor(ViewId.EventQuestAreaMap)
            .Wait(1)
            .Tap("Start")
            .WaitFor(ViewId.QuestDeckEdit)
            .Wait(1);
        var party = new PartyScreen(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
        game.EnterBattle().Tap("AutoOFF");
    }

    /// <summary>Into a battle on the map, on auto: the tower's first floor, the arena, or the first quest there.</summary>
    internal static void EnterBattleOn(Game game, string map)
    {
        if (map == StageLayout.ArenaMap)
        {
            game.EnterArena();
            game.StartBattle();
            return;
        }
        var quests = MasterQuestDataService.Instance;
        var party =
            map == StageLayout.TowerMap
                ? PartyScreen.Open(
                    game,
                    new QuestDeckEditView.TakeoverParamQuestTower(quests.GetTowerQuestDataByFloor(1)!)
                )
                : PartyScreen.Open(
                    game,
                    new QuestDeckEditView.TakeoverParamQuestStandard(
                        quests
                            .MasterMainQuestDatas.Concat(quests.MasterAnotherQuestDatas)
                            .Where(row => row.map_model == map && row.QuestId < Battle.TUTORIAL_BATTLE_1_QUEST_ID)
                            .MinBy(row => row.QuestId)!
                    )
                );
        game.Tap("Auto-Set").Wait(1);
        if (map != StageLayout.TowerMap)
            game.Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
        game.EnterBattle().Tap("AutoOFF");
    }
}
