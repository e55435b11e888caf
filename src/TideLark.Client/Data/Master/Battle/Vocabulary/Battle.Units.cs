namespace TideLark.Const;

public static partial class Battle
{
    /// <summary>The row in which a unit fights.</summary>
    public enum RangeType
    {
        Forward = 0,
        Center = 1,
        Back = 2,
    }

    /// <summary>The gender of a unit.</summary>
    public enum Gender
    {
        None = 0,
        Male = 1,
        Female = 2,
        Unknown = 3,
    }

    /// <summary>The shape of a body for collisions.</summary>
    public enum CollisionForm
    {
        Uninitialized = -1,
        Sphere = 0,
        Capsule = 1,
    }

    /// <summary>Indexes of a card's damage bonuses.</summary>
    public enum DamageBonus
    {
        General = 0,
        Burn = 1,
        Electric = 2,
        Freeze = 3,
        Sickness = 4,
        _Max = 5,
    }

    /// <summary>Indexes of a card's shields.</summary>
    public enum DamageShield
    {
        Physical = 0,
        Psy = 1,
        Burn = 2,
        Electric = 3,
        Freeze = 4,
        Sickness = 5,
        _Max = 6,
    }

    /// <summary>Indexes of a card's bad-status negations.</summary>
    public enum BadStatusNegate
    {
        Versatilely = 0,
        Stun = 1,
        Dot = 2,
        Blindness = 3,
        Charm = 4,
        Slow = 5,
        PsySeal = 6,
        CriticalSeal = 7,
        Restraint = 8,
        Expulsion = 9,
        _Max = 10,
    }
}
