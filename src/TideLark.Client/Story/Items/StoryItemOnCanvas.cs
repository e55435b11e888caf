/*
 * Create puts a filter and a picture on the group's effect layer and starts the load; the base
 * class then drives Show from 0 to 1 and later back.
 */
using StoryEngine;

namespace TideLark.Story;

/// <summary>An item that fades in over one half of the screen, which darkens behind it.</summary>
public sealed class StoryItemOnCanvas : StoryItem
{
    public const string BG_FILTER_NAME = "BgFilter";
    public const float FILTER_ALPHA = 0.7f;
    public const float FADE_TIME = 1;

    Image m_filter = null!;

    protected override float FadeTime => FADE_TIME;

    public static StoryItem Create(StoryCanvasGroup group, string imageName, ItemFitType fit)
    {
        var root = SceneObject.Draft(INS_NAME).With(out StoryItemOnCanvas item);
        root.Children(
                DraftImage(BG_FILTER_NAME, out item.m_filter).Size(group.Resolution).Tint(Color.Clear),
                DraftImage(IMG_NAME, out item.m_image)
            )
            .Enter(group.LayerManager.GetLayerObject(LayerState.Effect));
        var story = StoryManager.Instance;
        // Both images must be assigned by now, because Initialize disables m_image at once. Any
        // group but the sub canvas is fitted to the main half.
        item.Initialize(
            ResourcePath + imageName,
            fit,
            (group == story.SubCanvas ? story.SplitSub : story.SplitMain).Size
        );
        return item;
    }

    /// <summary>
    /// At a share of 0.5 the filter's alpha is 0.35.
    /// </summary>
    protected override void Show(float share) => (m_filter.Alpha, m_image.Alpha) = (FILTER_ALPHA * share, share);
}
