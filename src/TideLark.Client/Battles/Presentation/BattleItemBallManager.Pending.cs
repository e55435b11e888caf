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

    public void BallDistribution(
        IReadOnlyList<BattleCharacter> enemies,
        int wave,
        int rainbowNum = 0,
        int goldNum = 0,
        int silverNum = 0
    ) { }

    public bool IsItemBallAnimation() => false;

    public bool IsItemBallCleanAnimation() => false;

    public void CleanUp(Vector3 goldPoint, Vector3 silverPoint) { }

    public void DestroyBall() { }
}
