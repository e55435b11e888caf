/*
 * Lets the player pick a story and puts the list back as it was on return. The state for this is
 * in m_param: the popup callbacks note which popup a story was chosen from, taps on cells note the
 * open one, and OnTransitionOut notes the scroll positions. OnInitialize takes over the parameter
 * of the request and loads the list, OnTransitionIn restores the scroll and the open cell, and
 * NoticeTransitionProcessingEnd reopens the popup. The loading has to come first, because the
 * restoring waits for the cells to exist.
 */
namespace TideLark.Story;

/// <summary>The library of stories: a strip of seasons, characters, events and movies, from which any read story is read again.</summary>
public sealed partial class StoryListView : TLBaseView
{
    [Wired]
    StoryListScrollView m_scrollView = null!;
    /// <summary>
    /// Starts with no popup to reopen and no open cell; OnInitialize replaces it when the request
    /// brings its own.
    /// </summary>
    TakeoverParam m_param = new(StoryType.None, 0, StoryListScrollView.INVALID_INDEX, 0);

    public StoryListScrollView ScrollView => m_scrollView;

    public void OnClickButtonGlossary() => WebViewPopup.ShowPage("WEB_URL_GLOSSARY", "STORY_LIST_GLOSSARY");

    public void OnClickButtonLecture() => WebViewPopup.ShowPage("WEB_URL_LECTURE", "STORY_LIST_LECTURE_TITLE");

    public void OnClickCard(ICharacterCard card) => ShowCardStoryPopup(card.CardID);

    public void OnClickCharacter(StoryCharacterListItem cell) => ShowCharacterStoryPopup(cell.Id);

    public void OnClickEventStory(int id) => ShowEventStoryPopup(id);

    public void ShowCardStoryPopup(int cardId) => CardStoryPopup.Show(TransitionType.Overlay, cardId, id =>
        {
            // An id below 1 forgets the popup, so none is reopened. Otherwise the card's id is
            // kept rather than the story's, because reopening the popup takes a card.
            if (id < 1)
                ResetParameter();
            else
                SaveTakeParam(StoryType.Card, cardId);
        });

    public void ShowCharacterStoryPopup(int characterId) =>
        CharacterStoryPopup.Show(TransitionType.Overlay, characterId, id =>
        {
            if (id < 1)
                ResetParameter();
            else
                SaveTakeParam(StoryType.Character, characterId);
        });

    public void ShowEventStoryPopup(int id) => EventStoryPopup.Show(TransitionType.Overlay, id, storyId =>
        {
            if (storyId < 1)
                ResetParameter();
            else
                SaveTakeParam(StoryType.Event, storyId);
        });

    public static void ShowCardIllustUnlock(int cardId, Action action)
    {
        // An unknown card still gets its popup, with an empty name in the message. The action
        // ignores the popup's result, so it runs whatever that is.
        var texts = MasterTextDataService.Instance;
        var name = MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.str_name ?? "";
        CardThumbnailPopup.ShowOk(
            TransitionType.Overlay,
            texts.GetText("UNLOCK_CARD_ILLUST_TITLE"),
            texts.Format("UNLOCK_CARD_ILLUST_MESSAGE", name),
            cardId,
            _ => action(),
            dispCloseButton: true,
            clickInputFilter: true
        );
    }

    /// <summary>
    /// Also takes the scroll as it is now, but leaves the open cell and its inner offset alone.
    /// </summary>
    public void SaveTakeParam(StoryType type, int id) =>
        (m_param.StoryType, m_param.Id, m_param.ScrollRate) = (type, id, m_scrollView.ScrollRate);

    /// <summary>
    /// Forgets only the popup: the selected cell and its offset stay, and the scroll is read
    /// afresh.
    /// </summary>
    public void ResetParameter() => SaveTakeParam(StoryType.None, 0);

    /// <summary>Opens the popup from which the last story was chosen, once the screen is back.</summary>
    public override void NoticeTransitionProcessingEnd()
    {
        // Type and id are copied out first because the reset overwrites both. Resetting before the
        // popup opens means that it is reopened once, unless a story is chosen from it again. With
        // StoryType.None no case matches and nothing opens.
        var (type, id) = (m_param.StoryType, m_param.Id);
        ResetParameter();
        switch (type)
        {
            case StoryType.Event:
                ShowEventStoryPopup(id);
                break;
            case StoryType.Character:
                ShowCharacterStoryPopup(id);
                break;
            case StoryType.Card:
                var stories = UserStoryDataService.Instance;
                // The unlock notice needs both the unread flag of the last story and a card whose
                // stories are complete. The card's popup is requested either way, without waiting
                // for the notice to be answered.
                if (stories.LastStoryIsUnread && stories.IsCardStoryComplete(id))
                    ShowCardIllustUnlock(id, () => { });
                ShowCardStoryPopup(id);
                break;
        }
    }

    /// <summary>Starts an episode chosen from the list or one of its popups; the story comes back here.</summary>
    public static void PlayStory(string scriptFileName, int storyId, StoryType type) =>
        TLTransitionManager.WhenIdle(() =>
            Screens.LoadSceneAsync(
                SceneId.Story,
                new SceneStory.TakeoverParam(
                    scriptFileName,
                    storyId,
                    type,
                    SceneId.StoryList,
                    null,
                    TransitionType.BackTo
                ),
                TransitionOption.SceneChange
            )
        );

    protected override CommonFrameUI.Parts GetCommonLayoutParts() => CommonFrameUI.Parts.Standard;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // A request without a parameter is given this view's own, so the request, the base class
        // and m_param are all handed one object, and later changes to m_param are made on that
        // object. A parameter of another type makes the cast throw.
        SetTakeParam(m_param = (TakeoverParam)(request.TakeOverParam ??= m_param));
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundManager.Instance.GetHomeBGMCueName());
        var unlocked = false;
        UserStoryDataService.Instance.CallNetworkAPI_UnlockStory(() => unlocked = true);
        // The list is loaded only after the unlock call has reported back, so that loading does
        // not run ahead of it.
        yield return Wait.Until(() => unlocked);
        (m_scrollView.OnClickCard, m_scrollView.OnClickCharacter, m_scrollView.OnClickEventStory) = (
            OnClickCard,
            OnClickCharacter,
            OnClickEventStory
        );
        m_scrollView.LoadData();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionIn()
    {
        // The cells must exist before the strip can be positioned, and the strip must be in place
        // before the open cell gets its inner offset.
        yield return Wait.Until(() => m_scrollView.IsCreateEnd);
        yield return Wait.For(m_scrollView.InitPosition(m_param.SelectItemIndex, m_param.ScrollRate));
        if (m_scrollView.GetCellViewAtIndex(m_param.SelectItemIndex) is { IsOpen: true } open)
            open.ContentOffset = m_param.ContentOffset;
        // Hooked up after the restoring above. Opening cell 3 stores 3; closing it again stores
        // INVALID_INDEX, so no cell counts as selected on return.
        m_scrollView.ClickItemCallback = cell =>
            m_param.SelectItemIndex = cell.IsOpen ? cell.IndexItem : StoryListScrollView.INVALID_INDEX;
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        // Replaces the scroll saved when the story was chosen with the one at the moment of
        // leaving. Without an active cell the inner offset becomes 0.
        m_param.ScrollRate = m_scrollView.ScrollRate;
        m_param.ContentOffset = m_scrollView.GetCellViewAtIndex(m_scrollView.ActiveIndex)?.ContentOffset ?? 0;
        yield return Wait.Frame;
    }

    /// <summary>
    /// What the list restores when a story brings the player back: the popup, the open cell, the scroll, and how far the
    /// open cell's own list was scrolled.
    /// </summary>
    public sealed class TakeoverParam(StoryType storyType, int id, int selectItemIndex, float scrollRate)
        : ITransitionTakeOverParameter
    {
        public StoryType StoryType { get; set; } = storyType;
        /// <summary>
        /// To be read together with StoryType: a card's id for Card, a character's id for
        /// Character.
        /// </summary>
        public int Id { get; set; } = id;
        public int SelectItemIndex { get; set; } = selectItemIndex;
        public float ScrollRate { get; set; } = scrollRate;

        /// <summary>How far the open cell's chapters or banners were scrolled from their start, in the view's units.</summary>
        public float ContentOffset { get; set; }
    }
}
