namespace TideLark.Battles.Screen;

/// <summary>Shows numbers over units, on a ring of widgets of which the oldest is used next.</summary>
public sealed class BattleDamageDataManager : SingletonBase<BattleDamageDataManager, SingletonDefaultPolicy>
{
    public const int DAMAGE_MAX = 10;

    BattleUIDamageData[] m_damageDatas = [];
    int m_counter = -1;

    /// <summary>How hard a number lands.</summary>
    public enum Size
    {
        S,
        M,
        L,
        LL,
    }

    /// <summary>The pool, for a number or a word to keep clear of the others.</summary>
    public IReadOnlyList<BattleUIDamageData> Numbers => m_damageDatas;

    public bool IsInitialize => IsInstance && Array.TrueForAll(m_damageDatas, number => number.IsInitialized);

    public static Size GetDamageSize(float damageBase) =>
        damageBase switch
        {
            > 150 => Size.LL,
            > 110 => Size.L,
            > 50 => Size.M,
            _ => Size.S,
        };

    public static Size GetHealSize(float damageBase) =>
        damageBase switch
        {
            > 75 => Size.LL,
            > 60 => Size.L,
            > 40 => Size.M,
            _ => Size.S,
        };

    public void Initialize() => Array.ForEach(m_damageDatas, number => number.SetActive(false));

    /// <summary>
    /// Queues a number behind those that still wait for the same unit. One about no unit struck on a
    /// <paramref name="part"/> of the scene, as a body that is no unit of the battle, waits behind none: it shows at
    /// once and keeps to that part as it moves.
    /// </summary>
    public void SetDamage(
        int damage,
        BattleUIDamageData.EffectType type,
        Vector3 position,
        int count,
        int battleId,
        Size sizeType,
        bool isPsy,
        Camera? camera,
        SceneObject? part = null
    )
    {
        if (battleId < 0 && part is not null)
            SetDamage2(damage, type, position, count, sizeType, isPsy, camera, battleId, part);
        else
            BattleUIDeleyManager.Instance?.SetDamageData(
                damage,
                type,
                position,
                count,
                sizeType,
                isPsy,
                camera,
                battleId
            );
    }

    /// <summary>Shows a number now.</summary>
    /// <param name="battleId">The unit that the number is about; a number takes the place of the unit's earlier ones.</param>
    /// <param name="part">The part of the scene that a number about no unit keeps to, or null.</param>
    public void SetDamage2(
        int damage,
        BattleUIDamageData.EffectType type,
        Vector3 position,
        int count,
        Size sizeType,
        bool isPsy,
        Camera? camera,
        int battleId = -1,
        SceneObject? part = null
    )
    {
        var scale = sizeType switch
        {
            Size.M => 2,
            Size.L => 4,
            Size.LL => 6,
            _ => 1,
        };
        m_counter = NextFree();
        var number = m_damageDatas[m_counter];
        number.SetDamage(damage, type, position, count, scale, isPsy, camera, battleId);
        number.PinTo(part);
        number.TakePlace();
    }

    /// <summary>
    /// The next widget of the ring that does not wait for room to pop (<see cref="BattleUIDamageData.IsWaiting"/>): a
    /// number that waits is never taken for another. Where every one waits, the ring grows by one.
    /// </summary>
    int NextFree()
    {
        for (var step = 1; step <= m_damageDatas.Length; step++)
        {
            var next = (m_counter + step) % m_damageDatas.Length;
            if (!m_damageDatas[next].IsWaiting)
                return next;
        }
        Array.Resize(ref m_damageDatas, m_damageDatas.Length + 1);
        Templates.Draft(out m_damageDatas[^1]).Named("DamageData" + (m_damageDatas.Length - 1)).Enter(Object);
        return m_damageDatas.Length - 1;
    }

    protected override void OnAwaked() => m_damageDatas = this.CreatePool<BattleUIDamageData>("DamageData", DAMAGE_MAX);
}
