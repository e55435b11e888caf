namespace TideLark.Assets;

partial class SpriteLoaderEx
{
    /// <summary>The area that the spinner must fit into; the loader's own unless a layout sets another.</summary>
    protected RectLayout? m_rectTransform;

    /// <summary>The spinner's place, from the loader's centre.</summary>
    protected Vector2 m_offset;

    bool m_isShowIndicator = true;
    LoadingIndicator? m_loadingIndicatorIns;

    /// <summary>Whether a spinner is in use; there is none before the first load.</summary>
    /// <remarks>Reading it leaves the setting alone, so that asking before the first load keeps the spinner.</remarks>
    public bool IsShowIndicator
    {
        get => m_isShowIndicator && m_loadingIndicatorIns.Exists();
        set => m_isShowIndicator = value;
    }

    public void ShowLoading()
    {
        if (IsShowIndicator)
            m_loadingIndicatorIns!.Open();
    }

    public void HideLoading() => m_loadingIndicatorIns.OrNull()?.Close();

    void PrepareIndicator()
    {
        if (!m_isShowIndicator)
            return;
        if (!m_loadingIndicatorIns.Exists())
            Templates.Draft<LoadingIndicator>(out m_loadingIndicatorIns).At(Anchor.Center).SetParent(Object);
        var indicator = m_loadingIndicatorIns!.Object;
        indicator.MoveToLastSibling();
        indicator.Rect.AnchoredPosition = m_offset;

        // An area that its row or column has not yet laid out has no size to go by.
        var (own, room) = (indicator.Rect.Size, (m_rectTransform ?? RectTransform).Size);
        if (room is { X: > 0, Y: > 0 } && (room.X < own.X || room.Y < own.Y))
        {
            var ratios = Vector2.Min(own, room) / Vector2.Max(own, room);
            var scale = MathF.Min(ratios.X, ratios.Y);
            indicator.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
