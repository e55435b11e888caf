using StoryEngine;

namespace TideLark.Story;

/// <summary>An item that opens between the two halves of the screen and pushes them apart.</summary>
public sealed class StoryItemSplit : StoryItem
{
    public const float FADE_TIME = 0.5f;
    public const float SPLIT_RATE = 0.3333f;

    Vector2 m_imageOriSize;

    /// <summary>
    /// The item's share of the width that the screen shows, as the halves' shares are: a third, or less in a window so
    /// narrow that a third would cut the heads of the figures in the halves.
    /// </summary>
    float m_itemShare = SPLIT_RATE;

    protected override float FadeTime => FADE_TIME;

    public static StoryItem Create(StoryCanvasGroup finalGroup, string imageName, ItemFitType fit)
    {
        var root = SceneObject.Draft(INS_NAME).With(out StoryItemSplit item);
        var shown = finalGroup.Resolution.X * StoryChara2D.ShownShare;
        item.m_itemShare = Math.Clamp(1 - 2 * (WidestHead() + Theme.SmallGap) / shown, 0, SPLIT_RATE);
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

    /// <summary>The width of the widest head on the stage, in its units; a half beside the item holds it in its middle, and a small gap on each side.</summary>
    static float WidestHead()
    {
        var widest = 0f;
        if (!StoryCharaManager.IsInstance)
            return widest;
        var figures = StoryCharaManager.Instance;
        for (var i = 0; i < figures.NumChara; i++)
            if (figures.GetChara2DChara(i) is { } figure && figure.IsDispChara())
                widest = Math.Max(widest, figure.View.RectTrans.Size.X * figure.View.Object.LocalScale.X);
        return widest * StoryChara2D.HeadAcross;
    }

    protected override void Fit(ItemFitType fit, Vector2 area)
    {
        base.Fit(fit, area with { X = area.X * StoryChara2D.ShownShare * m_itemShare });
        if (fit != ItemFitType.NativeSize)
            Object.MoveToFirstSibling();
        m_imageOriSize = m_image.NativeSize;
    }

    protected override void Show(float share)
    {
        setImageWidthRate(m_image, m_imageOriSize, share);
        var half = (1 - share * m_itemShare) / 2;
        StoryManager.Instance.SetSplitRate(half, half);
    }
}
