using Xunit.Sdk;

namespace TideLark.Testing;

partial class Game
{
    /// <summary>The game time that a wait may take unless it says otherwise.</summary>
    public const float Patience = 30f;

    const int CalmFrames = 3;

    /// <summary>The view or popup on top.</summary>
    public BaseView? View => TransitionManager.IsInstance ? TLTransitionManager.Instance.CurrentScene?.Current : null;

    public ViewId ViewId => View is { } view ? (ViewId)view.Id : ViewId.None;

    /// <summary>Whether no transition, request or background work is under way.</summary>
    public bool IsCalm =>
        TransitionManager.IsInstance
        && TLTransitionManager.Instance is { IsIdle: true, IsSystemFadeing: false }
        && (NetworkManager.Instance.IsIdle || NetworkManager.Instance.ShowingErrorPopup);

    /// <summary>How long each frame takes, as on a machine that cannot keep the target rate; null for the target rate.</summary>
    public float? FrameSeconds { get; set; }

    public Game Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Frame();
        return this;
    }

    /// <summary>Lets some seconds of real time pass, frame by frame.</summary>
    public Game Wait(float seconds) => Step(Maths.CeilToInt(seconds / (FrameSeconds ?? 1f / FrameClock.TargetRate)));

    /// <summary>Moves the clock of client and server on without running the frames in between.</summary>
    public Game SkipTime(TimeSpan time)
    {
        Clock.Advance(time);
        // What the clock brings was not brought by a tap in a gap.
        EndGap();
        return Step();
    }

    /// <summary>Runs frames until a condition holds; fails with a description of the screen when it never does.</summary>
    public Game Until(
        Func<bool> condition,
        float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var deadline = FrameClock.RealNow + seconds; !condition(); Frame())
        {
            if (FrameClock.RealNow > deadline)
                throw Failure($"Waited {seconds} s for {what}.");
        }
        return this;
    }

    /// <summary>Runs frames until the game has been calm for a few of them.</summary>
    public Game Settle()
    {
        var calmFrames = 0;
        return Until(() => (calmFrames = IsCalm ? calmFrames + 1 : 0) > CalmFrames, what: "the game to settle");
    }

    /// <summary>Runs frames until a view is on top and the game has settled.</summary>
    /// <remarks>
    /// The home counts from the moment it has come in, though what greets the player there, as a mission notice that its
    /// answers, asked for as it comes in, bring at once, already stands over it.
    /// </remarks>
    public Game WaitFor(ViewId view, float seconds = Patience) =>
        Until(() => (ViewId == view || view == ViewId.Home && IsGreetedAtHome) && IsCalm, seconds, $"the view {view}")
            .Settle();

    bool IsGreetedAtHome =>
        View is TLBasePopup
        && World.FindComponent<TideLark.Home.HomeView>() is { HasArrived: false } home
        && home.Object.ActiveInHierarchy;

    /// <summary>Runs frames until an active component of a type exists, and returns it.</summary>
    public T Find<T>(float seconds = Patience)
        where T : class
    {
        Until(() => World.FindComponent<T>() is not null, seconds, $"a {typeof(T).Name}");
        return World.FindComponent<T>()!;
    }

    /// <summary>Goes straight to a scene, for a journey that is not about the way there.</summary>
    public Game GoTo(SceneId scene, ITransitionTakeOverParameter? param = null)
    {
        Settle();
        TLTransitionManager.Instance.LoadSceneAsync(scene, param);
        return Until(() => TLTransitionManager.Instance.IsCurrentScene(scene), what: $"the scene {scene}").Settle();
    }

    /// <summary>
    /// Runs one frame of the game alone, as its host runs it, without the harness's checks; gives the bytes that the
    /// frame allocated on the thread that ran it.
    /// </summary>
    public long StepAlone()
    {
        World.Find<JobQueue>()?.Settle();
        var allocated = 0L;
        OnWindow(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            World.Step();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        return allocated;
    }

    /// <summary>Runs one frame; against another process's server, it also takes a frame's real time, as a window would.</summary>
    void Frame()
    {
        var start = FrameClock.RealNow;
        m_watchdog.Run(() =>
            OnWindow(() =>
            {
                m_watchdog.NoteFrameThread();
                World.Step(FrameSeconds ?? 1f / FrameClock.TargetRate);
            })
        );
        if (DrawsEachFrame)
            m_window?.DrawChanges();
        JourneyCoverage.NoteScreens();
        WatchGap();
        if (IsRemote && 1.0 / FrameClock.TargetRate - (FrameClock.RealNow - start) is > 0 and var rest)
            Thread.Sleep(TimeSpan.FromSeconds(rest));
    }

    XunitException Failure(string message)
    {
        Picture("failure");
        var state =
            TransitionManager.IsInstance && TLTransitionManager.Instance is var screens
                ? $"transitioning {screens.Transitioning}, input locked {screens.InputLock}, loading {screens.EnabledLoading}"
                : "no transition manager";
        return new XunitException(
            $"{message}\nView {ViewId}: {state}.\nTexts: {string.Join(" | ", Texts).ReplaceLineEndings(" ")}"
        );
    }
}
