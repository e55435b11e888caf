/*
 * Draws the single accessory a character wears, chosen by a switch in Headwear; a value without a
 * case draws nothing. Small pieces are placed straight in the head's coordinates, while the hats
 * are drawn round an origin of their own and then moved and tilted as a whole by At. Bow and
 * Flower work the same way: they draw round (0, 0) in a given colour, and the caller sets place,
 * scale and tilt. The costumes and the hair use them too, so a change to either shows up there as
 * well.
 */
using static TideLark.Content.Outlines;

namespace TideLark.Content;

partial class CharacterPainter
{
    /// <summary>The accessory, which lies over everything else.</summary>
    public void Headwear()
    {
        var (cloth, brass, accent) = (m_outfit.Cloth, m_outfit.Trim, m_outfit.Accent);
        switch (m_looks.Accessory)
        {
            case Accessory.Glasses:
                m_pen.Mirrored(() =>
                {
                    // The lens spans x 14 to 92 and y 12 to 68, so its middle, (53, 40), nearly
                    // matches EyeCentre. If the eyes move, these numbers have to follow.
                    m_pen.Shape(Box(14, 12, 78, 56, 24), Color.White.WithAlpha(0.14f), brass.Darker(0.4f), 3.6f);
                    // The bridge starts at x 0 so that it joins its mirror image there.
                    m_pen.Line("M0,30 Q8,30 14,34 M92,32 L106,26", brass.Darker(0.4f), 3.6f);
                });
                break;
            case Accessory.Goggles:
                // The strap is drawn first, and the cups cover its middle. They sit at y -128, up
                // on the hair and clear of the eyes.
                m_pen.Cord("M-118,-84 Q0,-160 118,-84", Color.Hex(0x6A4632), 18);
                m_pen.Mirrored(() =>
                {
                    m_pen.Shape(Oval(42, -128, 38, 33), Wash.Down(-160, -96, brass.Lighter(), brass.Darker(0.2f)));
                    m_pen.Shape(Oval(42, -128, 27, 23), Wash.Down(-150, -104, Palette.Deep, Palette.Glass));
                    m_pen.Line("M28,-128 L42,-142", Color.White.WithAlpha(0.7f), 5);
                });
                break;
            case Accessory.Ribbon:
                // The ribbon has a fixed colour, so it does not follow the outfit as the
                // headband's bow does.
                m_pen.At(100, -124, 1.15f, () => Bow(Color.Hex(0xE5455F)), 38);
                break;
            case Accessory.Flower:
                // The leaf lies under both flowers, and the larger flower comes last to overlap
                // the smaller.
                m_pen.Shape("M100,-92 Q150,-84 152,-36 Q104,-44 100,-92Z", Color.Hex(0x5FBF7A));
                m_pen.At(74, -132, 0.6f, () => Flower(accent.Lighter()));
                m_pen.At(102, -94, 1, () => Flower(Palette.Foam));
                break;
            case Accessory.StarPin:
                m_pen.Cord("M-108,-26 L-72,-44", brass, 4);
                m_pen.Shape(Star(-92, -66, 27, 13, degrees: -14), Wash.Down(-90, -44, brass.Lighter(0.6f), brass));
                break;
            case Accessory.Headband:
                m_pen.Cord("M-122,-56 C-96,-176 96,-176 122,-56", accent, 13);
                m_pen.At(-62, -140, 0.7f, () => Bow(accent), -26);
                break;
            case Accessory.Beret:
                m_pen.At(
                    -16,
                    -146,
                    1,
                    () =>
                    {
                        // The stalk goes before the cap, which hides its lower end; the band goes
                        // after, over the cap's lower edge.
                        m_pen.Cord("M0,-58 l4,-16", cloth, 7);
                        m_pen.Shape(
                            "M-112,36 C-176,10 -120,-62 0,-62 C120,-62 160,4 112,32 Q0,-4 -112,36Z",
                            Wash.Down(-60, 30, cloth.Lighter(0.2f), cloth)
                        );
                        m_pen.Cord("M-110,36 Q0,-4 110,32", cloth.Darker(), 10);
                        m_pen.Shape(Star(72, -10, 19, 9, 4), brass);
                    },
                    -11
                );
                break;
            case Accessory.PorterCap:
                m_pen.At(
                    30,
                    -160,
                    1,
                    () =>
                    {
                        // Shading from side to side makes the wall look round. The oval top
                        // follows and covers the wall's straight upper edge at y -44.
                        m_pen.Shape(
                            "M-68,-44 V14 Q0,42 68,14 V-44Z",
                            Wash.Across(-68, 68, cloth.Lighter(0.15f), cloth.Darker(0.2f))
                        );
                        m_pen.Shape(Oval(0, -44, 68, 16), cloth.Lighter(0.2f));
                        m_pen.Cord("M-66,8 Q0,34 66,8", brass, 9);
                        m_pen.Shape(Star(0, -6, 14, 7), brass, width: 2);
                    },
                    12
                );
                break;
            case Accessory.WitchHat:
                m_pen.At(
                    0,
                    -128,
                    1,
                    () =>
                    {
                        // The brim precedes the cone, whose foot overlaps it, and the accent band
                        // then runs just above that foot.
                        m_pen.Shape(
                            "M-216,34 C-150,-62 150,-62 216,34 C130,-4 -130,46 -216,34Z",
                            Wash.Down(-40, 40, cloth.Lighter(0.2f), cloth)
                        );
                        m_pen.Shape(
                            "M-100,-22 C-70,-110 -30,-200 50,-192 Q110,-180 136,-122 Q96,-146 66,-134 Q84,-80 102,-22 Q0,0 -100,-22Z",
                            Wash.Across(-100, 110, cloth.Lighter(0.22f), cloth)
                        );
                        m_pen.Cord("M-90,-34 Q0,-14 92,-34", accent, 17);
                        // The star hangs at the bent tip of the cone, near (136, -122), so it has
                        // to move with it.
                        m_pen.Shape(Star(140, -100, 22, 10), brass);
                    },
                    -7
                );
                break;
            case Accessory.Earring:
                m_pen.Cord(Oval(-106, 86, 9, 14), brass, 3);
                // The drop begins at y 100, the bottom of the ring: 86 plus its radius of 14. Only
                // the ear on the viewer's left wears one.
                m_pen.Shape("M-106,100 l8,14 l-8,14 l-8,-14Z", m_looks.EyeColor, width: 2);
                break;
            case Accessory.Plaster:
                m_pen.At(
                    -62,
                    86,
                    1,
                    () =>
                    {
                        m_pen.Shape(Box(-19, -7, 38, 14, 5), Color.Hex(0xFFF6E4), SkinLine, 1.8f);
                        m_pen.Line("M-6,-6 v12 M6,-6 v12", SkinShade, 1.8f);
                    },
                    16
                );
                break;
        }
    }

    void Bow(Color color)
    {
        m_pen.Mirrored(() =>
        {
            // The tails come before the loops so that they hang from behind them. Tails and loops
            // reach about 54 to each side and 72 down, which callers need for choosing a scale.
            m_pen.Shape("M2,2 Q26,30 36,66 L20,58 L12,72 Q4,36 -2,4Z", color.Darker(0.15f));
            m_pen.Shape(
                "M0,0 C20,-24 44,-34 54,-26 Q62,0 52,24 C36,28 16,14 0,0Z",
                Wash.Down(-30, 26, color.Lighter(0.22f), color)
            );
            m_pen.Line("M10,0 Q24,-6 36,-4", color.Darker(0.35f), 2.4f);
        });
        // The knot comes last and is not mirrored, because it covers the middle where the two
        // halves meet.
        m_pen.Shape(Box(-10, -11, 20, 22, 7), color);
    }

    void Flower(Color color)
    {
        // Steps of 72 degrees give five petals, at 0, 72, 144, 216 and 288, each turned about the
        // flower's centre. Another count needs a step that divides 360 evenly.
        for (var degrees = 0; degrees < 360; degrees += 72)
            m_pen.At(
                0,
                0,
                1,
                () =>
                    m_pen.Shape(
                        "M0,0 C-28,-20 -14,-42 0,-38 C14,-42 28,-20 0,0Z",
                        Wash.Down(-30, 0, color, color.Towards(Rouge, 0.4f)),
                        width: 2.2f
                    ),
                degrees
            );
        // The disc hides the point where the petals meet, so it has to follow the loop.
        m_pen.Shape(Disc(0, 0, 8), Palette.Brass, width: 2);
    }
}
