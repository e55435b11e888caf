namespace TideLark.UI;

/// <summary>A movie with a skip button. A second player takes over at each jump, so that no gap shows.</summary>
public sealed class MoviePlayerController : Component
{
    public const int CONST_SKIP_FRAME_NONE = -1;
    public const int CONST_SKIP_FRAME_LAST = int.MaxValue;
    public const int CONST_MOVIE_PLAYER_NUM = 2;

    readonly List<int> m_skipFrameNumberList = [];

    [Wired]
    CommonButtonUI m_btnSkip = null!;

    [Wired]
    CommonMoviePlayerUI[] m_moviePlayers = null!;
    bool m_btnSkipVisible = true;
    bool m_isClickEnabled;
    bool m_isSkipping;
    bool m_isLastSkip;
    bool m_isSkipKept;
    int m_selectPlayerIndex;

    /// <summary>What the controller reports.</summary>
    public enum Event
    {
        None,
        ClickSkip,
        ClickPlayer,
        SkipEnd,
        PlayEnd,
    }

    public Action<Event>? Callback { get; set; }

    /// <summary>Whether the skip button skips, besides reporting its click.</summary>
    public bool AutoSkipProcess { get; set; }
    public CommonMoviePlayerUI MoviePlayer => m_moviePlayers[m_selectPlayerIndex];
    public string MoviePath => MoviePlayer.MoviePath;
    public int FrameNo => MoviePlayer.FrameNo;
    public int TotalFrames => MoviePlayer.TotalFrames;
    public bool IsStop => MoviePlayer.IsStop;
    public bool IsDechead => MoviePlayer.IsDechead;
    public bool IsWaitPrep => MoviePlayer.IsWaitPrep;
    public bool IsPrep => MoviePlayer.IsPrep;
    public bool IsReady => MoviePlayer.IsReady;
    public bool IsPlaying => MoviePlayer.IsPlaying;
    public bool IsPlayEnd => MoviePlayer.IsPlayEnd;
    public bool IsError => MoviePlayer.IsError;

    public bool IsLoop
    {
        get => MoviePlayer.Loop;
        set => MoviePlayer.Loop = value;
    }

    public Vector2 SizeDelta
    {
        get => MoviePlayer.RectTransform.Size;
        set => SetSize(value);
    }

    public bool IsSkipButtonVisible
    {
        get => m_btnSkipVisible;
        set => m_btnSkip.Object.SetActive(m_btnSkipVisible = value);
    }

    CommonMoviePlayerUI OtherPlayer => m_moviePlayers[1 - m_selectPlayerIndex];
    bool IsClickEnabled => m_isClickEnabled && IsPlaying;

    public void Init(string moviePath, bool isLoop, bool autoSkipProcess, Action<Event>? callback)
    {
        Stop();
        (m_selectPlayerIndex, AutoSkipProcess, Callback) = (0, autoSkipProcess, callback);
        foreach (var player in m_moviePlayers)
        {
            player.SetMovie(moviePath, isLoop);
            player.Callback = OnCallbackMoviePlayer;
        }
    }

    public void Prepare() => MoviePlayer.Prepare();

    public void Play(int startFrame = 0)
    {
        MoviePlayer.Play(startFrame);
        m_btnSkip.Object.SetActive(m_btnSkipVisible);
        (m_isClickEnabled, m_isSkipping) = (true, false);
    }

    public void Stop()
    {
        // In the middle of a jump the other player still shows its picture.
        foreach (var player in m_moviePlayers)
            player.Stop();
        m_btnSkip.Object.SetActive(false);
        m_isClickEnabled = m_isSkipping = m_isLastSkip = m_isSkipKept = false;
    }

    /// <summary>Plays on from a frame on the other player; this one stops once that shows a picture.</summary>
    public void PlayLoopBack(int startFrame)
    {
        m_selectPlayerIndex = 1 - m_selectPlayerIndex;
        Play(startFrame);
        (m_isClickEnabled, m_isSkipping) = (false, true);
    }

    public void Skip()
    {
        if (!IsPlaying || m_isSkipping)
            return;
        // On the first picture of a skip frame, that frame is where the film stands, not where it skips to.
        if (m_isLastSkip = GetNextSkipFrame(FrameNo + 1, out var next))
        {
            m_isClickEnabled = false;
            Callback?.Invoke(Event.SkipEnd);
        }
        // The owner may just have stopped the movie.
        if (next == CONST_SKIP_FRAME_NONE || !IsPlaying)
            return;
        MoviePlayer.Object.MoveToFirstSibling();
        MoviePlayer.Pause(true);
        PlayLoopBack(next == CONST_SKIP_FRAME_LAST ? TotalFrames - 1 : next);
    }

    public void AddSkipFrame(int frameNumber) => m_skipFrameNumberList.Add(frameNumber);

    public void AddSkipLastFrame() => AddSkipFrame(CONST_SKIP_FRAME_LAST);

    public void ClearSkipFrame() => m_skipFrameNumberList.Clear();

    /// <returns>Whether no further skip frame follows the one found.</returns>
    public bool GetNextSkipFrame(int frame, out int nextFrame)
    {
        var index = frame < TotalFrames ? m_skipFrameNumberList.FindIndex(skip => skip >= frame) : -1;
        nextFrame = index < 0 ? CONST_SKIP_FRAME_NONE : m_skipFrameNumberList[index];
        return index < 0 || index == m_skipFrameNumberList.Count - 1;
    }

    public void OnClick(Event e)
    {
        // The skip button stays drawn while the other player loads the chapter that it jumps to: a tap on it then is
        // kept for the moment that chapter shows, rather than lost.
        if (m_isSkipping && !m_isLastSkip && e == Event.ClickSkip)
            m_isSkipKept = true;
        if (!IsClickEnabled)
            return;
        Callback?.Invoke(e);
        if (AutoSkipProcess)
            Skip();
    }

    public void OnClickSkip() => OnClick(Event.ClickSkip);

    public void Pause(bool isPause) => MoviePlayer.Pause(isPause);

    public void SetSpeed(float speed) => MoviePlayer.SetSpeed(speed);

    public void SetSize(Vector2 size)
    {
        foreach (var player in m_moviePlayers)
            player.RectTransform.Size = size;
    }

    /// <summary>A jump whose player fails ends too, as that player's own end does, so the first one is not left paused.</summary>
    protected override void Tick()
    {
        if (!m_isSkipping || !(IsPlaying || IsPlayEnd || IsError))
            return;
        OtherPlayer.Stop();
        (m_isClickEnabled, m_isSkipping) = (true, false);
        if (m_isSkipKept && IsPlaying)
        {
            m_isSkipKept = false;
            OnClickSkip();
        }
    }

    [Template]
    static void Build(SceneObject root, MoviePlayerController controller) =>
        root.Fill()
            .Children(
                Kit.Layer(
                    Kit.Repeat(CONST_MOVIE_PLAYER_NUM, out controller.m_moviePlayers, _ =>
                        Templates
                            .Draft(nameof(CommonMoviePlayerUI))
                            .Set<CommonMoviePlayerUI>(player => player.EventTriggerEnabled = true)
                    )
                ),
                Kit.Button(out controller.m_btnSkip, "COMMON_SKIP", controller.OnClickSkip)
                    .Small()
                    .WithIcon(Glyph.Skip)
                    .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)
                    .Hidden()
            );

    void OnCallbackMoviePlayer(CommonMoviePlayerUI.MoviePlayerEvent playerEvent)
    {
        if (playerEvent == CommonMoviePlayerUI.MoviePlayerEvent.PlayEnd)
            Callback?.Invoke(Event.PlayEnd);
        else if (playerEvent == CommonMoviePlayerUI.MoviePlayerEvent.Click && IsClickEnabled)
            Callback?.Invoke(Event.ClickPlayer);
    }
}
