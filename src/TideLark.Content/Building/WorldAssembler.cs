/*
 * Turns the products of the recipes into the files of a world. Products that share a path become
 * one file, and each write goes through the shared index, which skips what has not changed. The
 * steps build on each other: the resource list is read from the index once bundles and manifests
 * are in it, and the data version is hashed from the tables once the resource list is among them.
 * Finishing the index comes last, as it deletes whatever this build did not write.
 */
using System.Text;

namespace TideLark.Content;

/// <summary>Merges products into a world's files, and adds the manifests, the resource list and the data version.</summary>
sealed class WorldAssembler(WorldFolder world, RecipeCache cache)
{
    const string AssetsPrefix = WorldFolder.AssetsName + "/";
    const string MasterPrefix = WorldFolder.MasterName + "/";
    const string BundleFolderPrefix = AssetsPrefix + "single_";
    /// <summary>
    /// Shortens hashes to their first 16 characters, both for the data version and for the resource
    /// list.
    /// </summary>
    const int VersionLength = 16;

    static readonly string TextFile = MasterTables.FileOf<MasterTextData>();
    static readonly string ResourceListFile = MasterTables.FileOf<MasterResourceData>();

    readonly WorldIndex m_index = new(world.Root);

    public void Assemble(List<Product> products)
    {
        var byPath = products.ToLookup(product => product.Path);
        var files = byPath.Where(parts => parts.First().Kind != ProductKind.Rows).ToList();
        // Paths are distinct after grouping, so no two threads write the same file. Merge runs
        // only if the index finds the file changed or missing.
        Parallel.ForEach(files, parts => m_index.Write(parts.Key, Origin(parts), () => Merge([.. parts])));
        WriteManifests(files);
        // Goes through the known tables rather than the products, so a table without rows is still
        // written, with an empty list.
        Parallel.ForEach(MasterTables.All.Keys.Except([ResourceListFile]), file =>
            WriteTable(file, byPath[MasterPrefix + file])
        );
        WriteBuiltInTexts(byPath[MasterPrefix + TextFile]);
        WriteResourceList(byPath);

        // Asset hashes stand in the resource list, itself a table, so a changed asset changes the
        // version too. Built-in and web files do not count.
        var version = Files.Hash(m_index.Under(MasterPrefix).Select(file => file.Hash))[..VersionLength];
        m_index.Write(WorldFolder.DataVersionName, Encoding.ASCII.GetBytes(version));
        m_index.Finish();
    }

    /// <summary>
    /// Download and Needs are left out because they affect only the resource list and the
    /// manifests, not the file's own bytes.
    /// </summary>
    static string Origin(IEnumerable<Product> parts) =>
        Files.Hash([$"{BundleWriter.FormatVersion}", .. parts.Select(part => $"{part.Kind} {part.Name} {part.Hash}")]);

    byte[] Merge(Product[] parts)
    {
        // Only a lone whole file passes through as it is. A lone picture still needs a bundle
        // around it, and a whole file that shares its path reaches the throw below.
        if (parts is [{ Kind: ProductKind.File } whole])
            return cache.Read(whole);

        var bundle = new BundleWriter();
        foreach (var part in parts)
        {
            _ = part.Kind switch
            {
                ProductKind.BundledPicture => bundle.AddPicture(part.Name, cache.Read(part)),
                ProductKind.BundledBytes => bundle.AddBytes(part.Name, cache.Read(part)),
                _ => throw new InvalidOperationException($"\"{part.Path}\" is made more than once."),
            };
        }
        return bundle.ToBytes();
    }

    void WriteManifests(List<IGrouping<string, Product>> files)
    {
        // "assets/single_a/b/c" splits into the folder "single_a" and the bundle "b/c". The first
        // part's needs suffice, since pictures and text assets added to a shared bundle carry
        // none.
        var bundles = files
            .Where(parts => parts.Key.StartsWith(BundleFolderPrefix, StringComparison.Ordinal))
            .Select(parts => (Names: parts.Key[AssetsPrefix.Length..].Split('/', 2), parts.First().Needs));
        foreach (var folder in bundles.GroupBy(bundle => bundle.Names[0]))
        {
            var manifest = new BundleManifest();
            foreach (var (names, needs) in folder)
                manifest.Add(names[1], needs);
            // The manifest bears its folder's name, as in "assets/single_a/single_a", and so
            // enters the resource list like any other asset.
            m_index.Write($"{AssetsPrefix}{folder.Key}/{folder.Key}", manifest.ToBytes());
        }
    }

    void WriteTable(string file, IEnumerable<Product> runs) =>
        m_index.Write(MasterPrefix + file, Origin(runs), () => TableFiles.AsServed(Join(runs)));

    /// <summary>
    /// The same texts as in the master table, but as plain JSON without the Base64.
    /// </summary>
    void WriteBuiltInTexts(IEnumerable<Product> runs) =>
        m_index.Write($"{WorldFolder.BuiltInName}/{TextFile}", Origin(runs), () => Join(runs));

    byte[] Join(IEnumerable<Product> runs) => TableFiles.Join(runs.Select(cache.Read));

    void WriteResourceList(ILookup<string, Product> byPath)
    {
        // A bundle takes the lowest download class among its parts. Manifests come from no
        // product, so their lookup is empty and they count as Initial.
        var rows = m_index
            .Under(AssetsPrefix)
            .Select(file => new MasterResourceDataEntity
            {
                d = (int)byPath[file.Path].Select(part => part.Download).DefaultIfEmpty(DownloadClass.Initial).Min(),
                l = file.Length,
                n = file.Path[AssetsPrefix.Length..],
                p = file.Path[AssetsPrefix.Length..],
                h = file.Hash[..VersionLength],
            });
        m_index.Write(
            MasterPrefix + ResourceListFile,
            TableFiles.AsServed(TableFiles.Join([TableFiles.Serialize(rows)]))
        );
    }
}
