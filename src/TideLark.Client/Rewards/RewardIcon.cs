namespace TideLark.Rewards;

/// <summary>Reward icons that take their pictures' native size, shown at the size the layout wants.</summary>
public static class RewardIcon
{
    /// <summary>The side of an item, sphere, medal or card icon picture.</summary>
    public const float Native = 128;

    /// <summary>The picture drawn at the size; its count stays at the kit's least size however small that is.</summary>
    public static SceneObject Icon(out ItemLoader loader, float size) =>
        Kit.ItemIcon(out loader, Native).With<LegibleAtAnyScale>().Scaled(size / Native);

    /// <summary>As above, in a box of the shown size, so that rows and columns space it by that size.</summary>
    public static SceneObject Boxed(out ItemLoader loader, float size) => Kit.Group(Icon(out loader, size)).Size(size);

    /// <summary>
    /// A well holding a row for reward icons, with a hidden counted icon to copy into it; the beginner course's class
    /// and final rewards show theirs so. However small the icon is drawn, its count reads at the size that the kit's
    /// reward cell gives its count, under the picture rather than on it, and the row keeps the count's room below.
    /// </summary>
    public static SceneObject CountedRow(out SceneObject row, out ItemLoader template, float size, float height)
    {
        var icon = Icon(out template, size);
        var count = template.NumText!;
        // In the icon's own units, which its scale draws at the size.
        var units = Native / size;
        count
            .Object.At(Anchor.Bottom, 0, -(CountGap + CountHeight) * units)
            .Size(Native * units, CountHeight * units)
            .Align(Anchor.Center);
        count.FontSize *= units;
        return Kit.Well(
                Kit.Row(Theme.Gap, icon.Hidden()).Padding(new Insets(Bottom: CountGap + CountHeight)).As(out row)
            )
            .Height(height)
            .Wide();
    }

    /// <summary>The room of a count under its picture: as tall as the kit's reward cell gives its count.</summary>
    const float CountHeight = 28;

    const float CountGap = 2;
}
