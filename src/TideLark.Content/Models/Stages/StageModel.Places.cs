/*
 * Builds the scenery of each setting along the terrace: a kerb at Edge, props repeated at regular
 * steps of z, and a backdrop of houses or boulders. Solid parts go into m_props, lit parts into
 * m_bright and flat translucent ones into m_glows. A colour set with Paint stays in force for
 * later shapes on that sculptor, so the order of calls decides colours. Sizes, turns and colours
 * are drawn from the shared m_random, so adding, dropping or moving a draw changes the look of
 * what is sculpted after it.
 */
namespace TideLark.Content;

partial class StageModel
{
    void Quay()
    {
        // Three chain spans fill the gap between two lamps.
        const float postSpacing = LampSpacing / 3;
        Kerb(0.15f);
        Houses();
        foreach (var z in Along(postSpacing))
        {
            m_props.Paint(s_iron).Tube((Edge - 0.4f, 0, z, 0.11f), (Edge - 0.4f, 0.8f, z, 0.08f));
            m_props.Paint(Palette.Brass).Ball(new(Edge - 0.4f, 0.9f, z), 0.12f);
            // Each chain sags from 0.74 to 0.48 midway and ends one step on, where the next post
            // stands, so its length must match the loop's step.
            m_props
                .Paint(Palette.Mist.Darker(0.2f))
                .Tube(
                    (Edge - 0.4f, 0.74f, z, 0.025f),
                    (Edge - 0.4f, 0.48f, z + postSpacing / 2, 0.025f),
                    (Edge - 0.4f, 0.74f, z + postSpacing, 0.025f)
                );
        }
        foreach (var z in Along(LampSpacing))
            StreetLamp(new(Edge + 0.3f, 0, z));
        foreach (var z in Along(LampSpacing * 2, 2.5f))
            Cargo(new(Edge + 0.5f, 0, z));
        // The origin of a ship is its waterline. At scale 0.7 the 8.6 mast rises 6.02 above
        // SeaLevel, so from -5 its tip reaches about 1, just over the terrace.
        foreach (var (x, z) in ((float, float)[])[(-42, -8), (-50, 24), (-30, 62)])
            Place(new(x, SeaLevel, z), Ship, m_random.Between(0, 50), 0.7f);
    }

    void Market()
    {
        Color[] dyes = [Palette.Coral, Palette.Glass, Palette.Brass, Palette.Violet];
        Kerb(0.5f);
        Houses();
        foreach (var (i, z) in Along(LampSpacing).Index())
        {
            m_props.Paint(s_timber.Darker()).Tube((Edge, 0, z, 0.08f), (Edge, 3.8f, z, 0.06f));
            // The rope takes the timber colour set for the pole before it, and ends where the next
            // pole stands.
            m_props.Tube(
                (Edge, 3.7f, z, 0.015f),
                (Edge, 3.2f, z + LampSpacing / 2, 0.015f),
                (Edge, 3.7f, z + LampSpacing, 0.015f)
            );
            // Lanterns hang at fifths of the span, the middle two lower to follow the sagging
            // rope. Adding i to n moves the dyes on by one per span: span 0 runs Glass, Brass,
            // Violet, Coral, and span 1 starts at Brass.
            for (var n = 1; n <= 4; n++)
            {
                var lantern = new Vector3(Edge, n is 1 or 4 ? 3.2f : 2.98f, z + LampSpacing * n / 5);
                var dye = dyes[(i + n) % dyes.Length];
                // The ball is sculpted in map coordinates, outside Place, so the bounds of its
                // gradient have to follow lantern.Y.
                m_bright
                    .Paint(dye, dye.Lighter(0.7f), lantern.Y - 0.2f, lantern.Y + 0.3f)
                    .Ball(lantern, new Vector3(0.2f, 0.25f, 0.2f));
                // Only lanterns 2 and 4 cast light, which keeps it to two lights a span.
                if (n % 2 == 0)
                    Shine(lantern, dye.Towards(m_ground.Lamps, 0.5f), 2);
            }
            // Bays 1, 4, 7 and so on hold cargo; the others get a stall midway between the poles.
            if (i % 3 == 1)
                Cargo(new(Edge + 0.5f, 0, z + 2));
            else
                Place(new(Edge + 0.2f, 0, z + LampSpacing / 2), () => Stall(dyes[i % dyes.Length]));
        }

        // A counter with its top at 0.8, under an awning that slopes down towards +X.
        void Stall(Color dye)
        {
            m_props.Paint(s_timber).Box(new(0, 0.4f, 0), new(1.1f, 0.8f, 2.8f));
            foreach (var z in (float[])[-1.35f, 1.35f])
                m_props.Tube((0.5f, 0.8f, z, 0.04f), (0.5f, 1.9f, z, 0.04f));
            // Seven stripes of 0.44 are centred from -1.32 to 1.32 and span 3.08, a little more
            // than the 2.8 counter.
            for (var stripe = 0; stripe < 7; stripe++)
            {
                var z = (stripe - 3) * 0.44f;
                m_props
                    .Paint(stripe % 2 == 0 ? dye : Palette.Foam)
                    .At(new(0.1f, 2.08f, z), () => m_props.Box(default, new(1.6f, 0.06f, 0.44f)), new(0, 0, -24));
                // Hangs from the awning's low edge in the stripe's own colour, still set. Tilted
                // by 24 degrees, the half width of 0.8 reaches x 0.1 + 0.73 = 0.83 and drops 0.33
                // from 2.08, to about 1.75; a change to the tilt or width must move this too.
                m_props.Ball(new(0.83f, 1.72f, z), new Vector3(0.03f, 0.17f, 0.22f));
                // Drawing z in by 0.85 puts the outermost goods at 1.12, so with their radius of
                // 0.16 they stay on a counter that ends at 1.4.
                m_props.Paint(dyes[m_random.Next(dyes.Length)]).Ball(new(0.25f, 0.92f, z * 0.85f), 0.16f);
            }
        }
    }

    void Belfry()
    {
        Kerb(0.2f);
        Houses();
        foreach (var (i, z) in Along(LampSpacing).Index())
        {
            Place(new(Edge - 0.5f, 0, z), () =>
            {
                // Arches alternate with broken columns. A column's rim is drawn between 1 and 1.6
                // while its middle stays at 1.2, so some tops are hollow and some pointed.
                if (i % 2 == 0)
                    Arch();
                else
                    m_props
                        .Paint(Stone)
                        .Lathe(7, (0.55f, 0), (0.42f, 0.4f), (0.4f, m_random.Between(1, 1.6f)), (0, 1.2f));
            });
            if (i % 2 == 1)
                Brazier(new(Edge + 0.4f, 0, z + 1.5f));
            // A bell tilted by 24 degrees dips its 0.6 rim by 0.24, and the lift of 0.25 keeps
            // that rim at ground level. Rubble is sunk instead, so that it looks embedded.
            Place(
                new(Edge + 0.4f, i % 3 == 0 ? 0.25f : -0.2f, z + 4),
                i % 3 == 0 ? Bell : Rubble,
                m_random.Between(0, 90),
                tilt: 24
            );
        }
        // Standing 1 below the water hides the foot of a leaning tower: at scale 0.75 and a tilt
        // of 12 degrees, its edge rises only about 0.23.
        foreach (var (x, z) in ((float, float)[])[(-37, -10), (-46, 20), (-24, 50), (-52, 50)])
            Place(new(x, SeaLevel - 1, z), Steeple, m_random.Between(0, 60), 0.75f, m_random.Between(-12, 12));
        for (var i = 0; i < 26; i++)
        {
            // Lifted slightly so that the flat discs don't share a depth with ground at 0.
            // Separate X and Z scales make ovals of them.
            var place = new Vector3(m_random.Between(Edge + 2, 8), 0.01f, m_random.Between(-10, 36));
            m_glows
                .Paint(m_ground.Horizon.WithAlpha(0.22f))
                .At(
                    place,
                    () => m_glows.Lathe(16, (1, 0), (0, 0)),
                    scale: new(m_random.Between(0.5f, 1.2f), 1, m_random.Between(0.7f, 1.7f))
                );
        }

        // The outline is drawn across X, with negative path values upwards, then turned by 90
        // degrees to span along the terrace.
        void Arch()
        {
            m_props
                .Paint(Palette.Glass.Darker(0.55f), Stone, 0, 2)
                .At(
                    default,
                    () =>
                        m_props.Slab(
                            "M-1.7,0 V-2.4 Q-1.6,-3.6 0,-4.1 Q1.6,-3.6 1.7,-2.4 V0 H1.1 V-2.3 Q1,-3.1 0,-3.5 Q-1,-3.1 -1.1,-2.3 V0Z",
                            1,
                            0.6f
                        ),
                    new(0, 90, 0)
                );
            // At scale 0.8 the bell's top at 1.2 comes to 2.5 + 0.96 = 3.46, just under the
            // opening's crown at 3.5.
            m_props.At(new(0, 2.5f, 0), Bell, scale: new(0.8f));
        }

        void Rubble() => m_props.Paint(Stone.Darker(0.15f)).Ball(new(0, 0.35f, 0), new(0.4f, 0.3f, 0.55f), 0.7f);

        void Steeple()
        {
            m_props.Paint(Stone.Darker(0.4f)).Box(new(0, 3.5f, 0), new(3, 7, 3));
            // Turning the four-sided roof by 45 degrees lines its sides up with the square tower.
            m_props.Paint(s_iron).At(default, () => m_props.Lathe(4, (2.6f, 7), (0, 11)), new(0, 45, 0));
            // Two lit bars cross inside the tower and stick out 0.05 on each side, which gives all
            // four walls a window.
            m_bright
                .Paint(m_ground.Lamps)
                .Box(new(0, 5.4f, 0), new(3.1f, 1.5f, 0.8f))
                .Box(new(0, 5.4f, 0), new(0.8f, 1.5f, 3.1f));
        }
    }

    void Grotto()
    {
        Color[] glass = [Palette.Glass, Palette.Violet, Color.Hex(0xFF9AD0)];
        var rock = m_ground.Ground.Darker(0.15f);
        Kerb(0);
        foreach (var z in Along(1.7f))
            Place(
                new(Edge - m_random.Between(0.2f, 0.8f), 0, z),
                Boulder,
                m_random.Between(0, 90),
                m_random.Between(0.4f, 1)
            );
        foreach (var (i, z) in Along(LampSpacing * 0.8f).Index())
        {
            var (foot, color) = (new Vector3(Edge + 0.2f, 0, z), glass[i % glass.Length]);
            Place(foot, () => Crystals(color), m_random.Between(0, 90), m_random.Between(0.7f, 1.3f));
            // Placed in map coordinates, so the crystals' random turn and scale don't move the
            // light.
            Shine(foot + new Vector3(0.6f, 0.9f, 0), color, 4);
        }
        // Rock hanging out beyond the edge. Measured from height 9, the tips end between 2.6 and
        // 4.4 above the terrace.
        foreach (var z in Along(2.6f))
            Place(new(Edge - m_random.Between(2, 7), 9, z), () =>
                m_props
                    .Paint(rock.Darker(0.3f))
                    .Lathe(6, (0, m_random.Between(-6.4f, -4.6f)), (0.7f, -3.6f), (1.8f, 0), (4, 7))
            );
        // At scale 7 a boulder is about 12 wide and stands 7 from the next, so they overlap into a
        // wall. Turning by position varies them without drawing from m_random.
        foreach (var z in Along(7))
            Place(new(Back, 0, z), Boulder, z * 10, 7);
        for (var x = Edge; x < Back; x += 7)
        {
            Place(new(x, 0, FarEnd), Boulder, x * 10, 6);
            Place(new(x, 0, NearEnd - 3), Boulder, x * 10, 6);
        }

        void Boulder() =>
            m_props
                .Paint(rock.Darker(0.3f), rock.Lighter(0.1f), 0, 1)
                .Lathe(5, (0.9f, -0.2f), (0.85f, 0.5f), (0.85f, 0.5f), (0.45f, 1), (0.45f, 1), (0, 1.1f));

        // Crystal 0 stands almost upright at full size. The others lean 25 to 40 degrees and
        // shrink to between 0.51 and 0.69.
        void Crystals(Color color) => m_bright.Around(5, n => m_bright.At(
                    default,
                    () =>
                    {
                        // Points beyond X 0.01 brighten far more towards the tip than the rest,
                        // which fakes a lit side on a material that glows evenly.
                        m_bright.Paint(point =>
                            color.Darker(0.45f).Towards(color.Lighter(point.X > 0.01f ? 0.75f : 0.1f), point.Y / 1.8f)
                        );
                        m_bright.Lathe(5, (0.16f, 0), (0.28f, 1.6f), (0, 2.2f));
                    },
                    new(n == 0 ? 4 : 20 + n * 5, 0, 0),
                    new(n == 0 ? 1 : 0.45f + n * 0.06f)
                ));
    }

    void Arena()
    {
        Color[] colors = [Palette.Coral, Palette.Glass, Palette.Brass, Palette.Violet, Palette.Foam];
        Kerb(0.8f);
        Houses();
        Inlay(StageLayout.Waves, Palette.Brass.WithAlpha(0.6f));
        // The spectators' stand reaches from -5.1, just under the sea, up to 1.1, and from z 10 to
        // 50. The crowd is placed at 0.9, so their feet sink into it and show no gap.
        m_props.Paint(Stone.Darker(0.35f)).Box(new(Edge - 2, -2, 30), new(1.4f, 6.2f, 40));
        for (var z = 12f; z < FarEnd; z += m_random.Between(0.5f, 1))
            Place(new(Edge - m_random.Between(1.5f, 2.3f), 0.9f, z), () =>
            {
                m_props
                    .Paint(colors[m_random.Next(colors.Length)].Darker(0.35f))
                    .Lathe(6, (0.26f, 0), (0.2f, 0.45f), (0, 0.55f));
                // One ball makes the whole head: above 0.76 it takes the hair's colour, below that
                // the skin's.
                m_props
                    .Paint(point => point.Y > 0.76f ? s_timber.Darker() : Color.Hex(0xE3B088))
                    .Ball(new(0, 0.7f, 0), 0.2f);
            });
        foreach (var (i, z) in Along(LampSpacing).Index())
        {
            Brazier(new(Edge + 0.3f, 0, z));
            Place(
                new(Edge - 0.3f, 0, z + LampSpacing / 2),
                () =>
                {
                    m_props
                        .Paint(Palette.Brass)
                        .Tube((0, 0, -0.05f, 0.04f), (0, 4, -0.05f, 0.04f))
                        .Tube((-0.6f, 3.7f, 0, 0.04f), (0.6f, 3.7f, 0, 0.04f));
                    // The star must come before the banner's Paint, because it uses the brass
                    // still set for the pole. At z 0.1 it stands clear of the cloth, which is only
                    // 0.08 thick.
                    m_props.At(new(0, 3, 0.1f), () => m_props.Slab(Outlines.Star(0, 0, 30, 13), 0.01f, 0.03f));
                    m_props.Paint(colors[i % 2].Darker(0.2f)).Slab("M-0.5,-3.7 H0.5 V-2 L0,-2.35 L-0.5,-2Z", 1, 0.08f);
                },
                yaw: 90
            );
        }
    }
}
