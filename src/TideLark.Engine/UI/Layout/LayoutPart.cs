namespace TideLark.Engine;

/// <summary>A component that sets rectangles once a frame, after the updates and after those above it.</summary>
public abstract class LayoutPart : Component
{
    /// <summary>The part's place in the queue's order; null while it is not in the queue.</summary>
    [field: NotCopied]
    internal int? Rank { get; set; }

    /// <summary>The layout epoch at which the part last arranged its object.</summary>
    [field: NotCopied]
    internal long ArrangedAt { get; set; } = long.MinValue;

    /// <summary>
    /// Whether anything that the arrangement reads may have changed since it last ran: something at or below the
    /// object, or the parent itself (whose parts and size a part looks at).
    /// </summary>
    internal bool IsDue =>
        Object.LayoutChangedAt >= ArrangedAt || (Object.Parent?.OwnLayoutChangedAt ?? long.MinValue) >= ArrangedAt;

    protected override void Activated() => UISystem.Current.Layouts.Add(this);

    internal abstract void Arrange();
}

/// <summary>What of a changed object the layout looks at again: its own parts, its children's, or both.</summary>
[Flags]
internal enum LayoutMark : byte
{
    None = 0,
    Self = 1,
    Children = 2,
}

/// <summary>
/// The layout parts that may be due, run from the roots downwards so that one pass settles them. Only the parts of
/// objects noted as changed, and of their children, are looked at; a part runs only when something it reads has
/// changed.
/// </summary>
sealed class LayoutQueue
{
    /// <summary>The parts to look at in this pass, by rank from <see cref="m_next"/> onwards.</summary>
    readonly List<LayoutPart> m_due = [];

    /// <summary>Parts that became due after their turn in a pass, for the next one.</summary>
    readonly List<LayoutPart> m_later = [];

    /// <summary>
    /// Live objects noted as changed since they were last looked at: their own parts may be due, and those of their
    /// children too where the object's own rectangle, parts or children changed.
    /// </summary>
    readonly List<SceneObject> m_marks = [];
    int m_next;

    public void Mark(SceneObject item, LayoutMark mark)
    {
        if (item.LayoutMarked == LayoutMark.None)
            m_marks.Add(item);
        item.LayoutMarked |= mark;
    }

    public void Add(LayoutPart part)
    {
        part.ArrangedAt = long.MinValue;
        Queue(part);
    }

    public void Run()
    {
        m_due.Clear();
        m_next = 0;
        foreach (var part in m_later)
            Take(part);
        m_later.Clear();
        TakeMarked(int.MinValue);
        while (m_next < m_due.Count)
        {
            var part = m_due[m_next++];
            var rank = part.Rank!.Value;
            part.Rank = null;
            if (!part.IsActiveAndEnabled || !part.IsDue)
                continue;
            part.ArrangedAt = Layout.NextEpoch();
            part.Arrange();
            TakeMarked(rank);
        }
        m_due.Clear();
    }

    void Queue(LayoutPart part)
    {
        if (part.Rank is not null)
            return;
        part.Rank = RankOf(part);
        m_later.Add(part);
    }

    /// <summary>Puts a part in this pass, in its place among those still to come and after those of its rank.</summary>
    void Take(LayoutPart part)
    {
        part.Rank = RankOf(part);
        var at = m_due.Count;
        while (at > m_next && m_due[at - 1].Rank > part.Rank)
            at--;
        m_due.Insert(at, part);
    }

    /// <summary>
    /// Gathers the parts of the objects noted as changed: those ranked after the part that has just run go into this
    /// pass, the others wait for the next, as they would have come before it.
    /// </summary>
    void TakeMarked(int after)
    {
        if (m_marks.Count == 0)
            return;
        foreach (var item in m_marks)
        {
            var mark = item.LayoutMarked;
            item.LayoutMarked = LayoutMark.None;
            if (!item.ActiveInHierarchy)
                continue;
            if ((mark & LayoutMark.Self) != 0)
                TakeParts(item, after);
            if ((mark & LayoutMark.Children) != 0)
                foreach (var child in item.Children)
                    TakeParts(child, after);
        }
        m_marks.Clear();
    }

    void TakeParts(SceneObject item, int after)
    {
        // By index: the components are a read-only list, whose enumerator would be allocated each time.
        var components = item.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not LayoutPart { IsActiveAndEnabled: true, Rank: null } part)
                continue;
            if (RankOf(part) > after)
                Take(part);
            else
                Queue(part);
        }
    }

    /// <summary>Shallow objects first; on one object, its own size before its children's places.</summary>
    static int RankOf(LayoutPart part)
    {
        var rank = part is LayoutItem ? 0 : 1;
        for (var item = part.Object.Parent; item is not null; item = item.Parent)
            rank += 2;
        return rank;
    }
}
