/*
 * Plays the two movies of the result screen through one shared path: a subclass picks the file
 * name and whether it loops, and the base resolves the path, shows its object and starts the
 * player. The background loops a fixed file, while the title's file follows from the result and
 * the star count. Build supplies the player that Play uses, so a movie must be built from its
 * template before Initialize is called.
 */
namespace TideLark.Quests;

/// <summary>A movie of the result screen.</summary>
public abstract class QuestResultMovieBase : Component
{
    public const string Folder = "UI/QuestResult/";

    [Wired]
    protected CommonMoviePlayerUI m_player = null!;

    protected void Play(string file, bool isLoop)
    {
        // An empty name goes to the player as it is; joined to the folder it would become a path
        // that names no movie.
        m_player.SetMovie(file == "" ? "" : FileUtil.GetDownloadPath(FileUtil.FileType.Movie, Folder, file), isLoop);
        Object.SetActive(true);
        m_player.Play();
    }
}

/// <summary>The lights that drift behind the result.</summary>
public sealed class QuestResultMovieUI : QuestResultMovieBase
{
    public const string File = "Result_BG.usm";

    public void Initialize() => Play(File, isLoop: true);

    [Template]
    static void Build(SceneObject root, QuestResultMovieUI movie) =>
        root.Children(Templates.Draft(out movie.m_player)).FadingIn();
}

/// <summary>The result's title: the stars of a win, a defeat or a time-over.</summary>
public sealed class QuestResultMainMovieUI : QuestResultMovieBase
{
    public const int Width = 1280;
    public const int Height = 160;

    public static string FileOf(Battle.ResultType result, int stars) =>
        result switch
        {
            Battle.ResultType.Win => $"Result_Star_{stars}.usm",
            Battle.ResultType.Lose => "Result_Lose.usm",
            Battle.ResultType.TimeUp => "Result_TIMEOVER.usm",
            _ => "",
        };

    /// <summary>
    /// A win with two stars plays Result_Star_2.usm once; the other results loop, and their star
    /// count is ignored.
    /// </summary>
    public void Initialize(Battle.ResultType result, int stars) =>
        Play(FileOf(result, stars), isLoop: result != Battle.ResultType.Win);

    [Template]
    static void Build(SceneObject root, QuestResultMainMovieUI movie) =>
        root.Size(Width, Height).Children(Templates.Draft(out movie.m_player));
}
