/*
 * Builds a horizontal strip of story cells from its data source and moves the open state from one
 * cell to another. LoadData starts a task that creates and wires the cells; after that, taps
 * arrive through each cell's OnClick. m_activeIndex names the open cell and m_closeIndex the one
 * closed to make way for it, and AutoScrollCellView reads both to work out where the content
 * should go. Tick holds the content there until the opening cell reports that it is done. For a
 * character cell the movie starts first, and its card list opens once the player is ready.
 */
using CellType = TideLark.Story.StoryListItem.StoryInfo.StoryType;

namespace TideLark.Story;

/// <summary>The strip of story cells, of which one at a time is open.</summary>
public sealed class StoryListScrollView : Component
{
    /// <summary>
    /// Lies outside the list, so GetCellViewAtIndex returns null for it and callers need no
    /// separate check.
    /// </summary>
    public const int INVALID_INDEX = -1;

    readonly StoryListDataSource m_dataSource = new();
    readonly List<StoryListItem> m_items = [];

    [Wired]
    ScrollView m_scrollRect = null!;

    [Wired]
    SceneObject m_contents = null!;
    CharacterThumbnailMovieController? m_movieController;
    int m_activeIndex = INVALID_INDEX,
        m_closeIndex = INVALID_INDEX;
    bool m_isCreating;

    /// <summary>Where the content is heading while a cell widens.</summary>
    float? m_scrollTarget;

    public Action<StoryListItem>? ClickItemCallback { get; set; }
    public Action<ICharacterCard>? OnClickCard { get; set; }
    public Action<StoryCharacterListItem>? OnClickCharacter { get; set; }
    public Action<int>? OnClickEventStory { get; set; }
    public int ActiveIndex => m_activeIndex;
    public IReadOnlyList<StoryListItem> Items => m_items;
    /// <summary>
    /// The flag is also false before LoadData has run, so the count has to agree as well.
    /// </summary>
    public bool IsCreateEnd => !m_isCreating && m_items.Count == m_dataSource.DispCellCount;
    public StoryListDataSource DataSource => m_dataSource;
    /// <summary>
    /// Created on first read, so even a StopMovie call makes the player.
    /// </summary>
    public CharacterThumbnailMovieController MovieController => m_movieController ??= CreateMovieController();

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    public float ScrollRate
    {
        get => m_scrollRect.NormalizedX;
        set => m_scrollRect.NormalizedX = value;
    }

    public void LoadData()
    {
        m_dataSource.LoadData();
        m_isCreating = true;
        DisposeOnDestroy(R3.Disposable.Create(TLTransitionManager.Instance.StartTask(CreateItems()).Stop));
    }

    /// <summary>Opens a cell again as a tap would, then restores the scroll.</summary>
    public IEnumerator<Wait> InitPosition(int itemIndex, float scrollRate)
    {
        if (GetCellViewAtIndex(itemIndex) is { } cell)
        {
            var isOpening = true;
            Action opened = () => isOpening = false;
            cell.OnCompleteOpen += opened;
            cell.OnClickButton();
            // A cell that is not open after the tap ends this wait at once, so it cannot hang on a
            // callback that will not come.
            yield return Wait.While(() => isOpening && cell.IsOpen);
            cell.OnCompleteOpen -= opened;
        }
        ScrollRate = scrollRate;
        yield return Wait.Frame;
    }

    public StoryListItem? GetCellViewAtIndex(int index, bool forceCreate = false) => m_items.ElementAtOrDefault(index);

    public StoryListItem? CreateListItem(CellType type) =>
        type switch
        {
            CellType.Movie => Templates.Instantiate<StoryMovieListItem>(m_contents),
            CellType.Event => Templates.Instantiate<StoryEventListItem>(m_contents),
            CellType.Main => Templates.Instantiate<StoryMainListItem>(m_contents),
            CellType.Character => Templates.Instantiate<StoryCharacterListItem>(m_contents),
            CellType.SeasonD => Templates.Instantiate<StorySeasonDListItem>(m_contents),
            _ => null,
        };

    /// <summary>
    /// IndexItem must be set first, because the character id is looked up by it. Missing card data
    /// counts as no new card.
    /// </summary>
    public void UpdateCharacterCellItem(StoryCharacterListItem cell)
    {
        var stories = UserStoryDataService.Instance;
        var charaId = m_dataSource.GetCharaIdAtItem(cell.IndexItem);
        var hasNewCard = m_dataSource.GetUserCardDatas(charaId)?.Any(card => stories.HasNewCardStory(card.card_id));
        cell.LoadThumbnail(charaId, hasNewCard ?? false, stories.HasNewCharaStory(charaId));
        cell.ChangeBackgroundColor(MasterCharacterDataService.Instance.GetGenderById(charaId));
        if (cell.IndexItem == m_activeIndex)
            PlayMovie(cell);
        else
            cell.Close();
    }

    public void PlayMovie(StoryCharacterListItem cell)
    {
        AutoScrollCellView();
        MovieController.PlayMovie(
            MasterCharacterDataService.Instance.GetMovieThumbNameById(cell.Id),
            cell.CharacterBackgroundTransform
        );
    }

    protected override void Tick()
    {
        // Only X is written, on each tick, until OnCompleteOpen clears the target.
        if (m_scrollTarget is { } x)
            m_contents.Rect.AnchoredPosition = m_contents.Rect.AnchoredPosition with { X = x };
    }

    protected override void Destroyed()
    {
        m_dataSource.Unload();
        (ClickItemCallback, OnClickCard, OnClickCharacter, OnClickEventStory) = (null, null, null, null);
    }

    [Template]
    static void Build(SceneObject root, StoryListScrollView list)
    {
        root.Children(Kit.ScrollRow(out list.m_scrollRect, Theme.SmallGap).Fill());
        list.m_contents = list.m_scrollRect.Content.Padding(Theme.Gap, 0);
    }

    /// <summary>
    /// The loop does not yield, so the cells are created in a single step of the task. Entries that
    /// CreateListItem has no template for are skipped.
    /// </summary>
    IEnumerator<Wait> CreateItems()
    {
        foreach (var (index, entry) in m_dataSource.Datas.Index())
        {
            if (CreateListItem(entry.Type) is not { } cell)
                continue;
            cell.Initialize(entry);
            (cell.IndexItem, cell.OnClick, cell.OnCompleteOpen) = (index, OnClickListItem, OnCompleteOpen);
            // These handlers read the strip's callbacks at the moment of the tap, so a callback
            // assigned after LoadData still takes effect.
            if (cell is StoryEventListItem events)
                events.CallbackClickItem = id => OnClickEventStory?.Invoke(id);
            else if (cell is StoryCharacterListItem character)
            {
                character.OnClickProfile = tapped => OnClickCharacter?.Invoke(tapped);
                UpdateCharacterCellItem(character);
            }
            m_items.Add(cell);
        }
        m_isCreating = false;
        yield return Wait.Frame;
    }

    void OnClickListItem(StoryListItem cell)
    {
        switch (cell.Type)
        {
            case CellType.SeasonD:
                OnClickSeasonD();
                break;
            case CellType.Movie or CellType.Event or CellType.Main or CellType.Character:
                OnClickSlidableItem(cell);
                break;
        }
    }

    void OnClickSeasonD() => WebViewPopup.ShowPage("WEB_URL_SEASOND", "STORY_LIST_SEASOND_TITLE");

    /// <summary>
    /// A tap on the open cell closes it and resets both indices; a tap on another cell swaps them.
    /// ClickItemCallback runs last, when ActiveIndex already holds the new state.
    /// </summary>
    void OnClickSlidableItem(StoryListItem cell)
    {
        if (cell.IndexItem == m_activeIndex)
        {
            GetCellViewAtIndex(m_closeIndex)?.Close();
            m_activeIndex = m_closeIndex = INVALID_INDEX;
            MovieController.StopMovie(detach: true);
            // No opening will finish on this path, so the scroll is released directly.
            OnCompleteOpen();
            cell.Close();
        }
        else
        {
            if (GetCellViewAtIndex(m_activeIndex) is { } open)
            {
                (open as StoryCharacterListItem)?.SetCharacterVisible(true);
                MovieController.StopMovie(detach: true);
                open.Close();
                // Remembered so that AutoScrollCellView can allow for the width this cell is about
                // to lose.
                m_closeIndex = open.IndexItem;
            }
            m_activeIndex = cell.IndexItem;
            if (cell is StoryCharacterListItem character)
                PlayMovie(character);
            else
            {
                AutoScrollCellView();
                cell.Open();
            }
        }
        ClickItemCallback?.Invoke(cell);
    }

    /// <summary>
    /// Second half of opening a character cell: PlayMovie only starts the player, and the cards are
    /// shown from here. If the player has become ready after another kind of cell was opened, that
    /// cell is left as it is.
    /// </summary>
    void OnPlayerReady()
    {
        foreach (var cell in m_items)
        {
            if (cell.IndexItem != m_activeIndex)
                cell.Close();
            else if (cell is StoryCharacterListItem character)
                character.OpenCardList(m_dataSource.GetUserCardDatas(character.Id) ?? [], OnClickCard);
        }
    }

    void OnCompleteOpen() => (m_scrollRect.Limit, m_scrollTarget) = (ScrollLimit.Elastic, null);

    /// <summary>Brings the open cell into view as it will be once it is wide and the closing one narrow.</summary>
    void AutoScrollCellView()
    {
        m_scrollRect.Limit = ScrollLimit.Clamped;
        m_scrollRect.StopMovement();
        if (GetCellViewAtIndex(m_activeIndex) is not { } cell)
            return;
        // With the content at -300 and a 920 wide cell 900 along it, left is 600 and right 1520.
        // In a view 1200 wide the shift is -320, so the target is -620.
        var contentX = m_contents.Rect.AnchoredPosition.X;
        var width = Math.Max(cell.Object.Rect.Width, cell.ExpandedCellWidth);
        var left = contentX + cell.Object.LocalPosition.X + cell.Object.Rect.Bounds.Min.X;
        // Only a closing cell to the left matters: as it narrows, the active cell slides left by
        // the difference. One to the right does not move it.
        if (GetCellViewAtIndex(m_closeIndex) is { } closing && m_closeIndex < m_activeIndex)
            left -= closing.ExpandedCellWidth - closing.ClosedCellWidth;
        var right = left + width;
        var viewWidth = Object.Rect.Width;
        float shift;
        if (left >= 0 && right <= viewWidth)
            return;
        shift = left < 0 ? Theme.Gap - left : viewWidth - right;
        // A target above 0 would pull the content's start away from the view's left edge, so the
        // shift is cut to land on exactly 0.
        if ((int)shift + (int)contentX > 0)
            shift = -contentX;
        m_scrollTarget = contentX + shift;
    }

    CharacterThumbnailMovieController CreateMovieController()
    {
        var controller = Templates.Instantiate<CharacterThumbnailMovieController>(Object);
        controller.Object.MoveToFirstSibling();
        controller.OnPlayerReady = OnPlayerReady;
        return controller;
    }
}
