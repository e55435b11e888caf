/*
 * Shows a character as a picture that widens into a row of the player's cards. LoadThumbnail fills
 * the picture and keeps both buttons off until it has loaded; a tap on the picture flips the open
 * state in the base and calls OnClick, whose listener is expected to supply the cards through
 * OpenCardList. Tiles are made and removed by frame tasks on the transition manager, which the
 * cell stops when destroyed. The thumbnail and the card tile each store their new marks first and
 * apply them when their picture is loaded.
 */
using System.Globalization;
using ResourceType = TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Story;

/// <summary>A character's cell: their picture and story counts, opening on the player's cards of them.</summary>
public sealed class StoryCharacterListItem : StoryListItem
{
    /// <summary>
    /// The width is also the cell's closed width: 176 closed, and 176 + 560 = 736 open.
    /// </summary>
    static readonly Vector2 s_pictureSize = new(176, 474);
    const float CardsWidth = 560;

    [Wired]
    CommonButtonUI m_ButtonCardList = null!,
        m_ButtonDetail = null!;

    [Wired]
    CharacterStoryItemThumbnail m_characterListItemThumbnail = null!;

    [Wired]
    SceneObject m_scrollView = null!,
        m_layoutCards = null!;
    /// <summary>
    /// Running tasks are kept so that a newer one of the same kind can stop the older, and so that
    /// none goes on working on a destroyed cell.
    /// </summary>
    FrameTask? m_createTask,
        m_destroyTask;

    public Action<StoryCharacterListItem>? OnClickProfile { get; set; }
    public SceneObject CharacterBackgroundTransform => m_characterListItemThumbnail.CharacterTransform;

    /// <summary>
    /// The two flags are only passed on to the thumbnail; whether the cell can be tapped is decided
    /// here, from the player's cards, once the picture has loaded.
    /// </summary>
    public void LoadThumbnail(int charaId, bool hasNewCardStory, bool hasNewCharaStory)
    {
        m_characterListItemThumbnail.Object.SetActive(true);
        SetUnlock(false);
        // Set before Load is called, so that a load that finishes at once still finds it.
        m_characterListItemThumbnail.OnLoadComplete = () =>
        {
            SetUnlock(UserCardDataService.Instance.GetCardCountById(charaId) > 0);
            // The cell may have been opened while the picture was loading; the character then has
            // to stay hidden behind the card list.
            SetCharacterVisible(!m_isOpen);
        };
        m_characterListItemThumbnail.Load(charaId, hasNewCardStory, hasNewCharaStory);
    }

    public void SetUnlock(bool isUnlocked) => m_ButtonCardList.Interactable = m_ButtonDetail.Interactable = isUnlocked;

    /// <summary>
    /// Does nothing while the thumbnail has no character image; the load callback applies the right
    /// state later.
    /// </summary>
    public void SetCharacterVisible(bool isVisible) => m_characterListItemThumbnail.ImageCharacter?.Enabled = isVisible;

    public void ChangeBackgroundColor(int gender) => m_characterListItemThumbnail.ChangeBackgroundColor(gender);

    /// <summary>
    /// Takes the place of Open for this cell, which needs the cards handed to it. It does not set
    /// the open state itself: OnClickButton has to have done so, or RefreshSize would play the
    /// closing tween.
    /// </summary>
    public void OpenCardList(List<UserCardDataEntity> cards, Action<ICharacterCard>? onClickCard)
    {
        SetCharacterVisible(false);
        m_scrollView.SetActive(true);
        // Removal is started ahead of creation because RemoveCards sweeps up whatever tiles the
        // layout holds when it runs; started afterwards, it could take new tiles too.
        DestroyCards();
        // A creation still under way for an earlier call would otherwise go on adding its cards
        // among the new ones.
        m_createTask?.Stop();
        m_createTask = TLTransitionManager.Instance.StartTask(CreateCards(cards, onClickCard));
        RefreshSize();
    }

    public void DestroyCards()
    {
        m_destroyTask?.Stop();
        m_destroyTask = TLTransitionManager.Instance.StartTask(RemoveCards());
    }

    public void OnClickProfileButton() => OnClickProfile?.Invoke(this);

    protected override void OnClose()
    {
        // Close may reach a cell whose card list was never shown; there is then no list to hide
        // and no tile to remove.
        if (!m_scrollView.ActiveSelf)
            return;
        SetCharacterVisible(true);
        m_scrollView.SetActive(false);
        DestroyCards();
        RefreshSize();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        OnClickProfile = null;
        // The tasks belong to the transition manager, which may already be gone when the cell is
        // torn down; asking for it then is avoided.
        if (TLTransitionManager.IsInstance)
        {
            m_createTask?.Stop();
            m_destroyTask?.Stop();
        }
    }

    /// <summary>
    /// Makes one tile per frame, so that a character with many cards does not hold up a single
    /// frame. Ten cards therefore take ten frames to appear, in the order of the list given.
    /// </summary>
    IEnumerator<Wait> CreateCards(List<UserCardDataEntity> cards, Action<ICharacterCard>? onClickCard)
    {
        var stories = UserStoryDataService.Instance;
        foreach (var (index, card) in cards.Index())
        {
            var tile = Templates.Instantiate<StoryListCharacterCard>(m_layoutCards);
            tile.Object.Named($"{nameof(StoryListCharacterCard)}{index}");
            tile.OnClick = onClickCard;
            tile.Load(card.card_id, stories.HasNewCardStory(card.card_id));
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    IEnumerator<Wait> RemoveCards()
    {
        // Inactive tiles are included, or a tile hidden at that moment would be left behind in the
        // layout.
        foreach (var card in m_layoutCards.GetAllInChildren<StoryListCharacterCard>(includeInactive: true))
            card.Object.Destroy();
        yield return Wait.Frame;
    }

    [Template]
    static void Build(SceneObject root, StoryCharacterListItem cell)
    {
        Accordion(root, cell, s_pictureSize.X, s_pictureSize.X + CardsWidth)
            .Children(
                Kit.Image(Skins.Plate)
                    .Dock(Anchor.Top, s_pictureSize.Y)
                    .Clipped()
                    .Children(
                        Kit.ScrollRow(out var cards, Theme.SmallGap)
                            .As(out cell.m_scrollView)
                            .Size(CardsWidth - Theme.Gap, CharacterCard.TileSize.Y + 16)
                            .At(Anchor.Left, s_pictureSize.X, 0)
                            .Hidden()
                    ),
                Templates
                    .Draft(out cell.m_characterListItemThumbnail)
                    .Size(s_pictureSize)
                    .At(Anchor.TopLeft)
                    .OnClick(out cell.m_ButtonCardList, cell.OnClickButton)
                    .NeverDim(),
                // It wears the mark of the count of the character's own stories, which it opens: the count of the cards'
                // stories stands on the picture, which opens on the cards.
                Kit.Button(out cell.m_ButtonDetail, "STORY_LIST_CHARA_STORY", cell.OnClickProfileButton)
                    .WithIcon(Glyph.Person)
                    .Small()
                    .At(Anchor.BottomLeft, Theme.Gap, 6)
            );
        // Tiles go into the scroll row's content, not the scroll view itself, so m_scrollView can
        // be hidden as a whole while m_layoutCards is filled or emptied.
        cell.m_layoutCards = cards.Content.Padding(Theme.SmallGap, 8);
    }
}

/// <summary>The picture of a character cell, with the counts of readable stories and their new marks.</summary>
public sealed class CharacterStoryItemThumbnail : CharacterListBaseItemThumbnail
{
    [Wired]
    Image m_imageCardStoryNum = null!,
        m_imageCharaStoryNum = null!,
        m_imageNewCardStory = null!,
        m_imageNewCharaStory = null!;

    [Wired]
    CommonTextUI m_textCardStoryNum = null!,
        m_textCharaStoryNum = null!;

    [Wired]
    SceneObject m_badgeIconTrans = null!;
    /// <summary>
    /// Made when a load first finds an unread story, then reused by later loads; null until then,
    /// which IsBadgeShown reads as not shown.
    /// </summary>
    INotificationIcon? m_icon;
    bool m_hasNewCardStory,
        m_hasNewCharaStory;

    /// <summary>The dots on the counts of card stories and of the character's own stories: one of each is left to read.</summary>
    public (Image CardStory, Image CharaStory) NewMarks => (m_imageNewCardStory, m_imageNewCharaStory);

    /// <summary>Whether the cell's badge says that a story of the character or of a card is left to read.</summary>
    public bool IsBadgeShown => m_icon is { IsActive: true };

    /// <summary>
    /// The flags are stored before the load starts, because OnLoadAfter reads them and the base's
    /// Load carries only the id.
    /// </summary>
    public void Load(int charaId, bool hasNewCardStory, bool hasNewCharaStory)
    {
        (m_hasNewCardStory, m_hasNewCharaStory) = (hasNewCardStory, hasNewCharaStory);
        Load(charaId);
    }

    /// <summary>
    /// Both counts are hidden for a character the player does not have. Their new marks are
    /// children of the count plates and disappear with them.
    /// </summary>
    public override void SetUnlock(bool isUnlocked)
    {
        base.SetUnlock(isUnlocked);
        m_imageCardStoryNum.Object.SetActive(isUnlocked);
        m_imageCharaStoryNum.Object.SetActive(isUnlocked);
    }

    /// <summary>
    /// Needs the base to have run first, as Entity is read right after. Ownership decides the rest:
    /// without the character, the method ends once the counts are hidden, leaving marks and badge
    /// alone.
    /// </summary>
    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        var charaId = Entity!.id;
        var stories = UserStoryDataService.Instance;
        m_textCardStoryNum.Text = stories.GetReadableAllCardStoryCount(charaId).ToString(CultureInfo.InvariantCulture);
        // Ownership of the character counts here, whereas the cell's buttons depend on owning at
        // least one of its cards.
        var owned = UserCharacterDataService.Instance.HasId(charaId);
        SetUnlock(owned);
        if (!owned)
            return;
        m_imageNewCardStory.Object.SetActive(m_hasNewCardStory);
        m_imageNewCharaStory.Object.SetActive(m_hasNewCharaStory);
        var level = UserCharacterDataService.Instance.GetLevelById(charaId);
        // Counts the character's stories that its present level has reached. At level 3, stories
        // asking for levels 1, 3 and 5 give 2.
        m_textCharaStoryNum.Text = MasterStoryDataService
            .Instance.GetCharaDatas(charaId)
            .Count(row => row.character_level <= level)
            .ToString(CultureInfo.InvariantCulture);
        // Either kind of unread story is enough for the badge. The service is asked directly
        // instead of using the two flags, which drive only the marks on the counts.
        if (stories.HasNewCardStoryByCharaId(charaId) || stories.HasNewCharaStory(charaId))
            (m_icon ??= TLTransitionManager.Instance.CreateNotificationIcon(m_badgeIconTrans)).SetActive(true);
    }

    protected override void Destroyed()
    {
        m_icon?.Detach();
        m_icon = null;
        base.Destroyed();
    }

    /// <summary>
    /// Builds one count: a plate with an icon and a number, and a dot at its corner that starts
    /// hidden. The out parameters let both counts share this layout while each fills its own
    /// fields.
    /// </summary>
    static SceneObject Count(Glyph glyph, out Image plate, out CommonTextUI count, out Image isNew) =>
        Kit.Image(out plate, Skins.PillWell)
            .Size(76, 32)
            .Row(4, Kit.Icon(glyph, 20, Theme.Mist), Kit.Number(out count).FontSize(22))
            .Children(Kit.Image(out isNew, Skins.Disc).Tint(Theme.Coral).Size(12).At(Anchor.TopRight, 2, 2).Hidden());

    /// <remarks>
    /// The first count is of stories, not of cards, and so wears the book rather than the cards' mark, which the card
    /// list gives its count of cards: a character with cards and no story open reads 0 without seeming to have none.
    /// </remarks>
    [Template]
    static void Build(SceneObject root, CharacterStoryItemThumbnail thumbnail) =>
        root.Children(
            Count(
                    Glyph.Book,
                    out thumbnail.m_imageCardStoryNum,
                    out thumbnail.m_textCardStoryNum,
                    out thumbnail.m_imageNewCardStory
                )
                .At(Anchor.BottomLeft, 10, 84)
                .Hidden(),
            Count(
                    Glyph.Person,
                    out thumbnail.m_imageCharaStoryNum,
                    out thumbnail.m_textCharaStoryNum,
                    out thumbnail.m_imageNewCharaStory
                )
                .At(Anchor.BottomRight, -10, 84)
                .Hidden(),
            Kit.Group().As(out thumbnail.m_badgeIconTrans).Size(0).At(Anchor.TopRight, -22, -22)
        );
}

/// <summary>One of the player's cards in a character cell, marked when it has a story to read.</summary>
public sealed class StoryListCharacterCard : CharacterCardBase
{
    [Wired]
    Image m_imageNew = null!;
    /// <summary>
    /// Holds the mark between Load and OnLoadAfter, so that the tag does not show over a card
    /// without its picture.
    /// </summary>
    bool m_isNew;

    /// <summary>The tag on a card with a story left to read.</summary>
    public Image NewMark => m_imageNew;

    public void Load(int cardId, bool isNew)
    {
        m_isNew = isNew;
        LoadThumbnail(cardId);
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        m_imageNew.Object.SetActive(m_isNew);
    }

    [Template]
    static void Build(SceneObject root, StoryListCharacterCard card) =>
        root.Size(CharacterCard.TileSize)
            .Children(
                Kit.Card(out card.m_imageCard).Fill(),
                Kit.Tag("STORY_LIST_NEW", Theme.Coral).As(out card.m_imageNew).At(Anchor.TopLeft, 6, -6).Hidden()
            )
            .OnClick(card.OnClickCard);
}
