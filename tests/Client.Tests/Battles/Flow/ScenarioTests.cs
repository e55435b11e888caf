using TideLark.Tests.Assets;

namespace TideLark.Tests.Battles;

/// <summary>A battle's script is stepped over the real view, and always comes to an end.</summary>
public sealed class ScenarioTests : AssetFixture
{
    const string Name = "story_battle_01_01_02";

    readonly BattleScenarioManager m_scenario;

    public ScenarioTests()
    {
        Templates.Instantiate(Levels.TemplatePrefix + "Battle");
        var view = Templates.Instantiate<BattleView>(TransitionConfig.GetViewData(ViewId.Battle).Path);
        view.AttachParent();
        BattleManager.Instance.BattleView = view;
        m_scenario = BattleScenarioManager.Instance;
        Step();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("img:1::0:FadeIn:100\r\nwait:200\r\n")]
    [InlineData("wait\nwait:soon\nserif:Perrin\nplayse:se_bell\ndance:1\nwaitloadmovie")]
    public void A_script_that_is_missing_silent_or_malformed_ends_by_itself(string? script)
    {
        Begin(script);

        Assert.True(Ends(frames: 60));
        Assert.Equal(2, BattleManager.Instance.IsScenarioText);
    }

    [Fact]
    public void A_spoken_line_waits_for_a_tap()
    {
        Begin("serif:Perrin:Look!:1000");
        Assert.False(Ends(frames: 90));

        UserInput.SendPointer(Vector2.One, isDown: true);

        Assert.True(Ends(frames: 5));
    }

    [Theory]
    [InlineData("serif:Perrin:Look!:1000\nplayse:se_roar:0:70\nserif:Isaura:Again.:1000", 2)]
    [InlineData("serif:Perrin:Look!:1000\nimg:2::0:fadein:300\nwait:400\nserif:Isaura:Again.:1000", 3)]
    public void The_tap_marker_is_drawn_only_over_its_window_as_the_story_runs_in_the_battles_frames(
        string script,
        int taps
    )
    {
        var view = BattleManager.Instance.BattleView!;
        var story = view.Object.GetInChildren<BattleUIStory>()!;
        var window = story.Object.GetInChildren<StoryTextManager>()!;
        var marker = story.Object.SelfAndDescendants().Find(item => item.Name == BattleUIStory.TapMarkName)!;
        Begin(script);
        // As the waves do: the script steps in a task, after the widgets' own frame work.
        var ended = false;
        view.StartTask(Run());
        var (shown, tapped) = (0, 0);
        for (var frame = 0; frame < 600 && !ended; frame++)
        {
            var isDown = tapped < taps && frame % 40 == 39;
            UserInput.SendPointer(Vector2.One, isDown);
            tapped += isDown ? 1 : 0;
            Step();
            if (!marker.ActiveInHierarchy)
                continue;
            shown++;
            Assert.True(window.IsWindowVisible, $"The marker stands without its window in frame {frame}.");
        }

        Assert.True(ended);
        Assert.True(shown > 0, "The marker never showed.");

        IEnumerator<Wait> Run()
        {
            yield return Wait.Until(m_scenario.IsScenarioFunc);
            ended = true;
        }
    }

    /// <summary>
    /// The marker bids a tap that goes on, so it stands exactly while the whole line does and waits for that tap: not
    /// while the line types, when a tap only finishes it, and from the moment it stands, whether it typed out by itself
    /// or a tap cut its typing short. Cut short, it once stayed away for good, though the next tap went on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tap_marker_stands_exactly_while_the_whole_line_waits_for_a_tap(bool isCutShort)
    {
        var view = BattleManager.Instance.BattleView!;
        var story = view.Object.GetInChildren<BattleUIStory>()!;
        var marker = story.Object.SelfAndDescendants().Find(item => item.Name == BattleUIStory.TapMarkName)!;
        Begin("serif:Perrin:I laid every plank of this pier, and it held.:1000");
        var ended = false;
        view.StartTask(Run());
        var (typing, standing, tapped) = (0, 0, false);
        for (var frame = 0; frame < 900 && standing < 60; frame++)
        {
            var isTap = isCutShort && !tapped && typing == 5;
            tapped |= isTap;
            UserInput.SendPointer(Vector2.One, isDown: isTap);
            Step();
            Assert.False(ended, $"The script ended without a tap in frame {frame}.");
            if (story.IsTextBusy)
                typing++;
            else if (story.IsTextEnd)
                standing++;
            var isWhole = story.IsTextEnd && !story.IsReserveText;
            Assert.True(
                marker.ActiveInHierarchy == isWhole,
                $"In frame {frame} the line {(isWhole ? "stands whole" : "is still to come")} and the marker "
                    + $"{(marker.ActiveInHierarchy ? "shows" : "is away")}."
            );
        }

        Assert.Equal(60, standing);
        Assert.Equal(isCutShort, typing < 20);
        UserInput.SendPointer(Vector2.One, isDown: true);
        Step(5);
        Assert.True(ended, "A tap on the whole line did not go on.");

        IEnumerator<Wait> Run()
        {
            yield return Wait.Until(m_scenario.IsScenarioFunc);
            ended = true;
        }
    }

    /// <summary>
    /// A spoken line's window stands in the middle of the screen's foot at either shape, as the story reader's does, and
    /// nothing of the battle's own is pressable beside it: it once stood off to the left, clear of switches already away.
    /// </summary>
    [Fact]
    public void A_spoken_lines_window_stands_in_the_middle_with_the_battles_buttons_away()
    {
        var view = BattleManager.Instance.BattleView!;
        var window = view.Object.GetInChildren<StoryTextManager>()!.Object;
        try
        {
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (960, 720)])
            {
                Display.FitWindow(width, height);
                Begin("serif:Perrin:Look!:1000");
                Assert.False(Ends(frames: 90));

                var (shown, screen) = (UIGeometry.ScreenRect(window), UIGeometry.ScreenRect(view.Object));
                Assert.True(window.ActiveInHierarchy && shown.Width > 0, $"no window at {width} x {height}");
                Assert.Equal(screen.Center.X, shown.Center.X, 1f);
                var band = shown with { X = screen.X, Width = screen.Width };
                Assert.Empty(
                    view.Object.GetAllInChildren<Button>()
                        .Where(button =>
                            button.Object.ActiveInHierarchy && UIGeometry.ScreenRect(button.Object).Overlaps(band)
                        )
                        .Select(button => button.Object.Name)
                );
                UserInput.SendPointer(Vector2.One, isDown: true);
                Assert.True(Ends(frames: 5), $"no end at {width}");
                UserInput.SendPointer(Vector2.One, isDown: false);
            }
        }
        finally
        {
            Display.FitWindow(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    void Begin(string? script)
    {
        var (folder, bundle, asset) = StoryManager.SplitFilePath(BattleScenarioManager.PathOf(Name));
        if (script is not null)
            Install($"{folder}/{bundle}", new BundleWriter().AddText(asset, script).ToBytes());
        m_scenario.Initialize(Name);
    }

    bool Ends(int frames)
    {
        for (; frames > 0; frames--)
        {
            Step();
            if (m_scenario.IsScenarioFunc())
                return true;
        }
        return false;
    }
}
