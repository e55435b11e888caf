/*
 * Keeps one running total per buff id, which the getters of BattleCharacterData add to the base
 * values. CalcBuffEffect is the way in for both directions: it changes the total and, if a unit is
 * given, picks an icon by the sign of the value and sets or withdraws it. No record of single
 * contributions is kept, so whoever adds one must take it back with the same id and value.
 */
using static TideLark.Const.Battle;
using IconType = TideLark.Battles.Screen.BattleUIStatusIcon.IconType;
using LifeCycle = TideLark.Battles.Screen.BattleUIStatusIcon.LifeCycle;

namespace TideLark.Battles.Units;

/// <summary>The sum of what buffs, debuffs and passive skills add to each of a unit's numbers.</summary>
public sealed class BattleCharacterVariableParam
{
    public const IconType NoIcon = 0;

    /// <summary>
    /// The extra element makes NumOfBuffEffectType itself a valid index.
    /// </summary>
    public int[] BuffEffect { get; } = new int[(int)BuffEffectId.NumOfBuffEffectType + 1];

    public int this[BuffEffectId id] => BuffEffect[(int)id];

    /// <summary>Adds a contribution or takes it back; given a unit, also its status icon, which is returned.</summary>
    /// <param name="duration">Logic frames, or 0 for a contribution without an end.</param>
    public IconType CalcBuffEffect(BuffEffectId id, int value, bool add, BattleCharacter? unit, int duration)
    {
        // As a uint a negative id becomes a huge number, so one comparison rejects both ends: -1
        // turns into 4294967295.
        if (value == 0 || (uint)id >= BuffEffect.Length)
            return NoIcon;
        // Adding 300 and later removing 300 brings the total back to where it was. This happens
        // even without a unit; only the icon is skipped then.
        BuffEffect[(int)id] += add ? value : -value;
        if (unit is null)
            return NoIcon;
        var (up, down) = IconsOf(id);
        return SetStatusIcon(value, add, up, down, unit, duration);
    }

    static IconType SetStatusIcon(int value, bool add, IconType up, IconType down, BattleCharacter unit, int duration)
    {
        // The sign of the value decides, not the direction of the change. A debuff of -200 is
        // taken back with -200 as well, and so finds the same down icon it was added with.
        var icon = value > 0 ? up : down;
        if (icon == NoIcon)
            return NoIcon;
        // The duration matters only when adding; a removal ignores it.
        if (add)
            unit.AddStatusIcon(icon, duration == 0 ? LifeCycle.Always : LifeCycle.Onetime, duration);
        else
            unit.ResumeStatusIcon(icon);
        return icon;
    }

    /// <summary>
    /// An id without a row still changes the numbers but shows nothing. NoIcon on one side does the
    /// same for that sign: a negative DamageBonusGeneral has no icon.
    /// </summary>
    static (IconType Up, IconType Down) IconsOf(BuffEffectId id) =>
        id switch
        {
            BuffEffectId.Atk => (IconType.AtkUp, IconType.AtkDown),
            BuffEffectId.Def => (IconType.DefUp, IconType.DefDown),
            BuffEffectId.PsyAtk => (IconType.PsyAtkUp, IconType.PsyAtkDown),
            BuffEffectId.PsyDef => (IconType.PsyDefUp, IconType.PsyDefDown),
            BuffEffectId.Agi => (IconType.AGIUp, IconType.AGIDown),
            BuffEffectId.DamageBonusGeneral => (IconType.DamageBuff, NoIcon),
            BuffEffectId.HPAutoRegen => (IconType.HPAutoCharge, NoIcon),
            BuffEffectId.HPDrain => (IconType.HPDrain, NoIcon),
            BuffEffectId.EnergyAutoRegen => (IconType.ENUp, IconType.ENDown),
            BuffEffectId.HitAvoidanceBonusHit => (IconType.ACCUp, IconType.ACCDown),
            BuffEffectId.HitAvoidanceBonusAvoidance => (IconType.DOUUp, IconType.DOUDown),
            BuffEffectId.ShieldPhysical => (IconType.PhysicalResistUp, IconType.PhysicalResistDown),
            BuffEffectId.ShieldPsy => (IconType.PsychicResistUp, IconType.PsychicResistDown),
            BuffEffectId.AbnormalStatusNegate_Versatilely => (IconType.BadstatusResistUp, NoIcon),
            _ => (NoIcon, NoIcon),
        };
}
