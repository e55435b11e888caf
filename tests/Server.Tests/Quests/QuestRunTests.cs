/*
 * Plays quests from start to clear over the server's API, without fighting the battles: Start
 * posts a party and Clear reports a result along with the digest computed from that start's reply.
 * The server keeps one current run for each player, in the battle fields of the status, so a clear
 * or restart only works while that run is open. Expected costs and rewards come from the master
 * rows, which FirstOf picks for each kind of quest. Every test case gets its own server and
 * player.
 */
using TideLark.Battles.Rules;

namespace TideLark.Tests.Server;

/// <summary>Runs are started, resumed, closed once and skipped, for every kind of quest.</summary>
public sealed class QuestRunTests : IDisposable
{
    const int FirstQuest = 1010101;
    const int SecondQuest = 1010102;

    readonly TestServer m_server = new();
    readonly TestClient m_client;

    public QuestRunTests() => m_client = m_server.Join();

    Masters Tables => m_server.Host.Masters;
    /// <summary>
    /// Read from the player on each use: the first three cards held, in the order that the deck and
    /// the clear must repeat.
    /// </summary>
    List<int> Party => m_client.With(player => player.Cards.Take(3).Select(card => card.card_id).ToList());

    public void Dispose() => m_server.Dispose();

    [Theory]
    [InlineData("/quest", "log_quest", Battle.BattleType.Quest)]
    [InlineData("/quest-sp", "log_quest_sp", Battle.BattleType.SpQuest)]
    [InlineData("/tower", "log_quest_tower", Battle.BattleType.Tower)]
    [InlineData("/quest-event", "log_quest_event", Battle.BattleType.EventQuest)]
    [InlineData("/quest-another", "log_quest_another", Battle.BattleType.AnotherQuest)]
    public void A_run_costs_its_stamina_can_be_resumed_and_pays_once(string path, string member, Battle.BattleType type)
    {
        var quest = FirstOf(type);
        var before = m_client.Status;
        var cleared = QuestsCleared();

        var start = Start(quest.QuestId, path);
        // Stamina is taken at the start, while the gold has not moved yet. A play status of 1
        // marks the run as open, and the data version is stored with it.
        Assert.Equal(
            (before.ap - quest.use_ap, before.money, (int)type, quest.QuestId, 1, Tables.Version),
            m_client.With(p =>
                (
                    p.Status.ap,
                    p.Status.money,
                    p.Status.battle_type,
                    p.Status.battle_relation_id,
                    p.Status.battle_play_status,
                    p.Status.battle_data_version
                )
            )
        );
        // Resuming after a new login must give back the very data of the start, down to the order
        // of its members.
        Assert.Equal(
            start.Envelope["data"]!.ToJsonString(),
            m_client.LogIn().Post(path + "/restart").Envelope["data"]!.ToJsonString()
        );

        var closed = Clear(start, quest.QuestId, path: path).Envelope["data"]!;
        // All three cards survive by default, which makes three stars.
        Assert.Equal((3, quest.gold), ((int)closed[member]!["star"]!, (int)closed[member]!["money"]!));
        // Every kind of quest counts towards the missions to clear any quests.
        Assert.Equal(cleared + 1, QuestsCleared());
        var after = m_client.Status;
        // Closing sets the play status to 0, but the battle type stays as it was.
        Assert.Equal((before.exp + quest.exp, (int)type, 0), (after.exp, after.battle_type, after.battle_play_status));
        Assert.Equal(after.money, (int)closed["user"]!["money"]!);
        // With the run closed, neither a second clear nor a restart is accepted, and the gold
        // stays the same.
        Assert.NotEqual(200, Clear(start, quest.QuestId, path: path).Status);
        Assert.NotEqual(200, m_client.Post(path + "/restart").Status);
        Assert.Equal(after.money, m_client.Status.money);
    }

    [Fact]
    public void A_win_grants_what_the_start_announced_and_the_first_reward_only_once()
    {
        var start = Start(SecondQuest);
        var log = start.Data<QuestStart>().log_quest!;
        Goods[] promised =
        [
            Goods.Gold(log.money),
            .. log.rewards!.Select(drop => Goods.Of(drop.item_type, drop.item_id, drop.item_num)),
            .. log.first_rewards!.Select(gift => Goods.Of(gift.item_type, gift.item_id, gift.item_num)),
        ];
        // A drop and a first reward may be of the same kind, so counts are added up by kind: 2
        // dropped and 3 given make one entry of 5. Setting the count to 0 makes the kind the key.
        var kinds = promised.GroupBy(goods => goods with { Count = 0 }).ToList();
        var expected = m_client.With(player =>
            kinds.ConvertAll(kind => player.Held(kind.Key) + kind.Sum(goods => goods.Count))
        );
        var cardExp = m_client.With(player => player.Card(log.deck_info[0].card_id).exp);

        var cleared = Clear(start, SecondQuest).Data<QuestClear>();

        Assert.Equal(Party, cleared.cards!.Select(card => card.card_id));
        Assert.NotNull(cleared.characters);
        // Makes sure there is a first reward to begin with; otherwise the empty list at the second
        // start would prove nothing.
        Assert.Single(log.first_rewards!);
        Assert.Equal(Party, log.deck_info.Select(slot => slot.card_id));
        Assert.Equal(expected, m_client.With(player => kinds.ConvertAll(kind => player.Held(kind.Key))));
        Assert.Equal(cardExp + log.card_exp, m_client.With(player => player.Card(log.deck_info[0].card_id).exp));
        Assert.Equal(SecondQuest, m_client.Status.latest_quest_id);
        Assert.Empty(Start(SecondQuest).Data<QuestStart>().log_quest!.first_rewards!);
    }

    /// <summary>
    /// A win gives three stars less one for each death, but at least one. The team is three, or
    /// four with a guest: a guest and 3 survivors mean one death and two stars, and a guest and 1
    /// survivor mean three deaths but still one star. More survivors than the team has count as no
    /// deaths. A result other than 0 is a loss, whatever the survivors.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 0, 3)]
    [InlineData(false, 2, 0, 2)]
    [InlineData(true, 3, 0, 2)]
    [InlineData(true, 1, 0, 1)]
    [InlineData(false, 3, 1, 0)]
    [InlineData(false, 0, 2, 0)]
    public void Stars_fall_with_the_deaths_and_a_loss_brings_nothing(
        bool hasGuest,
        int survivors,
        int result,
        int stars
    )
    {
        var guest = hasGuest ? m_client.With(player => player.Call.Others.First().Id) : "";
        var start = Start(SecondQuest, guest: guest);
        var exp = m_client.Status.exp;

        var log = Clear(start, SecondQuest, survivors, result).Data<QuestClear>().log_quest!;

        Assert.Equal(hasGuest, start.Data<QuestStart>().log_quest!.friend_card_info is { card_id: > 0 });
        Assert.Equal((stars, stars > 0), (log.star, m_client.Status.exp > exp));
        // A new player already stands at FirstQuest, so a loss leaves that number in place.
        Assert.Equal(stars > 0 ? SecondQuest : FirstQuest, m_client.Status.latest_quest_id);
    }

    [Fact]
    public void A_clear_needs_the_digest_and_the_quest_of_the_latest_start()
    {
        var dropped = Start(SecondQuest);
        // The second start replaces the first, whose challenge code then no longer counts.
        var current = Start(FirstQuest);

        // Each call gets one thing wrong: the digest, then the quest, then the kind of quest. The
        // last gets all three right and succeeds, so the refusals did not close the run.
        Assert.Equal(ERR_API_PARAM_VALUE, Clear(dropped, FirstQuest).Status);
        Assert.Equal(ERR_QUEST_IS_NOT_START, Clear(current, SecondQuest).Status);
        Assert.Equal(ERR_QUEST_TOWER_IS_NOT_START, Clear(current, FirstQuest, path: "/tower").Status);
        Assert.Equal(200, Clear(current, FirstQuest).Status);
    }

    [Fact]
    public void A_start_that_is_refused_costs_nothing()
    {
        var (party, stamina) = (Party, m_client.Status.ap);

        // The first three have a wrong quest, the next three a wrong party (empty, one card twice,
        // a tutorial card) and the last an unknown guest.
        Assert.All(
            [
                Start(SecondQuest + 1),
                Start(Battle.ARENA_BATTLE_QUEST_ID),
                Start(7),
                Start(FirstQuest, party: []),
                Start(FirstQuest, party: [party[0], party[0]]),
                Start(FirstQuest, party: [Battle.TUTORIAL_FIRST_CARD_ID]),
                Start(FirstQuest, guest: "nobody"),
            ],
            reply => Assert.NotEqual(200, reply.Status)
        );
        Assert.Equal((stamina, 0), (m_client.Status.ap, m_client.Status.battle_play_status));
        // Uses up the stamina, so that a start which is otherwise in order fails for that reason
        // alone.
        m_client.With(player => player.Spend(Stamina.Quest, stamina));
        Assert.Equal(ERR_USER_AP, Start(FirstQuest).Status);
    }

    [Fact]
    public void A_supporter_lends_its_power_to_its_slot()
    {
        var party = Party;
        // The first list holds the cards that fight and the second their supporters, matched by
        // position; 0 is an empty place and yields no slot in the log.
        var deck = new RequestParameterDeckInfo([party[0], 0], [party[1], 0]);

        var log = m_client.Post<QuestStart>("/quest/start", new { quest_id = FirstQuest, deck_info = deck }).log_quest!;

        var slot = Assert.Single(log.deck_info);
        // A card's id divided by 1000 is its character's id: card 12003 would belong to character
        // 12.
        Assert.Equal(party[1] / 1000, slot.support_character_id);
        Assert.True(slot is { support_power: > 0, support_character_lv: > 0 });
    }

    [Fact]
    public void A_ticket_needs_three_stars_and_in_the_tower_the_end_of_a_lap()
    {
        var floor = FirstOf(Battle.BattleType.Tower).QuestId;
        // Sets up one refusal for each rule: a quest with only two stars, and a tower floor with
        // three stars that does not end a lap. FirstQuest needs no entry, as a new player can
        // already skip it.
        m_client.With(player =>
        {
            player.RecordAttempt(QuestType.Main, SecondQuest, 2);
            player.RecordAttempt(QuestType.Tower, floor, 3);
            player.Status.quest_ticket = 1;
        });
        var (quest, before) = (Tables.MainQuests().ById(FirstQuest)!, m_client.Status);

        Assert.Equal(
            ERR_QUEST_NOT_AVAILABLE_TICKET,
            m_client.Post("/quest/ticket", new { quest_id = SecondQuest }).Status
        );
        Assert.Equal(
            ERR_QUEST_TOWER_IS_NOT_LOOP_FLOOR,
            m_client.Post("/tower/ticket", new { quest_id = floor }).Status
        );
        var skipped = m_client.Post<QuestTicket>("/quest/ticket", new { quest_id = FirstQuest });

        // The single ticket outlasted both refusals and went on the skip, so the next attempt
        // fails for want of one.
        Assert.Equal((0, before.exp + quest.exp), (skipped.user!.quest_ticket, skipped.user.exp));
        Assert.Equal(quest.exp_point_almighty, skipped.log_quest!.AlmightyExp);
        Assert.Equal(ERR_USER_TICKET, m_client.Post("/quest/ticket", new { quest_id = FirstQuest }).Status);
    }

    /// <summary>
    /// Takes the row with the lowest id, or floor 1 in the tower; a main quest is always
    /// FirstQuest.
    /// </summary>
    QuestRow FirstOf(Battle.BattleType type) =>
        type switch
        {
            Battle.BattleType.SpQuest => Tables.Get<MasterSPQuestData>().datas.MinBy(row => row.id)!,
            Battle.BattleType.Tower => Tables.Get<MasterTowerQuestData>().ByFloor(1)!,
            Battle.BattleType.EventQuest => Tables.Get<MasterEventQuestData>().datas.MinBy(row => row.id)!,
            Battle.BattleType.AnotherQuest => Tables.AnotherQuests().datas.MinBy(row => row.id)!,
            _ => Tables.MainQuests().ById(FirstQuest)!,
        };

    // The id goes under every kind's name; each kind reads its own.
    Reply Start(int id, string path = "/quest", string guest = "", List<int>? party = null) =>
        m_client.Post(
            path + "/start",
            new
            {
                quest_id = id,
                quest_sp_id = id,
                quest_event_id = id,
                quest_another_id = id,
                deck_info = new RequestParameterDeckInfo(party ?? Party, []),
                friend_id = guest,
            }
        );

    /// <summary>The progress of a mission to clear any quests.</summary>
    int QuestsCleared()
    {
        // A mission gives only its condition type, and the action behind that is in the condition
        // table, so the two are matched here. First throws if the tables have no such mission.
        var conditions = Tables.Get<MasterMissionConditionData>().datas;
        var mission = Tables
            .Get<MasterMissionData>()
            .datas.First(row =>
                row.type_value_1 == 0
                && conditions.Exists(condition =>
                    condition.condition_type == row.condition_type
                    && condition.action_type == (int)ActionType.ACTION_QUEST_CLEAR
                )
            );
        return m_client.With(player => player.ProgressIn(mission).Value);
    }

    Reply Clear(Reply start, int id, int survivors = 3, int result = 0, string path = "/quest")
    {
        // The digest is bound to the challenge code in the given start's reply and to the client's
        // login key, so passing an older start yields one that the current run refuses.
        var (challenge, salts) = (
            (string)start.Envelope["data"]!["challenge_code"]!,
            m_server.Host.Settings.Environment
        );
        return m_client.Post(
            path + "/clear",
            new
            {
                quest_id = id,
                quest_sp_id = id,
                quest_event_id = id,
                quest_another_id = id,
                response_code = BattleDigest.Compute(challenge, m_client.LoginKey, salts.btl_tkn_u, salts.btl_tkn_l),
                deck_result_num = survivors,
                is_fail = result,
            }
        );
    }
}
