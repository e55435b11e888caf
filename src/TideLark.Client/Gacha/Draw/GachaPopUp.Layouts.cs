/*
 * Build creates the three cost blocks side by side in one window and fills the fields of the
 * layout objects through out arguments. When the dialog opens, OnInitialize hides all three, shows
 * the one that fits the cost and calls its Init, which writes the message and amounts. Build must
 * therefore have run before Message, SetActiveValueChanged or Init is used. In the parameters,
 * Value1 is the cost and Value2 the amount held.
 */
namespace TideLark.Gacha;

// The three cost blocks of the dialog: a message alone, one stock before and after, or free and paid jewels apart.
partial class GachaPopUp
{
    /// <summary>
    /// Groups thousands with commas whatever the device's culture, and keeps a lone zero visible:
    /// 12500 gives "12,500" and 0 gives "0".
    /// </summary>
    static string Amount(int value) => FormattableString.Invariant($"{value:#,0}");

    /// <summary>
    /// Expects the missing amount as a positive number, so callers subtract what is held from what
    /// is needed.
    /// </summary>
    static string Short(int missing) => MasterTextDataService.Instance.Format("GACHA_LABEL_SHORTITEM", Amount(missing));

    /// <summary>A block of the dialog, shown for one kind of cost.</summary>
    public class BaseLayout
    {
        /// <summary>
        /// Null until Build assigns it; it is the column around the whole block, message included,
        /// so switching it off hides everything the block shows.
        /// </summary>
        internal SceneObject m_root = null!;
        internal CommonTextUI m_textMessage = null!;

        public string Message
        {
            get => m_textMessage.Text;
            set => m_textMessage.Text = value;
        }

        public void SetActiveValueChanged(bool active) => m_root.SetActiveValueChanged(active);

        /// <summary>
        /// Does nothing by itself; a layout overrides it to fill its own texts.
        /// </summary>
        public virtual void Init(TakeOverParam param) { }
    }

    /// <summary>Nothing to pay: the message alone.</summary>
    public sealed class FreeLayout : BaseLayout
    {
        public override void Init(TakeOverParam param) => Message = param.Text;
    }

    /// <summary>One stock, before and after paying.</summary>
    public sealed class NormalLayout : BaseLayout
    {
        internal ItemLoader m_icon = null!;
        internal CommonTextUI m_textBeforeValue = null!;
        internal CommonTextUI m_textAfterValue = null!;

        /// <summary>
        /// With 500 held and a cost of 300 the second amount reads 200; with 100 held it becomes a
        /// shortage of 200 in coral. Holding exactly the cost counts as enough and shows 0.
        /// </summary>
        public override void Init(TakeOverParam param)
        {
            Message = param.Text;
            m_icon.LoadItemIcon((int)param.CostItemID);
            m_textBeforeValue.Text = Amount(param.Value2);
            if (param.Value2 - param.Value1 >= 0)
                m_textAfterValue.Text = Amount(param.Value2 - param.Value1);
            else
                (m_textAfterValue.Text, m_textAfterValue.Color) = (Short(param.Value1 - param.Value2), Theme.Coral);
        }
    }

    /// <summary>Free and paid jewels apart: an amount the draw leaves alone is white, one it lowers keeps its colour.</summary>
    public sealed class JemLayout : BaseLayout
    {
        internal ItemLoader m_iconFree = null!;
        internal CommonTextUI m_textFreeBeforeValue = null!;
        internal CommonTextUI m_textFreeAfterValue = null!;
        internal ItemLoader m_iconPay = null!;
        internal CommonTextUI m_textPayBeforeValue = null!;
        internal CommonTextUI m_textPayAfterValue = null!;

        public override void Init(TakeOverParam param)
        {
            var user = UserDataService.Instance;
            // The two stocks are read from the user data because Value2 is a single number and
            // can't tell free from paid.
            var (free, paid, cost) = (user.JemFree, user.JemPay, param.Value1);
            Message = param.Text;
            // Both rows load the icon of the cost item, so the labels are what tells free from
            // paid.
            m_iconFree.LoadItemIcon((int)param.CostItemID);
            m_iconPay.LoadItemIcon((int)param.CostItemID);
            // A cost in paid jewels can't draw on the free ones: the free row shows the same
            // amount twice in white, and only the paid row is reduced or shows what is missing.
            if (UserItemDataService.IsPayCurrecy((int)param.CostItemID))
            {
                m_textFreeBeforeValue.Text = m_textFreeAfterValue.Text = Amount(free);
                m_textFreeAfterValue.Color = Color.White;
                m_textPayBeforeValue.Text = Amount(paid);
                if (paid >= cost)
                    m_textPayAfterValue.Text = Amount(paid - cost);
                else
                    (m_textPayAfterValue.Text, m_textPayAfterValue.Color) = (Short(cost - paid), Theme.Coral);
                return;
            }
            // From here on free jewels are spent first and paid ones cover the remainder. With 200
            // free, 500 paid and a cost of 300, rest is -100, the free row ends at 0 and the paid
            // row at 400.
            var enough = UserItemDataService.Instance.HaveItem((int)param.CostItemID, cost, true);
            var rest = free - cost;
            m_textFreeBeforeValue.Text = Amount(free);
            // A negative rest is the part that the paid jewels must cover, so the free row stops
            // at 0.
            m_textFreeAfterValue.Text = Amount(Math.Max(0, rest));
            // With no free jewels to begin with, the draw takes nothing from this row, so it is
            // white like any unchanged amount.
            if (free == 0)
                m_textFreeAfterValue.Color = Color.White;
            // Zero when the free jewels cover the cost; the paid row then keeps its amount and
            // turns white.
            var fromPaid = rest < 0 ? -rest : 0;
            m_textPayBeforeValue.Text = Amount(paid);
            // When both stocks together fall short, the paid row shows what is still missing after
            // both: 100 free and 50 paid against 300 leave 200 to cover and a shortage of 150.
            if (enough)
            {
                m_textPayAfterValue.Text = Amount(paid - fromPaid);
                if (fromPaid == 0)
                    m_textPayAfterValue.Color = Color.White;
            }
            else
                (m_textPayAfterValue.Text, m_textPayAfterValue.Color) = (Short(fromPaid - paid), Theme.Coral);
        }
    }

    /// <summary>
    /// Builds one row of label, amount before, arrow and amount after, and hands back the parts
    /// that Init fills later. The icon loader is given the row's image to load into.
    /// </summary>
    static SceneObject Stock(out ItemLoader icon, string labelKey, out CommonTextUI before, out CommonTextUI after) =>
        Kit.Row(
            16,
            Kit.Image(out var image).Size(36).With(out icon, loader => loader.Image = image),
            Kit.Caption(labelKey).Width(150),
            Kit.Text(out before).Width(120).Align(Anchor.Right),
            Kit.Icon(Glyph.ArrowRight, 24, Theme.Mist),
            Kit.Text(out after).Bold().TextColor(Theme.Glass).Width(190).Align(Anchor.Left)
        );

    // The window fits what its cost block holds, so a free draw's question has no empty band under it.
    [ViewTemplate(ViewId.GachaPopup)]
    static void Build(SceneObject root, GachaPopUp popup)
    {
        // The layouts are classes, so the out arguments below that go through these locals fill
        // the popup's own layout objects.
        var (free, normal, jewels) = (popup.m_freeLayout, popup.m_normalLayut, popup.m_jemLayout);
        popup
            .Window(760)
            .Titled(
                out popup.m_GachaTitle,
                "",
                Kit.Caption(out popup.m_GachaText).Hidden(),
                Kit.Column(16, Kit.Message(out free.m_textMessage)).As(out free.m_root),
                Kit.Column(
                        16,
                        Kit.Message(out normal.m_textMessage),
                        Kit.Well(
                            Stock(
                                out normal.m_icon,
                                "GACHA_LABEL_HELD",
                                out normal.m_textBeforeValue,
                                out normal.m_textAfterValue
                            )
                        )
                    )
                    .As(out normal.m_root),
                Kit.Column(
                        16,
                        Kit.Message(out jewels.m_textMessage),
                        Kit.Well(
                            Stock(
                                out jewels.m_iconFree,
                                "GACHA_LABEL_FREE_JEWELS",
                                out jewels.m_textFreeBeforeValue,
                                out jewels.m_textFreeAfterValue
                            ),
                            Stock(
                                out jewels.m_iconPay,
                                "GACHA_LABEL_PAID_JEWELS",
                                out jewels.m_textPayBeforeValue,
                                out jewels.m_textPayAfterValue
                            )
                        )
                    )
                    .As(out jewels.m_root),
                Kit.Buttons(
                    Kit.Button(out popup.m_ButtonLeft, "COMMON_NO", popup.OnClickNo),
                    Kit.Button(out popup.m_ButtonCenter, "COMMON_OK", popup.OnClickYes),
                    Kit.Primary(out popup.m_ButtonRight, "COMMON_YES", popup.OnClickYes)
                )
            );
    }
}
