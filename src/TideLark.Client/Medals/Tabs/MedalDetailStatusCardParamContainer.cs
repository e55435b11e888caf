namespace TideLark.Medals;

/// <summary>One row of the status tab's parameter table.</summary>
public sealed class MedalDetailStatusCardParamContainer : Component
{
    /// <summary>How tall a row stands where the rows fill the table at 16:9, or more than fit.</summary>
    public const float RowHeight = 36;

    [Wired]
    CommonTextUI m_textParamName = null!;

    [Wired]
    CommonTextUI m_textParamValue = null!;

    public RectLayout rect => Object.Rect;

    public void SetParamName(string name) => m_textParamName.Text = name;

    public void SetParamValue(string value) => m_textParamValue.Text = value;

    [Template]
    static void Build(SceneObject root, MedalDetailStatusCardParamContainer row) =>
        root.Row(
                Kit.Caption(out row.m_textParamName).OneLine().Align(Anchor.Left).Flex(),
                Kit.Number(out row.m_textParamValue).FontSize(24)
            )
            .Height(RowHeight)
            .Wide();
}
