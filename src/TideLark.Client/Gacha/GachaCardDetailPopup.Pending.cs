namespace TideLark.Gacha;

/// <summary>Shows a card's picture, figures and skills.</summary>
// Pending: everything but the way to open it.
public sealed partial class GachaCardDetailPopup
{
    /// <summary>What is shown beside the card's abilities.</summary>
    public enum AbilityLayout
    {
        None = -1,
    }

    public static void Show(
        UserCardDataEntity userCard,
        AbilityLayout layout,
        int tabIndex,
        bool isCalcMedalParameter,
        Action? callback
    ) => TLTransitionManager.Instance.Overlay(ViewId.GachaCardDetailPopup);
}
