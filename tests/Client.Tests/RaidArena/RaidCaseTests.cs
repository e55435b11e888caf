using TideLark.RaidArena;
using TideLark.Tests.Data;

namespace TideLark.Tests.RaidArena;

/// <summary>One raid as the screens share it: its reward rule, its parts and the changes an attack makes.</summary>
public sealed class RaidCaseTests : MasterServiceTest
{
    public RaidCaseTests()
    {
        Service<UserDataService>();
        Service<MasterCardDataService>().MasterCards.Add(new() { id = 9, str_name = "Kraken" });
        var raids = Service<MasterRaidDataService>();
        raids.MasterRaid.Add(
            new()
            {
                id = 1,
                remaining_count = 5,
                group_id = 4,
                card_id = 9,
            }
        );
        foreach (var border in new[] { 50, 5, 20 })
            raids.MasterRaidEvaluation.Add(new() { group_id = 4, evaluation_value = border });
        raids.MasterRaidLevel.Add(
            new()
            {
                raid_id = 1,
                lv = 1,
                hp_1 = 100,
                hp_2 = 60,
                hp_3 = 100,
            }
        );
        for (var part = 1; part <= 3; part++)
            raids.MasterRaidParts.Add(new() { raid_id = 1, raid_parts_no = part });
    }

    RaidData Raid(
        (int Hp, int Damage)[] parts,
        long lastAttack,
        long received = 0,
        bool timeOver = false,
        long endsIn = 3600,
        int found = 0
    ) =>
        new()
        {
            last_attack_ts = lastAttack,
            reward_receive_ts = received,
            is_find = found,
            raid_info = new()
            {
                raid_id = 1,
                lv = 1,
                end_estimated_ts = Unix(Wednesday) + (timeOver ? -60 : endsIn),
                remaining_count = 2,
            },
            raid_parts_info_list =
            [
                .. parts.Select(part => new RaidPartsInfoList { hp = part.Hp, damage_hp = part.Damage }),
            ],
        };

    public static TheoryData<string, (int, int)[], long, long, bool, bool> Rewards =>
        new()
        {
            { "defeated, attacked", [(0, 5), (-5, 0), (0, 0)], 9, 0, false, true },
            { "defeated, never attacked", [(0, 0), (0, 0), (0, 0)], 0, 0, false, false },
            { "defeated, already received", [(0, 5), (0, 0), (0, 0)], 9, 10, false, false },
            { "time over, a part the player struck broken", [(0, 5), (50, 0), (50, 0)], 9, 0, true, true },
            { "time over, only parts others broke", [(0, 0), (50, 5), (50, 0)], 9, 0, true, false },
            { "running, a part broken", [(0, 5), (50, 0), (50, 0)], 9, 0, false, false },
        };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_reward_waits_only_for_an_attacker_of_a_downed_boss_or_of_a_part_broken_in_time(
        string _,
        (int, int)[] parts,
        long lastAttack,
        long received,
        bool timeOver,
        bool expected
    ) => Assert.Equal(expected, new RaidCaseParam(Raid(parts, lastAttack, received, timeOver)).HaveReward);

    [Theory]
    [InlineData("", true)]
    [InlineData("someone else", false)]
    public void A_raids_photo_shows_the_help_tag_whole_on_ones_own_raid_and_none_on_anothers(string finder, bool shown)
    {
        var data = Raid([(100, 0), (60, 0), (100, 0)], lastAttack: 0);
        data.raid_info.find_user_id = finder;
        var photo = Templates.Instantiate<RaidPhotoItem>();

        photo.UpdateParam(new RaidCaseParam(data));

        var word = photo
            .Object.GetAllInChildren<CommonTextUI>(true)
            .Single(text => text.LabelId.StartsWith("RAID_INFO_HELP", StringComparison.Ordinal));
        Assert.Equal((shown, shown), (word.Object.Parent!.ActiveInHierarchy, word.Object.ActiveInHierarchy));
    }

    [Fact]
    public void Parts_show_no_negative_hp_while_the_total_keeps_it_and_attacks_change_them_locally()
    {
        var raid = new RaidCaseParam(Raid([(-5, 0), (40, 0), (100, 0)], lastAttack: 0));
        Assert.Equal((0, 135), (raid.GetPartsHpRemaining(0), raid.TotalHP));
        Assert.Equal(
            (null, null, new Vector3(10)),
            (raid.GetPartsName(-1), raid.GetPartsNodeName(3), raid.GetPartsScale(3))
        );

        raid.SetPartsDamage(1, 70);
        raid.SubRemainingCount();
        raid.SubRemainingCount();
        raid.SubRemainingCount();
        Assert.Equal((0, 0, false), (raid.GetPartsHpRemaining(1), raid.RemainingCount, raid.IsJoined));
        raid.SetPartsAttacked(2);
        Assert.Equal((true, false, false), (raid.IsPartsAttacked(2), raid.IsFreeAttack, raid.IsFinished));
        raid.SetPartsBreak(2);
        Assert.True(raid.IsFinished);
    }

    [Fact]
    public void A_finished_raid_is_finished_while_its_parts_live()
    {
        var data = Raid([(10, 0), (10, 0), (10, 0)], lastAttack: 0);
        data.raid_info.is_finish = 1;
        Assert.True(new RaidCaseParam(data).IsFinished);
    }

    [Fact]
    public void The_board_puts_rare_then_unattacked_then_found_then_ending_sooner_then_nearer_defeat_first()
    {
        RaidCaseParam Make(int hp, long endsIn, int found = 0, int damage = 0) =>
            new(Raid([(hp, damage), (40, 0), (0, 0)], lastAttack: 0, endsIn: endsIn, found: found));
        var (late, soon, weaker, found, struck) = (
            Make(30, 1000),
            Make(30, 900),
            Make(20, 1000),
            Make(20, 5000, found: 1),
            Make(20, 10, found: 1, damage: 3)
        );
        List<RaidCaseParam> board = [struck, late, soon, weaker, found];
        board.Sort(RaidTopView.Compare);
        Assert.Equal([found, soon, weaker, late, struck], board);
    }

    [Fact]
    public void An_attack_keeps_its_own_damages_a_score_within_the_part_and_the_borders_above_the_lowest()
    {
        int[] damages = [120, 7];
        var attack = new RaidTakeoverParam(
            new RaidCaseParam(Raid([(30, 0), (40, 0), (0, 0)], lastAttack: 0)),
            1,
            false,
            false,
            3,
            4,
            5,
            130,
            damages,
            new()
        );
        damages[0] = 1;
        Assert.Equal([20, 50], attack.Threshold);
        Assert.Equal(60, attack.Score);
        Assert.Equal([120, 7], attack.Damages);
    }

    [Theory]
    [InlineData(99.5f, 1)]
    [InlineData(250f, 3)]
    [InlineData(300f, 18)]
    public void A_result_grades_a_score_by_the_first_border_above_it_and_the_top_border_as_the_top_grade(
        float score,
        int grade
    )
    {
        var gradeOf = typeof(RaidResultView).GetMethod(
            "GradeOf",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
        )!;
        Assert.Equal(grade, gradeOf.Invoke(null, [new[] { 100, 200, 300 }, score]));
    }
}
