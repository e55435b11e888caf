/*
 * Sculpts a figure's hair in two parts. Hair covers the head with a cap, a fringe and falling
 * locks, on clay that Build has moved to the middle of the head; LooseHair hangs lengths, tails
 * and the braid on joints of their own. Points come from OnScalp or are plain coordinates from the
 * head's middle. Bangs, Tress and Spikes set no paint and take the dye last put on the clay, so
 * the order of painting matters.
 */
using static TideLark.Content.Joints;

namespace TideLark.Content;

// Hair is sculpted about the middle of the head. Bearings are degrees from the nose towards the figure's right.
partial class GuestModel
{
    const float LockFlatness = 0.42f;
    const float ShineHeight = 0.21f;

    static readonly Vector3 s_scalp = s_headRadii + new Vector3(0.035f, 0.05f, 0.04f);

    /// <summary>
    /// Turns the nose's direction by the bearing, raises it by the elevation, then stretches the
    /// unit sphere to the scalp. Bearing 90 at elevation 0 is the right side, and elevation 90 is
    /// the crown at whatever bearing. A swell of 0.85 lies inside the skull, which hides roots
    /// placed there.
    /// </summary>
    static Vector3 OnScalp(float bearing, float elevation, float swell = 1) =>
        Quaternion.Euler(-elevation, bearing, 0).Rotate(Vector3.Forward) * s_scalp * swell;

    static (float, float, float, float) Knot(Vector3 point, float radius) => (point.X, point.Y, point.Z, radius);

    /// <summary>Roots run into tips over the length, with a band of shine near the crown.</summary>
    Sculptor Dyed(Sculptor clay, float length) =>
        clay.Paint(point =>
            m_looks
                .HairColor.Towards(m_looks.HairTips, Maths.InverseLerp(0.1f, -length, point.Y))
                .Lighter(0.26f * Maths.Clamp01(1 - Math.Abs(point.Y - ShineHeight) * 14))
        );

    void Hair(Sculptor clay)
    {
        var style = m_looks.Hair;
        var isLong = style is HairStyle.Long or HairStyle.Wavy;
        clay.Paint(m_looks.Skin)
            .Mirrored(() => clay.Ball(new(0.325f, -0.07f, -0.01f), new Vector3(0.04f, 0.06f, 0.04f)));
        // Long hair reaches the tips' colour 0.9 below the middle, the length Swinging also gives,
        // so cap and loose lengths match in colour at equal heights.
        Dyed(clay, isLong ? 0.9f : 0.4f)
            .Sheet(20, 7, (u, v) =>
            {
                var bearing = 180 - 360 * u;
                // The hairline keeps to elevation 26 up to 42 degrees from the nose, then sinks to
                // -66 by 127 degrees (42 + 85). Halfway, at 84.5 degrees, it stands at -20.
                var hairline = Maths.SmoothStep(26, -66, (Math.Abs(bearing) - 42) / 85);
                // The rim starts at 0.92 of the scalp and reaches full size at v = 1/7, so the
                // cap's edge closes in on the skin.
                return OnScalp(bearing, Maths.LerpUnclamped(hairline, 90, v), 0.92f + 0.08f * Math.Min(v * 7, 1));
            });
        Bangs(clay);

        // The hem is the height of the tips; the flare is how far out they end, as a share of the
        // scalp. 1.2 kicks them outward, 0.72 tucks them in.
        var (hem, flare) = style switch
        {
            HairStyle.Bob => (-0.33f, 0.86f),
            HairStyle.Tousled => (-0.2f, 1.2f),
            HairStyle.Spiky => (-0.17f, 1.12f),
            HairStyle.Short => (-0.26f, 0.94f),
            _ => (-0.26f, 0.72f),
        };
        // The lock before the ear reaches down to at least -0.24: Tousled, with its hem at -0.2,
        // still gets -0.24 here.
        var cheek = isLong ? -0.56f : Math.Min(hem, -0.24f);
        clay.Mirrored(() =>
        {
            Tress(clay, 73, cheek, 0.84f, 0.062f);
            foreach (var bearing in (float[])[98, 121, 144, 168])
                Tress(clay, bearing, hem, flare, style == HairStyle.Bob ? 0.135f : 0.11f);
        });

        if (style is HairStyle.Spiky or HairStyle.Tousled)
            Spikes(clay, style == HairStyle.Spiky ? 1.5f : 1.26f);
        // The tuft is not mirrored and bends to the left. Its root, at 0.33, starts under the
        // cap's top at 0.36.
        if (style is HairStyle.Short or HairStyle.Tousled or HairStyle.Wavy or HairStyle.Braid)
            clay.Tube(
                (0, 0.33f, 0.04f, 0.03f),
                (0, 0.46f, 0.05f, 0.026f),
                (-0.07f, 0.52f, 0.09f, 0.018f),
                (-0.15f, 0.47f, 0.13f, 0)
            );
        if (style == HairStyle.Buns)
            clay.Mirrored(() => clay.Ball(new(0.28f, 0.3f, -0.05f), 0.15f));
    }

    void Bangs(Sculptor clay)
    {
        // Each lock: its bearing at the root and at the tip, and the elevation of the tip.
        (float, float, float)[] locks = m_looks.Fringe switch
        {
            Fringe.Swept => [(50, 54, -4), (38, 30, 9), (24, 2, -2), (2, -24, 6), (-26, -48, 0)],
            Fringe.Parted => [(34, 54, -8), (14, 33, 7), (0, -3, 4), (-14, -33, 7), (-34, -54, -8)],
            Fringe.Blunt => [(50, 50, 9), (30, 30, 11), (10, 10, 11), (-10, -10, 11), (-30, -30, 11), (-50, -50, 9)],
            _ => [(42, 52, -3), (22, 26, 8), (2, -2, -3), (-22, -27, 8), (-42, -52, -3)],
        };
        var tipWidth = m_looks.Fringe == Fringe.Blunt ? 0.055f : 0;
        // The middle knots go from root to tip bearing by thirds: for the lock (50, 54, -4) they
        // lie at 51.3 and 52.7, the second at elevation -4 / 2 + 20 = 18. Swells below 1 at both
        // ends sink the root and bend the tip back to the brow.
        foreach (var (root, tip, elevation) in locks)
            clay.Strand(
                default,
                LockFlatness,
                Knot(OnScalp(root, 68, 0.94f), 0.04f),
                Knot(OnScalp((root * 2 + tip) / 3, 44, 1.02f), 0.088f),
                Knot(OnScalp((root + tip * 2) / 3, elevation / 2 + 20, 1.01f), 0.076f),
                Knot(OnScalp(tip, elevation, 0.96f), tipWidth)
            );
    }

    /// <summary>A lock that falls from the crown to a height, ending as far out as <paramref name="flare"/> says.</summary>
    static void Tress(Sculptor clay, float bearing, float hem, float flare, float width) =>
        clay.Strand(
            default,
            LockFlatness,
            Knot(OnScalp(bearing, 56, 0.92f), width / 2),
            Knot(OnScalp(bearing, 22, 1.02f), width),
            Knot(OnScalp(bearing, 0, 0.78f + flare / 4) with { Y = hem * 0.45f }, width * 0.9f),
            Knot(OnScalp(bearing, 0, flare) with { Y = hem }, 0)
        );

    static void Spikes(Sculptor clay, float reach) =>
        clay.Mirrored(() =>
        {
            foreach (
                var (bearing, elevation) in ((float, float)[])
                    [(40, 62), (80, 38), (100, 12), (135, 62), (130, 30), (165, 14), (168, 42)]
            )
                clay.Tube(
                    Knot(OnScalp(bearing, elevation, 0.85f), 0.13f),
                    Knot(OnScalp(bearing, elevation + 5, reach), 0)
                );
        });

    /// <summary>What hangs free goes on the joints that the client swings.</summary>
    void LooseHair()
    {
        // Styles without a case get no swinging joint.
        switch (m_looks.Hair)
        {
            case HairStyle.Long or HairStyle.Wavy:
                var wave = m_looks.Hair == HairStyle.Wavy ? 0.05f : 0;
                Swinging(1, new(0, -0.02f, -0.16f), clay => clay.Mirrored(() =>
                    {
                        // Tips end at -0.98 + x / 2, from -0.955 by the spine to -0.845 outside,
                        // which rounds the hem.
                        foreach (var (x, z) in ((float, float)[])[(0.05f, -0.27f), (0.19f, -0.22f), (0.27f, -0.12f)])
                            clay.Strand(
                                new(0, -0.3f, 0.2f),
                                0.6f,
                                (x, 0, z, 0.1f),
                                (x * 1.1f + wave, -0.28f, z - wave, 0.115f),
                                (x * 1.2f - wave / 2, -0.52f, z - 0.01f, 0.11f),
                                (x * 1.3f + wave, -0.74f, z - 0.05f - wave, 0.085f),
                                (x * 1.35f, -0.98f + x / 2, z - 0.07f, 0)
                            );
                    }));
                break;
            case HairStyle.TwinTails:
                // The knots are written for the right and OnSide places them on the given side,
                // but the pivot is outside that call and needs its own factor.
                foreach (var side in BothSides)
                    Swinging(side == RightSide ? 1 : 2, new(side * 0.36f, 0.22f, -0.1f), clay => clay.OnSide(side, () =>
                        {
                            clay.Tube(
                                (0.3f, 0.2f, -0.1f, 0.05f),
                                (0.46f, 0.22f, -0.14f, 0.1f),
                                (0.54f, -0.1f, -0.18f, 0.125f),
                                (0.5f, -0.45f, -0.2f, 0.085f),
                                (0.56f, -0.75f, -0.2f, 0)
                            );
                            clay.Paint(m_outfit.Accent).Ball(new(0.34f, 0.23f, -0.08f), 0.075f);
                        }));
                break;
            case HairStyle.Ponytail:
                Swinging(1, new(0, 0.3f, -0.26f), clay =>
                {
                    // It falls behind the left shoulder but out beside it, where the portrait shows it, not hidden
                    // behind the back.
                    clay.Tube(
                        (0, 0.26f, -0.2f, 0.06f),
                        (-0.04f, 0.44f, -0.38f, 0.12f),
                        (-0.2f, 0.22f, -0.5f, 0.15f),
                        (-0.36f, -0.16f, -0.38f, 0.13f),
                        (-0.41f, -0.52f, -0.28f, 0.095f),
                        (-0.38f, -0.8f, -0.26f, 0)
                    );
                    clay.Paint(m_outfit.Cloth).Ball(new(0, 0.31f, -0.24f), 0.095f);
                });
                break;
            case HairStyle.LowTail:
                // Tied at the nape and brought forward over the left shoulder, where the portrait shows it, since a
                // tail down the back would be hidden by the trunk from the front.
                Swinging(1, new(-0.14f, -0.22f, -0.2f), clay =>
                {
                    clay.Tube(
                        (-0.1f, -0.2f, -0.24f, 0.05f),
                        (-0.22f, -0.28f, -0.12f, 0.085f),
                        (-0.27f, -0.38f, 0.04f, 0.1f),
                        (-0.25f, -0.52f, 0.16f, 0.095f),
                        (-0.22f, -0.68f, 0.19f, 0.07f),
                        (-0.2f, -0.86f, 0.2f, 0)
                    );
                    clay.Paint(m_outfit.Trim).Ring(new(-0.265f, -0.4f, 0.06f), 0.108f, 0.026f);
                });
                break;
            case HairStyle.Braid:
                Swinging(1, new(0.28f, -0.18f, 0.08f), clay =>
                {
                    // i % 2 * 0.02f cancels the step on odd turns, so x goes 0.28, 0.28, 0.24,
                    // 0.24, 0.2 and the braid zigzags down.
                    for (var i = 0; i < 5; i++)
                        clay.Ball(
                            new(0.28f - i * 0.02f + i % 2 * 0.02f, -0.2f - i * 0.085f, 0.1f + i * 0.028f),
                            0.075f - i * 0.005f
                        );
                    clay.Tube((0.2f, -0.6f, 0.22f, 0.05f), (0.2f, -0.76f, 0.24f, 0));
                    clay.At(new(0.2f, -0.6f, 0.26f), () => Bow(clay, m_outfit.Accent), scale: new(0.45f));
                });
                break;
        }
    }

    /// <summary>
    /// The pivot is where the joint turns, while sculpted points stay relative to the head's
    /// middle, so moving the pivot changes the swing but not the hair at rest. The number names the
    /// joint and must differ between joints of one figure.
    /// </summary>
    void Swinging(int number, Vector3 pivot, Action<Sculptor> sculpt)
    {
        var joint = $"Swing_{number}";
        m_rig
            .Joint(joint, Head, s_headCentre + pivot)
            .Dress(joint, m_plain, clay => Dyed(clay, 0.9f).At(s_headCentre, () => sculpt(clay)));
    }
}
