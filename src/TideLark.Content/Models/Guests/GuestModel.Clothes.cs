/*
 * Builds a guest's clothes as meshes on the joints of the rig, shaped by the outfit's cut. Trunk
 * paints the portrait's costume into a texture and wraps it round a turned body and skirt, with
 * CostumePoint choosing the spot of the picture for a point of the mesh. Trimmings adds the
 * collars, capes and bows in plain colours, and Limbs dresses the arm and leg of one side. Hem
 * feeds both the skirt's shape and the texture mapping, so cloth and picture end at the same
 * height.
 */
using static TideLark.Content.Joints;
using static TideLark.Content.OutfitCut;

namespace TideLark.Content;

partial class GuestModel
{
    /// <summary>
    /// Waist and Collar set the trunk's outline and also anchor CostumePoint to the painted waist
    /// and collar, so moving one shifts the mesh and the picture together.
    /// </summary>
    const float Waist = 0.76f;
    const float Collar = 1.09f;
    const float LegX = 0.09f;
    const int CostumePixels = 256;

    static readonly Color s_linen = Color.Hex(0xF6F4F2);
    /// <summary>
    /// Flattens the turned shapes from front to back, as a lathe alone would give a round trunk.
    /// </summary>
    static readonly Vector3 s_trunkOval = new(1, 1, 0.8f);

    /// <summary>The part of the portrait's costume that is wrapped round the trunk.</summary>
    static readonly Rect s_costume = new(-110, 150, 220, 510);

    /// <summary>
    /// A man's robe hides his legs, so it counts as no trousers. Limbs uses this for both the
    /// colour and the thickness of the leg.
    /// </summary>
    bool WearsTrousers => m_member.IsMale && m_outfit.Cut != Robe;

    /// <summary>How low and how wide the coat or skirt ends.</summary>
    (float Y, float Radius) Hem =>
        m_outfit.Cut switch
        {
            Gown => (0.2f, 0.42f),
            Robe => (0.26f, 0.29f),
            Greatcoat or Cape => (0.36f, 0.31f),
            _ => m_member.IsMale ? (0.52f, 0.21f) : (0.45f, 0.3f),
        };

    Color Sleeve =>
        m_outfit.Cut switch
        {
            Waistcoat or Sailor => s_linen,
            Gown => m_outfit.Cloth.Lighter(0.2f),
            Cape => m_outfit.Cloth.Darker(0.15f),
            _ => m_outfit.Cloth,
        };

    void Trunk()
    {
        var (hem, flare) = Hem;
        var name = m_rig.Top.Name + "_cloth";
        var picture = Finishes.Painted(name, CostumePixels, pen =>
        {
            // Squeezes the 220 by 510 area into a square, at about 1.16 across and 0.5 down.
            // CostumePoint divides by the same size, which undoes the distortion on the model.
            var zoom = new Vector2(CostumePixels) / s_costume.Size;
            // Laid down first, so that parts of the texture which the costume does not cover still
            // show cloth.
            pen.Flood(m_outfit.Cloth);
            pen.At(-s_costume.Min.X * zoom.X, -s_costume.Min.Y * zoom.Y, zoom, () =>
            {
                new CharacterPainter(pen, m_member, card.Wear).Body();
                // A robe's pattern would be drawn out into stripes across the back.
                if (m_outfit.Cut == Robe)
                    pen.Mirrored(() => pen.Fill("M62,190 h48 v194 h-48Z M62,472 h48 v190 h-48Z", m_outfit.Cloth));
            });
        });
        var cloth = Finishes.Toon(name, picture);
        // The outline starts 0.05 below the waist, inside the top of the skirt. The overlap keeps
        // the trunk closed where the two joints meet.
        m_rig.Dress(Spine, cloth, clay =>
            Tailor(
                clay,
                (0.14f, Waist - 0.05f),
                (0.16f, Waist),
                (0.185f, 0.88f),
                (0.19f, 0.98f),
                (0.15f, 1.05f),
                (0.06f, Collar),
                (0.055f, 1.15f)
            )
        );
        // The first point, on the axis, closes the underside just above the hem. The radii between
        // run from the flare towards 0.17 at the waist: a gown, with its hem at 0.2 and flare of
        // 0.42, passes through 0.37 at height 0.39 and 0.27 at 0.68.
        m_rig.Dress(Hip, cloth, clay =>
            Tailor(
                clay,
                (0, hem + 0.03f),
                (flare, hem),
                (flare, hem),
                (Maths.Lerp(0.17f, flare, 0.8f), (hem * 2 + Waist) / 3),
                (Maths.Lerp(0.17f, flare, 0.4f), Waist - 0.08f),
                (0.166f, Waist),
                (0.1f, Waist + 0.02f)
            )
        );
        m_rig.Dress(Chest, m_plain, Trimmings);
    }

    void Tailor(Sculptor clay, params (float Radius, float Y)[] outline) =>
        clay.Map(CostumePoint).At(default, () => clay.Lathe(20, outline), scale: s_trunkOval);

    /// <summary>The front takes the painted costume; the back continues its sides, so belts and collars go round.</summary>
    Vector2 CostumePoint(Vector3 point)
    {
        // Heights in the portrait's own units, which grow downwards; they must follow the costume
        // as CharacterPainter draws it.
        const float paintedCollar = 172,
            paintedWaist = 436,
            paintedHem = 650;
        // The sum for y counts on InverseLerp keeping to 0..1, so that only one share is at work
        // on either side of the waist. Halfway to the collar, above is 0.5 and y is 304; at the
        // hem, below is 1 and y is 650.
        var above = Maths.InverseLerp(Waist, Collar, point.Y);
        var below = Maths.InverseLerp(Waist, Hem.Y, point.Y);
        var y = paintedWaist + (paintedCollar - paintedWaist) * above + (paintedHem - paintedWaist) * below;
        // Above a height of about 1.07 only a narrow strip round the painted collar is used;
        // otherwise the half width goes from 68 at the waist to 74 near the collar and 90 at the
        // hem.
        var halfWidth = above > 0.95f ? 28 : 68 + 6 * above + 22 * below;
        // The angle is 0 at the front, +Z. Clamping it to a quarter turn gives the whole back the
        // picture's side edges, and the sine spreads the front as if the picture were projected
        // straight on.
        var across = MathF.Sin(Math.Clamp(MathF.Atan2(point.X, point.Z), -MathF.PI / 2, MathF.PI / 2));
        // X is negated because the portrait faces the viewer. At the waist, across 1 gives x -68,
        // a share of 0.19; the vertical share is then flipped, as the picture counts from the top
        // and the texture from the bottom.
        var share = (new Vector2(-across * halfWidth, y) - s_costume.Min) / s_costume.Size;
        return new(share.X, 1 - share.Y);
    }

    /// <summary>What stands away from the trunk.</summary>
    void Trimmings(Sculptor clay)
    {
        var (cloth, trim) = (m_outfit.Cloth, m_outfit.Trim);
        switch (m_outfit.Cut)
        {
            case Greatcoat:
                clay.Paint(trim).Mirrored(() => clay.Ball(new(0.21f, 1.05f, 0), new Vector3(0.085f, 0.035f, 0.075f)));
                break;
            case Cape:
                // The colour is chosen by height, so the points at 0.86 take the trim and those
                // from 0.88 up take the cloth, which makes a border along the cape's edge.
                clay.Paint(point => point.Y < 0.87f ? trim : cloth.Lighter(0.08f))
                    .At(
                        default,
                        () =>
                            clay.Lathe(
                                (0, 0.95f),
                                (0.32f, 0.86f),
                                (0.32f, 0.86f),
                                (0.315f, 0.88f),
                                (0.28f, 1),
                                (0.2f, 1.07f),
                                (0.06f, 1.11f)
                            ),
                        scale: new(1, 1, 0.66f)
                    );
                clay.At(new(0, 1, 0.19f), () => Bow(clay, m_outfit.Accent), scale: new(0.5f));
                break;
            case Sailor:
                clay.Paint(cloth).Ball(new(0, 0.98f, -0.14f), new(0.16f, 0.09f, 0.03f), 0.6f);
                clay.At(new(0, 0.92f, 0.16f), () => Bow(clay, m_outfit.Accent), scale: new(0.45f));
                break;
            case Gown or Robe:
                // Sits behind the waist and is turned half round, so that the bow faces backwards.
                clay.At(new(0, Waist + 0.03f, -0.19f), () => Bow(clay, m_outfit.Accent), new(0, 180, 0));
                break;
            default:
                // A plain linen neckband for the cuts that have no case above.
                clay.Paint(s_linen).Ring(new(0, 1.075f, 0), 0.085f, 0.025f);
                break;
        }
    }

    void Limbs(int side)
    {
        var x = s_hand.X;
        var cut = m_outfit.Cut;
        var cuff = cut == Robe ? 0.105f : 0.06f;
        var trousers = m_outfit.Cloth.Darker(0.5f);
        // A greatcoat gets trouser-coloured legs even where WearsTrousers is false, and in that
        // case they keep the slimmer girth below.
        var leg = WearsTrousers || cut == Greatcoat ? trousers : m_looks.Skin;
        var boot = cut is Gown or Robe ? m_outfit.Accent : s_leather;
        var girth = WearsTrousers ? 0.074f : 0.064f;

        Limb("Arm", clay =>
            clay.Paint(Sleeve)
                .Ball(new(x, 0.99f, 0), cut == Gown ? 0.085f : 0.066f)
                .Paint(cut == Gown ? m_looks.Skin : Sleeve)
                .Tube((x, 0.98f, 0, 0.06f), (x, 0.82f, 0, 0.054f))
        );
        Limb("ForeArm", clay =>
        {
            // Begins at 0.83, just above the upper arm's end at 0.82, so no gap shows at the
            // elbow.
            clay.Paint(Sleeve).Tube((x, 0.83f, 0, 0.055f), (x, 0.7f, 0, cuff));
            clay.Paint(cut is Robe or Sailor ? m_outfit.Accent : m_outfit.Trim)
                .Ring(new(x, 0.7f, 0), cuff - 0.006f, 0.014f);
            clay.Paint(m_looks.Skin).Ball(s_hand, 0.062f);
        });
        Limb("UpLeg", clay => clay.Paint(leg).Tube((LegX, 0.57f, 0, girth + 0.012f), (LegX, 0.32f, 0, girth)));
        Limb("Leg", clay =>
        {
            // Bare legs are recognised by their colour and get linen stockings below the knee. The
            // girth at 0.32 equals the thigh's there, so the leg runs on without a step.
            clay.Paint(leg == m_looks.Skin ? s_linen : leg)
                .Tube((LegX, 0.32f, 0, girth), (LegX, 0.15f, 0, girth - 0.008f));
            // The boot starts above the leg's lower end and is wider than it, so it hides where
            // the leg stops.
            clay.Paint(boot)
                .Tube((LegX, 0.18f, 0, 0.074f), (LegX, 0.06f, 0, 0.068f))
                .Ball(new(LegX, 0.058f, 0.04f), new Vector3(0.076f, 0.06f, 0.12f));
        });

        // Shapes are modelled once with the same coordinates; OnSide places them on the side asked
        // for, and Paired picks the joint to match.
        void Limb(string part, Action<Sculptor> sculpt) =>
            m_rig.Dress(Paired(side, part), m_plain, clay => clay.OnSide(side, () => sculpt(clay)));
    }
}
