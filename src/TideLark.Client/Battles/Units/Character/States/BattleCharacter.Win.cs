/*
 * Puts a unit into its victory pose and hides its weapons. SetWin changes the state, then disarms
 * the unit and sets its face and spring bones, while WinProc clears the statuses and requests the
 * motion. PutWeaponsAway looks in several places of the scene tree, and a branch that is not there
 * is passed over.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const string CostumePrefix = "cos_";
    const string WeaponPrefix = "wep_";

    static readonly string[] s_weaponJoints =
    [
        "Hip/Spine1/Spine2/LeftShoulder/LeftArm/LeftForeArm/LeftHand/LeftHand_Weapon",
        "Hip/Spine1/Spine2/RightShoulder/RightArm/RightForeArm/RightHand/RightHand_Weapon",
    ];

    /// <summary>Strikes the victory pose, unarmed.</summary>
    public override void SetWin()
    {
        base.SetWin();
        ChangeState(RoutineStates.Win);
        PutWeaponsAway();
        ChangeFaceMaterial(FaceType.Win);
        ResetSpringBone();
        m_springBoneSetting?.SetWinBoneSetting();
    }

    public override void WinProc()
    {
        SetState(RoutineStates.Win);
        IsPauseFlag = false;
        ClearStatuses();
        MotionRequest(BattleCharacterAnimator.AnimatorStateWin);
    }

    void PutWeaponsAway()
    {
        // Costume weapons sit two levels down: the first costume child of the agent's object has a
        // costume child of its own, and that one holds the weapons. A missing level yields null,
        // which ChildrenNamed turns into an empty sequence, so the loop does nothing.
        var model = ChildrenNamed(CharacterAgent?.Object, CostumePrefix).FirstOrDefault();
        var costume = ChildrenNamed(model, CostumePrefix).FirstOrDefault();
        foreach (var weapon in ChildrenNamed(costume, WeaponPrefix))
            weapon.SetActive(false);
        // Only the first weapon directly under the root is hidden here, unlike the loop above,
        // which hides each match.
        ChildrenNamed(RootObject, WeaponPrefix).FirstOrDefault()?.SetActive(false);
        foreach (var joint in s_weaponJoints)
            RootObject.Find(joint)?.SetActive(false);
    }

    static IEnumerable<SceneObject> ChildrenNamed(SceneObject? parent, string prefix) =>
        (parent?.Children ?? []).Where(child => child.Name.StartsWith(prefix, StringComparison.Ordinal));
}
