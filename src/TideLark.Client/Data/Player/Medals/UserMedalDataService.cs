/*
 * Holds the player's medal rows and carries out locally what a gained, installed, levelled or sold
 * medal changes. Each operation edits the rows in place, passes the effects on to the item and
 * card services, and the ones that alter or remove existing medals end by refreshing the medal
 * details. Levels, experience and prices are taken as given by the caller and not recalculated.
 * UserMedals hands out the same list object that these methods edit.
 */
namespace TideLark.Data.Player;

/// <summary>The player's medals, and the bookkeeping that follows an accepted medal operation.</summary>
public sealed partial class UserMedalDataService : DataServiceBase<UserMedalDataService>
{
    readonly UserMedalData _userMedalData = new();

    public UserMedalData UserMedals => _userMedalData;

    static MasterMedalDataService Master => MasterMedalDataService.Instance;

    public int getUserMedalsCount() => _userMedalData.Count;

    public int getUserMedalCount() => _userMedalData.Count;

    public int getMaxUserMedalCount() => MasterGlobalDataService.Instance.MedalBoxLimit;

    /// <summary>From this rarity up, feeding a medal asks for confirmation.</summary>
    public int getMedalLvUpMaterialInvalidRarity() => (int)MedalRarity.Gold;

    /// <summary>From this rarity up, selling a medal asks for confirmation.</summary>
    public int getMedalSaleInvalidRarity() => (int)MedalRarity.Gold;

    /// <summary>
    /// Searches the whole list and gives null for an unknown number, which callers use as their
    /// existence check.
    /// </summary>
    public UserMedalDataEntity? getUserMedalDataEntity_ByUMedalSeqNo(int seqNo) =>
        _userMedalData.datas.Find(medal => medal.seq_no == seqNo);

    /// <summary>
    /// The query is lazy and reads the live list, so finish enumerating it before adding or
    /// removing medals, or the enumeration throws.
    /// </summary>
    public IEnumerable<UserMedalDataEntity> GetUserMedalDataByUserCardId(int cardId) =>
        _userMedalData.datas.Where(medal => medal.card_id == cardId);

    public void GainMedalData(UserMedalDataEntity medal) => GainMedalData([medal]);

    public void GainMedalData(List<UserMedalDataEntity>? medals)
    {
        var saves = UserSaveDataService.Instance;
        foreach (var medal in medals ?? [])
        {
            // The effect parameters are set before the medal enters the list, so the stored row
            // already has them.
            SetEffectParams_ToUserMedalDataEntity(medal);
            saves.EnqueueNewMedal(medal.seq_no);
            GainEntity(_userMedalData.datas, medal);
        }
        // One save covers the whole batch. A null or empty list reaches it too.
        saves.Save(SaveData.Type.Info, false);
    }

    /// <summary>Puts a medal on a card, or takes it off for card 0. The medal that leaves the card is paid for.</summary>
    public void ExecuteMedalInstalling(int seqNo, int cardId, int price)
    {
        // An unknown medal ends the operation before any row, card or item is touched, so nothing
        // is paid.
        if (getUserMedalDataEntity_ByUMedalSeqNo(seqNo) is not { } medal)
            return;
        // Without a master row the shape is unknown and Octo is used for the slot.
        var shape = ShapeOf(medal) ?? MedalShapeType.Octo;
        // For a real card this is the medal already worn there in the same shape, or null if that
        // slot is free. For card 0 it is the medal itself.
        var leaving =
            cardId > 0 ? GetUserMedalDataByUserCardId(cardId).FirstOrDefault(worn => ShapeOf(worn) == shape) : medal;
        // Must come before the new medal is put on: TakeOff writes 0 to the same card and shape,
        // and in the other order that 0 would be the slot's last write.
        if (leaving is not null)
            TakeOff(leaving, shape, price);
        if (cardId > 0)
        {
            medal.card_id = cardId;
            medal.medal_status = UserMedalDataEntity.STATUS_EQUIPED;
            UserCardDataService.Instance.setEquipMedal(cardId, seqNo, shape);
        }
        RefreshMedalDetails();
    }

    public void ExecuteMedalLvUp(int seqNo, int exp, int level, int money, IEnumerable<int> materialSeqNos)
    {
        // The money is spent, and the materials below are discarded, whether or not the levelled
        // medal is found.
        UserItemDataService.Instance.UseItem(CurrencyId.Money, money, true);
        if (getUserMedalDataEntity_ByUMedalSeqNo(seqNo) is { } medal)
        {
            // Level and experience are final values that replace the old ones, not amounts to add.
            medal.lv = level;
            medal.exp = exp;
            // A worn medal counts towards its card, so the card's parameters are rebuilt, and only
            // after the new level is in the row.
            if (medal.card_id != UserMedalDataEntity.EMPTY_CARD_ID)
                UserCardDataService.Instance.GetUserCard(medal.card_id)?.CreateUserCardParamater();
        }
        Discard(materialSeqNos);
    }

    /// <summary>Only removes the medals: the proceeds arrive with the answer's status record.</summary>
    public void ExecuteMedalSale(int money, IEnumerable<int> seqNos) => Discard(seqNos);

    static MasterMedalDataEntity? KindOf(UserMedalDataEntity medal) =>
        Master.getMasterMedalDataEntityByMedalId(medal.medal_id);

    /// <summary>
    /// The nullable cast lets a missing master row come through as null instead of as a shape with
    /// value 0.
    /// </summary>
    static MedalShapeType? ShapeOf(UserMedalDataEntity medal) => (MedalShapeType?)KindOf(medal)?.shape;

    void TakeOff(UserMedalDataEntity medal, MedalShapeType shape, int price)
    {
        // Remembered first, because the row loses its card id before the card service is told
        // which card to empty.
        var cardId = medal.card_id;
        medal.card_id = UserMedalDataEntity.EMPTY_CARD_ID;
        medal.medal_status = UserMedalDataEntity.STATUS_NO_EQUIP;
        payMedalUninstallToPrice(medal.medal_id, price);
        UserCardDataService.Instance.setEquipMedal(cardId, 0, shape);
    }

    void Discard(IEnumerable<int> seqNos)
    {
        // Copied into a set before the removal, since the sequence may be a lazy query over the
        // very list being changed. Duplicates collapse and unknown numbers match nothing.
        var gone = seqNos.ToHashSet();
        _userMedalData.datas.RemoveAll(medal => gone.Contains(medal.seq_no));
        RefreshMedalDetails();
    }
}
