namespace TideLark.Battles.Presentation;

/// <summary>One reward ball.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleItemBall : Component
{
    public void Initialize(
        Vector3 center,
        float lotY,
        float force,
        Action<BattleItemBallManager.BallColor>? finishCallback
    ) { }
}
