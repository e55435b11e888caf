using TideLark.Journeys.RaidArena;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Party;

/// <summary>Building a party, choosing a guest and setting out.</summary>
public sealed class PartyJourneys
{
    [Fact]
    public void The_furthest_quest_the_map_offers_sets_out_and_one_past_it_is_never_asked_for()
    {
        using var game = Game.Start(Preset.Veteran);
        var (master, progress) = (MasterQuestDataService.Instance, UserQuestDataService.Instance);
        var furthest = PartyScreen.FirstQuest;
        while (master.NextEntityOrDefaultBy(furthest) is { } next && progress.IsQuestOpen(next.id))
            furthest = next.id;
        var locked = master.NextEntityOrDefaultBy(furthest)!;

        // The server refuses a quest whose Start the map shows grey, and the game goes back to the title.
        var refused = Assert.Throws<InvalidOperationException>(() =>
            PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestStandard(locked))
        );
        Assert.Contains(locked.id.ToString(), refused.Message);
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(furthest)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
    }

    [Fact]
    public void The_power_follows_swaps_and_a_guest_whose_character_joins_the_party_is_dropped()
    {
        using var game = Game.Start(Preset.Veteran);
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Shot("party-deck");
        game.Hold(UIGeometry.ScreenRect(screen.Deck.Cells.First(cell => cell.Object.ActiveSelf).Object).Center, 1);
        game.WaitFor(ViewId.GachaCardDetailPopup).Back().WaitFor(ViewId.QuestDeckEdit);
        var (before, characters) = (screen.Deck.DeckIds, screen.Characters);

        var swapped = screen.TapCard(card => characters.Contains(card.CharaId));
        Assert.Equal([swapped.card_id], screen.Deck.DeckIds.Except(before));
        Assert.Equal(characters.Order(), screen.Characters.Order());
        screen.TapCard(card => !characters.Contains(card.CharaId));
        game.See("no more than 5");
        AssertSlotsLit(game, screen);
        game.Shot("party-full");
        Assert.Equal(screen.FreshPower, screen.Power);

        game.Wait(2).Tap("Next").Settle().Wait(1);
        Assert.DoesNotContain(screen.Guests.Cells, cell => characters.Contains(cell.GuestCardData?.Card.CharaId ?? 0));
        // Players who are not friends are offered, not vouched for: no guest is called recommended.
        Assert.True(game.Shows("Fellow hunter"));
        Assert.False(game.Shows("Recommended"));
        var owned = UserCardDataService.Instance.GetList();
        game.Tap(screen.Guests.Cells[1])
            .Tap(
                screen.Guests.Cells.First(cell =>
                    owned.Exists(card => card.CharaId == cell.GuestCardData!.Card.CharaId)
                )
            );
        game.Wait(1).Shot("party-guests");
        var guest = screen.Guests.CurrentFriendCard!;
        Assert.Equal(screen.FreshPower, screen.Power);
        // A lent card counts its owner's medals, never the player's.
        Assert.All(screen.Guests.Cells, cell => Assert.True(cell.GuestCardData?.Card.IsOthersCard ?? true));

        game.Back().Wait(0.5f).Tap(screen.Deck.DeckCards[0]);
        screen.TapCard(card => card.CharaId == guest.CharaId);
        game.Tap("Next").Settle();
        Assert.Null(screen.Guests.CurrentFriendCard);
        Assert.Equal(screen.FreshPower, screen.Power);
        Assert.Single(game.Requests, "/quest/friend");
    }

    /// <summary>
    /// The toast that says the party is full stands clear, by the kit's clearance, of every card in view in the list and
    /// of the party's slots at both shapes, where at 4:3 it lay over the top of the list's first row of portraits.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_full_party_toast_lies_on_no_card(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1);
        var characters = screen.Characters;
        screen.TapCard(card => !characters.Contains(card.CharaId));
        game.See("no more than 5").Wait(0.3f).Shot($"party-full-toast-{width}");
        var toast = UIGeometry.ScreenRect(game.Find<ToastNotification>().Object);
        var room = ToastNotification.Clearance * toast.Width / game.Find<ToastNotification>().Object.Rect.Size.X;
        var cleared = new Rect(toast.X - room, toast.Y - room, toast.Width + 2 * room, toast.Height + 2 * room);
        var cards = game
            .World.FindComponents<CardThumbnail>()
            .Where(card => card.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(card.Object) > 0)
            .Select(card => UIGeometry.VisibleScreenRect(card.Object))
            .Where(rect => !rect.IsEmpty);
        Assert.DoesNotContain(cards, card => card.Overlaps(cleared));
    }

    /// <summary>
    /// Every slot of a full party lights its border, drawn over the card's face, while the toast says the party is full:
    /// laid under the face, only a faint edge of it had shown past the frame.
    /// </summary>
    static void AssertSlotsLit(Game game, PartyScreen screen)
    {
        var lights = screen
            .Deck.DeckCards.Select(slot => slot.Object.FindDescendant("BorderLight")!.Get<Image>()!)
            .ToList();
        var lit = new HashSet<Image>();
        for (var frame = 0; frame < 0.6f * FrameClock.TargetRate && lit.Count < lights.Count; frame++)
        {
            lit.UnionWith(lights.Where(ScreenLint.IsSeen));
            game.Step();
        }
        Assert.Equal(lights.Count, lit.Count);
    }

    /// <summary>
    /// The guests on offer end at rest on a whole row at both shapes, as the party's cards do, where at 4:3 the list's
    /// foot cut the last row it reached through the portraits; scrolled to its end, the last guest shows whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_guest_list_ends_at_rest_on_a_whole_row_at_both_shapes(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Settle().Wait(1);
        var scroll = screen.Guests.Object.GetInChildren<ScrollView>()!;
        var cells = screen.Guests.Cells.Where(cell => cell.Object.ActiveInHierarchy).ToList();
        Rect Viewport() => UIGeometry.ScreenRect(scroll.Object);
        List<Rect> Cut() =>
            [
                .. cells
                    .Select(cell => UIGeometry.ScreenRect(cell.Object))
                    .Where(cell =>
                        cell.Intersect(Viewport()).Height is var shown && shown > 0.5f && shown < cell.Height - 0.5f
                    ),
            ];
        Assert.True(
            cells.Count(cell => UIGeometry.ScreenRect(cell.Object).Intersect(Viewport()).Height > 0.5f) < cells.Count,
            $"all {cells.Count} guests fit in the list {Viewport()}, which then shows no foot to end on"
        );
        game.Shot($"party-guests-rest-{width}");
        Assert.True(Cut().Count == 0, $"at rest the list {Viewport()} cuts the guests at {string.Join(", ", Cut())}");

        game.WheelDown(Viewport(), 3 * cells.Count).Wait(1);
        var last = UIGeometry.ScreenRect(cells[^1].Object);
        Assert.True(
            last.Intersect(Viewport()).Height >= last.Height - 0.5f,
            $"scrolled to its end the last guest lies at {last}, the list at {Viewport()}"
        );
    }

    /// <summary>
    /// The Guest panel by the party's power names the guest chosen, over its kind, where it gave the kind alone; a second
    /// guest takes the first one's name away, and without a guest the panel asks for one again.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guest_panel_names_the_chosen_guest(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Settle().Wait(1);
        var panel = game.Find<QuestDeckEditView>().Object.FindDescendant("PARTY_GUEST")!.GetInParent<Image>()!.Object;
        List<string> Words() =>
            [
                .. panel
                    .GetAllInChildren<CommonTextUI>()
                    .Where(text => text.Object.ActiveInHierarchy && text.Text.Length > 0)
                    .Where(text => text.Object.GetInParent<CardThumbnail>() is null)
                    .Select(text => text.Text),
            ];
        var (first, second) = (screen.Guests.Cells[0], screen.Guests.Cells[1]);
        Assert.NotEqual(first.GuestCardData!.FriendData.nickname, second.GuestCardData!.FriendData.nickname);

        game.Tap(first).Wait(0.5f).Shot($"party-guest-named-{width}");
        Assert.Equal(["Guest", first.GuestCardData!.FriendData.nickname, "Fellow hunter"], Words());
        game.Tap(second).Wait(0.5f);
        Assert.Equal(["Guest", second.GuestCardData!.FriendData.nickname, "Fellow hunter"], Words());
        game.Tap(second).Wait(0.5f);
        Assert.Equal(["Guest", "Choose one from the list."], Words());
    }

    [Fact]
    public void Sorting_turns_the_list_round_and_an_empty_party_cannot_go_on()
    {
        using var game = Game.Start(Preset.Veteran);
        var screen = PartyScreen.Open(game);
        var cards = UserCardDataService.Instance.GetList();
        game.Tap("Hide party").Tap("Descending").See("Ascending");
        Assert.Equal(
            cards.Min(card => card.Param.power_total),
            screen.Deck.Cells[0].Thumbnail.CardData!.Param.power_total
        );
        game.Tap("Ascending").Tap("STATUS_POWER").See("Rarity").Tap("Switch Info").Tap("Switch Info");
        while (screen.Deck.DeckCardCount > 2)
            game.Tap(screen.Deck.DeckCards[0]);
        game.Wait(1).Shot("party-short").Tap("Next").See("not full").Tap("No").WaitFor(ViewId.QuestDeckEdit);

        while (screen.Deck.DeckCardCount > 0)
            game.Tap(game.Find<DeckEditedItem>());
        Assert.Equal(0, screen.Power);
        Assert.False(game.CanTap("Next"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Auto_set_takes_the_first_tap_as_the_question_about_free_places_closes(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1);
        while (screen.Deck.DeckCardCount > 2)
            game.Tap(screen.Deck.DeckCards[0]);
        game.Tap("Next").See("not full").Tap("No").Tap("Auto-Set").Wait(1);
        Assert.True(screen.Deck.IsFullDeck);
    }

    [Fact]
    public void A_list_that_hides_the_party_says_so_when_every_card_is_in_it()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1);
        Assert.Equal(UserCardDataService.Instance.GetList().Count, screen.Deck.DeckCardCount);
        game.See("No cards to show here.").Shot("party-all-in");
        game.Tap("Hide party").Wait(1);
        Assert.False(game.Shows("No cards to show here."));
    }

    /// <summary>
    /// The party's cards, stronger than any other after Auto-Set, come in above the first card shown when Hide party is
    /// unticked, and go again when it is ticked: each time that card stays exactly where it stood on the screen, its row
    /// and its place along the row, so that the player's next tap, aimed at it as it was drawn, takes it; and a drag that
    /// follows moves the list with the card under the finger, not one place along under it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Ticking_or_unticking_hide_party_keeps_the_first_card_where_it_stood(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1);
        game.Tap(screen.Deck.DeckCards[^1]).Wait(0.5f);
        var first = WhollyInView(screen.Deck).First().Thumbnail.CardData!.card_id;
        var place = PlaceOf(first);

        game.Tap("Hide party").Wait(0.3f).Shot("party-shown-held");
        Assert.Contains(screen.Deck.DeckIds, id => InDrawingOrder(screen.Deck).Any(cell => Holds(cell, id)));
        Assert.InRange(Vector2.Distance(place, PlaceOf(first)), 0, 1);
        Assert.Equal(first, HitCard(place));

        DragDownHolds(place);

        first = WhollyInView(screen.Deck).First().Thumbnail.CardData!.card_id;
        place = PlaceOf(first);
        game.Tap("Hide party").Wait(0.3f);
        Assert.DoesNotContain(screen.Deck.DeckIds, id => InDrawingOrder(screen.Deck).Any(cell => Holds(cell, id)));
        Assert.InRange(Vector2.Distance(place, PlaceOf(first)), 0, 1);
        Assert.Equal(first, HitCard(place));
        DragDownHolds(place);

        // The card the player presses stays under the finger all through the drag: the list is not laid out anew.
        void DragDownHolds(Vector2 from)
        {
            var pressed = HitCard(from);
            for (var step = 0; step <= 12; step++)
            {
                var finger = from + new Vector2(0, 5 * step);
                UserInput.SendPointer(finger, isDown: true);
                game.Step();
                Assert.Equal(pressed, HitCard(finger));
            }
            // Held still before the release, so the list comes to rest rather than gliding on.
            game.Step(10);
            UserInput.SendPointer(from + new Vector2(0, 60), isDown: false);
            game.Step().Wait(1);
        }

        Vector2 PlaceOf(int card) =>
            UIGeometry.ScreenRect(WhollyInView(screen.Deck).Single(cell => Holds(cell, card)).Object).Center;
        static bool Holds(DeckItem cell, int card) => cell.Thumbnail.CardData?.card_id == card;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_card_tapped_into_the_party_keeps_its_place_so_a_second_tap_there_takes_it_out_again(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var screen = PartyScreen.Open(game);
        while (screen.Deck.DeckCardCount > 3)
            game.Tap(screen.Deck.DeckCards[0]);
        var party = screen.Deck.DeckIds;
        var characters = screen.Characters;
        var cell = WhollyInView(screen.Deck)
            .First(cell => cell.Thumbnail.CardData is { } card && !characters.Contains(card.CharaId));
        var (place, chosen) = (UIGeometry.ScreenRect(cell.Object).Center, cell.Thumbnail.CardData!.card_id);

        game.TapAt(place).Wait(0.5f).Shot("party-kept-in-place");
        Assert.Contains(chosen, screen.Deck.DeckIds);
        Assert.Equal(chosen, HitCard(place));
        game.TapAt(place).Wait(0.5f);
        Assert.Equal(party, screen.Deck.DeckIds);

        // Laid out anew, the list leaves the party's cards out again.
        game.TapAt(place).Tap("Descending").Wait(0.5f);
        Assert.DoesNotContain(screen.Deck.Cells, cell =>
            cell.Object.ActiveSelf && cell.Thumbnail.CardData?.card_id == chosen
        );
    }

    [Fact]
    public void The_slots_keep_the_battle_line_so_a_card_put_in_after_a_removal_takes_its_rank_not_the_free_slot()
    {
        using var game = Game.Start(Preset.Veteran);
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1);
        game.Tap(Slot(0)).Wait(0.5f);
        var characters = screen.Characters;
        var lowest = screen.Deck.DeckCards.Min(icon => icon.CardData!.Param.order);
        // A card that stands ahead of the party's last in battle belongs in the line, not in the free slot at its end.
        var added = screen.TapCard(card => !characters.Contains(card.CharaId) && card.Param.order > lowest);
        game.Wait(0.5f).Shot("party-back-in-line");

        var line = Enumerable.Range(0, screen.Deck.DeckCardCount).Select(Slot).ToList();
        Assert.Equal(
            line.Select(icon => icon.CardData!.Param.order).OrderDescending(),
            line.Select(icon => icon.CardData!.Param.order)
        );
        Assert.NotEqual(added.card_id, line[^1].CardData!.card_id);
        Assert.Equal(line.Select(icon => icon.CardData!.card_id), screen.Deck.DeckIds);
        // The drawn slots run left to right in the same order.
        Assert.Equal(line, line.OrderBy(icon => UIGeometry.ScreenRect(icon.Object).X));

        CardThumbnail Slot(int index) => screen.Deck.DeckCards.Single(icon => icon.Index == index);
    }

    /// <summary>
    /// With the party hidden, a card taken out of it in its slot would come back to the list at its place, before the
    /// cards drawn after it, and push each of them on by one cell under the player's next tap; left out, it could not be
    /// tapped back in. It comes back at once in the first place after the cards that show; no card that shows gives up
    /// its place to it, and the list does not move, for only what the player taps may change: the next tap, aimed at a
    /// card as it was drawn before, takes that card. That place is in sight where it stands free in view, as in the row
    /// that the list's edge cuts; where the rows in view are full it lies below the edge. Once the player moves the list
    /// it stands at its place. The quest, arena and raid party screens share the rule.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPartyAtBothShapes))]
    public void A_card_taken_out_of_the_hidden_party_comes_back_after_the_cards_in_view_and_moves_none_of_them(
        PartyKind kind,
        int width
    )
    {
        using var game = OpenParty(kind, width);
        var deck = game.Find<DeckListScrollView>();
        game.Tap("Auto-Set").Wait(1);
        var drawn = Drawn();
        var strongest = deck.DeckCards.Select(slot => slot.CardData!).MaxBy(card => card.Param.power_total)!;
        Assert.Contains(drawn.Values, card => Power(card) < strongest.Param.power_total);

        // The rows wholly in view are full: the card comes at most into the row that the list's edge cuts.
        Assert.False(TakeOut(strongest.card_id), "the card taken out shows whole though the rows in view are full");
        game.Wait(0.5f).Shot($"party-taken-out-{kind}-{width}");
        Assert.Equal(drawn, Drawn());

        // The next tap, aimed at the first card of the top row as it was drawn before the removal, takes that card.
        var characters = Characters();
        var (place, next) = drawn
            .Where(entry => !characters.Contains(CharacterOf(entry.Value)))
            .MaxBy(entry => (entry.Key.Y, -entry.Key.X));
        game.TapAt(place).Wait(0.5f);
        Assert.Contains(next, deck.DeckIds);
        Assert.DoesNotContain(strongest.card_id, deck.DeckIds);

        // So does a tap on a card of a character in the party, which takes that character's card out. With the finger on
        // the list, the list stays still: the card that leaves comes back only into a place that stands free.
        var (swapAt, swapped) = drawn.First(entry =>
            !deck.DeckIds.Contains(entry.Value) && Characters().Contains(CharacterOf(entry.Value))
        );
        var leaving = deck.DeckIds.Single(id => CharacterOf(id) == CharacterOf(swapped));
        game.TapAt(swapAt).Wait(0.5f);
        Assert.Contains(swapped, deck.DeckIds);
        Assert.Equal(drawn, Drawn().Where(entry => entry.Value != leaving).ToDictionary());

        // Moved by the player, the list takes the card back at its place and leaves the party out again.
        game.WheelDown(View(), 2);
        for (var pull = 0; pull < 3; pull++)
            game.Drag(
                View().Center + new Vector2(0, View().Height * 0.4f),
                View().Center - new Vector2(0, View().Height * 0.4f)
            );
        game.Wait(1.5f).Shot($"party-moved-{kind}-{width}");
        var order = Drawn()
            .OrderByDescending(entry => entry.Key.Y)
            .ThenBy(entry => entry.Key.X)
            .Select(entry => entry.Value);
        Assert.Contains(strongest.card_id, order);
        Assert.DoesNotContain(order, deck.DeckIds.Contains);
        Assert.Equal(order.OrderByDescending(Power), order);

        // A card tapped while the list still glides on from a flick keeps its place: the player did not move the list.
        game.Tap(deck.DeckCards[0]).Wait(0.5f);
        var scroll = deck.Object.GetInChildren<ScrollView>()!;
        // A short flick, whatever the list's height: its glide slows before the list's top can stop it.
        game.Drag(View().Center, View().Center + new Vector2(0, Flick), frames: 3);
        game.Until(() => scroll.Velocity.Length() is > 0 and < 400);
        var (glideAt, glided) = Drawn()
            .First(entry => !deck.DeckIds.Contains(entry.Value) && !Characters().Contains(CharacterOf(entry.Value)));
        game.TapAt(glideAt).Until(() => scroll.Velocity == default);
        Assert.Contains(glided, deck.DeckIds);
        Assert.Contains(deck.Cells, cell => cell.Object.ActiveSelf && cell.Thumbnail.CardData?.card_id == glided);
        game.Drag(View().Center, View().Center - new Vector2(0, View().Height * 0.3f)).Wait(0.5f);
        Assert.DoesNotContain(deck.Cells, cell => cell.Object.ActiveSelf && cell.Thumbnail.CardData?.card_id == glided);

        // A card from the list's end, put in the party and hidden there once the player moves the list, is back in view
        // at once when taken out where the list's end shows: its place there stands free.
        game.Tap(deck.DeckCards[0]).Wait(0.5f);
        game.WheelDown(View(), 40);
        characters = Characters();
        var last = Drawn()
            .OrderByDescending(entry => entry.Key.Y)
            .ThenBy(entry => entry.Key.X)
            .Last(entry => !characters.Contains(CharacterOf(entry.Value)));
        game.TapAt(last.Key).Wait(0.5f);
        Assert.Contains(last.Value, deck.DeckIds);
        game.PullUp(View(), 1).WheelDown(View(), 40);
        Assert.DoesNotContain(last.Value, Drawn().Values);
        Assert.True(TakeOut(last.Value), "the card taken out stayed out of sight though its place stood free in view");
        drawn = Drawn();
        Assert.Equal(last.Value, drawn.MaxBy(entry => (-entry.Key.Y, entry.Key.X)).Value);

        // One taken out after it shows beside it, and the first can still be tapped back in where it stands.
        Assert.True(TakeOut(deck.DeckCards[0].CardData!.card_id), "the second card taken out is out of sight");
        game.TapAt(Drawn().Single(entry => entry.Value == last.Value).Key).Wait(0.5f);
        Assert.Contains(last.Value, deck.DeckIds);

        // Within two frames the list has not moved and every card that showed, whole or in part, shows where it was, so
        // the card taken out comes only into a place that stood free. Says whether it shows there, at least half its
        // picture, where a tap finds it.
        bool TakeOut(int cardId)
        {
            var (before, showing, origin) = (Drawn(), Showing(), Origin());
            game.Tap(SlotOf(cardId)).Step(2);
            Assert.DoesNotContain(cardId, deck.DeckIds);
            Assert.Equal(origin, Origin());
            var places = Places(deck.Cells.Where(cell => cell.Object.ActiveSelf));
            Assert.DoesNotContain(showing, entry => places.GetValueOrDefault(entry.Key) != entry.Value);
            Assert.Equal(before, Drawn().Where(entry => entry.Value != cardId).ToDictionary());
            var picture = UIGeometry.ScreenRect(deck.Cells.Single(cell => Shows(cell, cardId)).Thumbnail.Object);
            var seen = picture.Overlaps(View()) ? picture.Intersect(View()) : default;
            if (seen.Height < picture.Height / 2)
                return false;
            Assert.Equal(cardId, HitCard(seen.Center));
            return true;
        }

        static bool Shows(DeckItem cell, int cardId) =>
            cell.Object.ActiveSelf && cell.Thumbnail.CardData?.card_id == cardId;

        // The card of every cell of which any part shows, by its place in the list.
        Dictionary<Vector2, int?> Showing() =>
            Places(
                deck.Cells.Where(cell => cell.Object.ActiveSelf && UIGeometry.ScreenRect(cell.Object).Overlaps(View()))
            );

        // Each cell's card by its middle, measured from the list's top left corner, which a scroll moves with them.
        Dictionary<Vector2, int?> Places(IEnumerable<DeckItem> cells) =>
            cells.ToDictionary(
                cell => Vector2.Round(UIGeometry.ScreenRect(cell.Object).Center - Origin()),
                cell => cell.Thumbnail.CardData?.card_id
            );
        Vector2 Origin() => UIGeometry.ScreenRect(deck.Object.GetInChildren<ScrollView>()!.Content).Min;

        CardThumbnail SlotOf(int cardId) => deck.DeckCards.Single(slot => slot.CardData!.card_id == cardId);
        List<int> Characters() => deck.DeckIds.ConvertAll(CharacterOf);
        static int CharacterOf(int cardId) => MasterCardDataService.Instance.CardIdToCharacterId(cardId);
        static int Power(int cardId) => UserCardDataService.Instance.GetUserCard(cardId)!.Param.power_total;
        Rect View() => UIGeometry.ScreenRect(deck.Object.GetInChildren<ScrollView>()!.Viewport);

        // The card under the middle of each cell wholly in view, as a tap there finds it.
        Dictionary<Vector2, int> Drawn()
        {
            var view = View();
            return deck
                .Cells.Where(cell => cell.Object.ActiveSelf)
                .Select(cell => UIGeometry.ScreenRect(cell.Object))
                .Where(cell => cell.X >= view.X && cell.Y >= view.Y && cell.XMax <= view.XMax && cell.YMax <= view.YMax)
                .Select(cell => (cell.Center, Card: HitCard(cell.Center)))
                .Where(entry => entry.Card is not null)
                .ToDictionary(entry => entry.Center, entry => entry.Card!.Value);
        }
    }

    /// <summary>
    /// The card that came back after the cards in view, as the strongest of a party sorted by power, stays there however
    /// long the player leaves the list alone: a tap at any frame after the take-out, as the player aims it at the first
    /// card drawn, puts that card in the party. Once the player moves the list, the card goes to its place in the sort.
    /// </summary>
    [Fact]
    public void A_card_taken_out_of_the_hidden_party_keeps_the_list_still_under_the_next_tap_until_the_player_moves_it()
    {
        using var game = OpenParty(PartyKind.Quest, 1280);
        var deck = game.Find<DeckListScrollView>();
        // Every frame from just after the take-out to well past the pause after which the list once sorted itself anew.
        for (var frames = 1; frames <= 60; frames++)
        {
            var strongest = TakeOutTheStrongest();
            game.Step(frames);
            var first = UIGeometry.ScreenRect(WhollyInView(deck).First().Object).Center;
            var aimed = HitCard(first)!.Value;
            Assert.NotEqual(strongest, aimed);
            game.TapAt(first).Step(2);
            Assert.True(
                deck.DeckIds.Contains(aimed) && !deck.DeckIds.Contains(strongest),
                $"a tap {frames} frames after the take-out did not take the card drawn under it"
            );
        }

        var taken = TakeOutTheStrongest();
        game.Wait(5);
        Assert.NotEqual(taken, Shown()[0]);
        var view = UIGeometry.ScreenRect(deck.Object.GetInChildren<ScrollView>()!.Viewport);
        // Drawn down towards the list's top, where it already stands: the list moves, and springs back there.
        var pull = new Vector2(0, view.Height * 0.3f);
        game.Drag(view.Center + pull, view.Center - pull).Wait(1.5f).Shot("party-taken-out-settled");
        var shown = Shown();
        Assert.Equal(taken, shown[0]);
        Assert.DoesNotContain(shown, deck.DeckIds.Contains);
        Assert.Equal(shown.OrderByDescending(UserCardPower), shown);

        // Auto-Set lays the list out in its sort; the strongest of the party is then taken out by its slot.
        int TakeOutTheStrongest()
        {
            game.Tap("Auto-Set").Wait(1);
            var card = deck.DeckCards.Select(slot => slot.CardData!).MaxBy(card => card.Param.power_total)!;
            game.Tap(deck.DeckCards.Single(slot => slot.CardData == card)).Step();
            return card.card_id;
        }
        List<int> Shown() =>
            [.. WhollyInView(deck).Select(cell => HitCard(UIGeometry.ScreenRect(cell.Object).Center)!.Value)];
        static int UserCardPower(int cardId) => UserCardDataService.Instance.GetUserCard(cardId)!.Param.power_total;
    }

    /// <summary>
    /// A card taken out of the hidden party comes back into the row that the list's edge cuts where that row has room,
    /// and the list stays where it is, however little of that row shows: the player's next tap may be aimed at any card.
    /// </summary>
    [Theory]
    [InlineData(0.7f)]
    [InlineData(0.25f)]
    public void A_card_taken_out_into_the_row_that_the_edge_cuts_comes_there_and_the_list_stays_still(float shown)
    {
        using var game = OpenParty(PartyKind.Quest, 1280);
        var deck = game.Find<DeckListScrollView>();
        var scroll = deck.Object.GetInChildren<ScrollView>()!;
        game.Tap("Auto-Set").Wait(1);
        var last = InDrawingOrder(deck).Last();
        Assert.True(Right(last) < InDrawingOrder(deck).Max(Right), "the list's last row is full");

        // The list rests where its edge cuts its last row, which has room, with the given share of its pictures in view.
        scroll.ScrollToEnd();
        game.Step();
        var (view, picture) = (UIGeometry.ScreenRect(scroll.Viewport), UIGeometry.ScreenRect(last.Thumbnail.Object));
        scroll.ScrollTo(scroll.Beyond(false).Before - (picture.YMax - view.Y - shown * picture.Height));
        game.Step(2);
        var origin = UIGeometry.ScreenRect(scroll.Content).Min;

        var card = deck.DeckCards[0].CardData!.card_id;
        game.Tap(deck.DeckCards[0]).Step(2);
        var cell = deck.Cells.Single(cell => cell.Object.ActiveSelf && cell.Thumbnail.CardData?.card_id == card);
        var (at, seen) = (UIGeometry.ScreenRect(cell.Object), UIGeometry.ScreenRect(cell.Thumbnail.Object));
        Assert.Equal(origin, UIGeometry.ScreenRect(scroll.Content).Min);
        Assert.Equal(UIGeometry.ScreenRect(last.Object).Y, at.Y);
        Assert.Equal(shown * seen.Height, seen.Intersect(view).Height, 0.5f);

        static float Right(DeckItem cell) => UIGeometry.ScreenRect(cell.Object).XMax;
    }

    /// <summary>
    /// With nobody in the party the start button cannot act, and it says so: it is drawn greyed, as the kit draws every
    /// control that cannot be used, rather than bright as a button that a tap would set going. One card brings it back.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPartyAtBothShapes))]
    public void An_empty_party_draws_its_start_button_greyed_and_one_card_lights_it(PartyKind kind, int width)
    {
        using var game = OpenParty(kind, width);
        var deck = game.Find<DeckListScrollView>();
        while (deck.DeckCardCount > 0)
            game.Tap(game.Find<DeckEditedItem>());
        game.Wait(1).Shot($"party-empty-start-{kind}-{width}");
        var start = game.Find<DeckEditBattleButton>().Object;
        Assert.False(TapChecks.LooksPressable(start), $"{kind}: the start button can act with an empty party");
        Assert.True(TapChecks.LooksGreyed(start), $"{kind}: the start button is drawn bright with an empty party");

        game.Tap(WhollyInView(deck).First()).Wait(1);
        Assert.Equal(1, deck.DeckCardCount);
        Assert.True(TapChecks.LooksPressable(start), $"{kind}: the start button cannot act with one card");
        Assert.False(TapChecks.LooksGreyed(start), $"{kind}: the start button stays greyed with one card");
    }

    public enum PartyKind
    {
        Quest,
        Arena,
        Raid,
    }

    public static TheoryData<PartyKind, int> EveryPartyAtBothShapes
    {
        get
        {
            var data = new TheoryData<PartyKind, int>();
            foreach (var kind in Enum.GetValues<PartyKind>())
            {
                data.Add(kind, 1280);
                data.Add(kind, 960);
            }
            return data;
        }
    }

    /// <summary>How far, in pixels, a flick over three frames moves the list that then glides on.</summary>
    const float Flick = 60;

    static Game OpenParty(PartyKind kind, int width)
    {
        var game = Game.Start(Preset.Veteran, RaidJourneys.WithoutRaids, shape: (width, 720));
        switch (kind)
        {
            case PartyKind.Quest:
                PartyScreen.Open(game);
                break;
            case PartyKind.Arena:
                game.EnterArena();
                game.Tap("To Battle").WaitFor(ViewId.ArenaDeckEdit).Wait(1);
                break;
            case PartyKind.Raid:
                game.OnServer(player => RaidJourneys.OpenRaid(player, 2_000));
                game.GoTo(SceneId.RaidTop)
                    .WaitFor(ViewId.RaidTop)
                    .Until(() => game.Find<RaidPhotoItem>().Param is not null);
                game.Tap(game.Find<RaidPhotoItem>()).WaitFor(ViewId.RaidDetail).Wait(1).Tap("Attack");
                game.WaitFor(ViewId.RaidDeckEdit).Wait(1);
                break;
        }
        return game;
    }

    /// <summary>The cells that show, first the first drawn: the cards taken out of the party are drawn after the rest.</summary>
    static IEnumerable<DeckItem> InDrawingOrder(DeckListScrollView deck) =>
        deck.Cells.Where(cell => cell.Object.ActiveInHierarchy).OrderBy(cell => cell.Object.SiblingIndex);

    /// <summary>
    /// Those of them that show whole, where a tap finds them.
    /// </summary>
    static IEnumerable<DeckItem> WhollyInView(DeckListScrollView deck)
    {
        var view = UIGeometry.ScreenRect(deck.Object.GetInChildren<ScrollView>()!.Viewport);
        return InDrawingOrder(deck)
            .Where(cell => UIGeometry.ScreenRect(cell.Object) is var area && area.Intersect(view) == area);
    }

    static int? HitCard(Vector2 point) =>
        UISystem.HitTest(point)?.Object.GetInParent<DeckItem>()?.Thumbnail.CardData?.card_id;

    [Fact]
    public void Setting_out_spends_stamina_once_and_remembers_the_party_and_the_guest()
    {
        using var game = Game.Start(Preset.Veteran);
        var screen = PartyScreen.Open(game);
        game.Tap(screen.Deck.DeckCards[0]);
        var (party, stamina) = (screen.Deck.DeckIds, UserDataService.Instance.Ap);
        game.Tap("Next").Tap("Yes").WaitFor(ViewId.QuestDeckEdit);
        game.Tap("Battle").See("without one").Tap("Back").WaitFor(ViewId.QuestDeckEdit).Tap(screen.Guests.Cells[0]);
        var guestId = screen.Guests.CurrentFriendId;

        game.Tap("Battle");
        screen.UntilLeft();

        stamina -= PartyScreen.Row(PartyScreen.FirstQuest).UseAp;
        Assert.Equal((stamina, stamina), (UserDataService.Instance.Ap, game.OnServer(player => player.Status.ap)));
        var saved = UserDeckDataService.Instance.GetDeckAt(Battle.BattleType.Quest)!;
        Assert.Equal(party.Order(), saved.Select(slot => slot.card_id).Order());
        Assert.Contains(UserSaveDataService.Instance.LimitedGuestSaveData.Guests, used => used.friendId == guestId);
    }

    [Fact]
    public void A_tower_floor_takes_no_guest_and_a_refused_one_leads_back()
    {
        using var game = Game.Start(Preset.Veteran);
        var floor = game.OnServer(player => player.Call.Masters.Get<MasterTowerQuestData>()[0]);
        PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestTower(floor));
        game.Server.Switches.ForcedStatus["/tower/start"] = GameApiStatus.ERR_QUEST_TOWER_IS_NOT_LOOP_FLOOR;

        game.Tap("Auto-Set").Tap("Battle").See("cannot be challenged").Tap("COMMON_CLOSE").WaitFor(ViewId.Home);
    }

    /// <summary>
    /// Every card of the world shows its name whole in a party cell, in two lines at most, between its icon and its power
    /// with half the kit's small gap of night to either or more: a third line ran from the icon's foot into the power at
    /// 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_card_name_reads_whole_in_its_party_cell(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        Templates
            .Draft(out DeckItem cell)
            .Enter(TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.Popup));
        cell.SetParams(0, UserCardDataService.Instance.GetList()[0], _ => { }, false);
        game.Step();
        var lines = cell
            .RectTrans.Object.GetAllInChildren<Label>()
            .Where(label => label.Object.GetInParent<CardThumbnail>() is null)
            .ToList();
        var (name, power) = (lines.Single(label => label.Wrap), lines.Single(label => !label.Wrap));
        name.Ellipsis = false;
        var (icon, cellRect) = (UIGeometry.ScreenRect(cell.Thumbnail.Object), UIGeometry.ScreenRect(cell.Object));
        var powerInk = InkOf(power);
        Assert.Equal(UIGeometry.ScreenRect(power.Object), UIGeometry.ScreenRect(power.Object).Intersect(cellRect));
        Assert.False(power.Overflows, power.Text);
        var gap = Theme.SmallGap / 2 * cell.Object.GetInParent<Canvas>()!.ScaleFactor;
        List<string> faults = [];
        foreach (var card in MasterCardDataService.Instance.MasterCards.datas)
        {
            name.Text = card.str_name;
            game.Step();
            var ink = InkOf(name);
            if (name.Overflows || name.Block.LineCount > 2)
                faults.Add($"\"{card.str_name}\" in {name.Block.LineCount} lines");
            else if (icon.Y - ink.YMax < gap - 0.5f || ink.Y - powerInk.YMax < gap - 0.5f)
                faults.Add($"\"{card.str_name}\" {ink} between the icon {icon} and the power {powerInk}");
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults));

        static Rect InkOf(Label label) => DrawnGraphic.OnScreen().Single(item => item.Graphic == label).InkRect();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Each_hole_of_the_tutorial_lies_over_its_control(int width, int height)
    {
        using var game = Game.StartInTutorial(UserDataService.StartUpTutorialStep.SelectMainQuest, width, height);
        var (overlay, screen) = (game.Find<InteractiveTutorialUI>(), new PartyScreen(game));
        for (var step = 1; step <= 5; step++)
        {
            game.Until(() => overlay.Hole is not null).Wait(1).Shot($"party-tutorial-{width}-{step}");
            // A hand that points at the start button keeps off the party's power beside it, which it cut in half;
            // a hand that points elsewhere keeps off the start button, which it seemed to point at.
            var start = UIGeometry.ScreenRect(game.Find<DeckEditBattleButton>().Object);
            if (game.World.FindComponent<CommonTutorialHand>() is { Object.ActiveInHierarchy: true } hand)
            {
                var drawn = UIGeometry.ScreenRect(hand.Object.Children[0]);
                var status = UIGeometry.ScreenRect(game.Find<DeckStatusController>().Object);
                var neighbour = UIGeometry.ScreenRect(overlay.Hole!.Object).Overlaps(start) ? status : start;
                Assert.False(drawn.Overlaps(neighbour), $"step {step}");
                Assert.True(
                    UnderTheHand(hand, overlay) is [],
                    $"step {step}: on {string.Join(", ", UnderTheHand(hand, overlay))}"
                );
            }
            game.TapAt(UIGeometry.ScreenRect(overlay.Hole!.Object).Center).Step(2);
        }

        screen.UntilLeft();
        game.Until(() =>
            UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.QuestBattle)
        );
        Assert.DoesNotContain("/quest/friend", game.Requests);
    }

    /// <summary>
    /// What the hand lies on anywhere in its sway but what it points at: the lesson's message, lines of words with the
    /// room it leaves them, marks drawn among them (as the stamina's bolt beside its figures), and other buttons' plates.
    /// Where no place round the control is clear, as by Auto-Set between the party's hint, its power and Next, the hand
    /// may lie on words that the shade dims, never on lit ones nor on the message.
    /// </summary>
    static List<string> UnderTheHand(CommonTutorialHand hand, InteractiveTutorialUI overlay)
    {
        // The hand points at the hole: what it shows is the control, its words and marks.
        var (sweep, aim) = (hand.Sweep(), UIGeometry.ScreenRect(hand.Target!));
        bool Covered(Rect rect) => !rect.IsEmpty && sweep.Any(outline => CommonTutorialHand.Covers(outline, rect));
        var messages = overlay
            .Object.GetAllInChildren<CommonTutorialMessageWindow>()
            .Where(message => message.IsMessageShown && Covered(UIGeometry.ScreenRect(message.Message)))
            .Select(_ => "the lesson's message");
        var drawn = DrawnGraphic
            .OnScreen()
            .Where(item => item.Alpha > 0.05f && !item.Graphic.Object.IsWithin(overlay.Object))
            .Where(item => item.InkRect().Intersect(aim) != item.InkRect());
        var words = drawn
            .Where(item => CommonTutorialHand.IsWords(item.Graphic))
            .Where(item =>
                CommonTutorialHand
                    .WordBoxes(item)
                    .Any(line => !(hand.IsCrowded && hand.IsShaded(line)) && Covered(CommonTutorialHand.WithRoom(line)))
            )
            .Select(item => item.Graphic is Label label ? label.Text : item.Graphic.Object.Path);
        var marks = drawn
            .Where(item => item.Graphic is Image { Sprite: not null, Fit: ImageFit.Contain } && Covered(item.InkRect()))
            .Select(item => item.Graphic.Object.Path);
        var buttons = World
            .Current.FindComponents<Button>()
            .Where(button => button.Object.ActiveInHierarchy && !button.Object.IsWithin(overlay.Object))
            .Select(button => (button, plate: UIGeometry.VisibleScreenRect(button.Object)))
            .Where(pair => !pair.plate.Overlaps(CommonTutorialHand.Middle(aim)))
            .Where(pair => Covered(Rect.FromCorners(pair.plate.Min + new Vector2(4), pair.plate.Max - new Vector2(4))))
            .Select(pair => pair.button.Object.Path);
        return [.. messages, .. words, .. marks, .. buttons];
    }
}
