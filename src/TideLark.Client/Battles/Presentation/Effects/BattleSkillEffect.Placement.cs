/*
 * Turns a due record into effect copies on the battlefield. Fire calls Show, which resolves the
 * record's two target codes into a list of places and a list of things to face, and Place makes
 * one copy for each pairing. The units come from m_mine and m_targets, which StartEffect must have
 * set. The copies made are added to m_particleBase, through which EffectClear and SetSpeedRate
 * reach them later.
 */
namespace TideLark.Battles.Presentation;

// Where a record's copies go, and what they face.
partial class BattleSkillEffect
{
    /// <summary>
    /// Compared with the raw look-at code: 102 keeps the copy turning, while 201 and 202 turn it
    /// once.
    /// </summary>
    const int FirstTurnOnceCode = 200;

    // How an attack marks its targets.
    const int AllyMark = 1;
    const int FoeMark = 2;

    /// <summary>The object of a name or path below a unit; the unit's own object when there is none.</summary>
    public static SceneObject GetJoint(SceneObject unit, string joint) =>
        joint.Length == 0 ? unit : unit.Find(joint) ?? unit.FindDescendant(joint) ?? unit;

    /// <summary>
    /// With atCentre the joint name is ignored.
    /// </summary>
    static CharaObject At(BattleCharacterBase unit, string joint, bool atCentre) =>
        new(atCentre ? unit.CenterJoint : GetJoint(unit.Object, joint), unit);

    void Show(DataEffectRecord record)
    {
        var lookAts = Resolve((EffectTarget)record.TargetLookAt, record.JointLookAt, isLookAt: true);
        foreach (var place in Resolve((EffectTarget)record.Target, record.Joint, isLookAt: false))
        {
            // Nothing to face still shows the effect, unturned; an empty list of places shows
            // none. Two places and two look-ats give four copies.
            if (lookAts.Count == 0)
                Place(record, place, null);
            foreach (var lookAt in lookAts)
                Place(record, place, lookAt.CharaObj);
        }
    }

    /// <summary>
    /// Own, Foe, EachAlly and EachFoe pass isLookAt on as atCentre, so one code means the joint
    /// when placing and the centre when facing.
    /// </summary>
    List<CharaObject> Resolve(EffectTarget target, string joint, bool isLookAt) =>
        target switch
        {
            EffectTarget.OwnJoint => [At(m_mine, joint, atCentre: false)],
            EffectTarget.Own => [At(m_mine, joint, isLookAt)],
            EffectTarget.OwnCentre => [At(m_mine, joint, atCentre: true)],
            EffectTarget.FoeJoint => Marked(FoeMark, joint, atCentre: false, limit: 1),
            EffectTarget.Foe => Marked(FoeMark, joint, isLookAt, limit: 1),
            EffectTarget.FoeCentre => Marked(FoeMark, joint, atCentre: true, limit: 1),
            EffectTarget.EachAlly => Marked(AllyMark, joint, isLookAt),
            EffectTarget.EachFoe => Marked(FoeMark, joint, isLookAt),
            EffectTarget.Camera or EffectTarget.View => MainCameraLookup.Find() is { } camera
                ? [new(camera.Object, m_mine)]
                : [],
            _ => isLookAt ? [] : [At(m_mine, joint, atCentre: false)],
        };

    List<CharaObject> Marked(int mark, string joint, bool atCentre, int limit = int.MaxValue)
    {
        List<CharaObject> found = [];
        // Empty entries and units that are gone are skipped before the limit counts, so a limit of
        // 1 gives the first foe still there.
        foreach (var unit in m_targets ?? [])
            if (unit.Exists() && unit.TargettedTeam == mark && found.Count < limit)
                found.Add(At(unit, joint, atCentre));
        return found;
    }

    void Place(DataEffectRecord record, CharaObject place, SceneObject? lookAt)
    {
        var (anchor, unit) = place;
        var scale = (record.IsCahraScale ? unit.CharacterData.Vec3Size : Vector3.One) * record.OffsetScale;
        var lookOffset = record.OffsetLookAt * unit.GetHeight();
        var keepsTurning = record.TargetLookAt < FirstTurnOnceCode;
        // Duration counts from the motion's start, not from the firing: a Duration of 90 with
        // Frame 30 leaves 60 frames.
        var seconds = BattleUtility.Frame2Seconds(record.Duration - record.Frame);
        var effects = BattleEffectManager.Instance;
        // An attached copy gets its offsets raw along with the anchor; a free one needs them
        // worked out here from the anchor's position and rotation at this moment.
        var copy = record.IsAttach
            ? effects.CreateEffectTarget(
                record.TemplateName,
                anchor,
                record.OffsetPosition,
                record.OffsetRotation,
                scale,
                lookAt,
                lookOffset,
                keepsTurning,
                seconds,
                effectNum: 1,
                m_mine.BattleId,
                autoDestroy: true
            )
            : effects.CreateEffect(
                record.TemplateName,
                anchor.Position + anchor.Rotation.Rotate(record.OffsetPosition),
                anchor.EulerAngles + record.OffsetRotation,
                scale,
                lookAt,
                lookOffset,
                keepsTurning,
                seconds,
                effectNum: 1,
                m_mine.BattleId,
                autoDestroy: true
            );
        if (copy?.Get<BattleParticleBase>() is { } effect)
            m_particleBase.Add(effect);
    }

    /// <summary>An object to place an effect at, and the unit that it belongs to.</summary>
    readonly record struct CharaObject(SceneObject CharaObj, BattleCharacterBase BattleChara);
}
