using System.Collections.Concurrent;
using System.Text.Json;

namespace TideLark.Content;

/// <summary>Writes a world's files, remembering what each was made of so that the next build skips the unchanged.</summary>
sealed class WorldIndex
{
    static readonly string[] OwnFolders =
    [
        WorldFolder.BuiltInName,
        WorldFolder.MasterName,
        WorldFolder.AssetsName,
        WorldFolder.WebName,
    ];

    readonly string m_root;
    readonly Dictionary<string, Entry> m_earlier = [];
    readonly ConcurrentDictionary<string, Entry> m_files = [];

    public WorldIndex(string root)
    {
        m_root = root;
        if (!File.Exists(IndexPath))
            return;

        m_earlier = JsonSerializer
            .Deserialize<Entry[]>(File.ReadAllBytes(IndexPath))!
            .ToDictionary(entry => entry.Path);

        // A build that is cut short must not leave an index that vouches for files it has replaced.
        File.Delete(IndexPath);
    }

    string IndexPath => Path.Combine(m_root, "index.json");

    public IEnumerable<Entry> Under(string prefix) =>
        m_files
            .Values.Where(file => file.Path.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(file => file.Path, StringComparer.Ordinal);

    public void Write(string path, byte[] bytes) => Write(path, Files.Hash(bytes), () => bytes);

    public void Write(string path, string origin, Func<byte[]> make)
    {
        var file = new FileInfo(Path.Combine(m_root, path));
        if (
            m_earlier.GetValueOrDefault(path) is not { } entry
            || entry.Origin != origin
            || !file.Exists
            || file.Length != entry.Length
        )
        {
            var bytes = make();
            Files.WriteAtomically(file.FullName, bytes);
            entry = new(path, origin, Files.Hash(bytes), bytes.Length);
        }
        m_files[path] = entry;
    }

    /// <summary>Removes the files of the previous build that are no longer made, and stores the index.</summary>
    public void Finish()
    {
        foreach (var folder in OwnFolders)
            Directory.CreateDirectory(Path.Combine(m_root, folder));
        foreach (
            var path in m_earlier
                .Keys.Except(m_files.Keys)
                .Select(path => Path.Combine(m_root, path))
                .Where(File.Exists)
        )
            File.Delete(path);
        Files.WriteAtomically(IndexPath, JsonSerializer.SerializeToUtf8Bytes(Under("")));
    }

    /// <summary>A written file, with the hash of its ingredients and that of its bytes.</summary>
    public sealed record Entry(string Path, string Origin, string Hash, int Length);
}
