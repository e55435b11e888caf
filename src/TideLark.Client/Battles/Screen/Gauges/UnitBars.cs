namespace TideLark.Battles.Screen;

/// <summary>Where the bars over the units stand, so that a number popping up over a unit keeps off them.</summary>
public static class UnitBars
{
    /// <summary>The bars of the units on the field, shown or not, where they stand on the screen's canvas.</summary>
    public static IReadOnlyList<Rect> OnField() =>
        BattleUnitGaugeManager.IsInstance ? BattleUnitGaugeManager.Instance.Areas() : [];

    /// <summary>The bars that show now, where they are drawn on the screen's canvas.</summary>
    public static IReadOnlyList<Rect> Shown() =>
        BattleUnitGaugeManager.IsInstance ? BattleUnitGaugeManager.Instance.Areas(shownOnly: true) : [];
}
