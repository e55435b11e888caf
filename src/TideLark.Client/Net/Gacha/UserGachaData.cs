namespace TideLark.Net;

/// <summary>Where the player stands in the step sequences of one gacha.</summary>
public sealed class UserGachaData
{
    public int gacha_id;
    public int step_no;
    public int multiple_step_no;
    public int init_ymd;
    public int multiple_is_end;
    public int is_end;

    /// <summary>Which of the two sequences <see cref="IsEnd"/> reads; never on the wire.</summary>
    public bool IsMultiple { get; set; }

    public bool IsEnd => (IsMultiple ? multiple_is_end : is_end) != 0;
}
