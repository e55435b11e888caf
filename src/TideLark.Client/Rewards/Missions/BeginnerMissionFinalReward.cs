namespace TideLark.Rewards;

/// <summary>Shows the reward for all beginner classes.</summary>
// Pending: the popup itself.
public sealed partial class BeginnerMissionFinalReward
{
    public static void Show(Action? finishCallback) => finishCallback?.Invoke();
}
