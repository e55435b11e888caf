namespace TideLark.Engine;

/// <summary>A component that sets rectangles once a frame, after the updates and after those above it.</summary>
public abstract class LayoutPart : Component
{
    /// <summary>The part's place in the queue's order; null while it is not in the queue.</summary>
    [field: NotCopied]
    internal int? Rank { get; set; }

    protected override void Activated() => UISystem.Current.Layouts.Add(this);

    internal abstract void Arrange();
}

/// <summary>The active layout parts of a world, run from the roots downwards so that one pass settles them.</summary>
sealed class LayoutQueue
{
    readonly List<LayoutPart> m_parts = [];
    int m_sortedAt = -1;

    public void Add(LayoutPart part)
    {
        if (part.Rank is null)
            m_parts.Add(part);
        part.Rank = 0;
    }

    public void Run()
    {
        if (m_sortedAt != World.Current.StructureVersion)
        {
            m_sortedAt = World.Current.StructureVersion;
            foreach (var part in m_parts)
                part.Rank = part.IsActiveAndEnabled ? RankOf(part) : null;
            m_parts.RemoveAll(static part => part.Rank is null);
            m_parts.Sort(static (a, b) => Nullable.Compare(a.Rank, b.Rank));
        }
        foreach (var part in m_parts)
            part.Arrange();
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
