using static TideLark.Content.Joints;

namespace TideLark.Content;

/// <summary>Builds the jointed, large-headed figure of a card. It stands on the origin and faces +Z.</summary>
public sealed partial class GuestModel(CastCard card)
{
    /// <summary>A pained face waits inside the head; a posture shows it by scaling it to <see cref="WinceScale"/>.</summary>
    internal const string WinceJoint = "Wince";
    internal const float WinceScale = 1.26f;

    const string Chest = "Spine2";
    const float WinceRestScale = 0.8f;

    static readonly Vector3 s_headCentre = new(0, 1.39f, 0);
    static readonly Vector3 s_headRadii = new(0.335f, 0.31f, 0.305f);
    static readonly Vector3 s_hand = new(0.2f, 0.63f, 0);

    readonly CastMember m_member = card.Member;
    readonly Looks m_looks = card.Member.Looks;
    readonly Outfit m_outfit = card.Outfit;
    readonly Rig m_rig = new(UnitAssets.Costume(card.Id));
    readonly Material m_plain = Finishes.Toon("guest");

    /// <summary>How tall the card's figure stands: what battles hang its gauge over.</summary>
    public static float HeightOf(CastCard card)
    {
        var model = new GuestModel(card);
        model.Build();
        return model.m_rig.Height;
    }

    /// <summary>The template: the costume with its animator, and the camera rig of the special skill.</summary>
    public SceneObject Build()
    {
        Skeleton();
        Face();
        m_rig.Dress(Head, m_plain, clay => clay.At(s_headCentre, () =>
            {
                Hair(clay);
                Headwear(clay);
            }));
        LooseHair();
        Trunk();
        foreach (var side in BothSides)
            Limbs(side);
        Arm(RightSide);
        if (m_member.Weapon == WeaponKind.Daggers)
            Arm(LeftSide);
        m_rig.Top.Add<Animator>().Add(new UnitClips(GuestPostures.For(m_member.Weapon)).All());

        var unit = SceneObject.Draft(UnitAssets.Model(card.Id));
        m_rig.Top.SetParent(unit);
        SpecialCameraRig.AddTo(unit);
        return unit;
    }

    /// <summary>The client puts weapons away by their whole path from the hip, so every link of it is here.</summary>
    void Skeleton()
    {
        m_rig
            .Joint(Root, null, default)
            .Joint(Hip, Root, new(0, 0.62f, 0))
            .Joint(Spine, Hip, new(0, Waist, 0))
            .Joint(Chest, Spine, new(0, 0.9f, 0))
            .Joint(Head, Chest, new(0, 1.1f, 0))
            .Joint(WinceJoint, Head, s_headCentre);
        foreach (var side in BothSides)
        {
            Chain(
                side,
                Chest,
                ("Shoulder", 0.1f, 1),
                ("Arm", s_hand.X, 1),
                ("ForeArm", s_hand.X, 0.82f),
                ("Hand", s_hand.X, s_hand.Y),
                ("Hand_Weapon", s_hand.X, s_hand.Y)
            );
            Chain(side, Hip, ("UpLeg", LegX, 0.58f), ("Leg", LegX, 0.32f), ("Foot", LegX, 0.04f));
        }
    }

    void Chain(int side, string parent, params (string Part, float X, float Y)[] links)
    {
        foreach (var (part, x, y) in links)
        {
            m_rig.Joint(Paired(side, part), parent, new(side * x, y, 0));
            parent = Paired(side, part);
        }
    }

    void Arm(int side) =>
        m_rig.Dress(
            Paired(side, "Hand_Weapon"),
            m_plain,
            clay =>
                clay.OnSide(side, () =>
                    clay.At(
                        s_hand,
                        () => new WeaponSculptor(clay, m_outfit.Accent).Sculpt(m_member.Weapon),
                        new(90, 0, 0)
                    )
                ),
            UnitParts.WeaponPrefix + Paired(side, "Hand")
        );
}
