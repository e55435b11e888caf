/*
 * Checks raid data, raid rewards and the arena class ladder against small tables built in memory.
 * xUnit makes a new instance for each case, so the constructor lays down the same raid, level and
 * part rows before every one of them. The raid tests read through m_raids and add what they need
 * on top, while the ladder tests build their own rows.
 */
namespace TideLark.Tests.Data;

public sealed class RaidArenaTableTests : MasterServiceTest
{
    const int Boss = 600;
    const int HeartCard = 1;

    readonly MasterRaidDataService m_raids;

    public RaidArenaTableTests()
    {
        // The raid row's card_id leads to the first card, whose str_name comes back as BossName.
        // The second has a suit for the coefficient test.
        Service<MasterCardDataService>()
            .MasterCards.Datas.AddRange(
                new() { id = Boss, str_name = "Kraken" },
                new() { id = HeartCard, card_type = (int)CardType.Heart }
            );
        m_raids = Service<MasterRaidDataService>();
        m_raids.MasterRaid.Add(
            new()
            {
                id = 1,
                card_id = Boss,
                remaining_count = 5,
                prefab = new() { scale_xyz = 15000 },
            }
        );
        m_raids.MasterRaidLevel.Add(
            new()
            {
                raid_id = 1,
                lv = 2,
                hp_1 = 100,
                hp_2 = 20,
                hp_3 = 3,
            }
        );
        // Part 3 is left out and part 2 is stored before part 1, so the raid is incomplete until a
        // test adds a row. The coefficient sits on part 2.
        m_raids.MasterRaidParts.Datas.AddRange(
            new()
            {
                raid_id = 1,
                raid_parts_no = 2,
                hearts_coefficient = 12000,
            },
            new() { raid_id = 1, raid_parts_no = 1 }
        );
    }

    [Fact]
    public void A_raid_has_hit_points_only_with_all_three_parts()
    {
        var broken = m_raids.GetFormedRaidData(1, 2);
        // With a part missing the name is still filled in, but the remaining count is 0 although
        // the raid row says 5.
        Assert.Equal(("Kraken", 0, 0), (broken.BossName, broken.HpMax, broken.RemainingCount));
        Assert.Empty(m_raids.GetFormedRaidData(raidId: 9, 2).Parts);

        m_raids.MasterRaidParts.Add(new() { raid_id = 1, raid_parts_no = 3 });
        var raid = m_raids.GetFormedRaidData(1, 2);
        // The hit points come out in part order although the rows are stored as 2, 1, 3.
        Assert.Equal([100, 20, 3], raid.Parts.Select(part => part.HpMax));
        // The total is 100 + 20 + 3, and scale_xyz counts in ten-thousandths: 15000 / 10000 = 1.5.
        Assert.Equal((123, 5, new Vector3(1.5f)), (raid.HpMax, raid.RemainingCount, raid.ViewScale));
    }

    [Fact]
    public void Suit_coefficients_apply_only_while_switched_on()
    {
        // partsNo counts from zero, so 1 selects the row with raid_parts_no 2 and its 12000.
        m_raids.SetPowerCoefficent(1, partsNo: 1);
        Assert.Equal((false, 0), Coefficient(HeartCard));

        m_raids.SetPowerCoefficentAcitve(true);
        Assert.Equal((true, 12000), Coefficient(HeartCard));
        // The boss row sets no card_type, so it gets the neutral 10000.
        Assert.Equal((true, 10000), Coefficient(Boss));

        (bool, int) Coefficient(int cardId) => (m_raids.GetPowerCoefficent(cardId, out var value), value);
    }

    [Fact]
    public void Rewards_are_filtered_then_limited_then_sorted()
    {
        m_raids.MasterRaidReward.Datas.AddRange(
            new()
            {
                id = 1,
                reward_id = 7,
                sort_no = 9,
                lv_min = 10,
            },
            new()
            {
                id = 2,
                reward_id = 7,
                sort_no = 0,
            },
            new()
            {
                id = 3,
                reward_id = 7,
                sort_no = 2,
                lv_min = 10,
                lv_max = 20,
            },
            new()
            {
                id = 4,
                reward_id = 6,
                sort_no = 3,
            },
            new()
            {
                id = 5,
                reward_id = 8,
                sort_no = 4,
            },
            new()
            {
                id = 6,
                reward_id = 8,
                sort_no = 1,
            }
        );

        // Row 2 falls out for its sort_no of 0, row 3 for its level range and row 4 for its
        // reward_id. Row 1 stays, since lv_min has no effect without an lv_max. The limit then
        // takes rows 1 and 5 in table order, and only after that does sort_no put 5 first.
        Assert.Equal([5, 1], m_raids.GetReward(lv: 9, 7, 8, limitCount: 2).Select(row => row.id));
        // Level 20 still lies within row 3's range of 10 to 20, so the upper end is included.
        Assert.Equal([6, 3, 5, 1], m_raids.GetReward(lv: 20, 7, 8, limitCount: 9).Select(row => row.id));
    }

    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 1, 1, 1)]
    [InlineData(8, 3, 7, 3)]
    [InlineData(9, 1, 10, 0)]
    [InlineData(9, 2, 9, 0)]
    [InlineData(9, 4, 8, 2)]
    [InlineData(9, 6, 0, 0)]
    public void A_ladder_step_shows_as_a_class_and_rank(int group, int position, int shownClass, int rank)
    {
        var arena = Service<MasterArenaDataService>();
        arena.masterArenaClassDatas.Add(
            new()
            {
                id = 1,
                arena_class = group,
                arena_class_seq = position,
            }
        );

        // Group 8 shows as class 7 with its position as the rank. Group 9 is split by position: 1
        // gives class 10, 2 gives class 9, and 4 gives class 8 with rank 2.
        Assert.Equal((shownClass, rank), (arena.GetIndexArenaClass(1), arena.GetIndexArenaClassRank(1)));
    }

    [Fact]
    public void The_ladder_follows_file_order_and_stops_at_its_ends()
    {
        MasterArenaClassData ladder = [new() { id = 30 }, new() { id = 10 }];

        // A later row is the higher class. The top row answers with itself, and an unknown id
        // gives null.
        Assert.Equal([10, 10, null], new[] { 30, 10, 99 }.Select(id => ladder.Above(id)?.id));
        Assert.Equal([30, 30, null], new[] { 30, 10, 99 }.Select(id => ladder.Below(id)?.id));
    }
}
