/*
 * Shows one screen's help pictures in a TutorialImageScrollView, with previous and next buttons
 * and a row of page circles. OnInitialize builds the scroll view and starts SetupScrollView, which
 * loads the pictures and hands them over in page order. Button presses go to the scroll view, and
 * its ChangePageDelegate comes back through OnChangePage, which updates the buttons, the circles
 * and the close button. The loaded resources are kept in m_resourceList until the closing
 * transition completes.
 */
namespace TideLark.App;

/// <summary>Pages through a screen's help pictures; it can be closed once the last has been reached.</summary>
public sealed class TutorialImagePopup : TLBasePopup
{
    /// <summary>
    /// Filled in the order in which the loads end, so its count tells when all have come; it holds
    /// what must be released, not the page order.
    /// </summary>
    readonly List<IResource> m_resourceList = [];

    [Wired]
    SceneObject m_pagerCirclesPos = null!;

    [Wired]
    CommonButtonUI m_prevButton = null!;

    [Wired]
    CommonButtonUI m_NextButton = null!;
    TutorialImageScrollView m_scroll = null!;
    PagerCircles m_pager = null!;
    int m_pageCount;

    /// <summary>
    /// A screen that GetFileNames does not know is accepted here and throws only later, when
    /// OnInitialize looks up its names.
    /// </summary>
    public static int Show(ViewId id) =>
        OnShow(TransitionType.Overlay, ViewId.TutorialImagePopup, new TakeOverParam(id), TransitionOption.AddHistroy);

    /// <summary>A screen's pictures in page order.</summary>
    public static string[] GetFileNames(ViewId id) =>
        id switch
        {
            ViewId.RaidTop => ["tutorial_0001", "tutorial_0002", "tutorial_0003"],
            ViewId.PvP => ["tutorial_0004", "tutorial_0005", "tutorial_0006"],
            ViewId.MedalDetail => ["tutorial_0007", "tutorial_0008", "tutorial_0009"],
            ViewId.QuestTowerAreaMap => ["tutorial_0010", "tutorial_0011"],
            ViewId.PenguinExpress => ["tutorial_0012", "tutorial_0013", "tutorial_0014"],
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "This screen has no help pictures."),
        };

    public void OnClickPrev() => m_scroll.SetPrevPage();

    public void OnClickNext() => m_scroll.SetNextPage();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_scroll = Templates.Instantiate<TutorialImageScrollView>(LayoutTransform);
        m_scroll.Object.MoveToFirstSibling();
        m_scroll.ChangePageDelegate = OnChangePage;
        // OnChangePage runs only when the page number changes, so the state for page 0 is set by
        // hand here.
        m_prevButton.Interactable = false;

        var names = GetFileNames(GetTakeParam<TakeOverParam>().Id);
        m_pageCount = names.Length;
        StartTask(SetupScrollView(names));
        m_pager = Templates.Instantiate<PagerCircles>(m_pagerCirclesPos);
        m_pager.SetCircleCount(m_pageCount);
        (DispCloseButton, InputFilterCloseEnabled) = (false, false);
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (!TransitionOut)
            return;
        // The scroll view drops its pictures before the resources behind them are released.
        m_scroll.Unload();
        m_resourceList.ForEach(resource => resource.Release());
        m_resourceList.Clear();
    }

    IEnumerator<Wait> SetupScrollView(string[] names)
    {
        // Each picture keeps its own page, whichever load ends first: the pages explain a screen in order.
        var pages = new IResource[names.Length];
        foreach (var (index, name) in names.Index())
            ResourceManager.Instance.LoadSpriteTutorial(name, resource => m_resourceList.Add(pages[index] = resource));
        yield return Wait.Until(() => m_resourceList.Count == names.Length);
        m_scroll.LoadData(pages);
    }

    void OnChangePage(int page)
    {
        var isLast = page == m_pageCount - 1;
        m_pager.SetCurrentPageIndex(page);
        (m_prevButton.Interactable, m_NextButton.Interactable) = (page > 0, !isLast);
        // Once the last page has been reached the close button stays: with three pages, going from
        // page 2 back to page 1 turns Next on again but keeps it.
        DispCloseButton |= isLast;
    }

    /// <summary>
    /// The empty group only marks the place where OnInitialize puts the PagerCircles.
    /// </summary>
    [ViewTemplate(ViewId.TutorialImagePopup)]
    static void Build(SceneObject root, TutorialImagePopup popup) =>
        popup
            .Window(1200, 672)
            .Children(
                Kit.Round(Glyph.Back, popup.OnClickPrev)
                    .As(out popup.m_prevButton)
                    .Named("Previous")
                    .At(Anchor.Left, 12, 0),
                Kit.Round(Glyph.Next, popup.OnClickNext)
                    .As(out popup.m_NextButton)
                    .Named("Next")
                    .At(Anchor.Right, -12, 0),
                Kit.Group().Size(0, 0).At(Anchor.Bottom, 0, 36).As(out popup.m_pagerCirclesPos)
            );

    /// <summary>The screen whose help is shown.</summary>
    public sealed record TakeOverParam(ViewId Id) : ITransitionTakeOverParameter;
}
