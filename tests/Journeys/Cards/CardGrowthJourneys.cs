using System.Globalization;
using System.Text.RegularExpressions;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

public sealed partial class CardGrowthJourneys
{
    /// <summary>The gauge's figures, the gained part in the hold's colour while held.</summary>
    [GeneratedRegex(@"^(?:<color=[^>]+>)?(?<gained>[\d,]+)(?:</color>)?/[\d,]+$")]
    private static partial Regex Experience();

    static CardDetailView Open(Game game, int cardId)
    {
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(cardId)).WaitFor(ViewId.CardDetail);
        return game.Find<CardDetailView>();
    }

    static int Border(int cardId, int level) => MasterCardRarityDataService.Instance.GetExpBorderByLv(cardId, level);

    static (int Free, int Suit) Pools(int cardId) =>
        (
            UserDataService.Instance.GetExpPoint(CardType.Free),
            UserDataService.Instance.GetExpPoint(MasterCardDataService.Instance.GetCardTypeById(cardId))
        );

    /// <summary>What the Total panel shows of the card's growth: the written level, the gauge's gained figure and two pools.</summary>
    static (string Lv, int Exp, int Free, int Suit) ShownOn(SceneObject panel, CardType suit)
    {
        static int Figure(string text) => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        int Pool(CardType type) => Figure(panel.FindDescendant($"Pool{type}")!.GetInChildren<Label>()!.Text);
        var lv = MasterTextDataService.Instance.Get("STATUS_LV");
        var labels = panel.GetAllInChildren<Label>().ToList();
        return (
            labels.First(label => label.Text.StartsWith(lv, StringComparison.Ordinal)).Text,
            Figure(
                labels.Select(label => Experience().Match(label.Text)).Single(m => m.Success).Groups["gained"].Value
            ),
            Pool(CardType.Free),
            Pool(suit)
        );
    }

    [Fact]
    public void A_hold_past_two_levels_sends_one_request_that_ends_on_the_border_and_survives_a_new_login()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        var (cardId, level) = (card.card_id, card.lv);
        var screen = Open(game, cardId);
        game.Wait(1);
        game.Shot("card-detail");

        var sent = game.Requests.Count(path => path == "/card/level-point");
        game.Hold("LevelUp", 4.5f).Step(2);
        Assert.Equal(sent + 1, game.Requests.Count(path => path == "/card/level-point"));
        var stored = UserCardDataService.Instance.GetUserCard(cardId)!;
        Assert.Equal(level + 2, stored.lv);
        Assert.Equal(Border(cardId, stored.lv), stored.exp);

        game.WaitFor(ViewId.CardLevelUpPopup).Shot("card-level-up");
        Assert.Equal(level + 2, screen.ViewData.DeepCopyUserCard!.lv);
        game.Until(() => game.ViewId == ViewId.CardDetail || game.Tap("OK").Wait(1) is null);
        game.AssertMatchesServer();

        var pools = Pools(cardId);
        game.Restart();
        Assert.Equal(
            (level + 2, Border(cardId, level + 2)),
            (
                UserCardDataService.Instance.GetUserCard(cardId)!.lv,
                UserCardDataService.Instance.GetUserCard(cardId)!.exp
            )
        );
        Assert.Equal(pools, Pools(cardId));
    }

    /// <summary>
    /// A hold that has reached a new level and filled part of the next, with points left, gives that part back when it
    /// is let go: so while it is held the gauge and the pools read as the release will leave them, frame by frame, and
    /// what the player last saw is what was sent and what the card and pools then hold. The first level still fills.
    /// </summary>
    [Fact]
    public void What_a_hold_shows_is_what_it_sends_and_what_the_card_then_holds()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        var (cardId, level) = (card.card_id, card.lv);
        var suit = MasterCardDataService.Instance.GetCardTypeById(cardId);
        var screen = Open(game, cardId);
        game.Wait(1);
        var panel = screen.TotalPanel.Object;
        (string Lv, int Exp, int Free, int Suit) Shown() => ShownOn(panel, suit);

        var button = UIGeometry.ScreenRect(panel.FindDescendant("LevelUp")!).Center;
        var seen = new List<(string Lv, int Exp, int Free, int Suit)>();
        UserInput.SendPointer(button, isDown: true);
        // Past the first level-up and its pause, well into the next level's fill.
        for (var frame = 0; frame < 3.6f * FrameClock.TargetRate; frame++)
        {
            game.Step();
            seen.Add(Shown());
        }
        UserInput.SendPointer(button, isDown: false);
        game.WaitFor(ViewId.CardLevelUpPopup);

        var stored = UserCardDataService.Instance.GetUserCard(cardId)!;
        Assert.Equal(level + 1, stored.lv);
        var last = seen[^1];
        Assert.Equal(
            (stored.exp - Border(cardId, stored.lv), Pools(cardId).Free, Pools(cardId).Suit),
            (last.Exp, last.Free, last.Suit)
        );
        Assert.True(seen.Select(shown => shown.Exp).Distinct().Count() > 10, "the first level's gauge never filled");
    }

    /// <summary>
    /// A hold released at any frame, in the middle of a level or just after crossing one, leaves the card, its gauge and
    /// the pools on exactly what the card detail showed in that frame, the written level included.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(1280, 720, 2.8f)]
    [InlineData(1280, 720, 3.6f)]
    [InlineData(960, 720, 3.3f)]
    [InlineData(960, 720, 4.4f)]
    public void A_hold_released_at_any_frame_leaves_what_that_frame_showed(int width, int height, float seconds)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        Display.FitWindow(width, height);
        var (cardId, button, Shown) = PressLevelUp(game);
        var seen = new List<(string Lv, int Exp, int Free, int Suit)>();
        for (var frame = 0; frame < seconds * FrameClock.TargetRate; frame++)
        {
            game.Step();
            seen.Add(Shown());
        }
        UserInput.SendPointer(button, isDown: false);
        AssertLeftAsShown(game, cardId, seen[^1], Shown);
    }

    /// <summary>
    /// A release that the window reads only once the frame in which it was made has been worked out and shown, as on a
    /// busy machine, leaves what the screen showed as the player let go: the frame before that one. So a level that
    /// the last frame crossed, which never reached the screen before the release, is not gained; nor is a step of the
    /// gauge in the middle of a level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_made_before_the_last_frame_showed_leaves_the_frame_before(bool atCrossing)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var (cardId, button, Shown) = PressLevelUp(game);
        var seen = new List<(string Lv, int Exp, int Free, int Suit)>();
        // Up to the first frame of the second level gained, or into the middle of the first level's fill.
        for (var levels = 0; atCrossing ? levels < 2 : seen.Count < 1.5f * FrameClock.TargetRate; )
        {
            game.Step();
            seen.Add(Shown());
            if (seen.Count > 1 && seen[^1].Lv != seen[^2].Lv)
                levels++;
            Assert.True(seen.Count < 10 * FrameClock.TargetRate, "the hold never reached a second level");
        }
        Assert.NotEqual(seen[^2], seen[^1]);
        UserInput.SendsBeforeLastPicture = true;
        UserInput.SendPointer(button, isDown: false);
        UserInput.SendsBeforeLastPicture = false;
        AssertLeftAsShown(game, cardId, seen[^2], Shown);
    }

    /// <summary>
    /// A held Level up fills by the clock, not by the frames: at 30 and 20 frames a second and on a loaded machine whose
    /// frames run long and uneven, the first level comes about 2.7 s after the press (a half-second pause and the fill at
    /// the slow starting rate), the second about 1.3 s later (the pause after the first level-up and a quicker fill), and
    /// from then on one each half second. Each level comes within a frame of its moment, however many frames went before.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 0f)]
    [InlineData(1f / 20, 0f)]
    [InlineData(0.125f, 0.1f)]
    [InlineData(0.25f, 0.1f)]
    public void A_held_level_up_keeps_its_pace_whatever_the_frame_rate(float frameSeconds, float unevenBy)
    {
        // The moments the rate gives: the pause, the fill of the first level as the rate climbs from 3.5 s a level, the
        // second pause, the second level reached as the rate reaches its fastest, then the fastest rate.
        double[] due = [2.712, 4.027, 4.527, 5.027];
        using var game = Game.Start(Preset.Demo);
        var cards = MasterCardDataService.Instance;
        var card = UserCardDataService
            .Instance.GetList()
            .MaxBy(card =>
                cards.CalcMaxLv(
                    cards.GetMasterCardDataEntity(card.card_id)!.card_rarity_id,
                    card.grade,
                    card.limit_break_count
                ) - card.lv
            )!;
        var screen = Open(game, card.card_id);
        game.Wait(1);
        Assert.True(screen.ViewData.MaxLevel - card.lv > due.Length, "no card has the levels to go");
        var button = UIGeometry.ScreenRect(screen.TotalPanel.Object.FindDescendant("LevelUp")!).Center;

        var reached = new List<double>();
        UserInput.SendPointer(button, isDown: true);
        game.Step();
        var pressed = FrameClock.UnscaledNow;
        for (var (frame, level) = (0, card.lv); reached.Count < due.Length; frame++)
        {
            game.FrameSeconds = frameSeconds + (frame % 2 == 0 ? unevenBy : -unevenBy) / 2;
            game.Step();
            var now = screen.ViewData.DeepCopyUserCard!.lv;
            if (now != level)
                reached.AddRange(Enumerable.Repeat(FrameClock.UnscaledNow - pressed, now - level));
            level = now;
            Assert.True(FrameClock.UnscaledNow - pressed < 10, $"the hold reached only {reached.Count} levels in 10 s");
        }
        game.FrameSeconds = null;
        UserInput.SendPointer(button, isDown: false);
        game.Step();

        var oneFrame = frameSeconds + unevenBy / 2 + 0.01;
        Assert.All(due.Zip(reached), pair => Assert.InRange(pair.Second, pair.First - oneFrame, pair.First + oneFrame));
    }

    /// <summary>Opens the first card's detail and presses its Level up, which the caller lets go.</summary>
    static (int CardId, Vector2 Button, Func<(string Lv, int Exp, int Free, int Suit)> Shown) PressLevelUp(Game game)
    {
        var cardId = UserCardDataService.Instance.GetList()[0].card_id;
        var suit = MasterCardDataService.Instance.GetCardTypeById(cardId);
        var panel = Open(game, cardId).TotalPanel.Object;
        game.Wait(1);
        var button = UIGeometry.ScreenRect(panel.FindDescendant("LevelUp")!).Center;
        UserInput.SendPointer(button, isDown: true);
        return (cardId, button, () => ShownOn(panel, suit));
    }

    /// <summary>
    /// Once the popups of a released hold have been read and closed, the card detail, the stored card and the pools are
    /// what <paramref name="shown"/> was.
    /// </summary>
    static void AssertLeftAsShown(
        Game game,
        int cardId,
        (string Lv, int Exp, int Free, int Suit) shown,
        Func<(string Lv, int Exp, int Free, int Suit)> now
    )
    {
        game.Wait(1);
        for (var popups = 0; game.ViewId != ViewId.CardDetail && popups < 4; popups++)
            game.Tap("OK").Wait(1);
        game.WaitFor(ViewId.CardDetail).Wait(1);

        Assert.Equal(shown, now());
        var stored = UserCardDataService.Instance.GetUserCard(cardId)!;
        Assert.Equal(
            (stored.exp - Border(cardId, stored.lv), Pools(cardId).Free, Pools(cardId).Suit),
            (shown.Exp, shown.Free, shown.Suit)
        );
    }

    /// <summary>
    /// The back arrow tapped a moment after the last popup of a level-up closed leaves the card detail: each tap is
    /// made at the first frame the arrow looks ready after that moment, and the tap check fails one of which nothing
    /// came.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void The_back_arrow_after_the_level_up_popups_leaves_the_card(float after)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (960, 720));
        var cardId = UserCardDataService.Instance.GetList()[0].card_id;
        var panel = Open(game, cardId).TotalPanel.Object;
        game.Wait(1).Hold(UIGeometry.ScreenRect(panel.FindDescendant("LevelUp")!).Center, 1.5f).Wait(1);
        for (var popups = 0; game.ViewId != ViewId.CardDetail && popups < 4; popups++)
            game.Tap("OK");
        game.Until(() => game.ViewId == ViewId.CardDetail).Wait(after).TapHeaderBack();
        game.Until(() => game.ViewId != ViewId.CardDetail, 3, "the card detail to be left");
    }

    /// <summary>
    /// While Level up is held, the tag that marks each level gained stands beside the written level, clear of it and of
    /// every other text, in a wide window and a four by three one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_tag_of_each_level_gained_stands_clear_of_the_written_level(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        Display.FitWindow(width, height);
        Open(game, UserCardDataService.Instance.GetList()[0].card_id);
        game.Wait(1);
        var panel = game.Find<CardDetailTotalUI>().Object;
        var mark = MasterTextDataService.Instance.Get("CARD_DETAIL_TOTAL_LEVEL_UP_MARK");
        var tag = panel.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Text == mark);
        var plate = tag.Object.Parent!.Path;
        var button = UIGeometry.ScreenRect(panel.FindDescendant("LevelUp")!).Center;

        var (shown, found) = (0, new List<string>());
        UserInput.SendPointer(button, isDown: true);
        for (var frame = 0; frame < 4 * FrameClock.TargetRate; frame++)
        {
            game.Step();
            if (!tag.Object.ActiveInHierarchy)
                continue;
            shown++;
            found.AddRange(
                ScreenLint
                    .Look("card")
                    .Where(finding =>
                        finding.Subject == mark
                        || finding.By == mark
                        || finding.By?.StartsWith(plate, StringComparison.Ordinal) == true
                    )
                    .Select(finding => finding.ToString())
            );
        }
        UserInput.SendPointer(button, isDown: false);
        game.Step(2);
        Assert.True(shown > 0);
        Assert.Empty(found.Distinct());
    }

    [Fact]
    public void A_refused_level_up_puts_the_card_and_the_points_back()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        var (cardId, level, pools) = (card.card_id, card.lv, Pools(card.card_id));
        var screen = Open(game, cardId);
        game.Wait(1);
        game.Server.Switches.ForcedStatus["/card/level-point"] = GameApiStatus.ERR_USER_EXP_POINT_ALMIGHTY;

        game.Hold("LevelUp", 3.5f).See("could not be saved").Shot("card-level-up-refused");
        Assert.Equal(level, screen.ViewData.DeepCopyUserCard!.lv);
        Assert.Equal(pools, Pools(cardId));
        Assert.Equal(pools.Free, screen.ViewData.DeepCopyUserStatus!.GetExpPoint(CardType.Free));
        game.Tap("OK").WaitFor(ViewId.CardDetail);
        game.AssertMatchesServer();
    }

    [Fact]
    public void A_hold_marks_the_pool_of_the_cards_own_suit_whatever_the_suit()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService
            .Instance.GetList()
            .First(card =>
                MasterCardDataService.Instance.GetCardTypeById(card.card_id) is not (CardType.Free or CardType.Spade)
            );
        var suit = MasterCardDataService.Instance.GetCardTypeById(card.card_id);
        var screen = Open(game, card.card_id);
        game.Wait(1);

        game.Hold("LevelUp", 1f);
        var panel = screen.TotalPanel.Object;
        var icons = panel
            .GetAllInChildren<TapIconAnimation>(includeInactive: true)
            .Select(icon => icon.Object)
            .ToList();
        var pools = new[] { CardType.Free, suit }.Select(type => panel.FindDescendant($"Pool{type}")!).ToList();
        Assert.Equal(2, icons.Count);
        Assert.All(icons.Zip(pools), pair =>
            Assert.Equal(30, pair.First.Rect.AnchoredPosition.X - pair.Second.Rect.AnchoredPosition.X, 0.5f)
        );
    }

    [Fact]
    public void A_press_while_the_last_hold_is_being_sent_starts_nothing()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        var screen = Open(game, card.card_id);
        game.Wait(1);
        game.Latency = 60;

        game.Hold("LevelUp", 3.2f);
        Assert.True(screen.IsConnecting);

        // Taps wait for the answer behind the network's own cover; a press that comes through anyway starts nothing.
        screen.ReciveCommand(new ViewCommand(CardDetailViewCommand.ClickEnforce, true));
        game.Step(10);
        Assert.False(screen.ViewData.IsEnforce);

        game.Until(() => !screen.IsConnecting).WaitFor(ViewId.CardLevelUpPopup);
        Assert.Equal(1, game.Requests.Count(path => path == "/card/level-point"));
        Assert.False(screen.TotalPanel.IsEnforce);
    }

    [Fact]
    public void Switching_back_to_the_picture_while_the_model_loads_leaves_one_hidden_model()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        var screen = Open(game, card.card_id);
        game.Wait(1);

        game.Tap("Model").Step().Tap("Picture").Step().Tap("Model").Step().Tap("Picture");
        game.Until(() => !screen.IsLoadingModel && screen.CharaModel?.IsLoadComplete() == true).Wait(1);

        Assert.Equal(CardDetailView.DisplayType.Illust, screen.CharaViewType);
        Assert.Single(
            screen.CharaCamera!.Object.GetAllInChildren<OutgameCharacterModelController>(includeInactive: true)
        );
        Assert.False(screen.CharaModel!.Object.ActiveSelf);
        Assert.True(game.CanTap("Model"));
    }
}
