using System.Text.Json;

namespace TideLark.Net;

/// <summary>What a deployment configures: the server environment and the cipher of the save files.</summary>
public sealed class ClientSettings
{
    public const string DefaultOrigin = "http://127.0.0.1:8470";

    static readonly JsonSerializerOptions s_json = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    public NetworkEnviromentEntity Environment { get; set; } = NetworkEnviromentEntity.CreateLocal(DefaultOrigin);

    /// <summary>The AES key of the register files. Changing it makes existing ones unreadable.</summary>
    public string CipherKey { get; set; } = "Qm7tLp3VxYc8Hw2N";
    public string CipherIV { get; set; } = "Tr8sEw5ZbN2gUk9D";

    public PlatformSettings Platform { get; set; } = new();

    /// <summary>Reads the file; a missing one is first written, with fresh secrets for a local server.</summary>
    public static ClientSettings LoadOrCreate(string path)
    {
        // Only a name that holds nothing is written: whatever stands there is read, and reported when it cannot be.
        if (!Path.Exists(path))
            new ClientSettings().Save(path);
        return Load(path);
    }

    /// <exception cref="InvalidDataException">The file cannot be read, is malformed or names an unsafe address.</exception>
    public static ClientSettings Load(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<ClientSettings>(File.ReadAllText(path), s_json)
                ?? throw new JsonException();
            settings.Environment.Check();
            return settings;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} is not a settings file (line {error.LineNumber + 1 ?? 1}).");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path} cannot be read: it must be a file that this user can read.", error);
        }
    }

    /// <summary>Writes the file, readable by its owner alone.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var draft = path + ".new";
        using (var file = new FileStream(draft, options))
            JsonSerializer.Serialize(file, this, s_json);
        File.Move(draft, path, overwrite: true);
    }
}
