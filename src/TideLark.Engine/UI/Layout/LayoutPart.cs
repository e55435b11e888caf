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

/// <summary>
/// The active layout parts of a world, run from the roots downwards so that one pass settles them; a part runs only
/// when something it reads has changed.
/// </summary>
sealed class LayoutQueue
{
    readonly List<LayoutPart> m_parts = [];
    int m_movedAt = -1;
    bool m_isStale;

    public void Add(LayoutPart part)
    {
        if (part.Rank is null)
            m_parts.Add(part);
        part.Rank = 0;
        part.ArrangedAt = long.MinValue;
        m_isStale = true;
    }

    public void Run()
    {
        // The order changes only as parts come and go or objects move to other parents.
        if (m_isStale || m_movedAt != World.Current.MoveVersion)
        {
            (m_isStale, m_movedAt) = (false, World.Current.MoveVersion);
            foreach (var part in m_parts)
                part.Rank = part.IsActiveAndEnabled ? RankOf(part) : null;
            m_parts.RemoveAll(static part => part.Rank is null);
            // Most moves leave the ranks in order (an object put back below a parent of the same depth), and a sort
            // of several hundred parts would take longer than the pass it prepares.
            if (!IsInOrder())
                m_parts.Sort(static (a, b) => Nullable.Compare(a.Rank, b.Rank));
        }
        // A part whose inputs are as they were when it last ran would set everything as it is already.
        foreach (var part in m_parts)
        {
            if (!part.IsActiveAndEnabled)
                m_isStale = true;
            else if (part.IsDue)
            {
                part.ArrangedAt = Layout.NextEpoch();
                part.Arrange();
            }
        }
    }

    bool IsInOrder()
    {
        for (var i = 1; i < m_parts.Count; i++)
        {
            if (m_parts[i - 1].Rank > m_parts[i].Rank)
                return false;
        }
        return true;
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
