/*
 * Holds fixed numbers and names for the story code, plus two helpers for times in milliseconds.
 * StoryPaths picks a scenario's bundle by the script words below, and TakesTime counts a length of
 * zero or less as immediate.
 */
namespace TideLark.Story;

/// <summary>The constants of the story player.</summary>
public static class StoryDefine
{
    public const int CharaRenderTexW = 960;
    public const int CharaRenderTexH = 960;
    public const float FaceRotScale = 30;
    public const float BodyRotScale = 10;
    public const string DefaultChara2dMotion = "m01";
    public const string DefaultChara2dExpression = "f01";

    /// <summary>
    /// StoryPaths lowers a path's case and then looks for these words anywhere in the asset name,
    /// by exact characters. A word with a capital letter would therefore never match.
    /// </summary>
    public const string MainStoryScriptPrefix = "story_main";
    public const string CardStoryScriptPrefix = "story_card";
    public const string CharaStoryScriptPrefix = "story_chara";
    public const string EventStoryScriptPrefix = "story_event";
    public const string AnotherStoryScriptPrefix = "story_another";
    public const string TestStoryScriptPrefix = "sce000";
    public const string TutorialStoryScriptPrefix = "tutorial";
    public const string BattleStoryScriptPrefix = "story_battle";
    public const string ResourceListSuffix = "_list";

    public const int AUTOPLAY_WAIT_BASE = 1500;
    public const int AUTOPLAY_WAIT_BY_WORD = 90;
    public const int AUTOPLAY_THRESHOLD_WORD_COUNT = 6;

    public static Vector3 CharaRenderCamPos => new(0, -0.11f, -1);

    /// <summary>Scenarios give their times in milliseconds.</summary>
    public static float ToSeconds(float milliseconds) => milliseconds / TimeSpan.MillisecondsPerSecond;

    /// <summary>Whether a request of this length runs over time, and not at once.</summary>
    public static bool TakesTime(float milliseconds) => milliseconds > float.Epsilon;
}
