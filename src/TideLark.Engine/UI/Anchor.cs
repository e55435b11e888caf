namespace TideLark.Engine;

/// <summary>The nine points of a rectangle to which things are pinned or aligned, in reading order.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The geometry of an <see cref="Anchor"/>.</summary>
public static class AnchorPoints
{
    const int PerRow = 3;

    /// <summary>The point as a share of the rectangle: (0, 0) at the bottom left, (1, 1) at the top right.</summary>
    public static Vector2 Point(this Anchor anchor) => new((int)anchor % PerRow / 2f, 1 - (int)anchor / PerRow / 2f);
}
