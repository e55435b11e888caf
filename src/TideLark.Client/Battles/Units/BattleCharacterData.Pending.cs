namespace TideLark.Battles.Units;

/// <summary>A unit's numbers.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleCharacterData
{
    public DataCard BaseData { get; set; } = null!;
    public int BattleId { get; set; }
    public int Lv { get; set; }
    public int HP { get; set; }
    public int EP { get; set; }
    public int MaxHP { get; set; }
    public float AttackRange { get; set; }
}
