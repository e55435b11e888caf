/*
 * Holds the skill effects as static recipes: a target, a lead and length in frames, and a Compose
 * callback that draws on a Firework in a suit's colour with that suit's emblem. Swung, OnEach and
 * Thrown fix the target and timing that a family shares, so most entries supply only the drawing.
 * All finds the entries by reflection over public fields, so a new public SkillEffect field joins
 * the catalogue without being listed, and sorting by Kind gives an order that does not hang on
 * reflection. Kind also goes into the template name, so it must be unique.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The catalogue of skill effects. Those at a joint stand on the ground under a unit, which faces +Z.</summary>
public static partial class SkillEffects
{
    const float Chest = 0.9f;
    const float Floor = Firework.Floor;
    /// <summary>
    /// How long a missile flies, in seconds. It has to agree with the lead of 6 frames in Thrown
    /// for the missile to land on the hit, which it does at 30 frames a second.
    /// </summary>
    const float ShotSeconds = 0.2f;

    /// <summary>
    /// The roll of -55 tilts the swing. BackSlash is rolled to 140, 195 degrees away, so the two
    /// strokes cross the body in roughly opposite directions.
    /// </summary>
    public static readonly SkillEffect Slash = Swung("Slash", (fx, color, _) =>
        fx.At(0, Chest, 0.2f, new(0, 0, -55)).Swing(color, 1.3f)
    );

    /// <summary>The stroke back, to alternate with <see cref="Slash"/> in a flurry.</summary>
    public static readonly SkillEffect BackSlash = Swung("BackSlash", (fx, color, _) =>
        fx.At(0, Chest, 0.2f, new(0, 0, 140)).Swing(color, 1.45f)
    );

    public static readonly SkillEffect Cleave = Swung("Cleave", (fx, color, _) =>
    {
        fx.At(0, Chest + 0.2f, 0.2f, new(0, 0, -80)).Swing(color, 1.8f, 0.42f, turn: 90);
        // Starts a tenth of a second after the swing and 1.5 units along +Z, so the ground breaks
        // in front of the unit and not under it.
        fx.From(0.1f).At(0, Floor, 1.5f).Shockwave(color, 2.6f);
    });

    public static readonly SkillEffect Thrust = Swung("Thrust", (fx, color, _) =>
    {
        // The quarter turn about X lays the column's height along +Z, the way the unit faces. The
        // Y scale then runs from 1 to 3.2 as the width shrinks from 0.25 to 0.08, which reads as a
        // lunge.
        fx.At(0, Chest, 0.4f, new(90, 0, 0))
            .Mesh(LightShapes.Column(color.Lighter()), 0.3f, new(0.25f, 1, 0.25f), new(0.08f, 3.2f, 0.08f));
        fx.Burst(12, Mote.Streak, color, 0.08f, 0.25f).Upward(0.3f).Flying((6, 12)).Streaked(10);
        fx.Burst(3, Mote.Ring, color, 0.4f, 0.3f).Upward(0).Flying((1, 6)).Level().Growing(3);
    });

    public static readonly SkillEffect Whirl = Swung("Whirl", (fx, color, _) =>
    {
        // Two blades start half a turn apart, the second 0.3 lower and a little smaller. Both
        // sweep 620 degrees, about one and three quarter turns, so they stay opposite each other.
        fx.At(0, Chest, 0, new(0, 0, 10)).Swing(color, 1.9f, 0.6f, turn: 620);
        fx.At(0, Chest - 0.3f, 0, new(0, 180, 10)).Swing(color, 1.6f, 0.6f, turn: 620);
        fx.At(0, Floor, 0).Shockwave(color, 4);
    });

    /// <summary>The flash of a pistol, bow or staff; fire it <see cref="Shot"/>'s lead before the hit.</summary>
    public static readonly SkillEffect Muzzle = new("Muzzle", EffectTarget.OwnJoint, Lead: 6, Frames: 12)
    {
        Compose = (fx, color, _) =>
        {
            fx.At(0, Chest, 0.8f, new(90, 0, 0)).Flash(color, 1.1f, 0.18f);
            fx.Ripple(color, 1, 0.25f).Level();
            fx.Burst(8, Mote.Streak, Lamplight, 0.06f, 0.2f).Upward(0, 25).Flying((4, 9)).Streaked(6);
        },
    };

    /// <summary>
    /// The quarter turn lays the column along Z, the line on which Thrown moves it. It lasts 0.06
    /// seconds longer than the flight, so it is still there as the missile lands.
    /// </summary>
    public static readonly SkillEffect Shot = Thrown("Shot", (fx, color, _) =>
        fx.At(0, 0, 0, new(90, 0, 0))
            .Mesh(
                LightShapes.Column(color.Lighter()),
                ShotSeconds + 0.06f,
                new(0.07f, 0.6f, 0.07f),
                new(0.07f, 2, 0.07f)
            )
    );

    public static readonly SkillEffect Orb = Thrown("Orb", (fx, color, emblem) =>
    {
        // Both bursts are one particle that lives exactly as long as the flight. FadeOut is set to
        // 0 so that the orb does not dim before it arrives; being an assignment, it has to end the
        // chain.
        fx.Burst(1, Mote.Glow, color, 1.5f, ShotSeconds).FadeOut = 0;
        fx.Burst(1, emblem, Foam, 0.45f, ShotSeconds).Spinning(700).FadeOut = 0;
    });

    /// <summary>The circle under a caster, through the wind-up of a spell.</summary>
    public static readonly SkillEffect Casting = new("Casting", EffectTarget.OwnJoint, UnitTiming.SkillHit, Frames: 32)
    {
        Compose = (fx, color, emblem) =>
        {
            // The lead is UnitTiming.SkillHit, so for a hit at that frame Row gives a start of 0
            // and the circle opens with the motion itself.
            fx.At(0, Floor, 0).Compass(color, 2.6f, 1);
            fx.Rising(30, Mote.Sparkle, color.Lighter(), 0.3f, 1, seconds: 0.6f);
            fx.Rising(7, emblem, color, 0.26f, 1, seconds: 0.6f);
        },
    };

    public static readonly SkillEffect Smash = OnEach("Smash", EffectTarget.EachFoe, (fx, color, _) =>
    {
        fx.At(0, Floor, 0).Shockwave(color, 3.6f);
        fx.Burst(1, Mote.Impact, color, 1.6f, 0.6f).Level().Growing(1.6f);
        fx.Burst(14, Mote.Shard, Mist, (0.12f, 0.3f), (0.5f, 0.7f))
            .Upward(0.5f, 40)
            .Flying((4, 7))
            .Falling(18)
            .Tumbling()
            .Solid();
    });

    /// <summary>
    /// This hangs on the foe's centre joint, so its heights are measured from there and not from
    /// the ground as in the effects around it.
    /// </summary>
    public static readonly SkillEffect Claw = new("Claw", EffectTarget.FoeCentre, Lead: 1, Frames: 15)
    {
        Compose = (fx, color, _) =>
        {
            // Three parallel cuts at heights -0.12, 0.2 and 0.52. The size is 2 for the middle one
            // and 1.6 for the outer two.
            for (var i = -1; i <= 1; i++)
                fx.At(0, 0.2f + i * 0.32f, 0).Cut(color, 2 - Math.Abs(i) * 0.4f, 55);
        },
    };

    /// <summary>A spell bursts on each foe into the marks of its suit.</summary>
    public static readonly SkillEffect Burst = OnEach("Burst", EffectTarget.EachFoe, (fx, color, emblem) =>
    {
        fx.At(0, Chest, 0).Flash(color, 3, 0.35f);
        fx.Ripple(color, 3.2f, 0.45f);
        fx.Burst(1, emblem, color, 1, 0.4f).Growing(2.2f);
        fx.Burst(12, emblem, color.Lighter(), (0.18f, 0.34f), (0.5f, 0.8f)).Flying((4, 7), drag: 4).Tumbling().Solid();
        fx.Glints(10, color, 0.9f);
    });

    public static readonly SkillEffect Flames = OnEach("Flames", EffectTarget.EachFoe, (fx, color, _) =>
    {
        fx.At(0, Floor, 0).Ripple(color, 3, 0.5f).Level();
        fx.Stream(70, Mote.Flame, color, (0.7f, 1.3f), (0.35f, 0.55f), seconds: 0.4f)
            .Upward(0.7f, 8)
            .Flying((3, 6))
            .Growing(0.3f)
            .Tall(1.4f)
            .Ending(color.Darker())
            .Solid();
        // A smaller, paler core inside the first stream. It ends in the suit's colour, which is
        // where the outer flames begin, so the two layers blend.
        fx.Stream(40, Mote.Flame, Lamplight, (0.4f, 0.8f), 0.35f, seconds: 0.4f)
            .Upward(0.5f)
            .Flying((2, 4))
            .Growing(0.3f)
            .Ending(color);
    });

    public static readonly SkillEffect Geyser = OnEach("Geyser", EffectTarget.EachFoe, (fx, color, _) =>
    {
        fx.At(0, Floor, 0).Pillar(color, 0.8f, 4, 0.6f);
        fx.Ripple(Foam, 3, 0.5f).Level();
        fx.Burst(30, Mote.Streak, Foam, (0.08f, 0.14f), (0.5f, 0.8f))
            .Upward(0.5f, 18)
            .Flying((5, 10))
            .Falling(18)
            .Streaked(2.5f)
            .Ending(color);
        fx.Rising(24, Mote.Bubble, color, 0.3f, 0.8f, seconds: 0.3f);
    });

    /// <summary>For a debuff or a bad status.</summary>
    public static readonly SkillEffect Hex = OnEach("Hex", EffectTarget.EachFoe, (fx, color, _) =>
    {
        // The circle and the smoke keep their dark colours whatever the suit; only the spiral
        // below takes the suit's colour.
        fx.At(0, Floor, 0).Compass(Violet, 2.4f, 0.8f);
        fx.Rising(26, Mote.Smoke, StatusEffects.Dusk.WithAlpha(0.7f), 0.9f, 0.8f, seconds: 0.4f).Tumbling().Solid();
        // Turned upside down at 2.2, the spiral grows towards the ground as its height scale goes
        // from 1 to 2.1, so the curse seems to press down on the foe.
        fx.At(0, 2.2f, 0, new(180, 0, 0))
            .Mesh(LightShapes.Spiral(color), 0.8f, new(1.3f, 1, 1.3f), new(0.8f, 2.1f, 0.8f), 0, 420);
    });

    /// <summary>For a heal or a buff.</summary>
    public static readonly SkillEffect Grace = OnEach("Grace", EffectTarget.EachAlly, (fx, color, _) =>
    {
        fx.At(0, Floor, 0).Compass(color, 2, 0.9f);
        // Turning the emitter upside down above the head makes Rising send the sparkles down over
        // the ally.
        fx.At(0, 2.6f, 0, new(180, 0, 0)).Rising(36, Mote.Sparkle, Lamplight, 0.36f, 0.8f, seconds: 0.4f).Ending(color);
    });

    /// <summary>For a guard or a barrier.</summary>
    public static readonly SkillEffect Ward = OnEach("Ward", EffectTarget.EachAlly, (fx, color, _) =>
    {
        fx.At(0, Chest, 0).Burst(2, Mote.Ring, color, 1.8f, 0.8f).Growing(1.4f);
        fx.Stream(50, Mote.Hexagon, color.Lighter(), (0.3f, 0.5f), 0.45f, seconds: 0.4f).Within(1);
    });

    /// <summary>Every field of the catalogue.</summary>
    public static IEnumerable<SkillEffect> All =>
        typeof(SkillEffects)
            .GetFields()
            .Select(entry => entry.GetValue(null))
            .OfType<SkillEffect>()
            .OrderBy(effect => effect.Kind, StringComparer.Ordinal);

    /// <summary>
    /// Num is left out because it is not a suit: Mote.Of has no emblem for it and would fall back
    /// to the star.
    /// </summary>
    public static IEnumerable<CardType> Suits => Enum.GetValues<CardType>().Where(suit => suit != CardType.Num);

    /// <summary>
    /// Attached, so the arc travels with a unit that moves as it strikes. With a lead of 3, a hit
    /// at frame 10 shows it from 7 to 31; a hit at frame 2 is held to a start of 0 and ends at 24.
    /// </summary>
    static SkillEffect Swung(string kind, Action<Firework, Color, Mote> compose) =>
        new(kind, EffectTarget.OwnJoint, Lead: 3, Frames: 24) { IsAttached = true, Compose = compose };

    /// <summary>
    /// The defaults suit an ordinary hit: at frame 20 the effect runs from 19 to 49. The set pieces
    /// pass a longer lead, because they build up before their climax.
    /// </summary>
    static SkillEffect OnEach(
        string kind,
        EffectTarget side,
        Action<Firework, Color, Mote> compose,
        int lead = 1,
        int frames = 30
    ) => new(kind, side, lead, frames) { Compose = compose };

    /// <summary>A missile stands at its target and faces the shooter, so that it lands true at any range.</summary>
    static SkillEffect Thrown(string kind, Action<Firework, Color, Mote> head) =>
        new(kind, EffectTarget.FoeCentre, Lead: 6, Frames: 20)
        {
            Facing = EffectTarget.OwnCentre,
            Compose = (fx, color, emblem) => fx.Flying(new(0, 0.15f, 3.2f), Vector3.Zero, ShotSeconds, () =>
                {
                    // The glow lives for the whole flight and does not fade, so the missile stays
                    // bright until it lands.
                    fx.Burst(1, Mote.Glow, Foam, 0.6f, ShotSeconds).FadeOut = 0;
                    fx.Stream(120, Mote.Sparkle, color, (0.15f, 0.35f), 0.3f, ShotSeconds)
                        .Within(0.25f)
                        .Growing(0.3f)
                        .Trailing();
                    // Runs inside the callback given to Flying, so that the head moves along the
                    // same path as the glow and the sparkles.
                    head(fx, color, emblem);
                }),
        };
}
