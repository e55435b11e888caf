namespace TideLark.UI;

/// <summary>What a layout needs of a recycling list, whatever its items are.</summary>
public abstract class RecyclingList : Component
{
    protected Direction m_scrollDirection;

    /// <summary>The axis along which a list scrolls.</summary>
    public enum Direction
    {
        Vertical,
        Horizontal,
    }

    /// <summary>When set, the items are made as wide as the viewport less this much.</summary>
    public float? StretchMargin { get; set; }

    /// <summary>For a layout: gives the list the hidden item, pinned to its top left, that it makes its own from.</summary>
    public abstract void SetTemplate(SceneObject item, Direction direction);
}
