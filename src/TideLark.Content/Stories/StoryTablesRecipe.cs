/*
 * Writes the rows that list stories, one table for each kind, with two thumbnails and the movie
 * file that the movie row names. Ids, script names and picture names come mostly from StoryBook,
 * MainSeason and FestivalEvent, so a change there moves the rows with it. EpisodesOf decides which
 * episodes the main list holds. Rows refer to scripts, pictures and movies by bare name, so a name
 * must stay the same on both sides.
 */
namespace TideLark.Content;

/// <summary>The rows of the story list: every chapter of the main story, the first one's Another episode, a card's, a character's and the festival's stories, and a movie.</summary>
sealed class StoryTablesRecipe : IRecipe
{
    const int Shown = 1;

    public void Make(RecipeOutput output)
    {
        // Chapter 1 yields episodes 0, 1, 4 and 8, listed as 0, 1, 2 and 3, while the id, script
        // and opening quest keep the real episode number. The prologue follows no quest, so its
        // condition is 0; other scenes name their own episode's quest, whether they play before or
        // after it. Ids leave two digits for the episode: an episode 100 of chapter 1 would get
        // the same id as episode 0 of chapter 2.
        output.Rows(
            "story_main.json",
            [
                .. Enumerable
                    .Range(1, MainSeason.Chapters.Count)
                    .SelectMany(chapter =>
                        EpisodesOf(chapter)
                            .Select(
                                (episode, number) =>
                                    new MasterStoryMainDataEntity
                                    {
                                        id = StoryBook.MainId(chapter, episode),
                                        season_id = MainSeason.Number,
                                        chapter_id = chapter,
                                        // The list numbers a chapter's episodes 00, 01, 02 in reading order, whichever
                                        // quests they follow.
                                        episode_id = number,
                                        script_file = StoryBook.MainScript(chapter, episode),
                                        season_title = MainSeason.SeasonPicture(MainSeason.Number),
                                        chapter_title = MainSeason.ChapterPicture(MainSeason.Number, chapter),
                                        open_condition = episode == 0 ? 0 : MainSeason.Id(chapter, episode),
                                        is_view = Shown,
                                    }
                            )
                    ),
            ]
        );
        // The Another chapter runs beside the main one, so its row shares the main season and chapter.
        output.Rows(
            "story_another.json",
            [
                new MasterStoryMainDataEntity
                {
                    // The id is 500_010_100 + 0 * 100 + 1 = 500010101. The script name and the
                    // opening quest take AnotherSeason's number, unlike season_id.
                    id = StoryBook.AnotherId(StoryBook.AnotherChapter, StoryBook.AnotherEpisode),
                    season_id = MainSeason.Number,
                    chapter_id = StoryBook.AnotherChapter,
                    episode_id = StoryBook.AnotherEpisode,
                    script_file = StoryBook.AnotherScript(StoryBook.AnotherChapter, StoryBook.AnotherEpisode),
                    season_title = MainSeason.SeasonPicture(MainSeason.Number),
                    chapter_title = MainSeason.ChapterPicture(MainSeason.Number, StoryBook.AnotherChapter),
                    open_condition = QuestPlan.IdOf(
                        QuestType.Another,
                        AnotherSeason.Number,
                        StoryBook.AnotherChapter,
                        StoryBook.AnotherEpisode
                    ),
                    is_view = Shown,
                },
            ]
        );
        // The row id is the card's id times 100 plus the story level, here 100101 and 5300201.
        // What sets the two rows apart is the grade: the first asks for grade 1, the second for
        // grade 5, so it waits for a grade-up although its card level is also 1.
        output.Rows([
            new MasterStoryCardDataEntity
            {
                id = StoryBook.CardStoryId(StoryBook.CardStoryCard, 1),
                card_id = StoryBook.CardStoryCard,
                story_level = 1,
                script_file = $"story_card_{StoryBook.CardStoryCard}_01",
                str_title = "The Porter's Rounds",
                card_level = 1,
                is_view = Shown,
                card_grade = 1,
                item_type = (int)Data.Master.ItemType.Item,
                item_id = (int)ItemID.Jem,
                item_num = 50,
            },
            new MasterStoryCardDataEntity
            {
                id = StoryBook.CardStoryId(StoryBook.GradeStoryCard, 1),
                card_id = StoryBook.GradeStoryCard,
                story_level = 1,
                script_file = $"story_card_{StoryBook.GradeStoryCard}_01",
                str_title = "An Audience of One",
                card_level = 1,
                is_view = Shown,
                card_grade = StoryBook.GradeStoryGrade,
                item_type = (int)Data.Master.ItemType.Item,
                item_id = (int)ItemID.Jem,
                item_num = 50,
            },
        ]);
        // The id is 900_000 + 1 * 100 + 1 = 900101, and the script name pads the character to four
        // digits, as story_chara_0001_01. The condition text spells out the level beside it, so
        // the two have to change together.
        output.Rows([
            new MasterStoryCharaDataEntity
            {
                id = StoryBook.CharaStoryId(StoryBook.CharacterStoryCharacter, 1),
                character_id = StoryBook.CharacterStoryCharacter,
                script_file = $"story_chara_{StoryBook.CharacterStoryCharacter:0000}_01",
                str_title = "A Sign for the New Manager",
                str_open_condition = "Level 1",
                open_condition = 1,
                character_level = 1,
                is_view = Shown,
                item_type = (int)Data.Master.ItemType.Item,
                item_id = (int)ItemID.Jem,
                item_num = 30,
            },
        ]);
        // The script name pads the event's id to five digits, while the row id is 800_000 plus
        // that id times 100 plus 1.
        output.Rows([
            new MasterStoryEventDataEntity
            {
                id = StoryBook.EventStoryId(StoryBook.EventStory, 1),
                event_story_id = StoryBook.EventStory,
                episode_id = 1,
                script_file = $"story_event_{StoryBook.EventStory:00000}_01",
                str_title = "Lanterns at Low Tide",
                banner = FestivalEvent.LogoPicture,
                is_view = Shown,
            },
        ]);
        output.Rows([
            new MasterStoryMovieDataEntity
            {
                // The url is a name without folder or ending; the download at the end of Make adds
                // both, so the two must go on sharing MovieFile.
                id = 1,
                url = StoryBook.MovieFile,
                str_title = "The Night Bell",
                thumb = StoryBook.MovieThumbnail,
                is_view = Shown,
            },
        ]);
        output.Picture(
            SpriteLoaderEx.ResourceType.Thumbnail_QuestMain,
            StoryBook.SeasonThumbnail,
            Backdrop.Picture(Scenery.Harbour)
        );
        output.Picture(
            SpriteLoaderEx.ResourceType.Thumbnail_StoryMovie,
            StoryBook.MovieThumbnail,
            new Banner(Scenery.Lighthouse).Picture(320, 180)
        );
        // ChapterMovie builds its bytes anew on each call, so this movie has the same content as
        // the chapter title's but is a separate file under its own name.
        output.Download($"Movie/{StoryBook.MovieFile}.usm", StoryArtRecipe.ChapterMovie());
    }

    /// <summary>The episodes of a chapter that have a scene; the first chapter opens with the prologue, episode 0.</summary>
    static IEnumerable<int> EpisodesOf(int chapter)
    {
        var episodes = StoryBook.ScenesOf(chapter).Select(scene => scene.Episode);
        // Prepend yields a new sequence and leaves StoryBook's shared array as it is. Later
        // chapters give just 1 and MainSeason.Episodes.
        return chapter == 1 ? episodes.Prepend(0) : episodes;
    }
}
