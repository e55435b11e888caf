using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.RaidArena;

/// <summary>Finding a raid boss, attacking its parts, and taking the rewards.</summary>
public sealed class RaidJourneys
{
    const int Quest = UserQuestDataService.FIRST_QUEST;

    static int Cost => MasterQuestDataService.Instance.GetQuestMaster(Quest)!.GetQuestData(Quest)!.UseAp;

    [Fact]
    public void A_found_boss_takes_one_attack_of_three_cards_and_shows_less_hp()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            (player.Status.quest_ticket, player.Status.ap) = (40, 999)
        );
        FindBoss(game);
        game.WaitFor(ViewId.RaidEncount).Wait(1).Shot("raid-encounter");
        game.Until(() => game.CanTap("Hunt It")).Wait(1).Shot("raid-encounter-choice").Tap("Hunt It");

        game.WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null).Wait(2).Shot("raid-top");
        var raid = game.Find<RaidPhotoItem>().Param!;
        var (hpBefore, attacksBefore) = (raid.GetPartsHpRemaining(1), raid.RemainingCount);
        game.Tap(game.Find<RaidPhotoItem>()).WaitFor(ViewId.RaidDetail).Wait(2).Shot("raid-detail");
        game.Tap("RaidPart2").Wait(1).Shot("raid-detail-part2").Tap("Attack");

        game.WaitFor(ViewId.RaidDeckEdit).Wait(1);
        var screen = new Party.PartyScreen(game);
        while (screen.Deck.DeckCardCount > 3)
            game.Tap(screen.Deck.DeckCards[0]).Wait(0.5f);
        while (screen.Deck.DeckCardCount < 3)
            screen.TapCard(card => !screen.Deck.DeckIds.Contains(card.card_id));
        game.Wait(1).Shot("raid-party").Tap("Battle");
        game.Until(() => game.CanTap("Yes") || TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie));
        if (game.CanTap("Yes"))
            game.Tap("Yes");

        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie)).Wait(2).Shot("raid-movie");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Raid), 60);
        var attack = game.Find<RaidView>().GetTakeParam<RaidTakeoverParam>();
        Assert.Equal(3, attack.Damages.Length);
        Assert.Equal(attack.Score, Math.Min(attack.Damages.Sum(), attack.PartsHpMax));
        Assert.Equal(attacksBefore - 1, raid.RemainingCount);
        var (attacks, hpAfter) = game.OnServer(player =>
        {
            var served = player.Call.World<RaidBoard>().Raids.Single()!;
            return (served.Attacks.Count(hit => hit.UserId == player.Id), served.Hp[1]);
        });
        Assert.Equal((1, true), (attacks, hpAfter < hpBefore));
    }

    /// <summary>Skips the first quest with tickets until a run turns up a raid boss.</summary>
    static void FindBoss(Game game)
    {
        TLTransitionManager.Instance.Overlay(
            ViewId.TicketPopup,
            new TicketPopup.TakeOverParameter(
                () =>
                    TLTransitionManager.Instance.Overlay(
                        ViewId.TicketResultPopup,
                        new TicketResultPopup.TakeOverParam(
                            Quest,
                            Cost,
                            new MainQuestTicketTitleBuilder(Quest, 1, 1, 1)
                        )
                    ),
                Cost
            )
        );
        game.WaitFor(ViewId.TicketPopup).Tap("Yes");
        game.Until(() => game.ViewId == ViewId.RaidEncount || game.CanTap("Skip Again"));
        while (game.ViewId != ViewId.RaidEncount)
            game.Tap("Skip Again").Until(() => game.ViewId == ViewId.RaidEncount || game.CanTap("Skip Again"));
    }
}
