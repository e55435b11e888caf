namespace TideLark.UI;

/// <summary>
/// Sets the texts of one row, such as the names on a line of cards, at one size: the largest at which each of those on
/// show fits its box. A text that would shrink alone to fit draws its neighbours down with it, so that no name reads
/// smaller than the one beside it; when the texts or their boxes change, the row is sized afresh.
/// </summary>
public sealed class OneTextSize : Component
{
    readonly List<Member> m_members = [];
    int m_shown = -1;

    internal void Join(Member member) => m_members.Add(member);

    internal void Leave(Member member) => m_members.Remove(member);

    protected override void LateTick()
    {
        var (shown, changed) = (0, false);
        foreach (var member in m_members)
        {
            if (!member.IsShown)
                continue;
            shown++;
            changed |= member.HasChanged;
        }
        if (!changed && shown == m_shown)
            return;
        m_shown = shown;
        // Each at its own size first, to learn the least of the sizes at which they fit; then all at that one.
        var least = float.PositiveInfinity;
        foreach (var member in m_members)
        {
            if (member.IsShown)
                least = MathF.Min(least, member.FittedAlone());
        }
        foreach (var member in m_members)
        {
            if (member.IsShown)
                member.SetAt(least);
        }
    }

    /// <summary>Joins a text to the row around it (see <see cref="OneTextSize"/>).</summary>
    public sealed class Member : Component
    {
        [NotCopied]
        OneTextSize? m_row;

        [NotCopied]
        Label? m_label;

        /// <summary>The size that the text was given, which the row never exceeds.</summary>
        [NotCopied]
        float m_ownSize;

        [NotCopied]
        (string Text, Vector2 Box) m_seen;

        internal bool IsShown => m_label is { } label && label.Object.ActiveInHierarchy && label.Text.Length > 0;

        internal bool HasChanged => m_label is { } label && (label.Text, label.Object.Rect.Size) != m_seen;

        /// <summary>The size at which the text, at its own size or shrunk, fits its box.</summary>
        internal float FittedAlone()
        {
            var label = m_label!;
            label.FontSize = m_ownSize;
            m_seen = (label.Text, label.Object.Rect.Size);
            return label.ShownSize;
        }

        internal void SetAt(float size) => m_label!.FontSize = MathF.Min(m_ownSize, size);

        protected override void Created()
        {
            m_label = Object.Get<Label>();
            m_ownSize = m_label?.FontSize ?? 0;
            m_row = Object.GetInParent<OneTextSize>();
            m_row?.Join(this);
        }

        protected override void Destroyed() => m_row?.Leave(this);
    }
}
