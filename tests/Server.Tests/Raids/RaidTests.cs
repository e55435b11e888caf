/*
 * Plays raids through the server's endpoints and compares the replies with the raid board. Each
 * test opens its raid with Open, which sets the hp of the three parts, strikes with Start and
 * reads the outcome back through List, the reward or the ranking. The server, its clock and the
 * main player are created anew for each test, and tests about helpers add a second player. Parts
 * are numbered from 1 in requests but from 0 in Hp and in the listed parts.
 */
using TideLark.Content;

namespace TideLark.Tests.Server;

/// <summary>Raids on the server: attacks worked out whole, grades, rewards taken once, refills and the list.</summary>
public sealed class RaidTests : IDisposable
{
    readonly TestServer m_server = new();
    readonly TestClient m_client;

    public RaidTests() => m_client = Veteran();

    /// <summary>A veteran without the raid that waits for a new one: each test opens the raids it fights.</summary>
    TestClient Veteran()
    {
        var client = m_server.Join(Preset.Veteran);
        // Without this removal the preset's own raid would stay on the board and the Single and
        // Empty checks on List would count it too.
        client.With(player => player.Call.World<RaidBoard>().Raids.RemoveAll(raid => raid.FinderId == player.Id));
        return client;
    }

    /// <summary>
    /// Read from the player on each use, so the expected card ids and the deck that Start sends
    /// both come from the same first three cards.
    /// </summary>
    List<int> Party => m_client.With(player => player.Cards.Take(3).Select(card => card.card_id).ToList());

    public void Dispose() => m_server.Dispose();

    [Fact]
    public void An_attack_lists_one_hit_per_card_summing_to_its_damage_from_the_hp_before_it()
    {
        var raid = Open(hp: 50_000);
        // The fourth card lies outside the party of three, so it can support. Only two supporter
        // entries are sent, and the log must fill the third slot with 0, the same value that marks
        // the first slot as having none.
        var supporter = m_client.With(player => player.Cards[3].card_id);
        var log = Start(raid, partsNo: 2, [0, supporter]).Data<RaidClear>().log_raid!;

        Assert.Equal(50_000, log.hp);
        Assert.Equal(Party, log.deck_info.Select(slot => slot.card_id));
        Assert.Equal([0, supporter, 0], log.deck_info.Select(slot => slot.support_card_id));
        Assert.Equal(Party, log.battle_info.Select(hit => hit.card_id));
        Assert.Equal(log.damage_hp, log.battle_info.Sum(hit => hit.damage_hp));
        var borders = m_client.With(player => RaidGrades.Borders(player.Call, RaidBosses.RaidId));
        // The rank starts at 1 and rises by one for each border the damage reaches, equality
        // included: with two borders reached it is 3.
        Assert.Equal(1 + borders.Count(border => border <= log.damage_hp), log.damage_rank);
        var listed = List().Single()!;
        // The attack went to part 2, which is index 1 here; index 0 must show that its neighbour
        // took nothing.
        Assert.Equal(50_000 - log.damage_hp, listed.raid_parts_info_list[1].hp);
        Assert.Equal(log.damage_hp, listed.raid_parts_info_list[1].damage_hp);
        Assert.Equal(0, listed.raid_parts_info_list[0].damage_hp);
    }

    /// <summary>
    /// An attack on a part nearly broken is scored on all it dealt, but the part and its ranking are credited only what
    /// the part had left.
    /// </summary>
    [Fact]
    public void An_attack_on_a_part_nearly_broken_credits_the_part_only_what_it_had_left()
    {
        var raid = Open(hp: 50_000);
        var first = Start(raid, 1).Data<RaidClear>().log_raid!.damage_hp;
        const int Left = 7;
        // Writes straight to the board, because an attack could not be steered to leave exactly 7
        // hp. The damage already credited to the part stays as the first attack left it.
        m_client.With(player =>
            player.Call.World<RaidBoard>().Raids.Single(listed => listed.RaidNo == raid.RaidNo).Hp[0] = Left
        );

        var log = Start(raid, 1).Data<RaidClear>().log_raid!;
        Assert.Equal(Left, log.hp);
        // The same party deals the same damage again, so the log carries the full figure although
        // only 7 hp remained.
        Assert.Equal(first, log.damage_hp);
        var part = List().Single()!.raid_parts_info_list[0];
        // The part's credit is the whole first attack plus the last 7 hp, not twice the first
        // damage; the ranking row below must agree.
        Assert.Equal((0, first + Left), (part.hp, part.damage_hp));
        var ranked = m_client
            .Get<RaidRanking>("/raid2/ranking", new { raid_no = raid.RaidNo, raid_parts_no = 1 })
            .datas.Single(row => row.user_id == m_client.With(player => player.Id));
        Assert.Equal(first + Left, ranked.damage_hp);
    }

    [Fact]
    public void The_finders_first_attack_is_free_and_ends_the_found_mark_and_later_ones_cost_raid_stamina()
    {
        var raid = Open(hp: 50_000);
        Assert.Equal(1, List().Single()!.is_find);
        var stamina = m_client.Status.raid_ap;
        // The first strike leaves raid stamina as it was and clears the found mark. The second
        // costs 1, measured against the same starting value.
        Assert.Equal(stamina, Start(raid, 1).Data<RaidClear>().user!.raid_ap);
        Assert.Equal(0, List().Single()!.is_find);
        Assert.Equal(stamina - 1, Start(raid, 1).Data<RaidClear>().user!.raid_ap);

        // Empties raid stamina so that the next strike, no longer free, is refused for want of it.
        m_client.With(player => player.Spend(Stamina.Raid, player.Held(Stamina.Raid)));
        Assert.Equal(GameApiStatus.ERR_USER_RAID_AP, Start(raid, 1).Status);
    }

    [Fact]
    public void A_defeated_raid_gives_its_reward_once_with_the_breaks_in_part_order()
    {
        var raid = Open(hp: 1);
        // With 1 hp each, one strike breaks a part. Striking in the order 3, 1, 2 makes sure that
        // the sorted rewards below don't just repeat the order of the breaks.
        foreach (var part in new[] { 3, 1, 2 })
            Assert.Equal(200, Start(raid, part).Status);
        Assert.Equal(GameApiStatus.ERR_RAID_FINISH, Start(raid, 1).Status);
        Assert.Equal(1, List().Single()!.raid_info.is_finish);

        var reward = m_client.Post<RaidRewardData>("/raid2/reward", new { raid_no = raid.RaidNo });
        var entry = Assert.Single(reward.datas);
        Assert.NotEmpty(entry.finish_rewards);
        Assert.Equal([1, 2, 3], entry.parts_rewards.Select(item => item.raid_parts_no).Distinct());
        // Distinct alone would let 1, 2, 3, 1 pass, since it drops the repeat; comparing with the
        // sorted list also demands that the rows of a part stand together.
        Assert.Equal(
            entry.parts_rewards.Select(item => item.raid_parts_no).Order(),
            entry.parts_rewards.Select(item => item.raid_parts_no)
        );
        Assert.Equal(
            GameApiStatus.ERR_RAID_REWARD_RECEIVED,
            m_client.Post("/raid2/reward", new { raid_no = raid.RaidNo }).Status
        );
        // Taking the reward removes the raid from the player's list.
        Assert.Empty(List());
    }

    [Fact]
    public void Only_a_player_who_struck_a_part_broken_by_the_time_limit_is_rewarded()
    {
        var raid = Open(hp: 50_000);
        Assert.Equal(
            GameApiStatus.ERR_RAID_NO_ATTACK,
            m_client.Post("/raid2/reward", new { raid_no = raid.RaidNo }).Status
        );
        // One strike does not break a part of 50,000 hp, so after the limit the player has struck
        // but broken nothing and gets the same refusal as before any strike.
        Start(raid, 1);
        m_server.Clock.Advance(TimeSpan.FromSeconds(RaidBosses.LimitSeconds + 60));
        Assert.Equal(GameApiStatus.ERR_RAID_END, Start(raid, 2).Status);
        Assert.Equal(
            GameApiStatus.ERR_RAID_NO_ATTACK,
            m_client.Post("/raid2/reward", new { raid_no = raid.RaidNo }).Status
        );

        // Here the single strike breaks part 1 while parts 2 and 3 stand. The raid ends
        // undefeated, so there is no finish reward and the part rewards may name part 1 only.
        var other = Open(hp: 1);
        Start(other, 1);
        m_server.Clock.Advance(TimeSpan.FromSeconds(RaidBosses.LimitSeconds + 60));
        var parts = m_client.Post<RaidRewardData>("/raid2/reward", new { raid_no = other.RaidNo }).datas[0];
        Assert.Empty(parts.finish_rewards);
        Assert.All(parts.parts_rewards, item => Assert.Equal(1, item.raid_parts_no));
    }

    [Fact]
    public void A_refill_takes_a_ticket_or_the_shop_price_and_fills_raid_stamina()
    {
        m_client.With(player =>
        {
            // Raid stamina is emptied first, so that reaching the cap can only come from the
            // refill paid with the ticket granted here.
            player.Spend(Stamina.Raid, player.Held(Stamina.Raid));
            player.Grant(Goods.Item(ItemID.RaidStaminaFull));
        });
        var cap = m_client.With(player => player.CapOf(Stamina.Raid));
        Assert.Equal(
            cap,
            m_client.Post<ResponseUserStatusEntity>("/raid2/recovery", new { is_use_item = 1 }).user!.raid_ap
        );
        Assert.NotEqual(200, m_client.Post("/raid2/recovery", new { is_use_item = 1 }).Status);
        var jewels = m_client.Status.Jem;
        // Raid stamina is already at the cap from the ticket, yet the refill paid in jewels is
        // accepted and charged.
        var after = m_client.Post<ResponseUserStatusEntity>("/raid2/recovery", new { is_use_item = 0 }).user!;
        Assert.True(after.Jem < jewels);
    }

    [Fact]
    public void A_raid_call_reaches_friends_and_lets_them_join_only_with_its_secret()
    {
        var friend = Veteran();
        var friendId = friend.With(player => player.Id);
        // The friendship must exist before Open, because opening the raid is what leaves the call
        // in the friend's notices.
        m_client.With(player => player.Relate(player.Call.Find(friendId)!, TideLark.Social.FriendStatus.Friend));
        var raid = Open(hp: 50_000);
        var token = m_client.With(player => player.Call.World<RaidBoard>().Find((ulong)raid.RaidNo)!.Token);
        Assert.Equal(token, friend.With(player => player.State<Notices>().RaidCalls.Values.Single().token));
        // The raid number in place of the token must bring nothing into the friend's list, so
        // knowing the number is not enough to join.
        Assert.Empty(
            friend.Post<RaidList>("/raid2", new { entry_token_info = new RaidTokens([$"{raid.RaidNo}"]) }).datas
        );
        var joined = friend
            .Post<RaidList>("/raid2", new { entry_token_info = new RaidTokens([token]) })
            .datas.Single()!;
        // A helper gets neither the found mark nor the free first attack, which belong to the
        // finder.
        Assert.Equal((0, 0), (joined.is_find, joined.is_free_attack));
        Assert.NotEmpty(
            friend.Get<RaidRanking>("/raid2/ranking", new { raid_no = raid.RaidNo, raid_parts_no = 1 }).datas
        );
    }

    /// <summary>The photo of a raid that its finder has struck reads "Help called": the first strike makes the call.</summary>
    [Fact]
    public void The_finders_first_strike_calls_for_help_once_in_the_room_and_a_helpers_strike_calls_nobody()
    {
        var friend = Veteran();
        var friendId = friend.With(player => player.Id);
        m_client.With(player => player.Relate(player.Call.Find(friendId)!, TideLark.Social.FriendStatus.Friend));
        var raid = Open(hp: 50_000);
        // Gathers the raid calls from all chat rooms, so that a call posted in a wrong room would
        // be noticed as well.
        List<(int Room, string Sender)> Calls() =>
            m_client.With(player =>
                player
                    .Call.World<ChatRooms>()
                    .Rooms.SelectMany(room => room.Value.Select(message => (room.Key, message)))
                    .Where(said => said.message.type == (int)TideLark.Social.ChatManager.ChatType.RaidCall)
                    .Select(said => (said.Key, said.message.sender))
                    .ToList()
            );
        Assert.Empty(Calls());

        Start(raid, 1);
        var finder = m_client.With(player => (player.State<ChatSeat>().Room, player.Id));
        Assert.Equal(finder, Assert.Single(Calls()));

        // Neither a second strike by the finder nor one by the friend, who first joins with the
        // token, may add to the single call.
        Start(raid, 2);
        friend.Post<RaidList>("/raid2", new { entry_token_info = new RaidTokens([raid.Token]) });
        var helped = friend.Post(
            "/raid2/start",
            new
            {
                raid_no = raid.RaidNo,
                raid_parts_no = 1,
                deck_info = new RequestParameterDeckInfo(
                    friend.With(player => player.Cards.Take(1).Select(card => card.card_id).ToList()),
                    []
                ),
            }
        );
        Assert.Equal(200, helped.Status);
        Assert.Single(Calls());
    }

    /// <summary>
    /// Opens a raid at level 1 with the main player as finder, without going through an endpoint.
    /// The hp can be replaced after opening because the attacks are worked out from this same
    /// record.
    /// </summary>
    RaidRecord Open(int hp) =>
        m_client.With(player =>
        {
            var boss = player.Call.Masters.Get<MasterRaidData>().ById(RaidBosses.RaidId)!;
            var raid = RaidSightings.Open(player.Call, player, boss, lv: 1);
            raid.Hp = [hp, hp, hp];
            return raid;
        });

    List<RaidData> List() => m_client.Post<RaidList>("/raid2").datas;

    /// <summary>
    /// Returns the raw reply, so that a test can check a refusal by its status or unpack the log
    /// with Data. Without supporters an empty list is sent.
    /// </summary>
    Reply Start(RaidRecord raid, int partsNo, List<int>? supporters = null) =>
        m_client.Post(
            "/raid2/start",
            new
            {
                raid_no = raid.RaidNo,
                raid_parts_no = partsNo,
                deck_info = new RequestParameterDeckInfo(Party, supporters ?? []),
            }
        );
}
