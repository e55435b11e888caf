/*
 * Collects the services below its object on creation, then refreshes them together in a task that
 * keeps ServiceCompleteCount up to date. A second Refresh during a run is ignored. With no
 * services, IsRefreshComplete is true from the start, since both counts are zero.
 */
namespace TideLark.Data.Master;

/// <summary>Refreshes the data services in its object tree all at once, without being a singleton.</summary>
public sealed class DataServiceManager : Component, IStatusNotifier
{
    IDataServiceNotifier[] m_services = [];

    public Action? InitializeComplete { get; set; }
    public Action? RefreshComplete { get; set; }
    public Action? SoftwareResetComplete { get; set; }
    public bool IsRefreshing { get; private set; }
    public int ServiceCompleteCount { get; private set; }
    public int ServiceCount => m_services.Length;
    public bool IsRefreshComplete => ServiceCount == ServiceCompleteCount;

    public void Initialize()
    {
        IsRefreshing = false;
        InitializeComplete?.Invoke();
    }

    public void Refresh()
    {
        if (IsRefreshing)
            return;
        IsRefreshing = true;
        StartTask(OnRefresh());
    }

    public void SoftwareReset()
    {
        // A stopped task never reaches the line that clears IsRefreshing, so Initialize must run
        // before Refresh works again.
        StopAllTasks();
        SoftwareResetComplete?.Invoke();
    }

    protected override void Created() => m_services = Object.GetInterfacesOfComponentInChildren<IDataServiceNotifier>();

    IEnumerator<Wait> OnRefresh()
    {
        var refresh = DataServiceGroup.RefreshAllAtOnce(m_services, count => ServiceCompleteCount = count);
        while (refresh.MoveNext())
            yield return refresh.Current;
        // The flag is still set during this callback, so a Refresh called from it returns without
        // effect.
        RefreshComplete?.Invoke();
        IsRefreshing = false;
    }
}
