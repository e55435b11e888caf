namespace TideLark.Battles.Screen;

/// <summary>One number over a unit.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleUIDamageData : Component
{
    /// <summary>The looks of a number.</summary>
    public enum EffectType
    {
        Normal,
        Heal,
        Critical,
        Energy,
    }
}
