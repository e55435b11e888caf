namespace TideLark.Engine;

/// <summary>The stand-ins for the crash, push and advertising services. They share one journal and send nothing.</summary>
public sealed class OutsideServices
{
    const int JournalLimit = 256;

    readonly Queue<ServiceCall> m_journal = [];

    public static OutsideServices Current => World.Current.Get<OutsideServices>();

    public CrashReportService CrashReports => new(this);
    public PushService Push => new(this);
    public AdMeasureService AdMeasure => new(this);

    /// <summary>The latest calls, oldest first. Keys and credentials are never written to it.</summary>
    public IReadOnlyCollection<ServiceCall> Journal => m_journal;

    internal void Record(string service, string operation, object? argument = null)
    {
        if (m_journal.Count == JournalLimit)
            m_journal.Dequeue();
        m_journal.Enqueue(new ServiceCall(service, operation, argument?.ToString() ?? ""));
    }
}

/// <summary>One thing an outside service was asked.</summary>
public sealed record ServiceCall(string Service, string Operation, string Argument);

/// <summary>What the game asks of a crash reporter.</summary>
public readonly struct CrashReportService(OutsideServices services)
{
    public const string Name = "CrashReports";

    public void Start(string apiKey, bool enabled) => services.Record(Name, nameof(Start), enabled);

    public void SetEnabled(bool enabled) => services.Record(Name, nameof(SetEnabled), enabled);

    public void IncludeScreenshots() => services.Record(Name, nameof(IncludeScreenshots));

    public void ForwardLog(string tag) => services.Record(Name, nameof(ForwardLog), tag);

    public void SetUserId(string id) => services.Record(Name, nameof(SetUserId), id);

    public void SetPaused(bool paused) => services.Record(Name, nameof(SetPaused), paused);
}

/// <summary>Which of the push service's back ends is meant.</summary>
public enum PushEnvironment
{
    Unknown,
    Development,
    Production,
}

/// <summary>What the game asks of a push service.</summary>
public readonly struct PushService(OutsideServices services)
{
    public const string Name = "Push";

    public void Start(string applicationId, string credential, PushEnvironment environment, bool advertisingInfo) =>
        services.Record(Name, nameof(Start), $"{applicationId} {environment} {advertisingInfo}");

    public void SilenceLog() => services.Record(Name, nameof(SilenceLog));

    public void RequestDeviceToken(string senderId) => services.Record(Name, nameof(RequestDeviceToken), senderId);

    /// <summary>Always null: nothing is registered anywhere.</summary>
    public string? GetDeviceToken()
    {
        services.Record(Name, nameof(GetDeviceToken));
        return null;
    }

    public void ClearBadge() => services.Record(Name, nameof(ClearBadge));
}

/// <summary>What the game asks of advertising measurement.</summary>
public readonly struct AdMeasureService(OutsideServices services)
{
    public const string Name = "AdMeasure";

    public void SendConversion(string argument) => services.Record(Name, nameof(SendConversion), argument);

    public void SendStartSession() => services.Record(Name, nameof(SendStartSession));

    public void SendPoint(int point) => services.Record(Name, nameof(SendPoint), point);
}
