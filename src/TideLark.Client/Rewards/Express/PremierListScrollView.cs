namespace TideLark.Rewards;

/// <summary>The list of the premier pass's days.</summary>
public sealed class PremierListScrollView : Component
{
    [Wired]
    SceneObject m_contents = null!;

    [Wired]
    PremierListItem m_listItemTemplate = null!;

    [Wired]
    ScrollView m_scroll = null!;

    readonly List<PremierListItem> m_items = [];

    public IReadOnlyList<PremierListItem> Items => m_items;

    public void SettingListItem(List<MasterExpressPremiumDataEntity> rows, int receivedCount)
    {
        foreach (var row in rows)
        {
            var item = this.Instantiate(m_listItemTemplate, m_contents);
            item.Object.SetActive(true);
            item.settingExpressPremierItem(row, receivedCount);
            m_items.Add(item);
        }
        // The scroll view places its content; the list opens on its first day.
        m_scroll.ScrollToStart();
    }

    public string GetListFinalItemName(int itemType, int itemId) => PremierListItem.RewardName(itemType, itemId);

    [Template]
    static void Build(SceneObject root, PremierListScrollView list)
    {
        root.Children(
            Kit.ScrollGrid(out list.m_scroll, new(PremierListItem.Width, PremierListItem.Height), Theme.SmallGap)
                .Fill(),
            Templates.Draft(out list.m_listItemTemplate).Hidden()
        );
        list.m_contents = list.m_scroll.Content;
    }
}
