namespace TideLark.Rewards;

// A purchase: the cell's tap, the confirmation, the checks on the client, the request and the completion notice.
partial class ShopView
{
    const string PurchaseSound = "se_purchase";

    public void SelectShopLineUp(ShopLineupScrollableUI cell)
    {
        if (cell.State.IsSoldOut)
            return;
        if (
            Shops.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(cell.State.ShopId, cell.State.ShopLineUpNo) is
            { } detail
        )
            OpenConfirmBuyLineUp(detail);
    }

    public void OpenConfirmBuyLineUp(ShopLineupDetailDataEntity detail) =>
        NextTransition(() => OpenConfirmation(detail, isFinished: false, result =>
            {
                if (result == ShopConfirmPopup.Result.Ok)
                    ExecuteBuyLineUp(detail.ShopId, detail.ShopLineUpNo);
            }));

    public void ExecuteBuyLineUp(int shopId, int lineUpNo)
    {
        if (Shops.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(shopId, lineUpNo) is not { } detail)
            return;
        var row = detail.MasterShopLineUp;
        var (cost, price) = (row?.cost_item_id_1 ?? 0, row?.cost_item_num_1 ?? 0);
        var have = UserItemDataService.Instance.GetItemCount(cost, !IsPaidCurrency(cost));
        var currency = MasterItemDataService.Instance.GetItem(cost)?.name ?? "";
        var texts = MasterTextDataService.Instance;
        if (have < price)
        {
            NextTransition(() =>
                OneButtonPopup.ShowOk(
                    TransitionType.Overlay,
                    "",
                    texts.Format("SHOP_BUY_MESSAGE_ERROR_NOT_HAVE_CURRENCY", currency)
                )
            );
            return;
        }
        if (row is { buy_limit: > 0 } && detail.BuyCount >= row.buy_limit)
        {
            // The confirmation may still be closing; the popup waits for it like every other.
            NextTransition(() =>
                OneButtonPopup.ShowOk(
                    TransitionType.Overlay,
                    "",
                    texts.Format("SHOP_BUY_MESSAGE_ERROR_LIMIT_OVER_BUY_COUNT", currency)
                )
            );
            return;
        }
        ExecuteBuyLineUpAPIStart(shopId, lineUpNo);
    }

    /// <remarks>
    /// From the confirmation's Yes until what the answer brings has opened, the notice of the purchase or the word why it
    /// failed, the shop holds the dim of its popups: between the two it is no place for a tap, which the popup that comes
    /// by itself would take.
    /// </remarks>
    public void ExecuteBuyLineUpAPIStart(int shopId, int lineUpNo)
    {
        StartWaiting();
        Screens.HoldPopupDim(this);
        GameApiManager.Instance.APICall_UserShopBuy(shopId, lineUpNo, answer =>
        {
            EndWaiting();
            if (!this.Exists())
                return;
            if (!answer.Content.IsSuccess)
            {
                if (answer.Content.error_messages is [_, ..] errors)
                    NextTransition(() =>
                        OpenThenRelease(() =>
                            OneButtonPopup.ShowOk(
                                TransitionType.Overlay,
                                "",
                                string.Concat(errors.Select(error => error + "\n"))
                            )
                        )
                    );
                else
                    Screens.ReleasePopupDim(this);
                return;
            }
            var detail = Shops.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(shopId, lineUpNo);
            if (!UserItemDataService.IsUserStatusData(detail?.MasterShopLineUpUnion_cost_item_type ?? 0))
                CommonFrameUI.Instance.RefreshHeader();
            Shops.ExecuteBuyLineUp(shopId, lineUpNo);
            UpdateDisplayLineupList();
            // The cells are bound anew, so the bought line-up shows its count and sold-out mark at once.
            m_lineUpScrollUI.UpdateList();
            SoundManager.Instance.Play(SoundConfig.SoundType.SE, PurchaseSound);
            var cards = answer.Content.data?.DiffCards ?? [];
            if (Shops.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(shopId, lineUpNo) is { } bought)
                NextTransition(() =>
                    OpenThenRelease(() => OpenConfirmation(bought, isFinished: true, _ => ShowCardsGot(cards, 0)))
                );
            else
                Screens.ReleasePopupDim(this);
        });
    }

    /// <summary>Opens the popup that a purchase's answer brings, and then lets go of the dim held for it.</summary>
    void OpenThenRelease(Action open)
    {
        open();
        Screens.ReleasePopupDim(this);
    }

    /// <summary>
    /// After the notice, each card that the purchase brought, one after another, in the card popup as a drawn card
    /// shows there: a new card; a limit break with the level cap and the power before and after it; or a card that can
    /// break no more limits. The notice names the line-up alone, which does not say what became of a card owned already.
    /// </summary>
    void ShowCardsGot(IReadOnlyList<ResponseItemsInfoData.DiffCard> cards, int from)
    {
        for (var index = from; index < cards.Count; index++)
        {
            if (
                LayoutOf(cards[index]) is not { } layout
                || GachaPlayView.CardAsCopyLeftIt(cards[index].id, 0) is not { } card
            )
                continue;
            var next = index + 1;
            NextTransition(() => GachaCardDetailPopup.Show(card, layout, 0, true, _ => ShowCardsGot(cards, next)));
            return;
        }
    }

    static GachaCardDetailPopup.AbilityLayout? LayoutOf(ResponseItemsInfoData.DiffCard card) =>
        card switch
        {
            { isNew: true } => GachaCardDetailPopup.AbilityLayout.New,
            { isLimitBreak: true } => GachaCardDetailPopup.AbilityLayout.BreakLimit,
            { isCrystal: true } => GachaCardDetailPopup.AbilityLayout.PresentBox,
            _ => null,
        };

    public void UpdateByBuyConfirmClose() => UpdateDisplayLineupList();

    /// <summary>A price in a paid currency is paid from the paid balance alone.</summary>
    static bool IsPaidCurrency(int itemId) => (ItemID)itemId is ItemID.JemPay or ItemID.BerryPay or ItemID.CrystalPay;

    static void OpenConfirmation(
        ShopLineupDetailDataEntity detail,
        bool isFinished,
        Action<ShopConfirmPopup.Result> callback
    )
    {
        if (detail.IsFullScreenConfirmLineUp)
            Screens.Overlay(
                ViewId.ShopSetConfirmPopup,
                new ShopSetConfirmPopup.TakeOverParameter(detail.ShopId, detail.ShopLineUpNo, isFinished, callback),
                TransitionOption.Default
            );
        else
            Screens.Overlay(
                ViewId.ShopConfirmPopup,
                new ShopConfirmPopup.TakeOverParameter(detail.ShopId, detail.ShopLineUpNo, isFinished, callback),
                TransitionOption.Default
            );
    }
}
