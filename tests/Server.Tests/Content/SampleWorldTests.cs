/*
 * Holds the built world against the rules that its parts must keep between them. The tests read
 * tables and asset bundles from the folder that TestWorld supplies, and set them beside the cast,
 * the written texts and the story scripts. The picture and icon tests hand their owners to
 * AssertFound, which works out the bundle for each name and looks inside it. The text tests search
 * the written texts for clashing keys, wording, number format and captions, and the last two check
 * that the fonts can draw what is written.
 */
using System.Text.Json;
using SkiaSharp;
using TideLark.Assets;
using TideLark.Content;
using TideLark.Data.Master;
using TideLark.Engine;
using TideLark.Testing;
using static TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Tests.Content;

/// <summary>The whole built world holds together.</summary>
public sealed class SampleWorldTests
{
    static WorldFolder Built => TestWorld.Folder;

    [Fact]
    public void Every_picture_of_the_cast_lies_where_the_client_looks()
    {
        AssertFound(CastCards.All, card =>
            [
                (Thumbnail_CharacterSmall, card.Icon),
                (Thumbnail_CharacterCardList, card.Thumb),
                (Thumbnail_CharacterIllustList, card.Illust),
                (Thumbnail_Unknown, card.WeaponIllust),
            ]
        );
        AssertFound(Bestiary.All, beast =>
            [
                (Thumbnail_EnemySmall, beast.Icon),
                (Thumbnail_EnemyBook, beast.BookThumb),
                (Thumbnail_EnemyBookIllust, beast.BookIllust),
            ]
        );
        AssertFound(Cast.All, member =>
            [
                (Thumbnail_CharacterSelect, member.Pictures.icon),
                (Thumbnail_CharacterList, member.Pictures.thumb),
                (Thumbnail_CharacterFaceList, member.Pictures.header),
                (Thumbnail_CharacterCVName, member.Pictures.cv),
                (Icon_CharaName, member.Pictures.name),
                (Icon_CharacterListName, member.Pictures.name_alphabet),
                (Thumbnail_CharacterCostume, member.CostumeThumb(1)),
            ]
        );
        AssertFound(Catalogue.Items, item => [(Icon_Item, item.Icon)]);
    }

    [Fact]
    public void Every_icon_that_a_row_names_exists()
    {
        AssertFound(Built.Table<MasterItemData>(), row => [(Icon_Item, row.icon)]);
        AssertFound(Built.Table<MasterSphereData>(), row => [(Icon_Sphere, row.icon)]);
        AssertFound(Built.Table<MasterMedalData>(), row => [(Icon_Medal, row.icon_id)]);
        AssertFound(Built.Table<MasterCardSkillData>(), row =>
            [(Icon_Skill, row.skill_icon), (Icon_Skill, row.skill_icon_base)]
        );
    }

    /// <summary>Scenario bundles are only ever asked for by their whole path.</summary>
    [Fact]
    public void No_two_downloads_share_their_last_name() =>
        Assert.Distinct(
            Built
                .Table<MasterResourceData>()
                .Datas.FindAll(row => !row.n.StartsWith(FileUtil.AssetBundle_Scenario))
                .ConvertAll(row => Path.GetFileName(row.n))
        );

    /// <summary>
    /// DistinctBy first folds rows that agree in both key and text, since a written text may turn
    /// up again in the built table. A key still present twice then has two texts: ("A", "x") in
    /// both sources leaves one "A" and passes, while ("A", "x") and ("A", "y") leave two and fail.
    /// </summary>
    [Fact]
    public void No_key_has_two_different_texts() =>
        Assert.Distinct(
            from pair in TextsRecipe.Written.Concat(Built.Table<MasterTextData>()).DistinctBy(row => (row.id, row.text))
            select pair.id
        );

    /// <summary>
    /// The words a player meets on the first day (the stamp card's greeter, the guests' greetings at home, the mail)
    /// fit a newcomer as well as a regular.
    /// </summary>
    [Fact]
    public void The_first_days_words_never_greet_a_returning_player()
    {
        var firstDay = TextsRecipe
            .Written.Where(row => row.id.StartsWith("VOICE_WORDS_VO_SYSTEM_LOGINBONUS", StringComparison.Ordinal))
            .Select(row => row.text)
            .Concat(Cast.Playable.Select(member => new CharacterLines(member).Home("greeting").Text))
            .ToList();
        // Assert.All passes on an empty list, so this keeps the test from passing without having
        // read a word.
        Assert.NotEmpty(firstDay);
        // The pattern ignores case and matches whole words only, so "regular" and "regulars" are
        // caught but "regularly" is not.
        Assert.All(firstDay, text =>
            Assert.DoesNotMatch(@"(?i)\b(welcome back|see you again|back again|regulars?|missed you|remembers)\b", text)
        );
    }

    /// <summary>A count in front of which a text sets its sign is grouped by thousands, whatever the caller passes.</summary>
    [Theory]
    [InlineData("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", 10_000, "x10,000")]
    [InlineData("SHOP_LINEUP_QUANTITY", 1000, "x1,000")]
    public void A_count_reads_in_groups_of_thousands(string key, int count, string expected) =>
        Assert.Equal(
            expected,
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                TextsRecipe.Written.Single(row => row.id == key).text,
                count
            )
        );

    /// <summary>A level is written one way on every screen, in the words that stand before its figure.</summary>
    [Fact]
    public void Every_level_caption_reads_as_the_common_one()
    {
        var texts = TextsRecipe.Written.ToLookup(row => row.id, row => row.text);
        // The caption is what stands before the first space: a text such as "Lv {0}" would give
        // "Lv". The other keys must hold exactly that word, with no space or placeholder after it.
        var common = texts["COMMON_CARD_LEVEL"].Single().Split(' ')[0];
        Assert.All(new[] { "STATUS_LV", "CHARACTER_LEVEL", "GACHA_DETAIL_LV", "RAID_COMMON_LV" }, key =>
            Assert.All(texts[key], text => Assert.Equal(common, text))
        );
    }

    /// <summary>An item a scene shows lies in front of the speakers, however near they stand.</summary>
    [Fact]
    public void Every_item_a_story_shows_lies_in_front_of_its_figures()
    {
        // A script line gives its arguments as JSON members without the outer braces, so they are
        // added before parsing: "ImgName":"item_x","Layer":3 becomes an object with two
        // properties. Only images whose name starts with "item_" are held to the rule.
        var items = (
            from path in ContentFiles.Under("Stories/Scripts/", ".txt")
            from line in ContentFiles.Read(path).Split('\n')
            where line.StartsWith("!SetImage ", StringComparison.Ordinal)
            let image = JsonDocument.Parse("{" + line["!SetImage ".Length..] + "}").RootElement
            where image.GetProperty("ImgName").GetString()!.StartsWith("item_", StringComparison.Ordinal)
            select (path, layer: (StoryEngine.LayerState)image.GetProperty("Layer").GetInt32())
        ).ToList();
        Assert.NotEmpty(items);
        // The comparison is strict: an item on the same layer as the nearest speakers fails too.
        Assert.All(items, item => Assert.True(item.layer > StoryEngine.LayerState.CharaNear, item.ToString()));
    }

    /// <summary>The game's font lacks some signs, which the lettering must then take from another installed font.</summary>
    [Fact]
    public void Every_character_of_every_text_table_and_story_can_be_drawn()
    {
        // Joins three sources: the written texts, each string in the built tables, and the whole
        // of each story script. The built table files hold JSON in Base64, so they are decoded
        // before they are parsed.
        var texts = TextsRecipe
            .Written.Select(row => row.text)
            .Concat(
                Directory
                    .EnumerateFiles(Built.Master)
                    .SelectMany(file =>
                        Strings(JsonDocument.Parse(Convert.FromBase64String(File.ReadAllText(file))).RootElement)
                    )
            )
            // The stories' lines and choices reach the screen from their scripts, not from the tables.
            .Concat(ContentFiles.Under("Stories/Scripts/", ".txt").Select(ContentFiles.Read));
        // Runes, not chars, so that a sign stored as a surrogate pair counts as one sign instead
        // of two halves that no font could draw. Signs up to 0x7F, the ASCII range, are left out.
        var signs = texts.SelectMany(text => text.EnumerateRunes()).Where(rune => rune.Value > 0x7F).Distinct();
        // Each sign is tried in both weights, because a font may have it in one and lack it in the
        // other. Glyph 0 is the one a font keeps for characters it does not have.
        Assert.All(
            from sign in signs
            from weight in new[] { FontWeight.Medium, FontWeight.Heavy }
            select (sign, weight),
            each => Assert.True(FontFace.Of(each.weight).GlyphOf(each.sign.Value).Id != 0, $"No font draws {each}.")
        );

        // Walks the JSON to any depth and yields string values only; property names, numbers,
        // booleans and nulls are passed over.
        static IEnumerable<string> Strings(JsonElement element) =>
            element.ValueKind switch
            {
                JsonValueKind.String => [element.GetString()!],
                JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
                JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Strings(property.Value)),
                _ => [],
            };
    }

    [Fact]
    public void A_sign_that_the_games_font_lacks_is_painted_from_another_font()
    {
        // The drawing surface starts transparent, so any pixel with alpha above 128 was put there
        // by the pen.
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        new Pen(canvas).Write("★", 50, 80, 80, Color.White);

        // A star is solid at its heart, where the box that stands for a missing glyph is hollow.
        var inked = (
            from x in Enumerable.Range(0, 100)
            from y in Enumerable.Range(0, 100)
            where bitmap.GetPixel(x, y).Alpha > 128
            select (x, y)
        ).ToList();
        Assert.NotEmpty(inked);
        // The centre of the box around the ink, not of the bitmap, so the check does not depend on
        // where the pen places the sign. Ink from 20 to 79 gives 49, by whole-number division.
        var (middleX, middleY) = (
            (inked.Min(p => p.x) + inked.Max(p => p.x)) / 2,
            (inked.Min(p => p.y) + inked.Max(p => p.y)) / 2
        );
        Assert.Contains((middleX, middleY), inked);
    }

    /// <summary>
    /// Fails unless each named picture is in the bundle that SpriteLocation gives for its kind and
    /// name. One owner may yield several pictures.
    /// </summary>
    static void AssertFound<T>(
        IEnumerable<T> owners,
        Func<T, (SpriteLoaderEx.ResourceType Kind, string Name)[]> pictures
    )
    {
        // An empty name means that the owner has no such picture, so there is nothing to look for.
        var named = owners.SelectMany(pictures).Where(picture => picture.Name != "");
        // Grouping by location reads each bundle once, however many pictures share it.
        foreach (
            var group in named.GroupBy(
                picture => SpriteLocation.Of(picture.Kind, picture.Name),
                picture => picture.Name
            )
        )
        {
            // A bundle file that does not exist throws here, which fails the test just as a
            // missing picture does.
            var bundle = Bundle.Read(File.ReadAllBytes(Path.Combine(Built.Assets, group.Key.Folder, group.Key.Bundle)));
            Assert.All(group, name => Assert.True(bundle.Contains(name), $"{name} is not in {group.Key}."));
        }
    }
}
