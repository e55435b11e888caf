namespace TideLark.Cards;

/// <summary>Lists every owned card, rarest and strongest first, and hands the one tapped to its opener.</summary>
public sealed partial class CardListView : TLBasePopup
{
    const int CellsPerFrame = 7;

    /// <summary>
    /// The chosen card's mark stands under the suit and the grade of the tile's top corners: the word, kept legible at
    /// the picker's scale, is wider than the room between them.
    /// </summary>
    const float ChosenMarkDepth = 54;
    const int ViewFlag = DeckCardFilterFlag.CATEGORY_POWER | DeckCardFilterFlag.SORT_DESCENDING;

    readonly List<CharacterCard> m_cardList = [];
    int m_selectedCardId;
    Action<ReturnParameter>? m_callbackApply;
    CardListDataSource? m_dataSource;

    [Wired]
    CommonTextUI m_textCount = null!;

    [Wired]
    ScrollView m_scroll = null!;

    public IReadOnlyList<CharacterCard> Cells => m_cardList;

    public static int Show(TransitionType type, int cardId, Action<ReturnParameter>? callback) =>
        OnShow(type, ViewId.CardList, new TakeOverParameter(cardId, callback), TransitionOption.AddHistroy);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        if (request.TakeOverParam is not TakeOverParameter param)
            yield break;
        (m_selectedCardId, m_callbackApply) = (param.CardId, param.CallbackApply);
        m_textCount.Text = MasterTextDataService.Instance.Format(
            "CARD_LIST_COUNT",
            UserCardDataService.Instance.UserCards.Count()
        );
        m_scroll.Scrolled += _ => RefreshActiveCellItem();
        LoadData();
        m_scroll.Content.Rect.AnchoredPosition = Vector2.Zero;
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        m_dataSource?.Unload();
        m_dataSource = null;
        m_callbackApply = null;
    }

    public void LoadData()
    {
        m_dataSource ??= new CardListDataSource();
        m_dataSource.Load();
        m_dataSource.ApplyFilter(ViewFlag);
        StartTask(LayOut(RefreshActiveCellItem));
    }

    IEnumerator<Wait> LayOut(Action completion)
    {
        var count = m_dataSource!.DispCellCount;
        for (var index = 0; index < count; index++)
        {
            var cell = Templates.Instantiate<CharacterCard>(m_scroll.Content);
            cell.Object.SetActive(false);
            m_cardList.Add(cell);
            if ((index + 1) % CellsPerFrame == 0)
                yield return Wait.Frame;
        }
        // All at once, so that the grid does not grow and reflow under the player's eyes.
        foreach (var cell in m_cardList)
            cell.Object.SetActive(true);
        for (var place = 0; place < m_dataSource.DispDataCount; place++)
        {
            if (m_selectedCardId > 0 && m_dataSource.GetDispData(place)?.card_id == m_selectedCardId)
                Kit.Tag("CARD_LIST_SELECTED", Theme.Brass)
                    .At(Anchor.Top, 0, -ChosenMarkDepth)
                    .Enter(m_cardList[place].Object);
        }
        yield return Wait.Frame;
        completion();
    }

    /// <summary>
    /// Binds the cells that have come into view. Every cell keeps its place in the grid, bound or not, so that the
    /// content stays as tall as all its rows; the canvas already skips drawing the rows outside the mask.
    /// </summary>
    public void RefreshActiveCellItem()
    {
        if (m_dataSource is null)
            return;
        var view = UIGeometry.WorldRect(m_scroll.Object);
        for (var index = 0; index < m_cardList.Count; index++)
        {
            var cell = m_cardList[index];
            var box = UIGeometry.WorldRect(cell.Object);
            var inView = !(box.Max.Y <= view.Min.Y || box.Min.Y >= view.Max.Y);
            if (
                inView
                && m_dataSource.GetDispData(index) is { } card
                && (cell.State == SpriteLoaderEx.LoadState.None || cell.CardID != card.card_id)
            )
            {
                cell.Load(card.card_id);
                cell.OnClick = _ => OnClickCard(card);
            }
        }
    }

    public void OnClickCard(UserCardDataEntity card)
    {
        m_selectedCardId = card.card_id;
        m_callbackApply?.Invoke(new ReturnParameter(card.card_id));
        OnClose();
    }

    [ViewTemplate(ViewId.CardList)]
    static void Build(SceneObject root, CardListView popup) =>
        popup
            .Window(Size_Type.Large)
            .Titled(
                "CARD_LIST_TITLE",
                Kit.Caption(out popup.m_textCount).OneLine(),
                // At rest the cards end on a whole row, where a row cut at the window's foot read as a fault.
                Kit.WholeRowsGrid(out popup.m_scroll, new Vector2(168, 238), Theme.Gap).Flex().Wide()
            );

    public sealed record TakeOverParameter(int CardId, Action<ReturnParameter>? CallbackApply)
        : ITransitionTakeOverParameter;

    public sealed record ReturnParameter(int CardId);
}
