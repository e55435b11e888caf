using TideLark.Effect;

namespace TideLark.Testing;

partial class ScreenLint
{
    public const string HighlightOnButton = "tutorial frame touching another button";

    /// <summary>
    /// A button beside a lesson's frame that its line or the bright inner half of its glow reaches, or that the frame runs
    /// over: the frame and the button then read as one lump, and the player cannot tell which the lesson points at. The
    /// glow's faint outer half may pass over a neighbour's edge. The buttons
    /// counted are those of the window that holds the frame, or those of no window where the frame lies on a screen; the
    /// border of the window that holds the frame counts as one of its buttons.
    /// </summary>
    static IEnumerable<LintFinding> HighlightsOnButtons(string view)
    {
        var windows = World
            .Current.FindComponents<PopupWindow>()
            .Where(window => !window.IsAnimPlaying && IsShown(window.Panel))
            .ToList();
        foreach (var highlight in World.Current.FindComponents<EffectButtonHighlight>())
        {
            if (highlight.EffectType != EffectButtonHighlight.Type.Rect || !IsShown(highlight.Frame))
                continue;
            var frame = UIGeometry.ScreenRect(highlight.Frame);
            var reach = Grown(frame, FrameGlow / 2);
            var holder = windows.LastOrDefault(window => UIGeometry.ScreenRect(window.Panel).Contains(frame.Center));
            // The window's own border is an edge as a button's is: a frame that runs onto it reads as part of the window.
            if (holder is not null && holder.Panel.Rect.Width > 0)
            {
                var panel = UIGeometry.ScreenRect(holder.Panel);
                var inside = Inset(panel, FrameRoom * panel.Width / holder.Panel.Rect.Width - 0.5f);
                if (!Contains(inside, reach))
                    yield return new(
                        view,
                        HighlightOnButton,
                        holder.Panel.Path,
                        reach,
                        $"the window's border at {panel}"
                    );
            }
            var buttons = holder is not null
                ? holder.Panel.GetAllInChildren<CommonButtonUI>()
                : World
                    .Current.FindComponents<CommonButtonUI>()
                    .Where(button => button.Object.GetInParent<PopupWindow>() is null);
            foreach (var button in buttons)
            {
                if (
                    button.Image is not { Sprite: not null, Alpha: > Faint }
                    || !IsShown(button.Object)
                    || button.Object.GetInParent<ScrollView>() is not null
                )
                    continue;
                var area = UIGeometry.ScreenRect(button.Object);
                // The button pointed at stands inside the frame, and a plate-wide button behind it holds the frame.
                if (Contains(reach, area) || Contains(area, frame) || !reach.Overlaps(area))
                    continue;
                yield return new(view, HighlightOnButton, button.Object.Path, reach.Intersect(area), frame.ToString());
            }
        }
    }
}
