using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>A panel with one medal's icon, name and effects, or an empty slot.</summary>
public sealed class MedalEquipStatusUI : Component
{
    const float EmptyAlpha = 0.4f;

    [Wired]
    CommonTextUI m_nameText = null!;

    [Wired]
    CommonTextUI[] paramTitleText = null!;

    [Wired]
    CommonTextUI[] paramValueText = null!;

    [Wired]
    SceneObject m_medalThumnailPos = null!;

    [Wired]
    Image m_defaultMedalImage = null!;

    /// <param name="slot">The slot that an empty panel stands for, whose colour its empty picture takes.</param>
    /// <param name="worn">
    /// Whether the panel shows a slot as it will stand, whose medal is worn then though it is not yet, as the incoming
    /// medal of a swap.
    /// </param>
    public void Initialize(int medalSeqNo, MedalShapeType slot = MedalShapeType.None, bool worn = false)
    {
        if (slot != MedalShapeType.None)
            m_defaultMedalImage.Color = MedalEffectTemplates.ColorOf(slot).WithAlpha(EmptyAlpha);
        if (Detail(medalSeqNo) is not { } medal)
            return;
        var thumbnail = MedalThumbnailSummary.Create(m_medalThumnailPos);
        thumbnail.Show(medal);
        (thumbnail.isEquip, thumbnail.isNotify) = (worn || medal.IsEquip, medal.IsNotify);
        m_nameText.Text = medal.MedalName;
        m_defaultMedalImage.Object.SetActive(false);
        foreach (var (row, buff) in medal.Buffs.Index())
        {
            var format = UserMedalDataService.GetFormatStringParams(
                buff.effect_id,
                buff.effect_type,
                buff.add_value_for_medal
            );
            if (setParamText(row, paramTitleText.Length, EffectName(buff), buff.GetForDisplayAddValueMedal, format))
                MedalKit.MarkEffectKind(paramTitleText[row], buff);
        }
        MedalKit.SayWhenNoEffects(paramTitleText, paramValueText);
    }

    /// <returns>False, having changed nothing, for a row that does not exist or a value of 0.</returns>
    public bool setParamText(int index, int max, string label, float value, string format)
    {
        if (index >= max || value == 0f)
            return false;
        (paramTitleText[index].Text, paramValueText[index].Text) = (label, string.Format(format, value));
        return true;
    }

    [Template]
    static void Build(SceneObject root, MedalEquipStatusUI panel) =>
        root.Size(432, 128)
            .Children(
                Kit.Plate()
                    .Padding(Theme.Gap, 4)
                    .Fill()
                    .Row(
                        MedalKit
                            .Place(out panel.m_medalThumnailPos)
                            .Children(
                                Kit.Icon(Glyph.Medal, 64, Theme.Mist.WithAlpha(EmptyAlpha))
                                    .As(out panel.m_defaultMedalImage)
                            ),
                        Kit.Column(
                                0,
                                Kit.Text(out panel.m_nameText)
                                    .Bold()
                                    .FontSize(22)
                                    .OneLine()
                                    .Align(Anchor.Left)
                                    .Height(30)
                            )
                            .Children(MedalKit.EffectRows(out panel.paramTitleText, out panel.paramValueText, 20))
                            .Flex()
                    )
            );
}
