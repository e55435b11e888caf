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

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_new_speaker_comes_in_on_the_tap_that_calls_it(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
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
        // Each line that brings a figure in, with the frames from the tap spent waiting for it to load.
        var waits = new List<(string Words, int Frames, double Seconds)>();
        var clock = new System.Diagnostics.Stopwatch();
        // Through the whole first part, its choices taken as they come, up to the chapter's film.
        while (!Story.IsWaitMovie)
        {
            game.Until(() => Story.IsWaitChoice || Story.IsWaitMovie || Story is { IsWaitText: true, IsTextEnd: true });
            if (Story.IsWaitMovie)
                break;
            if (Story.IsWaitChoice)
            {
                game.Tap("Choice0");
                continue;
            }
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
}
