namespace TideLark.Engine;

/// <summary>Stands in for the device's local notifications: keeps the schedule and shows nothing.</summary>
public sealed class NotificationCentre
{
    readonly SortedDictionary<int, DeviceNotification> m_scheduled = [];

    public static NotificationCentre Current => World.Current.Get<NotificationCentre>();

    public IReadOnlyCollection<DeviceNotification> Scheduled => m_scheduled.Values;

    /// <summary>Replaces any notification of the same id.</summary>
    public void Schedule(DeviceNotification notification) => m_scheduled[notification.Id] = notification;

    public void Cancel(int id) => m_scheduled.Remove(id);

    public void CancelAll() => m_scheduled.Clear();
}

/// <summary>A notice to show after a delay.</summary>
public sealed record DeviceNotification(int Id, long DelayMilliseconds, string Title, string Message)
{
    /// <summary>Zero for a notice that shows once.</summary>
    public long RepeatMilliseconds { get; init; }
    public string Ticker { get; init; } = "";
    public bool Sound { get; init; }
    public bool Vibrate { get; init; }
    public bool Lights { get; init; }
    public string LargeIcon { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public int ColorRgb { get; init; }
    public int ExecuteMode { get; init; }

    /// <summary>What a tap on the notice opens.</summary>
    public string Target { get; init; } = "";
}
