/*
 * Wraps one effect object so that its tweens and particle emitters start over and end as one.
 */
namespace TideLark.Cards;

partial class CardDetailTotalUI
{
    /// <summary>One effect of the panel with every animation and spark emitter below it, played and stopped together.</summary>
    public sealed class EffectController
    {
        readonly SceneObject m_goEffect;
        readonly Tween[] m_tweens;
        readonly ParticleEmitter[] m_particles;

        public EffectController(SceneObject effect)
        {
            m_goEffect = effect;
            // Gathered once, hidden children included, so animations added below the effect later
            // are not driven.
            m_tweens = [.. effect.GetAllInChildren<Tween>(includeInactive: true)];
            m_particles = [.. effect.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        }

        public SceneObject Effect => m_goEffect;
        /// <summary>
        /// Follows the object's active flag, so it stays true after the animations run out, until
        /// Stop or another caller hides the object.
        /// </summary>
        public bool IsPlaying => m_goEffect.ActiveSelf;

        public void Play()
        {
            m_goEffect.SetActive(true);
            foreach (var tween in m_tweens)
                tween.Restart();
            foreach (var particle in m_particles)
            {
                // Clears sparks left from an earlier run, so that replaying starts afresh.
                particle.Stop(clear: true);
                particle.Play();
            }
        }

        public void Stop()
        {
            foreach (var particle in m_particles)
                particle.Stop(clear: true);
            m_goEffect.SetActive(false);
        }
    }
}
