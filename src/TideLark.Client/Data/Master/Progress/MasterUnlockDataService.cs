/*
 * Decides whether content is open by finding its unlock row and asking UserQuestDataService
 * whether the row's quest is cleared. Each IsUnlocked method pairs with an UnlockCondition method
 * that returns the row itself. OnRefresh supplies the table, and until a matching row is there the
 * content counts as locked.
 */
namespace TideLark.Data.Master;

/// <summary>Finds the quest that opens each kind of content, and tells whether the player has cleared it.</summary>
public sealed partial class MasterUnlockDataService : DataServiceBase<MasterUnlockDataService>
{
    MasterUnlockData m_masterUnlockData = [];

    public MasterUnlockData MasterUnlock => m_masterUnlockData;

    /// <summary>
    /// Null for Tower, SpQuestType and PengEx even when they have rows, as these need the methods
    /// that take a floor, a type or a difficulty.
    /// </summary>
    public MasterUnlockDataEntity? UnlockCondition(ContentType type) => MasterUnlock.For(type);

    public MasterUnlockDataEntity? UnlockConditionForSpQuestType(SpQuestType type, int difficulty) =>
        MasterUnlock.ForSpQuestType((int)type, difficulty);

    public MasterUnlockDataEntity? UnlockConditionForSpQuest() => UnlockCondition(ContentType.SpQuest);

    /// <summary>
    /// Takes the first row whose value_1 is at least the floor: with rows for 10 and 20 in that
    /// order, floor 11 gets the row for 20. This relies on ascending rows.
    /// </summary>
    public MasterUnlockDataEntity? UnlockConditionForTower(int floorNo) => MasterUnlock.ForTower(floorNo);

    public MasterUnlockDataEntity? UnlockConditionForPengEx(PengExType type) => MasterUnlock.ForPengEx((int)type);

    public MasterUnlockDataEntity? UnlockConditionForArena() => UnlockCondition(ContentType.Arena);

    public MasterUnlockDataEntity? UnlockConditionForRaid() => UnlockCondition(ContentType.Raid);

    public MasterUnlockDataEntity? UnlockConditionForAnother() => UnlockCondition(ContentType.Another);

    public bool IsUnlocked(MasterUnlockDataEntity? entity) =>
        entity is not null && UserQuestDataService.Instance.IsQuestClear(entity.quest_id);

    public bool IsUnlockedSpQuestType(SpQuestType type, int difficulty) =>
        IsUnlocked(UnlockConditionForSpQuestType(type, difficulty));

    /// <summary>
    /// Covers SP quests as a whole; one type and difficulty has its own row and can still be
    /// locked.
    /// </summary>
    public bool IsUnlockedSpQuest() => IsUnlocked(UnlockConditionForSpQuest());

    public bool IsUnlockedTower(int floorNo) => IsUnlocked(UnlockConditionForTower(floorNo));

    public bool IsUnlockedPengEx(PengExType type) => IsUnlocked(UnlockConditionForPengEx(type));

    public bool IsUnlockedArena() => IsUnlocked(UnlockConditionForArena());

    public bool IsUnlockedRaid() => IsUnlocked(UnlockConditionForRaid());

    public bool IsUnlockedAnother() => IsUnlocked(UnlockConditionForAnother());

    protected override void OnRefresh() =>
        GetMasterData(URIMapper.EndpointType.MasterUnlock, table => m_masterUnlockData = table, m_masterUnlockData);
}
