namespace TideLark.Content;

/// <summary>The files of this project (.txt, .html, .css and the sources), by their paths within it.</summary>
/// <remarks>Spell the folder out in the recipe, as in "Stories/Main/": that is how the builder knows what it reads.</remarks>
public static class ContentFiles
{
    static readonly SortedDictionary<string, string> ResourceNames = new(
        typeof(ContentFiles).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/')),
        StringComparer.Ordinal
    );

    /// <summary>The paths that start with a text, in order.</summary>
    public static IEnumerable<string> Under(string folder, string extension = "") =>
        ResourceNames.Keys.Where(path =>
            path.StartsWith(folder, StringComparison.Ordinal) && path.EndsWith(extension, StringComparison.Ordinal)
        );

    public static string Read(string path)
    {
        using var reader = new StreamReader(
            typeof(ContentFiles).Assembly.GetManifestResourceStream(ResourceNames[path])!
        );
        return reader.ReadToEnd().ReplaceLineEndings("\n");
    }
}
