/*
 * Plays four late quests by hand for several seeds and fails when, inside a wave, the clock and
 * all units stay unchanged for too long. The test steps the game one frame at a time and hands it
 * to StandWatch.Look, which compares the battle with its last snapshot, lets Note measure the
 * stand and then taps a ready special. One watch serves the whole run, so its totals and records
 * span the battles and seeds. Battles has to be raised before a battle is watched, because the
 * wave count depends on it.
 */
using System.Globalization;
using System.Reflection;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>
/// Late battles played by hand, every special fired as soon as it is ready: inside a wave the battle never stands
/// still, its clock and all of its units at once, for more than a few seconds.
/// </summary>
public sealed class BattleStandJourneys(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Logic frames (3 s of game time) that the clock and every unit may stand together.</summary>
    const int LongestStand = 90;

    const int LateChapter = 7;
    const int ShortSeeds = 3;
    /// <summary>
    /// 21,600 steps for one battle, counted in calls to Step and not in logic frames.
    /// </summary>
    const int LongestBattleFrames = 60 * 60 * 6;

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;
    static BattleWaveManager Wave => BattleWaveManager.Instance;

    /// <summary>
    /// Unset or empty means three seeds; "10" plays seeds 1 to 10, and text that is no whole number
    /// throws.
    /// </summary>
    static int Seeds =>
        Environment.GetEnvironmentVariable("TIDELARK_STAND_SEEDS") is { Length: > 0 } count
            ? int.Parse(count, CultureInfo.InvariantCulture)
            : ShortSeeds;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Inside_a_wave_the_clock_and_the_units_never_stand_still_together_for_long(int width, int height)
    {
        var watch = new StandWatch();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var game = Game.Start(Preset.Demo, seed: seed, shape: (width, height));
            // Takes the quest with the lowest id from each of the episodes 1 to 3 and adds the
            // first event quest.
            var quests = game.Server.Run(call =>
                call.Masters.MainQuests()
                    .Where(quest => quest.chapter_id == LateChapter && quest.episode_id is >= 1 and <= 3)
                    .GroupBy(quest => quest.episode_id)
                    .Select(episode => episode.OrderBy(quest => quest.id).First().id)
                    .Append(call.Masters.Get<MasterEventQuestData>().Datas.Select(row => row.id).First())
                    .ToList()
            );
            // Three episodes and one event make four; a missing episode would otherwise quietly
            // shorten the run.
            Assert.True(quests.Count == 4, $"Quests found: {string.Join(", ", quests)}.");
            foreach (var quest in quests)
            {
                AutoBattleSoakJourneys.Fight(game, quest, isAutoSet: false, guest: 0, isAuto: false);
                // Raised before the first Look of this battle, so that its first wave is told
                // apart from the last battle's.
                watch.Battles++;
                for (var frames = 0; game.ViewId != ViewId.QuestResult; frames++)
                {
                    Assert.True(frames < LongestBattleFrames, $"Quest {quest} does not end. {watch.Summary}");
                    game.Step();
                    watch.Look(game);
                }
                game.Wait(2).SkipTime(TimeSpan.FromMinutes(30));
            }
        }
        output.WriteLine(watch.Summary);
        // Shows that the watch saw real fights: three seeds of four quests make 12 battles, which
        // need at least 24 waves.
        Assert.True(watch.Waves >= watch.Battles * 2, watch.Summary);
    }

    /// <summary>Watches, frame by frame, how long the wave's clock and every unit stand still together.</summary>
    sealed class StandWatch
    {
        /// <summary>
        /// Private state read by reflection, only to explain a stand in the report. The names must
        /// match the fields of BattleCharacter.
        /// </summary>
        static readonly FieldInfo[] Holds =
        [
            .. new[] { "m_holdsClock", "m_holdsOthers", "m_attackMoveState" }.Select(name =>
                typeof(BattleCharacter).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!
            ),
        ];

        /// <summary>
        /// The logic frame of the last tap on each hero's portrait, by BattleId.
        /// </summary>
        readonly Dictionary<int, int> m_lastTap = [];
        (int Logic, int Clock, string Field) m_last;
        /// <summary>
        /// The logic frame from which nothing has changed, or -1 while no stand is running.
        /// </summary>
        int m_standSince = -1;
        int m_clockSince = -1;
        (int Battle, int Wave) m_wave = (-1, -1);

        public int Battles { get; set; }
        public int Waves { get; private set; }
        public int Specials { get; private set; }
        public (int Frames, string What) Longest { get; private set; }
        public (int Frames, string What) LongestClock { get; private set; }

        public string Summary =>
            $"{Battles} battles, {Waves} waves, {Specials} specials tapped; longest stand of clock and units "
            + $"{Longest.Frames} logic frames ({Longest.What}); longest stand of the clock alone {LongestClock.Frames} "
            + $"({LongestClock.What}).";

        public void Look(Game game)
        {
            if (
                game.ViewId != ViewId.Battle
                || !BattleCharacterManager.IsInstance
                || !BattleWaveManager.IsInstance
                || Wave.CurrentRoutine != Battle.Routine.Loop
                || BattleManager.Instance.IsPause
                || !Roster.GetEnemyObjects().Exists(unit => unit.HasHP)
            )
            {
                // Outside a live fight, as in a pause or with no enemy left standing, stillness is
                // expected. Clearing the snapshot leaves its Field null, so the next look only
                // takes a new one and no stand reaches across the gap.
                m_standSince = m_clockSince = -1;
                m_last = default;
                return;
            }
            // The battle's number is part of the key: (1, 0), (1, 1), (2, 0) count as three waves.
            if ((Battles, Wave.CurrentWave) != m_wave)
                (m_wave, Waves) = ((Battles, Wave.CurrentWave), Waves + 1);
            List<BattleCharacter> units = [.. Roster.GetPlayerObjects(), .. Roster.GetEnemyObjects()];
            // Field packs the id, position and motion of all units into one string, so a change in
            // any one of them ends the stand.
            var now = (
                Logic: BattleManager.Instance.ElapsedFrame,
                Clock: Wave.TotalElapsedFrame,
                Field: string.Join(
                    ' ',
                    units.Select(unit => $"{unit.BattleId}:{unit.Position}:{unit.MotionCount}:{unit.LastMotionStateId}")
                )
            );
            // Several steps can fall on one logic frame; comparing them would take a battle that
            // has not advanced for one that stands.
            if (m_last.Field is not null && now.Logic != m_last.Logic)
            {
                var clockStands = now.Clock == m_last.Clock;
                // A stand begins at the last snapshot: unchanged at 100, 101 and 102, it starts at
                // 100 and is 2 long at 102. The clock's stand runs on even while units move.
                m_clockSince = clockStands ? (m_clockSince < 0 ? m_last.Logic : m_clockSince) : -1;
                m_standSince =
                    clockStands && now.Field == m_last.Field ? (m_standSince < 0 ? m_last.Logic : m_standSince) : -1;
                Note(now.Logic, units);
            }
            if (m_last.Field is null || now.Logic != m_last.Logic)
                m_last = now;
            FireReadySpecials(game, units);
        }

        void Note(int logic, List<BattleCharacter> units)
        {
            // The clock may stand alone, so its longest stand is only reported and never fails the
            // test.
            if (m_clockSince >= 0 && logic - m_clockSince > LongestClock.Frames)
                LongestClock = (logic - m_clockSince, Describe(logic, units));
            // Only a new record goes on, which also saves building the description on ordinary
            // frames.
            if (m_standSince < 0 || logic - m_standSince <= Longest.Frames)
                return;
            Longest = (logic - m_standSince, Describe(logic, units));
            // Checked while the stand lasts, so the test fails at 91 frames with the units' state
            // at that moment; 90 still passes.
            Assert.True(
                Longest.Frames <= LongestStand,
                $"The clock and every unit stood still for {Longest.Frames} logic frames: {Longest.What}"
            );
        }

        /// <summary>
        /// The slice drops the "m_" of the field names, so m_holdsClock reads holdsClock.
        /// </summary>
        static string Describe(int logic, List<BattleCharacter> units) =>
            $"battle frame {logic}, wave {Wave.CurrentWave + 1}, clock {Wave.TimeLimit}; "
            + string.Join(
                "; ",
                units.Select(unit =>
                    $"{unit.BattleId} {unit.RoutineState}{(unit.IsPauseFlag ? " paused" : "")} "
                    + string.Join(',', Holds.Select(hold => $"{hold.Name[2..]}={hold.GetValue(unit)}"))
                )
            );

        /// <summary>
        /// Taps at most one portrait per look; other ready heroes get their turn at a later one.
        /// </summary>
        void FireReadySpecials(Game game, List<BattleCharacter> units)
        {
            var strip = BattleIconFrameManager.Instance;
            foreach (var hero in units.Where(unit => unit.IsPlayer && unit.HasHP))
            {
                var logic = BattleManager.Instance.ElapsedFrame;
                // A hero tapped at frame 100 is not tapped again before 130, which gives the first
                // tap time to take effect.
                if (
                    !hero.IsEnableSpecialSkill()
                    || m_lastTap.TryGetValue(hero.BattleId, out var tapped) && logic - tapped < 30
                )
                    continue;
                var frame = strip
                    .Object.GetAllInChildren<BattleUIPlayerIcon>()
                    .Find(icon => icon.BattleId == hero.BattleId && icon.Object.ActiveInHierarchy);
                // Without an active portrait there is nothing to tap, and as no tap is noted the
                // hero is tried again at the next look.
                if (frame is null)
                    continue;
                m_lastTap[hero.BattleId] = logic;
                game.Tap(frame);
                Specials++;
                return;
            }
        }
    }
}
