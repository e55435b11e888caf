using static TideLark.Content.Palette;

namespace TideLark.Content;

// The set pieces of special skills: Gathering through the close-up, then one of the others at the hit.
partial class SkillEffects
{
    const int SetPieceLead = 9;
    const int SetPieceFrames = 48;
    const float Climax = SetPieceLead / UnitTiming.FramesPerSecond;

    /// <summary>A storm cloud's, lit by the moon at its crowns.</summary>
    static readonly Color s_storm = Mist.Darker(0.35f);

    /// <summary>Its lead puts it at the first frame of a special skill.</summary>
    public static readonly SkillEffect Gathering = new(
        "Gathering",
        EffectTarget.OwnJoint,
        UnitTiming.SpecialHit,
        Frames: 66
    )
    {
        Compose = (fx, color, emblem) =>
        {
            fx.At(0, Floor, 0).Compass(color, 3.2f, 2);
            fx.Stream(70, Mote.Streak, color.Lighter(), (0.025f, 0.05f), 0.7f, seconds: 1.5f)
                .Around(1.1f)
                .Falling(-9)
                .Tall(12);
            fx.Stream(16, emblem, color, (0.1f, 0.2f), 1.1f, seconds: 1.3f).Around(1).Falling(-3).Turned((-25, 25));
            fx.From(0.3f).Mesh(LightShapes.Spiral(color), 1.3f, new(1.3f, 0.3f, 1.3f), new(1.1f, 1, 1.1f), 0, 700);
            fx.From(1.5f).Ripple(color, 6, 0.5f).Level();
            fx.At(0, Chest, 0)
                .Burst(26, Mote.Sparkle, color.Lighter(), (0.1f, 0.24f), (0.4f, 0.7f))
                .Around(0.9f)
                .Flying((1, 3), drag: 3)
                .Falling(-2)
                .Nearer = 0;
        },
    };

    public static readonly SkillEffect Moonblade = SetPiece("Moonblade", (fx, color) =>
    {
        ReadOnlySpan<float> angles = [70, -55, 20, -100];
        for (var i = 0; i < angles.Length; i++)
            fx.From(i * Climax / angles.Length).At(0, Chest, 0).Cut(color, 4.2f, angles[i]);
        fx.From(Climax).At(0, Chest + 0.4f, 0, new(0, 0, 70)).Swing(color, 2.4f, 0.6f, turn: 300);
    });

    public static readonly SkillEffect Starfall = SetPiece("Starfall", (fx, color) =>
    {
        fx.At(0, 6.5f, -1.6f, new(166, 0, 0))
            .Stream(40, Mote.Streak, color.Lighter(), (0.14f, 0.24f), 0.32f, seconds: 0.6f)
            .Upward(1.4f)
            .Flying(20)
            .Streaked(9)
            .FadeOut = 0.1f;
        fx.Flying(new(0, 7, -2), new(0, Chest, 0), Climax, () =>
        {
            fx.Burst(1, Mote.Glow, color, 3, Climax).FadeOut = 0;
            fx.Burst(1, Mote.Star, Lamplight, 1.3f, Climax).Spinning(600).FadeOut = 0;
        });
        fx.From(Climax)
            .At(0, 0.3f, 0)
            .Burst(16, Mote.Star, Lamplight, (0.2f, 0.4f), (0.6f, 0.9f))
            .Upward(0.5f, 55)
            .Flying((4, 8))
            .Falling(12)
            .Tumbling()
            .Solid();
    });

    public static readonly SkillEffect Maelstrom = SetPiece("Maelstrom", (fx, color) =>
    {
        for (var turn = 0; turn < 360; turn += 120)
            fx.At(0, Floor, 0)
                .Mesh(LightShapes.Spiral(color), 1.3f, new(0.6f, 1, 0.6f), new(2, 4, 2), turn, turn + 1100);
        fx.Rising(40, Mote.Bubble, Foam, 0.3f, 1.4f, seconds: 0.8f).Falling(-6);
    });

    /// <summary>
    /// A storm cloud gathers over each foe through the wind-up, flickers as its bolts strike and clears with the last of
    /// them; the crackle at the foe's feet runs on a little, as a stun does.
    /// </summary>
    public static readonly SkillEffect Thunder = SetPiece("Thunder", (fx, color) =>
    {
        const float CloudHeight = 4.3f;
        const float BoltSeconds = 0.45f;
        // Past the last bolt's start, the time that the cloud takes to clear as that bolt fades.
        const float ClearingSeconds = 0.2f;
        var cloud = fx.At(0, CloudHeight, 0)
            .Burst(3, Mote.Cloud, s_storm, (2.2f, 2.7f), Climax + BoltSeconds + ClearingSeconds)
            .Around(0.5f)
            .Flying((0.1f, 0.3f), drag: 2)
            .Growing(1.15f)
            .Turned((-6, 6))
            .Solid();
        (cloud.FadeIn, cloud.FadeOut) = (0.25f, 0.3f);
        fx.From(Climax)
            .Stream(20, Mote.Glow, color.Lighter(0.6f).WithAlpha(0.7f), (1.2f, 2), (0.08f, 0.14f), BoltSeconds)
            .Around(0.5f);
        fx.At(0, 2.3f, 0)
            .Stream(24, Mote.Bolt, color.Lighter(0.5f), (4.2f, 4.8f), 0.12f, BoltSeconds)
            .Around(0.35f)
            .Turned((-9, 9));
        fx.At(0, 0.6f, 0).Stream(26, Mote.Bolt, color, (0.9f, 1.5f), 0.1f, seconds: 0.8f).Within(1).Turned((0, 360));
    });

    public static readonly SkillEffect Beacon = SetPiece("Beacon", (fx, color) =>
    {
        fx.At(0, Floor, 0).Pillar(Foam, 0.2f, 9, Climax + 0.1f);
        fx.From(Climax).Pillar(color, 1.3f, 9, 0.9f);
        fx.Pillar(Lamplight, 0.7f, 7, 0.7f);
        fx.Stream(9, Mote.Ring, color.Lighter(), 3, 0.6f, seconds: 0.5f).Upward(0).Flying(7).Level();
    });

    /// <summary>The set piece of a special skill that heals or rallies.</summary>
    public static readonly SkillEffect Blessing = OnEach(
        "Blessing",
        EffectTarget.EachAlly,
        (fx, color, emblem) =>
        {
            fx.At(0, Floor, 0).Compass(color, 2.8f, 1.5f);
            fx.From(Climax).Pillar(Lamplight.WithAlpha(0.5f), 0.9f, 5, 1.1f);
            fx.Mesh(LightShapes.Spiral(color), 1.1f, new(0.7f, 1, 0.7f), new(1.2f, 3, 1.2f), 0, 600);
            fx.Rising(14, emblem, color.Lighter(), 0.32f, 1, seconds: 0.6f).Solid();
            fx.Rising(36, Mote.Sparkle, Foam, 0.35f, 1, seconds: 0.6f);
        },
        SetPieceLead,
        SetPieceFrames
    );

    /// <summary>All that strike foes open with the compass on the ground and end in the same blast.</summary>
    static SkillEffect SetPiece(string kind, Action<Firework, Color> compose) =>
        OnEach(
            kind,
            EffectTarget.EachFoe,
            (fx, color, emblem) =>
            {
                fx.At(0, Floor, 0).Compass(color, 3.4f, 1.3f);
                compose(fx, color);
                fx.From(Climax).At(0, Floor, 0).Shockwave(color, 5);
                fx.At(0, Chest, 0).Flash(color, 3.6f, 0.35f);
                fx.Sparks(26, color, 14);
                fx.Burst(8, emblem, color, (0.22f, 0.4f), (0.6f, 0.9f)).Flying((4, 8), drag: 3).Tumbling().Solid();
            },
            SetPieceLead,
            SetPieceFrames
        );
}
