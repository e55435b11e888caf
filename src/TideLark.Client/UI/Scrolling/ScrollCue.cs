namespace TideLark.UI;

/// <summary>
/// Shows a sign beside a scroll view while more of its content lies past the view's end, and another while more lies
/// before its start, so that a row cut off at a whole item still says that it goes on.
/// </summary>
public sealed class ScrollCue : Component
{
    /// <summary>Less than this, in the view's units, is the gap after the last item, not more to see.</summary>
    public float Slack { get; set; } = Theme.Gap + 1;

    public ScrollView? View { get; set; }

    /// <summary>The sign at the start (the left or the top); none when there is none.</summary>
    public SceneObject? Start { get; set; }

    /// <summary>The sign at the end (the right or the bottom).</summary>
    public SceneObject? End { get; set; }

    protected override void LateTick()
    {
        if (View is not { } view)
            return;
        var (before, after) = view.Object.ActiveInHierarchy ? view.Beyond(view.Horizontal) : (0f, 0f);
        Show(Start, before > Slack);
        Show(End, after > Slack);
    }

    static void Show(SceneObject? sign, bool shown)
    {
        if (sign is not null && sign.ActiveSelf != shown)
            sign.SetActive(shown);
    }
}
