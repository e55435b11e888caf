namespace TideLark.Quests;

/// <summary>Offers to recover stamina.</summary>
// Pending: everything but the way to open it.
public sealed partial class StaminaRecoveryPopup
{
    /// <summary>How the popup ended.</summary>
    public enum Result
    {
        Close,
        RecoverySuccess,
    }

    public static void Show(Action<Result>? callback) =>
        TLTransitionManager.Instance.Overlay(ViewId.StaminaRecoveryPopup);
}
