/*
 * Takes the player from the battle button to the next scene. CheckStamina handles the button and
 * leads through CheckFriend, with a confirmation popup where one is due, to QuestStart, which
 * sends the request. The answer either ends in Leave with a battle parameter or goes to
 * OnQuestStartError, which retries, explains and leaves, or reports a general error. m_isStarting
 * is raised before the request goes out, and the back input, the Next button and the tutorial all
 * read it.
 */
namespace TideLark.Quests;

// From the battle button to the battle: the checks, the request, and what each answer leads to.
partial class QuestDeckEditView
{
    const string TutorialGuestId = "TutorialGuest";

    /// <summary>From the request until it is refused; the screen must neither send another nor be left.</summary>
    bool m_isStarting;

    /// <summary>
    /// A sufficient local count goes straight on. The server is asked only when the count looks
    /// short, so that recovery is not offered on a stale figure.
    /// </summary>
    void CheckStamina()
    {
        if (User.HaveAp(Quest.UseAP))
            CheckFriend();
        else
            SyncStamina(CheckFriend);
    }

    /// <summary>Asks the server how much stamina there is, then goes on or offers to recover it.</summary>
    void SyncStamina(Action whenEnough) =>
        User.SyncAp(() =>
            TLTransitionManager.WhenIdle(
                () =>
                {
                    RefreshStamina();
                    if (User.HaveAp(Quest.UseAP))
                        whenEnough();
                    else
                        StaminaRecoveryPopup.Show(OnStaminaRecovery);
                },
                this
            )
        );

    /// <summary>
    /// A recovery only redraws the figure and does not resume the start: the player presses the
    /// battle button again.
    /// </summary>
    void OnStaminaRecovery(StaminaRecoveryPopup.Result result)
    {
        if (result == StaminaRecoveryPopup.Result.RecoverySuccess)
            RefreshStamina();
    }

    /// <summary>
    /// Asks about a missing guest only when guests are allowed, the list has some to offer, none is
    /// chosen and the saved setting still wants the question. The party is confirmed here only for
    /// quests without guests, such as the tower; for the others SwitchViewMode asks before it opens
    /// the guest list.
    /// </summary>
    void CheckFriend()
    {
        var couldTakeGuest = m_guestCardListController is { CurrentFriendCard: null, IsEmptyDispData: false };
        if (Quest.IsAvailableFriend && couldTakeGuest && UserSaveDataService.Instance.IsShowFriendConfirm)
            ShowConfirmFriendPopup();
        else if (!Quest.IsAvailableFriend && NeedsDeckConfirm)
            ShowConfirmDeckPopup(QuestStart);
        else
            QuestStart();
    }

    void ShowConfirmFriendPopup() =>
        Confirm(
            "QUEST_DECK_CONFIRM_FRIEND",
            "QUEST_DECK_CONFIRM_FRIEND_MESSAGE",
            "COMMON_BACK",
            UserSaveDataService.Instance.SaveFriendConfirmPopupData,
            QuestStart
        );

    void QuestStart()
    {
        // A tower party can be emptied while the stamina is being synchronised.
        if (m_myCardListController.DeckCardCount == 0)
            return;
        PlayVoice();
        // Releases the tutorial's current step; its last wait, for m_isStarting, is met by the
        // request made right after.
        m_isTutorialWait = false;
        RequestQuestStartAPI();
    }

    void RequestQuestStartAPI()
    {
        if (m_isStarting)
            return;
        // Must come before RefreshNextButton, which forces the button off only while this flag is
        // set. A success leaves it set, so nothing more is sent while the next scene is on its
        // way.
        m_isStarting = true;
        RefreshNextButton();
        CreateQuestStartAPI(Quest.QuestType)
            ?.Call(
                Quest.QuestId,
                m_myCardListController.DeckIds,
                m_guestCardListController.CurrentFriendId,
                m_myCardListController.SupporterIdsBySlot,
                (isSuccess, status, challenge, log) =>
                {
                    if (IsDestroyed)
                        return;
                    // A battle cannot be built without a log, so a success that lacks one is
                    // handled as an error.
                    if (isSuccess && log is not null)
                        OnQuestStartSuccess(challenge, log);
                    else
                        OnQuestStartError(status);
                }
            );
    }

    void OnQuestStartSuccess(string challenge, LogQuest log)
    {
        User.UseAp(Quest.UseAP);
        var (guests, stories, row) = (m_guestCardListController, UserStoryDataService.Instance, Quest.QuestData);
        // Has to precede the battle parameter, which takes this log and depends on its
        // IsFriendEmpty.
        if (IsTutorial)
            (log.friend_id, log.friend_card_info) = (TutorialGuestId, guests.CurrentFriendCard);
        var storyType = UserStoryDataService.BattleTypeToStoryType(Quest.QuestType);
        var battle = new SceneBattle.TakeOverParameter(
            challenge,
            Quest.QuestId,
            log.battle_seed_logic_value,
            log.battle_seed_view_value,
            Quest.QuestType,
            log,
            log.IsFriendEmpty
                ? null
                : new(guests.CurrentNickName, guests.CurrentFriendRank, guests.CurrentFriendStatus),
            isQuestClear: stories.IsQuestStoryComplete(storyType, row.StoryIdAfter),
            isComeBack: false,
            tutorialId: 0
        );
        // An unread opening story is played first and carries the battle parameter along for the
        // scene after it. With StoryIdBefore 0, or a story already read, the battle is entered
        // directly.
        if (Quest.IsEnabledStoryBeforeId && !stories.IsReadStory(row.StoryIdBefore, storyType))
        {
            var script = MasterStoryDataService.Instance.GetStoryScript(row.StoryIdBefore);
            Leave(
                SceneId.Story,
                new SceneStory.TakeoverParam(
                    script,
                    row.StoryIdBefore,
                    storyType,
                    SceneId.Battle,
                    battle,
                    TransitionType.None
                )
            );
        }
        else
            Leave(SceneId.Battle, battle);
    }

    /// <summary>The load only queues the scene, so the party is saved from the answer before the battle reads it.</summary>
    void Leave(SceneId scene, ITransitionTakeOverParameter param) =>
        TLTransitionManager.WhenIdle(() => Screens.LoadSceneAsync(scene, param), this);

    void OnQuestStartError(int status)
    {
        // Lowered first, because a retry goes through RequestQuestStartAPI, which returns at once
        // while the flag is up.
        m_isStarting = false;
        RefreshNextButton();
        var (quests, now) = (UserQuestDataService.Instance, DateTimeUtility.Now);
        // The first match wins: a stamina refusal is handled alike for every quest type, and the
        // "not yet opened" statuses are tested before the time limits, which accept whatever
        // status is left.
        switch (Quest.QuestType, status)
        {
            // The server found too little stamina although the local count sufficed. After
            // synchronising, the request is sent again without repeating the confirmations or the
            // voice, or recovery is offered.
            case (_, GameApiStatus.ERR_USER_AP):
                SyncStamina(RequestQuestStartAPI);
                break;
            case (Battle.BattleType.SpQuest, GameApiStatus.ERR_QUEST_SP_OPEN):
                ShowErrorPopup(
                    "SPQUEST_ERROR_NOT_YET_OPENED_TITLE",
                    "SPQUEST_ERROR_NOT_YET_OPENED_MESSAGE",
                    SceneId.SPQuestSelect
                );
                break;
            case (Battle.BattleType.SpQuest, _) when quests.GetSPQuestLimitTime() <= now:
                ShowErrorPopup("SPQUEST_OPEN_TIMEOVER_TITLE", "SPQUEST_OPEN_TIMEOVER_MESSAGE", SceneId.SPQuestSelect);
                break;
            case (Battle.BattleType.EventQuest, GameApiStatus.ERR_QUEST_EVENT_OPEN):
                ShowErrorPopup(
                    "EVENTQUEST_ERROR_NOT_YET_OPENED_TITLE",
                    "EVENTQUEST_ERROR_NOT_YET_OPENED_MESSAGE",
                    SceneId.EventQuestAreaMap
                );
                break;
            case (Battle.BattleType.EventQuest, _) when quests.GetEventQuestLimitTime() <= now:
                ShowErrorPopup(
                    "EVENTQUEST_OPEN_TIMEOVER_TITLE",
                    "EVENTQUEST_OPEN_TIMEOVER_MESSAGE",
                    SceneId.EventQuestAreaMap
                );
                break;
            case (Battle.BattleType.Tower, GameApiStatus.ERR_QUEST_TOWER_IS_NOT_LOOP_FLOOR):
                ExplainAndLeave("", TextOf("QUEST_TOWER_ERROR_NO_CHALLENGE"), () => Screens.Back());
                break;
            default:
                ErrorManager.Instance.GameError(ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid, true, status);
                break;
        }
    }

    void ShowErrorPopup(string titleKey, string messageKey, SceneId backTo) =>
        ExplainAndLeave(TextOf(titleKey), TextOf(messageKey), () =>
            Screens.BackTo(TLTransitionManager.MakeTransitionId(backTo))
        );

    /// <summary>
    /// Pressing OK registers the leave on m_launcher instead of running it inside the popup's own
    /// callback.
    /// </summary>
    void ExplainAndLeave(string title, string message, Action leave) =>
        m_launcher.RegistAndRun(_ =>
            OneButtonPopup.ShowOk(TransitionType.Overlay, title, message, _ => m_launcher.Regist(_ => leave()))
        );
}
