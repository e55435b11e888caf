namespace TideLark.Net;

/// <summary>The server's log of one raid attack, which the client replays.</summary>
public sealed class LogRaid : EntityBase
{
    public int user_rank_id;
    public long start_ts;
    public int hp;
    public int damage_hp;
    public int average_card_level;
    public int total_power;
    public int unknown_bonus;
    public int damage_rank;
    public int is_finish;
    public List<DeckInfoItem> deck_info = [];
    public List<BattleInfo> battle_info = [];
    public List<Reward> find_rewards = [];
    public List<Reward> finish_rewards = [];
    public List<Reward> parts_rewards = [];
    public List<Reward> damage_rank_rewards = [];

    /// <summary>The filled slots, last first, without support values.</summary>
    public List<DeckInfo> DeckInfos => DeckInfo.InBattleOrder(deck_info.Select(slot => new DeckInfo(slot.card_id)));
}
