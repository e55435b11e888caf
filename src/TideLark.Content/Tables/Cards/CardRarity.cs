namespace TideLark.Content;

/// <summary>How strong the cards of one rarity are, and how far they grow.</summary>
/// <param name="Strength">Scales the stats of every level.</param>
/// <param name="Appetite">Scales the experience that every level takes.</param>
public sealed record CardRarity(int Stars, int TopGrade, double Strength, double Appetite, int Crystals, int Stories)
{
    public const int LimitBreaks = 4;
    public const int LevelsPerLimitBreak = 5;
    const int LevelsPerGrade = 5;

    public static IReadOnlyList<CardRarity> All { get; } =
    [
        new(1, TopGrade: 7, Strength: 0.9, Appetite: 0.8, Crystals: 1, Stories: 0),
        new(2, TopGrade: 9, Strength: 1, Appetite: 0.9, Crystals: 5, Stories: 0),
        new(3, TopGrade: 10, Strength: 1.15, Appetite: 1, Crystals: 20, Stories: 1),
        new(4, TopGrade: 11, Strength: 1.35, Appetite: 1.2, Crystals: 100, Stories: 2),
    ];

    public IEnumerable<int> Grades => Enumerable.Range(1, TopGrade);
    public IEnumerable<int> Levels => Enumerable.Range(1, LevelCap(TopGrade) + LimitBreaks * LevelsPerLimitBreak);

    public static CardRarity Of(int stars) => All[stars - 1];

    public static int LevelCap(int grade) => LevelsPerGrade * (grade + 1);

    /// <summary>The lowest grade at which a card can have a level.</summary>
    public static int GradeFor(int level) => Math.Clamp((level - 1) / LevelsPerGrade, 1, All[^1].TopGrade);

    /// <summary>The experience from one level to the next, before a rarity's appetite.</summary>
    public static int ExpToLeave(int level) => 20 + 10 * level + level * level * 4 / 5;

    public int ExpBorder(int level) => (int)(Enumerable.Range(1, level - 1).Sum(ExpToLeave) * Appetite);
}
