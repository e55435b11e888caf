namespace TideLark.Rewards;

/// <summary>The base of the login-bonus cards.</summary>
// Pending: the popup itself.
public sealed partial class LoginBonusBasePopup
{
    public sealed record TakeOverParam(UserLoginBonusDataEntity CurrentEntity, Action? CloseCallback)
        : ITransitionTakeOverParameter;
}
