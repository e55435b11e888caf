namespace TideLark.Net;

/// <summary>A premier pass: its period and how far its daily rewards have been received.</summary>
public sealed class PenguinPremierData
{
    public int express_id;
    public int created_ymd;
    public int expiration_ymd;
    public int seq_no;
    public long last_receive_ts;
    public int is_termination;
    public List<ReceiveItemList> reward_list = [];
}
