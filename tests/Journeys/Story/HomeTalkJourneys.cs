using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Story;

/// <summary>The talks that the first lessons play over the home, read line by line as they show.</summary>
public sealed class HomeTalkJourneys
{
    static StoryCharaManager Charas => StoryCharaManager.Instance;

    static StoryTextManager? Window => World.Current.FindComponent<StoryTextManager>();

    static bool IsTalking => StoryManager.IsInstance && !StoryManager.Instance.IsEnd;

    /// <summary>Starts the game at a lesson's step and waits for its talk to begin.</summary>
    static Game StartTalk(Step step, int width, float? frameSeconds = null)
    {
        var game = Game.Start(Preset.AtStep(step), shape: (width, 720));
        game.FrameSeconds = frameSeconds;
        game.Until(() => IsTalking && StoryCharaManager.IsInstance && Window is not null, what: "the home talk");
        return game;
    }

    /// <summary>
    /// Plays the talk to its end, a tap on each line once it is typed out, looking at every frame in between; the look
    /// is given the number of the line in the window.
    /// </summary>
    static void ReadTalk(Game game, Action<int> look)
    {
        for (var line = 0; line < 20 && IsTalking; line++)
        {
            game.Until(() =>
            {
                look(line);
                return !IsTalking || StoryManager.Instance is { IsWaitText: true, IsTextEnd: true };
            });
            if (IsTalking)
                game.TapAt(Anchor.Center, 0, 0);
        }
        Assert.False(IsTalking, "the talk did not end");
    }

    public static TheoryData<Step, int> Talks =>
        new()
        {
            { Step.QuestBattle, 1280 },
            { Step.QuestBattle, 960 },
            { Step.CardGradeup, 1280 },
            { Step.CardGradeup, 960 },
            { Step.Gacha, 1280 },
            { Step.Gacha, 960 },
        };

    /// <summary>
    /// Whoever does not say the line stands darker from its first letter, on the talk's first line too: there the
    /// listener once stood lit beside the speaker for the whole line, as both came in together. A figure that comes in
    /// under a line comes in at its shade; one that was on the stage takes no longer than a beat to reach it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Talks))]
    public void From_a_talks_first_line_the_figures_not_speaking_stand_darker(Step step, int width)
    {
        using var game = StartTalk(step, width);
        const float Beat = 0.2f;
        var (wrong, seen) = (new List<string>(), new HashSet<StoryChara2D>());
        var (line, since) = (-1, 0f);
        ReadTalk(game, at =>
        {
            if (Window is not { ShowsWords: true } window)
                return;
            (since, line) = (at == line ? since + FrameClock.Delta : 0, at);
            var shown = Charas.Chara2DShown().Where(slot => slot.View.Raw.Alpha > 0).ToList();
            var speaking = shown.Any(slot => slot.CharaName == Charas.Speaker);
            foreach (var slot in shown)
            {
                var mark = !speaking || slot.CharaName == Charas.Speaker ? 1 : StoryCharaManager.ListenerShade;
                var settled = !seen.Contains(slot) || since >= Beat;
                if (settled && Math.Abs(slot.View.Raw.Color.R - mark) > 0.02f)
                    wrong.Add(
                        $"line {at} \"{window.DisplayText}\": {slot.CharaName} at {slot.View.Raw.Color.R:0.00}, not {mark:0.00}"
                    );
            }
            seen.UnionWith(shown);
        });
        Assert.True(line > 0, "no line of the talk was read");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct().Take(8)).Replace('|', ' '));
    }

    /// <summary>
    /// On slow frames the window stands a frame before the first letter of each line, and of the talk's first line too:
    /// the speaker's name comes with the letters, so no name stands over an empty window.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void On_slow_frames_a_name_never_stands_over_an_empty_window(int width)
    {
        using var game = StartTalk(Step.QuestBattle, width, frameSeconds: 0.3f);
        var (bare, named) = (new List<string>(), 0);
        ReadTalk(game, at =>
        {
            if (Window is not { } window || window.ShownName == "")
                return;
            named++;
            if (!window.ShowsWords)
                bare.Add($"line {at}: \"{window.ShownName}\" over an empty window");
        });
        Assert.True(named > 0, "no name was shown");
        Assert.Empty(bare.Distinct());
    }
}
