/*
 * Answers what a unit's damage bonus, shield or resistance of a given kind comes to with its
 * buffs. The base values sit in three arrays indexed by the kind's enum, which Init fills from the
 * card. Each getter pairs one array entry with one buff id, and the Changed overloads look the
 * entry up and hand it to the shared sum and clamp. NegationOf builds on these getters to give the
 * resistance to one bad state.
 */
using static TideLark.Const.Battle.BuffEffectId;

namespace TideLark.Battles.Units;

// The numbers that come by kind: damage bonuses, shields and resistances, all per ten thousand.
partial class BattleCharacterData
{
    /// <summary>
    /// Empty until Init or a setter fills them, so a getter by kind throws an index error before
    /// that. An array must be long enough for the highest kind that is read from it.
    /// </summary>
    int[] m_damageBonus = [];
    int[] m_shield = [];
    int[] m_badStatusNegate = [];

    /// <summary>
    /// Hands out the base values without buffs. Getter and setter pass the array itself and not a
    /// copy, so a change to an element shows in the getters by kind.
    /// </summary>
    public int[] DamageBonus
    {
        get => m_damageBonus;
        set => m_damageBonus = value;
    }

    public int[] Shield
    {
        get => m_shield;
        set => m_shield = value;
    }

    public int[] BadStatusNegate
    {
        get => m_badStatusNegate;
        set => m_badStatusNegate = value;
    }

    /// <summary>
    /// The second argument is a buff id, imported by the using static above. A getter with the same
    /// name as its buff id would hide that id inside this class, so the two names have to differ.
    /// </summary>
    public int DamaeBonusGeneral => Changed(Battle.DamageBonus.General, DamageBonusGeneral);
    public int DamaeBonusBurn => Changed(Battle.DamageBonus.Burn, DamageBonusBurn);
    public int DamaeBonusElectric => Changed(Battle.DamageBonus.Electric, DamageBonusElectric);
    public int DamaeBonusFreeze => Changed(Battle.DamageBonus.Freeze, DamageBonusFreeze);
    public int DamaeBonusSickness => Changed(Battle.DamageBonus.Sickness, DamageBonusSickness);

    public int ShiledPhysical => Changed(Battle.DamageShield.Physical, ShieldPhysical);
    public int ShiledPsy => Changed(Battle.DamageShield.Psy, ShieldPsy);
    public int ShiledBurn => Changed(Battle.DamageShield.Burn, ShieldBurn);
    public int ShiledElectric => Changed(Battle.DamageShield.Electric, ShieldElectric);
    public int ShiledFreeze => Changed(Battle.DamageShield.Freeze, ShieldFreeze);
    public int ShiledSickness => Changed(Battle.DamageShield.Sickness, ShieldSickness);

    public int BadStatusNegateVersatilely =>
        Changed(Battle.BadStatusNegate.Versatilely, AbnormalStatusNegate_Versatilely);
    public int BadStatusNegateStun => Changed(Battle.BadStatusNegate.Stun, AbnormalStatusNegate_Stun);
    public int BadStatusNegateDot => Changed(Battle.BadStatusNegate.Dot, AbnormalStatusNegate_DoT);
    public int BadStatusNegateSeel => Changed(Battle.BadStatusNegate.Blindness, AbnormalStatusNegate_Seel);
    public int BadStatusNegateCharm => Changed(Battle.BadStatusNegate.Charm, AbnormalStatusNegate_Mesmerizing);
    public int BadStatusNegateSlow => Changed(Battle.BadStatusNegate.Slow, AbnormalStatusNegate_Slow);
    public int BadStatusNegatePsySeal => Changed(Battle.BadStatusNegate.PsySeal, AbnormalStatusNegate_PsySeal);
    public int BadStatusNegateCriticalSeal =>
        Changed(Battle.BadStatusNegate.CriticalSeal, AbnormalStatusNegate_KillSeal);
    public int BadStatusNegateBan => Changed(Battle.BadStatusNegate.Restraint, AbnormalStatusNegate_Ban);
    public int BadStatusNegateIncapacitation =>
        Changed(Battle.BadStatusNegate.Expulsion, AbnormalStatusNegate_Incapacitation);

    /// <summary>The card's own resistance to expulsion with the buffs against it; the two getters above cross them.</summary>
    public int BadStatusNegateExpulsion => Changed(Battle.BadStatusNegate.Expulsion, AbnormalStatusNegate_Ban);

    /// <summary>The resistance to a kind of bad state, the general one included.</summary>
    public int NegationOf(BattleBadStatus.BadState state)
    {
        // The range patterns follow the numeric order of the enum, both ends included, so a state
        // inserted between two ends joins that group. A state without a case has only the general
        // resistance.
        var specific = state switch
        {
            >= BattleBadStatus.BadState.Poison and <= BattleBadStatus.BadState.Burn => BadStatusNegateDot,
            BattleBadStatus.BadState.Blindness => BadStatusNegateSeel,
            >= BattleBadStatus.BadState.Charm and <= BattleBadStatus.BadState.CharmFemale => BadStatusNegateCharm,
            BattleBadStatus.BadState.Slow => BadStatusNegateSlow,
            BattleBadStatus.BadState.PsySeal => BadStatusNegatePsySeal,
            BattleBadStatus.BadState.CriticalSeal => BadStatusNegateCriticalSeal,
            BattleBadStatus.BadState.Stun => BadStatusNegateStun,
            BattleBadStatus.BadState.Expulsion => BadStatusNegateExpulsion,
            _ => 0,
        };
        // Both terms are already clamped to 0 or more, so a debuff on one kind cannot eat into the
        // general resistance: 300 - 500 counts as 0, and with a general 200 the result is 200. The
        // cap keeps the sum from passing the full rate.
        return Math.Min(specific + BadStatusNegateVersatilely, BattleUtility.FullRate);
    }

    /// <summary>
    /// The type of the enum picks the array, so a kind cannot be looked up in the wrong one.
    /// </summary>
    int Changed(Battle.DamageBonus kind, Battle.BuffEffectId id) => Changed(m_damageBonus[(int)kind], id);

    int Changed(Battle.DamageShield kind, Battle.BuffEffectId id) => Changed(m_shield[(int)kind], id);

    int Changed(Battle.BadStatusNegate kind, Battle.BuffEffectId id) => Changed(m_badStatusNegate[(int)kind], id);
}
