namespace TideLark.Battles.Screen;

/// <summary>Where the bars over the units stand, so that a number popping up over a unit keeps off them.</summary>
public static class UnitBars
{
    const float Gap = 4;

    /// <summary>
    /// Moves the place of something of a size off every bar that it would cover: over the bar, or under it where the
    /// highest place allowed leaves no room above. One pass, in which each bar moves it once at most.
    /// </summary>
    public static Vector2 Clear(Vector2 place, Vector2 size, float highest, IReadOnlyList<Rect> bars)
    {
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            if (!new Rect(place, size).Overlaps(bar))
                continue;
            var over = bar.YMax + Gap;
            place.Y = over <= highest ? over : bar.Y - size.Y - Gap;
        }
        return place;
    }

    /// <summary>The bars of the units on the field, shown or not, where they stand on the screen's canvas.</summary>
    public static IReadOnlyList<Rect> OnField() =>
        BattleUnitGaugeManager.IsInstance ? BattleUnitGaugeManager.Instance.Areas() : [];
}
