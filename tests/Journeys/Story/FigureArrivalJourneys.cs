using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>A figure that the scene calls comes in on the tap that calls it, with no beat of loading between.</summary>
public sealed class FigureArrivalJourneys
{
    const string Opening = "story_main_01_01_00";

    /// <summary>Frames that a player does not notice between the tap and the figure: a tenth of a second.</summary>
    const int UnnoticedFrames = 3;

    static StoryManager Story => StoryManager.Instance;
    static StoryCharaManager Charas => StoryCharaManager.Instance;

    static bool IsModelDue() =>
        Enumerable
            .Range(0, Charas.NumChara)
            .Any(index => Charas.GetChara2DChara(index) is { IsReservedChara: true } slot && !slot.Src.IsLoaded);

    static void OpenOpening(Game game) =>
        game.GoTo(
            SceneId.Story,
            new SceneStory.TakeoverParam(
                Opening,
                MasterStoryDataService.SEASON00_STORY_ID,
                StoryType.Main,
                SceneId.Home,
                null,
                TransitionType.None
            )
        );

    /// <summary>
    /// Plays on to the next line typed out in full, taking the first answer of a choice on the way: false at the chapter's
    /// film or once a choice is taken.
    /// </summary>
    static bool AtLine(Game game)
    {
        game.Until(() => Story.IsWaitChoice || Story.IsWaitMovie || Story is { IsWaitText: true, IsTextEnd: true });
        if (!Story.IsWaitChoice)
            return !Story.IsWaitMovie;
        game.Tap("Choice0");
        return false;
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_new_speaker_comes_in_on_the_tap_that_calls_it(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        OpenOpening(game);
        // Each line that brings a figure in, with the frames from the tap spent waiting for it to load.
        var waits = new List<(string Words, int Frames, double Seconds)>();
        var clock = new System.Diagnostics.Stopwatch();
        // Through the whole first part, its choices taken as they come, up to the chapter's film.
        while (!Story.IsWaitMovie)
        {
            if (!AtLine(game))
                continue;
            var words = World.Current.FindComponent<StoryTextManager>()!.DisplayText;
            var shown = Charas.Chara2DShown().Count();
            game.TapAt(Anchor.Center, 0, 0);
            var (frames, loading) = (0, 0);
            clock.Restart();
            // From the tap until the next line types or a choice stands, every frame spent loading a figure.
            for (
                ;
                !Story.IsWaitChoice
                    && !Story.IsWaitMovie
                    && !(Story.IsTextBusy && !Charas.IsLoadBusy())
                    && frames < 300;
                frames++
            )
            {
                if (IsModelDue())
                    loading++;
                game.Step();
            }
            if (Charas.Chara2DShown().Count() > shown)
                waits.Add((words, loading, clock.Elapsed.TotalSeconds));
        }
        Console.WriteLine(
            $"figure waits at {width}: "
                + string.Join("; ", waits.Select(w => $"{w.Frames} frames {w.Seconds:0.000} s"))
        );
        Assert.NotEmpty(waits);
        Assert.All(waits, wait =>
            Assert.True(wait.Frames <= UnnoticedFrames, $"after \"{wait.Words}\": {wait.Frames} frames")
        );
    }

    /// <summary>
    /// On slow frames the empty window stands a frame or two between lines, as a figure comes in: it names no one then
    /// and asks for no tap, since the words whose speaker it named are down.
    /// </summary>
    [Fact]
    public void Between_lines_on_slow_frames_the_window_names_no_speaker_and_asks_no_tap()
    {
        using var game = Game.Start(Preset.Veteran, shape: (960, 720));
        OpenOpening(game);
        game.FrameSeconds = 0.25f;
        var (blank, named) = (0, new List<string>());
        for (var line = 0; line < 12 && !Story.IsWaitMovie; line++)
        {
            if (!AtLine(game))
                continue;
            var window = World.Current.FindComponent<StoryTextManager>()!;
            var mark = window.Object.SelfAndDescendants().Single(item => item.Name == StoryTextManager.TapMarkName);
            // The frame of the tap's release takes the words down; those after it wait for the next line.
            game.TapAt(Anchor.Center, 0, 0);
            Look();
            for (var frame = 0; frame < 40 && !(Story.IsTextBusy || Story.IsWaitChoice || Story.IsWaitMovie); frame++)
            {
                game.Step();
                Look();
            }

            void Look()
            {
                if (window.DisplayText != "" || !window.IsWindowVisible)
                    return;
                blank++;
                if (window.ShownName != "" || mark.ActiveInHierarchy)
                    named.Add($"after line {line}: \"{window.ShownName}\", tap mark {mark.ActiveInHierarchy}");
            }
        }
        Assert.True(blank > 0, "the window never stood empty between lines: the frames are not slow enough to show it");
        Assert.Empty(named);
    }
}
