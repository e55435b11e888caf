namespace TideLark.Cards;

partial class CardDetailTotalUI
{
    /// <summary>One effect of the panel and every animation below it, played and stopped together.</summary>
    public sealed class EffectController
    {
        readonly SceneObject m_goEffect;
        readonly Tween[] m_particles;

        public EffectController(SceneObject effect)
        {
            m_goEffect = effect;
            m_particles = [.. effect.GetAllInChildren<Tween>(includeInactive: true)];
        }

        public SceneObject Effect => m_goEffect;
        public bool IsPlaying => m_goEffect.ActiveSelf;

        public void Play()
        {
            m_goEffect.SetActive(true);
            foreach (var particle in m_particles)
                particle.Restart();
        }

        public void Stop() => m_goEffect.SetActive(false);
    }
}
