/*
 * Maps the battle code's effect names to recipes that draw on a Firework in fixed colours, with no
 * suit involved. Heal, Raise and Lower are single bursts with heights taken from the ground, while
 * the lingering entries are measured from the centre joint through Feet and Overhead. Seal and
 * Badge hold what several statuses share: a chain about the body and a sign above the head.
 * Nothing is drawn when the table is built; a recipe runs when its entry is invoked with a
 * Firework.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The looks of heals, buffs and bad statuses. The lingering ones also serve as a status's second hit effect.</summary>
static class StatusEffects
{
    public static readonly Color Leaf = Color.Hex(0x7CF2A0);
    public static readonly Color Dusk = Color.Hex(0x2A1248);

    // Lingering effects hang on the centre joint; these are measured from it.
    const float Feet = -0.6f;
    /// <summary>
    /// Two units above Feet, which leaves room for a badge clear of the head.
    /// </summary>
    const float Overhead = 1.4f;

    static readonly Color s_venom = Color.Hex(0xB05CFF);
    static readonly Color s_ember = Color.Hex(0xFF5A28);
    static readonly Color s_rose = Color.Hex(0xFF7FB6);
    static readonly Color s_frost = Color.Hex(0x6FA8FF);

    /// <summary>
    /// The entries are set through the indexer, so if two of the Battle constants held the same
    /// text the later recipe would silently replace the earlier one instead of throwing.
    /// </summary>
    public static readonly Dictionary<string, Action<Firework>> All = new()
    {
        [Battle.HEALHIT_EFFECT_NAME] = Heal,
        [Battle.BUFFHIT_EFFECT_NAME] = Raise,
        [Battle.DEBUFFHIT_EFFECT_NAME] = Lower,
        [Battle.HEALDOT_EFFECT_NAME] = fx =>
        {
            fx.At(0, Feet, 0).Rising(5, Mote.Plus, Leaf, 0.28f, 0.6f).Solid();
            fx.Rising(7, Mote.Sparkle, Leaf, 0.25f, 0.6f);
        },
        [Battle.BURN_DOT_EFFECT_NAME] = fx =>
        {
            // The wide flames are in ember. The smaller brass ones that follow end in ember too,
            // so the core melts into the outer fire.
            fx.At(0, Feet + 0.2f, 0).Rising(14, Mote.Flame, s_ember, 0.8f, 0.55f).Growing(0.3f).Solid();
            fx.Rising(14, Mote.Flame, Brass, 0.5f, 0.5f).Ending(s_ember).Growing(0.3f);
            // A negative fall pulls upwards, so the sparks gather speed as they climb.
            fx.Rising(10, Mote.Dot, s_ember, 0.07f, 0.6f).Falling(-2);
        },
        [Battle.POISON_DOT_EFFECT_NAME] = fx =>
        {
            fx.Stream(5, Mote.Smoke, s_venom.WithAlpha(0.35f), (0.6f, 0.9f), 0.9f).Within(0.5f).Tumbling().Solid();
            fx.Rising(10, Mote.Bubble, s_venom.Lighter(), 0.34f, 0.6f).Growing(1.4f).Solid();
        },
        [Battle.BLIND_DOT_EFFECT_NAME] = fx =>
        {
            // Smoke circles at 0.7, halfway from the centre joint to Overhead, so the shut eye of
            // the badge stays clear above it.
            fx.At(0, 0.7f, 0)
                .Stream(12, Mote.Smoke, Dusk.WithAlpha(0.8f), (0.4f, 0.7f), 0.9f)
                .Around(0.45f)
                .Tumbling()
                .Solid();
            Badge(fx, Mote.ShutEye, Mist);
        },
        [Battle.CHARM_DOT_EFFECT_NAME] = fx =>
            fx.At(0, 0.6f, 0)
                .Stream(5, Mote.Heart, s_rose, (0.2f, 0.34f), 0.95f)
                .Upward(0.6f, 25)
                .Flying(1)
                .Turned((-20, 20))
                .Growing(1.4f)
                .Solid(),
        [Battle.SLOW_DOT_EFFECT_NAME] = fx =>
        {
            fx.At(0, 0.5f, 0).Stream(2, Mote.Ring, s_frost, 1.6f, 0.95f).Level().Falling(2.2f);
            Badge(fx, Mote.Clock, s_frost);
        },
        [Battle.PSYSEAL_DOT_EFFECT_NAME] = fx => Seal(fx, Mote.Ban, Violet),
        [Battle.SPSEAL_DOT_EFFECT_NAME] = fx => Seal(fx, Mote.Lock, Coral),
        [Battle.STUN_DOT_EFFECT_NAME] = fx =>
        {
            fx.At(0, Overhead - 0.15f, 0).Stream(8, Mote.Star, Lamplight, 0.26f, 0.6f).Around(0.45f).Tumbling().Solid();
            fx.Stream(3, Mote.Ring, Brass, 1.05f, 0.7f).Level();
        },
        [Battle.PROVOCATION_EFFECT_NAME] = fx =>
        {
            fx.At(0, Feet + 0.1f, 0).Stream(2, Mote.Ring, Coral, 0.8f, 0.7f).Level().Growing(3);
            Badge(fx, Mote.Anger, Coral);
        },
        [Battle.BARRIER_EFFECT_NAME] = fx =>
        {
            // Nearer is a property, so setting it has to come last in the chain.
            fx.At(0, 0.25f, 0).Stream(3, Mote.Ring, Glass.WithAlpha(0.5f), 2.4f, 0.9f).Nearer = 2.5f;
            fx.Stream(12, Mote.Hexagon, Glass, (0.3f, 0.45f), 0.6f).Within(0.95f);
        },
    };

    static void Heal(Firework fx)
    {
        fx.At(0, Firework.Floor, 0).Ripple(Leaf, 2.4f, 0.6f).Level();
        fx.Pillar(Leaf.WithAlpha(0.6f), 0.7f, 2.4f, 0.8f);
        fx.Rising(18, Mote.Plus, Leaf, 0.32f, 0.7f, seconds: 0.5f).Solid();
        fx.Rising(30, Mote.Sparkle, Foam, 0.3f, 0.7f, seconds: 0.5f);
    }

    static void Raise(Firework fx)
    {
        fx.At(0, Firework.Floor, 0).Ripple(Brass, 2.2f, 0.5f).Level();
        fx.Mesh(LightShapes.Spiral(Brass), 0.7f, new(0.6f, 0.8f, 0.6f), new(0.9f, 2.2f, 0.9f), 0, 400);
        // The chevron's picture points up, so it needs no turn here, unlike in Lower.
        fx.Rising(22, Mote.Chevron, Brass, 0.42f, 0.7f, seconds: 0.4f).Ending(Coral).Falling(-2).Solid();
    }

    static void Lower(Firework fx)
    {
        fx.At(0, 2, 0).Burst(1, Mote.Ring, s_frost, 2, 0.6f).Level().Falling(10).Growing(0.7f);
        // The emitter is turned upside down at 2.1, so Rising sends the chevrons down. Their
        // picture points up, hence the half turn that makes them point the way they move.
        fx.At(0, 2.1f, 0, new(180, 0, 0))
            .Rising(22, Mote.Chevron, s_frost, 0.42f, 0.7f, seconds: 0.4f)
            .Ending(Violet)
            .Turned(180)
            .Solid();
    }

    static void Seal(Firework fx, Mote badge, Color color)
    {
        // Taken as 2.2 copies and 53 degrees a second, a ring has turned 53 / 2.2, about 24
        // degrees, when the next appears. That is the step between the links of Mote.Chain, so the
        // links of overlapping rings fall on each other and the chain looks unbroken. Change the
        // rate, the spin and the link step together.
        fx.At(0, 0, 0, new(12, 0, 12)).Stream(2.2f, Mote.Chain, color, 1.5f, 0.9f).Level().Spinning(53).Solid();
        Badge(fx, badge, color);
    }

    /// <summary>A sign over the head; each copy of it fades in as the last fades out, so it seems to throb.</summary>
    static void Badge(Firework fx, Mote mote, Color color)
    {
        // A dark glow twice the size of the sign sets it off from a bright background. It has the
        // sign's rate and lifetime, so the two throb together; the sign names no place of its own
        // and relies on the one set here.
        fx.At(0, Overhead, 0).Stream(3, Mote.Glow, Ink, 1, 0.9f).Solid();
        fx.Stream(3, mote, color, 0.5f, 0.9f).Solid();
    }
}
