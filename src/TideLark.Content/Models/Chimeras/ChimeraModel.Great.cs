/*
 * Sculpts the serpent, the bell, the golem and the kraken onto the model's one rig. BuildRig picks
 * a method by the chimera's shape, and the method calls Skeleton first, because Face, Part and
 * Pair hang their work on joints by name. Positions are measured from the model's origin on the
 * ground, not from the joint, so a joint and the clay that turns on it must be moved together.
 * CentreJointOf answers for a chimera without building it.
 */
using static TideLark.Content.Joints;

namespace TideLark.Content;

partial class ChimeraModel
{
    /// <summary>
    /// A diamond 26 wide and 44 high in portrait units, centred 82 above the middle of the face.
    /// The serpent fills it and the kraken only outlines it.
    /// </summary>
    const string Rune = "M0,-104 L13,-82 L0,-60 L-13,-82Z";

    /// <summary>
    /// The serpent has no legs: Skeleton gets no thigh, so the leg joints sit at the origin with
    /// nothing on them. The coils hang on Hip and the trunk on Spine, so the trunk can sway while
    /// the coils lie still.
    /// </summary>
    void Serpent()
    {
        Skeleton(neck: new(0, 1.2f, 0.05f), shoulder: new(0.26f, 1.42f, 0.1f), tail: new(0.3f, 0.14f, -0.5f));
        Face(
            new(0, 1.44f, 0.2f),
            0.85f,
            (pen, painter) =>
            {
                Scowl(pen, painter);
                pen.Fill(Rune, m_glow);
            },
            clay => clay.Ball(new(0, 1.44f, 0.2f), new Vector3(0.36f, 0.32f, 0.42f))
        );
        Part(Head, clay =>
        {
            clay.Paint(Palette.Foam)
                .Mirrored(() =>
                    clay.Tube((0.14f, 1.66f, 0.16f, 0.07f), (0.23f, 1.86f, 0.06f, 0.05f), (0.17f, 2.05f, -0.06f, 0))
                );
            Crest(clay.Paint(m_trim), new(0, 1.62f, 0), "M-10,0 L6,-26 L16,-6 L38,-10 L30,12 L46,24 L14,34Z");
        });
        Pair("Arm", clay =>
            Fin(
                clay.Paint(m_trim),
                new(0.26f, 1.42f, 0.1f),
                "M0,-12 L44,-44 Q40,-20 58,-8 Q42,4 46,22 Q28,18 20,34 L0,12Z",
                22,
                0.03f
            )
        );
        Part(Spine, clay =>
        {
            // Colours each point by its place: a pale stripe down the belly where x is within 0.08
            // of the middle and z is above 0.1. The trunk leans furthest back at its third knot,
            // where its front still reaches -0.02 + 0.18 = 0.16, so the stripe doesn't break
            // there.
            clay.Paint(point => Math.Abs(point.X) < 0.08f && point.Z > 0.1f ? m_trim.Lighter(0.55f) : m_body);
            clay.Tube(
                (0, 0.4f, 0.05f, 0.25f),
                (0, 0.75f, 0.14f, 0.21f),
                (0, 1.05f, -0.02f, 0.18f),
                (0, 1.35f, 0.05f, 0.17f)
            );
            Crest(clay.Paint(m_trim), new(0, 1.1f, -0.14f), "M0,-8 L26,4 L8,18 L22,36 L0,42 L-10,40Z");
        });
        Part(Hip, clay =>
            clay.Paint(m_body.Darker(0.25f), m_body, 0, 0.5f).Tube([.. Enumerable.Range(0, 14).Select(Coil)])
        );
        Part(Tail, clay =>
            clay.Paint(m_body.Darker(0.2f), m_trim, 0.3f, 0.7f)
                .Tube(
                    (0.1f, 0.17f, -0.5f, 0.16f),
                    (0.55f, 0.22f, -0.6f, 0.14f),
                    (0.78f, 0.55f, -0.62f, 0.1f),
                    (0.7f, 0.98f, -0.56f, 0)
                )
        );

        // Gives knots 0 to 13 of the coil, which closes in and climbs faster with each knot
        // because both terms grow with its square. Knot 0 lies 0.54 out at height 0.17, and knot
        // 13 lies 0.54 - 169 * 0.0018 = 0.236 out at height 0.525, against the foot of the trunk.
        static (float, float, float, float) Coil(int knot)
        {
            var round = Outlines.Polar(0.54f - knot * knot * 0.0018f, -knot * 52);
            return (round.X, 0.17f + knot * knot * 0.0021f, round.Y, 0.18f);
        }
    }

    void Bell()
    {
        // The tail joint is set inside the bell because the bell's tail is its clapper: the tube
        // on it starts at this same point and so swings from there.
        Skeleton(neck: new(0, 1.1f, 0), shoulder: new(0.38f, 1.25f, 0), tail: new(0, 1, 0));
        Face(
            new(0, 0.96f, 0),
            1.2f,
            (pen, painter) =>
            {
                Scowl(pen, painter);
                pen.Mirrored(() => pen.Line("M98,20 l-10,20 l16,16 l-6,24", m_glow, 5));
            },
            clay =>
                clay.Lathe(
                    (0, 0.6f),
                    (0.7f, 0.36f),
                    (0.7f, 0.36f),
                    (0.56f, 0.56f),
                    (0.48f, 0.85f),
                    (0.44f, 1.2f),
                    (0.36f, 1.46f),
                    (0, 1.6f)
                )
        );
        Part(Head, clay =>
        {
            clay.Paint(Palette.Brass)
                .Ring(new(0, 0.38f, 0), 0.68f, 0.065f)
                .Ring(new(0, 0.54f, 0), 0.57f, 0.03f)
                .At(new(0, 1.78f, 0), () => clay.Ring(default, 0.16f, 0.055f), new(90, 0, 0));
            clay.Paint(m_trim)
                .Around(9, i =>
                    clay.Strand(
                        new(0, 1.1f, 0),
                        0.4f,
                        (0, 1.63f, 0.04f, 0.06f),
                        (0, 1.52f, 0.3f, 0.14f),
                        (0, 1.3f - i % 2 * 0.08f, 0.45f, 0.02f)
                    )
                );
        });
        Pair("Arm", clay =>
        {
            // The links droop by the square of their number, from 1.3 down to 1.012, and alternate
            // ones are turned by 90 degrees so that neighbours interlock. The last hangs just
            // above the weight, whose top is at 0.66 + 0.32 = 0.98.
            for (var link = 0; link < 5; link++)
                clay.Paint(Palette.Mist)
                    .At(
                        new(0.5f + link * 0.12f, 1.3f - link * link * 0.018f, 0.05f),
                        () => clay.Ring(default, 0.07f, 0.024f),
                        new(link % 2 * 90, 0, -link * 14)
                    );
            clay.Paint(m_trim)
                .At(new(1.04f, 0.66f, 0.05f), () =>
                    clay.Lathe((0, 0.04f), (0.2f, 0), (0.2f, 0), (0.14f, 0.1f), (0.11f, 0.26f), (0, 0.32f))
                );
        });
        Part(Tail, clay =>
            clay.Paint(m_glow).Tube((0, 1, 0, 0.04f), (0, 0.3f, 0, 0.06f)).Ball(new(0, 0.24f, 0), 0.17f)
        );
    }

    /// <summary>The golem's chest, at the top of its shoulders, in the model's units.</summary>
    const float GolemChestHeight = 1.6f;

    /// <summary>The joint that stands for a chimera's middle: its chest when it towers, as the golem does, else its spine.</summary>
    public static string CentreJointOf(Chimera chimera) =>
        chimera.Shape == ChimeraShape.Golem ? Chest : UnitAssets.CentreJoint;

    void Golem()
    {
        // The sea wall towers over the other chimeras: its head stands clear above the shoulders, on long legs.
        const float hewn = 0.55f;
        Skeleton(neck: new(0, 1.55f, 0.1f), shoulder: new(0.64f, 1.5f, 0), thigh: new(0.27f, 0.64f, 0));
        // Needs Spine, which Skeleton has just made. The other shapes don't make this joint, and
        // CentreJointOf names it for the golem alone, so the two must change together.
        m_rig.Joint(Chest, Spine, new(0, GolemChestHeight, 0));
        Face(
            new(0, 1.8f, 0.17f),
            0.9f,
            (pen, painter) =>
            {
                painter.Glare(56, -12, 1.25f);
                pen.Line("M-44,66 l16,-14 l28,8 l28,-8 l16,14", m_glow, 8);
            },
            clay => clay.Ball(new(0, 1.8f, 0.17f), new(0.31f, 0.29f, 0.28f), hewn)
        );
        Part(Spine, clay =>
        {
            clay.Ball(new(0, 1.28f, 0), new(0.56f, 0.38f, 0.38f), hewn)
                .Paint(m_body.Darker(0.2f))
                .Ball(new(0, 0.82f, 0), new(0.4f, 0.24f, 0.3f), hewn);
            Fin(clay.Paint(m_glow), new(0, 1.22f, 0.38f), Outlines.Polygon(17, 4), thickness: 0.08f);
            clay.Mirrored(() => clay.Tube((0.15f, 1.22f, 0.38f, 0.02f), (0.42f, 1.36f, 0.37f, 0.02f)));
        });
        Pair("Arm", clay =>
        {
            clay.Paint(m_body.Lighter(0.14f)).Ball(new(0.75f, 1.52f, 0), new(0.27f, 0.24f, 0.29f), hewn);
            clay.Paint(m_body.Darker(0.25f))
                .Ball(new(0.79f, 1.16f, 0), 0.17f)
                .Paint(m_body)
                .Ball(new(0.83f, 0.72f, 0.06f), new(0.24f, 0.37f, 0.26f), hewn);
            // A flat disc a little wider than the forearm, 0.255 against 0.24 in x and 0.275
            // against 0.26 in z, so only its rim comes through, as a glowing band.
            clay.Paint(m_glow).Ball(new(0.83f, 0.8f, 0.06f), new(0.255f, 0.024f, 0.275f), hewn);
            clay.Paint(m_trim)
                .Tube((0.73f, 1.68f, 0, 0.055f), (0.75f, 1.94f, 0, 0.044f), (0.64f, 2.18f, 0, 0.03f))
                .Tube((0.75f, 1.88f, 0, 0.044f), (0.9f, 1.99f, 0.04f, 0.038f), (0.92f, 2.16f, 0.04f, 0.03f));
        });
        Pair("UpLeg", clay =>
            clay.Paint(m_body.Darker(0.3f)).Ball(new(0.28f, 0.36f, 0.02f), new(0.2f, 0.38f, 0.24f), hewn)
        );
    }

    /// <summary>
    /// Also the shape that BuildRig falls back on for a value it doesn't list.
    /// </summary>
    void Kraken()
    {
        Skeleton(neck: new(0, 0.6f, 0), shoulder: new(0.4f, 0.5f, 0.1f), thigh: new(0.2f, 0.45f, 0));
        Face(
            new(0, 0.98f, 0),
            1.25f,
            (pen, painter) =>
            {
                Scowl(pen, painter);
                pen.Line(Rune, m_glow, 5);
            },
            clay => clay.Ball(new(0, 1.04f, 0), new Vector3(0.56f, 0.62f, 0.54f))
        );
        Part(Head, clay =>
        {
            clay.Paint(m_trim)
                .Ring(new(0, 1.6f, 0), 0.27f, 0.06f)
                .Around(7, _ => clay.Tube((0, 1.6f, 0.26f, 0.09f), (0, 1.95f, 0.36f, 0)));
            clay.Paint(m_glow).Ball(new(0, 1.66f, 0.34f), 0.06f);
        });
        Pair("Arm", clay =>
            Tentacle(
                clay,
                (0.35f, 0.55f, 0.1f, 0.19f),
                (0.85f, 0.6f, 0.25f, 0.17f),
                (1.08f, 1.05f, 0.3f, 0.13f),
                (0.95f, 1.5f, 0.3f, 0.08f),
                (1.18f, 1.7f, 0.36f, 0.01f)
            )
        );
        Pair("UpLeg", clay =>
        {
            // Each tentacle is drawn along +Z and then turned about the upright axis to its
            // bearing. Pair mirrors the three, which makes six around the body; those of one side
            // share a joint and move as one.
            foreach (var bearing in (float[])[24, 88, 150])
                clay.At(
                    default,
                    () =>
                        Tentacle(
                            clay,
                            (0, 0.55f, 0.15f, 0.22f),
                            (0, 0.22f, 0.5f, 0.18f),
                            (0, 0.13f, 0.9f, 0.12f),
                            (0, 0.3f, 1.15f, 0.07f),
                            (0, 0.48f, 1.05f, 0.01f)
                        ),
                    new(0, bearing, 0)
                );
        });
    }

    /// <summary>
    /// Lays a tube through the knots and a glowing bead on each inner one, leaving out the root and
    /// the tip. It needs two knots or more, for the range fails on fewer. A knot of radius 0.17 at
    /// y 0.6 and z 0.25 gets a bead of radius 0.061 at y 0.668 and z 0.395. The clay is left in the
    /// glow colour.
    /// </summary>
    void Tentacle(Sculptor clay, params (float X, float Y, float Z, float Radius)[] knots)
    {
        clay.Paint(m_body.Darker(0.1f)).Tube(knots).Paint(m_glow);
        foreach (var (x, y, z, radius) in knots[1..^1])
            clay.Ball(new(x, y + radius * 0.4f, z + radius * 0.85f), radius * 0.36f);
    }
}
