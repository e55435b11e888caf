using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.UI;

public sealed class ConnectingTagJourneys
{
    /// <summary>Frames an answer takes here: long enough for the tag to show, as on a slow line.</summary>
    const int SlowAnswer = 120;

    [Fact]
    public void The_connecting_tag_hides_no_control_and_lies_above_the_screen_and_its_popups()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
            player.ReachStep(UserDataService.TutorialType.Medal, UserDataService.TUTORIAL_STEP_COMPLETE)
        );
        game.GoTo(SceneId.MedalDetail).Wait(1);
        Assert.True(game.CanTap("Menu"));
        WaitForSlowAnswer(game, "connecting-menu");

        TwoButtonPopup.ShowYesNo(TransitionType.Overlay, "Recover Stamina", "Use 50 jewels?", _ => { });
        WaitForSlowAnswer(game.Settle(), "connecting-popup");

        game.Tap("No").GoHome();
        WaitForSlowAnswer(game, "connecting-home");
    }

    /// <summary>The screens where a player most often waits, at both shapes: the tag finds a place of its own on each.</summary>
    [Theory]
    [InlineData("party", 1280, 720)]
    [InlineData("party", 960, 720)]
    [InlineData("quest map", 1280, 720)]
    [InlineData("quest map", 960, 720)]
    [InlineData("gacha", 1280, 720)]
    [InlineData("gacha", 960, 720)]
    public void The_connecting_tag_lies_on_no_button_or_text_of_the_screens_that_wait(
        string screen,
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        _ = screen switch
        {
            "party" => Party.PartyScreen.Open(game).ToString(),
            "quest map" => game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap).Wait(1).ToString(),
            _ => game.GoTo(SceneId.Gacha).Wait(1).ToString(),
        };
        WaitForSlowAnswer(game, $"connecting-{screen.Replace(' ', '-')}-{width}");
    }

    /// <summary>
    /// A loading screen says itself that the game loads, over its bar: in every frame that it shows through the fade, as
    /// the fade lifts and as it falls again, the wait tag of a request stays back, and only over the black that hides it,
    /// or once it has gone, does the tag show. At both shapes, on the download screen and on a battle's.
    /// </summary>
    [Theory]
    [InlineData(nameof(DownloadProgressUI), 1280, 720)]
    [InlineData(DownloadProgressUI.QuestTemplate, 1280, 720)]
    [InlineData(DownloadProgressUI.QuestTemplate, 960, 720)]
    public void A_loading_screen_in_view_shows_no_wait_tag_beside_its_own_words(string template, int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        var screens = TLTransitionManager.Instance;
        var home = game.View!.Object;
        home.SetActive(false);
        var display = Templates.Instantiate<DownloadProgressUI>(template, home.Parent!);
        display.StartTask(display.Init());
        display.SetProgress(42, isForce: true, isBattle: true, isCenterRate: false);
        screens.SystemFadeOut(0);
        game.Latency = SlowAnswer;
        GameApiManager.Instance.APICall_GetGachalist(null);
        var (tag, fade) = (
            game.World.FindComponent<SystemLoadingUI>()!,
            game.World.FindComponents<FadeImage>().Single()!
        );
        game.Wait(1);
        Assert.True(tag.IsShown, "The black that hides the loading screen stands bare.");

        List<string> twice = [];
        // Each frame is judged as it is drawn, after its steps.
        void Watch() =>
            game.Step()
                .Until(() =>
                {
                    if (tag.IsShown && fade is not { Enabled: true, IsLifting: false, Color.A: >= 0.95f })
                        twice.Add($"{fade.Color.A:0.00}");
                    return !fade.IsPlay;
                });
        screens.SystemFadeIn(0.5f);
        Watch();
        game.Wait(0.8f).See("Now loading").Shot($"loading-screen-waits-{template.Replace('/', '-')}-{width}");
        Assert.False(tag.IsShown || game.Shows("Connecting"), "The tag stands beside the loading screen.");
        screens.SystemFadeOut(0.5f);
        Watch();
        Assert.True(twice.Count == 0, $"The tag shows beside the loading screen at fade {string.Join(", ", twice)}.");
        game.Wait(0.5f);
        Assert.True(tag.IsShown, "The black that hides the loading screen stands bare.");

        screens.SystemFadeIn(0);
        display.Object.Destroy();
        GameApiManager.Instance.APICall_GetGachalist(null);
        game.Wait(0.8f).See("Connecting");
        game.Latency = 1;
        game.Until(() => !screens.EnabledLoading, what: "the answer");
    }

    [Fact]
    public void A_lost_connections_popup_stands_without_the_tag_and_the_retry_brings_it_back()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var screens = TLTransitionManager.Instance;
        game.Break("/gacha", NetworkFault.LostRequest);
        GameApiManager.Instance.APICall_GetGachalist(null);
        game.See("Connection Lost").Wait(1).Shot("connecting-lost");
        // Still waiting on the request, so the screen below takes no tap, but nothing connects until the player answers.
        Assert.True(screens.EnabledLoading);
        Assert.False(game.Shows("Connecting"));

        game.Latency = SlowAnswer;
        game.Tap("Retry").Wait(0.8f).See("Connecting");
        Assert.False(game.Shows("Connection Lost"));
        game.Latency = 1;
        game.Until(() => !screens.EnabledLoading, what: "the answer");
    }

    [Fact]
    public void A_scene_made_behind_the_fade_shows_the_tag_over_all_of_its_black()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Mission).Wait(1);
        var screens = TLTransitionManager.Instance;
        var fade = game.World.FindComponents<FadeImage>().Single()!;
        var (black, bare) = (0, 0);

        screens.LoadSceneAsync(SceneId.Home);
        game.Until(() =>
        {
            if (fade.Enabled && fade.Color.A >= 1 && !fade.IsPlay)
                (black, bare) = (black + 1, bare + (screens.EnabledLoading ? 0 : 1));
            return screens.IsCurrentScene(SceneId.Home) && !fade.Enabled;
        });

        Assert.True(black > 0);
        Assert.Equal(0, bare);
    }

    /// <summary>
    /// From the tap on Battle to the battle's field, on a slow line, every frame that stands black, the fade's or a
    /// screen with nothing drawn on it, shows the tag; none is bare.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void From_the_party_screen_to_the_battle_no_black_frame_stands_without_the_tag(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var party = Party.PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
        var screens = TLTransitionManager.Instance;
        var fade = game.World.FindComponents<FadeImage>().Single()!;
        game.Latency = SlowAnswer;
        game.Tap("Battle");
        var (black, bare, fieldCut) = (0, new List<string>(), false);
        game.Until(
            () =>
            {
                var tag = screens.LoadingTransform.Children.Single(child => child.Get<Image>() is not null);
                var tagged = screens.EnabledLoading && tag.ActiveInHierarchy && UIGeometry.GroupAlpha(tag) > 0.5f;
                // A fade that lifts shows the screen coming; the tag goes with it.
                var covered = fade.Enabled && fade.Color.A >= 0.95f && !fade.IsLifting;
                var empty = !DrawnGraphic
                    .OnScreen()
                    .Any(item =>
                        item.Alpha > 0.05f && item.Graphic is not GraphicCast && !item.Graphic.Object.IsWithin(tag)
                    );
                if (covered || empty)
                {
                    black++;
                    if (!tagged)
                        bare.Add(
                            $"{(covered ? "fade" : "nothing drawn")}: tag {screens.EnabledLoading} at {UIGeometry.GroupAlpha(tag):0.00}"
                        );
                }
                // The field's first wave is set up behind the loading screen, which then cuts to it through black.
                fieldCut |= covered && BattleStageManager.Instance is { IsStartProcess: true };
                return fieldCut && !fade.Enabled && !screens.EnabledLoading;
            },
            120
        );
        game.Latency = 1;
        Assert.True(black > 0);
        Assert.Empty(bare.Take(8));
    }

    /// <summary>A screen may hold the black itself between two of its pictures, as a battle does between its loading screen and its field.</summary>
    [Fact]
    public void A_black_that_a_screen_holds_past_a_moment_shows_the_tag_until_the_fade_lifts()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Mission).Wait(1);
        var screens = TLTransitionManager.Instance;

        screens.SystemFadeOut(0.1f);
        game.Wait(0.4f);
        Assert.False(screens.EnabledLoading);
        game.Wait(0.5f);
        Assert.True(screens.EnabledLoading);
        // Nothing is asked of the server: the tag says that the game loads, not that it connects.
        game.See("Loading");
        Assert.False(game.Shows("Connecting"));
        // While a request is out it says that it connects; one that ends meanwhile leaves the tag on, loading again,
        // while the screen is still black.
        game.Latency = SlowAnswer;
        GameApiManager.Instance.APICall_GetGachalist(null);
        game.Wait(0.3f).See("Connecting");
        game.Latency = 1;
        game.Until(() => NetworkManager.Instance.IsIdle, what: "the answer").Wait(0.3f);
        Assert.True(screens.EnabledLoading);
        game.See("Loading");
        Assert.False(game.Shows("Connecting"));

        screens.SystemFadeIn(0.1f);
        game.Wait(0.3f);
        Assert.False(screens.EnabledLoading);
        // The black's own tag goes as the fade starts to lift: it does not wander the screen coming into view.
        screens.SystemFadeOut(0f);
        game.Wait(0.7f);
        Assert.True(screens.EnabledLoading);
        var fade = game.World.FindComponents<FadeImage>().Single()!;
        screens.SystemFadeIn(0.5f);
        game.Step();
        Assert.True(fade.IsLifting && fade.Color.A > 0.5f);
        Assert.False(screens.EnabledLoading, $"the tag stands over a fade lifting at {fade.Color.A:0.00}");
        game.Until(() => !fade.Enabled, 2, "the fade gone");
        // A flash of another colour is no wait.
        screens.SystemFadeOut(0f, color: Color.White);
        game.Wait(1);
        Assert.False(screens.EnabledLoading);
        screens.SystemFadeIn(0f, color: Color.White);
    }

    static void WaitForSlowAnswer(Game game, string shot)
    {
        var screens = TLTransitionManager.Instance;
        game.Latency = SlowAnswer;
        GameApiManager.Instance.APICall_GetGachalist(null);
        game.Wait(0.8f).See("Connecting").Shot(shot);

        var tag = UIGeometry.ScreenRect(
            screens.LoadingTransform.Children.Single(child => child.Get<Image>() is not null)
        );
        // A popup's dimmed surround takes taps too, but it is a backdrop, not something to be hidden.
        var hidden = game
            .World.FindComponents<IPressHandler>()
            .OfType<Component>()
            .Where(control => control.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(control.Object) > 0.05f)
            .Select(control => (control.Object.Path, Rect: UIGeometry.VisibleScreenRect(control.Object)))
            .Where(control => control.Rect.Width * control.Rect.Height < Display.Size.X * Display.Size.Y / 2)
            .Where(control => control.Rect.Intersect(tag) is { IsEmpty: false })
            .Select(control => control.Path);
        Assert.Empty(hidden);
        Assert.Empty(ScreenLint.WaitTag(shot));
        Assert.True(UISystem.HitTest(tag.Center)?.Object.IsWithin(screens.LoadingTransform));

        game.Latency = 1;
        game.Until(() => !screens.EnabledLoading, what: "the answer");
    }
}
