namespace TideLark.UI;

/// <summary>Records in a list, with hooks for loading and filtering them.</summary>
public class ListDataSource<T>
{
    /// <summary>Null after <see cref="UnloadData"/>, when only counting and searching are allowed.</summary>
    protected List<T> m_dataList = [];

    public virtual int Count => m_dataList?.Count ?? 0;
    public virtual int DispCellCount => Count;

    public virtual void LoadData() { }

    public virtual void UnloadData() => m_dataList = null!;

    public virtual T GetData(int index) => m_dataList[index];

    /// <summary>A binary search: the list must be in its records' default order.</summary>
    public virtual int GetIndexFromData(T data) => m_dataList?.BinarySearch(data) ?? -1;

    public virtual void ApplyDispFilter() { }

    public virtual T GetDispCellData(int index) => GetData(index);

    public virtual void AddData(T data) => m_dataList.Add(data);

    public virtual void AddListData(IEnumerable<T> list) => m_dataList.AddRange(list);

    public virtual void RemoveData(T data) => m_dataList.Remove(data);

    public virtual void RemoveDataAtIndex(int index) => m_dataList.RemoveAt(index);
}
