using static TideLark.Data.Player.UserMedalDataEntity;

namespace TideLark.Data.Player;

/// <summary>What one effect of a worn medal gives a card: a flat amount, or a rate per 10,000.</summary>
public readonly record struct MedalBonus(Battle.BuffEffectId Effect, int Value, bool IsFlat)
{
    /// <summary>The bonuses of a medal whose effect values have been filled in.</summary>
    public static IEnumerable<MedalBonus> Of(
        UserMedalDataEntity medal,
        Func<EffectIndex, MasterMedalEffectDataEntity?> rowOf
    )
    {
        (EffectIndex Slot, int Effect, int First, int PerLevel)[] effects =
        [
            (EffectIndex.STATIC_1, medal.main_effect_id_1, medal.main_base_value_1, medal.main_value_level_1),
            (EffectIndex.STATIC_2, medal.main_effect_id_2, medal.main_base_value_2, medal.main_value_level_2),
            (EffectIndex.RANDOM_1, medal.sub_effect_id_1, medal.sub_base_value_1, medal.sub_value_level_1),
        ];
        foreach (var (slot, effect, first, perLevel) in effects)
            if (UserCardDataEntity.IsStatusBonus((Battle.BuffEffectId)effect) && rowOf(slot) is { } row)
                yield return new(
                    (Battle.BuffEffectId)effect,
                    MedalRules.AtLevel(first, perLevel, medal.lv),
                    row.IsAdditionBuff
                );
    }
}
