namespace TideLark.UI;

/// <summary>
/// Shows a sign beside a scroll view while more of its content lies past the view's end, and another while more lies
/// before its start, so that a row cut off at a whole item still says that it goes on. A tap on a sign scrolls the view
/// by a whole item toward that sign's end.
/// </summary>
public sealed class ScrollCue : Component
{
    /// <summary>Within this share of an item, the view counts as standing on the item's edge.</summary>
    const float Snap = 0.05f;

    SceneObject? m_start;
    SceneObject? m_end;

    /// <summary>Less than this, in the view's units, is the gap after the last item, not more to see.</summary>
    public float Slack { get; set; } = Theme.Gap + 1;

    public ScrollView? View { get; set; }

    /// <summary>The sign at the start (the left or the top); none when there is none.</summary>
    public SceneObject? Start
    {
        get => m_start;
        set => m_start = Tappable(value, -1);
    }

    /// <summary>The sign at the end (the right or the bottom).</summary>
    public SceneObject? End
    {
        get => m_end;
        set => m_end = Tappable(value, 1);
    }

    /// <summary>Scrolls by one whole item toward the end (1) or the start (-1), landing on an item's edge.</summary>
    public void Step(int toward)
    {
        if (View is not { } view || !view.Object.ActiveInHierarchy || Item(view) is not { } item)
            return;
        var horizontal = view.Horizontal;
        var (before, after) = view.Beyond(horizontal);
        var (span, cell) = (before + after, horizontal ? item.Rect.Size.X : item.Rect.Size.Y);
        if (span <= 0 || cell <= 0)
            return;
        var cells = before / cell;
        var target = toward > 0 ? MathF.Floor(cells + Snap) + 1 : MathF.Ceiling(cells - Snap) - 1;
        var offset = Math.Clamp(target * cell, 0, span) / span;
        view.StopMovement();
        if (horizontal)
            view.NormalizedX = offset;
        else
            view.NormalizedY = 1 - offset;
    }

    protected override void LateTick()
    {
        if (View is not { } view)
            return;
        var (before, after) = view.Object.ActiveInHierarchy ? view.Beyond(view.Horizontal) : (0f, 0f);
        Show(Start, before > Slack);
        Show(End, after > Slack);
    }

    SceneObject? Tappable(SceneObject? sign, int toward) => sign?.OnClick(() => Step(toward));

    /// <summary>The first item shown in the view's content; the items of a list share one size.</summary>
    static SceneObject? Item(ScrollView view)
    {
        foreach (var child in view.Content.Children)
            if (child.ActiveSelf)
                return child;
        return null;
    }

    static void Show(SceneObject? sign, bool shown)
    {
        if (sign is not null && sign.ActiveSelf != shown)
            sign.SetActive(shown);
    }
}
