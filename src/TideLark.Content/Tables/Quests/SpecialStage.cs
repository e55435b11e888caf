/*
 * Defines the SP stages and derives their quests from them. The factories Lesson, Rush and Hunt
 * build the stages in All, each with its own Loot function and, for the first two, its Hours; the
 * trial is built directly. Quests then combines a stage with LevelsOf its kind, calling Loot once
 * per level, and SpecialQuestsRecipe writes the result. UnlocksRecipe reads LevelsOf too, so a
 * changed level moves both a fight's strength and the quest that opens it.
 */
using static System.DayOfWeek;

namespace TideLark.Content;

/// <summary>An SP stage: one fight at several difficulties, for one kind of reward.</summary>
/// <param name="Loot">The drops at a level.</param>
public sealed record SpecialStage(
    SpecialKind Kind,
    int Number,
    string Title,
    string Description,
    Scenery Scenery,
    Chimera Boss,
    Func<int, QuestDrop[]> Loot
)
{
    const int HoursPerDay = 24;
    /// <summary>
    /// The length of one gold rush window. Four of them fill a day, which lets two stages alternate
    /// without a gap.
    /// </summary>
    const int RushHours = 6;

    public static IReadOnlyList<SpecialStage> All { get; } =
    [
        Lesson(1, "Night School", CardType.Free, 501001),
        Lesson(2, "Spade Seminar", CardType.Spade, 504001, Monday, Friday, Sunday),
        Lesson(3, "Heart Seminar", CardType.Heart, 503001, Tuesday, Friday, Sunday),
        Lesson(4, "Club Seminar", CardType.Club, 507001, Wednesday, Saturday, Sunday),
        Lesson(5, "Diamond Seminar", CardType.Dia, 506001, Thursday, Saturday, Sunday),
        // The two take turns, so that one is always on.
        Rush(
            1,
            "Brassclaw Payday",
            "The crabs are moving their hoard. Relieve them of it.",
            Scenery.Market,
            502001,
            firstHour: 0
        ),
        Rush(
            2,
            "Sunken Strongbox",
            "The ebb has uncovered a wreck, and its guard.",
            Scenery.Grotto,
            506001,
            firstHour: RushHours
        ),
        Hunt(
            1,
            "Hound Hunt",
            "Its den is littered with the shards that make a fighter.",
            Scenery.Harbour,
            505001,
            firstEmblem: 0
        ),
        Hunt(
            2,
            "Serpent Hunt",
            "Rarer shards collect where the current coils.",
            Scenery.Grotto,
            508001,
            firstEmblem: 4
        ),
        new(
            SpecialKind.Trial,
            1,
            "The Captain's Trial",
            "Thessaly has found you a sparring partner. It is a sea wall.",
            Scenery.Harbour,
            Bestiary.ById(510001),
            level =>
                [QuestDrop.Sure(Prize.Of(ItemID.Berry, level / 2)), QuestDrop.Rare(Prize.Of(ItemID.Crystal, level / 2))]
        ),
    ];

    /// <summary>When in the week it is open; always, if empty.</summary>
    public (DayOfWeek Day, int From, int To)[] Hours { get; init; } = [];

    /// <summary>
    /// Lessons and gold rushes share the last case, as they do in LevelsOf.
    /// </summary>
    public ChapterLayout Layout =>
        Kind switch
        {
            SpecialKind.Hunt => ChapterLayout.Levels,
            SpecialKind.Trial => ChapterLayout.FromNormal,
            _ => ChapterLayout.FromEasy,
        };

    /// <summary>
    /// Kind and number are padded to two digits each, so the second hunt is banner_quest_sp1002 and
    /// the first lesson banner_quest_sp0101.
    /// </summary>
    public string BannerPicture => $"banner_quest_sp{(int)Kind:00}{Number:00}";
    public string BossPicture => $"thumb_quest_sp{(int)Kind:00}{Number:00}";

    /// <summary>
    /// Builds new plans each time it is enumerated. The position in LevelsOf, counted from 1,
    /// becomes the difficulty in the quest id, so inserting a level renumbers those after it. Each
    /// fight has two waves of three, with minions drawn from a pool that grows by two per
    /// difficulty: known is 3, 5, 7 and so on. Stamina replaces the plan's default and is dearer:
    /// 10 + 46 / 4 = 21 at level 46, against 5 + 46 / 6 = 12.
    /// </summary>
    public IEnumerable<QuestPlan> Quests =>
        LevelsOf(Kind)
            .Select(
                (level, index) =>
                    new QuestPlan(
                        QuestPlan.IdOf(QuestType.SP, (int)Kind, Number, index + 1),
                        level,
                        MainSeason.Stage(Scenery),
                        new(Boss, EnemyRank.Boss, [3, 3], Encounter.Mixed(known: 3 + index * 2, turn: Number))
                    )
                    {
                        Title = Title,
                        Description = Description,
                        Stamina = 10 + level / 4,
                        FirstReward = Prize.Jewels(50),
                        Drops = Loot(level),
                    }
            );

    /// <summary>The level of each difficulty.</summary>
    public static int[] LevelsOf(SpecialKind kind) =>
        kind switch
        {
            SpecialKind.Hunt => [6, 18, 30, 42, 56],
            SpecialKind.Trial => [30, 50, 75],
            _ => [6, 24, 46],
        };

    /// <summary>
    /// A suit's lesson pays 10 times ExpToLeave for the level, and the one for CardType.Free 6
    /// times, in almighty EXP. QuestDrop.Sure lets the count roll up to half as much again.
    /// </summary>
    static SpecialStage Lesson(int number, string title, CardType suit, int boss, params DayOfWeek[] days) =>
        new(
            SpecialKind.Lesson,
            number,
            title,
            $"A practical class with a live {Bestiary.ById(boss).Name}. Earns card EXP.",
            Scenery.Belfry,
            Bestiary.ById(boss),
            level =>
                [QuestDrop.Sure(QuestDrop.Exp(suit, CardRarity.ExpToLeave(level) * (suit == CardType.Free ? 6 : 10)))]
        )
        {
            // No days gives an empty array, which means always open; that is how the Free lesson
            // runs all week.
            Hours = [.. days.Select(day => (day, 0, HoursPerDay))],
        };

    /// <summary>
    /// At level 24 the sure drop starts from 2000 + 500 * 24 = 14,000 gold, and the rare one is
    /// 24,000 at 1,500 in 10,000.
    /// </summary>
    static SpecialStage Rush(int number, string title, string description, Scenery scenery, int boss, int firstHour) =>
        new(SpecialKind.GoldRush, number, title, description, scenery, Bestiary.ById(boss), level =>
            [QuestDrop.Sure(Prize.Gold(2000 + 500 * level)), QuestDrop.Rare(Prize.Gold(1000 * level))]
        )
        {
            // Two windows on each day, 12 hours apart: firstHour 0 opens 0 to 6 and 12 to 18,
            // firstHour 6 opens 6 to 12 and 18 to 24. A firstHour above 6 would run past midnight.
            Hours =
            [
                .. from day in Enum.GetValues<DayOfWeek>()
                from hour in new[] { firstHour, firstHour + 2 * RushHours }
                select (day, hour, hour + RushHours),
            ],
        };

    /// <summary>
    /// Drops shards for four turns in a row from firstEmblem, all of the level's tier. Starting at
    /// 0 and 4, the two hunts cover turns 0 to 7 between them without overlap.
    /// </summary>
    static SpecialStage Hunt(
        int number,
        string title,
        string description,
        Scenery scenery,
        int boss,
        int firstEmblem
    ) =>
        new(SpecialKind.Hunt, number, title, description, scenery, Bestiary.ById(boss), level =>
            [
                .. Enumerable
                    .Range(firstEmblem, 4)
                    .Select(turn => QuestDrop.Shards(SphereKind.Nth(SphereKind.TierAt(level), turn), fewest: 2)),
            ]
        );
}

/// <summary>The types of SP stage, by their ids.</summary>
public enum SpecialKind
{
    /// <summary>
    /// These numbers go into quest ids, type columns and picture names, so changing one changes
    /// them all. QuestPlan.Series reads back two digits, so a value must stay below 100.
    /// </summary>
    Lesson = 1,
    GoldRush = 2,
    Hunt = 10,
    Trial = 20,
}
