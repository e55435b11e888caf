namespace TideLark.Rewards;

/// <summary>Announces a cleared mission.</summary>
// Pending: the popup itself.
public sealed partial class MissionClearPopup
{
    public static void Show(string normaText, bool isBeginner, Action? finishCallback) => finishCallback?.Invoke();
}
