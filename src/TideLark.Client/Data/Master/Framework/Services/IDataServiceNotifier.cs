namespace TideLark.Data.Master;

/// <summary>What a service manager sees of a data service.</summary>
public interface IDataServiceNotifier
{
    bool IsRefreshComplete { get; }

    void Refresh();
    void Clear();
}
