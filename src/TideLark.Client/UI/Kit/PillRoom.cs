namespace TideLark.UI;

/// <summary>
/// Keeps a pill's words clear of the curves of its rounded ends, at whatever size its screen gives it and at every
/// window's shape: the row that holds a button's caption keeps free on either side as much of the ends as the curve
/// takes at the caption's line, or the usual gap on a pill so tall that its words stand between the curves; a screen
/// that gives the row a padding of its own keeps it. A text laid across the whole of a pill, as a tag's word, is kept
/// as far from either end, and the pill grows as wide as its words need, set no smaller than they read.
/// </summary>
public sealed class PillRoom : Component
{
    /// <summary>A line of words is this many times as high as their font's size, with the air above and below it.</summary>
    const float LineShare = 1.25f;

    (float Height, float Line) m_set = (float.NaN, float.NaN);

    /// <summary>The side padding last set here; the kit's button starts with the usual gap.</summary>
    float m_room = Theme.Gap;

    /// <summary>The words laid across the pill, and the room that its screen gave them at either end.</summary>
    (Label Words, float Left, float Right)? m_across;

    /// <summary>The width its screen gave the pill, and the width last set here for its words.</summary>
    (float Given, float Set) m_width = (float.NaN, float.NaN);

    protected override void Started() => m_across = WordsAcross();

    protected override void LateTick()
    {
        if (m_across is { } across)
        {
            KeepWordsOffTheEnds(across);
            return;
        }
        if (Object.Get<CommonButtonUI>()?.Label is not { } caption)
            return;
        var (height, line) = (Object.Rect.Size.Y, caption.FontSize * caption.LineSpacing * LineShare);
        if ((height, line) == m_set || Object.Get<LayoutGroup>() is not { } row)
            return;
        m_set = (height, line);
        if (row.Padding.Left != m_room || row.Padding.Right != m_room)
            return;
        m_room = Skins.PillEnd(height, line);
        row.Padding = new Insets(m_room, row.Padding.Top, m_room, row.Padding.Bottom);
    }

    /// <summary>A child text stretched from the pill's one end to the other, if the pill has one and no row of its own.</summary>
    (Label, float, float)? WordsAcross()
    {
        if (Object.Get<LayoutGroup>() is not null || Object.Get<CommonButtonUI>() is not null)
            return null;
        foreach (var child in Object.Children)
            if (child.Get<Label>() is { } words && child.Rect is { AnchorMin.X: 0, AnchorMax.X: 1 } rect)
                return (words, rect.OffsetMin.X, -rect.OffsetMax.X);
        return null;
    }

    void KeepWordsOffTheEnds((Label Words, float Left, float Right) across)
    {
        var (pill, words) = (Object.Rect, across.Words);
        // All of an end's radius: a word across a pill stands in its straight part.
        var room = Skins.PillEnd(pill.Size.Y);
        var (left, right) = (Math.Max(across.Left, room), Math.Max(across.Right, room));
        var rect = words.Object.Rect;
        if (rect.OffsetMin.X != left || rect.OffsetMax.X != -right)
            rect.SetOffsets(rect.OffsetMin with { X = left }, rect.OffsetMax with { X = -right });
        // A pill of its own width grows for words that do not fit between its ends at the least size they read at.
        if (pill.AnchorMin.X != pill.AnchorMax.X)
            return;
        if (pill.SizeDelta.X != m_width.Set)
            m_width.Given = pill.SizeDelta.X;
        var set = words.FontSize > 0 ? words.PreferredWidth * words.SetSize / words.FontSize : 0;
        var width = Math.Max(m_width.Given, set + left + right);
        if (width != pill.SizeDelta.X)
            pill.SizeDelta = pill.SizeDelta with { X = width };
        m_width.Set = width;
    }
}
