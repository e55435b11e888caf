namespace TideLark.Data.Master;

/// <summary>The battle locations that quests name for their waves.</summary>
[MasterTable("map.json")]
public sealed class MasterMapData : DataObjListBase<MasterMapDataEntity>
{
    public MasterMapDataEntity? ById(string locationId) => datas.FindSingle(row => row.id == locationId);
}

/// <summary>A battle location: the road and where everyone starts on it.</summary>
public sealed partial class MasterMapDataEntity : EntityBase
{
    public string id = "";
    public int location_time;
    public Enemy enemy = new();
    public int width;
    public int distance;
    public Friend friend = new();
    public Own own = new();

    /// <summary>Where the five enemies start.</summary>
    public sealed class Enemy : EntityBase
    {
        public int no_1_x;
        public int no_1_z;
        public int no_2_z;
        public int no_2_x;
        public int no_4_x;
        public int no_4_z;
        public int no_3_x;
        public int no_3_z;
        public int no_5_z;
        public int no_5_x;
    }

    /// <summary>Where the three support units start.</summary>
    public sealed class Friend : EntityBase
    {
        public int back_z;
        public int back_x;
        public int front_z;
        public int front_x;
        public int middle_z;
        public int middle_x;
    }

    /// <summary>Where the player's five units start.</summary>
    public sealed class Own : EntityBase
    {
        public int no_5_x;
        public int no_5_z;
        public int no_4_z;
        public int no_3_x;
        public int no_2_z;
        public int no_2_x;
        public int no_1_z;
        public int no_1_x;
        public int no_3_z;
        public int no_4_x;
    }
}
