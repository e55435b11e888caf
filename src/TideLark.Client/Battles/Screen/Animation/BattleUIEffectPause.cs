namespace TideLark.Battles.Screen;

/// <summary>Freezes the particles and animators below its object while the battle is paused.</summary>
public sealed class BattleUIEffectPause : Component
{
    List<ParticleEmitter> m_particles = [];
    List<Animator> m_animators = [];
    float[] m_speeds = [];

    /// <summary>The pause last taken up; none before the first.</summary>
    bool? m_isPaused;

    protected override void Created()
    {
        m_particles = Object.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        m_animators = Object.GetAllInChildren<Animator>(includeInactive: true);
        m_speeds = [.. m_animators.Select(animator => animator.Speed)];
        // One switched off waits for its next showing, which takes up the pause as it stands then.
        Observe(
            () => BattleManager.Instance.IsPause,
            isPause =>
            {
                if (Object.ActiveInHierarchy)
                    SetPaused(isPause);
            }
        );
    }

    /// <summary>Readies an effect that was shown and switched off to start again, as a new one would, when switched on.</summary>
    public void Rewind()
    {
        foreach (var particles in m_particles)
            particles.Stop(clear: true);
    }

    /// <summary>Takes up the battle's pause as it stands, as a new effect does when it is made.</summary>
    public void Resume() => SetPaused(BattleManager.Instance.IsPause);

    void SetPaused(bool isPause)
    {
        if (m_isPaused == isPause)
            return;
        m_isPaused = isPause;
        foreach (var particles in m_particles)
        {
            if (isPause)
                particles.Pause();
            else
                particles.Play();
        }
        foreach (var (i, animator) in m_animators.Index())
        {
            if (isPause)
                m_speeds[i] = animator.Speed;
            animator.Speed = isPause ? 0 : m_speeds[i];
        }
    }
}
