namespace TideLark.Engine;

/// <summary>Steps the active animators once a frame.</summary>
sealed class AnimationSystem : IFrameSystem
{
    // Removal leaves a gap until the step is over, since clips and their events switch other animators off.
    readonly List<Animator?> m_active = [];

    public void Add(Animator animator) => m_active.Add(animator);

    public void Remove(Animator animator)
    {
        if (m_active.IndexOf(animator) is >= 0 and var index)
            m_active[index] = null;
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
            return;
        var count = m_active.Count;
        for (var i = 0; i < count; i++)
            m_active[i]?.Step();
        for (int i = count, end = m_active.Count; i < end; i++)
            m_active[i]?.Sample();
        m_active.RemoveAll(static animator => animator is null);
    }
}
