using static TideLark.Content.Joints;

namespace TideLark.Content;

/// <summary>
/// The raid boss as the replay and the raid screens show it: the sovereign kraken at four times a guest's height, with
/// a joint at each breakable part, a shell on each that falls away when the part breaks, and the states of its
/// performance in the replay.
/// </summary>
public static class RaidBossModel
{
    /// <summary>Its height over a guest's. The replay scales every model alike, so the size is the model's own.</summary>
    public const float Scale = 4;

    /// <summary>The part's shell below each part's joint, which a broken part loses.</summary>
    public const string ArmourName = RaidBoss01.ArmourName;

    // The joints at which the parts sit and the hits land; the right hand's name is spelled so.
    public const string LeftHand = "LeftHand1";
    public const string Nose = "Nose";
    public const string RightHand = "ReftHand1";

    /// <summary>
    /// The crown's own place on the head, for the boss screen's marker: the hits on the crown land at the nose below
    /// it, where the crown's shell hangs.
    /// </summary>
    public const string Crown = "Crown";

    public const string Loop = "c701-Atk1-Loop";
    public const string Reel = "c701-Atk2";
    public const string TurnLeft = "c701-Atk4";
    public const string TurnFront = "c701-Atk5";
    public const string TurnRight = "c701-Atk3";
    public const string Attack = "c701-Atk7";

    /// <summary>The joints of parts 1, 2 and 3: left hand, nose and right hand.</summary>
    public static IReadOnlyList<string> PartJoints { get; } = [LeftHand, Nose, RightHand];

    /// <summary>
    /// The scale of the parts' joints, by which the replay sizes the sparks of each hit; their shells undo it, so that
    /// only the sparks grow with the boss.
    /// </summary>
    const float HitScale = 3;

    static readonly Vector3 s_leftHand = new(-1.02f, 1.5f, 0.3f);
    static readonly Vector3 s_nose = new(0, 1.02f, 0.56f);

    /// <summary>The front of the crown's band, where its jewel sits.</summary>
    static readonly Vector3 s_crown = new(0, 1.72f, 0.38f);

    public static SceneObject Build(Chimera boss)
    {
        var rig = new ChimeraModel(boss).BuildRig();
        rig.Joint(LeftHand, Paired(LeftSide, "Arm"), s_leftHand)
            .Joint(RightHand, Paired(RightSide, "Arm"), s_leftHand with { X = -s_leftHand.X })
            .Joint(Nose, Head, s_nose)
            .Joint(Crown, Head, s_crown);
        Dress(rig, boss);
        foreach (var joint in PartJoints)
        {
            rig[joint].LocalScale = new Vector3(HitScale);
            rig[joint].FindDescendant(ArmourName)!.LocalScale = new Vector3(1 / HitScale);
        }
        // The sovereign's own crown is the Tidal Crown: it sits in the crown's shell and falls with it.
        rig[Head].Find($"{Head}_mesh")!.SetParent(rig[Nose].Find(ArmourName), keepWorldPlacement: true);
        var costume = rig.Top;
        costume.LocalScale = new Vector3(Scale);
        costume.Add<Animator>().Add(Clips());
        var unit = SceneObject.Draft(UnitAssets.Model(boss.CardId));
        costume.SetParent(unit);
        return unit;
    }

    /// <summary>Brass shells over the tentacles' ends and a crown above the face: what the party breaks.</summary>
    static void Dress(Rig rig, Chimera boss)
    {
        var shell = Finishes.Toon("raid_armour").Set("_Rim", 0.35f);
        var (brass, glow) = (Palette.Brass, boss.Glow);
        foreach (var (joint, side) in ((string, int)[])[(LeftHand, LeftSide), (RightHand, RightSide)])
            rig.Dress(joint, shell, clay => clay.OnSide(side, () =>
                    {
                        clay.Paint(brass.Darker(0.1f))
                            .Ball(new(1.0f, 1.42f, 0.32f), new Vector3(0.2f, 0.16f, 0.2f), 0.4f)
                            .Ball(new(1.08f, 1.6f, 0.34f), new Vector3(0.14f, 0.12f, 0.14f), 0.4f);
                        clay.Paint(glow).Ball(new(1.0f, 1.44f, 0.5f), 0.06f).Ball(new(1.09f, 1.62f, 0.46f), 0.045f);
                        clay.Paint(brass).Tube((0.9f, 1.3f, 0.3f, 0.05f), (1.15f, 1.78f, 0.36f, 0.02f));
                    }), ArmourName);
        rig.Dress(
            Nose,
            shell,
            clay =>
            {
                clay.Paint(brass).Ring(new(0, 1.66f, 0.02f), 0.34f, 0.07f);
                clay.Around(5, turn =>
                    clay.At(
                        default,
                        () => clay.Paint(brass.Lighter(0.1f)).Tube((0, 1.66f, 0.33f, 0.08f), (0, 2.05f, 0.42f, 0)),
                        new(0, turn * 72, 0)
                    )
                );
                clay.Paint(Palette.Coral).Ball(new(0, 1.72f, 0.38f), 0.08f);
            },
            ArmourName
        );
    }

    static IEnumerable<Clip> Clips()
    {
        var rest = Posture.AtRest;
        var sway = Tentacles(rest.Shifted(-0.03f).Squashed(0.97f), 10, -8);
        var swell = Tentacles(rest.Shifted(0.04f).Squashed(1.03f).Looking(-4), -8, 10);
        yield return Beat.Dance(Loop, (0, sway), (30, swell), (60, sway)).Looping();

        var flinch = Tentacles(rest.Leaning(-16).Looking(-18, 0, 10).Shifted(0.02f, -0.25f), 40, 30);
        var shudder = Tentacles(rest.Leaning(-8).Looking(-6, 0, -8).Squashed(0.94f), 25, -10);
        yield return Beat.Dance(Reel, (0, sway), (5, flinch, Ease.OutCubic), (18, shudder), (34, flinch), (48, sway))
            .Then(Loop);

        yield return TurnTo(TurnLeft, sway, -1);
        yield return TurnTo(TurnRight, sway, 1);
        var rear = Tentacles(rest.Shifted(0.3f).Leaning(-18).Looking(-20).Squashed(1.12f), 60, 40);
        yield return Beat.Dance(TurnFront, (0, sway), (16, rear, Ease.OutBack), (48, rear.Looking(-8)), (66, sway))
            .Then(Loop);

        var windUp = Tentacles(rest.Shifted(0.5f, -0.4f).Leaning(-26).Looking(-16).Squashed(1.15f), 80, 60);
        var slam = Tentacles(rest.Shifted(-0.2f, 0.9f).Leaning(32).Looking(18).Squashed(0.88f), -30, 80);
        yield return Beat.Dance(
            Attack,
            (0, sway),
            (28, windUp, Ease.OutCubic),
            (40, windUp.Looking(-22)),
            (48, slam, Ease.InCubic),
            (78, slam.Shifted(-0.24f, 0.9f))
        );
    }

    /// <summary>Swings towards one side of the party and raises that side's tentacle.</summary>
    static Clip TurnTo(string name, Posture from, int side)
    {
        var arm = Paired(side == 1 ? RightSide : LeftSide, "Arm");
        var turned = from.Leaning(-6, 28 * side).Looking(-10, 14 * side).Turn(arm, 0, -20 * side, 70 * side);
        return Beat.Dance(name, (0, from), (18, turned, Ease.OutBack), (50, turned.Looking(-2, 18 * side)), (66, from))
            .Then(Loop);
    }

    /// <summary>Raises both arm tentacles and spreads the ones below.</summary>
    static Posture Tentacles(Posture posture, float lift, float spread)
    {
        foreach (var side in BothSides)
            posture = posture
                .Turn(Paired(side, "Arm"), 0, -side * spread * 0.5f, side * lift)
                .Turn(Paired(side, "UpLeg"), -spread * 0.3f, 0, side * spread * 0.4f);
        return posture;
    }
}
