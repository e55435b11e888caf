/*
 * Checks the player's account: currencies and items, badges, experience, stamina, tutorial
 * progress, decks and the loading of it all from the server. SmallTables.Start sets up the world
 * and its tables, and the tests put state into the services through their Instance properties.
 * Time passes only when a test steps the world, and requests made through m_world are answered
 * when it settles.
 */
using System.Text.Json;
using TideLark.Social;
using static TideLark.Data.Player.UserDataService;

namespace TideLark.Tests.Data;

public sealed class AccountTests : IDisposable
{
    readonly ScriptedPlayer m_world = SmallTables.Start();

    static UserDataService User => UserDataService.Instance;
    static UserItemDataService Items => UserItemDataService.Instance;
    /// <summary>
    /// A property and not a field, so each use reads the clock again after the world has been
    /// stepped.
    /// </summary>
    static int Now => (int)Application.WallClock.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// Item 102 is the free half and 101 the paid one. With both together, a price of 30 takes the
    /// 20 free jewels and then 10 of the 50 paid. Otherwise only the named half is charged, and
    /// nothing is taken from the other.
    /// </summary>
    [Theory]
    [InlineData(101, 30, true, 0, 40)]
    [InlineData(102, 10, true, 10, 50)]
    [InlineData(101, 30, false, 20, 20)]
    [InlineData(102, 30, false, -10, 50)]
    public void Free_jewels_pay_first_unless_one_half_is_named(int itemId, int price, bool together, int free, int paid)
    {
        User.UserStatusData = new() { jem = 20, jem_pay = 50 };
        Items.UseItem(itemId, price, together);
        Assert.Equal(
            (free, paid, free + paid),
            (Items.GetItemCount(102, false), Items.GetItemCount(101, false), Items.GetItemCount(101, true))
        );
    }

    [Fact]
    public void Item_changes_replace_rows_and_report_what_changed_about_cards()
    {
        User.UserStatusData = new() { jem = 5, quest_sp_open_ticket = 2 };
        Items.GainItemData(new UserItemDataEntity { item_id = 70001, num = 9 });
        UserCardDataService.Instance.GainCardData(new UserCardDataEntity { card_id = 1001, limit_break_count = 2 });
        var changes = new ResponseItemsInfoData
        {
            items = [new() { item_id = 70001, num = 3 }, new() { item_id = 102, num = 77 }],
            cards = [new() { card_id = 1001, limit_break_count = 3 }, new() { card_id = 2001 }],
        };

        // The comparison with the held cards has to precede their replacement: 1001 goes from 2 to
        // 3 limit breaks, a difference of 1, and would show 0 afterwards.
        User.GainItemsInfoData(changes);
        Items.UseItem(CurrencyId.SPQuestKey, 1, true);

        // The count of 3 replaces the 9 and is not added to it. Jewels live in the status data, so
        // the row for item 102 changes nothing and is not kept as an item. UseItem leaves the SP
        // quest key at 2.
        Assert.Equal((3, 5, 2), (Assert.Single(Items.UserItems).num, User.Jem, User.SPQuestKey));
        Assert.Equal(
            [(1001, false, 1), (2001, true, 0)],
            changes.DiffCards!.Select(card => (card.id, card.isNew, card.limit_break_count))
        );
        Assert.Equal(3, UserCardDataService.Instance.GetLimitBreakCountById(1001));
    }

    [Fact]
    public void Item_changes_without_presents_and_a_count_of_none_keep_the_present_box_badge_while_it_is_off_screen()
    {
        var (badges, notices) = (BadgeManager.Instance, new CloudDbEventNotificater());
        static DataSnapshot Count(int presents) => new("present", JsonSerializer.SerializeToElement(presents));
        User.GainItemsInfoData(new() { presents = [new()] });
        // Neither an empty list nor a missing one puts out the badge that the first present lit.
        User.GainItemsInfoData(new() { presents = [] });
        User.GainItemsInfoData(new());
        Assert.True(badges.BadgeData.presentBoxState);

        // With the box off screen, a count of 0 coming after a 2 must not clear the badge.
        badges.PresentBoxVisible = false;
        notices.Call(CloudDbEventNotificater.ParamKey.PRESENT_NUM, Count(2));
        notices.Call(CloudDbEventNotificater.ParamKey.PRESENT_NUM, Count(0));
        Assert.True(badges.BadgeData.presentBoxState);
    }

    [Fact]
    public void Experience_can_cross_several_ranks()
    {
        User.UserStatusData = new() { rank_id = 1, exp = 50 };
        // Half way at 50 means that rank 1 takes 100 experience.
        Assert.Equal(0.5f, User.GetExpRate());
        // The result is the number of ranks gained, here from 1 to 3, and not the new rank.
        Assert.Equal(2, User.AddUserExp(250));
        Assert.Equal((3, 0f), (User.UserRank, User.GetExpRate()));
    }

    [Fact]
    public void Stamina_keeps_the_servers_phase_and_stops_at_the_cap()
    {
        User.UserStatusData = new()
        {
            rank_id = 1,
            ap = 10,
            recovery_ap_ts = Now - 1000,
        };
        User.InitTimeRecover();
        // One point takes 300 seconds. Of the 1000 that have gone by, only the remainder of 100
        // counts, so the next point is 200 away. The cap is 50, so after that point 39 more are
        // missing.
        Assert.Equal((200, 200 + 39 * 300), (User.ApRecoverTime.TotalSeconds, User.ApMaxRecoverTime.TotalSeconds));

        // 200 + 3 * 300 = 1100, so exactly four points have come in.
        World.Current.Step(1100);
        Assert.Equal(14, User.Ap);

        World.Current.Step(24 * 3600);
        Assert.Equal((50, TimeSpan.Zero), (User.Ap, User.ApMaxRecoverTime));
    }

    [Fact]
    public void Only_quest_stamina_may_exceed_its_cap_and_spending_starts_a_whole_interval()
    {
        User.InitTimeRecover();
        User.UserStatusData = new()
        {
            rank_id = 1,
            ap = 60,
            arena_ap = 7,
            raid_ap = 7,
        };
        World.Current.Step(3600);
        // Quest stamina stays at 60, above its cap of 50, while arena and raid stamina are cut
        // from 7 to 5.
        Assert.Equal((60, 5, 5), (User.Ap, User.ArenaAP, User.RaidAP));

        User.UseArenaAp(1);
        // An arena point takes 600 seconds counted from the spending, so it is still missing after
        // 599 and there after 601.
        World.Current.Step(599);
        Assert.Equal(4, User.ArenaAP);
        World.Current.Step(2);
        Assert.True(User.IsArenaApMax);
    }

    /// <summary>
    /// With nothing stored the tutorial starts at its first step. After 1600 no step is left to
    /// resume, yet it only counts as complete at 99999. A step is needed only when it is the next
    /// one, so the battle is not yet due at the very start.
    /// </summary>
    [Theory]
    [InlineData(null, StartUpTutorialStep.ResourceDL_0, false, false)]
    [InlineData(700, StartUpTutorialStep.QuestBattle, true, false)]
    [InlineData(1600, StartUpTutorialStep.None, false, false)]
    [InlineData(99999, StartUpTutorialStep.None, false, true)]
    public void The_tutorial_resumes_after_the_stored_step(
        int? stored,
        StartUpTutorialStep resume,
        bool battleDue,
        bool complete
    )
    {
        if (stored is { } step)
            User.UserStatusData.tutorial_step_info.Add(new() { tutorial_type = 1, step_value = step });

        Assert.Equal(resume, User.GetResumeStartUpTutorialStep());
        Assert.Equal(battleDue, User.IsNeedStartUpTutorial(StartUpTutorialStep.QuestBattle));
        Assert.Equal(complete, User.IsTutorialComplete(TutorialType.StartUp));
    }

    [Fact]
    public void Tutorial_steps_only_move_forward()
    {
        var calls = 0;
        User.SetStartUpTutorialProgress(StartUpTutorialStep.DeckEdit, onlyLocal: true, _ => calls++);
        // This step lies before DeckEdit, so it is ignored and its callback is not called, which
        // leaves the count at 1.
        User.SetStartUpTutorialProgress(StartUpTutorialStep.SelectMainQuest, onlyLocal: true, _ => calls++);
        Assert.Equal((1, StartUpTutorialStep.QuestBattle), (calls, User.GetResumeStartUpTutorialStep()));
    }

    [Fact]
    public void The_premier_reward_waits_once_a_day_and_only_with_a_pass()
    {
        Assert.Equal(PenguinPremierStatusType.HasNot, User.PenguinPremierStatus);
        // The row alone means a pass is held; its last_receive_ts then decides whether today's
        // reward has been taken.
        User.UpdatePenguinPremierListData([new() { last_receive_ts = Now }]);
        Assert.Equal(PenguinPremierStatusType.CanNotReceive, User.PenguinPremierStatus);
        World.Current.Step(24 * 3600);
        Assert.Equal(PenguinPremierStatusType.CanReceive, User.PenguinPremierStatus);
    }

    [Fact]
    public void A_saved_deck_is_found_by_its_battle_type_and_replaced_in_place()
    {
        var decks = UserDeckDataService.Instance;
        decks.SaveDeckAt(UserDeckDataService.DeckType.Event, [new(1001)]);
        decks.SaveDeckAt(UserDeckDataService.DeckType.Event, [new(2001)]);

        Assert.Single(decks.UserDecks);
        // An EventQuest battle looks up the deck saved as Event, and a battle type without a saved
        // deck gives null.
        Assert.Equal(2001, decks.GetDeckAt(Battle.BattleType.EventQuest)![0].card_id);
        Assert.Null(decks.GetDeckAt(Battle.BattleType.Raid));
    }

    [Fact]
    public void The_refresh_of_all_replaces_everything_held()
    {
        // The services already present are removed, so that the ones asserted on below come with
        // the manager's template.
        foreach (
            var service in World
                .Current.FindComponents<Component>()
                .Where(part => part.GetType().Name.StartsWith("User"))
        )
            service.Object.Destroy();
        // The step lets the removal take effect before new instances are made.
        World.Current.Step();
        var manager = Templates.Instantiate<DataUserServiceManager>(nameof(DataUserServiceManager));
        // Card 9001 is not in the answer below, so it must be gone after the refresh.
        UserCardDataService.Instance.GainCardData(new UserCardDataEntity { card_id = 9001 });
        m_world.Answer(
            "/user/start",
            """{"user":{"id":"u1","money":7},"cards":[{"card_id":1001}],"items":[{"item_id":601,"num":4}],"characters":[{"character_id":1,"lv":2}]}"""
        );
        m_world.Answer("/user/deck", """{"datas":[{"deck_type":1,"deck_info":[{"card_id":1001}]}]}""");

        // Both answers are in place before the refresh sends its requests, and Settle carries the
        // exchange through to the end.
        manager.Refresh();
        m_world.Settle();

        Assert.True(manager.IsRefreshComplete);

        Assert.Equal(
            (7, 4, 2),
            (User.Money, Items.GetItemCount(601, true), UserCharacterDataService.Instance.GetLevelById(1))
        );
        Assert.Equal(1001, Assert.Single(UserCardDataService.Instance.UserCards).card_id);
        Assert.Equal(1001, UserDeckDataService.Instance.GetDeckAt(Battle.BattleType.Quest)![0].card_id);
    }

    [Fact]
    public void An_answer_without_the_account_row_leaves_the_held_one()
    {
        User.UserStatusData = new() { id = "u1", money = 7 };
        var synced = false;

        // No answer with an account row has been set up, so the callback stays uncalled, the error
        // is reported and the 7 gold are kept.
        User.SyncAp(() => synced = true);
        m_world.Settle();

        Assert.Equal((false, 7), (synced, User.Money));
        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData_GameAPI], m_world.Errors);
    }

    [Fact]
    public void SP_quests_are_asked_for_at_most_once_in_half_a_minute()
    {
        var answers = 0;
        User.GetSPQuestCall(_ => answers++);
        User.GetSPQuestCall(_ => answers++);
        m_world.Settle();
        // Both callers are answered although only one request goes out, so a caller may rely on
        // the callback within the waiting time too.
        Assert.Equal(2, answers);
        Assert.Single(m_world.Requests, request => request.Contains("quest"));
    }
}
