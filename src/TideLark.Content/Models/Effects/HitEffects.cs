/*
 * Maps hit effect names to functions that draw the blow on a Firework. Most entries go to Blow or
 * Slash with a colour and a weight from 1 to 3, which sets size, speed and number of particles.
 * Knock and Bind also serve the triggers, and reuse Blow for the hits that follow. Place, tilt and
 * start time stay set on the Firework between these calls, so their order matters.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>What an attack row may name as its hit effect. The twelve of <see cref="Battle"/> bring their own sounds.</summary>
public static class HitEffects
{
    /// <summary>The two that the raid replay shows in place of all others.</summary>
    public const string RaidBlow = "eff_0000001_Blow_Hit99";
    public const string RaidSlash = "eff_0000002_Slash_Hit99";

    internal static readonly Dictionary<string, Action<Firework>> All = new()
    {
        [Battle.BLOWHIT01_EFFECT_NAME] = fx => Blow(fx, Brass, 1),
        [Battle.BLOWHIT02_EFFECT_NAME] = fx => Blow(fx, Brass, 2),
        [Battle.BLOWHIT03_EFFECT_NAME] = fx => Blow(fx, Coral, 3),
        [Battle.BLOWPSYHIT01_EFFECT_NAME] = fx => Blow(fx, Violet, 1),
        [Battle.BLOWPSYHIT02_EFFECT_NAME] = fx => Blow(fx, Violet, 2),
        [Battle.BLOWPSYHIT03_EFFECT_NAME] = fx => Blow(fx, Violet, 3),
        [Battle.SLASHHIT01_EFFECT_NAME] = fx => Slash(fx, Glass, 1),
        [Battle.SLASHHIT02_EFFECT_NAME] = fx => Slash(fx, Glass, 2),
        [Battle.SLASHHIT03_EFFECT_NAME] = fx => Slash(fx, Glass, 3),
        [Battle.SLASHPSYHIT01_EFFECT_NAME] = fx => Slash(fx, Violet, 1),
        [Battle.SLASHPSYHIT02_EFFECT_NAME] = fx => Slash(fx, Violet, 2),
        [Battle.SLASHPSYHIT03_EFFECT_NAME] = fx => Slash(fx, Violet, 3),
        [RaidBlow] = fx => Blow(fx, Brass, 3),
        [RaidSlash] = fx => Slash(fx, Glass, 3),
        [Battle.DRAINHIT01_EFFECT_NAME] = Drain,
        [Battle.AERIAL_TRIGGER_EFFECT_NAME] = fx => Knock(fx, Glass, heading: 0, weight: 0),
        [Battle.AERIAL_HIT_EFFECT_NAME] = fx => Knock(fx, Glass, heading: 0, weight: 2),
        [Battle.DOWN_TRIGGER_EFFECT_NAME] = fx => Knock(fx, Coral, heading: 180, weight: 0),
        [Battle.DOWN_HIT_EFFECT_NAME] = fx => Knock(fx, Coral, heading: 180, weight: 2),
        [Battle.BIND_TRIGGER_EFFECT_NAME] = Bind,
        [Battle.BIND_HIT_EFFECT_NAME] = fx =>
        {
            Bind(fx);
            // Bind leaves the Firework tilted by its last chain; At with no tilt given sets it
            // back to zero before the blow is added.
            Blow(fx.At(0, 0, 0), Violet, 2);
        },
    };

    static void Blow(Firework fx, Color color, int weight)
    {
        // Gives 1.2, 1.6 and 2 for weights 1, 2 and 3; all sizes below are shares of it.
        var size = 0.8f + weight * 0.4f;
        fx.Burst(1, Mote.Impact, color, size * 0.7f, 0.22f).Tumbling().Growing(1.6f).Solid();
        fx.Burst(1, Mote.Impact, Foam, size * 0.45f, 0.16f).Tumbling().Growing(1.5f);
        fx.Flash(color, size * 1.3f);
        fx.Ripple(color, size * 1.4f);
        // A weight of 2 gives 16 sparks with a top speed of 11, and Sparks starts the slowest at
        // half that.
        fx.Sparks(8 * weight, color, 7 + 2 * weight);
        fx.Burst(2 * weight, Mote.Star, Lamplight, (0.14f, 0.24f), (0.4f, 0.6f))
            .Flying((3, 5), drag: 3)
            .Falling(6)
            .Tumbling();
    }

    static void Slash(Firework fx, Color color, int weight)
    {
        // One angle for each cut, so the weight may be 3 at most; a higher one would read past the
        // end.
        ReadOnlySpan<float> angles = [48, -42, 95];
        fx.Flash(color, 1.1f + weight * 0.4f);
        fx.Sparks(7 * weight, color, 7 + 2 * weight);
        // The cuts start 0.06 seconds apart, at 0, 0.06 and 0.12. Flash and sparks are added
        // before the loop, as From would delay them too.
        for (var i = 0; i < weight; i++)
            fx.From(i * 0.06f).Cut(color, 2 + weight * 0.3f, angles[i]);
    }

    /// <summary>It faces the drinker, and streams that way.</summary>
    static void Drain(Firework fx)
    {
        // Shrinks from 2 units to 0.2, closing in on the wound.
        fx.Burst(1, Mote.Ring, Coral, 2, 0.35f).Growing(0.1f);
        // The tilt lays the cone's upward axis along +Z. Giving the seconds stops the stream from
        // looping: 50 a second for 0.4 seconds is about 20 particles.
        fx.At(0, 0, 0, new(90, 0, 0))
            .Stream(50, Mote.Glow, Coral, (0.25f, 0.5f), 0.5f, seconds: 0.4f)
            .Upward(0.35f)
            .Flying((3, 6))
            .Ending(Violet)
            .Streaked(2);
    }

    /// <summary>Chevrons show which way the unit was sent.</summary>
    static void Knock(Firework fx, Color color, float heading, int weight)
    {
        // A weight of 0 marks a trigger, which shows only the ring and the chevrons.
        if (weight > 0)
            Blow(fx, color, weight);
        fx.Ripple(color, 2.4f).Level();
        // Three chevrons leave 0.08 seconds apart along one line, since the cone has no radius or
        // fan. The heading is used twice: the tilt turns the flight, and Turned turns the picture
        // to match, so 180 sends and points them down.
        for (var i = 0; i < 3; i++)
            fx.From(i * 0.08f)
                .At(0, 0, 0, new(heading, 0, 0))
                .Burst(1, Mote.Chevron, color, 0.8f, 0.4f)
                .Upward(0)
                .Flying(5, drag: 4)
                .Turned(heading)
                .Solid();
    }

    static void Bind(Firework fx)
    {
        // The lean also sets the spin, -112 and 112, so the two chains cross and turn against each
        // other while they shrink to half size.
        foreach (var lean in (float[])[-28, 28])
            fx.At(0, 0, 0, new(lean, 0, lean))
                .Burst(1, Mote.Chain, Violet, 3, 0.7f)
                .Level()
                .Growing(0.5f)
                .Spinning(lean * 4)
                .Solid();
        fx.Glints(8, Violet, 0.7f);
    }
}
