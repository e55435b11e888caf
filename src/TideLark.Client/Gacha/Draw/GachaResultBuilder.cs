/*
 * Build walks the prizes of an answer in order, makes a record for the medals and cards, and
 * passes over other item types. Cards go through SetGachaResultEffect, which compares the copy's
 * place in the draw with the gain the answer reports; medals without an entry in the answer's list
 * go through PresentedMedal. Records without a rarity are removed at the end, before the check for
 * a top-rarity prize.
 */
namespace TideLark.Gacha;

/// <summary>What a prize came to for the player.</summary>
public enum CardGetResult
{
    /// <summary>
    /// Marks a card whose difference is missing or ambiguous. Being -1, it isn't the enum's default
    /// value; that is Card_FirstGet, at 0.
    /// </summary>
    None = -1,
    Card_FirstGet,
    Card_LimitBreak,
    Card_GetCrystal,
    MedalGet,
    ItemGet,
    Failed,
}

/// <summary>Turns a draw's answer into the records that the presentation shows.</summary>
static class GachaResultBuilder
{
    public static List<GachaPlayView.GachaResultData> Build(GachaPrizeList answer)
    {
        List<GachaPlayView.GachaResultData> records = [];
        Dictionary<int, int> copies = [];
        var (sequence, medalIndex) = (0, 0);
        foreach (var prize in answer.results)
        {
            if (prize.item_type == (int)ItemType.Medal)
            {
                // The index moves on with each medal prize, so the nth medal takes the nth entry;
                // past the end of the list the result is null and the prize's own data is used.
                var medal = answer.medals?.ElementAtOrDefault(medalIndex++) ?? PresentedMedal(prize);
                var rarity = MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(prize.item_id)?.rarity
                    ?? 0;
                records.Add(new(prize, ++sequence, 0, medal, rarity) { m_cardGetResult = CardGetResult.MedalGet });
            }
            else if (prize.item_type == (int)ItemType.Card)
            {
                // Starts from -1 so that the first copy gets 0, the second 1 and so on.
                var earlier = copies[prize.item_id] = copies.GetValueOrDefault(prize.item_id, -1) + 1;
                var record = new GachaPlayView.GachaResultData(
                    prize,
                    ++sequence,
                    earlier,
                    null,
                    MasterCardDataService.Instance.GetRarityById(prize.item_id)
                );
                SetGachaResultEffect(
                    record,
                    answer.DiffCards?.FindAll(card => card.id == prize.item_id) is [var only] ? only : null
                );
                records.Add(record);
            }
        }
        // Rarity 0 is what a medal without master data gets. The removal comes after numbering, so
        // the sequence can have gaps.
        records.RemoveAll(record => record.rarity == 0);
        // Asks for the review at most once per answer, however many top-rarity prizes it holds.
        if (records.Exists(record => record.IsTopRarity))
            UserSaveDataService.Instance.ReviewGuidanceSaveData.ReviewRequest();
        return records;
    }

    static void SetGachaResultEffect(GachaPlayView.GachaResultData record, ResponseItemsInfoData.DiffCard? diff)
    {
        // The order of the cases matters: a card the player doesn't hold fails before its
        // difference is looked at. With a gain of 2 and crystals given, an owned card turns to
        // crystals from copy 2 on, a new one from copy 3 on.
        record.m_cardGetResult = diff switch
        {
            _ when UserCardDataService.Instance.GetUserCard(record.item_id) is null => CardGetResult.Failed,
            null => CardGetResult.None,
            { isNew: true } when record.dup_count == 0 => CardGetResult.Card_FirstGet,
            // A new card's first copy is the card itself, so one more copy fits than its limit breaks gained.
            { crystal_num: > 0 } when record.dup_count >= diff.limit_break_count + (diff.isNew ? 1 : 0) =>
                CardGetResult.Card_GetCrystal,
            _ => CardGetResult.Card_LimitBreak,
        };
        // The crystal outcome arises only from a case that matched a difference, so diff can't be
        // null where it is read.
        record.crystal_cnt = record.m_cardGetResult == CardGetResult.Card_GetCrystal ? diff!.crystal_num : 0;
    }

    static UserMedalDataEntity? PresentedMedal(GachaPrizeDataEntity prize)
    {
        // Needs both the present box mark and the rolled values; otherwise the record goes without
        // medal details.
        if (prize is not { IsPresentBoxData: true, medal_info: { } info })
            return null;
        var medal = new UserMedalDataEntity
        {
            medal_id = prize.item_id,
            lv = 1,
            main_base_value_no_1 = info.main_base_value_no_1,
            main_base_value_no_2 = info.main_base_value_no_2,
            sub_base_value_no_1 = info.sub_base_value_no_1,
            random_sub_id_1 = info.random_sub_id_1,
        };
        // Must follow the initializer, since the service works from the medal it is handed.
        UserMedalDataService.Instance.SetEffectParams_ToUserMedalDataEntity(medal);
        return medal;
    }
}
