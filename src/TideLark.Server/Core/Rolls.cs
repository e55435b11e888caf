namespace TideLark.Server;

/// <summary>The kinds of roll that the game's rules make.</summary>
public static class Rolls
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Picks with a likelihood in proportion to the weight.</summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, int> weightOf)
    {
        var roll = random.Next(Enumerable.Sum(choices, weightOf));
        return Enumerable.First(choices, choice => (roll -= weightOf(choice)) < 0);
    }

    public static List<T> Shuffled<T>(this Random random, IEnumerable<T> choices) =>
        [.. choices.OrderBy(_ => random.Next())];
}
