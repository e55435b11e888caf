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
            path.Remove(sphere.id);
            return deepest + 1;
        }
    }
}
