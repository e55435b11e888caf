using System.Reflection;

namespace TideLark.Data.Master;

/// <summary>The catalogue of master table files, found through <see cref="MasterTableAttribute"/>.</summary>
public static class MasterTables
{
    public const string Extension = ".json";

    /// <summary>The table class of every file, in file name order.</summary>
    public static IReadOnlyDictionary<string, Type> All { get; } = Discover();

    /// <summary>The file of a table class that serves exactly one.</summary>
    public static string FileOf<T>()
        where T : DataObjectBase =>
        typeof(T).GetCustomAttributes<MasterTableAttribute>().ToArray() is [var only]
            ? only.FileName
            : throw new InvalidOperationException($"{typeof(T).Name} does not belong to exactly one file.");

    static SortedDictionary<string, Type> Discover()
    {
        var tables = new SortedDictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(MasterTables).Assembly.GetTypes())
        {
            foreach (var table in type.GetCustomAttributes<MasterTableAttribute>())
                tables.Add(table.FileName, type);
        }
        return tables;
    }
}
