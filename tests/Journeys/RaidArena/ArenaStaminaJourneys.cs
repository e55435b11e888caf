/*
 * Drives the arena's refill popup from both ends. Two journeys reach it by tapping Battle on the
 * party screen with the server's stamina at nothing, and the third opens it directly through Open,
 * after SetJewels has fixed what the client believes it holds. Checks read the client's copy
 * through UserDataService and the account through OnServer, because the popup's offer and the
 * battle's cost depend on the two agreeing, or on their being made to differ.
 */
using TideLark.Server;
using TideLark.Testing;
using Mode = TideLark.RaidArena.ContentsStaminaStatusPopup.PopupMode;

namespace TideLark.Journeys.RaidArena;

/// <summary>Running out of arena stamina: the refill popup, its offers and the battle that follows.</summary>
public sealed class ArenaStaminaJourneys
{
    /// <summary>
    /// Only Open passes this; the journeys that tap Battle get the popup with whatever data the
    /// game itself supplies.
    /// </summary>
    static readonly ContentsStaminaStatusPopupData Arena = new()
    {
        StaminaItemID = ItemID.ArenaStamina1P,
        TicketItemID = ItemID.ArenaStaminaFull,
        JewelDataItemID = GlobalDataId.SHOP_LINE_UP_NO_ARENA_AP_FULL,
        LabelTicketConsume = "ARENA_STAMINA_TICKET_CONSUME",
        LabelJewelConsume = "ARENA_STAMINA_JEWEL_CONSUME",
        LabelStaminaRecovery = "ARENA_STAMINA_RECOVERED",
        LabelJewelLack = "ARENA_STAMINA_JEWEL_LACK",
    };

    [Fact]
    public void At_no_stamina_a_ticket_refills_it_and_the_battle_starts_at_once()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            // Spending exactly what is held leaves zero, whatever amount the preset starts with.
            player.Spend(Stamina.Arena, player.Held(Stamina.Arena));
            player.Grant(Goods.Item(ItemID.ArenaStaminaFull));
        });
        game.EnterArena();
        game.Tap("To Battle").WaitFor(ViewId.ArenaDeckEdit).Wait(1);
        if (game.Find<DeckListScrollView>().DeckCardCount < Decks.Size)
            game.Tap("Auto-Set").Wait(1);
        game.Tap("Battle").WaitFor(ViewId.ContentsStaminaStatusPopup).Wait(0.5f).Shot("arena-stamina-ticket");
        Assert.Equal(Mode.StaminaLackTicket, game.Find<ContentsStaminaStatusPopup>().Mode);
        game.See("Use 1 Arena Ticket");

        game.Tap("Yes").WaitFor(ViewId.ContentsStaminaStatusPopup).See("full again").Shot("arena-stamina-refilled");
        var cap = game.OnServer(player => player.CapOf(Stamina.Arena));
        // Behind the confirmation the party screen already shows the refill that a battle will draw on.
        var shown = game.Find<DeckStatusController>()
            .Object.GetAllInChildren<CommonTextUI>()
            .Select(text => text.Text)
            .ToList();
        // Contains compares whole labels here, so with a cap of 5 one label must read exactly "5"
        // and another exactly "4", the count before and after a battle.
        Assert.Contains($"{cap}", shown);
        Assert.Contains($"{cap - 1}", shown);
        game.Tap("OK").WaitFor(ViewId.Battle, 60);
        // The single OK both closed the confirmation and started the battle: the one granted
        // ticket is gone, and one point of the refilled stamina is spent.
        Assert.Equal(
            (0, cap - 1),
            game.OnServer(player => (player.Held(Goods.Item(ItemID.ArenaStaminaFull)), player.Status.arena_ap))
        );
        Assert.Equal(cap - 1, UserDataService.Instance.ArenaAP);
    }

    [Fact]
    public void A_start_refused_for_stamina_that_the_screen_still_showed_offers_the_refill_with_the_button_alive()
    {
        using var game = Game.Start(Preset.Veteran);
        game.EnterArena();
        game.OpenFullParty();
        // Spent on the server alone and only once the party screen is open, so the client keeps
        // its old count. The next assertion proves that it does; otherwise the client could stop
        // the tap itself and the server's refusal would go untested.
        game.OnServer(player => player.Spend(Stamina.Arena, player.Held(Stamina.Arena)));
        Assert.True(UserDataService.Instance.HaveArenaAp(ArenaDeckEditView.USE_ARENA_AP));

        game.Tap("Battle").WaitFor(ViewId.ContentsStaminaStatusPopup);
        Assert.Equal(Mode.StaminaLackJewel, game.Find<ContentsStaminaStatusPopup>().Mode);
        // The client's stale count has been corrected to the server's by the time the popup shows.
        Assert.Equal(0, UserDataService.Instance.ArenaAP);
        game.Tap("No").WaitFor(ViewId.ArenaDeckEdit);
        Assert.True(game.CanTap("Battle"));
    }

    [Fact]
    public void The_offer_follows_what_is_held_and_a_shortage_leads_to_the_shop_for_good()
    {
        using var game = Game.Start(Preset.Veteran);
        // Read from the master data, so the amounts on either side of the limit follow a change of
        // price.
        var price = MasterShopDataService
            .Instance.GetMasterShopLineUpDataEntity_ByShopId_AndLineUpNO(
                MasterGlobalDataService.Instance.ShopIdApFull,
                MasterGlobalDataService.Instance.ShopLineupNoArenaFull
            )!
            .cost_item_num_1;
        var results = new List<ContentsStaminaStatusPopup.Result>();

        // Exactly the price is enough and one less is not: at a price of 100, 100 jewels bring the
        // offer and 99 the shortage.
        SetJewels(game, price);
        var popup = Open(game, results);
        Assert.Equal(Mode.StaminaLackJewel, popup.Mode);
        game.See($"Spend {price} jewels").Shot("arena-stamina-jewels").Tap("Close").WaitFor(ViewId.Home);

        SetJewels(game, price - 1);
        Assert.Equal(Mode.JewelLack, Open(game, results).Mode);
        game.Shot("arena-stamina-short").Tap("To the Shop");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Shop), 30).Settle();
        // Both popups report into the same list, so this checks their order too, and that Close
        // counts as a No.
        Assert.Equal(
            [ContentsStaminaStatusPopup.Result.StaminaLack_No, ContentsStaminaStatusPopup.Result.JewelLack_Shop],
            results
        );
        game.Back().Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Home), 30).Settle();
        Assert.NotEqual(ViewId.ContentsStaminaStatusPopup, game.ViewId);
    }

    static ContentsStaminaStatusPopup Open(Game game, List<ContentsStaminaStatusPopup.Result> results)
    {
        ContentsStaminaStatusPopup.ShowYesNo(TransitionType.Overlay, false, false, Arena, results.Add);
        return game.WaitFor(ViewId.ContentsStaminaStatusPopup).Wait(0.5f).Find<ContentsStaminaStatusPopup>();
    }

    /// <summary>The client's own count is what the popup reads, so both sides are set.</summary>
    static void SetJewels(Game game, int jewels)
    {
        // Paid jewels are set to zero so that the two fields add up to exactly the amount asked
        // for.
        var status = UserDataService.Instance.UserStatusData;
        (status.jem, status.jem_pay) = (jewels, 0);
        // The server's account is not touched here, so from now on the client's jewels may differ
        // from it.
        game.AllowMismatch();
    }
}
