namespace TideLark.Story;

// What playback is waiting for, and what ends each wait.
partial class StoryManager
{
    CoreState m_state = CoreState.Boot;
    float m_waitTime;
    float m_waitIntervalSec;

    /// <summary>Whether commands are running, or else what they wait for.</summary>
    public enum CoreState
    {
        Boot,
        Idle,
        ProcessData,
        LoadData,
        WaitCharaFade,
        WaitMotion,
        WaitText,
        WaitFade,
        WaitLayer,
        WaitTimer,
        WaitMovieReady,
        WaitMovie,
        WaitItemIn,
        WaitItemOut,
        WaitChoice,
        WaitToBeContinued,
        WaitFin,
        WaitTap,
        WaitEnd,
        End,
    }

    public bool IsEnd => m_state == CoreState.End;
    public bool IsWaitTime => m_state == CoreState.WaitTimer;
    public bool IsWaitMotion => m_state == CoreState.WaitMotion;
    public bool IsWaitText => m_state == CoreState.WaitText;
    public bool IsWaitTap => m_state == CoreState.WaitTap;
    public bool IsWaitMovie => m_state == CoreState.WaitMovie;
    public bool IsWaitChoice => m_state == CoreState.WaitChoice;
    public bool IsWaitToBeContinued => m_state == CoreState.WaitToBeContinued;
    public bool IsWaitFin => m_state == CoreState.WaitFin;

    static bool AreCharasInPlace => !Charas.IsFadeBusy() && Charas.IsPlayedReserveMotion();

    public void WaitCharaFade() => m_state = CoreState.WaitCharaFade;

    public void WaitCharaMotion() => m_state = CoreState.WaitMotion;

    public void WaitText() => m_state = CoreState.WaitText;

    public void WaitFade() => m_state = CoreState.WaitFade;

    public void WaitLayerMove() => m_state = CoreState.WaitLayer;

    public void WaitMovie() => m_state = CoreState.WaitMovie;

    public void WaitFin() => m_state = CoreState.WaitFin;

    public void WaitToBeContinued() => m_state = CoreState.WaitToBeContinued;

    public void WaitTap()
    {
        if (m_isAutoPlayMode)
            WaitTimeRequest(StoryDefine.AUTOPLAY_WAIT_BASE);
        else
            m_state = CoreState.WaitTap;
    }

    public void WaitTimeRequest(float milliseconds) =>
        (m_state, m_waitTime, m_waitIntervalSec) = (CoreState.WaitTimer, 0, StoryDefine.ToSeconds(milliseconds));

    /// <summary>One frame of playback; false once the scenario is over.</summary>
    /// <remarks>
    /// Once the words in the window are down, playback goes on within the frame to the next line's start, so that no frame
    /// is drawn between the two lines: the window never stands empty, however slow the frames. It stops at anything that
    /// waits for more than its own frame, and after a few steps at most. The start of playback keeps its own frames.
    /// </remarks>
    bool ProcessStoryData()
    {
        var isStarting = m_state is CoreState.Boot or CoreState.Idle;
        for (var step = 0; ; step++)
        {
            if (IsEnd)
                return false;
            if (Charas.IsLoadBusy() || Plot is { Enabled: true })
                return true;
            Step();
            if (isStarting || step == CatchUpSteps || !IsBetweenLines || !IsReadyToGoOn)
                return true;
        }
    }

    /// <summary>
    /// The steps of a frame that take playback from a line taken down to the next: the end of the wait, commands that end
    /// their frame's run but wait for nothing, as a sound or a shake, and the next line's text.
    /// </summary>
    const int CatchUpSteps = 4;

    /// <summary>
    /// Shuts the window that stands empty at the end of the frame's playback: the next line waits for something, as a
    /// figure coming in, and the window comes back with its first letter.
    /// </summary>
    void CloseBlankWindow()
    {
        if (IsBetweenLines && Window.IsWindowVisible)
            SetVisibleTextWindow(false);
    }

    /// <summary>Whether the window has words neither shown nor on the way.</summary>
    bool IsBetweenLines => textManager is { } window && !window.ShowsWords && !window.IsTextBusy();

    /// <summary>Whether the next step of playback would run at once, with nothing to wait for.</summary>
    bool IsReadyToGoOn =>
        m_state switch
        {
            CoreState.ProcessData => true,
            CoreState.WaitCharaFade or CoreState.WaitText => IsReserveText && AreCharasInPlace,
            _ => false,
        };

    void Step()
    {
        switch (m_state)
        {
            case CoreState.Boot:
                m_state = CoreState.Idle;
                break;
            case CoreState.ProcessData:
                RunCommands();
                break;
            case CoreState.WaitCharaFade when AreCharasInPlace && IsReserveText:
            case CoreState.WaitText when IsReserveText:
                StartTextRequest();
                WaitText();
                break;
            case CoreState.Idle:
            case CoreState.WaitCharaFade when AreCharasInPlace:
            case CoreState.WaitMotion when !Charas.IsMotionBusy() && !Charas.IsChangingDir() && !Charas.IsFadeBusy():
            case CoreState.WaitFade when !Fades.IsFadeBusy() && !CurrentCanvas.Filter.Dof.IsFade:
            case CoreState.WaitLayer when !CurrentCanvas.LayerManager.IsMovingPos():
            case CoreState.WaitItemIn when Item?.IsIdle() ?? true:
                Resume();
                break;
            case CoreState.WaitTimer:
                StepTimer();
                break;
            case CoreState.WaitMovieReady:
                StartMovieWhenReady();
                break;
            case CoreState.WaitMovie:
                WatchMovie();
                break;
            case CoreState.WaitItemOut when Item?.IsFinished() ?? true:
                DeleteItem();
                Resume();
                break;
            case CoreState.WaitChoice when Choice?.Choice is { } label:
                CallChoice(label);
                break;
            case CoreState.WaitToBeContinued when !IsPlayingToBeContinued:
                EndToBeContinued();
                Resume();
                break;
            case CoreState.WaitFin when !IsPlayingFin:
                EndFin();
                Resume();
                break;
            case CoreState.WaitEnd when !Charas.IsMotionBusy() && !Fades.IsFadeBusy():
                m_state = CoreState.End;
                break;
        }
    }

    void Resume() => m_state = CoreState.ProcessData;

    void StepTimer()
    {
        if (m_waitTime > m_waitIntervalSec)
        {
            Resume();
            m_waitIntervalSec = 0;
            if (IsTextEnd)
            {
                StopVoice();
                ClearTextRequest();
            }
        }
        m_waitTime += Dt();
    }

    /// <summary>Cuts the current wait short, if it is one that the player may.</summary>
    void ChangeNextState()
    {
        switch (m_state)
        {
            case CoreState.Boot or CoreState.Idle or CoreState.WaitText or CoreState.WaitTap:
                StopVoice();
                Resume();
                break;
            case CoreState.WaitMotion when AreCharasInPlace:
                Resume();
                break;
            case CoreState.WaitTimer:
                m_waitIntervalSec = 0;
                StopVoice();
                break;
            case CoreState.WaitMovie when !btnSkip.Object.ActiveSelf:
                btnMovieSkip.Object.SetActive(true);
                movieSkipBtnLife = MOVIE_SKIP_BTN_LIFE;
                break;
        }
    }
}
