namespace TideLark.Tests.Battles;

/// <summary>The most valuable units are chosen by points, then by the other points, then by the lower level.</summary>
public sealed class ResultPointTests
{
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
}
