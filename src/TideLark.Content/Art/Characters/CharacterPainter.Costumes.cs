/*
 * Draws a character's clothes as layers of vector shapes, each covering what was drawn before it,
 * so the order of calls within a method is the order of the cloth from back to front. Costume
 * picks one method by the outfit's cut, and that method combines its own shapes with shared pieces
 * such as Lower, Shirt, Belt and Buttons. Colours come largely from the outfit's cloth, trim and
 * accent. The coordinates are centred on x = 0 with y growing downwards, which lets Mirrored make
 * a whole garment from its right half.
 */
using static TideLark.Content.Outlines;

namespace TideLark.Content;

partial class CharacterPainter
{
    void Costume()
    {
        // Robe is the fallback, so a cut without an arm of its own is still dressed, where a
        // switch expression with no match would throw.
        Action tailor = m_outfit.Cut switch
        {
            OutfitCut.Blazer => Blazer,
            OutfitCut.Greatcoat => Greatcoat,
            OutfitCut.Sailor => Sailor,
            OutfitCut.Waistcoat => Waistcoat,
            OutfitCut.Cape => Cape,
            OutfitCut.Gown => Gown,
            _ => Robe,
        };
        tailor();
    }

    void Blazer()
    {
        Lower(m_outfit.Cloth.Darker(0.5f), "M0,480 L50,590 L124,566 L132,664 H-132 L-124,566 L-50,590Z");
        Shirt();
        m_pen.Mirrored(() =>
        {
            m_pen.Shape("M36,168 L72,196 L62,226 L80,236 L0,372 Q34,270 36,168Z", m_outfit.Cloth.Darker(0.2f));
            m_pen.Line("M68,200 L56,228 L72,239 L4,360 M2,480 L50,586 L120,564 M48,478 l42,-6", m_outfit.Trim, 3.5f);
        });
        // The seam runs from y 372, where the mirrored lapels meet, to 480, where the lower
        // garment begins, so these numbers have to move together.
        m_pen.Line("M0,372 V480", m_outfit.Cloth.Inked());
        Buttons(10, 392, 2);
        // The star is drawn outside Mirrored so that it appears on one side of the chest only.
        m_pen.Shape(Star(-76, 296, 14, 7), m_outfit.Trim, width: 2);
        Neckwear();
    }

    void Greatcoat()
    {
        // This triangle has no width at y 450, and Lower clips its seams to it: a skirt's inner
        // pleats come into view only below about y 544, its outer ones not at all.
        Lower(m_outfit.Cloth.Darker(0.55f), "M0,450 L60,664 H-60Z");
        Shirt();
        m_pen.Shape(
            "M-16,196 C-40,230 -22,250 -26,268 Q-10,268 0,296 Q10,268 26,268 C22,250 40,230 16,196Z",
            m_outfit.Accent
        );
        m_pen.Line("M-18,232 Q0,252 18,232 M0,204 v22", m_outfit.Accent.Darker(0.35f), 2.2f);
        m_pen.Mirrored(() =>
        {
            m_pen.Shape("M32,176 L96,226 L72,256 L84,276 L0,350 Q36,270 32,176Z", m_outfit.Cloth.Darker(0.18f));
            m_pen.Line("M88,228 L65,256 L75,275 L6,338 M6,460 L62,660", m_outfit.Trim, 4);
            m_pen.Shape("M30,150 L62,136 L72,194 L36,206Z", m_outfit.Cloth.Lighter(0.1f));
            m_pen.Cord("M116,210 l2,20 M126,214 l3,20 M136,219 l4,19", m_outfit.Trim, 5);
            m_pen.Cord("M84,192 Q118,196 138,214", m_outfit.Trim.Lighter(0.2f), 11);
            // Inside Mirrored the two buttons become four, at x 40 and -40 and at y 350 and 394.
            Buttons(40, 350, 2);
        });
        Belt(m_outfit.Cloth.Darker(0.6f));
        m_pen.Shape(Disc(0, 198, 9), m_outfit.Trim, width: 2);
    }

    void Sailor()
    {
        Lower(m_outfit.Cloth, "M-86,440 H86 C100,510 128,580 136,664 H-136 C-128,580 -100,510 -86,440Z");
        // The belt covers the straight top edge of the lower garment at y 440, so it has to follow
        // Lower.
        Belt(m_outfit.Cloth.Darker(0.35f));
        m_pen.Shape("M-30,212 Q0,222 30,212 L0,290Z", Linen);
        m_pen.Line("M-22,234 H22 M-15,252 H15", m_outfit.Cloth, 6);
        m_pen.Mirrored(() =>
        {
            m_pen.Shape("M30,164 L116,200 L112,238 Q50,262 0,300 Q30,230 30,164Z", m_outfit.Cloth);
            m_pen.Line("M104,200 L101,231 Q56,250 18,277", Linen, 4.5f);
        });
        m_pen.At(0, 300, 0.95f, () => Bow(m_outfit.Accent));
    }

    void Waistcoat()
    {
        Lower(m_outfit.Cloth.Darker(0.55f), "M-88,450 H88 C100,510 124,580 130,664 H-130 C-124,580 -100,510 -88,450Z");
        Shirt();
        m_pen.Mirrored(() =>
        {
            m_pen.Shape(
                "M42,176 L88,192 C82,250 92,290 104,312 L86,430 L96,484 L30,510 L0,480 V330 Q40,260 42,176Z",
                Cloth(m_outfit.Cloth)
            );
            m_pen.Line("M48,184 Q46,262 5,332 M40,428 l34,-4", m_outfit.Trim, 3.5f);
        });
        // The chain hangs on one side, so it is not mirrored. The buttons come after it, and the
        // middle one, at y 396, covers the end at (0, 400).
        m_pen.Line("M0,400 Q26,462 56,428", m_outfit.Trim, 2.5f);
        Buttons(0, 352, 3);
        Neckwear();
    }

    void Cape()
    {
        m_pen.Shape("M-26,200 H26 L56,664 H-56Z", Cloth(Linen));
        Belt(m_outfit.Accent.Darker(0.2f));
        m_pen.Mirrored(() =>
        {
            // The hem reaches no lower than y 378, which leaves the belt at 424 in view although
            // the cape is drawn over it.
            m_pen.Shape(
                "M0,206 L30,166 C80,186 128,184 146,226 Q170,290 180,356 Q146,352 126,378 Q90,360 54,378 Q16,300 0,206Z",
                Cloth(m_outfit.Cloth.Lighter(0.06f))
            );
            m_pen.Line("M174,342 Q142,338 123,362 Q90,346 60,362 Q26,296 10,222", m_outfit.Trim, 5);
            m_pen.Fill("M96,230 Q122,290 124,350 Q104,300 96,230Z", Shade);
            m_pen.Fill(Glint(84, 318, 13) + Glint(146, 306, 9), m_outfit.Trim);
            m_pen.Shape("M0,208 Q24,186 30,154 Q78,160 92,196 Q54,232 0,208Z", m_outfit.Cloth.Lighter(0.2f));
        });
        m_pen.At(0, 218, 0.72f, () => Bow(m_outfit.Accent));
        // At 12 by 14 the jewel hides the bow's knot, which at scale 0.72 is only about 7 by 8
        // from its centre.
        Jewel(216);
    }

    void Gown()
    {
        var (cloth, accent) = (m_outfit.Cloth, m_outfit.Accent);
        // Bodice and skirt are one shape that does not go through Lower, so the gown gets no seams
        // and is the same whatever m_isMale says.
        m_pen.Shape("M-110,244 H110 L84,430 C130,480 150,570 160,664 H-160 C-150,570 -130,480 -84,430Z", Cloth(cloth));
        m_pen.Mirrored(() =>
        {
            m_pen.Fill("M30,450 Q66,540 70,664 H40Z M76,450 Q126,540 130,664 H106Z", Shade);
            m_pen.Line("M52,290 Q48,370 26,424", m_outfit.Trim, 3);
            m_pen.Line("M14,200 Q30,192 52,196", SkinShade, 3);
            m_pen.Shape(
                "M0,250 Q70,216 138,214 Q158,236 160,276 q-16,16 -32,2 q-16,20 -34,4 q-16,20 -32,4 q-16,18 -32,2 Q14,300 0,290Z",
                Wash.Down(216, 296, cloth.Lighter(0.4f), cloth.Lighter(0.12f)),
                cloth.Inked()
            );
            m_pen.Line("M2,253 Q70,220 138,218", m_outfit.Trim, 4.5f);
        });
        m_pen.Cord("M-82,432 Q0,448 82,432", accent, 20);
        m_pen.At(-56, 440, 0.8f, () => Bow(accent), -12);
        m_pen.Cord("M-26,164 Q0,176 26,164", cloth, 7);
        Jewel(186);
        m_pen.At(0, 262, 0.62f, () => Flower(accent));
    }

    void Robe()
    {
        // The fixed seed and the local generator restart the same sequence on each call, so the
        // stars keep their places when the character is drawn again.
        var scatter = new Random(1);
        m_pen.Within(Torso, () =>
        {
            // Rows 34 apart change sides through y % 68: 230 leaves 26 and goes right, 264 leaves
            // 60 and goes left. The last of the thirteen is at y 638.
            for (var y = 230; y < 660; y += 34)
                m_pen.Fill(
                    Star(scatter.Between(40, 100) * (y % 68 < 34 ? 1 : -1), y, 17, 9, 6, y),
                    m_outfit.Accent.WithAlpha(0.55f)
                );
        });
        m_pen.Cord("M-34,170 Q-24,220 14,268", Linen, 11);
        m_pen.Cord("M-46,178 Q-34,232 4,280", m_outfit.Accent, 14);
        // This pair crosses the middle after the first pair, so the robe closes with this side on
        // top. That is why the collar is not mirrored.
        m_pen.Cord("M34,170 Q20,240 -52,384", Linen, 11);
        m_pen.Cord("M46,178 Q32,250 -38,388", m_outfit.Accent, 14);
        m_pen.Line("M-46,450 L-60,664", m_outfit.Cloth.Inked());
        // The sash comes after the skirt's fold line and hides its upper end at y 450.
        m_pen.Shape(
            "M-96,384 Q0,396 96,384 L92,460 Q0,472 -92,460Z",
            Wash.Down(384, 466, m_outfit.Accent, m_outfit.Accent.Darker(0.25f))
        );
        m_pen.Cord("M-92,424 Q0,436 92,424", m_outfit.Trim, 5);
        Jewel(430);
    }

    void Shirt()
    {
        // The wash is darkest at y 190 and clears by 300, which reads as shadow under the chin.
        // Jackets call Shirt before drawing their lapels, so the lapels frame it.
        m_pen.Shape(
            "M-36,172 L0,198 L36,172 L40,260 L0,372 L-40,260Z",
            Wash.Down(190, 300, Linen.Darker(0.14f), Linen)
        );
        m_pen.Mirrored(() => m_pen.Shape("M29,156 Q24,182 0,198 L26,224 Q46,196 40,168Z", Linen, width: 2.6f));
    }

    void Neckwear()
    {
        var accent = m_outfit.Accent;
        if (!m_isMale)
        {
            m_pen.At(0, 212, 0.72f, () => Bow(accent));
            return;
        }
        m_pen.Shape(
            "M-6,216 L-16,300 L0,326 L16,300 L6,216Z",
            Wash.Down(216, 326, accent, accent.Darker(0.15f)),
            width: 2.6f
        );
        // The knot follows the blade to cover its narrow top at y 216.
        m_pen.Shape("M0,198 L12,208 L7,222 H-7 L-12,208Z", accent.Lighter(0.15f), width: 2.6f);
    }

    /// <summary>Trousers or a pleated skirt, where the upper garment leaves them in view.</summary>
    void Lower(Color color, string shape)
    {
        m_pen.Shape(shape, Cloth(color));
        // One line parts the trouser legs; four spreading lines make the pleats. They are fixed in
        // place and clipped to the given shape, so a shape shows only the seams that fall inside
        // it.
        var seams = m_isMale ? "M0,500 V664" : "M-60,450 L-92,664 M-22,450 L-32,664 M22,450 L32,664 M60,450 L92,664";
        m_pen.Within(shape, () => m_pen.Line(seams, color.Inked(), 2.4f));
    }

    void Belt(Color color)
    {
        m_pen.Shape("M-86,424 Q0,434 86,424 L89,450 Q0,460 -89,450Z", color);
        m_pen.Cord(Box(-15, 428, 30, 28, 5), m_outfit.Trim, 4);
    }

    void Buttons(float x, float top, int count)
    {
        // Buttons are 44 apart going down from top: Waistcoat's 352 and a count of 3 give 352, 396
        // and 440. A count of zero draws none.
        for (var i = 0; i < count; i++)
            m_pen.Shape(Disc(x, top + i * 44, 7), m_outfit.Trim, width: 2);
    }

    void Jewel(float y)
    {
        m_pen.Shape(Oval(0, y, 12, 14), m_outfit.Trim, width: 2);
        // The stone takes the eye colour, and its wash is tied to y so that the light stays on its
        // upper edge wherever the jewel is placed.
        m_pen.Fill(Oval(0, y, 7.5f, 9.5f), Wash.Down(y - 9, y + 9, m_looks.EyeColor.Lighter(0.6f), m_looks.EyeColor));
    }
}
