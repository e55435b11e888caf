namespace StoryEngine;

/// <summary>Where on a split screen an item appears.</summary>
public enum ItemType
{
    Main,
    Sub,
    Split,
}

/// <summary>How an item's picture is sized; the first two keep its own size.</summary>
public enum ItemFitType
{
    NativeSize,
    Trimming,
    FitHight,
    FitWidth,
}
