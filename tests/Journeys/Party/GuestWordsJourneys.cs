using TideLark.Journeys.Cards;
using TideLark.Journeys.RaidArena;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Party;

/// <summary>
/// A guest's voice line is written out while it is heard: the words that the master texts give its cue, under the
/// speaker's name, even beside the speaker's own picture, clear of the screen's controls, and gone once it is over.
/// </summary>
public sealed class GuestWordsJourneys
{
    /// <summary>
    /// In the party lesson a chosen guest speaks clear of the Guest panel, which goes on showing whom the player picked,
    /// of Battle and of the lesson's hand that points at it: the words once stood in the panel's place.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void In_the_lesson_a_chosen_guest_speaks_clear_of_its_panel_and_the_hand(int width)
    {
        using var game = Game.StartInTutorial(UserDataService.StartUpTutorialStep.SelectMainQuest, width, 720);
        var overlay = game.Find<InteractiveTutorialUI>();
        var guests = game.Find<GuestListScrollView>();
        // Auto-Set, Next, the Guest panel's word and the guest's card, each through its hole.
        for (var step = 0; step < 8 && guests.CurrentFriendCard is null; step++)
            game.Until(() => overlay.Hole is { SizeDelta: { X: > 0, Y: > 0 } })
                .Wait(1)
                .TapAt(UIGeometry.ScreenRect(overlay.Hole!.Object).Center)
                .Step(2);
        Assert.NotNull(guests.CurrentFriendCard);
        var view = game.Find<QuestDeckEditView>().Object;
        var panel = view.FindDescendant("PARTY_GUEST")!.GetInParent<Image>()!.Object;
        var hand = game.Until(() =>
                overlay.Object.GetInChildren<CommonTutorialHand>() is { Picture.ActiveInHierarchy: true }
            )
            .Find<CommonTutorialHand>();
        var guest = guests.CurrentFriendCard!.CharaId;
        var words = Heard(
            game,
            $"lesson-guest-words-{width}",
            Lines(guest, Name(guest), "partyin@vo_partyin"),
            panel,
            hand.Picture
        );
        Assert.True(panel.ActiveInHierarchy, "the Guest panel gave way to the guest's words");
        Over(game, words);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_guest_speaks_in_words_on_a_card_its_level_up_the_party_and_a_defeat(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var card = UserCardDataService
            .Instance.GetList()
            .First(card => !UserDataService.Instance.IsLeaderCard(card.card_id));
        var chara = card.CharaId;
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);

        game.Wait(1).Hold("LevelUp", 4.5f).Step(2).WaitFor(ViewId.CardLevelUpPopup);
        Heard(
            game,
            $"card-level-up-words-{width}",
            Lines(chara, Name(chara), "cardlvup@vo_cardlvup1", "cardlvup@vo_cardlvup2")
        );
        game.Until(() => game.ViewId == ViewId.CardDetail || game.Tap("OK").Wait(1) is null);

        game.Wait(1).Tap("Make leader").Tap("Yes");
        var onCard = Heard(game, $"card-leader-words-{width}", Lines(chara, Name(chara), "leader@vo_leader"));
        AssertWordsOffTheRule(onCard);

        var party = PartyScreen.Open(game);
        var advice = game.Find<QuestDeckEditView>().Object.FindDescendant("PARTY_ADVICE")!.GetInParent<Image>()!.Object;
        var joined = party.TapCard(card => !party.Deck.DeckIds.Contains(card.card_id));
        int[] fielded = [.. party.Deck.DeckIds];
        var words = Heard(
            game,
            $"party-in-words-{width}",
            Lines(joined.CharaId, Name(joined.CharaId), "partyin@vo_partyin")
        );
        Assert.False(advice.ActiveInHierarchy, "the advice stands under the guest's words");
        AssertNoBareBand(words);
        Over(game, words);
        Assert.True(advice.ActiveInHierarchy, "the advice never came back after the guest's words");

        game.Play(ResultType.Lose, fielded);
        var members = fielded.Select(MasterCardDataService.Instance.CardIdToCharacterId);
        var losing = members
            .SelectMany(member => Lines(member, Name(member), $"c{member:D3}_battle@vo_battle_result_lost"))
            .ToDictionary();
        Over(game, Heard(game, $"result-lose-words-{width}", losing));
    }

    /// <summary>A chosen guest's words stand clear of the Guest panel, which goes on showing whom the player picked.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_chosen_guest_speaks_beside_the_guest_panel_not_in_its_place(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var party = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Settle().Wait(1);
        var view = game.Find<QuestDeckEditView>().Object;
        var panel = view.FindDescendant("PARTY_GUEST")!.GetInParent<Image>()!.Object;
        var sortButtons = view.GetAllInChildren<CommonButtonUI>().Select(button => button.Object);
        game.Tap(party.Guests.Cells[0]);
        var guest = party.Guests.CurrentFriendCard!.CharaId;
        var words = Heard(
            game,
            $"guest-words-{width}",
            Lines(guest, Name(guest), "partyin@vo_partyin"),
            [panel, .. sortButtons.Where(button => button.ActiveInHierarchy)]
        );
        Assert.True(panel.ActiveInHierarchy, "the Guest panel gave way to the guest's words");
        Over(game, words);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_party_member_speaks_in_words_on_a_win_its_rank_up_and_a_bond_level_up(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, ResultJourneys.BringToTheBrink, shape: (width, 720));
        int[] party =
        [
            .. UserCardDataService
                .Instance.GetList()
                .DistinctBy(card => card.CharaId)
                .Take(5)
                .Select(card => card.card_id),
        ];
        var members = party.Select(MasterCardDataService.Instance.CardIdToCharacterId).ToArray();
        game.Play(ResultType.Win, party);
        // One of the party speaks as the rank's popup comes up. (The MVPs' lines are the battle's voices, which a
        // quest played without a battle does not have.)

        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
        {
            if (popup is QuestResultPlayerRankUpPopup)
            {
                var rising = members.SelectMany(member =>
                    Lines(member, Name(member), $"c{member:D3}_chrrankup@vo_prankup")
                );
                Heard(game, $"rank-up-words-{width}", rising.ToDictionary());
            }
            if (popup is QuestResultCharacterLevelUpPopup)
            {
                var bonded = members.SelectMany(member =>
                    Lines(member, Name(member), "chrlvup@vo_chrlvup1", "chrlvup@vo_chrlvup2", "chrlvup@vo_chrlvup3")
                );
                Heard(game, $"bond-up-words-{width}", bonded.ToDictionary());
            }
            game.Wait(0.3f).Back().Until(() => popup.IsDestroyed);
        }
    }

    /// <summary>
    /// The words stand where they can be read wherever the line is heard: a card's grade-up line on the popup that comes
    /// over the card, the home guest's greeting in the arena with its name clear of the class emblem, and the home
    /// guest's lines in the tower, in the shop, whose banner goes on turning its pages out of sight, and on the season's
    /// reward.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_home_guest_and_a_card_speak_in_words_on_a_grade_up_the_arena_the_tower_the_shop_and_a_season(
        int width
    )
    {
        using var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                foreach (var row in player.Call.Masters.Get<MasterTowerQuestData>().datas.Where(row => row.floor <= 2))
                    player.RecordAttempt(QuestType.Tower, row.quest_id, 3);
            },
            shape: (width, 720)
        );
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        var host = UserDataService.Instance.HomeChara2DId;

        var card = GradeCheckJourneys.FillASphereCard(game);
        game.Wait(3).Tap("GradeUp").WaitFor(ViewId.CardGradeUpCheckPopup).Wait(0.5f).Tap("Yes");
        game.Until(
            () =>
            {
                if (game.CanTap("Skip"))
                    game.Tap("Skip");
                return game.ViewId == ViewId.CardGradeUpPopup;
            },
            seconds: 60
        );
        string[] bands = ["gradeup@vo_gradeup1", "gradeup@vo_gradeup2", "gradeup@vo_gradeup3", "gradeup@vo_gradeup4"];
        var graded = Heard(game, $"grade-up-words-{width}", Lines(card.CharaId, Name(card.CharaId), bands));
        Assert.NotNull(graded.Object.GetInParent<CardGradeUpPopup>());
        game.Until(() => game.ViewId == ViewId.CardDetail || game.Tap("Close").Wait(1) is null);

        game.GoHome();
        var arena = game.EnterArena();
        // The emblem's grade hangs off its corner, over the ranking's banner below.
        SceneObject[] emblem =
        [
            .. arena
                .Object.GetInChildren<ArenaClassIcon>()!
                .Object.GetAllInChildren<Image>()
                .Where(part => part.Object.ActiveInHierarchy)
                .Select(part => part.Object),
        ];
        Heard(game, $"arena-greeting-words-{width}", Lines(host, Name(host), $"c{host:D3}_pvp@vo_pvp_in"), emblem);

        // A cleared floor keeps the panel's band for its complete tag; the floor to climb gives it up.
        var tower = Lines(host, Name(host), $"c{host:D3}_tower@vo_tower_in");
        foreach (var floor in new[] { 1, UserQuestDataService.Instance.GetTowerArrivalFloor() })
        {
            game.GoHome().GoTo(SceneId.QuestTowerAreaMap, new QuestTowerAreaMapView.TakeOverParameter(floor));
            var panel = game.WaitFor(ViewId.QuestTowerAreaMap).Find<QuestEpisodeInfoParts>();
            var heading = panel.Object.FindDescendant("Tower")!;
            var floors = game.Find<FloorButton>().Object.GetInParent<ScrollView>()!.Object;
            var words = Heard(game, $"tower-words-{floor}-{width}", tower, heading, floors);
            Assert.Equal(floor == 1, panel.CompleteTag.ActiveInHierarchy);
            Assert.True(UIGeometry.GroupAlpha(panel.CompleteTag) < 0.01f, "the complete tag stands under the words");
            if (floor == 1)
                Over(game, words);
            else
                // The beginner notice opens in the band over the panel, where the words give way to it.
                game.Tap("Beginner").Until(() => words.Words == "", 1, "the words to give way to the beginner notice");
        }

        game.GoTo(SceneId.Shop).WaitFor(ViewId.Shop);
        var banner = game.Find<ShopView>().Object.GetInChildren<ShopBannerScrollUI>()!.Object;
        // The greeting keeps clear of the banner and of the cards: both stay in view, and answer taps, while it is heard.
        var cards = game.Find<ShopView>().Object.GetAllInChildren<ShopLineupScrollableUI>().Select(card => card.Object);
        var shop = Heard(
            game,
            $"shop-greeting-words-{width}",
            Lines(host, Name(host), $"c{host:D3}_shop@vo_shopin"),
            [banner, .. cards.Where(card => card.ActiveInHierarchy)]
        );
        bool BannerCatches() => banner.Get<AlphaGroup>() is not { CatchesTaps: false };
        Assert.True(UIGeometry.GroupAlpha(banner) == 1 && BannerCatches(), "the banner gives way to the greeting");
        Over(game, shop);

        game.GoHome();
        var result = new ResultInfoList
        {
            result_ranking = 5,
            arena_point = 1_234,
            result_arena_class_id = 91,
        };
        PvPRemunerationReceivedPopup.ShowOneButton(TransitionType.Overlay, result, null);
        var window = game.WaitFor(ViewId.PvPRemunerationReceivedPopup).Find<PvPRemunerationReceivedPopup>();
        var season = Lines(host, Name(host), $"c{host:D3}_pvp@vo_pvp_season");
        Over(game, Heard(game, $"season-reward-words-{width}", season, window.Object.FindDescendant("Layout")!));
    }

    /// <summary>
    /// The words that a character's lines give, by the cues' stems (the cue less the character's own "_c" and code),
    /// each with the name that should stand over them.
    /// </summary>
    static Dictionary<string, string?> Lines(int character, string? speaker, params string[] stems) =>
        stems
            .Select(stem => MasterTextDataService.Instance.GetText(VoiceWords.KeyOf($"{stem}_c{character:D3}")))
            .Distinct()
            .ToDictionary(words => words, _ => speaker);

    static string Name(int character) => MasterCharacterDataService.Instance.MasterCharacters.ById(character)!.str.name;

    /// <summary>
    /// Waits for one of the lines to be written out, then holds it to its speaker's name and to standing on the screen,
    /// its name's tab included, clear of every control of its own screen and of whatever else is given, and lints and
    /// pictures the screen.
    /// </summary>
    /// <summary>
    /// The words on the card stand the kit's margin off the rule down the plate's left edge, and the plate within the
    /// card, at every shape: at 4:3, where the card is drawn at three quarters, they ran close against the rule.
    /// </summary>
    static void AssertWordsOffTheRule(TalkCaption caption)
    {
        var plate = UIGeometry.ScreenRect(caption.Object);
        var card = UIGeometry.ScreenRect(caption.Object.Parent!);
        var perUnit = plate.Width / caption.Object.Rect.Width;
        var words = caption
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text == caption.Words)
            .Select(label => UIGeometry.ScreenRect(label.Object))
            .Single();
        Assert.True(
            words.X - plate.X >= Theme.Margin * perUnit - 0.5f,
            $"the words {words} begin {words.X - plate.X:0.0} px past the plate's edge at {plate}"
        );
        Assert.True(plate.X >= card.X && plate.XMax <= card.XMax, $"the plate {plate} leaves the card {card}");
    }

    static TalkCaption Heard(Game game, string shot, Dictionary<string, string?> lines, params SceneObject[] clearOf)
    {
        Assert.All(lines.Keys, words => Assert.False(string.IsNullOrEmpty(words), "a line has no words"));
        TalkCaption? shown = null;
        game.Until(
            () =>
                (shown = game.World.FindComponents<TalkCaption>().FirstOrDefault(c => lines.ContainsKey(c.Words)))
                    is not null,
            what: $"the words of one of {string.Join(" / ", lines.Keys)}"
        );
        var caption = shown!;
        game.Wait(0.5f).Shot(shot);
        Assert.Equal(lines[caption.Words] ?? "", caption.Speaker);
        var tab = caption.Object.FindDescendant("Speaker")!;
        Rect[] plate =
        [
            UIGeometry.ScreenRect(caption.Object),
            .. tab.ActiveInHierarchy ? [UIGeometry.ScreenRect(tab)] : Array.Empty<Rect>(),
        ];
        Assert.All(plate, part =>
            Assert.True(
                part.X >= 0 && part.Y >= 0 && part.XMax <= Display.Size.X && part.YMax <= Display.Size.Y,
                $"the words {part} leave the screen"
            )
        );
        // Drawn over any popup's dim, not read through it.
        var drawn = DrawnGraphic.OnScreen();
        var words = drawn.FindLastIndex(seen => seen.Graphic.Object.IsWithin(caption.Object));
        var dims = game.World.FindComponents<TLBasePopup>().Select(popup => popup.Dim).OfType<Image>().ToHashSet();
        Assert.DoesNotContain(drawn.Skip(words + 1), seen => dims.Contains(seen.Graphic) && seen.Alpha > 0.05f);
        var screen = caption.Object.GetInParent<TLBaseScreen>()!.Object;
        var controls = screen
            .GetAllInChildren<CommonButtonUI>()
            .Where(button => button.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(button.Object) > 0.01f)
            .Select(button => button.Object);
        foreach (var other in controls.Concat(clearOf))
        foreach (var part in plate)
            Assert.False(
                part.Overlaps(UIGeometry.ScreenRect(other)),
                $"the words {part} lie on {other.Path} {UIGeometry.ScreenRect(other)}"
            );
        return caption;
    }

    /// <summary>
    /// The words fill their ground: between the speaker's name and the first line, and under the last, less than a line's
    /// height stands bare.
    /// </summary>
    static void AssertNoBareBand(TalkCaption caption)
    {
        var tab = caption.Object.FindDescendant("Speaker")!;
        var lines = DrawnGraphic
            .OnScreen()
            .Where(seen =>
                seen.Graphic is Label
                && seen.Graphic.Object.IsWithin(caption.Object)
                && !seen.Graphic.Object.IsWithin(tab)
            )
            .SelectMany(seen => seen.LineRects())
            .ToList();
        Assert.NotEmpty(lines);
        var (ground, name) = (UIGeometry.ScreenRect(caption.Object), UIGeometry.ScreenRect(tab));
        var (top, bottom, line) = (
            lines.Max(rect => rect.YMax),
            lines.Min(rect => rect.Y),
            lines.Max(rect => rect.Height)
        );
        Assert.True(name.Y - top < line, $"a bare band of {name.Y - top} stands between the name and the words");
        Assert.True(bottom - ground.Y < line, $"a bare band of {bottom - ground.Y} stands under the words");
    }

    /// <summary>The words go once the line is over.</summary>
    static void Over(Game game, TalkCaption caption) =>
        game.Until(() => caption.Words == "", 15, "the words to go once the line is over");
}
