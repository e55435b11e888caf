namespace TideLark.Data.Player;

partial class UserQuestDataService
{
    public void AddMainQuestData(int questId, bool isFail, LogQuest logQuest) =>
        SetQuestData(FindOrAdd(_userMainQuestData.datas, questId), questId, isFail, logQuest);

    public void AddAnotherQuestData(int questId, bool isFail, LogQuest logQuest) =>
        SetQuestData(FindOrAdd(_userAnotherQuestData.datas, questId), questId, isFail, logQuest);

    public void AddEventQuestData(int questId, bool isFail, LogQuest logQuest) =>
        SetQuestData(FindOrAdd(m_userEventQuestData.datas, questId), questId, isFail, logQuest);

    public void AddTowerQuestData(int questId, bool isFail, LogQuestTower logQuest)
    {
        var record = FindOrAdd(_userTowerQuestData.datas, questId);
        record.floor = logQuest.floor;
        SetQuestData(record, questId, isFail, logQuest);
    }

    public void AddSpQuestData(int questId, bool isFail, LogQuest logQuest)
    {
        var group = GroupOf(questId);
        if (group is null)
        {
            group = new() { quest_sp_main_id = QuestIDToSPQuestMainID(questId) };
            _userSPQuestData.Add(group);
        }
        var record = FindOrAdd(group.u_quest_sp_list, questId);
        record.difficulty = QuestIDToSPQuestDifficulty(questId);
        SetQuestData(record, questId, isFail, logQuest);
    }

    public void SetSPQuestOpenTime(SPQuestOpen spquestOpen)
    {
        foreach (var opened in spquestOpen.datas)
            GetSPQuestUserMainData(opened.quest_sp_main_id)?.open_ticket_end_ts = opened.open_ticket_end_ts;
    }

    /// <summary>Offers the quest's enemies that the picture book lacks to its badge; true when there was one.</summary>
    public static bool EnqueueNewChimera(int questID)
    {
        var found = false;
        foreach (var enemy in Master.GetQuestMaster(questID)?.GetEnemyDatas(questID) ?? [])
        {
            if (
                !MasterCardDataService.Instance.IsIncludePictureBook(enemy.EnemyId)
                || UserPictureBookDataService.Instance.IsExistChimera(enemy.EnemyId)
            )
                continue;
            BadgeManager.Instance.UpdatePictureBookNewChimera(enemy.EnemyId);
            found = true;
        }
        return found;
    }

    static void SetQuestData(QuestProgress questData, int questId, bool isFail, LogQuest logQuest)
    {
        questData.QuestId = questId;
        questData.CountAttempt(isFail, logQuest.star);
        if (!isFail && EnqueueNewChimera(questId))
            UserSaveDataService.Instance.Save(SaveData.Type.Info, false);
    }

    static T FindOrAdd<T>(List<T> records, int questId)
        where T : QuestProgress, new()
    {
        var record = Find(records, questId);
        if (record is null)
            records.Add(record = new T());
        return record;
    }
}
