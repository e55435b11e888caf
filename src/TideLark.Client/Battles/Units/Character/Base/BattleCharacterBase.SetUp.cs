/*
 * Builds a fighter's parts from its card and its place in the scene: numbers, model and camera
 * rig, body collision, movement, motion and the distances that its motions cover.
 * InitializeCharacterData has to come first, since the card and the height that the other steps
 * read come from the data it creates. InitializeModelData must run before InitializeCollision,
 * which hangs the body on the joint found there. The distance table is optional, and motions
 * without an entry in it are left out.
 */
using System.Globalization;

namespace TideLark.Battles.Units;

partial class BattleCharacterBase
{
    const string CameraRigPrefix = "camera_";
    const string CameraLensName = "camera_lens";
    const string BodyCollisionName = "BodyCollision";
    const string FemaleMotionSuffix = "_Female";
    const int ThousandthsPerHundredth = 10;
    const int Endless = -1;

    protected void InitializeCharacterData(int team, int teamIndex, int battleId, DataCard dataCard)
    {
        Team = team;
        TeamIndex = teamIndex;
        // The mark starts as the unit's own side and holds that until an attack marks it
        // otherwise.
        TargettedTeam = team;
        m_characterData = new BattleCharacterData();
        m_characterData.Init(0, battleId, dataCard);
    }

    protected void InitializeModelData()
    {
        ModelData = new BattleCharacterModel { Model = Object };
        // A unit without a parent has no siblings to search. Should several siblings match, the
        // last one ends up in ModelData.
        foreach (var sibling in Object.Parent?.Children ?? [])
            if (sibling.Name.StartsWith(CameraRigPrefix, StringComparison.Ordinal))
                InitializeCameraRig(sibling);
        // Falls back to the unit's root, so later steps have an object to attach to even when the
        // card's joint is not in the model.
        CenterJoint = BattleUtility.FindObject(Object, Card.CenterJoint) ?? Object;
    }

    protected void InitializeCollision()
    {
        var body = new SceneObject(BodyCollisionName, Object);
        Collision = body.Add<BattleCollision>();
        Collision.Parent = CenterJoint;
        Collision.SetCollisionType(BattleCollision.CollisionType.Body);
        Collision.SetCapsule(
            Card.BodyRadius / ThousandthsPerHundredth,
            Card.BodyHeight / ThousandthsPerHundredth,
            0,
            0
        );
        // The local offset is multiplied by the unit's scale, so dividing by it keeps the centre
        // at half the real height: a height of 1.8 at scale 1.2 gives 0.75 locally, which is 0.9
        // in the world.
        body.LocalPosition = new Vector3(0, GetHeight() * 0.5f / Object.Scale.Y, 0);
        Collision.Setup(Endless, 1f);
    }

    protected void InitlaizeMoveControl()
    {
        // The unit's own agent is taken as it is; only one found through the parent is given this
        // unit's height here.
        CharacterAgent = Object.Get<BattleCharacterAgent>();
        if (CharacterAgent is null)
        {
            CharacterAgent = Object.GetInParent<BattleCharacterAgent>();
            // Only with an agent found: a unit with none anywhere must not take its parent with it when it goes.
            m_isParentHaveAgent = CharacterAgent is not null;
            CharacterAgent?.Initialize(GetHeight());
        }
        CharacterPlacer = new BattleCharacterPlacer();
    }

    protected void InitializeMotion()
    {
        var motion = Object.Get<BattleCharacterMotion>();
        if (motion is null)
        {
            motion = Object.Add<BattleCharacterMotion>();
            motion.Initialize();
        }
        CharacterMotion = motion;
    }

    protected void InitializeMotionKeyList()
    {
        if (BattleCharacterManager.Instance?.MotionTransData is not { Data: not null } table)
            return;
        AddLocomotionKeys(table);
        foreach (var skill in Object.GetAll<BattleSkill>())
            AddSkillKeys(table, skill.Param);
    }

    void InitializeCameraRig(SceneObject rig)
    {
        var animator = rig.Get<BattleCharacterAnimator>();
        ModelData.CameraModel = rig;
        ModelData.CameraAnimator = animator;
        if (animator is not null)
        {
            animator.Initialize();
            // The camera motion stops and resumes with the battle's pause, or it would run ahead
            // of the halted fighters.
            Observe(() => BattleManager.Instance.IsPause, isPause => animator.SetSpeed(isPause ? 0f : 1f));
        }
        var lens = new SceneObject(CameraLensName, rig.Children.Count > 0 ? rig.Children[0] : rig)
        {
            LocalRotation = Quaternion.Euler(0, HalfTurn, 0),
        };
        ModelData.CameraCritical = lens.Add<BattleCameraCritical>();
        ModelData.Camera = lens.Add<Camera>(camera => camera.Enabled = false);
    }

    void AddLocomotionKeys(BattleCharacterMotionTrans table)
    {
        var names = Card.MotionKeyName;
        ReadOnlySpan<string> motions =
        [
            names.WalkFront,
            names.WalkRight,
            names.WalkLeft,
            names.WalkBack,
            names.Run,
            names.StepBack,
            names.UkemiFront,
            names.UkemiBack,
        ];
        foreach (var name in motions)
        {
            if (FindDistances(table, name) is not { } distances || !TryReadStateId(name, out var stateId))
                continue;
            // Multiplied as long, because a distance of 200000 at size 12000 already exceeds int
            // before the division. A distance of 300 at that size becomes 360, and fractions are
            // cut towards zero.
            var scaled = Array.ConvertAll(distances, distance => (int)((long)distance * Card.Size / TenThousand));
            MotionKeyList.Add(stateId, new DataMotionKey { MotionName = name, MoveList = scaled });
        }
    }

    void AddSkillKeys(BattleCharacterMotionTrans table, DataSkill skill)
    {
        if (skill is not { MotionStates: { } states, MotionKeyName: { } names })
            return;
        ReadOnlySpan<string> motions = [names.Motion1, names.Motion2, names.Motion3];
        // States and motions pair up by position, so the shorter list sets the limit and a motion
        // without distances leaves the later pairs in place. Unlike locomotion, these distances
        // are not scaled by the card's size.
        for (var i = 0; i < Math.Min(states.Length, motions.Length); i++)
            if (FindDistances(table, motions[i]) is { } distances)
                MotionKeyList.Add(states[i], new DataMotionKey { MotionName = motions[i], MoveList = [.. distances] });
    }

    static int[]? FindDistances(BattleCharacterMotionTrans table, string? name) =>
        !string.IsNullOrEmpty(name) && table.GetMotionKey(name) is { Length: > 0 } distances ? distances : null;

    /// <summary>A locomotion name carries its motion state as the field before the last: "walk_3_a".</summary>
    static bool TryReadStateId(string motionName, out int stateId)
    {
        stateId = 0;
        // The suffix goes first, or "walk_3_a_Female" would offer "a" as the state instead of "3".
        // A name with fewer than two fields, or with no number there, yields false and its motion
        // is skipped.
        return motionName.Replace(FemaleMotionSuffix, "").Split('_') is [.., var id, _]
            && int.TryParse(id, CultureInfo.InvariantCulture, out stateId);
    }
}
