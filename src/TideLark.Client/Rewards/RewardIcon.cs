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
    /// and final rewards show theirs so.
    /// </summary>
    public static SceneObject CountedRow(out SceneObject row, out ItemLoader template, float size, float height) =>
        Kit.Well(
                Kit.Row(
                        Theme.Gap,
                        Icon(out template, size)
                            .Children(
                                Kit.Group(Kit.Heading().Outline().TextColor(Theme.Foam))
                                    .Size(Native, 40)
                                    .At(Anchor.Bottom, 0, -24)
                            )
                            .Hidden()
                    )
                    .As(out row)
            )
            .Height(height)
            .Wide();
}
