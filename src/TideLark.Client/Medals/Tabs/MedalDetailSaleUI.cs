/*
 * Shows the running totals of a medal sale and passes two button presses on to the screen that
 * uses it. The tab works nothing out itself: callers assign SelectedMedalsCount, GainGold and
 * GainBerry, and each setter stores the number and rewrites its label in one step. Presses go to
 * the delegates given to Initialize.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>The sale tab: how many medals are chosen and what they bring.</summary>
public sealed class MedalDetailSaleUI : Component
{
    [Wired]
    CommonButtonUI m_buttonExecuteSale = null!;

    [Wired]
    CommonButtonUI m_buttonMaterialMedalsUnselect = null!;

    [Wired]
    CommonTextUI m_textSelectedMedalsCount = null!;

    [Wired]
    CommonTextUI m_textGainGoldSum = null!;

    [Wired]
    CommonTextUI m_textGainBerrySum = null!;
    Action? m_actionExecuteMedalSale;
    Action? m_actionUnselectAllMaterialMedal;

    // The figures are written even when unchanged, so that a fresh tab reads 0 rather than nothing.
    public int SelectedMedalsCount
    {
        get;
        // The assignment inside the argument list stores the count and hands it to the label
        // beside the batch limit. The limit is only displayed here; a larger count is not cut
        // down.
        set =>
            m_textSelectedMedalsCount.Text = TextOf(
                "COMMON_LEVEL_VALUE",
                field = value,
                MedalDetailView.SALE_MEDALS_MAX_BATCH_COUNT
            );
    }
    public int GainGold
    {
        get;
        // The format groups thousands and keeps a lone zero: 12345 reads 12,345 where the comma is
        // the group separator, and 0 reads 0.
        set => m_textGainGoldSum.Text = $"{field = value:#,0}";
    }
    public int GainBerry
    {
        get;
        set => m_textGainBerrySum.Text = $"{field = value:#,0}";
    }

    public void Initialize(Action sell, Action unselectAll) =>
        (m_actionExecuteMedalSale, m_actionUnselectAllMaterialMedal) = (sell, unselectAll);

    /// <summary>
    /// Until Initialize has run the delegate is null and a press does nothing.
    /// </summary>
    public void OnClickExecuteSale() => m_actionExecuteMedalSale?.Invoke();

    public void SetButtonsInteractable(bool on) =>
        m_buttonExecuteSale.Interactable = m_buttonMaterialMedalsUnselect.Interactable = on;

    [Template]
    static void Build(SceneObject root, MedalDetailSaleUI tab) =>
        root.Sheet(
            Kit.Heading("MEDAL_SALE_TITLE"),
            Kit.Group(Kit.Light(Theme.Brass.WithAlpha(0.4f), 200), Kit.Icon(Glyph.Gold, 96, Theme.Brass))
                .Size(120)
                .Flex(),
            Kit.Caption("MEDAL_SALE_HINT"),
            Kit.Well(
                Kit.Stat("MEDAL_SELECTED", out tab.m_textSelectedMedalsCount),
                Kit.Stat("COMMON_GOLD", out tab.m_textGainGoldSum),
                Kit.Stat("COMMON_BERRY", out tab.m_textGainBerrySum)
            ),
            Kit.Row(
                Kit.Button(out tab.m_buttonMaterialMedalsUnselect, "MEDAL_UNSELECT_ALL", () =>
                    tab.m_actionUnselectAllMaterialMedal?.Invoke()
                ),
                Kit.Primary(out tab.m_buttonExecuteSale, "MEDAL_SALE_EXECUTE", tab.OnClickExecuteSale)
            )
        );
}
