/*
 * Offers a single lookup over ten optional stat blocks, keyed by buff effect. The indexer picks
 * the block and field in one switch, and the static import lets the effect names stand bare as its
 * cases. The struct holds references to the blocks and copies no numbers, so a later Add or Cut on
 * a block shows in the next read.
 */
using static TideLark.Const.Battle.BuffEffectId;

namespace TideLark.Data.Master;

/// <summary>Reads a set of stat blocks by buff effect; an absent block or an unknown effect reads as zero.</summary>
public readonly struct StatBlockView(
    Basic? status,
    Dmg? dmg,
    Hp? hp,
    Eng? eng,
    Pnt? pnt,
    Hit? hit,
    Crt? crt,
    Tim? tim,
    Shi? shi,
    Inv? inv
)
{
    /// <summary>
    /// The conditional access makes each arm a nullable int, so an absent block and an unmatched
    /// effect both end as null, which the final fallback turns into 0. ShieldBurn reads 300 from a
    /// Shi whose burn is 300, and 0 when shi is null; a caller can't tell that from a stored zero.
    /// Negative chances from Inv pass through unchanged. Names differ between the two sides: the
    /// Electric effects read shock, Seel reads blindness and Ban reads deportation. A new effect
    /// needs its own arm here, or it reads as zero without any error.
    /// </summary>
    public int this[Battle.BuffEffectId effect] =>
        effect switch
        {
            HP => status?.hp,
            Atk => status?.atk,
            Def => status?.def,
            PsyAtk => status?.psy_atk,
            PsyDef => status?.psy_def,
            Agi => status?.agi,
            Crit => status?.crt,
            DamageBonusGeneral => dmg?.all,
            DamageBonusBurn => dmg?.burn,
            DamageBonusElectric => dmg?.shock,
            DamageBonusFreeze => dmg?.freez,
            DamageBonusSickness => dmg?.sick,
            HPWaveRegen => hp?.wave_recovery,
            HPAutoRegen => hp?.auto_recovery,
            HPDrain => hp?.drain,
            EnergyWaveRegen => eng?.wave_recovery,
            EnergyAutoRegen => eng?.auto_recovery,
            EnergyInit => eng?.initial_value,
            EnergyChargeBonus => eng?.charge_bonus,
            EnergyUseMitigation => eng?.energy_reduce,
            PenetrateDef => pnt?.def,
            PenetratePsyDef => pnt?.psy_def,
            HitAvoidanceBonusHit => hit?.hit_bonus,
            HitAvoidanceBonusAvoidance => hit?.avoid_bonus,
            CriticalDamageBonus => crt?.damage_bonus,
            Interval => tim?.interval,
            AbnormalStatusTime => tim?.state_abnormal,
            ShieldPhysical => shi?.physical,
            ShieldPsy => shi?.psy,
            ShieldBurn => shi?.burn,
            ShieldElectric => shi?.shock,
            ShieldFreeze => shi?.freez,
            ShieldSickness => shi?.sick,
            AbnormalStatusNegate_Versatilely => inv?.all,
            AbnormalStatusNegate_Stun => inv?.stan,
            AbnormalStatusNegate_DoT => inv?.dot,
            AbnormalStatusNegate_Seel => inv?.blindness,
            AbnormalStatusNegate_Mesmerizing => inv?.charm,
            AbnormalStatusNegate_Slow => inv?.slow,
            AbnormalStatusNegate_PsySeal => inv?.psy_sealed,
            AbnormalStatusNegate_KillSeal => inv?.deathblow_sealed,
            AbnormalStatusNegate_Incapacitation => inv?.apraxia,
            AbnormalStatusNegate_Ban => inv?.deportation,
            _ => null,
        } ?? 0;
}
