/*
 * Runs the screen of one card: it builds the view data from the take-over parameter, shows one of
 * four tab panels at a time and turns their button commands into popups, scene changes and voice
 * lines. OnInitialize joins the panels' SendCommand to ReciveCommand. Popups go through the
 * launcher, whose focus isEnableOperation reads, so that an open one holds off the next. When the
 * card's data changes, RefreshView updates the panel on show and marks the hidden ones, which
 * ChangeTab updates as they open. Cues that PlayVoice starts stay in a list until OnUpdate finds
 * them silent and releases them.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Cards;

/// <summary>One card in full: its picture or model, four panels of data, and the growth of the card.</summary>
public sealed partial class CardDetailView : TLBaseView
{
    public const string LEADER_VOICE_ACB = "Sound/Voice/Category/leader.acb";
    /// <summary>
    /// PlayVoice appends the character's id in three digits: character 7 is heard as
    /// leader@vo_leader_c007.
    /// </summary>
    public const string LEADER_VOICE_CUE_BASE = "leader@vo_leader_c";
    public const string SPHERE_VOICE_ACB = "Sound/Voice/Category/sphere.acb";
    public const string SPHERE_VOICE_CUE_BASE = "sphere@vo_sphere_set_c";
    public const string GRADE_UP_VOICE_ACB = "Sound/Voice/Category/gradeup.acb";
    public const string GRADE_UP_VOICE_CUE_BASE = "gradeup@vo_gradeup";
    public const string SE_CARD_ENFORCE = "se_card_strengthening";
    public const string SE_EQUIP_SPHERE = "se_sphere_Installing";
    public const string SE_GRADEUP = "se_card_gradeup";
    public const string SE_LVUP_SHORT = "jingle_card_lvlup_short";
    const float ToastSeconds = 2f;
    const int FirstRarityWithEffect = 3;

    /// <summary>The voice band of each grade that a card can reach.</summary>
    static readonly int[] GRADE_VOICE_TBL = [1, 1, 1, 1, 2, 2, 3, 3, 3, 4, 4, 4];
    /// <summary>
    /// The sheets that ReleaseVoices unregisters. PlayVoice registers whichever sheet it is given,
    /// so a type played there but missing here would stay registered.
    /// </summary>
    static readonly CategoryVoiceType[] s_voiceSheets =
    [
        CategoryVoiceType.Leader,
        CategoryVoiceType.Sphere,
        CategoryVoiceType.GradeUp,
    ];

    /// <summary>
    /// Indexed by TabType like m_contents, m_tabButtons and m_viewUpdateReserve, so the order must
    /// match in all of them. Empty until OnInitialize fills it.
    /// </summary>
    readonly List<IViewNotify<CardDetailViewData>> m_viewList = [];
    readonly List<string> m_voiceList = [];
    readonly TransitionLauncher m_launcher = new();
    CardDetailViewData m_viewData = null!;
    SceneObject[] m_contents = [];
    /// <summary>
    /// True for a panel that was hidden when the data changed and still owes an update; ChangeTab
    /// pays it and clears the mark.
    /// </summary>
    bool[] m_viewUpdateReserve = new bool[(int)TabType.NumOfTabType];
    int charaLvUpCount;
    bool isPlayingGradeupEffect;

    /// <summary>The tabs, in the order of their panels and buttons.</summary>
    public enum TabType
    {
        Total,
        Ability,
        Skill,
        Grade,
        /// <summary>
        /// Not a tab but their count, so it must stay last.
        /// </summary>
        NumOfTabType,
    }

    /// <summary>What the upper part of the screen shows.</summary>
    public enum DisplayType
    {
        Illust,
        Model,
    }

    public CardDetailViewData ViewData => m_viewData;
    public CardDetailTotalUI TotalPanel => m_totalUI;
    public bool IsConnecting => isConnecting;

    /// <summary>No grade-up effect runs and no popup stands over the screen; otherwise the screen takes no tap.</summary>
    public bool isEnableOperation => !isPlayingGradeupEffect && m_launcher.IsFocus;

    static SoundManager Sounds => SoundManager.Instance;
    static UserCardDataService Cards => UserCardDataService.Instance;

    public override void NoticeTransitionProcessingStart() => m_launcher.OutFocus();

    public override void NoticeTransitionProcessingEnd() => m_launcher.InFocus();

    /// <summary>
    /// Back is dropped while the model loads or the art view is in transition, closes the art view
    /// if that is open, and only otherwise goes on to the base class.
    /// </summary>
    public override void BackInputNotification(BackInputType type)
    {
        if (isLoadingModel || m_illustView.IsTransitioning)
            return;
        if (m_illustView.IsOpen)
        {
            m_illustView.ViewClose();
            return;
        }
        // Once the tutorial has begun, the device's back key is swallowed, so that it cannot leave
        // in mid-lesson. Other back inputs pass, as the tutorial ends by asking for the back
        // arrow.
        if (type == BackInputType.AndroidBackKey && m_isTutorial)
            return;
        base.BackInputNotification(type);
    }

    /// <summary>
    /// Only the player's tap is held to isEnableOperation. ChangeTab itself is not, so that code
    /// such as the sphere popup's event can switch tabs whatever has the focus.
    /// </summary>
    public void OnClickTab(int index)
    {
        if (isEnableOperation)
            ChangeTab(index);
    }

    public void OnClickSetLeader() => ReciveCommand(new ViewCommand(CardDetailViewCommand.ClickSetLeader));

    /// <summary>
    /// The index must be below m_contents.Length. All tabs are put to rest before the chosen one is
    /// lit, so no record of the last open tab is needed; the chosen button stops taking taps while
    /// its panel shows.
    /// </summary>
    public void ChangeTab(int index)
    {
        for (var tab = 0; tab < m_contents.Length; tab++)
        {
            m_contents[tab].SetActive(false);
            m_tabButtons[tab].Interactable = true;
            m_tabButtons[tab].Image!.Sprite = Skins.Tab;
        }
        m_contents[index].SetActive(true);
        m_tabButtons[index].Interactable = false;
        m_tabButtons[index].Image!.Sprite = Skins.TabOn;
        // In OnInitialize the marks are all false, so this return keeps the first call away from
        // m_viewList, which is still empty then.
        if (!m_viewUpdateReserve[index])
            return;
        m_viewList[index].UpdateData(m_viewData);
        m_viewUpdateReserve[index] = false;
    }

    public void RefreshView()
    {
        for (var tab = 0; tab < m_viewList.Count; tab++)
        {
            if (m_contents[tab].ActiveSelf)
                m_viewList[tab].UpdateData(m_viewData);
            else
                m_viewUpdateReserve[tab] = true;
        }
        // Comes after the loop, so that the panel on show reads the view data before the reset. A
        // hidden panel is updated later, by ChangeTab, and reads it as it stands afterwards.
        m_viewData.ResetStatusFlg();
    }

    public void UpdateLeaderButton() =>
        m_leaderButton.LabelId = UserDataService.Instance.IsLeaderCard(m_viewData.CardId)
            ? "CARD_DETAIL_TOTAL_CURRENT_LEADER"
            : "CARD_DETAIL_TOTAL_LEADER";

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Without a usable parameter the card id is 0, and the master card may then be absent; the
        // reads of it below fall back to defaults.
        var param = request.TakeOverParam as TakeOverParameter ?? new TakeOverParameter(0);
        Sounds.Play(SoundType.BGM, Sounds.GetHomeBGMCueName(), isLoop: true);
        // Another player's card gets no zoom and no leader button here, and further down no grade
        // tab and no tutorial.
        if (param.Card is { } others)
        {
            m_viewData = new CardDetailViewData(others);
            m_illustZoomButton.Interactable = false;
            m_leaderButton.Object.SetActive(false);
        }
        else
        {
            m_viewData = new CardDetailViewData(param.CardId);
            m_illustZoomButton.Interactable = UserStoryDataService.Instance.IsCardStoryComplete(param.CardId);
        }
        m_viewData.Refresh(false);

        // Rarity 3 takes the rare effect and 4 or more the super-rare one. Rarity 1 or 2, or a
        // card without master data, which counts as 0, leaves m_rarityEffect untouched.
        if ((m_viewData.MasterCard?.card_rarity_id ?? 0) >= FirstRarityWithEffect)
            m_rarityEffect = (
                m_viewData.MasterCard!.card_rarity_id == FirstRarityWithEffect ? m_rareEffect : m_superRareEffect
            );
        m_totalUI.Initialize(m_cardNode);
        m_contents = [m_totalUI.Object, m_abilityUI.Object, m_skillUI.Object, m_gradeUI.Object];
        m_viewUpdateReserve = new bool[m_contents.Length];
        m_tabButtons[(int)TabType.Grade].Object.SetActive(!m_viewData.IsOtherUser);

        ChangeTab((int)TabType.Total);
        modelZoom = 1;
        SetDisplay(DisplayType.Illust);
        UpdateLeaderButton();
        m_cardUI.Object.MoveToFirstSibling();
        m_textCardName.Text = MasterTextDataService.Instance.Format(
            "CARD_DETAIL_COMMON_NAME",
            m_viewData.MasterCard?.str_name,
            MasterCharacterDataService.Instance.GetNameById(m_viewData.MasterCard?.character_id ?? 0)
        );
        // Under the popup canvas the art view is no longer a child of this screen, so Destroyed
        // has to destroy it separately.
        m_illustView.Object.SetParent(Screens.GetCanvasTransform(TLTransitionManager.CanvasType.Popup));
        m_illustView.Object.Rect.Stretch();

        m_viewList.AddRange([m_totalUI, m_abilityUI, m_skillUI, m_gradeUI]);
        foreach (var panel in m_viewList)
            panel.SendCommand += ReciveCommand;
        if (m_viewData.DeepCopyUserCard is { } card)
            m_cardUI.Load(card);
        // Every panel gets its first data here, the hidden ones too, so none starts out owing an
        // update.
        foreach (var panel in m_viewList)
            panel.UpdateData(m_viewData);
        // Must come before the tutorial starts, since its lessons wait on the launcher's IsFocus.
        m_launcher.InFocus();

        var user = UserDataService.Instance;
        // One needed step is enough to start; each lesson then checks its own step and skips
        // itself if that is done. The tutorial runs as a task of its own, so initialization does
        // not wait for it.
        if (
            !m_viewData.IsOtherUser
            && (
                user.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.CardEnforce)
                || user.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.CardSphere)
                || user.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.CardGradeup)
            )
        )
            StartTask(Tutorial());
        yield return Wait.Frame;
    }

    protected override void OnUpdate(float deltaTime)
    {
        TakesTaps = isEnableOperation;
        // Waits until the last cue is silent, because ReleaseVoices stops all voice playback and
        // would cut off one still speaking.
        if (m_voiceList.Count > 0 && !m_voiceList.Exists(IsVoiceSounding))
            ReleaseVoices();
        UpdateModelMotion();
        UpdateEnforce(deltaTime);
    }

    protected override void Destroyed()
    {
        m_illustView.OrNull()?.Object.Destroy();
        OutgameCharacterModelController.DestroyCharaRenderOrthoCamera(m_charaCamera);
        m_charaModel.OrNull()?.Object.Destroy();
        ReleaseVoices();
        // Null unless the tutorial was started.
        m_tutorialUi.OrNull()?.Object.Destroy();
        ResourceManager.Instance.OrNull()?.UnloadAllManifestFile();
        base.Destroyed();
    }

    /// <summary>The one entry for the panels' buttons.</summary>
    public void ReciveCommand(ViewCommand command)
    {
        // The guards decide too: a command whose parameters have unexpected types, or which needs
        // a free screen while a popup is up, matches no case and is dropped without notice.
        // OnEquipSphere and OnSetLeader check isEnableOperation themselves.
        switch (command.Id)
        {
            case CardDetailViewCommand.ClickGradeUp:
                OnGradeUp();
                break;
            case CardDetailViewCommand.ClickEquipMedal when command.Param1 is int shape:
                m_launcher.RegistAndRun(_ =>
                    Screens.LoadSceneAsync(
                        SceneId.MedalDetail,
                        new MedalDetailView.TakeOverParameter(
                            m_viewData.DeepCopyUserCard?.card_id ?? m_viewData.CardId,
                            (MedalShapeType)shape
                        ),
                        TransitionOption.SceneChange
                    )
                );
                break;
            case CardDetailViewCommand.ClickAccessory when isEnableOperation:
                Request(() =>
                    OneButtonPopup.Show(
                        TransitionType.Overlay,
                        Text("CARD_DETAIL_ACCESSORY_TITLE"),
                        Text("CARD_DETAIL_ACCESSORY_MESSAGE"),
                        Text("COMMON_CLOSE"),
                        null
                    )
                );
                break;
            case CardDetailViewCommand.ClickEnforce when command.Param1 is bool pressed:
                OnEnforce(pressed);
                break;
            case CardDetailViewCommand.ClickUnknown when isEnableOperation && command.Param1 is Image image:
                Request(() => CardUnknownPopup.Show(image));
                break;
            case CardDetailViewCommand.ClickEquipSphere when command is { Param1: int grade, Param2: int slot }:
                OnEquipSphere(grade, slot);
                break;
            case CardDetailViewCommand.ClickSetLeader:
                OnSetLeader();
                break;
        }
    }

    static string Text(string key) => MasterTextDataService.Instance.Get(key);

    /// <summary>Queues a popup; once it is open the screen waits for it to close before the next.</summary>
    void Request(Func<int> open) =>
        m_launcher.RegistAndRun(_ =>
        {
            open();
            // Focus is given up as soon as the popup opens, so isEnableOperation turns false at
            // once and a second tap cannot put another popup on top.
            m_launcher.OutFocus();
        });

    void OnSetLeader()
    {
        // Needs only a toast and no popup, so it is answered ahead of the isEnableOperation check.
        if (UserDataService.Instance.IsLeaderCard(m_viewData.CardId))
        {
            Screens.ShowToastNotify(Text("CARD_DETAIL_TOTAL_LEADER_ALREADY"), ToastSeconds);
            return;
        }
        if (!isEnableOperation)
            return;
        Request(() =>
            TwoButtonPopup.Show(
                TransitionType.Overlay,
                Text("CARD_DETAIL_TOTAL_LEADER"),
                Text("CARD_DETAIL_TOTAL_LEADER_POP_MESSAGE"),
                Text("COMMON_CANCEL"),
                Text("COMMON_YES"),
                result =>
                {
                    // Right is the second button, here Yes; any other result changes nothing.
                    if (result != TwoButtonPopup.Result.Right)
                        return;
                    UserDataService.Instance.CallNetworkAPI_SetLeaderCard(m_viewData.DeepCopyUserCard, done =>
                    {
                        // On failure there is no toast or voice and the label stays. On success
                        // UpdateLeaderButton asks UserDataService again rather than assuming the
                        // new leader.
                        if (!done)
                            return;
                        Screens.ShowToastNotify(Text("CARD_DETAIL_TOTAL_LEADER_SET"), ToastSeconds);
                        PlayVoice(CategoryVoiceType.Leader, LEADER_VOICE_CUE_BASE);
                        UpdateLeaderButton();
                    });
                }
            )
        );
    }

    void ShowShortOfGold() =>
        Request(() =>
            TwoButtonPopup.Show(
                TransitionType.Overlay,
                Text("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_TITLE"),
                Text("CARD_DETAIL_SPHERE_INSUFFICIENT_GOLD"),
                Text("COMMON_CLOSE"),
                Text("CARD_DETAIL_SPHERE_INSUFFICIENT_GOLD_BUTTON"),
                result =>
                {
                    // The shop's scene is handed to the launcher, like the popups, rather than
                    // loaded straight from this callback.
                    if (result == TwoButtonPopup.Result.Right)
                        m_launcher.RegistAndRun(GoToShop);
                }
            )
        );

    static void GoToShop(TransitionLauncher.ITakeoverParam? _) =>
        Screens.LoadSceneAsync(
            SceneId.Shop,
            new ShopView.TakeOverParameter(MasterShopTypeDataEntity.ShopType.JemShop),
            TransitionOption.SceneChange
        );

    /// <summary>
    /// Grades count from 1 and slots from 0: grade 2, slot 0 reads row 1, entry 0 of
    /// MasterSpheresArray. An index outside the table, such as the -1 that grade 0 gives, yields
    /// null, and no popup opens.
    /// </summary>
    void OnEquipSphere(int grade, int slot)
    {
        if (!isEnableOperation || m_viewData.DeepCopyUserCard is not { } card)
            return;
        // Cards whose grades do not fit their rarity have no spheres by grade to offer.
        if (m_viewData.MasterSpheresArray?.ElementAtOrDefault(grade - 1)?.ElementAtOrDefault(slot) is not { } sphere)
            return;
        Request(() =>
            CardSpherePopup.Show(card, sphere.id, grade == card.grade, m_isTutorial, OnSpherePopupEvent(slot))
        );
    }

    /// <summary>
    /// Keeps the slot for the effect, since the popup reports only what happened and not where.
    /// </summary>
    Action<CardSpherePopup.Event> OnSpherePopupEvent(int slot) =>
        happened =>
        {
            switch (happened)
            {
                case CardSpherePopup.Event.Synthesis:
                    m_viewData.UpdateTotalGradeUpCost();
                    // Set before RefreshView, which hands the view data to the visible panel and
                    // then resets its status.
                    m_viewData.IsSphereSynthesis = true;
                    RefreshView();
                    break;
                case CardSpherePopup.Event.Equip:
                    m_viewData.Refresh(false);
                    PlayVoice(CategoryVoiceType.Sphere, SPHERE_VOICE_CUE_BASE);
                    RefreshView();
                    // If the total panel was hidden, RefreshView has just marked it and this call
                    // updates it, so the effect below plays on a panel that is visible and up to
                    // date.
                    ChangeTab((int)TabType.Total);
                    m_totalUI.PlaySetSphereEffect(slot);
                    Sounds.Play(SoundType.SE, SE_EQUIP_SPHERE);
                    break;
            }
        };

    /// <summary>
    /// The grade-up line is heard as the grade's popup comes up over the card, so its words go on the popup, where they
    /// can be read, rather than on the card under the popup's frame.
    /// </summary>
    void PlayGradeUpVoice(int grade)
    {
        // The grade is the table's index, clamped to 0 to 11: grade 5 reads band 2, which with
        // character 7 gives gradeup@vo_gradeup2_c007, and grade 12 or more reads the last band, 4.
        var cue = PlayVoice(
            CategoryVoiceType.GradeUp,
            $"{GRADE_UP_VOICE_CUE_BASE}{GRADE_VOICE_TBL[Math.Clamp(grade, 0, GRADE_VOICE_TBL.Length - 1)]}_c",
            writtenOnCard: false
        );
        StartTask(TalkCaption.OnPopup<CardGradeUpPopup>(popup => popup.Say(cue)));
    }

    /// <summary>
    /// Registers the sheet before playing from it, and returns the cue so that the caller can
    /// caption it elsewhere. The cue joins m_voiceList, without which OnUpdate would not know to
    /// release the sheet. Missing master data gives the character number 000.
    /// </summary>
    string PlayVoice(CategoryVoiceType sheet, string cueBase, bool withCharacter = true, bool writtenOnCard = true)
    {
        Sounds.RegistCueSheet(Sounds.MakeCategoryVoiceCueSheetPath(sheet));
        var cue = withCharacter ? $"{cueBase}{m_viewData.MasterCard?.character_id ?? 0:D3}" : cueBase;
        Sounds.Play(SoundType.Voice, cue);
        m_voiceList.Add(cue);
        if (writtenOnCard)
            m_caption.SayCue(cue);
        return cue;
    }

    /// <summary>
    /// A cue in preparation counts as sounding; otherwise OnUpdate could release its sheet before
    /// it is heard.
    /// </summary>
    static bool IsVoiceSounding(string cue) =>
        Sounds.Status(SoundType.Voice, cue) is SoundStatus.Prep or SoundStatus.Playing;

    void ReleaseVoices()
    {
        // Cleared even if the sound manager is gone, so that OnUpdate does not come back here
        // every frame.
        m_voiceList.Clear();
        // Destroyed also calls this, possibly after the sound manager has gone, so its existence
        // is checked before Instance is used.
        if (!SoundManager.IsInstance)
            return;
        Sounds.Stop(SoundType.Voice);
        foreach (var sheet in s_voiceSheets)
            Sounds.UnregistCueSheet(Sounds.MakeCategoryVoiceCueSheetPath(sheet));
    }

    /// <summary>The card to show: one of the player's own by id, or another player's card record.</summary>
    public sealed class TakeOverParameter : ITransitionTakeOverParameter
    {
        public TakeOverParameter(int cardId) => CardId = cardId;

        /// <summary>
        /// Passing a record, even of the player's own card, marks the card as another player's,
        /// because IsOtherUser only asks whether Card is set. CardId is filled from the record, so
        /// it can be read either way.
        /// </summary>
        public TakeOverParameter(UserCardDataEntity card) => (CardId, Card) = (card.card_id, card);

        public int CardId { get; }
        public UserCardDataEntity? Card { get; }
        public bool IsOtherUser => Card is not null;
    }
}
