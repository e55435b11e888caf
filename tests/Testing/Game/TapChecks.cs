namespace TideLark.Testing;

/// <summary>Tells whether a control looks pressable to a player, and what takes a tap that it does not hear.</summary>
public static class TapChecks
{
    /// <summary>The game time that a control may look pressable while a tap on it would be lost, as a screen settles.</summary>
    public const double LongestSwallow = 1.0;

    const float Faint = 0.05f;

    /// <summary>What a player sees drawn this much or more over a control hides it.</summary>
    const float Covering = 0.5f;

    /// <summary>
    /// Whether the control that an object is, or lies on, is drawn, operable and uncovered at the object's middle: a
    /// player would take it for a button that works.
    /// </summary>
    public static bool LooksPressable(SceneObject item)
    {
        if (item.GetInParent<Control>() is not { IsOperable: true } control || !item.HasRect)
            return false;
        var area = UIGeometry.VisibleScreenRect(item).Intersect(new Rect(Vector2.Zero, Display.Size));
        if (area.IsEmpty || UIGeometry.GroupAlpha(item) <= Faint)
            return false;
        var point = area.Center;
        var drawn = DrawnGraphic.OnScreen();
        var own = drawn.FindLastIndex(seen => seen.Graphic.Object.IsWithin(control.Object) && seen.Alpha > Faint);
        if (own < 0 || !drawn[own].Clip.Contains(point))
            return false;
        for (var i = own + 1; i < drawn.Count; i++)
        {
            var seen = drawn[i];
            if (
                seen.Alpha >= Covering
                && !seen.Graphic.Additive
                && !seen.Graphic.Object.IsWithin(control.Object)
                && seen.Clip.Contains(point)
                && !seen.InkRect().IsEmpty
                && UIGeometry.ScreenRect(seen.Graphic.Object).Contains(point)
            )
                return false;
        }
        return true;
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
        + $"{tap.Released?.Path ?? "nothing"}; the input was {(tap.InputEnabled ? "on" : "off")} at the press; {Screens()}";

    static string Screens() =>
        TransitionManager.IsInstance && TLTransitionManager.Instance is var screens
            ? $"input locked {screens.InputLock}, transitioning {screens.Transitioning}, loading {screens.EnabledLoading}"
            : "no screens";
}
