namespace TideLark.Testing;

/// <summary>Tells whether a control looks pressable to a player, and what takes a tap that it does not hear.</summary>
public static class TapChecks
{
    /// <summary>The time that a control may look pressable while a tap on it would be lost: a tap waits that long for it.</summary>
    public const double LongestSwallow = UISystem.LongestHeldTap;

    const float Faint = 0.05f;

    /// <summary>As for a tap that waits for its control: one on a larger area was aimed at the screen, not a button.</summary>
    const float LargestShareOfScreen = 0.5f;

    /// <summary>A control at least this opaque is drawn in full.</summary>
    const float Full = 0.95f;

    /// <summary>What a player sees drawn this much or more over a control hides it.</summary>
    const float Covering = UISystem.FaintestCover;

    /// <summary>
    /// Whether the control that an object is, or lies on, is drawn, operable and uncovered at the object's middle: a
    /// player would take it for a button that works.
    /// </summary>
    /// <remarks>
    /// A cover that holds taps, as the dim held between two popups, does not hide it: a tap on it waits under the cover
    /// and must land once the cover lifts. Every other cover hides it.
    /// </remarks>
    public static bool LooksPressable(SceneObject item) => CoverOver(item, Faint, throughHolders: true) < Covering;

    /// <summary>Whether the control looks pressable and is drawn in full, no longer fading in: a player takes it as ready.</summary>
    /// <remarks>
    /// A player taps through a dim too faint to hide it, as in the last moments of its lifting, and the tap must act.
    /// One that is coming in, as a popup opens over the control, is told apart by <see cref="CoverOver(SceneObject)"/>.
    /// </remarks>
    public static bool LooksReady(SceneObject item) => CoverOver(item) < Covering;

    /// <summary>
    /// Whether the control is not ready only for a cover that holds taps, as the dim held between two popups: a tap on it
    /// now waits under the cover, and must act once the cover lifts with nothing more to show.
    /// </summary>
    public static bool LooksReadyOnceLifted(SceneObject item) =>
        !LooksReady(item) && CoverOver(item, Full, throughHolders: true) < Covering;

    /// <summary>
    /// How opaque the strongest cover drawn over a control that is drawn in full is at the object's middle, 0 for none,
    /// or infinity where the control is not drawn in full and operable there.
    /// </summary>
    public static float CoverOver(SceneObject item) => CoverOver(item, Full);

    /// <summary>
    /// Whether a player sees the control there as one to press: drawn at least half opaque, uncovered and not drawn
    /// disabled or greyed with its group, though it may still be fading in. Whether a group above it hears the pointer
    /// is not drawn, so it does not count.
    /// </summary>
    public static bool LooksShown(SceneObject item) =>
        CoverOver(item, Covering, asDrawn: true) < Covering && !IsGreyed(item);

    /// <summary>
    /// Whether the control is drawn bright: at least half opaque, neither greyed nor drawn disabled, under nothing
    /// opaque. A dim over it, such as a screen's veil while it comes in, does not tell a player that it is not ready.
    /// </summary>
    public static bool LooksBright(SceneObject item) =>
        CoverOver(item, Covering, asDrawn: true) < Full && !IsGreyed(item);

    /// <summary>
    /// Whether the control is drawn as one that cannot be used: greyed with its group, as the kit draws a disabled
    /// control. This tells what the player sees, not what the control would do with a tap.
    /// </summary>
    public static bool LooksGreyed(SceneObject item) => IsGreyed(item);

    /// <summary>Whether the control is drawn pressed, as it was let go, while what its press set going plays out.</summary>
    public static bool PlaysOutPress(Control control) => control.Object.Get<ControlLook>() is { PlaysOutPress: true };

    static bool IsGreyed(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            if (item.Get<AlphaGroup>() is { Enabled: true, Grey: true })
                return true;
        return false;
    }

    /// <summary>
    /// Whether a group on or above the object has its taps off and lets a tap on a control below go unheard, rather than
    /// holding it until they are on again.
    /// </summary>
    public static bool DropsTaps(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            if (item.Get<AlphaGroup>() is { Enabled: true, Interactable: false, HoldsTaps: false })
                return true;
        return false;
    }

    /// <param name="asDrawn">Whether the control counts as operable when it looks it, whatever the groups above it say.</param>
    /// <param name="throughHolders">Whether a cover that holds taps for the control until it lifts is passed over.</param>
    /// <remarks>
    /// A control drawn lit that a group above it silences without holding the tap counts as operable: a player takes it
    /// for one, so a tap on it must act, and one that it drops fails.
    /// </remarks>
    static float CoverOver(SceneObject item, float faint, bool asDrawn = false, bool throughHolders = false)
    {
        var control = item.GetInParent<Control>();
        var drawnReady = control is { Enabled: true, Interactable: true };
        var operable = asDrawn
            ? drawnReady
            : control is { IsOperable: true }
                || drawnReady && !IsGreyed(item) && !PlaysOutPress(control!) && DropsTaps(control!.Object);
        if (!operable || control is null || !item.HasRect)
            return float.PositiveInfinity;
        var area = UIGeometry.VisibleScreenRect(item).Intersect(new Rect(Vector2.Zero, Display.Size));
        if (area.IsEmpty || UIGeometry.GroupAlpha(item) <= faint)
            return float.PositiveInfinity;
        var point = area.Center;
        var drawn = DrawnGraphic.OnScreen();
        var own = drawn.FindLastIndex(seen => seen.Graphic.Object.IsWithin(control.Object) && seen.Alpha > faint);
        if (own < 0 || !drawn[own].Clip.Contains(point))
            return float.PositiveInfinity;
        var cover = 0f;
        for (var i = own + 1; i < drawn.Count; i++)
        {
            var seen = drawn[i];
            if (
                seen.Alpha > cover
                && !seen.Graphic.Additive
                && !(throughHolders && seen.Graphic.HoldsTaps)
                && !seen.Graphic.Object.IsWithin(control.Object)
                && seen.Clip.Contains(point)
                && !seen.InkRect().IsEmpty
                && UIGeometry.ScreenRect(seen.Graphic.Object).Contains(point)
            )
                cover = seen.Alpha;
        }
        return cover;
    }

    /// <summary>
    /// Whether an object covers so much of the screen that a tap on it is a tap anywhere, as on a popup's dim or a
    /// tutorial's veil, rather than on a button.
    /// </summary>
    public static bool CoversScreen(SceneObject item)
    {
        var area = UIGeometry.VisibleScreenRect(item).Intersect(new Rect(Vector2.Zero, Display.Size));
        return area.Width * area.Height > LargestShareOfScreen * Display.Width * Display.Height;
    }

    /// <summary>What would take a tap at an object's middle instead of its control.</summary>
    public static string WhatSwallows(SceneObject item)
    {
        var point = UIGeometry.VisibleScreenRect(item).Center;
        var hit = UISystem.HitTest(point)?.Object;
        var deaf = UISystem
            .Current.Canvases.Where(canvas => !canvas.ReceivesInput)
            .Select(canvas => canvas.Object.Path);
        return $"{item.Path}: a tap lands on {hit?.Path ?? "nothing"}; {Screens()}; canvases deaf to the pointer: "
            + string.Join(", ", deaf.DefaultIfEmpty("none"));
    }

    public static string Describe(TapRecord tap) =>
        $"pressed on {tap.Pressed?.Path ?? "nothing"} (its control {tap.PressedControl?.Path ?? "none"}), released on "
        + $"{tap.Released?.Path ?? "nothing"}; the input was {(tap.InputEnabled ? "on" : "off")} at the press"
        + (tap.Held is { } held ? $", and the tap waited for {held.Path} to hear it" : "")
        + (
            tap.Refused is { } refused
                ? $", and {refused.Path} did not take it, having come under the finger too lately to be aimed at"
                : ""
        )
        + $"; {Screens()}";

    static string Screens() =>
        TransitionManager.IsInstance && TLTransitionManager.Instance is var screens
            ? $"input locked {screens.InputLock}, transitioning {screens.Transitioning}, loading {screens.EnabledLoading}"
            : "no screens";
}
