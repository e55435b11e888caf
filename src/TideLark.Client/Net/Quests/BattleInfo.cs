namespace TideLark.Net;

/// <summary>One card's share in a raid attack.</summary>
public sealed class BattleInfo
{
    public int card_id;
    public int power;
    public int unknown_bonus;
    public int suit_bonus;
    public int damage_hp;
}
