namespace TideLark.Quests;

/// <summary>The last screen before a quest: the player picks a party, then a guest, and sets out.</summary>
public sealed partial class QuestDeckEditView : DeckEditViewBase
{
    [Wired]
    GuestListScrollView m_guestCardListController = null!;

    [Wired]
    SceneObject m_guestIconFrame = null!,
        m_gradeLimit = null!,
        m_advice = null!;

    [Wired]
    Image m_imageGradeLimit = null!;

    [Wired]
    TalkCaption m_guestWords = null!;

    /// <summary>Which list the player is choosing from.</summary>
    public enum EditType
    {
        None,
        Deck,
        Guest,
    }

    public TakeoverParamQuest? Takeover { get; private set; }
    public EditType CurrentEditType => m_myCardListController.IsOpen ? EditType.Deck : EditType.Guest;
    public bool IsPartyEditPhase => CurrentEditType == EditType.Deck;

    protected override IDeckScrollViewController CurrentScrollView =>
        IsPartyEditPhase ? m_myCardListController : m_guestCardListController;

    static UserDataService User => UserDataService.Instance;

    /// <summary>Without a quest no party is loaded, so nothing that needs one can be reached.</summary>
    TakeoverParamQuest Quest => Takeover!;

    public override void ChangeInfo()
    {
        base.ChangeInfo();
        m_guestCardListController.ChangeInfo(m_currentInfo);
    }

    public void OnRefreshGuestCards(IEnumerable<GuestCard> cells)
    {
        foreach (var cell in cells)
            cell.Thumbnail.RefreshInfo(m_currentInfo);
    }

    public override void BackInputNotification(BackInputType type)
    {
        if (IsTutorial || m_isStarting)
            return;
        if (IsPartyEditPhase)
            base.BackInputNotification(type);
        else
            SwitchViewMode();
    }

    public override void NoticeTransitionProcessingStart()
    {
        base.NoticeTransitionProcessingStart();
        EndTutorial();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        SoundManager.Instance.Play(
            SoundConfig.SoundType.BGM,
            SoundConfig.GetBGMCueName(SoundConfig.BGMType.StageSelect)
        );
        Takeover = request.TakeOverParam as TakeoverParamQuest;
        if (Takeover is null)
        {
            RefreshNextButton();
            yield break;
        }
        RefreshStamina();
        InitializeParty();

        var guests = m_guestCardListController;
        guests.Initialize();
        (guests.OnRefreshDeck, guests.OnRefreshPower) = (OnRefreshGuestDeck, OnRefreshPower);
        guests.OnDataListLoadComplete = OnDataListLoadComplete;
        guests.OnDataListLoadComplete += OnGuestCardListLoadComplete;

        m_buttonNext.Initialize(Quest.QuestType, EditType.Deck);
        (m_buttonNext.OnClickGo, m_buttonNext.OnClickBattle) = (SwitchViewMode, CheckStamina);
        RefreshNextButton();
        if (IsTutorial)
            StartTask(Tutorial());
        yield return Wait.Frame;
    }

    protected override void OnDataListLoadComplete()
    {
        base.OnDataListLoadComplete();
        if (IsPartyEditPhase)
            m_myCardListController.LoadDeckCard(Quest.DeckType);
    }

    protected override void OnRefreshPower(int delta)
    {
        base.OnRefreshPower(delta);
        m_isTutorialWait = false;
    }

    protected override void OnResetPower()
    {
        base.OnResetPower();
        m_statusController.Power = m_guestCardListController.CurrentFriendCard?.Param.power_total ?? 0;
    }

    protected override void RefreshNextButton()
    {
        if (m_isStarting)
            m_buttonNext.SetInteractable(false);
        else
            base.RefreshNextButton();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        EndTutorial();
    }

    void OnGuestCardListLoadComplete() => m_guestCardListController.ChangeInfo(m_currentInfo);

    void OnRefreshGuestDeck(CardThumbnail thumbnail) => thumbnail.RefreshInfo(m_currentInfo);

    void RefreshStamina() => m_statusController.RefreshStamina(Quest.UseAP, isArenaStamina: false);

    void SwitchViewMode()
    {
        if (!IsPartyEditPhase)
            SwitchMyCardList();
        else if (NeedsDeckConfirm)
            ShowConfirmDeckPopup(SwitchGuestList);
        else
            SwitchGuestList();
    }

    void SwitchGuestList()
    {
        m_myCardListController.Close();
        m_guestCardListController.Open();
        var characters = m_myCardListController.DeckIds.ConvertAll(MasterCardDataService.Instance.CardIdToCharacterId);
        var gradeLimit = MasterQuestDataService.Instance.GetQuestMaster(Quest.QuestId)?.GetFriendGrade(Quest.QuestId)
            ?? 0;
        if (gradeLimit > MasterMainQuestDataEntity.UNLIMITED_FRIEND_GRADE)
        {
            m_imageGradeLimit.Sprite = ResourceManager.Instance.GetGradeIcon(gradeLimit);
            m_gradeLimit.SetActive(true);
        }
        m_guestCardListController.LoadData(gradeLimit, characters, Quest.QuestType);
        ShowPhase();
        m_isTutorialWait = false;
    }

    void SwitchMyCardList()
    {
        m_myCardListController.Open();
        m_myCardListController.LoadData();
        m_guestCardListController.Close();
        m_gradeLimit.SetActive(false);
        ShowPhase();
    }

    void ShowPhase()
    {
        // Words said in the other phase go with it, and give back the place that they took.
        m_caption.Hush();
        m_guestWords.Hush();
        m_guestIconFrame.SetActive(!IsPartyEditPhase);
        m_checkBox.Object.SetActive(IsPartyEditPhase);
        m_advice.SetActive(IsPartyEditPhase);
        m_buttonNext.SwitchViewMode(CurrentEditType);
    }

    [ViewTemplate(ViewId.QuestDeckEdit)]
    static void Build(SceneObject root, QuestDeckEditView view)
    {
        view.TitleLabel = "QUEST_DECK_EDIT_TITLE";
        root.Children(
            DeckCardsController.Draft(out var slots),
            Kit.Plate(Kit.Note("PARTY_ADVICE").Reading())
                .BesideParty()
                .With<RoomForTheHand>(room => room.Lay = view.LayAdvice)
                .As(out view.m_advice),
            GuestListScrollView.Draft(out view.m_guestCardListController, out view.m_guestIconFrame, IsTutorial)
        );
        view.BuildParty(
            root,
            slots,
            DeckStatusController.StaminaType.Normal,
            [view.m_advice, view.m_guestIconFrame],
            IsTutorial,
            Kit.Row(Theme.SmallGap, Kit.Note("PARTY_GUEST_GRADE_LIMIT"), Kit.Image(out view.m_imageGradeLimit).Size(44))
                .Hidden()
                .As(out view.m_gradeLimit)
        );
        // A guest speaks as it is chosen: its words stand at the foot of the side's controls, so that the Guest panel
        // beside the party goes on showing whom the player picked. The lesson's hand comes down there onto Battle; the
        // lesson's list holds its one guest alone, so there the words stand at the top of the list beside it.
        var words = TalkCaption.Draft(out view.m_guestWords, 0, 0);
        root.Children(
            IsTutorial
                ? words
                    .Size(LessonWordsWidth, GuestWordsHeight)
                    .At(
                        Anchor.TopRight,
                        -(PartyLayout.ListMargins(true).Right + Theme.Gap),
                        -(PartyLayout.ListMargins(true).Top + Theme.SmallGap)
                    )
                : words.InSideFoot(false, GuestWordsHeight)
        );
        view.m_guestCardListController.Said = view.m_guestWords.SayCueOf;
    }

    /// <summary>Three lines of the side's width, as long as a guest's line on joining runs, and the ground's padding.</summary>
    const float GuestWordsHeight = 120;

    /// <summary>The lesson's guest words, as wide as the Guest panel: two short lines beside the list's one card.</summary>
    const float LessonWordsWidth = 304;
}
