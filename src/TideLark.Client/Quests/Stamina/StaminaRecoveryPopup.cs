/*
 * Lets the player refill stamina with friend points or an item and reports the outcome to whoever
 * opened the popup. The chosen payment is the central state: cost, product, gain, messages and
 * images all follow from it. ExecuteRecovery either shows the failure form at once or calls the
 * server, whose answer arrives in OnAnswer; a good one goes on to Recover, which updates the local
 * data and shows the success form. OnInitialize must create the cost images before the first
 * payment is chosen.
 */
namespace TideLark.Quests;

/// <summary>Refills quest stamina for friend points or a full-stamina item.</summary>
public sealed partial class StaminaRecoveryPopup : TLBasePopup
{
    public const int CONST_STAMINA_FULL_COST = 1;
    const string STAMINA_FILLED_ACB_NAME = "home";
    const string STAMINA_FILLED_CUE_NAME = "vo_home_staminafilled";
    const int StatusOk = 200;
    const int StatusAccepted = 201;
    /// <summary>
    /// PaysFriendPoints, Cost, ProductId and Gain are worked out from this on each read, so
    /// changing it changes them all at once.
    /// </summary>
    ItemID m_selectedPaymentItemID;
    int m_beforeAmountSelectPayment,
        m_afterAmountSelectPayment,
        m_beforeStamina,
        m_afterStamina;
    /// <summary>
    /// Remembers whether registering the voice sheet worked, so that OnDestroyed undoes only a
    /// registration that was made.
    /// </summary>
    bool m_isSucceedRegistCueSheet;
    CostTypeImages? m_costTypeImagesSucceed,
        m_costTypeImagesFailed;
    static string m_costTypeTemplate => nameof(CostTypeImages);
    readonly Sprite m_spritePaymentSelected = Skins.PlateSelected,
        m_spritePaymentUnSelected = Skins.Plate;
    Action<Result>? Callback;

    public enum Result
    {
        Close,
        RecoverySuccess,
    }

    enum FormState
    {
        selectPayment,
        succeed,
        failed,
    }

    static UserDataService User => UserDataService.Instance;
    static string CueSheet =>
        SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, User.HomeChara2DId);
    /// <summary>
    /// The shop line that sells a refill for friend points. It is null when the master data has no
    /// such line, and Cost and ProductId then fall back to 0.
    /// </summary>
    static MasterShopLineUpDataEntity? LineUp =>
        MasterShopDataService.Instance.GetMasterShopLineUpDataEntity_ByShopId_AndLineUpNO(
            MasterGlobalDataService.Instance.ShopIdApFull,
            MasterGlobalDataService.Instance.ShopLineupNoApFullFp
        );
    bool PaysFriendPoints => m_selectedPaymentItemID == ItemID.FriendPoint;
    int Cost => PaysFriendPoints ? LineUp?.cost_item_num_1 ?? 0 : CONST_STAMINA_FULL_COST;
    /// <summary>
    /// Friend points buy a shop product, and it is that product's item that restores stamina; the
    /// other payment is itself the restoring item. Gain can therefore look up either one in the
    /// same way.
    /// </summary>
    int ProductId =>
        PaysFriendPoints
            ? MasterShopDataService.Instance.GetMasterShopProductDataEntity_ByShopLineUpId(LineUp?.id ?? 0)?.item_id
                ?? 0
            : (int)ItemID.StaminaFull;
    /// <summary>
    /// An unknown item counts as 0, which makes the stamina before and after a recovery read the
    /// same.
    /// </summary>
    int Gain => MasterItemDataService.Instance.GetItem(ProductId)?.value_1 ?? 0;

    public static int Show(Action<Result>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.StaminaRecoveryPopup,
            new TakeOverParameter(callback),
            TransitionOption.AddHistroy
        );

    public void ChangePaymentFriendPoint() => ChangePaymentItemID(ItemID.FriendPoint);

    public void ChangePaymentStaminaFull() => ChangePaymentItemID(ItemID.StaminaFull);

    public void ExecuteRecovery()
    {
        // The holdings are checked locally first, so a shortage shows the failure form without a
        // request. With the item, whose cost is 1, holding 0 fails and holding 1 goes on to the
        // server.
        if (Held(m_selectedPaymentItemID) < Cost)
            ChangeFormState(FormState.failed);
        else
            GameApiManager.Instance.APICall_PostUserApRecovery(PaysFriendPoints ? 1 : 0, OnAnswer);
    }

    public void GotoShop()
    {
        var shop = new ShopView.TakeOverParameter(MasterShopTypeDataEntity.ShopType.JemShop, 0);
        // The overlay history is cleared before the move to the shop. If the shop is already the
        // current scene it is reloaded, so that it takes the new parameter.
        Screens.ClearOverlayHistory();
        if (Screens.IsCurrentScene(SceneId.Shop))
            Screens.ReLoadSceneAsync(shop);
        else
            Screens.LoadSceneAsync(SceneId.Shop, shop);
    }

    public override void OnClickClose()
    {
        // Closing reports Close only if nothing was reported before; after a success the callback
        // is already gone and this does nothing.
        Report(Result.Close);
        base.OnClickClose();
    }

    const float IconWaitSeconds = 3;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // A missing parameter, or one of another type, leaves no callback, and the popup then
        // works without reporting.
        Callback = (m_takeOverParam as TakeOverParameter)?.Callback;
        m_isSucceedRegistCueSheet = SoundManager.Instance.RegistCueSheet(CueSheet);
        // Both images must exist before ChangePaymentFriendPoint runs below: ChangePaymentItemID
        // passes over a null image silently, which would leave the first choice without its cost
        // icon.
        m_costTypeImagesSucceed = Templates.Instantiate<CostTypeImages>(m_costTypeTemplate, m_succeedCostPlace);
        m_costTypeImagesSucceed.Object.Name = "SucceedCostType";
        m_costTypeImagesFailed = Templates.Instantiate<CostTypeImages>(m_costTypeTemplate, m_failedCostPlace);
        m_costTypeImagesFailed.Object.Name = "FailedCostType";
        ChangeFormState(FormState.selectPayment);
        ChangePaymentFriendPoint();
        m_textHaveFriendPoint.Text = QuestTexts.Of("STAMINA_RECOVERY_HAVE_COUNT", Held(ItemID.FriendPoint));
        m_textHaveTicket.Text = QuestTexts.Of("STAMINA_RECOVERY_HAVE_COUNT", Held(ItemID.StaminaFull));
        var loaded = false;
        m_itemLoader_payment2.LoadItemIcon((int)ItemID.StaminaFull, () => loaded = true);
        // An icon that never arrives must not hold the popup shut: it opens without it.
        var deadline = IconWaitSeconds;
        // The time is counted down only while the icon is still missing; if it has loaded already,
        // the loop ends without waiting a frame.
        while (!loaded && (deadline -= FrameClock.Delta) > 0)
            yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        // The sound manager may be gone before the popup is, for example on shutdown, so it is
        // tested before the sheet is given back.
        if (m_isSucceedRegistCueSheet)
            SoundManager.Instance.OrNull()?.UnregistCueSheet(CueSheet);
    }

    static int Held(ItemID item) => UserItemDataService.Instance.GetItemCount((int)item, true);

    void ChangePaymentItemID(ItemID payment)
    {
        // Must come first, since the cost, the gain and the choice of messages below are read
        // through this field.
        m_selectedPaymentItemID = payment;
        var friend = PaysFriendPoints;
        m_textSelectPaymentMessage.Text = QuestTexts.Of(
            friend ? "STAMINA_RECOVERY_SELECT_PAYMENT_MSG_FRIEND" : "STAMINA_RECOVERY_SELECT_PAYMENT_MSG_TICKET",
            Cost
        );
        m_textFailedMessage.Text = QuestTexts.Of(
            friend ? "STAMINA_RECOVERY_FAILED_MESSAGE_FRIEND" : "STAMINA_RECOVERY_FAILED_MESSAGE_TICKET",
            Cost
        );
        m_textSucceedMessage.Text = QuestTexts.Of(
            friend ? "STAMINA_RECOVERY_SUCCEED_MESSAGE_FRIEND" : "STAMINA_RECOVERY_SUCCEED_MESSAGE_TICKET",
            Gain
        );
        m_imageSelectPaymentFriend.Sprite = friend ? m_spritePaymentSelected : m_spritePaymentUnSelected;
        m_imageSelectPaymentTicket.Sprite = friend ? m_spritePaymentUnSelected : m_spritePaymentSelected;
        m_costTypeImagesSucceed?.SetImage_ByCostType(payment);
        m_costTypeImagesFailed?.SetImage_ByCostType(payment);
        // The way to the shop is offered only for the item; a shortage of friend points leaves
        // just the close button.
        m_shopButton.SetActive(!friend);
    }

    void ChangeFormState(FormState form)
    {
        m_contentsSelectPayment.SetActive(form == FormState.selectPayment);
        m_contentsSucceed.SetActive(form == FormState.succeed);
        m_contentsFailed.SetActive(form == FormState.failed);
        // The count is read on entering the form, so it shows what is held of the payment that
        // fell short.
        if (form == FormState.failed)
            m_textFailedRest.Text = QuestTexts.Of("STAMINA_RECOVERY_HAVE_COUNT", Held(m_selectedPaymentItemID));
    }

    /// <summary>A refusal that carries messages shows them; the facade then reports the status itself.</summary>
    void OnAnswer(ResponseUserApRecovery response)
    {
        // Success needs both status 200 and a user in the data. Failing that, any status but 201
        // with at least one message opens a popup listing them, one to a line; it waits until no
        // transition is running. Other answers change nothing here.
        if (response.Content is { status: StatusOk, data.user: { } status })
            Recover(status.ap);
        else if (response.Content is { status: not StatusAccepted, error_messages: [_, ..] messages })
            TLTransitionManager.WhenIdle(
                () =>
                    OneButtonPopup.ShowOk(
                        TransitionType.Overlay,
                        "",
                        string.Concat(messages.Select(line => line + "\n"))
                    ),
                this
            );
    }

    /// <summary>
    /// Takes the stamina total from the server's answer. With a gain of 120, an answer of 150 gives
    /// 30 as the value before; an answer of 100 would give -20 and is held at 0.
    /// </summary>
    void Recover(int stamina)
    {
        var (most, guest) = (User.GetMasterRankDataToNowLevel().ap, User.HomeChara2DId);
        User.Ap = stamina;
        // The value before is worked out from the answer, not read before the call.
        m_beforeStamina = Math.Max(stamina - Gain, 0);
        // The amount held has to be read before UseItem and again after it, as the two readings
        // become the before and after figures on the form.
        m_beforeAmountSelectPayment = Held(m_selectedPaymentItemID);
        UserItemDataService.Instance.UseItem((int)m_selectedPaymentItemID, Cost, true);
        (m_afterStamina, m_afterAmountSelectPayment) = (User.Ap, Held(m_selectedPaymentItemID));
        m_textSucceedStaminaBefore.Text = QuestTexts.Of("COMMON_LEVEL_VALUE", m_beforeStamina, most);
        m_textSucceedStaminaAfter.Text = QuestTexts.Of("STAMINA_RECOVERY_AFTER_STAMINA", m_afterStamina, most);
        m_textSucceedPaymentBefore.Text = $"{m_beforeAmountSelectPayment:#,0}";
        m_textSucceedPaymentAfter.Text = $"{m_afterAmountSelectPayment:#,0}";
        // The guest's id is padded to three digits: guest 7 gives
        // c007_home@vo_home_staminafilled_c007. The id was read once above, so the voice and the
        // caption belong to the same guest.
        var cue = $"c{guest:D3}_{STAMINA_FILLED_ACB_NAME}@{STAMINA_FILLED_CUE_NAME}_c{guest:D3}";
        SoundManager.Instance.Play(SoundConfig.SoundType.Voice, cue);
        m_caption.SayCueOf(cue, guest);
        ChangeFormState(FormState.succeed);
        // Reported last, so the listener already finds the new stamina and holdings in the user
        // data.
        Report(Result.RecoverySuccess);
    }

    /// <summary>
    /// The callback is cleared before it is invoked, so it hears one result at most, even if it
    /// closes the popup itself and leads back here.
    /// </summary>
    void Report(Result result)
    {
        (var callback, Callback) = (Callback, null);
        callback?.Invoke(result);
    }

    /// <summary>Who hears how the popup ended.</summary>
    public sealed record TakeOverParameter(Action<Result>? Callback) : ITransitionTakeOverParameter;
}
