/*
 * Finds how far the player has come in main, another and event quests and in the tower, by
 * scanning the progress lists at each call. Seasons and chapters come from the master tables
 * through the records. Each method has a fallback for an empty list: 1, a default quest id or the
 * value the caller supplies.
 */
namespace TideLark.Data.Player;

partial class UserQuestDataService
{
    /// <summary>How many of the highest ids are searched for one outside the tutorial, whose seasons sort last.</summary>
    const int LatestQuestWindow = 10;

    IEnumerable<UserQuestDataEntity> MainQuestsOutsideTutorial =>
        _userMainQuestData.datas.Where(record => !record.IsTutorial);

    /// <summary>
    /// The cast to a nullable makes Max return null for an empty sequence instead of throwing, and
    /// null becomes season 1.
    /// </summary>
    public int GetLatestMainQuestSeason() => MainQuestsOutsideTutorial.Max(record => (int?)record.SeasonId) ?? 1;

    public int GetLatestMainQuestChapter(int Season) =>
        MainQuestsOutsideTutorial.Where(record => record.SeasonId == Season).Max(record => (int?)record.ChapterId) ?? 1;

    /// <summary>
    /// The appended 1 keeps Max from failing on an empty list and is also the lowest possible
    /// result.
    /// </summary>
    public int GetLatestAnotherQuestSeason() =>
        _userAnotherQuestData.datas.Select(record => record.SeasonId).Append(1).Max();

    public int GetLatestAnotherQuestChapter(int seasonId) =>
        _userAnotherQuestData
            .datas.Where(record => record.SeasonId == seasonId)
            .Select(record => record.ChapterId)
            .Append(1)
            .Max();

    /// <summary>
    /// Compares season first, then chapter, then quest id. The pattern turns away both an empty
    /// list and a record whose place is unknown and therefore 0.
    /// </summary>
    public int GetLatestAnotherQuestId() =>
        _userAnotherQuestData.datas.MaxBy(record => (record.SeasonId, record.ChapterId, record.QuestId))
            is { SeasonId: > 0, ChapterId: > 0 } latest
            ? latest.QuestId
            : QuestProgress.INVALID_ID;

    /// <summary>
    /// If all ten highest ids belong to the tutorial, the caller's value is returned even when
    /// lower ids exist.
    /// </summary>
    public int GetLatestPlayMainQuestIDOrElse(int elseValue) =>
        _userMainQuestData
            .datas.OrderByDescending(record => record.quest_id)
            .Take(LatestQuestWindow)
            .FirstOrDefault(record => !record.IsTutorial)
            ?.quest_id
        ?? elseValue;

    /// <summary>
    /// Only cleared quests count. The id of event quest 1, 1, 1 is added as a floor, so a player
    /// without clears gets that one.
    /// </summary>
    public int GetLatestPlayEventQuestID() =>
        m_userEventQuestData
            .datas.Where(record => record.IsClear)
            .Select(record => record.quest_event_id)
            .Append(Master.EventQuest.GetQuestData(1, 1, 1)?.id ?? QuestProgress.INVALID_ID)
            .Max();

    /// <summary>The floor after the highest cleared one, unless that is a loop floor with a locked floor above it.</summary>
    public int GetTowerArrivalFloor()
    {
        // With floor 5 as the highest cleared, the candidate is 6. If 5 is a loop floor and 6 is
        // still locked, the answer is 5 again; otherwise it is 6. With no clear at all it is 1.
        if (_userTowerQuestData.datas.Where(record => record.IsClear).MaxBy(record => record.floor) is not { } highest)
            return 1;
        // The check for a floor above 1 keeps floor 0 from being tested as a loop floor.
        var floorNo = Master.ClampTowerFloorNo(highest.floor + 1);
        var isHeldBack =
            floorNo > 1 && IsLoopableFloor(floorNo - 1) && !MasterUnlockDataService.Instance.IsUnlockedTower(floorNo);
        return isHeldBack ? floorNo - 1 : floorNo;
    }
}
