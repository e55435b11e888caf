using BadState = TideLark.Battles.Rules.BattleBadStatus.BadState;
using IconType = TideLark.Battles.Screen.BattleUIStatusIcon.IconType;
using WordType = TideLark.Battles.Screen.BattleUISkillTexture.EffectType;

namespace TideLark.Battles.Rules;

/// <summary>How a bad status shows: the word when it takes hold, its icon and its lingering effect.</summary>
readonly record struct BadStatusLook(WordType Word, IconType Icon, string Effect)
{
    /// <summary>Null for expulsion, which shows by the unit being gone.</summary>
    public static BadStatusLook? Of(BadState state) =>
        state switch
        {
            BadState.Poison => new(WordType.BadstatusPoison, IconType.Poison, Battle.POISON_DOT_EFFECT_NAME),
            BadState.DeadlyPoison => new(
                WordType.BadstatusBadPoison,
                IconType.DeadlyPoison,
                Battle.POISON_DOT_EFFECT_NAME
            ),
            BadState.Burn => new(WordType.BadstatusBurn, IconType.Burn, Battle.BURN_DOT_EFFECT_NAME),
            BadState.Blindness => new(WordType.BadstatusBlindness, IconType.Blindness, Battle.BLIND_DOT_EFFECT_NAME),
            BadState.Charm => new(WordType.BadstatusCharm, IconType.Charm, Battle.CHARM_DOT_EFFECT_NAME),
            BadState.Slow => new(WordType.BadstatusSlow, IconType.Slow, Battle.SLOW_DOT_EFFECT_NAME),
            BadState.PsySeal => new(WordType.BadstatusPsySeald, IconType.PsySealed, Battle.PSYSEAL_DOT_EFFECT_NAME),
            BadState.CriticalSeal => new(
                WordType.BadstatusSealed,
                IconType.ParanormalSealed,
                Battle.SPSEAL_DOT_EFFECT_NAME
            ),
            BadState.Stun => new(WordType.BadstatusStun, IconType.NoAction, Battle.STUN_DOT_EFFECT_NAME),
            _ => null,
        };
}
