using EffectIndex = TideLark.Data.Player.UserMedalDataEntity.EffectIndex;

namespace TideLark.Data.Player;

/// <summary>A medal joined with the effect rows of its three slots.</summary>
public readonly record struct MedalEffects(
    UserMedalDataEntity Medal,
    MasterMedalEffectDataEntity? Static1,
    MasterMedalEffectDataEntity? Static2,
    MasterMedalEffectDataEntity? Random
)
{
    public const int Percent = 100;
    public const int TenthsPerUnit = 10;
    const int RateUnit = 10_000;

    public static MedalEffects Of(
        UserMedalDataEntity medal,
        MasterMedalData medals,
        MasterMedalEffectStaticData statics,
        MasterMedalEffectRandomData randoms
    ) =>
        medals.ById(medal.medal_id) is { } kind
            ? new(
                medal,
                kind.medal_effect_static_id_1 > 0 ? statics.ById(kind.medal_effect_static_id_1) : null,
                kind.medal_effect_static_id_2 > 0 ? statics.ById(kind.medal_effect_static_id_2) : null,
                kind.medal_random_main_id > 0 ? randoms.ById(kind.medal_random_main_id, medal.random_sub_id_1) : null
            )
            : new(medal, null, null, null);

    /// <summary>Whether an effect's stored value is per 10,000, and so is shown in percent.</summary>
    public static bool IsPercent(Battle.BuffEffectId id, Battle.BuffEffectType type) =>
        type == Battle.BuffEffectType.AddRate
        || (type == Battle.BuffEffectType.AddImmediate && MasterCardDataService.IsPercentage10000ByEffectId(id));

    public MasterMedalEffectDataEntity? RowAt(EffectIndex index) =>
        index switch
        {
            EffectIndex.STATIC_1 => Static1,
            EffectIndex.STATIC_2 => Static2,
            EffectIndex.RANDOM_1 => Random,
            _ => null,
        };

    /// <summary>Writes into the medal what its rolled numbers mean.</summary>
    public void Fill()
    {
        if (Static1 is not null && Medal.main_base_value_no_1 > 0)
            (Medal.main_effect_id_1, Medal.main_base_value_1, Medal.main_value_level_1) = Rolled(
                Static1,
                Medal.main_base_value_no_1
            );
        if (Static2 is not null && Medal.main_base_value_no_2 > 0)
            (Medal.main_effect_id_2, Medal.main_base_value_2, Medal.main_value_level_2) = Rolled(
                Static2,
                Medal.main_base_value_no_2
            );
        if (Random is not null && Medal.random_sub_id_1 > 0)
            (Medal.sub_effect_id_1, Medal.sub_base_value_1, Medal.sub_value_level_1) = Rolled(
                Random,
                Medal.sub_base_value_no_1
            );
    }

    /// <summary>One line for each slot that has a row, whether or not a value was rolled for it.</summary>
    public IEnumerable<UserBuffEntity> Lines()
    {
        for (var index = EffectIndex.START_INDEX; index < EffectIndex.INDEX_COUNT; index++)
        {
            if (RowAt(index) is not { } row)
                continue;
            var id = (Battle.BuffEffectId)row.effect_id;
            var type = (Battle.BuffEffectType)row.effect_type;
            float unit = IsPercent(id, type) ? Percent : 1;
            var rolled = row.GetValue(Medal.GetBaseValueNoByEffectIndex(index));
            var grown = row.value_level * (Medal.lv - 1);
            yield return new UserBuffEntity
            {
                effect_index = index,
                effect_id = id,
                effect_type = type,
                value_base = rolled / unit,
                value_one_lvup = row.value_level / unit,
                add_value_in_lvup_for_medal = grown / unit,
                add_value_for_medal = (rolled + grown) / unit,
            };
        }
    }

    /// <summary>What the medal adds to a value, in tenths. Its rates apply to the base plus its own flat part.</summary>
    public long AddedTenths(int baseValue, Battle.BuffEffectId effect)
    {
        var id = (int)effect;
        if (id != Medal.main_effect_id_1 && id != Medal.main_effect_id_2 && id != Medal.sub_effect_id_1)
            return 0;
        var flat = Sum(id, Battle.BuffEffectType.AddImmediate);
        // Exact decimals: a large base cannot overflow the product, and a figure such as 128.71 is not read as
        // 128.70999… and cut to 128.7 before it is rounded up.
        var added = flat + (decimal)(baseValue + flat) * Sum(id, Battle.BuffEffectType.AddRate) / RateUnit;
        return (long)Math.Ceiling(Math.Floor(added * Percent) / TenthsPerUnit);
    }

    long Sum(int effectId, Battle.BuffEffectType type)
    {
        long sum = 0;
        for (var index = EffectIndex.START_INDEX; index < EffectIndex.INDEX_COUNT; index++)
        {
            if (RowAt(index) is { } row && row.effect_id == effectId && row.effect_type == (int)type)
                sum += MedalRules.AtLevel(
                    row.GetValue(Medal.GetBaseValueNoByEffectIndex(index)),
                    row.value_level,
                    Medal.lv
                );
        }
        return sum;
    }

    static (int Id, int Value, int PerLevel) Rolled(MasterMedalEffectDataEntity row, int valueNo) =>
        (row.effect_id, row.GetValue(valueNo), row.value_level);
}
