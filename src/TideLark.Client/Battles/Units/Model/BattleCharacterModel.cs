namespace TideLark.Battles.Units;

/// <summary>A unit's model, and the camera rig that films its special skill.</summary>
public sealed class BattleCharacterModel
{
    public SceneObject? Model { get; set; }
    public Camera? Camera { get; set; }
    public SceneObject? CameraModel { get; set; }
    public BattleCharacterAnimator? CameraAnimator { get; set; }
    public BattleCameraCritical? CameraCritical { get; set; }

    public void Initialize() =>
        (Model, Camera, CameraModel, CameraAnimator, CameraCritical) = (null, null, null, null, null);
}
