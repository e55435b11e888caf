namespace TideLark.Platform;

/// <summary>
/// Stands a row's boxes one under another, each as wide as the row and as high as its lines, where the column that the
/// row ends has the height for them, and side by side as they were built where it has not: a squarer window is taller
/// for the same width, and boxes stretched down it would stand mostly empty. Stacked, they fill the column down to its
/// foot, so that it ends on one line with its neighbour, and the room that their lines leave is shared among the lines
/// alike: the boxes' lines stand a little further apart, with no empty band above the boxes or inside one.
/// </summary>
public sealed class StackWhereTall : Component
{
    readonly Dictionary<LayoutItem, (float Width, SizeRule Rule, float Flex)> m_sideBySide = [];
    readonly Dictionary<LayoutItem, float> m_lineFlex = [];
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
            var lines = Lines(child);
            if (vertical)
            {
                m_sideBySide[item] = (child.Rect.Width, item.Width, item.Flex);
                // A box's share of the spare height is its lines', so that every line of every box gains alike.
                (item.Width, item.Flex) = (SizeRule.Auto, lines.Count);
                foreach (var line in lines)
                    m_lineFlex[line] = line.Flex;
                foreach (var line in lines)
                    line.Flex = 1;
            }
            else if (m_sideBySide.TryGetValue(item, out var built))
            {
                (child.Rect.Width, item.Width, item.Flex) = built;
                foreach (var line in lines)
                    if (m_lineFlex.TryGetValue(line, out var flex))
                        line.Flex = flex;
            }
        }
        if (vertical)
            m_builtAlign = stack.Align;
        stack.Align = vertical ? Anchor.Bottom : m_builtAlign;
        stack.Vertical = vertical;
    }

    /// <summary>The lines of a box that stands its children in a column: its heading and the rows under it.</summary>
    static List<LayoutItem> Lines(SceneObject box) =>
        box.Get<StackLayout>() is { Vertical: true }
            ?
            [
                .. box
                    .Children.Where(line => line.ActiveSelf)
                    .Select(line => line.Get<LayoutItem>())
                    .OfType<LayoutItem>(),
            ]
            : [];
}
