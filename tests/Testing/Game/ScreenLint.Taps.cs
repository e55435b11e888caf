namespace TideLark.Testing;

partial class ScreenLint
{
    public const string PartOffControl = "control's words or picture where a tap misses it";
    public const string LitButDeaf = "control drawn ready that drops its taps";

    /// <summary>
    /// A control drawn lit and uncovered, enabled itself, while a group on or above it has its taps off without holding
    /// them: a player's tap on it is heard by nothing and lost, as Pause's was once the last foe had fallen. A control
    /// that takes no tap is drawn disabled; a group that holds taps lets them land later, and is no finding, nor is a control
    /// drawn pressed while what its press set going plays out.
    /// </summary>
    static IEnumerable<LintFinding> LitControlsThatDropTaps(string view)
    {
        foreach (var control in World.Current.FindComponents<Control>())
        {
            var item = control.Object;
            if (
                control is not IClickHandler
                || control is not { Enabled: true, Interactable: true, IsOperable: false }
                || !IsShown(item)
                || !item.HasRect
                || TapChecks.CoversScreen(item)
                || !TapChecks.DropsTaps(item)
                || TapChecks.PlaysOutPress(control)
                || !TapChecks.LooksShown(item)
            )
                continue;
            yield return new(view, LitButDeaf, item.Path, UIGeometry.VisibleScreenRect(item));
        }
    }

    /// <summary>How far, in pixels, a control's parts may reach past the area that takes its taps: their antialiasing.</summary>
    const float Rim = 2;

    /// <summary>The spacing, in pixels, of the points at which a part is tapped.</summary>
    const float TapStep = 3;

    /// <summary>The most points at which one part is tapped.</summary>
    const float MostTaps = 400;

    /// <summary>
    /// The least span, in pixels, each way, of a part's missed area that a player aims at: less is a rim or a shadow a few
    /// pixels wide.
    /// </summary>
    const float Fingertip = 8;

    /// <summary>
    /// A pressable control's own words, badges, marks or picture standing past the area that takes its taps, where a tap
    /// that a player aims at them lands on nothing or on another control, as a portrait's READY word over its top edge
    /// did. A control's parts are what lies inside it, and what its own group lays over it; a glow, a ring or a frame is
    /// clear in its middle and is no part, nor a sparkle round it, and a part that takes the tap itself hands it on.
    /// </summary>
    static IEnumerable<LintFinding> PartsOffControls(string view, List<Seen> drawn)
    {
        foreach (var control in World.Current.FindComponents<IClickHandler>())
        {
            var item = ((Component)control).Object;
            if (
                control is Control { IsOperable: false }
                || !IsShown(item)
                || !item.HasRect
                || TapChecks.CoversScreen(item)
            )
                continue;
            var area = UIGeometry.VisibleScreenRect(item);
            if (area.IsEmpty || UISystem.ClickTarget(area.Center) is not { } middle || !middle.IsWithin(item))
                continue;
            var face = drawn.FindIndex(seen => seen.Graphic.Object.IsWithin(item));
            List<SceneObject> found = [];
            foreach (var part in drawn)
            {
                var own = part.Graphic.Object;
                if (
                    Contains(Grown(area, Rim), part.Visible)
                    || (own.IsWithin(item) ? ControlOf(own) != item : !IsLaidOver(part, item, area, drawn, face))
                    || part.Graphic is Image { Sprite: var sprite }
                        && (IsHollow(part) || sprite == Glyph.Sparkle.Sprite())
                    || IsGrowingIn(own)
                    || found.Exists(own.IsWithin)
                )
                    continue;
                if (Missed(part, item, Grown(area, Rim)) is { } missed)
                {
                    found.Add(own);
                    yield return new(view, PartOffControl, Subject(part.Graphic), missed, item.Path);
                }
            }
        }
    }

    /// <summary>
    /// Whether a part that lies outside a control is laid over its face by the control's own group, as a badge that a
    /// frame sets on its picture, and answers no tap of its own making; what the group draws under the face, or larger
    /// than it, as a backdrop, is not the control's, nor a lesson's hand pointing at it.
    /// </summary>
    static bool IsLaidOver(Seen part, SceneObject control, Rect area, List<Seen> drawn, int face) =>
        face >= 0
        && control.Parent is { } group
        && part.Graphic.Object.IsWithin(group)
        && ControlOf(part.Graphic.Object) is null
        && part.Graphic.Object.GetInParent<CommonTutorialHand>() is null
        && part.Item.Order > drawn[face].Item.Order
        && part.Visible.Intersect(area) is { Width: > Tolerance, Height: > Tolerance }
        && part.Visible.Width * part.Visible.Height < area.Width * area.Height;

    /// <summary>
    /// The box of a part's points outside a control's area where a tap reaches neither it nor the part, if it is a
    /// fingertip's room each way and reaches a fingertip's depth past the area's edge: the strips along two of its
    /// edges that a mark on its corner overhangs by a few pixels are no place to aim at.
    /// </summary>
    static Rect? Missed(Seen part, SceneObject control, Rect area)
    {
        var (min, max, count, depth) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0, 0f);
        var box = part.Visible;
        // A large picture is tapped on a coarser grid, a few hundred points at most.
        var step = MathF.Max(TapStep, MathF.Sqrt(box.Width * box.Height / MostTaps));
        for (var y = box.Y + step / 2; y < box.YMax; y += step)
        for (var x = box.X + step / 2; x < box.XMax; x += step)
        {
            var point = new Vector2(x, y);
            if (area.Contains(point) || Reaches(UISystem.ClickTarget(point), part.Graphic.Object, control))
                continue;
            (min, max, count) = (Vector2.Min(min, point), Vector2.Max(max, point), count + 1);
            var past = Vector2.Max(area.Min - point, point - area.Max);
            depth = MathF.Max(depth, MathF.Max(past.X, past.Y) + step / 2);
        }
        // Each point stands for the cell of the grid round it.
        var missed =
            count > 0
                ? Rect.FromCorners(min - new Vector2(step / 2), max + new Vector2(step / 2)).Intersect(box)
                : default;
        return depth >= Fingertip && missed is { Width: >= Fingertip, Height: >= Fingertip } ? missed : null;
    }

    /// <summary>
    /// Whether a tap that lands on this target counts as the control's: it is the control, or something inside it, or
    /// the part itself takes the tap and hands it on.
    /// </summary>
    static bool Reaches(SceneObject? target, SceneObject part, SceneObject control) =>
        target is not null && (target.IsWithin(control) || part.IsWithin(target) && !control.IsWithin(target));

    /// <summary>The nearest object round an object that answers a tap.</summary>
    static SceneObject? ControlOf(SceneObject item)
    {
        for (var at = item; at is not null; at = at.Parent)
            foreach (var component in at.Components)
                if (component is IClickHandler && component.Enabled)
                    return at;
        return null;
    }
}
