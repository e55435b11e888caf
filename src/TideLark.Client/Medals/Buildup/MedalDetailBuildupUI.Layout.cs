/*
 * Lays out the build-up tab as one sheet: base medal, exp row, materials and buttons. Base and
 * materials each have an empty and a selected well, of which ShowBaseArea and ShowMaterialArea
 * show one at a time. Both wells of a pair take the same height or flex, so a switch does not move
 * the rest.
 */
namespace TideLark.Medals;

partial class MedalDetailBuildupUI
{
    /// <summary>
    /// The selected wells and the exp row start hidden, which matches a tab without a base or
    /// materials.
    /// </summary>
    [Template]
    static void Build(SceneObject root, MedalDetailBuildupUI tab)
    {
        var effects = MedalKit.EffectRows(out tab.m_buffLabels, out tab.m_buffValues, 22);
        // RefreshBaseMedalBuffs writes labels, values and increases at the same index, so there
        // must be one increase text for each label.
        tab.m_buffIncreases = new CommonTextUI[effects.Length];
        foreach (var (row, line) in effects.Index())
            line.Children(Kit.Number(out tab.m_buffIncreases[row]).Says("").FontSize(20));

        root.Sheet(
            Kit.Well(Kit.Icon(Glyph.Medal, 96, Theme.Mist.WithAlpha(0.4f)))
                .Height(192)
                .As(out tab.m_selectedMedalForEmpty),
            Kit.Well(
                    Kit.Row(
                        Kit.Text(out tab.m_textSelectedBaseMedalName).Bold().OneLine().Align(Anchor.Left).Flex(),
                        Kit.Round(Glyph.Close, tab.OnClickMedalUnselect, 44).Named("Drop Base")
                    ),
                    Kit.Row(Templates.Draft(out tab.m_thumbnail), Kit.Column(2, effects).Flex())
                )
                .Height(192)
                .Hidden()
                .As(out tab.m_selectedMedalForSelected),
            Kit.Row(Kit.Number(out tab.m_textExpGuagePlusLv).Says("").Size(72, 52), Templates.Draft(out tab.m_gauge))
                .Hidden()
                .As(out tab.m_expRow),
            Kit.Well(Kit.Caption(out tab.m_textMaterialMedalsEmpty)).Flex().As(out tab.m_selectedMaterialForEmpty),
            Kit.Well(
                    Kit.Stat("MEDAL_BUILDUP_MATERIALS", out tab.m_textSelectedMedalsCount),
                    Kit.Stat("MEDAL_BUILDUP_COST", out tab.m_textGold)
                )
                .Flex()
                .Hidden()
                .As(out tab.m_selectedMaterialForSelected),
            Kit.Row(
                Kit.Button(
                    out tab.m_buttonMaterialMedalsUnselect,
                    "MEDAL_UNSELECT_ALL",
                    tab.OnClickMaterialMedalsUnselect
                ),
                Kit.Primary(out tab.m_buttonExecuteBuildup, "MEDAL_BUILDUP_EXECUTE", tab.OnClickExecuteBuildup)
            )
        );
    }
}
