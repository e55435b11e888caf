/*
 * Works out what it costs when a medal leaves a card, in which item, and takes that item from the
 * player. Amount and item both come from a rarity row, which is found either by a rarity and
 * material flag the caller passes or, for RarityOfMedal, through the medal's own master row. The
 * price queries change nothing; payMedalUninstallToPrice does the charging and takes the amount
 * from its caller.
 */
namespace TideLark.Data.Player;

partial class UserMedalDataService
{
    /// <summary>Passed as the rarity to take it, and the material flag, from the medal's own row.</summary>
    public const int RarityOfMedal = -1;

    public int getMedalUninstallToPriceStartRarity() => MedalRules.RemovalStartRarity(Master.MasterMedalRarityDatas);

    /// <summary>The price of a medal leaving its card: taken off for card 0, else displaced from that card's slot.</summary>
    public int getMedalUninstallToPrice(int seqNo, int cardId, MedalShapeType shape)
    {
        // Sequence number 0 and a medal without details both cost 0, so a result of 0 can also
        // mean that nothing was found.
        if (seqNo == 0 || getDataMedalDetail_ByUMedalSeqNo(seqNo) is not { } medal)
            return 0;
        // None means the caller has no slot in mind, so the medal's own shape names the slot.
        var slot = shape == MedalShapeType.None ? medal.Shape : (int)shape;
        var leaving = cardId > 0 ? getDataMedalDetail_ByCardIdAndShape(cardId, slot) : medal;
        // An empty slot yields null, and a medal with CardId 0 is on no card; nothing leaves in
        // either case, so the price is 0.
        return leaving is { CardId: > 0 } && MedalRules.IsRemovalPriced(leaving.Rarity, Master.MasterMedalRarityDatas)
            ? getMedalUninstallToPrice(medal.MedalId, medal.Rarity, medal.isComposition)
            : 0;
    }

    public int getMedalUninstallToPrice(int medalId, int rarity, bool isComposition) =>
        _GetMasterMedalRarityDataEntity_ByMedalUninstallParams(medalId, rarity, isComposition)?.item_num ?? 0;

    public int getMedalUninstallToPriceItemID(int medalId, int rarity = RarityOfMedal, bool isComposition = false) =>
        _GetMasterMedalRarityDataEntity_ByMedalUninstallParams(medalId, rarity, isComposition)?.item_id ?? 0;

    public int getMedalUninstallToPrice_HavingCurrency(
        int medalId,
        int rarity = RarityOfMedal,
        bool isComposition = false
    )
    {
        // Only items that RemovalCurrencyKey knows are counted. Any other item gives 0 here,
        // whatever the player holds of it.
        var itemId = getMedalUninstallToPriceItemID(medalId, rarity, isComposition);
        return RemovalCurrencyKey(itemId) is null ? 0 : UserItemDataService.Instance.GetItemCount(itemId, true);
    }

    public string? getMedalUninstallToPrice_CurrencyName(
        int medalId,
        int rarity = RarityOfMedal,
        bool isComposition = false
    ) =>
        RemovalCurrencyKey(getMedalUninstallToPriceItemID(medalId, rarity, isComposition)) is { } key
            ? MasterTextDataService.Instance.GetText(key)
            : null;

    public void payMedalUninstallToPrice(int medalId, int price)
    {
        // A price of 0 or less, a medal without a rarity row and an item id of 0 all end without a
        // charge. The balance is not compared with the price here.
        if (price > 0 && RarityRowOf(medalId) is { item_id: > 0 } row)
            UserItemDataService.Instance.UseItem(row.item_id, price, true);
    }

    /// <summary>
    /// With RarityOfMedal the isComposition argument is ignored; with any other rarity the medalId
    /// is.
    /// </summary>
    public MasterMedalRarityDataEntity? _GetMasterMedalRarityDataEntity_ByMedalUninstallParams(
        int medalId,
        int rarity,
        bool isComposition
    ) =>
        rarity == RarityOfMedal
            ? RarityRowOf(medalId)
            : Master.getMasterMedalRarityDataEntity_ByRarityAndIsComposition(rarity, isComposition ? 1 : 0);

    static MasterMedalRarityDataEntity? RarityRowOf(int medalId) =>
        Master.getMasterMedalDataEntityByMedalId(medalId) is { } kind
            ? Master.getMasterMedalRarityDataEntity_ByRarityAndIsComposition(kind.rarity, kind.is_composition)
            : null;

    /// <summary>
    /// Paid and free ids of one currency share a text key. Null marks an item that is not a
    /// currency, which leaves it without a name or a count above.
    /// </summary>
    static string? RemovalCurrencyKey(int itemId) =>
        itemId switch
        {
            CurrencyId.JemFree => "COMMON_GEM",
            CurrencyId.BerryPay or CurrencyId.BerryFree => "COMMON_BERRY",
            CurrencyId.CrystalPay or CurrencyId.CrystalFree => "COMMON_CRYSTAL",
            CurrencyId.Money => "COMMON_GOLD",
            _ => null,
        };
}
