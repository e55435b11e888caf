using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>Facts about the machine. The texts are ASCII, because they travel in a request header.</summary>
public sealed class DeviceInfo
{
    const string IdFileName = "device-id";

    string? m_id;

    public static DeviceInfo Current => World.Current.Get<DeviceInfo>();

    public string Platform { get; } =
        System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public string Model { get; } = $"Desktop {RuntimeInformation.OSArchitecture}";
    public string Name => Ascii(Environment.MachineName);
    public string OperatingSystem { get; } = Ascii(RuntimeInformation.OSDescription);

    /// <summary>Set by a host that draws.</summary>
    public GraphicsInfo Graphics { get; set; } = GraphicsInfo.None;

    /// <summary>A random identifier, made on first use and kept in the data folder.</summary>
    public string Id => m_id ??= LoadId();

    public long TotalMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
    public long UsedMemory => Environment.WorkingSet;
    public long FreeMemory => Math.Max(0, TotalMemory - Math.Max(UsedMemory, GC.GetGCMemoryInfo().MemoryLoadBytes));

    public long TotalStorage => DataDrive.TotalSize;
    public long AvailableStorage => Math.Min(StorageLimit, DataDrive.AvailableFreeSpace);

    /// <summary>Caps <see cref="AvailableStorage"/>, so that a full disk can be tried out.</summary>
    public long StorageLimit { get; set; } = long.MaxValue;

    static DriveInfo DataDrive => new(Directory.CreateDirectory(Application.DataFolder).FullName);

    static string Ascii(string text) => string.Concat(text.Where(letter => char.IsBetween(letter, ' ', '~')));

    static string LoadId()
    {
        var path = Path.Combine(Directory.CreateDirectory(Application.DataFolder).FullName, IdFileName);
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var id))
        {
            id = Guid.NewGuid();
            File.WriteAllText(path, id.ToString("N"));
        }
        return id.ToString("N");
    }
}

/// <summary>What the host draws with.</summary>
public sealed record GraphicsInfo(
    string Name,
    string Type,
    string Vendor,
    string Version,
    int MemoryMegabytes,
    int ShaderLevel,
    int MaxTextureSize,
    int RenderTargetCount
)
{
    public static GraphicsInfo None { get; } = new("None", "None", "None", "0", 0, 0, 0, 0);
}
