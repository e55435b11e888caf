using System.Text.Json;

namespace TideLark.Engine;

/// <summary>Turns the ways in which reading a missing or damaged file can fail into a value.</summary>
static class FileLoad
{
    const string FileScheme = "file://";

    public static bool IsFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException;

    public static (T? Value, string? Error) Try<T>(Func<T> load)
        where T : class
    {
        try
        {
            return (load(), null);
        }
        catch (Exception error) when (IsFailure(error))
        {
            return (null, error.Message);
        }
    }

    /// <summary>A path or "file://" address as a full path; relative ones lie in the built-in folder.</summary>
    public static string Locate(string path)
    {
        if (path.StartsWith(FileScheme, StringComparison.Ordinal))
            path = path[FileScheme.Length..];
        return path == "" || Path.IsPathRooted(path) ? path : Path.Combine(Application.BuiltInFolder, path);
    }

    public static byte[] Read(string fullPath) =>
        File.Exists(fullPath) ? File.ReadAllBytes(fullPath) : throw new FileNotFoundException($"No file {fullPath}.");
}
