/*
 * Checks how answers to quest starts, restarts, clears and tickets change the player's decks,
 * guests, cards and battle result. Each test lines up its answers first, calls the Api operations,
 * which the queue sends in order, and reads the data services after Run. The battle result comes
 * from BattleManager, and the level-up prediction also needs the master tables that the first test
 * and Own fill before the call.
 */
using static TideLark.Data.Player.UserDeckDataService;

namespace TideLark.Tests.Net;

/// <summary>What the quest operations write into the player's data.</summary>
public sealed class QuestOperationTests : NetFixture
{
    /// <summary>
    /// Slot two is empty and nobody owns 9001, so the prediction has three cards to work on: 1001,
    /// 2001 and 3001.
    /// </summary>
    const string StartLog =
        """{"card_exp":30,"deck_info":[{"card_id":1001},{"card_id":0},{"card_id":2001},{"card_id":3001},{"card_id":9001}]}""";

    static BattleQuestResultData Result => BattleManager.Instance.ResultData;

    /// <summary>
    /// The party sent is 1001 alone, so the four saved cards can only come from the answer's
    /// deck_info, last slot first and without the empty one.
    /// </summary>
    [Fact]
    public void A_start_saves_the_party_reversed_records_the_guest_and_predicts_level_ups_by_slot()
    {
        var rarities = MasterCardRarityDataService.Instance;
        rarities.MasterCardRarities.Add(new() { id = 1 });
        rarities.MasterCardRarityGrades.Add(
            new()
            {
                card_rarity_id = 1,
                grade = 1,
                max_level = 2,
            }
        );
        rarities.MasterCardRarityLevels.Add(new() { card_rarity_id = 1, lv = 1 });
        // Level 2 starts at exactly 100: with the 30 from the answer, 70 reaches it and 0 does
        // not.
        rarities.MasterCardRarityLevels.Add(
            new()
            {
                card_rarity_id = 1,
                lv = 2,
                exp_border = 100,
            }
        );
        // Characters 1 and 2 both stand one point short of level 2, but only the second one's card
        // will level up.
        Own(character: 1, cardExp: 0, characterExp: 4);
        Own(character: 2, cardExp: 70, characterExp: 4);
        Own(character: 3, cardExp: 70, characterExp: 0);
        Server.Answer(200, $$"""{"log_quest":{{StartLog}}}""");

        Api.APICall_PostQuestStart(1010101, [1001], "guest", [0], null);
        Run();

        Assert.Equal(
            [9001, 3001, 2001, 1001],
            UserDeckDataService.Instance.GetDeckAt(DeckType.Main)!.Select(slot => slot.card_id)
        );
        Assert.Equal("guest", Assert.Single(Saves.LimitedGuestSaveData.Guests).friendId);
        Assert.Equal([(1, 0), (1, 70), (1, 70)], Result.BeforeCardDatas.Select(card => (card.lv, card.exp)));
        Assert.Equal([(1, 30), (2, 100), (2, 100)], Result.AfterCardDatas.Select(card => (card.lv, card.exp)));
        // One entry for each of the five slots, empty ones included. Card 1001 stays at level 1,
        // and its character gains no level despite standing at 4. Cards 2001 and 3001 level up,
        // but character 3 starts from 0 and falls short of 5.
        Assert.Equal(
            [(0, 0, 0, 0), (0, 0, 0, 0), (2001, 2, 1, 1), (3001, 0, 0, 0), (0, 0, 0, 0)],
            Result.LevelUpDatas.Select(up =>
                (up.LevelUpCard, up.LevelUpChara, up.BeforeCharaLevel, up.AmountCharaLevel)
            )
        );
        // The result must hold a copy, or later changes to the player's card would alter the
        // "before" state.
        Assert.NotSame(UserCardDataService.Instance.GetUserCard(1001), Result.BeforeCardDatas[0]);
    }

    /// <summary>
    /// The tower start does name a guest, so the empty list shows that it is ignored. The refused
    /// event start carries a full log, yet it leaves no deck, and a lack of AP raises no error.
    /// </summary>
    [Fact]
    public void The_tower_and_a_restart_record_no_guest_and_a_refused_start_changes_nothing()
    {
        Server.Answer(200, $$"""{"log_quest_tower":{{StartLog}}}""");
        Server.Answer(200, $$"""{"log_quest_sp":{{StartLog}}}""");
        Server.Answer(GameApiStatus.ERR_USER_AP, $$"""{"log_quest_event":{{StartLog}}}""");

        Api.APICall_PostTowerQuestStart(3000001, [1001], "guest", [0], null);
        Api.APICall_PostSPQuestRestart(null);
        Api.APICall_PostEventQuestStart(4010101, [1001], "guest", [0], null);
        Run();

        Assert.Equal(
            [DeckType.Tower, DeckType.Sp],
            UserDeckDataService.Instance.UserDecks.Select(deck => (DeckType)deck.deck_type)
        );
        Assert.Empty(Saves.LimitedGuestSaveData.Guests);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The failed clears carry the new nickname too, which must not be applied. The quiet flag
    /// suppresses the error, not the callback.
    /// </summary>
    [Theory]
    [InlineData(200, false, "New", 0)]
    [InlineData(11101, false, "Old", 1)]
    [InlineData(11101, true, "Old", 0)]
    public void A_clear_reaches_the_caller_before_its_rewards_or_its_error(
        int status,
        bool quiet,
        string nickname,
        int errors
    )
    {
        Player.UserStatusData.nickname = "Old";
        Server.Answer(status, """{"user":{"nickname":"New"},"log_quest":{"star":3}}""");
        (string, int)? seen = null;

        // Taken while the callback runs: in all three rows the old name and no error. Had it not
        // run, this would stay null.
        Api.APICall_PostQuestClear("ab", 1010101, 3, 0, new(), quiet, _ => seen = (Player.NickName, Errors.Count));
        Run();

        Assert.Equal(("Old", 0), seen);
        Assert.Equal((nickname, errors), (Player.NickName, Errors.Count));
    }

    /// <summary>
    /// Two stacks of 1101 add up to 100 + 50 = 150. Item 1301 has item type 2, so it does not count
    /// and clubs stay at 0.
    /// </summary>
    [Fact]
    public void A_ticket_sums_the_experience_items_of_each_suit()
    {
        Server.Answer(
            200,
            """
            {"log_quest":{"rewards":[
                {"item_type":1,"item_id":1101,"item_num":100},{"item_type":1,"item_id":1101,"item_num":50},
                {"item_type":1,"item_id":1201,"item_num":30},{"item_type":2,"item_id":1301,"item_num":7},
                {"item_type":1,"item_id":1401,"item_num":1}]}}
            """
        );
        ITicketResult result = null!;

        Api.APICall_PostQuestTicket(1010101, answer => result = answer.Content.data!.TicketResult!);
        Run();

        Assert.Equal(
            (150, 30, 0, 1),
            (result.GetSpadeExp(), result.GetHeartExp(), result.GetClubExp(), result.GetDiaExp())
        );
        Assert.Null(result.Raid);
    }

    /// <summary>
    /// Adds the master rows and the player's own rows for one character at level 1, whose level 2
    /// begins at 5 experience. The card id follows from the character, 2 giving 2001, and must
    /// match the ids in StartLog.
    /// </summary>
    static void Own(int character, int cardExp, int characterExp)
    {
        var cardId = character * 1000 + 1;
        MasterCardDataService.Instance.MasterCards.Add(
            new()
            {
                id = cardId,
                character_id = character,
                card_rarity_id = 1,
            }
        );
        var levels = MasterCharacterDataService.Instance.MasterCharacterLevels;
        levels.Add(new() { character_id = character, lv = 1 });
        levels.Add(
            new()
            {
                character_id = character,
                lv = 2,
                exp_border = 5,
            }
        );
        UserCardDataService.Instance.UserCards.Add(
            new()
            {
                card_id = cardId,
                lv = 1,
                grade = 1,
                exp = cardExp,
            }
        );
        UserCharacterDataService.Instance.UserCharacters.Add(
            new()
            {
                character_id = character,
                lv = 1,
                exp = characterExp,
            }
        );
    }
}
