/*
 * Walks the prizes of an answer in order and appends a record for the medals and cards among them;
 * a prize of another type leaves none. Record hands BuildResults an empty list, and
 * GetGachaMovieType reads the rarities from it afterwards, so they must be set here. AddMedal and
 * AddCardResult have the last word on whether a record enters the list. The lookups at the top
 * also serve the cost check in DoGachaButtonAction.
 */
namespace TideLark.Gacha;

// The result records of a draw's answer: one for each card or medal, with what it came to for the player.
partial class GachaDraw
{
    public static MasterGachaDataEntity? QueryMasterGachaData(int gachaId) =>
        MasterGachaDataService.Instance.GetMasterGachaDataEntity(gachaId);

    public static MasterItemDataEntity? QueryMasteritemData(int itemId) =>
        MasterItemDataService.Instance.GetItem(itemId);

    public static MasterCardDataEntity? QueryMasterCardData(int cardId) =>
        MasterCardDataService.Instance.GetMasterCardDataEntity(cardId);

    public static MasterMedalDataEntity? QueryMasterMedalData(int medalId) =>
        MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(medalId);

    /// <summary>
    /// The cost check passes id 0 for the paid and free halves of a cost that has none, such as a
    /// ticket; that counts as 0 held without asking the item service.
    /// </summary>
    public static int QueryUserItemCount(int itemId, bool combine) =>
        itemId == 0 ? 0 : UserItemDataService.Instance.GetItemCount(itemId, combine);

    /// <summary>
    /// A medal without master data gets rarity 0, which can't match TopRarity and so can't call up
    /// the rare movie.
    /// </summary>
    public static int QueryItemRarityType(int id, bool isMedal) =>
        isMedal ? QueryMasterMedalData(id)?.rarity ?? 0 : MasterCardDataService.Instance.GetRarityById(id);

    public static void BuildResults(GachaPrizeList answer, List<GachaPlayView.GachaResultData> results)
    {
        // The sequence starts at 1 and counts medals and cards together, while medalIndex counts
        // medals alone because answer.medals is a list of its own.
        var (sequence, medalIndex) = (1, 0);
        Dictionary<int, int> copies = [];
        foreach (var prize in answer.results)
        {
            if (prize.item_type == (int)ItemType.Medal)
            {
                // The nth medal prize takes the nth entry of answer.medals; once that list is
                // missing or used up, the medal is rebuilt from the prize itself.
                var medal =
                    answer.medals is { } medals && medalIndex < medals.Count
                        ? medals[medalIndex]
                        : PresentedMedal(prize);
                var record = new GachaPlayView.GachaResultData(prize, sequence, 0, medal)
                {
                    m_cardGetResult = CardGetResult.MedalGet,
                };
                record.rarity = QueryItemRarityType(prize.item_id, isMedal: true);
                AddMedal(prize.item_id, record, results);
                medalIndex++;
                // The number moves on even when AddMedal dropped the record, so the numbers in the
                // list can have gaps.
                sequence++;
            }
            else if (prize.item_type == (int)ItemType.Card)
            {
                // Counts the copies of this card drawn earlier in the same answer: 0 for the
                // first, 1 for the second, 2 for the third.
                copies[prize.item_id] = copies.TryGetValue(prize.item_id, out var earlier) ? earlier + 1 : 0;
                // Only a single matching difference is used; with none, or with two for the same
                // card, diff is null and the outcome becomes None.
                var diff = answer.DiffCards?.FindAll(card => card.id == prize.item_id) is [var only] ? only : null;
                var record = new GachaPlayView.GachaResultData(prize, sequence, copies[prize.item_id], null);
                record.rarity = QueryItemRarityType(prize.item_id, isMedal: false);
                SetGachaResultEffect(record, diff);
                AddCardResult(prize, record, results);
                sequence++;
            }
        }
    }

    /// <remarks>
    /// A difference's <c>limit_break_count</c> is what the answer gained. A new card's first copy is the card itself,
    /// so for it one copy more fits than the gain; for an owned card every copy beyond the gain became crystals.
    /// </remarks>
    public static void SetGachaResultEffect(GachaPlayView.GachaResultData record, ResponseItemsInfoData.DiffCard? diff)
    {
        // Failed stands unless a later step replaces it, so an early return below leaves it as the
        // outcome.
        record.m_cardGetResult = CardGetResult.Failed;
        if (record.item_type == (int)ItemType.Medal)
        {
            record.m_cardGetResult = CardGetResult.MedalGet;
            return;
        }
        // The player's card list must already hold the drawn card, exactly once, when this runs.
        // With a gain of 2 and crystals given, a new card's copies 0 to 3 come out as first get,
        // limit break, limit break, crystals; an owned card's copies 0 to 2 as limit break, limit
        // break, crystals.
        if (UserCardDataService.Instance.UserCards.Count(card => card.card_id == record.item_id) != 1)
            return;
        (record.m_cardGetResult, record.crystal_cnt) = diff switch
        {
            null => (CardGetResult.None, 0),
            { isNew: true } when record.dup_count == 0 => (CardGetResult.Card_FirstGet, 0),
            { isNew: true, crystal_num: > 0 } when diff.limit_break_count < record.dup_count => (
                CardGetResult.Card_GetCrystal,
                diff.crystal_num
            ),
            { isNew: false, crystal_num: > 0 } when record.dup_count >= diff.limit_break_count => (
                CardGetResult.Card_GetCrystal,
                diff.crystal_num
            ),
            _ => (CardGetResult.Card_LimitBreak, 0),
        };
    }

    public static void AddCardResult(
        GachaPrizeDataEntity prize,
        GachaPlayView.GachaResultData record,
        List<GachaPlayView.GachaResultData> results
    )
    {
        // A card without master data is left out of the results altogether.
        if (QueryMasterCardData(prize.item_id) is not { } card)
            return;
        if (card.card_rarity_id == TopRarity)
            UserSaveDataService.Instance.ReviewGuidanceSaveData.ReviewRequest();
        results.Add(record);
    }

    public static void AddMedal(
        int medalId,
        GachaPlayView.GachaResultData record,
        List<GachaPlayView.GachaResultData> results
    )
    {
        if (QueryMasterMedalData(medalId) is not { } medal)
            return;
        if (medal.rarity == TopRarity)
            UserSaveDataService.Instance.ReviewGuidanceSaveData.ReviewRequest();
        results.Add(record);
    }

    /// <summary>A medal that went to the present box, as the draw rolled it.</summary>
    static UserMedalDataEntity? PresentedMedal(GachaPrizeDataEntity prize)
    {
        // Null here means the record carries no medal details, though it is still listed as a
        // medal.
        if (prize.is_presents != 1)
            return null;
        // Without rolled values the medal is still built, with the defaults of an empty
        // GachaMedalInfo.
        var info = prize.medal_info ?? new GachaMedalInfo();
        var medal = new UserMedalDataEntity
        {
            medal_id = prize.item_id,
            lv = 1,
            main_base_value_no_1 = info.main_base_value_no_1,
            main_base_value_no_2 = info.main_base_value_no_2,
            sub_base_value_no_1 = info.sub_base_value_no_1,
            random_sub_id_1 = info.random_sub_id_1,
        };
        // Comes after the initializer because the service is handed the medal itself, which must
        // already carry its id, level and rolled values.
        UserMedalDataService.Instance.SetEffectParams_ToUserMedalDataEntity(medal);
        return medal;
    }
}
