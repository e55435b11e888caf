namespace TideLark.Data.Master;

/// <summary>The raid bosses.</summary>
[MasterTable("raid2.json")]
public sealed class MasterRaidData : DataObjListBase<MasterRaidDataEntity>
{
    public MasterRaidDataEntity? ById(int raidId) => datas.Find(row => row.id == raidId);
}

/// <summary>A raid boss: its card, presentation and reward groups.</summary>
public sealed class MasterRaidDataEntity : EntityBase
{
    public int id;

    /// <summary>Selects the evaluation rows.</summary>
    public int group_id;

    /// <summary>Anything but zero marks a rare raid.</summary>
    public int raid_type;
    public int performance_type;
    public int card_id;
    public int weight;
    public int raid_level_max;
    public int raid_limit_time;
    public int reward_id_1;
    public int reward_id_2;

    /// <summary>The attack allowance.</summary>
    public int remaining_count;
    public TemplateTransform prefab = new();
    public Model model = new();
    public string motion_idle = "";
    public string motion_tap_reaction = "";
    public string movie_appear = "";
    public string movie_pre_battle = "";
    public string raid_map = "";
    public string raid_music = "";
    public string thumb = "";
    public string thumb_list = "";
    public string reward_icon = "";
    public string asset_bundle_name = "";

    /// <summary>Where the boss stands in the detail view; the scale is per 10,000.</summary>
    public sealed class TemplateTransform : EntityBase
    {
        public int position_y;
        public int position_x;
        public int rotation_x;
        public int position_z;
        public int scale_xyz;
    }

    /// <summary>The pivot of the boss model.</summary>
    public sealed class Model : EntityBase
    {
        public int position_y;
        public int position_z;
    }
}
