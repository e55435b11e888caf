using TideLark.Effect;

namespace TideLark.Testing;

partial class ScreenLint
{
    public const string HighlightOnButton = "tutorial frame touching another button";
    public const string HighlightAtEdge = "tutorial frame or message at the window's edge";
    public const string HandOnBadge = "tutorial hand on a badge";
    public const string HighlightOnMark = "tutorial frame or ring across a mark";

    /// <summary>The least room, in pixels, between a lesson's frame or ring as drawn and the window's edge.</summary>
    const float HighlightEdgeRoom = 4;

    /// <summary>
    /// A lesson's frame or ring whose glow or running lights come within a few pixels of the window's edge, or past it,
    /// or a lesson's message within the kit's small gap of it: cut by the edge, or pressed against it, the frame no
    /// longer reads as a frame round the control, nor the message as a whole. A frame's glow is counted in the frame's
    /// own units, so that a window drawn at three quarters holds it as a 16:9 one does.
    /// </summary>
    static IEnumerable<LintFinding> HighlightsAtEdge(string view)
    {
        var window = new Rect(Vector2.Zero, Display.Size);
        var inside = Inset(window, HighlightEdgeRoom);
        foreach (var highlight in World.Current.FindComponents<EffectButtonHighlight>())
        {
            if (!IsShown(highlight.Frame) || highlight.Frame.Rect.Width <= 0)
                continue;
            var frame = UIGeometry.ScreenRect(highlight.Frame);
            var perUnit = frame.Width / highlight.Frame.Rect.Width;
            // A ring is drawn on its rectangle; a frame's glow reaches past it.
            var drawn =
                highlight.EffectType == EffectButtonHighlight.Type.Rect ? Grown(frame, FrameGlow * perUnit) : frame;
            var lights = Grown(highlight.PathOnScreen(), EffectButtonHighlight.LightReach * perUnit);
            foreach (var reach in new[] { drawn, lights })
                // Held to the pixel: the lint's usual allowance is as wide as the room asked for.
                if (reach.X < inside.X || reach.Y < inside.Y || reach.XMax > inside.XMax || reach.YMax > inside.YMax)
                    yield return new(view, HighlightAtEdge, highlight.Object.Path, reach, $"the window {window}");
        }
        // A lesson's message keeps the kit's small gap from the edge, in pixels as drawn: pressed closer, at three
        // quarters, it read as lying on the window's foot.
        foreach (var bubble in World.Current.FindComponents<CommonTutorialMessageWindow>())
        {
            if (!bubble.IsMessageShown || !IsShown(bubble.Message))
                continue;
            var drawn = UIGeometry.ScreenRect(bubble.Message);
            var within = Inset(window, Theme.SmallGap - 0.5f);
            if (drawn.X < within.X || drawn.Y < within.Y || drawn.XMax > within.XMax || drawn.YMax > within.YMax)
                yield return new(view, HighlightAtEdge, bubble.Message.Path, drawn, $"the window {window}");
        }
    }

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
                // Held to the pixel: the lint's usual allowance is as wide as the room asked for.
                if (reach.X < inside.X || reach.Y < inside.Y || reach.XMax > inside.XMax || reach.YMax > inside.YMax)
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

    /// <summary>
    /// A small picture that a lesson's frame or ring runs across rather than round, as the "+" on a slot's rim half in
    /// the ring: the line cuts the mark that tells the player what the control holds, its own or a neighbour's. A
    /// picture as large as the frame is the control's face, which the frame goes round by its own rules.
    /// </summary>
    static IEnumerable<LintFinding> HighlightsOnMarks(string view, List<Seen> drawn)
    {
        foreach (var highlight in World.Current.FindComponents<EffectButtonHighlight>())
        {
            if (!IsShown(highlight.Frame))
                continue;
            var frame = UIGeometry.ScreenRect(highlight.Frame);
            var (inner, isRound) = (Inset(frame, FrameLine), highlight.EffectType == EffectButtonHighlight.Type.Circle);
            var largest = Math.Min(frame.Width, frame.Height) / 2;
            foreach (var mark in drawn)
            {
                var area = Inset(mark.Visible, Tolerance / 2);
                if (
                    !IsPicture(mark)
                    || mark.Item.Alpha <= Faint
                    || IsHollow(mark)
                    || area.IsEmpty
                    || Math.Max(mark.Visible.Width, mark.Visible.Height) > largest
                    || mark.Graphic.Object.GetInParent<InteractiveTutorialUI>() is not null
                    || mark.Graphic.Object.IsWithin(highlight.Object)
                )
                    continue;
                var crossed = isRound
                    ? TouchesEllipse(frame, area) && !WithinEllipse(inner, area)
                    : area.Overlaps(frame) && !Contains(inner, area);
                if (crossed)
                    yield return new(
                        view,
                        HighlightOnMark,
                        mark.Graphic.Object.Path,
                        mark.Visible,
                        $"the tutorial's frame at {frame}"
                    );
            }
        }
    }

    /// <summary>Whether a rectangle reaches into the ellipse inscribed in another.</summary>
    static bool TouchesEllipse(Rect ellipse, Rect rect)
    {
        var half = ellipse.Size / 2;
        if (half.X <= 0 || half.Y <= 0)
            return false;
        var nearest = (Vector2.Clamp(ellipse.Center, rect.Min, rect.Max) - ellipse.Center) / half;
        return nearest.LengthSquared() < 1;
    }

    /// <summary>
    /// A badge that a lesson's hand lies on anywhere in its sway, that of the control it points at above all: the badge
    /// tells the player why the lesson leads there, and the hand comes from the side away from it.
    /// </summary>
    static IEnumerable<LintFinding> HandsOnBadges(string view, List<Seen> drawn)
    {
        foreach (var hand in World.Current.FindComponents<CommonTutorialHand>())
        {
            if (!IsShown(hand.Picture))
                continue;
            var sweep = hand.Sweep();
            foreach (var badge in drawn)
                if (
                    badge.Graphic is Image { Sprite: var sprite }
                    && sprite == Skins.Badge
                    && badge.Item.Alpha > Faint
                    && Inset(badge.Visible, Tolerance / 2) is { IsEmpty: false } area
                    && Array.Exists(sweep, outline => CommonTutorialHand.Covers(outline, area))
                )
                    yield return new(
                        view,
                        HandOnBadge,
                        badge.Graphic.Object.Path,
                        badge.Visible,
                        "the tutorial's hand"
                    );
        }
    }
}
