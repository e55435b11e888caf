using static TideLark.Content.Palette;

namespace TideLark.Content;

// The layers that many effects share. Sizes are in world units, where a guest stands 1.8 tall.
partial class Firework
{
    /// <summary>Just clear of the ground and of the shadows on it.</summary>
    public const float Floor = 0.06f;

    static readonly Color s_dust = Mist.WithAlpha(0.55f);

    public void Flash(Color color, float size, float life = 0.25f)
    {
        Burst(1, Mote.Glow, color.WithAlpha(0.7f), size, life).Growing(1.4f);
        Burst(1, Mote.Sparkle, Foam, size * 0.6f, life * 0.7f).Turned(12).Growing(0.6f);
    }

    public void Sparks(int count, Color color, float speed) =>
        Burst(count, Mote.Streak, color.Lighter(0.7f), (0.05f, 0.1f), (0.22f, 0.45f))
            .Ending(color)
            .Flying((speed / 2, speed), drag: 5)
            .Streaked(6)
            .Falling(4);

    public void Glints(int count, Color color, float radius) =>
        Burst(count, Mote.Sparkle, color.Lighter(0.5f), (0.2f, 0.45f), (0.4f, 0.8f))
            .Within(radius)
            .Flying((0.5f, 2.5f), drag: 3)
            .Growing(0.3f);

    /// <summary>A ring that widens, facing the viewer.</summary>
    public ParticleEmitter Ripple(Color color, float size, float life = 0.35f) =>
        Burst(1, Mote.Ring, color.WithAlpha(0.8f), size / 4, life).Growing(4);

    /// <summary>A stroke across the view: a coloured edge round a white core.</summary>
    public void Cut(Color color, float length, float degrees)
    {
        Burst(1, Mote.Cut, color, length * 0.8f, 0.32f).Turned(degrees).Growing(1.4f).Solid();
        Burst(1, Mote.Cut, Foam, length * 0.62f, 0.24f).Turned(degrees).Growing(1.5f);
    }

    /// <summary>The trail of a swing through +Z, level unless the layer is tilted.</summary>
    public void Swing(Color color, float radius, float life = 0.34f, float turn = 130) =>
        Mesh(LightShapes.Arc(color), life, new(radius * 0.85f), new(radius), -turn / 3, turn * 2 / 3);

    public void Pillar(Color color, float radius, float height, float life) =>
        Mesh(
            LightShapes.Column(color),
            life,
            new(radius * 0.4f, height / 3, radius * 0.4f),
            new(radius, height, radius),
            0,
            90
        );

    public void Compass(Color color, float size, float life)
    {
        Burst(1, Mote.Glow, color.WithAlpha(0.5f), size * 1.3f, life).Level().FadeIn = 0.15f;
        Burst(1, Mote.Compass, color.Lighter(0.2f), size * 0.75f, life).Level().Growing(1.35f).Spinning(70).FadeIn =
            0.1f;
    }

    public void Dust(int count, float speed, float size) =>
        Burst(count, Mote.Smoke, s_dust, (size * 0.6f, size), (0.4f, 0.7f))
            .Around(0.2f)
            .Flying((speed / 2, speed), drag: 5)
            .Falling(-1.5f)
            .Growing(1.8f)
            .Tumbling()
            .Solid();

    /// <summary>What a heavy blow does to the ground.</summary>
    public void Shockwave(Color color, float size)
    {
        Ripple(color, size, 0.45f).Level();
        Mesh(LightShapes.Column(color), 0.4f, new(0.3f, 1.2f, 0.3f), new(size / 2.4f, 0.5f, size / 2.4f));
        Dust(12, size * 1.6f, 0.6f);
    }

    /// <summary>Small things that drift up from a disc on the ground for a while.</summary>
    public ParticleEmitter Rising(
        float rate,
        Mote mote,
        Color color,
        float size,
        float radius,
        float? seconds = null
    ) => Stream(rate, mote, color, (size * 0.6f, size), (0.5f, 0.85f), seconds).Upward(radius).Flying((1.2f, 2.4f));
}
