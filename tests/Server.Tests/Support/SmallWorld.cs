/*
 * Builds one small set of game tables in memory, with fixed ids and round numbers that tests can
 * assert against. The chain starts from an empty `Masters`, and each step passes its result to the
 * next: plain tables come in as JSON text through `Rows`, while cards and their levels are
 * computed from ranges and typed entities. Rows refer to one another by bare id, so a changed id
 * must be changed wherever it recurs.
 */
namespace TideLark.Tests.Server;

/// <summary>A few rows with round figures, for tests that should not move when the sample world is rebalanced.</summary>
public static class SmallWorld
{
    /// <summary>
    /// The JSON below repeats these two ids as literals, so constant and rows must change together.
    /// </summary>
    public const int Sphere = 10;
    public const int Medal = 20;

    /// <summary>
    /// Stays above `Tables`: static initialisers run in textual order, and that one reads this
    /// array. The thousands give the character, so 1001 belongs to character 1 and 51701 to 51.
    /// </summary>
    static readonly int[] CardIds = [1001, 2701, 51701, 3001, 4001, 5001, 52001];

    /// <summary>
    /// Built once, so every read returns the same instance. Card levels run from 1 to 12 in steps
    /// of 10 experience: level 1 needs 0, level 12 needs 110.
    /// </summary>
    public static Masters Tables { get; } =
        Masters
            .Empty.Rows(
                "global",
                """
                {"id_num":1001,"value":60},{"id_num":1002,"value":600},{"id_num":1102,"value":5},
                {"id_num":1201,"value":30},{"id_num":1806,"value":1000000}
                """
            )
            .Rows("rank", """{"id":1,"ap":20},{"id":2,"ap":22,"exp_border":100},{"id":3,"ap":24,"exp_border":300}""")
            .With<MasterCardData>([
                .. CardIds.Select(id => new MasterCardDataEntity
                {
                    id = id,
                    character_id = id / 1000,
                    card_rarity_id = 1,
                    collection_number = id,
                }),
            ])
            .Rows("card_rarity", """{"id":1,"limit_break_count":2,"add_level":1,"grade_max":2,"crystal":7}""")
            .Rows(
                "card_rarity_grade",
                """{"card_rarity_id":1,"grade":1,"max_level":5},{"card_rarity_id":1,"grade":2,"max_level":10}"""
            )
            .With<MasterCardRarityLevelData>([
                .. Enumerable
                    .Range(1, 12)
                    .Select(lv => new MasterCardRarityLevelDataEntity
                    {
                        card_rarity_id = 1,
                        lv = lv,
                        exp_border = (lv - 1) * 10,
                    }),
            ])
            .Rows("card_grade", """{"card_id":1001,"grade":1,"sphere_id_1":10},{"card_id":1001,"grade":2,"money":50}""")
            .Rows("character_level", """{"character_id":1,"lv":1},{"character_id":1,"lv":2,"exp_border":4}""")
            .Rows("sphere", """{"id":10}""")
            .Rows("medal", """{"id":20,"shape":1,"rarity":1}""")
            .Rows(
                "quest",
                """
                {"id":1010101,"season_id":1,"exp":10},{"id":1010102,"season_id":1},{"id":1010103,"season_id":1},
                {"id":1010104,"season_id":1},{"id":1980101,"season_id":98}
                """
            )
            .Rows("unlock", """{"unlock_type":1,"quest_id":1010103}""");

    /// <summary>These tables with one given by the JSON of its rows.</summary>
    public static Masters Rows(this Masters masters, string table, string rows) =>
        masters.WithJson(table + MasterTables.Extension, $$"""{"datas":[{{rows}}]}""");
}
