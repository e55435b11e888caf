/*
 * Draws the hair in two passes: BackHair has to run before the head and body, and FrontHair after
 * the face. BackHair chooses a silhouette by hair style and passes it to Mass, which mirrors it,
 * or straight to Tress for a tail on one side; Tress does the colouring for both. FrontHair draws
 * the side locks, then the crown and fringe as one shape, then the grooves and shine clipped to
 * it. The points in FringeCut drive both the fringe's outline and its grooves, and Face takes its
 * shadow from the same outline.
 */
using System.Text;
using static TideLark.Content.Outlines;

namespace TideLark.Content;

partial class CharacterPainter
{
    /// <summary>
    /// Left open on purpose: it runs over the head from (-114, 66) to (114, 66), and FringeOutline
    /// continues from that end and closes it. Changing either end means changing the matching
    /// points there.
    /// </summary>
    const string Crown = "M-114,66 C-150,-50 -120,-174 0,-176 C120,-174 150,-50 114,66";

    /// <summary>
    /// Line and shade mix the hair's colour with that of its tips, so they suit both ends of a
    /// lock.
    /// </summary>
    Color HairLine => m_looks.HairColor.Towards(m_looks.HairTips, 0.5f).Inked();
    Color HairShade => m_looks.HairColor.Towards(m_looks.HairTips, 0.6f).Darker(0.22f);
    bool HasLongHair => m_looks.Hair is HairStyle.Long or HairStyle.Wavy;

    /// <summary>Where the hair parts, and the fringe's edge from right to left as x, y pairs.</summary>
    (float Parting, float[] Edge) FringeCut =>
        m_looks.Fringe switch
        {
            Fringe.Swept => (
                54,
                [100, -12, 90, 14, 54, -96, 20, -8, 18, -56, -18, 24, -24, -44, -66, 6, -66, -32, -94, 30, -99, -2]
            ),
            Fringe.Parted => (
                -6,
                [101, -2, 92, 26, 68, -38, 54, 0, 10, -100, 4, 4, -18, -98, -56, -2, -70, -40, -92, 26, -101, -2]
            ),
            Fringe.Blunt => (
                0,
                [
                    98,
                    -24,
                    94,
                    6,
                    66,
                    -1,
                    58,
                    -46,
                    54,
                    -2,
                    18,
                    2,
                    11,
                    -58,
                    6,
                    3,
                    -34,
                    0,
                    -40,
                    -48,
                    -47,
                    -2,
                    -94,
                    6,
                    -98,
                    -24,
                ]
            ),
            _ => (8, [96, -22, 85, 16, 64, -54, 44, 2, 24, -66, -2, 26, -24, -62, -46, 2, -66, -52, -86, 18, -97, -22]),
        };

    string FringeOutline
    {
        get
        {
            // The outline is built anew on each read, which is why FrontHair keeps it in a local.
            var (parting, edge) = FringeCut;
            var outline = new StringBuilder(Crown);
            var from = new Vector2(114, 66);
            // The crown's left end is appended as the last target, so the edge meets the point
            // where the path began.
            foreach (var to in edge.Chunk(2).Select(pair => new Vector2(pair)).Append(new(-114, 66)))
            {
                // Locks bow away from the parting, the more the longer they are.
                var middle = (from + to) / 2;
                // The bow fades to nothing within 30 of the parting and is at most 12. With the
                // parting at 0, the lock from (18, 2) to (11, -58) has its middle at x 14.5, which
                // gives 0.48 * 10.8, about 5 to the right. Left of the parting the sign turns.
                var bow = Math.Clamp((middle.X - parting) / 30, -1, 1) * Math.Min(12, Math.Abs(from.Y - to.Y) * 0.18f);
                outline.Append($" Q{middle.X + bow},{middle.Y} {to.X},{to.Y}");
                from = to;
            }
            return outline.Append('Z').ToString();
        }
    }

    /// <summary>The hair that hangs behind the head and the body.</summary>
    public void BackHair()
    {
        switch (m_looks.Hair)
        {
            case HairStyle.Spiky:
                // Shapes that reach the middle start at x -1, so the halves made by Mass overlap a
                // little there.
                Mass(
                    "M-1,-170 L14,-232 Q44,-204 54,-176 Q84,-200 122,-206 Q118,-170 110,-142 Q146,-146 180,-130 Q160,-100 134,-78 Q164,-62 182,-30 Q152,-20 128,-18 Q146,10 150,44 Q128,36 114,30 Q118,70 106,100 L84,84 L60,126 L-1,110",
                    "M60,-150 L100,-186 M112,-104 L156,-124",
                    160,
                    lit: true
                );
                break;
            case HairStyle.Tousled:
                Mass(
                    "M-1,-172 Q70,-186 104,-140 Q128,-128 154,-132 Q146,-108 132,-96 Q140,-50 168,-28 Q150,-18 134,-24 Q136,30 162,58 Q140,66 124,54 Q122,92 134,116 Q108,114 96,100 Q86,130 64,144 L48,116 L-1,120",
                    "M120,-10 Q124,30 142,52",
                    200,
                    lit: true
                );
                break;
            case HairStyle.Bob:
                Mass(
                    "M-1,-172 C110,-176 140,-80 146,10 C152,80 150,130 104,166 L106,146 Q88,170 56,172 L60,156 L-1,160",
                    "M130,10 Q140,90 112,140",
                    150
                );
                break;
            case HairStyle.Long:
                Mass(
                    "M-1,-172 C120,-176 140,-70 144,30 C150,180 196,340 192,520 L176,470 Q174,530 150,572 L140,510 L112,580 L-1,560",
                    "M130,60 C138,200 176,340 170,450 M110,150 L130,300",
                    520
                );
                break;
            case HairStyle.Wavy:
                Mass(
                    "M-1,-172 C120,-176 138,-80 144,0 C150,60 186,90 176,160 C168,220 226,260 216,340 C210,390 230,420 246,432 Q206,446 190,410 C196,480 150,500 160,548 Q116,520 110,490 L-1,500",
                    "M134,40 C160,110 150,140 152,190 C160,250 200,280 190,370",
                    440
                );
                break;
            case HairStyle.TwinTails:
                // The tail lies wholly to one side, so mirroring gives two separate tails. Nape
                // then adds the hair close to the head, over their inner edges.
                Mass(
                    "M100,-130 C160,-196 226,-120 222,-10 C218,90 262,170 238,270 Q232,236 220,216 C222,290 196,340 160,376 Q178,320 170,270 Q160,296 144,310 C170,190 128,90 132,-20Z",
                    "M150,-120 C210,-80 180,60 212,190 M150,-60 C156,60 190,150 180,240",
                    340,
                    lit: true
                );
                m_pen.Mirrored(() =>
                    m_pen.At(118, -118, 1, () => m_pen.Shape(Oval(0, 0, 28, 15), m_outfit.Accent), 52)
                );
                Nape();
                break;
            case HairStyle.Ponytail:
                // Tress is called directly because this tail is not mirrored.
                Tress(
                    "M20,-160 C60,-260 196,-230 204,-80 C208,30 190,110 236,220 Q206,206 192,176 C196,260 214,320 190,400 Q180,350 160,320 Q158,360 136,390 C150,250 100,140 110,-40Z",
                    "M70,-190 C190,-210 170,0 176,130 M140,-100 C150,60 160,200 168,290",
                    380,
                    lit: true
                );
                m_pen.At(74, -164, 1, () => m_pen.Shape(Oval(0, 0, 34, 16), m_outfit.Cloth.Lighter(0.15f)), 32);
                Nape();
                break;
            case HairStyle.Buns:
                Mass(Disc(108, -142, 54), "M84,-170 Q130,-190 142,-140 M100,-150 Q126,-160 124,-124", 60, lit: true);
                Nape();
                break;
            case HairStyle.LowTail:
                Tress(
                    "M40,90 C130,80 176,160 178,260 Q180,330 206,372 Q170,366 156,330 Q150,370 130,390 C130,280 90,200 30,150Z",
                    "M100,130 Q160,200 160,310",
                    360
                );
                Nape();
                break;
            // Styles without a silhouette of their own get only the nape. Braid is among them,
            // since its plait hangs in front and is drawn by SideLocks.
            default:
                Nape();
                break;
        }
    }

    /// <summary>The crown, the fringe and the locks that frame the face.</summary>
    public void FrontHair()
    {
        // The side locks come first so that the crown and fringe cover their roots.
        SideLocks();
        // The tuft's base at y -168 lies inside the crown, whose top is at -176, so the fill that
        // follows hides it.
        if (m_looks.Hair is HairStyle.Short or HairStyle.Tousled or HairStyle.Wavy or HairStyle.Braid)
            m_pen.Shape("M4,-168 C-6,-216 30,-238 64,-218 C34,-220 16,-204 20,-168Z", m_looks.HairColor, HairLine);

        var (hair, outline) = (m_looks.HairColor, FringeOutline);
        var (parting, edge) = FringeCut;
        m_pen.Fill(outline, Wash.Down(-176, 70, hair.Lighter(0.14f), hair, hair.Towards(m_looks.HairTips, 0.55f)));
        m_pen.Within(outline, () =>
        {
            m_pen.Mirrored(() =>
                m_pen.Fill("M70,-170 C130,-110 122,-20 102,70 L160,70 L160,-170Z", HairShade.WithAlpha(0.55f))
            );
            // Each groove starts 14 wide just below the notch and narrows to a root halfway
            // between notch and parting. With the parting at 54, the notch (18, -56) has its root
            // at (36, -148). The limit of -156 keeps roots below the top of the crown, as for the
            // notch at y -96.
            foreach (var notch in edge.Chunk(2).Where(pair => pair[1] < -20))
            {
                var (x, y) = (notch[0], notch[1]);
                var (rootX, rootY) = (parting * 0.5f + x * 0.5f, Math.Max(-156, y - 92));
                m_pen.Fill(
                    $"M{x - 7},{y + 22} Q{x - 4},{y - 46} {rootX},{rootY} Q{x + 3},{y - 46} {x + 7},{y + 22}Z",
                    HairShade.WithAlpha(0.8f)
                );
            }
            Shine();
        });
        // The line follows the clipped details, so they cannot cover it.
        m_pen.Line(outline, HairLine);
    }

    /// <summary>The ring of light on the crown, broken into strands.</summary>
    void Shine()
    {
        // Thirteen strands 16 apart run from x -96 to 96. The zero, at x 16, leaves a gap that
        // breaks the ring.
        ReadOnlySpan<float> lengths = [10, 17, 11, 22, 13, 19, 10, 0, 12, 20, 11, 16, 9];
        for (var i = 0; i < lengths.Length; i++)
        {
            // The length is copied to a local because a lambda cannot capture a span.
            var (x, length) = (-96f + i * 16, lengths[i]);
            // Height and tilt follow the curve of the head: at x 96 the strand sits about 24 lower
            // than in the middle and leans 21 degrees, with its top towards the middle.
            if (length > 0)
                m_pen.At(
                    x,
                    -108 + x * x / 380,
                    1,
                    () =>
                        m_pen.Fill(
                            $"M0,{-length} Q13,0 0,{length} Q-13,0 0,{-length}Z",
                            m_looks.HairColor.Lighter(0.62f).WithAlpha(0.75f)
                        ),
                    -x / 4.5f
                );
        }
    }

    void SideLocks()
    {
        // The braid is added to the ordinary side locks and lies beneath them, so there is no
        // return here. Spiky hair has none at all.
        if (m_looks.Hair == HairStyle.Braid)
            Braid();
        if (m_looks.Hair == HairStyle.Spiky)
            return;

        var tress = m_looks.Hair switch
        {
            HairStyle.Long => "M126,-20 C134,90 122,200 128,318 L114,290 L104,326 C88,220 104,100 94,-20Z",
            HairStyle.Wavy =>
                "M126,-20 C140,70 112,110 128,180 C142,240 112,270 122,320 C84,280 110,236 98,190 C84,130 106,90 94,-20Z",
            _ when m_isMale => "M124,-30 C124,30 114,70 92,104 C100,60 98,20 92,-30Z",
            _ => "M126,-30 C136,50 124,120 82,160 C102,110 102,50 92,-30Z",
        };
        // The tip colour is reached at about the end of the long locks, y 326 against 340. Shorter
        // locks use 190, or they would hardly change colour.
        var wash = Wash.Down(0, HasLongHair ? 340 : 190, m_looks.HairColor, m_looks.HairTips);
        m_pen.Mirrored(() => m_pen.Shape(tress, wash, HairLine));
    }

    void Braid()
    {
        const int plaits = 7;
        m_pen.Shape(
            "M-92,350 C-126,390 -104,430 -112,456 Q-92,446 -88,424 Q-80,444 -66,448 C-72,410 -58,384 -82,350Z",
            m_looks.HairTips,
            HairLine
        );
        // Plaits are drawn from the bottom up so that each overlaps the one below. The lowest, i =
        // 6, is at (-88, 326) with scale 0.76.
        for (var i = plaits - 1; i >= 0; i--)
        {
            // Without the cast the division would be between integers and give 0 for all plaits.
            // The last one is 6/7 of the way to the tip colour, which the tuft below it has in
            // full.
            var color = m_looks.HairColor.Towards(m_looks.HairTips, (float)i / plaits);
            // Mirrored sits inside At, so each plait is mirrored about its own middle and not
            // about the face.
            m_pen.At(-112 + i * 4, 110 + i * 36, 1 - i * 0.04f, () =>
                m_pen.Mirrored(() => m_pen.Shape("M22,-34 C40,-4 20,22 -4,30 C-10,4 0,-20 22,-34Z", color, HairLine))
            );
        }
        // The bow comes last to cover the join between the lowest plait and the tuft.
        m_pen.At(-87, 354, 0.5f, () => Bow(m_outfit.Accent));
    }

    void Nape() =>
        Mass(
            "M-1,-170 C110,-176 138,-70 130,10 Q130,46 144,70 Q126,70 116,60 Q114,96 100,120 L88,102 Q76,128 56,140 L46,116 L-1,120",
            "",
            160
        );

    /// <summary>
    /// Half is the part on the viewer's right. Strands and wash are mirrored with it.
    /// </summary>
    void Mass(string half, string strands, float bottom, bool lit = false) =>
        m_pen.Mirrored(() => Tress(half, strands, bottom, lit));

    void Tress(string shape, string strands, float bottom, bool lit = false)
    {
        // Lit hair stays near its own colour, while the rest is darkened by 0.2 and takes the full
        // shade halfway down, which sets it back behind the head.
        var depth = lit ? 0.04f : 0.2f;
        m_pen.Shape(
            shape,
            Wash.Down(
                -100,
                bottom,
                m_looks.HairColor.Darker(depth),
                HairShade.Towards(m_looks.HairColor, lit ? 0.7f : 0),
                m_looks.HairTips.Darker(depth / 2)
            ),
            HairLine
        );
        // The glow uses the dark line colour, centred at (0, 130), so hair near the neck sinks
        // into shadow while ends beyond 190 stay clear.
        m_pen.Within(shape, () => m_pen.Glow(0, 130, 190, HairLine, 0.9f));
        // Nape passes an empty string, which means no strands.
        if (strands != "")
            m_pen.Line(strands, HairLine.WithAlpha(0.4f), 2.2f);
    }
}
