namespace TideLark.Data.Master;

/// <summary>A floor of the tower.</summary>
public sealed class MasterTowerQuestDataEntity : QuestRow
{
    public int quest_id;
    public int floor;
    public string quest_clear_party = "";

    public override QuestType Type => QuestType.Tower;
    public override int QuestId => quest_id;
    public override int Floor => floor;

    /// <summary>Whether a floor ends a lap of the tower; none does when laps have no length.</summary>
    public static bool IsLoopFloor(int floor, int lapLength) => lapLength > 0 && floor % lapLength == 0;

    public static bool IsLoopFloor(int floor) =>
        IsLoopFloor(floor, MasterGlobalDataService.Instance.QuestTowerLoopFloor);

    public bool IsLoopFloor() => IsLoopFloor(floor);
}
