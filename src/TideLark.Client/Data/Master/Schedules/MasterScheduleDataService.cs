/*
 * Answers which timed entries run, come next or change state, and when SP stages open. Ordinary
 * entries can be judged in two ways: by Unix seconds, or by the wall-clock term parsed from their
 * start text, and the two treat the end and an empty start text differently, so the choice of
 * method matters. SP stages follow a weekly timetable in a second table. OnRefresh loads both
 * tables, and the queries read whichever table the fields hold at that moment.
 */
namespace TideLark.Data.Master;

/// <summary>Tells when time-limited content is on.</summary>
public sealed class MasterScheduleDataService : DataServiceBase<MasterScheduleDataService>
{
    public const int TYPE_SHOP_BANNER = 1000;
    public const int TYPE_HOME_BANNER = 2000;
    public const int TYPE_HOME_ICON = 2100;
    public const int TYPE_RAID_BANNER = 7100;
    public const int TYPE_EVENT_QUEST_BANNER = 10000;
    public const int TYPE_EVENT_QUEST_EXCHANGE_TERM = 10100;

    MasterScheduleData m_masterScheduleData = [];
    MasterScheduleSPQuestData m_masterScheduleSPQuestData = [];

    public MasterScheduleData MasterSchedules => m_masterScheduleData;
    public MasterScheduleSPQuestData MasterSchedulesSPQuest => m_masterScheduleSPQuestData;

    public MasterScheduleDataEntity? GetScheduleData(int id) => MasterSchedules.ById(id);

    /// <summary>The entries running by their Unix times, both ends included.</summary>
    public List<MasterScheduleDataEntity> GetScheduleDatas(int eventType, DateTime targetTime) =>
        MasterSchedules.RunningAt(eventType, DateTimeUtility.GetUnixTime(targetTime));

    /// <summary>
    /// An entry that starts exactly at the target second still counts as next, although
    /// GetScheduleDatas may already list it as running; null when none is left to start.
    /// </summary>
    public MasterScheduleDataEntity? GetScheduleDataForBeforeEvent(int eventType, DateTime targetTime) =>
        MasterSchedules.NextToStart(eventType, DateTimeUtility.GetUnixTime(targetTime));

    /// <summary>The entries running by their wall-clock starts, the end excluded.</summary>
    public List<MasterScheduleDataEntity> GetMasterSchedules_ByEventTypeAndDatetime(
        int eventType,
        DateTime targetDatetime
    ) => MasterSchedules.RunningAt(eventType, targetDatetime);

    /// <summary>
    /// Also returns entries that have not begun, since only the end is compared. An empty start
    /// text always passes; an unreadable one never does.
    /// </summary>
    public List<MasterScheduleDataEntity> GetMasterSchedules_ByEventTypeAndDatetimeAfter(
        int eventType,
        DateTime targetDatetime
    ) => MasterSchedules.NotOverAt(eventType, targetDatetime);

    /// <summary>
    /// Both bounds are included, so a start exactly on the boundary of two adjoining checks is
    /// reported by both. Entries without a duration or a readable start are passed over.
    /// </summary>
    public bool GetIsMasterScheduleSwitched_ByEventTypeAndBetweenDatetime(
        int eventType,
        DateTime fromDatetime,
        DateTime toDatetime
    ) => MasterSchedules.StartsOrEndsBetween(eventType, fromDatetime, toDatetime);

    public MasterScheduleSPQuestDataEntity? GetMasterSPQuestSchedule(
        int typeID,
        int stageID,
        DateTime targetDateTime
    ) => MasterSchedulesSPQuest.OpenAt(typeID, stageID, targetDateTime);

    /// <summary>
    /// True if the stage has a row on any weekday, whether or not it is open now.
    /// </summary>
    public bool IsSPQuestScheduled(int typeID, int stageID) =>
        MasterSchedulesSPQuest.OfStage(typeID, stageID).Count > 0;

    /// <summary>Writes the next closing time into the record of an open stage, else the next opening time.</summary>
    public void SPQuestUpdate(UserSPQuestMainDataEntity dataEntity, int typeID, int stageID)
    {
        // Without a next change there is nothing to write, and the record keeps the times it had.
        if (MasterSchedulesSPQuest.NextChange(typeID, stageID, DateTimeUtility.Now) is not var (isOpen, at))
            return;

        var unixTime = DateTimeUtility.GetUnixTime(at);
        // One of the two times is always 0. For hours from 10 to 14, a call at 12:00 sets end_ts
        // to 14:00 and open_ts to 0; a call at 9:00 sets open_ts to 10:00 and end_ts to 0.
        dataEntity.open_ts = isOpen ? 0 : unixTime;
        dataEntity.end_ts = isOpen ? unixTime : 0;
    }

    protected override void OnRefresh()
    {
        GetMasterData(
            URIMapper.EndpointType.MasterSchedule,
            table => m_masterScheduleData = table,
            m_masterScheduleData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterScheduleSPQuest,
            table => m_masterScheduleSPQuestData = table,
            m_masterScheduleSPQuestData
        );
    }
}
