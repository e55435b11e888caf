/*
 * Supplies the master data for the card tests, small enough that their expected numbers can be
 * worked out by hand. Start opens a ScriptedPlayer, loads the rows and hands it over; the caller
 * must dispose of it. The rows refer to one another by id, so changing one amount can shift
 * results in several tests.
 */
namespace TideLark.Tests.Data;

/// <summary>Master tables with three ranks and one heart card, whose fourth slot takes a sphere made in two steps.</summary>
static class SmallTables
{
    /// <summary>
    /// These ids must match the rows of the sphere table below: one Crafted takes 2 Material, and
    /// one Material takes 3 Piece. From pieces alone that is 6 pieces and 100 + 2 * 10 gold.
    /// </summary>
    public const int Crafted = 4;
    public const int Material = 5;
    public const int Piece = 6;

    public static ScriptedPlayer Start()
    {
        var player = new ScriptedPlayer();
        // Each table is a name and its rows as JSON objects parted by commas, without the
        // enclosing brackets.
        player.Tables(
            ("rank", """{"id":1,"ap":50},{"id":2,"ap":55,"exp_border":100},{"id":3,"ap":60,"exp_border":300}"""),
            ("global", """{"id_num":1001,"value":300},{"id_num":1002,"value":600},{"id_num":1102,"value":5}"""),
            ("card", """{"id":1001,"character_id":1,"card_rarity_id":1,"card_type":2}"""),
            ("card_level", EachLevel(lv => $$"""{"card_id":1001,"lv":{{lv}},"hp":105,"atk":{{1000 * lv}}}""")),
            (
                "card_grade",
                """
                {"card_id":1001,"grade":1,"sphere_id_1":1,"sphere_id_2":1,"sphere_id_3":1,"sphere_id_4":4},
                {"card_id":1001,"grade":2,"money":500,"sphere_id_5":1}
                """
            ),
            ("card_rarity", """{"id":1,"limit_break_count":2,"add_level":2,"grade_max":3}"""),
            ("card_rarity_grade", """{"card_rarity_id":1,"grade":1,"max_level":4}"""),
            (
                "card_rarity_level",
                EachLevel(lv => $$"""{"card_rarity_id":1,"lv":{{lv}},"exp_border":{{100 * (lv - 1)}}}""")
            ),
            (
                "card_skill",
                """{"card_id":1001,"skill_id":7,"unlock_grade":3,"power_learning":100,"power_skill_level":10}"""
            ),
            (
                "character_level",
                """
                {"character_id":1,"lv":1,"support_card_effect":150},
                {"character_id":1,"lv":2,"exp_border":10},
                {"character_id":1,"lv":3,"exp_border":30}
                """
            ),
            ("medal", """{"id":1,"shape":1,"medal_effect_static_id_1":1}"""),
            ("medal_effect_static", """{"id":1,"effect_id":2,"effect_type":1,"value_1":50,"value_level":5}"""),
            (
                "sphere",
                """
                {"id":1,"category":1,"status":{"atk":20},"hit":{"hit_bonus":50},"drop_quest_id_1":1010101},
                {"id":4,"category":1,"card_level_border":3,"com":{"money":100,"material_id_1":5,"material_num_1":2}},
                {"id":5,"category":1,"com":{"money":10,"material_id_1":6,"material_num_1":3}},
                {"id":6,"category":2,"drop_quest_id_1":1010101}
                """
            )
        );
        return player;
    }

    /// <summary>
    /// Eight levels are as far as the card can get: 4 from its first grade and 2 for each of its 2
    /// limit breaks.
    /// </summary>
    static string EachLevel(Func<int, string> row) => string.Join(',', Enumerable.Range(1, 8).Select(row));
}
