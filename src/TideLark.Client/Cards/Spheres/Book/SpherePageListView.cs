/*
 * Shows the filtered spheres in 18 cells that are reused from page to page. LoadData fetches the
 * spheres, makes the cells and calls ChangePage, which filters, refills the cells, updates the
 * page number and the empty notice, and selects the first cell. NextPage, PrevPage and ChangeData
 * go through ChangePage too. The mask isn't kept here, so callers pass it each time. ClickCallback
 * has to be set before LoadData, or the first selection goes unheard.
 */
namespace TideLark.Cards;

/// <summary>One page of the sphere book, with one cell selected.</summary>
public sealed class SpherePageListView : Component
{
    const int m_maxCount = 18;
    const int Columns = 6;

    readonly SphereListDataSource m_dataSource = new();
    readonly List<SpherePictureBookItemView> m_itemViewList = [];

    [Wired]
    SceneObject m_contents = null!;

    [Wired]
    CommonTextUI m_textPageNum = null!;

    /// <summary>Says, over a page of no cells, that no sphere is of the grades chosen.</summary>
    [Wired]
    SceneObject m_emptyNotice = null!;
    int m_currentPage,
        m_selectedId;
    Action<int>? m_clickCallback;

    /// <summary>Hears the id of the sphere selected.</summary>
    public Action<int>? ClickCallback
    {
        set => m_clickCallback = value;
    }
    public IReadOnlyList<SpherePictureBookItemView> ItemViewList => m_itemViewList;
    /// <summary>
    /// Rounds up: 18 spheres give (18 + 17) / 18 = 1 page, 19 give 2, and none give 0.
    /// </summary>
    public int TotalPage => (m_dataSource.FilteredDataCount() + m_maxCount - 1) / m_maxCount;
    public bool IsEmpty => m_dataSource.FilteredDataCount() == 0;
    public bool HasNextPage => m_currentPage + 1 < TotalPage;
    public bool HasPrevPage => m_currentPage > 0;

    public void Open() => Object.SetActive(true);

    public void LoadData(int flag)
    {
        m_dataSource.Load();
        // Loading again adds no cells once there are 18, and stays on the current page.
        while (m_itemViewList.Count < m_maxCount)
        {
            var cell = Templates.Instantiate<SpherePictureBookItemView>(m_contents);
            cell.ClickCallback = Select;
            m_itemViewList.Add(cell);
        }
        ChangePage(m_currentPage, flag);
    }

    /// <summary>
    /// Goes back to the first page, since a new mask may leave fewer pages than the current page
    /// number.
    /// </summary>
    public void ChangeData(int flag) => ChangePage(0, flag);

    public void ChangePage(int page, int flag)
    {
        m_currentPage = page;
        m_dataSource.ApplyFilter(page, m_maxCount, flag);
        for (var index = 0; index < m_itemViewList.Count; index++)
            RefreshCell(m_itemViewList[index], index);
        m_emptyNotice.SetActive(IsEmpty);
        m_textPageNum.Text = MasterTextDataService.Instance.Format("COMMON_LEVEL_VALUE", page + 1, TotalPage);
        // The pattern selects nothing while no cells have been made, that is, before LoadData.
        if (m_itemViewList is [var first, ..])
            Select(first.Id);
    }

    public void NextPage(int flag)
    {
        // The page count comes from the last filtering, so this test fits only if the mask passed
        // in is the one applied then.
        if (HasNextPage)
            ChangePage(m_currentPage + 1, flag);
    }

    public void PrevPage(int flag)
    {
        if (HasPrevPage)
            ChangePage(m_currentPage - 1, flag);
    }

    [Template]
    static void Build(SceneObject root, SpherePageListView list) =>
        root.Children(
            Kit.Image(Skins.Well)
                .Fill(0, 0, 0, 80)
                .Children(
                    Kit.Grid(Columns, SpherePictureBookItemView.CellSize, Theme.SmallGap)
                        .Align(Anchor.TopLeft)
                        .As(out list.m_contents)
                        .Fill(12),
                    Kit.EmptyNotice(Glyph.Filter, "SPHERE_PICTURE_BOOK_EMPTY").As(out list.m_emptyNotice)
                ),
            Kit.Number(out list.m_textPageNum).Size(120, 64).At(Anchor.Bottom)
        );

    void RefreshCell(SpherePictureBookItemView cell, int index)
    {
        // Cells beyond the page's end are hidden: with 20 spheres, the second page shows 2 cells
        // and hides 16.
        cell.Object.SetActive(index < m_dataSource.PageDataCount());
        if (!cell.Object.ActiveSelf)
            return;
        // Set before SetParams, which loads the icon by this id.
        cell.Id = m_dataSource.GetPageData(index).id;
        if (UserSphereDataService.Instance.GetSphere(cell.Id) is { } stack)
            cell.SetParams(ItemType.Sphere, stack.num);
        else
            cell.SetLock();
    }

    void Select(int sphereId)
    {
        m_selectedId = sphereId;
        m_clickCallback?.Invoke(sphereId);
        // Goes through all the cells, so the one selected before loses its highlight in the same
        // pass.
        m_itemViewList.ForEach(cell => cell.SetSelected(cell.Id == m_selectedId));
    }
}
