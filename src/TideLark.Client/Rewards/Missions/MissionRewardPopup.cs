namespace TideLark.Rewards;

/// <summary>Shows a mission's reward.</summary>
// Pending: the popup itself.
public sealed partial class MissionRewardPopup
{
    public static void Show(
        string titleKey,
        string normaText,
        int itemType,
        int itemId,
        int itemCount,
        bool isSendBox,
        Action? finishCallback
    ) => finishCallback?.Invoke();
}
