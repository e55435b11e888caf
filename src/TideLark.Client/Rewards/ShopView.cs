namespace TideLark.Rewards;

/// <summary>The shop.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class ShopView
{
    public sealed record TakeOverParameter(MasterShopTypeDataEntity.ShopType ShopType, int LineupNo = 0)
        : ITransitionTakeOverParameter;
}
