using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>
/// A tap made while the screen changes: on a control that looks ready it acts once the change allows, exactly once, and
/// only on the control that was drawn under the finger when it came down.
/// </summary>
public sealed class ScreenChangeTapJourneys
{
    /// <summary>Frames after a screen change is asked for, from the first to past its end.</summary>
    static readonly int[] Moments = [0, 2, 5, 9, 14, 20, 30, 45];

    static SceneObject BackArrow(Game game) =>
        game.Find<HeaderMenuUI>().Object.FindDescendant("Back") ?? throw new InvalidOperationException("No arrow");

    /// <summary>
    /// Presses and lets go at a control's middle, one frame apart, wherever the game is, as a quick finger does.
    /// </summary>
    /// <returns>Whether the control was drawn there as one to press when the finger came down.</returns>
    static bool Touch(Game game, SceneObject control)
    {
        var point = UIGeometry.ScreenRect(control).Center;
        // Under the wait tag the screen is covered, and nothing on it is to be pressed.
        var looked =
            control.ActiveInHierarchy
            && !TLTransitionManager.Instance.EnabledLoading
            && TapChecks.LooksPressable(control);
        UserInput.SendPointer(point, isDown: true);
        game.Step();
        UserInput.SendPointer(point, isDown: false);
        game.Step();
        return looked;
    }

    /// <summary>Steps through a screen change, failing any frame in which it runs with the screen hearing taps.</summary>
    static void StepLocked(Game game, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var screens = TLTransitionManager.Instance;
            Assert.False(
                screens.Transitioning && !screens.InputLock,
                "A screen change ran with the screen hearing taps."
            );
            game.Step();
        }
    }

    static Game AtQuestMap(int width, int height)
    {
        var game = Game.Start(Preset.AfterTutorial);
        game.Shape(width, height).WaitFor(ViewId.Home).PassArrival();
        game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap).Wait(0.5f);
        return game;
    }

    /// <summary>
    /// The header's back arrow, tapped once or twice at any moment while the shop comes in over the quest map, takes
    /// the player back to the quest map once the shop has come if it looked ready to a tap, and never on past it to the
    /// lobby.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_back_arrow_tapped_during_a_screen_change_goes_back_exactly_once(int width, int height)
    {
        using var game = AtQuestMap(width, height);
        foreach (var twice in (bool[])[false, true])
        foreach (var moment in Moments)
        {
            var when = $"{moment} frames into the change{(twice ? ", tapped twice" : "")}";
            var arrow = BackArrow(game);
            TLTransitionManager.Instance.LoadSceneAsync(SceneId.Shop);
            StepLocked(game, moment);
            var looked = Touch(game, arrow);
            if (twice)
            {
                StepLocked(game, 3);
                looked |= Touch(game, arrow);
            }
            StepLocked(game, 90);
            game.Settle();
            Assert.True(
                game.ViewId == ViewId.QuestAreaMap || (!looked && game.ViewId == ViewId.Shop),
                $"Back {when}, {(looked ? "drawn ready" : "not drawn ready")}, left the game at {game.ViewId}."
            );
            if (game.ViewId == ViewId.Shop)
                game.TapHeaderBack().WaitFor(ViewId.QuestAreaMap);
        }
    }

    /// <summary>A tap on the back arrow while the screen stays locked for two seconds goes back once the lock lifts.</summary>
    [Fact]
    public void A_tap_held_under_a_two_second_lock_acts_when_it_lifts()
    {
        using var game = AtQuestMap(1280, 720);
        game.GoTo(SceneId.Shop).WaitFor(ViewId.Shop).Wait(0.5f);
        var screens = TLTransitionManager.Instance;
        screens.SetEnableInput(false);
        Assert.True(Touch(game, BackArrow(game)));
        game.Wait(2);
        Assert.Equal(ViewId.Shop, game.ViewId);
        screens.SetEnableInput(true);
        game.Until(() => game.ViewId == ViewId.QuestAreaMap, 3, "the quest map once the lock lifted");
    }

    /// <summary>
    /// A press at the place of All Cards while the characters screen comes in opens All Cards only if it was drawn there
    /// when the finger came down, and never a character whose cell passed under the finger on its way.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_press_made_while_a_screen_comes_in_acts_only_on_what_was_under_the_finger(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran);
        game.Shape(width, height).WaitFor(ViewId.Home).PassArrival();
        game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList);
        var spot = UIGeometry.ScreenRect(AllCards(game)).Center;
        foreach (var moment in Moments)
        {
            game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap);
            TLTransitionManager.Instance.LoadSceneAsync(SceneId.CharacterList);
            StepLocked(game, moment);
            UserInput.SendPointer(spot, isDown: true);
            game.Step();
            UserInput.SendPointer(spot, isDown: false);
            StepLocked(game, 90);
            game.Settle();
            var clicked = UISystem.Current.LastTap.Clicked;
            Assert.True(
                clicked is null || clicked.IsWithin(AllCards(game)),
                $"A press {moment} frames into the change reached {clicked?.Path}."
            );
            if (game.ViewId != ViewId.CharacterList)
                game.Back().WaitFor(ViewId.CharacterList);
        }
    }

    /// <summary>
    /// A press put on the back arrow while the Level up! popup fades out from its OK, held past the moment the card
    /// screen is ready under it and let go there, takes the player back from the card screen, and back once only.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_press_on_back_begun_as_the_level_up_popup_closes_acts_on_its_release(int width, int height)
    {
        foreach (var frames in (int[])[0, 1, 2, 5])
        {
            // The first card's first level gained is cheered once, with "Level up!", in a game of its own each time.
            using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
            game.WaitFor(ViewId.Home).PassArrival();
            game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList);
            var cardId = UserCardDataService.Instance.GetList()[0].card_id;
            game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(cardId)).WaitFor(ViewId.CardDetail);
            var panel = game.Find<CardDetailView>().TotalPanel.Object;
            var back = UIGeometry.ScreenRect(BackArrow(game.Wait(1))).Center;
            game.Hold(UIGeometry.ScreenRect(panel.FindDescendant("LevelUp")!).Center, 3.6f);
            game.WaitFor(ViewId.CardLevelUpPopup).Wait(1).Tap("OK");
            game.WaitFor(ViewId.QuestResultCharacterLevelUpPopup).Wait(1);
            Touch(game, game.Named("OK").First(TapChecks.LooksPressable));
            game.Step(frames).Hold(back, 1.2f).Settle();
            Assert.True(
                game.ViewId == ViewId.CharacterList,
                $"Back pressed {frames} frames after OK and held 1.2 s left the game at {game.ViewId}."
            );
        }
    }

    /// <summary>
    /// A press put on the lobby's Arena sign as News fades out from its X, held past the moment the lobby is ready
    /// under it and let go there, opens the arena.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_press_on_a_lobby_sign_begun_as_news_closes_acts_on_its_release(int width, int height)
    {
        foreach (var frames in (int[])[0, 1, 2, 5])
        {
            using var game = Game.Start(Preset.Veteran, shape: (width, height));
            game.WaitFor(ViewId.Home).PassArrival();
            // Where the sign stands once the lobby is ready, as a player who knows the lobby finds it.
            var arena = UIGeometry.VisibleScreenRect(game.Named(SceneHome.nodes[(int)HomeNode.Arena]).First()).Center;
            game.Tap("News").Until(() => game.ViewId != ViewId.Home, 3, "News").Wait(1);
            var news = game.ViewId;
            var close = game.World.FindComponents<PopupWindow>().Select(window => window.CloseButton);
            Touch(game, close.First(button => button is { Object.ActiveInHierarchy: true })!.Object);
            game.Step(frames).Hold(arena, 1.5f).Settle();
            Assert.True(
                game.ViewId == ViewId.PvP,
                $"The Arena sign pressed {frames} frames after News's X and held 1.5 s left the game at {game.ViewId} ({news}); {UISystem.Current.LastTap}"
            );
        }
    }

    static SceneObject AllCards(Game game) =>
        game.Find<CharacterListView>()
            .Object.GetAllInChildren<Label>()
            .First(label => label.Text == MasterTextDataService.Instance.Get("CHARACTER_LIST_CARD_LIST"))
            .Object.GetInParent<CommonButtonUI>()!
            .Object;
}
