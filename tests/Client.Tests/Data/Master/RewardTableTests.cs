/*
 * Checks two classifications made from table values: the gacha type read from a group id, and the
 * item categories that count as experience items.
 */
namespace TideLark.Tests.Data;

public sealed class RewardTableTests : MasterServiceTest
{
    /// <summary>
    /// The prefix must match in case and stand at the very start; anything else, an empty id
    /// included, falls back to Gacha_Event.
    /// </summary>
    [Theory]
    [InlineData("G_N_001", GachaType.Gacha_Chara)]
    [InlineData("G_F_001", GachaType.Gacha_Item)]
    [InlineData("g_n_001", GachaType.Gacha_Event)]
    [InlineData("X_G_N_001", GachaType.Gacha_Event)]
    [InlineData("", GachaType.Gacha_Event)]
    public void A_draw_belongs_to_the_family_its_group_id_begins_with(string groupId, GachaType type) =>
        Assert.Equal(type, MasterGachaDataService.GetGachaType(1, groupId));

    [Fact]
    public void Experience_items_are_the_categories_from_ten_to_fourteen()
    {
        var items = Service<MasterItemDataService>();
        items.MasterItemDatas.Datas.AddRange(
            new() { id = 1, category = 9 },
            new() { id = 2, category = 10 },
            new() { id = 3, category = 14 },
            new() { id = 4, category = 15 }
        );

        // Both ends, 10 and 14, are included, and id 5, which has no row, gives false.
        Assert.Equal([false, true, true, false, false], new[] { 1, 2, 3, 4, 5 }.Select(items.IsExpItem));
    }
}
