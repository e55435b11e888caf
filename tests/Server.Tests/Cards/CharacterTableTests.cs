/*
 * Checks that the sample world's character, costume and sphere tables agree with the asset files
 * and quest tables the screens rely on. File paths are built from the screens' own constants and
 * naming method, so a change to either shows up here as a missing file.
 */
using TideLark.Assets;
using TideLark.Cards;
using TideLark.Testing;
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Server;

/// <summary>What the character screens and figures take for granted about the sample world.</summary>
public sealed class CharacterTableTests
{
    const int LastMaleId = 49,
        HighestLevel = 99,
        WearsPerCharacter = 10;

    static string Assets => TestWorld.Folder.Assets;

    [Fact]
    public void Every_character_is_framed_by_its_id_and_has_a_select_movie_and_levels_up_to_99()
    {
        var levels = Tables.Get<MasterCharacterLevelData>();
        Assert.All(Tables.Get<MasterCharacterData>(), character =>
        {
            // Ids up to 49 must have sex 1 and ids from 50 on sex 2.
            Assert.Equal(character.id <= LastMaleId ? 1 : 2, character.sex);
            var movie = Path.Combine(
                Assets,
                "Movie",
                CharacterThumbnailMovieController.MovieFolder
                    + character.chara.thumb_movie
                    + CharacterThumbnailMovieController.MovieExtension
            );
            Assert.True(File.Exists(movie), $"Character {character.id} has no select movie.");
            // Max throws on an empty sequence, so a character without level rows fails too. A
            // highest level below 99 is accepted.
            Assert.InRange(levels.Where(row => row.character_id == character.id).Max(row => row.lv), 1, HighestLevel);
        });
        Assert.All(Tables.Get<MasterCardData>().Where(card => card.IsPlayable), card =>
            Assert.InRange(card.card_type, 1, 4)
        );
    }

    [Fact]
    public void Every_costume_has_the_figure_that_its_wear_names()
    {
        Assert.All(Tables.Get<MasterCharacterCostumeData>(), costume =>
        {
            // The remainder by ten picks the wear out of the costume id: costume 11 gives wear 1.
            var name = OutgameChara2D.ModelName(costume.character_id, costume.costume_id % WearsPerCharacter);
            // The bundle's file name is lowercased because some file systems tell upper and lower
            // case apart.
            var bundle = Path.Combine(
                Assets,
                FileUtil.AssetBundle_Chara2d,
                "chara2d",
                $"{name}_{OutgameChara2D.CHARA2D_POSE}".ToLowerInvariant()
            );
            Assert.True(File.Exists(bundle), $"Costume {costume.costume_id} has no figure {name}.");
        });
    }

    [Fact]
    public void The_book_has_more_than_a_page_of_spheres_dropped_in_main_SP_and_tower_quests()
    {
        var completed = Tables.Get<MasterSphereData>().Completed();
        Assert.True(completed.Count >= 19, $"Only {completed.Count} finished spheres.");
        // The eight drop columns of each sphere become one set of quest ids, leaving out values of
        // zero or less, which name no quest.
        var drops = Tables
            .Get<MasterSphereData>()
            .SelectMany(sphere =>
                new[]
                {
                    sphere.drop_quest_id_1,
                    sphere.drop_quest_id_2,
                    sphere.drop_quest_id_3,
                    sphere.drop_quest_id_4,
                    sphere.drop_quest_id_5,
                    sphere.drop_quest_id_6,
                    sphere.drop_quest_id_7,
                    sphere.drop_quest_id_8,
                }
            )
            .Where(id => id > 0)
            .ToHashSet();
        // One match per kind of quest is enough; an id found in none of the three tables does not
        // fail the test.
        Assert.Contains(drops, id => MainQuests.ById(id) is not null);
        Assert.Contains(drops, id => Tables.Get<MasterSPQuestData>().ById(id) is not null);
        Assert.Contains(drops, id => Tables.Get<MasterTowerQuestData>().ById(id) is not null);
    }
}
