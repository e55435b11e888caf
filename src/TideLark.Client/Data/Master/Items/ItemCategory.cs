/*
 * Sorts items by number, with the experience categories in one unbroken run that
 * MasterItemDataEntity.IsExpItem tests as a range.
 */
namespace TideLark.Data.Master;

/// <summary>What an item is for.</summary>
public enum ItemCategory
{
    Money = 5,
    ExpAll = 10,
    ExpSpade = 11,
    ExpHeart = 12,
    ExpClub = 13,
    ExpDiamond = 14,
    /// <summary>
    /// Upper end of that range, so it must equal the highest experience category.
    /// </summary>
    ExpMAX = ExpDiamond,
    MedalExchangeTicket = 201,
    OtherTicket = 202,
    CardExchangeTicket = 210,
    RaidEvaluationRewardHead = 2001,
    RaidEvaluationRewardLeft = 2002,
    RaidEvaluationRewardRight = 2003,
}
