/*
 * Gathers one card's identity, level, main stats, recovery rates and resistances into a mutable
 * record. Bonuses by kind sit in three arrays whose lengths come from the _Max members of their
 * enums. The card's level is held here and again in each equipped sphere's state, and SetLv is the
 * step that keeps them equal.
 */
namespace TideLark.Data.Master;

/// <summary>A fighter's battle numbers; rates and chances are per 10,000.</summary>
public sealed class DataCardParameter
{
    public string CardId { get; set; } = "";
    public int CardIdNum { get; set; }
    public int AttackRange { get; set; } = 1000;
    public Battle.RangeType Range { get; set; }
    public int Order { get; set; } = 10000;
    public int Behavior { get; set; }
    public int Rare { get; set; } = 1;
    public Battle.Gender Gender { get; set; } = Battle.Gender.Male;
    public int Grade { get; set; } = 1;
    public int Lv { get; set; } = 1;
    public int LvMax { get; set; }
    public int Exp { get; set; }
    public int CardGrade { get; set; } = 1;
    public List<SphereState> SphereStates { get; set; } = [];
    public string? CutinFrameName { get; set; }

    public int HP { get; set; } = 2000;
    public int Atk { get; set; } = 100;
    public int Def { get; set; } = 50;
    public int PsyAtk { get; set; } = 100;
    public int PsyDef { get; set; } = 50;
    public int Agi { get; set; } = 10;
    public int Critical { get; set; } = 10;
    public int Initiative { get; set; }

    public int WaveRegeneHP { get; set; }
    public int RegeneHP { get; set; }
    public int DrainHP { get; set; }
    public int WaveRegeneEP { get; set; }
    public int RegeneEP { get; set; }
    public int InitialEP { get; set; }
    public int BonusEP { get; set; }
    public int ReduceEP { get; set; }
    public int PenetrateDef { get; set; }
    public int PenetratePsyDef { get; set; }
    public int Dodge { get; set; }
    public int Accuracy { get; set; }
    public int CriticalDamageBonus { get; set; }
    public int ShortInterval { get; set; }
    public int BadStatusTimeReduce { get; set; }

    /// <summary>
    /// The length is the number behind _Max, so the valid indexes run from 0 to _Max - 1 and each
    /// slot starts at zero.
    /// </summary>
    public int[] DamageBonus { get; set; } = new int[(int)Battle.DamageBonus._Max];
    public int[] Shield { get; set; } = new int[(int)Battle.DamageShield._Max];
    public int[] BadStatusNegate { get; set; } = new int[(int)Battle.BadStatusNegate._Max];

    /// <summary>
    /// Call this rather than the Lv setter once spheres are equipped, since the setter alone leaves
    /// their CardLv as it was. It recomputes no stat: HP, Atk and the rest keep their values. A
    /// sphere state added afterwards keeps its own CardLv until the next call.
    /// </summary>
    public void SetLv(int lv)
    {
        Lv = lv;
        foreach (var state in SphereStates)
            state.CardLv = lv;
    }

    /// <summary>What an equipped sphere knows of its card.</summary>
    public sealed class SphereState
    {
        /// <summary>
        /// Starts at 0, unlike the card's own Lv of 1, until SetLv writes the card's level into it.
        /// </summary>
        public int CardLv { get; set; }
    }
}
