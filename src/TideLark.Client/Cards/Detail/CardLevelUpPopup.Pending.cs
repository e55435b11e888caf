namespace TideLark.Cards;

/// <summary>Shows what a card has gained with its new level.</summary>
// Pending: the popup itself.
public sealed partial class CardLevelUpPopup
{
    public static int Show(UserCardDataEntity before, UserCardDataEntity after, Action? finished) =>
        TransitionManager.Refused;
}
