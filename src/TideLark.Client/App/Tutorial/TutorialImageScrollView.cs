/*
 * Lays help pictures side by side in a clipped window one page wide and moves between them by
 * swipe, tap, wheel or the owner's buttons. These lead to SetPageNo, except a tap on the last
 * page, which goes back to the previous screen. SetPageNo sets the target, and Tick glides
 * NormalizedX towards it frame by frame. m_pageNo is the page chosen, which may be ahead of the
 * one on view.
 */
namespace TideLark.App;

/// <summary>A row of help pictures that turns one page for each swipe or tap.</summary>
public sealed class TutorialImageScrollView : ScrollView, IPressHandler, IClickHandler
{
    public const int PageWidth = 1024;
    public const int PageHeight = 576;

    const string m_clickSeName = "se_select";
    const string m_closeSeName = "se_close";
    const float GlideRate = 10f;
    const float SnapDistance = 0.001f;
    /// <summary>
    /// In NormalizedX units, where 0 is the first page and 1 the last: with three pages the content
    /// can travel 2048, so 0.05 is about 102.
    /// </summary>
    const float SwipeDistance = 0.05f;
    const float TapDistance = 0.01f;

    TutorialImageDataSource? m_dataSource;

    /// <summary>Turns in the page's place until its pictures have come, so that the page never stands empty.</summary>
    [Wired]
    LoadingIndicator m_waiting = null!;
    float m_dragPosition;
    float m_targetPosition;
    bool m_positionUpdate;
    int m_pageNo;

    /// <summary>
    /// m_pageNo is updated inside the argument of this call, which is skipped when no delegate is
    /// set, so set one before paging.
    /// </summary>
    public Action<int>? ChangePageDelegate { get; set; }

    SceneObject m_contents => Content;
    /// <summary>
    /// Gives -1 without a data source, which leaves LayoutCellView's loop empty and makes SetPageNo
    /// return at once.
    /// </summary>
    int LastPage => (m_dataSource?.DispCellCount ?? 0) - 1;

    public void LoadData(IEnumerable<IResource> pictures)
    {
        (m_dataSource ??= new()).AddListData(pictures.Select(picture => picture.Get<Texture>()));
        LayoutCellView();
        m_waiting.Close();
    }

    public void Unload()
    {
        m_dataSource?.UnloadData();
        m_dataSource = null;
    }

    /// <summary>
    /// Truncates, so a content offset of -1500 gives page 1; during a glide it can differ from
    /// m_pageNo.
    /// </summary>
    public int GetCurrentPageNo() => (int)(-m_contents.Rect.AnchoredPosition.X / PageWidth);

    // From the page that is being glided to, so that a second press during the glide is not lost.
    public void SetPrevPage() => SetPageNo(m_pageNo - 1);

    public void SetNextPage() => SetPageNo(m_pageNo + 1);

    public void SetPageNo(int page)
    {
        if (LastPage < 1)
            return;
        // With three pages, page 1 has the target 1 / 2 = 0.5. The target is set even if the page
        // stays the same, so that a swipe too short to turn it glides back.
        page = Math.Clamp(page, 0, LastPage);
        (m_positionUpdate, m_targetPosition) = (true, (float)page / LastPage);
        if (page != m_pageNo)
            ChangePageDelegate?.Invoke(m_pageNo = page);
    }

    void IPressHandler.OnPress(PointerEvent pointer) => m_dragPosition = NormalizedX;

    void IPressHandler.OnRelease(PointerEvent pointer) { }

    void IClickHandler.OnClick(PointerEvent pointer) => OnPushItem();

    public override void OnDragStart(PointerEvent pointer)
    {
        (m_dragPosition, m_positionUpdate) = (NormalizedX, false);
        base.OnDragStart(pointer);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        var moved = NormalizedX - m_dragPosition;
        SetPageNo(m_pageNo + (MathF.Abs(moved) > SwipeDistance ? MathF.Sign(moved) : 0));
    }

    public override void OnWheel(float notches) => SetPageNo(m_pageNo - MathF.Sign(notches));

    protected override void Tick()
    {
        base.Tick();
        if (!m_positionUpdate)
            return;
        // Covers a share of the distance left, about a sixth in a frame of 1/60 s, so the glide
        // slows as it nears; within SnapDistance it lands exactly on the target and stops.
        var next = Maths.Lerp(NormalizedX, m_targetPosition, FrameClock.Delta * GlideRate);
        m_positionUpdate = MathF.Abs(m_targetPosition - next) >= SnapDistance;
        NormalizedX = m_positionUpdate ? next : m_targetPosition;
    }

    void LayoutCellView()
    {
        for (var index = 0; index <= LastPage; index++)
        {
            var page = Templates.Instantiate<TutorialImageScrollItem>(m_contents);
            page.Object.Named($"image_{index}").At(Anchor.Left, index * PageWidth, 0);
            page.UpdateView(m_dataSource!.GetDispCellData(index));
        }
        m_contents.Rect.Width = (LastPage + 1) * PageWidth;
        NormalizedX = 0f;
    }

    void OnPushItem()
    {
        if (MathF.Abs(NormalizedX - m_dragPosition) >= TapDistance)
            return;
        // Read before SetNextPage, which changes m_pageNo at once: a tap on the page before the
        // last would otherwise play the closing sound.
        var isLast = m_pageNo == LastPage;
        if (isLast)
            TLTransitionManager.Instance.Back();
        else
            SetNextPage();
        UISound.Play(isLast ? m_closeSeName : m_clickSeName);
    }

    /// <summary>
    /// Inertia is off, so that after a drag the glide in Tick alone carries the content to its
    /// page.
    /// </summary>
    [Template]
    static void Build(SceneObject root, TutorialImageScrollView view)
    {
        root.Size(PageWidth, PageHeight)
            .At(0, 16)
            .Clipped()
            .With<TapCatcher>(catcher => catcher.CatchesTaps = true)
            .Children(
                Kit.Group().Size(PageWidth, PageHeight).At(Anchor.Left, 0, 0).As(out SceneObject content),
                Kit.Spinner(64).At(Anchor.Center).As(out view.m_waiting)
            );
        (view.Content, view.Horizontal, view.Vertical, view.Inertia) = (content, true, false, false);
    }
}

/// <summary>One page of a <see cref="TutorialImageScrollView"/>.</summary>
public sealed class TutorialImageScrollItem : Component
{
    [Wired]
    Image m_image = null!;

    public void UpdateView(Texture? picture) => m_image.Texture = picture;

    [Template]
    static void Build(SceneObject root, TutorialImageScrollItem item) =>
        root.Size(TutorialImageScrollView.PageWidth, TutorialImageScrollView.PageHeight)
            .Children(Kit.Image(out item.m_image).Fill());
}

/// <summary>The pictures of a <see cref="TutorialImageScrollView"/>, all of them shown.</summary>
public sealed class TutorialImageDataSource : ListDataSource<Texture?>;
