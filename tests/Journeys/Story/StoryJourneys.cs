using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>Stories played in their own scene, from the read report to the return.</summary>
public sealed class StoryJourneys
{
    const string Opening = "story_main_01_01_00";
    const int OpeningId = MasterStoryDataService.SEASON00_STORY_ID;

    static StoryManager Story => StoryManager.Instance;

    /// <summary>The words in the story's window, or none once the story has left.</summary>
    static string Speech => World.Current.FindComponent<StoryTextManager>()?.DisplayText.Replace('|', ' ') ?? "";

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_opening_plays_through_its_choices_and_is_reported_read_to_the_end(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Play(game.Step(2), Opening, OpeningId);
        // The place caption's words keep two margins from the screen's edge all the while they slide in, and come to
        // rest at the window's left end.
        SceneObject? Words() =>
            game.World.FindComponents<Label>().FirstOrDefault(label => label.Text == "The Ferry Quay")?.Object;
        game.Until(() => Words() is { ActiveInHierarchy: true }, what: "the place caption");
        var place = Words()!;
        float Left() => UIGeometry.ScreenRect(place).X / place.GetInParent<Canvas>()!.ScaleFactor;
        var nearest = float.MaxValue;
        for (var frame = 0; frame < 60; frame++, game.Step(1))
            if (UIGeometry.GroupAlpha(place) > 0)
                nearest = Math.Min(nearest, Left());
        ReadTo(game, "The letter").Wait(1).Shot("story-narration");
        var window = UIGeometry.ScreenRect(game.World.FindComponent<StoryTextManager>()!.Object);
        Assert.InRange(nearest, 2 * Theme.Margin, float.MaxValue);
        Assert.InRange(Left(), 2 * Theme.Margin, window.X / place.GetInParent<Canvas>()!.ScaleFactor);
        ReadTo(game, "night porter").Shot("story-speech");
        ReadUntil(game, () => Story.IsWaitChoice)
            .AssertChoicesClearOfFaces()
            .Wait(3)
            .AssertChoicesStacked()
            .AssertChoicesRead()
            .Shot("story-choice");
        game.Tap("When is the next ferry home?");
        ReadTo(game, "Thursday");
        ReadTo(game, "a bell rang");
        ReadTo(game, "four minutes").Shot($"story-lobby-{width}");
        ReadUntil(game, () => Story.IsWaitChoice).AssertChoicesClearOfFaces().Tap("Leave it to me.");
        ReadUntil(game, () => Story.IsWaitMovie).Wait(2.2f).Shot("story-chapter");
        game.TapAt(Anchor.Center, 0, 0).Tap("MovieSkip").WaitFor(ViewId.Home);

        Assert.Single(game.Requests, request => request.Contains("/story/read"));
        Assert.Single(game.Requests, request => request.Contains("/log/story-read-to-last"));
        Assert.True(UserStoryDataService.Instance.IsMainStoryComplete(OpeningId));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_place_caption_keeps_off_the_figures_that_stand_when_it_shows(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Play(game, "story_main_01_01_04", MasterStoryDataService.SEASON00_STORY_ID + 4);
        // From its first frame to the first line read, the caption stands still, the place over the line and the time
        // after it, apart from the text window's edge.
        Label? Place() => game.World.FindComponents<Label>().FirstOrDefault(label => label.Text == "Hotel TideLark");
        bool Shows() =>
            Place() is { } place && place.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(place.Object) > 0;
        game.Until(() => Shows(), what: "the place caption");
        var caption = Place()!.Object.Parent!.Parent!;
        var first = UIGeometry.ScreenRect(caption);
        List<string> faults = [];
        // As they come in, the words lie on no more of the figures than where they come to stand: between two figures,
        // sliding in from a side, they crossed the figure on that side.
        List<(int Frame, Rect Words)> entrance = [];
        for (var frame = 0; !(Story.IsTextEnd && Speech.Contains("I lost a button")); frame++, game.Step(1))
        {
            if (!Shows())
                continue;
            Rect At(string name) => UIGeometry.ScreenRect(caption.FindDescendant(name)!);
            string Words(string name) => caption.FindDescendant(name)!.Require<Label>().Text;
            var (here, line, time) = (UIGeometry.ScreenRect(caption), At("Story_Place_en"), At("Story_Place_time"));
            var textWindow = game.World.FindComponent<StoryTextManager>()!.Object;
            var box = UIGeometry.ScreenRect(textWindow);
            // Over the window it keeps clear of the row on its top edge too, the name plate and the auto button, level
            // with which its line would seem the window's own.
            var row = Math.Max(
                UIGeometry.ScreenRect(textWindow.FindDescendant("NamePlate")!).YMax,
                UIGeometry.ScreenRect(game.World.FindComponent<StoryAutoButton>()!.Object).YMax
            );
            var band = At("Story_Place_band");
            var apart = Math.Max(band.Y - Math.Max(box.YMax, row), box.Y - band.YMax);
            var isOver = band.X < box.XMax && box.X < band.XMax;
            if (here != first)
                faults.Add($"frame {frame}: at {here}, first at {first}");
            if (
                (Words("Story_Place_en"), Words("Story_Place_time")) != ("The front desk", "3:20 am")
                || line.X >= time.X
            )
                faults.Add(
                    $"frame {frame}: '{Words("Story_Place_en")}' at {line.X:0} and '{Words("Story_Place_time")}' at {time.X:0}"
                );
            if (isOver && apart < 4)
                faults.Add($"frame {frame}: the band {band} {apart:0.#} px from the window {box} and its name row");
            entrance.Add((frame, At("Story_Object")));
        }
        var figures = ScreenLint.ShownFigures();
        float OnFigures(Rect words) =>
            figures.Sum(figure => figure.Intersect(words) is { IsEmpty: false } on ? on.Width * on.Height : 0);
        var settled = OnFigures(entrance[^1].Words);
        faults.AddRange(
            entrance
                .Where(at => OnFigures(at.Words) > settled + 1)
                .Select(at =>
                    $"frame {at.Frame}: the words at {at.Words} lie on the figures, at rest on {settled:0} px²"
                )
        );
        Assert.Empty(faults.Distinct().Take(5));
        // Come in late, it still stays long enough to be read beside the first line.
        var shownFor = 0f;
        for (; Shows() && shownFor < 4; shownFor += FrameClock.UnscaledDelta)
            game.Step(1);
        Assert.True(shownFor >= 4, $"The caption went {shownFor:0.0} s after the first line.");
        ReadTo(game, "I lost a button")
            .Shot($"story-place-{width}")
            .AssertPlaceCaptionClearOfFigures("Hotel TideLark")
            .AssertPlaceCaptionOffFigures("Hotel TideLark");
        // Between the two figures the caption is only as wide as its words, so that it takes the least of their arms:
        // the place on one line and the time after the line, or, where that is too wide, the line and the time each on a
        // row of its own.
        var words = game.World.FindComponents<Label>().Single(label => label.Text == "Hotel TideLark").Object;
        var body = words.Parent!;
        float Wide(string name) => body.Find(name)!.Require<Label>().PreferredWidth;
        var (place, lineWide, timeWide) = (Wide("Story_Place_jp"), Wide("Story_Place_en"), Wide("Story_Place_time"));
        var isStacked =
            UIGeometry.ScreenRect(body.Find("Story_Place_time")!).YMax
            < UIGeometry.ScreenRect(body.Find("Story_Place_en")!).Y + 1;
        var needed = (words.Require<Label>().Wrap, isStacked) switch
        {
            (true, _) => Math.Max(words.Require<Label>().Block.Size.X, Math.Max(lineWide, timeWide)),
            (_, true) => Math.Max(place, Math.Max(lineWide, timeWide)),
            _ => Math.Max(place, lineWide + Theme.Gap + timeWide),
        };
        Assert.InRange(body.Parent!.Rect.Width, needed, needed + 2 * Theme.Gap);
        // Nor does the text window's edge run through its words.
        var window = UIGeometry.ScreenRect(game.World.FindComponent<StoryTextManager>()!.Object);
        var crossed = body.GetAllInChildren<Label>()
            .Where(label => UIGeometry.ScreenRect(label.Object).Overlaps(window));
        Assert.Empty(crossed.Select(label => label.Text));
    }

    /// <summary>
    /// Every place caption of the sample world, over the figures that stand as it shows, the two portraits of the
    /// episodes that a quest's result goes on to included: where two figures leave less room between them than the
    /// caption's one row needs, it sets its line and time on rows of their own, never its place a word to a line nor
    /// in a band narrower than its words, and lies on nobody, in letters no smaller than the least that reads.
    /// </summary>
    [Theory]
    [InlineData("story_main_01_01_00", "Hotel TideLark")]
    [InlineData("story_main_01_01_00", "The Ferry Quay")]
    [InlineData("story_main_01_01_01", "The Ferry Quay")]
    [InlineData("story_main_01_01_04", "Hotel TideLark")]
    [InlineData("story_main_01_01_08", "The Roof")]
    [InlineData("story_another_01_01_01", "Lantern Market")]
    [InlineData("story_card_1001_01", "Hotel TideLark")]
    [InlineData("story_card_53002_01", "The Roof Garden")]
    [InlineData("story_event_00001_01", "The Square")]
    public void Each_place_caption_lies_on_no_figure_at_either_shape(string script, string place)
    {
        foreach (var width in (int[])[1280, 960])
        {
            using var game = Game.Start(Preset.Veteran, shape: (width, 720));
            Play(game, script);
            bool Shows() =>
                game.World.FindComponents<Label>().FirstOrDefault(label => label.Text == place) is { } words
                && words.Object.ActiveInHierarchy
                && UIGeometry.GroupAlpha(words.Object) > 0.9f;
            // Through the lines that it shows beside, figures that come in under it included.
            var read = 0;
            for (var line = 0; line < 40 && read < 4; line++)
            {
                game.Until(() => Story is { IsWaitText: true, IsTextEnd: true } or { IsWaitChoice: true });
                if (Shows())
                {
                    read++;
                    if (ScreenLint.ShownFigures().Count > 0)
                        game.AssertPlaceCaptionClearOfFigures(place);
                    game.AssertPlaceCaptionReads(place);
                    var tiny = ScreenLint.Look("story").Where(found => found.Kind == ScreenLint.TinyText);
                    Assert.Empty(tiny.Select(found => found.ToString()));
                }
                else if (read > 0)
                    break;
                if (Story.IsWaitChoice)
                    game.Tap(game.World.FindComponent<StoryChoice>()!.Object.GetInChildren<CommonButtonUI>()!);
                else
                    game.TapAt(Anchor.Center, 0, 0);
            }
            Assert.True(read > 0, "The caption never showed beside a line.");
        }
    }

    /// <summary>
    /// The name plate keeps its place at the window's left whoever speaks, so the figures tell who it is: the one whose
    /// line is in the window stands lit and the others a little darker, and a line of narration leaves all lit. Once
    /// both stood lit alike, and "Philippa" read under the laughing Perrin at her side.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_figure_who_speaks_stands_lit_and_the_others_a_little_darker(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Play(game, "story_main_01_01_04", MasterStoryDataService.SEASON00_STORY_ID + 4);
        // Philippa stands on the left and Perrin on the right.
        string Shades() =>
            string.Join(
                ", ",
                StoryCharaManager
                    .Instance.Chara2DShown()
                    .OrderBy(slot => UIGeometry.ScreenRect(slot.View.Object).Center.X)
                    .Select(slot =>
                        slot.View.Raw.Color.R switch
                        {
                            >= 0.99f => "lit",
                            <= 0.75f => "dark",
                            var shade => $"{shade:0.00}",
                        }
                    )
            );
        (string Words, string Seen)[] lines =
        [
            ("I lost a button", "dark, lit"),
            ("under the desk", "lit, dark"),
            ("A shell?", "dark, lit"),
            ("very faintly", "lit, lit"),
        ];
        foreach (var (words, seen) in lines)
        {
            ReadTo(game, words).Wait(0.5f);
            Assert.Equal((words, seen), (words, Shades()));
        }
        game.Shot($"story-speaker-{width}");
    }

    [Fact]
    public void Opening_a_story_never_stands_black_without_a_sign_of_the_wait()
    {
        using var game = Game.Start(Preset.Veteran);
        var screens = TLTransitionManager.Instance;
        var fade = game.World.FindComponents<FadeImage>().Single()!;
        game.Latency = 30;
        screens.LoadSceneAsync(
            SceneId.Story,
            new SceneStory.TakeoverParam(Opening, OpeningId, StoryType.Main, SceneId.Home, null, TransitionType.None)
        );
        var bare = 0;
        game.Until(() =>
        {
            var isCovered = fade.Enabled && fade.Color.A >= 1;
            var isStarted = StoryManager.IsInstance && Story.IsStarted;
            // Until the story's scene is under way, the screen before it is what shows; once it is, its first
            // picture is still behind the black that every story opens under, and one long frame there stands bare.
            var isDark = !isStarted || StoryFadeManager.Instance.HidesStage;
            if (StoryManager.IsInstance && !isCovered && isDark && !IsSpinning(game) && !screens.EnabledLoading)
                bare++;
            return isStarted && screens.IsIdle && !StoryFadeManager.Instance.HidesStage;
        });
        game.Latency = 1;
        Assert.Equal(0, bare);
        ReadTo(game, "The letter");
        Assert.False(IsSpinning(game));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_step_to_the_next_part_never_stands_black_without_a_sign_of_the_wait(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Play(game, Opening, OpeningId);
        ReadUntil(game, () => Story.IsWaitChoice).Tap("StorySkip").Tap("OK");
        // Nothing is on the stage between the parts: no figure and no words, or the black cover over whatever the next
        // part has loaded of its own, until that part shows.
        var (empty, bare) = (0, 0);
        game.Until(
            () =>
            {
                var isEmpty =
                    (!Story.IsTextEnd && !AnyFigureShows())
                    || (StoryFadeManager.Instance.HidesStage && Speech.Length == 0);
                (empty, bare) = (empty + (isEmpty ? 1 : 0), bare + (isEmpty && !IsSpinning(game) ? 1 : 0));
                return Story.IsTextEnd && Speech.Contains("Welcome to the TideLark");
            },
            seconds: 30
        );
        Assert.True(empty > 0);
        Assert.Equal(0, bare);
        Assert.False(IsSpinning(game));
        game.Tap("StorySkip").Tap("OK").WaitFor(ViewId.Home);
    }

    static bool IsSpinning(Game game) =>
        game.World.FindComponent<StoryCommonParts>()?.Object.GetInChildren<LoadingIndicator>() is { } spinner
        && spinner.Object.ActiveInHierarchy
        && UIGeometry.GroupAlpha(spinner.Object) > 0.05f;

    static bool AnyFigureShows()
    {
        var charas = StoryCharaManager.Instance;
        return Enumerable
            .Range(0, charas.NumChara)
            .Any(index => charas.GetChara2DChara(index) is { } slot && slot.IsDispChara() && slot.Src.IsLoaded);
    }

    [Fact]
    public void Skipping_shows_the_plot_then_goes_to_the_next_part_and_then_leaves()
    {
        using var game = Play(Game.Start(Preset.Veteran), Opening, OpeningId);
        ReadUntil(game, () => Story.IsWaitChoice).Tap("StorySkip").See("last ferry").Shot("story-plot").Tap("Cancel");
        Assert.True(Story.IsWaitChoice);
        // The back key answers the summary as its Cancel does, and leaves the story where it was.
        game.Tap("StorySkip").See("last ferry").Back().Wait(0.5f);
        Assert.False(game.CanTap("Cancel"), "the summary stays up after the back key");
        Assert.True(Story.IsWaitChoice && game.ViewId == ViewId.Story && !Story.IsSkip);

        game.Tap("StorySkip").Tap("OK");
        ReadTo(game, "Welcome to the TideLark");
        Assert.False(game.CanTap("Choice0"));
        ReadUntil(game, () => Story.IsWaitChoice).Tap("Auto").Tap("StorySkip").Tap("OK").WaitFor(ViewId.Home);
        Assert.Single(game.Requests, request => request.Contains("/log/story-skip"));
        Assert.DoesNotContain(game.Requests, request => request.Contains("read-to-last"));

        Play(game.Restart(), Opening, OpeningId).Until(() => Story.IsWaitChoice, seconds: 60);
    }

    [Fact]
    public void A_skip_from_inside_an_answer_passes_over_its_part_alone_and_the_story_still_ends_after_the_last()
    {
        using var game = Play(Game.Start(Preset.Veteran, shape: (960, 720)), Opening, OpeningId);
        ReadUntil(game, () => Story.IsWaitChoice).Tap("What were those things?");
        ReadTo(game, "Gloomlings").Tap("StorySkip").See("last ferry").Tap("OK");
        ReadTo(game, "Welcome to the TideLark").Tap("StorySkip").See("house rule").Tap("Cancel");
        ReadUntil(game, () => Story.IsWaitChoice).Tap("Do I get a tea break?");
        ReadUntil(game, () => Story.IsWaitMovie).TapAt(Anchor.Center, 0, 0).Tap("MovieSkip");
        // The answer skipped out of never returns: nothing of the first part is heard again on the way out.
        game.Until(() => game.ViewId == ViewId.Home || Speech.Contains("bell rang"), seconds: 30);
        Assert.Equal(ViewId.Home, game.ViewId);
        Assert.Single(game.Requests, request => request.Contains("/log/story-skip"));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_tour_of_commands_runs_to_its_end_on_auto(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        // At 4:3 the halves of a split, and those beside an item, must still hold their figures' heads whole.
        UserSaveDataService.Instance.IsStoryAutoModeEnable = true;
        const string Tour = "story_event_99999_01";
        const int TrailFrames = 12;
        MasterStoryDataService.Instance.MasterStoryEvents.Add(
            new() { script_file = Tour, str_title = "The Grand Tour" }
        );
        Play(game, Tour).Wait(1).See("The Grand Tour").Shot("story-title");
        foreach (
            var (words, shot) in new[]
            {
                ("Two places", "split"),
                ("A key", "item-split"),
                ("A bell", "item-half"),
                ("the stage does tricks", "effects"),
                ("went soft", "focus"),
                ("Old film", "filters"),
                ("sliding away", "motion-blur"),
                ("look strange", "figure-filters"),
                ("fade at my edges", "figure-vignette"),
                ("Words in", "text-pos"),
            }
        )
        {
            game.Until(() => Story.IsEnd || Story.IsWaitChoice || (Story.IsTextEnd && Speech.Contains(words)));
            Assert.Null(Story.Fault);
            if (Story.IsWaitChoice)
                game.Wait(1).Shot("story-tour-choice").Tap("On to the words.");
            game.Until(() => Story.IsTextEnd && Speech.Contains(words));
            // A trail is made of the frames drawn before it, and the window draws none between shots.
            if (shot.EndsWith("motion-blur") || shot.EndsWith("vignette"))
                for (var frame = 0; frame < TrailFrames; frame++)
                    game.Step().Window?.Draw();
            game.Shot($"story-{shot}");
            // The acting earlier lifts the model inside its view, and puts it back before the figure leaves.
            if (shot == "effects")
                Assert.Equal(
                    0,
                    StoryCharaManager.Instance.FindDisplayed("C001_W01")!.Src.Object.LocalPosition.Y,
                    0.001f
                );
        }
        game.Until(() => Story.IsWaitMovie).Wait(2.2f).Shot("story-chapter-movie");
        game.Until(() => Story.IsWaitFin).Wait(1.5f).Shot("story-fin");
        game.Until(() => Story.IsWaitToBeContinued).Wait(1.5f).Shot("story-continued");
        game.Until(() => Story.IsEnd);
        Assert.Null(Story.Fault);
        game.WaitFor(ViewId.Home);
    }

    [Fact]
    public void A_missing_scenario_with_no_history_to_go_back_to_still_returns()
    {
        using var game = Game.Start(Preset.Veteran);
        TLTransitionManager.Instance.ClearHistory();
        TLTransitionManager.Instance.LoadSceneAsync(
            SceneId.Story,
            new SceneStory.TakeoverParam(
                "story_card_9999_01",
                0,
                StoryType.None,
                SceneId.Home,
                null,
                TransitionType.BackTo
            )
        );
        game.Until(() => game.Requests.Any(request => request.Contains("read-to-last"))).WaitFor(ViewId.Home);
        Assert.DoesNotContain(game.Requests, request => request.Contains("/story/read"));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tutorial_talk_plays_over_home_with_neither_skip_nor_auto(int width)
    {
        using var game = Game.Launch(Preset.AtStep(UserDataService.StartUpTutorialStep.QuestBattle));
        game.Shape(width, 720).ReachTitle().EnterFromTitle().Until(() => StoryManager.IsInstance);
        ReadTo(game, "grow bolder").Shot("story-tutorial");
        Assert.False(game.CanTap("StorySkip") || game.CanTap("Auto"));
        ReadUntil(game, () => !StoryManager.IsInstance);
    }

    /// <summary>
    /// A choice beside a figure in the middle of the stage stands in the room at its side, narrowed at 4:3: its words
    /// still break evenly and keep off its sparkles, and a short one stands on one line, beside one figure or two. At
    /// 960 "It still works. I came." once broke after "I", and "Let's go and / ask them nicely." in two.
    /// </summary>
    [Theory]
    [InlineData("story_chara_0001_01", 1280)]
    [InlineData("story_chara_0001_01", 960)]
    [InlineData("story_main_01_01_01", 1280)]
    [InlineData("story_main_01_01_01", 960)]
    public void A_choice_beside_the_figures_reads_at_either_shape(string script, int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Play(game, script);
        ReadUntil(game, () => Story.IsWaitChoice).Wait(3).Shot($"story-choice-{script}-{width}");
        game.AssertChoicesClearOfFaces().AssertChoicesStacked().AssertChoicesRead();
    }

    /// <summary>
    /// The caption's words are set once, before its first frame: a figure that comes in under it while it shows moves
    /// it, and may shrink it, but its place, line and time keep their rows until it goes.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_place_caption_keeps_its_rows_from_its_first_frame_to_its_last(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Play(game, "story_main_01_01_01");
        Label? Place() => game.World.FindComponents<Label>().FirstOrDefault(label => label.Text == "The Ferry Quay");
        bool Shows() =>
            Place() is { } place && place.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(place.Object) > 0;
        game.Until(Shows, what: "the place caption");
        int Rows()
        {
            var place = Place()!;
            var body = place.Object.Parent!;
            var (line, time) = (UIGeometry.ScreenRect(body.Find("Story_Place_en")!), body.Find("Story_Place_time")!);
            return place.Block.LineCount + (UIGeometry.ScreenRect(time).YMax < line.Y + 1 ? 2 : 1);
        }
        var first = Rows();
        List<string> faults = [];
        var figuresSeen = 0;
        for (var frame = 0; Shows() && frame < 1200; frame++, game.Step(1))
        {
            if (Rows() != first)
                faults.Add($"frame {frame}: {Rows()} rows, {first} on the first");
            figuresSeen = Math.Max(figuresSeen, ScreenLint.ShownFigures().Count);
            if (Story is { IsWaitText: true, IsTextEnd: true })
                game.TapAt(Anchor.Center, 0, 0);
        }
        Assert.Empty(faults.Distinct().Take(3));
        Assert.True(figuresSeen > 0, "No figure came in while the caption showed.");
    }

    static Game Play(Game game, string script, int id = 0) =>
        game.GoTo(
            SceneId.Story,
            new SceneStory.TakeoverParam(script, id, StoryType.Main, SceneId.Home, null, TransitionType.None)
        );

    static Game ReadTo(Game game, string words) => ReadUntil(game, () => Story.IsTextEnd && Speech.Contains(words));

    static Game ReadUntil(Game game, Func<bool> isThere)
    {
        while (true)
        {
            game.Until(() => isThere() || Story is { IsWaitText: true, IsTextEnd: true });
            if (isThere())
                return game;
            game.TapAt(Anchor.Center, 0, 0);
        }
    }
}
