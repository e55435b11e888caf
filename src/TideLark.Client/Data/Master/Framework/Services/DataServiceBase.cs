namespace TideLark.Data.Master;

/// <summary>Base of the singletons that each keep the tables of one data domain and answer its lookups.</summary>
public abstract class DataServiceBase<T> : SingletonBase<T, SingletonDefaultPolicy>, IDataServiceNotifier
    where T : DataServiceBase<T>
{
    Status m_status;
    bool m_isRequesting;

    /// <summary>How far the service's tables have come.</summary>
    public enum Status
    {
        Empty,
        Loading,
        Valid,
    }

    public virtual bool IsRefreshComplete { get; protected set; }
    public int DataCount { get; private set; }
    public int CompleteDataCount { get; private set; }
    public bool IsEmpty => m_status == Status.Empty;
    public bool IsLoading => m_status == Status.Loading;
    public bool IsValid => m_status == Status.Valid;

    public virtual void Refresh() => Reload(OnRefresh);

    public virtual void Clear()
    {
        IsRefreshComplete = false;
        DataCount = 0;
        CompleteDataCount = 0;
        m_status = Status.Empty;
        OnClear();
    }

    protected override void OnAwaked() => Enabled = false;

    /// <summary>Requests the service's tables; a service that loads on demand keeps this default.</summary>
    protected virtual void OnRefresh() => OnRefreshComplete();

    protected virtual void OnClear() { }

    /// <summary>Clears the service, then has <paramref name="requestTables"/> ask for its tables.</summary>
    protected void Reload(Action requestTables)
    {
        Clear();
        m_status = Status.Loading;

        // A table that is answered at once must not complete the service before the others are asked for.
        m_isRequesting = true;
        try
        {
            requestTables();
        }
        finally
        {
            m_isRequesting = false;
        }
        CompleteIfAllArrived();
    }

    protected void OnRefreshComplete()
    {
        IsRefreshComplete = true;
        m_status =
            DataCount < 1 ? Status.Empty
            : CompleteDataCount < DataCount ? Status.Loading
            : Status.Valid;
    }

    /// <summary>Requests a table; a copy of <paramref name="dummyData"/> stands in for a file that is not on offer.</summary>
    protected void GetData<TTable>(Action<TTable> callback, DataSouceOption option, TTable? dummyData = null)
        where TTable : DataObjectBase, new()
    {
        DataCount++;
        DataManager.Instance.GetData(
            table =>
            {
                callback(table);
                CompleteDataCount++;
                CompleteIfAllArrived();
            },
            option,
            dummyData
        );
    }

    protected void GetMasterData<TTable>(URIMapper.EndpointType file, Action<TTable> callback, TTable? dummyData = null)
        where TTable : DataObjectBase, new() =>
        GetData(callback, new(DataSouceOption.DataType.MasterData, file), dummyData);

    protected void GetUserData<TTable>(URIMapper.EndpointType path, Action<TTable> callback, TTable? dummyData = null)
        where TTable : DataObjectBase, new() =>
        GetData(callback, new(DataSouceOption.DataType.UserData, path), dummyData);

    /// <summary>Replaces the first row with the entity's id, or appends the entity.</summary>
    protected static void GainEntity<TRow>(IList<TRow> list, TRow entity)
        where TRow : IItemEntity
    {
        if (IndexOf(list, entity.UniqueId) is { } index)
            list[index] = entity;
        else
            list.Add(entity);
    }

    protected static void GainEntity<TRow>(IList<TRow> list, IEnumerable<TRow>? entities)
        where TRow : IItemEntity
    {
        foreach (var entity in entities ?? [])
            GainEntity(list, entity);
    }

    protected static void UseEntity<TRow>(IList<TRow> list, int uniqueId, int num)
        where TRow : class, IItemEntity
    {
        if (IndexOf(list, uniqueId) is { } index)
            list[index].Num -= num;
    }

    static int? IndexOf<TRow>(IList<TRow> list, int uniqueId)
        where TRow : IItemEntity
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].UniqueId == uniqueId)
                return i;
        }
        return null;
    }

    void CompleteIfAllArrived()
    {
        if (!m_isRequesting && DataCount > 0 && CompleteDataCount == DataCount)
            OnRefreshComplete();
    }
}
