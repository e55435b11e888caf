namespace TideLark.Battles.Screen;

/// <summary>A banner that runs through a list of timed phases, each drawn by its progress from 0 to 1.</summary>
public abstract class PhasedBanner : BattleWidget
{
    readonly Queue<Phase> m_phases = [];

    float m_timer;
    Action? m_callback;

    /// <summary>Starts over with these phases.</summary>
    protected void Run(Action? callback, params ReadOnlySpan<Phase> phases)
    {
        m_phases.Clear();
        foreach (var phase in phases)
            m_phases.Enqueue(phase);
        (m_timer, m_callback) = (0, callback);
        SetActive(true);
    }

    protected override void Advance(float delta)
    {
        if (!m_phases.TryPeek(out var phase))
            return;
        m_timer += delta;
        phase.Draw?.Invoke(Maths.Clamp01(m_timer / phase.Seconds));
        if (m_timer < phase.Seconds)
            return;
        m_timer = 0;
        m_phases.Dequeue();
        if (m_phases.Count == 0)
            m_callback?.Invoke();
    }

    /// <summary>A stretch of time; without a drawing step it is a wait.</summary>
    protected readonly record struct Phase(float Seconds, Action<float>? Draw = null);
}
