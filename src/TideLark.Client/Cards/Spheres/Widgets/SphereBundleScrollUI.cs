namespace TideLark.Cards;

/// <summary>The spheres that a grade-up in one go takes from stock, in two columns.</summary>
public sealed class SphereBundleScrollUI : UpdatableScroll<TotalGradeUpCost.UseSphere, SphereBundleScrollableUI>
{
    public const int COLUMN_MAX = 2;

    /// <summary>The width of its columns, which stand side by side: each row keeps its own margin.</summary>
    public const float Width = COLUMN_MAX * SphereBundleScrollableUI.Width;

    /// <summary>Makes the list, as wide as its columns; give it a height.</summary>
    public static SceneObject Draft(out SphereBundleScrollUI list) =>
        Kit.ListGrid(out list, Templates.Draft(nameof(SphereBundleScrollableUI))).Width(Width);

    public override Vector2 GetScrollDistance(SphereBundleScrollableUI itemBase)
    {
        var (rect, rows) = (itemBase.Object.Rect, (GetItemLength() + COLUMN_MAX - 1) / COLUMN_MAX);
        return new Vector2(rect.Width, rows * rect.Height) + rect.AnchoredPosition / 2;
    }
}
