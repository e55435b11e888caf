/*
 * Sculpts the accessory that a figure wears on its head, after its hair and on the same clay, with
 * coordinates from the middle of the head. Small pieces go through Pinned, which sets them a
 * little off the scalp and turns them to face outward, so they are drawn flat about their own
 * origin. Positive bearings are the figure's right.
 */
namespace TideLark.Content;

partial class GuestModel
{
    static readonly Color s_leather = Color.Hex(0x5A3A2C);
    static readonly Color s_ribbon = Color.Hex(0xE5455F);
    static readonly Color s_leaf = Color.Hex(0x5FBF7A);

    /// <summary>Glasses and plasters are painted on the face. The staff have no cards, so their hats are not needed.</summary>
    void Headwear(Sculptor clay)
    {
        var brass = m_outfit.Trim;
        switch (m_looks.Accessory)
        {
            case Accessory.Goggles:
                // The strap tilts up at the front by 22 degrees, towards the lenses at elevation
                // 38.
                clay.Paint(s_leather).At(new(0, 0.13f, 0), () => clay.Ring(default, 0.35f, 0.028f), new(-22, 0, 0));
                // A ring lies flat about the Y axis, so the quarter turn stands it up to look
                // outward; the glass is thin along Y for the same reason.
                clay.Mirrored(() => Pinned(clay, 23, 38, () => clay.At(
                            new(0, 0, 0.04f),
                            () =>
                            {
                                clay.Paint(brass).Ring(default, 0.088f, 0.03f);
                                clay.Paint(Palette.Glass).Ball(default, new Vector3(0.085f, 0.04f, 0.085f));
                            },
                            new(90, 0, 0)
                        )));
                break;
            case Accessory.Ribbon:
                Pinned(clay, -52, 42, () => Bow(clay, s_ribbon));
                break;
            case Accessory.Flower:
                Pinned(clay, -54, 30, () =>
                {
                    clay.Paint(s_leaf).Slab("M0,0 Q-16,2 -17,17 Q-2,16 0,0Z", 0.01f, 0.02f);
                    // Five petals at steps of 72 degrees close the circle; the heart at depth 0.04
                    // then stands out above them.
                    foreach (var petal in Enumerable.Range(0, 5))
                        clay.Paint(Palette.Foam)
                            .Ball(new(Outlines.Polar(0.068f, petal * 72), 0.02f), new Vector3(0.052f, 0.052f, 0.025f));
                    clay.Paint(brass).Ball(new(0, 0, 0.04f), 0.034f);
                });
                break;
            case Accessory.StarPin:
                Pinned(clay, 48, 27, () => clay.Paint(brass.Lighter()).Slab(Outlines.Star(0, 0, 10, 5), 0.01f, 0.035f));
                break;
            case Accessory.Earring:
                // The ear ends at -0.07 - 0.06 = -0.13, and the ring of radius 0.04 about -0.17
                // just reaches it.
                clay.Paint(brass)
                    .At(new(0.33f, -0.17f, 0.03f), () => clay.Ring(default, 0.04f, 0.011f), new(90, 50, 0));
                clay.Paint(m_looks.EyeColor).Ball(new(0.33f, -0.24f, 0.03f), 0.028f);
                break;
            case Accessory.Beret:
                clay.At(
                    new(0.05f, 0.26f, -0.03f),
                    () =>
                    {
                        clay.Paint(m_outfit.Cloth.Lighter(0.12f))
                            .Lathe(
                                18,
                                (0.3f, -0.03f),
                                (0.41f, 0.03f),
                                (0.43f, 0.09f),
                                (0.3f, 0.17f),
                                (0.02f, 0.2f),
                                (0.02f, 0.26f),
                                (0, 0.26f)
                            );
                        // The badge lies 0.2 to the left and 0.38 forward, a bearing of about -28
                        // degrees, so the same turn lays it against the rim.
                        clay.Paint(brass)
                            .At(
                                new(-0.2f, 0.09f, 0.38f),
                                () => clay.Slab(Outlines.Star(0, 0, 7, 3, 4), 0.01f, 0.03f),
                                new(0, -28, 0)
                            );
                    },
                    new(-10, 0, -13)
                );
                break;
        }
    }

    /// <summary>Sculpts on the hair, with +Z pointing away from it.</summary>
    static void Pinned(Sculptor clay, float bearing, float elevation, Action sculpt) =>
        clay.At(OnScalp(bearing, elevation, 1.13f), sculpt, new(-elevation * 0.7f, bearing * 0.8f, 0));

    /// <summary>
    /// Outlines run downward in y, so the second slab is the hanging end. Mirrored adds the other
    /// half.
    /// </summary>
    static void Bow(Sculptor clay, Color color) =>
        clay.Paint(color)
            .Ball(new(0, 0, 0.02f), 0.045f)
            .Mirrored(() =>
                clay.Slab("M0,0 Q10,-13 19,-10 Q22,0 18,8 Q8,8 0,0Z", 0.01f, 0.06f)
                    .Slab("M0,0 L13,15 L5,18Z", 0.01f, 0.02f)
            );
}
