/*
 * Checks the master tables against each other and against the asset files on disk. Two tests walk
 * AllRows by reflection and pick fields by name: one looks an id up in the table its field name
 * points to, the other lets a type field choose the table. The rest look for pictures inside their
 * bundles, quest music among the listed resources, and usable values in the global settings and
 * the shop offers they lead to. The queries select the violations and expect none, so a failure
 * names the offenders.
 */
using System.Text.RegularExpressions;
using TideLark.Assets;
using TideLark.Testing;
using static TideLark.Assets.SpriteLoaderEx.ResourceType;
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Content;

/// <summary>Every id and picture that a table names exists. Fields are found by name, so new tables are checked too.</summary>
public sealed class TableReferenceTests
{
    static readonly HashSet<int> Items = Ids<MasterItemDataEntity>(row => row.id);
    static readonly HashSet<int> Spheres = Ids<MasterSphereDataEntity>(row => row.id);
    static readonly HashSet<int> Medals = Ids<MasterMedalDataEntity>(row => row.id);
    static readonly HashSet<int> Cards = Ids<MasterCardDataEntity>(row => row.id);

    [Fact]
    public void Every_id_resolves()
    {
        // Main and event stories are pooled, so a story id passes if either table holds it.
        HashSet<int> stories =
        [
            .. Ids<MasterStoryMainDataEntity>(row => row.id),
            .. Ids<MasterStoryEventDataEntity>(row => row.id),
        ];
        (string Field, HashSet<int> Ids)[] targets =
        [
            ("card_id|enemy_id", Cards),
            (@"sphere_id_\d|material_id_\d", Spheres),
            (@"(drop_|release_)?quest_(another_|sp_|event_)?id(_\d)?", Ids<QuestRow>(row => row.QuestId)),
            ("story_id_(before|battle|after)", stories),
            ("card_rarity_id", Ids<MasterCardRarityDataEntity>(row => row.id)),
            ("dialogue", Ids<MasterCardDialogueDataEntity>(row => row.id)),
            (@"medal_effect_static_id_\d", Ids<MasterMedalEffectStaticDataEntity>(row => row.id)),
            ("medal_random_main_id", Ids<MasterMedalEffectRandomDataEntity>(row => row.main_id)),
            ("shop_id", Ids<MasterShopDataEntity>(row => row.id)),
            ("shop_line_up_id", Ids<MasterShopLineUpDataEntity>(row => row.id)),
        ];

        // The parentheses and anchors make a pattern match the whole field name: drop_quest_id_1
        // fits the quest pattern, while a longer name that merely contains "dialogue" fits
        // nothing. OfType passes over values that are not int, and 0 counts as no reference. A
        // field that matches no pattern goes unchecked, so a new kind of id needs an entry in
        // targets.
        Assert.Empty(
            from table in AllRows.GroupBy(entry => entry.File, entry => entry.Row)
            from field in table.First().GetType().GetFields()
            from target in targets
            where Regex.IsMatch(field.Name, $"^({target.Field})$")
            from id in table.Select(field.GetValue).OfType<int>()
            where id != 0 && !target.Ids.Contains(id)
            select $"{table.Key}: {field.Name} {id}"
        );
    }

    [Fact]
    public void Every_reward_and_price_is_something_that_exists()
    {
        // The position in this array is the item type: 1 looks in Items, 4 in Cards. Type 0 is
        // skipped below, and a type above 4 throws, which fails the test as well.
        HashSet<int>[] byType =
        [
            [],
            Items,
            Spheres,
            Medals,
            Cards,
        ];
        // Each type field is paired with the id field of the same name pattern, as item_type_1
        // with item_id_1; without such a partner it is passed over. Unlike in Every_id_resolves,
        // an id of 0 is looked up too once its type is set.
        Assert.Empty(
            from table in AllRows.GroupBy(entry => entry.File, entry => entry.Row)
            let rowType = table.First().GetType()
            from typeField in rowType.GetFields().Where(field => field.Name.Contains("item_type"))
            let idField = rowType.GetField(typeField.Name.Replace("item_type", "item_id"))
            from row in table
            where
                typeField.GetValue(row) is int type and not 0
                && idField?.GetValue(row) is int id
                && !byType[type].Contains(id)
            select $"{table.Key}: {idField.Name} {idField.GetValue(row)}"
        );
    }

    [Fact]
    public void Every_picture_is_where_the_client_will_look()
    {
        var guests = RowsOf<MasterCardDataEntity>().Where(card => card.IsPlayable).ToList();
        (SpriteLoaderEx.ResourceType Kind, IEnumerable<string> Names)[] pictures =
        [
            (Icon_Item, RowsOf<MasterItemDataEntity>().Select(row => row.icon)),
            (Icon_Sphere, RowsOf<MasterSphereDataEntity>().Select(row => row.icon)),
            (Icon_Medal, RowsOf<MasterMedalDataEntity>().Select(row => row.icon_id)),
            (Thumbnail_CharacterSmall, guests.Select(row => row.icon_id)),
            (Thumbnail_CharacterCardList, guests.Select(row => row.thumb_id)),
            (Thumbnail_CharacterIllustList, guests.Select(row => row.illust_id)),
            (Thumbnail_Unknown, guests.Select(row => row.illust_unknown_id)),
            (Thumbnail_EnemySmall, RowsOf<MasterCardDataEntity>().Except(guests).Select(row => row.icon_id)),
            (Thumbnail_EnemyBook, RowsOf<MasterPictureBookDataEntity>().Select(row => row.thumb)),
            (Thumbnail_EnemyBookIllust, RowsOf<MasterPictureBookDataEntity>().Select(row => row.illust)),
            (Thumbnail_CharacterList, RowsOf<MasterCharacterDataEntity>().Select(row => row.chara.thumb)),
            (Thumbnail_CharacterCostume, RowsOf<MasterCharacterCostumeDataEntity>().Select(row => row.costume_thumb)),
            // A line-up without a picture of its own shows its first product's, which the rows above cover.
            (Thumbnail_ShopLineUp, RowsOf<MasterShopLineUpDataEntity>().Select(row => row.icon_id).Where(Named)),
            (Icon_ShopBadge, RowsOf<MasterShopLineUpDataEntity>().Select(row => row.decoration).Where(Named)),
        ];

        // Names are grouped by location first, so that a bundle is read once for all its pictures.
        // A missing bundle file throws instead of being listed.
        Assert.Empty(
            from kind in pictures
            from name in kind.Names
            group name by SpriteLocation.Of(kind.Kind, name) into place
            let bundle = Bundle.Read(
                File.ReadAllBytes(Path.Combine(TestWorld.Folder.Assets, place.Key.Folder, place.Key.Bundle))
            )
            from name in place
            where !bundle.Contains(name)
            select name
        );

        // Only the line-up lists are filtered with this; in the others an empty name is looked up
        // like any other.
        static bool Named(string? name) => !string.IsNullOrEmpty(name);
    }

    [Fact]
    public void Every_quest_names_music_that_is_served()
    {
        // Only file names are compared, not folders. A quest without music yields ".acb" and is
        // reported unless such a file is listed.
        var served = RowsOf<MasterResourceDataEntity>();
        Assert.Empty(
            RowsOf<QuestRow>()
                .Select(quest => quest.battle_music + ".acb")
                .Except(served.Select(file => Path.GetFileName(file.n)))
        );
    }

    [Fact]
    public void Every_setting_has_a_value_and_the_refills_are_on_sale()
    {
        Assert.All(Enum.GetValues<GlobalDataId>().Except([GlobalDataId.NONE]), key =>
            Assert.True(Tables.Global(key) > 0)
        );
        // Each of these settings holds a line-up's number within the shop SHOP_ID_AP_FULL, not its
        // id. A missing line-up, product or item ends in a null reference, which fails the test.
        foreach (var key in Enum.GetValues<GlobalDataId>().Where(key => key.ToString().StartsWith("SHOP_LINE_UP_NO")))
        {
            var offer = Tables
                .Get<MasterShopLineUpData>()
                .ByNumber(Tables.Global(GlobalDataId.SHOP_ID_AP_FULL), Tables.Global(key))!;
            var product = Tables.Get<MasterShopProductData>().MainOfLineUp(offer.id)!;
            Assert.True(offer.cost_item_num_1 > 0 && Tables.Get<MasterItemData>().ById(product.item_id)!.value_1 > 0);
        }
        // Checked on the rows themselves, because the sets made by Ids would swallow a repeated
        // id.
        Assert.Distinct(RowsOf<MasterShopLineUpDataEntity>().Select(row => row.id));
    }

    static HashSet<int> Ids<T>(Func<T, int> id) => [.. RowsOf<T>().Select(id)];
}
