/*
 * Stocks the medal service with six medals of five kinds and compares the seq numbers that four
 * ordering calls leave in the list. The constructor loads the kind and rarity tables, then gains
 * the medals, refreshes their details and creates the list. Listed resets that one shared list
 * before it applies an order and reads the states back.
 */
using TideLark.Medals;
using TideLark.Tests.Data;

namespace TideLark.Tests.Medals;

/// <summary>The order of the medal list on each tab.</summary>
public sealed class MedalListTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();
    readonly MedalScrollUI m_list;

    // Medal kinds by id: 1 a bronze octagon, 2 a gold material, 3 a gold hexagon, 4 a platinum octagon, 5 a bronze material.
    public MedalListTests()
    {
        m_player.Tables(
            (
                "medal",
                """
                {"id":1,"shape":1,"rarity":1},{"id":2,"shape":9,"rarity":3},{"id":3,"shape":2,"rarity":3},
                {"id":4,"shape":1,"rarity":4},{"id":5,"shape":9,"rarity":1}
                """
            ),
            (
                "medal_rarity",
                """{"rarity":1,"exp_border":100,"max_level":5},{"rarity":3,"exp_border":100,"max_level":5},{"rarity":4,"exp_border":100,"max_level":5}"""
            )
        );
        // Seq no 4 is the twin of seq no 1: same kind, same level.
        UserMedalDataService.Instance.GainMedalData([
            Medal(1, 1, 3),
            Medal(2, 2, 1),
            Medal(3, 3, 5),
            Medal(4, 1, 3),
            Medal(5, 4, 2),
            Medal(6, 5, 1),
        ]);
        UserMedalDataService.Instance.RefreshMedalDetails();
        m_list = new SceneObject("List").Add<MedalScrollUI>();
    }

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void Each_order_keeps_twins_as_they_were_and_puts_materials_first_only_among_materials_to_feed()
    {
        // Rarity falls 4, 3, 3, 1, 1, 1, and inside a rarity the higher level leads: level 5
        // before 1, then the level 3 twins before 1.
        Assert.Equal([5, 3, 2, 1, 4, 6], Listed(() => m_list.SetDisplayOrderDefault(true)));
        // Rarity still falls here, but levels now rise inside it, so seq no 2 passes 3; the twins
        // stay 1, 4.
        Assert.Equal([5, 2, 3, 6, 1, 4], Listed(() => m_list.SetDisplayOrderDefault(false)));
        Assert.Equal([6, 1, 4, 2, 3, 5], Listed(() => m_list.SetDisplayOrder_forSaleList(false)));
        // Materials 2 and 6 outrank even the platinum seq no 5.
        Assert.Equal([2, 6, 5, 3, 1, 4], Listed(() => m_list.SetDisplayOrder_forBuildupMaterialList(true)));
    }

    int[] Listed(Action order)
    {
        m_list.SetDisplayReset(null, false);
        order();
        return [.. m_list.States.Select(state => state.UMedalSeqNo)];
    }

    static UserMedalDataEntity Medal(int seqNo, int kind, int level) =>
        new()
        {
            seq_no = seqNo,
            medal_id = kind,
            lv = level,
        };
}
