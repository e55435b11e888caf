/*
 * Shows the presents of one tab, or the history, as a scrolling list, with a notice in its place
 * when there are none. SetScrollList hands the presents to the scroll, which stores them,
 * refreshes its rows and recomputes its size. Bind, hooked to OnItemRefresh, then fills a row from
 * the stored array by the row's index, or hides it.
 */
namespace TideLark.Rewards;

/// <summary>The list of one tab of the present box, in the box or in the history.</summary>
public sealed class PresentBoxListParts : Component
{
    public const float Width = PresentBoxListScrollable.Width;

    /// <summary>Its height at 16:9; it fills its parent, which a taller window makes higher.</summary>
    public const float Height = 4 * PresentBoxListScrollable.Height;

    [Wired]
    PresentBoxListScroll m_rankingScroll = null!;

    [Wired]
    SceneObject m_emptyNotice = null!;

    /// <summary>The recess that the rows lie in; an empty tab's notice stands in its place.</summary>
    [Wired]
    SceneObject m_ground = null!;

    [Wired]
    CommonTextUI m_emptyText = null!;

    public PresentBoxListScroll Scroll => m_rankingScroll;

    public void SetScrollList(List<UserPresentData> presents, int tab, bool isPresentList)
    {
        m_rankingScroll.SetListInfo(presents, tab, isPresentList);
        // The notice and the recess are opposites: no presents shows the first, one or more the
        // second.
        m_emptyNotice.SetActive(presents.Count == 0);
        m_ground.SetActive(presents.Count > 0);
        m_emptyText.LabelId = isPresentList ? "PRESENT_BOX_EMPTY" : "PRESENT_BOX_HISTORY_EMPTY";
    }

    [Template]
    static void Build(SceneObject root, PresentBoxListParts parts) =>
        root.Fill()
            .Children(
                Kit.Image(Skins.Well).Fill().Hidden().With<ClearOfFooter>().As(out parts.m_ground),
                Kit.ListGrid(out parts.m_rankingScroll, Templates.Draft(nameof(PresentBoxListScrollable))).Fill(),
                Kit.EmptyNotice(Glyph.Gift, out parts.m_emptyText, "PRESENT_BOX_EMPTY")
                    .Fill()
                    .As(out parts.m_emptyNotice)
            );
}

/// <summary>The recycling list inside a tab's list.</summary>
public sealed class PresentBoxListScroll : IInfiniteScrollUI<PresentBoxListScrollable>
{
    (int No, UserPresentData Present)[]? m_presentListData;
    bool m_isPresentList;
    int m_indexTab;

    /// <summary>
    /// Builds a new list at each read, empty until SetListInfo has run.
    /// </summary>
    public IReadOnlyList<UserPresentData> Presents => m_presentListData?.Select(pair => pair.Present).ToList() ?? [];

    public void SetListInfo(List<UserPresentData> presents, int tab, bool isPresentList)
    {
        (m_isPresentList, m_indexTab) = (isPresentList, tab);
        // A snapshot: adding to or removing from the caller's list changes no row until this
        // method runs again. It must be stored before Refresh and UpdateScrollSize, since Bind and
        // GetItemLength read it.
        m_presentListData = [.. presents.Select(present => (present.present_no, present))];
        Refresh();
        UpdateScrollSize();
    }

    public override int GetItemLength() => m_presentListData?.Length ?? 0;

    public override Vector2 GetScrollDistance(PresentBoxListScrollable itemBase)
    {
        var row = itemBase.Object.Rect;
        // Ten rows of height 124 in one column give 1240. The floor of 1 keeps a CountX of 0 from
        // dividing by zero.
        return new(row.Width, row.Height * GetItemLength() / Math.Max(1, CountX));
    }

    protected override void Created() => OnItemRefresh += Bind;

    void Bind(PresentBoxListScrollable row)
    {
        // A missing array counts as length 0, so an index of 0 or more stops here and the array is
        // not read while null.
        if (!IsWithinRange(row) || row.IndexItem >= GetItemLength())
        {
            row.Object.SetActive(false);
            return;
        }
        row.RefreshListItem(m_presentListData![row.IndexItem].Present, m_indexTab, m_isPresentList);
        row.Object.SetActive(true);
    }
}
