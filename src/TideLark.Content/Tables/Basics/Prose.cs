namespace TideLark.Content;

/// <summary>Reads the written parts of tables, which are kept as lines of cells between bars.</summary>
static class Prose
{
    const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>The cells of every line but comments, which start with #.</summary>
    public static IEnumerable<string[]> Read(IEnumerable<string> paths) =>
        paths
            .SelectMany(path => ContentFiles.Read(path).Split('\n', Tidy))
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries));
}
