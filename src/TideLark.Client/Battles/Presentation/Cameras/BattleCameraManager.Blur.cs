namespace TideLark.Battles.Presentation;

// The picture behind the result screens.
partial class BattleCameraManager
{
    const int CaptureShrink = 2;
    const float CaptureColourRate = 0.3f;
    const float CaptureBlurSize = 1;

    /// <summary>Keeps a blurred picture of the field in the battle manager, and calls back in the next frame.</summary>
    public void Blur(Action? callback)
    {
        // The way to the result leads through the callback, so a map without a camera only loses the picture.
        if (m_camera is null)
        {
            NextFrame(() => callback?.Invoke());
            return;
        }
        CameraCapture.Take(this, CreateCaptureCamera(m_camera.Object), CaptureShrink, picture =>
        {
            BattleManager.Instance.BattlePauseTex = ResourceManagerBase.CreateSprite(
                picture,
                new Rect(0, 0, picture.Width, picture.Height)
            );
            callback?.Invoke();
        });
    }

    static Camera CreateCaptureCamera(SceneObject original)
    {
        var twin = original.CopyAsDraft();
        twin.Get<Animator>()?.Enabled = false;
        twin.Get<BattleCameraField>()?.Enabled = false;
        twin.Get<TriggerSphere>()?.Enabled = false;
        twin.Add<GreyEffect>().Rate = CaptureColourRate;
        twin.Add<BlurEffect>().BlurSize = CaptureBlurSize;
        twin.ResetLocalPlacement();
        var camera = twin.Enter(original).Require<Camera>();
        // The twin's field camera fitted its lens as it was made: the picture is drawn through the original's, as the
        // win's group shot is drawn over the whole window.
        if (original.Get<Camera>() is { } eye)
            (camera.LensShare, camera.LensCentre) = (eye.LensShare, eye.LensCentre);
        return camera;
    }
}
