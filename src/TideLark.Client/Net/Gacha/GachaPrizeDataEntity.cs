namespace TideLark.Net;

/// <summary>One prize of a draw.</summary>
public sealed class GachaPrizeDataEntity
{
    public int item_no;
    public int item_type;
    public int item_id;
    public int item_num;
    public int draw_view_type;
    public int is_presents;
    public GachaMedalInfo? medal_info;
    public GachaCardInfo? card_info;

    public bool IsPresentBoxData => is_presents != 0;
}

/// <summary>What a drawn medal rolled.</summary>
public sealed class GachaMedalInfo
{
    public int main_base_value_no_1;
    public int main_base_value_no_2;
    public int sub_base_value_no_1;
    public int random_sub_id_1;
}

/// <summary>The state of a drawn card.</summary>
public sealed class GachaCardInfo
{
    public int is_new;
    public int lv;
    public int grade;
    public int limit_break_count;
}
