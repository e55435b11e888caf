namespace TideLark.Data.Player;

/// <summary>An effect of another player's medal, with its texts ready to show.</summary>
public sealed class AnyUserBuffEntity : UserBuffEntity
{
    public string effect_name = "";
    public string add_value_for_medal_string = "";
    public string? add_value_in_lvup_for_medal_string;
}
