namespace TideLark.Gacha;

/// <summary>One stat of a card, with a bar that shows how near it is to the cap.</summary>
public sealed class GachaCardDetailCellView : Component
{
    [Wired]
    CommonTextUI m_label = null!;

    [Wired]
    CommonTextUI m_value = null!;

    [Wired]
    Image m_indicator = null!;

    public static float GetTotalMaxValue(Battle.BuffEffectId effect) =>
        effect switch
        {
            Battle.BuffEffectId.HP => 40000,
            Battle.BuffEffectId.Agi => 6000,
            Battle.BuffEffectId.Crit => 3500,
            _ => 10000,
        };

    public void UpdateViewData(Battle.BuffEffectId effect, float value)
    {
        m_label.Text = MasterMedalDataService.Instance.GetbuffEffectName_BybuffEffectId(effect);
        m_value.Text = MasterCardDataService.BuffParamToString((int)value, effect);
        m_indicator.FillAmount = Math.Min(1, value / GetTotalMaxValue(effect));
    }

    [Template]
    static void Build(SceneObject root, GachaCardDetailCellView cell) =>
        root.Height(32)
            .Row(
                16,
                Kit.Caption(out cell.m_label).Width(220).Align(Anchor.Left),
                Kit.Gauge(out cell.m_indicator, Theme.Glass).Flex(),
                Kit.Text(out cell.m_value).Width(110).Align(Anchor.Right)
            );
}
