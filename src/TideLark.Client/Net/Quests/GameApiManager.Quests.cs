/*
 * Holds the steps shared by the quest kinds once the server has answered. ApplyQuestStart saves
 * guest and deck, then has UpdateCommonQuestResult forecast the level-ups into BattleManager's
 * ResultData; ApplyQuestClear later takes the rewards and records the run. The forecast reads the
 * cards as they are before the rewards, so it has to be made at the start.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    const int DeckSlots = 5;

    static UserQuestDataService QuestData => UserQuestDataService.Instance;

    /// <summary>Works out, before the battle, the level-ups that the result screens will show after a win.</summary>
    public void UpdateCommonQuestResult(LogQuest logQuest)
    {
        var result = BattleManager.Instance.ResultData;
        // One entry per slot exists beforehand, so a slot without a level-up keeps an untouched
        // entry and indexing by slot stays in range.
        result.LevelUpDatas = [.. Enumerable.Range(0, DeckSlots).Select(_ => new QuestResultLevelUpData())];
        result.BeforeCardDatas = [];
        result.AfterCardDatas = [];
        foreach (var (index, slot) in logQuest.deck_info.Take(DeckSlots).Index())
            SetCalculatedDataForQuestResult(index, slot.card_id, logQuest.card_exp);
    }

    /// <summary>
    /// The before and after lists grow just for owned, valid cards, so their indexes can differ
    /// from the slots: if slot 1 is skipped, the card of slot 2 lands at index 1 there but keeps
    /// index 2 in LevelUpDatas.
    /// </summary>
    static void SetCalculatedDataForQuestResult(int index, int cardId, int gainExp)
    {
        var cards = UserCardDataService.Instance;
        if (!MasterCardDataService.IsCardIdValid(cardId) || cards.GetUserCard(cardId) is not { } owned)
            return;

        var result = BattleManager.Instance.ResultData;
        var before = owned.Clone();
        var after = cards.GetCloneDataWithRefreshedLevel(cardId, gainExp)!;
        result.BeforeCardDatas.Add(before);
        result.AfterCardDatas.Add(after);

        var cardLevels = cards.GetLevelUpAmount(cardId, before.lv, after.exp);
        if (cardLevels < 1)
            return;
        var levelUp = result.LevelUpDatas[index];
        levelUp.LevelUpCard = cardId;

        // A character's experience counts the levels that its cards gain.
        var characters = UserCharacterDataService.Instance;
        if (characters.GetUserCharacterData(before.CharaId) is not { } chara)
            return;
        // A card rising from level 10 to 13 adds 3 to the character's experience here.
        var charaLevels = characters.GetLevelUpAmount(chara.character_id, chara.lv, chara.exp + cardLevels);
        if (charaLevels <= 0)
            return;
        levelUp.LevelUpChara = chara.character_id;
        levelUp.BeforeCharaLevel = chara.lv;
        levelUp.AmountCharaLevel = charaLevels;
    }

    void ApplyQuestStart<T>(ResponseData<T> answer, UserDeckDataService.DeckType deck, string? newGuestId = null)
        where T : QuestStartData
    {
        // A failed answer or one without a log changes neither the deck nor the forecast.
        if (answer is not { IsSuccess: true, data.Log: { } log })
            return;
        if (newGuestId is not null)
            UserSaveDataService.Instance.SaveLimitedGuest(newGuestId, answer.server_ts);
        // Tower decks are saved without a guest even if the log names one.
        var guest = deck == UserDeckDataService.DeckType.Tower ? null : log.friend_card_info;
        UserDeckDataService.Instance.SaveDeckAt(deck, log.DeckInfos, guest);
        UpdateCommonQuestResult(log);
    }

    /// <summary>Takes the rewards of a closed run and records the run in the player's quests of its kind.</summary>
    void ApplyQuestClear<T>(
        ResponseData<T> answer,
        bool noErrorHandling,
        int questId,
        int isFail,
        Action<int, bool, LogQuest> record
    )
        where T : QuestClearData
    {
        if (!noErrorHandling)
            DefaultStatusCheck(answer.status);
        GainItems(answer);
        // Rewards are handed to GainItems whatever the status, but a run is recorded only on
        // success and with a log; any non-zero isFail is passed as true.
        if (answer.IsSuccess && answer.data?.Log is { } run)
            record(questId, isFail != 0, run);
    }
}
