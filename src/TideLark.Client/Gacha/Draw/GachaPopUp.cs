namespace TideLark.Gacha;

/// <summary>Asks whether to spend something, showing the amount held before and after.</summary>
public sealed class GachaPopUp : TLBasePopup
{
    readonly CostRow m_mainRow = new();
    readonly CostRow m_paidRow = new();

    [Wired]
    CommonTextUI m_GachaTitle = null!;

    [Wired]
    CommonTextUI m_textMessage = null!;

    [Wired]
    SceneObject m_costs = null!;

    [Wired]
    CommonButtonUI m_ButtonLeft = null!;

    [Wired]
    CommonButtonUI m_ButtonRight = null!;

    [Wired]
    CommonButtonUI m_ButtonCenter = null!;

    Action<Result>? m_callback;
    bool SendDisabled;

    public enum Result
    {
        Close,
        Yes,
        No,
        Num,
    }

    public static int ShowYesNoDialog(
        TransitionType type,
        string title,
        string message,
        ItemType costType,
        ItemID costId,
        int cost,
        int held,
        bool isPaid,
        bool isFree,
        Action<Result>? callback
    ) => Show(type, new(title, message, callback, costType, costId, cost, held, isPaid, isFree, false));

    public static int ShowConfirmDialog(
        TransitionType type,
        string title,
        string message,
        ItemType costType,
        ItemID costId,
        int cost,
        int held,
        bool isPaid,
        bool isFree,
        Action<Result>? callback
    ) => Show(type, new(title, message, callback, costType, costId, cost, held, isPaid, isFree, true));

    public void OnClickYes() => SendResult(Result.Yes);

    public void OnClickNo() => SendResult(Result.No);

    public override void OnClickClose() => SendResult(Result.No);

    public override void BackInputNotification(BackInputType type)
    {
        if (!UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.Gacha))
            base.BackInputNotification(type);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        (m_GachaTitle.Text, m_textMessage.Text, m_callback) = (param.Title, param.Text, param.Callback);
        m_ButtonCenter.Object.SetActive(param.isSingleButton);
        m_ButtonLeft.Object.SetActive(!param.isSingleButton);
        m_ButtonRight.Object.SetActive(!param.isSingleButton);
        m_costs.SetActive(param.Value1 > 0);
        if (param.Value1 > 0)
            ShowCost(param.CostItemID, param.Value1, param.Value2);
        yield return Wait.Frame;
    }

    static int Show(TransitionType type, TakeOverParam param) =>
        OnShow(type, ViewId.GachaPopup, param, TransitionOption.NewInstance);

    void ShowCost(ItemID item, int cost, int held)
    {
        if (item is not (ItemID.Jem or ItemID.JemPay))
        {
            m_mainRow.Show(item, "GACHA_LABEL_HELD", held, cost);
            return;
        }
        var user = UserDataService.Instance;
        var fromFree = item == ItemID.JemPay ? 0 : Math.Min(cost, user.JemFree);
        m_mainRow.Show(item, "GACHA_LABEL_FREE_JEWELS", user.JemFree, fromFree);
        m_paidRow.Show(item, "GACHA_LABEL_PAID_JEWELS", user.JemPay, cost - fromFree);
    }

    void SendResult(Result result)
    {
        if (SendDisabled)
            return;
        SendDisabled = true;
        if (result == Result.Yes)
            m_callback?.Invoke(result);
        OnClose();
    }

    // The tutorial points at the accept button, 150 right of and 175 below the screen's centre.
    [ViewTemplate(ViewId.GachaPopup)]
    static void Build(SceneObject root, GachaPopUp popup) =>
        popup
            .Window(760, 480)
            .Titled(
                out popup.m_GachaTitle,
                "",
                Kit.Message(out popup.m_textMessage).Flex(),
                Kit.Well(popup.m_mainRow.Draft(), popup.m_paidRow.Draft()).As(out popup.m_costs),
                Kit.Buttons(
                    Kit.Button(out popup.m_ButtonLeft, "COMMON_NO", popup.OnClickNo),
                    Kit.Button(out popup.m_ButtonCenter, "COMMON_OK", popup.OnClickYes),
                    Kit.Primary(out popup.m_ButtonRight, "COMMON_YES", popup.OnClickYes)
                )
            );

    /// <summary>The question, the cost (Value1) and the amount held (Value2).</summary>
    public sealed record TakeOverParam(
        string Title,
        string Text,
        Action<Result>? Callback,
        ItemType CostItemType,
        ItemID CostItemID,
        int Value1,
        int Value2,
        bool isPaidItem,
        bool IsFree,
        bool isSingleButton
    ) : ITransitionTakeOverParameter;

    /// <summary>One stock before and after paying.</summary>
    sealed class CostRow
    {
        SceneObject m_root = null!;
        ItemLoader m_icon = null!;
        CommonTextUI m_label = null!;
        CommonTextUI m_textBeforeValue = null!;
        CommonTextUI m_textAfterValue = null!;

        public SceneObject Draft() =>
            Kit.Row(
                    16,
                    Kit.Image(out var icon).Size(36).With(out m_icon, loader => loader.Image = icon),
                    Kit.Caption(out m_label).Width(150),
                    Kit.Text(out m_textBeforeValue).Width(120).Align(Anchor.Right),
                    Kit.Icon(Glyph.ArrowRight, 24, Theme.Mist),
                    Kit.Text(out m_textAfterValue).Bold().Width(190).Align(Anchor.Left)
                )
                .As(out m_root)
                .Hidden();

        public void Show(ItemID item, string labelKey, int held, int cost)
        {
            m_root.SetActive(true);
            m_icon.LoadItemIcon((int)item);
            (m_label.LabelId, m_textBeforeValue.Text) = (labelKey, Amount(held));
            m_textAfterValue.Text =
                held >= cost
                    ? Amount(held - cost)
                    : MasterTextDataService.Instance.Format("GACHA_LABEL_SHORTITEM", Amount(cost - held));
            m_textAfterValue.Color =
                held < cost ? Theme.Coral
                : cost == 0 ? Color.White
                : Theme.Glass;
        }

        static string Amount(int value) => FormattableString.Invariant($"{value:#,0}");
    }
}
