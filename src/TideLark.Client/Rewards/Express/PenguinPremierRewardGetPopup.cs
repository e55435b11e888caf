namespace TideLark.Rewards;

/// <summary>Shows today's premier reward.</summary>
// Pending: the popup itself.
public sealed partial class PenguinPremierRewardGetPopup
{
    public static void ShowOneButton(TransitionType type, List<ReceiveItemList> rewards, Action<int>? callback) =>
        callback?.Invoke(0);
}
