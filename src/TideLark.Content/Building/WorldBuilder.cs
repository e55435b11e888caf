using System.Collections.Concurrent;

namespace TideLark.Content;

/// <summary>Runs recipes, or takes their output from the cache, and assembles a world of it.</summary>
/// <param name="fonts">The fonts that the lettering is set in; by default those installed.</param>
public sealed class WorldBuilder(string cacheFolder, string? fonts = null)
{
    readonly RecipeCache m_cache = new(cacheFolder);

    /// <summary>Every recipe of this project, in the order in which their rows follow each other.</summary>
    public static IReadOnlyList<IRecipe> DiscoverRecipes() =>
        [
            .. typeof(IRecipe)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IRecipe)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (IRecipe)Activator.CreateInstance(type, nonPublic: true)!),
        ];

    public void Build(WorldFolder world, IReadOnlyList<IRecipe> recipes, Action<float>? progress = null)
    {
        var fingerprints = new Fingerprints(fonts ?? Fingerprints.InstalledFonts());
        var made = new List<Product>[recipes.Count];
        var done = 0;
        progress?.Invoke(0);
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, recipes.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index =>
            {
                made[index] = m_cache.GetOrMake(fingerprints.Of(recipes[index].GetType()), () => Run(recipes[index]));
                lock (made)
                    progress?.Invoke(++done / (recipes.Count + 1f));
            }
        );
        new WorldAssembler(world, m_cache).Assemble([.. made.SelectMany(products => products)]);
        progress?.Invoke(1);
    }

    List<Product> Run(IRecipe recipe)
    {
        var output = new RecipeOutput(m_cache);
        recipe.Make(output);
        return output.Finish();
    }
}
