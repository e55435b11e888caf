using System.Text;

namespace TideLark.Content;

/// <summary>Takes what a recipe makes. Files and pictures may be added from several threads at once.</summary>
public sealed class RecipeOutput
{
    readonly RecipeCache m_cache;
    readonly List<Product> m_products = [];
    readonly OrderedDictionary<string, List<object>> m_rows = [];

    internal RecipeOutput(RecipeCache cache) => m_cache = cache;

    /// <summary>Adds rows to the one table that holds their class. Rows keep their order; recipes follow by name.</summary>
    public void Rows<TRow>(params IEnumerable<TRow> rows)
        where TRow : class => Rows(TableFiles.Holding(typeof(TRow)), rows);

    /// <summary>Adds rows to a named table, such as "quest.json", for a row class that serves several.</summary>
    public void Rows<TRow>(string file, IEnumerable<TRow> rows)
        where TRow : class
    {
        TableFiles.Check(file, typeof(TRow));
        m_rows.TryAdd(file, []);
        m_rows[file].AddRange(rows);
    }

    /// <summary>Adds a text that is computed; written ones belong in Texts/.</summary>
    public void Text(string key, string text) => Rows(new MasterTextDataEntity { id = key, text = text });

    /// <summary>Puts a picture where the client's sprite loader looks for one of this kind and name.</summary>
    public void Picture(PictureKind kind, string name, byte[] file)
    {
        var (folder, bundle) = SpriteLocation.Of(kind, name);
        Picture(folder, bundle, name, file);
    }

    /// <summary>Adds a picture to a bundle, to which other recipes may add too.</summary>
    public void Picture(
        string folder,
        string bundle,
        string name,
        byte[] file,
        DownloadClass download = DownloadClass.Initial
    ) => Add(ProductKind.BundledPicture, AssetPath($"{folder}/{bundle}"), file, name, download);

    /// <summary>Adds a text asset, such as a script, to a bundle to which other recipes may add too.</summary>
    public void TextAsset(string folder, string bundle, string name, string text) =>
        Add(ProductKind.BundledBytes, AssetPath($"{folder}/{bundle}"), Encoding.UTF8.GetBytes(text), name);

    /// <summary>Adds a whole bundle; its folder's manifest follows by itself.</summary>
    /// <param name="needs">The bundles of the same folder that must be opened first.</param>
    public void Bundle(
        string folder,
        string bundle,
        BundleWriter contents,
        DownloadClass download = DownloadClass.Initial,
        string[]? needs = null
    ) => Add(ProductKind.File, AssetPath($"{folder}/{bundle}"), contents.ToBytes(), "", download, needs);

    /// <summary>Adds a sound bank or movie under its whole name, such as "Sound/BGM/harbour.acb" or "Movie/Opening.usm".</summary>
    public void Download(string name, byte[] file, DownloadClass download = DownloadClass.Initial) =>
        Add(ProductKind.File, AssetPath(name), file, "", download);

    /// <summary>Adds a file that the client has before any download.</summary>
    public void BuiltIn(string name, byte[] file) => Add(ProductKind.File, $"{WorldFolder.BuiltInName}/{name}", file);

    /// <summary>Adds a file to the web host.</summary>
    public void Page(string path, byte[] file) => Add(ProductKind.File, $"{WorldFolder.WebName}/{path}", file);

    public void Page(string path, string html) => Page(path, Encoding.UTF8.GetBytes(html));

    internal List<Product> Finish()
    {
        foreach (var (file, rows) in m_rows.Where(table => table.Value.Count > 0))
            Add(ProductKind.Rows, $"{WorldFolder.MasterName}/{file}", TableFiles.Serialize(rows));
        return
        [
            .. m_products
                .OrderBy(made => made.Path, StringComparer.Ordinal)
                .ThenBy(made => made.Name, StringComparer.Ordinal),
        ];
    }

    static string AssetPath(string name) => $"{WorldFolder.AssetsName}/{name}";

    void Add(
        ProductKind kind,
        string path,
        byte[] bytes,
        string name = "",
        DownloadClass download = DownloadClass.Initial,
        string[]? needs = null
    )
    {
        if (path.Split('/').Any(segment => segment is "" or "." or ".."))
            throw new ArgumentException($"\"{path}\" is no file name.");

        var product = new Product(kind, path, m_cache.Put(bytes), name, download, needs ?? []);
        lock (m_products)
            m_products.Add(product);
    }
}
