namespace TideLark.Cards;

// Placing a model behind the interface, and filming it for an image.
partial class OutgameCharacterModelController
{
    /// <summary>A place midway between the background and the interface, for a point of the interface.</summary>
    public static Vector3 GetUIPositionToModelPosition(Vector3 uiPosition)
    {
        var screens = TLTransitionManager.Instance;
        var eye = screens.UICamera.Object.Position;
        var ray = new Ray(eye, screens.UICamera.WorldToViewport(uiPosition) - eye);
        var middle = (DepthOf(TLTransitionManager.CanvasType.BG) + DepthOf(TLTransitionManager.CanvasType.UI)) / 2;
        var distance = (middle - eye.Z) / ray.Direction.Z;
        return float.IsFinite(distance) && distance > 0 ? ray.At(distance) * new Vector3(0.5f, 0.5f, 1) : Vector3.Zero;

        float DepthOf(TLTransitionManager.CanvasType canvas) => screens.GetCanvasTransform(canvas).Position.Z;
    }

    /// <summary>The camera sees the default layer only, so move the model there once it has loaded.</summary>
    public static Camera CreateCharaRenderOrthoCamera(
        int texW,
        int texH,
        float orthoSize,
        float nearClipPlane,
        float farClipPlane
    ) =>
        new SceneObject("OutgameCharacterRenderCamera") { Layer = Layers.Named("SubPlayer") }.Add<Camera>(camera =>
        {
            (camera.Near, camera.Far) = (nearClipPlane, farClipPlane);
            (camera.Orthographic, camera.OrthographicSize) = (true, orthoSize);
            (camera.Clear, camera.Background) = (CameraClear.Color, Color.Clear);
            camera.LayerMask = 1 << Layers.Default;
            camera.Target = ResourceManager.CreateOutGameRenderTexture(texW, texH);
        });

    public static void DestroyCharaRenderOrthoCamera(Camera? camera)
    {
        if (!camera.Exists())
            return;
        camera.Target?.Release();
        camera.Target = null;
        camera.Object.Hidden().Destroy();
    }
}
