namespace TideLark.Engine;

/// <summary>
/// An object's children as callers see them: read-only, and walked by <c>foreach</c> without allocating, which a list
/// seen through its interface does at every walk, a cost that per-frame layout code would pay many times a frame.
/// </summary>
/// <remarks>The default value, which <c>parent?.Children ?? []</c> gives for no parent, is empty.</remarks>
public readonly struct ChildList : IReadOnlyList<SceneObject>
{
    static readonly List<SceneObject> None = [];

    readonly List<SceneObject>? m_children;

    internal ChildList(List<SceneObject> children) => m_children = children;

    List<SceneObject> Children => m_children ?? None;

    public int Count => Children.Count;

    public SceneObject this[int index] => Children[index];

    public List<SceneObject>.Enumerator GetEnumerator() => Children.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
