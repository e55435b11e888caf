/*
 * Asks about a single card present and tells the caller the answer. Show packs the present and the
 * callback into the transition parameter, and OnInitialize unpacks them and fills in the names,
 * icons and amount. Both buttons and the close control end in Report, which calls the callback and
 * then closes the popup. CrystalsOf needs no open popup and also prices the cards of the batch
 * conversion, so both screens quote the same worth.
 */
namespace TideLark.Rewards;

/// <summary>Asks whether a card present whose card is already at its last limit break is to be taken as crystals.</summary>
public sealed class PresentBoxCrystalConversionPopup : TLBasePopup
{
    [Wired]
    CommonTextUI m_textCount = null!;

    [Wired]
    CommonTextUI m_textConfirm = null!;

    [Wired]
    CommonTextUI m_cardName = null!;

    [Wired]
    ItemLoader m_cardThumbnail = null!;

    [Wired]
    ItemLoader m_crystalIcon = null!;

    /// <summary>
    /// Null after the first answer or once the popup is destroyed, so the caller hears one answer
    /// at most.
    /// </summary>
    Action<ReturnParameter>? m_callback;
    /// <summary>
    /// Kept from OnInitialize only to be handed back with an Ok.
    /// </summary>
    UserPresentData? m_presentData;

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    public static int Show(TransitionType type, UserPresentData presentData, Action<ReturnParameter>? callback) =>
        OnShow(
            type,
            ViewId.PresentBoxCrystalConversionPopup,
            new TakeOverParameter(presentData, callback),
            TransitionOption.NewInstance
        );

    /// <summary>The crystals that a surplus copy of a card yields.</summary>
    public static int CrystalsOf(int cardId) =>
        MasterCardDataService.Instance.GetMasterCardDataEntity(cardId) is { } card
            ? MasterCardRarityDataService.Instance.GetCardRarityData(card.card_rarity_id)?.crystal ?? 0
            : 0;

    public void OnClickConversion() => Report(Result.Ok, m_presentData);

    /// <summary>
    /// Takes the same way as the No button, so the caller hears a Close here too.
    /// </summary>
    public override void OnClickClose() => OnClickClosePopup();

    /// <summary>
    /// Sends null in place of the present, so a caller has to look at the result before using it.
    /// </summary>
    public void OnClickClosePopup() => Report(Result.Close, null);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        (m_callback, m_presentData) = (param.Callback, param.PresentData);
        var cardId = param.PresentData.item_id;
        m_cardThumbnail.LoadCardIcon(cardId);
        m_crystalIcon.LoadItemIcon((int)ItemID.Crystal);
        var texts = MasterTextDataService.Instance;
        // Shows 0 when the card or its rarity is not in the master data, as CrystalsOf falls back
        // to that.
        m_textCount.Text = texts.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", CrystalsOf(cardId));
        var name = MasterCardDataService.Instance.GetCardNameById(cardId);
        // An unknown card has a null name, which leaves this label blank.
        m_cardName.Text = name ?? "";
        m_textConfirm.Text = texts.Format("PRESENT_BOX_POPUP_CRYSTARL_CONVERSION_CONFIRM", name);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Destroyed without an answer, the popup stays silent: no Close is reported to the caller.
    /// </summary>
    protected override void OnDestroyed() => m_callback = null;

    void Report(Result result, UserPresentData? present)
    {
        // Taken and cleared before the call, so a second tap during closing, or a callback that
        // leads back here, finds null and the answer is not given twice. The callback runs while
        // the popup is still open, as OnClose comes after it.
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(new ReturnParameter(result, present));
        OnClose();
    }

    /// <summary>
    /// No is wired to the closing handler, so a refusal and a plain close reach the caller as the
    /// same Result.Close.
    /// </summary>
    [ViewTemplate(ViewId.PresentBoxCrystalConversionPopup)]
    static void Build(SceneObject root, PresentBoxCrystalConversionPopup popup) =>
        popup
            .Window(640)
            .Titled(
                "PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_TITLE",
                Kit.Row(
                    Theme.Margin,
                    Kit.Column(
                        Theme.SmallGap,
                        Kit.ItemIcon(out popup.m_cardThumbnail, 120),
                        Kit.Caption(out popup.m_cardName).OneLine().Width(200)
                    ),
                    Kit.Icon(Glyph.ArrowRight, 40, Theme.Brass),
                    Kit.Column(
                        Theme.SmallGap,
                        Kit.Group(Kit.Light(Theme.Glass, 150), Kit.ItemIcon(out popup.m_crystalIcon, 96)).Size(120),
                        Kit.Number(out popup.m_textCount).FontSize(28).TextColor(Theme.Glass)
                    )
                ),
                Kit.Message(out popup.m_textConfirm),
                Kit.Buttons(
                    Kit.Button("COMMON_NO", popup.OnClickClosePopup),
                    Kit.Primary("PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_BUTTON", popup.OnClickConversion)
                )
            );

    /// <summary>The present to ask about and the callback that hears the answer.</summary>
    public sealed record TakeOverParameter(UserPresentData PresentData, Action<ReturnParameter>? Callback)
        : ITransitionTakeOverParameter;

    /// <summary>The answer, with the present when it is to be converted.</summary>
    public sealed record ReturnParameter(Result ResultPopup, UserPresentData? PresentData);
}
