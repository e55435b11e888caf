namespace StoryEngine;

/// <summary>The story's layers from back to front; the last two are shared by both halves of a split screen.</summary>
public enum LayerState
{
    Far,
    Background,
    ObjectBack,
    CharaBack,
    ObjectMiddle,
    CharaNormal,
    ObjectFront,
    CharaNear,
    ObjectNear,
    Effect,
    UI,
    System,
}

/// <summary>A place among the children of one layer; the numbered ones count from the front.</summary>
public enum SiblingOrder
{
    Back = -1,
    Front,
    Index01,
    Index02,
    Index03,
    Index04,
    Index05,
}

/// <summary>The pace of a move. All but <see cref="None"/> run evenly.</summary>
public enum MoveType
{
    None,
    Sequential,
    Accel,
    Decel,
    AccelAndDecel,
}

/// <summary>One half of a split screen.</summary>
public enum ScreenChoice
{
    Main,
    Sub,
}

/// <summary>The line along which a scenario asks for a split; every split is drawn upright.</summary>
public enum ScreenSplitType
{
    Vertical,
    Diagonal_RU,
    Diagonal_RD,
}
