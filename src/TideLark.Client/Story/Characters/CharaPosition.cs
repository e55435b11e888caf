namespace StoryEngine;

/// <summary>A figure's preset place: the high four bits give the row, the low four the region from the left.</summary>
public enum CharaPosition
{
    None = 0,
    Left = 17,
    CenterLeft = 18,
    Center = 19,
    CenterRight = 20,
    Right = 21,
    LeftBack = 33,
    CenterLeftBack = 34,
    CenterBack = 35,
    CenterRightBack = 36,
    RightBack = 37,
    LeftNear = 49,
    CenterLeftNear = 50,
    CenterNear = 51,
    CenterRightNear = 52,
    RightNear = 53,
    All = 255,
}
