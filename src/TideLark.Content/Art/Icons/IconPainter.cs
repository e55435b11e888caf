/*
 * Draws catalogue items, spheres, medals and skill signs as layers of vector shapes through one
 * pen, with outlines and engraved lines taken from Motifs. Picture puts the origin in the middle
 * of a square canvas and hands a painter to its callback, while code that already holds a pen,
 * such as Banner, makes a painter itself. Two finishes are shared: Glossy for coloured bodies and
 * Stamp for the pale signs laid on them. Later calls cover earlier ones, so the order within a
 * method decides what shows.
 */
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Paints icons within 56 of the origin.</summary>
public sealed class IconPainter(Pen pen)
{
    /// <summary>
    /// Picture scales by 128 / 116, about 1.103, so that a glow of radius 58 just reaches the edge:
    /// 58 × 1.103 is 64, half the side.
    /// </summary>
    public const int Size = 128;

    /// <summary>One icon as a picture file.</summary>
    public static byte[] Picture(Action<IconPainter> paint) =>
        Painting.Cutout(Size, Size, pen => pen.At(Size / 2, Size / 2, Size / 116f, () => paint(new IconPainter(pen))));

    public void Item(CatalogueItem item)
    {
        Lit(item.Motif, item.Color);
        // Fittings come before the emblem, which a chest's right-hand band at x 27 would otherwise
        // cross.
        Fittings(item.Motif);
        if (item.Emblem is { } emblem)
        {
            var (x, y, scale) = Motifs.EmblemPlace(item.Motif);
            pen.At(x, y, scale, () => Stamp(emblem, item.Color));
        }
        pen.Fill(Glint(36, -38, 14), Color.White);
    }

    /// <summary>A glossy motif in a pool of its own light.</summary>
    public void Lit(Motif motif, Color color)
    {
        pen.Glow(0, 0, 58, color, 0.8f);
        Glossy(Motifs.Outline(motif), color, Motifs.Engraving(motif));
    }

    /// <summary>
    /// A colour type outside 1 to 5, zero included, takes the last colour rather than failing.
    /// </summary>
    public void Sphere(int colorType, Motif emblem, bool isPiece)
    {
        var color = Color.Hex(
            colorType switch
            {
                1 => 0xC9B896u,
                2 => 0x4FC47Eu,
                3 => 0x4AA8F0u,
                4 => 0xA878F0u,
                5 => 0xF0607Au,
                _ => 0xF5B83Fu,
            }
        );
        var shape = isPiece
            ? "M-10,-46 L16,-30 L40,-32 L32,0 L42,20 Q10,54 -28,36 L-26,14 L-44,-8 L-22,-20Z"
            : Disc(0, 0, 46);
        pen.Glow(0, 0, 58, color, 1);
        pen.Fill(shape, Wash.Around(6, 22, 66, color.Lighter(0.55f), color, color.Darker(0.55f)));
        pen.At(0, 2, isPiece ? 0.48f : 0.58f, () => Stamp(emblem, color));
        pen.Within(shape, () =>
            pen.Fill(Oval(-6, -26, 30, 16), Wash.Down(-42, -10, Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0)))
        );
        // The rim follows the highlight so as to cover its clipped edge. A whole sphere's cord is
        // lowest at 0.25 × 26 + 0.5 × 66 + 0.25 × 26 = 46, the foot of the disc, so the two change
        // together.
        pen.Line(shape, isPiece ? color.Lighter(0.5f) : color.Inked(), 2.6f);
        if (!isPiece)
            pen.Cord("M-40,26 Q0,66 40,26", Brass, 4);
    }

    public void Medal(MedalShapeType shape, MedalRarity rarity, Motif emblem)
    {
        var (metal, enamel) = rarity switch
        {
            MedalRarity.Bronze => (Color.Hex(0xC8804E), Color.Hex(0x6A3A2C)),
            MedalRarity.Silver => (Color.Hex(0xC0CCDC), Color.Hex(0x3A5688)),
            MedalRarity.Gold => (Color.Hex(0xF5C04A), Color.Hex(0xB03448)),
            _ => (Color.Hex(0xC8F5F0), Color.Hex(0x6A48C8)),
        };
        var rim = shape switch
        {
            MedalShapeType.Octo => Polygon(53, 8, 22.5f),
            MedalShapeType.Hexa => Polygon(54, 6),
            _ => Star(0, 0, 50, 44, 16),
        };
        Glossy(rim, metal);
        // The rim's shape is laid again at 0.76, which leaves a band of bare metal: about 13 wide
        // on the octagon, 53 less 40.
        pen.At(0, 0, 0.76f, () =>
            pen.Shape(rim, Wash.Down(-50, 50, enamel.Darker(), enamel.Lighter(0.15f)), metal.Darker(0.5f))
        );
        // An emblem reaches 50 × 0.56 = 28, inside the enamel even between a star's points, at 44
        // × 0.76, about 33.
        pen.At(0, 0, 0.56f, () => Glossy(Motifs.Outline(emblem), metal.Lighter(0.2f)));
        if (rarity >= MedalRarity.Gold)
            pen.Fill(Glint(32, -34, 16), Color.White);
    }

    public void SkillBase(CardType suit)
    {
        var (plate, color) = (Box(-52, -52, 104, 104, 22), Of(suit));
        pen.Fill(plate, Wash.Around(0, -20, 90, color, color.Darker(0.4f), color.Darker(0.7f)));
        // The rays reach 110, past the plate's corners, and are cut to its shape.
        pen.Within(plate, () => pen.Fill(Star(0, 0, 110, 22, 12), Color.White.WithAlpha(0.1f)));
        pen.Cord(plate, Wash.Down(-52, 52, Brass.Lighter(0.5f), Brass), 3);
    }

    public void Skill(Motif motif) => pen.At(0, 0, 0.76f, () => Stamp(motif, Deep));

    void Stamp(Motif motif, Color ground)
    {
        // The fill covers the inner half of this stroke, leaving a dark edge of about 4.5 around
        // the sign.
        pen.Line(Motifs.Outline(motif), ground.Darker(0.55f), 9);
        pen.Fill(Motifs.Outline(motif), Wash.Down(-40, 50, Color.White, ground.Lighter(0.72f)));
        if (Motifs.Engraving(motif) is { } engraving)
            pen.Line(engraving, ground.Darker(0.3f));
    }

    void Glossy(string shape, Color color, string? engraving = null)
    {
        pen.Line(shape, color.Inked(), 6);
        pen.Fill(shape, Wash.Down(-48, 48, color.Lighter(0.45f), color, color.Darker(0.3f)));
        pen.Within(shape, () =>
        {
            pen.Fill("M-60,-60 H44 Q-10,-24 -60,30Z", Color.White.WithAlpha(0.22f));
            // Clipped to the shape, only the inner half of this stroke shows, as a light bevel 2
            // wide.
            pen.Line(shape, Color.White.WithAlpha(0.4f), 4);
            if (engraving is not null)
                pen.Line(engraving, color.Darker(0.45f).WithAlpha(0.7f), 2.2f);
        });
    }

    /// <summary>The parts of an item that are not of its own colour.</summary>
    void Fittings(Motif motif)
    {
        switch (motif)
        {
            case Motif.Berry:
                pen.At(0, -30, new Vector2(1, 0.6f), () => pen.Shape(Star(0, 0, 30, 12, 7), Of(CardType.Club)));
                break;
            case Motif.Potion:
                pen.Shape(Box(-10, -50, 20, 14, 3), Color.Hex(0xB8845A));
                pen.Shape(Box(-17, -39, 34, 9, 4), Brass);
                break;
            case Motif.Chest:
                // The bands and the lock lie over the same lines in Motifs.Engraving, so a change
                // to one needs the other.
                pen.Cord("M-27,-34 V36 M27,-34 V36 M-42,-4 H42", Brass, 6);
                pen.Shape(Box(-9, -12, 18, 24, 5), Brass.Lighter());
                pen.Line("M0,-3 v7", Ink, 4);
                break;
        }
    }
}
