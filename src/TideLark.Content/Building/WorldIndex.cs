using System.Collections.Concurrent;
using System.Text.Json;

namespace TideLark.Content;

/// <summary>Writes a world's files, remembering what each was made of so that the next build skips the unchanged.</summary>
/// <remarks>
/// It also remembers each file's length and time of writing, as a cheap sign that nobody has touched the file since:
/// one whose signs differ is trusted only if its bytes still match their hash, and is written again otherwise.
/// </remarks>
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
        if (Load(root) is not { } earlier)
            return;

        m_earlier = earlier.DistinctBy(entry => entry.Path).ToDictionary(entry => entry.Path);
        // A build that is cut short must not leave an index that vouches for files it has replaced.
        File.Delete(IndexPath(root));
    }

    /// <summary>Whether every file of the last build is there, and untouched since it was written.</summary>
    public static bool Vouches(string root) =>
        Load(root) is { } entries
        && Array.TrueForAll(entries, entry => entry.IsUntouched(Path.Combine(root, entry.Path)));

    static Entry[]? Load(string root)
    {
        try
        {
            // A damaged index may still be JSON, of entries that name nothing.
            var entries = JsonSerializer.Deserialize<Entry[]>(File.ReadAllBytes(IndexPath(root)));
            return
                entries is not null
                && Array.TrueForAll(entries, entry => entry?.Path is not null && entry.Hash is not null)
                ? entries
                : null;
        }
        catch (Exception unusable)
            when (unusable is JsonException or FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    static string IndexPath(string root) => Path.Combine(root, "index.json");

    public IEnumerable<Entry> Under(string prefix) =>
        m_files
            .Values.Where(file => file.Path.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(file => file.Path, StringComparer.Ordinal);

    public void Write(string path, byte[] bytes) => Write(path, Files.Hash(bytes), () => bytes);

    public void Write(string path, string origin, Func<byte[]> make)
    {
        var file = Path.Combine(m_root, path);
        if (m_earlier.GetValueOrDefault(path) is not { } entry || entry.Origin != origin || !entry.IsSound(file))
        {
            var bytes = make();
            Files.WriteAtomically(file, bytes);
            entry = new(path, origin, Files.Hash(bytes), bytes.Length);
        }
        m_files[path] = entry with { Written = File.GetLastWriteTimeUtc(file).Ticks };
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
        Files.WriteAtomically(IndexPath(m_root), JsonSerializer.SerializeToUtf8Bytes(Under("")));
    }

    /// <summary>A written file, with the hash of its ingredients and that of its bytes, and when it was written.</summary>
    public sealed record Entry(string Path, string Origin, string Hash, int Length, long Written = 0)
    {
        public bool IsUntouched(string file) =>
            new FileInfo(file) is { Exists: true } found
            && found.Length == Length
            && found.LastWriteTimeUtc.Ticks == Written;

        public bool IsSound(string file) =>
            IsUntouched(file) || File.Exists(file) && Files.Hash(File.ReadAllBytes(file)) == Hash;
    }
}
