/*
 * Narrows the finished spheres in two steps: Load fetches them, then ApplyFilter keeps the chosen
 * grades and cuts out one page for the getters to read. Load has to run first.
 */
namespace TideLark.Cards;

/// <summary>The finished spheres, those of them that pass the filter, and one page of these.</summary>
public sealed class SphereListDataSource : ListDataSource<MasterSphereDataEntity>
{
    List<MasterSphereDataEntity> m_filteredList = [],
        m_pageDataList = [];

    public void Load() => m_dataList = MasterSphereDataService.Instance.GetCompletedSphereDatas();

    public void ApplyFilter(int page, int count, int flag)
    {
        m_filteredList = m_dataList.FindAll(sphere =>
            (flag & SphereFilterFlag.Of((SphereColor)sphere.color_type)) != 0
        );
        // Pages count from zero: page 2 with a count of 18 skips 36 spheres and takes up to 18. A
        // page past the end comes out empty and doesn't throw.
        m_pageDataList = [.. m_filteredList.Skip(page * count).Take(count)];
    }

    public MasterSphereDataEntity GetPageData(int index) => m_pageDataList[index];

    public int PageDataCount() => m_pageDataList.Count;

    public int FilteredDataCount() => m_filteredList.Count;
}
