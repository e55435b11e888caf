/*
 * Reads the sample tables and asserts relations that no single row shows: level curves against
 * caps, spheres against recipes and quest drops, costumes against cards, prices against rarity.
 * Tables.Get gives a table with its lookups, while RowsOf gives bare rows to filter or group. The
 * tests only read and share nothing but those tables, so their order does not matter. A new or
 * changed row has to satisfy these relations together with the rows it refers to.
 */
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Content;

/// <summary>What the card, sphere, medal and character screens take for granted about their tables.</summary>
public sealed class GrowthTableTests
{
    static MasterSphereData Spheres => Tables.Get<MasterSphereData>();

    [Fact]
    public void Every_card_can_reach_its_top_grade_and_level_without_ever_weakening()
    {
        var caps = Tables.Get<MasterCardRarityGradeData>();
        foreach (var card in Tables.Get<MasterCardData>())
        {
            var rarity = Tables.Get<MasterCardRarityData>().ById(card.card_rarity_id)!;
            // The highest reachable level takes both the top grade and every limit break. The
            // comparisons below are by sequence, so a gap, a repeat, a row out of order or one
            // past the cap fails.
            var levels = Enumerable.Range(1, caps.LevelCap(rarity, rarity.grade_max, rarity.limit_break_count));
            var grades = Tables.Get<MasterCardGradeData>().OfCard(card.id);
            Assert.Equal(levels, Tables.Get<MasterCardLevelData>().OfCard(card.id).Select(row => row.lv));
            Assert.Equal(levels, Tables.Get<MasterCardRarityLevelData>().OfRarity(rarity.id).Select(row => row.lv));
            Assert.Equal(Enumerable.Range(1, rarity.grade_max), grades.Select(row => row.grade));

            // Pairs neighbours: grades 1, 2, 3 give (1, 2) and (2, 3). The top grade is only ever
            // the next one, so its own sphere slots are not checked here.
            foreach (var (grade, next) in grades.Zip(grades.Skip(1)))
            {
                var slots = Spheres.OfGrade(grade);
                Assert.Equal(grade.IsUnlockExtraSphere ? 5 : 4, slots.Length);
                // Once a grade has the extra slot, the grade after it must have it too.
                Assert.True(next.IsUnlockExtraSphere || !grade.IsUnlockExtraSphere);
                // The cap is taken with 0 limit breaks, so a grade's slots can be filled without
                // needing one.
                Assert.All(slots, sphere =>
                    Assert.InRange(sphere.card_level_border, 1, caps.LevelCap(rarity, grade.grade, 0))
                );
                // Making spheres counts the stock once for each branch, so no material may be in two.
                Assert.Distinct(slots.SelectMany(WithMaterials).Select(sphere => sphere.id));
                // The next grade's bare figure must cover this grade's with all its spheres set:
                // 100 hp and four spheres of 10 need at least 140. Equal passes.
                Assert.True(next.basic.hp >= grade.basic.hp + slots.Sum(sphere => sphere.status.hp));
                Assert.True(next.basic.atk >= grade.basic.atk + slots.Sum(sphere => sphere.status.atk));
            }
        }
    }

    /// <summary>Two Level up! popups side by side read alike where two guests of one role and rarity share figures.</summary>
    [Fact]
    public void No_two_cards_share_their_figures_at_level_one_or_at_their_cap()
    {
        var levels = Tables.Get<MasterCardLevelData>();
        // The level is part of the key, so cards with different caps are not compared at those
        // caps. A card needs at least two level rows, or its one row would be taken twice and pair
        // with itself.
        var alike =
            from card in Tables.Get<MasterCardData>()
            let rows = levels.OfCard(card.id)
            from row in new[] { rows[0], rows[^1] }
            group card.id by (row.lv, row.hp, row.atk, row.def, row.psy_atk, row.psy_def, row.agi, row.crt) into twins
            where twins.Count() > 1
            select $"{string.Join(" and ", twins)} at level {twins.Key.lv}";
        Assert.Empty(alike);
    }

    /// <summary>The chapters' fights are tuned to a role's figures, so what sets its guests apart leaves their power.</summary>
    [Fact]
    public void Guests_of_one_role_and_rarity_stand_within_a_hundredth_of_one_anothers_power_at_every_level()
    {
        var levels = Tables.Get<MasterCardLevelData>();
        // Tutorial cards form groups of their own, so they are not held to the figures of ordinary
        // ones.
        var kinds = TideLark.Content.CastCards.All.GroupBy(card => (card.Member.Role, card.Rarity, card.IsTutorial));
        foreach (var kind in kinds.Where(kind => kind.Count() > 1))
        {
            var curves = kind.Select(card => levels.OfCard(card.Id).Select(Power).ToList()).ToList();
            // Walks the first card's levels, so a shorter curve in the group would throw.
            for (var at = 0; at < curves[0].Count; at++)
            {
                var powers = curves.Select(curve => curve[at]).ToList();
                // The spread is measured from the weakest: beside 1000, a power of 1009 passes and
                // 1011 fails.
                Assert.True(
                    powers.Max() <= powers.Min() * 1.01,
                    $"{kind.Key} at level {at + 1}: {string.Join(", ", powers)}"
                );
            }
        }

        static int Power(MasterCardLevelDataEntity row) =>
            new (int Value, Battle.BuffEffectId Stat)[]
            {
                (row.hp, Battle.BuffEffectId.HP),
                (row.atk, Battle.BuffEffectId.Atk),
                (row.def, Battle.BuffEffectId.Def),
                (row.psy_atk, Battle.BuffEffectId.PsyAtk),
                (row.psy_def, Battle.BuffEffectId.PsyDef),
                (row.agi, Battle.BuffEffectId.Agi),
                (row.crt, Battle.BuffEffectId.Crit),
            }.Sum(stat => UserCardParamaterDataEntity.CalcPower(stat.Value, stat.Stat));
    }

    [Fact]
    public void A_sphere_is_either_made_or_dropped_by_the_quests_that_it_names()
    {
        // Pairs of quest and sphere, so a drop counts only in the very quest that the sphere
        // names.
        var drops = RowsOf<QuestResultRow>()
            .Where(row => row.item_type == (int)ItemType.Sphere)
            .Select(row => (row.QuestId, row.item_id))
            .ToHashSet();
        foreach (var sphere in Spheres)
        {
            // Two booleans that must differ: a sphere with both a first material and a first quest
            // fails, as does one with neither.
            Assert.NotEqual(sphere.com.material_id_1 > 0, sphere.drop_quest_id_1 > 0);
            int[] sources =
            [
                sphere.drop_quest_id_1,
                sphere.drop_quest_id_2,
                sphere.drop_quest_id_5,
                sphere.drop_quest_id_8,
            ];
            // An id of 0 is an empty slot. A made sphere that names no quest passes with nothing
            // to check.
            Assert.All(sources.Where(id => id > 0), id => Assert.Contains((id, sphere.id), drops));
        }
    }

    [Fact]
    public void Borders_rise_strictly_from_zero()
    {
        IEnumerable<IEnumerable<int>> curves =
        [
            RowsOf<MasterRankDataEntity>().Select(row => row.exp_border),
            .. RowsOf<MasterCardRarityLevelDataEntity>().GroupBy(row => row.card_rarity_id, row => row.exp_border),
            .. RowsOf<MasterCharacterLevelDataEntity>().GroupBy(row => row.character_id, row => row.exp_border),
        ];
        // Adding 0, dropping repeats and sorting must give the curve back. 0, 10, 30 does; 10, 30
        // gains a 0, 0, 10, 10 loses a row, and 0, 30, 10 changes order. An empty curve fails too.
        Assert.All(curves, curve => Assert.Equal(curve.Append(0).Distinct().Order(), curve));
        Assert.Equal(Tables.Global(GlobalDataId.PLAYER_RANK_MAX), Tables.Get<MasterRankData>().Count);
    }

    /// <summary>An arrival home hears the same line as the last one no more often than one time in this many.</summary>
    const int MostHeardAlike = 4;

    [Fact]
    public void Every_guest_has_a_costume_with_any_card_and_something_to_say()
    {
        foreach (
            var card in RowsOf<MasterCardDataEntity>()
                .Where(card => card is { IsPlayable: true, collection_number: > 0 })
        )
        {
            // The first costume row counts as the everyday one, so row order matters, and each
            // card that passes the filter must be among its unlocks.
            var everyday = Tables.Get<MasterCharacterCostumeData>().OfCharacter(card.character_id)[0];
            var talk = Tables.Get<MasterHomeTalkData>().FindAll(row => row.id == card.character_id);
            Assert.Contains(card.id, new[] { everyday.unlock_1, everyday.unlock_3, everyday.unlock_5 });
            Assert.Contains(talk, row =>
                row is { condition.type: (int)HomeTalkCondition.Type.Default, probability.home: > 0 }
            );
            Assert.Contains(talk, row =>
                row is { condition.type: (int)HomeTalkCondition.Type.Touch, probability.normal_touch: > 0 }
            );
            // Past the greeting, which opens every visit, an ordinary arrival draws among several lines.
            Assert.True(
                talk.Count(row => row is { condition.type: (int)HomeTalkCondition.Type.Default, probability.home: > 0 })
                    >= MostHeardAlike + 1,
                $"Guest {card.character_id} has little to say on arriving home."
            );
        }
        // Voice ids must be unique over the whole table, not just within one guest's lines.
        Assert.Distinct(RowsOf<MasterHomeTalkDataEntity>().Select(row => row.voice_id));
        Assert.Distinct(RowsOf<MasterCardDataEntity>().Select(row => row.position));
        // Cards numbered 0 are left out, so any number of them may share it.
        Assert.Distinct(
            RowsOf<MasterCardDataEntity>().Select(row => row.collection_number).Where(number => number > 0)
        );
    }

    [Fact]
    public void Every_medal_has_figures_and_removal_costs_from_one_rarity_up()
    {
        var figures = Tables.Get<MasterMedalRarityData>();
        Assert.All(Tables.Get<MasterMedalData>(), medal =>
            Assert.NotNull(figures.ByRarity(medal.rarity, medal.is_composition))
        );
        // Sorted by rarity, the prices must already be in rising order, where equal neighbours are
        // allowed: 0, 0, 5, 20 passes and 0, 20, 5 does not.
        var prices = figures.OrderBy(row => row.rarity).Select(row => row.item_num).ToList();
        Assert.Equal(prices.Order(), prices);
        Assert.True(prices[0] == 0 && prices[^1] > 0);
    }

    /// <summary>
    /// Walks the recipe depth first and yields materials before the sphere made from them; one
    /// without a recipe yields only itself. A material used twice comes out twice, which the
    /// caller's distinct check relies on. Each material id must have a sphere row, and a recipe
    /// that led back to itself would never end.
    /// </summary>
    static IEnumerable<MasterSphereDataEntity> WithMaterials(MasterSphereDataEntity sphere) =>
        SphereRecipes
            .MaterialsOf(sphere.com)
            .SelectMany(material => WithMaterials(Spheres.ById(material.Id)!))
            .Append(sphere);
}
