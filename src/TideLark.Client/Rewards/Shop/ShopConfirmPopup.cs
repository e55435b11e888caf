/*
 * Asks about a shop purchase or reports that it is done, and IsFinished in the parameter picks
 * which of the two. OnInitialize looks up the user's line-up, fills the icon, name and contents
 * that both states share, then sets the message, cost icon, balances and buttons for the one
 * state. The balances after the purchase are worked out by CostLayout from the user's present
 * holdings, so they are a forecast shown before the answer. Build creates the scene tree and
 * assigns the wired fields, which OnInitialize needs to be set.
 */
using System.Globalization;

namespace TideLark.Rewards;

/// <summary>Confirms a purchase with the line-up's icon, name and price and the balance before and after it; then tells that it is done.</summary>
public sealed class ShopConfirmPopup : ShopAnswerPopup
{
    /// <summary>
    /// The master row keeps icon_scale in ten-thousandths: 12,000 becomes 1.2. A float constant
    /// keeps the fraction that an integer division would drop.
    /// </summary>
    const float IconScaleUnit = 10_000;

    [Wired]
    CommonTextUI m_textTitle = null!;

    [Wired]
    CommonTextUI m_textLineUpName = null!;

    [Wired]
    CommonTextUI m_textMessage = null!;

    [Wired]
    CommonTextUI m_textSmallMessage = null!;

    [Wired]
    SceneObject m_confirmButtons = null!;

    [Wired]
    SceneObject m_finishedButtons = null!;

    [Wired]
    SceneObject m_effectStarJewel = null!;

    [Wired]
    SceneObject m_effectStarPremier = null!;

    [Wired]
    ShopLineupThumbnailLoader m_iconLoader = null!;

    [Wired]
    SceneObject m_costTypePosition = null!;

    [Wired]
    CostTypeImages m_costTypeTemplate = null!;

    [Wired]
    CostLayout m_costLayout = null!;

    int m_shopId;
    int m_shopLineUpNo;

    /// <summary>
    /// Shows at most one star, since each is switched by its own comparison; None hides both.
    /// </summary>
    public void SetEffectStar(ShopLineupScrollableUI.EffectStar effect)
    {
        m_effectStarJewel.SetActive(effect == ShopLineupScrollableUI.EffectStar.Jewel);
        m_effectStarPremier.SetActive(effect == ShopLineupScrollableUI.EffectStar.PenguinPremier);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        (m_shopId, m_shopLineUpNo) = (param.ShopId, param.ShopLineUpNo);
        Listen(param.CallbackApply);
        // The lookup may give null, and the steps below allow for it: the icon is not loaded, the
        // name and contents stay empty, and the cost falls to 0.
        var detail = UserShopDataService.Instance.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(
            m_shopId,
            m_shopLineUpNo
        );
        var row = detail?.MasterShopLineUp;
        var (cost, price) = (row?.cost_item_id_1 ?? 0, row?.cost_item_num_1 ?? 0);
        // A missing row, or a scale of zero or less, shows the icon at its plain size instead of
        // shrinking it to nothing.
        var scale = row is { icon_scale: >= 1 } ? row.icon_scale / IconScaleUnit : 1;
        if (detail is not null)
            m_iconLoader.Load(detail.IconId, detail.ResourceType, scale);
        m_textLineUpName.Text = detail?.MasterShopLineUpUnion_name ?? "";

        var texts = MasterTextDataService.Instance;
        m_textTitle.LabelId = param.IsFinished ? "SHOP_FINISHED_TITLE" : "SHOP_CONFIRM_TITLE";
        // The name alone does not say what a chest holds or how many come, before the purchase or after it.
        m_textSmallMessage.Text = detail?.MasterShopLineUp is { } lineUp ? Contents(lineUp.id) : "";
        // Set in both directions, because Build leaves the caption hidden and an empty one should
        // take no place in the column.
        m_textSmallMessage.Object.SetActive(m_textSmallMessage.Text != "");
        if (param.IsFinished)
        {
            m_textMessage.LabelId = "SHOP_BUY_LINEUP_POPUP_MESSAGE_FINISHED";
            // Setup is not called in this state, so the balance lines hold no figures and must
            // stay out of sight.
            m_costLayout.SetActiveValueChanged(false);
            m_costTypePosition.SetActive(false);
            ShowButtons(finished: true);
        }
        else
        {
            // Build keeps the template hidden, so the copy has to be switched on before it shows.
            // Each run of this branch makes another copy.
            var icon = m_costTypeTemplate.Copy(m_costTypePosition);
            icon.Object.Name = "ImageCostType";
            icon.Object.SetActive(true);
            icon.SetImage_ByCostType((ItemID)cost);
            var priceFormat = texts.GetText("SHOP_PRICE_FORMAT_FOR_GAME_MONEY");
            // One format serves the price in the message and the balances of ordinary currencies;
            // the jewel lines use CostLayout's own number format instead.
            m_costLayout.Setup(cost, price, priceFormat);
            m_textMessage.Text = texts.Format("SHOP_BUY_LINEUP_POPUP_MESSAGE_PAY_PRICE", Filled(priceFormat, price));
            ShowButtons(finished: false);
        }
        SetEffectStar(ShopLineupScrollableUI.EffectStar.None);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Waits a frame and fills nothing in again: the texts, balances and buttons stay as
    /// OnInitialize left them.
    /// </summary>
    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    /// <summary>What a line-up gives, each product with its count, or nothing when it has no products.</summary>
    static string Contents(int lineUpId)
    {
        var (texts, items) = (MasterTextDataService.Instance, MasterItemDataService.Instance);
        var products = MasterShopDataService.Instance.MasterShopProducts.OfLineUp(lineUpId);
        // An empty result makes the caller hide the caption. Otherwise each product is written as
        // name and count in the order of seq_no, the pieces are joined with commas, and the whole
        // is set into the outer text.
        return products.Count == 0
            ? ""
            : texts.Format(
                "SHOP_LINEUP_CONTENTS",
                string.Join(
                    ", ",
                    products
                        .OrderBy(product => product.seq_no)
                        .Select(product =>
                            texts.Format(
                                "SHOP_LINEUP_CONTENT",
                                items.GetItemName((ItemType)product.item_type, product.item_id),
                                product.item_num
                            )
                        )
                )
            );
    }

    /// <summary>A price or balance in a format of the master texts.</summary>
    static string Filled(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// The two button groups share one place in the window, so they are switched together and
    /// exactly one of them is active.
    /// </summary>
    void ShowButtons(bool finished)
    {
        m_confirmButtons.SetActive(!finished);
        m_finishedButtons.SetActive(finished);
    }

    /// <summary>
    /// Wires the fields through out parameters and As while the tree is built. The click handlers
    /// are inherited from ShopAnswerPopup. The window starts in its confirming form, with the
    /// finished buttons hidden, until OnInitialize chooses the state.
    /// </summary>
    [ViewTemplate(ViewId.ShopConfirmPopup)]
    static void Build(SceneObject root, ShopConfirmPopup popup) =>
        popup
            .Window(640)
            .Titled(
                out popup.m_textTitle,
                "SHOP_CONFIRM_TITLE",
                Kit.Row(
                    Theme.Gap,
                    Kit.Group(
                            Kit.Light(Theme.Glass, 150),
                            Kit.Image(out Image icon).Size(128).With(out popup.m_iconLoader, l => l.Image = icon),
                            Kit.Icon(Glyph.Sparkle, 28, Theme.Glass)
                                .At(Anchor.TopRight, 0, 0)
                                .Hidden()
                                .As(out popup.m_effectStarJewel),
                            Kit.Icon(Glyph.Star, 28, Theme.Brass)
                                .At(Anchor.TopLeft, 0, 0)
                                .Hidden()
                                .As(out popup.m_effectStarPremier)
                        )
                        .Size(144),
                    Kit.Column(
                            Theme.SmallGap,
                            Kit.Heading(out popup.m_textLineUpName).Align(Anchor.Left),
                            Kit.Row(
                                    Theme.SmallGap,
                                    Kit.Group(Templates.Draft(out popup.m_costTypeTemplate).Hidden())
                                        .Size(Theme.IconSize)
                                        .As(out popup.m_costTypePosition),
                                    Kit.Text(out popup.m_textMessage).Align(Anchor.Left).Flex()
                                )
                                .Align(Anchor.Left),
                            Kit.Caption(out popup.m_textSmallMessage).Align(Anchor.Left).Hidden()
                        )
                        .Flex()
                ),
                CostLayout.Draft(out popup.m_costLayout),
                Kit.Group(
                    Kit.Buttons(Kit.Button("COMMON_NO", popup.OnClickNo), Kit.Primary("COMMON_YES", popup.OnClickYes))
                        .As(out popup.m_confirmButtons),
                    Kit.Buttons(Kit.Primary("COMMON_CLOSE", popup.OnClickFinished))
                        .Hidden()
                        .As(out popup.m_finishedButtons)
                )
            );

    /// <summary>The balances that a purchase changes: one line, or the free and the paid jewels.</summary>
    public sealed class CostLayout : Component
    {
        /// <summary>
        /// Groups thousands and still prints a zero: 12345 gives 12,345 and 0 gives 0. Filled
        /// formats with the invariant culture, so the separator is a comma on every device.
        /// </summary>
        const string NumberFormat = "{0:#,0}";

        [Wired]
        SceneObject m_goRoot = null!;

        [Wired]
        CostLayoutItem m_item1 = null!;

        [Wired]
        CostLayoutItem m_item2 = null!;

        public CostLayoutItem Item1 => m_item1;
        public CostLayoutItem Item2 => m_item2;

        /// <summary>
        /// Fills the lines for one currency and price. Jewels take two lines, free and paid;
        /// another currency takes one; no currency hides the whole layout. A price beyond the
        /// balance is not refused here, only shown as a shortage.
        /// </summary>
        public void Setup(int costType, int costValue, string priceFormat)
        {
            var user = UserDataService.Instance;
            var (free, paid) = (user.JemFree, user.JemPay);
            var texts = MasterTextDataService.Instance;
            var (freeLabel, paidLabel) = (texts.GetText("OPTION_FREEJEWEL"), texts.GetText("OPTION_PAIDJEWEL"));
            SetActiveValueChanged(costType != 0);
            switch ((ItemID)costType)
            {
                case ItemID.None:
                    return;
                // A price in Jem uses up the free jewels first and takes the remainder from the
                // paid ones. With 300 free, 500 paid and a price of 400, the free line ends at 0,
                // the remainder is 100 and the paid line ends at 400. With a price of 1,000 the
                // remainder is 700, so the paid line reports 200 missing.
                case ItemID.Jem:
                    Line(m_item1, freeLabel, free, ItemID.Jem);
                    m_item1.AfterValueText.Text = Number(Math.Max(0, free - costValue));
                    // With no free jewels to spend this line does not change, and white marks an
                    // unchanged balance.
                    if (free == 0)
                        m_item1.AfterValueText.Color = Color.White;
                    Line(m_item2, paidLabel, paid, ItemID.JemPay);
                    // The remainder is held at 0 when the free jewels cover the price;
                    // SetAfterText then shows the paid balance unchanged, in white.
                    SetAfterText(m_item2.AfterValueText, paid, Math.Max(0, costValue - free), NumberFormat);
                    break;
                // A price in JemPay is taken from the paid jewels alone. With 300 free, 100 paid
                // and a price of 250, the free line stays at 300 and the paid line reports 150
                // missing, although the sum would be enough.
                case ItemID.JemPay:
                    Line(m_item1, freeLabel, free, ItemID.Jem);
                    (m_item1.AfterValueText.Text, m_item1.AfterValueText.Color) = (Number(free), Color.White);
                    Line(m_item2, paidLabel, paid, ItemID.JemPay);
                    SetAfterText(m_item2.AfterValueText, paid, costValue, NumberFormat);
                    break;
                default:
                    var have = UserItemDataService.Instance.GetItemCount(costType, true);
                    m_item1.SetActiveValueChanged(true);
                    m_item1.CostType = (ItemID)costType;
                    m_item1.BeforeValueText.Text = Filled(priceFormat, have);
                    SetAfterText(m_item1.AfterValueText, have, costValue, priceFormat);
                    // The jewel cases switch the second line on, so a single currency has to
                    // switch it off.
                    m_item2.SetActiveValueChanged(false);
                    break;
            }
        }

        /// <summary>
        /// Writes what is left, or what is missing. Having 50 at a cost of 80 gives the shortage
        /// text with 30 in coral; having 80 at a cost of 50 gives 30 in the colour that the text
        /// already has; a cost of 0 gives the same balance in white.
        /// </summary>
        public static void SetAfterText(CommonTextUI text, int haveNum, int costValue, string priceFormat)
        {
            var rest = haveNum - costValue;
            if (rest < 0)
            {
                text.Color = Theme.Coral;
                // The shortage is negated so that the text receives a positive number; priceFormat
                // plays no part here.
                text.Text = MasterTextDataService.Instance.Format("GACHA_LABEL_SHORTITEM", -rest);
                return;
            }
            if (costValue == 0)
                text.Color = Color.White;
            text.Text = Filled(priceFormat, rest);
        }

        /// <summary>
        /// Compares with the root's own flag first, so that a call that changes nothing does not
        /// touch the scene object.
        /// </summary>
        public void SetActiveValueChanged(bool isActive)
        {
            if (m_goRoot.ActiveSelf != isActive)
                m_goRoot.SetActive(isActive);
        }

        /// <summary>
        /// Fills only the currency and the present balance; the caller must set the text after the
        /// purchase, which differs by case.
        /// </summary>
        static void Line(CostLayoutItem item, string label, int value, ItemID currency)
        {
            item.SetActiveValueChanged(true);
            item.CostType = currency;
            item.BeforeValueText.Text = $"{label} {Number(value)}";
        }

        static string Number(int value) => Filled(NumberFormat, value);

        /// <summary>
        /// Both items are drafted as arguments, so they exist by the time With hands them to the
        /// new layout.
        /// </summary>
        public static SceneObject Draft(out CostLayout layout) =>
            Kit.Well()
                .Column(Theme.SmallGap, CostLayoutItem.Draft(out var first), CostLayoutItem.Draft(out var second))
                .Padding(Theme.Gap, Theme.SmallGap)
                .Width(520)
                .With(out layout, made => (made.m_item1, made.m_item2, made.m_goRoot) = (first, second, made.Object));
    }

    /// <summary>One balance line: the currency it counts, what there is now, and what will be left.</summary>
    public sealed class CostLayoutItem : Component
    {
        [Wired]
        CostTypeImages m_costTypeImage = null!;

        [Wired]
        CommonTextUI m_textBeforeValue = null!;

        [Wired]
        CommonTextUI m_textAfterValue = null!;

        [Wired]
        SceneObject m_root = null!;

        public CommonTextUI BeforeValueText => m_textBeforeValue;
        public CommonTextUI AfterValueText => m_textAfterValue;

        /// <summary>
        /// The currency that the line counts, shown beside the balance: the header shows only the tab's own currencies,
        /// so a price in any other is read here.
        /// </summary>
        public ItemID CostType
        {
            get;
            // Assigning redraws the icon at once, even for the same currency; the stored value
            // only serves the getter.
            set
            {
                field = value;
                m_costTypeImage.SetImage_ByCostType(value);
            }
        }

        public void SetActiveValueChanged(bool isActive)
        {
            if (m_root.ActiveSelf != isActive)
                m_root.SetActive(isActive);
        }

        /// <summary>
        /// The number on the right starts in the glass colour, which SetAfterText leaves alone for
        /// an ordinary remainder and replaces for a shortage or an unchanged balance.
        /// </summary>
        public static SceneObject Draft(out CostLayoutItem item) =>
            Kit.Row(
                    Theme.Gap,
                    Templates.Draft(out CostTypeImages icon).Named("ImageBalanceType"),
                    Kit.Number(out var before).FontSize(24).Align(Anchor.Right).Flex(),
                    Kit.Icon(Glyph.ArrowRight, 28, Theme.Brass),
                    Kit.Number(out var after).FontSize(24).TextColor(Theme.Glass).Align(Anchor.Left).Flex()
                )
                .Height(40)
                .With(out item, made =>
                    (made.m_costTypeImage, made.m_textBeforeValue, made.m_textAfterValue, made.m_root) = (
                        icon,
                        before,
                        after,
                        made.Object
                    )
                );
    }
}
