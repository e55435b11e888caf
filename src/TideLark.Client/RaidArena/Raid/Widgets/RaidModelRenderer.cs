namespace TideLark.RaidArena;

/// <summary>Films the 3D boss into a picture of its own and shows that picture in the screen given to it.</summary>
public sealed class RaidModelRenderer : Component
{
    const int TextureWidth = 1280;
    const int TextureHeight = 960;

    /// <summary>Only a picture made here is released here.</summary>
    RenderTarget? m_ownTarget;

    /// <summary>The picture that shows what the camera films; the layout fixes its size.</summary>
    public Image? Screen { get; set; }

    protected override void Started()
    {
        if (Object.Get<Camera>() is not { } camera)
            return;
        if (camera.Target is null)
            camera.Target = m_ownTarget = ResourceManager.CreateOutGameRenderTexture(TextureWidth, TextureHeight);
        Screen?.Texture = camera.Target;
    }

    protected override void Destroyed()
    {
        if (m_ownTarget is null)
            return;
        if (Object.Get<Camera>() is { } camera && camera.Target == m_ownTarget)
            camera.Target = null;
        m_ownTarget.Release();
    }
}
