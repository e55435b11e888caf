namespace TideLark.Assets;

// The pictures shown lately, kept ready for the next screen.
partial class ResourceManagerBase
{
    /// <summary>
    /// The most that the pictures kept after their last holder let go may take, in bytes of their pixels: some hundred
    /// and fifty card icons, a few screens' worth, and a small part of what the game may hold.
    /// </summary>
    public const long RecentPictureBytes = 24L << 20;

    /// <summary>Oldest first; the manager holds one reference on each.</summary>
    readonly List<IResourceData> m_recentPictures = [];
    long m_recentBytes;
    IResourceData? m_leaving;

    /// <summary>The pictures kept after their last holder let go, oldest first.</summary>
    public IReadOnlyList<IResource> RecentPictures => m_recentPictures;

    /// <summary>
    /// Keeps a picture that a screen's loader showed, whose last holder has let it go, with its bundle open: a screen
    /// closed and opened again, or the next scene's list of the same cards, shows it in the frame that asks for it rather
    /// than behind a spinner while it is read again. The oldest go once the kept ones pass their budget.
    /// </summary>
    /// <returns>Whether the manager now holds it.</returns>
    internal bool KeepRecent(IResourceData resource)
    {
        if (
            resource == m_leaving
            || resource is not ResourceSpriteCustom { Data: { } texture }
            || !m_loadedStateList.Exists(known =>
                known.state != AssetBundleLoadState.LoadState.Unload && known.Contains(resource)
            )
        )
            return false;
        resource.Increment();
        m_recentPictures.Add(resource);
        m_recentBytes += BytesOf(texture);
        while (m_recentBytes > RecentPictureBytes && m_recentPictures.Count > 1)
            LetGoOldest();
        return true;
    }

    /// <summary>A kept picture that is asked for again moves to the end of the queue.</summary>
    void TouchRecent(IResourceData resource)
    {
        var index = m_recentPictures.IndexOf(resource);
        if (index < 0 || index == m_recentPictures.Count - 1)
            return;
        m_recentPictures.RemoveAt(index);
        m_recentPictures.Add(resource);
    }

    void LetGoOldest()
    {
        var oldest = m_recentPictures[0];
        m_recentPictures.RemoveAt(0);
        m_recentBytes -= oldest.Get<Texture>() is { } texture ? BytesOf(texture) : 0;
        m_leaving = oldest;
        oldest.Release();
        m_leaving = null;
    }

    /// <summary>Lets every kept picture go, for a full unload that frees the memory for what comes next.</summary>
    void LetGoRecent()
    {
        while (m_recentPictures.Count > 0)
            LetGoOldest();
        m_recentBytes = 0;
    }

    static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * Texture.BytesPerPixel;
}
