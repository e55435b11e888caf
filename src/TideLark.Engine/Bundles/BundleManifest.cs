namespace TideLark.Engine;

/// <summary>Which bundles of a folder need which others. It is the one asset of the bundle named like the folder.</summary>
public sealed class BundleManifest : DataAsset
{
    public const string AssetName = "BundleManifest";

    /// <summary>Each bundle's direct dependencies, all by their names within the folder.</summary>
    public Dictionary<string, string[]> Dependencies { get; init; } = [];

    public BundleManifest Add(string bundleName, params IEnumerable<string> dependencies)
    {
        Dependencies[bundleName] = [.. dependencies];
        return this;
    }

    /// <summary>Direct and indirect dependencies, each once and after its own; none for an unknown bundle.</summary>
    public string[] GetAllDependencies(string bundleName)
    {
        HashSet<string> seen = [bundleName];
        List<string> found = [];
        Visit(bundleName);
        return [.. found];

        void Visit(string name)
        {
            foreach (var dependency in Dependencies.GetValueOrDefault(name, []).Where(seen.Add))
            {
                Visit(dependency);
                found.Add(dependency);
            }
        }
    }

    /// <summary>The manifest's bundle file, the same in whatever order the bundles were added.</summary>
    public byte[] ToBytes()
    {
        var sorted = new BundleManifest
        {
            Dependencies = Dependencies.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToDictionary(),
        };
        return new BundleWriter().AddData(AssetName, sorted).ToBytes();
    }
}
