namespace TideLark.Gacha;

/// <summary>Which set of movies a draw plays.</summary>
public enum GachaMovieType
{
    Type_Normal,
    Type_Rare,
}

/// <summary>The commands that move the presentation on.</summary>
public enum GachaCmd
{
    BGMZoom = 2,
    Tap = 3,
    Gacha3DCutIn = 5,
    SetAll = 6,
    Result = 12,
    NextMovie = 13,
    FlickWait = 19,
    SE_BallRoll = 23,
    SE_ShinyGold = 26,
}
