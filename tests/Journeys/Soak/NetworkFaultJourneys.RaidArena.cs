/*
 * Builds the arena and raid rows of the fault table. Start and recovery share one walk to the
 * Battle tap, and the account prepared beforehand decides whether that tap begins a fight or opens
 * the stamina popup. The two walks therefore stop at the tap and leave the waiting to the case.
 * The raid cases clear the player's raids before opening their own, because the screens are then
 * read as if that raid were the only one.
 */
using TideLark.Journeys.RaidArena;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>
    /// One standing for all three arena cases, so that they differ only in stamina and in how far
    /// they play.
    /// </summary>
    const int ArenaPoints = 800;

    /// <summary>The arena's and the raids' battles, their stamina refills and the raid's reward.</summary>
    static Case[] RaidArenaCases =>
        [
            new(
                "/arena/start",
                Preset.Veteran,
                player => player.Stand(ArenaPoints),
                game => ToArenaBattle(game),
                game => game.WaitFor(ViewId.Battle, BattlePatience)
            ),
            new(
                "/arena/clear",
                Preset.Veteran,
                player => player.Stand(ArenaPoints),
                game =>
                {
                    // The start request passes unbroken here, since the fault is set for the clear
                    // path. The battle gets time to get going before its manager is told to win,
                    // which is why 60 seconds are enough below.
                    ToArenaBattle(game).WaitFor(ViewId.Battle).Wait(6);
                    // No tap sends a clear: the battle's end does.
                    game.Find<BattleWaveManager>().Win();
                    // The popup ends this wait in the broken run, the result view in the clean
                    // one; waiting for only one of them would time out in the other run.
                    game.Until(() => game.Shows(ConnectionLost) || game.ViewId == ViewId.PvPBattleResult, 60);
                },
                game => game.WaitFor(ViewId.PvPBattleResult, 60).AwaitResult()
            ),
            new(
                "/arena/recovery",
                Preset.Veteran,
                player =>
                {
                    player.Stand(ArenaPoints);
                    // Spending exactly what is held leaves zero whatever the preset gives, so the
                    // Battle tap has to ask for a refill. The single ticket granted next is the
                    // one that the popup offers to use.
                    player.Spend(Stamina.Arena, player.Held(Stamina.Arena));
                    player.Grant(Goods.Item(ItemID.ArenaStaminaFull));
                },
                game =>
                    ToArenaBattle(game).WaitFor(ViewId.ContentsStaminaStatusPopup).See("Use 1 Arena Ticket").Tap("Yes"),
                game => game.See("full again").Settle()
            ),
            new(
                "/raid2/start",
                Preset.Veteran,
                player =>
                {
                    player.Status.raid_ap = 10;
                    // Has to come before the raid is opened, or the new raid would be among those
                    // cleared.
                    RaidJourneys.WithoutRaids(player);
                    RaidJourneys.OpenRaid(player, hp: 30_000);
                },
                ToRaidBattle,
                game =>
                    game.Until(
                            () =>
                                TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie)
                                || TLTransitionManager.Instance.IsCurrentScene(SceneId.Raid),
                            60
                        )
                        .Settle()
            ),
            new(
                "/raid2/recovery",
                Preset.Veteran,
                player =>
                {
                    (player.Status.raid_ap, player.Status.recovery_raid_ap_ts) = (0, (int)player.Call.Now);
                    // Stamina is at zero with its recovery stamp set to the server's present time,
                    // so the refill has to come from this item.
                    player.Grant(Goods.Item(ItemID.RaidStaminaFull));
                    RaidJourneys.WithoutRaids(player);
                    // A free attack would need no stamina and so never bring up the popup. The
                    // player must already be an entrant of the raid just opened; without an entry
                    // this line throws.
                    RaidJourneys.OpenRaid(player, hp: 30_000).EntrantOf(player.Id)!.IsFreeAttack = false;
                },
                game =>
                {
                    ToRaidBattle(game);
                    // The popup belongs to the asking step: its Yes is what sends the recovery,
                    // while the Battle tap only leads to it.
                    game.WaitFor(ViewId.ContentsStaminaStatusPopup).Tap("Yes");
                },
                game => game.See("Your raid stamina has been restored.").Settle()
            ),
            new(
                "/raid2/reward",
                Preset.Veteran,
                player =>
                {
                    RaidJourneys.WithoutRaids(player);
                    // The defeated raid becomes the one history entry. The walk waits for a count
                    // of exactly 1, so a second finished raid would leave it waiting until it
                    // times out.
                    RaidJourneys.Defeat(player, RaidJourneys.OpenRaid(player, hp: 10_000));
                },
                game =>
                    game.GoTo(SceneId.RaidTop)
                        .WaitFor(ViewId.RaidTop)
                        .Until(() => game.Find<RaidTopView>().HistoryList.Count == 1)
                        .Tap("History")
                        .WaitFor(ViewId.RaidHistoryPopup)
                        .Tap("Receive All"),
                game => game.WaitFor(ViewId.RaidRewardGetPopup)
            ),
        ];

    /// <summary>From home through the arena's top screen to the tap that starts a battle, with a full party.</summary>
    static Game ToArenaBattle(Game game)
    {
        game.EnterArena();
        game.Tap("To Battle").WaitFor(ViewId.ArenaDeckEdit).Wait(1);
        // A deck even one card short is filled automatically; a full one is left as the preset
        // made it.
        if (game.Find<DeckListScrollView>().DeckCardCount < Decks.Size)
            game.Tap("Auto-Set").Wait(1);
        // Returns the game so that each case can chain its own wait, for the battle or for the
        // stamina popup.
        return game.Tap("Battle");
    }

    /// <summary>From the raids' top screen through the found raid to the tap that starts an attack.</summary>
    static void ToRaidBattle(Game game)
    {
        // The photo item can exist before its raid is bound to it, so the tap waits for Param.
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        game.Tap(game.Find<RaidPhotoItem>()).WaitFor(ViewId.RaidDetail).Wait(1).Tap("Attack");
        game.WaitFor(ViewId.RaidDeckEdit).Wait(1);
        if (!game.Find<DeckListScrollView>().IsFullDeck)
            game.Tap("Auto-Set").Wait(0.5f);
        game.Tap("Battle");
    }
}
