/*
 * Keeps released objects on a stack for reuse, so Get creates one only when the stack is empty;
 * ListPool uses such a pool for each element type.
 */
namespace Lib.UI;

/// <summary>Hands released objects out again, the latest first. For the main thread only.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    where T : class, new()
{
    readonly Stack<T> m_Stack = new();

    public int countAll { get; private set; }
    public int countInactive => m_Stack.Count;
    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>
    /// Release an element once only: pushed twice, it would be lent to two borrowers.
    /// </summary>
    public void Release(T element)
    {
        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}

/// <summary>Lends empty lists.</summary>
public static class ListPool<T>
{
    /// <summary>
    /// Cleared on release, a list keeps its capacity for the next borrower.
    /// </summary>
    static readonly ObjectPool<List<T>> s_ListPool = new(null, list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
