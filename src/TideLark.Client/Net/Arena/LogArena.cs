namespace TideLark.Net;

/// <summary>The server's log of one arena battle: the opponent, the seeds and what is at stake.</summary>
public sealed class LogArena : EntityBase
{
    public int result_status;
    public int arena_point;
    public int ranking;
    public int result_arena_point;
    public int win_friend_point;
    public int lose_friend_point;
    public int win_arena_point;

    /// <summary>The change on a loss: negative or 0.</summary>
    public int lose_arena_point;
    public int arena_class_id;
    public int result_arena_class_id;
    public string battle_user_id = "";
    public int battle_user_arena_class_id;
    public string battle_user_nickname = "";
    public int battle_user_arena_point;
    public int battle_user_leader_card_id;
    public int battle_user_leader_card_grade;
    public int battle_user_leader_card_lv;
    public List<UserCardDataEntity> battle_deck_card_info_list = [];
    public uint battle_seed_logic_value;
    public int battle_seed_view_value;
    public List<DeckInfo> deck_info = [];

    /// <summary>The filled slots, last first: the order in which the battle builds its fighters.</summary>
    public List<DeckInfo> DeckInfos => DeckInfo.InBattleOrder(deck_info);
}
