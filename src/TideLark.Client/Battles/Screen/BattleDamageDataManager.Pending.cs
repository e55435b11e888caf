namespace TideLark.Battles.Screen;

/// <summary>Shows numbers over units.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleDamageDataManager : SingletonBase<BattleDamageDataManager, SingletonDefaultPolicy>
{
    /// <summary>The sizes of a number.</summary>
    public enum Size
    {
        S,
        M,
        L,
        LL,
    }

    public static Size GetDamageSize(int damageBase) => Size.S;

    public static Size GetHealSize(int damageBase) => Size.S;

    public void SetDamage(
        int damage,
        BattleUIDamageData.EffectType type,
        Vector3 position,
        int count,
        int battleId,
        Size sizeType,
        bool isPsy,
        Camera? camera
    ) { }

    public bool IsInitialize => true;

    public void Initialize() { }
}
