/*
 * Paints the open-air places that Paint can choose, and the pieces only they use. Each place
 * starts with Sky, which fills the whole frame, and then works from far to near, since later paint
 * hides earlier. Hotel and Boat move the pen to their own spot, while Stall, Firework and Blossom
 * draw around the origin and rely on the caller's m_pen.At for place and size. The places share
 * m_scatter, so the order of random draws is part of the picture.
 */
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

partial class Backdrop
{
    void Harbour()
    {
        Sky(440, 170, 0x081128, 0x172E66, 0x4A6CB0);
        Moon(980, 140, 50);
        Clouds(Mist.WithAlpha(0.3f), 170, 330);
        Town(430, 120, Color.Hex(0x27407A), 0.12f);
        // The hotel stands between two rows of houses, so the nearer, darker row hides its foot.
        Hotel(380, 436);
        Town(440, 74, Color.Hex(0x111F48), 0.4f);
        // The gleam on the water is centred on 980, the moon's own x, so the two must move
        // together. Dawn, Belfry and Grotto pair their light and sea in the same way.
        Sea(440, 0x24488A, 0x0A1838, 980, Foam);
        Boat(800, 500, 0.6f, Ink, Color.Hex(0x8FA8D8));
        Floor(620, Color.Hex(0x39456E), Color.Hex(0x1A2346), Ink.WithAlpha(0.4f));
        // The posts end at 622, just past the quay's far edge at 620, so they stand on it and pass
        // in front of the water.
        Railing(560, 622, Ink);
        StreetLamp(120, 668, 1.05f);
        StreetLamp(1170, 668, 1.05f);
    }

    void Dawn()
    {
        Sky(460, 40, 0x27357E, 0x8A6AB8, 0xF59A9A, 0xFFDFA0);
        m_pen.Glow(420, 450, 460, Color.Hex(0xFFF0C0), 0.9f);
        // The disc reaches from 390 to 514 and the sea is painted later from 460, so the sun
        // appears partly sunk.
        m_pen.Fill(Disc(420, 452, 62), Color.Hex(0xFFFBE8));
        Clouds(Color.Hex(0xFFD0C8, 0.7f), 130, 400);
        m_pen.Fill(
            "M760,462 Q880,400 960,420 Q1100,330 1290,372 V462Z M-2,462 V420 Q100,410 200,462Z",
            Color.Hex(0x7A5A9C)
        );
        Sea(460, 0xE8A0A0, 0x2A3C84, 420, Color.Hex(0xFFF6D0));
        Boat(1040, 570, 1.25f, Color.Hex(0x30285C), Color.Hex(0xFFE8DC));
        Boat(180, 500, 0.45f, Color.Hex(0x50407C), Color.Hex(0xFFE8DC));
        // The arguments are drawn in order as x, y, size and, last, the tilt in degrees.
        for (var i = 0; i < 7; i++)
            m_pen.At(
                Any(100, 900),
                Any(120, 320),
                Any(0.5f, 1.1f),
                () => m_pen.Line("M-20,-4 Q-8,-12 0,0 Q8,-14 22,-8", Foam, 3),
                Any(-14, 14)
            );
    }

    void Lighthouse()
    {
        Sky(480, 300, 0x0A0C2C, 0x232A72, 0x3C86A8);
        // The uneven scale flattens a round glow of 260 into an oval reaching 676 by 130, which is
        // then tilted.
        m_pen.At(760, 170, new Vector2(2.6f, 0.5f), () => m_pen.Glow(0, 0, 260, Violet, 0.45f), -18);
        m_pen.Line("M900,70 L1090,150", Wash.Across(900, 1090, Foam.WithAlpha(0), Foam), 2.5f);
        Clouds(Glass.WithAlpha(0.2f), 340, 460);
        // The lamp's light lies on the water below it.
        Sea(480, 0x22608C, 0x08122E, m_lighthouseX + 30, Lamplight);
        // An exact comparison is enough, because the field starts as this same constant.
        // LighthouseBounds makes the same test, and the two must agree for the bounds to fit the
        // drawing.
        var isMoved = m_lighthouseX != LighthouseX;
        // Draws the tower at its unmoved coordinates. For a moved tower the nested pens below
        // carry the foot at (270, 540) to (m_lighthouseX, 540) and shrink everything towards it:
        // the roof's tip at 110 lands at 540 - 430 * 0.62 = 273.4, the top that LighthouseBounds
        // reports.
        void Tower()
        {
            // The lamp's beam is a soft light that dies away within the sea's breadth, so that, with the lamp behind
            // a list, no hard pale wedge of it reaches a panel at the screen's side.
            m_pen.At(270, 170, new Vector2(2.4f, 0.32f), () => m_pen.Glow(0, 0, 220, Lamplight, 0.5f));
            // The foot is 120 wide, from 210 to 330, and stands at 540. LighthouseFootWidth and
            // LighthouseFoot repeat these numbers, so change them together.
            const string tower = "M238,206 H302 L330,540 H210Z";
            m_pen.Fill(tower, Wash.Across(210, 330, Color.Hex(0x7C88B8), Color.Hex(0xDDE4F5), Color.Hex(0x9AA6D0)));
            // The stripes run past both sides and are cut to the tower's outline.
            m_pen.Within(tower, () =>
                m_pen.Line("M190,300 L350,260 M190,410 L350,370 M190,520 L350,480", Color.Hex(0xB8485A), 44)
            );
            m_pen.Glow(270, 170, 220, Lamplight, 0.9f);
            m_pen.Fill(Box(246, 146, 48, 52), Color.Hex(0xFFFBE0));
            m_pen.Fill("M234,148 L270,110 L306,148Z" + Box(224, 196, 92, 12) + Arch(270, 330, 7, 356), Ink);
            m_pen.Line("M228,198 V178 H312 V198 M246,146 V198 M294,146 V198", Ink, 3);
            // Moved off the headland, the tower keeps the headland's crest as a rock of its own in the sea.
            if (isMoved)
                m_pen.Fill(
                    "M120,800 L150,560 L190,530 L250,508 L370,530 L410,580 L440,800Z",
                    Wash.Down(500, 720, Color.Hex(0x232C58), Ink)
                );
        }
        // Moved out to sea, it stands further off, and smaller, from its foot.
        if (isMoved)
            m_pen.At(m_lighthouseX, LighthouseFoot, MovedLighthouseScale, () =>
                m_pen.At(-LighthouseX, -LighthouseFoot, 1, Tower)
            );
        else
            Tower();
        // Painted after the tower, so that the crest buries the foot of one still on the headland.
        m_pen.Fill(
            "M-2,722 V560 L90,520 L190,530 L250,508 L370,530 L430,590 L520,620 L600,722Z M960,722 L1060,640 L1150,650 L1220,590 L1282,610 V722Z",
            Wash.Down(500, 720, Color.Hex(0x232C58), Ink)
        );
    }

    void Belfry()
    {
        Sky(500, 120, 0x061622, 0x12445A, 0x4AA8A0);
        Moon(420, 220, 120);
        Clouds(Glass.WithAlpha(0.3f), 260, 440);
        Town(500, 150, Color.Hex(0x1C5464), 0.03f);
        Sea(500, 0x2A7C84, 0x06182A, 420, Color.Hex(0xD8FFF0));
        var stone = Color.Hex(0x0C2636);
        // The whole tower is drawn around its foot and leaned by 5 degrees, so its parts keep
        // their places on it.
        m_pen.At(
            290,
            600,
            1,
            () =>
            {
                m_pen.Fill(
                    "M-84,20 V-250 H-96 V-268 H-76 V-420 H-92 L0,-580 L92,-420 H76 V-268 H96 V-250 H84 V20Z",
                    Wash.Across(-90, 90, stone, stone.Towards(Glass, 0.16f))
                );
                m_pen.Fill(Arch(0, -404, 48, -280), Wash.Down(-404, -280, Glass.Darker(), Color.Hex(0xC8FFF0)));
                m_pen.At(0, -344, 0.8f, () => m_pen.Fill(Motifs.Outline(Motif.Bell), Brass.Darker(0.45f)));
                m_pen.Glow(0, -170, 120, Lamplight);
                m_pen.Shape(Disc(0, -170, 42), Lamplight, Ink, 5);
                m_pen.Line("M0,-202 V-170 L20,-158", Ink, 4);
            },
            -5
        );
        // Each arch is 160 wide, the same as the spacing, so neighbours share a foot. They spring
        // from 380, 412 and 444, sinking towards the right.
        foreach (var x in (int[])[900, 1060, 1220])
            m_pen.Line(
                $"M{x - 80},620 V{x / 5 + 200} a80,90 0 0 1 160,0 V620",
                Wash.Down(300, 640, stone, stone, stone.WithAlpha(0)),
                30
            );
        // A haze, clear at 520 and thicker below, covers the feet of the tower and arches.
        m_pen.Fill(
            Box(-2, 520, Width + 4, 204),
            Wash.Down(520, 720, Glass.WithAlpha(0), Glass.Darker(0.45f).WithAlpha(0.9f), Ink)
        );
        Motes(Glass, 26);
    }

    void Market()
    {
        Sky(480, 80, 0x1A1238, 0x56307A, 0xD86A7A);
        Town(520, 330, Color.Hex(0x38244F), 0.4f);
        Floor(520, Color.Hex(0x8A5660), Color.Hex(0x2A1A38), Ink.WithAlpha(0.3f));
        // Five stalls, from 100 to 1180, evenly placed about the middle. Each is 216 wide at the
        // counter, leaving 54 between neighbours.
        for (var x = 100; x < Width; x += 270)
            m_pen.At(x, 570, 1, () => Stall(AnyOf(Coral, Glass.Darker(0.15f), Brass, Violet)));
        Lanterns(60, 130, 80, 15);
        Lanterns(150, 10, 70, 22);
    }

    void Festival()
    {
        Sky(500, 70, 0x120C34, 0x3A1C68, 0xB04A84);
        // Size is the length of the long rays, since Firework draws them 100 long. Dividing by
        // 100f keeps the fraction that whole-number division would lose: 70 gives 0.7, not 0.
        foreach (
            var (x, y, size, color) in new[]
            {
                (240, 200, 150, Brass),
                (620, 130, 100, Glass),
                (1050, 210, 170, Coral),
                (440, 330, 70, Violet),
                (830, 320, 60, Lamplight),
            }
        )
            m_pen.At(x, y, size / 100f, () => Firework(color));
        Town(500, 90, Color.Hex(0x22143F), 0.5f);
        Sea(500, 0x6A2E74, 0x120C30, 1050, Color.Hex(0xFFB0A0));
        // Twenty-three rows from far to near, so nearer lights overlap farther ones. The scale
        // grows from about 0.27 at 516 to 1.44 at 714; the first row must stay below 470 on the
        // picture for it to be positive.
        for (var y = 516; y < Height; y += 9)
        {
            m_pen.At(Any(0, Width), y, (y - 470) / 170f, () =>
            {
                m_pen.Glow(0, 0, 56, Color.Hex(0xFFA858), 0.7f);
                m_pen.Fill(Box(-11, -24, 22, 26, 3), Wash.Down(-24, 2, Color.Hex(0xFFA858), Color.Hex(0xFFF6D0)));
                m_pen.Fill(Box(-15, 1, 30, 4), Ink);
            });
        }
        Lanterns(0, -10, 40, 24);
    }

    void Garden()
    {
        Sky(520, 150, 0x0A1A34, 0x184A6A, 0x5AB0A0);
        Moon(300, 170, 60);
        Town(520, 130, Color.Hex(0x1F566A), 0.2f);
        Floor(520, Color.Hex(0x3A6A70), Color.Hex(0x122C3A), Ink.WithAlpha(0.3f));
        Railing(460, 524, Color.Hex(0x0F3040));
        // Three arches, at 0, 427 and 854, cover 1281 and so just fill the width.
        for (var x = 0; x <= Width; x += 427)
            m_pen.Line($"M{x},560 V250 a213,220 0 0 1 427,0", Color.Hex(0xB8D8D8), 9);
        for (var i = 0; i < 900; i++)
        {
            // Worked out on every pass, even for the ground plants that don't use it, as x is for
            // those on the arches. Skipping either would change the random draws that follow. The
            // radius of 200 to 240 straddles the arch line.
            var onArch = new Vector2(213 + i % 3 * 427, 250) + Polar(Any(200, 240), Any(-100, 100));
            var x = Any(0, Width);
            // The first 360 go on the arches, the rest on the ground. The bank may rise 50 at the
            // middle and about 268 at the sides, which keeps the centre open.
            var at = i < 360 ? onArch : new(x, Height - Any(0, 50 + MathF.Abs(x - 640) * 0.34f));
            // One in eight is a blossom and the others are leaves.
            if (i % 8 == 0)
                m_pen.At(at.X, at.Y, Any(0.6f, 1.3f), () =>
                    Blossom(AnyOf(Foam, Color.Hex(0xFFB0D0), Color.Hex(0xC8B8FF)))
                );
            else
                m_pen.At(
                    at.X,
                    at.Y,
                    Any(0.6f, i < 360 ? 1 : 1.9f),
                    () => m_pen.Fill("M0,0 Q16,-16 0,-36 Q-16,-16 0,0Z", Color.Hex(0x3FAF78).Darker(Any(0.05f, 0.65f))),
                    Any(-120, 120)
                );
        }
        Motes(Color.Hex(0xE0FF9A), 30);
    }

    void Grotto()
    {
        Sky(480, 0, 0x120E30, 0x34308A, 0x3A9AC0);
        m_pen.Glow(640, 420, 460, Glass, 0.7f);
        Sea(480, 0x3AA0C0, 0x141448, 640, Color.Hex(0xC8FFF8));
        // The layers run from the longest and palest to the shortest and darkest, so each nearer
        // one leaves the tips behind it showing.
        foreach (var (reach, rock) in new[] { (330, 0x34348Au), (220, 0x232060u), (110, 0x120E34u) })
        {
            // A spike is 140 wide and the step at most 70, so neighbours overlap and leave no gap
            // along the top.
            for (var x = -40f; x < Width + 40; x += Any(30, 70))
            {
                // Zero at the centre and 1 at either side. For the longest layer the tips hang to
                // between 132 and 264 at the centre, and to between 372 and 504 at the sides.
                var edge = MathF.Pow(MathF.Abs(x - 640) / 640, 2);
                m_pen.Fill(
                    $"M{x - 70},-2 Q{x - 16},{reach * 0.4f} {x},{reach * Any(0.4f, 0.8f) + edge * 240} Q{x + 16},{reach * 0.4f} {x + 70},-2Z",
                    Color.Hex(rock)
                );
                // True only more than 320 from the centre, so no rock rises between 320 and 960.
                if (edge > 0.25f)
                    m_pen.Fill(
                        $"M{x - 80},{800 - reach * 0.8f} L{x},{790 - reach * 0.8f - edge * Any(90, 220)} L{x + 80},{800 - reach * 0.8f}Z",
                        Color.Hex(rock)
                    );
            }
        }
        foreach (
            var (x, y, size) in new[]
            {
                (330, 560, 1.1f),
                (960, 550, 0.9f),
                (110, 640, 2.4f),
                (1160, 650, 2.2f),
                (260, 690, 1.3f),
            }
        )
            m_pen.At(x, y, size, () =>
                new IconPainter(m_pen).Lit(Motif.Crystal, AnyOf(Glass, Violet, Color.Hex(0xFF9AD0)))
            );
        Motes(Glass, 40);
    }

    void Hotel(float x, float ground) => m_pen.At(x, ground, 1, () =>
        {
            m_pen.Glow(0, -110, 300, Color.Hex(0xFFC870), 0.3f);
            m_pen.Mirrored(() =>
            {
                // The half starts at -1, so the two halves overlap at the centre without a seam.
                m_pen.Fill(
                    "M-1,0 V-300 L6,-266 Q44,-250 44,-206 H52 V-160 H128 V-186 H120 L152,-244 L184,-186 H176 V0Z",
                    Color.Hex(0x16244F)
                );
                m_pen.Line("M0,-206 H50 M0,-158 H176", Brass.WithAlpha(0.7f), 2);
                // Five rows of eight panes in each half. One strength in three is faint, so some
                // rooms look dark.
                for (var y = -146; y < -20; y += 28)
                for (var left = 12; left < 170; left += 22)
                    m_pen.Fill(Arch(left, y, 4.5f, y + 16), Color.Hex(0xFFD48A, AnyOf(0.15f, 0.8f, 1)));
            });
            m_pen.Fill(Disc(0, -182, 14), Lamplight);
        });

    void Boat(float x, float y, float scale, Color hull, Color sail) => m_pen.At(x, y, scale, () =>
        {
            m_pen.Fill(
                "M4,-200 Q70,-110 84,-30 H4Z M-4,-176 Q-34,-90 -92,-30 H-4Z",
                Wash.Down(-200, -30, sail, sail.Darker(0.25f))
            );
            // Hull, mast and pennant are one path. The mast is 4 wide and stands in the gap of 8
            // between the sails.
            m_pen.Fill("M-104,-24 H100 Q86,6 60,8 H-64 Q-88,0 -104,-24Z M-2,-216 l32,8 l-28,7 V-20 h-4Z", hull);
        });

    void Stall(Color awning)
    {
        m_pen.Fill(Box(-100, -160, 200, 110), Wash.Down(-160, -50, Color.Hex(0xFFDF9A), Color.Hex(0xB8603F)));
        m_pen.Glow(0, -90, 190, Lamplight, 0.4f);
        // Ten wares centred at -60. The counter, painted next from -58, hides their lower parts.
        for (var x = -86; x < 90; x += 19)
            m_pen.Fill(Disc(x, -60, Any(8, 13)), AnyOf(Coral, Brass, Of(CardType.Club)).Darker(0.15f));
        m_pen.Fill(Box(-108, -58, 216, 58) + Box(-106, -160, 7, 102) + Box(99, -160, 7, 102), Color.Hex(0x3A2238));
        // Eight strips, each 23 wide at the top and 30 at the bottom, so the awning flares from
        // 184 to 240. The even test also holds below zero: -3 % 2 is -1, which counts as odd.
        for (var i = -4; i < 4; i++)
            m_pen.Fill(
                $"M{i * 23},-206 h23 L{i * 30 + 30},-156 a15,13 0 0 1 -30,0Z",
                Wash.Down(-206, -150, (i % 2 == 0 ? awning : Foam).Darker(0.45f), i % 2 == 0 ? awning : Lamplight)
            );
    }

    void Firework(Color color)
    {
        m_pen.Glow(0, 0, 150, color, 0.45f);
        for (var degrees = 0; degrees < 360; degrees += 12)
        {
            // Thirty rays, alternately 100 and 68 long. The wash keeps a radius of 100 for both,
            // so the short ones stop before its last colour.
            var tip = Polar(degrees % 24 == 0 ? 100 : 68, degrees);
            m_pen.Line(
                $"M0,0 L{tip.X},{tip.Y}",
                Wash.Around(0, 0, 100, color.WithAlpha(0), color.WithAlpha(0.5f), color),
                1.8f
            );
            m_pen.Fill(Disc(tip.X * 1.08f, tip.Y * 1.08f, 2), color.Lighter(0.6f));
        }
    }

    void Blossom(Color color)
    {
        // Five petals, each touching the origin it is turned about. The centre is painted last,
        // over the point where they meet.
        for (var degrees = 0; degrees < 360; degrees += 72)
            m_pen.At(0, 0, 1, () => m_pen.Fill(Oval(0, -8, 6, 8), color), degrees);
        m_pen.Fill(Disc(0, 0, 4), Brass);
    }
}
