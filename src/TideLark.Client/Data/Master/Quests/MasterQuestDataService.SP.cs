/*
 * Reads the SP quests, which are organised by type, stage and difficulty, and checks the schedule
 * for guerrilla stages. Stage rows are found by splitting a quest id into its type and stage.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    public MasterSPQuestDataEntity? GetSPQuestData(int questId) => m_masterSPQuestData.ById(questId);

    public MasterSPQuestDataEntity GetSPQuestData(int typeId, int stageId, int difficulty) =>
        m_masterSPQuestData.Difficulty(typeId, stageId, difficulty);

    public List<MasterSPQuestDataEntity> GetSPQuestDatas(int typeId, int stageId) =>
        m_masterSPQuestData.Stage(typeId, stageId);

    public MasterSPQuestMainDataEntity GetSPQuestMainData(int questId) =>
        m_masterSPQuestMainData.Stage(
            UserQuestDataService.QuestIDToSPQuestTypeID(questId),
            UserQuestDataService.QuestIDToSPQuestStageID(questId)
        );

    public List<IMasterQuestResultDataEntity> GetSPQuestResultDatas(int questId) =>
        m_masterSPQuestResultData.ForQuest(questId);

    public IMasterQuestFirstRewardDataEntity? GetSPQuestFirstRewardData(int questId) =>
        m_masterSPQuestFirstRewardData.ForQuest(questId);

    public List<IMasterQuestEnemyDataEntity> GetSPQuestEnemyDatas(int questId) =>
        m_masterSPQuestEnemyData.ForQuest(questId);

    /// <summary>Whether a guerrilla stage is open now; the first open one in the table gives the end time.</summary>
    public bool IsGuerrillaQuestOpen(out DateTime endTime)
    {
        foreach (var guerrilla in m_masterSPQuestMainData.FindAll(row => row.IsGuerrilla))
        {
            // Never null, since the guerrilla row itself is in this table and matches its own id.
            var stage = m_masterSPQuestMainData.Find(row => row.id == guerrilla.id)!;
            var now = DateTimeUtility.Now;
            // A stage without a schedule for this moment is closed, so the search moves on to the
            // next.
            if (
                MasterScheduleDataService.Instance.GetMasterSPQuestSchedule(stage.type_id, stage.stage_id, now)
                is not { } schedule
            )
                continue;
            // Hours count from today's midnight: an end_time of 18 gives 18:00 today, and an
            // all-day schedule gives 24 hours, the coming midnight.
            endTime = DateTimeUtility.Now.Date.AddHours(
                schedule.is_all_day == 1 ? TimeSpan.HoursPerDay : schedule.end_time
            );
            return true;
        }
        // An out parameter must be set on every path; this value means nothing when the result is
        // false.
        endTime = default;
        return false;
    }
}
