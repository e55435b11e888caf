namespace TideLark.UI;

/// <summary>Shows one of two sprites on an image.</summary>
public sealed class SpriteSwap : Component
{
    [Wired]
    Image m_Image = null!;
    Sprite? m_Enable;
    Sprite? m_Disnable;

    /// <summary>For layouts; the image is the one on this object unless given.</summary>
    public void Wire(Sprite enabled, Sprite disabled, Image? image = null) =>
        (m_Enable, m_Disnable, m_Image) = (enabled, disabled, image ?? Object.Require<Image>());

    public void SetState(bool isEnable) => m_Image.Sprite = isEnable ? m_Enable : m_Disnable;
}
