namespace TideLark.App;

/// <summary>Facts about the device.</summary>
// Pending: everything that the requests do not send.
public static class DeviceHelper
{
    public static string deviceModel => DeviceInfo.Current.Model;
    public static string operatingSystem => DeviceInfo.Current.OperatingSystem;
    public static string CustomIdentificationId => DeviceInfo.Current.Id;
}
