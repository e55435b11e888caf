using System.Text.Json;
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Content;

/// <summary>Rules that the client's arithmetic takes for granted of the tables; each names the rows that break it.</summary>
public sealed class DataRuleTests
{
    static readonly int[] UninstallCurrencies = [102, 201, 202, 301, 302, 501];

    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static TheoryData<string> Rules => [.. Checks.Keys];

    static readonly Dictionary<string, Func<System.Collections.IEnumerable>> Checks = new()
    {
        // Voices, models and the picture book find a card's character by dividing its id.
        ["a guest card's id / 1000 is its character"] = () =>
            RowsOf<MasterCardDataEntity>()
                .Where(card => card.IsPlayable && card.id / 1000 != card.character_id)
                .Select(card => card.id),
        // Recovery, the medal box and the tower's loop divide by some of these, and caps of 0 lock a mode.
        ["the recovery, cap, box and loop settings are positive"] = () =>
            new[]
            {
                GlobalDataId.RECOVERY_AP_TERM_SEC,
                GlobalDataId.RECOVERY_ARENA_AP_TERM_SEC,
                GlobalDataId.ARENA_AP_MAX,
                GlobalDataId.MEDAL_BOX_LIMIT,
                GlobalDataId.QUEST_TOWER_LOOP_FLOOR,
            }.Where(id => Tables.Global(id) <= 0),
        // The tutorial, the first another chapter and the event screen open these by id.
        ["the first main, another and event quests exist"] = () =>
            new[] { ("quest.json", 1010101), ("quest_another.json", 5010101), ("quest_event.json", 4010101) }.Where(
                first =>
                    !AllRows.Any(entry =>
                        entry.File == first.Item1 && entry.Row is QuestRow quest && quest.QuestId == first.Item2
                    )
            ),
        // Their ids carry a single digit for the step.
        ["fewer than 10 quests are in the tutorial and arena seasons"] = () =>
            new[] { MainQuests.Datas.Count(quest => quest.IsTutorialOrArena) }.Where(count => count >= 10),
        ["the tower has at most 99 floors, each once"] = () =>
            RowsOf<MasterTowerQuestDataEntity>()
                .GroupBy(quest => quest.floor)
                .Where(floor => floor.Key is < 1 or > 99 || floor.Count() > 1)
                .Select(floor => floor.Key),
        // A shard is only a material: raw, so never offered for making, and outside the picture book's count.
        ["a shard is raw and has no recipe, and a recipe starts with its first material"] = () =>
            from sphere in RowsOf<MasterSphereDataEntity>()
            let isShard = sphere.category == (int)MasterSphereDataEntity.Category.Piece
            let isMade = SphereRecipes.MaterialsOf(sphere.com).Any()
            where
                isShard == sphere.collection_number > 0
                || (isShard && isMade)
                || (isMade && !SphereRecipes.IsMaterial(sphere.com.material_id_1, sphere.com.material_num_1))
            select sphere.id,
        ["no sphere is made, however indirectly, of itself"] = () =>
            RowsOf<MasterSphereDataEntity>()
                .Where(sphere => IsMadeOf(sphere, sphere.id, 0))
                .Select(sphere => sphere.id),
        // Only the status block of a sphere is ever applied to a card, so any other would show a figure that lies.
        ["spheres change only basic status"] = () =>
            from sphere in RowsOf<MasterSphereDataEntity>()
            from block in new object[]
            {
                sphere.tim,
                sphere.inv,
                sphere.hit,
                sphere.dmg,
                sphere.hp,
                sphere.eng,
                sphere.pnt,
                sphere.shi,
                sphere.crt,
            }
            where
                JsonSerializer.Serialize(block, block.GetType(), Fields)
                != JsonSerializer.Serialize(Activator.CreateInstance(block.GetType()), block.GetType(), Fields)
            select $"{sphere.id} {block.GetType().Name}",
        // The price starts at the highest rarity and stops at the first that is free.
        ["removal prices run down from rarity 4 in a currency that the client counts"] = () =>
        {
            var rows = RowsOf<MasterMedalRarityDataEntity>().ToList();
            var charged = rows.Where(row => row.is_composition == 0 && row.item_num > 0).Select(row => row.rarity);
            return rows.Where(row => row.item_num > 0 && !UninstallCurrencies.Contains(row.item_id))
                .Select(row => $"rarity {row.rarity} in {row.item_id}")
                .Concat(
                    charged.Order().SequenceEqual(Enumerable.Range(5 - charged.Count(), charged.Count()))
                        ? []
                        : [string.Join(",", charged)]
                );
        },
        ["each suit has its experience item"] = () =>
            new[] { ItemID.SpadeExp, ItemID.HeartExp, ItemID.ClubExp, ItemID.DiaExp }.Where(id =>
                Tables.Get<MasterItemData>().ById((int)id) is null
            ),
        // The gacha's buttons, confirmations and results all speak of a draw.
        ["a mission speaks of a draw as the gacha does, never of a summons"] = () =>
            RowsOf<MasterMissionDataEntity>()
                .Where(mission =>
                    $"{mission.str_title} {mission.str_desc}".Contains("summon", StringComparison.OrdinalIgnoreCase)
                )
                .Select(mission => mission.id),
        ["a shop's id is its type x 1000 + its number"] = () =>
            RowsOf<MasterShopDataEntity>()
                .Where(shop => shop.id / 1000 != shop.shop_type || shop.id % 1000 == 0)
                .Select(shop => shop.id),
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_tables_keep_the_rule(string rule) => Assert.Empty(Checks[rule]());

    static bool IsMadeOf(MasterSphereDataEntity sphere, int id, int depth) =>
        depth <= RowsOfSpheres.Count
        && SphereRecipes
            .MaterialsOf(sphere.com)
            .Any(material =>
                material.Id == id
                || (RowsOfSpheres.TryGetValue(material.Id, out var made) && IsMadeOf(made, id, depth + 1))
            );

    static readonly Dictionary<int, MasterSphereDataEntity> RowsOfSpheres = RowsOf<MasterSphereDataEntity>()
        .ToDictionary(sphere => sphere.id);
}
