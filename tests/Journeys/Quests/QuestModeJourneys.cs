/*
 * Plays quests of several modes through the game's own screens, from the map to the result and
 * back home. Both tests follow one path: pick a party, enter battle, relaunch while it is still
 * running, resume from the title and wait for the result. The theory then reopens the map and, for
 * modes that can skip, spends a ticket on the cleared quest. Its two visits to the map share
 * OpenMap, which expects the player to be at home, so the arrival there must be finished before
 * the second visit.
 */
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>The event, tower and Another quests played as the main quest is: fought, resumed after a quit and skipped.</summary>
public sealed class QuestModeJourneys
{
    const float BattlePatience = 300;

    /// <summary>
    /// The guest flag governs two steps, picking a guest before battle and declining the friend
    /// request after it. The last value is the label of the quest to skip: "5F" goes on to the
    /// ticket check, while null ends the case at the cleared map.
    /// </summary>
    [Theory]
    [InlineData("Event", ViewId.EventQuestAreaMap, true, null)]
    [InlineData("Tower", ViewId.QuestTowerAreaMap, false, "5F")]
    [InlineData("Another", ViewId.AnotherQuestAreaMap, true, "01")]
    public void A_quest_of_each_mode_is_fought_resumed_after_a_quit_and_then_skipped(
        string entry,
        ViewId map,
        bool takesGuest,
        string? skipped
    )
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            QuestPlayers.AlreadyHunting(player);
            // Only a floor that loops can be skipped, and the first of them is the fifth.
            if (map == ViewId.QuestTowerAreaMap)
                ClimbFiveFloors(player);
        });
        // Read before the first battle, so the final check also fails if fighting or resuming
        // costs a ticket.
        var tickets = UserDataService.Instance.QuestTicket;
        OpenMap(game, entry, map);
        var party = new PartyScreen(game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1));
        game.Tap("Auto-Set").Wait(1);
        if (takesGuest)
            game.Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
        game.EnterBattle();
        game.Wait(3);

        game.Relaunch().ReachTitle().Tap("Tap to Start").See("interrupted", 120).Tap("Resume");
        // The battle gets no further input after this tap, so it must reach its result unaided
        // within BattlePatience.
        game.WaitFor(ViewId.Battle, 120).Tap("AutoOFF").Wait(5).Shot($"quest-{entry}-resumed");
        game.Until(() => game.ViewId == ViewId.QuestResult, BattlePatience);
        if (takesGuest)
            game.See("Send this player a friend request?").Tap("No");
        // A resumed battle has no map to go back to.
        game.Until(() => game.CanTap("Home")).Shot($"quest-{entry}-result").Tap("Home");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Home)).PassArrival();
        OpenMap(game, entry, map);
        game.Shot($"quest-{entry}-cleared");

        // The event map shows whether a quest could be skipped, but skips none.
        if (skipped is null)
            return;
        // The tower opens on the floor to climb, with the cleared floors below it: the player pulls them into view.
        if (map == ViewId.QuestTowerAreaMap)
            game.PullUp(UIGeometry.ScreenRect(game.Find<FloorButton>().Object.GetInParent<ScrollView>()!.Object), 1);
        game.Tap(skipped).Wait(1).Tap("Skip").WaitFor(ViewId.TicketPopup).Tap("Yes").See("Run 1").Settle();
        game.Wait(1)
            .Shot($"quest-{entry}-skipped")
            .Tap(map == ViewId.QuestTowerAreaMap ? "Back to the Tower" : "Back to the Map");
        game.WaitFor(map);
        Assert.Equal(tickets - 1, UserDataService.Instance.QuestTicket);
    }

    [Fact]
    public void An_SP_battle_cut_off_midway_resumes_and_ends_at_home()
    {
        using var game = Game.Start(Preset.Veteran, QuestPlayers.AlreadyHunting);
        game.GoTo(SceneId.SPQuestSelect).Wait(1);
        // The entry is tapped by its component's type name, not by a visible label.
        game.Tap(nameof(SPQuestScrollViewItem)).WaitFor(ViewId.SPQuestAreaMap).Wait(1);
        var party = new PartyScreen(game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Wait(3);

        game.Relaunch().ReachTitle().Tap("Tap to Start").See("interrupted", 120).Tap("Resume");
        game.WaitFor(ViewId.Battle, 120).Tap("AutoOFF");
        game.Until(() => game.ViewId == ViewId.QuestResult, BattlePatience);
        game.See("Send this player a friend request?").Tap("No");
        game.Until(() => game.CanTap("Home")).Tap("Home");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Home)).PassArrival();
    }

    static void ClimbFiveFloors(Account player)
    {
        // Floors 1 to 5 are recorded and floor 6 is not, which makes "5F" the highest cleared
        // floor when the test begins.
        foreach (var row in player.Call.Masters.Get<MasterTowerQuestData>().datas.Where(row => row.floor <= 5))
            player.RecordAttempt(QuestType.Tower, row.quest_id, 3);
    }

    static void OpenMap(Game game, string entry, ViewId map)
    {
        // Done before the quest menu opens, whichever mode is played, and repeated on the second
        // visit.
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap(entry).WaitFor(map).Wait(1);
    }
}
