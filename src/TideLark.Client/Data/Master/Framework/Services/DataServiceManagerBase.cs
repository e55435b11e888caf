namespace TideLark.Data.Master;

/// <summary>Base of the managers that refresh the data services in their object tree as one group.</summary>
public abstract class DataServiceManagerBase<T> : ManagerBase<T>
    where T : DataServiceManagerBase<T>
{
    protected IDataServiceNotifier[] m_services = [];

    public bool IsRefreshing { get; protected set; }
    public int ServiceCompleteCount { get; protected set; }
    public int ServiceCount => m_services.Length;
    public bool IsRefreshComplete => ServiceCount == ServiceCompleteCount;

    public override void Initialize()
    {
        IsRefreshing = false;
        ServiceCompleteCount = 0;
        InitializeComplete?.Invoke();
    }

    public override void Refresh()
    {
        if (IsRefreshing)
            return;
        IsRefreshing = true;
        StartTask(OnRefresh());
    }

    public override void SoftwareReset()
    {
        StopAllTasks();
        SoftwareResetComplete?.Invoke();
    }

    protected override void OnAwaked() =>
        m_services = Object.GetInterfacesOfComponentInChildren<IDataServiceNotifier>();

    /// <summary>One service at a time, so that few tables are being parsed at any moment.</summary>
    protected virtual IEnumerator<Wait> OnRefresh() => Run(DataServiceGroup.RefreshOneAtATime(m_services, Report));

    /// <summary>The routine for a group whose tables come from the server.</summary>
    protected IEnumerator<Wait> RefreshAllAtOnce() => Run(DataServiceGroup.RefreshAllAtOnce(m_services, Report));

    void Report(int completeCount) => ServiceCompleteCount = completeCount;

    IEnumerator<Wait> Run(IEnumerator<Wait> refresh)
    {
        while (refresh.MoveNext())
            yield return refresh.Current;
        Application.CollectGarbage(thorough: true);
        RefreshComplete?.Invoke();
        IsRefreshing = false;
    }
}
