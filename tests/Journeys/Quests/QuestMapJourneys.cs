using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

public sealed class QuestMapJourneys
{
    [Fact]
    public void The_menu_leads_through_the_main_map_to_the_party_screen()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(2).Shot("quest-top");
        game.Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(1).See("Episode 2").Shot("quest-map");
        game.Tap("01").Wait(1).See("Episode 1");
        game.Tap("Reward Details").WaitFor(ViewId.RewardInfoPopup).Wait(1).Shot("quest-rewards").Back();
        game.Tap("Enemy Details").WaitFor(ViewId.EnemyInfoPopup).Wait(1).Shot("quest-enemies").Back();
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    [Fact]
    public void Chapters_page_and_short_stamina_is_refilled_with_friend_points()
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player =>
        {
            player.Status.ap = 0;
            player.Grant(Goods.Item(ItemID.FriendPoint, 5000));
        });
        game.Restart();
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST));
        game.Tap("Next Chapter").Wait(1).See("Episode 8").Shot("quest-chapter-2");
        game.Tap("Start").WaitFor(ViewId.StaminaRecoveryPopup).Wait(1).Shot("quest-stamina");
        game.Tap("Recover").See("Your friends restored").Shot("quest-stamina-done").Tap("Close");
        game.AssertMatchesServer();
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    [Theory]
    [InlineData("Event", ViewId.EventQuestAreaMap)]
    [InlineData("Tower", ViewId.QuestTowerAreaMap)]
    [InlineData("Another", ViewId.AnotherQuestAreaMap)]
    public void An_unlocked_mode_opens_on_a_quest_that_can_be_started(string entry, ViewId map)
    {
        using var game = Game.Start(Preset.Veteran);
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap(entry).WaitFor(map).Wait(1).Shot($"quest-{entry}");
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    [Fact]
    public void An_open_SP_group_leads_to_its_map_and_the_party_screen()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.SPQuestSelect).Wait(1).Shot("quest-sp-list");
        game.Tap(nameof(SPQuestScrollViewItem)).WaitFor(ViewId.SPQuestAreaMap).Wait(1).Shot("quest-sp-map");
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1).Tap("Back").WaitFor(ViewId.SPQuestAreaMap);
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1).Back().WaitFor(ViewId.SPQuestAreaMap);
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    [Fact]
    public void A_key_opens_a_closed_SP_group()
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player => player.Grant(Goods.Item(ItemID.SPOpenKey)));
        game.Restart();
        game.GoTo(SceneId.SPQuestSelect).Wait(1).Tap("Special").Wait(1);
        game.Tap(nameof(SPQuestScrollViewItem), 2)
            .Wait(1)
            .Shot("quest-sp-key")
            .Tap("Yes")
            .See("is now open")
            .Tap("Close");
        game.AssertMatchesServer();
    }
}
