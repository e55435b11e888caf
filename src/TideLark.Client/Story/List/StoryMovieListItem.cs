/*
 * Lists the story movies the player may see and plays the chosen one over the scene. A tap goes
 * from MovieContentItem to OnClickItem, which readies a backdrop, and on to PlayMovie, which opens
 * a web address outside or starts OnPlayMovie for a file. OnPlayMovie stops the music, hides the
 * frame and blocks input, then either starts the player or undoes all of that and reports an
 * error. After a good start, the player's events lead to OnStopMovie, which restores the screen.
 * The player and backdrop are kept for the next movie.
 */
using System.Text.RegularExpressions;
using ResourceType = TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Story;

/// <summary>The cell of story movies, each played full screen over the list.</summary>
public sealed partial class StoryMovieListItem : StoryListItem
{
    public const float ClosedWidth = 200,
        ContentWidth = 400;
    const float FadeSeconds = 0.12f;
    const float BackdropSize = 3000;

    /// <summary>
    /// The root is the scrolling list that is switched on and off; the content is the column inside
    /// it that receives the items.
    /// </summary>
    [Wired]
    SceneObject m_contentRoot = null!,
        m_content = null!;
    MoviePlayerController? m_moviePlayer;
    Image? m_bgBlack;
    List<MovieContentItem>? m_items;

    static TLTransitionManager Screens => TLTransitionManager.Instance;

    public MoviePlayerController MoviePlayer => m_moviePlayer ??= CreateMoviePlayer();
    public static bool IsFadeing => TLTransitionManager.Instance.IsSystemFadeing;

    /// <summary>
    /// Anchored at both ends and without a space in the allowed set, so the whole text must be an
    /// address. A bare scheme with nothing after it does not match and is treated as a file name.
    /// </summary>
    [GeneratedRegex("^s?https?://[-_.!~*'()a-zA-Z0-9;/?:@&=+$,%#]+$")]
    private static partial Regex WebAddress { get; }

    public static bool IsUrl(string text) => text != "" && WebAddress.IsMatch(text);

    public void OnClickItem(MovieContentItem item)
    {
        // The backdrop is made once and before the player, which on creation moves to the last
        // place among its siblings and so comes after it.
        if (m_bgBlack is null)
        {
            var backdrop = new SceneObject("ImageBg");
            backdrop.SetParent(Screens.CurrentScene?.Object ?? Object);
            m_bgBlack = backdrop.Add<Image>();
            backdrop.Size(BackdropSize, BackdropSize);
            backdrop.MoveToLastSibling();
        }
        // Stays transparent until the movie is ready, so the list remains visible while the file
        // is fetched.
        m_bgBlack.Color = Color.Black with { A = 0 };
        PlayMovie(item.Url);
    }

    /// <summary>
    /// A file needs the backdrop that OnClickItem creates, because OnPlayMovie uses it without a
    /// null check. An empty path does nothing.
    /// </summary>
    public void PlayMovie(string path)
    {
        if (path == "")
            return;
        if (IsUrl(path))
            ApplicationManager.Instance.OpenURL(path);
        else
            StartTask(OnPlayMovie(Uri.UnescapeDataString(path)));
    }

    /// <summary>
    /// Can be called repeatedly, as closing and destruction both do, because the list is null after
    /// the first call. OrNull guards against items that are already gone.
    /// </summary>
    public void DestroyItems()
    {
        if (m_items is null)
            return;
        for (var i = m_items.Count - 1; i >= 0; i--)
            m_items[i].OrNull()?.Object.Destroy();
        m_items = null;
    }

    public static void SetHeaderFooterVisible(bool visible)
    {
        CommonFrameUI.Instance.SetVisibleHeader(visible);
        CommonFrameUI.Instance.SetVisibleUniversalNavi(visible);
    }

    protected override void OnOpen()
    {
        m_contentRoot.SetActive(true);
        m_items = [];
        var quests = UserQuestDataService.Instance;
        foreach (var row in MasterStoryDataService.Instance.GetMovieDatas())
        {
            // A release quest id of 0 means no quest is required; otherwise the quest must be
            // cleared.
            if (!row.IsView || (row.release_quest_id != 0 && !quests.IsQuestClear(row.release_quest_id)))
                continue;
            var item = Templates.Instantiate<MovieContentItem>(m_content);
            item.Object.SetActive(true);
            item.Initialize(row.id, row.url, row.str_title);
            item.OnClick = OnClickItem;
            item.LoadThumbnail(row.thumb);
            m_items.Add(item);
        }
        FitDrawer(m_contentRoot.Get<ScrollView>()!);
    }

    protected override void OnClose()
    {
        DestroyItems();
        m_contentRoot.SetActive(false);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // The player and backdrop normally hang under the current scene, not under this cell, so
        // they would outlive it if they were not destroyed here.
        m_moviePlayer.OrNull()?.Object.Destroy();
        m_bgBlack.OrNull()?.Object.Destroy();
        DestroyItems();
    }

    /// <summary>A name that leads out of the movie folder fails like a missing file.</summary>
    IEnumerator<Wait> OnPlayMovie(string path)
    {
        // The path "op/ep%201" arrives here unescaped and becomes "op/ep 1.usm", of which "ep
        // 1.usm" is fetched. Without a slash, LastIndexOf gives -1 and the slice keeps the whole
        // name.
        var file = path + ".usm";
        var staysInFolder = FileUtil.StaysInFolder(file);
        if (staysInFolder)
            yield return MissingFileDownloadManager.Instance.Fetch(false, file[(file.LastIndexOf('/') + 1)..]);
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
        SetHeaderFooterVisible(false);
        Screens.SetEnableInput(false);
        var player = MoviePlayer;
        player.Init(
            staysInFolder ? FileUtil.GetDownloadPath(FileUtil.FileType.Movie, file) : "",
            isLoop: false,
            autoSkipProcess: false,
            OnCallbackMovie
        );
        player.IsSkipButtonVisible = true;
        // The movies carry no skip points of their own; without this one the skip button would do nothing.
        player.AddSkipLastFrame();
        player.Prepare();
        FadeOut();
        yield return Wait.While(() => IsFadeing);
        // Waiting for either outcome keeps a failed load from leaving the screen dark and input
        // off.
        yield return Wait.Until(() => player.IsReady || player.IsError);
        if (player.IsReady)
        {
            // Turned black behind the finished fade, so the change is not seen.
            m_bgBlack!.Color = Color.Black;
            m_bgBlack.Object.SetActive(true);
            player.Play(0);
            FadeIn();
            yield return Wait.While(() => IsFadeing);
            Screens.SetEnableInput(true);
            // The music and frame stay off here; OnStopMovie brings them back when the movie ends.
            yield break;
        }
        // The failed player is dropped and the field cleared, so that the MoviePlayer property
        // creates a new one next time.
        player.Object.Destroy();
        m_moviePlayer = null;
        m_bgBlack!.Object.SetActive(false);
        SetHeaderFooterVisible(true);
        PlayHomeMusic();
        TLTransitionManager.Instance.SystemFadeIn(0, null);
        yield return Wait.While(() => IsFadeing);
        Screens.SetEnableInput(true);
        OneButtonPopup.ShowOk(
            TransitionType.Overlay,
            MasterTextDataService.Instance.GetText("ERR_POP_TITLE_PLAY_MOVIE"),
            MasterTextDataService.Instance.GetText("ERR_POP_MESSAGE_PLAY_MOVIE")
        );
    }

    void OnCallbackMovie(MoviePlayerController.Event movieEvent)
    {
        // A tap on skip only asks the player to skip. The screen is restored when SkipEnd follows,
        // by the same route as a movie that plays to its end.
        if (movieEvent is MoviePlayerController.Event.SkipEnd or MoviePlayerController.Event.PlayEnd)
            StartTask(OnStopMovie());
        else if (movieEvent == MoviePlayerController.Event.ClickSkip)
            m_moviePlayer?.Skip();
    }

    /// <summary>
    /// The player is stopped and the backdrop hidden only once the fade has covered them, so the
    /// list is back in place before the fade lifts.
    /// </summary>
    IEnumerator<Wait> OnStopMovie()
    {
        FadeOut();
        yield return Wait.While(() => IsFadeing);
        m_moviePlayer?.Stop();
        yield return Wait.Frame;
        PlayHomeMusic();
        m_bgBlack?.Object.SetActive(false);
        SetHeaderFooterVisible(true);
        FadeIn();
        yield return Wait.While(() => IsFadeing);
    }

    static void PlayHomeMusic() =>
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundManager.Instance.GetHomeBGMCueName());

    static void FadeOut() => TLTransitionManager.Instance.SystemFadeOut(FadeSeconds, null);

    static void FadeIn() => TLTransitionManager.Instance.SystemFadeIn(FadeSeconds, null);

    MoviePlayerController CreateMoviePlayer()
    {
        var player = Templates.Instantiate<MoviePlayerController>(Screens.CurrentScene?.Object ?? Object);
        player.Object.MoveToLastSibling();
        return player;
    }

    [Template]
    static void Build(SceneObject root, StoryMovieListItem cell)
    {
        Accordion(root, cell, ClosedWidth, ClosedWidth + ContentWidth)
            .Children(
                Drawer(
                    Kit.ScrollColumn(out var list, Theme.Gap).As(out cell.m_contentRoot),
                    ClosedWidth,
                    ContentWidth - Theme.Gap
                ),
                Face(
                    cell,
                    ClosedWidth,
                    Glyph.Play,
                    Theme.Glass,
                    "STORY_LIST_MOVIE",
                    "STORY_LIST_MOVIE_NOTE",
                    "StoryMovies"
                )
            );
        cell.m_content = list.Content;
    }
}

/// <summary>One story movie: its thumbnail and title.</summary>
public sealed class MovieContentItem : SpriteLoaderEx
{
    [Wired]
    CommonTextUI m_title = null!;

    [Wired]
    Image m_movieThumbnail = null!;

    [Wired]
    CommonButtonUI m_button = null!;

    public Action<MovieContentItem>? OnClick { get; set; }
    public int Id { get; private set; }
    public string Url { get; private set; } = "";
    public CommonButtonUI Button => m_button;

    /// <summary>
    /// The address is kept as given; PlayMovie decides whether it is a web address or a file.
    /// </summary>
    public void Initialize(int id, string url, string title)
    {
        (Id, Url, m_title.Text) = (id, url, title);
        Object.Named($"Movie{id}");
    }

    public void LoadThumbnail(string fileName) =>
        LoadOnly(ResourceType.Thumbnail_StoryMovie, fileName, m_movieThumbnail);

    public void OnClickButton() => OnClick?.Invoke(this);

    protected override void Destroyed()
    {
        // Drops the reference to the owning cell, so a late tap does nothing.
        OnClick = null;
        base.Destroyed();
    }

    [Template]
    static void Build(SceneObject root, MovieContentItem item) =>
        root.Size(360, 250)
            .Children(
                Kit.Image(Skins.Well)
                    .Fill()
                    .OnClick(out item.m_button, item.OnClickButton)
                    .Children(
                        Kit.Image(out item.m_movieThumbnail).Size(320, 180).At(Anchor.Top, 0, -12).Rounded(),
                        Kit.Icon(Glyph.Play, 56, Theme.Foam).At(0, 30),
                        Kit.Text(out item.m_title).OneLine().Size(320, 40).At(Anchor.Bottom, 0, 10)
                    )
            );
}
