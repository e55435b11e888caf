/*
 * Holds the knock-back numbers of one attack as plain settable values; a new instance starts as a
 * light attack with zero distances and duration.
 */
namespace TideLark.Data.Master;

/// <summary>The knock-back of an attack.</summary>
public sealed class DataAttackDamage
{
    public Battle.AttackAttribute AttackAttribute { get; set; } = Battle.AttackAttribute.LightAttack;
    public int HorizontalDistance { get; set; }
    public int VerticalDistance { get; set; }
    public int Duration { get; set; }

    public DataAttackDamage Clone() => this.DeepCopy();
}
