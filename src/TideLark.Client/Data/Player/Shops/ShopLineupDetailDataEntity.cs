namespace TideLark.Data.Player;

/// <summary>One offer of one of the player's shops.</summary>
// Pending: the player's purchases and the offer's product.
public sealed class ShopLineupDetailDataEntity : EntityBase
{
    public MasterShopLineUpDataEntity? MasterShopLineUp;
}
