namespace TideLark.App;

/// <summary>The contract of a manager: three operations, each finished by invoking its callback.</summary>
public interface IStatusNotifier
{
    Action? InitializeComplete { get; set; }
    Action? RefreshComplete { get; set; }
    Action? SoftwareResetComplete { get; set; }

    /// <summary>Sets the manager up.</summary>
    void Initialize();

    /// <summary>Reloads the manager's data.</summary>
    void Refresh();

    /// <summary>Stops the manager's work and drops the state of the running game.</summary>
    void SoftwareReset();
}
