/*
 * Passes on readings from DeviceInfo.Current and text to and from the clipboard. Nothing is stored
 * here, so each access reads the source again and two accesses can differ. Every byte count feeds
 * a chain of float properties, each multiplying the one before it by 1/1024, so a change to a KB
 * property carries through to its MB and GB ones.
 */
namespace TideLark.App;

/// <summary>Facts about the device: memory, storage, graphics and identity; and its clipboard.</summary>
public static class DeviceHelper
{
    /// <summary>The factor from one unit of size to the next larger one.</summary>
    public const float CONST_CALC = 1f / 1024f;

    // Sizes in bytes are 64-bit: a device with 4 GiB or more would otherwise report its memory cut short.
    public static long UsedMemorySize => Device.UsedMemory;
    /// <summary>
    /// For 4,294,967,296 bytes the chain gives 4,194,304 KB, 4,096 MB and 4 GB. Converting a large
    /// long to float rounds it to about seven digits, so use the byte property where exact amounts
    /// matter.
    /// </summary>
    public static float UsedMemorySizeKB => UsedMemorySize * CONST_CALC;
    public static float UsedMemorySizeMB => UsedMemorySizeKB * CONST_CALC;
    public static float UsedMemorySizeGB => UsedMemorySizeMB * CONST_CALC;

    public static long FreeMemorySize => Device.FreeMemory;
    public static float FreeMemorySizeKB => FreeMemorySize * CONST_CALC;
    public static float FreeMemorySizeMB => FreeMemorySizeKB * CONST_CALC;
    public static float FreeMemorySizeGB => FreeMemorySizeMB * CONST_CALC;

    /// <summary>
    /// A reading of its own, not the sum of used and free memory.
    /// </summary>
    public static long TotalMemorySize => Device.TotalMemory;
    public static float TotalMemorySizeKB => TotalMemorySize * CONST_CALC;
    public static float TotalMemorySizeMB => TotalMemorySizeKB * CONST_CALC;
    public static float TotalMemorySizeGB => TotalMemorySizeMB * CONST_CALC;

    public static long TotalStrageSize => Device.TotalStorage;
    public static float TotalStrageSizeKB => TotalStrageSize * CONST_CALC;
    public static float TotalStrageSizeMB => TotalStrageSizeKB * CONST_CALC;
    public static float TotalStrageSizeGB => TotalStrageSizeMB * CONST_CALC;

    public static long AvailbaleStrageSize => Device.AvailableStorage;
    public static float AvailbaleStrageSizeKB => AvailbaleStrageSize * CONST_CALC;
    public static float AvailbaleStrageSizeMB => AvailbaleStrageSizeKB * CONST_CALC;
    public static float AvailbaleStrageSizeGB => AvailbaleStrageSizeMB * CONST_CALC;

    public static string Platform => Device.Platform;
    public static string deviceModel => Device.Model;
    public static string deviceName => Device.Name;
    public static string operatingSystem => Device.OperatingSystem;
    /// <summary>
    /// In megabytes, with the fraction cut off by the cast: 1,611,137,024 bytes are 1,536.5 MB and
    /// give 1536.
    /// </summary>
    public static int systemMemorySize => (int)TotalMemorySizeMB;
    public static string graphicsDeviceName => Device.Graphics.Name;
    public static string graphicsDeviceType => Device.Graphics.Type;
    public static string graphicsDeviceVendor => Device.Graphics.Vendor;
    public static string graphicsDeviceVersion => Device.Graphics.Version;
    /// <summary>
    /// Already in megabytes at the source, unlike the memory sizes above, so it must not be scaled
    /// again.
    /// </summary>
    public static int graphicsMemorySize => Device.Graphics.MemoryMegabytes;
    public static int graphicsShaderLevel => Device.Graphics.ShaderLevel;
    public static int maxTextureSize => Device.Graphics.MaxTextureSize;
    public static int supportedRenderTargetCount => Device.Graphics.RenderTargetCount;

    public static string AndroidId => Device.Id;
    /// <summary>
    /// The same value as AndroidId; a change to one changes both.
    /// </summary>
    public static string CustomIdentificationId => AndroidId;

    public static string ClipBoard
    {
        get => Clipboard.Text;
        set => Clipboard.Text = value;
    }

    static DeviceInfo Device => DeviceInfo.Current;

    /// <summary>Does nothing: this platform has no device backup to keep a file out of.</summary>
    public static void SetNoBackupFlag(string path) { }

    /// <inheritdoc cref="SetNoBackupFlag"/>
    public static void ResetNoBackupFlag(string path) { }
}
