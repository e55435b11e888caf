namespace TideLark.UI;

/// <summary>Pictures that a layout offers to its screen by index.</summary>
public abstract class ImageList<T> : Component
{
    [Wired]
    T[] m_imageList = null!;

    /// <summary>For layouts.</summary>
    public void Wire(params T[] images) => m_imageList = images;

    public T Get(int index) => m_imageList[index];
}

/// <summary>A list of sprites.</summary>
public sealed class SpriteImageList : ImageList<Sprite>;

/// <summary>A list of textures.</summary>
public sealed class Texture2DImageList : ImageList<Texture>;
