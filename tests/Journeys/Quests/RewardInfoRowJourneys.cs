using TideLark.Journeys.UI;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>The rows of the list of what a quest can give.</summary>
public sealed class RewardInfoRowJourneys : SharedScreenFixture
{
    /// <summary>
    /// A count and a range read on one line beside the reward's name, which takes the rest of the row; only a range
    /// whose two ends have eight digits between them goes on the two lines its rule breaks it into.
    /// </summary>
    [Fact]
    public void A_range_reads_on_one_line_unless_its_rule_breaks_it()
    {
        var list = Kit.Column(8).Size(726, 600);
        Show(list);
        var ranges = new (int Min, int Max, int Lines)[]
        {
            (5, 5, 1),
            (1, 3, 1),
            (100, 1000, 1),
            (10, 99999, 1),
            (1080, 1620, 2),
            (1000, 99999, 2),
        };
        var rows = ranges
            .Select(range =>
            {
                var row = Templates.Instantiate<RewardInfoPopupCommonItem>(list);
                row.SetParam(
                    new MasterMainQuestResultDataEntity
                    {
                        item_type = (int)ItemType.Item,
                        item_id = (int)ItemID.Berry,
                        item_num_min = range.Min,
                        item_num_max = range.Max,
                    }
                );
                return row;
            })
            .ToList();
        Game.Step(3);

        var cramped = ScreenLint.Look("rewards").Where(finding => finding.Kind == ScreenLint.CrampedInRow);
        Assert.Empty(cramped);
        foreach (var (row, range) in rows.Zip(ranges))
        {
            var count = row.Object.GetAllInChildren<Label>().Last(label => label.Text.StartsWith('x'));
            Assert.Equal((range.Lines, count.SetSize), (count.Block.LineCount, count.ShownSize));
        }
    }
}
