/*
 * Wraps one public list so that a table can be used as a collection itself, with every list
 * operation passed straight to it. Datas returns that same list, so changes made through it show
 * in the table.
 */
using System.Collections;

namespace Lib.DataObject;

/// <summary>A table: a list of rows, stored as a JSON object with the single member <c>datas</c>.</summary>
public abstract class DataObjListBase<T> : DataObjectBase, IList<T>, IReadOnlyList<T>
{
    /// <summary>
    /// The field name is the JSON member name, so renaming it breaks reading of stored tables.
    /// </summary>
    public List<T> datas = [];

    public List<T> Datas => datas;
    public int Count => datas.Count;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => datas[index];
        set => datas[index] = value;
    }

    public void Add(T item) => datas.Add(item);

    public void Clear() => datas.Clear();

    public bool Contains(T item) => datas.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => datas.CopyTo(array, arrayIndex);

    public int IndexOf(T item) => datas.IndexOf(item);

    public void Insert(int index, T item) => datas.Insert(index, item);

    public bool Remove(T item) => datas.Remove(item);

    public void RemoveAt(int index) => datas.RemoveAt(index);

    /// <summary>
    /// Returns the first match, or the default of T when there is none.
    /// </summary>
    public T? Find(Predicate<T> match) => datas.Find(match);

    public List<T> FindAll(Predicate<T> match) => datas.FindAll(match);

    public List<T>.Enumerator GetEnumerator() => datas.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
