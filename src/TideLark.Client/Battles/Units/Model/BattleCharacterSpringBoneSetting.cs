/*
 * Looks up fixed joint names among a model's descendants at creation and hangs spring bones on
 * those that exist, each chain handed to a SpringBoneManager that steps it every frame. Missing
 * joints are skipped, so one list serves models of different builds. The bust bone is remembered
 * because SetWinBoneSetting later retunes it.
 */
namespace TideLark.Battles.Units;

/// <summary>Finds a model's swinging joints by name and gives them spring bones.</summary>
public sealed class BattleCharacterSpringBoneSetting : Component
{
    const string BustJoint = "bust";
    const float BustStiffness = 0.001f;
    const float BustDrag = 0.03f;
    const float BustWeight = 0.05f;
    const float WinDrag = 0.015f;
    const float WinWeight = 0.015f;
    const float WinLength = 0.2f;

    /// <summary>
    /// Joint names are compared exactly, so these strings must keep the spelling used in the
    /// models, here and in the lists below.
    /// </summary>
    static readonly string[] s_skirtJoints =
    [
        "L_Skirt_f2",
        "L_Skirt_s2",
        "L_Skirt_u2",
        "R_Skirt_u2",
        "R_Skirt_s2",
        "R_Skirt_f2",
    ];

    static readonly (string Upper, string Lower)[] s_hairJoints =
    [
        ("U_hear_1_2", "U_hear_1_3"),
        ("L_hear_2_1", "L_hear_2_2"),
        ("U_hear_2_1", "U_hear_2_2"),
        ("R_hear_2_1", "R_hear_2_2"),
    ];

    static readonly string[] s_swingJoints = ["Swing_1", "Swing_2", "Swing_3", "Swing_4"];

    SpringBone? m_bustSpringBone;

    public static SceneObject? FindJoint(List<SceneObject> joints, string name) =>
        joints.Find(joint => joint.Name == name);

    /// <summary>
    /// Does nothing on a model that was given no bust bone. Stiffness stays at 0.001 while drag
    /// falls from 0.03 to 0.015, the pull from 0.05 to 0.015 and the length from the bone's default
    /// 0.5 to 0.2.
    /// </summary>
    public void SetWinBoneSetting()
    {
        if (m_bustSpringBone is null)
            return;
        SetBustForces(m_bustSpringBone, WinDrag, WinWeight);
        m_bustSpringBone.SpringLength = WinLength;
    }

    protected override void Created()
    {
        var joints = Object.SelfAndDescendants();
        foreach (var name in s_skirtJoints)
            AddChain(FindJoint(joints, name));
        foreach (var (upper, lower) in s_hairJoints)
            AddChain(FindJoint(joints, upper), FindJoint(joints, lower));

        // Tested before AddChain, since that call would already have put a bone on the joint. An
        // object without a BattleCharacter counts as no chimera and gets the bust bone.
        var isChimera = Object.Get<BattleCharacter>() is { } unit && BattleUtility.IsChimera(unit);
        if (!isChimera && AddChain(FindJoint(joints, BustJoint)) is { } bust)
        {
            SetBustForces(bust, BustDrag, BustWeight);
            bust.IsRotateInvalid = true;
            m_bustSpringBone = bust;
        }
        foreach (var name in s_swingJoints)
            AddChain(FindJoint(joints, name));
    }

    /// <summary>
    /// The weight is given as a positive number and negated here, so a larger one pulls harder down
    /// the world's y axis.
    /// </summary>
    static void SetBustForces(SpringBone bone, float drag, float weight) =>
        (bone.StiffnessForce, bone.DragForce, bone.SpringForce) = (BustStiffness, drag, new(0, -weight, 0));

    /// <summary>Gives bones to whichever of the joints exist, and returns the upper one's.</summary>
    SpringBone? AddChain(SceneObject? upper, SceneObject? lower = null)
    {
        if (upper is null && lower is null)
            return null;
        var manager = Object.Add<SpringBoneManager>();
        // The upper bone goes in first because the manager steps bones in the order added, and
        // turning the upper joint moves the lower one. If the lower joint alone exists it still
        // gets a bone, but the result is null.
        var first = upper?.Add<SpringBone>(bone => bone.ChildTransform = lower);
        if (first is not null)
            manager.AddBone(first);
        if (lower is not null)
            manager.AddBone(lower.Add<SpringBone>());
        return first;
    }
}
