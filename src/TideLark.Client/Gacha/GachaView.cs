namespace TideLark.Gacha;

/// <summary>The line-up of gachas.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class GachaView
{
    public sealed record TakeOverParam(int GachaId, bool IsShopTransition, bool IsEnd) : ITransitionTakeOverParameter;
}
