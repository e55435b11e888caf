namespace TideLark.Engine;

partial class WebPageView
{
    const float Padding = 32;
    const float BarWidth = 8;

    Canvas? m_canvas;
    ScrollView m_scroll = null!;

    /// <summary>The width for which the page was set; null when it has to be set anew.</summary>
    float? m_setWidth;

    protected override void LateTick() => Refresh();

    protected override void Deactivated() => Refresh();

    void Refresh()
    {
        var shown = Visible && IsActiveAndEnabled;
        m_canvas?.Object.SetActive(shown);
        if (!shown)
            return;
        m_canvas ??= BuildSurface();
        // The surface stands for its owner, and goes as the owner's screen goes.
        var going = Leaving.Holds(Object);
        if (going != Leaving.Holds(m_canvas.Object))
            (m_canvas.Object.Get<Leaving>() ?? m_canvas.Object.Add<Leaving>()).Enabled = going;
        // A window smaller than the reference, as a 4:3 one, draws the screens' canvases smaller; a page's words keep
        // their own size in pixels there, and the page flows to the narrower room instead.
        m_canvas.ReferenceSize = Vector2.Min(Canvas.DefaultReferenceSize, Display.Size);
        var scale = m_canvas.ScaleFactor;
        var area = m_scroll.Object.Rect;
        area.SetOffsets(
            new Vector2(Margins.Left, Margins.Bottom) / scale,
            new Vector2(Margins.Right, Margins.Top) / -scale
        );
        if (m_setWidth != area.Width)
            SetPage(area.Width);
    }

    void SetPage(float viewWidth)
    {
        m_setWidth = viewWidth;
        var content = m_scroll.Content;
        while (content.Children is [.., var last])
            last.DestroyNow();
        var width = Math.Clamp(viewWidth - 2 * Padding, 1, Style.WidestColumn);
        var layout = new PageLayout(content, Style, m_pictures.GetValueOrDefault, Follow);
        content.Rect.SizeDelta = new(0, layout.Place(m_blocks, (viewWidth - width) / 2, Padding, width) + Padding);
    }

    // The surface is a canvas of its own, so that nothing of the owner's covers, clips or scales it.
    Canvas BuildSurface()
    {
        var root = new SceneObject("Web page") { SurvivesLevels = true };
        var canvas = root.Add<Canvas>(made => made.SortingLayer = int.MaxValue);

        var view = new SceneObject("View", root);
        view.Rect.Stretch();
        view.Add<Image>(ground => (ground.Color, ground.CatchesTaps) = (Style.Background, true));
        view.Add<ClipMask>();
        var content = new SceneObject("Content", view);
        content.Rect.Set(Anchor.TopLeft.Point(), Anchor.TopRight.Point(), Anchor.Top.Point(), default, default);

        var track = new SceneObject("Bar", view);
        track.Rect.Set(
            Anchor.BottomRight.Point(),
            Anchor.TopRight.Point(),
            Anchor.Right.Point(),
            new(-BarWidth, 0),
            new(BarWidth, -Padding)
        );
        var handle = new SceneObject("Handle", track);
        handle.Rect.Stretch();
        handle.Add<Image>(image => (image.Color, image.CatchesTaps) = (Style.Line, true));
        var bar = track.Add<Scrollbar>(made => made.Handle = handle);

        m_scroll = view.Add<ScrollView>(scroll => (scroll.Content, scroll.VerticalBar) = (content, bar));
        return canvas;
    }
}
