namespace TideLark.Data.Player;

/// <summary>The player's missions, one list for each kind.</summary>
public sealed class UserMissionDataEntity : EntityBase
{
    public List<MissionInfo> achievements = [];
    public List<MissionInfo> daily = [];
    public List<MissionInfo> weekly = [];
    public List<MissionInfo> monthly = [];
    public List<MissionInfo> beginner = [];
    public List<MissionInfo> beginner_group = [];
}

/// <summary>The payload of the mission answer.</summary>
public sealed class UserMissionData : DataObjectBase
{
    public UserMissionDataEntity? datas;
}

/// <summary>The mission answer.</summary>
public sealed class UserMissionDataWrapper : DataObjectBase
{
    public UserMissionData data = new();
}
