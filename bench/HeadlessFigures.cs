namespace TideLark.Bench;

/// <summary>The figures taken without a window: start, updates and allocation in battle and on a menu, a whole battle, building the world.</summary>
static class HeadlessFigures
{
    const int WarmFrames = 60;
    const int IdleFrames = 600;
    const int FullSpeed = 3;
    const double FrameBudgetMs = 1;
    const long SteadyFrameBytes = 1024;
    const double TimesRealTime = 300;

    public static IEnumerable<Figure> Take()
    {
        _ = TestWorld.Folder;
        yield return WarmStart(out var game);
        using (game)
        {
            game.EnterFromTitle();
            yield return IdleMenu(game);
            yield return HomeToBattle(game);
            yield return WholeBattle(game);
            game.GoHome();
            foreach (var figure in BattleFrames(game))
                yield return figure;
        }
        yield return FirstStart();
    }

    /// <summary>From nothing but a built world to the first picture: the server, the client and its first frames.</summary>
    static Figure WarmStart(out Game game)
    {
        var clock = Stopwatch.StartNew();
        game = Game.Launch(Battles.Player);
        var started = game;
        started.Until(() => started.ViewId == ViewId.CorporateLogo, 60, "the first picture");
        var seconds = clock.Elapsed.TotalSeconds;
        return new("warm start to the first picture", "2 s", $"{seconds:F2} s", seconds <= 2);
    }

    /// <remarks>
    /// Nothing but the chat's polls should happen here, yet a simulated player breaks a long silence in the chat now
    /// and then, and showing what was said is work: a stretch in which a message came is measured again, up to a few
    /// times, so that the figure is that of a menu on which nothing happens.
    /// </remarks>
    static Figure IdleMenu(Game game)
    {
        const int MostTries = 3;
        game.Settle().Step(WarmFrames);
        var messages = 0;
        void Heard(ChatManager.IGameChatMessage message) => messages++;
        ChatManager.Instance.ActRecieveMessage += Heard;
        var (bytes, waited, tries) = (new Samples(), new Samples(), 0);
        do
        {
            (bytes, waited, messages) = (new Samples(), new Samples(), 0);
            for (var i = 0; i < IdleFrames; i++)
            {
                // Before each frame the test host waits until the local server has answered the chat's poll, which a
                // real host never does: what that wait allocates is the host's, and is counted apart.
                Samples.Frame(() => game.World.Find<JobQueue>()?.Settle(), new Samples(), waited);
                Samples.Frame(() => game.World.Step(), new Samples(), bytes);
            }
        } while (messages > 0 && ++tries < MostTries);
        ChatManager.Instance.ActRecieveMessage -= Heard;
        var total = bytes.Mean * bytes.Count;
        var measuredAgain = tries == 0 ? "" : $"; measured again {tries} times, as chat messages came";
        return new(
            "allocation on an idle menu (home)",
            "none",
            $"{total:F0} B over {bytes.Count} frames ({bytes.Mean:F0} B a frame, most {bytes.Max:F0} B{measuredAgain}; apart from the host's waits for the local server, {waited.Mean * waited.Count:F0} B)",
            total == 0
        );
    }

    /// <summary>The loads from home to the party screen and from its "Battle" to a running battle; the taps in between are the player's.</summary>
    static Figure HomeToBattle(Game game)
    {
        var clock = Stopwatch.StartNew();
        var row = MasterQuestDataService.Instance.GetQuestMaster(Battles.Quest)!.GetQuestData(Battles.Quest)!;
        game.GoTo(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeoverParamQuestStandard(row));
        var toParty = clock.Elapsed;
        game.Wait(1).Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(game.Find<GuestListScrollView>().Cells[0]);
        clock.Restart();
        Battles.Start(game);
        var seconds = (toParty + clock.Elapsed).TotalSeconds;
        return new(
            "home to a running battle, fades aside",
            "1 s",
            $"{seconds:F2} s (home to party {toParty.TotalSeconds:F2} s, party to battle {clock.Elapsed.TotalSeconds:F2} s)",
            seconds <= 1
        );
    }

    /// <summary>The battle just entered, at the speed a new player has, on auto, from its start to its result.</summary>
    static Figure WholeBattle(Game game)
    {
        Battles.SetUp(game, speed: 1);
        var frames = 0;
        // Taken first: its first reading of the thread's clock makes the runtime compile the call into the system,
        // which is the bench's own work and belongs neither in the battle's time nor in what it compiled.
        var processor = new ProcessorTime();
        var (compiled, compiling) = (
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true)
        );
        var (clock, waited) = (Stopwatch.StartNew(), TimeSpan.Zero);
        game.Clock.WaitsForJobs = false;
        Battles.PlayOut(game, () =>
        {
            // A real host never waits for the local server, and while the battle runs nor does this one, between
            // its waves too; its end, whose clear must be answered before its time runs out, is waited for as in a
            // test, before each frame, and that wait is timed apart, so that the local server's share is seen.
            if (Battles.IsDecided(game))
            {
                var waiting = Stopwatch.GetTimestamp();
                game.World.Find<JobQueue>()?.Settle();
                waited += Stopwatch.GetElapsedTime(waiting);
            }
            game.World.Step();
            frames++;
        });
        var wall = clock.Elapsed.TotalSeconds;
        var cost = processor.Describe();
        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        game.Clock.WaitsForJobs = true;
        var played = frames / (double)FrameClock.TargetRate;
        var ratio = played / wall;
        return new(
            "a whole battle, headless (speed 1, auto)",
            $"{TimesRealTime:F0} times real time",
            $"{ratio:F0} times ({played:F0} s of play in {wall:F2} s; {compiled} methods compiled on the game's thread, in {compiling.TotalMilliseconds:F0} ms; waiting for the local server at its end {waited.TotalMilliseconds:F0} ms; {cost})",
            ratio >= TimesRealTime
        );
    }

    static IEnumerable<Figure> BattleFrames(Game game)
    {
        Battles.SetUp(Battles.Enter(game), FullSpeed).Step(WarmFrames);
        var (times, bytes, waits) = (new Samples(), new Samples(), new Samples());
        var most = (Players: 0, Enemies: 0);
        var (paused, collections, allocated) = (GC.GetTotalPauseDuration(), Collections(), GC.GetTotalAllocatedBytes());
        Battles.PlayOut(game, () =>
        {
            var steady = Battles.IsRunning(game);
            if (steady)
            {
                // Before each frame the test host waits until the local server has answered what was asked, which a
                // real host never does: the wait is timed apart from the update and shown beside it.
                Samples.Frame(() => game.World.Find<JobQueue>()?.Settle(), waits);
                Samples.Frame(() => game.World.Step(), times, bytes);
            }
            else
                game.World.Step();
            var sides = Battles.Sides();
            most = (Math.Max(most.Players, sides.Players), Math.Max(most.Enemies, sides.Enemies));
        });
        var p99 = times.Percentile(0.99);
        var gc =
            $"{(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms of collection in {Collections() - collections}, {(GC.GetTotalAllocatedBytes() - allocated) >> 20} MB allocated on all threads";
        yield return new(
            $"update of one frame, {most.Players} against {most.Enemies} at speed {FullSpeed}, without drawing",
            $"99th percentile under {FrameBudgetMs} ms",
            $"{p99:F2} ms (median {times.Percentile(0.5):F2}, most {times.Max:F2}, {times.Count} frames; apart from the host's waits for the local server, 99th percentile {waits.Percentile(0.99):F2} ms, most {waits.Max:F2}; {gc})",
            p99 < FrameBudgetMs
        );
        yield return new(
            "allocation in a steady battle frame",
            "under 1 KB",
            $"{bytes.Mean:F0} B a frame on average (median {bytes.Percentile(0.5):F0}, 99th percentile {bytes.Percentile(0.99):F0})",
            bytes.Mean < SteadyFrameBytes
        );
    }

    static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    /// <summary>Builds the whole sample world into an empty folder with an empty cache, as a first start does.</summary>
    static Figure FirstStart()
    {
        var scratch = Directory.CreateTempSubdirectory("tidelark-bench-").FullName;
        var cache = Environment.GetEnvironmentVariable(TideLark.Content.SampleWorld.CacheVariable);
        Environment.SetEnvironmentVariable(TideLark.Content.SampleWorld.CacheVariable, Path.Combine(scratch, "cache"));
        try
        {
            var clock = Stopwatch.StartNew();
            TideLark.Content.SampleWorld.EnsureBuilt(Path.Combine(scratch, "world"));
            var seconds = clock.Elapsed.TotalSeconds;
            return new("first start, building the sample world", "30 s", $"{seconds:F1} s", seconds <= 30);
        }
        finally
        {
            Environment.SetEnvironmentVariable(TideLark.Content.SampleWorld.CacheVariable, cache);
            Directory.Delete(scratch, recursive: true);
        }
    }
}
