using TideLark.Gacha;
using TideLark.Graphics;
using TideLark.Home;

namespace TideLark.Bench;

/// <summary>The figures taken in the real window: paced play, scrolling, and memory over rounds of play.</summary>
static class DrawnFigures
{
    const int WarmFrames = 30;
    const int ScrollTurns = 10;
    const int TurnWarmFrames = 5;
    const int BareFrames = 240;
    const double PlayedSeconds = 30;
    const double IdleSeconds = 30;
    const double LeadInSeconds = 10;
    const double MostTimesBare = 3;
    const double LongestFrameMs = 33;
    const double ShareWithin = 0.95;
    const double LeastRate = 29.5;
    const double MostIdleCores = 1;
    const int Rounds = 10;
    const int BattleDrawnFrames = 10;
    const int LargestTextures = 6;
    const long MostResidentBytes = 500L << 20;
    const int Jewels = 50_000;
    static readonly TimeSpan StaminaRecovery = TimeSpan.FromHours(4);

    /// <summary>The environment variable that sets the width of the played rows' window, as 960 for four by three.</summary>
    const string WidthVariable = "TIDELARK_BENCH_WIDTH";

    /// <summary>The environment variable that sets the battle row's speed, 1 unless it names 2 or 3.</summary>
    const string SpeedVariable = "TIDELARK_BENCH_SPEED";

    static readonly int s_width = int.TryParse(Environment.GetEnvironmentVariable(WidthVariable), out var width)
        ? width
        : Display.ReferenceWidth;

    static readonly int s_speed = int.TryParse(Environment.GetEnvironmentVariable(SpeedVariable), out var speed)
        ? speed
        : 1;

    /// <summary>
    /// Frames played at the game's own pace: each frame's work, how many were shown, and the processor time of the
    /// process and of the window's thread, which issues all the drawing.
    /// </summary>
    sealed record Played(Samples Work, int Frames, double Seconds, TimeSpan Processor, TimeSpan WindowThread)
    {
        public double Rate => Frames / Seconds;
        public double Cores => Processor.TotalSeconds / Seconds;
    }

    /// <summary>The bare frame's median work, and its processor time a frame in the process and on the window's thread.</summary>
    readonly record struct Bare(double Median, double Processor, double WindowThread);

    /// <remarks>The bare frame is drawn before the game and again after it, and the quicker of the two is the measure,
    /// so that a moment of load on the machine counts against neither side.</remarks>
    public static IEnumerable<Figure> Take()
    {
        // Before any window of its own, so that the screen is black until the game draws.
        yield return Launch.FirstFrame();
        _ = TestWorld.Folder;
        var bareBefore = BareFrame();
        var played = new List<(string Where, Played Frames)>();
        var figures = new List<Figure>();
        Played idle;
        using (var game = StartAtHome())
        {
            (idle, var home) = AtHome(game);
            played.Add(("home", home));

            Battles.SetUp(Battles.Enter(game), speed: 1);
            Warm(game);
            played.Add(("a battle, 5 against 5 with specials", Play(game, PlayedSeconds, () => !Battles.IsOver(game))));
            Battles.PlayOut(game);

            game.GoTo(
                    SceneId.Story,
                    new SceneStory.TakeoverParam(
                        "story_main_01_01_00",
                        MasterStoryDataService.SEASON00_STORY_ID,
                        StoryType.Main,
                        SceneId.Home,
                        null,
                        TransitionType.None
                    )
                )
                .Wait(2);
            played.Add(("a story", Play(game, PlayedSeconds)));

            played.Add(("the gacha's draw", GachaDraws(game)));

            figures.Add(Scrolling(game));
            figures.AddRange(Memory(game));
        }
        var bare = Quicker(bareBefore, BareFrame());
        yield return BareFigure(bare, bareBefore);
        foreach (var (where, frames) in played)
            yield return PlayedFigure(where, frames, bare);
        yield return IdleFigure(idle);
        foreach (var figure in figures)
            yield return figure;
    }

    static Bare Quicker(Bare before, Bare after) => before.Median <= after.Median ? before : after;

    static Figure BareFigure(Bare bare, Bare before) =>
        new(
            "a bare frame (clear, ground, 12 toon spheres, 6 UI panels, present)",
            "for the rows below",
            $"{bare.Median:F2} ms (median; {before.Median:F2} ms before the game; processor time a frame: the process {bare.Processor:F1} ms, the window's thread {bare.WindowThread:F1} ms)",
            true
        );

    static Figure IdleFigure(Played idle) =>
        new(
            "idle at home, the whole process",
            $"under {MostIdleCores} core",
            $"{idle.Cores:F2} cores ({idle.Frames} frames in {idle.Seconds:F0} s)",
            idle.Cores < MostIdleCores
        );

    /// <summary>Only the figures at home, idle and drawn, against a bare frame: a quick measure of the lobby alone.</summary>
    public static IEnumerable<Figure> TakeHome()
    {
        _ = TestWorld.Folder;
        var bareBefore = BareFrame();
        Played idle,
            home;
        using (var game = StartAtHome())
            (idle, home) = AtHome(game);
        var bare = Quicker(bareBefore, BareFrame());
        yield return BareFigure(bare, bareBefore);
        yield return PlayedFigure("home", home, bare);
        yield return IdleFigure(idle);
    }

    /// <summary>The battle row's name, which says the quest and the speed where they are not the usual ones.</summary>
    static string BattleRow =>
        Battles.Quest == Battles.DefaultQuest && s_speed == 1
            ? "a battle, 5 against 5 with specials"
            : $"a battle of quest {Battles.Quest} at x{s_speed} with specials";

    /// <summary>Only the bare frame and the battle drawn: a quick measure of the battle alone.</summary>
    public static IEnumerable<Figure> TakeBattle() => PlayedAlone(BattleRow, game =>
        {
            Battles.SetUp(Battles.Enter(game), s_speed);
            Warm(game);
            var battle = Play(game, PlayedSeconds, () => !Battles.IsOver(game));
            Battles.PlayOut(game);
            return battle;
        });

    /// <summary>Only the bare frame and the gacha's draw: a quick measure of the draw alone.</summary>
    public static IEnumerable<Figure> TakeGacha() => PlayedAlone("the gacha's draw", GachaDraws);

    /// <summary>The bare frame and one row played from home in a game of its own.</summary>
    static IEnumerable<Figure> PlayedAlone(string where, Func<Game, Played> play)
    {
        _ = TestWorld.Folder;
        var bareBefore = BareFrame();
        Played played;
        using (var game = StartAtHome())
        {
            game.Settle();
            Warm(game);
            played = play(game);
        }
        var bare = Quicker(bareBefore, BareFrame());
        yield return BareFigure(bare, bareBefore);
        yield return PlayedFigure(where, played, bare);
    }

    /// <summary>Only the scrolling row: a quick measure of the lists alone.</summary>
    public static IEnumerable<Figure> TakeScrolling()
    {
        _ = TestWorld.Folder;
        using var game = StartAtHome();
        game.Settle();
        Warm(game);
        yield return Scrolling(game);
    }

    static Game StartAtHome() =>
        DrawnByRows(
            Game.Start(
                Battles.Player,
                player => player.Grant(Goods.Jewels(Jewels)),
                shape: (s_width, Display.ReferenceHeight)
            )
        );

    /// <summary>
    /// The game with each frame drawn only where a row draws it: the window comes with a folder for pictures, and with
    /// it the journeys' drawing of every frame, over which a row's own drawing would draw each frame twice.
    /// </summary>
    /// <remarks>
    /// The game frees memory as it changes screens, which the test host skips for speed. A player's game does it on
    /// every change, so every drawn row does too: rows that skipped it would pay for none of its pauses and leave the
    /// rows after them a heap that no player's game ever holds.
    /// </remarks>
    static Game DrawnByRows(Game game)
    {
        game.DrawsEachFrame = false;
        Application.CollectsOnVirtualClock = true;
        return game;
    }

    /// <summary>The home once it has settled: played as the window plays it, after a lead-in, then left idle.</summary>
    /// <remarks>
    /// What the first seconds at home do only once is left to the lead-in, which is not counted: the idle row, taken
    /// first over 10 s, read a core where the 30 s after them read some two thirds of one.
    /// </remarks>
    static (Played Idle, Played Home) AtHome(Game game)
    {
        game.Settle();
        Warm(game);
        Play(game, LeadInSeconds);
        var home = Play(game, PlayedSeconds);
        return (Play(game, IdleSeconds), home);
    }

    /// <summary>Only the figures of memory through rounds of play, which a run of every row takes last.</summary>
    public static IEnumerable<Figure> TakeMemory()
    {
        _ = TestWorld.Folder;
        using var game = DrawnByRows(Game.Start(Battles.Player));
        game.Settle();
        Warm(game);
        foreach (var figure in Memory(game).ToList())
            yield return figure;
    }

    static Bare BareFrame()
    {
        using var world = new World();
        // On a thread of its own, as the games' windows are, so that both pay for passing each frame to it.
        using var window = new WindowThread(Display.ReferenceWidth, Display.ReferenceHeight);
        BareScene.Build();
        var times = new Samples();
        using var process = Process.GetCurrentProcess();
        var (processor, thread) = (TimeSpan.Zero, TimeSpan.Zero);
        for (var i = 0; i < WarmFrames + BareFrames; i++)
        {
            if (i == WarmFrames)
            {
                process.Refresh();
                (processor, thread) = (process.TotalProcessorTime, window.Invoke(ProcessorTime.ThisThread));
            }
            Samples.Frame(
                () =>
                {
                    world.Step();
                    window.Draw();
                },
                i < WarmFrames ? new Samples() : times
            );
        }
        process.Refresh();
        return new(
            times.Percentile(0.5),
            (process.TotalProcessorTime - processor).TotalMilliseconds / BareFrames,
            (window.Invoke(ProcessorTime.ThisThread) - thread).TotalMilliseconds / BareFrames
        );
    }

    static void Warm(Game game)
    {
        for (var i = 0; i < WarmFrames; i++)
        {
            game.Step();
            game.Window!.Draw();
        }
    }

    /// <summary>
    /// Plays frames as the window's own loop does: a frame when one is due at the target rate, and a sleep until then;
    /// a late frame is not made up for. Each frame's work, its update and its drawing, is timed.
    /// </summary>
    static Played Play(Game game, double seconds, Func<bool>? goesOn = null, Func<bool>? frame = null)
    {
        frame ??= () =>
        {
            game.Step();
            return true;
        };
        var window = game.Window!;
        var work = new Samples();
        var interval = TimeSpan.FromSeconds(1.0 / FrameClock.TargetRate);
        using var process = Process.GetCurrentProcess();
        var (processor, thread) = (process.TotalProcessorTime, window.Invoke(ProcessorTime.ThisThread));
        var clock = Stopwatch.StartNew();
        var (pacer, frames) = (new FramePacer(), 0);
        while (clock.Elapsed.TotalSeconds < seconds && (goesOn?.Invoke() ?? true))
        {
            var now = clock.Elapsed;
            if (pacer.Wait(now) is var wait && wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait);
                continue;
            }
            var start = Stopwatch.GetTimestamp();
            // A frame in which the player's taps ran frames of their own is shown, but not timed.
            var plain = frame();
            window.DrawChanges();
            if (plain)
                work.Add(Samples.Milliseconds(Stopwatch.GetTimestamp() - start));
            frames++;
            pacer.Started(now, interval);
        }
        var wall = clock.Elapsed.TotalSeconds;
        process.Refresh();
        return new(
            work,
            frames,
            wall,
            process.TotalProcessorTime - processor,
            window.Invoke(ProcessorTime.ThisThread) - thread
        );
    }

    /// <remarks>
    /// Beside the wall time, which on a busy machine mostly tells how much of the cores the driver's threads were given,
    /// the processor time a frame in the process and on the window's thread, and their ratios to the bare frame's,
    /// tell what a frame cost: the window's thread runs the game's frame and issues every draw, and its time adds to each frame's whatever the
    /// load, while the driver's threads share the rest out between them.
    /// </remarks>
    static Figure PlayedFigure(string where, Played played, Bare bare)
    {
        var (median, within) = (played.Work.Percentile(0.5), played.Work.Share(LongestFrameMs));
        var ratio = median / bare.Median;
        var (processor, thread) = (
            played.Processor.TotalMilliseconds / played.Frames,
            played.WindowThread.TotalMilliseconds / played.Frames
        );
        return new(
            $"{where}, drawn at {s_width} x {Display.ReferenceHeight} under software GL",
            $"{LeastRate + 0.5:F0} frames a second, {ShareWithin:P0} within {LongestFrameMs} ms, work at most {MostTimesBare} times bare",
            $"{played.Rate:F1} a second, {within:P0} within, {ratio:F2} times bare ({median:F2} ms median, 95th percentile {played.Work.Percentile(0.95):F2} ms, {played.Work.Count} frames in {played.Seconds:F0} s; processor time a frame: the process {processor:F0} ms, {processor / bare.Processor:F2} times bare, the window's thread {thread:F1} ms, {thread / bare.WindowThread:F2} times bare)",
            played.Rate >= LeastRate && within >= ShareWithin && ratio <= MostTimesBare
        );
    }

    /// <summary>Draws eleven prizes again and again: the wish, the ring, the balls opening, the results, and back.</summary>
    /// <remarks>The player's taps come when the screen has been still for a moment, as a player's would.</remarks>
    static Played GachaDraws(Game game)
    {
        var still = FrameClock.TargetRate;
        game.GoHome().Settle().TapNode(HomeNode.Gacha).WaitFor(ViewId.Gacha).Wait(1).Tap("Tab 2").Wait(0.5f);
        var centre = Display.Size / 2;
        var (stage, calm) = (Draw.LineUp, 0);
        return Play(game, PlayedSeconds, frame: () =>
        {
            calm = game.IsCalm ? calm + 1 : 0;
            var next = (stage, calm >= still) switch
            {
                (Draw.LineUp, true) when game.ViewId == ViewId.Gacha && game.CanTap("No, Thanks") => Tap(
                    () => game.Tap("No, Thanks"),
                    Draw.LineUp
                ),
                (Draw.LineUp, true) when game.ViewId == ViewId.Gacha && game.CanTap("Multiple draw") => Tap(
                    () => game.Tap("Multiple draw").Wait(1).Tap("Yes"),
                    Draw.Wish
                ),
                (Draw.Wish, true) when game.Shows("Tap to make a wish") => Tap(
                    () => game.TapAt(Anchor.Center, 0, 0),
                    Draw.Ring
                ),
                (Draw.Ring, true) when game.Shows("Flick to the lower left") => Tap(
                    () => game.Drag(centre + new Vector2(260, 140), centre - new Vector2(240, 60)),
                    Draw.Opening
                ),
                (Draw.Opening, true) when game.ViewId == ViewId.GachaPlay && game.CanTap("Back") => Tap(
                    () => game.Tap("Back"),
                    Draw.LineUp
                ),
                // Whatever else waits for the player, such as the notice of a bonus, a tap passes.
                (Draw.Opening, _) when calm >= 2 * still => Tap(() => game.TapAt(Anchor.Center, 0, 0), stage),
                _ => (Draw?)null,
            };
            if (next is { } tapped)
            {
                (stage, calm) = (tapped, 0);
                return false;
            }
            game.Step();
            return true;
        });

        static Draw Tap(Action tap, Draw then)
        {
            tap();
            return then;
        }
    }

    enum Draw
    {
        LineUp,
        Wish,
        Ring,
        Opening,
    }

    /// <summary>Drags a list of a thousand rows and one of twenty up and down, in the window, frame for frame alike.</summary>
    static Figure Scrolling(Game game)
    {
        game.GoTo(SceneId.Reboot);
        CommonFrameUI.Instance.ChangeLayout(ViewId.Reboot, CommonFrameUI.Parts.CommonBG);
        // The two lists take turns, a to and fro of each at a time, so that a change in the machine's load between them
        // weighs on both alike: measured one after the other, a few seconds each, their ratio swung by a fifth.
        var (many, few) = (ListRows.Show(game, 1000), ListRows.Show(game, 20));
        var (manyTimes, fewTimes) = (new Samples(), new Samples());
        for (var turn = 0; turn < ScrollTurns; turn++)
        {
            ScrollFrames(game, many, few, manyTimes);
            ScrollFrames(game, few, many, fewTimes);
        }
        many.Destroy();
        few.Destroy();
        game.Step();
        var (manyMedian, fewMedian) = (manyTimes.Percentile(0.5), fewTimes.Percentile(0.5));
        var ratio = manyMedian / fewMedian;
        return new(
            "scrolling a list of 1,000 rows against one of 20",
            "at most 1.2 times the frame time",
            $"{ratio:F2} times ({manyMedian:F2} ms against {fewMedian:F2} ms, medians)",
            ratio <= 1.2
        );
    }

    /// <summary>A turn of one list, the other hidden: a stroke up and one down, its first frames not counted.</summary>
    static void ScrollFrames(Game game, SceneObject list, SceneObject hidden, Samples times)
    {
        const float Stroke = 240;
        const int StrokeFrames = 24;
        const int TurnFrames = 2 * (StrokeFrames + 1);
        hidden.SetActive(false);
        list.SetActive(true);
        var top = Display.Size / 2 - new Vector2(0, Stroke / 2);
        for (var frame = 0; frame < TurnWarmFrames + TurnFrames; frame++)
        {
            // Up and down by turns from the list's top, so that either list goes to and fro over its first rows, frame
            // for frame alike. Strokes all one way ran the list of 20 to its end within half the frames, where it stood
            // still and cost next to nothing to draw, so the ratio weighed moving frames against still ones.
            var (stroke, along) = Math.DivRem(Math.Max(0, frame - TurnWarmFrames), StrokeFrames + 1);
            var down = along / (float)StrokeFrames;
            var lift = stroke % 2 == 0 ? 1 - down : down;
            var pressed = frame >= TurnWarmFrames && along < StrokeFrames;
            UserInput.SendPointer(top + new Vector2(0, Stroke * lift), isDown: pressed);
            Samples.Frame(
                () =>
                {
                    game.Step();
                    game.Window!.Draw();
                },
                frame < TurnWarmFrames ? new Samples() : times
            );
        }
    }

    /// <summary>Rounds of home, battle and result; memory and counts are compared at home, after the first and the last.</summary>
    static IEnumerable<Figure> Memory(Game game)
    {
        // The waits between screens are drawn frame by frame, as the window's own loop draws them and frees what the
        // device no longer needs: a wait left undrawn would hold the last screen's pictures and never load the next's.
        game.DrawsEachFrame = true;
        long most = 0,
            managedThen = 0;
        // The highest point swings by tens of megabytes from run to run with what the driver holds at that moment; the
        // median of every point taken shows a change in what the rounds hold as a whole.
        var resident = new Samples();
        var mostPoint = "";
        (int Resources, int Objects) first = default,
            last = default;
        for (var round = 0; round <= Rounds; round++)
        {
            // Stamina comes back with time, on client and server alike.
            game.SkipTime(StaminaRecovery).GoHome().Settle();
            NoteResident($"round {round} at home");
            PrintRound(game, round, "home");
            var census = Census(game);
            if (round == 1)
                first = census;
            if (round == Rounds)
            {
                last = census;
                break;
            }
            Battles.SetUp(Battles.Enter(game), speed: 3);
            // Drawn every frame, a battle would take minutes under a software driver. A tenth of its frames still shows
            // the device every effect that lasts a moment at this speed, and every thirtieth sweeps it, as the window's
            // loop does.
            game.DrawsEachFrame = false;
            var started = FrameClock.Frame;
            Battles.PlayOut(game, () =>
            {
                game.Step();
                if (FrameClock.Frame % BattleDrawnFrames == 0)
                    game.Window!.DrawChanges();
                if (FrameClock.Frame % FrameClock.TargetRate == 0)
                    NoteResident($"round {round} in the battle, {FrameClock.Frame - started} frames in");
            });
            PrintRound(game, round, "battle");
            game.DrawsEachFrame = true;
            game.Settle();
            NoteResident($"round {round} after the battle");
        }
        game.DrawsEachFrame = false;
        Console.WriteLine($"at the highest: {mostPoint}");
        yield return new(
            $"resident memory through {Rounds} rounds of home, battle and result",
            "under 500 MB",
            $"{most / (double)(1 << 20):F0} MB at most, of which {managedThen >> 20} MB on the managed heap;"
                + $" {resident.Percentile(0.5) / (1 << 20):F0} MB the median of {resident.Count} points",
            most < MostResidentBytes
        );
        yield return new(
            $"what is held after {Rounds} rounds",
            "textures, meshes and scene objects back at their first count",
            $"textures and meshes {first.Resources} to {last.Resources}; scene objects {first.Objects} to {last.Objects}",
            last.Resources <= first.Resources && last.Objects <= first.Objects
        );

        void NoteResident(string where)
        {
            using var process = Process.GetCurrentProcess();
            resident.Add(process.WorkingSet64);
            if (process.WorkingSet64 > most)
                (most, managedThen, mostPoint) = (
                    process.WorkingSet64,
                    GC.GetTotalMemory(forceFullCollection: false),
                    $"{where}, {Point(game)}"
                );
        }
    }

    /// <summary>Prints one point of the resident curve.</summary>
    static void PrintRound(Game game, int round, string where) =>
        Console.WriteLine($"round {round} {where}: {Point(game)}");

    /// <summary>
    /// One point of the resident curve: the whole set, the managed heap, the C heap, the device's textures and the set by
    /// kind of mapping.
    /// </summary>
    static string Point(Game game)
    {
        using var process = Process.GetCurrentProcess();
        var managed = GC.GetGCMemoryInfo();
        var kinds = new SortedDictionary<string, long>();
        if (File.Exists("/proc/self/smaps"))
        {
            var kind = "";
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // Anonymous mappings that may run are code compiled in the process, such as the driver's shaders.
                if (fields.Length >= 5 && fields[0].Contains('-'))
                    kind =
                        fields.Length > 5 ? Path.GetFileName(fields[5])
                        : fields[1].Contains('x') ? "anonymous code"
                        : "anonymous";
                else if (fields is ["Rss:", var kilobytes, ..])
                    kinds[kind] =
                        kinds.GetValueOrDefault(kind)
                        + long.Parse(kilobytes, System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        var largest = kinds
            .OrderByDescending(pair => pair.Value)
            .Take(6)
            .Select(pair => $"{pair.Key} {pair.Value >> 10}");
        return $"{process.WorkingSet64 >> 20} MB resident, managed {GC.GetTotalMemory(forceFullCollection: false) >> 20} MB"
            + $" ({managed.HeapSizeBytes >> 20} after the last collection, {managed.TotalCommittedBytes >> 20} committed);"
            + $" {CHeap.Describe()}; {game.Window!.DescribeTextures(LargestTextures)}; {string.Join(", ", largest)}";
    }

    /// <summary>
    /// How long home is drawn before it is counted: past the time that the device keeps a target lent for a moment, as
    /// a popup's capture, and short of the banners' first turn.
    /// </summary>
    const float CensusSeconds = 4;

    /// <summary>
    /// What home holds at rest. Home is entered afresh, by way of the empty scene, once its arrival's popups are seen, and
    /// counted after the same span: the device keeps what a level has drawn until the next level, so a count taken as
    /// home happens to stand takes in the skins of the popups that greeted the player, the banners that have come round
    /// and a capture waiting out its release. A real leak outlives the level and still shows.
    /// </summary>
    static (int Resources, int Objects) Census(Game game)
    {
        game.GoTo(SceneId.Empty).GoHome().Wait(CensusSeconds).Settle();
        var (objects, resources) = game.Held();
        Console.WriteLine($"census at home: textures and meshes {resources}, scene objects {objects}");
        return (resources ?? 0, objects);
    }
}
