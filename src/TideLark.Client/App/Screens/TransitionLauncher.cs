namespace TideLark.App;

/// <summary>Holds a view's screen requests back, and runs one each time the view regains focus.</summary>
public sealed class TransitionLauncher
{
    readonly Queue<State> m_queue = new();
    bool m_isFocus;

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

    void StartTransition()
    {
        if (m_isFocus && m_queue.TryDequeue(out var state))
            state.TransitionFunc(state.Param);
    }

    readonly record struct State(Action<ITakeoverParam?> TransitionFunc, ITakeoverParam? Param);
}
