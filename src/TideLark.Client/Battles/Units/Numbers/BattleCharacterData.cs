/*
 * Holds the state of one unit's numbers and fills it from a card. Init has to run before the rest
 * is of use, as it sets the card, the base fields and the arrays by kind. After that the
 * properties add VariableParam's sums to the base on each read, while HP and EP are plain values
 * that callers change directly.
 */
namespace TideLark.Battles.Units;

/// <summary>A unit's fighting numbers: those of its card, what buffs add to them, and its current HP and EP.</summary>
public sealed partial class BattleCharacterData
{
    /// <summary>
    /// The bounds that Changed applies to a base value and its buffs taken together.
    /// </summary>
    public const int STATUS_MIN = 0;
    public const int STATUS_MAX = 99999;

    float m_size;

    /// <summary>
    /// Null until Init, despite the non-nullable type.
    /// </summary>
    public DataCard BaseData { get; set; } = null!;
    public int BattleId { get; set; }
    public Battle.RangeType SpecialtyRange { get; set; }

    /// <summary>Not taken from the card; see <see cref="BaseData"/> for the card's level.</summary>
    public int Lv { get; set; } = 1;
    public int HP { get; set; }
    public int EP { get; set; }
    public int MaxEP { get; set; }
    public float AttackRange { get; set; }
    public float BodyRadius { get; set; }

    public float Size
    {
        get => m_size;
        set => m_size = value;
    }

    public Vector3 Vec3Size => new(m_size);
    public BattleCharacterVariableParam VariableParam { get; } = new();
    public int CurrentDamage => MaxHP - HP;

    /// <summary>Copies a card's numbers. Every kind of unit is filled alike.</summary>
    public void Init(int kind, int battleId, DataCard card)
    {
        // VariableParam is left alone here, so contributions already in it go on counting after a
        // unit is filled.
        var parameter = card.CardParameter;
        BaseData = card;
        BattleId = battleId;
        SpecialtyRange = parameter.Range;
        // HP starts at the card's value without buffs. With 1000 on the card and an HP buff of
        // 200, MaxHP is 1200 and CurrentDamage is 200.
        HP = m_maxHP = parameter.HP;
        EP = parameter.InitialEP;
        MaxEP = Battle.ENERGY_MAX;
        AttackRange = parameter.AttackRange / BattleUtility.LengthScale;
        BodyRadius = card.BodyRadius / BattleUtility.LengthScale;
        // The cast comes before the division, since dividing two integers would cut a size of half
        // the full rate down to 0 and not give 0.5.
        m_size = (float)card.Size / BattleUtility.FullRate;

        m_atk = parameter.Atk;
        m_def = parameter.Def;
        m_psyAtk = parameter.PsyAtk;
        m_psyDef = parameter.PsyDef;
        m_agi = parameter.Agi;
        m_critical = parameter.Critical;
        m_waveRegeneHP = parameter.WaveRegeneHP;
        m_regeneHP = parameter.RegeneHP;
        m_drainHP = parameter.DrainHP;
        m_waveRegeneEP = parameter.WaveRegeneEP;
        m_regeneEP = parameter.RegeneEP;
        m_initialEP = parameter.InitialEP;
        m_bonusEP = parameter.BonusEP;
        m_reduceEP = parameter.ReduceEP;
        m_penetrateDef = parameter.PenetrateDef;
        m_penetratePsyDef = parameter.PenetratePsyDef;
        m_accuracy = parameter.Accuracy;
        m_dodge = parameter.Dodge;
        m_criticalDamageBonus = parameter.CriticalDamageBonus;
        m_shortInterval = parameter.ShortInterval;
        m_badStatusTimeReduce = parameter.BadStatusTimeReduce;
        // The spread makes a new array for each unit. Without it, a change to one unit's values
        // would also alter the card and the other units filled from it.
        m_damageBonus = [.. parameter.DamageBonus];
        m_shield = [.. parameter.Shield];
        m_badStatusNegate = [.. parameter.BadStatusNegate];
    }
}
