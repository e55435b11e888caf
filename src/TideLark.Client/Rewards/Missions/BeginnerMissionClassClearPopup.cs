namespace TideLark.Rewards;

/// <summary>Shows the reward of a beginner class.</summary>
// Pending: the popup itself.
public sealed partial class BeginnerMissionClassClearPopup
{
    public static void Show(int group, int classNo, Action? finishCallback) => finishCallback?.Invoke();
}
