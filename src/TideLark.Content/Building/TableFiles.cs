/*
 * Reads from the table classes which row class each table file holds. RecipeOutput picks or checks
 * a file here and turns its rows into a bare run of JSON. WorldAssembler later joins the runs of
 * several recipes into one document.
 */
using System.Text;

namespace TideLark.Content;

/// <summary>Which table holds which rows, and how the rows of several recipes become one file.</summary>
static class TableFiles
{
    static readonly Dictionary<string, Type> RowTypes = MasterTables.All.ToDictionary(
        table => table.Key,
        table => table.Value.GetField(nameof(MasterTextData.datas))!.FieldType.GenericTypeArguments[0]
    );

    /// <summary>
    /// Fails when no table holds the class as well as when several do, since a guess could put rows
    /// in the wrong file.
    /// </summary>
    public static string Holding(Type row)
    {
        string[] files = [.. RowTypes.Where(table => table.Value == row).Select(table => table.Key)];
        return files is [var only]
            ? only
            : throw new ArgumentException(
                $"Name the table for {row.Name}; those that hold it: {string.Join(", ", files)}."
            );
    }

    public static void Check(string file, Type row)
    {
        // An unknown file gives null here, which equals no row class, so it is refused too.
        if (RowTypes.GetValueOrDefault(file) != row)
            throw new ArgumentException($"\"{file}\" is no table of {row.Name}.");
    }

    /// <summary>The rows' JSON with commas between, ready to be joined with more.</summary>
    public static byte[] Serialize(IEnumerable<object> rows) =>
        Encoding.UTF8.GetBytes(string.Join(',', rows.Select(new JsonSerializerByProduct().Serialize)));

    /// <summary>
    /// Empty runs are dropped because they would leave a stray comma; without any runs the result
    /// is {"datas":[]}.
    /// </summary>
    public static byte[] Join(IEnumerable<byte[]> runs) =>
        Encoding.UTF8.GetBytes(
            $$"""{"datas":[{{string.Join(',', runs.Where(run => run.Length > 0).Select(Encoding.UTF8.GetString))}}]}"""
        );

    public static byte[] AsServed(byte[] json) => Encoding.ASCII.GetBytes(Convert.ToBase64String(json));
}
