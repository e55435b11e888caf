/*
 * Checks how a BattleManager picks its best units for damage and support, and how ResultData lists
 * the points. Both tests fill the ResultPoint dictionary by hand, ask GetMvpCharacter for the
 * winners and compare them as joined text. A winner is named by its place in the line-up, and a
 * guest by the number 5.
 */
namespace TideLark.Tests.Battles;

/// <summary>The most valuable units are chosen by points, then by the other points, then by the lower level.</summary>
public sealed class ResultPointTests
{
    /// <summary>
    /// Units read damage/support/level. In the second row equal points let the lower level 4 win.
    /// In the third, damage ties at 9 and support 2 beats 1 despite the higher level; support ties
    /// at 2 and damage 9 beats 0. With no support points at all the assist answer is null, not an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("9/0/5 9/0/5 3/0/1", "0 1", null)]
    [InlineData("9/0/5 9/0/4", "1", null)]
    [InlineData("9/1/5 9/2/9 0/2/1", "1", "1")]
    [InlineData("1/4/5 9/0/5/guest 1/4/5", "5", "0 2")]
    public void The_best_and_their_equals_are_named(string units, string damage, string? assist)
    {
        var battle = new BattleManager();
        foreach (var (i, unit) in units.Split(' ').Select(unit => unit.Split('/')).Index())
        {
            // Keys run down from 9 while the expected places run up from 0, so an answer in key
            // order would not pass.
            battle.ResultPoint[9 - i] = new()
            {
                BasePoint = int.Parse(unit[0]),
                SupportPoint = int.Parse(unit[1]),
                CardLv = int.Parse(unit[2]),
                IsSupport = unit.Length > 3,
            };
        }

        battle.GetMvpCharacter(out var damageMvp, out var assistMvp, isOrderSort: false);

        Assert.Equal(
            (damage, assist),
            (string.Join(' ', damageMvp), assistMvp is null ? null : string.Join(' ', assistMvp))
        );
    }

    [Fact]
    public void The_statistics_go_by_formation_and_the_result_lists_keep_the_guest_apart_and_the_enemies_by_id()
    {
        var battle = new BattleManager();
        // Id, damage, support, level and formation place; the last is the guest.
        int[][] units =
        [
            [11, 500, 0, 40, 2],
            [12, 800, 30, 50, 0],
            [13, 800, 30, 45, 1],
            [14, 120, 60, 45, 6],
        ];
        foreach (var unit in units)
        {
            // The comparison with units[^1] is by array reference, so it marks just the last row
            // as guest.
            battle.ResultPoint[unit[0]] = new()
            {
                BasePoint = unit[1],
                SupportPoint = unit[2],
                CardLv = unit[3],
                Order = unit[4],
                IsSupport = unit == units[^1],
            };
        }
        battle.ResultPointEnemy[9] = new() { CardID = 90, BasePoint = 1 };
        battle.ResultPointEnemy[7] = new() { CardID = 70, SupportPoint = 4 };

        // Units 12 and 13 tie at 800 and 30, and the lower level 45 gives it to 13, whose
        // formation place is 1. The guest leads support with 60 and is named 5, not by its place
        // 6.
        battle.GetMvpCharacter(out var damageMvp, out var assistMvp, isOrderSort: true);
        battle.ResultData.AddPoints(battle.ResultPoint, battle.ResultPointEnemy);

        var result = battle.ResultData;
        // Own units stay in id order, 500 800 800, rather than by formation, and the guest's 120
        // and 60 stand apart. Enemy 7 precedes 9 although it was added later.
        Assert.Equal(
            "1 | 5 | 500 800 800 | 0 30 30 | 120 60 | 70 90 | 0 1 | 4 0",
            string.Join(
                " | ",
                new IEnumerable<int>[]
                {
                    damageMvp,
                    assistMvp!,
                    result.DamageMvpPoint,
                    result.AssistMvpPoint,
                    [result.FriendDamageMvpPoint, result.FriendAssitMvpPoint],
                    result.EnemyCardName,
                    result.EnemyDamageMvpPoint,
                    result.EnemyAssistMvpPoint,
                }.Select(numbers => string.Join(' ', numbers))
            )
        );
    }
}
