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

    /// <summary>The line under the entry, which parts it from the next.</summary>
    SceneObject m_rule = null!;

    /// <summary>Whether the line under the entry shows: the last of a list has none.</summary>
    public void ShowRule(bool shows) => m_rule.SetActive(shows);

    /// <summary>Wide enough that the longest line stands at its full size, as the others do, beside the icon.</summary>
    public const float Width = 780;

    const float Height = 96;

    /// <summary>The entries stand this far apart: the line between two lies in the middle of the gap.</summary>
    const float RuleDrop = (RaidRewardTypePopup.ITEM_OFFSET_Y - Height) / 2;

    // An entry explains, and takes no tap: it is a row of the list, parted from the next by a line, not a plate that
    // reads as a button.
    [Template]
    static void Build(SceneObject root, RaidRewardTypeItem item) =>
        root.Size(Width, Height)
            .Children(
                Kit.Row(
                        Theme.Gap,
                        Kit.Group(
                                Kit.Image(out item.m_icon1).Size(80).At(Anchor.Center).Hidden(),
                                Kit.Image(out item.m_icon2).Size(80).At(Anchor.Center).Hidden()
                            )
                            .Size(84),
                        Kit.Column(
                                2,
                                Kit.Heading(out item.m_name).OneLine().Align(Anchor.Left),
                                Kit.Paragraph().As(out item.m_caption)
                            )
                            .Align(Anchor.Left)
                            .Flex()
                    )
                    .Fill(Theme.Gap, 0, Theme.Gap, 0),
                Kit.Divider(Theme.Mist.WithAlpha(0.35f))
                    .Dock(Anchor.Bottom, 2, new Insets(Theme.Gap, 0, Theme.Gap, -RuleDrop - 1))
                    .As(out item.m_rule)
            );
}
