/*
 * Decides whether something was left unfinished and leads the player through the questions about
 * it. IsBattleInterruption is the test and ConfirmBattleReturn the coroutine: an unread story
 * comes first, otherwise the server is asked for the run and OfferRestart lets the player resume
 * or retire. The paths end in a scene load or in TakeDefaultExit. Every question goes through Ask,
 * which waits on the one flag m_InterruptionPopUpOpen, so only one dialog may be open at a time.
 */
using static TideLark.Const.Battle;

namespace TideLark.App;

// Offers to take up a battle, or the story after one, that the player was in when the game last closed.
partial class DownloadView
{
    /// <summary>
    /// Stands for "no such quest" both in the lookups of the latest quest and as the result of the
    /// switch in UnreadAfterStory.
    /// </summary>
    const int NoQuest = -1;

    /// <summary>
    /// Raised by Ask before a dialog is shown and lowered by NoticeTransitionProcessingEnd.
    /// </summary>
    bool m_InterruptionPopUpOpen;

    /// <summary>
    /// Read anew at each use, so this and the two properties below follow the player's status as it
    /// stands at that moment.
    /// </summary>
    static UserStatusDataEntity Player => UserDataService.Instance.UserStatusData;
    static BattleType LastBattleType => (BattleType)Player.battle_type;
    static StoryType LastStoryType => UserStoryDataService.BattleTypeToStoryType(LastBattleType);

    /// <summary>
    /// Lowering the flag is what lets Ask go on; the popups' own callbacks only record the answer.
    /// </summary>
    public override void NoticeTransitionProcessingEnd() => m_InterruptionPopUpOpen = false;

    static string Text(string key) => MasterTextDataService.Instance.Get(key);

    /// <summary>
    /// Null when either the quest's master or its row is missing, so callers match on the result
    /// before using it.
    /// </summary>
    static IMasterQuestDataEntity? QuestOf(int questId) =>
        MasterQuestDataService.Instance.GetQuestMaster(questId)?.GetQuestData(questId);

    static bool IsBattleAfterStory() => UnreadAfterStory() is not null;

    /// <summary>The story that follows the latest quest of the last battle's kind, if that is cleared and the story unread.</summary>
    static int? UnreadAfterStory()
    {
        var quests = UserQuestDataService.Instance;
        // Each guard rejects the "none" value of its own lookup, which for AnotherQuest is
        // INVALID_ID, and then requires the quest to be cleared. Kinds without a case, such as
        // Tower or Arena, yield NoQuest and so never offer a story.
        var questId = LastBattleType switch
        {
            BattleType.Quest
                when quests.GetLatestPlayMainQuestIDOrElse(NoQuest) is var id and not NoQuest
                    && quests.IsQuestClear(id) => id,
            BattleType.EventQuest
                when quests.GetLatestPlayEventQuestID() is var id and not NoQuest && quests.IsEventQuestClear(id) => id,
            BattleType.AnotherQuest
                when quests.GetLatestAnotherQuestId() is var id and not UserQuestDataEntity.INVALID_ID
                    && quests.IsAnotherQuestClear(id) => id,
            _ => NoQuest,
        };
        // A StoryIdAfter of 0 means no story to offer: the pattern fails and the result is null,
        // as it is for a quest missing from the master data.
        return
            questId != NoQuest
            && QuestOf(questId) is { StoryIdAfter: > 0 and var story }
            && !UserStoryDataService.Instance.IsReadStory(story, LastStoryType)
            ? story
            : null;
    }

    /// <summary>
    /// An unread story is enough by itself. A battle must be marked as in play, carry the same
    /// master version as the save data, and be less than a day old: Days holds whole days only, so
    /// 23 h 59 min gives 0 and passes, while 24 h gives 1 and fails.
    /// </summary>
    bool IsBattleInterruption() =>
        Input.SceneId == SceneId.Home
        && (
            IsBattleAfterStory()
            || (
                Player.battle_play_status != 0
                && DateTimeUtility.GetTimeSpanNow(Player.battle_start_ts).Days < 1
                && UserSaveDataService.Instance.MasterVersionSaveData.masterVersion == Player.battle_data_version
            )
        );

    IEnumerator<Wait> ConfirmBattleReturn()
    {
        if (UnreadAfterStory() is { } storyId)
        {
            // A frame before the question, as after a restart request: the popup's backdrop is a picture of the
            // screen as it stands, and the progress bar shows its finished state only once it has been updated.
            yield return Wait.Frame;
            yield return Wait.For(OfferAfterStory(storyId));
            yield break;
        }

        // Filled in by the callbacks below. The restart action stays null unless the server hands
        // out a run with its log, so after the wait null means there is nothing to resume.
        var (isAnswered, challenge, restart) = (false, "", (Action?)null);
        if (LastBattleType == BattleType.Arena)
        {
            GameApiManager.Instance.APICall_PostArenaRestart(answer =>
            {
                // Set whatever the answer says, so that a refused request also ends the wait
                // below.
                isAnswered = true;
                if (answer.Content is { IsSuccess: true, data: { log_arena: { } log } run })
                    (challenge, restart) = (run.challenge_code, () => ArenaRestart(run.challenge_code, log));
            });
        }
        else if (CreateQuestRestartAPI(LastBattleType) is { } restartAPI)
        {
            restartAPI.Call(
                (isSuccess, _, code, log) =>
                {
                    isAnswered = true;
                    // The lambda reads the quest id and battle type only when the player accepts,
                    // not when the answer arrives.
                    if (isSuccess && log is not null)
                        (challenge, restart) = (code, () =>
                            QuestRestart(code, log, Player.battle_relation_id, LastBattleType)
                        );
                }
            );
        }
        else
            isAnswered = true;

        // There is no time limit here: the wait ends only once a callback has run, or at once for
        // a kind without a restart.
        yield return Wait.Until(() => isAnswered);
        if (restart is null)
            TakeDefaultExit();
        else
            yield return Wait.For(OfferRestart(challenge, restart));
    }

    IEnumerator<Wait> OfferAfterStory(int storyId)
    {
        // Any result but Ok repeats the question, so the only way on is into the story.
        for (var isAccepted = false; !isAccepted; )
        {
            yield return Wait.For(
                Ask(() =>
                    OneButtonPopup.Show(
                        TransitionType.Overlay,
                        "",
                        Text("BATTLE_AFTERSTORY_COMEBACK_CONFIRM"),
                        Text("COMMON_OK"),
                        result => isAccepted = result == OneButtonPopup.Result.Ok,
                        dispCloseButton: false
                    )
                )
            );
        }
        QuestAfterStory(storyId);
    }

    IEnumerator<Wait> OfferRestart(string challenge, Action restart)
    {
        // Holds the answer to whichever question was asked last, so it must be read before the
        // next Choose overwrites it.
        var isRight = false;
        while (true)
        {
            // Right restarts the battle. Left leads to the second question, where right retires
            // and left breaks out of the inner loop, back to here.
            yield return Choose("BATTLE_COMEBACK_CONFIRM", "COMMON_RETIRE", "COMMON_RESTART");
            if (isRight)
            {
                restart();
                yield break;
            }

            // A refused retire asks again; backing out returns to the first question.
            do
            {
                yield return Choose("BATTLE_COMEBACK_CANCEL", "COMMON_BACK", "COMMON_RETIRE");
                if (!isRight)
                    break;
                // Null while the request is under way, then true or false; a plain bool could not
                // tell a refusal from an answer still to come.
                bool? isRetired = null;
                Retire(challenge, isSuccess => isRetired = isSuccess);
                yield return Wait.Until(() => isRetired is not null);
                if (isRetired is true)
                {
                    TakeDefaultExit();
                    yield break;
                }
            } while (true);
        }

        // Ok counts as the right button; any other result counts as the left.
        Wait Choose(string message, string left, string right) =>
            Wait.For(
                Ask(() =>
                    TwoButtonPopup.Show(
                        TransitionType.Overlay,
                        "",
                        Text(message),
                        Text(left),
                        Text(right),
                        result => isRight = result is TwoButtonPopup.Result.Right or TwoButtonPopup.Result.Ok,
                        dispCloseButton: false
                    )
                )
            );
    }

    /// <summary>Shows a dialog once that is possible, and waits until it has closed.</summary>
    IEnumerator<Wait> Ask(Action show)
    {
        // The flag goes up only after earlier transitions are over, and before the popup is shown,
        // so that a close reported early is not overwritten and the wait left hanging.
        yield return TLTransitionManager.UntilIdle;
        m_InterruptionPopUpOpen = true;
        show();
        yield return Wait.While(() => m_InterruptionPopUpOpen);
    }

    /// <summary>
    /// Ends the run through the same call that reports a finished quest, with a result that marks
    /// it as retired. The challenge is not an argument of that call, so it is put into
    /// BattleManager first.
    /// </summary>
    static void Retire(string challenge, Action<bool> done)
    {
        const int RetireResult = 2;
        BattleManager.Instance.Challenge = challenge;
        BattleWaveManager.CallQuestClearAPI(
            Player.battle_relation_id,
            LastBattleType,
            RetireResult,
            0,
            new CheckBattleData(),
            0,
            done,
            true
        );
    }

    /// <summary>
    /// Passes LastStoryType, the same kind under which UnreadAfterStory found the story unread.
    /// </summary>
    void QuestAfterStory(int storyId)
    {
        var script = MasterStoryDataService.Instance.GetStoryScript(storyId);
        LoadScene(
            SceneId.Story,
            new SceneStory.TakeoverParam(script, storyId, LastStoryType, SceneId.Home, null, TransitionType.None),
            TransitionOption.SceneChange
        );
    }

    /// <summary>
    /// Rebuilds the battle's parameters from the server's log, with both of its seeds. Without a
    /// friend id there is no friend data, and a quest missing from the master data counts as not
    /// cleared.
    /// </summary>
    void QuestRestart(string challenge, LogQuest log, int questId, BattleType type) =>
        LoadScene(
            SceneId.Battle,
            new SceneBattle.TakeOverParameter
            {
                Challenge = challenge,
                QuestId = questId,
                Seed1 = log.battle_seed_logic_value,
                Seed2 = log.battle_seed_view_value,
                BattleType = type,
                LogQuestData = log,
                FriendData = string.IsNullOrEmpty(log.friend_id)
                    ? null
                    : new(log.friend_nickname, log.friend_rank_id, log.friend_status),
                IsQuestClear =
                    QuestOf(questId) is { } quest
                    && UserStoryDataService.Instance.IsQuestStoryComplete(LastStoryType, quest.StoryIdAfter),
                IsComeBack = true,
            },
            TransitionOption.SceneChange
        );

    /// <summary>
    /// Arena battles share one fixed quest id, so the opponent comes from the log, which is passed
    /// on both converted and as it came.
    /// </summary>
    void ArenaRestart(string challenge, LogArena log) =>
        LoadScene(
            SceneId.Battle,
            new SceneBattle.TakeOverParameter
            {
                Challenge = challenge,
                QuestId = ARENA_BATTLE_QUEST_ID,
                Seed1 = log.battle_seed_logic_value,
                Seed2 = log.battle_seed_view_value,
                BattleType = BattleType.Arena,
                ArenaData = SceneBattle.SetArenaBattleData(log),
                LogArenaData = log,
                IsComeBack = true,
            },
            TransitionOption.SceneChange
        );
}
