namespace TideLark.App;

/// <summary>Holds a view's screen requests back, and runs one each time the view regains focus.</summary>
public sealed class TransitionLauncher
{
    readonly Queue<State> m_queue = new();
    bool m_isFocus;

    /// <summary>How many starts wait for the tap under way to land; 0 while none does.</summary>
    int m_startsAfterTap;

    /// <summary>Marks the argument of a queued request.</summary>
    public interface ITakeoverParam;

    public Action? InForcusCallback { get; set; }
    public int Count => m_queue.Count;
    public bool IsFocus => m_isFocus;

    public void Regist(Action<ITakeoverParam?> func, ITakeoverParam? param = null) =>
        m_queue.Enqueue(new State(func, param, IsPrompt: false));

    /// <remarks>
    /// The request runs as soon as the view has the focus, even behind older ones that open nothing: those keep the
    /// focus, and it runs after them.
    /// </remarks>
    public void RegistAndRun(Action<ITakeoverParam?> func, ITakeoverParam? param = null)
    {
        m_queue.Enqueue(new State(func, param, IsPrompt: true));
        StartTransition();
    }

    public void OutFocus() => m_isFocus = false;

    public void InFocus()
    {
        m_isFocus = true;
        InForcusCallback?.Invoke();
        StartTransition();
    }

    /// <remarks>
    /// What the view opens by itself waits for a tap that the player has begun to land: the player aimed it at what was
    /// drawn then, and a popup that comes over it in the meantime would take it. Each start held back runs once the tap
    /// has landed, as it would have run without the tap: a step that opens nothing keeps the focus, and one left queued
    /// behind it would wait for the next screen to come and go.
    ///
    /// A request run at once (<see cref="RegistAndRun"/>) that waits behind one which opened nothing runs after it in
    /// the same start: the focus is still there, and no return of it is coming to start it.
    /// </remarks>
    /// <returns>How many requests ran.</returns>
    int StartTransition()
    {
        if (!m_isFocus || m_queue.Count == 0)
            return 0;
        if (TLTransitionManager.TapUnderway)
        {
            if (m_startsAfterTap++ == 0)
                TLTransitionManager.WhenIdle(() =>
                {
                    var starts = m_startsAfterTap;
                    m_startsAfterTap = 0;
                    for (int ran; starts > 0 && (ran = StartTransition()) > 0; )
                        starts -= ran;
                });
            return 0;
        }
        var count = 0;
        do
        {
            var state = m_queue.Dequeue();
            count++;
            state.TransitionFunc(state.Param);
        } while (m_isFocus && m_queue.TryPeek(out var next) && next.IsPrompt && OpenedNothing());
        return count;
    }

    /// <summary>
    /// Whether the request that has just run left no screen request queued or under way. Without a transition manager
    /// there is nothing to ask, and a request counts as having opened its screen.
    /// </summary>
    static bool OpenedNothing() => TransitionManager.IsInstance && TransitionManager.Instance.IsIdle;

    /// <param name="IsPrompt">Whether it was queued to run as soon as the focus allows.</param>
    readonly record struct State(Action<ITakeoverParam?> TransitionFunc, ITakeoverParam? Param, bool IsPrompt);
}
