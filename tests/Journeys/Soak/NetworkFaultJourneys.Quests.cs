using TideLark.Journeys.Quests;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>Quests and battles: starting, clearing, skipping and the stamina they take.</summary>
    static Case[] QuestCases =>
        [
            new(
                "/user/ap-recovery",
                Preset.Veteran,
                player =>
                {
                    player.Status.ap = 0;
                    player.Grant(Goods.Item(ItemID.FriendPoint, 5000));
                },
                game =>
                    game.GoTo(
                            SceneId.QuestAreaMap,
                            new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST)
                        )
                        .Tap("Start")
                        .WaitFor(ViewId.StaminaRecoveryPopup)
                        .Tap("Recover"),
                game => game.See("Your friends restored").Tap("Close").Settle()
            ),
            new(
                "/quest/ticket",
                Preset.Veteran,
                player =>
                {
                    player.Status.quest_ticket = 10;
                    QuestPlayers.AlreadyHunting(player);
                },
                game =>
                    game.GoTo(
                            SceneId.QuestAreaMap,
                            new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST)
                        )
                        .WaitFor(ViewId.QuestAreaMap)
                        .Tap("Skip")
                        .WaitFor(ViewId.TicketPopup)
                        .Tap("Yes"),
                game => game.See("Run 1").Settle()
            ),
        ];
}
