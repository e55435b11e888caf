namespace TideLark.Battles.Screen;

/// <summary>Freezes the particles and animators below its object while the battle is paused.</summary>
public sealed class BattleUIEffectPause : Component
{
    List<ParticleEmitter> m_particles = [];
    List<Animator> m_animators = [];
    float[] m_speeds = [];

    protected override void Created()
    {
        m_particles = Object.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        m_animators = Object.GetAllInChildren<Animator>(includeInactive: true);
        m_speeds = [.. m_animators.Select(animator => animator.Speed)];
        Observe(() => BattleManager.Instance.IsPause, SetPaused);
    }

    void SetPaused(bool isPause)
    {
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
