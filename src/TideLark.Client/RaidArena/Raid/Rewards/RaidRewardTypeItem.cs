namespace TideLark.RaidArena;

/// <summary>One kind of raid reward: its icon, its name and what earns it.</summary>
public sealed class RaidRewardTypeItem : Component
{
    [Wired]
    Image m_icon1 = null!,
        m_icon2 = null!;

    [Wired]
    CommonTextUI m_name = null!,
        m_caption = null!;

    public RectLayout Rect => Object.Rect;

    public void SetParam(int raidId, Param param)
    {
        var art = RaidResource.Instance.OrNull();
        if (param.ResourceId == RaidResource.ResourceID.None)
        {
            m_icon2.Sprite = param.IconId == "s" ? art?.m_rewardIcon : art?.m_bonusIcon;
            m_icon2.Object.SetActive(true);
        }
        else
        {
            art?.LoadResource(raidId);
            art?.Attach(raidId, param.ResourceId, m_icon1);
            m_icon1.Object.SetActive(true);
        }
        m_name.LabelId = param.NameLabel;
        m_caption.LabelId = param.CaptionLabel;
    }

    /// <summary>What one entry shows.</summary>
    public sealed record Param(
        RaidResource.ResourceID ResourceId,
        string IconId,
        string NameLabel,
        string CaptionLabel
    );

    /// <summary>Wide enough that the longest line stands at its full size, as the others do, beside the icon.</summary>
    public const float Width = 780;

    [Template]
    static void Build(SceneObject root, RaidRewardTypeItem item) =>
        root.Size(Width, 96)
            .Children(
                Kit.Plate(
                        Kit.Row(
                            Theme.Gap,
                            Kit.Group(
                                    Kit.Image(out item.m_icon1).Size(80).At(Anchor.Center).Hidden(),
                                    Kit.Image(out item.m_icon2).Size(80).At(Anchor.Center).Hidden()
                                )
                                .Size(84),
                            Kit.Column(
                                    2,
                                    // The name starts where its line does: centred above it, it read as a button's label.
                                    Kit.Heading(out item.m_name).OneLine().Align(Anchor.Left),
                                    Kit.Paragraph().As(out item.m_caption)
                                )
                                .Align(Anchor.Left)
                                .Flex()
                        )
                    )
                    .Fill(2)
            );
}
