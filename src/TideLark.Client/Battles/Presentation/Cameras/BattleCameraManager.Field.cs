namespace TideLark.Battles.Presentation;

// The requests that go on to the field camera.
partial class BattleCameraManager
{
    const float DefaultLookSpeed = 6;

    BattleCameraField.CameraType m_cameraType = BattleCameraField.CameraType.Many;

    public void FieldIdleCamera(BattleCameraField.CameraType camType, float lookSpeed = DefaultLookSpeed)
    {
        m_cameraType = camType;
        m_fieldCamera?.SetIdle(camType, isMove: true, lookSpeed);
    }

    /// <summary>Whether the field camera holds both sides in view, framing no blow or skill.</summary>
    public bool IsFieldIdle => m_fieldCamera?.IsIdle == true;

    /// <summary>Whether the field camera frames a blow, a finishing blow or a skill, close on its units.</summary>
    public bool IsFieldFraming => m_fieldCamera?.IsFraming == true;

    /// <summary>The attacker and the target of the blow that the field camera frames, or last framed.</summary>
    public (BattleCharacter? Attack, BattleCharacter? Target) FieldFramed => m_fieldCamera?.Framed ?? default;

    /// <summary>How far a quake has shaken the field camera off its steady way in this frame.</summary>
    public Vector3 FieldShake => m_fieldCamera?.Shake ?? Vector3.Zero;

    /// <summary>The point a skill's close-in steps toward while it runs (<see cref="BattleCameraField.CloseInCentre"/>).</summary>
    public Vector3? FieldCloseInCentre => m_fieldCamera?.CloseInCentre;

    public void FieldCameraArenaMode() => m_fieldCamera?.SetArenaMode();

    public void FieldCameraReset() => m_fieldCamera?.Reset();

    public void FieldAttackCamera(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter attack,
        BattleCharacter target
    ) => m_fieldCamera?.SetAttack(fov, rotZ, zoomFrame, attackFrame, attack, target, isSecond: false);

    public void FieldAttack2Camera(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter attack,
        BattleCharacter target
    ) => m_fieldCamera?.SetAttack(fov, rotZ, zoomFrame, attackFrame, attack, target, isSecond: true);

    public void FieldFinishCamera(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter attack,
        BattleCharacter target
    ) => m_fieldCamera?.SetFinish(fov, rotZ, zoomFrame, attackFrame, attack, target);

    public void FiedlAttackQuake(float magnitude, int frame) => m_fieldCamera?.Quake(magnitude, frame);

    /// <summary>Asks for the framing that suits a skill's targets. A refused framing never calls back.</summary>
    public void SetSkill(BattleCharacter attack, BattleCharacter?[] targets, Action? callback)
    {
        var isOwnTarget = Array.IndexOf(targets, attack) >= 0;
        if (targets.Length == 1 && isOwnTarget)
            m_fieldCamera?.SetSkillSingle(attack, targets, callback);
        else if (targets.Length == 1)
            m_fieldCamera?.SetSkillTarget(attack, targets, callback);
        else if (isOwnTarget)
            m_fieldCamera?.SetSkillAll(attack, targets, callback);
        else
            m_fieldCamera?.SetSkillEnemies(attack, targets, callback);
    }
}
