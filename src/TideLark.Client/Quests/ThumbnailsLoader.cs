namespace TideLark.Quests;

/// <summary>A panel of reward or enemy icons.</summary>
// Pending: its layout, the first reward, and loading and unloading the icons.
public sealed class ThumbnailsLoader : Component
{
    readonly List<Thumbnail> m_thumbnails = [];

    /// <summary>Whether there is a thumbnail for every entry.</summary>
    public bool CanLoad<T>(IReadOnlyCollection<T> entries) => m_thumbnails.Count >= entries.Count;
}
