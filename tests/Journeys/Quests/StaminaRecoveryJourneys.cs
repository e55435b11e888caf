/*
 * Plays a stamina refill end to end: a player one point short of a quest's cost taps Start, pays
 * friend points in the popup that opens instead, and the success texts are checked against master
 * data and the client's state. The setup callback derives the expected figures, so the assertions
 * follow the data rather than fixed numbers.
 */
using System.Reflection;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>What the stamina refill tells the player it did.</summary>
public sealed class StaminaRecoveryJourneys
{
    [Fact]
    public void A_refill_for_friend_points_shows_the_stamina_and_points_before_and_after()
    {
        const int Quest = UserQuestDataService.FIRST_QUEST;
        const int Points = 4321;
        // Assigned inside the setup callback, so they mean something only after Game.Start has run
        // it.
        var (stamina, cost, gain) = (0, 0, 0);
        using var game = Game.Start(Preset.Veteran, player =>
        {
            var masters = player.Call.Masters;
            (cost, var product) = masters.FriendPointOffer();
            gain = masters.Get<MasterItemData>().ById(product)!.value_1;
            // One below the quest's cost, so Start can't be paid: a cost of 10 would leave 9.
            stamina = masters.MainQuests().ById(Quest)!.use_ap - 1;
            player.Status.ap = stamina;
            player.Grant(Goods.Item(ItemID.FriendPoint, Points));
            QuestPlayers.AlreadyHunting(player);
        });
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(Quest)).WaitFor(ViewId.QuestAreaMap).Wait(1);

        game.Tap("Start").WaitFor(ViewId.StaminaRecoveryPopup).Wait(1);
        // Read before Recover spends the points; afterwards the count would already be lower by
        // the cost.
        var held = UserItemDataService.Instance.GetItemCount((int)ItemID.FriendPoint, true);
        game.Tap("Recover").See("Your friends restored");
        var popup = game.Find<StaminaRecoveryPopup>();
        // Looks up private fields by name, so renaming one in the popup fails here at run time,
        // not at compile time.
        string Shown(string field) =>
            (
                (CommonTextUI)
                    typeof(StaminaRecoveryPopup)
                        .GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!
                        .GetValue(popup)!
            ).Text;
        var most = UserDataService.Instance.GetMasterRankDataToNowLevel().ap;
        var texts = MasterTextDataService.Instance;

        Assert.Equal(texts.Format("COMMON_LEVEL_VALUE", stamina, most), Shown("m_textSucceedStaminaBefore"));
        Assert.Equal(
            texts.Format("STAMINA_RECOVERY_AFTER_STAMINA", UserDataService.Instance.Ap, most),
            Shown("m_textSucceedStaminaAfter")
        );
        // The text check above takes the client's own stamina, so only this line pins the amount
        // gained.
        Assert.Equal(stamina + gain, UserDataService.Instance.Ap);
        Assert.Equal($"{held:#,0}", Shown("m_textSucceedPaymentBefore"));
        Assert.Equal($"{held - cost:#,0}", Shown("m_textSucceedPaymentAfter"));
        game.AssertMatchesServer();
    }
}
