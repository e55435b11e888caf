using System.Globalization;

namespace TideLark.Assets;

/// <summary>Knows where the client keeps its files on the device; every folder path ends with "/".</summary>
public static partial class FileUtil
{
    public const string PJ_ROOT = "tide_lark";
    public const string DownloadDirectory = "Download/";
    public const string PlatformSuffix = "Android";

    /// <summary>The media folders under the platform folder.</summary>
    public enum FileType
    {
        Sound,
        BGM,
        SE,
        Voice,
        Movie,
    }

    // Derived on every call, so no manager depends on being initialised after another.
    static string ProductPath => $"{Application.DataFolder}/{PJ_ROOT}/";

    /// <summary>Creates the download, master and user folders; the downloader makes the platform folder as it needs.</summary>
    public static void Initialize()
    {
        Directory.CreateDirectory(GetMasterDataPath());
        Directory.CreateDirectory(SaveDataRootPath());
    }

    public static string GetDownloadRootPath() => ProductPath + DownloadDirectory;

    public static string GetMasterDataPath() => GetDownloadRootPath() + "master/";

    public static string GetDownloadPlatformPath() => GetDownloadRootPath() + PlatformSuffix + "/";

    public static string SaveDataRootPath() => ProductPath + "user/";

    public static string MakeSaveDataPath(string fileName) => SaveDataRootPath() + fileName + ".dat";

    public static string GetSuffix(FileType type) =>
        type switch
        {
            FileType.Sound => "Sound",
            FileType.BGM => "Sound/BGM",
            FileType.SE => "Sound/SE",
            FileType.Voice => "Sound/Voice",
            FileType.Movie => "Movie",
            _ => "",
        };

    /// <summary>The media folder followed by the pieces, with nothing between them.</summary>
    public static string GetDownloadPath(FileType type, params IEnumerable<string> pieces) =>
        GetDownloadPlatformPath() + GetSuffix(type) + "/" + string.Concat(pieces);

    public static string CreateCachePath(MasterResourceDataEntity resource) =>
        (resource.IsMaster ? GetMasterDataPath() : GetDownloadPlatformPath()) + resource.n;

    public static string IntToCharaId(int id) => id.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>Whether a name from outside can be appended to a folder without leading out of it.</summary>
    public static bool IsPlainFileName(string? name) =>
        name is not (null or "" or "." or "..")
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    /// <summary>Whether a "/"-separated name from outside names something below the folder it is appended to.</summary>
    public static bool StaysInFolder(string? name) =>
        name is not null
        && name.AsSpan().IndexOfAny('\\', ':', '\0') < 0
        && Array.TrueForAll(name.Split('/'), segment => segment.TrimEnd('.', ' ') != "");

    /// <summary>Whether a row's local file exists with exactly the listed size.</summary>
    public static bool IsPresent(MasterResourceDataEntity resource) =>
        new FileInfo(CreateCachePath(resource)) is { Exists: true } file && file.Length == resource.l;
}
