namespace TideLark.RaidArena;

/// <summary>One group of a receipt: the boss, what the group was for, and its items.</summary>
public sealed class RaidRewardScrollItem : Component
{
    const int Cells = 5;

    static readonly RaidResource.ResourceID[] s_icons =
    [
        RaidResource.ResourceID.RaidRewardIconComplete,
        RaidResource.ResourceID.RaidRewardIcon1,
        RaidResource.ResourceID.RaidRewardIcon2,
        RaidResource.ResourceID.RaidRewardIcon3,
    ];

    [Wired]
    CommonTextUI m_lv = null!,
        m_raidName = null!,
        m_caption = null!;

    [Wired]
    Image m_icon = null!;

    [Wired]
    RaidRewardItem[] m_rewardItems = [];

    public void UpdateView(int raidId, int lv, int type, List<ReceiveItemList> items)
    {
        var raid = MasterRaidDataService.Instance.GetFormedRaidData(raidId, lv);
        m_lv.Text = $"{RaidTexts.Of("STATUS_LV")} {lv}";
        m_lv.Object.SetActive(!raid.IsRare);
        m_caption.Text = RaidTexts.Of(type != 0 ? "RAID_POPUP_REWARDTYPE_BREAK" : "RAID_POPUP_REWARDTYPE_KILL");
        if (RaidResource.Instance.OrNull() is { } art)
        {
            art.LoadResource(raidId);
            art.Attach(raidId, s_icons[type], m_icon);
        }
        m_raidName.Text = raid.BossName;
        for (var i = 0; i < m_rewardItems.Length; i++)
        {
            m_rewardItems[i].Object.SetActive(i < items.Count);
            if (i < items.Count)
                m_rewardItems[i].LoadItem(items[i]);
        }
    }

    [Template]
    static void Build(SceneObject root, RaidRewardScrollItem row)
    {
        var cells = new RaidRewardItem[Cells];
        // The cells are drawn smaller than their size, so they stand in a group of the size they are drawn at: a layout
        // goes by sizes, not by how an object is scaled.
        var drawn = new Vector2(
            Cells * RaidRewardItem.Side + (Cells - 1) * Theme.SmallGap,
            RaidRewardItem.Side + RaidRewardItem.CountHeight
        );
        root.Size(680, 150)
            .Children(
                Kit.Plate(
                        Kit.Row(
                            Theme.Gap,
                            Kit.Image(out row.m_icon).Size(96),
                            Kit.Column(
                                    Theme.SmallGap,
                                    Kit.Row(
                                            Theme.SmallGap,
                                            Kit.Tag(out row.m_caption, "", Theme.Coral),
                                            Kit.Caption(out row.m_lv).OneLine(),
                                            Kit.Text(out row.m_raidName).Bold().OneLine().Align(Anchor.Left).Flex()
                                        )
                                        .Height(HeaderHeight),
                                    Kit.Group(
                                            Kit.Row(
                                                    Theme.SmallGap,
                                                    Kit.Repeat(Cells, i => Templates.Draft(out cells[i]).Hidden())
                                                )
                                                .Size(drawn)
                                                .At(Anchor.TopLeft, 0, 0)
                                                .Pivot(Anchor.TopLeft)
                                                .Scaled(CellScale)
                                        )
                                        .Size(drawn * CellScale)
                                )
                                .Align(Anchor.Left)
                                .Flex()
                        )
                    )
                    .Fill(4)
            );
        row.m_rewardItems = cells;
        foreach (var cell in cells)
            cell.DrawnAt(CellScale);
    }

    /// <summary>Tall enough for the boss's name at the least size that reads at any window shape.</summary>
    const float HeaderHeight = 40;

    /// <summary>The received items stand smaller than elsewhere, five to the row's width.</summary>
    const float CellScale = 0.7f;
}
