/*
 * Compares figures that the client keeps by itself with what the screen, the server or the saved
 * data says. The first journey spends stamina on a skipped quest, moves time on and expects
 * recovery to stop at the cap; the second resets the software and expects a saved shop visit to
 * remain.
 */
using System.Globalization;
using TideLark.Journeys.Quests;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Data;

/// <summary>The player's account as the client counts it between answers.</summary>
public sealed class PlayerDataJourneys
{
    static UserDataService User => UserDataService.Instance;

    [Fact]
    public void Spent_stamina_comes_back_up_to_the_cap_and_no_further_while_the_player_waits()
    {
        const int Quest = UserQuestDataService.FIRST_QUEST;
        // Filled in by the setup lambda, where the server's tables and the player's cap are at
        // hand.
        var (cap, cost) = (0, 0);
        using var game = Game.Start(Preset.Veteran, player =>
        {
            (cap, cost) = (player.CapOf(Stamina.Quest), player.Call.Masters.MainQuests().ById(Quest)!.use_ap);
            (player.Status.quest_ticket, player.Status.ap) = (1, cap);
            QuestPlayers.AlreadyHunting(player);
        });
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(Quest)).WaitFor(ViewId.QuestAreaMap).Wait(1);
        game.Tap("Skip").WaitFor(ViewId.TicketPopup).Tap("Yes").See("Run 1");
        game.Until(() => game.CanTap("Back to the Map")).Tap("Back to the Map");
        game.Until(() => game.Find<QuestAreaMapView>() is not null).Wait(1);
        Assert.Equal(cap - cost, User.Ap);
        // StartsWith leaves room for what follows the figure while stamina is below the cap; the
        // text must also hold a colon.
        Assert.Contains(game.Texts, text => text.StartsWith(HeaderFigure(cap - cost, cap)) && text.Contains(':'));

        // Far more intervals pass than were spent.
        var interval = MasterGlobalDataService.Instance.RecoverApTermSec;
        // Guards the journey itself: with an interval of 300 seconds, two hours hold 24 intervals,
        // which must exceed the cost. Otherwise stamina might only just reach the cap, and
        // overshooting would go untested.
        Assert.True(TimeSpan.FromHours(2).TotalSeconds / interval > cost);
        game.SkipTime(TimeSpan.FromHours(2)).Wait(1).Shot("stamina-recovered");

        // Here the whole text must equal the figure, with nothing after it.
        Assert.Contains(HeaderFigure(cap, cap), game.Texts);
        Assert.Equal(cap, game.OnServer(player => player.Status.ap));
        Assert.Equal(cap, User.Ap);
    }

    [Fact]
    public void A_change_marked_for_saving_outlives_a_software_reset()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Tap("Menu").Wait(0.5f).Tap("Shop").WaitFor(ViewId.Shop).Wait(1);
        var visit = UserSaveDataService.Instance.ShopSaveData.userLastShopAccessUnixTime;
        // Without a real time noted first, the comparison after the reset could pass on an unset
        // value.
        Assert.NotEqual(0, visit);

        ApplicationManager.Instance.SoftwareReset();
        game.Until(() => !ApplicationManager.Instance.IsRunSoftwareReset).WaitFor(ViewId.Title);
        Assert.Equal(visit, UserSaveDataService.Instance.ShopSaveData.userLastShopAccessUnixTime);
    }

    /// <summary>Stamina and cap as the header writes them.</summary>
    static string HeaderFigure(int stamina, int cap) =>
        string.Create(CultureInfo.InvariantCulture, $"{stamina:#,0}/{cap:#,0}");
}
