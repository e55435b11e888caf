namespace TideLark.Story;

/// <summary>Shows a blurred copy of the picture on its object, made anew only when a setting or the picture changes.</summary>
public sealed class StoryImageBlur : Component
{
    const int ShrinkPass = 0;
    const int VerticalPass = 1;
    const int HorizontalPass = 2;
    const int MostDownsample = 8;

    /// <summary>How many times the picture is halved first.</summary>
    public int downsample = 1;
    public float blurSize = 3;
    public int blurIterations = 2;

    readonly Material blurMaterial = new(Shaders.Blur);
    (int, float, int)? m_computed;
    Texture? m_sourceImage;
    RenderTarget? m_targetImage;
    Image? m_target;

    public bool isParameterChange => m_computed != (downsample, blurSize, blurIterations);

    protected override void Created() => m_target = Object.Get<Image>();

    protected override void LateTick()
    {
        // A picture that has not loaded yet is blurred as soon as it has.
        if (m_target?.Texture is not { } shown)
            return;
        if (shown != m_targetImage && shown != m_sourceImage)
        {
            m_targetImage?.Release();
            (m_sourceImage, m_targetImage, m_computed) = (shown, new(shown.Width, shown.Height), null);
        }
        if (isParameterChange)
        {
            m_computed = (downsample, blurSize, blurIterations);
            Gpu.PaintLater(m_targetImage!, Paint);
        }
        if (shown != m_targetImage)
            m_target.Texture = m_targetImage;
    }

    protected override void Deactivated()
    {
        if (m_targetImage is not null && m_target?.Texture == m_targetImage)
            m_target.Texture = m_sourceImage;
    }

    protected override void Destroyed() => m_targetImage?.Release();

    void Paint()
    {
        // Beyond this a picture would shrink to nothing, and a negative shift is no size at all.
        var halvings = Math.Clamp(downsample, 0, MostDownsample);
        var work = Gpu.Borrow(m_sourceImage!.Width >> halvings, m_sourceImage.Height >> halvings);
        var spare = Gpu.Borrow(work.Width, work.Height);
        Gpu.Blit(m_sourceImage, work, blurMaterial, ShrinkPass);
        for (var i = 0; i < blurIterations; i++)
        {
            blurMaterial.Set("_Parameter", blurSize / (1 << halvings) + i);
            Gpu.Blit(work, spare, blurMaterial, VerticalPass);
            Gpu.Blit(spare, work, blurMaterial, HorizontalPass);
        }
        Gpu.Blit(work, m_targetImage!);
        Gpu.Return(work);
        Gpu.Return(spare);
    }
}
