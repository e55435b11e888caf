/*
 * Drives the present box end to end, in a running game with a server behind it. Each test starts
 * its own game and disposes it at the end, so no presents or balances carry over from one test to
 * the next. Most seed the player's waiting presents in the callback given to Game.Start, open the
 * box scene, then tap by label and wait for words or views. They check three things: what the view
 * holds, the balances and badge kept by the client's service singletons, and what the server was
 * asked or holds. One test skips the scene and opens the result popup directly on receipts built
 * by hand.
 */
using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;
using ReceiveType = TideLark.Rewards.PresentBoxView.ReceiveType;
using TabType = TideLark.Rewards.PresentBoxView.TabType;

namespace TideLark.Journeys.Rewards;

public sealed class PresentBoxJourneys
{
    /// <summary>A card that the ready-made player is given, at its last limit break, so that copies become crystals.</summary>
    const int MaxedCard = 3003;
    /// <summary>
    /// Granted together with MaxedCard during set-up, so that the two later presents of the same
    /// card meet a guest already at the limit and offer crystals instead.
    /// </summary>
    const int MaxingCopies = 10;

    /// <summary>A top-rarity card, which arrives with its cut-in.</summary>
    const int TopCard = 57003;

    /// <summary>
    /// Looks the view up anew on each call, so an assertion made after a popup or a change of view
    /// reads the view that the game holds at that moment.
    /// </summary>
    static PresentBoxView Box(Game game) => game.Find<PresentBoxView>();

    /// <summary>
    /// Empties the box tab by tab, in an order that matters: friends, jewels, voucher, medal,
    /// top-rarity guest, then the two capped guests. Balances are read just before the steps that
    /// change them, and the closing checks rely on every present seeded here having been taken or
    /// converted.
    /// </summary>
    [Fact]
    public void Receiving_all_redeeming_a_voucher_and_converting_a_capped_guest_empty_the_box_into_the_history()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            // Must come before the presents are received: without these copies the two MaxedCard
            // presents would arrive as ordinary guests, and neither the limit question nor the
            // conversion would appear.
            player.Grant(Goods.Card(MaxedCard, MaxingCopies));
            player.SendPresent(Goods.Jewels(300), "Compensation for the storm: ");
            // Not an interpolated string: the braces travel in the present's message as they
            // stand, as placeholders.
            player.SendPresent(Goods.Jewels(50), "A {item_name} for you{item_num}!");
            // SendPresent returns the present it queued, so its limit can still be set afterwards,
            // here to five hours ahead (5 * 3600 = 18000 seconds). It is the only jewel present
            // given a limit here, which is what puts it first in the list although it was sent
            // third.
            player.SendPresent(Goods.Jewels(5), "Before the tide turns: ").receive_limit_ts =
                player.Call.Now + 5 * 3600;
            player.SendPresent(Goods.Item(Catalogue.CardExchangeTicket), "");
            player.SendPresent(Goods.Card(MaxedCard), "A guest returns: ");
            player.SendPresent(Goods.Card(MaxedCard), "Another visit: ");
            // The sender's id and nickname turn a plain gift of friend points into one from a
            // friend, shown as "Marisol sent you". The present of 20 points below gets neither.
            var greeting = player.SendPresent(Goods.Item(ItemID.FriendPoint, 10), "");
            (greeting.send_user_id, greeting.nickname) = ("424242", "Marisol");
            (greeting.leader_card_id, greeting.leader_card_lv, greeting.leader_card_grade) = (2002, 30, 3);
            player.SendPresent(Goods.Item(ItemID.FriendPoint, 20), "Thank you for staying with us: ");
            player.SendPresent(Goods.Medal(MedalKind.All[2].Id(MedalRarity.Silver)), "For your collection: ");
            player.SendPresent(Goods.Card(TopCard), "A star arrives: ");
        });
        // Read before anything is received, as the baseline for the check after the conversion,
        // which asks only that the balance has grown.
        var crystals = UserDataService.Instance.UserStatusData.Balance(CurrencyId.CrystalFree, false);
        game.GoTo(SceneId.PresentBox).See("Marisol sent you").Wait(1).Shot("presents-friends");
        // Checked while presents still wait, so that the False at the end proves a change and not
        // a badge that never showed.
        Assert.True(BadgeManager.Instance.PresentBoxVisible);
        Assert.Equal(TabType.TabBonds, (TabType)Box(game).SelectTabIndex);
        game.Tap("Receive All").See("Received All").Tap("OK");
        // With nothing left to take, the button looks as disabled as it is.
        var receiveAll = game
            .World.FindComponents<CommonButtonUI>()
            .Single(button => button.Object.ActiveInHierarchy && button.Label?.Text == "Receive All");
        game.Settle();
        Assert.False(receiveAll.Interactable);
        Assert.True(receiveAll.Object.Get<AlphaGroup>()?.Grey);

        game.Tap("Jewels").See("Compensation for the storm").Wait(0.5f).Shot("presents-jewels");
        // The present that lapses soonest leads, with its time left.
        Assert.Equal(5, Box(game).BoxList(TabType.TabJewel)[0].item_num);
        // Taken after the friends' tab is done and just before the jewels are, so the difference
        // is this tab alone: 300 + 50 + 5 = 355.
        var jewels = UserItemDataService.Instance.GetItemCount((int)ItemID.Jem, true);
        game.Tap("Receive All").See("Received All").Settle().Shot("presents-received-all").Tap("OK");
        Assert.Equal(jewels + 355, UserItemDataService.Instance.GetItemCount((int)ItemID.Jem, true));

        game.Tap("Other").See("Guest Voucher").Tap("Receive").See("Choose the guest").Wait(1).Shot("presents-voucher");
        // A lazy query: the search runs when ElementAt is called on the next line, and
        // ElementAt(1) picks the second active card.
        var choices = game.World.FindComponents<ExchangeTicketCard>().Where(card => card.Object.ActiveInHierarchy);
        game.Tap(choices.ElementAt(1)).Tap("Trade");
        game.Until(() => game.ViewId == ViewId.GachaCardDetailPopup || game.Shows("Received"), 30, "the new guest")
            .Wait(6)
            .Shot("presents-voucher-card");
        // Waits for both the view and the flag, since the next tap needs the box on screen and the
        // receipt finished.
        game.PassArrivalUntil(() => game.ViewId == ViewId.PresentBox && !Box(game).IsReceiving);

        game.Tap("Medals").See("For your collection").Tap("Receive").WaitFor(ViewId.GachaMedalDetailPopup).Wait(1);
        game.Shot("presents-medal").Back().WaitFor(ViewId.PresentBox);
        // Leaving the medal's detail by Back must also end the receipt, or the box would still
        // count as busy when the next Receive is tapped.
        Assert.False(Box(game).IsReceiving);

        game.Tap("Guests").See("A star arrives").Tap("Receive");
        // The pattern is false while no such component exists, so this waits for the cut-in to
        // appear as well as to play.
        game.Until(() => game.World.FindComponent<GachaCardNewSSRSetter>() is { IsAnimPlaying: true })
            .Wait(2.5f)
            .Shot("presents-cut-in");
        game.WaitFor(ViewId.GachaCardDetailPopup, 30).Back();
        game.PassArrivalUntil(() => game.ViewId == ViewId.PresentBox && !Box(game).IsReceiving);

        game.Wait(0.5f).Shot("presents-guests");
        // One capped guest asks first; declining keeps it in the box and frees the screen.
        game.Tap("Receive").See("has reached the limit").Settle().Shot("presents-convert-one").Tap("No").Settle();
        Assert.False(Box(game).IsReceiving);
        // Both MaxedCard presents are still here: the top-rarity guest has been taken, and "No"
        // took nothing.
        Assert.Equal(2, Box(game).BoxList(TabType.TabCard).Count);
        game.Tap("Convert to Crystals").See("Tap a guest").Settle();
        // The cards lie flat along z, which taps must still reach.
        var convert = game.Find<PresentBoxCrystalBatchConversionPopup>();
        // Also lazy, so each First() below searches again among the cards active at that moment.
        var cards = game
            .World.FindComponents<PresentBoxCrystalConversionCard>()
            .Where(card => card.Object.ActiveInHierarchy);
        game.Tap(cards.First()).Wait(0.2f);
        // One chosen guest is worth 100 crystals, and the second tap brings the sum to 200, which
        // covers both capped guests.
        Assert.Equal(100, convert.ChangeCrystalNum);
        game.Tap(cards.First()).Wait(0.2f).Shot("presents-convert");
        Assert.Equal(200, convert.ChangeCrystalNum);
        game.Tap("Convert").Tap("Yes").See("Received All").Tap("OK");
        Assert.True(UserDataService.Instance.UserStatusData.Balance(CurrencyId.CrystalFree, false) > crystals);

        // The range [..^1] leaves out the enum's highest value, so the check covers all the tabs
        // before it.
        Assert.All(Enum.GetValues<TabType>()[..^1], tab => Assert.Empty(Box(game).BoxList(tab)));
        Assert.False(BadgeManager.Instance.PresentBoxVisible);
        // The host's words, which stay, no longer tell of presents waiting, nor that nothing ever came.
        Assert.Equal("That was everything, and the box is empty now. I'll keep watch for you!", Box(game).CaptionWords);
        // Each row tells the day it was taken as a date, as the gacha's history does, on the game clock's 10 June.
        game.Tap("History").See("Another visit").See("Received 10 Jun");
        game.Tap("Jewels").See("Compensation for the storm").Wait(0.5f);
        game.Shot("presents-history");
        // The top-rarity guest and the two converted ones: a present turned into crystals still
        // enters the history as a card.
        Assert.Equal(3, Box(game).HistoryList(TabType.TabCard).Count);
        // Esc from the history steps back to the box, as "Back to Box" does, and only from the box to the screen before.
        game.Back().Settle();
        Assert.Equal((ViewId.PresentBox, PresentBoxView.ViewModeType.Present), (game.ViewId, Box(game).ViewMode));
        // Runs last, once every receipt and conversion has been made, so that it compares the
        // state they left behind.
        game.AssertMatchesServer();
    }

    [Fact]
    public void The_host_greets_and_answers_a_tap_with_words_that_stay_from_tab_to_tab()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.PresentBox).See("Nothing has come in yet.").Wait(1).Shot("presents-greeting");
        // The whole caption, compared exactly after each tab, whereas the See above looks for its
        // first sentence only.
        const string Greeting = "Nothing has come in yet. I'll keep watch for you!";
        // The greeting stays once spoken, whichever tab the player turns to and however long it takes.
        foreach (var tab in new[] { "Stamina", "Other", "History", "Back to Box", "Friends" })
        {
            // "Back to Box" has to follow "History", as it is the way out of the history view.
            game.Tap(tab).Wait(2);
            Assert.Equal(Greeting, Box(game).CaptionWords);
        }
        game.Shot("presents-greeting-after-tabs");

        // Waits for the words to differ from the greeting, so the line read next is the answer to
        // the tap and not the old caption.
        game.TapAt(Anchor.BottomLeft, 190, 300).Until(() => Box(game).CaptionWords != Greeting, what: "a line of talk");
        var line = Box(game).CaptionWords;
        // Text and id must match on the same entry: a line that belongs to another character would
        // fail here.
        Assert.Contains(MasterHomeTalkDataService.Instance.masterHomeTalkDatas.datas, talk =>
            talk.str_sentence == line && talk.id == UserDataService.Instance.HomeChara2DId
        );
        // Greeting and talk alike stand under the host's name.
        Assert.Equal(UserDataService.Instance.HomeChara2DName, Box(game).Object.GetInChildren<TalkCaption>()!.Speaker);
    }

    /// <summary>A friend's present shows the friend's leader, a little smaller, with a level that reads at 4:3 too.</summary>
    [Fact]
    public void A_friends_leader_on_their_present_reads_in_a_four_by_three_window()
    {
        using var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                // Level 42 is what the test looks for on screen as "Lv. 42".
                var greeting = player.SendPresent(Goods.Item(ItemID.FriendPoint, 10), "");
                (greeting.send_user_id, greeting.nickname) = ("424242", "Marisol");
                (greeting.leader_card_id, greeting.leader_card_lv, greeting.leader_card_grade) = (2002, 42, 3);
            },
            shape: (960, 720)
        );
        game.GoTo(SceneId.PresentBox).See("Marisol sent you").See("Lv. 42").Wait(1).Shot("presents-friends-960");
    }

    /// <summary>The badge on a tab that holds presents keeps off the tab's word through its pulse, at both shapes.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tabs_badge_keeps_off_its_word_as_it_pulses(int width)
    {
        // At a height of 720 the two widths give 16:9 (1280) and 4:3 (960).
        using var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                // One present from a friend and one of jewels, so that two tabs carry a badge at
                // once. Neither is received, so both badges last through the frames checked below,
                // each of which is linted by itself to catch an overlap that shows only at part of
                // the pulse.
                var greeting = player.SendPresent(Goods.Item(ItemID.FriendPoint, 10), "");
                (greeting.send_user_id, greeting.nickname) = ("424242", "Marisol");
                player.SendPresent(Goods.Jewels(50), "Compensation for the storm: ");
            },
            shape: (width, 720)
        );
        game.GoTo(SceneId.PresentBox).See("Marisol sent you").Tap("Jewels").See("Compensation for the storm").Wait(1);
        // Two seconds, over a whole pulse of the badges on Friends and Jewels.
        for (var frame = 0; frame < 60; frame++)
            game.Step().Lint($"presents-badges-{width} frame {frame}");
    }

    /// <summary>
    /// Each case waits for its own opening words and then rejects the other's: with a present
    /// waiting, "Something came in for you." must show and "Nothing has come in" must be absent.
    /// </summary>
    [Theory]
    [InlineData(true, "Something came in for you.")]
    [InlineData(false, "Nothing has come in yet.")]
    public void The_greeting_tells_of_presents_only_when_the_box_holds_some(bool holdsSome, string words)
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            // Removes whatever the preset left waiting, so that holdsSome alone decides whether
            // the box is empty.
            player.State<PresentBox>().Waiting.Clear();
            if (holdsSome)
                player.SendPresent(Goods.Jewels(10), "");
        });
        game.GoTo(SceneId.PresentBox).See(words);
        Assert.DoesNotContain(holdsSome ? "Nothing has come in" : "Something came in", Box(game).CaptionWords);
    }

    /// <summary>
    /// A tab's list lies on a surface as wide and as high as the list, with rows or without, at both shapes: rows never
    /// float on the harbour behind.
    /// </summary>
    [Theory]
    [InlineData(1280, true)]
    [InlineData(960, true)]
    [InlineData(960, false)]
    public void A_tabs_list_lies_on_its_surface_whether_it_holds_rows_or_none(int width, bool holdsSome)
    {
        using var game = Game.Start(
            Preset.AfterTutorial,
            player =>
            {
                // Cleared first, so that the box holds one present of jewels or none at all.
                player.State<PresentBox>().Waiting.Clear();
                if (holdsSome)
                    player.SendPresent(Goods.Jewels(10), "");
            },
            shape: (width, 720)
        );
        game.GoTo(SceneId.PresentBox)
            .See(holdsSome ? "Receive" : "Nothing has come in yet.")
            .Wait(1)
            .Shot($"presents-list-{width}-{(holdsSome ? "rows" : "empty")}");
        var list = game.Find<PresentBoxListParts>().Object;
        var area = UIGeometry.ScreenRect(list);
        // Keeps the active images with one of the two ground sprites that cover at least 90% of
        // the list each way. For a list of 500 by 400, an image of 450 by 360 counts and one of
        // 500 by 80 does not, which keeps small pieces with the same sprite out of the count.
        var grounds = list.GetAllInChildren<Image>()
            .Where(image =>
                image.Object.ActiveInHierarchy && (image.Sprite == Skins.Well || image.Sprite == Skins.Plate)
            )
            .Select(image => UIGeometry.ScreenRect(image.Object))
            .Where(ground => ground.Width >= area.Width * 0.9f && ground.Height >= area.Height * 0.9f)
            .ToList();
        // Fails on none, when the rows would float, and equally on two, when one ground would lie
        // on another.
        Assert.Single(grounds);
    }

    [Fact]
    public void A_voucher_that_expires_while_its_guest_is_chosen_goes_to_the_history_as_a_voucher()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            player.SendPresent(Goods.Item(Catalogue.CardExchangeTicket), "")
        );
        // Opens the history once before the voucher lapses, so the later check is made on a
        // history that has already been shown, and must have gained the voucher since.
        game.GoTo(SceneId.PresentBox).Tap("History").Settle().Tap("Back to Box").Settle();
        // The only present opens the box on its tab.
        Assert.Equal(TabType.TabOther, (TabType)Box(game).SelectTabIndex);
        game.See("Guest Voucher").Tap("Receive").See("Choose the guest").Wait(1);

        // The box on the server lets the voucher lapse while the player looks at the guests.
        game.OnServer(player =>
            player.State<PresentBox>().Waiting.ForEach(present => present.receive_limit_ts = player.Call.Now - 1)
        );
        var choices = game.World.FindComponents<ExchangeTicketCard>().Where(card => card.Object.ActiveInHierarchy);
        // The trade is sent only now, after the limit on the server has been moved one second into
        // the past, so it is the server's refusal that the player sees.
        game.Tap(choices.First()).Tap("Trade").See("This present has expired.").Tap("Close").Settle();

        Assert.False(Box(game).IsReceiving);
        Assert.Empty(Box(game).BoxList(TabType.TabOther));
        // Assert.Single also returns the one entry, whose type and id must still be the voucher's
        // and not those of the guest chosen for it.
        var kept = Assert.Single(Box(game).HistoryList(TabType.TabOther));
        Assert.Equal(((int)ItemType.Item, Catalogue.CardExchangeTicket), (kept.item_type, kept.item_id));
    }

    /// <summary>
    /// Builds the answer to one receipt, holding a single thing. A list of these stands for the
    /// answers gathered while "Receive All" walks a tab.
    /// </summary>
    static ResponseItemsInfoData Receipt(ItemType type, int id, int count) =>
        new()
        {
            receive_item_list =
            [
                new()
                {
                    item_type = (int)type,
                    item_id = id,
                    item_num = count,
                },
            ],
        };

    [Fact]
    public void The_result_adds_up_one_thing_received_twice_and_keeps_a_sphere_apart_from_an_item_of_its_id()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // The same number serves below as an item's id and as a sphere's, so only the type tells
        // the two apart.
        var gold = (int)ItemID.Gold;
        List<ResponseItemsInfoData> walk =
        [
            Receipt(ItemType.Item, gold, 100),
            Receipt(ItemType.Sphere, gold, 2),
            Receipt(ItemType.Item, gold, 50),
        ];
        // Until calls ShowOneButton again until it returns a positive number, so the condition
        // itself opens the popup.
        game.Until(() =>
            PresentBoxReceivePopup.ShowOneButton(TransitionType.Overlay, walk, 0, ReceiveType.CanReceive, null) > 0
        );
        game.See("Received All").Settle();
        var popup = game.Find<PresentBoxReceivePopup>();
        // Gold adds up to 100 + 50 = 150 although the sphere came between the two. The comparison
        // is ordered, so gold must also keep the place where it first appeared.
        Assert.Equal(
            [((int)ItemType.Item, gold, 150), ((int)ItemType.Sphere, gold, 2)],
            popup.Merged.Select(entry => (entry.item_type, entry.item_id, entry.item_num))
        );
        game.Tap("OK").Settle();

        // Seven kinds are more than the short list holds.
        ItemID[] kinds =
        [
            ItemID.Jem,
            ItemID.Berry,
            ItemID.Crystal,
            ItemID.FriendPoint,
            ItemID.Gold,
            ItemID.RaidCoin,
            ItemID.RaidCoin2,
        ];
        // Counts run from 10 to 70. No kind repeats, so nothing merges and seven receipts stay
        // seven entries.
        List<ResponseItemsInfoData> many =
        [
            .. kinds.Select((kind, n) => Receipt(ItemType.Item, (int)kind, 10 * (n + 1))),
        ];
        game.Until(() =>
            PresentBoxReceivePopup.ShowOneButton(TransitionType.Overlay, many, 0, ReceiveType.CanReceive, null) > 0
        );
        game.See("Received All").Settle().Shot("presents-received-many");
        // Looked up again, since the first popup was closed with "OK" and this one was opened
        // afresh.
        var list = game.Find<PresentBoxReceivePopup>();
        Assert.Equal(7, list.Merged.Count);
        // In effect a lower bound only: the content must be tall enough to give all seven entries
        // their full height.
        Assert.InRange(list.ScrollContentHeight, 7 * PresentBoxReceivePopup.SCROLL_ITEM_HEIGHT, float.MaxValue);
    }

    [Fact]
    public void A_row_tapped_while_receive_all_walks_the_tab_sends_nothing_of_its_own()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            foreach (var count in new[] { 10, 20, 30 })
                player.SendPresent(Goods.Jewels(count), "");
        });
        game.GoTo(SceneId.PresentBox).See("Receive All").Settle();
        Assert.Equal(TabType.TabJewel, (TabType)Box(game).SelectTabIndex);
        var jewels = UserItemDataService.Instance.GetItemCount((int)ItemID.Jem, true);
        // Counts the receipt requests sent so far. The walk sends one per present, so three are
        // expected at the end, and a row's own request would make a fourth.
        int Receipts() => game.Requests.Count(path => path == "/present/receive");

        // Slows the answers so that there is a stretch between the first receipt and the next in
        // which rows can be observed. It is set back to 1 once the press has been tried.
        game.Latency = 20;
        game.Tap("Receive All");
        // Once the walk has taken its first present, the rows that it has still to take stand, but take no tap.
        PresentBoxListScrollable? Row() =>
            game.World.FindComponents<PresentBoxListScrollable>().LastOrDefault(row => row.Object.ActiveInHierarchy);
        // Gathers every sample with |=, so a single moment in which "Receive" could be tapped is
        // remembered until the assertion after the walk.
        var pressable = false;
        bool Walks(bool done)
        {
            // Runs each time Until evaluates its condition, and hands that condition back
            // unchanged, so sampling never alters when the wait ends.
            pressable |= game.CanTap("Receive");
            return done;
        }
        game.Until(() => Walks(Receipts() == 1 && Row() is not null), 10, "a row between two receipts");
        // A press that reaches the row's button all the same is still refused.
        Row()!.ButtonReceivePresent();
        game.Latency = 1;
        game.Until(() => Walks(game.Shows("Received All")), 10, "the walk's result");
        Assert.False(pressable, "a row's Receive looked pressable while the walk would drop its tap");
        game.Tap("OK").Settle();

        // Three requests and 10 + 20 + 30 = 60 jewels together show that the refused press neither
        // sent a receipt nor cost the walk one.
        Assert.Equal(3, Receipts());
        Assert.Equal(jewels + 60, UserItemDataService.Instance.GetItemCount((int)ItemID.Jem, true));
        Assert.Empty(Box(game).BoxList(TabType.TabJewel));
        Assert.False(Box(game).IsReceiving);
        game.AssertMatchesServer();
    }

    [Fact]
    public void A_receipt_that_lacks_its_medal_or_its_guest_shows_the_plain_result()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.SendPresent(Goods.Medal(MedalKind.All[2].Id(MedalRarity.Silver)), "");
            player.SendPresent(Goods.Card(TopCard), "");
        });
        // Sits between the server's answer and the client. Other calls pass through untouched,
        // while receipts lose their "medals" and "cards" entries. Remove does nothing when a key
        // is absent, so the same code serves both presents.
        game.Interfere = (call, answer) =>
        {
            if (!call.Url.Contains("/present/receive"))
                return new(answer);
            var envelope = System.Text.Json.Nodes.JsonNode.Parse(answer.Text)!;
            var data = envelope["data"]!.AsObject();
            data.Remove("medals");
            data.Remove("cards");
            // Copies the answer with a new body and leaves its other properties as they were.
            return new(answer with { Body = System.Text.Encoding.UTF8.GetBytes(envelope.ToJsonString()) });
        };
        // No tab is tapped first, so this relies on the box opening on the guests. Without the
        // card's data, "Received" with its "OK" must take the place of the guest's detail view,
        // and the present must still leave the box.
        game.GoTo(SceneId.PresentBox).See("Eye of the Storm").Tap("Receive").See("Received").Tap("OK").Settle();
        Assert.Empty(Box(game).BoxList(TabType.TabCard));
        game.Tap("Medals").Tap("Receive").See("Received").Tap("OK").Settle();
        Assert.Empty(Box(game).BoxList(TabType.TabMedal));
        Assert.False(Box(game).IsReceiving);
    }
}
