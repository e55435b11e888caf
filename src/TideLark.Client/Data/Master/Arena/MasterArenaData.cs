namespace TideLark.Data.Master;

/// <summary>The arena's rules.</summary>
[MasterTable("arena.json")]
public sealed class MasterArenaData : DataObjListBase<MasterArenaDataEntity>;

/// <summary>The rules by which the server runs the arena.</summary>
public sealed class MasterArenaDataEntity : EntityBase
{
    public int id;
    public int win_friend_point;
    public int demotion_battle_number;
    public int start_bonus_coefficient;
    public int lose_friend_point;
    public int demotion_win_percent;
    public int start_bonus_num;
}
