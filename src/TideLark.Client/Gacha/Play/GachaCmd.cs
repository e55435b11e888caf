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
    TransitionWait,
    TransitionComplete,
    BGMZoom,
    Tap,
    Tapped,
    Gacha3DCutIn,
    SetAll,
    DealAll,
    OpenAll,
    SetCard,
    DealCard,
    Skip,
    Result,
    NextMovie,
    StopMovie,
    PauseMovie,
    HideMovie,
    SkipMovie,
    BGMVolumeUp,
    FlickWait,
    RetryGacha,
    BackToGachaTop,
    SE_Overlimit,
    SE_BallRoll,
    SE_BallHit,
    SE_Alignment,
    SE_ShinyGold,
    SE_BecomeCard,
    SE_BecomeItem,
    SE_BecomeCrystal,
    SE_SpawnSSR,
}

/// <summary>What a movie's frame can trigger.</summary>
public enum GachaCueCmd
{
    CueCmd_None,
    CueCmd_BGMZOOM,
    CueCmd_TAP,
    CueCmd_NEXTMOVIE,
    CueCmd_3DCUTIN,
    CueCmd_FLICKWAIT,
    CueCmd_BALLROLL_SE,
    CueCmd_BALLHIT_SE,
    CueCmd_OVERLIMIT_SE,
    CueCmd_ALIGNMENT_SE,
    CueCmd_SHINYGOLD_SE,
}
