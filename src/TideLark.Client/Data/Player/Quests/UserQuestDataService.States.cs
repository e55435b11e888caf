namespace TideLark.Data.Player;

partial class UserQuestDataService
{
    public bool IsQuestClear(int quest_id) =>
        IsValidId(quest_id) && GetMainQuestUserData(quest_id) is { IsClear: true };

    public bool IsPlayedMainQuest(int quest_id) => GetMainQuestUserData(quest_id) is not null;

    public bool IsQuestOpen(int quest_id) =>
        quest_id == FIRST_QUEST
        || IsPlayedMainQuest(quest_id)
        || (Master.PrevEntityBy(quest_id) is { } previous && IsQuestClear(previous.id));

    public bool IsAnotherQuestClear(int quest_id) =>
        IsValidId(quest_id) && GetAnotherQuestUserData(quest_id) is { IsClear: true };

    public bool IsClearedAnotherQuest() => _userAnotherQuestData.datas.Exists(record => record.IsClear);

    public bool IsAnotherQuestOpen(int quest_id) =>
        Master.GetAnotherQuestData(1, 1, 1) is { } first
        && (
            first.id == quest_id
            || GetAnotherQuestUserData(quest_id) is not null
            || (Master.PrevAnotherEntityBy(quest_id) is { } previous && IsAnotherQuestClear(previous.id))
        );

    public bool IsEventQuestOpen(MasterEventQuestDataEntity entity) =>
        entity is { chapter_id: 1, episode_id: 1 }
        || (
            Master.PrevEventEntityBy(entity.id) is { } previous
            && GetEventQuestUserData(previous.id) is { IsClear: true }
        );

    public bool IsEventQuestClear(int questId) =>
        m_userEventQuestData.datas.Exists(record => record.quest_event_id == questId && record.clear_count > 0);

    public bool IsPlayedEventQuest(int questId) => GetEventQuestUserData(questId) is not null;

    public int GetEventQuestClearStar(int questId) => GetEventQuestUserData(questId)?.max_star ?? 0;

    /// <summary>The player has the quest's group and has unlocked its type and difficulty.</summary>
    public bool IsSPQuestOpen(int quest_sp_id) =>
        GroupOf(quest_sp_id) is not null
        && MasterUnlockDataService.Instance.IsUnlockedSpQuestType(
            (MasterUnlockDataService.SpQuestType)QuestIDToSPQuestTypeID(quest_sp_id),
            QuestIDToSPQuestDifficulty(quest_sp_id)
        );

    /// <summary>Open, and playable now: its period has not ended or a key holds it open.</summary>
    public bool IsSPQuestOpening(int quest_sp_id) =>
        IsSPQuestOpen(quest_sp_id)
        && GroupOf(quest_sp_id) is { } group
        && DateTimeUtility.GetTimeLeftNow(Math.Max(group.end_ts, group.open_ticket_end_ts)) > TimeSpan.Zero;

    public bool IsSPQuestClear(int quest_sp_id) => GetSPQuestUserData(quest_sp_id) is { IsClear: true };

    public bool IsSPQuestPlayed(int quest_sp_id) => GetSPQuestUserData(quest_sp_id) is { IsPlayed: true };

    public int GetSPQuestClearStar(int quest_sp_id) => GetSPQuestUserData(quest_sp_id)?.max_star ?? 0;

    public bool IsClearedSPQuest() =>
        _userSPQuestData.datas.Exists(group => group.u_quest_sp_list.Exists(quest => quest.max_star > 0));

    public bool IsTowerClear(int questID) => GetTowerQuestUserData(questID) is { IsClear: true };

    public bool IsLoopableFloor(int floorNo) =>
        MasterGlobalDataService.Instance.QuestTowerLoopFloor is var interval and > 0 && floorNo % interval == 0;
}
