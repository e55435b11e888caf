/*
 * Gives content tests typed access to the tables that the test server holds. All tables are parsed
 * once into one flat list of rows, each with its file name, and RowsOf picks rows from that list
 * by their type.
 */
using TideLark.Tests.Server;

namespace TideLark.Tests.Content;

/// <summary>The sample world's tables, as the server reads them.</summary>
static class SampleTables
{
    /// <summary>
    /// Must stay above AllRows: static initialisers run in textual order, and that one reads this
    /// property.
    /// </summary>
    public static Masters Tables { get; } = TestServer.SampleTables;

    public static MasterMainQuestData MainQuests => Tables.Get<MasterMainQuestData>("quest.json");

    /// <summary>Every row of every table.</summary>
    public static IReadOnlyList<(string File, object Row)> AllRows { get; } =
    [
        .. from table in MasterTables.All
        let parsed = new JsonSerializerByProduct().Parse(Tables.Files[table.Key].Json, table.Value)
        from row in ((System.Collections.IEnumerable)parsed).Cast<object>()
        select (table.Key, row),
    ];

    public static IEnumerable<T> RowsOf<T>() => AllRows.Select(entry => entry.Row).OfType<T>();
}
