namespace TideLark.Data.Master;

/// <summary>The borders of the arena's steps.</summary>
[MasterTable("arena_rank.json")]
public sealed class MasterArenaRankData : DataObjListBase<MasterArenaRankEntity>
{
    public MasterArenaRankEntity? ByClass(int classId) => datas.Find(row => row.arena_class_id == classId);
}

/// <summary>What it takes to reach a step of the ladder, and how its battles are balanced.</summary>
public sealed class MasterArenaRankEntity : EntityBase
{
    public int arena_id;
    public int arena_class_id;
    public string class_icon = "";
    public string class_num = "";
    public int demotion_rank;
    public string class_text = "";
    public string str_class_name = "";
    public int score_reset;
    public int border_arena_point;

    /// <summary>The worst ranking that may still move up into one of the top classes.</summary>
    public int rank_limit;

    /// <summary>Scale of the player's hit points per 10,000; zero leaves them as they are.</summary>
    public int balance_oneself;

    /// <summary>The same for the opponent.</summary>
    public int balance_opponent;
}
