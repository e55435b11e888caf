/*
 * Gives a unit's single-valued numbers as they stand at the moment of reading. Each property joins
 * a base field, which Init or the setter writes, with the running sum that VariableParam keeps
 * under one buff id. Nothing is cached, so a buff counts from the next read after it is added and
 * stops counting once it is taken back. Apart from MaxHP, the sums go through Changed, which
 * bounds them.
 */
using static TideLark.Const.Battle;

namespace TideLark.Battles.Units;

// Getters add what buffs and passive skills contribute; setters write the base value.
partial class BattleCharacterData
{
    /// <summary>
    /// These fields hold base values only; buffs are never written into them.
    /// </summary>
    int m_maxHP;
    int m_atk;
    int m_def;
    int m_psyAtk;
    int m_psyDef;
    int m_agi;
    int m_critical;
    int m_waveRegeneHP;
    int m_regeneHP;
    int m_drainHP;
    int m_waveRegeneEP;
    int m_regeneEP;
    int m_initialEP;
    int m_bonusEP;
    int m_reduceEP;
    int m_penetrateDef;
    int m_penetratePsyDef;
    int m_accuracy;
    int m_dodge;
    int m_criticalDamageBonus;
    int m_shortInterval;
    int m_badStatusTimeReduce;

    /// <summary>Unlike the other numbers it has no bounds, so it may fall to 0 or below.</summary>
    public int MaxHP
    {
        // Neither accessor touches HP, so a new maximum leaves the current HP as it was.
        get => m_maxHP + VariableParam[BuffEffectId.HP];
        set => m_maxHP = value;
    }

    /// <summary>
    /// Getter and setter are not symmetrical, so compound assignment would turn buffs into base
    /// value. With a base of 100 and a buff of 50, Atk += 10 reads 150 and stores 160, and the next
    /// read gives 210.
    /// </summary>
    public int Atk
    {
        get => Changed(m_atk, BuffEffectId.Atk);
        set => m_atk = value;
    }

    public int Def
    {
        get => Changed(m_def, BuffEffectId.Def);
        set => m_def = value;
    }

    public int PsyAtk
    {
        get => Changed(m_psyAtk, BuffEffectId.PsyAtk);
        set => m_psyAtk = value;
    }

    public int PsyDef
    {
        get => Changed(m_psyDef, BuffEffectId.PsyDef);
        set => m_psyDef = value;
    }

    public int Agi
    {
        get => Changed(m_agi, BuffEffectId.Agi);
        set => m_agi = value;
    }

    public int Critical
    {
        get => Changed(m_critical, BuffEffectId.Crit);
        set => m_critical = value;
    }

    public int WaveRegeneHP
    {
        get => Changed(m_waveRegeneHP, BuffEffectId.HPWaveRegen);
        set => m_waveRegeneHP = value;
    }

    public int RegeneHP
    {
        get => Changed(m_regeneHP, BuffEffectId.HPAutoRegen);
        set => m_regeneHP = value;
    }

    public int DrainHP
    {
        get => Changed(m_drainHP, BuffEffectId.HPDrain);
        set => m_drainHP = value;
    }

    public int WaveRegeneEP
    {
        get => Changed(m_waveRegeneEP, BuffEffectId.EnergyWaveRegen);
        set => m_waveRegeneEP = value;
    }

    public int RegeneEP
    {
        get => Changed(m_regeneEP, BuffEffectId.EnergyAutoRegen);
        set => m_regeneEP = value;
    }

    /// <summary>
    /// Init sets EP from the card's own number, so a buff on this one does not reach EP by itself.
    /// </summary>
    public int InitialEP
    {
        get => Changed(m_initialEP, BuffEffectId.EnergyInit);
        set => m_initialEP = value;
    }

    public int BonusEP
    {
        get => Changed(m_bonusEP, BuffEffectId.EnergyChargeBonus);
        set => m_bonusEP = value;
    }

    public int ReduceEP
    {
        get => Changed(m_reduceEP, BuffEffectId.EnergyUseMitigation);
        set => m_reduceEP = value;
    }

    public int PenetrateDef
    {
        get => Changed(m_penetrateDef, BuffEffectId.PenetrateDef);
        set => m_penetrateDef = value;
    }

    public int PenetratePsyDef
    {
        get => Changed(m_penetratePsyDef, BuffEffectId.PenetratePsyDef);
        set => m_penetratePsyDef = value;
    }

    /// <summary>
    /// Accuracy and Dodge draw on two separate ids of the same family: the Hit one belongs here,
    /// the Avoidance one to Dodge.
    /// </summary>
    public int Accuracy
    {
        get => Changed(m_accuracy, BuffEffectId.HitAvoidanceBonusHit);
        set => m_accuracy = value;
    }

    public int Dodge
    {
        get => Changed(m_dodge, BuffEffectId.HitAvoidanceBonusAvoidance);
        set => m_dodge = value;
    }

    public int CriticalDamageBonus
    {
        get => Changed(m_criticalDamageBonus, BuffEffectId.CriticalDamageBonus);
        set => m_criticalDamageBonus = value;
    }

    public int ShortInterval
    {
        get => Changed(m_shortInterval, BuffEffectId.Interval);
        set => m_shortInterval = value;
    }

    public int BadStatusTimeReduce
    {
        // A rate, so it gets a second and tighter cap: the reduction cannot exceed the whole.
        get => Math.Min(Changed(m_badStatusTimeReduce, BuffEffectId.AbnormalStatusTime), BattleUtility.FullRate);
        set => m_badStatusTimeReduce = value;
    }

    /// <summary>
    /// Only the result is clamped, while the sum of buffs keeps its full value. A base of 100 with
    /// a debuff of -150 reads 0, and reads 100 again once the debuff is taken back.
    /// </summary>
    int Changed(int baseValue, BuffEffectId id) => Math.Clamp(baseValue + VariableParam[id], STATUS_MIN, STATUS_MAX);
}
