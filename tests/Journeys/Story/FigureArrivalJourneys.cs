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
    /// Whatever the frames' pace, tapped on or on Auto, through choices and figures coming and going, every frame shows
    /// the window with words in it or not at all: a line taken down gives way to the next in its frame, and the window
    /// shuts while the next waits for a figure or a scene.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.25f, false)]
    [InlineData(0.25f, true)]
    public void The_window_never_stands_empty(float frameSeconds, bool auto)
    {
        using var game = Game.Start(Preset.Veteran, shape: (960, 720));
        OpenOpening(game);
        if (frameSeconds > 0)
            game.FrameSeconds = frameSeconds;
        game.Until(() => Story is { IsWaitText: true, IsTextEnd: true });
        var window = World.Current.FindComponent<StoryTextManager>()!;
        if (auto)
            game.Tap(window.AutoButton.Button);
        var (empty, shut, last) = (new List<string>(), 0, "");
        for (var frame = 0; frame < 2000 && !Story.IsWaitMovie; frame++)
        {
            if (Story.IsWaitChoice && window.ShowsWords)
                game.Tap("Choice1");
            else if (!auto && Story is { IsWaitText: true, IsTextEnd: true })
                game.TapAt(Anchor.Center, 0, 0);
            else
                game.Step();
            if (window.IsWindowVisible && !window.ShowsWords)
                empty.Add($"after \"{last}\"");
            shut += window.IsWindowVisible ? 0 : 1;
            if (window.ShowsWords)
                last = window.DisplayText;
        }
        Assert.True(Story.IsWaitMovie, "the opening did not reach its chapter's film");
        Assert.True(shut > 0, "the window never shut: the figures' entrances did not show");
        Assert.Empty(empty.Distinct());
    }
}
