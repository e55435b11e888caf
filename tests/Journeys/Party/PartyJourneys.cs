using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Party;

/// <summary>Building a party, choosing a guest and setting out.</summary>
public sealed class PartyJourneys
{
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
        game.See("no more than 5").Wait(0.3f).Shot("party-full");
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
        var cell = screen.Deck.Cells.First(cell =>
            cell.Object.ActiveSelf && cell.Thumbnail.CardData is { } card && !characters.Contains(card.CharaId)
        );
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

        int? HitCard(Vector2 point) =>
            UISystem.HitTest(point)?.Object.GetInParent<DeckItem>()?.Thumbnail.CardData?.card_id;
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
    /// A card tapped out of the hidden party in its slot comes back to the list at once, in its order: it is never in
    /// neither. One swapped out for a card tapped in the list waits for the list to be laid out anew, so that nothing
    /// slides under the finger there.
    /// </summary>
    [Fact]
    public void A_card_taken_out_of_the_hidden_party_comes_back_to_the_list_unless_the_finger_is_on_the_list()
    {
        using var game = Game.Start(Preset.Veteran);
        var screen = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1);
        var taken = screen.Deck.DeckCards[^1].CardData!.card_id;

        game.Tap(screen.Deck.DeckCards[^1]).Wait(0.5f).Shot("party-taken-out");
        Assert.DoesNotContain(taken, screen.Deck.DeckIds);
        Assert.Contains(taken, Shown());

        var swapped = screen.Deck.DeckCards[0].CardData!;
        var shown = Shown();
        var tapped = screen.TapCard(card => card.CharaId == swapped.CharaId && card.card_id != swapped.card_id);
        Assert.Contains(tapped.card_id, screen.Deck.DeckIds);
        Assert.Equal(shown, Shown());
        game.Tap("Descending").Wait(0.5f);
        Assert.Contains(swapped.card_id, Shown());

        List<int> Shown() =>
            [
                .. screen
                    .Deck.Cells.Where(cell => cell.Object.ActiveSelf && cell.Thumbnail.CardData is not null)
                    .OrderBy(cell => UIGeometry.ScreenRect(cell.Object).Y)
                    .ThenBy(cell => UIGeometry.ScreenRect(cell.Object).X)
                    .Select(cell => cell.Thumbnail.CardData!.card_id),
            ];
    }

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

    /// <remarks>At 4:3 the hint and the party's power stand close round Auto-Set, and the hand must still lie on neither.</remarks>
    /// <summary>Every card of the world shows its name whole in a party cell, between its icon and its power.</summary>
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
        var (icon, box, cellRect) = (
            UIGeometry.ScreenRect(cell.Thumbnail.Object),
            UIGeometry.ScreenRect(name.Object),
            UIGeometry.ScreenRect(cell.Object)
        );
        Assert.True(box.YMax <= icon.Y + 0.5f && UIGeometry.ScreenRect(power.Object).YMax <= box.Y + 0.5f, $"{box}");
        Assert.Equal(UIGeometry.ScreenRect(power.Object), UIGeometry.ScreenRect(power.Object).Intersect(cellRect));
        Assert.False(power.Overflows, power.Text);
        var cut = MasterCardDataService
            .Instance.MasterCards.datas.Select(card => card.str_name)
            .Where(text =>
            {
                name.Text = text;
                return name.Overflows;
            })
            .ToList();
        Assert.True(cut.Count == 0, string.Join(", ", cut));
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
    /// What the hand lies on anywhere in its sway but what it points at: lines of words with the room it leaves them,
    /// marks drawn among them (as the stamina's bolt beside its figures), and other buttons' plates.
    /// </summary>
    static List<string> UnderTheHand(CommonTutorialHand hand, InteractiveTutorialUI overlay)
    {
        // The hand points at the hole: what it shows is the control, its words and marks.
        var (sweep, aim) = (hand.Sweep(), UIGeometry.ScreenRect(hand.Target!));
        bool Covered(Rect rect) => !rect.IsEmpty && sweep.Any(outline => CommonTutorialHand.Covers(outline, rect));
        var drawn = DrawnGraphic
            .OnScreen()
            .Where(item => item.Alpha > 0.05f && !item.Graphic.Object.IsWithin(overlay.Object))
            .Where(item => item.InkRect().Intersect(aim) != item.InkRect());
        var words = drawn
            .Where(item => CommonTutorialHand.IsWords(item.Graphic))
            .Where(item => CommonTutorialHand.WordBoxes(item).Any(line => Covered(CommonTutorialHand.WithRoom(line))))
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
        return [.. words, .. marks, .. buttons];
    }
}
