namespace TideLark.Platform;

/// <summary>The game's glue to the crash reporter.</summary>
public static class CrashReportRapper
{
    static CrashReportService Service => OutsideServices.Current.CrashReports;

    public static void Init()
    {
        var settings = PlatformSettings.Current;
        if (settings.CrashReportApiKey.Length == 0)
            return;
        Service.Start(settings.CrashReportApiKey, enabled: true);
        Service.IncludeScreenshots();
        Service.ForwardLog(settings.CrashReportLogTag);
    }

    public static void SetEnable(bool enable) => Service.SetEnabled(enable);

    /// <summary>Reports leave the device, so the identifier must never be a credential.</summary>
    public static void SetUserId(string id) => Service.SetUserId(id);

    public static void Pause(bool flg) => Service.SetPaused(flg);
}
