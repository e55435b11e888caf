namespace TideLark.App;

/// <summary>Holds a view's screen requests back, and runs one each time the view regains focus.</summary>
public sealed class TransitionLauncher
{
    readonly Queue<State> m_queue = new();
    bool m_isFocus;
    bool m_waitsForTap;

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
    /// drawn then, and a popup that comes over it in the meantime would take it.
    /// </remarks>
    void StartTransition()
    {
        if (!m_isFocus || m_queue.Count == 0)
            return;
        if (TLTransitionManager.TapUnderway)
        {
            if (!m_waitsForTap)
                TLTransitionManager.WhenIdle(() =>
                {
                    m_waitsForTap = false;
                    StartTransition();
                });
            m_waitsForTap = true;
            return;
        }
        var state = m_queue.Dequeue();
        state.TransitionFunc(state.Param);
    }

    readonly record struct State(Action<ITakeoverParam?> TransitionFunc, ITakeoverParam? Param);
}
