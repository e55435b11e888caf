namespace TideLark.Content;

/// <summary>Which stories exist beyond the opening and the tutorial, and where the quests and lists find them.</summary>
public static class StoryBook
{
    /// <summary>The main episodes of the first chapter that have a scene, and whether it plays before the quest.</summary>
    static readonly (int Episode, bool Before)[] s_firstChapter = [(1, true), (4, false), (8, false)];

    /// <summary>A later chapter opens with a scene before its first quest and closes with one after its last.</summary>
    static readonly (int Episode, bool Before)[] s_laterChapter = [(1, true), (MainSeason.Episodes, false)];

    /// <summary>The main episodes of a chapter that have a scene, and whether it plays before the quest.</summary>
    public static IReadOnlyList<(int Episode, bool Before)> ScenesOf(int chapter) =>
        chapter == 1 ? s_firstChapter : s_laterChapter;

    public const int CardStoryCard = 1001;

    /// <summary>The card whose story waits behind a grade-up: the singer's second card, which the veteran can raise.</summary>
    public const int GradeStoryCard = 53002;

    /// <summary>The grade that opens it: one above the veteran's, so that the next grade-up announces it.</summary>
    public const int GradeStoryGrade = 5;
    public const int CharacterStoryCharacter = 1;
    public const int EventStory = FestivalEvent.Id;

    /// <summary>The Another episode of the first chapter, opened by clearing the chapter's first Another quest.</summary>
    public const int AnotherChapter = 1,
        AnotherEpisode = 1;
    public const string MovieFile = "story_movie_01";
    public const string MovieThumbnail = "thumb_story_movie_01";
    public const string SeasonThumbnail = "thumb_story_main_01";

    public static int MainId(int chapter, int episode) =>
        MasterStoryDataService.SEASON00_STORY_ID + (chapter - 1) * 100 + episode;

    public static string MainScript(int chapter, int episode) =>
        $"story_main_{MainSeason.Number:00}_{chapter:00}_{episode:00}";

    public static int AnotherId(int chapter, int episode) => 500_010_100 + (chapter - 1) * 100 + episode;

    public static string AnotherScript(int chapter, int episode) =>
        $"story_another_{AnotherSeason.Number:00}_{chapter:00}_{episode:00}";

    public static int CardStoryId(int cardId, int level) => cardId * 100 + level;

    public static int CharaStoryId(int charaId, int number) => 900_000 + charaId * 100 + number;

    public static int EventStoryId(int eventStoryId, int episode) => 800_000 + eventStoryId * 100 + episode;
}
