namespace TideLark.Bench;

/// <summary>The figures taken in the real window: drawn frames, scrolling, and memory over many rounds.</summary>
static class DrawnFigures
{
    const int WarmFrames = 30;
    const int MeasuredFrames = 240;
    const double MostTimesBare = 3;
    const double LongestFrameMs = 33;
    const int Rounds = 50;
    const int SweepFrames = 30;
    const long MostResidentBytes = 500L << 20;
    const double MostGrowth = 0.05;
    static readonly TimeSpan StaminaRecovery = TimeSpan.FromHours(4);

    /// <remarks>The bare frame is drawn before the game and again after it, and the quicker of the two is the measure,
    /// so that a moment of load on the machine counts against neither side.</remarks>
    public static IEnumerable<Figure> Take()
    {
        _ = TestWorld.Folder;
        var bareBefore = BareFrame();
        var drawn = new List<(string Where, Samples Times)>();
        var figures = new List<Figure>();
        using (var game = Game.Start(Battles.Player))
        {
            drawn.Add(("home", Frames(() => game.Step(), game.Settle().Window!)));

            Battles.SetUp(Battles.Enter(game), speed: 1).Step(WarmFrames);
            drawn.Add(("battle", Frames(() => game.Step(), game.Window!)));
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
            drawn.Add(("story", Frames(() => game.Step(), game.Window!)));

            figures.Add(Scrolling(game));
            figures.AddRange(Memory(game));
        }
        var bare = Math.Min(bareBefore, BareFrame());
        yield return new(
            "a bare frame (ground, 12 toon spheres, one full-screen pass)",
            "about 6 ms",
            $"{bare:F2} ms (median; {bareBefore:F2} ms before the game)",
            true
        );
        foreach (var (where, times) in drawn)
            yield return DrawnFrame(where, times, bare);
        foreach (var figure in figures)
            yield return figure;
    }

    static double BareFrame()
    {
        using var world = new World();
        // On a thread of its own, as the games' windows are, so that both pay for passing each frame to it.
        using var window = new WindowThread(Display.ReferenceWidth, Display.ReferenceHeight);
        BareScene.Build();
        return Frames(world.Step, window).Percentile(0.5);
    }

    /// <summary>Steps and draws frames, timing each whole frame as the window's own loop runs it.</summary>
    static Samples Frames(Action step, WindowThread window, Action? beforeFrame = null)
    {
        var times = new Samples();
        for (var i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            beforeFrame?.Invoke();
            if (i < WarmFrames)
            {
                step();
                window.Draw();
            }
            else
                Samples.Frame(
                    () =>
                    {
                        step();
                        window.Draw();
                    },
                    times
                );
        }
        return times;
    }

    static Figure DrawnFrame(string where, Samples times, double bare)
    {
        var median = times.Percentile(0.5);
        var ratio = median / bare;
        return new(
            $"a drawn frame of {where} at {Display.ReferenceWidth} x {Display.ReferenceHeight} under software GL",
            $"at most {MostTimesBare} times bare, within {LongestFrameMs} ms",
            $"{median:F2} ms, {ratio:F2} times bare (median; 99th percentile {times.Percentile(0.99):F2} ms)",
            ratio <= MostTimesBare && median <= LongestFrameMs
        );
    }

    /// <summary>Drags a list of a thousand rows and one of twenty up and down, in the window, frame for frame alike.</summary>
    static Figure Scrolling(Game game)
    {
        game.GoTo(SceneId.Reboot);
        CommonFrameUI.Instance.ChangeLayout(ViewId.Reboot, CommonFrameUI.Parts.CommonBG);
        var many = ScrollFrames(game, 1000);
        var few = ScrollFrames(game, 20);
        var ratio = many / few;
        return new(
            "scrolling a list of 1,000 rows against one of 20",
            "at most 1.2 times the frame time",
            $"{ratio:F2} times ({many:F2} ms against {few:F2} ms, medians)",
            ratio <= 1.2
        );
    }

    static double ScrollFrames(Game game, int rows)
    {
        const float Stroke = 240;
        const int StrokeFrames = 24;
        var list = ListRows.Show(game, rows);
        var (top, frame) = (Display.Size / 2 - new Vector2(0, Stroke / 2), 0);
        var times = Frames(
            () => game.Step(),
            game.Window!,
            () =>
            {
                // Strokes upwards, each from the same point, so the list runs on down through its rows.
                var along = frame++ % (StrokeFrames + 1);
                if (along == StrokeFrames)
                    UserInput.SendPointer(top, isDown: false);
                else
                    UserInput.SendPointer(
                        top + new Vector2(0, Stroke * (1 - along / (float)StrokeFrames)),
                        isDown: true
                    );
            }
        );
        UserInput.SendPointer(top, isDown: false);
        list.Destroy();
        game.Step();
        return times.Percentile(0.5);
    }

    /// <summary>Rounds of home, battle and result; memory and counts are compared at home, after the first and the last.</summary>
    static IEnumerable<Figure> Memory(Game game)
    {
        long mostInBattle = 0,
            managedThen = 0;
        (long Resident, int Resources, int Objects) first = default,
            last = default;
        for (var round = 0; round <= Rounds; round++)
        {
            // Stamina comes back with time, on client and server alike.
            game.SkipTime(StaminaRecovery).GoHome().Settle();
            if (round == 1)
                first = Census(game);
            if (round == Rounds)
            {
                last = Census(game);
                break;
            }
            Battles.SetUp(Battles.Enter(game), speed: 3);
            Battles.PlayOut(game, () =>
            {
                game.Step();
                // The window's own loop draws each frame and frees what the device no longer needs every
                // thirtieth; drawing as often keeps its memory as the game's would be.
                if (FrameClock.Frame % SweepFrames == 0)
                    game.Window!.Draw();
                if (FrameClock.Frame % FrameClock.TargetRate == 0)
                {
                    var resident = Resident();
                    if (resident > mostInBattle)
                        (mostInBattle, managedThen) = (resident, GC.GetTotalMemory(forceFullCollection: false));
                }
            });
            game.Settle();
        }
        yield return new(
            "resident memory in battle",
            "under 500 MB",
            $"{mostInBattle / (double)(1 << 20):F0} MB at most, of which {managedThen >> 20} MB on the managed heap",
            mostInBattle < MostResidentBytes
        );
        var growth = (last.Resident - first.Resident) / (double)first.Resident;
        yield return new(
            $"growth over {Rounds} rounds of home, battle, result",
            "under 5%, textures and scene objects back at their first count",
            $"{growth:P1} ({first.Resident >> 20} to {last.Resident >> 20} MB); textures and meshes {first.Resources} to {last.Resources}; scene objects {first.Objects} to {last.Objects}",
            growth < MostGrowth && last.Resources <= first.Resources && last.Objects <= first.Objects
        );
    }

    static (long Resident, int Resources, int Objects) Census(Game game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        game.Window!.Draw();
        var objects = game.World.Roots.Sum(root => root.SelfAndDescendants().Count);
        return (Resident(), game.Window.ResourceCount, objects);
    }

    static long Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
