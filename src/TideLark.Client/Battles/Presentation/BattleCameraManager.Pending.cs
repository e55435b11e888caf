/*
 * Answers the battle's camera requests without moving a camera: the framing, quake and motion
 * methods have empty bodies, and MainCamera is null. What callers feel is the handling of their
 * callbacks. The boss, idle, blur and wave requests invoke one before they return, so a sequence
 * chained on them runs on within the same call.
 */
namespace TideLark.Battles.Presentation;

/// <summary>Owns the battle's main camera.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleCameraManager : SingletonBase<BattleCameraManager, SingletonDefaultPolicy>
{
    public Camera? MainCamera => null;

    /// <summary>
    /// The callback is not invoked here, so a caller must not let its progress hang on it.
    /// </summary>
    public void FieldAttackCamera(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter attack,
        BattleCharacter target,
        Action? callback
    ) { }

    public void FieldAttack2Camera(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter attack,
        BattleCharacter target,
        Action? callback
    ) { }

    public void FieldFinishCamera(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter attack,
        BattleCharacter target,
        Action? callback
    ) { }

    public void FieldIdleCamera(BattleCameraField.CameraType camType, float lookSpeed) { }

    public void FiedlAttackQuake(float magnitude, int frame) { }

    public void SetSkill(BattleCharacter attack, BattleCharacter?[] targets, Action? callback) { }

    public void SetMotionCamera(
        BattleCharacter chara,
        BattleCharacter?[] targets,
        int motionNumber,
        Action? finishCallback
    ) { }

    public void ResetMotionCamera(BattleCharacter chara, BattleCharacter?[]? targets) { }

    public bool IsAnimation => true;

    public void Initialize() { }

    public void CancelCameraEffectAnimation() { }

    /// <summary>
    /// Takes the skip path at once: skipCallback runs before the method returns, while callback,
    /// the number and both times go unused.
    /// </summary>
    public void StartWaveCameraAnimationTracking(
        int number,
        float time,
        float timeMax,
        Action? callback,
        Action? skipCallback
    ) => skipCallback?.Invoke();

    /// <summary>
    /// The callback runs on the caller's stack, so any state that it reads must be set before this
    /// call.
    /// </summary>
    public void SetBossEncount(BattleCharacter target, Action? callback) => callback?.Invoke();

    public void SetToIdle(BattleCharacter target, Action? callback) => callback?.Invoke();

    public void FieldIdleCamera(BattleCameraField.CameraType camType) { }

    public void FieldCameraReset() { }

    public void SetWinCamera(Vector3 position, Vector3 lookAt) { }

    public void Blur(Action? callback) => callback?.Invoke();
}
