namespace TideLark.Data.Master;

/// <summary>The missions of every kind.</summary>
[MasterTable("mission.json")]
public sealed class MasterMissionData : DataObjListBase<MasterMissionDataEntity>
{
    public MasterMissionDataEntity? ById(int id) => datas.Find(row => row.id == id);

    public List<MasterMissionDataEntity> OfGroup(int groupId) => datas.FindAll(row => row.mission_group_id == groupId);

    public List<MasterMissionDataEntity> OfType(int missionType) =>
        datas.FindAll(row => row.mission_type == missionType);

    /// <summary>How many missions of a kind stand before the given one; all of them when it is unknown.</summary>
    public int IndexInType(int missionType, int missionId) =>
        datas.TakeWhile(row => row.id != missionId).Count(row => row.mission_type == missionType);

    public bool IsLastOfBeginnerClass(MasterMissionDataEntity mission) =>
        !OfType((int)MasterMissionDataService.MissionType.Beginner)
            .Exists(row => row.group_no == mission.group_no && row.seq_no > mission.seq_no);
}

/// <summary>A goal and its reward.</summary>
public sealed class MasterMissionDataEntity : EntityBase
{
    public int mission_type;

    /// <summary>With the kind, names the mission when its reward is claimed.</summary>
    public int group_seq_no;
    public int sort_no;
    public string str_title = "";
    public int condition_type;

    /// <summary>Position within its beginner class.</summary>
    public int seq_no;
    public int item_id;

    /// <summary>The target of the progress bar.</summary>
    public int condition_value;
    public int item_num;
    public int item_type;
    public int type_value_1;
    public int type_value_3;
    public int id;
    public int type_value_2;
    public string str_desc = "";

    /// <summary>The beginner class.</summary>
    public int group_no;
    public int mission_group_id;
    public int is_loop;
}
