namespace TideLark.Data.Player;

/// <summary>The player's result in one finished arena season.</summary>
public sealed class ResultInfoList
{
    public int arena_period_no;
    public int result_ranking;
    public int result_arena_class_id;
    public int arena_point;
    public int win_count;
    public int straight_win;
    public int lose_count;
}
