/*
 * Answers common questions about indexed lists, giving a default value where LINQ would throw on
 * an empty list or a missing match. The searches rest on NextMatch and the int totals on Fold, so
 * a change to either helper reaches several public methods. The methods that return lists build
 * them at once, so later changes to the source list don't show in the result.
 */
namespace TideLark.App;

/// <summary>Queries over indexed lists that, unlike the LINQ ones they take precedence over, never throw.</summary>
public static class ListExtensions
{
    public static bool IsEmpty<T>(this IReadOnlyList<T> list) => list.Count == 0;

    public static bool IsNotEmpty<T>(this IReadOnlyList<T> list) => list.Count != 0;

    /// <summary>
    /// For value types the default looks like a real element: an empty int list gives 0, as does a
    /// list that starts with 0.
    /// </summary>
    public static T? First<T>(this IReadOnlyList<T> list) => list.Count > 0 ? list[0] : default;

    public static T? Last<T>(this IReadOnlyList<T> list) => list.Count > 0 ? list[^1] : default;

    /// <summary>
    /// Two or more elements also give the default: [7] gives 7, [7, 8] gives 0.
    /// </summary>
    public static T? Single<T>(this IReadOnlyList<T> list) => list.Count == 1 ? list[0] : default;

    /// <summary>
    /// The pattern tests for null, not for zero, so a match at index 0 counts as found.
    /// </summary>
    public static T? FindFirst<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) =>
        NextMatch(list, predicate, 0) is { } index ? list[index] : default;

    /// <summary>
    /// Walks forward over the whole list and keeps overwriting the result, so the predicate runs on
    /// every element: for even numbers, [2, 4, 5] keeps 2, then 4, and returns 4.
    /// </summary>
    public static T? FindLast<T>(this IReadOnlyList<T> list, Func<T, bool> predicate)
    {
        T? last = default;
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
                last = list[i];
        }
        return last;
    }

    /// <summary>The only match; the default when there is none or more than one.</summary>
    public static T? FindSingle<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) =>
        NextMatch(list, predicate, 0) is { } index && NextMatch(list, predicate, index + 1) is null
            ? list[index]
            : default;

    public static bool Exists<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) =>
        NextMatch(list, predicate, 0) is not null;

    public static bool Any<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => list.Exists(predicate);

    /// <summary>
    /// True for an empty list; stops at the first element that fails.
    /// </summary>
    public static bool All<T>(this IReadOnlyList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!predicate(list[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// With a predicate, each match adds 1 to a sum; without one, the list's own count is read and
    /// nothing is walked.
    /// </summary>
    public static int Count<T>(this IReadOnlyList<T> list, Func<T, bool>? predicate = null) =>
        predicate is null ? list.Count : list.Sum(_ => 1, predicate);

    /// <summary>Wraps on overflow.</summary>
    public static int Sum<T>(this IReadOnlyList<T> list, Func<T, int> selector, Func<T, bool>? predicate = null) =>
        Fold(list, selector, predicate, 0, (sum, value) => unchecked(sum + value));

    /// <summary><see cref="int.MinValue"/> when nothing matches.</summary>
    public static int Max<T>(this IReadOnlyList<T> list, Func<T, int> selector, Func<T, bool>? predicate = null) =>
        Fold(list, selector, predicate, int.MinValue, Math.Max);

    /// <summary><see cref="int.MaxValue"/> when nothing matches.</summary>
    public static int Min<T>(this IReadOnlyList<T> list, Func<T, int> selector, Func<T, bool>? predicate = null) =>
        Fold(list, selector, predicate, int.MaxValue, Math.Min);

    public static List<TResult> Select<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector) =>
        list.Take(selector, list.Count);

    /// <summary>
    /// Runs the selector only on elements that pass the predicate, so it may rely on what the
    /// predicate checked.
    /// </summary>
    public static List<TResult> Select<T, TResult>(
        this IReadOnlyList<T> list,
        Func<T, bool> predicate,
        Func<T, TResult> selector
    ) => [.. list.Where(predicate).Select(selector)];

    /// <summary>
    /// Duplicates are judged on the selected values, not the elements: dividing 12, 15 and 27 by 10
    /// gives 1, 1 and 2, and leaves 1 and 2.
    /// </summary>
    public static List<TResult> SelectDistinct<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector) =>
        [.. list.Select(selector).Distinct()];

    public static List<TResult> SelectDistinct<T, TResult>(
        this IReadOnlyList<T> list,
        Func<T, bool> predicate,
        Func<T, TResult> selector
    ) => [.. list.Select(predicate, selector).Distinct()];

    /// <summary>
    /// The limit is an upper bound: a larger one stops at the list's end, and zero or less gives an
    /// empty list.
    /// </summary>
    public static List<TResult> Take<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector, int limit)
    {
        var values = new List<TResult>();
        for (var i = 0; i < list.Count && i < limit; i++)
            values.Add(selector(list[i]));
        return values;
    }

    /// <summary>Adds the value unless the list holds it; true when it was added.</summary>
    public static bool AddDistinct<T>(this IList<T> list, T value)
    {
        if (list.Contains(value))
            return false;
        list.Add(value);
        return true;
    }

    /// <summary>
    /// Returns the index of the first match at or after start, or null. FindSingle searches again
    /// from index + 1 to rule out a second match; a start past the end simply finds nothing.
    /// </summary>
    static int? NextMatch<T>(IReadOnlyList<T> list, Func<T, bool> predicate, int start)
    {
        for (var i = start; i < list.Count; i++)
        {
            if (predicate(list[i]))
                return i;
        }
        return null;
    }

    /// <summary>
    /// The result passed in is the seed, and comes back unchanged when nothing matches. Max over 3
    /// and 9 goes from int.MinValue to 3 to 9, so a new caller needs a seed that cannot outweigh a
    /// real value.
    /// </summary>
    static int Fold<T>(
        IReadOnlyList<T> list,
        Func<T, int> selector,
        Func<T, bool>? predicate,
        int result,
        Func<int, int, int> combine
    )
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate is null || predicate(list[i]))
                result = combine(result, selector(list[i]));
        }
        return result;
    }
}
