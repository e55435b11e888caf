/*
 * Lists the names of files that the client does without, and tells whether a row is among them.
 * CheckDeletable looks in the common set, and in the tutorial set only when its caller asks;
 * GetList does not ask, so the tutorial set strikes nothing from a bulk run. Names must match
 * whole and in case, so an entry that names a folder does not cover the files below it.
 */
namespace TideLark.Assets;

// The files that are deleted from the device instead of downloaded.
partial class MasterResourceDataService
{
    const int VoicedCharactersPerGroup = 15;
    const int SecondGroupOffset = 50;
    const int TutorialMovies = 7;

    /// <summary>
    /// The voice banks come from the numbers 1 to 15 and the same plus 50: number 1 gives C001 and
    /// C051, each with three banks, which makes 90 names.
    /// </summary>
    static readonly HashSet<string> s_commonDeletableFiles =
    [
        "single_scenario/scenario/card",
        "single_scenario/scenario/chara",
        "single_scenario/scenario/event",
        "single_scenario/scenario/main",
        "single_images/images/story_bg",
        "single_images/images/story_image",
        "Movie/UI/Raid/Raid_scene_1.usm",
        "Movie/UI/Raid/Raid_scene_1_loop.usm",
        "Movie/UI/Raid/Raid_scene_2.usm",
        "Movie/UI/Friend",
        "Movie/UI/Friend/UI_FriendBG.usm",
        "Sound/BGM/ot_tl_01.acb",
        .. from number in Enumerable.Range(1, VoicedCharactersPerGroup)
        from id in new[] { number, number + SecondGroupOffset }
        from bank in new[] { "_guild.acb", "_introduction.acb", "_survival.acb" }
        select $"Sound/Voice/C{id:D3}/c{id:D3}{bank}",
    ];

    /// <summary>
    /// The movie names run from battle_story_movie_0001.usm to battle_story_movie_0007.usm.
    /// </summary>
    static readonly HashSet<string> s_tutorialDeletableFiles =
    [
        "single_scenario/scenario/battle",
        "single_scenario/scenario/tutorial",
        "single_tutorial2/tutorial2",
        "single_map/map/map_001_c",
        "single_unit/unit/unit_c001_991",
        "single_unit/unit/unit_c002_991",
        "single_unit/unit/unit_c051_991",
        "Sound/Voice/C001/c001_tutorial_home.acb",
        "Sound/Voice/C104/c104_tutorial_gradeup.acb",
        "Sound/Voice/C104/c104_tutorial_home.acb",
        "Sound/Voice/C104/c104_tutorial_strengthening.acb",
        .. Enumerable.Range(1, TutorialMovies).Select(number => $"Movie/Tutorial/battle_story_movie_{number:D4}.usm"),
    ];

    /// <summary>Whether a file is retired, or, if asked, one that only the start-up tutorial needs.</summary>
    public static bool CheckDeletable(MasterResourceDataEntity row, bool checkTutorialFile) =>
        s_commonDeletableFiles.Contains(row.n) || (checkTutorialFile && s_tutorialDeletableFiles.Contains(row.n));
}
