namespace TideLark.Engine;

/// <summary>
/// An open file of named assets. A name is matched without regard to case; failing that, the stored name may
/// be given without its folders, its extension or both.
/// </summary>
public sealed class Bundle
{
    readonly Dictionary<string, BundleEntry> m_entries = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, object> m_loaded = [];
    BundleContents? m_contents;

    Bundle(Archive archive)
    {
        m_contents = new BundleContents(archive);
        var index = archive.ReadJson<List<BundleEntry>>(BundleEntry.IndexName);
        AssetNames = [.. index.Select(entry => entry.Name)];
        foreach (var entry in index)
            m_entries[entry.Name] = entry;
        foreach (var entry in index)
        {
            m_entries.TryAdd(Path.ChangeExtension(entry.Name, null), entry);
            m_entries.TryAdd(Path.GetFileName(entry.Name), entry);
            m_entries.TryAdd(Path.GetFileNameWithoutExtension(entry.Name), entry);
        }
    }

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>Why the latest <see cref="Load"/> of an asset that the bundle does hold gave nothing.</summary>
    public string? LastError { get; private set; }

    /// <exception cref="InvalidDataException">The bytes are no whole bundle.</exception>
    public static Bundle Read(byte[] bytes) => new(new Archive(bytes));

    /// <summary>Opens a path or a "file://" address; a relative path lies in the built-in folder.</summary>
    public static Loading<Bundle> Open(string path)
    {
        var file = FileLoad.Locate(path);
        return Open(() => FileLoad.Read(file));
    }

    public static Loading<Bundle> Open(byte[] bytes) => Open(() => bytes);

    public bool Contains(string name) => m_entries.ContainsKey(name);

    public AssetKind? KindOf(string name) => m_entries.GetValueOrDefault(name)?.Kind;

    public T? Load<T>(string name)
        where T : class => (T?)Load(name, typeof(T));

    /// <summary>
    /// The asset, the same object each time; null when it is absent, unreadable or no such type. A template is a
    /// draft to be copied.
    /// </summary>
    public object? Load(string name, Type type)
    {
        if (m_contents is null || !m_entries.TryGetValue(name, out var entry))
            return null;
        // A holder may have freed the picture on its own while the bundle stayed open.
        if (m_loaded.GetValueOrDefault(entry.Name) is not { } asset || asset is Sprite { Texture.IsReleased: true })
        {
            (var read, LastError) = FileLoad.Try(() => m_contents.Read(entry));
            if (read is null)
                return null;
            m_loaded[entry.Name] = asset = read;
        }
        return asset switch
        {
            _ when type.IsInstanceOfType(asset) => asset,
            Sprite sprite when type == typeof(Texture) => sprite.Texture,
            StoredFile file when type == typeof(string) => file.Text,
            StoredFile file when type == typeof(byte[]) => file.Bytes,
            _ => null,
        };
    }

    /// <summary>As <see cref="Load{T}"/>, handed over in the next frame.</summary>
    public Loading<T> LoadAsync<T>(string name)
        where T : class => HandOver(Load<T>(name), name, typeof(T));

    public Loading<object> LoadAsync(string name, Type type) => HandOver(Load(name, type), name, type);

    /// <summary>Every asset that loads as the type.</summary>
    public List<T> LoadAll<T>()
        where T : class => [.. AssetNames.Select(Load<T>).OfType<T>()];

    /// <summary>Closes the bundle. Unless what was taken is to be kept, its textures and meshes are freed too.</summary>
    public void Unload(bool keepTaken)
    {
        if (!keepTaken)
            m_contents?.Release();
        m_contents = null;
        m_loaded.Clear();
    }

    static Loading<T> HandOver<T>(T? asset, string name, Type type)
        where T : class => new(Task.FromResult((asset, asset is null ? $"No {type.Name} named \"{name}\"." : null)));

    static Loading<Bundle> Open(Func<byte[]> fetch) =>
        new(World.Current.Get<JobQueue>().Schedule(() => FileLoad.Try(() => Read(fetch()))));
}
