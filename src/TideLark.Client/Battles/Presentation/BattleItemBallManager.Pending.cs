namespace TideLark.Battles.Presentation;

/// <summary>Deals out the reward balls.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleItemBallManager : SingletonBase<BattleItemBallManager, SingletonDefaultPolicy>
{
    /// <summary>A ball's model and counter.</summary>
    public enum BallColor
    {
        Silver,
        Gold,
    }
}
