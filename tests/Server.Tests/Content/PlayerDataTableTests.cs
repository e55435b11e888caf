/*
 * Checks the sample tables for properties that the player-data rules depend on: sphere recipes,
 * removal prices, and ids that encode a type or floor. Spheres feeds the recipe test, and Tree
 * walks a recipe down through its materials, asserting on the way that it never comes back to
 * itself.
 */
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Content;

/// <summary>What the player-data rules take for granted about the sample world's tables.</summary>
public sealed class PlayerDataTableTests
{
    static MasterSphereData Spheres => Tables.Get<MasterSphereData>();

    [Fact]
    public void Sphere_recipes_end_in_shards_start_in_their_first_slot_and_never_reuse_a_material()
    {
        foreach (var sphere in Spheres)
        {
            // The slots are either all empty or begin with a usable material.
            var slots = SphereRecipes.SlotsOf(sphere.com);
            // Making a sphere stops at the first empty slot, and a shard can never be made.
            Assert.True(slots.All(slot => slot.Id == 0) || SphereRecipes.IsMaterial(slots[0].Id, slots[0].Count));
            if (sphere.category == (int)MasterSphereDataEntity.Category.Piece)
                Assert.All(slots, slot => Assert.Equal(0, slot.Id));
            // The synthesis rules count the stock once for each branch, and would never end on a cycle.
            Assert.Distinct(Tree(sphere, []).Select(part => part.id));
            // Reads the public fields by reflection, so a field added to one of these blocks is
            // checked without a change here.
            Assert.All(ExtraBlocks(sphere), block =>
                Assert.All(block.GetType().GetFields(), field => Assert.Equal(0, field.GetValue(block)))
            );
        }
    }

    [Fact]
    public void Removal_is_priced_in_a_currency_from_the_top_rarity_down()
    {
        int[] currencies = [102, 201, 202, 301, 302, 501];
        var rows = Tables.Get<MasterMedalRarityData>();
        // Whether each rarity from 1 to 4 has a price, lowest first; a missing row counts as
        // unpriced.
        var priced = Enumerable
            .Range(1, 4)
            .Select(rarity => rows.ByRarity(rarity, isComposition: 0) is { item_num: > 0 })
            .ToList();
        Assert.True(priced[^1]);
        // False sorts before true, so false, false, true, true passes, while a priced rarity below
        // an unpriced one fails.
        Assert.Equal(priced.Order(), priced);
        Assert.All(rows.Where(row => row.item_num > 0), row => Assert.Contains(row.item_id, currencies));
    }

    [Fact]
    public void Shop_ids_are_their_type_in_thousands_and_quest_ids_hold_their_places()
    {
        // A shop of type 3, for example, may have ids 3001 to 3999; 3000 itself fails.
        Assert.All(Tables.Get<MasterShopData>(), shop =>
            Assert.Equal((shop.shop_type, true), (shop.id / 1000, shop.id % 1000 > 0))
        );

        var main = MainQuests;
        Assert.NotNull(main.ById(UserQuestDataService.FIRST_QUEST));
        Assert.True(main.Count(row => row.season_id is 98 or 99) < 10);
        Assert.Contains(Tables.Get<MasterMainQuestData>("quest_another.json"), row =>
            row is { season_id: 1, chapter_id: 1, episode_id: 1 }
        );
        var events = RowsOf<MasterEventQuestDataEntity>().ToList();
        Assert.Contains(events, row => row is { event_id: 1, chapter_id: 1, episode_id: 1 });
        // An event whose quests lack chapter 1, episode 1 fails, whatever else it holds.
        Assert.All(events.GroupBy(row => row.event_id), quests =>
            Assert.Contains(quests, row => row is { chapter_id: 1, episode_id: 1 })
        );
        // The floor must be recoverable from the quest id alone, and stay within 1 to 99.
        Assert.All(RowsOf<MasterTowerQuestDataEntity>(), floor =>
            Assert.Equal(
                (floor.floor, true),
                (UserQuestDataService.QuestIDToTowerFloor(floor.quest_id), floor.floor is > 0 and < 100)
            )
        );
    }

    /// <summary>
    /// Lists the materials' trees first and the sphere last. The path holds only the ancestors and
    /// is copied for each branch, so it stops a cycle before the recursion runs on forever; a
    /// sphere repeated in two branches is left for the caller's Distinct to catch.
    /// </summary>
    static List<MasterSphereDataEntity> Tree(MasterSphereDataEntity sphere, List<int> path)
    {
        Assert.DoesNotContain(sphere.id, path);
        return
        [
            .. SphereRecipes
                .MaterialsOf(sphere.com)
                .SelectMany(material => Tree(Spheres.ById(material.Id)!, [.. path, sphere.id])),
            sphere,
        ];
    }

    /// <summary>
    /// The blocks of a sphere that the recipe test requires to be all zero.
    /// </summary>
    static object[] ExtraBlocks(MasterSphereDataEntity sphere) =>
        [sphere.tim, sphere.inv, sphere.hit, sphere.dmg, sphere.hp, sphere.eng, sphere.pnt, sphere.shi, sphere.crt];
}
