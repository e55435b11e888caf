namespace TideLark.Cards;

/// <summary>What a panel of the card screen asks the screen to do.</summary>
public sealed record ViewCommand(
    CardDetailViewCommand Id,
    object? Param1 = null,
    object? Param2 = null,
    object? Param3 = null,
    object? Param4 = null
);

/// <summary>The commands of the card screen's panels.</summary>
public enum CardDetailViewCommand
{
    None = -1,
    ClickGradeUp,

    /// <summary>With the medal slot, 1 or 2.</summary>
    ClickEquipMedal,
    ClickAccessory,

    /// <summary>With true for a press of the level-up button, and false for its release.</summary>
    ClickEnforce,

    /// <summary>With the image that shows the illustration.</summary>
    ClickUnknown,

    /// <summary>With the grade and the sphere slot, from 0.</summary>
    ClickEquipSphere,
    ClickSetLeader,
}
