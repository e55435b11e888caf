/*
 * Checks that the class, rank and reward tables of the arena agree with one another. The order of
 * the class rows is the ladder itself, so ranks and rewards are matched to it by class id.
 */
namespace TideLark.Tests.Server;

/// <summary>The sample world's arena ladder, as the screens and the server read it.</summary>
public sealed class ArenaTableTests
{
    static readonly Masters Tables = TestServer.SampleTables;

    [Fact]
    public void The_ladder_runs_from_the_lowest_class_up_with_one_border_and_one_reward_each()
    {
        var classes = Tables.Get<MasterArenaClassData>().datas;
        // The tens run from 2 to 8 and the units from 3 down to 1: 23, 22, 21, 33 and so on to 81.
        // Ids therefore do not rise with the ladder, and must not be compared to rank two classes.
        int[] expected =
        [
            .. Enumerable.Range(2, 7).SelectMany(group => new[] { 3, 2, 1 }.Select(grade => group * 10 + grade)),
            95,
            94,
            93,
            92,
            91,
        ];
        Assert.Equal(expected, classes.Select(row => row.id));
        var (ranks, rewards) = (Tables.Get<MasterArenaRankData>().datas, Tables.Get<MasterArenaRewardData>().datas);
        Assert.All(classes, step => Assert.Single(ranks, rank => rank.arena_class_id == step.id));
        Assert.All(classes, step =>
            Assert.Single(rewards, reward => reward.arena_class_id == step.id && reward.seq_no == 1)
        );
        var borders = classes
            .Select(step => ranks.Single(rank => rank.arena_class_id == step.id).border_arena_point)
            .ToList();
        Assert.Equal(0, borders[0]);
        // Neighbours are paired, so two classes with the same border fail too.
        Assert.True(borders.Zip(borders.Skip(1)).All(pair => pair.First < pair.Second));
        Assert.Equal(
            ["Pawn III", "Knight I", "Master III", "Champion", "Legend"],
            new[] { 23, 31, 95, 92, 91 }.Select(id => ranks.Single(rank => rank.arena_class_id == id).str_class_name)
        );
    }
}
