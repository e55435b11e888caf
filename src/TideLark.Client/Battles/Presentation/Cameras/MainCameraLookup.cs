namespace TideLark.Battles.Presentation;

/// <summary>Finds the camera that shows the field, in a battle and in scenes that only borrow its parts.</summary>
static class MainCameraLookup
{
    public static Camera? Find() =>
        BattleCameraManager.IsInstance
            ? BattleCameraManager.Instance.MainCamera
            : Camera.All.FirstOrDefault(camera => !camera.Orthographic);
}
