namespace TideLark.Rewards;

/// <summary>The banner row's paged scroll view: it snaps to whole pages, can amplify swipes and reports page changes.</summary>
public sealed class ScrollSnapSelectorForShop : ScrollView
{
    const float SnapDistance = 0.001f;

    /// <summary>The least speed of a glide to a page, in pages a second.</summary>
    const float LeastPagesPerSecond = 1.5f;

    float m_swipeSpeedMulti = 1.0f;
    readonly float m_nextBannerSwipeDistanceRate = 0.15f;
    int hIndexPreFrm;
    int horizontalPages;
    readonly int verticalPages = 3;
    Vector2 targetPosition;
    float hPerPage;
    Vector2 dragStartPosition;

    /// <summary>The page the row was bound for as the drag began: a swipe over a gliding row counts from that page.</summary>
    Vector2 dragStartTarget;
    bool dragging;

    /// <summary>
    /// The page that stands in the row's first place. It is 0 but while the row turns on from its last page to its
    /// first: for that turn the last page stands first and the others follow it in order, so that the first comes in
    /// from beyond the last as though the row were a loop, instead of the row running back past every page between.
    /// </summary>
    int leadPage;

    /// <summary>The height of one page; the banners do not page downwards.</summary>
    public float vPerPage { get; set; }

    public int hIndex { get; set; }
    public int vIndex { get; set; }
    public float smooth { get; set; } = 10;
    public bool forcePositionUpdate { get; set; }
    public Action<int>? OnChangeHIndexCallback { get; set; }

    /// <summary>Told when the pages stand in other places, so that their owner moves them to <see cref="PlaceOf"/>.</summary>
    public Action? OnPagesPlaced { get; set; }

    public float SwipeSpeedMulti
    {
        get => m_swipeSpeedMulti;
        set => m_swipeSpeedMulti = value;
    }

    /// <summary>A single page has no finite step; the view then stays on it.</summary>
    public int HorizontalPages
    {
        get => horizontalPages;
        set => (horizontalPages, hPerPage, leadPage) = (value, value > 1 ? 1f / (value - 1) : 0, 0);
    }

    /// <summary>The place in the row, from 0 at its start, where a page stands.</summary>
    public int PlaceOf(int page) =>
        horizontalPages > 0 ? ((page - leadPage) % horizontalPages + horizontalPages) % horizontalPages : page;

    int PageAt(int place) => horizontalPages > 0 ? (place + leadPage) % horizontalPages : place;

    bool IsAtRest =>
        !dragging && !forcePositionUpdate && Vector2.Distance(NormalizedPosition, targetPosition) < SnapDistance;

    /// <summary>
    /// Turns from the last page to the first by going on, the first coming in from beyond the last. The page is the
    /// first either way; only a row at rest on its last page can stand that page first unseen, so a row still gliding
    /// or held turns back to the first.
    /// </summary>
    public void TurnOnToFirstPage()
    {
        if (horizontalPages > 1 && IsAtRest && PlaceOf(hIndex) == horizontalPages - 1)
        {
            leadPage = hIndex;
            OnPagesPlaced?.Invoke();
            NormalizedPosition = targetPosition = GetSnapPosition();
        }
        hIndex = 0;
        forcePositionUpdate = true;
    }

    public Vector2 GetSnapPosition() =>
        new(
            Horizontal && horizontalPages > 0 ? PlaceOf(hIndex) * hPerPage : NormalizedX,
            Vertical && verticalPages > 0 ? vIndex * vPerPage : NormalizedY
        );

    public void UpdateIndex(bool isEndDrag)
    {
        var (offset, place) = (0f, NormalizedX);
        if (isEndDrag && hPerPage > 0)
        {
            var moved = NormalizedX - dragStartPosition.X;
            var pages = Math.Abs(moved) / hPerPage;
            if (pages > m_nextBannerSwipeDistanceRate && pages < 1)
                offset = moved > 0 ? hPerPage * 0.5f : -0.5f * hPerPage;
            place = dragStartTarget.X + moved;
        }
        if (Horizontal && horizontalPages > 0)
            hIndex = hPerPage > 0 ? PageAt(NearestPage((place + offset) / hPerPage, horizontalPages)) : 0;
        if (Vertical && verticalPages > 0)
            vIndex = vPerPage > 0 ? NearestPage(NormalizedY / vPerPage, verticalPages) : 0;
    }

    public override void OnDragStart(PointerEvent pointer)
    {
        base.OnDragStart(pointer);
        (dragging, dragStartPosition, dragStartTarget) = (true, NormalizedPosition, GetSnapPosition());
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        var position = NormalizedPosition;
        NormalizedPosition = position + (position - dragStartPosition) * (m_swipeSpeedMulti - 1);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        StopMovement();
        UpdateIndex(true);
        targetPosition = GetSnapPosition();
        dragging = false;
    }

    /// <summary>The wheel would only nudge the page, which glides straight back.</summary>
    public override void OnWheel(float notches) { }

    protected override void Started() => targetPosition = GetSnapPosition();

    protected override void Tick()
    {
        if (hIndex != hIndexPreFrm)
            OnChangeHIndexCallback?.Invoke(hIndex);
        hIndexPreFrm = hIndex;

        var position = NormalizedPosition;
        if (!dragging && position != targetPosition)
        {
            // The glide slows as it nears the page, yet never below a least speed, so that it comes to rest on the page
            // in a moment rather than creeping on with a strip of the page before it at the edge.
            var eased = Vector2.Lerp(position, targetPosition, Maths.Clamp01(smooth * FrameClock.Delta));
            var least = LeastPagesPerSecond * Math.Max(hPerPage, vPerPage) * FrameClock.Delta;
            var step = Math.Max(Vector2.Distance(position, eased), least);
            var left = Vector2.Distance(position, targetPosition);
            NormalizedPosition =
                step >= left || left - step < SnapDistance
                    ? targetPosition
                    : position + (targetPosition - position) * (step / left);
        }
        // At rest the view shows one page alone, so the pages can go back to their own places unseen.
        if (leadPage != 0 && IsAtRest)
        {
            leadPage = 0;
            OnPagesPlaced?.Invoke();
            NormalizedPosition = targetPosition = GetSnapPosition();
        }
        if (forcePositionUpdate)
        {
            forcePositionUpdate = false;
            targetPosition = GetSnapPosition();
        }
    }

    static int NearestPage(float place, int pages) =>
        Math.Clamp((int)MathF.Round(place, MidpointRounding.ToEven), 0, Math.Max(pages - 1, 0));
}
