namespace Lib.UI;

/// <summary>The upright side of its parent that a rectangle is pinned to.</summary>
public enum AnchorX
{
    None = -1,
    Left,
    Center,
    Right,
}

/// <summary>The level side of its parent that a rectangle is pinned to.</summary>
public enum AnchorY
{
    None = -1,
    Top,
    Middle,
    Bottom,
}
