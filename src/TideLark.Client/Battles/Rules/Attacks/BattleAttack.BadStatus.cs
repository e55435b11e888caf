/*
 * Decides whether a hit's status effect takes hold, then either inflicts it or cures one.
 * SetBadStatus filters by kind and gender, weighs the attack's chance against the target's
 * resistance and rolls once. Kinds above Expulsion go to Cure, which clears a whole group or
 * removes the single state that CuredBy names; the others are added to the target with their word,
 * icon and hit effect.
 */
using BadState = TideLark.Battles.Rules.BattleBadStatus.BadState;
using Word = TideLark.Battles.Screen.BattleUISkillTexture.EffectType;

namespace TideLark.Battles.Rules;

// Inflicting and curing bad statuses.
partial class BattleAttack
{
    /// <summary>Rolls for the attack's bad status or cure; true when a status was inflicted, even if it is refused.</summary>
    public bool SetBadStatus(
        BattleCharacter owner,
        BattleCharacter target,
        int skillLevel,
        BattleSkillLogData? skillLogData
    )
    {
        var kind = (BadState)Param.BadStatusType;
        if (kind <= BadState.None || !SuitsGender(kind, target.CharacterData.BaseData.CardParameter.Gender))
            return false;

        // Cures go through the same roll, so the general resistance can fend them off too.
        long chance = Math.Min(
            BattleUtility.AtLevel(Param.BadStatusParam, Param.BadStatusLvValue, skillLevel),
            BattleUtility.FullRate
        );
        // Resistance scales the chance instead of being subtracted from it: a chance of one half
        // against a resistance of one quarter leaves 1/2 × 3/4 = 3/8. Full resistance shows the
        // word and leaves a chance of 0. The chance is a long so that the product does not
        // overflow an int.
        var exposure = BattleUtility.FullRate - target.CheckBadStatusNegate(kind);
        if (exposure == 0)
            RuleEffects.ShowWord(target, Word.ResistBadStatus);
        if (!BattleUtility.Roll(chance * exposure / BattleUtility.FullRate))
            return false;

        // This relies on the order of the enum: every kind after Expulsion is treated as a cure,
        // so a new status to inflict must come before it. A cure returns false, just as a failed
        // roll does.
        if (kind > BadState.Expulsion)
        {
            Cure(kind, target);
            return false;
        }
        // The two charm kinds differ only in whom they can hit. They are stored as one state, so a
        // single cure covers both.
        var state = kind is BadState.CharmMale or BadState.CharmFemale ? BadState.Charm : kind;
        // A state without a look shows no word or icon but is still added below.
        if (BadStatusLook.Of(state) is { } look)
        {
            RuleEffects.ShowWord(target, look.Word);
            skillLogData?.AddIconType(look.Icon);
        }
        RuleEffects.ShowBadStatusHit(target, Param.HitEffect2);
        target.AddBadState(state, Param.DurationTime, owner);
        return true;
    }

    static bool SuitsGender(BadState kind, Battle.Gender gender) =>
        kind switch
        {
            BadState.CharmMale => gender == Battle.Gender.Male,
            BadState.CharmFemale => gender == Battle.Gender.Female,
            _ => true,
        };

    static void Cure(BadState kind, BattleCharacter target)
    {
        // Cases that return have done all their work; those that break, and kinds not listed, go
        // on to the single removal at the end.
        switch (kind)
        {
            case BadState.BuffNegation:
                target.ClearBuff();
                return;
            case BadState.DebuffNegation:
                target.ClearDebuff();
                return;
            case BadState.BadStatusAllNegation:
                RuleEffects.ShowWord(target, Word.RecoveryBadStatus);
                target.ClearBadState();
                return;
            case BadState.DeadlyPoisonNegation:
                // The stronger cure removes both poisons, this one here and DeadlyPoison through
                // CuredBy, while PoisonNegation leaves DeadlyPoison in place.
                target.DelBadState(BadState.Poison);
                break;
            case BadState.CharmNegation:
                RuleEffects.ShowWord(target, Word.UnCharm);
                break;
            case BadState.StunNegation:
                RuleEffects.ShowWord(target, Word.UnStun);
                break;
        }
        target.DelBadState(CuredBy(kind));
    }

    static BadState CuredBy(BadState cure) =>
        cure switch
        {
            BadState.PoisonNegation => BadState.Poison,
            BadState.DeadlyPoisonNegation => BadState.DeadlyPoison,
            BadState.BurnNegation => BadState.Burn,
            BadState.BlindnessNegation => BadState.Blindness,
            BadState.CharmNegation => BadState.Charm,
            BadState.SlowNegation => BadState.Slow,
            BadState.PsySealNegation => BadState.PsySeal,
            BadState.CriticalSealNegation => BadState.CriticalSeal,
            BadState.StunNegation => BadState.Stun,
            BadState.ExpulsionNegation => BadState.Expulsion,
            _ => BadState.None,
        };
}
