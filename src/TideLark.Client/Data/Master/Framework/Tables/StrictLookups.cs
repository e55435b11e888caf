namespace TideLark.Data.Master;

/// <summary>Lookups that raise a data error when a table breaks what they expect of it.</summary>
public static class StrictLookups
{
    /// <summary>The row of a key that must be unique, or null.</summary>
    public static T? AtMostOne<T>(this DataObjListBase<T> table, Predicate<T> match)
        where T : class =>
        table.FindAll(match) switch
        {
            [] => null,
            [var only] => only,
            _ => throw new InvalidDataException($"{table.GetType().Name} holds a key more than once."),
        };

    /// <summary>The largest value among the matching rows, of which there must be one.</summary>
    public static int Highest<T>(this DataObjListBase<T> table, Func<T, int> value, Func<T, bool> match) =>
        table.Any(match) ? table.Max(value, match) : throw table.MissingRow();

    public static InvalidDataException MissingRow<T>(this DataObjListBase<T> table) =>
        new($"{table.GetType().Name} lacks a row that is required.");
}
