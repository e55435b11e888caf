namespace TideLark.Gacha;

/// <summary>One stat of a card, with a bar of where it could reach and a bar of where it is.</summary>
public sealed class GachaCardDetailCellView : Component
{
    [Wired]
    CommonTextUI m_label = null!;

    [Wired]
    CommonTextUI m_value = null!;

    [Wired]
    Image m_indicator1 = null!;

    [Wired]
    Image m_indicator2 = null!;

    public void UpdateViewData(GachaCardDetailData row)
    {
        m_label.Text = row.Label;
        m_value.Text = MasterCardDataService.BuffParamToString((int)(row.Value + row.Bonus), row.EffectId);
        // A stat past its cap fills its bar rather than run out of the row.
        m_indicator1.FillAmount = Maths.Clamp01(row.Max / row.SumMax);
        m_indicator2.FillAmount = Maths.Clamp01((row.Value + row.Bonus) / row.SumMax);
    }

    [Template]
    static void Build(SceneObject root, GachaCardDetailCellView cell) =>
        root.Height(32)
            .Row(
                16,
                Kit.Caption(out cell.m_label).Width(220).Align(Anchor.Left),
                Kit.Image(Skins.PillWell)
                    .Height(Theme.GaugeHeight)
                    .Flex()
                    .Children(
                        Kit.Image(out cell.m_indicator1, Skins.GaugeFill).Tint(Theme.Glass.WithAlpha(0.35f)).Fill(1),
                        Kit.Image(out cell.m_indicator2, Skins.GaugeFill).Tint(Theme.Glass).Fill(1)
                    ),
                Kit.Text(out cell.m_value).Width(110).Align(Anchor.Right)
            );
}
