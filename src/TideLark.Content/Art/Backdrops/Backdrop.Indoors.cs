/*
 * Paints the interiors that Paint can choose: Lobby, Ballroom and Library. Each starts with Room,
 * which covers the whole 1280 by 720 layout with wall and floor, and then adds its pieces from
 * back to front, since later paint hides earlier. Sizes, tints and scatter come from m_scatter,
 * seeded by the scenery, so a place repeats its picture, and an added or removed random draw
 * shifts every later one.
 */
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

partial class Backdrop
{
    /// <summary>
    /// The height where wall meets floor. Room, the light under Window and the bookcases are
    /// measured from it, but the lobby's carpet has 510 written into its path.
    /// </summary>
    const int Skirting = 510;

    void Lobby()
    {
        Room(Color.Hex(0x1E3A5E), Color.Hex(0x4A4A6A));
        foreach (var x in (int[])[220, 640, 1060])
            Window(x, x == 640 ? 130 : 100, Color.Hex(0x1F7A80));
        m_pen.Fill("M540,510 H740 L940,722 H340Z", Wash.Down(510, 720, Color.Hex(0xA03448), Color.Hex(0x5A1C38)));
        m_pen.Line("M552,512 L372,720 M728,512 L908,720", Brass, 4);
        Pillar(420);
        Pillar(860);
        m_pen.Shape(Box(40, 470, 310, 120), Wash.Down(470, 590, Color.Hex(0x7A4A34), Color.Hex(0x40242A)));
        m_pen.Line(Box(60, 494, 124, 76) + Box(206, 494, 124, 76), Brass.WithAlpha(0.7f), 2);
        // The counter top spans 26 to 364, overhanging the desk by 14 at either side, and covers
        // its upper edge.
        m_pen.Shape(Box(26, 456, 338, 18, 5), Color.Hex(0xE8DCC8));
        m_pen.At(280, 440, 0.4f, () => new IconPainter(m_pen).Lit(Motif.Bell, Brass));
        Palm(980);
        Palm(1200);
        Chandelier(640, 120, 1);
    }

    void Ballroom()
    {
        Room(Color.Hex(0x5A3050), Color.Hex(0xB0805C));
        // Windows fall at 160, 480, 800 and 1120, with pillars at 320, 640, 960 and 1280. The last
        // is half out of view, so Pillar(0) supplies the matching half at the left.
        for (var x = 160; x < Width; x += 320)
        {
            Window(x, 92, Color.Hex(0xB02E4A));
            Pillar(x + 160);
        }
        Pillar(0);
        Chandelier(320, 110, 0.9f);
        Chandelier(960, 110, 0.9f);
        Motes(Lamplight, 36);
    }

    void Library()
    {
        Room(Color.Hex(0x30243A), Color.Hex(0x6A4438));
        Window(640, 110, Color.Hex(0x2A6A54));
        // The cases end at 460 and resume at 820, which leaves the middle free for the window and
        // its curtains.
        foreach (var left in (int[])[10, 240, 820, 1050])
        {
            m_pen.Shape(Box(left, 30, 220, Skirting - 26), Color.Hex(0x1C1424), Color.Hex(0x6A4230), 12);
            for (var shelf = 120; shelf <= Skirting; shelf += 96)
            {
                // Twelve books to a shelf. The step of 17 exceeds the greatest width of 16, so
                // they never overlap, and the last starts at 197 and ends within the case's 220.
                for (var x = left + 10; x < left + 198; x += 17)
                {
                    // Drawn once and kept, because the book's top, its height and its two bands
                    // must agree.
                    var tall = Any(52, 78);
                    m_pen.Fill(
                        Box(x, shelf - tall, Any(12, 16), tall, 2),
                        AnyOf(Coral, Glass, Brass, Violet, Mist).Darker(Any(0.35f, 0.65f))
                    );
                    m_pen.Line($"M{x + 3},{shelf - tall + 12} h7 m-7,6 h7", Brass.WithAlpha(0.6f), 1.5f);
                }
                m_pen.Line($"M{left},{shelf + 4} h220", Color.Hex(0x7A4E36), 9);
            }
        }
        m_pen.Shape(Oval(640, 630, 400, 58), Color.Hex(0x245048), Brass.Darker(), 5);
        StreetLamp(235, 600, 0.75f);
        StreetLamp(1045, 600, 0.75f);
        Motes(Lamplight, 14);
    }

    void Room(Color wall, Color floor)
    {
        m_pen.Fill(
            Box(-2, -2, Width + 4, Height),
            Wash.Down(0, Skirting, wall.Darker(0.5f), wall, wall.Towards(Brass, 0.15f))
        );
        for (var x = 0; x < Width; x += 40)
            m_pen.Line($"M{x},0 V430", Brass.WithAlpha(0.06f), 12);
        // The panelling runs to 512, so Floor, painted last from 510, hides its lower edge.
        m_pen.Shape(Box(-4, 430, Width + 8, 82), wall.Darker(0.35f), Brass.Darker(0.25f));
        for (var x = 10; x < Width; x += 80)
            m_pen.Line(Box(x, 446, 60, 48), Brass.WithAlpha(0.3f), 1.5f);
        Floor(Skirting, floor, floor.Darker(0.65f), Brass.WithAlpha(0.2f));
    }

    /// <summary>A tall curtained window on the harbour, and its light on the floor.</summary>
    void Window(float x, float halfWidth, Color curtain)
    {
        var frame = Arch(x, 90, halfWidth, 440);
        // The view is laid out across the whole place and clipped to the frame, so each window
        // shows its own stretch: the moon at 690 falls inside the lobby's middle window, 510 to
        // 770.
        m_pen.Within(frame, () =>
        {
            Sky(400, 200, 0x0C1A44, 0x28509A, 0x6AA0D0);
            Moon(690, 220, 28);
            Town(400, 60, Color.Hex(0x182C5C), 0.4f);
            m_pen.Fill(Box(0, 400, Width, 44), Color.Hex(0x28508C));
            m_pen.Line(
                $"M{x - halfWidth / 3},90 V440 M{x + halfWidth / 3},90 V440 M0,200 H{Width} M0,320 H{Width}",
                Brass.Darker(0.4f),
                3.5f
            );
        });
        m_pen.Cord(frame, Brass.Darker(0.12f), 7);
        m_pen.Fill(
            $"M{x - halfWidth},{Skirting} h{halfWidth * 2} l20,170 h{-halfWidth * 2 - 40}Z",
            Wash.Down(Skirting, 680, Mist.WithAlpha(0.3f), Mist.WithAlpha(0))
        );
        // The inner origin is the window's edge, so the curtain hangs 70 into the opening and 40
        // beyond it. The rod starts at -halfWidth, the window's centre, where its mirrored halves
        // meet.
        m_pen.At(x, 0, 1, () => m_pen.Mirrored(() => m_pen.At(halfWidth, 0, 1, () =>
                {
                    m_pen.Shape(
                        "M-70,60 C-60,200 -20,290 12,330 Q-6,420 -10,506 H40 V60Z",
                        Wash.Across(
                            -70,
                            40,
                            curtain.Darker(0.3f),
                            curtain,
                            curtain.Darker(0.35f),
                            curtain,
                            curtain.Darker(0.5f)
                        )
                    );
                    m_pen.Cord($"M10,332 L40,324 M{-halfWidth},60 H46", Brass, 5);
                })));
    }

    void Pillar(float x)
    {
        var marble = Color.Hex(0xD8CCC0);
        m_pen.Fill(
            Box(x - 22, 0, 44, 530),
            Wash.Across(x - 22, x + 22, marble.Darker(0.55f), marble.Darker(0.1f), marble.Darker(0.6f))
        );
        m_pen.Shape(Box(x - 32, 516, 64, 26, 4) + Box(x - 30, 34, 60, 18, 4), Brass.Darker(0.2f), width: 2);
        m_pen.Glow(x, 270, 120, Lamplight, 0.7f);
        m_pen.Fill(Oval(x, 268, 11, 15), Color.Hex(0xFFFBE8));
        m_pen.Fill($"M{x - 13},280 h26 l-13,26Z", Brass);
    }

    /// <summary>
    /// The cord starts 140 above the origin, so y must stay below 140 times the scale or its upper
    /// end comes into view.
    /// </summary>
    void Chandelier(float x, float y, float scale) => m_pen.At(x, y, scale, () =>
        {
            m_pen.Glow(0, -10, 340, Lamplight, 0.55f);
            m_pen.Cord("M0,-140 V30", Brass, 4);
            foreach (var reach in (int[])[36, 80, 126])
            {
                m_pen.Mirrored(() =>
                {
                    // The division is in whole numbers: reaches of 36, 80 and 126 bend down to 39,
                    // 50 and 61.
                    m_pen.Line($"M0,10 Q{reach},{30 + reach / 4} {reach},-14", Brass, 4);
                    m_pen.Glow(reach, -30, 34, Color.White, 0.9f);
                    m_pen.Fill(Oval(reach, -28, 5, 12) + Glint(reach * 0.8f, 48, 12), Color.Hex(0xFFFBE8));
                });
            }
        });

    void Palm(float x) => m_pen.At(x, 530, 1, () =>
        {
            for (var degrees = -66; degrees <= 66; degrees += 22)
                m_pen.At(
                    0,
                    0,
                    Any(0.8f, 1.1f),
                    () =>
                        m_pen.Shape(
                            "M0,0 Q-30,-110 0,-170 Q30,-110 0,0Z",
                            Wash.Down(-170, 0, Color.Hex(0x4AB888), Color.Hex(0x17484A)),
                            width: 2
                        ),
                    degrees
                );
            // Painted after the seven leaves, so that the pot's rim covers the point where they
            // meet.
            m_pen.Shape(
                "M-36,-6 H36 Q36,50 20,60 H-20 Q-36,50 -36,-6Z",
                Wash.Across(-36, 36, Brass, Brass.Darker(0.5f))
            );
        });
}
