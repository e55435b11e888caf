/*
 * Adds chainable setters to ParticleEmitter, for use on what Firework's Burst and Stream return.
 * Each changes the emitter through With and hands the same one back, so nothing is copied. Where
 * two of them set the same property, the later call wins.
 */
namespace TideLark.Content;

/// <summary>Words for the settings of an emitter, so that a layer reads as one line.</summary>
static class EmitterStyles
{
    extension(ParticleEmitter emitter)
    {
        /// <summary>A speed below zero draws the particles in.</summary>
        public ParticleEmitter Flying(Spread speed, float drag = 0) =>
            emitter.With(e => (e.Speed, e.Drag) = (speed, drag));

        // A negative pull makes particles rise, which smoke and flames use.
        public ParticleEmitter Falling(float pull) => emitter.With(e => e.Acceleration = new(0, -pull, 0));

        // The factor is the final size over the first: Ripple starts at a quarter of its size and
        // grows by 4.
        public ParticleEmitter Growing(float factor) => emitter.With(e => e.Growth = factor);

        public ParticleEmitter Ending(Color color) => emitter.With(e => e.EndColor = color);

        public ParticleEmitter Turned(Spread degrees) => emitter.With(e => e.Angle = degrees);

        public ParticleEmitter Spinning(Spread degrees) => emitter.With(e => e.Spin = degrees);

        // Sets both angle and spin, so a Turned or Spinning meant to differ must come after it.
        public ParticleEmitter Tumbling() => emitter.Turned((0, 360)).Spinning((-160, 160));

        public ParticleEmitter Tall(float stretch) => emitter.With(e => e.Stretch = stretch);

        public ParticleEmitter Streaked(float stretch) =>
            emitter.Tall(stretch).With(e => e.Facing = ParticleFacing.Flight);

        // Also clears the shift toward the viewer that Burst and Stream set; a different Nearer
        // must be set afterwards. Replaces the facing of Streaked.
        public ParticleEmitter Level() => emitter.With(e => (e.Facing, e.Nearer) = (ParticleFacing.Ground, 0));

        /// <summary>Covers what lies behind, where the others add light to it.</summary>
        public ParticleEmitter Solid() => emitter.With(e => e.Additive = false);

        public ParticleEmitter Trailing() => emitter.With(e => e.WorldSpace = true);

        public ParticleEmitter Within(float radius) => emitter.With(e => e.Radius = radius);

        // Sets radius and shape together; a later Within changes only the radius and keeps the
        // circle.
        public ParticleEmitter Around(float radius) =>
            emitter.Within(radius).With(e => e.Shape = EmitShape.GroundCircle);

        public ParticleEmitter Upward(float radius, float fan = 0) =>
            emitter.Within(radius).With(e => (e.Shape, e.ConeAngle) = (EmitShape.Cone, fan));

        ParticleEmitter With(Action<ParticleEmitter> change)
        {
            change(emitter);
            return emitter;
        }
    }
}
