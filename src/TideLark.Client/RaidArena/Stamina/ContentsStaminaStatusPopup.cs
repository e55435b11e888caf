/*
 * Chooses which stamina panel to show, fills it in and passes the player's answer to the caller.
 * Show packs the callback and data into a TakeOverParameter, which OnInitialize unpacks once the
 * popup opens. It then compares the held tickets and jewels with the price and calls SetMode. Each
 * button ends in Report, directly or through Answer, and Report lets the callback run only once.
 * Apart from the ticket taken in the recovery branch, nothing is spent here: a Yes only tells the
 * host.
 */
namespace TideLark.RaidArena;

/// <summary>Offers to refill the raid or arena stamina with a ticket or jewels, and confirms the refill; the host sends the request.</summary>
public sealed partial class ContentsStaminaStatusPopup : TLBasePopup
{
    /// <summary>
    /// Groups thousands and still prints a zero, so a balance that is used up reads 0 rather than
    /// blank.
    /// </summary>
    const string CountFormat = "#,0";
    const int TicketsPerRecovery = 1;

    PopupMode m_mode;
    /// <summary>
    /// Set when the popup opens and emptied by the first report; null also means that nobody
    /// listens.
    /// </summary>
    Action<Result>? callback;
    /// <summary>
    /// Kept from the opening request, so that the way to the shop can remove this popup from the
    /// screen history.
    /// </summary>
    int m_transitionId;

    /// <summary>
    /// The values double as indexes into m_popupModes, and NumOfPopupMode ends the loop in SetMode,
    /// so it must stay last.
    /// </summary>
    public enum PopupMode
    {
        None,
        StaminaLackTicket,
        StaminaLackJewel,
        StaminaRecovery,
        JewelLack,
        NumOfPopupMode,
    }

    public enum Result
    {
        Close,
        StaminaLack_No,
        StaminaLack_YesJewel,
        StaminaLack_YesTicket,
        StaminaRecovery_Ok,
        JewelLack_No,
        JewelLack_Shop,
        NumOfResult,
    }

    public PopupMode Mode => m_mode;

    public static int Show(
        TransitionType type,
        bool isRecovery,
        bool isConsumeTicket,
        ContentsStaminaStatusPopupData popupData,
        Action<Result> callback
    ) =>
        OnShow(
            type,
            ViewId.ContentsStaminaStatusPopup,
            new TakeOverParameter(callback, isRecovery, isConsumeTicket, popupData),
            TransitionOption.NewInstance
        );

    /// <summary>As <see cref="Show"/>, for a caller that may not want to hear the answer.</summary>
    public static int ShowYesNo(
        TransitionType type,
        bool isRecovery,
        bool isConsumeTicket,
        ContentsStaminaStatusPopupData popupData,
        Action<Result>? callback
    ) => Show(type, isRecovery, isConsumeTicket, popupData, result => callback?.Invoke(result));

    /// <summary>
    /// Closing counts as a refusal, so the host gets the same result as from the No button.
    /// </summary>
    public override void OnClickClose() => Answer(Result.StaminaLack_No);

    public void ClickButtonNo() => Answer(Result.StaminaLack_No);

    public void ClickButtonYesJewel() => Answer(Result.StaminaLack_YesJewel);

    public void ClickButtonYesTicket() => Answer(Result.StaminaLack_YesTicket);

    public void ClickButtonCloseUp() => Answer(Result.StaminaRecovery_Ok);

    public void ClickButtonNotGo() => Answer(Result.JewelLack_No);

    /// <summary>
    /// Leaves by a scene change instead of OnClose. The host hears the result first, before the
    /// shop starts to load.
    /// </summary>
    public void ClickButtonGoToShop()
    {
        Report(Result.JewelLack_Shop);
        TransitionToShop();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_transitionId = request.Id;
        // Opened without its parameter, the popup has no prices, texts or listener, so it shows
        // the lack panel and stops before anything reads the data.
        if (m_takeOverParam is not TakeOverParameter parameter)
        {
            SetMode(PopupMode.JewelLack);
            yield return Wait.Frame;
            yield break;
        }
        callback = parameter.Callback;
        var data = parameter.PopupData;
        var cost = JewelCost(data);
        var jewels = UserDataService.Instance.Jem;
        var tickets = UserItemDataService.Instance.GetItemCount((int)data.TicketItemID, true);
        // A finished refill comes first, then a ticket, then jewels, and last the lack of both. A
        // player with a ticket is therefore not offered the jewel payment.
        if (parameter.IsRecovery)
        {
            m_textRecoveryMessage.LabelId = data.LabelStaminaRecovery;
            // The ticket leaves the item data when this confirmation opens, not when OK is
            // pressed. IsConsumeTicket matters in this branch alone.
            if (parameter.IsConsumeTicket)
                UserItemDataService.Instance.UseItem((int)data.TicketItemID, TicketsPerRecovery, true);
            SetMode(PopupMode.StaminaRecovery);
        }
        else if (tickets >= TicketsPerRecovery)
        {
            m_textTicketConsumeMessage.Text = Texts.Format(data.LabelTicketConsume, TicketsPerRecovery);
            m_textTicketQuantityBefore.Text = tickets.ToString(CountFormat);
            m_textTicketQuantityAfter.Text = (tickets - TicketsPerRecovery).ToString(CountFormat);
            SetMode(PopupMode.StaminaLackTicket);
        }
        else if (cost is { } price && jewels >= price)
        {
            m_textJewelConsumeMessage.Text = Texts.Format(data.LabelJewelConsume, price.ToString(CountFormat));
            m_textJewelQuantityBefore.Text = jewels.ToString(CountFormat);
            m_textJewelQuantityAfter.Text = (jewels - price).ToString(CountFormat);
            SetMode(PopupMode.StaminaLackJewel);
        }
        else
        {
            // Without a line-up there is no price, so the refill cannot be bought at all.
            m_textJewelLack.Text = cost is { } shortOf
                ? Texts.Format(data.LabelJewelLack, shortOf.ToString(CountFormat))
                : Texts.Get("CONTENTS_STAMINA_NO_OFFER");
            m_textJewelNow.Text = jewels.ToString(CountFormat);
            SetMode(PopupMode.JewelLack);
        }
        // Icons are loaded for all the panels, not just the visible one, so this needs no check of
        // the mode.
        foreach (var loader in m_jewelItems)
            loader.LoadItemIcon((int)ItemID.Jem);
        foreach (var loader in m_staminaItems)
            loader.LoadItemIcon((int)data.StaminaItemID);
        m_ticketItem.LoadItemIcon((int)data.TicketItemID);
        yield return Wait.Frame;
    }

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    /// <summary>The jewel price of the refill, or none when the shop does not list it.</summary>
    static int? JewelCost(ContentsStaminaStatusPopupData data)
    {
        // Two global settings lead to the price: one holds the shop's id, the other, named by the
        // data, the line-up number within it. A missing line-up gives null, which OnInitialize
        // treats as not for sale, not as free.
        var globals = MasterGlobalDataService.Instance;
        var lineUp = MasterShopDataService.Instance.GetMasterShopLineUpDataEntity_ByShopId_AndLineUpNO(
            globals.GetValue(GlobalDataId.SHOP_ID_AP_FULL),
            globals.GetValue(data.JewelDataItemID)
        );
        return lineUp?.cost_item_num_1;
    }

    /// <summary>
    /// Shows the panel of one mode, hides the others and sets the title to match. A repeated mode
    /// changes nothing.
    /// </summary>
    void SetMode(PopupMode mode)
    {
        if (mode == m_mode)
            return;
        // Starts after None, whose empty entry is never switched. With StaminaLackJewel, entry 2
        // turns on while 1, 3 and 4 turn off.
        for (var index = (int)PopupMode.StaminaLackTicket; index < (int)PopupMode.NumOfPopupMode; index++)
            m_popupModes[index].SetActive(index == (int)mode);
        m_mode = mode;
        m_title.LabelId =
            mode == PopupMode.StaminaRecovery ? "CONTENTS_STAMINA_TITLE_RECOVERED" : "CONTENTS_STAMINA_TITLE";
    }

    /// <summary>
    /// Reports before closing, so the callback runs while the popup is still open.
    /// </summary>
    void Answer(Result result)
    {
        Report(result);
        OnClose();
    }

    /// <summary>One popup reports one result.</summary>
    void Report(Result result)
    {
        (var report, callback) = (callback, null);
        // The field is already null at this point, so a callback that leads back into Report, or a
        // second click, finds nothing to call.
        report?.Invoke(result);
    }

    /// <summary>
    /// The history entry goes before the load begins, which keeps the popup out of the history that
    /// the shop is opened on.
    /// </summary>
    void TransitionToShop()
    {
        Screens.RemoveHistory(m_transitionId);
        Screens.LoadSceneAsync(
            SceneId.Shop,
            new ShopView.TakeOverParameter(MasterShopTypeDataEntity.ShopType.JemShop, 0),
            TransitionOption.SceneChange
        );
    }

    /// <summary>Who hears the answer, and what to offer.</summary>
    public sealed record TakeOverParameter(
        Action<Result>? Callback,
        bool IsRecovery,
        bool IsConsumeTicket,
        ContentsStaminaStatusPopupData PopupData
    ) : ITransitionTakeOverParameter;
}
