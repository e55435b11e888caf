namespace TideLark.Data.Player;

/// <summary>The player's standing in the current arena season, with its rankings.</summary>
public sealed class UserArenaDataEntity : EntityBase
{
    public int arena_period_no;
    public int ranking;
    public int arena_point;
    public int win_count;
    public int straight_win;
    public int lose_count;
    public int arena_class_id;
    public int is_aggregate;
    public long period_start_ts;
    public long period_end_ts;
    public int is_reward;
    public List<RankingList> top_ranking_list = [];
    public List<RankingList> own_ranking_list = [];
    public List<RankingList> friend_ranking_list = [];
    public List<ResultInfoList> result_info_list = [];
}

/// <summary>The payload of the arena answer.</summary>
public sealed class UserArenaData : DataObjectBase
{
    public UserArenaDataEntity? datas;
}

/// <summary>The arena answer.</summary>
public sealed class UserArenaDataWrapper : DataObjectBase
{
    public UserArenaData data = new();
}
