/*
 * Sculpts the wisp, crab, jellyfish, bat, hound, angler and owl. BuildRig calls the method that
 * fits the chimera's shape, and each works in the same order: Skeleton places the joints, Face
 * makes the painted mass on Head, and Part and Pair dress the rest. A feature may be painted in
 * Face or sculpted in a Part, so the two have to be read together. Inside a Part the clay begins
 * in the body colour and keeps the last Paint, so the order of the shapes decides their colours.
 */
using static TideLark.Content.Joints;

namespace TideLark.Content;

partial class ChimeraModel
{
    /// <summary>
    /// The wisp hovers: it passes no thigh and no tail to Skeleton, so those joints stay at the
    /// origin with nothing on them.
    /// </summary>
    void Wisp()
    {
        Skeleton(neck: new(0, 0.8f, 0), shoulder: new(0.45f, 0.9f, 0));
        Face(new(0, 1, 0), 1.25f, Scowl, clay =>
        {
            clay.Lathe(
                (0, 0.5f),
                (0.58f, 0.45f),
                (0.58f, 0.45f),
                (0.54f, 0.8f),
                (0.54f, 1.1f),
                (0.46f, 1.35f),
                (0.28f, 1.53f),
                (0, 1.6f)
            );
        });
        Part(Head, clay =>
        {
            clay.Paint(m_body.Lighter(0.18f)).Tube((0, 1.5f, 0, 0.16f), (0, 1.7f, -0.04f, 0.08f), (0, 1.8f, -0.2f, 0));
            clay.Paint(m_body.Darker(0.4f), m_body.Darker(0.17f), 0.15f, 0.5f)
                .Around(9, _ => clay.Tube((0, 0.56f, 0.37f, 0.19f), (0, 0.36f, 0.46f, 0.15f), (0, 0.14f, 0.6f, 0)));
            clay.Paint(m_trim)
                .Mirrored(() =>
                    clay.Tube((0.3f, 1.38f, 0.05f, 0.14f), (0.5f, 1.64f, 0.08f, 0.1f), (0.44f, 1.98f, 0.12f, 0))
                );
        });
        Pair("Arm", clay =>
            Fin(
                clay,
                new(0.45f, 0.9f, 0.05f),
                "M0,-12 Q24,-12 52,-32 L46,-10 L60,-4 L44,4 L50,18 Q20,20 0,12Z",
                -15,
                0.1f
            )
        );
    }

    void Crab()
    {
        Skeleton(neck: new(0, 0.6f, 0), shoulder: new(0.6f, 0.75f, 0.15f), thigh: new(0.4f, 0.5f, 0));
        // Only the grin is painted, for the eyes are solid balls on stalks, made on Head below.
        Face(
            new(0, 0.72f, 0),
            1.5f,
            (_, painter) => painter.Grin(-2, 0.85f),
            clay => clay.Ball(new(0, 0.72f, 0), new Vector3(0.74f, 0.42f, 0.56f))
        );
        Part(Head, clay => clay.Mirrored(() =>
            {
                clay.Paint(m_body)
                    .Tube((0.22f, 1, 0.2f, 0.06f), (0.27f, 1.3f, 0.25f, 0.05f))
                    .Tube((0.6f, 0.8f, -0.1f, 0.14f), (0.92f, 0.95f, -0.2f, 0));
                // The pupil must stand out in front of the eye to be seen: it reaches 0.38 + 0.035
                // = 0.415 in z, against 0.25 + 0.15 = 0.4 for the eyeball.
                clay.Paint(m_glow)
                    .Ball(new(0.27f, 1.38f, 0.25f), 0.15f)
                    .Paint(Palette.Ink)
                    .Ball(new(0.26f, 1.37f, 0.38f), new Vector3(0.035f, 0.085f, 0.035f));
                clay.Paint(m_body.Darker()).Tube((0.12f, 1.44f, 0.35f, 0.035f), (0.42f, 1.56f, 0.28f, 0.045f));
                clay.Paint(m_trim)
                    .Ball(new(0.46f, 0.95f, 0.26f), 0.08f)
                    .Ball(new(0.25f, 1.11f, -0.08f), 0.1f)
                    .Ball(new(0.4f, 0.98f, -0.3f), 0.08f);
            }));
        Pair("Arm", clay =>
        {
            clay.Tube((0.6f, 0.75f, 0.15f, 0.09f), (0.9f, 0.85f, 0.3f, 0.08f), (0.92f, 1.1f, 0.4f, 0.09f));
            clay.Paint(m_trim).Ball(new(0.92f, 1.22f, 0.42f), new Vector3(0.25f, 0.22f, 0.19f));
            clay.Tube((1.02f, 1.25f, 0.42f, 0.16f), (1.1f, 1.55f, 0.48f, 0.12f), (0.95f, 1.84f, 0.56f, 0))
                .Tube((0.82f, 1.25f, 0.42f, 0.13f), (0.75f, 1.48f, 0.48f, 0.09f), (0.84f, 1.7f, 0.54f, 0));
        });
        Pair("UpLeg", clay =>
        {
            // Three legs a side share one joint and fan out by growing factors: the foremost runs
            // from z 0.21 at the body through 0.36 to 0.48 at the foot, while the middle one, at
            // 0, goes straight out.
            foreach (var z in (float[])[-0.3f, 0, 0.3f])
                clay.Paint(m_body.Darker(0.12f))
                    .Tube((0.4f, 0.52f, z * 0.7f, 0.08f), (0.84f, 0.5f, z * 1.2f, 0.075f), (1, 0, z * 1.6f, 0.025f));
        });
    }

    void Jellyfish()
    {
        Skeleton(neck: new(0, 1, 0), shoulder: new(0.3f, 0.95f, 0.1f), thigh: new(0.15f, 0.95f, 0));
        Face(
            new(0, 1.24f, 0),
            1.35f,
            (_, painter) =>
            {
                painter.Stare(50, -6, 25);
                painter.Grin(28, 0.42f);
            },
            clay =>
                clay.Lathe(
                    (0, 1),
                    (0.62f, 0.92f),
                    (0.66f, 1.1f),
                    (0.6f, 1.38f),
                    (0.42f, 1.6f),
                    (0.2f, 1.7f),
                    (0, 1.72f)
                )
        );
        Part(Head, clay =>
        {
            clay.Around(12, _ => clay.Ball(new(0, 0.9f, 0.56f), new Vector3(0.17f, 0.11f, 0.13f)));
            clay.Paint(Palette.Brass)
                .Lathe((0.24f, 1.67f), (0.14f, 1.77f), (0, 1.8f))
                .At(new(0, 1.89f, 0), () => clay.Ring(default, 0.1f, 0.028f), new(90, 0, 0));
        });
        Pair("Arm", clay => Streamer(clay.Paint(m_trim), 0.45f, 0.15f, 0.045f));
        Pair("UpLeg", clay =>
        {
            Streamer(clay.Paint(m_glow, m_body.Lighter(), 0.1f, 0.7f), 0.1f, 0, 0.1f);
            Streamer(clay.Paint(m_trim), 0.28f, -0.3f, 0.045f);
            Streamer(clay, 0.22f, 0.36f, 0.045f);
        });

        // Hangs a wavy streamer from 0.95, the height of the shoulder and thigh joints, so that it
        // swings from its top. It ends further out and at a third of its girth: from x 0.45 and
        // girth 0.045 it comes to x 0.59 and 0.015.
        static void Streamer(Sculptor clay, float x, float z, float girth) =>
            clay.Tube(
                (x, 0.95f, z, girth),
                (x + 0.1f, 0.7f, z + 0.05f, girth),
                (x, 0.45f, z - 0.05f, girth),
                (x + 0.14f, 0.15f, z, girth / 3)
            );
    }

    void Bat()
    {
        Skeleton(neck: new(0, 1, 0), shoulder: new(0.35f, 1.15f, -0.05f), thigh: new(0.15f, 0.75f, 0));
        Face(new(0, 1.12f, 0), 1.1f, Scowl, clay => clay.Ball(new(0, 1.12f, 0), 0.47f));
        Part(Head, clay => clay.Mirrored(() =>
            {
                Fin(clay.Paint(m_body), new(0.22f, 1.45f, 0), "M-14,0 Q-12,-38 20,-62 Q34,-24 16,10Z", thickness: 0.1f);
                Fin(
                    clay.Paint(m_trim),
                    new(0.22f, 1.45f, 0.05f),
                    "M-4,-8 Q-2,-32 17,-48 Q24,-24 13,-4Z",
                    thickness: 0.03f
                );
                clay.Paint(Palette.Mist).Tube((0.08f, 0.78f, 0.22f, 0.12f), (0.03f, 0.55f, 0.32f, 0));
            }));
        Pair("Arm", clay =>
        {
            // The outline is in hundredths, with y downwards, from the shoulder at (0.35, 1.15).
            // Its corner 52,-58 falls at (0.87, 1.73), where the bones below meet, so a change to
            // the outline calls for the same change to the bones.
            Fin(
                clay.Paint(m_trim),
                new(0.35f, 1.15f, -0.05f),
                "M0,-6 L52,-58 Q92,-30 100,34 Q82,14 66,36 Q48,14 32,34 Q18,12 0,20Z",
                thickness: 0.03f
            );
            clay.Paint(m_body).Tube((0.35f, 1.2f, -0.05f, 0.06f), (0.87f, 1.74f, -0.05f, 0.04f));
            // Each finger runs from the wing's top corner to a point of its lower edge: the
            // outline's 32,34 falls at (0.67, 0.81), 66,36 at (1.01, 0.79) and 100,34 at (1.35,
            // 0.81). The middle knot lies off the straight line, which bows the finger.
            foreach (var x in (float[])[0.67f, 1.01f, 1.35f])
                clay.Tube(
                    (0.87f, 1.74f, -0.05f, 0.032f),
                    (x * 0.7f + 0.28f, 1.3f, -0.05f, 0.028f),
                    (x, 0.8f, -0.05f, 0.018f)
                );
        });
        Pair("UpLeg", clay =>
            clay.Tube((0.15f, 0.75f, 0, 0.05f), (0.18f, 0.45f, 0, 0.03f), (0.18f, 0.38f, 0.12f, 0.01f))
        );
    }

    void Hound()
    {
        // The hound goes on four legs: the arm joints carry the forelegs at z 0.28 and the leg
        // joints the hind ones at z -0.5. Paw gets the same z values below, so each leg turns
        // about its own top.
        Skeleton(
            neck: new(0, 0.95f, 0.3f),
            shoulder: new(0.24f, 0.7f, 0.28f),
            thigh: new(0.24f, 0.66f, -0.5f),
            tail: new(0, 0.8f, -0.7f)
        );
        Face(
            new(0, 1.24f, 0.42f),
            1,
            (pen, painter) =>
            {
                painter.Glare(56, -18, 1.05f);
                pen.Fill("M0,-92 L12,-70 L0,-48 L-12,-70Z", m_glow);
            },
            clay => clay.Ball(new(0, 1.24f, 0.42f), new Vector3(0.41f, 0.36f, 0.37f))
        );
        Part(Head, clay =>
        {
            clay.Mirrored(() =>
                Fin(clay, new(0.22f, 1.48f, 0.36f), "M-14,0 Q-6,-30 14,-46 Q24,-16 16,10Z", thickness: 0.1f)
            );
            clay.Paint(m_trim)
                .Ball(new(0, 1.12f, 0.78f), new Vector3(0.18f, 0.11f, 0.22f))
                .Ball(new(0, 0.96f, 0.72f), new Vector3(0.13f, 0.055f, 0.18f));
            clay.Paint(Color.White).Mirrored(() => clay.Tube((0.1f, 1.06f, 0.88f, 0.03f), (0.1f, 0.94f, 0.9f, 0)));
            clay.Paint(Palette.Ink).Ball(new(0, 1.18f, 0.97f), 0.06f);
            // The mane is laid out as a flat ring and then tipped by 80 degrees about x, so that
            // it stands round the neck. What pointed down then points back, so the tips at -0.34
            // trail behind the head.
            clay.Paint(m_trim)
                .At(
                    new(0, 1.1f, 0.24f),
                    () =>
                        clay.Around(10, _ =>
                            clay.Tube((0, 0.06f, 0.2f, 0.2f), (0, -0.04f, 0.46f, 0.15f), (0, -0.34f, 0.64f, 0))
                        ),
                    new(80, 0, 0)
                );
        });
        // Reaches from z -0.82 to 0.5, so that it spans both pairs of legs and the root of the
        // tail at -0.7.
        Part(Spine, clay => clay.Ball(new(0, 0.72f, -0.16f), new Vector3(0.34f, 0.33f, 0.66f)));
        Pair("Arm", clay => Paw(clay, 0.28f, 0.13f));
        Pair("UpLeg", clay => Paw(clay, -0.5f, 0.19f));
        Part(Tail, clay =>
            clay.Paint(m_body, m_trim, 0.8f, 1.1f)
                .Tube((0, 0.8f, -0.7f, 0.07f), (0, 1, -1, 0.17f), (0, 1.32f, -1.05f, 0.14f), (0, 1.55f, -0.85f, 0))
        );

        void Paw(Sculptor clay, float z, float girth) =>
            clay.Tube((0.24f, 0.66f, z, girth), (0.26f, 0.34f, z - 0.04f, 0.1f), (0.26f, 0.1f, z, 0.09f))
                .Paint(m_trim)
                .Ball(new(0.26f, 0.08f, z + 0.06f), new Vector3(0.12f, 0.09f, 0.16f));
    }

    void Angler()
    {
        Skeleton(neck: new(0, 0.9f, 0), shoulder: new(0.56f, 0.85f, 0), tail: new(0, 0.9f, -0.55f));
        Face(
            new(0, 0.92f, 0),
            1.4f,
            (_, painter) =>
            {
                painter.Stare(56, -48, 24);
                painter.Grin(18, 1.6f);
            },
            clay => clay.Ball(new(0, 0.92f, 0), new Vector3(0.66f, 0.6f, 0.68f))
        );
        Part(Head, clay =>
        {
            clay.Paint(m_body.Lighter())
                .Tube(
                    (0, 1.45f, 0.15f, 0.05f),
                    (0, 1.9f, 0.25f, 0.035f),
                    (0, 2, 0.6f, 0.03f),
                    (0, 1.8f, 0.85f, 0.025f)
                );
            // The ball spans heights 1.56 to 1.84 and so swallows the stalk's tip at 1.8. Move the
            // stalk's last knot and the ball has to follow.
            clay.Paint(m_glow, Color.White, 1.6f, 1.85f).Ball(new(0, 1.7f, 0.87f), 0.14f);
            Crest(clay.Paint(m_trim), new(0, 1.4f, 0), "M0,0 L6,-36 L22,-16 L40,-26 L44,0 L66,-2 L56,24Z");
            clay.Mirrored(() =>
                clay.Tube((0.4f, 1.3f, -0.05f, 0.1f), (0.6f, 1.55f, -0.15f, 0))
                    .Tube((0.3f, 0.5f, 0, 0.12f), (0.5f, 0.2f, -0.1f, 0))
            );
        });
        Pair("Arm", clay =>
            Fin(clay.Paint(m_trim), new(0.56f, 0.85f, 0), "M0,-10 L48,-34 Q42,-16 54,-4 Q42,6 46,26 L0,10Z", 20)
        );
        // The tube has to come before the Paint in the chain, to keep the body colour while the
        // fin takes the trim. The fin stands upright, 0.44 above and below the tail's end, and
        // runs back from z -0.85 to -1.35.
        Part(Tail, clay =>
            Crest(
                clay.Tube((0, 0.9f, -0.45f, 0.34f), (0, 0.92f, -0.9f, 0.1f)).Paint(m_trim),
                new(0, 0.92f, -0.85f),
                "M0,-8 Q20,-40 50,-44 L34,0 L50,44 Q20,40 0,8Z"
            )
        );
    }

    void Owl()
    {
        Skeleton(
            neck: new(0, 0.8f, 0),
            shoulder: new(0.5f, 1.1f, 0),
            thigh: new(0.2f, 0.35f, 0),
            tail: new(0, 0.5f, -0.4f)
        );
        Face(
            new(0, 0.95f, 0),
            1.5f,
            (pen, painter) =>
            {
                // Painted from the back forwards. The belly goes down before its marks, which are
                // in the body colour and need the trim behind them; likewise the discs round the
                // eyes come before the eyes, and the brows after both.
                pen.Shape(Outlines.Oval(0, 66, 66, 58), m_trim);
                pen.Line("M-42,60 q10,12 20,0 M22,60 q10,12 20,0 M-22,90 q10,12 20,0 q10,12 20,0", m_body);
                pen.Cord(Outlines.Disc(0, 36, 8) + "M0,44 V72 h9", Palette.Brass, 4);
                pen.Mirrored(() => pen.Shape(Outlines.Disc(44, -48, 43), m_trim));
                painter.Stare(44, -46, 27);
                pen.Mirrored(() => pen.Line("M4,-56 L80,-92", m_body.Inked(), 11));
            },
            clay => clay.Ball(new(0, 0.95f, 0), new(0.6f, 0.72f, 0.54f), 0.12f)
        );
        Part(Head, clay =>
        {
            clay.Mirrored(() =>
                clay.Tube((0.28f, 1.45f, 0.08f, 0.2f), (0.48f, 1.7f, 0.08f, 0.1f), (0.54f, 1.95f, 0.05f, 0))
            );
            clay.Paint(Palette.Brass).Tube((0, 1.12f, 0.5f, 0.09f), (0, 1.06f, 0.65f, 0.06f), (0, 0.9f, 0.68f, 0));
        });
        Pair("Arm", clay =>
            Fin(
                clay.Paint(m_body.Darker(0.15f)),
                new(0.5f, 1.1f, 0),
                "M0,-14 Q56,-26 70,40 L54,30 L50,62 L36,46 L26,70 L16,50 L0,54Z",
                20,
                0.1f
            )
        );
        // The ankle becomes the origin for the toes, so they are drawn from zero. Their ends lie
        // at 0.05 - 0.02 = 0.03 with a radius of 0.02, just clear of the ground.
        Pair("UpLeg", clay =>
            clay.Paint(Palette.Brass)
                .Tube((0.2f, 0.35f, 0, 0.06f), (0.22f, 0.05f, 0.02f, 0.05f))
                .At(new(0.22f, 0.05f, 0.02f), () =>
                    clay.Around(3, _ => clay.Tube((0, 0, 0, 0.05f), (0, -0.02f, 0.22f, 0.02f)))
                )
        );
        // The tail joint at (0, 0.5, -0.4) lies well inside the first knot, so the root stays in
        // place as the tail turns.
        Part(Tail, clay =>
            clay.Paint(m_body.Darker(0.15f))
                .Strand(new(0, 3, -2), 0.3f, (0, 0.55f, -0.35f, 0.18f), (0, 0.25f, -0.85f, 0.3f))
        );
    }
}
