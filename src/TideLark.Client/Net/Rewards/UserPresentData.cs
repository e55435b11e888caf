namespace TideLark.Net;

/// <summary>One present, in the box or in the history.</summary>
public sealed class UserPresentData
{
    public int present_no;
    public int present_type;
    public int item_type;
    public int item_id;
    public int item_num;
    public long receive_ts;

    /// <summary>0 when the present never expires.</summary>
    public long receive_limit_ts;
    public long created_ts;
    public int send_type;
    public int send_id;

    /// <summary>Empty or "0" when the game itself sent the present.</summary>
    public string send_user_id = "";
    public string send_message = "";
    public string nickname = "";
    public int leader_card_id;
    public int leader_card_grade;
    public int leader_card_lv;
}
