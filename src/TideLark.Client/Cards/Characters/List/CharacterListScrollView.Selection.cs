namespace TideLark.Cards;

// A tapped cell is scrolled into view and starts its movie; it widens, and the last one narrows, at the first frame.
partial class CharacterListScrollView
{
    CharacterThumbnailMovieController? m_movieController;
    int m_activeIndex = INVALID_INDEX,
        m_closeIndex = INVALID_INDEX;
    bool m_isIgnoreClickCharacter;

    /// <summary>Where the content is heading; at the right end it gets there only as the cell widens.</summary>
    float? m_scrollTarget;

    public int ActiveIndex
    {
        get => m_activeIndex;
        set => m_activeIndex = value;
    }

    /// <summary>True while a movie is starting.</summary>
    public bool IsIgnoreClickCharacter => m_isIgnoreClickCharacter;
    public Action<CharacterListItem>? ClickCharacterCallback { get; set; }
    public CharacterThumbnailMovieController MovieController => m_movieController ??= CreateMovieController();

    protected override void Tick()
    {
        if (m_scrollTarget is { } x)
            m_contents.Rect.AnchoredPosition = m_contents.Rect.AnchoredPosition with { X = x };
    }

    void OnClickCharacter(CharacterListItem cell)
    {
        if (m_isIgnoreClickCharacter)
            return;
        if (cell.IndexItem == m_activeIndex)
        {
            GetCellViewAtIndex(m_closeIndex)?.CloseCardList();
            m_activeIndex = m_closeIndex = INVALID_INDEX;
            MovieController.StopMovie(detach: true);
            OnCompleteOpen();
            cell.CloseCardList();
        }
        else
        {
            if (GetCellViewAtIndex(m_activeIndex) is { } previous)
            {
                previous.SetCharacterVisible(true);
                m_closeIndex = m_activeIndex;
            }
            m_activeIndex = cell.IndexItem;
            PlayMovie(cell);
        }
        ClickCharacterCallback?.Invoke(cell);
    }

    /// <summary>While a movie starts the characters ignore taps, and say so by taking none; their cards and profiles still do.</summary>
    void IgnoreClickCharacter(bool ignores)
    {
        m_isIgnoreClickCharacter = ignores;
        foreach (var cell in m_items)
            cell.Portrait.TakeTaps(!ignores);
    }

    void PlayMovie(CharacterListItem cell)
    {
        IgnoreClickCharacter(true);
        AutoScrollCellView(cell);
        MovieController.PlayMovie(
            MasterCharacterDataService.Instance.GetMovieThumbNameById(cell.CharaId),
            cell.CharacterBackgroundTransform
        );
    }

    void OnPlayerReady()
    {
        IgnoreClickCharacter(false);
        foreach (var cell in m_items)
        {
            if (cell.IndexItem == m_activeIndex)
                cell.OpenCardList(MovieController.IsShowing);
            else
                cell.CloseCardList();
        }
    }

    void OnCompleteOpen() => (m_scrollRect.Limit, m_scrollTarget) = (ScrollLimit.Elastic, null);

    /// <summary>Fits the cell into the view as it will be once it is wide and those before it are narrow.</summary>
    void AutoScrollCellView(CharacterListItem cell)
    {
        m_scrollRect.Limit = ScrollLimit.Clamped;
        m_scrollRect.StopMovement();
        var contentX = m_contents.Rect.AnchoredPosition.X;
        var left = contentX + cell.Object.LocalPosition.X + cell.Object.Rect.Bounds.Min.X;
        if (m_items.Take(cell.IndexItem).Any(earlier => earlier.IsOpen))
            left -= cell.ExpandedCellWidth - cell.ClosedCellWidth;
        var offset = left < 0 ? -left : Math.Min(0, Object.Rect.Width - left - cell.ExpandedCellWidth);

        // Held at the start exactly, not by whole pixels, so that no sliver of the view's edge shows left of the row.
        m_scrollTarget = offset == 0 ? null : Math.Min(contentX + offset, 0);
    }

    CharacterThumbnailMovieController CreateMovieController()
    {
        var controller = Templates.Instantiate<CharacterThumbnailMovieController>(Object);
        controller.Object.MoveToFirstSibling();
        controller.OnPlayerReady = OnPlayerReady;
        return controller;
    }
}
