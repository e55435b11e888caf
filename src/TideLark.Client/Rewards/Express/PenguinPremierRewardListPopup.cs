namespace TideLark.Rewards;

/// <summary>Lists the premier pass's rewards.</summary>
// Pending: the popup itself.
public sealed partial class PenguinPremierRewardListPopup
{
    public static void ShowOneButton(TransitionType type, string titleKey, Action<int>? callback) =>
        callback?.Invoke(0);
}
