namespace TideLark.App;

/// <summary>A manager that outlives levels and, unless it overrides an operation, completes it at once.</summary>
public abstract class ManagerBase<T> : SingletonBase<T, SingletonDontDestroyPolicy>, IStatusNotifier
    where T : ManagerBase<T>
{
    public Action? InitializeComplete { get; set; }
    public Action? RefreshComplete { get; set; }
    public Action? SoftwareResetComplete { get; set; }

    public virtual void Initialize() => InitializeComplete?.Invoke();

    public virtual void Refresh() => RefreshComplete?.Invoke();

    public virtual void SoftwareReset() => SoftwareResetComplete?.Invoke();
}
