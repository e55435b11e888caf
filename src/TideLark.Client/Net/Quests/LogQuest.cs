namespace TideLark.Net;

/// <summary>The server's log of one quest run.</summary>
public class LogQuest : EntityBase
{
    public int is_clear;
    public int is_ticket;
    public int star;
    public int exp;

    /// <summary>The experience that every card of the party gains.</summary>
    public int card_exp;
    public int exp_point_almighty;
    public int money;
    public string friend_id = "";
    public string friend_nickname = "";
    public int friend_rank_id;
    public int friend_status;

    /// <summary>The guest's card; absent, or with card id 0, when the run has no guest.</summary>
    public UserCardDataEntity? friend_card_info;
    public List<FirstReward>? first_rewards;
    public List<Reward>? rewards;
    public List<RaidAppend> raids = [];
    public uint battle_seed_logic_value;
    public int battle_seed_view_value;

    /// <summary>The player's rank before the run.</summary>
    public int user_rank_id;

    /// <summary>The player's experience before the run.</summary>
    public int user_exp;
    public List<DeckInfo> deck_info = [];

    public bool IsFriendEmpty => string.IsNullOrEmpty(friend_id);
    public bool IsEmpty => first_rewards is null && rewards is null;

    /// <summary>Copies of the filled slots, last first: the battle order and the statistics rely on that.</summary>
    public List<DeckInfo> DeckInfos => DeckInfo.InBattleOrder(deck_info);
}

/// <summary>The log of a run in the tower.</summary>
public sealed class LogQuestTower : LogQuest
{
    public int quest_id;
    public int floor;
}
