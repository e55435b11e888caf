using StoryEngine;

namespace TideLark.Story;

/// <summary>An item that opens between the two halves of the screen and pushes them apart.</summary>
public sealed class StoryItemSplit : StoryItem
{
    public const float FADE_TIME = 0.5f;
    public const float SPLIT_RATE = 0.3333f;

    Vector2 m_imageOriSize;

    protected override float FadeTime => FADE_TIME;

    public static StoryItem Create(StoryCanvasGroup finalGroup, string imageName, ItemFitType fit)
    {
        var root = SceneObject.Draft(INS_NAME).With(out StoryItemSplit item);
        root.Children(DraftImage(IMG_NAME, out item.m_image)).Enter(finalGroup.UseCanvas.Object);
        item.Initialize(ResourcePath + imageName, fit, finalGroup.Resolution);
        return item;
    }

    /// <summary>Shows only a band down the middle of a picture, without squeezing it.</summary>
    public static void setImageWidthRate(Image image, Vector2 nativeSize, float rate)
    {
        image.UvRect = new((1 - rate) / 2, 0, rate, 1);
        image.Object.Rect.Size = nativeSize with { X = nativeSize.X * rate };
    }

    protected override void Fit(ItemFitType fit, Vector2 area)
    {
        base.Fit(fit, area with { X = area.X * SPLIT_RATE });
        if (fit != ItemFitType.NativeSize)
            Object.MoveToFirstSibling();
        m_imageOriSize = m_image.NativeSize;
    }

    protected override void Show(float share)
    {
        setImageWidthRate(m_image, m_imageOriSize, share);
        var half = (1 - share * SPLIT_RATE) / 2;
        StoryManager.Instance.SetSplitRate(half, half);
    }
}
