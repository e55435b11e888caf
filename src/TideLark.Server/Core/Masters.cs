using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Server;

/// <summary>One published set of master tables. Servers share them, so rows must never be changed.</summary>
public sealed class Masters
{
    const string Folder = "master";
    const int VersionLength = 12;

    static readonly JsonSerializerByProduct Serializer = new();
    static readonly ConcurrentDictionary<(string Folder, DateTime Written), Masters> Loaded = [];

    readonly SortedDictionary<string, TableFile> m_files;
    readonly ConcurrentDictionary<(Type, string?), object> m_tables = [];

    Masters(IDictionary<string, TableFile> files)
    {
        m_files = new(files, StringComparer.Ordinal);
        Version = Secrets.Hash(string.Concat(m_files.Select(file => file.Key + file.Value.Hash)))[..VersionLength];
    }

    public static Masters Empty { get; } = new(new Dictionary<string, TableFile>());

    /// <summary>Changes whenever a table does.</summary>
    public string Version { get; }

    /// <summary>The files as served, by file name.</summary>
    public IReadOnlyDictionary<string, TableFile> Files => m_files;

    public static Masters Load(string contentFolder)
    {
        var folder = new DirectoryInfo(Path.Combine(contentFolder, Folder));
        var files = folder.Exists ? folder.GetFiles("*" + MasterTables.Extension) : [];
        var written = files.Select(file => file.LastWriteTimeUtc).DefaultIfEmpty().Max();
        return Loaded.GetOrAdd((folder.FullName, written), _ =>
            new(files.ToDictionary(file => file.Name, file => new TableFile(File.ReadAllBytes(file.FullName))))
        );
    }

    /// <summary>A table, empty when it is not published.</summary>
    /// <param name="file">Needed only for a class that serves several files.</param>
    public T Get<T>(string? file = null)
        where T : DataObjectBase, new() =>
        (T)m_tables.GetOrAdd((typeof(T), file), key => Parse<T>(key.Item2 ?? MasterTables.FileOf<T>()));

    public int Global(GlobalDataId id) => Get<MasterGlobalData>().GetValue(id);

    /// <summary>These tables with one added or replaced.</summary>
    public Masters With<T>(T table, string? file = null)
        where T : DataObjectBase => WithJson(file ?? MasterTables.FileOf<T>(), Serializer.Serialize(table));

    public Masters WithJson(string file, string json)
    {
        var bytes = Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        return new(new Dictionary<string, TableFile>(m_files) { [file] = new(bytes) });
    }

    /// <summary>These tables with a changed copy of one.</summary>
    public Masters Edit<T>(Action<T> change, string? file = null)
        where T : DataObjectBase, new()
    {
        var copy = Parse<T>(file ?? MasterTables.FileOf<T>());
        change(copy);
        return With(copy, file);
    }

    T Parse<T>(string file)
        where T : DataObjectBase, new() =>
        m_files.TryGetValue(file, out var found) ? (T)Serializer.Parse(found.Json, typeof(T)) : new T();
}

/// <summary>A table as it is served: the Base64 of its JSON.</summary>
public sealed class TableFile(byte[] bytes)
{
    public byte[] Bytes => bytes;
    public string Hash { get; } = Convert.ToHexStringLower(SHA256.HashData(bytes));
    public string Json => Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(bytes)));
}
