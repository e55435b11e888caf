namespace TideLark.UI;

/// <summary>A scroll view that glides to a whole page after each drag.</summary>
public class ScrollSnapSelector : ScrollView
{
    const float SnapDistance = 0.009f;

    /// <summary>In pages: with this added, a tenth of a page is enough to turn it.</summary>
    const float DragBias = 0.4f;

    readonly int m_verticalPages = 3;
    readonly float m_smooth = 10;
    int m_hIndex;
    int m_vIndex;
    Vector2 m_targetPosition;
    float m_hPerPage;
    float m_vPerPage;

    public event Action? OnRightScroll;
    public event Action? OnLeftScroll;

    /// <summary>A new count takes effect at <see cref="Reinitialize"/>.</summary>
    public int HorizontalPages { get; set; } = 3;

    bool PagesAcross => Horizontal && m_hPerPage > 0;
    bool PagesDown => Vertical && m_vPerPage > 0;

    /// <summary>An axis that has no pages stays where it is.</summary>
    Vector2 Target => new(PagesAcross ? m_targetPosition.X : NormalizedX, PagesDown ? m_targetPosition.Y : NormalizedY);

    public void Reinitialize()
    {
        (m_hPerPage, m_vPerPage) = (PerPage(HorizontalPages), PerPage(m_verticalPages));
        SetScrollPosition(m_hIndex, m_vIndex);
    }

    /// <summary>
    /// Makes these pages the current ones and glides there, or, for a view that is just showing, stands there at once,
    /// so that its first frame shows no page that it passes on the way.
    /// </summary>
    public void SetScrollPosition(int xZeroStartIndex, int yZeroStartIndex, bool glide = true)
    {
        (m_hIndex, m_vIndex) = (xZeroStartIndex, yZeroStartIndex);
        SetScrollPosition(new Vector2(m_hIndex, m_vIndex));
        if (!glide)
            NormalizedPosition = Target;
    }

    /// <summary>Glides to a place given in pages, without changing the current pages.</summary>
    public void SetScrollPosition(Vector2 pos) => m_targetPosition = pos * new Vector2(m_hPerPage, m_vPerPage);

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        // The glide to the page carries the view from here; a fling left running would pull against it.
        StopMovement();
        if (PagesAcross)
        {
            var bias = NormalizedX < m_targetPosition.X ? -DragBias : DragBias;
            var (page, before) = (NearestPage(NormalizedX / m_hPerPage + bias, HorizontalPages), m_hIndex);
            // The page is taken before the listeners hear of it, so that one which sets the pages itself, as a
            // chapter pager that moves a chapter at a time after a long drag, is where the view then glides.
            m_hIndex = page;
            if (page != before)
                (page > before ? OnRightScroll : OnLeftScroll)?.Invoke();
        }
        if (PagesDown)
            m_vIndex = NearestPage(NormalizedY / m_vPerPage, m_verticalPages);
        SetScrollPosition(m_hIndex, m_vIndex);
    }

    /// <summary>The wheel would only nudge the page, which glides straight back.</summary>
    public override void OnWheel(float notches) { }

    protected override void Created() => Reinitialize();

    protected override void Started() => SetScrollPosition(m_hIndex, m_vIndex);

    protected override void Tick()
    {
        var (position, target) = (NormalizedPosition, Target);
        if (IsDragging || position == target)
            return;
        position = Vector2.Lerp(position, target, Maths.Clamp01(m_smooth * FrameClock.Delta));
        NormalizedPosition = Vector2.Distance(position, target) < SnapDistance ? target : position;
    }

    static float PerPage(int pages) => pages > 1 ? 1f / (pages - 1) : 0;

    static int NearestPage(float place, int pages) => Math.Clamp((int)MathF.Round(place), 0, Math.Max(pages - 1, 0));
}
