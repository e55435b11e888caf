namespace TideLark.Engine;

/// <summary>A texture that cameras and image effects draw into; its pixels live on the graphics device.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height)
{
    /// <summary>A target of another's size that draws with that one's depth buffer in place of one of its own.</summary>
    public RenderTarget(RenderTarget depthOwner)
        : this(depthOwner.Width, depthOwner.Height) => DepthOwner = depthOwner;

    /// <summary>The target whose depth buffer this one draws with; null when it has its own.</summary>
    public RenderTarget? DepthOwner { get; }

    /// <summary>
    /// How many pixels high the whole picture stood where it was last drawn as a picture, at its largest in that frame;
    /// 0 before it has been shown. A camera filming into it inks for that height, not its own.
    /// </summary>
    internal float ShownHeight { get; private set; }

    long m_shownFrame = -1;

    internal void NoteShown(float height)
    {
        if (m_shownFrame != FrameClock.Frame)
            (ShownHeight, m_shownFrame) = (0, FrameClock.Frame);
        ShownHeight = Math.Max(ShownHeight, height);
    }

    /// <summary>Copies what was drawn into an ordinary texture, which is blank where nothing draws.</summary>
    public Texture ReadBack() => Gpu.ReadBack(this);

    /// <summary>False: what it holds is drawn on the device, where its blank pixels here never show.</summary>
    public override bool IsClear => false;
}
