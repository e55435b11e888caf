namespace TideLark.Content;

/// <summary>Builds the sample world: the client's built-in files and everything that the local server serves.</summary>
public static class SampleWorld
{
    /// <summary>Names the cache folder, which any number of checkouts and processes may share.</summary>
    public const string CacheVariable = "TIDELARK_CACHE";

    const string StampFile = "built-by.txt";

    public static string CacheFolder =>
        Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(UserCacheFolder, "tidelark");

    static string UserCacheFolder =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : OperatingSystem.IsLinux()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache")
        : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

    /// <summary>Differs whenever any code that a recipe could run does.</summary>
    static string Stamp =>
        string.Join(
            ' ',
            new[] { typeof(SampleWorld), typeof(MasterTables), typeof(World) }.Select(type =>
                type.Module.ModuleVersionId
            )
        );

    /// <summary>
    /// Whether the folder was last built by this code: then bringing it up to date only checks its files, where
    /// otherwise it runs recipes, for minutes on a first start.
    /// </summary>
    public static bool WasBuiltByThisCode(string folder) =>
        File.Exists(Path.Combine(folder, StampFile)) && File.ReadAllText(Path.Combine(folder, StampFile)) == Stamp;

    /// <summary>Brings the folder up to date, running only the recipes whose output is not in the cache.</summary>
    /// <param name="progress">Told, from any thread, the share done so far; never called when nothing is stale.</param>
    public static WorldFolder EnsureBuilt(string folder, Action<float>? progress = null)
    {
        var world = new WorldFolder(Path.GetFullPath(folder));
        var stampPath = Path.Combine(world.Root, StampFile);
        if (IsCurrent())
            return world;

        using var turn = Files.WaitForLock(Path.Combine(world.Root, "building.lock"));
        if (IsCurrent())
            return world;

        File.Delete(stampPath);
        new WorldBuilder(CacheFolder).Build(world, WorldBuilder.DiscoverRecipes(), progress);
        File.WriteAllText(stampPath, Stamp);
        return world;

        // A world folder is served as it stands, so one that was damaged since is built again, from the cache.
        bool IsCurrent() => WasBuiltByThisCode(world.Root) && WorldIndex.Vouches(world.Root);
    }
}
