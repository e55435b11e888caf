/*
 * Keeps the list of run blocks and starts the reveal of each new one. Add picks a template from
 * the run's rewards, puts the block on top, drops the oldest beyond the limit and then calls
 * SetParam. SetTotals and OnFinished must be set before Add, which hands their current values to
 * the block.
 */
namespace TideLark.Quests;

/// <summary>The latest ticket runs, a block for each, the newest on top.</summary>
public sealed class TicketResultScrollView : Component
{
    public const int MAX_ITEM = 10;

    const string m_normalItemPref = nameof(TicketResultItem);
    const string m_noneItemPref = nameof(TicketResultNoneItem);
    const string m_exItemPref = nameof(TicketResultExItem);

    /// <summary>
    /// Oldest first, the reverse of the order on screen, so index 0 is the block to drop.
    /// </summary>
    readonly List<TicketResultItemBase> m_uiItems = [];

    [Wired]
    SceneObject m_scrollViewContent = null!;

    [Wired]
    ScrollView m_scrollRect = null!;
    CommonTextUI? m_almightyExp;
    CommonTextUI? m_otherExp;
    int m_trialCount = 1;

    /// <summary>Runs once for each block, when its last capsule has settled.</summary>
    public Action? OnFinished { get; set; }

    public void SetTotals(CommonTextUI almightyExp, CommonTextUI otherExp) =>
        (m_almightyExp, m_otherExp) = (almightyExp, otherExp);

    public void Add(ITicketResult result)
    {
        // The empty list is tested first, and one extra among the rewards is enough for the extra
        // block.
        var template = result.items switch
        {
            [] => m_noneItemPref,
            var rewards when rewards.Exists(TicketResultExItem.IsExtra) => m_exItemPref,
            _ => m_normalItemPref,
        };
        var block = Templates.Instantiate<TicketResultItemBase>(template, m_scrollViewContent);
        block.Object.MoveToFirstSibling();
        block.OnFinished = OnFinished;
        m_uiItems.Add(block);
        // The eleventh block pushes out the first, which leaves ten.
        if (m_uiItems.Count > MAX_ITEM)
        {
            m_uiItems[0].Object.Destroy();
            m_uiItems.RemoveAt(0);
        }
        // The number counts runs made, not blocks kept: the twelfth run is titled 12 though ten
        // blocks remain.
        block.SetParam(m_trialCount++, result, Object, m_almightyExp, m_otherExp);
        m_scrollRect.ScrollToStart();
    }

    [Template]
    static void Build(SceneObject root, TicketResultScrollView list)
    {
        root.Skin(Skins.Well).Children(Kit.ScrollColumn(out list.m_scrollRect, Theme.SmallGap).Fill(Theme.SmallGap));
        list.m_scrollViewContent = list.m_scrollRect.Content;
    }
}
