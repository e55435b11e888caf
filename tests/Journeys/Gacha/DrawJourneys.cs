using System.Globalization;
using System.IO.Compression;
using System.Text.Json;
using TideLark.Gacha;
using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Gacha;

public sealed class DrawJourneys
{
    const int Jewels = 5000;
    const int LanternSteps = 2;

    /// <summary>Waits out the turning, and closes whatever announces a new story or a bonus.</summary>
    internal static void ReachResults(Game game)
    {
        game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
        game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
    }

    /// <summary>Goes back to the line-up, past the review prompt that a top-rarity prize asks for.</summary>
    static void BackToLineUp(Game game)
    {
        game.Tap("Back").Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Gacha), 10, "the line-up");
        ClosePrompt(game);
    }

    /// <summary>
    /// What the draw asks of the player lies on a dark band of its own, drawn after the moving picture and hiding it
    /// under every letter: over the harbour's railing the bare words did not read.
    /// </summary>
    static void AssertOnItsBand(string words)
    {
        var drawn = DrawnGraphic.OnScreen();
        var index = drawn.FindIndex(item => item.Graphic is Label label && label.Text == words);
        Assert.True(index >= 0, $"\"{words}\" is not drawn");
        var ink = drawn[index].InkRect();
        var screen = Display.Width * Display.Height;
        Assert.Contains(drawn[..index], item =>
            item.Graphic is not Label
            && item.Alpha >= 0.9f
            && UIGeometry.ScreenRect(item.Graphic.Object) is var plate
            && plate.Width * plate.Height < screen / 4
            && plate.Intersect(ink) == ink
        );
    }

    static void ClosePrompt(Game game)
    {
        game.Wait(2);
        if (game.CanTap("No, Thanks"))
            game.Tap("No, Thanks");
        game.WaitFor(ViewId.Gacha).Wait(1);
    }

    /// <summary>Of the card's two tabs the one shown is lit and cannot be pressed; the other can.</summary>
    static void AssertChosenTab(GachaCardDetailPopup popup, string chosen)
    {
        var tabs = popup
            .Object.GetAllInChildren<CommonButtonUI>()
            .Where(tab => tab.Object.Get<Image>()?.Sprite is { } face && (face == Skins.Tab || face == Skins.TabOn))
            .ToList();
        Assert.Equal(2, tabs.Count);
        Assert.Equal(
            [chosen],
            tabs.Where(tab => tab.Object.Get<Image>()!.Sprite == Skins.TabOn).Select(tab => tab.Text)
        );
        Assert.All(tabs, tab => Assert.Equal(tab.Text != chosen, tab.Interactable));
    }

    /// <summary>Each tag's powers are set at their own size, squeezed by nothing, and lie within the tag.</summary>
    static void AssertPricesInFull(List<CommonTextUI> prices) =>
        Assert.All(prices, price =>
            Assert.True(price.ShownSize >= price.SetSize - 0.01f, $"{price.Text} is squeezed to {price.ShownSize}")
        );

    /// <summary>
    /// Each shown balloon of a draw button stands wholly clear of the button's brass shimmer, of the banner's frame
    /// above the buttons and of the prizes, so that it reads as the button's label and lies across no edge.
    /// </summary>
    static void AssertBalloonsClear(Game game)
    {
        var edges = game
            .World.FindComponents<Image>()
            .Where(image => image.Sprite == Skins.Frame && image.Object.ActiveInHierarchy)
            .Select(image => image.Object)
            .Concat(game.World.FindComponents<GachaResultCardUI>().Select(card => card.Object))
            .Where(item => item.ActiveInHierarchy)
            .Select(UIGeometry.ScreenRect)
            .ToList();
        var balloons = game
            .World.FindComponents<GachaButtonUI>()
            .Where(button => button.Balloon.ActiveInHierarchy && UIGeometry.ScreenRect(button.Object).Overlaps(Screen))
            .ToList();
        Assert.NotEmpty(balloons);
        foreach (var button in balloons)
        {
            var balloon = UIGeometry.ScreenRect(button.Balloon);
            var shimmer = button.Object.Children.FirstOrDefault(child => child.Name.EndsWith("Glow"));
            foreach (var edge in edges.Append(UIGeometry.ScreenRect(shimmer ?? button.Object)))
                Assert.False(
                    balloon.Intersect(edge) is { Width: > 0, Height: > 0 },
                    $"the balloon at {balloon} lies across the edge of {edge}"
                );
        }
    }

    static Rect Screen => new(0, 0, Display.Width, Display.Height);

    /// <summary>The card's list of stats, at rest, ends on a whole row: none stands half under its foot.</summary>
    static void AssertStatsEndOnWholeRow(Game game)
    {
        var list = game.Find<GachaCardDetailPopup>()
            .Object.GetInChildren<GachaCardDetailAbilityUI>()!
            .Object.GetInChildren<ScrollView>()!;
        var shown = UIGeometry.ScreenRect(list.Object);
        var rows = list.Content.Children.Where(row => row.ActiveSelf).Select(UIGeometry.ScreenRect).ToList();
        Assert.NotEmpty(rows);
        Assert.DoesNotContain(rows, row => row.Y < shown.Y - 0.5f && row.YMax > shown.Y + 0.5f);
    }

    /// <summary>The glows that ring a rare card show round it, within the popup's window and clear of the words beside it.</summary>
    static void AssertCardGlowsClear(Game game)
    {
        var popup = game.Find<GachaCardDetailPopup>();
        var window = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
        var words = popup
            .Object.GetInChildren<GachaCardDetailAbilityUI>()!
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0)
            .Select(label => (label.Text, Ink: UIGeometry.ScreenRect(label.Object)))
            .ToList();
        // The voice's credit under the card, painted as a picture, is read where its letters lie.
        var credit = popup.Object.GetInChildren<CharacterCVName>()!.Image;
        words.Add(("the voice's credit", credit.Object.Get<WordsPicture>()!.On(UIGeometry.ScreenRect(credit.Object))));
        Assert.NotEmpty(words);
        var block = popup.Object.GetInChildren<CardDetailCardUI>()!.Object;
        var card = UIGeometry.ScreenRect(block);
        popup.AttachHighLight(3);
        popup.AttachHighLight(4);
        // Through a whole swell of the pulse.
        for (var frame = 0; frame < 2 * FrameClock.TargetRate; frame++)
        {
            game.Step();
            // The top rarity's light behind the card stays with its ring, from the frame it is attached on.
            Assert.Contains(block.GetAllInChildren<Image>(), image =>
                image.Sprite == Skins.Light && image.Object.ActiveInHierarchy
            );
            var glows = popup
                .Object.GetAllInChildren<Image>()
                .Where(image => image.Sprite == Skins.Glow && image.Object.ActiveInHierarchy)
                .Select(image => UIGeometry.ScreenRect(image.Object))
                .ToList();
            Assert.True(glows.Count >= 2);
            foreach (var glow in glows)
            {
                // It lies behind the card, so it shows only where it stands out round it.
                Assert.True(glow.X < card.X && glow.XMax > card.XMax, $"the card's glow {glow} hides behind {card}");
                Assert.True(window.Intersect(glow) == glow, $"the card's glow {glow} runs out of its window {window}");
                foreach (var (text, ink) in words)
                    Assert.False(ink.Overlaps(glow), $"the card's glow {glow} lies on \"{text}\" at {ink}");
            }
        }
    }

    /// <summary>The longest skill's words stand whole in a row of the card's skill list.</summary>
    static void AssertLongestSkillWhole(Game game)
    {
        var longest = MasterCardSkillDataService.Instance.MasterCardSkills.Datas.MaxBy(skill => skill.detail.Length)!;
        var row = game.Find<GachaCardDetailPopup>().Object.GetAllInChildren<CardSkillScrollableUI>()[0];
        var detail = row.Object.GetAllInChildren<Label>().Single(label => label.Text == row.MasterSkill!.detail);
        detail.Text = longest.detail;
        game.Step();
        Assert.False(
            detail.Overflows,
            $"\"{longest.detail}\" overflows its row at {UIGeometry.ScreenRect(detail.Object)}"
        );
        // Drawn smaller with its list, it is still set at the size that the game's words read at.
        var pixels = detail.ShownSize * UIGeometry.ScreenRect(detail.Object).Height / detail.Object.Rect.Height;
        Assert.True(pixels >= 20 - 0.5f, $"the skill's words are {pixels} px high");
    }

    /// <param name="least">
    /// The least size the figures may be set at: their own for the powers a player meets, smaller for five figures on
    /// either side, which share the card's width on one line.
    /// </param>
    static void AssertSetInFull(List<GachaResultLimitBreakPower> tags, float? least = null)
    {
        Assert.NotEmpty(tags);
        foreach (var tag in tags)
        {
            var plate = UIGeometry.ScreenRect(tag.Object.Children[0]);
            // The tag is the card's: it stands on the card, inside its edges.
            var card = UIGeometry.ScreenRect(tag.Object.GetInParent<GachaResultCardUI>()!.Object);
            // Five figures on either side may take the plate a little past its card's edges, but never onto another card.
            var others = tag
                .Object.GetInParent<GachaResultCardUI>()!
                .Object.Parent!.GetAllInChildren<GachaResultCardUI>()
                .Select(other => UIGeometry.ScreenRect(other.Object))
                .Where(other => other != card && other.Overlaps(plate));
            Assert.True(
                least is null ? plate.X >= card.X - 0.5f && plate.XMax <= card.XMax + 0.5f : !others.Any(),
                $"the tag at {plate} stands past its card at {card}"
            );
            foreach (var power in new[] { tag.BeforePower, tag.AfterPower })
            {
                var box = UIGeometry.ScreenRect(power.Object);
                Assert.True(
                    power.ShownSize >= (least ?? power.SetSize) - 0.01f && !power.Overflows,
                    $"{power.Text} is squeezed to {power.ShownSize}"
                );
                Assert.True(
                    box.X >= plate.X - 0.5f && box.XMax <= plate.XMax + 0.5f,
                    $"{power.Text} at {box} stands out of its tag at {plate}"
                );
            }
            // The figures read as one line, before, arrow, after, and not as two over the card's face.
            var (before, after) = (
                UIGeometry.ScreenRect(tag.BeforePower.Object),
                UIGeometry.ScreenRect(tag.AfterPower.Object)
            );
            Assert.True(
                Math.Abs(before.Center.Y - after.Center.Y) <= 1 && before.XMax <= after.X,
                $"the tag sets {tag.BeforePower.Text} at {before} and {tag.AfterPower.Text} at {after}, not on one line"
            );
        }
    }

    static int JewelsHeld => UserDataService.Instance.JemFree + UserDataService.Instance.JemPay;

    [Fact]
    public void The_black_while_the_line_up_gathers_its_guide_shows_the_loading_tag_though_its_request_ends_first()
    {
        using var game = Game.Start(Preset.Veteran);
        var screens = TLTransitionManager.Instance;
        var requests = game.Requests.Count;
        game.TapNode(HomeNode.Gacha).Until(() => screens.CurrentScene is SceneGacha);

        // Nothing can be seen under it, so it has nothing to make way for: it keeps to one place.
        var (black, tagged, places) = (0, 0, new HashSet<Rect>());
        game.Until(() =>
        {
            if (screens.IsSystemFadeing)
                return true;
            (black, tagged) = (black + 1, tagged + (screens.EnabledLoading ? 1 : 0));
            places.Add(
                UIGeometry.ScreenRect(screens.LoadingTransform.Children.Single(child => child.Get<Image>() is not null))
            );
            return false;
        });
        Assert.InRange(black, 10, 1000);
        Assert.Equal((black, 1), (tagged, places.Count));
        Assert.Contains("/gacha", game.Requests.Skip(requests));
        game.WaitFor(ViewId.Gacha);
        Assert.False(screens.EnabledLoading);
    }

    /// <summary>
    /// The line-up comes into view without waiting for its guide, whose figure may be slow to arrive: her place turns a
    /// spinner meanwhile, and she greets the player once she has appeared.
    /// </summary>
    [Fact]
    public void The_line_up_shows_while_its_guide_is_on_her_way_and_her_place_says_so()
    {
        using var game = Game.Start(Preset.Veteran);
        var screens = TLTransitionManager.Instance;
        var guideFiles = 0;
        game.Interfere = (call, answer) =>
        {
            var isGuide = call.Url.Contains("c211_w01", StringComparison.OrdinalIgnoreCase);
            guideFiles += isGuide ? 1 : 0;
            return new(answer, isGuide ? 4 : 0);
        };
        game.TapNode(HomeNode.Gacha).Until(() => screens.CurrentScene is SceneGacha);
        game.Until(() => game.ViewId == ViewId.Gacha && !screens.IsFadeShown, 3, "the line-up in view");
        Assert.True(guideFiles > 0, "the guide's figure was at hand already");
        var guide = game.World.FindComponent<GachaGuideChara2D>()!;
        Assert.False(guide.IsLoaded);
        var spinner = game.Find<GachaView>().Object.GetInChildren<LoadingIndicator>()!;
        Assert.True(spinner.Object.ActiveInHierarchy, "her place stands empty while she is on her way");
        game.See("Rates").Until(() => guide.IsLoaded, 10, "the guide").Wait(1);
        Assert.False(spinner.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// The guide's caption plays in once the line-up can be seen, never under the black of the scene change, where its
    /// line-up arrives: it reads for its seconds, clear of her face and hat at 16:9 and at 4:3, then fades out over
    /// frames rather than vanish.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guides_caption_plays_in_view_and_fades_out_as_it_goes(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var screens = TLTransitionManager.Instance;
        game.TapNode(HomeNode.Gacha).Until(() => screens.CurrentScene is SceneGacha);
        AlphaGroup? caption = null;
        float Shown() => caption is { Object.ActiveInHierarchy: true } ? caption.Alpha : 0;
        game.Until(
            () =>
            {
                caption ??= game
                    .World.FindComponent<GachaView>()
                    ?.Object.GetInChildren<GachaTelopPlace>(true)
                    ?.Object.Get<AlphaGroup>();
                if (screens.IsFadeShown)
                    Assert.True(Shown() == 0, $"the caption plays at {Shown():0.00} under the black");
                return !screens.IsFadeShown && game.ViewId == ViewId.Gacha;
            },
            10,
            "the line-up in view"
        );
        // The guide's greeting may hold its place first, for its few seconds.
        game.Until(() => Shown() >= 1, 8, "the caption read")
            .Until(() => game.World.FindComponent<GachaGuideChara2D>()!.DrawnAlpha >= 1, 3, "the guide")
            .Lint("the guide's caption")
            .Shot($"gacha-caption-{width}");
        var (read, fading) = (0, 0);
        game.Until(
            () =>
            {
                (read, fading) = Shown() >= 1 ? (read + 1, fading) : (read, fading + 1);
                return Shown() == 0;
            },
            10,
            "the caption gone"
        );
        Assert.True(read >= 3 * FrameClock.TargetRate - 1, $"read for {read} frames");
        Assert.True(fading >= 3, $"gone in {fading} frames");
    }

    /// <summary>
    /// The guide's greeting is written out in the caption's place over her hat while it is heard, and the two never stand
    /// there at once: the caption waits for her words to go, or her words for the caption.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guides_greeting_is_written_out_in_the_captions_place_and_never_over_it(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.TapNode(HomeNode.Gacha).WaitFor(ViewId.Gacha);
        var screen = game.Find<GachaView>();
        var caption = screen.Object.GetInChildren<GachaTelopPlace>(true)!.Object;
        var captioned = false;
        bool Watch(bool done)
        {
            var captionUp = caption.ActiveInHierarchy && caption.Get<AlphaGroup>()!.Alpha > 0;
            Assert.False(captionUp && screen.GreetingWords != "", "the greeting's words stand on the caption");
            captioned |= captionUp;
            return done;
        }
        game.Until(() => Watch(screen.GreetingWords != ""), 20, "the guide's greeting").Wait(0.5f);
        var said = screen.GreetingWords;
        Assert.Equal(MasterTextDataService.Instance.GetText("GACHA_RESULT_SPEAKER"), screen.GreetingSpeaker);
        game.Lint("the guide's greeting").Shot($"gacha-greeting-{width}");
        game.Until(
            () => Watch(captioned && screen.GreetingWords == "" && !caption.ActiveInHierarchy),
            20,
            "the caption"
        );
        string[] lines =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(number =>
                    MasterTextDataService.Instance.GetText(
                        VoiceWords.KeyOf(
                            string.Create(CultureInfo.InvariantCulture, $"c211_gacha@vo_gacha0{number}_c211")
                        )
                    )
                ),
        ];
        Assert.DoesNotContain("", lines);
        Assert.Contains(said, lines);
    }

    /// <summary>
    /// The guide's greeting and the caption that comes with the line-up are her words, laid out as every voice line is:
    /// under her name, on a tag at the left end of their top edge. The caption once stood as a grey plate with no name,
    /// like a button that could not be pressed, and her name stood at the greeting's right end.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guides_greeting_and_caption_carry_her_name_at_their_left_as_every_voice_line(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.TapNode(HomeNode.Gacha).WaitFor(ViewId.Gacha);
        var screen = game.Find<GachaView>();
        var name = MasterTextDataService.Instance.GetText("GACHA_RESULT_SPEAKER");
        var (greeting, caption) = (false, false);
        game.Until(
            () =>
            {
                foreach (var words in screen.Object.GetAllInChildren<TalkCaption>())
                {
                    if (words.Words == "" || UIGeometry.GroupAlpha(words.Object) < 0.9f)
                        continue;
                    var isCaption = words.Object.Get<AlphaTween>() is not null;
                    Assert.Equal(name, words.Speaker);
                    var (plate, tag) = (
                        UIGeometry.ScreenRect(words.Object),
                        UIGeometry.ScreenRect(words.Object.FindDescendant("Speaker")!)
                    );
                    Assert.True(tag.X - plate.X < plate.Width / 4, $"her name at {tag} on {plate}: \"{words.Words}\"");
                    (greeting, caption) = (greeting || !isCaption, caption || isCaption);
                }
                return greeting && caption;
            },
            30,
            "her greeting and the caption"
        );
    }

    /// <summary>
    /// Whichever of her lines the guide greets with, at either shape, it stands whole on its plate and clear of the tag
    /// that names her: drawn at random, the longest had never come in a journey, and at 4:3, where the least size that
    /// reads keeps it on two lines, it ran up under her name.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Every_greeting_of_the_guide_stands_whole_under_her_name(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.TapNode(HomeNode.Gacha).WaitFor(ViewId.Gacha);
        var screen = game.Find<GachaView>();
        game.Until(() => screen.GreetingWords != "", 20, "the guide's greeting");
        var greeting = screen
            .Object.GetAllInChildren<TalkCaption>()
            .Single(words => words.Object.Get<AlphaTween>() is null);
        var tag = greeting.Object.FindDescendant("Speaker")!;
        foreach (var number in Enumerable.Range(1, 3))
        {
            greeting.SayCue($"c211_gacha@vo_gacha0{number}_c211", screen.GreetingSpeaker);
            game.Step(2).Lint($"greeting {number}");
            var drawn = DrawnGraphic.OnScreen().Where(item => item.Graphic is Label).ToList();
            var (said, named) = (
                drawn.Single(item => ((Label)item.Graphic).Text == greeting.Words).InkRect(),
                drawn.Single(item => item.Graphic.Object.IsWithin(tag)).InkRect()
            );
            Assert.False(said.Overlaps(named), $"her name at {named} lies on \"{greeting.Words}\" at {said}");
            if (number == 2)
                game.Shot($"gacha-greeting-long-{width}");
        }
    }

    /// <summary>
    /// Her name comes with her words: in no frame is the greeting or the caption drawn without the tag that names her, or
    /// brighter than it. The caption fades in from nothing, rather than standing whole for a frame before its fade.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guides_name_comes_in_the_frame_of_her_words_and_the_caption_fades_in_from_nothing(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        // Watched from the tap on, as the caption may come while the line-up is still settling.
        game.TapNode(HomeNode.Gacha);
        var name = MasterTextDataService.Instance.GetText("GACHA_RESULT_SPEAKER");
        List<float> captionAlphas = [];
        var greeted = false;
        game.Until(
            () =>
            {
                if (World.Current.FindComponent<GachaView>() is not { } screen)
                    return false;
                var labels = DrawnGraphic.OnScreen().Where(item => item.Graphic is Label && item.Alpha > 0).ToList();
                foreach (var words in screen.Object.GetAllInChildren<TalkCaption>())
                {
                    var said = labels.Find(item =>
                        item.Graphic.Object.IsWithin(words.Object) && ((Label)item.Graphic).Text == words.Words
                    );
                    if (said.Graphic is null || words.Words == "")
                        continue;
                    var tag = words.Object.FindDescendant("Speaker")!;
                    var named = labels.Find(item =>
                        item.Graphic.Object.IsWithin(tag) && ((Label)item.Graphic).Text == name
                    );
                    Assert.True(
                        named.Graphic is not null && named.Alpha >= said.Alpha,
                        $"\"{words.Words}\" drawn at {said.Alpha} in frame {FrameClock.Frame}, her name at {named.Alpha}"
                    );
                    if (words.Object.Get<AlphaTween>() is not null)
                        captionAlphas.Add(said.Alpha);
                    else
                        greeted = true;
                }
                return greeted && captionAlphas.Count > 0;
            },
            30,
            "her greeting and the caption"
        );
        Assert.True(captionAlphas[0] < 0.5f, $"the caption came in at {captionAlphas[0]}");
    }

    /// <summary>
    /// On entering, no tab of the line-up nor draw button of the panel in view stands as a blank plate while its words
    /// are on their way: each shows with them.
    /// </summary>
    [Fact]
    public void The_line_up_tabs_and_draw_buttons_show_only_with_their_words()
    {
        using var game = Game.Start(Preset.Veteran);
        List<string> bare = [];
        game.TapNode(HomeNode.Gacha);
        game.Until(
            () =>
            {
                var tabs = World.Current.FindComponents<GachaTabButtonUI>().Where(tab => tab.Object.ActiveInHierarchy);
                var buttons = World
                    .Current.FindComponents<GachaButtonUI>()
                    .Where(button =>
                        button.Object.ActiveInHierarchy && button.Object.GetInParent<GachaPanelUI>()!.IsDefault
                    );
                bare.AddRange(
                    from plate in tabs.Select(tab => (tab.Object, Words: tab.Object.Find("Label")!))
                        .Concat(buttons.Select(button => (button.Object, Words: button.Object.Find("Words")!)))
                    where plate.Words.Get<Image>() is not { Sprite: not null, Object.ActiveSelf: true }
                    select plate.Object.Name
                );
                return tabs.Count() >= 5 && buttons.Count() == 2;
            },
            20,
            "the tabs and the draw buttons"
        );
        Assert.Empty(bare);
    }

    /// <summary>
    /// Between the banner's frame and the draw buttons the line-up's background is plain ground: nothing of its picture
    /// stands there to be read as a plate of the screen's own, as the pillars' bare feet did under the banner that hides
    /// the rest of them. Each row of the picture across that gap is one even colour, at 16:9 and at 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_ground_between_the_banner_and_the_draw_buttons_is_plain(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.TapNode(HomeNode.Gacha);
        game.Until(() => World.Current.FindComponents<GachaPanelUI>().Any(panel => panel.IsDefault), 20, "the line-up")
            .Wait(2);
        var panel = World.Current.FindComponents<GachaPanelUI>().Single(panel => panel.IsDefault).Object;
        var frame = UIGeometry.ScreenRect(
            panel.GetAllInChildren<Image>().First(image => image.Sprite == Skins.Frame).Object
        );
        var buttons = World
            .Current.FindComponents<GachaButtonUI>()
            .Where(button => button.Object.ActiveInHierarchy && button.Object.IsWithin(panel))
            .Select(button => UIGeometry.ScreenRect(button.Object))
            .ToList();
        Assert.NotEmpty(buttons);
        var backdrop = World
            .Current.FindComponents<MovieScreen>()
            .Single(movie => movie.MoviePath.EndsWith("Gacha_UI_BG.usm"));
        var picture = UIGeometry.ScreenRect(backdrop.Object);
        var ground = Ground(backdrop.MoviePath);
        // The gap's rows, from the frame's foot to the buttons' tops, across the frame's width, in the picture's pixels.
        // The screen's y may run up or down: the gap lies between the frame's edge and the buttons' nearer ones.
        var flipped = frame.Y > buttons[0].Y;
        var (top, bottom) = flipped
            ? (buttons.Max(button => button.YMax), frame.Y)
            : (frame.YMax, buttons.Min(button => button.Y));
        Assert.True(bottom - top > 4, $"No gap between the banner's frame {frame} and the buttons {buttons[0]}");
        var scale = ground.Width / picture.Width;
        for (var y = top + 2; y < bottom - 2; y += 2)
        {
            var row = (int)((flipped ? picture.YMax - y : y - picture.Y) * scale);
            var lights = Enumerable
                .Range(0, 64)
                .Select(i => (int)((frame.X + frame.Width * i / 63f - picture.X) * scale))
                .Select(x => ground.GetPixel(Math.Clamp(x, 0, ground.Width - 1), Math.Clamp(row, 0, ground.Height - 1)))
                .Select(color => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B)
                .ToList();
            Assert.True(
                lights.Max() - lights.Min() < 0.06f,
                $"Row {row} of the background, between the banner and the buttons, runs from {lights.Min():0.00} to {lights.Max():0.00}"
            );
        }
    }

    /// <summary>The still picture of a movie's first frame: its still layers that fill it and stay put, from back to front.</summary>
    static Texture Ground(string path)
    {
        using var zip = new ZipArchive(File.OpenRead(path));
        byte[] Read(string name)
        {
            using var stream = zip.GetEntry(name)!.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return bytes.ToArray();
        }
        using var timeline = JsonDocument.Parse(Read("movie.json"));
        var (width, height) = (
            timeline.RootElement.GetProperty("Width").GetInt32(),
            timeline.RootElement.GetProperty("Height").GetInt32()
        );
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        foreach (var layer in timeline.RootElement.GetProperty("Layers").EnumerateArray())
        {
            var still = layer.GetProperty("Still").GetInt32();
            var size = layer.GetProperty("Size");
            var fills = size.GetProperty("X").GetSingle() == width && size.GetProperty("Y").GetSingle() == height;
            var staysPut = new[] { "Positions", "Scales", "Angles", "Alphas" }.All(key =>
                layer.GetProperty(key).ValueKind == JsonValueKind.Null
            );
            if (still < 0 || !fills || !staysPut || layer.GetProperty("IsAdditive").GetBoolean())
                continue;
            var picture = Texture.Decode(Read($"stills/{still}"));
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var color = picture.GetPixel(x * picture.Width / width, y * picture.Height / height);
                var at = (y * width + x) * Texture.BytesPerPixel;
                for (var channel = 0; channel < 3; channel++)
                {
                    var value = channel switch
                    {
                        0 => color.R,
                        1 => color.G,
                        _ => color.B,
                    };
                    pixels[at + channel] = (byte)(pixels[at + channel] * (1 - color.A) + value * 255 * color.A);
                }
                pixels[at + 3] = 255;
            }
        }
        return new Texture(width, height, pixels);
    }

    /// <summary>A player who knows the dialog taps its Yes as soon as it shows, while it still opens: the draw begins.</summary>
    [Fact]
    public void A_yes_tapped_as_the_cost_dialog_opens_starts_the_draw()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw");
        game.TapAsSoonAsSeen(() => game.Named("Yes").FirstOrDefault(), "Yes");
        game.See("Tap to make a wish");
    }

    /// <summary>
    /// A player who knows the draw taps Skip as soon as it shows, while the draw screen still fades in, at either shape:
    /// the tap is not lost, and the prizes come.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_skip_tapped_as_the_draw_screen_fades_in_goes_to_the_prizes(int width)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)), shape: (width, 720));
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes");
        game.TapAsSoonAsSeen(() => game.Named("Skip").FirstOrDefault(), "Skip");
        ReachResults(game);
        Assert.True(game.CanTap("Back"));
    }

    /// <summary>
    /// Back on the line-up from a multiple draw's prizes, the buttons above the banner open their readers at a player's
    /// first press, held as a mouse holds it, whenever it comes.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(9f)]
    public void Back_from_the_prizes_the_rates_open_at_the_first_press(float later)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        game.GoTo(SceneId.Gacha).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        ReachResults(game);
        BackToLineUp(game);
        game.Until(() => game.CanTap("Rates"), 10, "the rates").Wait(later);
        var rates = game.Named("Rates").First().GetInParent<Control>()!.Object;
        game.Hold(UIGeometry.VisibleScreenRect(rates).Center, 0.15f).Wait(1.5f);
        Assert.Equal(ViewId.WebPopup, game.ViewId);
    }

    /// <summary>The friend points that come with a multiple draw paid in jewels are named once the prizes are shown.</summary>
    [Fact]
    public void A_multiple_draw_paid_in_jewels_names_the_friend_points_it_brings()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        var before = UserDataService.Instance.FriendPoint;
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        game.See("You also received: Friend Points", 90).Shot("gacha-bonus");
        Assert.Equal(before + 100, UserDataService.Instance.FriendPoint);
    }

    [Fact]
    public void Eleven_balls_open_in_order_turn_over_and_lead_back_to_their_tab()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        var before = JewelsHeld;
        game.TapNode(HomeNode.Gacha).WaitFor(ViewId.Gacha).Wait(1).Shot("gacha-line-up");
        game.Tap("Tab 2").Wait(0.5f).Shot("gacha-second-tab").Tap("Multiple draw").Wait(1).Shot("gacha-cost");
        game.Tap("Yes").See("Tap to make a wish").Wait(1).Shot("gacha-wish");
        AssertOnItsBand("Tap to make a wish");
        game.TapAt(Anchor.Center, 0, 0);
        game.See("Flick to the lower left").Wait(0.5f).Shot("gacha-ring");
        AssertOnItsBand("Flick to the lower left");

        var ring = game.Find<GachaPlayView>().GachaObjectManager!;
        Assert.Equal(11, ring.GetSphereList().Count);
        game.Drag(new(900, 500), new(400, 300)).Wait(0.3f).Shot("gacha-opening");
        // The first prize opens first: the balls still closed always hold the latest prizes.
        for (var frame = 0; ring.Exists() && ring.GetSphereList().Count > 0; frame++)
        {
            var closed = ring.GetSphereList().Select(ball => ball.m_GachaResultData.seq_num).Order().ToList();
            Assert.Equal(Enumerable.Range(12 - closed.Count, closed.Count), closed);
            Assert.True(frame < 30 * 30, "the balls kept closed");
            game.Step();
        }
        game.PassArrivalUntil(() => game.Shows("You also received")).Wait(0.5f).Shot("gacha-bonus");
        ReachResults(game);
        var widgets = game.World.FindComponents<GachaItemUI>();
        Assert.Equal(11, widgets.Count);
        Assert.All(widgets, widget => Assert.True(widget.ItemContainerObject.ActiveSelf));
        Assert.Equal(before - 500, JewelsHeld);

        game.Wait(0.5f)
            .Shot("gacha-results")
            .Tap("Prize")
            .WaitFor(ViewId.GachaCardDetailPopup)
            .Wait(1)
            .Shot("gacha-card");
        AssertChosenTab(game.Find<GachaCardDetailPopup>(), "Abilities");
        game.Tap("Skills").Wait(0.5f).Shot("gacha-card-skills");
        AssertChosenTab(game.Find<GachaCardDetailPopup>(), "Skills");
        game.Back();
        // A copy that broke a limit opens with the level caps and the powers on either side of it.
        game.Tap(game.World.FindComponents<GachaResultLimitBreakPower>()[0])
            .WaitFor(ViewId.GachaCardDetailPopup)
            .See("Level cap")
            .Wait(1)
            .Shot("gacha-card-limit-break")
            .Back();
        BackToLineUp(game);
        var tabs = game.Find<GachaVerticalTabController>();
        Assert.Equal(LanternSteps, tabs.GetTabButtonUIAtIndex(1)!.GachaID);
        Assert.False(tabs.GetTabButtonAtIndex(1)!.Interactable);
        game.Tap("History").See("Your latest prizes").Wait(0.5f).Shot("gacha-history").Back();
        game.Tap("Rates").See("21%").Wait(0.5f).Shot("gacha-rates").Back();
        game.AssertMatchesServer();
    }

    /// <summary>
    /// The eleven balls of the ring stand apart on the screen at either shape, from the moment it shows and all the
    /// while it turns: seen too low, the two ends of the ring piled two balls on each other.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_balls_of_the_ring_never_lie_on_each_other(int width)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)), shape: (width, 720));
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").See("Tap to make a wish");
        game.TapAt(Anchor.Center, 0, 0).See("Flick to the lower left").Wait(0.5f).Shot($"gacha-ring-{width}");
        var view = game.Find<GachaPlayView>();
        var ring = view.GachaObjectManager!;
        AssertBallsApart(view, ring);
        // Slow drags turn the ring by a few degrees a frame, so every ball passes the ends while it is watched.
        for (var frame = 0; ring.Exists() && ring.GetSphereList().Count > 1 && frame < 30 * 20; frame++)
        {
            if (frame % 40 == 0)
                game.Drag(new(700, 420), new(560, 370), frames: 20);
            else
                game.Step();
            AssertBallsApart(view, ring);
        }
    }

    /// <summary>
    /// The flick's prompt stands until a flick turns the ring, and goes with it while the balls still open: left up, it
    /// kept asking for a flick through the seconds before the prizes. A drag the wrong way leaves it asking.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_flicks_prompt_goes_once_a_flick_turns_the_ring(int width)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)), shape: (width, 720));
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").See("Tap to make a wish");
        game.TapAt(Anchor.Center, 0, 0).See("Flick to the lower left").Wait(0.5f);
        var ring = game.Find<GachaPlayView>().GachaObjectManager!;
        game.Drag(new(400, 300), new(900, 300)).Wait(0.3f);
        Assert.True(game.Shows("Flick to the lower left"), "a drag that turned nothing took the prompt away");
        game.Drag(new(900, 500), new(400, 300)).Wait(0.1f);
        Assert.True(ring.GetSphereList().Count > 0, "every ball opened before the prompt was looked at");
        Assert.False(game.Shows("Flick to the lower left"), "the prompt still asks for a flick as the ring turns");
        ReachResults(game);
    }

    /// <summary>
    /// A player who flicks the ring once and then taps on it every few frames to hurry it stops it at each touch: the
    /// ring, standing with balls still closed, asks again for a flick, where the prompt had gone with the first flick and
    /// nine balls stood still and silent until the draw ended by itself. A flick then opens the rest.
    /// </summary>
    [Fact]
    public void A_ring_that_taps_have_stopped_asks_again_for_a_flick()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)), shape: (960, 720));
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").See("Tap to make a wish");
        game.TapAt(Anchor.Center, 0, 0).See("Flick to the lower left").Wait(0.5f);
        var ring = game.Find<GachaPlayView>().GachaObjectManager!;
        game.Drag(new(600, 400), new(300, 520), frames: 4);
        var middle = Display.Size / 2;
        for (var frame = 0; frame < 30 * 4; frame++)
        {
            if (frame % 10 is 0 or 2)
                UserInput.SendPointer(middle, isDown: frame % 10 == 0);
            game.Step();
            if (frame % 10 > 2 && ring.GetSphereList().Count > 0)
                Assert.True(
                    ring.GetAngularVelocity() > 0 || game.Shows("Flick to the lower left"),
                    $"{frame} frames into the taps the ring stands with {ring.GetSphereList().Count} balls closed and asks for nothing"
                );
        }
        Assert.InRange(ring.GetSphereList().Count, 1, 10);
        game.Drag(new(900, 500), new(400, 300));
        game.Until(() => ring.GetSphereList().Count == 0, 10, "the rest of the balls to open");
        ReachResults(game);
    }

    static void AssertBallsApart(GachaPlayView view, Gacha3DSphereManager ring)
    {
        const float BallRadius = 0.53f;
        var right = ring.Camera.Object.Right;
        var seen = ring.GetSphereList()
            .Select(ball =>
            {
                var centre = view.RingPointOnCanvas(ball.Object.Position);
                var edge = view.RingPointOnCanvas(ball.Object.Position + right * BallRadius);
                return (centre, radius: Vector2.Distance(centre, edge));
            })
            .ToList();
        for (var a = 0; a < seen.Count; a++)
        for (var b = a + 1; b < seen.Count; b++)
        {
            var gap = Vector2.Distance(seen[a].centre, seen[b].centre) - seen[a].radius - seen[b].radius;
            Assert.True(
                gap > 0,
                $"two balls lie {-gap:0} units on each other at {seen[a].centre} and {seen[b].centre}"
            );
        }
    }

    /// <summary>The white flash before the prizes rises over what was drawn, never over a bare backdrop.</summary>
    [Fact]
    public void The_flash_before_the_prizes_whitens_what_is_still_drawn_under_it()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").See("Tap to make a wish");
        game.Wait(1).TapAt(Anchor.Center, 0, 0).See("Flick to the lower left").Wait(0.5f);
        game.Drag(new(900, 500), new(400, 300));
        var (rising, white) = (0, false);
        game.Until(
            () =>
            {
                if (game.World.FindComponents<UIColorFader>().Find(fader => fader.Graphic.Color.A > 0) is { } flash)
                {
                    white |= flash.Graphic.Color.A >= 0.99f;
                    if (!white)
                    {
                        rising++;
                        var bare = game.Find<GachaPlayView>()
                            .Object.SelfAndDescendants()
                            .Any(item => item.Name == "Backdrop" && item.ActiveInHierarchy);
                        Assert.False(bare, $"a flash at {flash.Graphic.Color.A:0.00} over the bare backdrop");
                    }
                }
                return white;
            },
            60
        );
        Assert.InRange(rising, 2, 1000);
        ReachResults(game);
    }

    /// <summary>
    /// From the white's peak to the turning, every card back that is drawn stands on a picture (the results' room) and
    /// never on a flat fill: the room is there before the first prize is dealt.
    /// </summary>
    [Theory]
    [InlineData("Tab 3", "Single draw")]
    [InlineData("Tab 2", "Multiple draw")]
    public void Prizes_are_dealt_on_the_room_of_the_results_never_on_bare_ground(string tab, string button)
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.Gacha).Tap(tab).Wait(0.5f).Tap(button).Tap("Yes").See("Tap to make a wish");
        game.Wait(1).TapAt(Anchor.Center, 0, 0).See("Flick to the lower left").Wait(0.5f);
        game.Drag(new(900, 500), new(400, 300));
        var backs = 0;
        game.Until(
            () =>
            {
                var drawn = DrawnGraphic.OnScreen();
                var turned = game
                    .World.FindComponents<GachaItemUI>()
                    .Any(widget => widget.ItemContainerObject.ActiveInHierarchy);
                foreach (var back in drawn.Where(item => item.Graphic.Object.Name == "Back" && item.Alpha > 0))
                {
                    var place = UIGeometry.ScreenRect(back.Graphic.Object).Intersect(new(Vector2.Zero, Display.Size));
                    if (place.IsEmpty)
                        continue;
                    backs++;
                    var ground = drawn.FindLast(item =>
                        item.Order < back.Order
                        && item.Alpha >= 1
                        && !item.InkRect().IsEmpty
                        && UIGeometry.ScreenRect(item.Graphic.Object) is var under
                        && Vector2.Min(under.Min, place.Min) == under.Min
                        && Vector2.Max(under.Max, place.Max) == under.Max
                    );
                    Assert.True(
                        ground.Graphic is Image { Texture: not null },
                        $"a card back at {place} on {ground.Graphic?.Object.Path ?? "nothing"}"
                    );
                }
                return turned;
            },
            60,
            "the first prize turned"
        );
        Assert.True(backs > 0, "no card back was drawn");
        ReachResults(game);
    }

    /// <summary>
    /// The backdrop and the dark ground are left undrawn while an opaque movie hides them, and drawn under the ring;
    /// the pictures that the ring's balls open into are decoded before the first of them opens.
    /// </summary>
    [Fact]
    public void The_draw_leaves_hidden_pictures_undrawn_and_decodes_its_prizes_before_they_open()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").See("Tap to make a wish");
        var view = game.Find<GachaPlayView>();
        var (backdrop, ground) = (view.Object.Children[0].Require<Image>(), view.Object.Children[1].Require<Graphic>());
        Assert.Equal((false, false), (backdrop.Enabled, ground.Enabled));

        game.Wait(1).TapAt(Anchor.Center, 0, 0).See("Flick to the lower left").Wait(0.5f);
        Assert.Equal((true, true, false), (backdrop.Enabled, ground.Enabled, ground.Object.ActiveSelf));
        // No ball has opened yet, and every prize's picture is already decoded: the frames that open them only show it.
        var pictures = view
            .Object.SelfAndDescendants()
            .Select(item => item.Get<GachaCardLoader>()?.Image.Texture)
            .OfType<Texture>()
            .ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(picture?.Prepare()));
        game.Drag(new(900, 500), new(400, 300));
        ReachResults(game);
        // The backdrop shows through while the screen is faded, as a notice comes and goes.
        game.Until(() => ground.ShownAlpha >= 1, 10, "the results unfaded").Wait(0.1f);
        // The dark ground is back, and the results' own movie covers it.
        Assert.Equal((false, false, true), (backdrop.Enabled, ground.Enabled, ground.Object.ActiveSelf));
    }

    /// <summary>
    /// Draw again comes with Back once every prize is turned: while the prizes are dealt and turned the screen takes no
    /// tap, and a draw button standing there then looked pressable and took none.
    /// </summary>
    [Fact]
    public void Draw_again_shows_only_once_the_prizes_are_turned()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        var view = game.Find<GachaPlayView>().Object;
        var again = view.GetAllInChildren<GachaButtonUI>(includeInactive: true).Single()!.Object;
        var back = view.GetAllInChildren<Label>(includeInactive: true).Single(label => label!.Text == "Back")!.Object;
        for (var frame = 0; !back.ActiveInHierarchy; frame++)
        {
            Assert.False(again.ActiveInHierarchy, $"Draw again shows {frame} frames after Skip, before Back");
            Assert.True(frame < 60 * 60, "the results never came");
            game.Step();
        }
        ReachResults(game);
        Assert.True(game.CanTap("Draw again"));
    }

    [Fact]
    public void Skipped_draws_go_on_to_the_end_turn_capped_copies_into_crystals_and_a_shortage_opens_the_shop()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            (player.Status.jem, player.Status.jem_pay) = (500 + 800 + 1000, 0)
        );
        var before = JewelsHeld;
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        ReachResults(game);
        // Skipped before the prizes were all placed: every one of them is dealt and turned all the same.
        var widgets = game.World.FindComponents<GachaItemUI>();
        Assert.Equal(11, widgets.Count);
        Assert.All(widgets, widget => Assert.True(widget.ItemContainerObject.ActiveSelf));
        game.Tap("Draw again").Tap("Yes").Tap("Skip");
        ReachResults(game);
        game.Tap("Draw again").Tap("Yes").Tap("Skip");
        game.Until(() => game.World.FindComponent<GachaCardNewSSRSetter>() is { IsAnimPlaying: true })
            .Wait(3.5f)
            .Shot("gacha-cut-in");
        AssertCutInFramed(game);
        ReachResults(game);
        Assert.False(game.CanTap("Draw again"));
        Assert.Equal(before - 2300, JewelsHeld);
        BackToLineUp(game);
        var tabs = game.Find<GachaVerticalTabController>();
        Assert.DoesNotContain(Enumerable.Range(0, tabs.Object.Children.Count), index =>
            tabs.Object.Children[index].ActiveSelf && tabs.GetTabButtonUIAtIndex(index)!.GachaID == LanternSteps
        );

        // Every guest at the cap: each copy becomes crystals.
        game.OnServer(player =>
        {
            foreach (var card in player.Call.Masters.CollectibleCards())
                player.Grant(Goods.Card(card.id, 20));
            return 0;
        });
        game.Restart().GoTo(SceneId.Gacha);
        ClosePrompt(game);
        game.Tap("Multiple draw").See("for free").Tap("Yes").Tap("Skip");
        ReachResults(game);
        game.See("Crystals").Shot("gacha-crystals");
        Assert.All(game.World.FindComponents<GachaResultCardUI>(), card => Assert.False(card.HasNewSSREffect()));
        game.AssertMatchesServer();

        game.Tap("Draw again").See("will not cover").Wait(0.5f).Shot("gacha-shortage").Tap("Yes");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Shop), 10, "the shop")
            .Wait(1)
            .Shot("gacha-shop");
    }

    /// <summary>
    /// A new top-rarity card's cut-in keeps its illustration over the whole window at either shape from its first frame
    /// to its last, while the art settles into place: no dark band shows at an edge beside it.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_new_top_rarity_cut_in_fills_the_window_all_the_while_it_plays(int width)
    {
        using var game = Game.Start(
            Preset.Veteran,
            player => (player.Status.jem, player.Status.jem_pay) = (500 + 800 + 1000, 0),
            shape: (width, 720)
        );
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        ReachResults(game);
        game.Tap("Draw again").Tap("Yes").Tap("Skip");
        ReachResults(game);
        game.Tap("Draw again").Tap("Yes").Tap("Skip");
        game.Until(() => game.World.FindComponent<GachaCardNewSSRSetter>() is { IsAnimPlaying: true });
        var cutIn = game.World.FindComponent<GachaCardNewSSRSetter>()!;
        List<LintFinding> bare = [];
        for (var frame = 0; cutIn.IsAnimPlaying && frame < 60 * 10; frame++)
        {
            if (frame == 60 * 2)
                game.Shot($"gacha-cut-in-settling-{width}");
            bare.AddRange(ScreenLint.BareBands($"cut-in, frame {frame}"));
            game.Step();
        }
        Assert.Empty(bare);
    }

    /// <summary>
    /// A top-rarity card's cut-in plays until its card turns under it and fades out across the turn, at either shape: it
    /// used to stand finished for seconds over that card, the one still face down, and went only once it had turned.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_cut_in_plays_up_to_its_cards_turn_and_gives_way_to_it(int width)
    {
        // The demo player's first draw brings a top-rarity card again: a limit break, which has its cut-in too.
        using var game = Game.Start(Preset.Demo, shape: (width, 720));
        game.GoTo(SceneId.Gacha).Wait(1).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        game.Until(() => game.World.FindComponent<GachaCardNewSSRSetter>() is { IsAnimPlaying: true }, 60, "a cut-in");
        var cutIn = game.World.FindComponent<GachaCardNewSSRSetter>()!;
        var card = game.World.FindComponents<GachaResultCardUI>().First(card => card.HasNewSSREffect());
        var (ended, frame) = (-1, 0);
        for (; !card.ItemContainerObject.ActiveSelf; frame++, game.Step())
        {
            Assert.True(frame < 60 * FrameClock.TargetRate, "the card never turned");
            if (ended < 0 && !cutIn.IsAnimPlaying)
                ended = frame;
        }
        var stood = (frame - (ended < 0 ? frame : ended)) / (float)FrameClock.TargetRate;
        Assert.True(stood <= 0.2f, $"the cut-in stood finished for {stood:0.0} s before its card turned");
        float Drawn() => cutIn.Object.ActiveInHierarchy ? UIGeometry.GroupAlpha(cutIn.Object) : 0;
        Assert.True(Drawn() <= 0.5f, $"the cut-in is drawn at {Drawn():0.00} over its card as it turns");
        game.Wait(0.5f);
        Assert.True(Drawn() <= 0.05f, $"the cut-in is still drawn at {Drawn():0.00} half a second after the turn");
        ReachResults(game);
    }

    /// <summary>
    /// Every copy of a card that broke a limit shows the power of its own break: in one draw the copies chain one into
    /// the next, and the first copy of a later draw starts where the card stood after the one before.
    /// </summary>
    [Fact]
    public void Duplicates_in_and_across_draws_each_show_their_own_link_of_the_power_chain()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        var cards = UserCardDataService.Instance;
        // The power that the card's own screens show, spheres and medals counted, at that many limit breaks.
        string PowerAt(int cardId, int breaks)
        {
            var card = cards.GetUserCard(cardId)!.Clone();
            card.limit_break_count = breaks;
            return card.CreateUserCardParamater().power_total.ToString("#,0", CultureInfo.InvariantCulture);
        }
        Dictionary<int, int> Breaks() =>
            cards.GetList().ToDictionary(card => card.card_id, card => card.limit_break_count);

        var (inOneDraw, acrossDraws) = (0, 0);
        var brokenBefore = new HashSet<int>();
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f);
        for (var draw = 0; draw < 3; draw++)
        {
            var before = Breaks();
            game.Tap(draw == 0 ? "Multiple draw" : "Draw again").Tap("Yes").Tap("Skip");
            ReachResults(game);
            var copies = game
                .World.FindComponents<GachaResultCardUI>()
                .Select(widget =>
                    (Widget: widget, Power: widget.Object.GetInChildren<GachaResultLimitBreakPower>(true))
                )
                .Where(copy => copy.Power is not null)
                .ToList();
            // The card that a copy opens is the card as that copy left it, with the figures of the copy's tag.
            foreach (var (widget, power) in copies)
            {
                game.Tap(widget.ItemContainerObject).WaitFor(ViewId.GachaCardDetailPopup).Wait(0.5f);
                var popup = game.Find<GachaCardDetailPopup>();
                var texts = popup
                    .Object.GetAllInChildren<CommonTextUI>()
                    .Where(text => text.Object.ActiveInHierarchy)
                    .Select(text => text.Text)
                    .ToList();
                var at = texts.IndexOf(power!.BeforePower.Text);
                Assert.True(
                    at >= 0 && texts[at + 1] == power.AfterPower.Text,
                    $"the tag reads {power.BeforePower.Text}→{power.AfterPower.Text}, the card {string.Join(" | ", texts)}"
                );
                AssertChosenTab(popup, "Abilities");
                game.Back().WaitFor(ViewId.GachaPlay);
            }
            var chains = copies.GroupBy(
                copy => copy.Widget.CardId,
                copy => (copy.Power!.BeforePower.Text, copy.Power.AfterPower.Text)
            );
            foreach (var chain in chains)
            {
                var start = before.GetValueOrDefault(chain.Key);
                var expected = chain.Select(
                    (_, i) => (PowerAt(chain.Key, start + i), PowerAt(chain.Key, start + i + 1))
                );
                Assert.Equal(expected, chain);
                Assert.Equal(start + chain.Count(), Breaks()[chain.Key]);
                inOneDraw += chain.Count() >= 2 ? 1 : 0;
                acrossDraws += brokenBefore.Add(chain.Key) ? 0 : 1;
            }
        }
        Assert.True(inOneDraw > 0 && acrossDraws > 0, $"copies broke together {inOneDraw}, again later {acrossDraws}");
    }

    /// <summary>
    /// The line-up's gacha tabs in their column, and Rates, History and Paid Items in their row, stand the kit's gap apart
    /// at either shape, each its own button, the column ending a margin above the screen's foot.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_line_ups_tabs_and_page_buttons_stand_the_kits_gap_apart(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.Gacha).WaitFor(ViewId.Gacha).Wait(1).Shot($"gacha-line-up-{width}");
        var view = game.Find<GachaView>().Object;
        var tabs = view.FindDescendant("Tabs")!.Children.Where(tab => tab.ActiveInHierarchy).ToList();
        Assert.True(tabs.Count >= 3, $"{tabs.Count} tabs show");
        var pages = new[] { "GACHA_RATES", "GACHA_HISTORY", "GACHA_LEGAL" }.Select(key => view.FindDescendant(key)!);
        var canvas = view.GetInParent<Canvas>()!;
        Assert.Empty(ScreenLint.ButtonsTouching("gacha line-up", tabs.Concat(pages), canvas));
        // Screen positions count up from the bottom.
        var foot = tabs.Min(tab => UIGeometry.ScreenRect(tab).Y);
        Assert.True(foot >= Theme.Margin * canvas.ScaleFactor - 0.5f, $"the last tab ends {foot:0} above the foot");
    }

    /// <summary>The guide's caption stays above her as she fades in and as it fades in and out, and clear of her and of the controls.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_guide_never_stands_over_her_caption(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.Gacha);
        const string Caption = "The tide brings someone new tonight.";
        var (seen, shot) = (false, false);
        game.Until(
            () =>
            {
                var drawn = DrawnGraphic.OnScreen();
                var index = drawn.FindIndex(item => item.Graphic is Label { Text: Caption } && item.Alpha > 0.05f);
                if (index < 0)
                    return seen;
                seen = true;
                var plateObject = drawn[index].Graphic.Object.Parent!;
                var plate = UIGeometry.ScreenRect(plateObject);
                var below = Math.Max(0, drawn.FindIndex(item => item.Graphic.Object == plateObject));
                var over = drawn.FindIndex(below, item =>
                    item.Graphic.Object.GetInParent<StoryCharaView>() is not null
                    && item.Alpha > 0.05f
                    && UIGeometry.VisibleScreenRect(item.Graphic.Object).Intersect(plate) is { Width: > 2, Height: > 2 }
                );
                if (over >= 0)
                    Assert.Fail($"the guide, drawn after it, lies on her caption at {plate}");
                // It stands clear of her at either shape, so that she never shows through it as it fades, and keeps off
                // the tabs, the draw buttons and the details button of the line-up.
                var guideObject = game.World.FindObject("Guide")!;
                var guide = UIGeometry.ScreenRect(guideObject);
                if (plate.Intersect(guide) is { Width: > 0, Height: > 0 })
                    Assert.Fail($"her caption at {plate} lies on the guide at {guide}");
                var controls = game
                    .World.FindComponents<Button>()
                    .Where(button =>
                        button.Object != guideObject
                        && button.Object.ActiveInHierarchy
                        && button.Object.GetInParent<GachaView>() is not null
                    )
                    .Select(button => (button.Object.Path, Rect: UIGeometry.ScreenRect(button.Object)));
                foreach (var (path, rect) in controls)
                    if (plate.Intersect(rect) is { Width: > 0, Height: > 0 })
                        Assert.Fail($"her caption at {plate} lies on {path} at {rect}");
                if (!shot && drawn[index].Alpha > 0.9f)
                    (shot, _) = (true, game.Shot($"gacha-caption-{width}"));
                return false;
            },
            20,
            "the caption to come and go"
        );
    }

    /// <summary>
    /// In a wide and in a squarer window the line-up, the tags of the prizes and the card they open, skills too, read
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void At_either_shape_the_line_up_the_prizes_and_their_card_read_whole(int width)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)), shape: (width, 720));
        game.GoTo(SceneId.Gacha).Wait(1).Shot($"gacha-line-up-{width}");
        AssertBalloonsClear(game);
        // Each price is set at one size, the dearest "x1,000" as "x100", never squeezed into its well.
        var prices = game
            .World.FindComponents<GachaButtonUI>()
            .Where(button => button.Object.ActiveInHierarchy)
            .Select(button => button.NumberText)
            .ToList();
        AssertPricesInFull(prices);
        prices.ForEach(price => price.Text = "x1,000");
        game.Step();
        AssertPricesInFull(prices);
        game.Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        ReachResults(game);
        game.Wait(0.5f).Shot($"gacha-results-{width}");
        AssertBalloonsClear(game);
        var tags = game.World.FindComponents<GachaResultLimitBreakPower>();
        AssertSetInFull(tags);
        game.Tap(tags[0]).WaitFor(ViewId.GachaCardDetailPopup).Wait(1).Shot($"gacha-card-limit-break-{width}");
        AssertStatsEndOnWholeRow(game);
        AssertCardGlowsClear(game);
        game.Tap("Skills").Wait(0.5f).Shot($"gacha-card-skills-{width}");
        AssertLongestSkillWhole(game);
        game.Back().WaitFor(ViewId.GachaPlay);

        // A card grown far enough has a power of five figures, which the tag has room for too, in type that still reads.
        foreach (var tag in tags)
            tag.BeforePower.Text = tag.AfterPower.Text = "88,888";
        game.Step();
        AssertSetInFull(tags, CommonTextUI.LeastSize);
    }

    /// <summary>
    /// The guide's comment on the result is read as well as heard, on the screen with the prizes and clear of them at
    /// either shape, under her name, since she does not stand on this screen; and its words go some while after the
    /// line has been said. A draw of one card is spoken of as one card, a draw of many as many.
    /// </summary>
    [Theory]
    [InlineData(1280, "Tab 2", "Multiple draw", 11)]
    [InlineData(960, "Tab 2", "Multiple draw", 11)]
    [InlineData(1280, "Tab 3", "Single draw", 1)]
    [InlineData(960, "Tab 3", "Single draw", 1)]
    public void The_guides_comment_on_the_result_shows_its_words_while_it_is_heard(
        int width,
        string tab,
        string draw,
        int drawn
    )
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)), shape: (width, 720));
        game.GoTo(SceneId.Gacha).Wait(1).Tap(tab).Wait(0.5f).Tap(draw).Tap("Yes").Tap("Skip");
        ReachResults(game);
        var comments = Enumerable
            .Range(0, 3)
            .Select(index => MasterTextDataService.Instance.GetText(GachaPlayView.ResultCommentText(index, drawn)))
            .ToList();
        Assert.DoesNotContain(comments, words => words.StartsWith("GACHA_", StringComparison.Ordinal));
        // The words on a single card never speak of several.
        if (drawn == 1)
            Assert.DoesNotContain(comments, words => words.Contains(" them", StringComparison.Ordinal));
        game.Shot($"gacha-result-comment-{width}");
        Assert.Contains(DrawnGraphic.OnScreen(), item => item.Graphic is Label label && comments.Contains(label.Text));
        var guide = MasterTextDataService.Instance.GetText("GACHA_RESULT_SPEAKER");
        Assert.Equal("Selene", guide);
        Assert.Contains(DrawnGraphic.OnScreen(), item => item.Graphic is Label label && label.Text == guide);
        game.Wait(15);
        Assert.DoesNotContain(DrawnGraphic.OnScreen(), item =>
            item.Graphic is Label label && comments.Contains(label.Text)
        );
    }

    [Fact]
    public void A_shortage_of_bonds_sends_nothing_and_bonds_buy_a_medal()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            player.Charge(Goods.Item(ItemID.FriendPoint, player.Held(Goods.Item(ItemID.FriendPoint)) - 30))
        );
        game.GoTo(SceneId.Gacha)
            .Tap("Tab 3")
            .Wait(0.5f)
            .Tap("Single draw")
            .See("Short by 70")
            .Wait(0.5f)
            .Shot("gacha-bonds")
            .Tap("OK");
        Assert.DoesNotContain(game.Requests, request => request.Contains("/gacha/exec", StringComparison.Ordinal));
        game.Tap("Multiple draw").See("Short by 970").Tap("OK");
        Assert.DoesNotContain(game.Requests, request => request.Contains("/gacha/exec", StringComparison.Ordinal));

        game.OnServer(player =>
        {
            player.Grant(Goods.Item(ItemID.FriendPoint, 100));
            return 0;
        });
        game.Restart().GoTo(SceneId.Gacha).Tap("Tab 3").Wait(0.5f).Tap("Single draw").Tap("Yes").Tap("Skip");
        ReachResults(game);
        game.Shot("gacha-medal-result").Tap("Prize").WaitFor(ViewId.GachaMedalDetailPopup).Wait(2).Shot("gacha-medal");
        // Each effect is marked as one of the medal's main ones or as the extra one it drew, so that two of one name
        // read apart, and the window ends a padding under them, with no empty band.
        var effects = UserMedalDataService.Instance.CalcMedalDetailBuffParam(
            game.Find<GachaResultMedalUI>().UserMedalData!
        );
        var popup = game.Find<GachaMedalDetailPopup>().Object;
        var marks = popup
            .SelfAndDescendants()
            .Where(item => item.ActiveInHierarchy && item.Name is "Main" or "Extra")
            .ToList();
        Assert.Equal(
            effects.Select(effect =>
                effect.effect_index == UserMedalDataEntity.EffectIndex.RANDOM_1 ? "Extra" : "Main"
            ),
            marks.Select(mark => mark.Name)
        );
        Assert.Contains(marks, mark => mark.Name == "Extra");
        var (well, frame) = (
            UIGeometry.ScreenRect(marks[0].Parent!.Parent!),
            UIGeometry.ScreenRect(popup.FindDescendant(PopupWindow.FrameName)!)
        );
        Assert.True(well.Y - frame.Y <= 48, $"{well.Y - frame.Y} px between the effects and the window's foot");
        game.Back().AssertMatchesServer();
    }

    /// <summary>
    /// The market draws blank medals too, made only to be fed to others: the popup says so on its material plate, and
    /// the recess of effects, with none to show, does not stand empty under it.
    /// </summary>
    [Fact]
    public void A_drawn_blank_medal_shows_its_material_plate_and_no_empty_effects()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var blank = MasterMedalDataService.Instance.MasterMedalDatas.Datas.First(row => row.is_composition != 0);
        TLTransitionManager.Instance.Overlay(
            ViewId.GachaMedalDetailPopup,
            new GachaMedalDetailPopup.TakeOverParam(new() { medal_id = blank.id, lv = 1 }, null)
        );
        var popup = game.WaitFor(ViewId.GachaMedalDetailPopup)
            .Wait(1)
            .Shot("gacha-medal-blank")
            .Find<GachaMedalDetailPopup>();
        game.See("Build-up material");
        var effects = popup.Object.SelfAndDescendants().First(item => item.Name == "Buff").Parent!.Parent!;
        Assert.False(effects.ActiveInHierarchy, "an empty recess of effects under the material plate");
        game.Back().Settle();
    }

    /// <summary>
    /// The draw lesson's confirmation is not left standing grey under a dim: from the frame after the one in which it
    /// stands open, the dialog is lit, or the lesson's words are drawn on the dim.
    /// </summary>
    [Fact]
    public void The_tutorials_confirmation_stands_lit_from_the_frame_it_has_opened()
    {
        using var game = Game.Launch(Preset.AtStep(Step.HomeTalkGotoGacha));
        game.ReachTitle().Tap("Tap to Start").PassDownload().See("new guests are invited");
        for (var tries = 0; tries < 20 && !game.CanTap("Multiple draw"); tries++)
            game.Wait(1).TapAt(Anchor.Center, 0, 0).Wait(0.2f);
        game.Tap("Multiple draw");
        var grey = 0;
        game.Until(
            () =>
            {
                grey += IsOpen(game.World.FindComponent<GachaPopUp>()) && BareDims.IsShown() ? 1 : 0;
                return game
                    .World.FindComponents<InteractiveTutorialUI>()
                    .Any(ui => ui.Exists() && ui.Hole is { SizeDelta.X: > 0 });
            },
            seconds: 10,
            what: "the hole over Yes"
        );
        // The lesson sees the dialog open at the next frame's step, and lights it in that frame.
        Assert.True(grey <= 1, $"The confirmation stood grey under a dim for {grey} frames, {grey / 30f:0.00} s.");
        // Round the lit dialog the lesson's shade and the dialog's own dim darken the screen as one dim.
        var beside = new Vector2(Display.Width * 0.04f, Display.Height / 2f);
        game.Step(2);
        var light = BareDims.LightLeft(beside);
        Assert.True(
            Math.Abs(light - (1 - Theme.PopupDim.A)) <= 0.01f,
            $"Beside the lit confirmation the screen is seen at {light:0.000} of its light, not {1 - Theme.PopupDim.A:0.00}."
        );

        static bool IsOpen(GachaPopUp? dialog) =>
            dialog?.Object.GetInChildren<PopupWindow>() is { IsAnimPlaying: false } window
            && window.Object.ActiveInHierarchy;
    }

    /// <summary>
    /// The words that ask for Yes, with the hole over it, come within a few frames of the confirmation standing open, at
    /// either shape: a player who sees the dialog and no word is left guessing, and a tap on Yes before they came was lost.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_tutorials_words_on_the_confirmation_come_as_it_stands_open(int width, int height)
    {
        using var game = Game.Launch(Preset.AtStep(Step.HomeTalkGotoGacha)).Shape(width, height);
        game.ReachTitle().Tap("Tap to Start").PassDownload().See("new guests are invited");
        for (var tries = 0; tries < 20 && !game.CanTap("Multiple draw"); tries++)
            game.Wait(1).TapAt(Anchor.Center, 0, 0).Wait(0.2f);
        game.Tap("Multiple draw");
        var (open, framesOpen) = (false, 0);
        game.Until(
            () =>
            {
                open |=
                    game.World.FindComponent<GachaPopUp>()?.Object.GetInChildren<PopupWindow>()
                        is { IsAnimPlaying: false, Object.ActiveInHierarchy: true };
                framesOpen += open ? 1 : 0;
                return game.Shows("see who answers") && game.CanTap("Yes");
            },
            seconds: 10,
            what: "the words and the hole over Yes"
        );
        Assert.True(
            framesOpen <= 4,
            $"the words came {framesOpen} frames, {framesOpen / 30f:0.00} s, after the dialog stood open"
        );
        game.Shot("gacha-tutorial-yes").Tap("Yes");
        game.Until(() => game.World.FindComponent<GachaPopUp>() is null, what: "the confirmation answered");
    }

    /// <summary>
    /// A line-up that comes in late slides its panel up as the lesson reaches its draw: the hand and the hole wait for the
    /// draw button to stand in its place, rather than mark where it stood on the slide's first frame and let it move
    /// under the hand.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_tutorial_points_at_the_draw_once_it_stands_in_its_place(int width, int height)
    {
        using var game = Game.Launch(Preset.AtStep(Step.HomeTalkGotoGacha)).Shape(width, height);
        game.Interfere = (call, answer) => new(answer, call.Url.Contains("/gacha?", StringComparison.Ordinal) ? 5 : 0);
        game.ReachTitle().Tap("Tap to Start").PassDownload().See("new guests are invited");
        RectLayout? Hole() =>
            game.World.FindComponents<InteractiveTutorialUI>().FirstOrDefault(ui => ui.Exists())?.Hole
                is { SizeDelta.X: > 0 } hole
                ? hole
                : null;
        var tries = 0;
        while (Hole() is null && tries++ < 40)
        {
            game.TapAt(Anchor.Center, 0, 0);
            for (var frame = 0; frame < 10 && Hole() is null; frame++)
                game.Step();
        }
        var button = game
            .World.FindComponents<GachaButtonUI>()
            .First(b => b.Object.Name == "Multiple draw" && b.Object.ActiveInHierarchy)
            .Object;
        var (pointed, hole) = (UIGeometry.ScreenRect(button), UIGeometry.ScreenRect(Hole()!.Object));
        game.Wait(1);
        var stands = UIGeometry.ScreenRect(button);
        Assert.True(
            Vector2.Distance(pointed.Center, stands.Center) < 1,
            $"the draw moved from {pointed} to {stands} under the hand"
        );
        Assert.True(hole.Contains(stands.Center), $"the hole at {hole} misses the draw at {stands}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_tutorial_leads_through_a_free_draw_and_back_once(int width, int height)
    {
        using var game = Game.Launch(Preset.AtStep(Step.HomeTalkGotoGacha)).Shape(width, height);
        game.ReachTitle().Tap("Tap to Start").PassDownload().See("new guests are invited").Wait(0.5f);
        var arriving = Title();
        // The guide's words keep off her face, at either shape.
        var face = GachaView.GuideFace(game.World.FindComponent<GachaGuideChara2D>()!);
        Assert.True(Bubble(game).Intersect(face).IsEmpty, $"the words at {Bubble(game)} over her face at {face}");
        AssertOffPaintedWords();
        TapUntil(() => game.CanTap("Multiple draw"));
        AssertOffPaintedWords();
        game.Wait(1);
        AssertOfferClear();
        game.Shot("gacha-tutorial").Tap("Multiple draw").See("see who answers");
        // The button that the words ask for is lit by the hole, and takes the tap, as they ask.
        var yes = game.Step(2).World.FindComponents<Label>().Single(label => label.Text == "Yes").Object;
        var guide = game.World.FindComponents<InteractiveTutorialUI>().Single(ui => ui.Exists());
        var lit =
            guide.Hole is { } hole && UIGeometry.ScreenRect(hole.Object).Contains(UIGeometry.ScreenRect(yes).Center);
        Assert.True(
            lit && UISystem.ClickTarget(UIGeometry.ScreenRect(yes).Center)?.IsWithin(yes.Parent!) == true,
            "Yes is dimmed while the guide asks for it"
        );
        game.Wait(2).Shot("gacha-tutorial-accept");
        // The guide's words keep clear of the whole dialog: its title, its close button and its cost line.
        var bubble = Bubble(game);
        var dialog = UIGeometry.ScreenRect(game.Find<GachaPopUp>().Frame);
        Assert.True(dialog.Intersect(bubble).IsEmpty, $"the guide at {bubble} over the dialog at {dialog}");
        // And off the draw buttons that the dim behind the dialog still shows, which they do not point at.
        var under = World
            .Current.FindComponents<GachaButtonUI>()
            .Where(button => button.Object.GetInParent<GachaPanelUI>()!.IsDefault)
            .Select(button => UIGeometry.ScreenRect(button.Object))
            .Where(button => button.Overlaps(bubble));
        Assert.True(!under.Any(), $"the guide at {bubble} over the draw button at {string.Join(", ", under)}");
        // The dialog fits its question: no empty band lies between its words and the buttons under them (y runs up).
        var words = DrawnGraphic
            .OnScreen()
            .Single(item =>
                item.Graphic is Label { Text: var text } && text.EndsWith("for free?", StringComparison.Ordinal)
            )
            .InkRect();
        var buttons = UIGeometry.ScreenRect(yes.Parent!);
        Assert.True(
            words.Y - buttons.YMax < 4 * words.Height,
            $"{words.Y - buttons.YMax} px between the question and its answers, in lines of {words.Height} px"
        );
        // The header's row dims as one under the lesson: the amounts that are no buttons grey with those that are.
        var bar = TLTransitionManager
            .Instance.GetCanvasTransform(TLTransitionManager.CanvasType.FooterHeader)
            .GetAllInChildren<HeaderMenuUI>(includeInactive: true)
            .Single()!;
        var row = bar.Object.FindDescendant("Option")!.Parent!;
        var bright = row
            .Children.Where(item => item.ActiveSelf && item.Get<Image>() is not null && !TapChecks.LooksGreyed(item))
            .Select(item => item.Name);
        Assert.True(!bright.Any(), $"bright in the header under the lesson: {string.Join(", ", bright)}");
        game.Tap("Yes").Tap("Skip");
        ReachResults(game);
        Assert.False(game.CanTap("Draw again"));
        game.Wait(1.5f).Shot("gacha-tutorial-result").Tap("Back").WaitFor(ViewId.Gacha);
        // The header's title keeps one place from the line-up's coming in to the lesson's ringing the back arrow beside
        // it, rather than jump aside for the hand as the arrow is ringed.
        game.Until(() => !TLTransitionManager.Instance.IsFadeShown, what: "the line-up");
        var title = Title();
        game.See("checked in").Wait(0.5f);
        AssertOffPaintedWords();
        TapUntil(() => !UserDataService.Instance.IsNeedStartUpTutorial(Step.Gacha));
        // It is the place that the title took as the lesson first came in, before the draw, and the place that it keeps
        // after the lesson: beside the back arrow, as on every screen.
        Assert.Equal(arriving, title);
        for (var frame = 0; frame < FrameClock.TargetRate; frame++, game.Step())
            Assert.Equal(title, Title());
        // The last word points at the back arrow, clear of the tabs beside it, through a hole that the header holds:
        // nothing of the line-up below it shows through.
        game.Wait(1.3f).Shot("gacha-tutorial-back");
        var (backHole, header) = (
            UIGeometry.ScreenRect(
                game.World.FindComponents<InteractiveTutorialUI>().Single(ui => ui.Exists()).Hole!.Object
            ),
            UIGeometry.ScreenRect(CommonFrameUI.Instance.BackArrow!.Parent!)
        );
        Assert.True(header.Intersect(backHole) == backHole, $"the hole at {backHole} passes the header at {header}");
        Assert.True(game.OnServer(player => player.Cards.Count) > 3);

        game.Restart().GoTo(SceneId.Gacha);
        ClosePrompt(game);
        Assert.False(game.Shows("new guests are invited"));
        Assert.False(UserDataService.Instance.IsNeedStartUpTutorial(Step.Gacha));
        Assert.Equal(arriving, Title());
        game.Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").See("Lantern Steps");

        Rect Title() =>
            UIGeometry.ScreenRect(game.World.FindComponents<Label>().Single(label => label.Text == "Gacha").Object);

        static Rect Bubble(Game game) =>
            UIGeometry.ScreenRect(
                game
                    .World.FindComponents<CommonTutorialMessageWindow>()
                    .Single(window => window.Object.ActiveInHierarchy)
                    .Object.Children[^1]
            );

        void TapUntil(Func<bool> condition)
        {
            for (var tries = 0; tries < 20 && !condition(); tries++)
                game.Wait(1).TapAt(Anchor.Center, 0, 0).Wait(0.2f);
            Assert.True(condition());
        }

        // The words tell of the banner and its draws: they leave its painted title, and the tabs' names, to be read, and
        // the faces of its guests to be seen.
        // The offer's balloon over the lit draw lies wholly inside the lesson's frame or wholly out of it, and the hand
        // leaves it in sight.
        void AssertOfferClear()
        {
            var offer = game
                .World.FindComponents<GachaButtonUI>()
                .Where(button => button.Object.ActiveInHierarchy && button.Balloon.ActiveInHierarchy)
                .Select(button => UIGeometry.ScreenRect(button.Balloon))
                .Single();
            var hand = game.World.FindComponents<CommonTutorialHand>().Single(hand => hand.Object.ActiveInHierarchy);
            Assert.False(
                hand.Sweep().Any(outline => CommonTutorialHand.Covers(outline, offer)),
                $"the hand at {hand.Reach()} over the offer at {offer}"
            );
            foreach (
                var lit in game.World.FindComponents<EffectButtonHighlight>().Where(lit => lit.Frame.ActiveInHierarchy)
            )
            {
                // The line, glow and all, is ten of the frame's units wide, and a plate keeps a pixel or two clear of it.
                var frame = UIGeometry.ScreenRect(lit.Frame);
                var line = 10 * frame.Width / lit.Frame.Rect.Width + 2;
                var inner = Rect.FromCorners(frame.Min + new Vector2(line), frame.Max - new Vector2(line));
                Assert.True(
                    inner.Intersect(offer) == offer || !frame.Overlaps(offer),
                    $"the offer at {offer} across the frame at {frame}"
                );
            }
        }

        void AssertOffPaintedWords()
        {
            var bubble = Bubble(game);
            var hidden = DrawnGraphic
                .OnScreen()
                .SelectMany(item =>
                    (
                        item.Graphic is Image && item.Graphic.Object.Get<WordsPicture>() is not null
                            ? CommonTutorialHand.WordBoxes(item)
                            : []
                    )
                        .Concat(FacesPicture.FaceBoxes(item))
                        .Select(words => (item, words))
                )
                .Where(painted => painted.words.Overlaps(bubble))
                .Select(painted => $"{painted.item.Graphic.Object.Path} at {painted.words}");
            Assert.True(!hidden.Any(), $"the words at {bubble} over {string.Join(", ", hidden)}");
        }
    }

    /// <summary>The cut-in's art lies behind the whole screen, and the card picture inside it.</summary>
    static void AssertCutInFramed(Game game)
    {
        var cutIn = game.World.FindComponent<GachaCardNewSSRSetter>()!.Object;
        var (art, card) = (UIGeometry.ScreenRect(cutIn.Find("Art")!), UIGeometry.ScreenRect(cutIn.Find("Card")!));
        Assert.True(art.X <= 0 && art.Y <= 0 && art.XMax >= Display.Width && art.YMax >= Display.Height, $"art {art}");
        Assert.True(
            card.X >= 0 && card.Y >= 0 && card.XMax <= Display.Width && card.YMax <= Display.Height,
            $"card {card}"
        );
    }
}
