namespace TideLark.Platform;

/// <summary>How a deployment is registered with the outside services. The defaults only fit the local stand-ins.</summary>
public sealed class PlatformSettings
{
    public static PlatformSettings Current => World.Current.Get<ClientSettings>().Platform;

    /// <summary>Empty leaves the crash reporter off.</summary>
    public string CrashReportApiKey { get; set; } = Guid.Empty.ToString();
    public string CrashReportLogTag { get; set; } = "TideLark";
    public string PushApplicationId { get; set; } = "TideLarkLocal000";
    public string PushCredentialId { get; set; } = Guid.Empty.ToString("N");
    public string PushSenderId { get; set; } = "000000000000";
    public string NotificationPluginClass { get; set; } = "tidelark.LocalNotification";
    public string MainActivityClass { get; set; } = "tidelark.MainActivity";
    public string AchievementPrefix { get; set; } = "tidelark";
    public string TwitterOrigin { get; set; } = "https://twitter.com";
}
