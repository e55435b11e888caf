using static TideLark.Content.Motif;

namespace TideLark.Content;

/// <summary>How the cards of one combat role stand and grow.</summary>
/// <param name="Line">Where in the battle line they start; the rows are 30,000 deep.</param>
/// <param name="Spheres">The emblems of the five sphere slots.</param>
public sealed record CardBuild(int Line, StatLine AtFirstLevel, Motif[] Spheres)
{
    const double GrowthPerLevel = 0.06;
    const int FirstGradeWithFiveSlots = 4;

    /// <summary>A new grade is worth the spheres that it uses up, and this much again.</summary>
    const double GradeUpGain = 1.25;

    /// <summary>The all-rounder against whom enemies are measured.</summary>
    public static CardBuild Typical { get; } =
        new(0, new(1500, 210, 100, 210, 100, 100, 400), [Sword, Star, Heart, Shield, Moon]);

    public static CardBuild Of(CombatRole role) =>
        role switch
        {
            CombatRole.Guardian => new(
                5_000,
                new(2200, 170, 150, 110, 115, 70, 200),
                [Shield, Heart, Motif.Anchor, Sword, Moon]
            ),
            CombatRole.Striker => new(
                15_000,
                new(1600, 240, 110, 120, 90, 100, 500),
                [Sword, Heart, Shield, Wave, Moon]
            ),
            CombatRole.Trickster => new(
                35_000,
                new(1350, 220, 85, 170, 95, 160, 900),
                [Bolt, Sword, Heart, Wave, Motif.Anchor]
            ),
            CombatRole.Supporter => new(
                50_000,
                new(1400, 140, 90, 190, 170, 110, 300),
                [Moon, Heart, Star, Bolt, Shield]
            ),
            CombatRole.Marksman => new(
                62_000,
                new(1200, 260, 75, 130, 85, 130, 800),
                [Sword, Wave, Bolt, Heart, Shield]
            ),
            CombatRole.Caster => new(
                72_000,
                new(1150, 120, 70, 280, 125, 90, 400),
                [Star, Moon, Heart, Bolt, Motif.Anchor]
            ),
            CombatRole.Healer => new(
                82_000,
                new(1300, 130, 80, 170, 200, 90, 200),
                [Moon, Star, Heart, Motif.Anchor, Shield]
            ),
            _ => Typical,
        };

    /// <summary>The critical rate does not grow with the level.</summary>
    public StatLine AtLevel(int level, double strength = 1) =>
        (AtFirstLevel * (strength * (1 + GrowthPerLevel * (level - 1)))) with
        {
            Crit = AtFirstLevel.Crit,
        };

    /// <summary>Odd grades take spheres of one tier; even grades start on the next.</summary>
    public SphereKind[] SlotsAt(int grade) =>
        [
            .. Spheres
                .Take(grade < FirstGradeWithFiveSlots ? Spheres.Length - 1 : Spheres.Length)
                .Select((emblem, slot) => new SphereKind((grade - 1 + slot % 2) / 2, emblem)),
        ];

    public StatLine GradeBonus(int grade) =>
        Enumerable
            .Range(1, grade - 1)
            .SelectMany(SlotsAt)
            .Aggregate(new StatLine(), (sum, sphere) => sum + sphere.Stats) * GradeUpGain;
}
