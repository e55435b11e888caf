namespace TideLark.RaidArena;

/// <summary>One received item: its icon and its count.</summary>
public sealed class RaidRewardItem : Component
{
    public const float Side = 96;

    /// <summary>The room for the count below the icon.</summary>
    public const float CountHeight = 24;

    [Wired]
    CommonTextUI m_itemNum = null!;

    [Wired]
    ItemLoader m_itemLoader = null!;

    public void LoadItem(ReceiveItemList item)
    {
        m_itemLoader.LoadIcon(item.item_type, item.item_id);
        m_itemNum.Text = $"x{item.item_num:#,0}";
    }

    /// <summary>For a cell drawn smaller than its size: its count keeps the least size that reads, at any window shape.</summary>
    public void DrawnAt(float scale)
    {
        var size = Math.Max(m_itemNum.FontSize, CommonTextUI.SmallestSize / scale);
        (m_itemNum.FontSize, m_itemNum.MinFontSize) = (size, size);
        LegibleAtAnyScale.MakeUpFor(Object, scale);
    }

    [Template]
    static void Build(SceneObject root, RaidRewardItem cell) =>
        root.Size(Side, Side + CountHeight)
            .Children(
                Kit.ItemIcon(out cell.m_itemLoader, Side).At(Anchor.Top),
                Kit.Note(out cell.m_itemNum).Bold().OneLine().TextColor(Theme.Foam).At(Anchor.Bottom, 0, 0)
            );
}
