namespace TideLark.Content;

/// <summary>Turns the text files, one for each area, into rows of the text table.</summary>
public sealed class TextsRecipe : IRecipe
{
    public static IEnumerable<MasterTextDataEntity> Written =>
        Read(ContentFiles.Under("Texts/", ".txt").Select(path => (path, ContentFiles.Read(path))));

    /// <summary>The rows of several files, each key once: a key written twice would show one of its texts by chance.</summary>
    public static IEnumerable<MasterTextDataEntity> Read(IEnumerable<(string FileName, string Contents)> files)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (fileName, contents) in files)
        foreach (var row in Parse(contents, fileName))
        {
            if (!seen.TryAdd(row.id, fileName))
                throw new FormatException($"{fileName}: {row.id} is written in {seen[row.id]} already.");
            yield return row;
        }
    }

    /// <summary>
    /// Reads lines of <c>KEY = text</c>, in which <c>\n</c> is a break; a line that starts with # is a comment. A text
    /// written in double quotes keeps the spaces at its ends, as one that follows a figure needs.
    /// </summary>
    public static IEnumerable<MasterTextDataEntity> Parse(string contents, string fileName) =>
        contents
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line =>
                line.Split('=', 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } key, var text]
                    ? new MasterTextDataEntity { id = key, text = Unquoted(text).Replace(@"\n", "\n") }
                    : throw new FormatException($"{fileName}: expected KEY = text, found \"{line}\".")
            );

    static string Unquoted(string text) => text is ['"', .. var inner, '"'] ? inner : text;

    public void Make(RecipeOutput output) => output.Rows(Written);
}
