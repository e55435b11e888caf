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
        m_queue.Enqueue(new State(func, param));

    public void RegistAndRun(Action<ITakeoverParam?> func, ITakeoverParam? param = null)
    {
        Regist(func, param);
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
    /// </remarks>
    void StartTransition()
    {
        if (!m_isFocus || m_queue.Count == 0)
            return;
        if (TLTransitionManager.TapUnderway)
        {
            if (m_startsAfterTap++ == 0)
                TLTransitionManager.WhenIdle(() =>
                {
                    var starts = m_startsAfterTap;
                    m_startsAfterTap = 0;
                    for (; starts > 0; starts--)
                        StartTransition();
                });
            return;
        }
        var state = m_queue.Dequeue();
        state.TransitionFunc(state.Param);
    }

    readonly record struct State(Action<ITakeoverParam?> TransitionFunc, ITakeoverParam? Param);
}
