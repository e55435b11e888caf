/*
 * Plays quests through the game's own screens and checks both what is drawn and what the server
 * was asked. A test starts a game from a preset, often with a callback that writes clears,
 * tickets, stamina or items into the account, then taps its way along and asserts at the end or
 * between steps. The setup decides what a map offers, so the records made there and the titles
 * expected later have to agree. Clearing the rewards and notices that come up is part of the path
 * wherever a battle is won. QuestPlayers holds the account setups that several tests share.
 */
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>The loop of every kind of quest: choose it on its map, play or skip it, and come back to the map.</summary>
public sealed class QuestLoopJourneys
{
    /// <summary>
    /// Both properties look the service up at each use, so an assertion reads the state of that
    /// moment; a value from before a step has to be saved in a local first.
    /// </summary>
    static UserDataService User => UserDataService.Instance;
    static UserQuestDataService Progress => UserQuestDataService.Instance;

    /// <summary>
    /// Episode 2 is the one the map offers after the tutorial. The stamina check shows the price
    /// paid on entering battle, and the request count shows that the quest was started a single
    /// time.
    /// </summary>
    [Fact]
    public void A_won_episode_costs_its_stamina_once_and_the_map_moves_on_to_the_next()
    {
        const int Second = UserQuestDataService.FIRST_QUEST + 1;
        using var game = Game.Start(Preset.AfterTutorial, QuestPlayers.AlreadyHunting);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(2);
        game.Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(1).See("Episode 2");
        // Read before Start is tapped, since entering the battle lowers Ap and the old amount
        // would be lost.
        var (stamina, cost) = (User.Ap, PartyScreen.Row(Second).UseAp);

        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1);
        var party = new PartyScreen(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        Assert.Equal(stamina - cost, User.Ap);
        game.Until(() => game.ViewId == ViewId.QuestResult, 300);
        // Rank-ups and a stranger's friend request come first.
        while (
            !game.Until(() => game.CanTap("Back to the Map") || game.CanTap("OK") || game.CanTap("No"), 60)
                .CanTap("Back to the Map")
        )
            game.Tap(game.CanTap("OK") ? "OK" : "No").Wait(1);
        // Waits for the map's view to exist, not for its ViewId, because notices may still stand
        // over it; the loop below closes them until no OK is left.
        game.Tap("Back to the Map").Until(() => game.Find<QuestAreaMapView>() is not null).Wait(2);
        while (game.CanTap("OK"))
            game.Tap("OK").Wait(1);
        game.See("Episode 3").Shot("quest-map-after-win");

        Assert.Equal(1, game.Requests.Count(path => path.EndsWith("/quest/start")));
        Assert.True(Progress.GetQuestUserData(Second) is { IsClear: true, MaxStar: >= 1 });
        // The map has to choose the next quest's id as well as show its caption: Second + 1 is
        // episode 3.
        Assert.Equal(Second + 1, game.Find<QuestAreaMapView>().CurrentQuestID);
        game.AssertMatchesServer();
    }

    [Fact]
    public void After_the_eighth_episode_the_map_turns_to_the_new_chapter_once()
    {
        // The clears are written before the game first opens the map, so the opening below is the
        // first at which chapter 1 is complete.
        using var game = Game.Start(Preset.AfterTutorial, player => QuestPlayers.ClearChapter(player, 1));

        // The wait is kept short so that the old chapter is still on show; the longer one after it
        // lets the map turn the page.
        game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap).Wait(0.5f).See("Episode 8");
        game.Wait(2).See("Episode 1").Shot("quest-map-new-chapter");
        Assert.Equal(
            UserQuestDataService.MakeQuestIdByType(QuestType.Main, 1, 2, 1),
            game.Find<QuestAreaMapView>().CurrentQuestID
        );

        // On the second visit the check comes after the same short wait that still found Episode 8
        // before. Chapter 2 is already chosen by then, so the turn is not played again.
        game.GoHome().GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap).Wait(0.5f);
        Assert.Equal(
            UserQuestDataService.MakeQuestIdByType(QuestType.Main, 1, 2, 1),
            game.Find<QuestAreaMapView>().CurrentQuestID
        );
    }

    [Fact]
    public void Skipping_until_stamina_runs_short_then_refilling_with_friend_points_keeps_the_totals_true()
    {
        const int Quest = UserQuestDataService.FIRST_QUEST;
        var cost = 0;
        using var game = Game.Start(Preset.Veteran, player =>
        {
            // Stamina for exactly two runs: 2 x cost falls to cost, then to 0, and the third skip
            // meets the refill. Ten tickets are more than the three used, so it is stamina that
            // runs short.
            cost = player.Call.Masters.MainQuests().ById(Quest)!.use_ap;
            (player.Status.quest_ticket, player.Status.ap) = (10, 2 * cost);
            player.Grant(Goods.Item(ItemID.FriendPoint, 5000));
            QuestPlayers.AlreadyHunting(player);
        });
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(Quest)).WaitFor(ViewId.QuestAreaMap).Wait(1);

        game.Tap("Skip").WaitFor(ViewId.TicketPopup).Tap("Yes").See("Run 1");
        game.Tap("Skip Again").See("Run 2");
        game.Tap("Skip Again").WaitFor(ViewId.StaminaRecoveryPopup).Wait(1).Shot("ticket-stamina-short");
        // The refill makes no run by itself. Closing it returns to the results, and Run 3 comes
        // with the next tap on Skip Again.
        game.Tap("Recover").See("Your friends restored").Tap("Close").WaitFor(ViewId.TicketResultPopup);
        game.Tap("Skip Again").See("Run 3");
        game.Until(() => game.CanTap("Back to the Map")).Shot("ticket-after-refill");

        Assert.False(TLTransitionManager.Instance.InputLock);
        // Three runs, three requests: the skip that opened the stamina popup added none.
        Assert.Equal(3, game.Requests.Count(path => path.EndsWith("/quest/ticket")));
        // Compared after a restart, so the totals must also hold once the game has loaded them
        // anew.
        game.Restart().AssertMatchesServer();
    }

    [Fact]
    public void A_key_opened_SP_group_closes_when_its_time_is_up()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Item(ItemID.SPOpenKey)));
        game.GoTo(SceneId.SPQuestSelect).Wait(1).Tap("Special").Wait(1);
        // The first tap on the closed group asks for the key; after it is spent, the same tap
        // leads to the map.
        game.Tap(nameof(SPQuestScrollViewItem), 2).Wait(1).Tap("Yes").See("is now open").Tap("Close").Wait(1.5f);

        game.Tap(nameof(SPQuestScrollViewItem), 2).WaitFor(ViewId.SPQuestAreaMap).Wait(1).Shot("quest-sp-key-map");
        Assert.True(game.CanTap("Start"));
        // The jump has to outlast the time that the key buys, while the map stays open. The
        // closing is then told when Start is tapped, and the player is led back to the list.
        game.SkipTime(TimeSpan.FromMinutes(31)).Wait(1);
        game.Tap("Start").See("This SP quest has closed.").Wait(0.5f).Shot("quest-sp-time-up").Tap("Close");

        game.WaitFor(ViewId.SPQuestSelect);
        game.AssertMatchesServer();
    }

    [Fact]
    public void The_SP_list_is_fetched_again_only_once_a_period_has_come_round()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.SPQuestSelect).WaitFor(ViewId.SPQuestSelect).Wait(1);
        // Counts the list's own requests; a skip's path ends in "/quest-sp/ticket" and is not
        // counted. Comparing with the count taken after opening leaves out however many the
        // opening made.
        int Fetches() => game.Requests.Count(path => path.EndsWith("/quest-sp"));
        var fetched = Fetches();

        game.Tap("EXP").Wait(1).Tap("All").Wait(1);
        Assert.Equal(fetched, Fetches());

        // Time alone is not what is tested: a tab is tapped after the jump, and that must bring
        // exactly one more fetch.
        game.SkipTime(TimeSpan.FromHours(13)).Tap("EXP").Wait(1);
        Assert.Equal(fetched + 1, Fetches());
        Assert.False(game.CanTap("EXP"));
    }

    [Fact]
    public void Only_a_loop_floor_of_the_tower_is_played_again_and_a_locked_floor_says_why()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            // Chapter 1 alone is cleared, which leaves 3-8 undone and 11F locked. Floors 1 to 5
            // all get three stars and there are tickets, so a missing Skip on 3F can't be put down
            // to either.
            QuestPlayers.ClearChapter(player, 1);
            foreach (var row in player.Call.Masters.Get<MasterTowerQuestData>().datas.Where(row => row.floor <= 5))
                player.RecordAttempt(QuestType.Tower, row.quest_id, 3);
            player.Status.quest_ticket = 3;
        });
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        // Opening at 12F brings its neighbour 11F into the list's view to be tapped.
        game.GoTo(SceneId.QuestTowerAreaMap, new QuestTowerAreaMapView.TakeOverParameter(12)).Wait(3);
        game.Tap("11F").See("Clear Main Quest 3-8 to unlock.").Wait(0.5f).Shot("quest-tower-locked");
        Assert.False(game.CanTap("Start"));
        // A locked floor can still be selected: the panel turns to 11 though Start is not to be
        // pressed.
        Assert.Equal("11", FloorShown(game));

        // Without a floor passed in, the tower opens on the one to climb, 6F here, with 5F just
        // below it.
        game.GoHome().GoTo(SceneId.QuestTowerAreaMap).WaitFor(ViewId.QuestTowerAreaMap).Wait(1);
        game.Tap("5F").Wait(1).Shot("quest-tower-loop");
        Assert.Equal("5", FloorShown(game));
        Assert.True(game.CanTap("Skip"));
        Assert.True(game.CanTap("Start"));
        // The tower opens on the floor to climb; the floors cleared long ago lie below the list's foot.
        game.PullUp(UIGeometry.ScreenRect(game.Find<FloorButton>().Object.GetInParent<ScrollView>()!.Object), 1);
        game.Tap("3F").Wait(1);
        Assert.False(game.CanTap("Skip"));
        Assert.False(game.CanTap("Start"));
        // The floor not yet cleared can be started, though it has never been played.
        game.Tap("6F").Wait(1);
        Assert.True(game.CanTap("Start"));
    }

    /// <summary>The floor that the panel's digits show, leading zeros left out.</summary>
    static string FloorShown(Game game) =>
        string.Concat(
            game.Find<QuestEpisodeInfoParts>()
                .Object.GetAllInChildren<Image>()
                .Where(image => image.Object.ActiveInHierarchy && image.Sprite?.Name.StartsWith("FloorDigit") == true)
                .Select(image => image.Sprite!.Name[^1])
        );

    /// <summary>
    /// With only a map's first chapter open, the event's for a veteran or the main story's for a new player, both arrows
    /// are drawn greyed and a tap on either leaves the map on that chapter: an arrow that looks pressable would lead
    /// nowhere.
    /// </summary>
    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 960, 720)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 960, 720)]
    public void With_one_chapter_open_both_arrows_look_greyed_and_do_nothing(bool isEvent, int width, int height)
    {
        using var game = Game.Start(isEvent ? Preset.Veteran : Preset.AfterTutorial, shape: (width, height));
        // For the main story, title holds the episode's caption and episode its description.
        // There, further is null, so the check for the next chapter's title is passed over and the
        // two texts seen after each tap must show that the page stayed.
        var (title, episode, further) = isEvent
            ? ("A Thousand Lanterns", "Episode 1", "The Paper Dragon")
            : ("Episode 2", "A guest's trunks are walking back to the ferry by themselves.", null);
        if (isEvent)
            game.GoTo(SceneId.EventQuestAreaMap, new QuestAreaMapBase.TakeOverParam(1))
                .WaitFor(ViewId.EventQuestAreaMap);
        else
            game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(1).Tap("Main Quest").WaitFor(ViewId.QuestAreaMap);
        game.Wait(1).See(title).See(episode);
        var arrows = game.Find<ChapterArrows>()
            .Object.GetAllInChildren<Button>()
            .Select(button => button.Object)
            .Where(item => item.ActiveInHierarchy && item.Name is "Previous Chapter" or "Next Chapter")
            .ToList();
        // The count comes first because the checks below would pass on an empty list.
        Assert.Equal(2, arrows.Count);
        Assert.All(arrows, arrow => Assert.True(TapChecks.LooksGreyed(arrow), $"{arrow.Name} is drawn pressable"));
        foreach (var arrow in arrows)
        {
            game.TapAt(UIGeometry.VisibleScreenRect(arrow).Center).Wait(1).See(title).See(episode);
            Assert.False(further is not null && game.Shows(further), $"{arrow.Name} led on");
        }
        game.Shot($"quest-{(isEvent ? "event" : "main")}-one-chapter-{width}");
    }

    [Fact]
    public void Clearing_an_event_chapter_opens_the_next_on_its_own_page()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            // All eight episodes of event 1, chapter 1 are cleared, so the map opens on chapter 2,
            // the furthest one open; hence no Next Chapter there.
            foreach (var episode in Enumerable.Range(1, 8))
                player.RecordAttempt(QuestType.Event, UserQuestDataService.MakeEventQuestID(1, 1, episode), 3);
        });
        game.GoTo(SceneId.EventQuestAreaMap, new QuestAreaMapBase.TakeOverParam(1)).WaitFor(ViewId.EventQuestAreaMap);
        game.Wait(1).See("The Paper Dragon").See("Easy").Shot("quest-event-chapter-2");
        Assert.False(game.CanTap("Next Chapter"));

        game.Tap("Previous Chapter").Wait(1).See("A Thousand Lanterns").See("Episode 8");
        game.Tap("Next Chapter").Wait(1).See("The Paper Dragon");
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    [Fact]
    public void Paging_back_to_a_chapter_of_three_quests_offers_its_last_one()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            // Eight clears in chapter 1 and three in chapter 2 open chapter 3, which leaves the
            // short chapter one page back.
            foreach (var (chapter, quests) in new[] { (1, 8), (2, 3) })
            foreach (var episode in Enumerable.Range(1, quests))
                player.RecordAttempt(QuestType.Event, UserQuestDataService.MakeEventQuestID(1, chapter, episode), 3);
        });
        game.GoTo(SceneId.EventQuestAreaMap, new QuestAreaMapBase.TakeOverParam(1)).WaitFor(ViewId.EventQuestAreaMap);
        game.Wait(1).See("The Bell-Ringing Contest").Shot("quest-event-levels");

        game.Tap("Previous Chapter").Wait(1).See("The Paper Dragon").See("Hard");
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
        // Checks the id handed to the party screen, not only the caption: chapter 2 ends at quest
        // 3, shown as Hard, so a choice of episode 8 there would fail.
        Assert.Equal(
            UserQuestDataService.MakeEventQuestID(1, 2, 3),
            game.Find<QuestDeckEditView>().GetTakeParam<QuestDeckEditView.TakeoverParamQuest>().QuestId
        );
    }
}

/// <summary>Players arranged for the quest journeys.</summary>
static class QuestPlayers
{
    /// <summary>A player with a raid of their own running finds no other, so no run leaves for an encounter.</summary>
    public static void AlreadyHunting(Account player) =>
        RaidSightings.Open(
            player.Call,
            player,
            player.Call.Masters.Get<MasterRaidData>().datas.First(row => row.weight > 0)
        );

    /// <summary>
    /// Writes three-star clears of episodes 1 to END_EPISODE_NUM straight into the account. The
    /// callers run it in the setup callback of Game.Start, so that the game starts with them.
    /// </summary>
    public static void ClearChapter(Account player, int chapter)
    {
        foreach (var episode in Enumerable.Range(1, ViewableChapterInfo.END_EPISODE_NUM))
            player.RecordAttempt(
                QuestType.Main,
                UserQuestDataService.MakeQuestIdByType(QuestType.Main, 1, chapter, episode),
                3
            );
    }
}
