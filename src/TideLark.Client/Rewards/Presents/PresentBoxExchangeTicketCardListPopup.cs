/*
 * Shows the cards a ticket offers and reports the one chosen. OnInitialize copies the hidden
 * template once for each entry of the ticket, and a tap on a copy opens that card's detail. A
 * trade confirmed there comes back as Ok with the card's id, while closing the list gives Close
 * with 0. Both ends go through OnCallback, which answers once and closes the popup. Opening the
 * detail and reporting a trade are queued, so they wait for running transitions.
 */
namespace TideLark.Rewards;

/// <summary>The cards that a card exchange ticket can be redeemed for; the card detail's exchange button picks one.</summary>
public sealed class PresentBoxExchangeTicketCardListPopup : TLBasePopup
{
    /// <summary>
    /// This level and the grade below are used for the tiles and for the detail popup alike, so
    /// both show the card in the same state.
    /// </summary>
    const int ShownLevel = 1;
    const int ShownGrade = 1;

    [Wired]
    CommonTextUI m_textTitle = null!;

    [Wired]
    SceneObject m_gridLayout = null!;

    [Wired]
    ExchangeTicketCard m_cardTemplate = null!;

    readonly TransitionLauncher m_launcher = new();
    /// <summary>
    /// DestroyCards puts a new list here instead of clearing the old one, so a reader should ask
    /// Cards again rather than hold on to an earlier result.
    /// </summary>
    List<ExchangeTicketCard> m_cardList = [];
    Action<ReturnParameter>? m_callbackApply;

    /// <summary>How the choice ended.</summary>
    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    public IReadOnlyList<ExchangeTicketCard> Cards => m_cardList;

    public static int Show(
        TransitionType type,
        string titleText,
        PresentTicketData ticketData,
        Action<ReturnParameter>? callback
    ) =>
        OnShow(
            type,
            ViewId.PresentBoxExchangeTicketCardListPopup,
            new TakeOverParameter(titleText, ticketData, callback),
            TransitionOption.AddHistroy
        );

    public override void OnClickClose() => OnCallback(Result.Close, 0);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        m_callbackApply = param.CallbackApply;
        m_textTitle.Text = param.TitleText;
        // Without a ticket there is nothing to choose, so the caller hears Close at once and the
        // popup shuts. A ticket with no entries is another case: the grid is empty and the popup
        // stays open until it is closed.
        if (param.TicketData is { } ticket)
            CreateCardList(ticket);
        else
            OnCallback(Result.Close, 0);
        yield return Wait.Frame;
    }

    /// <summary>Queues a screen request, which runs once no screen transition is under way.</summary>
    void Queue(Action request)
    {
        m_launcher.Regist(_ => request());
        m_launcher.OutFocus();
        // The popup that asked may close itself right after this; the request waits until it has gone.
        NextFrame(() => TLTransitionManager.WhenIdle(m_launcher.InFocus, this));
    }

    protected override void OnDestroyed()
    {
        // The callback is dropped without being called, so a popup destroyed before a choice
        // reports nothing.
        DestroyCards();
        m_callbackApply = null;
    }

    void CreateCardList(PresentTicketData ticket)
    {
        // Makes a repeated call replace the tiles instead of adding a second set.
        DestroyCards();
        foreach (var entry in ticket.datas)
        {
            var card = m_cardTemplate.Copy(m_gridLayout);
            card.Object.SetActive(true);
            // The lambda captures the card of this turn of the loop and reads its CardID only when
            // tapped, so it can be attached before Load.
            card.OnClick = _ => OnClickCard(card);
            card.Load(entry.item_id, ShownGrade, ShownLevel);
            m_cardList.Add(card);
        }
    }

    void DestroyCards()
    {
        // When the popup is being destroyed, a tile may already have gone with it; OrNull lets
        // such a tile be passed over.
        foreach (var card in m_cardList)
            card.OrNull()?.Object.Destroy();
        m_cardList = [];
    }

    /// <summary>
    /// A tap made during a transition is not lost: the detail opens when that transition is over.
    /// </summary>
    void OnClickCard(ExchangeTicketCard card) => Queue(() => ShowCardDetailPopup(card.CardID));

    /// <summary>
    /// The level goes before the grade here, while ExchangeTicketCard.Load takes the grade first.
    /// Both are 1, so a mix-up would show only once they differ.
    /// </summary>
    void ShowCardDetailPopup(int cardId) =>
        GachaCardDetailPopup.Show(
            UserCardDataService.GetFriendCard(cardId, ShownLevel, ShownGrade, 0),
            GachaCardDetailPopup.AbilityLayout.Trade,
            0,
            false,
            result =>
            {
                // Any other result just returns the player to the list, which is still open for
                // another choice. The answer is queued because this runs inside the detail popup's
                // callback.
                if (result == GachaCardDetailPopup.Result.Trade)
                    Queue(() => OnCallback(Result.Ok, cardId));
            }
        );

    /// <summary>
    /// The callback is cleared before it is called, so a second close or a late trade cannot answer
    /// again, though OnClose still runs each time.
    /// </summary>
    void OnCallback(Result result, int cardId)
    {
        var callback = m_callbackApply;
        m_callbackApply = null;
        callback?.Invoke(new ReturnParameter(cardId, result));
        OnClose();
    }

    /// <summary>
    /// The title starts empty and gets its text in OnInitialize. The grid's content object, not the
    /// scroll view itself, becomes the parent of the copied tiles.
    /// </summary>
    [ViewTemplate(ViewId.PresentBoxExchangeTicketCardListPopup)]
    static void Build(SceneObject root, PresentBoxExchangeTicketCardListPopup popup) =>
        popup
            .Window(1000, 640)
            .Titled(
                out popup.m_textTitle,
                "",
                Kit.Caption("PRESENT_BOX_TICKET_HINT"),
                Kit.ScrollGrid(
                        out ScrollView grid,
                        CharacterCard.TileSize,
                        Theme.Gap,
                        Templates.Draft(out popup.m_cardTemplate).Hidden()
                    )
                    .Flex()
                    .Set<ScrollView>(view => popup.m_gridLayout = view.Content)
            );

    /// <summary>The title, the choices and the callback that hears the choice.</summary>
    public sealed record TakeOverParameter(
        string TitleText,
        PresentTicketData? TicketData,
        Action<ReturnParameter>? CallbackApply
    ) : ITransitionTakeOverParameter;

    /// <summary>The chosen card, or 0 when the popup was closed.</summary>
    public sealed record ReturnParameter(int CardId, Result ResultPopup);
}

/// <summary>A choosable card of an exchange ticket: its picture, grade and level.</summary>
public sealed class ExchangeTicketCard : CharacterCardBase
{
    [Wired]
    Image m_imageGrade = null!;

    [Wired]
    CommonTextUI m_textLevel = null!;

    /// <summary>
    /// Held from Load until OnLoadAfter, the only place that writes the level text.
    /// </summary>
    int m_cardLevel;

    public void Load(int cardId, int grade, int level)
    {
        // Stored before LoadThumbnail, as OnLoadAfter needs it when the picture has come.
        m_cardLevel = level;
        // A negative id gets no grade sprite but still goes on to LoadThumbnail; 0 passes as an id
        // here.
        if (cardId >= 0)
            m_imageGrade.Sprite = ResourceManager.Instance.GetGradeIcon(grade);
        LoadThumbnail(cardId);
    }

    /// <summary>
    /// The grade icon is hidden while the picture loads and comes back in OnLoadAfter, so it does
    /// not hang over an empty tile.
    /// </summary>
    protected override void OnLoadBefore()
    {
        base.OnLoadBefore();
        m_imageGrade.Object.SetActive(false);
        m_textLevel.Object.SetActive(true);
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        m_imageGrade.Object.SetActive(true);
        m_textLevel.Text = MasterTextDataService.Instance.Format("COMMON_CARD_LEVEL", m_cardLevel);
    }

    [Template]
    static void Build(SceneObject root, ExchangeTicketCard card)
    {
        root.Size(CharacterCard.TileSize)
            .Named("Choice")
            .Children(
                Kit.Card(out card.m_imageCard).Fill(),
                Kit.Image(Skins.Fade).Tint(Theme.Ink).Rounded().Dock(Anchor.Bottom, 72, 3),
                Kit.Image(out card.m_imageGrade).Size(44).At(Anchor.TopRight, -4, -4),
                Kit.Outlined(out card.m_textLevel)
                    .FontSize(22)
                    .OneLine()
                    .Align(Anchor.Left)
                    .Size(92, 30)
                    .At(Anchor.BottomLeft, 12, 8)
            )
            .OnClick(card.OnClickCard);
        // Has to follow the Children call above, whose out argument sets m_imageCard.
        card.m_imageCard.Object.Cover(Anchor.Top);
    }
}
