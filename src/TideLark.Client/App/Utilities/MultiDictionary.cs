/*
 * Groups values under keys by wrapping a dictionary of lists. Add creates a key's list on first
 * use, while the lookups that take a value treat a missing key as holding nothing. Lists are
 * handed out as they are, so changing one changes the dictionary.
 */
using System.Collections;

namespace TideLark.App;

/// <summary>A dictionary that keeps a list of values under each key.</summary>
public sealed class MultiDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, List<TValue>>>
    where TKey : notnull
{
    readonly Dictionary<TKey, List<TValue>> mDictionary = [];

    public Dictionary<TKey, List<TValue>>.KeyCollection Keys => mDictionary.Keys;
    public Dictionary<TKey, List<TValue>>.ValueCollection Values => mDictionary.Values;
    /// <summary>
    /// Counts keys, not values, including keys whose list has been emptied.
    /// </summary>
    public int Count => mDictionary.Count;

    public List<TValue> this[TKey key]
    {
        // Throws KeyNotFoundException for a missing key, unlike Contains and Remove.
        get => mDictionary[key];
        set => mDictionary[key] = value;
    }

    public void Add(TKey key, TValue value)
    {
        if (!mDictionary.TryGetValue(key, out var values))
            mDictionary[key] = values = [];
        values.Add(value);
    }

    /// <summary>
    /// An empty sequence creates no key, since the list is made only when a value is added.
    /// </summary>
    public void Add(TKey key, params IEnumerable<TValue> values)
    {
        foreach (var value in values)
            Add(key, value);
    }

    /// <summary>Removes the first equal value; an emptied list stays under its key.</summary>
    public bool Remove(TKey key, TValue value) => mDictionary.TryGetValue(key, out var values) && values.Remove(value);

    public bool Remove(TKey key) => mDictionary.Remove(key);

    public bool Contains(TKey key, TValue value) =>
        mDictionary.TryGetValue(key, out var values) && values.Contains(value);

    public bool ContainsKey(TKey key) => mDictionary.ContainsKey(key);

    public void Clear() => mDictionary.Clear();

    public IEnumerator<KeyValuePair<TKey, List<TValue>>> GetEnumerator() => mDictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
