namespace TideLark.Content;

/// <summary>The arena's ladder, lowest step first: what each step takes to hold, and what it pays at a season's end.</summary>
static class ArenaLadder
{
    public const int ArenaId = 1;

    /// <summary>The three classes on top share the last group.</summary>
    const int TopGroup = 9;

    /// <summary>Id, points from which it is held, the worst ranking allowed in it (0: any), berries at the season's end.</summary>
    public static readonly (int Id, int Border, int RankLimit, int Reward)[] Steps =
    [
        (23, 0, 0, 100),
        (22, 100, 0, 150),
        (21, 200, 0, 200),
        (33, 350, 0, 300),
        (32, 500, 0, 350),
        (31, 650, 0, 400),
        (43, 850, 0, 500),
        (42, 1050, 0, 600),
        (41, 1250, 0, 700),
        (53, 1500, 0, 850),
        (52, 1750, 0, 1000),
        (51, 2000, 0, 1150),
        (63, 2300, 0, 1350),
        (62, 2600, 0, 1550),
        (61, 2900, 0, 1750),
        (73, 3250, 0, 2000),
        (72, 3600, 0, 2250),
        (71, 3950, 0, 2500),
        (83, 4350, 0, 2800),
        (82, 4750, 0, 3100),
        (81, 5150, 0, 3400),
        (95, 5600, 0, 3800),
        (94, 6050, 0, 4200),
        (93, 6500, 0, 4600),
        (92, 7000, 100, 5200),
        (91, 7500, 10, 6000),
    ];

    /// <summary>Lowest points of a band, points won, points lost.</summary>
    public static readonly (int From, int Won, int Lost)[] Bands =
    [
        (0, 40, 10),
        (1000, 35, 15),
        (3000, 30, 20),
        (6000, 25, 25),
    ];

    public const int MostPoints = 99_999;

    static readonly string[] ClassNames = ["Pawn", "Knight", "Bishop", "Rook", "Queen", "King", "Hero"];
    static readonly string[] Grades = ["", "I", "II", "III"];

    /// <summary>The class and grade as a guest reads them: "Knight II", "Master I", "Legend".</summary>
    public static string NameOf(int id) =>
        (GroupOf(id), SeqOf(id)) switch
        {
            (< TopGroup, var grade) => $"{ClassNames[GroupOf(id) - 2]} {Grades[grade]}",
            (_, 1) => "Legend",
            (_, 2) => "Champion",
            (_, var rank) => $"Master {Grades[rank - 2]}",
        };

    public static int GroupOf(int id) => id / 10;

    public static int SeqOf(int id) => id % 10;

    public static bool IsTop(int id) => GroupOf(id) == TopGroup;
}
