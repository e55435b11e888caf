/*
 * Reads and changes a card's stat values by effect id, so a caller holding an id need not know
 * which of the ten blocks stores it. Reading goes through a StatBlockView over the blocks, while
 * writing goes through the switch in AdditionBuff, which pairs each id with one field.
 * MultiplicationBuff turns a rate into an amount with CalcMultiplicationBuff and hands that amount
 * to AdditionBuff. SetLevel, SetGrade and AddSomeMedal write values this way, and StatPower reads
 * them back to compute power. A new stat needs its field, its case in AdditionBuff and its scale
 * in GetPowerScaleByEffectId to agree.
 */
using static TideLark.Const.Battle.BuffEffectId;

namespace TideLark.Data.Player;

// The 43 values, addressed by effect id.
partial class UserCardParamaterDataEntity
{
    /// <summary>
    /// The view is built anew on each call from the current blocks. AddSomeMedal reads the value
    /// here before it adds anything for that effect, and passes it on as the base for the summed
    /// rates. With 1,500 read and a rate of 250, 375,000 / 10,000 is 37.5, which rounds to 38, so
    /// the stored value becomes 1,538.
    /// </summary>
    public int GetParamByEffectId(Battle.BuffEffectId effect) =>
        new StatBlockView(basic, dmg, hpEx, eng, pnt, hit, crtEx, tim, shi, inv)[effect];

    /// <summary>Adds a rate per 10,000 of a base value, and returns the new value.</summary>
    /// <remarks>The product is taken in 64 bits: a large value times a rate would wrap round in 32.</remarks>
    public int MultiplicationBuff(Battle.BuffEffectId effect, int baseValue, int rate) =>
        AdditionBuff(effect, CalcMultiplicationBuff((long)baseValue * rate));

    /// <summary>Adds to a value and returns the new one; 0 for an id that names none.</summary>
    public int AdditionBuff(Battle.BuffEffectId effect, int value) =>
        effect switch
        {
            HP => basic.hp += value,
            Atk => basic.atk += value,
            Def => basic.def += value,
            PsyAtk => basic.psy_atk += value,
            PsyDef => basic.psy_def += value,
            Agi => basic.agi += value,
            Crit => basic.crt += value,
            DamageBonusGeneral => dmg.all += value,
            DamageBonusBurn => dmg.burn += value,
            DamageBonusElectric => dmg.shock += value,
            DamageBonusFreeze => dmg.freez += value,
            DamageBonusSickness => dmg.sick += value,
            HPWaveRegen => hpEx.wave_recovery += value,
            HPAutoRegen => hpEx.auto_recovery += value,
            HPDrain => hpEx.drain += value,
            EnergyWaveRegen => eng.wave_recovery += value,
            EnergyAutoRegen => eng.auto_recovery += value,
            EnergyInit => eng.initial_value += value,
            EnergyChargeBonus => eng.charge_bonus += value,
            EnergyUseMitigation => eng.energy_reduce += value,
            PenetrateDef => pnt.def += value,
            PenetratePsyDef => pnt.psy_def += value,
            HitAvoidanceBonusHit => hit.hit_bonus += value,
            HitAvoidanceBonusAvoidance => hit.avoid_bonus += value,
            CriticalDamageBonus => crtEx.damage_bonus += value,
            Interval => tim.interval += value,
            AbnormalStatusTime => tim.state_abnormal += value,
            ShieldPhysical => shi.physical += value,
            ShieldPsy => shi.psy += value,
            ShieldBurn => shi.burn += value,
            ShieldElectric => shi.shock += value,
            ShieldFreeze => shi.freez += value,
            ShieldSickness => shi.sick += value,
            AbnormalStatusNegate_Versatilely => inv.all += value,
            AbnormalStatusNegate_Stun => inv.stan += value,
            AbnormalStatusNegate_DoT => inv.dot += value,
            AbnormalStatusNegate_Seel => inv.blindness += value,
            AbnormalStatusNegate_Mesmerizing => inv.charm += value,
            AbnormalStatusNegate_Slow => inv.slow += value,
            AbnormalStatusNegate_PsySeal => inv.psy_sealed += value,
            AbnormalStatusNegate_KillSeal => inv.deathblow_sealed += value,
            AbnormalStatusNegate_Incapacitation => inv.apraxia += value,
            AbnormalStatusNegate_Ban => inv.deportation += value,
            _ => 0,
        };
}
