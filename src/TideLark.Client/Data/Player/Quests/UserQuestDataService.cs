namespace TideLark.Data.Player;

/// <summary>The player's quest progress.</summary>
// Pending: all of it; these are the members that the server operations call.
public sealed partial class UserQuestDataService
{
    public static UserQuestDataService Instance { get; } = new();

    public void AddMainQuestData(int questId, int isFail, LogQuest log) { }

    public void AddSpQuestData(int questId, int isFail, LogQuest log) { }

    public void AddTowerQuestData(int questId, int isFail, LogQuestTower log) { }

    public void AddEventQuestData(int questId, int isFail, LogQuest log) { }

    public void AddAnotherQuestData(int questId, int isFail, LogQuest log) { }

    public void SetSPQuestOpenTime(SPQuestOpen opened) { }

    public bool IsQuestClear(int questId) => false;

    public bool IsAnotherQuestClear(int questId) => false;
}
