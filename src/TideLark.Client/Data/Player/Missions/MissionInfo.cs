namespace TideLark.Data.Player;

/// <summary>The player's progress in one mission.</summary>
public sealed class MissionInfo : EntityBase
{
    public int mission_group_id;
    public int seq_no;
    public int mission_id;
    public int condition_value;
    public int mission_type;
    public int group_seq_no;
    public int is_clear;
    public long receipt_ts;
    public int is_present_box;

    /// <summary>Cleared, with the reward still to be received.</summary>
    public bool IsWaiting => is_clear != 0 && receipt_ts == 0;
}
