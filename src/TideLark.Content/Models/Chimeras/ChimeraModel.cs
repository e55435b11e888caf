using static TideLark.Content.Joints;

namespace TideLark.Content;

/// <summary>
/// Builds a chimera, as tall as a guest and facing +Z. All share one skeleton: a trunk with a head, two arms (or wings,
/// fins, claws), two legs and a tail, of which each shape dresses what it has.
/// </summary>
public sealed partial class ChimeraModel(Chimera chimera)
{
    const int FacePixels = 384;

    /// <summary>The width of a face's picture, in the portrait's units.</summary>
    const float PortraitSpan = 300;
    const float Centimetre = 0.01f;

    readonly Rig m_rig = new(UnitAssets.Costume(chimera.CardId));
    readonly Material m_plain = Finishes.Toon("chimera");
    readonly Color m_body = chimera.Body.Lighter(0.06f);
    readonly Color m_trim = chimera.Trim;
    readonly Color m_glow = chimera.Glow;

    /// <summary>The template of an ordinary enemy.</summary>
    public SceneObject Build()
    {
        var costume = BuildRig().Top;
        costume.Add<Animator>().Add(new UnitClips(ChimeraPostures.For(chimera.Shape)).All());
        var unit = SceneObject.Draft(UnitAssets.Model(chimera.CardId));
        costume.SetParent(unit);
        return unit;
    }

    /// <summary>How tall the chimera's model stands before its row scales it: what battles hang its gauge over.</summary>
    public static float HeightOf(Chimera chimera) => new ChimeraModel(chimera).BuildRig().Height;

    /// <summary>The dressed costume without an animator, for a boss that needs joints and states of its own.</summary>
    public Rig BuildRig()
    {
        Action sculpt = chimera.Shape switch
        {
            ChimeraShape.Wisp => Wisp,
            ChimeraShape.Crab => Crab,
            ChimeraShape.Jellyfish => Jellyfish,
            ChimeraShape.Bat => Bat,
            ChimeraShape.Hound => Hound,
            ChimeraShape.Angler => Angler,
            ChimeraShape.Owl => Owl,
            ChimeraShape.Serpent => Serpent,
            ChimeraShape.Bell => Bell,
            ChimeraShape.Golem => Golem,
            _ => Kraken,
        };
        sculpt();
        return m_rig;
    }

    void Skeleton(Vector3 neck, Vector3 shoulder, Vector3 thigh = default, Vector3 tail = default)
    {
        var middle = new Vector3(0, 0.8f, 0);
        m_rig
            .Joint(Root, null, default)
            .Joint(Hip, Root, middle)
            .Joint(Spine, Hip, middle)
            .Joint(Head, Spine, neck)
            .Joint(Tail, Hip, tail);
        foreach (var side in BothSides)
            m_rig
                .Joint(Paired(side, "Arm"), Spine, shoulder with { X = side * shoulder.X })
                .Joint(Paired(side, "UpLeg"), Hip, thigh with { X = side * thigh.X })
                .Joint(Paired(side, "Foot"), Hip, new(side * 0.1f, 0, 0));
    }

    void Part(string joint, Action<Sculptor> sculpt) => m_rig.Dress(joint, m_plain, clay => sculpt(clay.Paint(m_body)));

    /// <summary>Sculpts the right one of a pair, and mirrors it for the left.</summary>
    void Pair(string part, Action<Sculptor> sculpt)
    {
        foreach (var side in BothSides)
            Part(Paired(side, part), clay => clay.OnSide(side, () => sculpt(clay)));
    }

    /// <summary>The mass that bears the portrait's features, painted about <paramref name="centre"/>.</summary>
    void Face(Vector3 centre, float span, Action<Pen, ChimeraPainter> features, Action<Sculptor> sculpt)
    {
        var name = $"chimera_{chimera.CardId}";
        var picture = Finishes.Painted(name, FacePixels, pen =>
        {
            pen.Flood(Wash.Down(0, FacePixels, m_body.Lighter(0.18f), m_body, m_body.Darker(0.2f)));
            pen.At(FacePixels / 2f, FacePixels / 2f, FacePixels / PortraitSpan, () => features(pen, new(pen, chimera)));
        });
        m_rig.Dress(
            Head,
            Finishes.Toon(name, picture).Set("_Shade", 0.7f),
            clay =>
            {
                clay.Sides = 20;
                sculpt(clay.MapFront(centre, span));
            },
            "Face"
        );
    }

    static void Scowl(Pen pen, ChimeraPainter painter)
    {
        painter.Glare(54, -22, 1.1f);
        painter.Grin(36, 0.95f);
    }

    /// <summary>A flat wing, fin or ear whose outline starts at the place given.</summary>
    static void Fin(Sculptor clay, Vector3 place, string outline, float sweep = 0, float thickness = 0.05f) =>
        clay.At(place, () => clay.Slab(outline, Centimetre, thickness), new(0, sweep, 0));

    /// <summary>A crest along the spine, whose outline runs backwards as x grows.</summary>
    static void Crest(Sculptor clay, Vector3 place, string outline) => Fin(clay, place, outline, sweep: 90);
}
