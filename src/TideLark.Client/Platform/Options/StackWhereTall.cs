namespace TideLark.Platform;

/// <summary>
/// Stands a row's boxes one under another, each as wide as the row and as high as its lines, where the column that the
/// row ends has the height for them, and side by side as they were built where it has not: a squarer window is taller
/// for the same width, and boxes stretched down it would stand mostly empty. Stacked, they stand at the column's foot,
/// so that it ends on one line with its neighbour.
/// </summary>
public sealed class StackWhereTall : Component
{
    readonly Dictionary<LayoutItem, (float Width, SizeRule Rule, float Flex)> m_sideBySide = [];
    Anchor m_builtAlign;

    protected override void LateTick()
    {
        if (Object.Parent is not { } column || Object.Get<StackLayout>() is not { } stack)
            return;
        var gap = column.Get<StackLayout>()?.Gap ?? 0;
        var above = 0f;
        foreach (var child in column.Children)
            if (child != Object && child.ActiveSelf)
                above += child.Rect.Size.Y + gap;
        var stacked = -stack.Gap;
        foreach (var child in Object.Children)
            if (child.ActiveSelf && child.Get<StackLayout>() is { } box)
                stacked += box.Measure(Object.Rect.Size.X).Y + stack.Gap;
        var vertical = above + stacked <= column.Rect.Size.Y;
        if (stack.Vertical != vertical)
            Turn(stack, vertical);
    }

    void Turn(StackLayout stack, bool vertical)
    {
        foreach (var child in Object.Children)
        {
            if (child.Get<LayoutItem>() is not { } item)
                continue;
            if (vertical)
            {
                m_sideBySide[item] = (child.Rect.Width, item.Width, item.Flex);
                (item.Width, item.Flex) = (SizeRule.Auto, 0);
            }
            else if (m_sideBySide.TryGetValue(item, out var built))
                (child.Rect.Width, item.Width, item.Flex) = built;
        }
        if (vertical)
            m_builtAlign = stack.Align;
        stack.Align = vertical ? Anchor.Bottom : m_builtAlign;
        stack.Vertical = vertical;
    }
}
