/*
 * Checks rules that tie the sample world's card and sphere tables together. Grades must fit the
 * grade-up voices, recipes must be packed and free of loops, and card rows must run without gaps
 * up to the limits their rarity sets. The tests only read the shared tables, so they need no
 * server and no order among themselves.
 */
using TideLark.Cards;
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Server;

/// <summary>What the card screen takes for granted about the grades and recipes of the sample world.</summary>
public sealed class CardTableTests
{
    /// <summary>The grade-up voices have a band for each grade up to this one.</summary>
    const int HighestVoicedGrade = 11;

    [Fact]
    public void No_rarity_has_more_grades_than_the_grade_up_voices()
    {
        Assert.All(Tables.Get<MasterCardRarityData>(), rarity =>
            Assert.InRange(rarity.grade_max, 1, HighestVoicedGrade)
        );
    }

    [Fact]
    public void Recipes_are_packed_from_the_first_material_and_end_within_the_popups_path()
    {
        var spheres = Tables.Get<MasterSphereData>();
        foreach (var sphere in spheres)
        {
            var ids = Enumerable
                .Range(0, MasterSphereDataService.MaterialSlots)
                .Select(slot => MasterSphereDataService.GetSphereMaterialId(sphere, slot))
                .ToList();
            // Materials must fill the slots from the front. Ids 5, 7, 0 pass, since both sides
            // give 5, 7; ids 5, 0, 7 fail, since the left side stops at 5.
            Assert.Equal(ids.TakeWhile(id => id != 0), ids.Where(id => id != 0));
            Assert.InRange(Depth(sphere, []), 1, CardSpherePopup.PathDepth);
        }

        // A recipe that needs its own result fails here rather than in the cost of a grade-up.
        int Depth(MasterSphereDataEntity sphere, HashSet<int> path)
        {
            Assert.True(path.Add(sphere.id), $"The recipe of sphere {sphere.id} needs itself.");
            var deepest = SphereRecipes
                .MaterialsOf(sphere.com)
                .Select(material => Depth(spheres.ById(material.Id)!, path))
                .DefaultIfEmpty(0)
                .Max();
            // The path holds only the spheres above the current one. Without this removal, a
            // material used in two branches of one recipe would be reported as needing itself.
            path.Remove(sphere.id);
            // A sphere without materials has depth 1, and one made only from such spheres has
            // depth 2.
            return deepest + 1;
        }
    }

    [Fact]
    public void Every_card_has_a_row_for_each_grade_and_level_and_grades_ask_for_distinct_spheres()
    {
        var (rarities, grades, levels) = (
            Tables.Get<MasterCardRarityData>(),
            Tables.Get<MasterCardGradeData>(),
            Tables.Get<MasterCardLevelData>()
        );
        var caps = Tables.Get<MasterCardRarityGradeData>();
        // Cards without grade rows are skipped.
        foreach (var card in Tables.Get<MasterCardData>().Where(card => grades.OfCard(card.id).Length > 0))
        {
            var rarity = rarities.Find(row => row.id == card.card_rarity_id)!;
            var rows = grades.OfCard(card.id).OrderBy(row => row.grade).ToArray();
            Assert.Equal(Enumerable.Range(1, rarity.grade_max), rows.Select(row => row.grade));

            var highest = caps.LevelCap(rarity, rarity.grade_max, rarity.limit_break_count);
            // Rows above the cap are ignored, but up to it each level must occur exactly once: 1,
            // 2, 2, 3 fails as surely as 1, 3.
            Assert.Equal(
                Enumerable.Range(1, highest),
                levels.OfCard(card.id).Select(row => row.lv).Order().Where(lv => lv <= highest)
            );

            // A repeated sphere would merge two slots and shift the rest; a fifth slot, once given, stays.
            var counts = rows.Select(row =>
                    Enumerable.Range(0, 5).Select(row.SphereEquipSlotToSphereId).Count(id => id != 0)
                )
                .ToArray();
            foreach (var row in rows)
            {
                var ids = Enumerable.Range(0, 5).Select(row.SphereEquipSlotToSphereId).Where(id => id != 0).ToList();
                Assert.InRange(ids.Count, 4, 5);
                Assert.Equal(ids.Count, ids.Distinct().Count());
            }
            // Each grade is paired with the next, so sphere counts of 4, 4, 5 pass and 4, 5, 4
            // fails.
            Assert.True(
                counts.Zip(counts.Skip(1)).All(pair => pair.Second >= pair.First),
                $"A grade of card {card.id} has fewer spheres than the one before."
            );
        }
    }

    [Fact]
    public void A_sphere_without_a_recipe_drops_somewhere()
    {
        // An empty material list marks a sphere that cannot be crafted, so its first drop column
        // must name a quest.
        Assert.All(
            Tables.Get<MasterSphereData>().Where(sphere => !SphereRecipes.MaterialsOf(sphere.com).Any()),
            sphere => Assert.True(sphere.drop_quest_id_1 >= 1, $"Sphere {sphere.id} can be crafted from nothing.")
        );
    }
}
